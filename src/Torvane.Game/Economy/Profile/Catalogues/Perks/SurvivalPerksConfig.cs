namespace Torvane.Economy;

/// <summary>The perks that are picked between the waves of the survival event.</summary>
public sealed class SurvivalPerksConfig
{
    public SurvivalPerkConfig[] SurvivalPerksCfg = [];
}

/// <summary>How the survival event offers one perk.</summary>
public sealed class SurvivalPerkConfig
{
    public Perks.Type m_type;

    /// <summary>The perk can be picked more than once in a run.</summary>
    public bool m_isStackable;
    public SurvivalPerkRarity m_rarity;
    public bool m_hasAlternateStrings;
    public string m_alternateNameString = "";
    public string m_alternateInfoString = "";
}

/// <summary>How seldom a survival perk is offered.</summary>
public enum SurvivalPerkRarity { Rare, Epic, Legendary, Length }
