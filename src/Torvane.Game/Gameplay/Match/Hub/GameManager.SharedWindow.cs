using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A semi-automatic duel's shots count by their stamps on the shared clock, on every copy alike; see SharedTurnWindow.
public sealed partial class GameManager
{
    /// <summary>Seconds of its own time left from which a copy that the window stops tells its player why.</summary>
    const float CUT_NOTICE = 0.5f;

    /// <summary>
    /// The round and turn whose window is known, the stamps at which its shooting begins and ends on every copy, and the draw
    /// of its targets' moves, by which the first client knows the server's word on its own start. A window belongs to its turn
    /// alone: none is carried into another, however that one ended.
    /// </summary>
    (int Round, int Turn, int Opens, int Closes, ulong Seed)? m_sharedWindow;

    /// <summary>
    /// The first client's starts of turns that this copy has not begun yet, oldest first: a copy that fell behind hears of a
    /// turn's start before it gets there, and the start is that turn's, not the one this copy is still finishing.
    /// </summary>
    readonly Queue<Message.OnTurnStarted> m_startsAhead = new();

    /// <summary>No honest first client starts more turns than this ahead of a copy that is still playing.</summary>
    const int MOST_STARTS_AHEAD = 4;

    /// <summary>
    /// The first client's starts of turns that this copy has heard in the round it is playing, when that round is of another
    /// kind: once all of that round's turns of the first client have been heard, its next start is the round to come's.
    /// </summary>
    int m_firstClientsStartsHeard;

    bool HasSharedWindow => IsDuel && IsRound(RoundType.SemiAutomaticNew);

    /// <summary>The stamp at which this turn's shooting ends on every copy, once this copy knows it.</summary>
    public int? SharedWindowCloses => IsSharedWindowOfThisTurn ? m_sharedWindow!.Value.Closes : null;

    /// <summary>The draw of the targets' moves that came with this turn's start, once this copy knows it.</summary>
    internal ulong? SharedWindowSeed => IsSharedWindowOfThisTurn ? m_sharedWindow!.Value.Seed : null;

    /// <summary>
    /// The seconds that the turn's shooting has run at a stamp, on the shared clock, once this copy knows the turn's start: the
    /// same on every copy, however late this one began the turn or however long a stall held it up.
    /// </summary>
    internal float? SharedFieldSecondsAt(int stamp) =>
        IsSharedWindowOfThisTurn ? (stamp - m_sharedWindow!.Value.Opens) / 1000f : null;

    internal float? SharedFieldSeconds => SharedFieldSecondsAt(ServerFrameTime);

    /// <summary>The stamp of the peer's action that this copy is playing, while it plays one.</summary>
    int? m_playingStamp;

    /// <summary>
    /// The stamp of what happens now on the field: that of the peer's action being played, which happened then on the peer's
    /// copy, or else this frame's.
    /// </summary>
    internal int ActionStamp => m_playingStamp ?? ServerFrameTime;

    bool IsSharedWindowOfThisTurn => m_sharedWindow is { } window
        && window.Round == currentRoundNo && window.Turn == GetCurrentRoundTurnIndex();

    /// <summary>The round and turn in which both shoot at once that this copy began last.</summary>
    (int Round, int Turn)? m_sharedTurnBegun;

    bool IsSharedTurnBegun => m_sharedTurnBegun == (currentRoundNo, GetCurrentRoundTurnIndex());

    /// <summary>
    /// From the stamp of the turn's start, this copy's own or the first client's. The first start counts: another one later in
    /// the turn cannot move its end.
    /// </summary>
    void OpenSharedWindow(int started, ulong seed)
    {
        if (HasSharedWindow && !IsSharedWindowOfThisTurn)
            m_sharedWindow = (currentRoundNo, GetCurrentRoundTurnIndex(), OpensFrom(started), ClosesFrom(started), seed);
    }

    int OpensFrom(int started) => SharedTurnWindow.Opens(started, Settings.PreTurnTime);

    int ClosesFrom(int started) => SharedTurnWindow.Closes(started, Settings.PreTurnTime, Round.turnDuration);

