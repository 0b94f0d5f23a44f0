using System.Security.Cryptography;
using System.Text;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.MP;

/// <summary>
/// The duel server: it introduces two clients to each other, starts their match and plays along with it. It exists only in a
/// process that runs as a duel server, since it loads its clients' profiles over the player's.
/// </summary>
public sealed class ServerManager : DuelSession<ServerManager>
{
    /// <summary>
    /// How long a link may hold a place before it describes itself. A game does so at once; a link that only pings would keep
    /// a free server from everybody.
    /// </summary>
    public const int DESCRIBE_SECONDS = 5;

    public enum State
    {
        WaitingForStartDiscovering,
        TryStartDiscovering,
        Discovering,
        WaitingForPlayerProfiles,
        Loading,
        Running,
        Ended,
    }

    /// <summary>By client id, less one.</summary>
    readonly Message.API_PlayerDescription?[] m_playerDescriptions = new Message.API_PlayerDescription?[Config.MAX_CLIENTS];

    /// <summary>
    /// By client id, less one: what attaches a side channel to that client's link, until it has been used once.
    /// </summary>
    readonly string?[] m_udpTokens = new string?[Config.MAX_CLIENTS];

    /// <summary>By client id, less one: since when a link has held a place without saying who it is.</summary>
    readonly Liveness?[] m_undescribed = new Liveness?[Config.MAX_CLIENTS];

    readonly ServerInterface m_serverInterface;
    readonly Intake m_intake = new();
    State m_state;

    static ServerManager() => ProcessState.OnReset(() => (AllowsTestersCommands, TestersSecondRound) = (false, null));

    /// <summary>
    /// Whether a client's testers' command to end a round is passed on. Off, the server drops it, so that no player can end a
    /// round with the totals of their choice.
    /// </summary>
    public static bool AllowsTestersCommands { get; set; }

    /// <summary>
    /// The second round that the testers' switch sets on both clients, which this copy must play too: its rounds are drawn
    /// here, where no client's switch reaches, and a copy that plays another round than its clients refuses what they send.
    /// </summary>
    public static Armory.CaliberType? TestersSecondRound { get; set; }

    ServerManager()
    {
        DuelServerTables.Refresh();
        m_serverInterface = new ServerInterface(OnNewClient, OnClientDisconnected, OnPayload, TakeUdpToken);
        MessageManager.MessageReceivedEvents += OnMessageReceived;
    }

    /// <summary>The server could not get its TCP port, and has asked the program to quit.</summary>
    public bool HasFailedToListen { get; private set; }

    public int Port => m_serverInterface.Port;

    public static bool CreateInstance() => Create(() => new ServerManager());

    public State GetState() => m_state;

    /// <summary>Whether the client of this id has described itself and is still linked.</summary>
    public bool HasClient(int clientId) =>
        clientId is >= 1 and <= Config.MAX_CLIENTS && m_playerDescriptions[clientId - 1] != null;

    public int GetActiveClientsNo() => (m_playerDescriptions[0] != null ? 1 : 0) + (m_playerDescriptions[1] != null ? 1 : 0);

    public bool StartDiscovering()
    {
        if (m_state != State.WaitingForStartDiscovering)
            return false;
        m_state = State.TryStartDiscovering;
        return true;
    }

    /// <param name="toClientId">1, 2, or -1 for both.</param>
    public void SendMessage(Message msg, int toClientId)
    {
        if (m_state is State.Discovering or State.Running)
            m_serverInterface.SendMessage(msg, toClientId);
        else if (m_state != State.Ended)
            GameDebug.LogError("SendMessage - > Server is not initialized!");
    }

    /// <summary>Drops a client. Its loss is announced once, like any other.</summary>
    public void Disconnect(string reason, int clientId) => m_serverInterface.Disconnect(reason, clientId);

