/*
 * Moves the match from one state to the next and does what each entry needs: input, camera, texts
 * and timers. SetGameState first leaves the old state, then either runs the entry action that
 * Enter picks and records the new state, or hands over to an operation such as StartTurn. Entry
 * actions run while state still names the state being left, and some of them read it. Several
 * leave seconds in m_gameStateTimer, which UpdateGameState counts down before it asks for the
 * following state.
 */
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

// What happens on entering each state. What happens while it lasts is in GameManager.Steps.cs.
public sealed partial class GameManager
{
    /// <summary>The shortest wait: a state's timer has to be above zero to run out.</summary>
    const float ONE_STEP = 0.016f;

    /// <summary>
    /// Rewritten at each PostTutorial; it falls back to Invalid when there is no Tutorial, so an
    /// older value does not linger.
    /// </summary>
    TutorialType m_lastPlayedTutorial = TutorialType.Invalid;

    /// <summary>The seconds left in the current state.</summary>
    float m_gameStateTimer = -1;

    public GameState state { get; private set; }
    /// <summary>
    /// Follows AssignState only: BeginNextRound writes state alone and leaves this as it was.
    /// </summary>
    public GameState prevState { get; private set; }

    /// <summary>A camera that has nobody to swap with still comes in from the opponent's side.</summary>
    Turn SwitchCameraFrom => m_opponent == null ? Turn.Opponent : turn;

    public TutorialType GetLastPlayedTutorial() => m_lastPlayedTutorial;

    public async Task SetGameState(GameState gameState)
    {
        // A tutorial film can be over before play has begun. The first turn then shows the target by itself.
        if (gameState == GameState.FocusTarget && !m_hasGameplayStarted)
            return;

        // Has to come before any change of state, as it tests the state being left.
        ExitGameState();
        switch (gameState)
        {
            // These hand over to an operation that enters the following state itself.
            case GameState.MP_ClientTurnEnded:
                // MP_ClientTurnEnded is not recorded in state here; DoEndTurn decides where the
                // match goes.
                DoEndTurn();
                break;
            case GameState.PreRound:
                await BeginNextRound(gameState);
                break;
            case GameState.PostTutorial:
                m_lastPlayedTutorial = Tutorial?.TutorialToPlay ?? TutorialType.Invalid;
                currentRoundContainer?.PrepareCurrentTurnCleanup();
                currentRoundContainer?.DestroyRound();
                await BeginNextRound(gameState);
                break;
            case GameState.StartRound:
                // The round itself names who begins, so m_nextTurn is not consulted here.
                await StartTurn(Round.startingTurn, fromSwitchPlayer: false);
                break;
            case GameState.StartTurn:
                // Recorded before StartTurn is called, because the next line reads prevState.
                // Coming from SwitchPlayer, this makes prevState SwitchPlayer and the second
                // argument true; recorded later, it would still name an older state.
                AssignState(gameState);
                await StartTurn(m_nextTurn == Turn.Random ? Turn.Player : m_nextTurn, prevState == GameState.SwitchPlayer);
                break;
            default:
                // Enter goes first, since EnterPreTurn looks at state to learn where the match
                // comes from.
                Enter(gameState);
                AssignState(gameState);
                break;
        }
    }

    public void ExitGameState()
    {
        // Undoes the hiding done by EnterTutorial, whichever state follows.
        if (state == GameState.Tutorial)
            ShowObjectsHiddenInTutorial(true);
    }

    /// <summary>
    /// The right side is read in full before either property is written, so prevState gets the old
    /// state and not the new one.
    /// </summary>
    void AssignState(GameState gameState) => (prevState, state) = (state, gameState);

    Task BeginNextRound(GameState gameState)
    {
        // Set before the setup, so that SetupNextRound and StartGameplay run with the new state
        // already in place.
        state = gameState;
        SetupNextRound();
        return StartGameplay(firstTime: false);
    }

