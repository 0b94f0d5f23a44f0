using static Torvane.Economy.Gacha;

namespace Torvane.Economy;

/// <summary>
/// Grants a chest opened in the menu: it is rolled, its content goes to the player, its slot or the free chest's timer moves
/// on, and the profile is written down and uploaded at once, all before the chest's popup shows it being opened, so that
/// quitting or a crash then loses nothing.
/// </summary>
[Settlement]
public static class ChestGrant
{
    /// <summary>The fewest zoom parts that the guided first chest gives.</summary>
    const int TUTORIAL_MIN_PARTS = 3;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Rolls the chest, grants its content and frees its slot; a chest opened before its time is paid first.</summary>
    /// <param name="chestSlotIdx">-1 for the free chest.</param>
    /// <param name="skipPrice">The tokens that opening it now costs; 0 when it is ready or free.</param>
    /// <param name="skippedSeconds">The unlocking time left, which the chests queued behind it gain.</param>
    public static ChestResult Open(ChestType chestType, int chestSlotIdx, int arenaId, int skipPrice = 0,
        long skippedSeconds = 0)
    {
        if (skipPrice > 0)
            Profile.RemHardCurrency(skipPrice);
        if (skippedSeconds != 0)
            Profile.ReduceChestTime(chestSlotIdx, skippedSeconds);
        var result = Gacha.Instance.GetRandomContentFromChest(chestType, arenaId);
        if (chestType is ChestType.Rare or ChestType.Epic or ChestType.Legendary
            && Tutorials.ShouldGetTutorialRewards())
            GiveTutorialParts(result);

        GrantChestResult(result);
        if (chestType == ChestType.Common)
            Profile.ResetFreeChestStartTime(true);
        else if (chestType != ChestType.Victory)
            Profile.RemoveChestFromSlot(chestSlotIdx);
        Profile.SaveJson(forceOnlineSave: true);
        return result;
    }

    /// <summary>Takes the first chest that another feature queued in the profile, and grants it; none when none waits.</summary>
    public static ChestResult? OpenPending()
    {
        if (Profile.PopPendingGacha() is not { } pending)
            return null;

        var result = Gacha.Instance.GetRandomContentFromChest(
            pending.chestType, pending.arenaId, pending.chestBonus, pending.qYChestType);
        GrantChestResult(result);
        Profile.SaveJson(forceOnlineSave: true);
        return result;
    }

    /// <summary>The advertisement's double reward: the chest's content once more.</summary>
    public static void GrantAgain(ChestResult result)
    {
        foreach (var item in result.items)
        {
            switch (item)
            {
                case ChestPart part:
                    ChallengesManager.DelayCollectPartNotifications(part.partType, true);
                    Profile.AddPartCurrency(part.partType, part.rarity, part.count);
                    break;
                case ChestWeapon weapon when weapon.count > 0:
                    ChallengesManager.DelayCollectWeaponNotifications(weapon.caliberType, true);
                    Game.Instance.AddNewWeaponInInventory(weapon.caliberType, weapon.prefabName, weapon.count);
                    break;
                case ChestWeapon:
                    break;
                case ChestBooster booster:
                    Profile.AddBooster(booster.boosterType, booster.count);
                    break;
                case ChestSurvivalPowerup powerup:
                    SurvivalTLEManager.Instance.AddPowerup(powerup.powerupType, powerup.count);
                    break;
                default:
                    Profile.AddWildCards(item.rarity, item.count);
                    break;
            }
        }
        Save.Instance.SaveJson();
        GrantChestResult(result, items: false);
        Profile.SaveJson(forceOnlineSave: true);
    }

    /// <summary>The chest's popup is left; a free chest's timer starts again from now. The profile is kept.</summary>
    public static void Leave(ChestType chestType)
    {
        if (chestType == ChestType.Common)
            Profile.ResetFreeChestStartTime(false);
        Profile.SaveJson();
    }

    /// <summary>Adds a chest's content to the player. The double reward calls it a second time.</summary>
    /// <param name="items">Whether to grant the cards, and not only the currencies.</param>
    public static void GrantChestResult(ChestResult result, bool items = true)
    {
        var toasts = PopupRequests.Interface;
        toasts?.DelayToasts((int)ChallengeType.EarnCoins, true);
        toasts?.DelayToasts((int)ChallengeType.EarnTokens, true);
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
}
