namespace Torvane.Economy;

/// <summary>The perks' icons and values.</summary>
public sealed class PerksConfig
{
    public Dictionary<Perks.Type, PerkConfig> Perks = [];
}

/// <summary>One perk's sprite name and its value at each tier.</summary>
public sealed class PerkConfig
{
    public string Sprite = "";
    public float[] Values = [];

    /// <summary>The values are fractions, shown as percentages.</summary>
    public bool IsPercent;
}
