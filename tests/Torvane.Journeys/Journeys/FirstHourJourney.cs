using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>A new player's first hour, from an empty data folder, by pointer alone, with a restart between the steps.</summary>
static class FirstHourJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static GUTutorialStep ChestLesson => (GUTutorialStep)Profile.GetGachaAndUpgradesTutorialStepId();

    [Journey("first-hour")]
    static Story Play() => new Story(FirstDuelJourney.LearnAndWin)
        .Restart(OpenTheGuidedChest)
        .Restart(PlayTheGuidedMatch)
        .Restart(OpenTheTimedChest)
        .Restart(TakeTheGuidedUpgrade)
        .Restart(WinUntilTheNextArena);

    /// <summary>More duels, whatever the menu shows between them, until the trophies open the next arena.</summary>
    static async Task WinUntilTheNextArena(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        int claimed = ClaimedRoadRewards();
        for (int match = 0; match < 8 && Profile.GetUnlockedArenas() < 2; match++)
        {
            await player.DismissPopups();
            if (!player.CanSee("Play"))
                await player.Tap("TabPlay");
            await player.Tap("Play");
            await player.Tap("Arena");
            if (player.CanSee("Free", on: Target.Of<ArenaCard>()))
                break;
            await player.Tap("Play", on: Target.Of<ArenaCard>());
            await WinTheMatch(player, $"duel-{match}");
        }
        player.Expect(Profile.GetUnlockedArenas() >= 2);
        await player.DismissPopups();
        if (!player.CanSee("Free", on: Target.Of<ArenaCard>()))
        {
            if (!player.CanSee("Play"))
                await player.Tap("TabPlay");
            await player.Tap("Play");
            await player.Tap("Arena");
        }
        await player.Shot("next-arena", after: 1f);
        await player.Tap("Free", on: Target.Of<ArenaCard>());
        await WinTheMatch(player, "next-arena");
        player.Expect(Profile.GetWins(1) + Profile.GetFails(1), 1);
        await player.DismissPopups();
        player.Expect(ClaimedRoadRewards() > claimed, "the trophy road to pay the rewards that the trophies reached");
        player.Expect(!TrophiesUnlockManager.Instance.HasUnclaimedRewards(), "no reached reward to wait on the trophy road");
        player.Expect(!Profile.HasOfflineTransactions(), "the claimed rewards to reach the profile");
    }

    static int ClaimedRoadRewards()
    {
        var road = TrophiesUnlockManager.Instance;
        return Enumerable.Range(0, road.GetRewardCount()).Count(road.IsRewardClaimed);
    }

    /// <summary>Hands lead from the tab bar to a stat of the first rifle, which the zoom parts upgrade.</summary>
    static async Task TakeTheGuidedUpgrade(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        const Armory.CaliberType caliber = Armory.CaliberType.BA_ShortRange;
        string rifle = Profile.GetEquippedWeapon(caliber);
        await player.Sees("EquipmentHand");
        await player.Shot("guided-gear");
        await player.Tap("TabEquipment");
        await player.Sees(EquipmentNames.CaliberHand);
        await player.Tap(EquipmentNames.CaliberRow(caliber));
        await player.Sees(EquipmentNames.WeaponCardHand);
        await player.Tap(EquipmentNames.WeaponCard(rifle));
        await player.Sees(EquipmentNames.AttributeHand);
        await player.Shot("guided-attribute");
        await player.Tap(EquipmentNames.AttributeUpgrade(0));
        await player.Sees(EquipmentNames.UpgradeAttributeHand);
        await player.Tap(EquipmentNames.UpgradeAttribute);
        await player.Until(Profile.IsGachaUpgradesTutorialDone, what: "the upgrade lesson to end");
        await player.Shot("upgraded");
    }

    /// <summary>The mask moves on to the play button, and the second match is played for its fee.</summary>
    static async Task PlayTheGuidedMatch(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<GuideMask>());
        await player.Shot("guided-play", after: 1f);
        await player.Tap("Play");
        await player.Tap("Arena");
        await player.Shot("arena-card", after: 1f);
        long coins = Profile.GetSoftCurrency();
        await player.Tap("Play", on: Target.Of<ArenaCard>());
        await WinTheMatch(player, "second-match");
        player.Expect(Profile.GetWins(0) + Profile.GetFails(0), 2);
        player.Expect(Profile.GetSoftCurrency() != coins);
    }

    /// <summary>Shoots at the middle of the board until the match is over, then leaves its end screens for the menu.</summary>
    static async Task WinTheMatch(Player player, string name)
    {
        var marksman = new Marksman(player);
        await player.Until(() => GameManager.Get() is not null, seconds: 60f);
        await player.Shot($"{name}-start", after: 1f);
        while (GameManager.Get() is not null && !player.CanSee("Continue"))
        {
            await player.Until(() => Marksman.HasTheTurn || player.CanSee("Continue"), seconds: 90f);
            if (player.CanSee("Continue"))
                break;
            await marksman.Shoot(() => Marksman.Bullseye);
            await player.Until(() => GameManager.Current.state != GameState.Turn);
        }
        await player.Sees("Continue", seconds: 90f);
        await player.Shot($"{name}-result");
        while (Scenes.Active.Name != SceneNames.MainMenu)
        {
            await player.Until(() => player.CanSee("Continue") || player.CanSee(Str.CONTINUE)
                || Scenes.Active.Name == SceneNames.MainMenu, seconds: 60f);
            if (player.CanSee("Continue"))
                await player.Tap("Continue");
            else if (player.CanSee(Str.CONTINUE))
                await player.Tap(Str.CONTINUE);
        }
        await player.Reaches(SceneNames.MainMenu);
    }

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

    /// <summary>After the daily login, the match's chest unlocks in a minute, or opens at once for a token, with zoom parts.</summary>
    static async Task OpenTheTimedChest(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await player.Shot("daily-login");
        await player.Tap(Str.CLAIM);
        await player.Sees(Target.Of<YouGotPopup>());
        await player.Shot("daily-login-prize");
        await player.Tap(Str.OK);
        await player.SeesNo(Target.Of<YouGotPopup>());
        var slot = Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT)
            .First(id => Profile.GetChestSlotData(id).chest_type == Gacha.ChestType.Rare);
        int zoomParts = Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common);
        await player.Tap($"ChestSlot{slot}");
        await player.Tap(Str.START_UNLOCK);
        await player.Sees(Str.OPEN_NOW, on: $"ChestSlot{slot}");
        await player.Shot("timed-chest");
        await player.Tap($"ChestSlot{slot}");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("timed-chest-popup");
        await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        await ClaimTheChest(player, "timed");
        player.Expect(Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common) >= zoomParts + 3);
        player.Expect(ChestLesson >= GUTutorialStep.GoToGearScreen);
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
