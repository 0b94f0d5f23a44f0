using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

static partial class FirstHourJourney
{
    const string OpenedKey = "opened";

    /// <summary>
    /// The game dies while the lesson's first chest is being opened: what it held is kept, it is not opened twice, and the
    /// lesson goes on from the opening, pointing at something that is there to press.
    /// </summary>
    [Journey("first-chest-killed")]
    static Story FirstChestKilled() =>
        new Story(async player =>
        {
            await player.Start();
            await PlayTheCoach(player, win: true);
        })
        .Restart(DieInTheFirstOpening)
        .Restart(FindTheFirstChestKept);

    /// <summary>
    /// The game dies a moment after the lesson's first chest has begun to unlock, before the profile's unhurried upload: at the
    /// next start the chest is still unlocking and the lesson still points at it.
    /// </summary>
    [Journey("first-chest-unlocked-killed")]
    static Story FirstChestUnlockedKilled() =>
        new Story(async player =>
        {
            await player.Start();
            await PlayTheCoach(player, win: true);
        })
        .Restart(async player =>
        {
            await player.Start();
            await TakeTheName(player);
            await UnlockTheGuidedChest(player);
            await player.Wait(HurriedSaveSeconds);
            player.Remember(KeptKey, Keepsake());
            player.Crash();
        })
        .Restart(async player =>
        {
            await player.Start();
            await player.Reaches(SceneNames.MainMenu);
            player.Expect(Keepsake(), player.Recall<string>(KeptKey), "what the game kept through the kill");
            await player.Wait(3f);
            await player.Shot("home-after-the-kill");
            ExpectTheArrowOverAChest(player);
            player.Expect(player.CanSee("ChestArrow") || player.CanSee(Target.Of<GuideMask>()),
                $"the lesson to point at the unlocking chest, at its step {ChestLesson}");
            await OpenTheGuidedChest(player);
        });

    static async Task DieInTheFirstOpening(Player player)
    {
        await player.Start();
        await TakeTheName(player);
        await UnlockTheGuidedChest(player);
        int id = await StartOpeningTheGuidedChest(player);
        await player.Sees(Target.Of<GachaPopup>());
        await player.Shot("opening-before-the-kill", after: 0.5f);
        player.Remember(KeptKey, Keepsake());
        player.Remember(OpenedKey, id);
        player.Crash();
    }

    static async Task FindTheFirstChestKept(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Keepsake(), player.Recall<string>(KeptKey), "what the chest held, kept through the kill");
        player.Expect(Profile.GetChestSlotData(player.Recall<int>(OpenedKey)).slot_type, PlayerProfile.ChestSlotType.Empty);
        await player.Wait(3f);
        await player.Shot("home-after-the-kill");
        player.Expect(!player.CanSee(Target.Of<GachaPopup>()), "the chest not to be opened twice");
        ExpectTheArrowOverAChest(player);
        player.Expect(player.CanSee("EquipmentHand") || player.CanSee("ChestArrow") || player.CanSee(Target.Of<GuideMask>()),
            $"the lesson to point at what comes next, at its step {ChestLesson}");
    }
}
