using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A duel's turn closes only when the peer that speaks for it says so. A speaker that never does, whether it has hung up or
// keeps its link open and sends nothing, is taken for one that has left: the server drops it, and should the server not, the
// waiting client gives it up by its own clock. So is a client that never says that it is ready to play. Nobody waits on a
// silent peer for ever, and the silent peer never wins by it.
public sealed partial class GameManager
{
    /// <summary>
    /// Seconds, in real time, beyond a turn's own time that an honest speaker may need to end it: the flight of a shot fired at
    /// the last moment, the longest post-turn show, the schedule's delay and a slow link.
    /// </summary>
    public const float TURN_END_GRACE = 30;

    /// <summary>A client waits longer than the server, which is the one to decide while it is there.</summary>
    public const float CLIENT_TURN_END_GRACE = TURN_END_GRACE + 15;

    /// <summary>Why the server drops a speaker that let its turn's time run out and never ended it.</summary>
    public const string TURN_NOT_ENDED = "Turn not ended";

    /// <summary>
    /// Seconds, in real time, that the server waits for both clients to say that they are ready, from when its own arena is
    /// in place: far more than a slow machine needs to load the arena and set its clock.
    /// </summary>
    public const float READY_GRACE = 90;

    /// <summary>Why the server drops a client that never says that it is ready to play.</summary>
    public const string NEVER_READY = "Never ready";

    /// <summary>The real time by which the current turn is to have closed; none outside a duel's turn.</summary>
    double? m_turnEndDue;

    /// <summary>
    /// When both shoot at once, the first client speaks for the turn's end, but it cannot cut the other's time short: an end
    /// that comes while this side still shoots is held until this side's own time has run out.
    /// </summary>
    bool m_isTurnEndHeld;

    /// <summary>
    /// Seconds, in real time, that a held end waits beyond its time for a peer's shot that flies here when both shoot at
    /// once: a bullet's life, and a slow link for the word of where it landed.
    /// </summary>
    const float PEER_SHOT_WAIT = 3;

    /// <summary>
    /// Seconds of this copy's game time that a held end waits for the peer's shot in a turn of one shooter, which every copy
    /// flies itself, and which lands or runs out within a few of them, kill camera and all. Only a bullet that never did would
    /// meet this limit.
    /// </summary>
    const float TURN_SHOT_WAIT = 10;

    /// <summary>
    /// The moment until which a held end waits for a peer's shot that still flies here: in real time when both shoot at once,
    /// as the word of where the shot landed comes over the link; in a turn of one shooter, on the game's own time, as the
    /// shot lands by its own flight, which a stall holds up as much as it holds up the game. Were it real time there, a copy
    /// that stood still for seconds while the shot flew would end the turn before it landed, and what it struck would fall on
    /// the shooter's copy and stand on this one.
    /// </summary>
    double m_peerShotsDue;

    double PeerShotClock => IsSemiAutomaticRound() ? Clock.RealTime : Clock.Now;

    void ArmPeerShotWait() =>
        m_peerShotsDue = PeerShotClock + (IsSemiAutomaticRound() ? PEER_SHOT_WAIT : TURN_SHOT_WAIT);

    /// <summary>On the server, the real time by which both clients are to be ready.</summary>
    double? m_readyDue;

    /// <summary>The real time at which this side's current turn began.</summary>
    double m_turnStartedAt;

    void ArmTurnEndWatch()
    {
        (m_isTurnEndHeld, m_turnStartedAt) = (false, Clock.RealTime);
        float grace = ServerManager.HasInstance ? TURN_END_GRACE : CLIENT_TURN_END_GRACE;
        m_turnEndDue = IsDuel ? Clock.RealTime + MathF.Max(Round.turnDuration, 0) + grace : null;
    }

    /// <summary>
    /// Holds the due end of a turn in which both shoot at once while this side still shoots, and while a shot that a peer
    /// fired before the end still flies here: the shooter's copy counts what it hits, so this one waits to count it too.
    /// </summary>
    void HoldTurnEnd()
    {
        m_isTurnEndHeld = state is GameState.Turn or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd;
        ArmPeerShotWait();
    }

    /// <summary>The held end of a turn, once this side waits for it too and the shots that it waited for have landed.</summary>
    bool IsHeldTurnEndDue => m_isTurnEndHeld && (!IsAnyProjectileAlive() || PeerShotClock >= m_peerShotsDue);

    Task CloseHeldTurnEnd()
    {
        m_isTurnEndHeld = false;
        return SetGameState(GameState.MP_ClientTurnEnded);
    }

    /// <summary>Every frame, so that no step waiting on something else can hold it up.</summary>
    void WatchTurnEnd()
    {
        if (state == GameState.MP_ServerIsWaitingToStart)
        {
            WatchReadiness();
            return;
        }
        if (m_turnEndDue is not { } due)
            return;
        if (m_isMatchOver || state is not (GameState.Turn or GameState.PostTurn or GameState.MP_ClientWaitTurnEnd))
            m_turnEndDue = null;
        else if (Clock.RealTime >= due)
        {
            m_turnEndDue = null;
            GiveUpOnSilentSpeaker();
        }
    }

    /// <summary>A client that never says that it is ready keeps the other waiting to start no longer than the grace.</summary>
    void WatchReadiness()
    {
        m_readyDue ??= Clock.RealTime + READY_GRACE;
        if (Clock.RealTime < m_readyDue || !ServerManager.HasInstance)
            return;
        m_readyDue = double.PositiveInfinity;
        for (int client = FIRST_CLIENT; client <= SECOND_CLIENT; client++)
        {
            if (m_mpsClientsAreReady[client - 1])
                continue;
            Log.Warning($"Client {client} has not said that it is ready to play: it is dropped.");
            ServerManager.Instance.Disconnect(NEVER_READY, client);
        }
    }

    void GiveUpOnSilentSpeaker()
    {
        if (ServerManager.HasInstance)
        {
            int speaker = IsSemiAutomaticRound() || IsPlayerTurn() ? FIRST_CLIENT : SECOND_CLIENT;
            Log.Warning($"Client {speaker} let the turn's time run out and has not ended the turn since: it is dropped.");
            ServerManager.Instance.Disconnect(TURN_NOT_ENDED, speaker);
        }
        else if (ClientManager.Get() is { m_id: FIRST_CLIENT or SECOND_CLIENT } client && !SpeaksForTurn)
        {
            Log.Warning("The opponent let the turn's time run out and has not ended the turn since: the opponent has left.");
            m_heldDisconnect ??= new Message.API_Disconnect
            {
                clientId = FIRST_CLIENT + SECOND_CLIENT - client.m_id,
                reason = TURN_NOT_ENDED,
            };
            ApplyHeldDisconnect();
        }
    }
}
