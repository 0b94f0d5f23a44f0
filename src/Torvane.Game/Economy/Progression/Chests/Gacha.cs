namespace Torvane.Economy;

/// <summary>The chest catalogue: what each kind of chest holds in each arena, and what opening one gives.</summary>
public sealed partial class Gacha : ProcessSingleton<Gacha>
{
    readonly Func<string, Table> m_loadTable;
    readonly List<ChestType> m_chestCycle = [];

    /// <summary>By chest type, then arena.</summary>
    readonly InternalChest[][] m_chests = new InternalChest[(int)ChestType.Length][];

    readonly ExcedentType[] m_excedentType = new ExcedentType[RARITY_COUNT];
    readonly int[] m_excedentAmounts = new int[RARITY_COUNT];

    /// <summary>By rarity: a player who owns that many of a booster finds no more of it in chests.</summary>
    readonly int[] m_boosterLimitAmounts = new int[RARITY_COUNT];

    public Gacha() : this(name => Table.Load(name))
    {
    }

    internal Gacha(Func<string, Table> loadTable)
    {
        m_loadTable = loadTable;
        LoadChestCycle();
        LoadFallbacks();
        LoadChests();
    }

    /// <summary>Called through <c>Instance</c> to load the tables early.</summary>
    public void Touch()
    {
    }

    /// <summary>Switches to the content tables that suit the hunting-first test.</summary>
    public void OnCorvaleRefreshHuntingUnlockedFirst() => LoadChests();

    public Chest GetChestDescription(ChestType chestType, int arenaIdx) => m_chests[(int)chestType][arenaIdx];

    /// <summary>The chest at a position of the endless cycle of match prizes.</summary>
    public ChestType GetChestDescription(int idx) =>
        m_chestCycle.Count == 0 ? ChestType.Rare : m_chestCycle[idx % m_chestCycle.Count];

    /// <summary>The chest that the next won match gives.</summary>
    public ChestType GetNewChestDescription() => GetChestDescription(PlayerProfile.Instance.GetGameplayChests());

    public ExcedentType GetExcedentType(Armory.RarityType rarity) => m_excedentType[(int)rarity];

    /// <summary>The currency paid for one surplus weapon card.</summary>
    public int GetExcedentAmount(Armory.RarityType rarity) => m_excedentAmounts[(int)rarity];
}
