/*
 * Reads the wave table and the pool table when a Tables object is built. Each wave row names the
 * pools its cards come from. In the pool table, a row that starts with a number opens a pool, and
 * the rows below it add cards to that pool. CardNamed turns the text of a name into the right kind
 * of card. Nothing is fitted to a player here; ForPlayer does that at each draw.
 */
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

public partial class ShootingGallery
{
    /// <summary>
    /// A rung of the ladder: its chance of a malfunction in percent, and the pool and weight of each reward card.
    /// </summary>
    sealed record Wave(int FailChance, List<(int Pool, int Weight)> Cards)
    {
        /// <summary>
        /// Four reward cards leave no room for a malfunction, so DrawWave adds one only to waves of
        /// three.
        /// </summary>
        public bool IsSpecial => Cards.Count == CARDS_PER_WAVE;
    }

    /// <summary>The ladder and its pools. A table that cannot be read closes the gallery.</summary>
    sealed class Tables
    {
        const int MAX_POOL = 100;
        const int MAX_WEIGHT = 1_000_000;

        public readonly List<Wave> Waves = [];
        public readonly List<(int Pool, Item Card)> Cards = [];
        public readonly List<Item> TopRewards = [];
        public readonly List<Item> SpecialRewards = [];
        public readonly bool AreComplete;

        /// <summary>
        /// Stays set from one row to the next, so the order of rows decides which pool a card
        /// joins.
        /// </summary>
        int m_openPool;

        /// <summary>
        /// The wave table is chosen only here, so a change of the test group needs a new Tables
        /// object. If the waves fail, the pools are not read.
        /// </summary>
        public Tables() => AreComplete =
            Read(Game.IsHuntingUnlockedFirstABTest() ? "ShootingGallery_Waves_Hunting" : "ShootingGallery_Waves", ReadWave)
            && Read("ShootingGallery_Pools", ReadPoolRow);

        /// <summary>
        /// The count check is needed because All is true for an empty list.
        /// </summary>
        static bool Read(string name, Action<TableRow> read) =>
            Table.Load("Armory/" + name).Rows is { Count: > 0 } rows && rows.All(row => row.TryRead(read));

        /// <summary>
        /// A value out of range becomes the least one, not the nearest: pool 150 turns into 0, not
        /// 100.
        /// </summary>
        static int Within(TableRow row, string what, int value, int least, int most = int.MaxValue)
        {
            if (value >= least && value <= most)
                return value;
            row.LogError($"Invalid {what} value {value}!");
            return least;
        }

        void ReadWave(TableRow row)
        {
            var wave = new Wave(Within(row, "fail chance", row.Int(), 0), []);
            // Pairs of pool and weight start at columns 1, 3, 5 and 7. A pair with an unreadable
            // cell is skipped, which is how a row gets only three cards.
            for (int column = 1; column < 2 * CARDS_PER_WAVE; column += 2)
            {
                if (row.TryInt(column, out int pool) && row.TryInt(column + 1, out int weight))
                    wave.Cards.Add((Within(row, "reward pool", pool, 0, MAX_POOL), Within(row, "reward weight", weight, 0,
                        MAX_WEIGHT)));
            }
            // A rejected row takes no index, so the waves after it move down by one.
            if (wave.Cards.Count >= CARDS_PER_WAVE - 1)
                Waves.Add(wave);
            else
                row.LogError($"Invalid rewards count, wave index: {Waves.Count}!");
        }

        void ReadPoolRow(TableRow row)
        {
            if (row.TryInt(0, out int pool))
            {
                m_openPool = pool;
                return;
            }

            int quantity = Within(row, "quantity", row.IntAt(1), 1), weight = Within(row, "weight", row.IntAt(2), 0);
            // The optional flag is 0 for an ordinary card, 1 for a top reward and 2 for a top
            // reward that is also special.
            int prominence = row.TryInt(3, out int flag) ? Within(row, "top", flag, 0, 2) : 0;
            if (CardNamed(row[0]) is not { } named)
            {
                row.LogError($"Invalid item value {row[0]}!");
                return;
            }

            Item card = named with { quantity = quantity, weight = weight };
            Cards.Add((m_openPool, card));
            if (prominence > 0)
                TopRewards.Add(card);
            if (prominence > 1)
                SpecialRewards.Insert(0, card);
        }

        /// <summary>
        /// Splitting into at most two pieces keeps underscores inside an id. A name whose lookup
        /// fails in its own arm falls through to the part and weapon readings, and null means that
        /// none of them fit.
        /// </summary>
        static Item? CardNamed(string name) => name.Split('_', 2) switch
        {
            ["Currency", var currency] when currency.Contains("Coins") => new CoinsItem(),
            ["Currency", var currency] when currency.Contains("Tokens") => new TokensItem(),
            ["Booster", var booster] when Boosters.Instance.GetBoosterDescription(Boosters.Instance.GetBooster(booster))
                is { } known =>
                new BoosterItem(known.m_type, known.m_rarity),
            ["Collectible", var id] when Collectibles.Instance.GetTypeFromStringId(id) is var kind
                && Collectibles.Instance.GetItem(kind, id)
                    is { } known => new CollectibleItem(kind, id, (RarityType)known.Rarity),
            ["WildCard", var rest] when Enum.TryParse(rest.Split('_')[^1], out RarityType rarity) => new WildCardItem(rarity),
            _ => PartNamed(name) ?? WeaponNamed(name),
        };

        /// <summary>
        /// The first two pieces form the attribute and the one before "Parts" is the rarity; pieces
        /// between them are ignored.
        /// </summary>
        static Item? PartNamed(string name) =>
            name.Split('_') is [var weaponClass, var trait, .., var grade, "Parts"]
            && Enum.TryParse($"{weaponClass}_{trait}", out AttributeType attribute) && Enum.TryParse(grade, out RarityType rarity)
                ? new PartItem(attribute, rarity)
                : null;

        /// <summary>
        /// CaliberType.Length is the lookup's answer for an unknown id, so it yields no card.
        /// </summary>
        static WeaponItem? WeaponNamed(string id) =>
            Armory.Instance.GetCaliberTypeByWeaponId(id) is not CaliberType.Length and var caliber
            ? new WeaponItem(caliber, id, Armory.Instance.GetWeaponRarity(caliber, id))
            : null;
    }
}
