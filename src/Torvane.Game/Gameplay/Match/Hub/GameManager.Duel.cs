using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Managers.Gameplay;

// A duel's messages come in here. Turn-based actions are put on a schedule, so that every peer plays them at the same moment.
public sealed partial class GameManager
{
    /// <summary>How many milliseconds after its time stamp a remote action is played.</summary>
    public const int MP_SCHEDULED_MESSAGE_DELAY = 2000;

    /// <summary>On the server, this client's side is the player's.</summary>
    const int FIRST_CLIENT = 1;
    const int SECOND_CLIENT = 2;

    // Tie-breaker distances travel in inches.
    const float INCHES_PER_CENTIMETER = 0.393701f;
    const float CENTIMETERS_PER_INCH = 2.54f;

    /// <summary>
    /// How much earlier than the latest of its turn's actions a peer may stamp the next: the shared clock's own small steps.
    /// </summary>
    const int STAMP_SLACK = 500;

    readonly bool[] m_mpsClientsAreReady = new bool[2];

    /// <summary>By sender: the latest stamp of the turn's actions that it sent.</summary>
    readonly Dictionary<int, int> m_latestStamps = [];
    Message.API_Disconnect? m_heldDisconnect;

    /// <summary>
    /// The stamp of the end of the turn of one shooter that this copy closed last, until it begins another turn.
    /// </summary>
    int? m_turnClosedAt;

    /// <summary>
    /// The stamp of the end of the last turn of a round in which both shoot at once, from when this copy hears of it, its own
    /// or the first client's, until it begins the next round's first turn: a peer's start or aim stamped after it is of the
    /// round to come, however far this copy still is from having played that end.
    /// </summary>
    int? m_sharedRoundEndsAt;

    /// <summary>A peer's actions for a turn that this copy has not begun, in the order they came.</summary>
    readonly Queue<(int SenderId, Message Message)> m_keptAhead = new();
    bool m_isPlayingKeptAhead;

    /// <summary>The end of this copy's own turn that it announced last, and whether the server said it passed it on.</summary>
    Message.OnTurnEnded? m_ownEnd;
    bool m_isOwnEndPassedOn;

    static int ServerFrameTime => Time.Get().GetServerFrameTime();

    bool ScoresInCentimeters => IsRound(RoundType.TieBreaker) && Formatting.IsUsingMetricSystem();

    public void OnMessageReceivedThreadSafe(int senderId, Message messageData)
    {
        if (!PeerMessages.IsPlausible(messageData))
        {
            m_refused.Refuse(senderId, $"a malformed {messageData.GetMessageType()}");
            return;
        }
        if (IsServersWordOnOwnEnd(senderId, messageData))
            return;
        if (IsSentAgain(senderId, messageData))
        {
            m_refused.Refuse(senderId, $"a {messageData.GetMessageType()} stamped before what it had sent already");
            return;
        }

        switch (messageData)
        {
            case Message.API_Disconnect disconnect:
                GameDebug.MpLogWarning("Disconnected: " + disconnect.reason);

                // At once, after what was passed on before it: the other copy plays that, and nothing that came later.
                Relay(disconnect.clientId, disconnect);
                m_heldDisconnect ??= disconnect;
                ApplyHeldDisconnect();
                break;
            case Message.ClientReady ready when ServerManager.HasInstance:
                OnClientReady(senderId, ready);
                break;
            case Message.ServerReady ready when state == GameState.MP_ClientIsWaitingToStart:
                OnServerReady(ready);
                break;
            case Message.OnShoot shot:
                Relay(senderId, shot);
                Schedule(senderId, shot);
                break;
            case Message.OnShootSA or Message.OnBulletHit when ServerManager.HasInstance:
                if (!KeepsAhead(senderId, messageData))
                    Referee(senderId, messageData);
                break;
            case Message.OnTurnStarted start when IsServersWordOnOwnStart(senderId, start):
                TakeServersWordOnOwnStart(start);
                break;
            case Message.OnTurnStarted start when IsSharedStart(senderId, start):
                TakeSharedStart(senderId, start);
                break;
            case Message.OnShootSA or Message.OnBulletHit:
                ProcessMPMessage(senderId, messageData);
                break;
            case Message.OnEndRoundCheat end:
                OnRoundForced(senderId, end);
                break;
            case Message.AddScore score:
                RelayScore(senderId, score);
                PlayWhenDue(senderId, score);
                break;
            case Message.Timed action:
                HearEndOfSharedRound(senderId, action);
                HearStartOfTurn(senderId, action);
                Relay(senderId, action);
                ConfirmPassedOn(senderId, action);
                PlayWhenDue(senderId, action);
                break;
        }
    }

