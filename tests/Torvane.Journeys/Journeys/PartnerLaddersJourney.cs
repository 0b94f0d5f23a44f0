/*
 * Checks that a trophy milestone pays its coins once, over two starts of the game. Each start
 * publishes the same small ladder through its own Operator, which must be edited before the game
 * starts against its address. The first start raises the trophies to the milestone, claims it and
 * remembers the coin balance; the second finds the milestone claimed and the balance unchanged.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

/// <summary>The novice tasks pay each trophy milestone once as the trophies rise, also across a restart.</summary>
static class PartnerLaddersJourney
{
    const int FirstMilestone = 5;
    const int MilestoneCoins = 777;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Rewards and prices pair up by position: 5 trophies pay 777 coins, 200 pay 5 tokens. With two
    /// dollar signs, single braces stay JSON and double ones insert a constant.
    /// </summary>
    static readonly string Ladder = $$"""
        { "Reward": [[{ "name": "coins", "num": {{MilestoneCoins}} }], [{ "name": "tokens", "num": 5 }]],
            "price": [{{FirstMilestone}}, 200] }
        """;

    [Journey("novice-tasks")]
    static Story Novice() => new Story(ClaimTheFirstMilestone).Restart(NothingMoreAfterARestart);

    /// <summary>
    /// Returns with the menu open and its popups dismissed. The caller owns the Operator and
    /// disposes of it at the end of its step, since the running game uses its address. The profile
    /// callback runs on the restart too, so it must not touch coins or claimed milestones.
    /// </summary>
    static async Task<Operator> Open(Player player, Action<Operator> edit, Action<PlayerProfile>? prepare = null)
    {
        var staff = new Operator(player);
        edit(staff);
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            prepare?.Invoke(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        return staff;
    }

    /// <summary>
    /// Swaps the empty ladder in the config for this one, so the text to replace must match the
    /// config's wording.
    /// </summary>
    static void PublishLadder(Operator staff) =>
        staff.Edit("config/NoviceTaskInfoNew.json", """{ "Reward": [], "price": [] }""", Ladder);

    static async Task ClaimTheFirstMilestone(Player player)
    {
        using var staff = await Open(player, PublishLadder);
        await player.Tap("NoviceTaskButton");
        await player.Sees(Target.Of<NoviceTaskPopup>());
        await player.Sees("Claimed", on: "Milestone0");
        await player.Shot("novice-locked");
        await player.Tap("Close");
        await player.SeesNo(Target.Of<NoviceTaskPopup>());

        // A won match's trophies.
        Profile.AddTrophies(0, FirstMilestone);
        Profile.CheckMaxTrophies();
        await player.Sees("Badge", on: "NoviceTaskButton");
        await player.Tap("NoviceTaskButton");
        await player.Sees("Claim", on: "Milestone0");
        await player.Shot("novice-reached");
        // Read just before the claim, because the check below is exact: any other coins paid in
        // between would fail it.
        long coins = Profile.GetSoftCurrency();
        await player.Tap("Claim", on: "Milestone0");
        await player.Sees(Str.CLAIMED, on: "Milestone0");
        await player.SeesNo("Claim", on: "Milestone0");
        await player.Shot("novice-claimed");
        await player.DismissPopups();
        player.Expect(Profile.GetSoftCurrency(), coins + MilestoneCoins);
        // Handed to the next start, which compares its own balance with it.
        player.Remember("coins", Profile.GetSoftCurrency());
        await player.Wait(12);
    }

    static async Task NothingMoreAfterARestart(Player player)
    {
        using var staff = await Open(player, PublishLadder);
        await player.Tap("NoviceTaskButton");
        await player.Sees(Str.CLAIMED, on: "Milestone0");
        await player.SeesNo("Claim", on: "Milestone0");
        await player.Shot("novice-after-restart");
        await player.DismissPopups();
        // Exact equality, so a milestone paid a second time would show as 777 coins too many.
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"));
    }
}
