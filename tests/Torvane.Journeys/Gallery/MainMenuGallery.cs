/*
 * Walks the home screen's chest slots through their states, from empty to opened, and shoots the
 * screen and the popups on the way. Home is one long sequence on one profile: the chests added at
 * the top are the ones later unlocked, queued and opened, so a step moved or removed changes what
 * the later taps find. Popups are mostly closed with DestroyPopup and not through their buttons,
 * which leaves the chests as they were. InstantChest starts afresh with its own profile.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The main menu's shell, the home screen with its chest slots in every state, and the chest popups.</summary>
static class MainMenuGallery
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Gallery("main-menu")]
    static async Task Home(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.AddSoftCurrency(12_480);
            profile.AddHardCurrencyFree(260);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.Shot("home-empty", after: 2f);

        // The three chests land in slots 0, 1 and 2 in this order, and the steps below refer to
        // them by those numbers.
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 1);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 2);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, 0, 3);
        await player.Shot("home-locked", after: 1.5f);

        await player.Tap("ChestSlot0");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("chest-slot-start-unlock", after: 0.8f);
        // Closed without starting the unlock, since the next shots need to choose which chest
        // unlocks.
        DestroyPopup(Popup.MM_ChestCard);

        // Leaves the three slots in three states. Slot 1 is unlocking, slot 0 is started too and
        // then has 24 * 3600 = 86,400 seconds taken off so that it is ready, and slot 2 stays
        // locked.
        Profile.UnlockChest(1);
        Profile.UnlockChest(0);
        Profile.ReduceChestTime(0, 24 * 3600);
        await player.Shot("home-chests", after: 1.5f);

        // The last tab's label lies where the version text would stand in the screen's corner.
        await player.Tap("TabFeaturesUnlock");
        await player.Shot("tab-bar-last-tab", after: 1f);
        await player.Tap("TabPlay");

        // The chest still unlocking, whose popup offers to open it now.
        await player.Tap("ChestSlot1");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("chest-slot-open-now", after: 0.8f);
        DestroyPopup(Popup.MM_ChestCard);

        // Slot 2 is locked while slot 1 unlocks. The same tap is made three times from here, and
        // what its popup offers depends on the state of the pass.
        await player.Tap("ChestSlot2");
        await player.Shot("chest-slot-another-unlocks", after: 0.8f);
        DestroyPopup(Popup.MM_ChestCard);

        // With the premium pass on sale, the pass that queues chests is offered instead.
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockBattlepass);
        await player.Tap("ChestSlot2");
        await player.Shot("chest-slot-battle-pass", after: 0.8f);
        DestroyPopup(Popup.MM_ChestCard);

        // A premium pass holder queues the chest to unlock after the one in progress.
        Profile.SetBattlePassPremiumUnlocked(true);
        await player.Tap("ChestSlot2");
        await player.Shot("chest-slot-add-to-queue", after: 0.8f);
        DestroyPopup(Popup.MM_ChestCard);
        // Turned off again, so that the premium pass doesn't carry over into the popups that
        // follow.
        Profile.SetBattlePassPremiumUnlocked(false);

        await player.Show<ChestChancesPopup>(Popup.MM_ChestChances, ChestChancesPopup.Path,
            popup => popup.Init(Gacha.ChestType.Epic, 0));
        await player.Show<UI.Tabs.ChestInfoPopup>(Popup.MM_CardInfo, UI.Tabs.ChestInfoPopup.Path,
            popup => popup.Init(Gacha.ChestType.Legendary, 0, null, 1, 0));
        await player.Show<ChestFullSlotsPopup>(Popup.MM_ChestFullSlots, ChestFullSlotsPopup.Path,
            popup => popup.Init(null, false));

        Profile.SetUnlockedArenas(2);
        // This chest is ready, so the tap opens it at once and brings up GachaPopup, not
        // ChestSlotPopup.
        await player.Tap("ChestSlot0");
        await player.Sees(Target.Of<GachaPopup>());
        // These three shots follow one running animation: each delay counts on from the shot
        // before, so changing one shifts the later ones as well.
        await player.Shot("chest-drop", after: 0.3f);
        await player.Shot("chest-shake", after: 0.5f);
        await player.Shot("chest-card", after: 1.1f);
        // Waits for the button itself, for up to 60 seconds, and not for a fixed time as the shots
        // above do.
        await player.Until(() => player.CanSee("ClaimOnce"), seconds: 60f);
        await player.Shot("chest-rewards-double", after: 1f);
        await player.Tap("ClaimOnce");

        // Opening slot 0 has made room again. Two more chests go to the slots and the third is
        // added as an extra one, the case that this popup is about.
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 4);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 5);
        Profile.AddExtraChest(Gacha.ChestType.Legendary, 0, 6);
        await player.Show<ChestFullSlotsAfterMatchPopup>(Popup.MM_ChestFullSlots, ChestFullSlotsAfterMatchPopup.Path,
            popup => popup.Init());
    }

    /// <summary>A beginner's chest that unlocks at once: its slot says so, and its popup only starts the unlock.</summary>
    [Gallery("home-instant-chest")]
    static async Task InstantChest(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
        });
        await player.Reaches(SceneNames.MainMenu);
        // The instant chest goes in first, so it takes slot 0, which is tapped below; the Epic
        // beside it shows an ordinary slot for comparison.
        Profile.AddChestOverFreeSlot(Gacha.ChestType.CustomTreasure, 0, 0);
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 1);
        await player.Shot("home-instant-chest", after: 1.5f);
        await player.Tap("ChestSlot0");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("chest-slot-instant", after: 0.8f);
        DestroyPopup(Popup.MM_ChestCard);
    }
}
