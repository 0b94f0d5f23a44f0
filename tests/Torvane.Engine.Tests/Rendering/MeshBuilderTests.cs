namespace Torvane.Engine.Tests;

public class MeshBuilderTests
{
    static readonly Vector2[] s_clockwiseEll = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> s_solids = new()
    {
        ["box"] = (mesh => mesh.Box(default, new(1, 2, 3)), 6),
        ["bevelled box"] = (mesh => mesh.Box(default, new(2), 0.1f), 7.885f),
        ["slanted cylinder"] = (mesh => mesh.Cylinder(default, new(0, 3, 4), 1, sides: 96), 5 * MathF.PI),
        ["faceted cone"] = (mesh => mesh.Cone(default, new(0, -3, 0), 1, 96, smooth: false), MathF.PI),
        ["ellipsoid"] = (mesh => mesh.Sphere(default, new Vector3(1, 2, 3), 96), 8 * MathF.PI),
        ["torus"] = (mesh => mesh.Torus(default, Vector3.UnitX, 2, 1, 96, 64), MathF.PI * MathF.PI),
        ["smooth lump"] = (mesh => mesh.Lump(default, Vector3.One, 1, roughness: 0, detail: 4), 4 * MathF.PI / 3),
        ["concave extrusion"] = (mesh => mesh.ExtrudeSide(s_clockwiseEll, 2), 6),
        ["mirrored merge"] = (mesh => mesh.MirrorX(half => half.Add(Mesh.Cube)), 2),
    };

    public static TheoryData<string> Solids => [.. s_solids.Keys];

    /// <summary>A hole or a face turned inward changes the signed volume, the more so away from the origin.</summary>
    [Theory, MemberData(nameof(Solids))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var builder = new MeshBuilder();
        using (builder.At(new Vector3(5, 7, -3), new Vector3(20, 30, 40)))
            s_solids[name].Model(builder);
        var mesh = builder.Build();

        float volume = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        Assert.Equal(1, volume / s_solids[name].Volume, 0.005f);
    }

    /// <summary>
    /// A stand-in's builder gives round solids half their sides: as closed and as large, with half the triangles.
    /// </summary>
    /// <summary>Large enough to fill several of a builder's blocks of corners.</summary>
    [Fact]
    public void TwoBuildersMergedAreOneBuilderOfBoth()
    {
        static void First(MeshBuilder mesh) => mesh.Torus(default, Vector3.UnitX, 2, 1, 96, 64);
        static void Second(MeshBuilder mesh) => mesh.Paint(Color.Red).Sphere(new(0, 3, 0), 1, 48);
        var (first, second, both) = (new MeshBuilder(), new MeshBuilder(), new MeshBuilder());
        First(first);
        Second(second);
        First(both);
        Second(both);

        var (merged, whole) = (first.BuildWith(second), both.Build());
        Assert.InRange(merged.Vertices.Length, 6000, int.MaxValue);
        Assert.Equal(whole.Vertices, merged.Vertices);
        Assert.Equal(whole.Indices, merged.Indices);
        Assert.Equal(first.VertexCount, first.Build().Vertices.Length);
    }

    /// <summary>
    /// Enough corners to fill several of the builder's blocks, and a block's worth more on either side of a block's edge; the
    /// builder, cleared, builds the same again from nothing.
    /// </summary>
    [Fact]
    public void ABuilderOfManyBlocksKeepsEveryCornerAndBuildsAgainOnceCleared()
    {
        static void Model(MeshBuilder mesh)
        {
            for (int i = 0; i < 40; i++)
            {
                using (mesh.At(new Vector3(3 * i, 0, 0)))
                    mesh.Paint(new Color(i / 40f, 0, 0)).Sphere(default, 1, 96);
            }
        }
        var builder = new MeshBuilder();
        Model(builder);
        var first = builder.Build();
        Assert.InRange(first.Vertices.Length, 150_000, int.MaxValue);
        Assert.All(first.Indices, index => Assert.InRange(index, 0, first.Vertices.Length - 1));
        Assert.Equal(new Color(39 / 40f, 0, 0).Pack(), first.Vertices[^1].Rgba);

        builder.Clear();
        Assert.True(builder.IsEmpty);
        Assert.Equal(0, builder.VertexCount);
        Model(builder);
        var again = builder.Build();
        Assert.Equal(first.Vertices, again.Vertices);
        Assert.Equal(first.Indices, again.Indices);
    }

    [Theory]
    [InlineData("slanted cylinder")]
    [InlineData("faceted cone")]
    [InlineData("ellipsoid")]
    [InlineData("torus")]
    public void ACoarserBuilderGivesRoundSolidsHalfTheirSides(string name)
    {
        var (whole, coarse) = (new MeshBuilder(), new MeshBuilder { Detail = 0.5f });
        s_solids[name].Model(whole);
        s_solids[name].Model(coarse);
        var mesh = coarse.Build();

        float volume = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        Assert.Equal(1, volume / s_solids[name].Volume, 0.01f);
        Assert.InRange(mesh.TriangleCount, 0.2f * whole.Build().TriangleCount, 0.55f * whole.Build().TriangleCount);
    }

    /// <summary>Ground cut into pieces has the whole's triangles, and its corners are lit alike where the pieces meet.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeightFieldInPiecesMatchesTheWhole(bool smooth)
    {
        static Vector3 Point(int x, int z) => new(x * 3, MathF.Sin(x * 0.7f) * MathF.Cos(z * 1.3f) * 4, -z * 2);
        static Vertex[] Triangles(Mesh mesh) => [.. mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3)
            .OrderBy(corners => (corners[0].Position + corners[1].Position + corners[2].Position).ToString())
            .SelectMany(corners => corners)];

        var whole = new MeshBuilder().HeightField(6, 5, Point, smooth).Build();
        var pieces = new MeshBuilder();
        foreach (var window in (GridWindow[])[new(0, 0, 4, 5), new(4, 0, 2, 2), new(4, 2, 2, 3)])
            pieces.HeightField(6, 5, Point, smooth, window);

        Assert.Equal(Triangles(whole).Select(vertex => (vertex.Position, vertex.Normal)),
            Triangles(pieces.Build()).Select(vertex => (vertex.Position, vertex.Normal)));
    }

    /// <summary>
    /// Only a drawn-only mesh gives its corners and triangles up to the card; what is known of its shape stays, and a late read
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrawnOnlyMeshLetsGoOfItsCornersOnceUploaded(bool drawnOnly)
    {
        var mesh = new MeshBuilder().Box(default, new Vector3(1, 2, 3)).Build();
        var (bounds, triangles) = (mesh.Bounds, mesh.TriangleCount);
        mesh.IsDrawnOnly = drawnOnly;
        Assert.NotEmpty(mesh.Vertices);

        mesh.Uploaded();
        Assert.Equal(drawnOnly, Record.Exception(() => mesh.Vertices) is InvalidOperationException);
        Assert.Equal(drawnOnly, Record.Exception(() => mesh.Indices) is InvalidOperationException);
        Assert.Equal(bounds, mesh.Bounds);
        Assert.Equal(triangles, mesh.TriangleCount);
    }
}
