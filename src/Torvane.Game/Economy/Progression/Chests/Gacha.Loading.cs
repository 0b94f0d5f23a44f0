/*
 * Loads the chest cycle, the surplus and booster rules, and the chests themselves from tables. The
 * constructor runs the three loaders once, and LoadChests runs again when the hunting test
 * changes. LoadChests builds empty chests for every type and arena, stores their card, slot and
 * currency settings, and then lets a ContentTableReader add the items of each content table.
 * Values out of range are logged and corrected, so loading goes on past them.
 */
namespace Torvane.Economy;

public sealed partial class Gacha
{
    const int FALLBACK_AMOUNT = 5;

    static readonly string[] s_contentTables =
        ["Gacha_GameplayChests", "Gacha_TournamentChests", "Gacha_EventChests", "Gacha_BattlepassChests", "Gacha_CustomChests"];

    /// <summary>The blocks of the settings table, each with a line for every chest type and a cell for every arena.</summary>
    static readonly SettingsBlock[] s_settingsBlocks =
    [
        new("number of cards", (chest, value) => chest.cards = value < 0 ? 1 : value),
        new("number of slots", (chest, value) => chest.slots = Math.Max(value, 0)),
        new("amount of min coins", (chest, value) => chest.soft_currency_min = Math.Max(value, 0)),
        new("amount of max coins", (chest, value) => chest.soft_currency_max = Math.Max(value, chest.soft_currency_min)),
        new("amount of min tokens", (chest, value) => chest.hard_currency_min = Math.Max(value, 0)),
        new("amount of max tokens", (chest, value) => chest.hard_currency_max = Math.Max(value, chest.hard_currency_min)),
    ];

    /// <summary>
    /// Appends to the cycle without clearing it, so a second call would repeat the cycle.
    /// </summary>
    void LoadChestCycle()
    {
        Table table = m_loadTable("Armory/Gacha_ChestCycle");
        foreach (TableRow row in table.Rows)
        {
            bool isNumber = row.TryInt(0, out int value);
            // A number outside the enum is logged and pulled to the nearest kind, so 40 becomes 36
            // and the cycle keeps its length. A line without a number is logged and adds nothing.
            int type = Math.Clamp(value, 0, (int)ChestType.Length - 1);
            if (!isNumber || type != value)
                table.LogError($"Invalid chest type, line={row.Line}");
            if (isNumber)
                m_chestCycle.Add((ChestType)type);
        }
    }

    /// <summary>A line of surplus rules for each rarity, then a line with the booster limit for each.</summary>
    void LoadFallbacks()
    {
        Table table = m_loadTable("Armory/Gacha_Fallbacks");
        foreach (var (index, row) in table.Rows.Take(2 * RARITY_COUNT).Index())
        {
            bool isSurplus = index < RARITY_COUNT;
            try
            {
                // A line's position decides its meaning: index 2 is the epic surplus rule and
                // index 7 the epic booster limit. A cell that can't be read ends its own line
                // only, and the values it would have set stay as they were.
                if (isSurplus)
                    ReadSurplus(row, index);
                else
                    m_boosterLimitAmounts[index - RARITY_COUNT] = Amount(row.IntAt(1), "booster limit");
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                table.LogError($"Wrong {(isSurplus ? "excedent" : "booster limit")} description! {failure.Message}");
            }
        }

        void ReadSurplus(TableRow row, int rarity)
        {
            // The cast accepts any integer, hence the check that follows. An unknown currency
            // leaves the entry unchanged, but the amount is still read.
            var currency = (ExcedentType)row.IntAt(1);
            if (currency is ExcedentType.SoftCurrency or ExcedentType.HardCurrency)
                m_excedentType[rarity] = currency;
            else
                table.LogError($"Wrong excedent type, name={row[1]}");
            m_excedentAmounts[rarity] = Amount(row.IntAt(2), "excedent");
        }

        int Amount(int value, string what)
        {
            if (value >= 0)
                return value;
            table.LogError($"Unknown {what} amount, value={value}");
            return FALLBACK_AMOUNT;
        }
    }

    void LoadChests()
    {
        int arenas = Armory.Instance.GetArenasCount();
        // New chests on every load, because the content readers append items and add up chances:
        // reusing the old ones would count each item twice after a reload.
        for (int type = 0; type < m_chests.Length; type++)
            m_chests[type] = [.. Enumerable.Range(0, arenas).Select(_ => new InternalChest())];

        LoadChestsSettings();
        // The suffix selects a parallel set of content tables, such as Gacha_EventChests_Hunting.
        // The settings table is the same for both.
        string family = Game.IsHuntingUnlockedFirstABTest() ? "_Hunting" : "";
        foreach (string name in s_contentTables)
            new ContentTableReader(m_loadTable($"Armory/{name}{family}"), m_chests).Read();
    }

    void LoadChestsSettings()
    {
        Table table = m_loadTable("Armory/Gacha_ChestsSettings");
        // Counts only the lines read in full. After a line that fails, the next one is tried for
        // the same block and chest, and overwrites any cells already stored.
        int accepted = 0;
        // The condition is evaluated anew before each line, so reading stops once every block has
        // a line for every chest type, and later lines are ignored.
        foreach (TableRow row in table.Rows.TakeWhile(_ => accepted < s_settingsBlocks.Length * m_chests.Length))
        {
            (int blockIndex, int type) = Math.DivRem(accepted, m_chests.Length);
            SettingsBlock block = s_settingsBlocks[blockIndex];
            try
            {
                foreach (var (arena, chest) in m_chests[type].Index())
                {
                    int value = row.IntAt(arena);
                    // A difference means that the value was corrected. A maximum of 4 under a
                    // stored minimum of 10 is kept as 10 and logged.
                    if (block.Store(chest, value) != value)
                        table.LogError($"Invalid {block.Name}, chest={(ChestType)type} arena={arena + 1}");
                }
                accepted++;
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                table.LogError($"Invalid {block.Name}, chest={(ChestType)type} error={failure.Message}");
            }
        }
    }

    /// <param name="Store">Stores a cell, corrected where it is out of range, and returns what it stored.</param>
    sealed record SettingsBlock(string Name, Func<InternalChest, int, int> Store);
}
