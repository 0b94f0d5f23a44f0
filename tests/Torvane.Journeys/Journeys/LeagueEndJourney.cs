/*
 * Follows one player's league through five starts of the game, with seven days passing before the
 * third. The stages share the saved profile and the values kept by Remember: the league at the
 * outset, then the tokens and coins that the next stage must find. SeeTheStandings and
 * EarnForTheWeek set up the week, and EndTheWeek claims its prizes and crashes the game on
 * purpose. CollectOnce accepts either state that the crash may leave and finishes the claim, and
 * NothingMoreToCollect shows that a further start pays nothing. The stages must run in this order,
 * since each reads what an earlier one left.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// A week of the league: its standings of fifty with the player among them; coins earned that week; and at the week's end the
/// promotion, the new tier and the results, whose Continue waits for the server and pays once, also when the game dies the
/// frame after it.
/// </summary>
static class LeagueEndJourney
{
    /// <summary>
    /// Holds the tier from before the week's end. The later stages expect exactly one more than
    /// this, so a second promotion would fail them as surely as none.
    /// </summary>
    const string LeagueKey = "league";

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("league-end")]
    static Story Play() => new Story(SeeTheStandings)
        .Restart(EarnForTheWeek)
        .Restart(EndTheWeek, after: TimeSpan.FromDays(7))
        .Restart(CollectOnce)
        .Restart(NothingMoreToCollect);

    static void PastTheLessons(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.AddTrophies(0, 28);
    }

    /// <summary>
    /// Null while the list is not on the screen. The count compared with it is then null too and
    /// equals no number, so the wait in SeeTheStandings simply goes on.
    /// </summary>
    static LeaguePlayersList? Standings() => Target.Of<LeaguePlayersList>().Matches.FirstOrDefault()?.Get<LeaguePlayersList>();

    static async Task SeeTheStandings(Player player)
    {
        await player.Start(PastTheLessons);
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.Tap(Target.Of<LeagueButton>(), seconds: 30);
        await player.DismissPopups();
        await player.Sees(Target.Of<LeagueSelection>());
        await player.Until(() => Standings()?.Items.OfType<LeagueScrollableCompetitor>().Count()
                == OnlineLeaguesManager.TOTAL_COMPETITORS_IN_LEAGUE,
            what: "the standings to list the 49 competitors and the player");
        await player.Sees(Profile.GetName(), on: Target.Of<LeagueSelection>());
        await player.Shot("standings");
        player.Remember(LeagueKey, Profile.GetLeague());
        await player.Tap(Str.BUTTON_BACK);
        await player.Sees("Play", on: "MainSelection");
    }

    /// <summary>A good week's coins put the player in the places that climb.</summary>
    static async Task EarnForTheWeek(Player player)
    {
        await player.Start(profile => profile.AddSoftCurrency(50_000_000));
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.Wait(6);
    }

    static async Task EndTheWeek(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        int league = player.Recall<int>(LeagueKey);
        await player.Sees(Target.Of<LeaguePromotionPopup>(), seconds: 30);
        var chapters = Target.Of<LeaguePromotionPopup>().Matches.First().Get<LeaguePromotionPopup>()!.Chapters;
        // Checked before the travel is followed, because the marker's expected place below is
        // worked out from this next chapter.
        player.Expect(chapters.NextChapter is not null, "the flag to set off for the tier above");
        await player.Shot("promoted-travelling", after: 1.2f);
        // The marker's place is compared only after the travel has ended. Before that it would
        // still be somewhere between the two tiers.
        await player.Until(() => chapters.State == LeagueChaptersList.LevelUpState.None, seconds: 5, what: "the flag to arrive");
        player.Expect(chapters.MarkerPosition, chapters.NextChapter!.Widget.AnchoredPosition
            + chapters.NextChapter.GetDotDelta());
        await player.Shot("promoted", after: 0.5f);
        await player.Tap("Continue", on: Target.Of<LeaguePromotionPopup>());
        await player.Sees(Target.Of<NewLeaguePopup>());
        await player.Shot("new-league", after: 2f);
        await player.Tap("Continue", on: Target.Of<NewLeaguePopup>());

        await player.Sees(Target.Of<LeagueResultsPopup>());
        // Looked at as soon as the popup is seen, with no wait between. A pause here could let the
        // reply arrive and show Continue before the check.
        player.Expect(!player.CanSee("Continue", on: Target.Of<LeagueResultsPopup>()), "Continue to wait for the server's reply");
        await player.Sees("Continue", on: Target.Of<LeagueResultsPopup>(), seconds: 30);
        await player.Shot("results");
        // The balance and the place are both read before Continue, while the ended week's
        // standings still hold and nothing has been paid.
        int tokens = Profile.GetHardCurrency();
        var leagues = OnlineLeaguesManager.Instance;
        int place = leagues.GetPlayerPosition(Profile.GetLeagueScore(), leagues.GetCompetitors());
        await ClaimsSurviveJourney.Stored(player);
        await player.Tap("Continue", on: Target.Of<LeagueResultsPopup>());
        await player.Until(() => Profile.GetLeague() == league + 1, 10, "the new league");
        var prizes = leagues.GetConfig().HCRewards;
        // The place counts from zero: 0 is the first place, takes prizes[0] and is told as 1. The
        // check also keeps the index below within the table.
        player.Expect(place < prizes.Length, $"a place that pays tokens, not {place + 1}");
        // The sum expected is stored before the crash, since the next stage has no other way to
        // know what the balance should become.
        player.Remember("tokens", tokens + prizes[place]);
        await ClaimsSurviveJourney.AMomentLater(player);
        player.Crash();
    }

    /// <summary>
    /// The game died the frame after Continue: the prizes wait in the profile, or are granted with their chest still to open,
    /// and are paid once.
    /// </summary>
    static async Task CollectOnce(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Profile.GetLeague(), player.Recall<int>(LeagueKey) + 1);
        player.Expect(Profile.HasOfflineTransactions() || Profile.HasPendingGachas(), "the league's chest to wait");
        // With no transaction waiting, the tokens must already be in the balance, to the exact
        // sum. Otherwise they are still to come, and the balance is checked after the claim below.
        if (!Profile.HasOfflineTransactions())
            player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"), "the league's tokens paid once");
        long coins = Profile.GetSoftCurrency();
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions() && !Profile.HasPendingGachas(), "the league's prizes granted once");
        // At least the expected sum, not exactly it, which leaves room for tokens that the opened
        // chest may add.
        player.Expect(Profile.GetHardCurrency() >= player.Recall<int>("tokens"), "the league's tokens paid");
        player.Expect(Profile.GetSoftCurrency() > coins, "the league's chest opened");
        // The balances after the claim replace the earlier sum and become what the last stage must
        // find unchanged.
        player.Remember("coins", Profile.GetSoftCurrency());
        player.Remember("tokens", Profile.GetHardCurrency());
        await player.Wait(6);
    }

    static async Task NothingMoreToCollect(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        // Gives a results or promotion popup time to come up, so that its absence means something.
        await player.Wait(3);
        player.Expect(!player.CanSee(Target.Of<LeagueResultsPopup>()) && !player.CanSee(Target.Of<LeaguePromotionPopup>()));
        player.Expect(Profile.GetLeague(), player.Recall<int>(LeagueKey) + 1);
        // Compared for equality, so even one coin paid again would fail. The value is recalled as
        // a long, the type it was stored with.
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"), "no second payment of the league's coins");
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"), "no second payment of the league's tokens");
    }
}
