using Torvane.Economy;
using Torvane.Online;

namespace Torvane.MP;

/// <summary>The duel client; it exists from the search for an opponent to the end of the duel.</summary>
public sealed class ClientManager : DuelSession<ClientManager>
{
    public enum State
    {
        TryConnectToServer,
        Connecting,
        SendPlayerDescription,
        WaitToBeAccepted,
        Running,
        Disconnected,
    }

    /// <summary>How a player introduces themselves, and where they want to play.</summary>
    public sealed class PlayerDescription
    {
        public int arenaId;
        public string name = "";
        public int trophies;
        public int leagueType;
        public string pictureType = "";
    }

    readonly PlayerDescription m_playerDescription;
    readonly MatchType m_matchType;
    readonly ClientInterface m_clientInterface;

    /// <summary>New for each connection. Only the server sees it.</summary>
    readonly string m_anonID = $"anonymous:{Guid.NewGuid():N}";
    State m_state;

    /// <summary>Whether the description sent offered hunts; null until it is sent.</summary>
    bool? m_offeredHunting;

    /// <summary>The tournament's and the hall of fame's modifiers in the profile sent; null until it is sent.</summary>
    (TournamentModifiers.Type[] Tournament, TournamentModifiers.Type[] HallOfFame)? m_sentModifiers;

    ClientManager(PlayerDescription playerDescription, MatchType matchType)
    {
        (m_playerDescription, m_matchType) = (playerDescription, matchType);
        bool isOnline = Game.Instance.GetMultiplayerBuildType() == Game.MultiplayerBuildType.Online;
        m_clientInterface =
            new ClientInterface(isOnline ? ClientInterface.ConnectionType.AgonesTcp : ClientInterface.ConnectionType.LocalTcp,
            () => m_state = State.SendPlayerDescription, OnDisconnected, payload => Messages.OnPayloadReceived(0, payload));
        MessageManager.MessageReceivedEvents += OnMessageReceived;
    }

    /// <summary>1 or 2; -1 until the server has accepted this client.</summary>
    public int m_id { get; private set; } = -1;
    public string m_serverName { get; private set; } = "invalid";

    /// <summary>The first loss of either side, kept for a match that was still loading when it was announced.</summary>
    public Message.API_Disconnect? FirstDisconnect { get; private set; }

    public bool IsConnectedOnUDP => m_clientInterface.IsConnectedOnUDP;

    /// <summary>False, and nothing changes, when there is a session already.</summary>
    public static bool CreateInstance(PlayerDescription playerDescription, MatchType matchType) =>
        Create(() => new ClientManager(playerDescription, matchType));

    /// <summary>
    /// Whether this player brings hunts to the duel: unlocked, and not switched off by the operator's settings as this game read
    /// them. The peer and the server know it from the profile sent, so once sent it stays as sent for the rest of the duel.
    /// </summary>
    public bool OffersHunting => m_offeredHunting
        ?? (PlayerProfile.Instance.IsHuntingModeUnlocked() && CorvaleManager.corvaleGameConfig.HuntingSettings.GameModeEnabled);

    /// <summary>
    /// The modifiers that this player brings to a match of that kind, as the profile sent holds them: a day that turns while the
    /// duel is found changes the hall of fame's set in the profile, but not in what the peer and the server have.
    /// </summary>
    public TournamentModifiers.Type[] ModifiersSent(TournamentModifiers.ModifierLocation location) => m_sentModifiers switch
    {
        null => PlayerProfile.Instance.GetModifiersAt(location),
        var (tournament, _) when location == TournamentModifiers.ModifierLocation.Tournament => tournament,
        var (_, hallOfFame) when location == TournamentModifiers.ModifierLocation.HOFArena => hallOfFame,
        _ => [],
    };

    public State GetState() => m_state;
    public string GetServerName() => m_serverName;
    public int GetClientID() => m_id;

    public void SendMessage(Message msg)
    {
        if (m_state == State.Running)
            m_clientInterface.SendMessage(msg);
        else if (m_state != State.Disconnected)
            GameDebug.MpLogError($"SendMessage({m_state}) - > Client is not ready to send messages to server!");
    }

    public void Disconnect(string? reason) => m_clientInterface.Disconnect(reason);

    protected override void Pump()
    {
        m_clientInterface.Update();
        if (m_state == State.TryConnectToServer)
        {
            m_state = State.Connecting;
            m_clientInterface.StartConnecting(m_playerDescription.arenaId, m_matchType);
        }
        else if (m_state == State.SendPlayerDescription)
        {
            m_state = State.WaitToBeAccepted;
            m_clientInterface.SendMessage(Describe());
        }
    }

    protected override void Close()
    {
        MessageManager.MessageReceivedEvents -= OnMessageReceived;
        Disconnect(null);
    }

    internal Message.API_PlayerDescription Describe()
    {
        m_offeredHunting = OffersHunting;
        var profile = PlayerProfile.Instance;
        m_sentModifiers = (profile.GetModifiersAt(TournamentModifiers.ModifierLocation.Tournament),
            profile.GetModifiersAt(TournamentModifiers.ModifierLocation.HOFArena));
        return Description(PlayerProfile.Instance.SerializeForDuel(m_offeredHunting.Value));
    }

    Message.API_PlayerDescription Description(string profile) => new()
    {
        arenaId = m_playerDescription.arenaId,
        name = m_playerDescription.name,
        trophies = m_playerDescription.trophies,
        leagueType = m_playerDescription.leagueType,
        pictureType = m_playerDescription.pictureType,
        anonID = m_anonID,
        matchType = m_matchType,
        lzmaPlayerProfile = LZMAtools.Compress(profile),
    };

    void OnMessageReceived(int senderId, Message messageData)
    {
        if (messageData is Message.API_Disconnect disconnect)
            FirstDisconnect ??= disconnect;
        if (messageData is not Message.API_ClientAccepted accepted || m_state is not (State.Connecting or State.WaitToBeAccepted))
            return;

        (m_id, m_serverName, m_state) = (accepted.id, accepted.serverName, State.Running);
        m_clientInterface.StartConnectingUDP(accepted.udpPort, accepted.udpToken);
        GameDebug.MpLog(
            $"Client accepted on server {m_serverName} with id {m_id} - started UDP connect to port {accepted.udpPort}");
    }

    void OnDisconnected(string reason)
    {
        if (m_state == State.Disconnected)
            return;
        // Written in every build, once a link: a duel that went wrong is read from both copies' logs and the server's.
        string who = reason switch
        {
            nameof(ConnectionErrorReason.GRACEFUL_CLOSE) or nameof(ConnectionErrorReason.RECV_ERROR) => "the far end closed it",
            ClientInterface.SERVER_GONE => "the server has gone",
            _ => "this client gave it up",
        };
        Log.Warning($"Duel client {m_id} lost its link while {m_state}: {who} ({reason}).");
        m_state = State.Disconnected;
        int leaver = reason == ClientInterface.SERVER_GONE ? Message.API_Disconnect.SERVER : m_id;
        Messages.OnMessageReceived(m_id, new Message.API_Disconnect { clientId = leaver, reason = reason });
    }
}
