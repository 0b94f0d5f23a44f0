namespace Torvane.World;

/// <summary>
/// A thing to strew about, standing on its origin. It comes in a few variants, each modelled when first wanted.
/// </summary>
/// <param name="model">Given the variant and the level of detail, 0 or 1.</param>
sealed class Prop(Action<MeshBuilder, int, int> model)
{
    public const int Variants = 4;

    readonly Mesh?[] m_models = new Mesh?[2 * Variants];

    /// <summary>Made of single faces that are seen from both sides.</summary>
    public bool IsThin { get; init; }

    /// <summary>Stands square to the range.</summary>
    public bool IsAligned { get; init; }

    public Mesh Model(int variant, bool fine) => m_models[2 * variant + (fine ? 1 : 0)] ??= Build(variant, fine);

    Mesh Build(int variant, bool fine)
    {
        var mesh = new MeshBuilder();
        model(mesh, variant, fine ? 1 : 0);
        return mesh.Build();
    }
}
