namespace Torvane.Economy;

/// <summary>The catalogue of boosters.</summary>
[NotBuilt]
public sealed partial class Boosters
{
    public enum BoosterType { None, SmartEye, eVisor }
}
