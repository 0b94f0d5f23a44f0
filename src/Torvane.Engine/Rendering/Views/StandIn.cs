namespace Torvane.Engine;

/// <summary>
/// A lighter mesh that a <see cref="MeshView"/> draws in place of its own where that one's detail would be lost: where the
/// picture, at the view's nearest point, spans <paramref name="From"/> world units or more from top to bottom. A zoomed camera
/// sees a smaller span at the same distance, and so keeps the detail much farther out.
/// </summary>
/// <param name="Mesh">None leaves the view out there, for things that are too small to see.</param>
public sealed record StandIn(Mesh? Mesh, float From)
{
    /// <summary>The stand-in that takes over from this one where the picture spans its own height or more.</summary>
    public StandIn? Beyond { get; init; }
}
