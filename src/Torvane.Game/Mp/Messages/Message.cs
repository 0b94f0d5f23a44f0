using System.Text;

namespace Torvane.MP;

/// <summary>What the peers of a duel say to each other. On the wire: the type's byte, and then the fields in order.</summary>
public abstract partial class Message(Message.MessageType messageType)
{
    public enum MessageType
    {
        UNDEFINED,
        API_NewClient,
        API_PlayerDescription,
        API_ClientAccepted,
        API_Disconnect,
        OnEquipBooster,
        StartArena,
        ClientReady,
        ServerReady,
        Ping,
        Emoji,
        OnStartAim,
        OnEndAim,
        OnWeaponAngle,
        OnShoot,
        OnShootSA,
        OnBulletHit,
        OnTurnStarted,
        OnTurnEnded,
        OnRoundEnded,
        OnEndRoundCheat,
        AddScore,
        UdpLogs,
        DynamicTargetSync,
    }

    /// <summary>An empty message of a type that can arrive from a peer; none for any other.</summary>
    public static Message? Create(MessageType type) => type switch
    {
        MessageType.API_PlayerDescription => new API_PlayerDescription(),
        MessageType.API_ClientAccepted => new API_ClientAccepted(),
        MessageType.API_Disconnect => new API_Disconnect(),
        MessageType.StartArena => new StartArena(),
        MessageType.ClientReady => new ClientReady(),
        MessageType.ServerReady => new ServerReady(),
        MessageType.Ping => new Ping(),
        MessageType.Emoji => new Emoji(),
        MessageType.OnStartAim => new OnStartAim(),
        MessageType.OnEndAim => new OnEndAim(),
        MessageType.OnWeaponAngle => new OnWeaponAngle(),
        MessageType.OnShoot => new OnShoot(),
        MessageType.OnShootSA => new OnShootSA(),
        MessageType.OnBulletHit => new OnBulletHit(),
        MessageType.OnTurnStarted => new OnTurnStarted(),
        MessageType.OnTurnEnded => new OnTurnEnded(),
        MessageType.OnRoundEnded => new OnRoundEnded(),
        MessageType.OnEndRoundCheat => new OnEndRoundCheat(),
        MessageType.AddScore => new AddScore(),
        MessageType.UdpLogs => new UdpLogs(),
        MessageType.DynamicTargetSync => new DynamicTargetSync(),
        _ => null,
    };

    /// <summary>The next one of its kind replaces it, so it may travel over UDP.</summary>
    public bool MayBeLost => IsLossTolerant(messageType);

    /// <summary>The only types that a side channel carries. Nothing else that arrives on one is read.</summary>
    public static bool IsLossTolerant(MessageType type) => type is MessageType.OnWeaponAngle or MessageType.DynamicTargetSync;

    public MessageType GetMessageType() => messageType;

    /// <summary>
    /// When it was read off the link, in this machine's milliseconds, or 0 for one made in this process. Not on the wire: the
    /// main thread may take a while to reach a message, and what it judges by arrival it judges by this.
    /// </summary>
    public long ReceivedAt { get; set; }

    public void Serialize(CStream toStream) => List(MessageFields.Writing(toStream));

    public void Deserialize(CStream fromStream) => List(MessageFields.Reading(fromStream));

    public override string ToString()
    {
        var text = new StringBuilder("type: ").Append(messageType);
        List(MessageFields.Printing(text));
        return text.ToString();
    }

    /// <summary>Names each field, in wire order.</summary>
    protected abstract void List(MessageFields fields);
}
