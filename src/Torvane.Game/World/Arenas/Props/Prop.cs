namespace Torvane.World;

/// <summary>
/// A thing to strew about, standing on its origin. It comes in a few variants. A prop keeps no meshes: the arenas' props live
/// as long as the game does, while their models are wanted only while a site is built.
/// </summary>
/// <param name="model">Given the variant and the level of detail, 0 or 1.</param>
sealed class Prop(Action<MeshBuilder, int, int> model)
{
    public const int Variants = 4;

    /// <summary>Made of single faces that are seen from both sides.</summary>
    public bool IsThin { get; init; }

    /// <summary>Stands square to the range.</summary>
    public bool IsAligned { get; init; }

    /// <summary>
    /// The variant in a handful of faces, for where it stands a few dozen pixels high; none draws the coarse model there too.
    /// </summary>
    public Action<MeshBuilder, int>? Sketch { get; init; }

    /// <summary>
    /// The variant in fewer faces still, for where it stands a dozen pixels high on the land beyond the range; none draws the
    /// sketch there.
    /// </summary>
    public Action<MeshBuilder, int>? Speck { get; init; }

    public Mesh Model(int variant, PropDetail detail)
    {
        if (detail == PropDetail.Speck && Speck is null)
            detail = PropDetail.Sketch;
        if (detail == PropDetail.Sketch && Sketch is null)
            detail = PropDetail.Coarse;
        var mesh = new MeshBuilder();
        if (detail == PropDetail.Speck)
            Speck!(mesh, variant);
        else if (detail == PropDetail.Sketch)
            Sketch!(mesh, variant);
        else
            model(mesh, variant, detail == PropDetail.Fine ? 1 : 0);
        return mesh.Build();
    }
}

/// <summary>How much of a prop is modelled, from what a distant hillside needs to what a scope looks at.</summary>
enum PropDetail
{
    Speck,
    Sketch,
    Coarse,
    Fine,
}
