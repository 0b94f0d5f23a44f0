namespace Torvane.Debugging;

/// <summary>
/// For marketing captures: while the green-screen switch is on, the arena's scenery makes way for a green room round the
/// range, so that the shooters, their rifles and the targets stand out to be keyed; when it goes off, the scenery comes back.
/// The arena keeps its own arrangement until the switch first changes.
/// </summary>
public sealed class MarketingCheat_ArenaGreenScreenManager : Behaviour
{
    /// <summary>A keying green, the same wherever the light falls.</summary>
    static readonly Color s_green = new(0, 1, 0, 1);

    /// <summary>Metres: the room holds the whole range and the kill cameras' flights along it.</summary>
    static readonly Vector3 s_roomCenter = new(0, 70, -200), s_roomSize = new(400, 160, 760);

    public Node?[] m_objectsToHide = [];
    public Node? m_greenScreen;

    /// <summary>Whether the green screen is shown.</summary>
    bool m_isActive;

    /// <summary>
    /// The green room for a scene whose <paramref name="scenery"/> it hides. It lights the shooters with the scenery's own
    /// atmosphere, since that goes with the scenery.
    /// </summary>
    public static Node Create(Node scenery, Atmosphere atmosphere)
    {
        var manager = new MarketingCheat_ArenaGreenScreenManager { m_objectsToHide = [scenery] };
        var material = new Material { Color = s_green, IsLit = false, IsFogged = false, IsTwoSided = true };
        var room = new Node("GreenScreen").With(new AtmosphereSource { Atmosphere = atmosphere }).Hidden();
        room.AddMesh(new MeshBuilder().Box(s_roomCenter, s_roomSize).Build(), material).CastsShadow = false;
        manager.m_greenScreen = room;
        return new Node("MarketingGreenScreen", room).With(manager);
    }

    protected override void OnUpdate()
    {
        if (m_greenScreen is null || m_objectsToHide.Length == 0)
            return;
        bool on = Game.Instance.IsMarketingCheat_ArenaGreenScreenManagerActive();
        if (m_isActive == on)
            return;
        m_isActive = on;
        m_greenScreen.Active = on;
        foreach (var node in m_objectsToHide)
        {
            if (node.IsAlive())
                node!.Active = !on;
        }
    }
}