    void Enter(GameState gameState)
    {
        // A state without an entry here gets null: nothing runs, and SetGameState merely records
        // it.
        Action? enter = gameState switch
        {
            GameState.MP_ClientIsWaitingToStart => EnterWaitingToStart,
            GameState.MP_ClientWaitTurnEnd => EnterWaitTurnEnd,
            GameState.FocusTarget => EnterFocusTarget,
            GameState.PostFocusTarget => EnterPostFocusTarget,
            GameState.PreTurn => EnterPreTurn,
            GameState.Turn => EnterTurn,
            GameState.PostTurn => CleanupPostTurn,
            GameState.PostTurnBlackjackRevealCard => EnterRevealCard,
            GameState.SwitchPlayer => EnterSwitchPlayer,
            GameState.PrepareNextShot => EnterPrepareNextShot,
            GameState.TargetDestroyEffect => EnterTargetDestroyEffect,
            GameState.EndChallenge => EnterEndChallenge,
            GameState.EndRound => EnterEndRound,
            GameState.PostRound => EnterPostRound,
            GameState.Tutorial => EnterTutorial,
            _ => null,
        };
        enter?.Invoke();
    }

    void EnterWaitingToStart()
    {
        m_hud.Show(true);
        SetTimeScale(1);
        m_input.Node.Active = false;
        m_igm.SetPlayerTimer(HIDDEN, 0, false, false);
        m_igm.SetOpponentTimer(HIDDEN, 0, false);
        m_hud.SetScopeTimer(HIDDEN, 0);
        ShowWind(Vector2.Zero, 0, 0);
        ResetRoundScores();
        ShowTotals(animate: false);
        HideHitScore();
        // Only a duel has someone to wait for; other matches keep the round number and multiplier
        // as they are.
        if (!IsDuel)
            return;
        SetPreTurnText(Strings.Get(Str.WAITING_FOR_OPPONENT));
        m_igm.SetRoundNo(HIDDEN);
        m_igm.ShowScoreMultiplierText(HIDDEN);
    }

    void EnterWaitTurnEnd()
    {
        // Gives the wait a limit from the moment of entry: 10 seconds of game time in a turn of
        // one shooter, 3 of real time when both shoot. HoldTurnEnd sets it afresh when the end is
        // held.
        ArmPeerShotWait();
        StopRoundTimer();
        m_hud.ToggleWarningPulse(false);
    }

    void EnterFocusTarget()
    {
        HoldInputForTurn();
        SetupRoundDescriptionText();
        if (IsGlassMinigame)
            m_cameraManager.SetCameraModePlayer(true);
        // Later score-attack turns get their interface here; EnterPostFocusTarget makes the
        // opposite test and serves the rest.
        if (IsLaterScoreAttackTurn)
            SetupPreTurnInterface(IsPlayerTurn());

        // Outside semi-automatic rounds, hunting settings place the camera if there are any.
        // Otherwise it stands FocusTargetDistance in front of the last valid target, turned half a
        // circle to look back at it. With neither, it stays where it is.
        if (IsSemiAutomaticRound())
        {
            EnterPostFocusTarget();
            AssignState(GameState.PostFocusTarget);
        }
        else if (GetHuntingRoundSettings() is { } hunting)
            PlaceFreeCamera(hunting.InitialCameraPosition, hunting.InitialCameraRotation);
        else if (lastValidTarget is { } target)
            PlaceFreeCamera(target.Node.Position + Vector3.Forward * Settings.FocusTargetDistance, new Vector3(0, 180, 0));
    }

    void EnterPostFocusTarget()
    {
        // Set before the camera move and its sound below, as both take their length from this
        // timer. Semi-automatic rounds have no such move and use the shortest wait.
        m_gameStateTimer = IsSemiAutomaticRound() ? ONE_STEP : Settings.PreTurnTime;
        if (IsSemiAutomaticRound())
            ClearLastValidTarget();
        if (!IsLaterScoreAttackTurn)
            SetupPreTurnInterface(IsPlayerTurn());
        if (IsSemiAutomaticRound() || IsGlassMinigame)
            return;
        m_cameraManager.SetCameraModeSwitchPlayer(turn.Other(), m_gameStateTimer);
        PlayCameraWhoosh();
    }

