namespace Torvane.Online;

/// <summary>The hard-currency price of one missing weapon part, by rarity.</summary>
public sealed class AttributeInstantUpgradeCost
{
    public int common { get; set; } = 4;
    public int rare { get; set; } = 16;
    public int epic { get; set; } = 64;
    public int legendary { get; set; } = 256;
    public int mythical { get; set; } = 1024;

    /// <summary>Percent by which each further missing part is dearer.</summary>
    public float multiplier { get; set; } = 20f;
}
