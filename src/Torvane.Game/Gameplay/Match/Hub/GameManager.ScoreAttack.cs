/*
 * Runs the steps between the shots of a score attack and keeps the prize on display in line with
 * the score. PrepareNextShot refills the turn timer, sets up the shot, refreshes the prize and
 * picks the next game state. The Enter methods prepare the scene for their states and set
 * m_gameStateTimer to how long each lasts. Settings come from ScoreAttack, which throws when the
 * current round has none.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using static Torvane.Economy.Gacha.ChestType;

namespace Torvane.Managers.Gameplay;

// Score attack: one shooter, several shots at each target, and a ladder of prizes.
public sealed partial class GameManager
{
    const float DESTROY_EFFECT_MIN_TIME = 0.25f;

    /// <summary>
    /// The tier now on display. It starts at -1, which no real tier has, so the first update always
    /// draws a prize.
    /// </summary>
    int m_lastScoreAttackRewardIndex = -1;

    ScoreAttackRoundSettings ScoreAttack => GetScoreAttackRoundSettings() ?? throw NoRound();
    bool IsLaterScoreAttackTurn => IsRound(RoundType.BoltActionScoreAttack) && GetCurrentRoundTurnIndex() > 0;
    int NextScoreAttackRewardIndex => ScoreAttackManager.Instance.GetNextRewardIndex((int)playerScore);

    /// <summary>
    /// Counts down over the whole round, not per target: with 3 shots at each of 5 targets and a
    /// shot index of 4, 11 are left.
    /// </summary>
    public string GetRemainingShotsText() =>
        Strings.FormatNumbered(
            Str.HUD_SHOTS_LEFT, ScoreAttack.ShotsCount * GetCurrentRoundTurnsCount() - GetCurrentRoundShotIndex());

    public void PrepareNextShot()
    {
        turnTimer = Round.turnDuration;
        UpdateTurnTimer(turnTimer);
        bool wasLastShot = Round.SetupNextShot();
        UpdateScoreAttackPrize();
        // Not awaited, so this method can return before the change of state has finished.
        SetGameState(wasLastShot ? GameState.TargetDestroyEffect : GameState.PrepareNextShot).Forget();
    }

    public void UpdateScoreAttackPrize()
    {
        var tiers = ScoreAttackManager.Instance.GetRewards();
        // Keeps the index within the list when the manager's answer lies outside it, so the last
        // prize stays up once the score has passed them all.
        int index = Math.Min(Math.Max(NextScoreAttackRewardIndex, 0), tiers.Count - 1);
        if (index == m_lastScoreAttackRewardIndex)
            return;
        m_lastScoreAttackRewardIndex = index;
        m_igm.SetScoreAttackPrize(tiers[index].ChestType, tiers[index].Score, ColorOf(tiers[index].ChestType));
    }

    static Color ColorOf(Gacha.ChestType chest) => chest switch
    {
        Common or ScoreAttackCommon or BattlePassCommon or CustomCommon => Color.FromBytes(197, 208, 221),
        Rare or ScoreAttackRare or BattlePassRare or CustomRare => Color.FromBytes(167, 210, 241),
        Epic or ScoreAttackEpic or BattlePassEpic or CustomEpic => Color.FromBytes(235, 183, 243),
        Legendary or ScoreAttackLegendary or BattlePassLegendary or CustomLegendary => Color.FromBytes(238, 211, 162),
        Champions or ScoreAttackChampions or BattlePassChampions => Color.FromBytes(238, 168, 174),
        _ => Color.White,
    };

    void EnterPrepareNextShot()
    {
        SetTimeScale(1);
        HideBullseyeEffects(turn, -1);
        if (lastValidTarget is { } target)
        {
            // Brings the same target back for the next shot at it; without a last valid target
            // there is nothing to restore.
            target.Node.Active = true;
            target.parentStand?.Toggle(true, TargetToggleType.ActivateDeactivate);
            target.parentStand?.StartAnimation();
        }
        HideShotResult();

        // The camera has not left the shooter when no bullet flew.
        bool isForfeited = m_cameraManager.GetCameraMode() == CameraMode.Player;
        if (isForfeited)
        {
            SetPreTurnText(Strings.Get(Str.SHOT_FORFEITED));
            PlaySound("Sfx/sfx_score_miss");
        }
        m_igm.SetCenterSubtitle(GetRemainingShotsText());
        // The camera move below takes the same time, so it ends together with this state. The
        // camera mode had to be read before that call changes it.
        m_gameStateTimer = isForfeited ? ScoreAttack.NextShotForfeitedTime : ScoreAttack.NextShotTime;
        m_cameraManager.SetCameraModeSwitchPlayer(SwitchCameraFrom, m_gameStateTimer);
    }

    void EnterTargetDestroyEffect()
    {
        HideBullseyeEffects(turn, -1);
        HideShotResult();
        ClearCenterTexts();
        m_gameStateTimer = DESTROY_EFFECT_MIN_TIME;
        if (IsRound(RoundType.BoltActionScoreAttack))
            lastValidTarget?.PlayScoreAttackDestroyEffect();
    }

    void EnterEndChallenge()
    {
        CleanupPostTurn();
        SetPreTurnText("<size=100>" + Strings.Get(Str.SCORE_ATTACK_END_GAME));
        // A score still on its way to the first prize, index 0, ends without cheers or confetti.
        if (NextScoreAttackRewardIndex > 0)
        {
            InGameAudio.Instance?.SFX_PlayAmbCrowdCheer();
            ScoreAttack.EndChallengeConfetti?.Instantiate(Eye.Position + ScoreAttack.PositionOffset, Quaternion.Identity);
        }
        m_gameStateTimer = ScoreAttack.EndChallengeTime;
    }
}
