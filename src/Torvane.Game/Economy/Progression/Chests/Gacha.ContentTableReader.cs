/*
 * Fills the chests' item lists, rarity chances and guaranteed card counts from one content table.
 * The header comes first because it builds the list of columns, each tied to one chest in one
 * arena, that every later line is read against. Guarantee lines then write into those chests, and
 * item lines append candidates to them. Bad cells are logged and replaced by a fallback, while a
 * line with an unknown item or a wrong category is skipped whole. Reading appends to the lists, so
 * the chests must be new before the first table is read.
 */
namespace Torvane.Economy;

public sealed partial class Gacha
{
    /// <summary>The guarantee lines of a content table, in their order. Boosters have none.</summary>
    public enum CSVCategory
    {
        /// <summary>
        /// The kind and rarity are computed from the number: below RARITY_COUNT is a part, the next
        /// run is a weapon, and the remainder is the rarity. The order within each run must
        /// therefore follow the rarities.
        /// </summary>
        Part_Common,
        Part_Rare,
        Part_Epic,
        Part_Legendary,
        Part_Mythical,
        Weapon_Common,
        Weapon_Rare,
        Weapon_Epic,
        Weapon_Legendary,
        Weapon_Mythical,
        Booster_Common,
        Booster_Rare,
        Booster_Epic,
        Booster_Legendary,
        Booster_Mythical,
        Length,
    }

    /// <summary>
    /// Reads a content table: a header that names chest types, ten lines of guarantees, then a line for each item.
    /// After three leading cells, every line holds one cell per arena for each chest of the header.
    /// </summary>
    sealed class ContentTableReader(Table table, InternalChest[][] chests)
    {
        const int LEADING_CELLS = 3;
        const int GUARANTEE_LINES = 2 * RARITY_COUNT;

        /// <summary>
        /// Column i stands for cell LEADING_CELLS + i. With three arenas and a header naming chests
        /// 0 and 1, column 4 is chest 1 in its second arena and is read from cell 7.
        /// </summary>
        readonly List<(ChestType Type, int Arena, InternalChest Chest)> m_columns = [];

        public void Read() => table.Read(row =>
        {
            if (row.Line == 1)
                ReadHeader(row);
            else if (row.Line - 2 < GUARANTEE_LINES)
                ReadGuarantees(row, row.Line - 2);
            else if (!row.IsBlank)
                ReadItem(row);
        });

        void ReadHeader(TableRow row)
        {
            // Only the order of the named chests counts, not the cells they stand in, so a name
            // may be followed by empty cells over its other arenas.
            foreach (int cell in Enumerable.Range(0, row.Count).Where(cell => !row.IsEmpty(cell)))
            {
                if (row.TryInt(cell, out int type) && type >= 0 && type < chests.Length)
                    m_columns.AddRange(chests[type].Select((chest, arena) => ((ChestType)type, arena, chest)));
                else
                    table.LogError($"Unknown chest, name={row[cell]}");
            }
        }

        void ReadGuarantees(TableRow row, int position)
        {
            // The first cell must repeat the line's own position, so a missing or swapped line is
            // reported and not stored under another category.
            bool known = row.TryInt(0, out int category) && category is >= 0 and < GUARANTEE_LINES;
            if (!known || category != position)
            {
                table.LogError($"{(known ? "Wrong" : "Unknown")} category, name={row[0]}");
                return;
            }

            foreach (var (index, column) in m_columns.Index())
            {
                // A bad cell is logged but still stores 0, so it guarantees nothing.
                if (!TryCount(row, LEADING_CELLS + index, 0, out int cards))
                    table.LogError($"Wrong guaranteed cards, category={(CSVCategory)category} {Describe(index)}");
                // Category 7, for example, is not below 5, so it goes to the weapons, and 7 % 5 =
                // 2 makes it the epic entry.
                int[] guarantees = category < RARITY_COUNT ? column.Chest.parts_at_least : column.Chest.weapons_at_least;
                guarantees[category % RARITY_COUNT] = cards;
            }
        }

        void ReadItem(TableRow row)
        {
            string name = row[0];
            if (GenerateChestItem(name) is not { } item)
            {
                table.LogError($"Unknown item, item={name}");
                return;
            }

            if (!TryCount(row, 1, 0, out item.layer))
                table.LogError($"Wrong item layer, item={name}");
            // An empty amount means one card. Only a written 0 gets past this as 0, and it takes
            // the item out of every chest of the table.
            if (!TryCount(row, 2, 1, out item.count))
                table.LogError($"Wrong item amount, item={name}");
            if (item.count == 0)
                return;

            foreach (var (index, column) in m_columns.Index())
            {
                if (!TryCount(row, LEADING_CELLS + index, 0, out int chance))
                    table.LogError($"Wrong chance, item={name} {Describe(index)}");
                if (chance == 0)
                    continue;
                // The same item object is handed to the candidate of each column, so whoever
                // changes a drawn item needs a copy of it.
                column.Chest.items.Add(new Candidate(item, chance));
                // Keeps the rarity's total equal to the sum of the chances of its candidates; both
                // must change together.
                column.Chest.rarity_chances[(int)item.rarity] += chance;
            }
        }

        ChestItem? GenerateChestItem(string name)
        {
            (ChestItem? item, string kind) = name.Split('_', 2) switch
            {
                ["Booster", var booster] => (BoosterItem(booster), "booster"),
                ["WildCard", _] => (WildCardItem(name), "wild card"),
                _ => ((ChestItem?)PartItem(name) ?? WeaponItem(name), "weapon"),
            };
            if (item is null)
                table.LogError($"Unknown {kind}, name={name}");
            return item;
        }

        /// <summary>
        /// A part is named by its attribute and rarity, as in "BA_Zoom_Rare_Parts". There are no mythical ones.
        /// </summary>
        static ChestPart? PartItem(string name) =>
        (
            from attribute in Enum.GetValues<Armory.AttributeType>()[..^1]
            where name.StartsWith(attribute.ToString(), StringComparison.Ordinal)
            from rarity in Enum.GetValues<Armory.RarityType>()[..(int)Armory.RarityType.Mythical]
            where name.EndsWith($"{rarity}_Parts", StringComparison.Ordinal)
            select new ChestPart { partType = attribute, rarity = rarity }
        ).FirstOrDefault();

        /// <summary>An empty cell gives the fallback; so does a negative or unreadable one, which is also a failure.</summary>
        static bool TryCount(TableRow row, int cell, int fallback, out int value)
        {
            if (!row.IsEmpty(cell) && row.TryInt(cell, out value) && value >= 0)
                return true;
            value = fallback;
            return row.IsEmpty(cell);
        }

        string Describe(int column) => $"chest={m_columns[column].Type} arena={m_columns[column].Arena + 1}";
    }
}
