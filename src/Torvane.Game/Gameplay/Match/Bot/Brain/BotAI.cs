/*
 * Plays the bot's turn as a state machine. SetState runs a state's entry step, and OnUpdate moves
 * on from there: Idle waits out a delay, TargetAcquired lasts until the next update, ZoomingIn
 * waits for the scope, and FollowTarget steers until the shot. Semi-automatic rounds skip the zoom
 * and loop between TargetAcquired and FollowTarget, while the other rounds end in PostShoot, where
 * OnUpdate leaves them. OnStartMatch has to run before OnStartRound, which falls back on the match
 * result copied there.
 */
using Torvane.Online;
using System.Diagnostics.CodeAnalysis;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.AI;

/// <summary>
/// The bot's brain. The director has decided who is to win; this turns that plan into shots. It waits as a person would, picks a
/// target and the score that it wants there, and has <see cref="BotInput"/> steer and let go.
/// </summary>
public sealed partial class BotAI : Behaviour
{
    /// <summary>Runs out in the next frame. A timer at 0 or below does not run at all.</summary>
    const float AN_INSTANT = 0.001f;

    const float LAST_SECOND = 1f;

    /// <summary>An animal hidden for longer than this is remembered as a poor choice.</summary>
    const float LOST_SIGHT_SECONDS = 1f;

    /// <summary>
    /// Filled by FollowAnimal when the aiming time ends with the animal still hidden; emptied when
    /// a round starts.
    /// </summary>
    readonly List<(Target Target, float Seconds)> m_outOfSightTargets = [];

    BotConfig m_config = new();
    BA_BotConfig m_baBotConfig = new();
    TB_BotConfig m_tbBotConfig = new();
    bool m_winMatch;
    bool m_closeMatchResult;
    Result m_roundResult;

    AIState m_state = AIState.Inactive;
    /// <summary>
    /// One timer with two uses: the delay in Idle, then the time left to aim in FollowTarget.
    /// ZoomingIn does not run it down, so a slow zoom costs no aiming time.
    /// </summary>
    float m_stateTimer = -1f;
    RoundType m_currentRoundType;
    Target? m_target;
    Target? m_huntingTarget;
    float m_targetOutOfSightTimer;

    /// <summary>A zone's score, a distance, a card or a damage multiplier, as the round goes by.</summary>
    float m_wantedScore;

    /// <summary>How long the bot holds its fire at the start of a semi-automatic round that it is, or is not, to win.</summary>
    public FloatRangeValue StartFireDelayWin { get; init; } = new(0.6f, 1.2f);

    /// <inheritdoc cref="StartFireDelayWin"/>
    public FloatRangeValue StartFireDelayLose { get; init; } = new(1.5f, 2.5f);

    static GameManager Match => GameManager.Current;

    static GlobalBotConfigManager Director => GlobalBotConfigManager.Get();

    static RoundTurn CurrentTurn =>
        Match.GetCurrentRoundTurn() ?? throw new InvalidOperationException("The bot has no turn to play.");

    BotInput Finger => field ??= Node.Require<BotInput>();

    Actor Body => field ??= Node.Require<Actor>();

    bool IsSemiAutomatic => m_currentRoundType == RoundType.SemiAutomaticNew;

    public Target? GetTarget() => m_target;
    public Target? GetHuntingTarget() => m_huntingTarget;
    public bool GetWinRound() => m_roundResult == Result.Win;
    public bool GetWinMatch() => m_winMatch;

    /// <summary>
    /// The configs and the match result are copied once, but the round results stay with the
    /// director until OnStartRound asks for them.
    /// </summary>
    public void OnStartMatch()
    {
        (m_config, m_baBotConfig, m_tbBotConfig) =
            (Director.GetBotConfig(), Director.GetBABotConfig(), Director.GetTBBotConfig());
        (m_winMatch, m_closeMatchResult) = (Director.GetWinMatch(), Director.GetCloseResult());
        SetState(AIState.Initialized);
    }

    public void OnStartRound(int roundIndex)
    {
        var plan = Director.GetRoundsResult();
        // The cast turns a negative index into a huge one, so a single comparison covers both
        // ends. A round beyond the plan, such as index 3 of three results, goes the way of the
        // match.
        m_roundResult = (uint)roundIndex < plan.Length ? plan[roundIndex] : m_winMatch ? Result.Win : Result.Lose;
        m_pace = new SemiAutoPace(GetSABotConfig(), (ulong)OnlineTime.Instance.GetTotalMilliseconds());
        m_targetOutOfSightTimer = 0f;
        m_outOfSightTargets.Clear();
    }

    /// <summary>Does nothing for a while, as when blinded.</summary>
    public void Wait(float duration)
    {
        // The state has to change first, because entering Idle draws a delay of its own that would
        // overwrite this one. If the bot is in Idle already, only the timer is replaced.
        SetState(AIState.Idle);
        m_stateTimer = duration;
    }

    public void SetState(AIState state)
    {
        // Asking for the current state again does nothing, so a repeated call cannot redraw a
        // delay or choose another shot.
        if (state == m_state)
            return;

        switch (state)
        {
            case AIState.Inactive: Rest(); break;
            case AIState.Idle: GetReady(); break;
            case AIState.TargetAcquired: ChooseShot(); break;
            case AIState.FollowTarget: AdjustToTarget(); break;
        }
        // Set only after the entry step, which therefore still sees the old state in m_state.
        m_state = state;
    }

