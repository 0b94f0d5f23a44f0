using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

/// <summary>A new player's first hour, from an empty data folder, by pointer alone, with a restart between the steps.</summary>
static class FirstHourJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static GUTutorialStep ChestLesson => (GUTutorialStep)Profile.GetGachaAndUpgradesTutorialStepId();

    [Journey("first-hour")]
    static Story Play() => new Story(FirstDuelJourney.LearnAndWin)
        .Restart(OpenTheGuidedChest)
        .Restart(OpenTheTimedChest);

    /// <summary>The tutorial's prize waits in the first slot, under the guide mask, and opens for a tap.</summary>
    static async Task OpenTheGuidedChest(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<PlayerNamePopup>());
        player.Expect(!player.CanSee(Target.Of<GuideMask>()));
        await player.Shot("name");
        await player.Tap(Str.OK);
        await player.Sees(Target.Of<GuideMask>());
        await player.Shot("guided-chest", after: 1f);
        await player.Tap("ChestSlot0");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("guided-chest-popup");
        await player.Tap(Str.START_UNLOCK);
        await player.Sees(Str.TAP_TO_OPEN, on: "ChestSlot0");
        await player.Tap("ChestSlot0");
        await ClaimTheChest(player, "treasure");
        player.Expect(Profile.GetChestSlotData(0).slot_type, PlayerProfile.ChestSlotType.Empty);
    }

    /// <summary>The tutorial's second chest unlocks in a minute, or opens at once for a token; the lesson then waits for a real chest.</summary>
    static async Task OpenTheTimedChest(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        var slot = Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT)
            .First(id => Profile.GetChestSlotData(id).slot_type != PlayerProfile.ChestSlotType.Empty);
        await player.Tap($"ChestSlot{slot}");
        await player.Tap(Str.START_UNLOCK);
        await player.Sees(Str.OPEN_NOW, on: $"ChestSlot{slot}");
        await player.Shot("timed-chest");
        await player.Tap($"ChestSlot{slot}");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("timed-chest-popup");
        await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        await ClaimTheChest(player, "timed");
        player.Expect(ChestLesson, GUTutorialStep.GachaWaitForReward);
    }

    static async Task ClaimTheChest(Player player, string name)
    {
        await player.Sees(Target.Of<GachaPopup>());
        await player.Shot($"{name}-opening", after: 1.2f);
        await player.Sees("Continue", seconds: 60f);
        await player.Shot($"{name}-rewards", after: 0.5f);
        await player.Tap("Continue");
        await player.SeesNo(Target.Of<GachaPopup>());
    }
}
