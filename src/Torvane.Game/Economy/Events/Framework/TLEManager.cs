namespace Torvane.Economy;

/// <summary>The hub of the time-limited events.</summary>
[NotBuilt]
public sealed partial class TLEManager : ProcessSingleton<TLEManager>
{
    public static bool HasCustomWeapon() => false;
}
