using Torvane.Managers.Gameplay;

namespace Torvane.MP;

// Joining a duel, starting it, and keeping in touch.
public abstract partial class Message
{
    /// <summary>The server's note to itself that a client has connected. It is never sent.</summary>
    public sealed class API_NewClient() : Message(MessageType.API_NewClient)
    {
        public int clientId;
        public string endPoint = "";

        protected override void List(MessageFields fields)
        {
            fields.LowByte(ref clientId);
            fields.Field(ref endPoint);
        }
    }

    /// <summary>
    /// Who a client is and what it wants to play. The server passes it on to the other client, less what is the client's own.
    /// </summary>
    public sealed class API_PlayerDescription() : Message(MessageType.API_PlayerDescription)
    {
        public int arenaId;
        public string name = "";
        public int trophies;
        public int leagueType;
        public string pictureType = "";
        public string anonID = "anonymous:torvane";
        public string language = "EN";
        public string country = "AQ";
        public string deviceModel = "None";
        public string operatingSystem = "local";
        public string kvid = "0000-0000-0000-0000-0000";
        public MatchType matchType;
        public byte[] lzmaPlayerProfile = [];
        public string clientID = "velmora:1:1:1.3.0b:ios:appstore";
        public string datacenter = "beta0009";

        /// <summary>What the other player may know: everything but the ids that belong to this client alone.</summary>
        public API_PlayerDescription ForPeer()
        {
            var copy = (API_PlayerDescription)MemberwiseClone();
            (copy.anonID, copy.kvid) = (new API_PlayerDescription().anonID, new API_PlayerDescription().kvid);
            return copy;
        }

        protected override void List(MessageFields fields)
        {
            fields.LowByte(ref arenaId);
            if (arenaId == unchecked((byte)DesignConfig.HALL_OF_FAME_ARENA_IDX))
                arenaId = DesignConfig.HALL_OF_FAME_ARENA_IDX;
            fields.Field(ref name);
            fields.Field(ref trophies);
            fields.LowByte(ref leagueType);
            fields.Field(ref pictureType);
            fields.Field(ref anonID);
            fields.Field(ref language);
            fields.Field(ref country);
            fields.Field(ref deviceModel);
            fields.Field(ref operatingSystem);
            fields.Field(ref kvid);
            fields.LowByte(ref matchType);
            fields.Field(ref lzmaPlayerProfile);
            fields.Field(ref clientID);
            fields.Field(ref datacenter);
        }
    }

    /// <summary>
    /// The server's answer to a description. The token goes to this client alone, over its own TCP link: presenting it is
    /// the only way to attach a side channel to that link.
    /// </summary>
    public sealed class API_ClientAccepted() : Message(MessageType.API_ClientAccepted)
    {
        public int id;
        public string serverName = "unknown";
        public ushort udpPort = 27022;
        public string udpToken = "";

        protected override void List(MessageFields fields)
        {
            fields.LowByte(ref id);
            fields.Field(ref serverName);
            fields.Field(ref udpPort);
            if (!fields.IsPrinting)
                fields.Field(ref udpToken);
        }
    }

    /// <summary>A client's connection has ended.</summary>
    public sealed class API_Disconnect() : Message(MessageType.API_Disconnect)
    {
        /// <summary>
        /// The <see cref="clientId"/> of a client's own word that its server has gone, for both players: nobody left, so
        /// nobody loses.
        /// </summary>
        public const int SERVER = 0;

        /// <summary>Who left: 1 or 2, or <see cref="SERVER"/>.</summary>
        public int clientId;
        public string reason = "";

        protected override void List(MessageFields fields)
        {
            fields.LowByte(ref clientId);
            fields.Field(ref reason);
        }
    }

    /// <summary>The seeds that all peers share, and the receiver's own side of the match.</summary>
    public sealed class StartArena() : Message(MessageType.StartArena)
    {
        public int arenaSeed;
        public int spawnPointIdx;
        public Turn startingTurnType;
        public ulong roundManagerSeed;
        public ulong roundTurnSeed;
        public ulong waveManagerSeed;
        public ulong cameraManagerSeed;
        public ulong roundsConfigManagerSeed;
        public ulong gameManagerSeed;

        protected override void List(MessageFields fields)
        {
            fields.LowByte(ref arenaSeed);
            fields.LowByte(ref spawnPointIdx);
            fields.LowByte(ref startingTurnType);
            fields.Field(ref roundManagerSeed);
            fields.Field(ref roundTurnSeed);
            fields.Field(ref waveManagerSeed);
            fields.Field(ref cameraManagerSeed);
            fields.Field(ref roundsConfigManagerSeed);
            fields.Field(ref gameManagerSeed);
        }
    }

    /// <summary>A client has loaded the arena and set its clock.</summary>
    public sealed class ClientReady() : Message(MessageType.ClientReady)
    {
        public long time;
        public byte equippedBooster;

        protected override void List(MessageFields fields)
        {
            fields.Field(ref time);
            fields.Field(ref equippedBooster);
        }
    }

    /// <summary>Both clients are ready, and play begins.</summary>
    public sealed class ServerReady() : Message(MessageType.ServerReady)
    {
        public int physicsStartTime;
        public byte client1EquippedBooster;
        public byte client2EquippedBooster;

        protected override void List(MessageFields fields)
        {
            fields.Field(ref physicsStartTime);
            fields.Field(ref client1EquippedBooster);
            fields.Field(ref client2EquippedBooster);
        }
    }

    /// <summary>A client's clock reading, which the server echoes with its own.</summary>
    public sealed class Ping() : Message(MessageType.Ping)
    {
        public long clientTime;
        public int senderDT;

        protected override void List(MessageFields fields)
        {
            fields.Field(ref clientTime);
            fields.Field(ref senderDT);
        }
    }

    /// <summary>An emote or a quick text.</summary>
    public sealed class Emoji() : Message(MessageType.Emoji)
    {
        public string uniqueId = "";

        protected override void List(MessageFields fields) => fields.Field(ref uniqueId);
    }

    /// <summary>A client's log of its side channel.</summary>
    public sealed class UdpLogs() : Message(MessageType.UdpLogs)
    {
        public string logs = "";

        protected override void List(MessageFields fields) => fields.Field(ref logs);
    }
}
