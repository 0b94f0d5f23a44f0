namespace Torvane.Economy;

/// <summary>The boosters that exist, in the order in which screens list them.</summary>
public sealed class BoostersConfig
{
    public Boosters.BoosterDescription[] BoostersCfg = [];
}
