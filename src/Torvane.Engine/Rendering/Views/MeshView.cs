namespace Torvane.Engine;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshView : View
{
    /// <summary>
    /// Frames for which a view that isn't static must keep its place and looks before it counts as still: long enough that
    /// what stirs now and then doesn't keep changing the host's kept picture.
    /// </summary>
    const int HeldFrames = 10;

    Matrix4x4 m_lastWorld;
    int m_lastLook;
    int m_heldSince;
    (Matrix4x4 World, int Mesh, int Since) m_shadowHeld;

    public MeshView() { }

    public MeshView(Mesh? mesh, Material? material = null) => (Mesh, Material) = (mesh, material ?? Material.Matte);

    public Mesh? Mesh { get; set; }

    /// <summary>See-through materials cast none.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// What to draw instead of <see cref="Mesh"/> where it would be small in the picture. Shadows keep the mesh.
    /// </summary>
    public StandIn? Far { get; set; }

    /// <summary>Scenery that hardly ever moves. Its shadow is drawn once, and so can be seen at any distance.</summary>
    public bool IsStatic { get; set; }

    public override Bounds Bounds =>
        Mesh is null ? new Bounds(Node.Position, Node.Position) : Mesh.Bounds.Transformed(Node.WorldMatrix);

    internal override void Draw(CameraPass pass)
    {
        if (Mesh is null)
            return;
        var world = Node.WorldMatrix;
        var bounds = Mesh.Bounds.Transformed(world);
        if (!pass.Sees(bounds) || MeshFor(pass, bounds) is not { } shown)
            return;
        pass.Add(new DrawItem(shown, Material, world, Tint) { IsStill = IsStill(shown, world) }, bounds.Center);
        if (CastsShadow && !IsStatic && !Material.IsSeeThrough)
            pass.Consider(bounds.Center);
    }

    /// <summary>Static scenery is still at once; anything else once it has kept its place and looks for a while.</summary>
    bool IsStill(Mesh shown, in Matrix4x4 world)
    {
        if (shown.Sways || Material.Texture is RenderTarget)
            return false;
        if (IsStatic)
            return true;
        int look = HashCode.Combine(shown.Id, Material.Id, Material.LookHash(), Tint);
        if (world != m_lastWorld || look != m_lastLook)
            (m_lastWorld, m_lastLook, m_heldSince) = (world, look, SceneList.Frames);
        return SceneList.Frames - m_heldSince >= HeldFrames;
    }

    /// <summary>
    /// Whether its shadow is the same as for a while: static scenery at once, anything else once its mesh has kept its place
    /// for as long as a view must to count as still. Swaying leaves shadows as they are.
    /// </summary>
    internal bool HoldsItsShadow(Mesh mesh, in Matrix4x4 world)
    {
        if (IsStatic)
            return true;
        if (world != m_shadowHeld.World || mesh.Id != m_shadowHeld.Mesh)
            m_shadowHeld = (world, mesh.Id, SceneList.Frames);
        return SceneList.Frames - m_shadowHeld.Since >= HeldFrames;
    }

    Mesh? MeshFor(CameraPass pass, in Bounds bounds)
    {
        if (Far is null)
            return Mesh;
        float height = pass.HeightAt(Vector3.Distance(bounds.ClosestPoint(pass.Position), pass.Position));
        var shown = Mesh;
        for (var far = Far; far is not null && height >= far.From; far = far.Beyond)
            shown = far.Mesh;
        return shown;
    }
}
