namespace Torvane.Economy;

public sealed partial class Gacha
{
    const int RARITY_COUNT = (int)Armory.RarityType.Length;

    /// <summary>The currency that surplus weapon cards turn into.</summary>
    public enum ExcedentType
    {
        SoftCurrency,
        HardCurrency,
        Length,
    }

    public enum ChestBonusType
    {
        /// <summary>Multiplies the weights of the matching items.</summary>
        Chance,

        /// <summary>Adds cards of the named item.</summary>
        Extra,

        Length,
    }

    /// <summary>What one kind of chest promises in one arena. The arrays are indexed by rarity.</summary>
    public class Chest
    {
        public int soft_currency_min;
        public int soft_currency_max;
        public int hard_currency_min;
        public int hard_currency_max;
        public int cards;
        public readonly int[] parts_at_least = new int[RARITY_COUNT];
        public readonly int[] weapons_at_least = new int[RARITY_COUNT];
        public readonly int[] rarity_chances = new int[RARITY_COUNT];
    }

    /// <summary>The sweetener that a shop chest may carry.</summary>
    public sealed class ChestBonus
    {
        public ChestBonusType type = ChestBonusType.Length;
        public int count;
        public string item = "";
    }

    /// <summary>What came out of an opened chest.</summary>
    public sealed class ChestResult
    {
        public ChestType chest_type;
        public int hard_currency;

        /// <summary>Coins, or survival coins for the survival chest.</summary>
        public int soft_currency;

        public int meta_currency;

        /// <summary>Tokens paid for surplus weapon cards.</summary>
        public int extra_hard_currency;

        /// <summary>Coins paid for surplus weapon cards.</summary>
        public int extra_soft_currency;

        /// <summary>The cards that the player's league added.</summary>
        public int extra_cards;

        public List<ChestItem> items = [];
        public bool needShowMysteryCard = true;
    }

    internal sealed class InternalChest : Chest
    {
        /// <summary>How many distinct items the cards are spread over.</summary>
        public int slots;

        public readonly List<Candidate> items = [];
    }

    /// <summary>An item with its draw weight. Pools tell their candidates apart by identity.</summary>
    internal sealed class Candidate(ChestItem item, int chance)
    {
        public ChestItem Item { get; } = item;

        public int Chance { get; } = chance;
    }
}