    protected override void OnUpdate()
    {
        UpdateBark();
        // Dividing by the time scale gives real seconds: a step of 0.01 at half speed counts as
        // 0.02. A paused game counts as 0, which also avoids dividing by zero.
        m_pace.Advance(Clock.TimeScale > 0f ? Clock.DeltaTime / Clock.TimeScale : 0f);

        switch (m_state)
        {
            // The guard itself counts the timer down, and matches only in the frame in which it
            // runs out.
            case AIState.Idle when m_stateTimer > 0f && (m_stateTimer -= Clock.DeltaTime) <= 0f:
                // The target and the pace must be ready before the state changes, because
                // ChooseShot runs inside SetState.
                m_target = Match.lastValidTarget;
                m_pace.StartWatching();
                SetState(AIState.TargetAcquired);
                break;

            case AIState.TargetAcquired:
                Finger.StartInput();

                // Between semi-automatic shots the eye stays at the scope.
                SetState(IsSemiAutomatic ? AIState.FollowTarget : AIState.ZoomingIn);
                break;

            case AIState.ZoomingIn when Body.isAiming && !CameraManager.Current.IsCameraInFOVTransition():
                SetState(AIState.FollowTarget);
                break;

            case AIState.FollowTarget when m_stateTimer > 0f:
                m_stateTimer -= Clock.DeltaTime;
                FollowTarget();
                break;
        }
        ShowSemiAutomaticDebugInfo();
    }

    static bool IsStanding([NotNullWhen(true)] Target? target) => target.IsAlive() && !target.IsDyingOrDead();

    void Rest()
    {
        (m_target, m_currentRoundType, m_stateTimer, m_wantedScore) = (null, RoundType.None, -1f, 0f);
        Finger.Reset();
        WatchPlayer(null);
    }

    void GetReady()
    {
        m_currentRoundType = Match.GetCurrentRoundType();
        // Only a planned win gets the shorter semi-automatic delay; a drawn round waits as long as
        // a lost one.
        var delay = !IsSemiAutomatic ? m_config.TimeToZoom : GetWinRound() ? StartFireDelayWin : StartFireDelayLose;
        m_stateTimer = delay.GetRandomValue();
        if (IsSemiAutomatic)
            WatchPlayer(Match.GetPlayerWeapon());
    }

    void ChooseShot()
    {
        // The semi-automatic pace keeps one aiming time from shot to shot, whereas the other
        // rounds draw a new one for each shot.
        m_stateTimer = IsSemiAutomatic ? m_pace.TimeToAim : m_config.TimeToAim.GetRandomValue();
        m_wantedScore = m_currentRoundType switch
        {
            RoundType.TieBreaker => GetWantedScoreTieBreaker(),
            RoundType.Blackjack => GetWantedScoreBlackjack(),
            RoundType.SemiAutomaticNew => ChooseSemiAutomaticShot(),
            RoundType.Hunting => GetWantedScoreHunting(),
            _ => GetWantedScoreBoltAction(),
        };
    }

    void AdjustToTarget()
    {
        if (!m_target.IsAlive())
            return;
        m_target.ComputeTargetStateInTime(m_config.TimeToAim.Min * 0.5f);
        // The cast drops any fraction, so a wanted score of 9.7 is adjusted as 9.
        m_wantedScore = m_target.GetAdjustedWantedScore((int)m_wantedScore);
    }

    void FollowTarget()
    {
        if (IsSemiAutomatic)
            FollowSemiAutomatic();
        else if (m_currentRoundType == RoundType.Hunting ? FollowAnimal() : FollowBoard())
        {
            Finger.EndInput();
            SetState(AIState.PostShoot);
        }
    }

    /// <returns>Whether it is time to fire.</returns>
    bool FollowBoard() =>
        (m_target.IsAlive() && Finger.UpdateInputBoltAction(m_target, m_wantedScore, m_stateTimer)) || m_stateTimer <= 0f;

    /// <inheritdoc cref="FollowBoard"/>
    bool FollowAnimal()
    {
        // Keeps the hunt going one frame at a time after the aiming time is over. The timer can
        // stay at 0 or below, and so force the shot, only once turnTimer is down to LAST_SECOND.
        if (m_stateTimer <= 0f && Match.turnTimer > LAST_SECOND)
            m_stateTimer = AN_INSTANT;
        if (!m_target.IsAlive())
            return m_stateTimer <= 0f;
        if (Finger.UpdateInputHunting(m_target, m_wantedScore, m_stateTimer, ref m_targetOutOfSightTimer))
            return true;

        // Reached with a spent timer only in the frame that fires, so an animal is noted at most
        // once per shot.
        if (m_stateTimer <= 0f && m_targetOutOfSightTimer > LOST_SIGHT_SECONDS)
            m_outOfSightTargets.Add((m_target, m_targetOutOfSightTimer));
        return m_stateTimer <= 0f;
    }

    void FollowSemiAutomatic()
    {
        // A target that has fallen in the meantime skips the shot, and the bot goes straight on to
        // choose another.
        if (IsStanding(m_target))
        {
            bool isReady = Finger.UpdateInputSemiAutomaticNew(m_target, m_wantedScore, m_stateTimer);
            if (m_stateTimer > 0f)
                return;
            if (!isReady || Body.IsReloading())
            {
                // OnUpdate follows the target only while the timer is above 0. Without this the
                // bot would stop for good when its aim is not ready or it is reloading.
                m_stateTimer = AN_INSTANT;
                return;
            }
            Finger.EndInput();
        }
        SetState(AIState.TargetAcquired);
    }
}
