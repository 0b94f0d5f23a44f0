namespace Torvane.Economy;

/// <summary>Runs the survival event.</summary>
[NotBuilt]
public sealed partial class SurvivalTLEManager : ProcessSingleton<SurvivalTLEManager>
{
    public bool IsEventJoined() => false;
    public int GetCurrentStage() => 0;
    public void AddCurrency(int amount) { }
    public void AddPowerup(SurvivalPowerups.PowerupType type, int amount) { }
}
