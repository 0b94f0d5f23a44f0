namespace Torvane.Engine;

/// <summary>What one camera sees this frame, culled and in drawing order.</summary>
public sealed class CameraPass
{
    readonly DrawQueue m_solid = new();
    readonly DrawQueue m_seeThrough = new();
    float m_subjectAlignment;

    internal CameraPass(QuadBuffer quads) => Quads = quads;

    public RenderTarget? Target { get; private set; }
    public CameraClear Clear { get; internal set; }
    public Color Background { get; private set; }
    public Atmosphere Atmosphere { get; private set; } = Atmosphere.Current;
    public LayerMask Layers { get; private set; }
    public Vector3 Position { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>Half the picture's width and height at a depth of 1.</summary>
    public Vector2 Spread { get; private set; }

    public float Near { get; private set; }
    public float Far { get; private set; }

    /// <summary>Whether the list's <see cref="SceneList.Shadows"/> fall on this pass.</summary>
    public bool HasShadows { get; internal set; }

    /// <summary>
    /// The still items first, then the others; each part roughly from near to far, the ground last, with equal items following
    /// each other.
    /// </summary>
    public ReadOnlySpan<DrawItem> Solid => m_solid.Items;

    /// <summary>How many of <see cref="Solid"/>, from its start, are <see cref="DrawItem.IsStill"/>.</summary>
    public int StillCount { get; private set; }

    /// <summary>Stays the same for as long as the still items would draw the same, given the same camera and light.</summary>
    public int StillSignature { get; private set; }

    /// <summary>From far to near.</summary>
    public ReadOnlySpan<DrawItem> SeeThrough => m_seeThrough.Items;

    internal QuadBuffer Quads { get; }

    internal bool IsEmpty => Solid.IsEmpty && SeeThrough.IsEmpty;

    /// <summary>The moving shadow caster nearest the middle of the picture: what a zoomed camera is looking at.</summary>
    internal Vector3? Subject { get; private set; }

    internal void Fill(Camera camera, Node? only)
    {
        var rotation = camera.Node.Rotation;
        (Target, Clear, Background, Layers) = (camera.Target, camera.Clear, camera.Background, camera.Layers);
        (Position, Spread, Near, Far) = (camera.Node.Position, camera.Spread, camera.Near, camera.Far);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Atmosphere = camera.Atmosphere ?? Atmosphere.Current;
        HasShadows = false;
        StillCount = StillSignature = 0;
        Subject = null;
        m_subjectAlignment = 0;

        foreach (var view in View.Shown)
        {
            if (SceneList.Includes(view, Layers, only))
                view.Draw(this);
        }

        m_solid.Sort();
        m_seeThrough.Sort();
    }

    internal void Empty()
    {
        m_solid.Clear();
        m_seeThrough.Clear();
        Target = null;
    }

    internal bool Sees(in Bounds bounds)
    {
        Vector3 center = bounds.Center - Position, extents = bounds.Size / 2;
        bool Reaches(Vector3 inward, float offset = 0) =>
            Vector3.Dot(inward, center) + Vector3.Dot(Vector3.Abs(inward), extents) >= offset;

        return Reaches(Forward * Spread.X + Right) && Reaches(Forward * Spread.X - Right)
            && Reaches(Forward * Spread.Y + Up) && Reaches(Forward * Spread.Y - Up)
            && Reaches(Forward, Near) && Reaches(-Forward, -Far);
    }

    /// <summary>The height of the picture, in world units, at a distance.</summary>
    internal float HeightAt(float distance) => 2 * Spread.Y * distance;

    internal void Add(in DrawItem item, Vector3 center)
    {
        // The bits of a positive float sort as the float does.
        long distance = BitConverter.SingleToInt32Bits(Vector3.Distance(center, Position));
        if (item.Material.IsSeeThrough)
        {
            m_seeThrough.Add(item, ((long)item.Material.Order << 52) - (distance << 20) + (item.Material.Id & 0xFFFFF));
            return;
        }

        // Ground is the dearest surface and lies behind everything else. Powers of two of the distance order the rest well enough
        // to spare overdraw while keeping equal items together.
        long late = item.Material.IsDecal ? 2 : item.Material.Grain > 0 ? 1 : 0;
        long moving = item.IsStill ? 0 : 1;
        m_solid.Add(item, moving << 60 | late << 56 | distance >> 23 << 48 | (item.Material.Id & 0xFFFFFFL) << 24
            | (item.Mesh?.Id ?? 0) & 0xFFFFFFL);
        if (!item.IsStill)
            return;
        StillCount++;
        StillSignature += HashCode.Combine(item.Mesh?.Id, item.Material.Id, item.Material.LookHash(), item.World, item.Tint);
    }

    /// <summary>Adds the quads that have gone into <see cref="Quads"/> since it held <paramref name="first"/>.</summary>
    internal void AddQuads(int first, Material material, Color tint, Vector3 center)
    {
        int count = Quads.Count - first;
        if (count > 0)
            Add(new DrawItem(null, material, Matrix4x4.Identity, tint) { FirstQuad = first, QuadCount = count }, center);
    }

    internal void Consider(Vector3 subject)
    {
        float alignment = Vector3.Dot(Vector3.Normalize(subject - Position), Forward);
        if (alignment <= m_subjectAlignment)
            return;
        m_subjectAlignment = alignment;
        Subject = subject;
    }
}
