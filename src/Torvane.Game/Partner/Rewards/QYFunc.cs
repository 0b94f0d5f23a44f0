using Torvane;
using Newtonsoft.Json;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using static Torvane.Economy.Gacha;

namespace Quillary;

/// <summary>
/// Grants the rewards that the game server hands out directly, those of gift codes and mail: every item and currency at
/// once, saved, and then shown as an opened chest.
/// </summary>
public sealed class QYFunc
{
    static readonly Lock s_syncRoot = new();
    static QYFunc? s_instance;

    public static QYFunc Instance
    {
        get
        {
            if (s_instance is null)
            {
                lock (s_syncRoot)
                    s_instance ??= new QYFunc();
            }
            return s_instance;
        }
    }

    /// <summary>A reward document, read by member name.</summary>
    public sealed class QYChestReward
    {
        public int hard_currency;
        public int soft_currency;
        public List<QYChestRewardItem> qyChestRewardItem = [];
    }

    public sealed class QYChestRewardItem(
        QYChestRewardItem.ChestRewardType chestRewardType, string name, int count, Armory.RarityType rarityType,
        Armory.AttributeType attributeType)
    {
        public enum ChestRewardType { Weapon, WildCard, Part }

        public ChestRewardType chestRewardType { get; } = chestRewardType;
        public string name { get; } = name;
        public int count { get; } = count;
        public Armory.RarityType rarityType { get; } = rarityType;
        public Armory.AttributeType attributeType { get; } = attributeType;
    }

    /// <summary>
    /// Grants the document and opens the chest popup. A document that cannot be read, or that names an item the game does
    /// not know, grants nothing at all, so that nothing of it can be had twice.
    /// </summary>
    public void IssueChestReward(string rewardInfo) => TryIssueChestReward(rewardInfo);

    /// <inheritdoc cref="IssueChestReward(string)"/>
    /// <returns>Whether it was granted.</returns>
    internal bool TryIssueChestReward(string rewardInfo)
    {
        QYChestReward? reward;
        try
        {
            reward = JsonConvert.DeserializeObject<QYChestReward>(rewardInfo);
        }
        catch (JsonException e)
        {
            GameDebug.LogError($"QYFunc: a reward cannot be read: {e.Message}");
            return false;
        }
        if (reward is null
            || Build(reward.hard_currency, reward.soft_currency, reward.qyChestRewardItem, withParts: true) is not { } result)
        {
            return false;
        }
        Grant(result);
        return true;
    }

    /// <summary>The same grant from values already read. It gives no parts.</summary>
    public void IssueChestReward(int hard_currency, int soft_currency, List<QYChestRewardItem> rewardItems)
    {
        if (Build(hard_currency, soft_currency, rewardItems, withParts: false) is { } result)
            Grant(result);
    }

    /// <summary>Books one legendary chest of the highest unlocked arena as a gift, for the menu to grant and show.</summary>
    public void IssueRandomReward()
    {
        var profile = PlayerProfile.Instance;
        int chest = ShopInterface.CompressChestIntData(ChestType.Legendary, profile.GetUnlockedArenas() - 1, 1);
        profile.AddOfflineTransaction(new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.PlayerGift,
            rewards = [new("", chest, PlayerProfile.RewardCardType.Chest)],
        });
        profile.SaveJson();
    }

    static ChestResult? Build(int hard, int soft, List<QYChestRewardItem> items, bool withParts)
    {
        var result = new ChestResult { hard_currency = hard, soft_currency = soft };
        foreach (var item in items)
        {
            switch (item.chestRewardType)
            {
                case QYChestRewardItem.ChestRewardType.Part when withParts:
                    result.items.Add(
                        new ChestPart { count = item.count, rarity = item.rarityType, partType = item.attributeType });
                    break;
                case QYChestRewardItem.ChestRewardType.WildCard:
                    result.items.Add(new ChestWildCard { count = item.count, rarity = item.rarityType });
                    break;
                case QYChestRewardItem.ChestRewardType.Weapon:
                    var caliber = Armory.Instance.GetCaliberTypeByWeaponId(item.name);
                    if (caliber == Armory.CaliberType.Length)
                    {
                        GameDebug.LogError($"QYFunc: the reward names the unknown weapon \"{item.name}\"; nothing is granted.");
                        return null;
                    }
                    var weapon = Armory.Instance.GetWeapon(caliber, item.name);
                    result.items.Add(new ChestWeapon
                    {
                        caliberType = caliber,
                        rarity = weapon.rarity,
                        prefabName = item.name,
                        count = item.count,
                    });
                    break;
                default:
                    Log.Warning($"QYFunc: a reward item of kind {item.chestRewardType} is not granted.");
                    break;
            }
        }
        return result;
    }

    static void Grant(ChestResult result)
    {
        ChestGrant.GrantChestResult(result);
        PlayerProfile.Instance.SaveJson(false, false);
        MainMenu.ShowChest(result, withMysteryReward: false);
    }
}
