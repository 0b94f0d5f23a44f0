using Torvane.Economy;
using static Torvane.Economy.Gacha;

namespace Torvane.UI.MainMenu;

// Every chest opened in the menu is rolled, granted and saved before the popup shows it being opened.
public sealed partial class MainMenu
{
    /// <summary>The fewest zoom parts that the guided first chest gives.</summary>
    const int TUTORIAL_MIN_PARTS = 3;

    /// <summary>Rolls a chest, grants its content, frees its slot and shows it being opened.</summary>
    /// <param name="chestSlotIdx">-1 for the free chest.</param>
    /// <param name="cycleIdx">Unused: the roll does not depend on it.</param>
    public static void OpenChest(ChestType chestType, int chestSlotIdx, int arenaId, int cycleIdx)
    {
        var result = Gacha.Instance.GetRandomContentFromChest(chestType, arenaId);
        if (chestType is ChestType.Rare or ChestType.Epic or ChestType.Legendary
            && MainMenuTutorialManager.ShouldGetTutorialRewards())
            GiveTutorialParts(result);

        GrantChestResult(result);
        if (chestType == ChestType.Common)
            Profile.ResetFreeChestStartTime(true);
        else if (chestType != ChestType.Victory)
            Profile.RemoveChestFromSlot(chestSlotIdx);
        Profile.SaveJson();
        ShowChest(result, withMysteryReward: true);
    }

    /// <summary>Opens the first chest that another feature queued in the profile.</summary>
    public void PopPendingGacha()
    {
        if (Profile.PopPendingGacha() is not { } pending)
            return;

        var result = Gacha.Instance.GetRandomContentFromChest(
            pending.chestType, pending.arenaId, pending.chestBonus, pending.qYChestType);
        GrantChestResult(result);
        Profile.SaveJson();
        ShowChest(result, withMysteryReward: false);
    }

    /// <summary>Adds a chest's content to the player. The double reward calls it a second time.</summary>
    /// <param name="items">Whether to grant the cards, and not only the currencies.</param>
    internal static void GrantChestResult(ChestResult result, bool items = true)
    {
        var toasts = IngameNotifications.Instance;
        toasts.DelayNotification((int)ChallengeType.EarnCoins, true);
        toasts.DelayNotification((int)ChallengeType.EarnTokens, true);
        if (items)
        {
            foreach (var item in result.items)
                GrantItem(item);
            Save.Instance.SaveJson();
        }

        if (result.chest_type == ChestType.Survival)
            SurvivalTLEManager.Instance.AddCurrency(result.soft_currency);
        else
            Profile.AddSoftCurrency(result.soft_currency + result.extra_soft_currency);
        Profile.AddHardCurrencyFree(result.hard_currency + result.extra_hard_currency);
        Profile.MetaTLE_AddCurrencyFree(result.meta_currency);
    }

    static void GrantItem(ChestItem item)
    {
        switch (item)
        {
            case ChestPart part:
                ChallengesManager.DelayCollectPartNotifications(part.partType, true);
                Profile.AddPartCurrency(part.partType, part.rarity, part.count);
                break;
            case ChestWeapon weapon:
                ChallengesManager.DelayCollectWeaponNotifications(weapon.caliberType, true);
                Game.Instance.AddNewWeaponInInventory(weapon.caliberType, weapon.prefabName, weapon.count);
                break;
            case ChestBooster booster:
                Profile.AddBooster(booster.boosterType, booster.count);
                break;
            case ChestSurvivalPowerup powerup:
                SurvivalTLEManager.Instance.AddPowerup(powerup.powerupType, powerup.count);
                break;
            default:
                if (item.type == ChestItemType.WildCard)
                    Profile.AddWildCards(item.rarity, item.count);
                break;
        }
    }

    /// <summary>The guided first chest trades its parts for one stack of zoom parts, which the upgrade lesson needs.</summary>
    internal static void GiveTutorialParts(ChestResult result)
    {
        int parts = result.items.OfType<ChestPart>().Sum(part => part.count);
        result.items.RemoveAll(item => item is ChestPart);
        result.items.Add(new ChestPart
        {
            partType = Armory.AttributeType.BA_Zoom,
            rarity = Armory.RarityType.Common,
            count = Math.Max(parts, TUTORIAL_MIN_PARTS),
        });
    }

    internal static void ShowChest(ChestResult result, bool withMysteryReward)
    {
        if (Layers.CreatePopup<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path) is not { } popup)
            return;

        popup.Widget.SetOffsets(Vector2.Zero, Vector2.Zero);
        popup.Init(result, withMysteryReward);
    }
}
