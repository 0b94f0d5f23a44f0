using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.PlayTab;

/// <summary>
/// What one day of the daily login's week gives: the card it shows and the reward it books. Both come from here, so that the
/// card shown is the reward granted.
/// </summary>
public sealed record DailyLoginDay(DailyLogin.Reward Reward, RewardCardType Kind, string Key, int Amount,
    Armory.AttributeType Attribute)
{
    /// <summary>The weapon can take no more cards, and the day pays its surplus currency instead.</summary>
    public bool IsSurplus => Reward.type == DailyLogin.RewardType.Weapon && Kind != RewardCardType.Weapon;

    /// <summary>The number shown on the card: for a weapon with room, only the cards that it can still use.</summary>
    public int ShownAmount { get; init; } = Amount;

    /// <summary>The player's own copy of the day's weapon: its cards then go to that rifle's next level.</summary>
    public WeaponData? Owned { get; init; }

    public static DailyLoginDay Of(int day)
    {
        var login = DailyLogin.Instance;
        var reward = login.GetReward(day);
        int arena = PlayerProfile.Instance.GetUnlockedArenas() - 1;
        return reward.type switch
        {
            DailyLogin.RewardType.SoftCurrency =>
                new(reward, RewardCardType.Coins, "", CoinRewards.OfEntryFee(arena, reward.valueInt), default),
            DailyLogin.RewardType.HardCurrency => new(reward, RewardCardType.TokensFree, "", reward.valueInt, default),
            DailyLogin.RewardType.Chest => new(reward, RewardCardType.Chest, "", 1, default),
            DailyLogin.RewardType.Part =>
                new(reward, RewardCardType.Part, "", reward.valueInt / 10, PartAttribute(day, login.GetCurrentWeek())),
            _ => OfWeapon(reward),
        };
    }

    /// <summary>The same day of the same week always draws the same attribute, among those the player has unlocked.</summary>
    public static Armory.AttributeType PartAttribute(int day, int week)
    {
        var attributes = PlayerProfile.Instance.GetUnlockedAttributes();
        ulong seed = (ulong)((day + 1) * (day + 1) + (week + 1) * (week + 1));
        return attributes[new CRandom(seed).Range(0, attributes.Count)];
    }

    /// <summary>The weapon reward as it stands: cards while the weapon has room for them, else its surplus currency.</summary>
    static DailyLoginDay OfWeapon(DailyLogin.Reward reward)
    {
        var armory = Armory.Instance;
        string id = reward.valueStr;
        var caliber = armory.GetCaliberTypeByWeaponId(id);
        if (caliber == Armory.CaliberType.Length)
        {
            GameDebug.LogError($"DailyLoginPopup: item [{id}] doesn't exists!");
            return new(reward, RewardCardType.Coins, "", 0, default);
        }
        var weapon = armory.GetWeapon(caliber, id);
        int[] totals = weapon.levelup_info.weapon_total_duplicates;
        var owned = PlayerProfile.Instance.GetWeaponDataFromInventory(caliber, id);
        int held = owned is { level: >= 1 } ? totals[owned.level - 1] + owned.count : 0;
        int room = totals[^1] - held;
        int cards = Math.Min(reward.valueInt, room);
        if (cards >= 1)
            return new(reward, RewardCardType.Weapon, id, reward.valueInt, default)
            {
                ShownAmount = cards,
                Owned = owned is { level: >= 1 } ? owned : null,
            };

        var gacha = Gacha.Instance;
        var kind = gacha.GetExcedentType(weapon.rarity) == Gacha.ExcedentType.HardCurrency
            ? RewardCardType.TokensFree : RewardCardType.Coins;
        return new(reward, kind, "", gacha.GetExcedentAmount(weapon.rarity) * reward.valueInt, default);
    }

    /// <summary>The reward that the claim books.</summary>
    public PendingReward ToPendingReward()
    {
        int arena = PlayerProfile.Instance.GetUnlockedArenas() - 1;
        return Kind switch
        {
            RewardCardType.Chest =>
                new("", ShopInterface.CompressChestIntData((Gacha.ChestType)Reward.valueInt, arena, 1), RewardCardType.Chest),
            RewardCardType.Part => new("",
                ShopInterface.CompressPartIntData(Attribute, (Armory.RarityType)(Reward.valueInt % 10), Reward.valueInt / 10),
                RewardCardType.Part),
            _ => new(Key, Amount, Kind),
        };
    }
}
