namespace Torvane.World;

/// <summary>
/// Scenery under construction. What is modelled here is merged into one mesh for each stretch of the range and material: few
/// enough to draw cheaply, yet small enough for a scope to leave most of them out.
/// </summary>
sealed class Site(string name, ArenaRecipe recipe, int seed)
{
    static readonly Material s_ground = new() { Grain = 0.34f };
    static readonly Material s_cloth = new() { IsTwoSided = true };

    readonly Dictionary<(int Stretch, int Side, Material Material, bool Casts), MeshBuilder> m_meshes = [];
    readonly CRandom m_random = new((ulong)seed + 1);

    public ArenaRecipe Recipe => recipe;

    /// <summary>The parent for whatever moves or collides, and so can't be merged.</summary>
    public Node Root { get; } = new(name);

    /// <summary>The mesh for things too large or far to cast a shadow.</summary>
    public MeshBuilder Distant => Mesh(-1, 0, Material.Matte, casts: false);

    /// <summary>The mesh for windows, lamps and lava.</summary>
    public MeshBuilder Lights => Mesh(-1, 0, Material.Unlit, casts: false);

    public MeshBuilder Ground => Mesh(-1, 0, s_ground, casts: false);

    /// <summary>The mesh for thin things that are seen from both sides: blades, petals, pennants.</summary>
    public MeshBuilder Cloth => Mesh(-1, 0, s_cloth, casts: false);

    /// <summary>The mesh for solid things that stand about a point.</summary>
    public MeshBuilder Near(Vector3 point)
    {
        int stretch = (int)MathF.Log2(1 + MathF.Max(-point.Z, 0) / 14);
        int side = MathF.Abs(point.X) < RangeLayout.HalfWidth - 1 ? 0 : MathF.Sign(point.X);
        return RangeLayout.ShadowArea.Contains(point with { Y = 0 })
            ? Mesh(stretch, side, Material.Matte, casts: true)
            : Mesh(-2, side, Material.Matte, casts: false);
    }

    public float Between(float min, float max) => m_random.Range(min, max);

    /// <summary>Stands one of the props on a point, turned and sized a little at random.</summary>
    public void Put(Prop[] props, Vector3 point, float size = 1, bool fine = true)
    {
        var prop = props[m_random.Range(0, props.Length)];
        var mesh = prop.IsThin ? Cloth : Near(point);
        float turn = prop.IsAligned ? 90 * m_random.Range(0, 4) : Between(0, 360);
        using (mesh.At(point, new Vector3(0, turn, 0), new Vector3(size * Between(0.8f, 1.2f))))
            mesh.Add(prop.Model(m_random.Range(0, Prop.Variants), fine), Color.White.Shaded(Between(0.88f, 1.08f)));
    }

    public Vector3 OnLand(float x, float z) => new(x, recipe.Land.HeightAt(x, z), z);

    public void Block(string what, Vector3 center, Vector3 size) =>
        Root.Containing(new Node(what).Placed(center).With(new BoxShape { Size = size }));

    public Node Finish(bool isStatic)
    {
        foreach (var (key, mesh) in m_meshes.Where(entry => !entry.Value.IsEmpty))
            Root.With(new MeshView(mesh.Build(), key.Material) { CastsShadow = key.Casts, IsStatic = isStatic });
        return Root;
    }

    MeshBuilder Mesh(int stretch, int side, Material material, bool casts)
    {
        var key = (stretch, side, material, casts);
        return m_meshes.TryGetValue(key, out var mesh) ? mesh : m_meshes[key] = new MeshBuilder();
    }
}
