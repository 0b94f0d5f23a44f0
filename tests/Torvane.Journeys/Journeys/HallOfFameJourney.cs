/*
 * Two game sessions make up the story. PassTwoMilestones starts from a profile prepared by
 * InTheHallOfFame, goes from the home screen through the leaderboard to the arena cards, and
 * OpenTheRoad takes it on to the rewards. NothingMoreToCollect starts with no preparation, so it
 * meets what the first session left, and takes the same path. The coin total remembered under
 * "coins" at the end of the first session is what the second compares against.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The hall of fame's screens: the board lists the player, and a visit to the milestone road after passing two milestones
/// runs the bar past both and hands out their rewards in one popup, once, also after a restart.
/// </summary>
static class HallOfFameJourney
{
    /// <summary>Past the first two milestones and short of the third.</summary>
    const int HallOfFameTrophies = 300;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("hof-rewards")]
    static Story Play() => new Story(PassTwoMilestones).Restart(NothingMoreToCollect);

    static void InTheHallOfFame(PlayerProfile profile)
    {
        LateGame.Prepare(profile);
        profile.SetHallOfFameArenaUnlocked();
        profile.AddTrophiesNoCheck(HOFManager.ArenaId, HallOfFameTrophies);
    }

    /// <summary>
    /// Looked up afresh on each call and null while no board is found, so a wait can poll it before
    /// the screen is up; Road works the same way.
    /// </summary>
    static HOFLeaderboard? Board() => Target.Of<HOFLeaderboard>().Matches.FirstOrDefault()?.Get<HOFLeaderboard>();

    static HOFRewardsSelection? Road() => Target.Of<HOFRewardsSelection>().Matches.FirstOrDefault()?.Get<HOFRewardsSelection>();

    static async Task PassTwoMilestones(Player player)
    {
        await player.Start(InTheHallOfFame);
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();

        await player.ScrollIntoView("HallOfFame");
        await player.Tap(Target.Of<Button>().Within("HallOfFame"));
        await player.Sees(Target.Of<HOFLeadearboardSelection>());
        // With no board the count is null and the comparison false, so the second lookup runs only
        // once the first has found one.
        await player.Until(() => Board()?.PlayerItems.Count > 0 && Board()!.IsAnimating == false, what: "the board to be filled");
        await player.Sees(Profile.GetName(), on: Target.Of<HOFLeaderboard>());
        await player.Shot("leaderboard", after: 1f);

        await player.Tap("GoThere", on: Target.Of<HOFLeadearboardSelection>());
        await player.Sees(Target.Of<ArenaCard>());
        await OpenTheRoad(player);

        var milestones = HOFManager.Instance.GetMilestoneValues();
        // Ties HallOfFameTrophies to the milestone values: if other than two of them were at or
        // below 300, the run would stop here, before the checks that take indexes 0 and 1 as
        // passed and 2 as not.
        player.Expect(milestones.Count(value => value <= HallOfFameTrophies), 2, "two milestones within reach");
        await player.Shot("road-running", after: 1.4f);
        await player.Until(() => Road() is { IsAnimating: false }, seconds: 10, what: "the bar to reach today's trophies");
        await player.Until(() => Profile.IsHOFRewardCollected(0) && Profile.IsHOFRewardCollected(1), seconds: 10,
            what: "both milestones to be collected");
        player.Expect(!Profile.IsHOFRewardCollected(2), "the third milestone to wait");

        await player.Sees(Target.Of<YouGotPopup>(), seconds: 15);
        var popup = Target.Of<YouGotPopup>().Matches.First().Get<YouGotPopup>()!;
        await player.Until(() => popup.Cards.Count(card => card.Widget.Active) == 2, seconds: 10,
            what: "one popup with both rewards");
        await player.Shot("rewards");
        // Read while the popup is still up: the milestones already count as collected, but the
        // check below needs the coins to come with the dismissal.
        long coins = Profile.GetSoftCurrency();
        await player.DismissPopups();
        player.Expect(Profile.GetSoftCurrency() > coins, "the milestone's coins to arrive");
        player.Expect(!Profile.HasOfflineTransactions(), "every reward granted");
        player.Expect(Save.Instance.GetPrevHOFTrophies(), HallOfFameTrophies);
        // Taken after the popups are dismissed, so the total includes the rewards.
        player.Remember("coins", Profile.GetSoftCurrency());

        await player.Tap(Str.BUTTON_BACK);
        await player.Sees(Target.Of<ArenaSelection>());
    }

    /// <summary>The carousel stands on the hall of fame's card, whose rewards button leads to the road.</summary>
    static async Task OpenTheRoad(Player player)
    {
        await player.DismissPopups();
        // Waits for the card as well as its button, since the tap that follows takes the card to
        // be there.
        await player.Until(() => HallOfFameCard() is { } card && player.CanTap(((Target)"BattlePass").Within(card)), seconds: 10,
            what: "the hall of fame's card to offer its rewards");
        await player.Tap("BattlePass", on: HallOfFameCard()!);
        await player.Sees(Target.Of<HOFRewardsSelection>());
    }

    /// <summary>
    /// Several arena cards can match, so the hall's is picked by its arena id; null if none has it.
    /// </summary>
    static Widget? HallOfFameCard() =>
        Target.Of<ArenaCard>().Matches.FirstOrDefault(card => card.Get<ArenaCard>()!.Id == HOFManager.ArenaId);

    static async Task NothingMoreToCollect(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.ScrollIntoView("HallOfFame");
        await player.Tap(Target.Of<Button>().Within("HallOfFame"));
        await player.Tap("GoThere", on: Target.Of<HOFLeadearboardSelection>());
        await OpenTheRoad(player);
        await player.Sees(Target.Of<HOFRewardsSelection>());
        // The check for the popup looks only once, so without this pause it could pass before a
        // late popup came up.
        await player.Wait(4);
        player.Expect(!player.CanSee(Target.Of<YouGotPopup>()), "no second payment of the milestones");
        // Exact equality also catches coins paid without a popup.
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"), "no second payment of the milestones' coins");
    }
}
