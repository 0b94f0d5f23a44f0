using Torvane.MP;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Managers.Gameplay;

// A semi-automatic duel's shots count by their stamps on the shared clock, on every copy alike; see SharedTurnWindow.
public sealed partial class GameManager
{
    /// <summary>Seconds of its own time left from which a copy that the window stops tells its player why.</summary>
    const float CUT_NOTICE = 0.5f;

    /// <summary>
    /// The round and turn whose window is known, and the stamp at which its shooting ends on every copy. A window belongs to
    /// its turn alone: none is carried into another, however that one ended.
    /// </summary>
    (int Round, int Turn, int Closes)? m_sharedWindow;

    /// <summary>
    /// The first client's starts of turns that this copy has not begun yet, oldest first: a copy that fell behind hears of a
    /// turn's start before it gets there, and the start is that turn's, not the one this copy is still finishing.
    /// </summary>
    readonly Queue<Message.OnTurnStarted> m_startsAhead = new();

    /// <summary>No honest first client starts more turns than this ahead of a copy that is still playing.</summary>
    const int MOST_STARTS_AHEAD = 4;

    bool HasSharedWindow => IsDuel && IsRound(RoundType.SemiAutomaticNew);

    /// <summary>The stamp at which this turn's shooting ends on every copy, once this copy knows it.</summary>
    internal int? SharedWindowCloses => IsSharedWindowOfThisTurn ? m_sharedWindow!.Value.Closes : null;

    bool IsSharedWindowOfThisTurn => m_sharedWindow is { } window
        && window.Round == currentRoundNo && window.Turn == GetCurrentRoundTurnIndex();

    /// <summary>
    /// From the stamp of the turn's start, this copy's own or the first client's. The first start counts: another one later in
    /// the turn cannot move its end.
    /// </summary>
    void OpenSharedWindow(int started)
    {
        if (HasSharedWindow && !IsSharedWindowOfThisTurn)
        {
            int closes = SharedTurnWindow.Closes(started, Settings.PreTurnTime, Round.turnDuration);
            m_sharedWindow = (currentRoundNo, GetCurrentRoundTurnIndex(), closes);
        }
    }

    void ForgetSharedWindow()
    {
        m_sharedWindow = null;
        m_startsAhead.Clear();
    }

    /// <summary>
    /// Whether the first client's start is for a turn that this copy has not begun: this copy is between turns, or still in
    /// one whose shooting the first client's stamp shows to have ended before it. Such a start waits for its turn here: were
    /// it taken for the turn at hand, the turn it is for would have no window on this copy, and its shots would count here by
    /// another rule than on the copies that were on time.
    /// </summary>
    bool KeepsForItsTurn(int senderId, Message message)
    {
        if (message is not Message.OnTurnStarted start || !HasSharedWindow || !IsTurnSpeaker(senderId))
            return false;
        bool isTurnAtHand = state is GameState.FocusTarget or GameState.PostFocusTarget or GameState.PreTurn or GameState.Turn
                or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd or GameState.MP_ClientTurnEnded
            && (!IsSharedWindowOfThisTurn || start.serverFrameTime <= m_sharedWindow!.Value.Closes);
        if (isTurnAtHand)
            return false;
        if (m_startsAhead.Count >= MOST_STARTS_AHEAD)
            Refuse(senderId, start, $"{MOST_STARTS_AHEAD} starts of turns to come are already waiting here");
        else
            m_startsAhead.Enqueue(start);
        return true;
    }

    /// <summary>
    /// As this copy begins a turn in which both shoot at once: the first client's start of it, if it came ahead, draws the
    /// targets' moves and opens the window here too. A turn of another kind has no such start, and none kept is for a turn
    /// beyond it.
    /// </summary>
    void BeginSharedTurn()
    {
        if (!HasSharedWindow)
            m_startsAhead.Clear();
        else if (!SpeaksForTurn && m_startsAhead.TryDequeue(out var start))
        {
            SetTargetSeed(start.targetRandomSeed);
            OpenSharedWindow(start.serverFrameTime);
        }
    }

    bool IsWithinSharedWindow(int stamp) => !HasSharedWindow || !IsSharedWindowOfThisTurn
        || SharedTurnWindow.Holds(m_sharedWindow!.Value.Closes, stamp);

    /// <summary>True once the turn's shooting has ended on the shared clock, whatever this copy's own timer says.</summary>
    public bool IsSharedWindowClosed => !IsWithinSharedWindow(ServerFrameTime);

    /// <summary>
    /// A copy that fell behind still has time of its own when the window closes: its time runs out there, as on the other
    /// copies, and its player learns why the timer stopped early.
    /// </summary>
    void RunOutWithSharedWindow()
    {
        if (turnTimer <= 0 || !IsSharedWindowClosed)
            return;
        Log.Info($"The turn's shared time ran out with {(int)(turnTimer * 1000)} ms left on this copy's own.");
        // A player who still holds the trigger lifts it now: the word stays until the next turn's texts replace it.
        if (turnTimer > CUT_NOTICE && !ServerManager.HasInstance)
            m_igm.SetPreTurnText(Strings.Get(Str.MP_TURN_CUT_BY_LAG), InGameMenu.TurnStartTextFlags.WaitReset);
        turnTimer = 0;
    }
}