    /// <summary>
    /// A peer's aims, shots, scores and turn ends come in the order in which it stamped them, on one link: one stamped well
    /// before the latest is an old message sent again, which would end a turn or fire a shot a second time.
    /// </summary>
    bool IsSentAgain(int senderId, Message message)
    {
        if (message is not (Message.OnStartAim or Message.OnEndAim or Message.OnShoot or Message.AddScore
            or Message.OnTurnEnded) || message is not Message.Timed { serverFrameTime: var stamp })
            return false;
        if (m_latestStamps.TryGetValue(senderId, out int latest) && stamp < latest - STAMP_SLACK)
            return true;
        m_latestStamps[senderId] = m_latestStamps.ContainsKey(senderId) ? Math.Max(latest, stamp) : stamp;
        return false;
    }

    /// <summary>
    /// When a message reached this copy on the shared clock: as it was read off the link, however long the main thread took to
    /// come to it, or this frame's time for one that was made here.
    /// </summary>
    static int ArrivalOf(Message message) =>
        message.ReceivedAt > 0 ? Time.Get().GetServerTimeAt(message.ReceivedAt) : ServerFrameTime;

    public void CheckScheduledMessages()
    {
        while (ScheduledMessages.Get().HasMessageReady() && !IsOwnEndAwaitingServersWord()
            && ScheduledMessages.Get().PopMessage() is { } due)
            ProcessMPMessage(due.senderId, due.messageData);
    }

    /// <summary>
    /// Whether what falls due next is this copy's own turn end, which the server has not yet said it passed on. It waits, and
    /// what comes after it, until the server's word comes or the link is found lost: a link that died silently takes seconds
    /// to be given up, and meanwhile an end that the other copy never had would settle the turn here alone. An end that the
    /// server has not confirmed by the time a silent link is given up is played all the same, as the link still stands.
    /// </summary>
    bool IsOwnEndAwaitingServersWord()
    {
        if (m_ownEnd is not { } end || m_isOwnEndPassedOn || !ReferenceEquals(ScheduledMessages.Get().Next?.messageData, end))
            return false;
        if (ServerFrameTime < end.serverFrameTime + MP_SCHEDULED_MESSAGE_DELAY + Time.CLIENT_DISCONNECT_TIMEOUT)
            return true;
        Log.Warning($"The server never said that it passed on this copy's end of its turn, stamped {end.serverFrameTime}.");
        m_isOwnEndPassedOn = true;
        return false;
    }

    public static void ClearScheduledMessages() => ScheduledMessages.Get().ClearMessages();

    /// <summary>
    /// A turn's end drops what is left of its turn, an aim that fired nothing among it. What a peer that is ahead has already
    /// sent of the next turn is stamped after the end, and waits for its turn here.
    /// </summary>
    void CloseTurnAt(Message.OnTurnEnded end)
    {
        ScheduledMessages.Get().ClearMessagesUntil(end.serverFrameTime + MP_SCHEDULED_MESSAGE_DELAY);
        m_aimingPeer = null;
        if (!IsSemiAutomaticRound())
            m_turnClosedAt = end.serverFrameTime;
    }

    /// <summary>Marks where the round in which both shoot at once ends, as its last turn's end is sent or heard.</summary>
    void HearEndOfSharedRound(int senderId, Message message)
    {
        if (message is Message.OnTurnEnded { serverFrameTime: var stamp } && IsSemiAutomaticRound() && IsTurnSpeaker(senderId)
            && currentRoundContainer?.round is { } round && GetCurrentRoundTurnIndex() >= round.GetTurnsCount() - 1)
            m_sharedRoundEndsAt = Math.Min(m_sharedRoundEndsAt ?? stamp, stamp);
    }

    /// <summary>
    /// Whether a peer's start or aim is of the round after the one in which both shoot at once that this copy is ending: it is
    /// stamped after that round's last turn ended. It is scheduled and kept as any turn-based action, and judged by its own
    /// round's rules once this copy begins its next turn. Late shots, hits and scores are still the ending round's.
    /// </summary>
    bool IsForRoundAfterShared(Message message) => m_sharedRoundEndsAt is { } ends
        && message is Message.OnTurnStarted or Message.OnStartAim or Message.OnEndAim
        && ((Message.Timed)message).serverFrameTime > ends;

