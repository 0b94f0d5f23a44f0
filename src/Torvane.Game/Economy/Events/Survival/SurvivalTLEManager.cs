namespace Torvane.Economy;

/// <summary>Runs the survival event.</summary>
[NotBuilt]
public sealed partial class SurvivalTLEManager : ProcessSingleton<SurvivalTLEManager>
{
    public bool IsEventJoined() => false;
    public int GetCurrentStage() => 0;
    public void AddCurrency(int amount) { }
    public void AddPowerup(SurvivalPowerups.PowerupType type, int amount) { }
    public int GetStagesCount() => 1;
    public int GetDamage() => 20;
    public void CheatSetEndStageWave(int wave) { }
    public void EndStage() { }
    public void EndWave() { }
    public void GiveRewards() { }
    public void OutOfLives(int targetHealth) { }
    public int GetReviveAdsCount() => 0;
    public int GetReviveHCCapping() => 0;
    public int GetReviveAdsCapping() => 0;
    public int GetReviveCost(int retryIndex) => 0;
    public int GetReviveTimer() => 0;
    public int GetRefreshPerksCost() => 0;
    public int GetPowerupQuantity(SurvivalPowerups.PowerupType type) => 0;
    public bool UsePowerup(SurvivalPowerups.PowerupType type) => false;
    public enum SurvivalRewardType { Currency, Powerup, Chest, Length }
    public int GetCurrentWave() => 0;
    public bool IsBestRecord() => false;
    public bool HasCurrentRewards() => false;
    public PlayerProfile.PendingReward? GetCurrentReward(SurvivalRewardType type) => null;
}
