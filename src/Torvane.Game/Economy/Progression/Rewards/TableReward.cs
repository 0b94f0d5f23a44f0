using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Economy;

/// <summary>
/// A reward as a table describes it. Every feature numbers its reward codes differently, but they name them alike,
/// so a code is decoded by its name.
/// </summary>
public readonly record struct TableReward(
    RewardCardType Type, int Amount, Armory.RarityType Rarity = default, int IntId = -1, string? StringId = null)
{
    static readonly Dictionary<string, Gacha.ChestType> s_chestsByMetal = new()
    {
        ["Silver"] = Gacha.ChestType.Rare,
        ["Gold"] = Gacha.ChestType.Epic,
        ["Platinum"] = Gacha.ChestType.Legendary,
    };

    /// <summary>Reads the next cells of a row: a code, an id if the table has that column, and an amount.</summary>
    public static TableReward Read<TCode>(TableRow row, bool hasId = true)
        where TCode : struct, Enum => Read<TCode>(row, hasId, out _);

    /// <inheritdoc cref="Read{TCode}(TableRow, bool)"/>
    public static TableReward Read<TCode>(TableRow row, bool hasId, out TCode code)
        where TCode : struct, Enum
    {
        code = (TCode)Enum.ToObject(typeof(TCode), row.IntOr(-1));
        string id = hasId ? row.Text().Trim() : "";
        return Decode(code, id, row.IntOr(0));
    }

    /// <summary>
    /// Reads the next cells of a row by a table's list of code names: a code, an id if the table has that column, and an amount.
    /// </summary>
    public static TableReward Read(TableRow row, RewardCodes codes, bool hasId = true) => Read(row, codes, hasId, out _);

    /// <inheritdoc cref="Read(TableRow, RewardCodes, bool)"/>
    /// <param name="name">The code's name; none for a code that the table does not have.</param>
    public static TableReward Read(TableRow row, RewardCodes codes, bool hasId, out string? name)
    {
        name = codes.NameOf(row.IntOr(-1));
        string id = hasId ? row.Text().Trim() : "";
        return Decode(name ?? "", id, row.IntOr(0));
    }

    /// <summary>What a member of a reward-code enum stands for; no reward for a code of any other name.</summary>
    public static TableReward Decode(Enum code, string id, int amount) => Decode(code.ToString(), id, amount);

    /// <summary>What a reward code's name stands for; no reward for any other name.</summary>
    public static TableReward Decode(string name, string id, int amount) => name.Split('_') switch
    {
        ["Coins"] => new(RewardCardType.Coins, amount),
        ["Tokens"] => new(RewardCardType.TokensFree, amount),
        ["Collectible"] =>
            new(RewardCardType.Collectible, amount, IntId: (int)Collectibles.Instance.GetTypeFromStringId(id), StringId: id),
        ["Weapon"] => NamedWeapon(id, amount),
        ["Weapon", var rarity] => new(RewardCardType.Weapon, amount, Enum.Parse<Armory.RarityType>(rarity), StringId: ""),
        ["Part", var rarity] => new(RewardCardType.Part, amount, Enum.Parse<Armory.RarityType>(rarity)),
        ["WildCard", var rarity] => new(RewardCardType.WildCard, amount, Enum.Parse<Armory.RarityType>(rarity)),
        ["Booster", var booster] => new(RewardCardType.Booster, amount, IntId: (int)Enum.Parse<Boosters.BoosterType>(booster)),
        ["Chest", var chest] => new(RewardCardType.Chest, amount, IntId: (int)ChestNamed(chest)),
        _ => new(RewardCardType.Length, amount),
    };

    /// <summary>The reward ready for granting, with chests from the player's top arena and parts of a random attribute.</summary>
    /// <param name="coinArena">The arena whose entry fee scales a coin reward.</param>
    public PendingReward? ToPendingReward(int coinArena)
    {
        PlayerProfile profile = PlayerProfile.Instance;
        int? code = Type switch
        {
            RewardCardType.Coins => CoinRewards.OfEntryFee(coinArena, Amount),
            RewardCardType.TokensFree or RewardCardType.TokensPurchased or RewardCardType.Weapon
                or RewardCardType.TournamentTickets => Amount,
            RewardCardType.Chest =>
                ShopInterface.CompressChestIntData((Gacha.ChestType)IntId, profile.GetUnlockedArenas() - 1, Amount),
            RewardCardType.Booster => ShopInterface.CompressBoosterIntData((Boosters.BoosterType)IntId, Amount),
            RewardCardType.Collectible => IntId,
            RewardCardType.Part => ShopInterface.CompressPartIntData(Dice.Pick(profile.GetUnlockedAttributes()), Rarity, Amount),
            _ => null,
        };
        return code is null ? null : new PendingReward { type = Type, intKey = code.Value, strKey = StringId ?? "" };
    }

    static Gacha.ChestType ChestNamed(string name) =>
        s_chestsByMetal.TryGetValue(name, out Gacha.ChestType type) ? type : Enum.Parse<Gacha.ChestType>(name);

    static TableReward NamedWeapon(string id, int amount)
    {
        if (id == "")
            return new(RewardCardType.Weapon, amount);

        Armory.CaliberType caliber = Armory.Instance.GetCaliberTypeByWeaponId(id);
        return caliber == Armory.CaliberType.Length
            ? new(RewardCardType.Weapon, amount, Armory.RarityType.Length, StringId: "")
            : new(RewardCardType.Weapon, amount, Armory.Instance.GetWeaponRarity(caliber, id), StringId: id);
    }
}
