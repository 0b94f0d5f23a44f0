namespace Torvane.Economy;

/// <summary>
/// The names of a table's reward codes, in the order of their numbers. Each table numbers its codes its own way, but they
/// share runs of names, such as every booster or a rarity of each part, which are listed once here. A code reads as the
/// reward that its name stands for (<see cref="TableReward.Decode(string, string, int)"/>).
/// </summary>
public sealed class RewardCodes
{
    static readonly string[] s_rarities = ["Common", "Rare", "Epic", "Legendary", "Mythical"];

    /// <summary>Every booster, in the order of their types.</summary>
    public static IEnumerable<string> Boosters { get; } =
    [
        .. Enum.GetValues<Boosters.BoosterType>()
            .Where(type => type is not (Economy.Boosters.BoosterType.None or Economy.Boosters.BoosterType.Length))
            .Select(type => $"Booster_{type}"),
    ];

    /// <summary>The battle pass's chests, which the pass, the career and the daily tasks give.</summary>
    public static IEnumerable<string> BattlePassChests { get; } =
        Chests("BattlePassCommon", "BattlePassRare", "BattlePassEpic", "BattlePassLegendary", "BattlePassChampions");

    /// <summary>How the battle pass, the career and the daily tasks begin their codes.</summary>
    public static IEnumerable<string> PassRewards { get; } =
    [
        "Coins", "Tokens", "Collectible", "Weapon", .. Rarities("Weapon", Armory.RarityType.Legendary),
        .. Rarities("Part", Armory.RarityType.Legendary), .. Boosters, .. Chests("Silver", "Gold", "Platinum", "Champions"),
        .. BattlePassChests,
    ];

    readonly string[] m_names;

    RewardCodes(string[] names) => m_names = names;

    /// <param name="runs">The names in code order, one run after another.</param>
    public static RewardCodes Of(params IEnumerable<IEnumerable<string>> runs) => new([.. runs.SelectMany(run => run)]);

    /// <summary>A run of single names.</summary>
    public static IEnumerable<string> Named(params string[] names) => names;

    /// <summary>A kind of reward in each rarity from common up to the given one.</summary>
    public static IEnumerable<string> Rarities(string kind, Armory.RarityType highest) =>
        s_rarities.Take((int)highest + 1).Select(rarity => $"{kind}_{rarity}");

    public static IEnumerable<string> Chests(params string[] chests) => chests.Select(chest => $"Chest_{chest}");

    public int Count => m_names.Length;

    /// <summary>None for a code that the table does not have.</summary>
    public string? NameOf(int code) => code >= 0 && code < m_names.Length ? m_names[code] : null;

    /// <summary>-1 for a name that the table does not have.</summary>
    public int CodeOf(string name) => Array.IndexOf(m_names, name);

    public IReadOnlyList<string> Names => m_names;
}