    /// <summary>
    /// Whether a peer's action is for a turn that this copy has not begun: one stamped after the end of a turn of one shooter
    /// that this copy has closed and not yet followed with another, or, in such a turn, an aim or a shot that comes before this
    /// copy's shooter may aim. A copy that a stall or a slow load held up hears the peer's next turn, or the next round, before
    /// it gets there: it keeps what it hears for when it does, and judges it then by that turn's rules. A round in which both
    /// shoot at once keeps its own starts and its field.
    /// </summary>
    bool IsAheadOfThisCopy(int senderId, Message message)
    {
        if (!IsOrderedPeerAction(senderId, message))
            return false;
        if (IsForRoundAfterShared(message))
            return true;
        if (message is Message.OnTurnStarted && HasSharedWindow)
            return false;
        int stamp = ((Message.Timed)message).serverFrameTime;
        if (m_turnClosedAt is { } closed && stamp > closed)
            return true;
        return message is Message.OnStartAim or Message.OnEndAim or Message.OnShoot && !IsSemiAutomaticRound()
            && state is GameState.StartRound or GameState.StartTurn or GameState.FocusTarget or GameState.PostFocusTarget
                or GameState.PreTurn;
    }

    /// <summary>
    /// A peer's stamped action in a duel, but for an aim's angle and a moving board's state: of those the newest counts,
    /// whatever came before. On the server every client is a peer; to a client, the server speaks for the other one.
    /// </summary>
    static bool IsOrderedPeerAction(int senderId, Message message) => IsDuel && message is Message.Timed
        and not (Message.OnWeaponAngle or Message.DynamicTargetSync)
        && (ServerManager.HasInstance || senderId != ClientManager.Get()?.m_id);

    /// <summary>
    /// Keeps a peer's action that is ahead of this copy, and any that comes after one that is kept, so that they are played in
    /// the order they came.
    /// </summary>
    bool KeepsAhead(int senderId, Message message)
    {
        if (m_isPlayingKeptAhead || IsLeftForSharedTurn(message))
            return false;
        PlayKeptAhead();
        if (!IsOrderedPeerAction(senderId, message) || (m_keptAhead.Count == 0 && !IsAheadOfThisCopy(senderId, message)))
            return false;
        if (m_keptAhead.Count >= ScheduledMessages.MOST_WAITING_PER_SENDER)
        {
            m_refused.Refuse(senderId, "more actions ahead of this copy than any player makes",
                $"{m_keptAhead.Count} were waiting at a {message.GetMessageType()}");
            return true;
        }
        m_keptAhead.Enqueue((senderId, message));
        return true;
    }

    /// <summary>As this copy begins a turn: what a peer sent of it, or of what follows, ahead of this copy comes due.</summary>
    void PlayWhatCameAheadOfTurn()
    {
        (m_turnClosedAt, m_sharedRoundEndsAt) = (null, null);
        PlayKeptAhead();
        if (HasSharedWindow)
            TakeUpKeptForSharedTurn();
    }

    /// <summary>
    /// What a turn in which both shoot at once keeps for itself, by its own rule: all but the shots and hits that the server
    /// judges before it plays and passes them on, which wait here to be judged.
    /// </summary>
    bool IsLeftForSharedTurn(Message message) =>
        !(ServerManager.HasInstance && message is Message.OnShootSA or Message.OnBulletHit) && !IsForRoundAfterShared(message)
        && IsForSharedTurnToCome(message);

    /// <summary>Plays what was kept ahead, in order, as far as this copy has come.</summary>
    void PlayKeptAhead()
    {
        if (m_isPlayingKeptAhead)
            return;
        m_isPlayingKeptAhead = true;
        try
        {
            while (m_keptAhead.TryPeek(out var kept) && !IsAheadOfThisCopy(kept.SenderId, kept.Message))
            {
                m_keptAhead.Dequeue();
                if (ServerManager.HasInstance && kept.Message is Message.OnShootSA or Message.OnBulletHit)
                    Referee(kept.SenderId, kept.Message);
                else
                    ProcessMPMessage(kept.SenderId, kept.Message);
            }
        }
        finally
        {
            m_isPlayingKeptAhead = false;
        }
    }

