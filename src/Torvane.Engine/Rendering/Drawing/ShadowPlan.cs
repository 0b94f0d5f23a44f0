namespace Torvane.Engine;

/// <summary>
/// The sun's view of a frame, as two maps: a wide one of the static scenery, which is hardly ever redrawn, and a sharp one of
/// everything round what the camera is looking at.
/// </summary>
public sealed class ShadowPlan
{
    /// <summary>Half the picture's height, at a depth of 1, below which a camera counts as zoomed in.</summary>
    const float ZoomedSpread = 0.3f;

    const float NearRadius = 12;

    public ShadowMap Wide { get; } = new();
    public ShadowMap Sharp { get; } = new();

    internal void Fill(CameraPass? pass, LayerMask layers, Node? only)
    {
        Wide.Clear();
        Sharp.Clear();
        if (pass is null)
            return;

        var toSun = pass.Atmosphere.ToSun;
        if (pass.Atmosphere.ShadowArea is { } area)
            Wide.Cover(area, toSun);
        var (center, radius) = Focus(pass);
        Sharp.Cover(center, radius, toSun);

        foreach (var view in View.Shown)
        {
            if (view is not MeshView { CastsShadow: true, Material.IsSeeThrough: false, Mesh: { } mesh } caster
                || !SceneList.Includes(view, layers, only))
                continue;
            var item = new DrawItem(mesh, caster.Material, caster.Node.WorldMatrix, Color.White);
            var bounds = mesh.Bounds.Transformed(item.World);
            Sharp.Offer(item, bounds, caster.HoldsItsShadow(mesh, item.World));
            if (caster.IsStatic)
                Wide.Offer(item, bounds, isStill: true);
        }

        Wide.Finish();
        Sharp.Finish();
    }

    static (Vector3 Center, float Radius) Focus(CameraPass pass)
    {
        if (pass.Spread.Y > ZoomedSpread || pass.Subject is not { } subject)
            return (pass.Position + pass.Forward * (0.6f * NearRadius), NearRadius);

        // Whole powers of two, so that shadow edges don't crawl while the zoom changes.
        float wanted = Math.Clamp(0.75f * pass.HeightAt(Vector3.Distance(subject, pass.Position)), 2, 32);
        return (subject, MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted))));
    }
}