    /// <summary>Drops whoever is left and goes back to the server's scene, which begins a new session.</summary>
    public void EndDuel()
    {
        if (m_state == State.Ended)
            return;
        m_state = State.Ended;
        m_serverInterface.Shutdown();
        Scenes.Load(SceneNames.DuelServer);
    }

    protected override void Pump()
    {
        m_serverInterface.Update();
        DropTheUndescribed();
        switch (m_state)
        {
            case State.TryStartDiscovering:
                Listen();
                break;
            case State.Discovering when GetActiveClientsNo() == Config.MAX_CLIENTS:
                m_serverInterface.StopDiscovering();
                m_state = State.WaitingForPlayerProfiles;
                break;
            case State.WaitingForPlayerProfiles when m_playerDescriptions is [{ } first, { } second]:
                PrepareMatch(first, second);
                break;
            case State.WaitingForPlayerProfiles or State.Loading when GetActiveClientsNo() < Config.MAX_CLIENTS:
                Log.Info("A client left before the duel began.");
                EndDuel();
                break;
        }
    }

    protected override void Close()
    {
        MessageManager.MessageReceivedEvents -= OnMessageReceived;
        m_serverInterface.Shutdown();
    }

    static bool IsArena(int arenaId) =>
        arenaId == DesignConfig.HALL_OF_FAME_ARENA_IDX || (arenaId >= 0 && arenaId < Armory.Instance.GetArenasCount());

    void Listen()
    {
        if (m_serverInterface.StartDiscovering())
        {
            // A port that the system chose stays this server's for the duels that follow, so that players can find it again.
            Config.LOCAL_PORT = Port;
            Log.Info($"Server started! Waiting for two players on port {Port}.");
            m_state = State.Discovering;
            return;
        }
        (m_state, HasFailedToListen) = (State.Ended, true);
        Stage.Quit();
    }

    void OnNewClient(int clientId, string endPoint)
    {
        m_undescribed[clientId - 1] = new Liveness();
        m_intake.Forget(clientId);
        Messages.OnMessageReceived(0, new Message.API_NewClient { clientId = clientId, endPoint = endPoint });
    }

    void DropTheUndescribed()
    {
        for (int id = 1; id <= Config.MAX_CLIENTS; id++)
        {
            if (m_undescribed[id - 1]?.IsSilentFor(DESCRIBE_SECONDS) == true)
                Disconnect("No description", id);
        }
    }

    void OnClientDisconnected(int clientId, string reason)
    {
        string who = reason is nameof(ConnectionErrorReason.GRACEFUL_CLOSE) or nameof(ConnectionErrorReason.RECV_ERROR)
            ? "its end closed the link" : "the server dropped it";
        Log.Info($"Client {clientId} left while {m_state}: {who} ({reason}).");
        (m_playerDescriptions[clientId - 1], m_udpTokens[clientId - 1], m_undescribed[clientId - 1]) = (null, null, null);
        m_serverInterface.DetachUDP(clientId);
        Messages.ForgetPeer(clientId);
        m_intake.Forget(clientId);
        var disconnect = new Message.API_Disconnect { clientId = clientId, reason = reason };
        Messages.OnMessageReceived(0, disconnect);

        // There is no match yet that could tell the other client.
        if (m_state is State.WaitingForPlayerProfiles or State.Loading)
            m_serverInterface.SendMessage(disconnect, LocalTCP.Server.EVERY_CLIENT);
    }

    void OnPayload(int clientId, byte[] payload)
    {
        if (m_intake.Admits(clientId, payload, AllowsTestersCommands))
            Messages.OnPayloadReceived(clientId, payload);
    }