    // An offline match has the clock too: the sway of the scope runs on it.
    void OpenDuelSession()
    {
        _ = Time.Get();
        _ = Physics.Get();
        MessageManager.MessageReceivedEventsThreadSafe += OnMessageReceivedThreadSafe;
        m_heldDisconnect = ClientManager.Get()?.FirstDisconnect;
        ClearScheduledMessages();
        (m_turnClosedAt, m_sharedRoundEndsAt, m_isPlayingKeptAhead, m_aimingPeer) = (null, null, false, null);
        (m_ownEnd, m_isOwnEndPassedOn) = (null, false);
        m_keptAhead.Clear();
        ForgetSharedWindow();
    }

    void UpdateDuelSession()
    {
        Time.Get().Update();
        PlayHeldForField();
        PlayKeptAhead();
        ApplyHeldDisconnect();
        WatchTurnEnd();
        CheckScheduledMessages();
        UpdateMpWeaponAngle();
        UpdateMpDynamicTarget();
        Physics.Get().Update();
    }

    void CloseDuelSession()
    {
        MessageManager.MessageReceivedEventsThreadSafe -= OnMessageReceivedThreadSafe;
        m_refused.ForgetAll();
        Physics.DestroyInstance();
        ScheduledMessages.DestroyInstance();
        Time.DestroyInstance();
    }

    Task UpdateWaitingToStart()
    {
        if (!IsDuel)
            return StartPlayAt(Time.Get().GetServerTime());
        if (Time.Get().IsSynchronizing() && Time.Get().IsEnoughSynchronized())
        {
            Time.Get().StopSynchronization();
            SendToServer(new Message.ClientReady { equippedBooster = (byte)PlayerProfile.Instance.GetIngameEquippedBooster() });
        }
        return Task.CompletedTask;
    }

    Task StartPlayAt(int serverTime)
    {
        if (m_hasGameplayStarted)
            return Task.CompletedTask;
        Time.Get().StopSynchronization();
        Physics.Get().Start(serverTime);
        return StartGameplay(firstTime: true);
    }

    void OnClientReady(int senderId, Message.ClientReady ready)
    {
        if (senderId is not (FIRST_CLIENT or SECOND_CLIENT) || m_hasGameplayStarted)
            return;
        m_mpsClientsAreReady[senderId - 1] = true;
        UpdateIngameEquippedBooster(SideOfClient(senderId).Side(), (Boosters.BoosterType)ready.equippedBooster);
        StartWhenClientsAreReady();
    }

    void StartWhenClientsAreReady()
    {
        if (state != GameState.MP_ServerIsWaitingToStart || m_mpsClientsAreReady.Contains(false))
            return;
        var start = new Message.ServerReady
        {
            physicsStartTime = Time.Get().GetServerTime(),
            client1EquippedBooster = (byte)PlayerProfile.Instance.GetIngameEquippedBooster(),
            client2EquippedBooster = (byte)OpponentProfile.Instance.GetIngameEquippedBooster(),
        };
        ServerManager.Instance.SendMessage(start, FIRST_CLIENT);
        ServerManager.Instance.SendMessage(start, SECOND_CLIENT);
        StartPlayAt(start.physicsStartTime).Forget();
    }

    void OnServerReady(Message.ServerReady ready)
    {
        StartPlayAt(ready.physicsStartTime).Forget();
        if (!ClientManager.HasInstance)
            return;
        byte booster = ClientManager.Instance.m_id == FIRST_CLIENT ? ready.client2EquippedBooster : ready.client1EquippedBooster;
        UpdateIngameEquippedBooster(ActorType.Opponent, (Boosters.BoosterType)booster);
    }

    /// <summary>
    /// A disconnect waits while the match is loading or between rounds, and after the match it no longer matters. A player's
    /// also waits for what the peer did before it: the actions that came before it are played first, and a turn end among
    /// them, which the server passed on before the link went, settles the round here as it did on the peer's copy. The
    /// server's own loss waits for nothing: what either copy still had to play, its own turn end among them, may never have
    /// reached the other, so neither plays it, and the match ends with no result on both.
    /// </summary>
    void ApplyHeldDisconnect()
    {
        if (m_heldDisconnect is not { } disconnect || m_isMatchOver || state is GameState.None or GameState.PreRound)
            return;
        bool isServerGone = disconnect.clientId == Message.API_Disconnect.SERVER;
        if (isServerGone)
        {
            DropWhatIsStillToPlay();
        }
        else
        {
            WithdrawOwnEndNeverPassedOn();
            DropWhatPeersStampedPast(disconnect);
        }
        if (m_heldForField.Count > 0 || m_keptAhead.Count > 0 || !ScheduledMessages.Get().IsEmpty || m_isTurnEndHeld)
            return;
        m_heldDisconnect = null;
        if (!ClientManager.HasInstance || IsDecidedOnBothCopies(disconnect))
            return;
        if (isServerGone)
        {
            m_igm.EndWithoutResult();
            return;
        }

        bool isOwnFault = disconnect.clientId == ClientManager.Instance.m_id;
        m_isPlayedAsDuel = true;
        ClientManager.DestroyInstance();
        EndGameCheat(isOwnFault ? ActorType.Opponent : ActorType.Player);
        var text = isOwnFault ? Str.MP_PLAYER_DISCONNECTED_MESSAGE : Str.MP_OPPONENT_DISCONNECTED_MESSAGE;
        m_igm.ShowMessage(Strings.Get(Str.DISCONNECT_TITLE), Strings.Get(text));
    }

