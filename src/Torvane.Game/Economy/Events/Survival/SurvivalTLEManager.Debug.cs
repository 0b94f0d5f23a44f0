/*
 * Moves the survival event's saved progress by hand. Single fields are written through Cheat,
 * which updates the profile's survival data but neither calls SaveJson nor raises an event;
 * CheatRefresh raises the events separately.
 */
namespace Torvane.Economy;

public partial class SurvivalTLEManager
{
    public void CheatSetEndStageWave()
    {
        // EndWave adds the last one: with 10 waves, 9 becomes 10 and the reward falls due.
        Info.wave = GetWavesCount() - 1;
        EndWave();
    }

    public void CheatResetEvent()
    {
        ResetPlayerInfo();
        Profile.ResetSurvivalCheatTime();
    }

    public void CheatIncStage()
    {
        // Set first, so that the update inside Cheat covers both fields.
        Info.wave = 0;
        Cheat(ref Info.stage, Math.Min(Info.stage + 1, GetStagesCount() - 1));
    }

    public void CheatResetCurrency() => Cheat(ref Info.survivalCurrency, 0);
    public void CheatResetStage() => Cheat(ref Info.stage, 0);
    public void CheatIncWave() => Cheat(ref Info.wave, Math.Min(Info.wave + 1, GetWavesCount() - 1));
    public void CheatResetWave() => Cheat(ref Info.wave, 0);
    public void CheatAddEnergy(int sign) => AddEnergy(sign * GetPlayEnergyCost());
    public void CheatIncDamageLevel() => Cheat(ref Info.upgradeIndex, Math.Min(Info.upgradeIndex + 1, GetMaxUpgradeLevel()));
    public void CheatResetDamageLevel() => Cheat(ref Info.upgradeIndex, 0);
    public void CheatGiveRewards() => Cheat(ref Info.giveRewards, true);

    public void CheatRefresh()
    {
        OnRefresh?.Invoke();
        OnProgress?.Invoke();
    }

    static void Cheat<T>(ref T field, T value)
    {
        field = value;
        Profile.UpdateSurvivalPlayerInfo();
    }
}
