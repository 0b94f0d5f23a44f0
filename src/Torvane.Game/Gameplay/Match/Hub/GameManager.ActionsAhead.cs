using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A copy that fell behind hears what its peers do in a turn in which both shoot at once before it gets there: their shots,
// hits, scores and the turn's end wait here for that turn, and are then taken in as if they had come on time.
public sealed partial class GameManager
{
    /// <summary>No honest peer sends more for turns that a copy has not begun than a turn's shots, hits and aim.</summary>
    const int MOST_ACTIONS_AHEAD = ScheduledMessages.MOST_WAITING_PER_SENDER;

    /// <summary>
    /// The actions kept for turns in which both shoot at once that this copy has not begun, in the order they came: each with
    /// the number, among such turns begun here, of the turn it is for.
    /// </summary>
    readonly Queue<(int Turn, int Sender, Message.Timed Action)> m_actionsAhead = new();

    /// <summary>
    /// By peer, the turn that its latest kept action is for: whatever it sends until this copy begins that turn is for it too.
    /// </summary>
    readonly Dictionary<int, int> m_turnAheadOf = [];

    /// <summary>How many turns in which both shoot at once this copy has begun in the match.</summary>
    int m_sharedTurnsBegun;

    /// <summary>
    /// Milliseconds that this copy began the turn at hand after the first client did: a kept action is taken in that long after
    /// its stamp, at the moment of the turn at which its sender made it.
    /// </summary>
    int m_sharedTurnLag;

    /// <summary>While a kept action is taken in, it passes the intake as if it had come then.</summary>
    bool m_isTakingKeptAction;

    /// <summary>Whether this copy plays its own part of a turn in which both shoot at once.</summary>
    bool IsSharedTurnUnderWay => HasSharedWindow && state is GameState.FocusTarget or GameState.PostFocusTarget
        or GameState.PreTurn or GameState.Turn or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd
        or GameState.MP_ClientTurnEnded;

    /// <summary>
    /// Whether this copy began the turn at hand later than the first client and still shoots in it: a peer's actions are
    /// taken in as late as this copy is, so that they fall at the moment of its turn at which they were made, as on the other
    /// copies, and its targets come and go with them as they do there.
    /// </summary>
    bool IsBehindInSharedTurn => m_sharedTurnLag > 0 && HasSharedWindow
        && state is GameState.FocusTarget or GameState.PostFocusTarget or GameState.PreTurn or GameState.Turn;

    /// <summary>
    /// Whether an action that reaches this copy is for a turn in which both shoot at once that it has not begun: one from a
    /// peer whose start of that turn, or whose shot in it, came already, or a shot or hit that only such a turn has when this
    /// copy is not in one. Such an action is kept for its turn: played now it would be dropped, or count by another round's
    /// rules than on the copies that were on time.
    /// </summary>
    bool KeepsForTurnAhead(int senderId, Message message)
    {
        if (m_isTakingKeptAction || !IsDuel || message is not Message.Timed action || action is Message.OnTurnStarted)
            return false;
        if (IsBehindInSharedTurn && (m_actionsAhead.Count > 0 || action.serverFrameTime + m_sharedTurnLag > ServerFrameTime))
            return Keep(senderId, action, Math.Max(m_turnAheadOf.GetValueOrDefault(senderId), m_sharedTurnsBegun));
        if (!m_turnAheadOf.TryGetValue(senderId, out int turnAhead) || turnAhead <= m_sharedTurnsBegun)
        {
            bool isOfSharedTurnOnly = action is Message.OnShootSA
                || (action is Message.OnBulletHit && !HasSharedWindow);
            if (!isOfSharedTurnOnly || IsSharedTurnUnderWay || !(HasSharedWindow || IsNextRoundShared))
                return false;
            turnAhead = m_sharedTurnsBegun + Math.Max(m_startsAhead.Count, 1);
        }
        return Keep(senderId, action, turnAhead);
    }

    bool Keep(int senderId, Message.Timed action, int turnAhead)
    {
        if (m_actionsAhead.Count >= MOST_ACTIONS_AHEAD)
        {
            Refuse(senderId, action, $"{MOST_ACTIONS_AHEAD} actions for turns to come are already waiting here");
            return true;
        }
        m_turnAheadOf[senderId] = turnAhead;
        m_actionsAhead.Enqueue((turnAhead, senderId, action));
        return true;
    }

    /// <summary>The first client has started a turn that this copy has not begun: what it sends next is for that turn.</summary>
    void NoteStartAhead(int senderId) => m_turnAheadOf[senderId] = m_sharedTurnsBegun + m_startsAhead.Count;

    /// <summary>This copy begins a turn in which both shoot at once, with the first client's start if that came ahead.</summary>
    void BeginTurnOfKeptActions(Message.OnTurnStarted? keptStart)
    {
        m_sharedTurnsBegun++;
        m_sharedTurnLag = keptStart is null ? 0 : Math.Max(ServerFrameTime - keptStart.serverFrameTime, 0);
        if (m_sharedTurnLag > 0 && m_actionsAhead.Count > 0)
            Log.Info($"This copy begins the turn {m_sharedTurnLag} ms after the first client; {m_actionsAhead.Count} wait.");
    }

    void ForgetActionsAhead()
    {
        m_actionsAhead.Clear();
        m_turnAheadOf.Clear();
        (m_sharedTurnsBegun, m_sharedTurnLag) = (0, 0);
    }

    /// <summary>
    /// Every frame: the kept actions of the turn at hand whose moment has come are taken in, in the order they came; once this
    /// copy's own shooting is over, all of them. Those of a turn that this copy has left go.
    /// </summary>
    void TakeKeptActions()
    {
        while (m_actionsAhead.TryPeek(out var kept) && kept.Turn <= m_sharedTurnsBegun)
        {
            bool isShooting = state is GameState.StartTurn or GameState.FocusTarget or GameState.PostFocusTarget
                or GameState.PreTurn or GameState.Turn;
            if (kept.Turn == m_sharedTurnsBegun && isShooting && kept.Action.serverFrameTime + m_sharedTurnLag > ServerFrameTime)
                return;
            m_actionsAhead.Dequeue();
            if (kept.Turn < m_sharedTurnsBegun)
            {
                GameDebug.MpLogWarning($"Dropped a {kept.Action.GetMessageType()} from {kept.Sender} kept for a turn gone by.");
                continue;
            }
            m_isTakingKeptAction = true;
            try
            {
                OnMessageReceivedThreadSafe(kept.Sender, kept.Action);
            }
            finally
            {
                m_isTakingKeptAction = false;
            }
        }
    }
}