    // Descriptions are not queued: by the time of the drain, the id might belong to somebody else.
    void OnMessageReceived(int clientId, Message messageData)
    {
        if (messageData is Message.UdpLogs events)
            GameDebug.MpLog($"UDP Logs from client {clientId} - {events.logs}");
        if (messageData is not Message.API_PlayerDescription description || m_state != State.Discovering
            || m_playerDescriptions[clientId - 1] != null)
            return;

        int otherId = Config.MAX_CLIENTS + 1 - clientId;
        var other = m_playerDescriptions[otherId - 1];
        if (Objection(description, other) is { } reason)
        {
            Disconnect(reason, clientId);
            return;
        }

        (m_playerDescriptions[clientId - 1], m_undescribed[clientId - 1]) = (description, null);
        if (other != null)
        {
            SendMessage(other.ForPeer(), clientId);
            SendMessage(description.ForPeer(), otherId);
        }
        SendMessage(new Message.API_ClientAccepted
        {
            id = clientId,
            serverName = ServerInterface.SERVER_NAME,
            udpPort = (ushort)m_serverInterface.UdpPort,
            udpToken = m_udpTokens[clientId - 1] = RandomNumberGenerator.GetHexString(32),
        }, clientId);
    }

    /// <returns>The client whose token it is, or 0.</returns>
    int TakeUdpToken(string presented)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(presented);
        int index = Array.FindIndex(m_udpTokens,
            token => token != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), bytes));
        if (index < 0)
            return 0;
        m_udpTokens[index] = null;
        return index + 1;
    }

    static string? Objection(Message.API_PlayerDescription description, Message.API_PlayerDescription? other)
    {
        if (!IsArena(description.arenaId))
            return "Player with unknown arena id!";
        if (other != null && other.arenaId != description.arenaId)
            return "Player with different arena id!";
        if (other != null && other.matchType != description.matchType)
            return "Player with different match type!";
        if (description.matchType == MatchType.Tournament
            && Tournaments.Instance.GetSceneNameOfArena(description.arenaId) is null)
            return "Player with unknown arena id!";
        if (!new PayloadWriter(Config.DATA_BUFFER_SIZE).TryWrite(description, out _))
            return "Player with too long a description!";
        return DuelStart.TryLoadProfile(OpponentProfile.Instance, description.lzmaPlayerProfile)
            ? null
            : "Player with unreadable profile!";
    }

    /// <summary>The server plays the match from the first client's side.</summary>
    void PrepareMatch(Message.API_PlayerDescription first, Message.API_PlayerDescription second)
    {
        m_state = State.Loading;
        DuelStart.TryLoadProfile(PlayerProfile.Instance, first.lzmaPlayerProfile);
        DuelStart.TryLoadProfile(OpponentProfile.Instance, second.lzmaPlayerProfile);
        // A tournament's duel keeps the tournament's rules and plays its tier's arena, as both its clients do. Every other
        // kind is played as the arena's.
        var matchType = first.matchType == MatchType.Tournament ? MatchType.Tournament : MatchType.Progression;
        (Loadout.isValid, Loadout.arenaId, Loadout.matchType) = (true, first.arenaId, matchType);
        if (TestersSecondRound is { } caliber)
            RoundsConfigManager.Get().SetDebug2ndRoundCaliber(first.arenaId, caliber);

        var start = DuelStart.Draw();
        m_serverInterface.SendMessage(start, 1);
        m_serverInterface.SendMessage(DuelStart.Mirror(start), 2);
        string scene = DuelStart.Apply(start, first.arenaId);
        DuelStart.EquipModifiers(first.arenaId, matchType);
        if (matchType == MatchType.Tournament)
            scene = Tournaments.Instance.GetSceneNameOfArena(first.arenaId)!;
        var modifiers = TournamentModifiers.Instance.GetEquippedModifierInGame();
        string under = modifiers.Count == 0 ? "" : $" under {string.Join(", ", modifiers)}";
        Log.Info($"Server started scene load: arena {first.arenaId}, a {matchType} match in {scene}{under}.");
        Scenes.Load(scene).Completed += OnSceneLoaded;
    }

    void OnSceneLoaded(SceneOperation load)
    {
        if (!load.Succeeded)
            EndDuel();
        else if (m_state == State.Loading)
            m_state = State.Running;
    }
}
