/*
 * Keeps the objective's lives in a survival round and shows the screens around its waves.
 * m_playerLivesSurvival is the count; each change is passed on to the survival objective and to
 * the lives display. ResetSurvivalPlayerLives has to fill it before BeginSurvivalTurn starts the
 * waves and gives the count to the objective. Around the waves, PrepareSurvivalStage and
 * ResetSurvivalWave lock the input, and PrepareSurvivalWave frees it.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

// Survival: the lives of the objective, and the screens that the wave manager asks for between its waves.
public sealed partial class GameManager
{
    const float SURVIVAL_TARGET_DISTANCE = -70;

    /// <summary>
    /// Stays at -1 until the first reset; from then on it lies between 0 and FullSurvivalLives.
    /// </summary>
    int m_playerLivesSurvival = -1;
    bool m_survivalDoTakeDamage = true;
    bool m_survivalObjectiveShieldBuff;

    /// <summary>
    /// Throws outside a survival round instead of giving null, so members that use it may be called
    /// only while such a round exists.
    /// </summary>
    SurvivalWaveManager SurvivalWaves => GetSurvivalWaveManager() ?? throw NoRound();
    int FullSurvivalLives => (GetSemiAutomaticSurvivalRoundSettings() ?? throw NoRound()).playerLives;

    public int GetSurvivalPlayerLives() => m_playerLivesSurvival;
    public bool SurvivalDoTakeDamage() => m_survivalDoTakeDamage;
    /// <summary>
    /// The argument says whether damage counts: false makes the objective invulnerable, true
    /// restores normal play.
    /// </summary>
    public void SurvivalNoDamageCheat(bool doTakeDamage) => m_survivalDoTakeDamage = doTakeDamage;
    public void SurvivalSetObjectiveShieldBuff(bool isUp) => m_survivalObjectiveShieldBuff = isUp;

    public void ResetSurvivalPlayerLives()
    {
        m_playerLivesSurvival = FullSurvivalLives;
        SurvivalWaves.GetSurvivalObjective().SetHealth(m_playerLivesSurvival);
        UpdateSurvivalLivesLeft();
    }

    public void AddSurvivalPlayerLives(int amount)
    {
        // Held between none and the round's full number: with 9 of 10 left, adding 3 gives 10.
        m_playerLivesSurvival = Math.Clamp(m_playerLivesSurvival + amount, 0, FullSurvivalLives);
        SurvivalWaves.GetSurvivalObjective().AddLives(amount);
        UpdateSurvivalLivesLeft();
    }

    public void SurvivalTargetHitPlayer(SurvivalTarget target, float damage)
    {
        // Any one of these makes the hit count for nothing: no sound, no lost life and no word to
        // the objective.
        if (!IsSemiAutomaticSurvivalRound() || !m_survivalDoTakeDamage || m_survivalObjectiveShieldBuff)
            return;
        // The cast drops the fraction, so damage of 2.7 costs 2 lives, and the count stops at 0.
        m_playerLivesSurvival = Math.Max(m_playerLivesSurvival - (int)damage, 0);
        PlaySound("Sfx/sfx_penalty");
        UpdateSurvivalLivesLeft();
        SurvivalWaves.GetSurvivalObjective().OnHit(target, damage);
    }

    public void UpdateSurvivalLivesLeft()
    {
        // The display takes the share lost, not the share left: 3 lives of 10 give 0.7. The cast
        // to float prevents a whole-number division, which would give 0 for any partial count.
        float lost = 1 - (float)m_playerLivesSurvival / FullSurvivalLives;
        m_igm.SetSurvivalLivesLeft(lost, lost);
    }

    public void UpdateSurvivalRemainingTargetsText() =>
        m_igm.SetSurvivalTargetsLeft(SurvivalWaves.m_remainingTargets, SurvivalWaves.m_remainingTargetsToSpawn);

    public void PrepareSurvivalStage()
    {
        var (message, duration) = SurvivalNotice(SurvivalWaves.m_betweenStagesDuration);
        m_igm.ShowSurvivalStage(SurvivalWaves.m_stage, SurvivalWaves.m_currentWave, message, duration);
        // The player cannot shoot while the stage screen is up; PrepareSurvivalWave lifts this and
        // closes the screen.
        AllowSurvivalInput(false);
        m_igm.SetCenterSubtitle(SurvivalWaves.GetWaveString());
        m_igm.ResetSurvivalBuffs();
    }

    public void PrepareSurvivalWave()
    {
        AllowSurvivalInput(true);
        m_igm.CloseSurvivalStage();
    }

    public void PostSurvivalWave()
    {
        // Unlike the screen before a stage, this one leaves the input as it is.
        var (message, duration) = SurvivalNotice(SurvivalWaves.m_betweenWavesDuration);
        m_igm.ShowSurvivalWave(SurvivalWaves.m_stage, SurvivalWaves.m_currentWave, message, duration);
        m_igm.SetCenterSubtitle(SurvivalWaves.GetWaveString());
    }

    public void ResetSurvivalWave()
    {
        // Controls, reload and aim are all dropped before the input is locked, so none of them
        // carries over into the next attempt.
        m_input.GetPlayerControl().Reset();
        m_player.InterruptReload();
        m_player.Aim(false);
        AllowSurvivalInput(false);
        m_cameraManager.SetCameraModePlayer(true);
        m_igm.SetCenterSubtitle(null);
        m_igm.DisableSurvivalBuffs();
    }

    public void OutOfLivesSurvival()
    {
        SetPreTurnText(Strings.Get(Str.SURVIVAL_OUT_OF_LIVES));
        ClearCenterTexts();
        m_igm.DisableSurvivalBuffs();
    }

    public void GameOverSurvival()
    {
        m_igm.ShowSurvivalOutcome(false, (int)SurvivalWaves.m_betweenStagesDuration);
        ClearCenterTexts();
        m_igm.DisableSurvivalBuffs();
        // HIDDEN in place of the number takes the count of remaining targets off the screen.
        m_igm.SetSurvivalTargetsLeft(HIDDEN, 0);
    }

    /// <summary>
    /// Borrows the panels of a match between two players: the left side stands for the lives, the
    /// right side for the remaining targets. That is why multiplayer is switched on here.
    /// </summary>
    void LayOutSurvivalMenu()
    {
        m_igm.SetLeftAvatarFace("Survival_Lives");
        m_igm.SetLeftTitle(Strings.Get(Str.SURVIVAL_REMAINING_LIVES));
        m_igm.SetRightName(Strings.Get(Str.SURVIVAL_REMAINING_TARGETS_TITLE));
        m_igm.SetMultiplayer(true);
        m_igm.ShowRightAvatar(true);
        m_igm.SetRightAvatarFace("Survival_Targets");
        m_igm.SetLeftProgressBarRed();
    }

    void BeginSurvivalTurn()
    {
        m_hud.SetTargetDistance(SURVIVAL_TARGET_DISTANCE, false);
        SurvivalWaves.Run();
        // Follows Run, so that the objective starts the turn with the lives counted here.
        SurvivalWaves.GetSurvivalObjective().SetHealth(m_playerLivesSurvival);
    }

    void AllowSurvivalInput(bool allow)
    {
        m_input.Node.Active = allow;
        m_igm.ShowPressAndHold(allow);
    }

    /// <summary>The screen stays longer when it has to tell that the targets have grown tougher.</summary>
    (string? Message, int Seconds) SurvivalNotice(float pause) => SurvivalWaves.HasTargetHPIncreased()
        ? (Strings.Get(Str.GOALKEEPER_TARGET_HP_INCREASED), (int)pause + (int)SurvivalWaves.m_targetHPIncreasedDuration)
        : (null, (int)pause);
}
