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

    static int ServerFrameTime => Time.Get().GetServerFrameTime();

    bool ScoresInCentimeters => IsRound(RoundType.TieBreaker) && Formatting.IsUsingMetricSystem();

    public void OnMessageReceivedThreadSafe(int senderId, Message messageData)
    {
        if (!PeerMessages.IsPlausible(messageData))
        {
            m_refused.Refuse(senderId, $"a malformed {messageData.GetMessageType()}");
            return;
        }
        if (IsSentAgain(senderId, messageData))
        {
            m_refused.Refuse(senderId, $"a {messageData.GetMessageType()} stamped before what it had sent already");
            return;
        }

        switch (messageData)
        {
            case Message.API_Disconnect disconnect:
                GameDebug.MpLogWarning("Disconnected: " + disconnect.reason);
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
                HearStartOfTurn(senderId, action);
                Relay(senderId, action);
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
        while (ScheduledMessages.Get().HasMessageReady() && ScheduledMessages.Get().PopMessage() is { } due)
            ProcessMPMessage(due.senderId, due.messageData);
    }

    public static void ClearScheduledMessages() => ScheduledMessages.Get().ClearMessages();

    // An offline match has the clock too: the sway of the scope runs on it.
    void OpenDuelSession()
    {
        _ = Time.Get();
        _ = Physics.Get();
        MessageManager.MessageReceivedEventsThreadSafe += OnMessageReceivedThreadSafe;
        m_heldDisconnect = ClientManager.Get()?.FirstDisconnect;
        ClearScheduledMessages();
        ForgetSharedWindow();
    }

    void UpdateDuelSession()
    {
        Time.Get().Update();
        PlayHeldForField();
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
    /// A disconnect waits while the match is loading or between rounds, and after the match it no longer matters. It also
    /// waits for what the peer did before it: the actions that came before it are played first, and a turn end among them,
    /// which the server passed on before the link went, settles the round here as it did on the peer's copy.
    /// </summary>
    void ApplyHeldDisconnect()
    {
        if (m_heldDisconnect is not { } disconnect || m_isMatchOver || state is GameState.None or GameState.PreRound)
            return;
        if (m_heldForField.Count > 0 || !ScheduledMessages.Get().IsEmpty || m_isTurnEndHeld)
            return;
        m_heldDisconnect = null;
        Relay(disconnect.clientId, disconnect);
        if (!ClientManager.HasInstance)
            return;
        if (disconnect.clientId == Message.API_Disconnect.SERVER)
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
        ScheduledMessages.Get().AddMessage(
            end.serverFrameTime + MP_SCHEDULED_MESSAGE_DELAY, ClientManager.Instance.m_id, end);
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
    /// When both shoot at once, actions are played as they come, but for the turn's end: every copy closes the turn at the
    /// same moment, after what both shooters fired before it.
    /// </summary>
    void PlayWhenDue(int senderId, Message.Timed message)
    {
        if (IsSemiAutomaticRound() && message is not Message.OnTurnEnded)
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
