namespace Torvane.Economy;

/// <summary>Runs the hunting event.</summary>
[NotBuilt]
public sealed partial class HuntingTLEManager : ProcessSingleton<HuntingTLEManager>
{
    public void AddEnergy(int amount, bool hasCapping) { }
}
