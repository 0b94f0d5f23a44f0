/*
 * Takes a turn from its start to the hand-over. StartTurn picks the shooter, fills the clock,
 * prepares the field and the targets, and enters the state that leads to the shot. EndCurrentTurn
 * stops the clock and enters PostTurn; DoEndTurn then chooses the way on, usually through
 * MoveOnToNextTurn, which asks the round who shoots next and whether it is over. The steps share
 * turn, turnTimer and m_gameStateTimer with the rest of the class, so their order matters.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

public sealed partial class GameManager
{
    const float SEMI_AUTOMATIC_FOCUS_TIME = 0.1f;
    const float MIN_POST_TURN_TIME = 0.1f;

    Turn m_nextTurn;

    /// <summary>What the state's timer was set to when the turn ended.</summary>
    float m_initShowHitTimer;

    public Turn turn { get; private set; } = Turn.Player;

    static bool IsTournamentMatch => Loadout.isValid && Loadout.matchType == MatchType.Tournament;

    public async Task StartTurn(Turn newTurn, bool fromSwitchPlayer)
    {
        if (GetCurrentRoundType() is RoundType.BoltActionScoreAttack or RoundType.SemiAutomaticSurvival or RoundType.HuntingTLE)
            newTurn = Turn.Player;
        var round = Round;
        // Read before SetTurn overwrites it, as the effects to hide belong to the side that shot
        // last.
        var previousSide = turn;
        SetTurn(newTurn);
        turnTimer = round.turnDuration;
        float lead = fromSwitchPlayer ? 0 : IsTutorialPlaying ? Settings.FocusTargetTime : Settings.PreTurnTime;
        m_gameStateTimer = MathF.Max(lead, ONE_STEP);

        // When the starting side shoots again, the last shot belongs to the number before: opening
        // turn 2 hides the effects of turn 1, while the other side's shot in turn 2 hides those of
        // turn 2.
        bool opensNextTurn = round.currentTurn >= 1 && newTurn == round.startingTurn;
        HideBullseyeEffects(previousSide, opensNextTurn ? round.currentTurn - 1 : round.currentTurn);
        HideScoreAttackDestroyEffect();
        PrepareFieldForTurn();
        // currentTurn counts from zero, so in a round of five turns a value of 5 means that all
        // are played.
        if (round.currentTurn >= round.GetTurnsCount())
        {
            await SetGameState(GameState.EndRound);
            return;
        }

        ShowTurnHeading();
        UpdateTurnTimer(turnTimer);
        if (round.HasObjectsSpawnEachTurn())
            await SpawnTurnObjects(round);
        SeedTargets();
        PlayWhatCameAheadOfTurn();
        UpdateWindEffectPosition();

        var next = IsTutorialPlaying ? GameState.Tutorial : fromSwitchPlayer ? GameState.PreTurn : GameState.FocusTarget;
        // Replaces the lead time set above, which PreTurn and Tutorial keep.
        if (next == GameState.FocusTarget)
            m_gameStateTimer = IsSemiAutomaticRound() ? SEMI_AUTOMATIC_FOCUS_TIME : Settings.FocusTargetTime;
        await SetGameState(next);

        // A remote shooter's targets wait for that peer's seed.
        if (!IsDuel || IsPlayerTurn())
            StartTargetAnimation();
    }

    /// <summary>Makes a side the shooter, and gives it its wind.</summary>
    public void SetTurn(Turn newTurn)
    {
        turn = newTurn;
        StopAiming();
        var shooter = newTurn == Turn.Player ? m_player : newTurn == Turn.Opponent ? m_opponent : null;
        var profile = GetCurrentPlayerProfile();
        string? weaponKey = shooter?.weapon?.weaponKey;
        bool hasPerk = shooter != null && profile.HasIngameEquippedPerk(Perks.Type.MultipliedWindCompensation, weaponKey);
        // Without a shooter, as for Turn.Random, the compensation is 0. A multiplier of -1 stands
        // for no perk.
        currentRoundContainer?.RandomizeWind(shooter?.GetWeaponWindCompensation() ?? 0,
            hasPerk ? profile.GetIngamePerkValue(Perks.Type.MultipliedWindCompensation, weaponKey) : -1);
    }

    /// <summary>Called by whatever resolves the shot. Bullet and target may both report it.</summary>
    public void EndCurrentTurn()
    {
        // Comes before the guard, so that slow motion ends even when an earlier report has already
        // ended the turn.
        SetTimeScale(1);
        if (state == GameState.PostTurn || currentRoundContainer?.round == null)
            return;

        // Pays the whole seconds left, so 7.9 gives 7. The floor of zero keeps a clock at -1 from
        // taking money away.
        if (IsTournamentMatch && IsPlayerTurn()
            && GetCurrentRoundType() is RoundType.BoltAction or RoundType.TieBreaker or RoundType.Hunting)
            AddTournamentTempBalance((int)MathF.Max(turnTimer, 0));
        StopRoundTimer();
        SetGameState(GameState.PostTurn).Forget();
        // Set after the state change has begun, so that it overrides any value set as that change
        // starts. m_initShowHitTimer keeps the full length while the state's timer runs down.
        m_gameStateTimer = m_initShowHitTimer = MathF.Max(Settings.PostTurnTime, MIN_POST_TURN_TIME);
    }

    /// <summary>
    /// Blackjack with a zone index of zero or more goes to the card reveal instead of straight to
    /// the next turn.
    /// </summary>
    public void DoEndTurn()
    {
        if (IsRound(RoundType.BoltActionScoreAttack))
            PrepareNextShot();
        else if (IsRound(RoundType.Blackjack) && m_blackjackRevealZoneIndex >= 0)
            SetGameState(GameState.PostTurnBlackjackRevealCard).Forget();
        else
            PrepareNextTurn();
    }

    public void PrepareNextTurn() => MoveOnToNextTurn().Forget();

    public Task ForceSpawnNextTurn() => currentRoundContainer?.round?.ForceSpawnNextTurn() ?? Task.CompletedTask;

    /// <summary>Ends the touch as a release would, so that a shot being aimed is fired.</summary>
    public void ForceAutoFire() => m_input.ForceEndTouch();

    public void CleanupPostTurn()
    {
        GetCurrentPlayer().OnTurnEnded();
        bool isInScope = IsSemiAutomaticRound() || m_cameraManager.GetCameraMode() is CameraMode.Focus or CameraMode.Ironsight;
        if (isInScope && !Game.Instance.GetMarketingCheat_DisableBulletTravel())
            LowerWeapons();
        SuspendShooting();
        StopPressureLoop();
    }

    async Task MoveOnToNextTurn()
    {
        turnTimer = -1;
        var round = Round;
        // Kept because SetupNextTurn may advance currentTurn. The multiplier text below is hidden
        // only when the number has changed, so it stays while the other side still has its shot in
        // the same turn.
        int finishedTurn = round.currentTurn;
        bool isRoundOver = round.SetupNextTurn(ref m_nextTurn);
        if (IsRound(RoundType.BoltActionScoreAttack))
        {
            m_nextTurn = Turn.Player;
            await SetGameState(isRoundOver ? GameState.EndChallenge : GameState.StartTurn);
            return;
        }

        await SetGameState(isRoundOver ? GameState.EndRound : GameState.SwitchPlayer);
        if (isRoundOver)
            return;
        PlayCameraWhoosh();
        if (round.currentTurn != finishedTurn)
            m_igm.ShowScoreMultiplierText(HIDDEN);
    }

    void PrepareFieldForTurn()
    {
        if (IsHuntingRound())
        {
            lastHitTarget?.ForceDie();
            // Forgotten so that the next turn does not kill the same target again.
            lastHitTarget = null;
            foreach (var effect in m_level.WindEffects)
                effect.StartTurn();
        }
        else if (GetUAMinigameRoundSettings() is { } glass)
            m_hud.SetTargetDistance(glass.TargetDistance, false);
        else
            m_igm.SetHuntingRoundsActive(false);
    }

    async Task SpawnTurnObjects(Round round)
    {
        round.CleanupOldTurn(turn);
        // The starting side's shot spawns the objects for both sides; the other side only has them
        // toggled for its turn.
        if (!IsSemiAutomaticRound() && turn == round.startingTurn)
            await round.SpawnObjects();
        round.GetCurrentRoundTurn()?.ToggleLevelObjectsForTurn(turn);
    }

    /// <summary>
    /// The peer that speaks for the turn draws how its targets move, and tells the others. Were both to draw when both shoot,
    /// each would end up with the other's draw.
    /// </summary>
    void SeedTargets()
    {
        // Each peer first seeds its targets with its own draw. Only the one that speaks for the
        // turn goes on to send its seed and open the shared window with it.
        ulong seed = CRandom.NewSeed();
        SetTargetSeed(seed);
        BeginSharedTurn();
        if (!SpeaksForTurn)
            return;
        SendToServer(new Message.OnTurnStarted { serverFrameTime = ServerFrameTime, targetRandomSeed = seed });
        OpenSharedWindow(ServerFrameTime, seed);
        BeginMovingField(ServerFrameTime);
    }

    static void SetTargetSeed(ulong seed)
    {
        TargetStand.SetRandomSeed(seed);
        Target.SetRandomSeed(seed);
        BaseMovement.SetRandomSeed(seed);
    }

    void LowerWeapons()
    {
        if (IsSemiAutomaticRound())
        {
            if (m_player.isAiming || m_player.IsReloading())
                m_player.Aim(false);
            m_player.InterruptReload();
        }
        // In a semi-automatic round both weapons go down, the player's above and the opponent's
        // here; otherwise only the current shooter's does. The opponent is null in events played
        // alone.
        var other = IsSemiAutomaticRound() ? m_opponent : GetCurrentPlayer();
        other?.InterruptReload();
        other?.Aim(false);
        m_cameraManager.SetCameraModePlayer(IsPlayerTurn());
    }

    void SuspendShooting()
    {
        m_hud.SetFocusBlink(false);
        m_hud.ToggleWarningPulse(false);
        m_input.Node.Active = false;
        m_igm.ShowPressAndHold(false);
        m_opponentAI?.SetState(AIState.Inactive);
    }
}
