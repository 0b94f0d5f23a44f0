namespace Torvane.Engine;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshView : View
{
    public MeshView() { }

    public MeshView(Mesh? mesh, Material? material = null) => (Mesh, Material) = (mesh, material ?? Material.Matte);

    public Mesh? Mesh { get; set; }

    /// <summary>See-through materials cast none.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>What to draw instead of <see cref="Mesh"/> where it would be small in the picture. Shadows keep the mesh.</summary>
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
        bool isStill = IsStatic && !shown.Sways && Material.Texture is not RenderTarget;
        pass.Add(new DrawItem(shown, Material, world, Tint) { IsStill = isStill }, bounds.Center);
        if (CastsShadow && !IsStatic && !Material.IsSeeThrough)
            pass.Consider(bounds.Center);
    }

    Mesh? MeshFor(CameraPass pass, in Bounds bounds)
    {
        if (Far is not { } far)
            return Mesh;
        float nearest = Vector3.Distance(bounds.ClosestPoint(pass.Position), pass.Position);
        return pass.HeightAt(nearest) >= far.From ? far.Mesh : Mesh;
    }
}