    /// <summary>
    /// Whether the round that ends the match has its result here, and the other copy has it too: a player who goes once their
    /// own copy has shown the match's end leaves a match that is over, whose end screen this copy is on its way to, however far
    /// a stall left it behind. The other copy has the result when the round's last end came from it, or when the server said
    /// it passed this copy's own on. A server that goes leaves the match to its own rule.
    /// </summary>
    bool IsDecidedOnBothCopies(Message.API_Disconnect disconnect) =>
        disconnect.clientId != Message.API_Disconnect.SERVER && IsRoundSettled && WhatFollowsRound().IsMatchEnd
        && (m_ownEnd is null || m_isOwnEndPassedOn);

    void OnRoundForced(int senderId, Message.OnEndRoundCheat end)
    {
        GameDebug.Log("MP.Message.OnEndRoundCheat");
        Relay(senderId, end);
        if (SideOfClient(senderId) == Turn.Player)
            EndRoundCheat(end.playerScore, end.opponentScore);
        else
            EndRoundCheat(end.opponentScore, end.playerScore);
    }

    /// <summary>One client speaks for a turn: the shooter's or, when both shoot at once, the first.</summary>
    bool SpeaksForTurn => ClientManager.Get() is { } client
        && (IsSemiAutomaticRound() ? client.m_id == FIRST_CLIENT : IsPlayerTurn());

    /// <summary>
    /// The speaker plays its own turn end when the others do, once it is due. When both shoot at once the other's last
    /// shots may still be on their way here as it is sent: the delay lets them in, as it does any turn's actions.
    /// </summary>
    void AnnounceTurnEnd()
    {
        if (!SpeaksForTurn)
            return;
        var end = new Message.OnTurnEnded { serverFrameTime = ServerFrameTime };
        SendToServer(end);
        StopMovingField(end.serverFrameTime);
        ScheduledMessages.Get().AddMessage(
            end.serverFrameTime + MP_SCHEDULED_MESSAGE_DELAY, ClientManager.Instance.m_id, end);
        (m_ownEnd, m_isOwnEndPassedOn) = (end, false);
        HearEndOfSharedRound(ClientManager.Instance.m_id, end);
    }

    /// <summary>
    /// On the server, the word to a client that its turn's end has been passed on to the other, which is still there: the
    /// other copy closes the turn as this one does. An end that comes once the other has gone is passed on to nobody.
    /// </summary>
    static void ConfirmPassedOn(int senderId, Message message)
    {
        if (message is Message.OnTurnEnded && ServerManager.Get() is { } server
            && server.HasClient(senderId == FIRST_CLIENT ? SECOND_CLIENT : FIRST_CLIENT))
            server.SendMessage(message, senderId);
    }

    /// <summary>To a client, the server's word that the end of its own turn was passed on to the other client.</summary>
    bool IsServersWordOnOwnEnd(int senderId, Message message)
    {
        if (ServerManager.HasInstance || message is not Message.OnTurnEnded { serverFrameTime: var stamp }
            || m_ownEnd?.serverFrameTime != stamp || senderId == ClientManager.Get()?.m_id)
            return false;
        m_isOwnEndPassedOn = true;
        return true;
    }

    /// <summary>
    /// When the link to the other player goes, an end of this copy's own turn that the server never said it passed on is
    /// withdrawn: the other copy never had it, and ends the match with the turn still open, so this copy does too. One that
    /// was passed on stands, and closes the turn here as it does there.
    /// </summary>
    void WithdrawOwnEndNeverPassedOn()
    {
        if (m_ownEnd is not { } end || m_isOwnEndPassedOn || !ScheduledMessages.Get().Remove(end))
            return;
        Log.Info($"This copy's end of its turn, stamped {end.serverFrameTime}, never reached the other player: it is withdrawn.");
        m_ownEnd = null;
    }