    void ForgetSharedWindow()
    {
        m_sharedWindow = null;
        m_sharedTurnBegun = null;
        m_startsAhead.Clear();
        m_heldForField.Clear();
        m_hitsBehindTheirShots.Clear();
        m_firstClientsStartsHeard = 0;
    }

    /// <summary>Whether the round to come is one in which both shoot at once, the first client speaking for its turns.</summary>
    bool IsNextRoundShared => IsDuel && currentRoundNo == 1 && HasRegularRoundToPlay
        && Armory.GetWeaponClass(RoundCalibers[currentRoundNo]) == Armory.WeaponClass.SemiAuto;

    /// <summary>On the server, what the first client sends; on the second client, what the server passes on of it.</summary>
    bool IsFirstClientsWord(int senderId) => ServerManager.HasInstance
        ? senderId == FIRST_CLIENT
        : ClientManager.Get()?.m_id == SECOND_CLIENT && SideOfSender(senderId) == Turn.Opponent;

    /// <summary>
    /// Whether a turn's start is for a turn in which both shoot at once: one of the round at hand, or, while this copy still
    /// plays a round of another kind, one of the round to come, once this copy has heard the first client start every turn of
    /// its own in the round at hand, or has left that round's field, as its end screen does. Such a start is judged and kept by
    /// the shared turns' rules, not played by the rules of the round that a copy far behind is still finishing. One stamped
    /// after the end of a round in which both shoot at once is of the round after it.
    /// </summary>
    bool IsSharedStart(int senderId, Message.OnTurnStarted start) => !IsForRoundAfterShared(start) && (HasSharedWindow
        || (IsNextRoundShared && IsFirstClientsWord(senderId)
            && (currentRoundContainer?.round is not { } round || m_firstClientsStartsHeard >= round.GetTurnsCount())));

    /// <summary>Counts the first client's starts of turns in a round of another kind, as they arrive.</summary>
    void HearStartOfTurn(int senderId, Message message)
    {
        if (message is Message.OnTurnStarted && !HasSharedWindow && IsFirstClientsWord(senderId))
            m_firstClientsStartsHeard++;
    }

    /// <summary>
    /// A start of a turn in which both shoot at once, as it arrives. The server takes its stamp no later than it arrived and no
    /// earlier than a slow link explains, and passes the stamp so taken to both clients, the first one too when it moved it:
    /// every copy, the first client's included, closes the turn at the same moment. A copy still in a round of another kind
    /// keeps it for the round to come.
    /// </summary>
    void TakeSharedStart(int senderId, Message.OnTurnStarted start)
    {
        if (ServerManager.HasInstance)
        {
            int stamp = start.serverFrameTime;
            start.serverFrameTime = SharedTurnWindow.Admitted(stamp, ArrivalOf(start));
            Relay(senderId, start);
            if (start.serverFrameTime != stamp)
                ServerManager.Instance.SendMessage(start, senderId);
        }
        if (HasSharedWindow)
            ProcessMPMessage(senderId, start);
        else
            KeepForTurnToCome(senderId, start);
    }

    void KeepForTurnToCome(int senderId, Message.OnTurnStarted start)
    {
        if (m_startsAhead.Count >= MOST_STARTS_AHEAD)
            Refuse(senderId, start, $"{MOST_STARTS_AHEAD} starts of turns to come are already waiting here");
        else
            m_startsAhead.Enqueue(start);
    }

    /// <summary>
    /// On the first client, the server's word on the start of the turn at hand, when it took the stamp otherwise than this copy
    /// sent it (a link slower than the server allows, or clocks that differ): this copy's shooting ends where the others' does.
    /// The word bears this copy's own draw of the targets' moves; a word on a turn that this copy has left moves nothing.
    /// </summary>
    bool IsServersWordOnOwnStart(int senderId, Message.OnTurnStarted start) => !ServerManager.HasInstance
        && ClientManager.Get()?.m_id == FIRST_CLIENT && SideOfSender(senderId) == Turn.Opponent
        && m_sharedWindow?.Seed == start.targetRandomSeed;

