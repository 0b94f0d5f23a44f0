namespace Torvane.Economy;

/// <summary>The catalogue of weapons and arenas.</summary>
[NotBuilt]
public sealed partial class Armory
{
    public enum CaliberType { BA_ShortRange, BA_LongRange, BA_ExtraLongRange, SA_ShortRange, SA_LongRange, SG_ShortRange, Length }
}
