namespace Torvane.Engine;

/// <summary>One thing to draw: a placed mesh or, when there is no mesh, a run of the list's <see cref="QuadBuffer"/>.</summary>
public readonly record struct DrawItem(Mesh? Mesh, Material Material, Matrix4x4 World, Color Tint)
{
    public int FirstQuad { get; init; }
    public int QuadCount { get; init; }

    /// <summary>
    /// Whether it looks the same in every frame while the camera and the light hold still: static scenery, or anything that has
    /// kept its place and looks for a while, that neither sways nor shows a camera's picture. A host may keep what such items
    /// drew and draw only the rest anew.
    /// </summary>
    public bool IsStill { get; init; }

    /// <summary>A mirrored placement turns the triangles' fronts to the back.</summary>
    public bool IsMirrored { get; } = World.GetDeterminant() < 0;
}
