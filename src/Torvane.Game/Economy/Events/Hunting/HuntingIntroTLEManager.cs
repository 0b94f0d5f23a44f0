namespace Torvane.Economy;

/// <summary>Runs the hunting introduction.</summary>
[NotBuilt]
public sealed partial class HuntingIntroTLEManager : ProcessSingleton<HuntingIntroTLEManager>
{
    public void AddEnergy(int amount, bool hasCapping) { }

    public bool AreEventsEnabled() => false;

    public bool IsEventJoined() => false;
}
