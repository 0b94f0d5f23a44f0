namespace Torvane.Engine;

/// <summary>A box of the world as the sun sees it, and the meshes that cast shadows in it.</summary>
public sealed class ShadowMap
{
    /// <summary>How far towards the sun, beyond the box, a caster is still caught.</summary>
    const float CasterReach = 60;

    /// <summary>A moving caster that has shifted by less than this much of a texel leaves the map as it was drawn.</summary>
    const float Unnoticed = 0.5f;

    readonly DrawQueue m_still = new();
    readonly DrawQueue m_moving = new();
    readonly List<Vector3> m_corners = [];
    readonly List<Vector3> m_drawnCorners = [];
    int m_stillHash;
    int m_movingHash;
    int m_drawnMovingHash;

    public bool IsUsed { get; private set; }

    /// <summary>From the world to the unit cube, with z growing towards the sun.</summary>
    public Matrix4x4 FromWorld { get; private set; }

    /// <summary>The longer side of the map, in world units.</summary>
    public float Span { get; private set; }

    /// <summary>Stays the same for as long as the map would come out the same.</summary>
    public int Signature { get; private set; }

    /// <summary>Stays the same for as long as the still casters' part of the map would come out the same.</summary>
    public int StillSignature { get; private set; }

    /// <summary>The casters that keep still, which a host can draw once and keep while things move over them.</summary>
    public ReadOnlySpan<DrawItem> StillCasters => m_still.Items;

    public ReadOnlySpan<DrawItem> MovingCasters => m_moving.Items;

    /// <summary>
    /// Where the moving casters lie on the map, in its unit square; empty when none moves. Outside it the map is the still part.
    /// </summary>
    public Rect MovingArea { get; private set; }

    internal void Clear()
    {
        m_still.Clear();
        m_moving.Clear();
        m_corners.Clear();
        m_stillHash = m_movingHash = 0;
        MovingArea = default;
        IsUsed = false;
    }

    internal void Cover(in Bounds area, Vector3 toSun)
    {
        var view = SunView(toSun);
        var box = area.Transformed(view);
        Cover(view, box.Center, box.Size);
    }

    internal void Cover(Vector3 center, float radius, Vector3 toSun)
    {
        // Moving in whole texels keeps edges still; moving in large steps lets the map be kept while the camera drifts.
        var view = SunView(toSun);
        float step = radius / 8;
        Cover(view, Vector3.Round(Vector3.Transform(center, view) / step) * step, new Vector3(2, 2, 6) * radius);
    }

    /// <param name="isStill">Whether the caster is static, or has held its place for a while and so can be drawn once.</param>
    internal void Offer(in DrawItem item, in Bounds bounds, bool isStill)
    {
        if (!IsUsed || item.Mesh is not { } mesh)
            return;
        var box = bounds.Transformed(FromWorld);
        if (box.Max.X < 0 || box.Max.Y < 0 || box.Max.Z < 0 || box.Min.X > 1 || box.Min.Y > 1 || box.Min.Z > 1)
            return;
        long key = (long)mesh.Id << 32 | (uint)item.Material.Id;
        int hash = HashCode.Combine(mesh.Id, item.World);
        if (isStill)
        {
            m_still.Add(item, key);
            m_stillHash += hash;
        }
        else
        {
            m_moving.Add(item, key);
            m_movingHash += hash;
            AddCorners(mesh.Bounds, item.World * FromWorld);
            var area = Rect.FromCorners(new Vector2(box.Min.X, box.Min.Y), new Vector2(box.Max.X, box.Max.Y));
            MovingArea = MovingArea.IsEmpty ? area : MovingArea.Union(area);
        }
    }

    internal void Finish()
    {
        m_still.Sort();
        m_moving.Sort();
        int still = HashCode.Combine(m_stillHash, FromWorld);
        if (still != StillSignature || !LooksAsDrawn())
        {
            m_drawnMovingHash = m_movingHash;
            m_drawnCorners.Clear();
            m_drawnCorners.AddRange(m_corners);
        }

        StillSignature = still;
        Signature = HashCode.Combine(StillSignature, m_drawnMovingHash);
    }

    /// <summary>
    /// Whether the moving casters are the same as when the map's signature last changed, each within a fraction of a texel of
    /// where it was: a breathing shooter need not cost a redraw every frame.
    /// </summary>
    bool LooksAsDrawn()
    {
        if (m_corners.Count != m_drawnCorners.Count)
            return false;
        float tolerance = Unnoticed / Math.Max(Graphics.Preset.ShadowSize, 1);
        for (int i = 0; i < m_corners.Count; i++)
        {
            var shift = Vector3.Abs(m_corners[i] - m_drawnCorners[i]);
            if (MathF.Max(MathF.Max(shift.X, shift.Y), shift.Z) > tolerance)
                return false;
        }
        return true;
    }

    /// <summary>The corners of a caster's box on the map, which show any turn or shift of it.</summary>
    void AddCorners(in Bounds local, in Matrix4x4 toMap)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? local.Min.X : local.Max.X, (corner & 2) == 0 ? local.Min.Y : local.Max.Y,
                (corner & 4) == 0 ? local.Min.Z : local.Max.Z);
            m_corners.Add(Vector3.Transform(point, toMap));
        }
    }

    void Cover(in Matrix4x4 view, Vector3 center, Vector3 size)
    {
        IsUsed = true;
        Span = MathF.Max(size.X, size.Y);
        FromWorld = view * Matrix4x4.CreateTranslation(size / 2 - center)
            * Matrix4x4.CreateScale(Vector3.One / (size + new Vector3(0, 0, CasterReach)));
    }

    /// <summary>The map's y axis follows the world's z, along which ranges are long.</summary>
    static Matrix4x4 SunView(Vector3 z)
    {
        var x = Vector3.Normalize(Vector3.Cross(MathF.Abs(z.Z) > 0.99f ? Vector3.UnitY : Vector3.UnitZ, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(x.X, y.X, z.X, 0, x.Y, y.Y, z.Y, 0, x.Z, y.Z, z.Z, 0, 0, 0, 0, 1);
    }
}