    void EnterPreTurn()
    {
        HoldInputForTurn();
        m_cameraManager.SetCameraModePlayer(IsPlayerTurn());
        // Here state is still the one being left, so the second test spots a further shot within a
        // turn, whose interface is already up.
        if (!IsRound(RoundType.BoltActionScoreAttack) && state != GameState.PrepareNextShot)
            SetupPreTurnInterface(IsPlayerTurn());
        if (IsHuntingRound())
            ShowHiddenHuntingObjects();
    }

    void EnterTurn()
    {
        // Starts the clock for a turn that nobody ends. In a duel a turn of 20 seconds is due
        // after 50 on the server and after 65 on a client.
        ArmTurnEndWatch();
        m_input.Node.Active = true;
        m_igm.ShowPressAndHold(IsPlayerTurn() && !IsSemiAutomaticSurvivalRound());
        SetPreTurnText("");
        // The condition covers the whole "or": the AI is Idle when the opponent shoots or in any
        // semi-automatic round, and Inactive otherwise.
        m_opponentAI?.SetState(!IsPlayerTurn() || IsSemiAutomaticRound() ? AIState.Idle : AIState.Inactive);
        if (IsGlassMinigame)
            GetUAMinigameManager()?.Run();
        if (IsSemiAutomaticSurvivalRound())
            BeginSurvivalTurn();
    }

    void EnterSwitchPlayer()
    {
        SetTimeScale(1);
        // Must precede ClearLastValidTarget, after which the target could no longer be reached
        // from here.
        if (!IsHuntingRound())
            lastValidTarget?.Node.Active = true;
        ClearLastValidTarget();
        HideShotResult();
        m_hasAppliedPerkBonus = false;

        // Hunting shooters change after every shot, so the move between them has a length of its own.
        m_gameStateTimer = GetHuntingRoundSettings()?.SwitchCameraDuration ?? Settings.PreTurnTime;

        // In these two round types the same side shoots again, so its controls are reset instead
        // of being left as the last shot had them.
        bool playsAgain = GetCurrentRoundType() is RoundType.BoltActionScoreAttack or RoundType.HuntingTLE;
        if (playsAgain)
            m_input.GetPlayerControl().Reset();
        // Here turn still names the side that has just shot. After the player's shot the result is
        // true if the player goes again and false if the opponent is next; after the opponent's
        // shot in an ordinary round, false equals false and announces the player.
        SetupPreTurnInterface(playsAgain == IsPlayerTurn());
        PlaySound("Sfx/sfx_turn_ready");
        m_cameraManager.SetCameraModeSwitchPlayer(SwitchCameraFrom, m_gameStateTimer);
    }

    void EnterEndRound()
    {
        CleanupPostTurn();

        // The last shot's score and cheer belong to this round: on a slow machine they would otherwise still be fading over
        // the round's result and into the next round's scope.
        HideShotResult();
        EndCurrentRound();
    }

    /// <summary>
    /// UpdateGameState has no case for this state, so it lasts until some other call sets a state.
    /// </summary>
    void EnterTutorial()
    {
        m_input.Node.Active = false;
        m_opponentAI?.SetState(AIState.Inactive);
        HideHitScore();
        m_cameraManager.SetCameraModePlayer(IsPlayerTurn());
        SetTimeScale(1);
        ShowObjectsHiddenInTutorial(false);
        if (IsGlassMinigame)
            GetUAMinigameManager()?.Run();
    }

    /// <summary>
    /// The input learns whose turn it is while still switched off; EnterTurn switches it on.
    /// </summary>
    void HoldInputForTurn()
    {
        SetTimeScale(1);
        HideHitScore();
        m_input.Node.Active = false;
        m_input.SetTurn(turn);
    }

    void PlaceFreeCamera(Vector3 position, Vector3 euler)
    {
        m_cameraManager.SetCameraModeFree();
        Eye.SetPose(position, Quaternion.FromEuler(euler));
    }

    /// <summary>The sound ends just after the camera move that the state's timer measures.</summary>
    void PlayCameraWhoosh() =>
        AudioManager.Instance.SFX_Play("Sfx/sfx_game_camera_retrace_whoosh", m_gameStateTimer + 0.5f, SfxWhence.End).Forget();

    void ShowObjectsHiddenInTutorial(bool show)
    {
        foreach (var node in ObjectsToHideInTutorial)
            node.Active = show;
    }
}
