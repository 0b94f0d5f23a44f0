/*
 * Drives the match through its timed states, one fixed step at a time. UpdateGameState picks the
 * case for the current state, and most guards count m_gameStateTimer down as they are tested, so
 * testing one is itself the passing of time. Once a guard holds, the next state is entered through
 * SetGameState, whose entry action may refill the timer. After a hit, PostTurn also waits for the
 * bonus and the effects; then a duel waits for the turn to be closed, while other matches end it
 * at once.
 */
using Torvane.Gameplay.Level;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// What each state does at every fixed step, and when it gives way to the next.
public sealed partial class GameManager
{
    /// <summary>The hit stays on screen this long after its set time, for the bonus of a perk.</summary>
    const float BONUS_TIME = 1.5f;

    /// <summary>The longest that an effect can hold up the match.</summary>
    const float EFFECT_TIME_LIMIT = 10;

    /// <summary>
    /// Keeps the bonus to once a turn, though UpdatePostTurn runs for many steps after the timer is
    /// used up. EnterSwitchPlayer clears it.
    /// </summary>
    bool m_hasAppliedPerkBonus;

    public async Task UpdateGameState()
    {
        if (GetCurrentRoundType() == RoundType.None)
            return;
        // A second case for the same state with its own countdown would take time off twice in one
        // step whenever the first guard fails.
        switch (state)
        {
            case GameState.MP_ClientIsWaitingToStart:
                await UpdateWaitingToStart();
                break;
            case GameState.FocusTarget when TimerRunsOut():
                await SetGameState(GameState.PostFocusTarget);
                break;
            case GameState.PostFocusTarget when TimerRunsOut():
                // EnterPreTurn sets no timer, so the wait has to be in place before the state is
                // entered.
                BeginPreTurnWait();
                await SetGameState(GameState.PreTurn);
                break;
            case GameState.PreTurn when TimerRunsOut():
                timerEnabled = !IsGlassMinigame;
                await SetGameState(GameState.Turn);
                break;
            case GameState.Turn:
                await UpdateTurn();
                break;
            case GameState.PostTurn when UpdatePostTurn():
                await HandOverTurn();
                break;
            case GameState.MP_ClientWaitTurnEnd when IsHeldTurnEndDue:
                await CloseHeldTurnEnd();
                break;
            case GameState.PostTurnBlackjackRevealCard:
                UpdateRevealCard();
                break;
            case GameState.SwitchPlayer when TimerRunsOut():
                await SetGameState(GameState.StartTurn);
                break;
            case GameState.PrepareNextShot when TimerRunsOut():
                // TimerRunsOut ignores a timer that is already at or below zero, so without this
                // refill PreTurn would never end.
                m_gameStateTimer = ONE_STEP;
                await SetGameState(GameState.PreTurn);
                break;
            case GameState.TargetDestroyEffect when CountDown() < 0 && !IsHeldUpBy(IsScoreAttackDestroyEffectPlaying()):
                PrepareNextTurn();
                break;
            // The guard belongs to EndChallenge alone; EndRound has none and gives way at its
            // first step.
            case GameState.EndChallenge when CountDown() <= 0:
            case GameState.EndRound:
                await SetGameState(GameState.PostRound);
                break;
            case GameState.PostRound when CountDown() <= 0:
                await LeavePostRound();
                break;
        }
    }

    /// <summary>Takes a step off the state's timer, also below zero.</summary>
    float CountDown() => m_gameStateTimer -= Clock.DeltaTime;

    /// <summary>True at the one step that uses up the state's timer.</summary>
    bool TimerRunsOut() => m_gameStateTimer > 0 && CountDown() <= 0;

    /// <summary>
    /// Works on a timer that goes on below zero: at -4 a playing effect still holds the match up,
    /// at -10.1 it no longer does.
    /// </summary>
    bool IsHeldUpBy(bool isEffectPlaying) => isEffectPlaying && m_gameStateTimer >= -EFFECT_TIME_LIMIT;

    void BeginPreTurnWait()
    {
        // Only this round type shows a countdown, so only it waits the full PreTurnTime.
        bool countsDown = IsRound(RoundType.SemiAutomaticNew);
        m_gameStateTimer = countsDown ? Settings.PreTurnTime : ONE_STEP;
        if (countsDown)
            StartRoutine(SemiAutomaticCountdown());
    }

    /// <summary>True when the hit, its bonus and its effects have all been shown.</summary>
    bool UpdatePostTurn()
    {
        // Read before CountDown changes the timer, so the two values bracket this step and the
        // target drops once, at the step that passes its time. With a show time of 3, a drop time
        // of 1 and a timer going from 2.01 to 1.99, they are 0.99 and 1.01.
        float shownBefore = m_initShowHitTimer - m_gameStateTimer;
        float shown = m_initShowHitTimer - CountDown();
        if (IsHuntingRound() && lastHitTarget?.parentStand is TargetStandHunting stand
            && shownBefore <= stand.TargetDropTimer && shown > stand.TargetDropTimer)
            stand.DropTarget();
        if (m_gameStateTimer > 0)
            return false;

        // Comes at the first step with the timer used up, which leaves BONUS_TIME for the bonus to
        // be seen.
        if (!m_hasAppliedPerkBonus)
            ApplyEndOfTurnBonus();
        return m_gameStateTimer < -BONUS_TIME && !IsHeldUpBy(IsBullseyeEffectPlaying() || IsHuntingBullseyeEffectPlaying());
    }

    void ApplyEndOfTurnBonus()
    {
        m_hasAppliedPerkBonus = true;
        int bonus = UpdatePlayerScoreForWeaponPerks(isEndTurn: true);
        if (bonus >= 1 && IsRound(RoundType.SemiAutomaticNew))
        {
            // Dead targets count too, as the turn may have left none alive to carry the message.
            var target = GetCurrentRoundTurn()?.GetSemiAutomaticDamageableObjects(includeDead: true).FirstOrDefault();
            target?.ShowScoreMessage(bonus, 1f, ActorType.Player, true);
        }
    }

    async Task HandOverTurn()
    {
        PauseBullseyeEffectsAfterFinishedPlaying();
        // Without a peer the turn can end here; in a duel this side only announces it, then waits
        // for the end to be confirmed.
        if (!IsDuel)
        {
            DoEndTurn();
            return;
        }
        AnnounceTurnEnd();
        await SetGameState(GameState.MP_ClientWaitTurnEnd);
    }

    Task LeavePostRound()
    {
        if (IsGlassMinigame)
            currentRoundContainer?.DestroyRound();
        m_igm.CloseRoundResult();
        if (IsSemiAutomaticSurvivalRound())
            m_igm.CloseSurvivalStage();
        return SetGameState(GameState.PreRound);
    }
}
