using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;
using PowerupType = Torvane.Economy.SurvivalPowerups.PowerupType;

namespace Torvane.Economy;

public partial class SurvivalTLEManager
{
    public enum SurvivalRewardType { Currency, Powerup, Chest, Length }

    /// <summary>What the last grant held, for the end screen.</summary>
    readonly Dictionary<SurvivalRewardType, PendingReward> m_currentRewards = [];

    /// <summary>The best run when the current run began; none before the first run of this process.</summary>
    (int Stage, int Wave)? m_recordBeforeRun;

    StageRewardConfig CurrentStage => m_config.m_stageRewards.Nearest(Info.stage);

    public int GetStagesCount() => m_config.m_stageRewards.Count;
    public int GetCurrentStage() => m_config.m_stageRewards.NearestIndex(Info.stage);
    public bool IsStageCompleted(int stage) => stage < Info.stage;
    public int GetWavesCount() => CurrentStage.m_waveRewards.Count;
    public int GetCurrentWave() => CurrentStage.m_waveRewards.NearestIndex(Info.wave);

    /// <summary>The stage in the hundreds and the wave in the units, both counted from 1.</summary>
    public int GetTrackingScore() => (GetCurrentStage() + 1) * 100 + GetCurrentWave() + 1;

    public (Gacha.ChestType Type, int Count) GetStageChestReward(int stage) =>
        (m_config.m_stageRewards[stage].m_chestReward, m_config.m_stageRewards[stage].m_chestValue);

    /// <summary>
    /// Whether the run beat the best run kept before it began: every wave's save raises the kept record at once, so the run is
    /// measured against the record as it stood at its start.
    /// </summary>
    public bool IsBestRecord() => (Info.stage, Info.wave).CompareTo(m_recordBeforeRun ?? KeptRecord) > 0;

    static (int Stage, int Wave) KeptRecord => (Profile.GetSurvivalMaxStageRecord(), Profile.GetSurvivalMaxWaveRecord());

    public bool HasCurrentRewards() => m_currentRewards.Count > 0;

    public PendingReward? GetCurrentReward(SurvivalRewardType type) => m_currentRewards.GetValueOrDefault(type);

    /// <summary>Spends the energy of a match, which begins at the first wave of the current stage. Kept at once.</summary>
    public void StartMatch()
    {
        m_recordBeforeRun = KeptRecord;
        Info.wave = Info.recommendedDamage = 0;
        Info.hasPlayedFirstMatch = true;
        AddEnergy(-GetPlayEnergyCost());
        SaveProgress();
    }

    public void EndWave()
    {
        Info.wave = Math.Min(Info.wave + 1, GetWavesCount());
        Info.giveRewards = true;
        SaveProgress();
    }

    public void EndStage()
    {
        GiveRewards();
        Info.stage = Math.Min(Info.stage + 1, GetStagesCount());
        SaveProgress();
    }

    public void OutOfLives(int lastBaseTargetHealth)
    {
        Info.giveRewards = true;
        Info.recommendedDamage = lastBaseTargetHealth;
        SaveProgress();
    }

    /// <summary>Queues the pay of the last wave completed, if it is still due. A first run always pays a multishot.</summary>
    /// <returns>Whether anything was queued.</returns>
    public bool GiveRewards()
    {
        m_currentRewards.Clear();
        bool isTutorial = !Info.receivedMultishotTutorialReward && !Profile.IsSurvivalMultishotTutorialDone();
        int wave = isTutorial ? Math.Max(Info.wave - 1, 0) : Info.wave - 1;
        if (!Info.giveRewards || Info.stage >= GetStagesCount() || wave < 0 || wave >= GetWavesCount())
            return false;

        DrawRewards(wave, isTutorial);
        Profile.AddOfflineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.SurvivalReward,
            rewards = [.. m_currentRewards.OrderBy(reward => reward.Key).Select(reward => reward.Value)],
        });
        Info.receivedMultishotTutorialReward |= isTutorial;
        Info.giveRewards = false;
        SaveProgress();
        return true;
    }

    void DrawRewards(int wave, bool isTutorial)
    {
        StageRewardConfig stage = CurrentStage;
        WaveRewardConfig pay = stage.m_waveRewards[wave];
        if (Dice.Range(pay.m_currencyMin, pay.m_currencyMax + 1) is > 0 and var currency)
            m_currentRewards[SurvivalRewardType.Currency] = new("", currency, RewardCardType.SurvivalCoins);

        if (Math.Max(Dice.Range(pay.m_powerUpMin, pay.m_powerUpMax + 1), isTutorial ? 1 : 0) is > 0 and var count)
        {
            var type = isTutorial ? PowerupType.Multishot : (PowerupType)Dice.Range(1, (int)PowerupType.Length);
            m_currentRewards[SurvivalRewardType.Powerup] =
                new("", ShopInterface.CompressSurvivalPowerupIntData(type, count), RewardCardType.SurvivalPowerup);
        }

        if (wave == stage.m_waveRewards.Count - 1)
        {
            int arena = Math.Max(Profile.GetUnlockedArenas() - 1, 0);
            m_currentRewards[SurvivalRewardType.Chest] =
                new("", ShopInterface.CompressChestIntData(stage.m_chestReward, arena, stage.m_chestValue), RewardCardType.Chest);
        }
    }
}