    /// <summary>
    /// When a player's link goes, a peer's action that waits here stamped later than the news of the loss came, by more than
    /// the schedule's delay, is dropped: everything the peer did came before that news on the same link, and no honest clock is
    /// so far ahead of this copy's. Such a stamp was made up, and would hold the match and the loss's outcome until whatever
    /// time its sender chose.
    /// </summary>
    void DropWhatPeersStampedPast(Message.API_Disconnect disconnect)
    {
        int latest = ArrivalOf(disconnect) + MP_SCHEDULED_MESSAGE_DELAY;
        int dropped = ScheduledMessages.Get().RemoveWhere(waiting => !IsOwnSend(waiting.senderId)
            && waiting.messageData is Message.Timed { serverFrameTime: var stamp } && stamp > latest);
        if (dropped > 0)
            Log.Info($"{dropped} of a peer's actions stamped after {latest}, past the loss of a link, are dropped.");
    }

    /// <summary>Whether this client scheduled it itself; to the server, every sender is a peer.</summary>
    static bool IsOwnSend(int senderId) => senderId != 0 && senderId == ClientManager.Get()?.m_id;

    /// <summary>Forgets every action that waits to be played, and a turn end that waits for the last shots.</summary>
    void DropWhatIsStillToPlay()
    {
        if (m_ownEnd is { } end)
            Log.Info($"This copy's end of its turn, stamped {end.serverFrameTime}, is dropped with the server.");
        ClearScheduledMessages();
        m_keptAhead.Clear();
        m_heldForField.Clear();
        (m_ownEnd, m_isTurnEndHeld) = (null, false);
    }

    float ToWire(float score) => ScoresInCentimeters ? score * INCHES_PER_CENTIMETER : score;

    float FromWire(float score) => ScoresInCentimeters ? score * CENTIMETERS_PER_INCH : score;

    /// <param name="score">In the wire's units.</param>
    void SendScore(float score, float multiplier, bool miss, bool showAnim) => SendToServer(new Message.AddScore
    {
        serverFrameTime = ServerFrameTime,
        score = score,
        multiplier = multiplier,
        player = Turn.Player,
        miss = miss,
        showAnim = showAnim,
    });

    /// <summary>Whatever a client sends is its own score, and the opponent's to the other client.</summary>
    static void RelayScore(int senderId, Message.AddScore score)
    {
        score.player = Turn.Opponent;
        Relay(senderId, score);
        score.player = SideOfClient(senderId);
    }

    /// <summary>Whose messages a side's are: on the server, either client's; to a client, the server's.</summary>
    static int PeerOfSide(Turn side) => !ServerManager.HasInstance ? 0 : side == Turn.Player ? FIRST_CLIENT : SECOND_CLIENT;

    /// <summary>To a client, everything that arrives is the opponent's doing.</summary>
    static Turn SideOfClient(int clientId) => ServerManager.HasInstance && clientId == FIRST_CLIENT ? Turn.Player : Turn.Opponent;

    static void SendToServer(Message message)
    {
        if (ClientManager.HasInstance)
            ClientManager.Instance.SendMessage(message);
    }

    static void Relay(int senderId, Message message)
    {
        if (ServerManager.HasInstance)
            ServerManager.Instance.SendMessage(message, senderId == FIRST_CLIENT ? SECOND_CLIENT : FIRST_CLIENT);
    }

    /// <summary>
    /// When both shoot at once, actions are played as they come, but for the turn's end and what is of the round to come:
    /// every copy closes the turn at the same moment, after what both shooters fired before it.
    /// </summary>
    void PlayWhenDue(int senderId, Message.Timed message)
    {
        if (IsSemiAutomaticRound() && message is not Message.OnTurnEnded && !IsForRoundAfterShared(message))
            ProcessMPMessage(senderId, message);
        else
            Schedule(senderId, message);
    }

    void Schedule(int senderId, Message.Timed message)
    {
        var admission = ScheduledMessages.Get().AddMessage(
            message.serverFrameTime + MP_SCHEDULED_MESSAGE_DELAY, senderId, message);
        if (admission != ScheduledMessages.Admission.Waiting)
        {
            m_refused.Refuse(senderId, "more actions to wait at once than any player makes",
                $"{ScheduledMessages.MOST_WAITING_PER_SENDER} were waiting at a {message.GetMessageType()}");
        }
    }
}
