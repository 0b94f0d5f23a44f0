namespace Torvane.Economy;

public sealed partial class Boosters
{
    /// <summary>The kinds of booster; <see cref="None"/> is what a player has equipped by default.</summary>
    public enum BoosterType
    {
        None, SmartEye, eVisor, ARVision, CyberEye, EvilEye, BlizzardVision, SantaVision, LoveSight, GoldenVisor,
        EggVision, EagleEye, Boom, StarsVisor, Godrays, BubbleVision, Undead, SparkleVision, SnowShot,
        Length,
    }

    /// <summary>A count of boosters of one kind.</summary>
    public sealed class Booster
    {
        public BoosterType m_type;
        public int m_quantity;
    }

    /// <summary>One kind of booster and the perks it brings. Descriptions sort by rarity.</summary>
    public sealed class BoosterDescription : IComparable<BoosterDescription>
    {
        public BoosterType m_type = BoosterType.Length;
        public Armory.RarityType m_rarity = Armory.RarityType.Length;
        public int m_minRecommendedArena = -1;
        public string m_icon = "";
        public string m_displayNameString = nameof(Str.UNDEFINED_STRING);
        public Perks.SerializedPerk[] m_perks = [];

        Str m_text;

        public Str GetStr()
        {
            if (m_text == Str.UNDEFINED_STRING)
                m_text = Strings.Get(m_displayNameString);
            if (m_text == Str.UNDEFINED_STRING)
                GameDebug.LogError($"BoosterDescription: Undefined string id for {m_type}");
            return m_text;
        }

        public string GetText() => Strings.Get(GetStr());

        public int CompareTo(BoosterDescription? other) => other == null ? 1 : m_rarity.CompareTo(other.m_rarity);
    }

    /// <summary>One shop offer of boosters.</summary>
    public sealed class BoosterPack
    {
        public string ql_customTag = "";
        public string id = "";
        public string title = "";
        public int sortIdx;
        public int quantity;

        /// <summary>The price before a promotion.</summary>
        public int oldPrice;
        public int price;
        public long end_promotion_date;
    }
}