    void TakeServersWordOnOwnStart(Message.OnTurnStarted start)
    {
        if (!IsSharedWindowOfThisTurn)
        {
            GameDebug.MpLogWarning("The server's word on the start of a turn that this copy has left changes nothing.");
            return;
        }
        int closes = ClosesFrom(start.serverFrameTime);
        var window = m_sharedWindow!.Value;
        Log.Info($"The server took this turn's start as stamped {closes - window.Closes:+0;-0} ms from this copy's stamp: its "
            + $"shooting ends at {closes} on every copy.");
        m_sharedWindow = window with { Opens = OpensFrom(start.serverFrameTime), Closes = closes };
    }

    /// <summary>
    /// Whether the first client's start is for a turn that this copy has not begun: this copy is between turns, or still in
    /// one whose shooting the first client's stamp shows to have ended before it. Such a start waits for its turn here: were
    /// it taken for the turn at hand, the turn it is for would have no window on this copy, and its shots would count here by
    /// another rule than on the copies that were on time. A turn is begun once this copy has taken up what waited for it,
    /// before it enters its first state: a start that comes due after that is the turn's own, and opens its window at once.
    /// </summary>
    bool KeepsForItsTurn(int senderId, Message message)
    {
        if (message is not Message.OnTurnStarted start || !HasSharedWindow || !IsTurnSpeaker(senderId))
            return false;
        bool isTurnAtHand = (IsSharedTurnBegun || state is GameState.FocusTarget or GameState.PostFocusTarget
                or GameState.PreTurn or GameState.Turn or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd
                or GameState.MP_ClientTurnEnded)
            && (!IsSharedWindowOfThisTurn || start.serverFrameTime <= m_sharedWindow!.Value.Closes);
        if (isTurnAtHand)
            return false;
        KeepForTurnToCome(senderId, start);
        return true;
    }

    /// <summary>
    /// As this copy begins a turn in which both shoot at once: the first client's start of it, if it came ahead, draws the
    /// targets' moves and opens the window here too, and the peer's actions that came ahead of it wait only for its field. A
    /// turn of another kind has no such start: what was kept is for the round to come when that is one in which both shoot
    /// at once, and for no turn otherwise.
    /// </summary>
    void BeginSharedTurn()
    {
        m_pops.Clear();
        m_unpopped.Clear();
        if (!HasSharedWindow)
        {
            if (!IsNextRoundShared)
            {
                m_startsAhead.Clear();
                m_keptForSharedTurn.Clear();
            }
            return;
        }
        m_sharedTurnBegun = (currentRoundNo, GetCurrentRoundTurnIndex());
        if (!SpeaksForTurn && m_startsAhead.TryDequeue(out var start))
        {
            SetTargetSeed(start.targetRandomSeed);
            OpenSharedWindow(start.serverFrameTime, start.targetRandomSeed);
        }
        TakeUpKeptForSharedTurn();
    }

    bool IsWithinSharedWindow(int stamp) => !HasSharedWindow || !IsSharedWindowOfThisTurn
        || SharedTurnWindow.Holds(m_sharedWindow!.Value.Closes, stamp);

    /// <summary>True once the turn's shooting has ended on the shared clock, whatever this copy's own timer says.</summary>
    public bool IsSharedWindowClosed => !IsWithinSharedWindow(ServerFrameTime);

    /// <summary>
    /// Milliseconds that a client's frame may trail the shared clock when it fires: half of what the server admits of a shot's
    /// stamp, the other half left for the link.
    /// </summary>
    const int MOST_FRAME_LAG = SharedTurnWindow.LATE_ARRIVAL / 2;

    /// <summary>
    /// Whether a stall within this frame has left its time, which stamps what the frame sends, too far behind the shared clock
    /// for a shot: the server would take one fired now for one written back and refuse it on every other copy, while this one
    /// counted it. The shot waits for the next frame, whose time is the clock's.
    /// </summary>
    public bool IsFrameLeftBehind =>
        HasSharedWindow && ClientManager.HasInstance && Time.Get().GetServerTime() - ServerFrameTime > MOST_FRAME_LAG;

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
            m_igm.SetPreTurnTextUntilReset(Strings.Get(Str.MP_TURN_CUT_BY_LAG));
        turnTimer = 0;
    }
}
