using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using Torvane.World;

namespace Torvane.Tests;

public class ArenaSceneryTests : GameTest
{
    /// <summary>The arenas by their number, then the places off the trophy road.</summary>
    public static TheoryData<string> Places =>
        [.. Enumerable.Range(0, ArenaScenery.Count).Select(arena => $"{arena}"), .. Enum.GetNames<Venue>()];

    public static TheoryData<int> Arenas => [.. Enumerable.Range(0, ArenaScenery.Count)];

    static Node Scenery(string place) =>
        int.TryParse(place, out int arena) ? ArenaScenery.Build(arena) : ArenaScenery.Build(Enum.Parse<Venue>(place));

    /// <summary>
    /// The scenery is cut into pieces that a camera on the firing point mostly leaves out or draws as stand-ins, yet never so
    /// many that the calls to draw them would cost more than their triangles. What sways is drawn anew in every frame, so of
    /// the near grass it draws only the patches before it, and sees those more than some seventeen units off stand still.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void NothingStandsOnTheFieldAndTheSceneryStaysCheap(string place)
    {
        var scenery = Scenery(place).Spawn();
        var views = scenery.Behaviours.OfType<MeshView>().ToList();
        var meshes = views.Select(view => view.Mesh).OfType<Mesh>().ToList();
        var field = Field(scenery.Require<ArenaScenery>());
        var eye = new Node("Eye").Placed(RangeLayout.LeftStand + new Vector3(0, 1.65f, 0.4f))
            .With(new Camera { FieldOfView = 72 }).Spawn();
        eye.LookAt(new Vector3(0, 2, -60));
        var list = new SceneList();
        list.Fill();
        var merged = views.SelectMany(view => new[] { view.Mesh, view.Far?.Mesh }).OfType<Mesh>().ToHashSet();
        Mesh[] drawn = [.. list.Passes[0].Solid.ToArray().Select(item => item.Mesh).OfType<Mesh>().Where(merged.Contains)];

        Assert.DoesNotContain(meshes.SelectMany(mesh => mesh.CopyPositions()), point =>
            field.Contains(point) || float.IsNaN(point.Length()));
        Assert.InRange(meshes.Count, 1, 120);
        Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 1, 100_000);
        Assert.InRange(drawn.Length, 1, 60);
        Assert.InRange(drawn.Where(mesh => mesh.Sways).Sum(mesh => mesh.TriangleCount), 0, 1_800);
        Assert.InRange(drawn.Sum(mesh => mesh.TriangleCount), 1, 65_000);
    }

    /// <summary>
    /// A scenery is built while the player waits, for the arena cards and behind every match's loading screen: what building it
    /// leaves behind is held until a full collection, on top of the scenes on either side. Its corners are each allocated some
    /// three times (modelled, merged, and once more where the faces no camera sees are left out), and little else.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void BuildingASceneryAllocatesLittleBesidesItsMeshes(string place)
    {
        Scenery(place);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var scenery = Scenery(place);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var meshes = scenery.SelfAndDescendants().SelectMany(node => node.Behaviours.OfType<MeshView>())
            .SelectMany(view => new[] { view.Mesh, view.Far?.Mesh, view.Far?.Beyond?.Mesh }).OfType<Mesh>().Distinct();
        long kept = meshes.Sum(mesh => (long)mesh.Vertices.Length * Unsafe.SizeOf<Vertex>() + mesh.Indices.Length * sizeof(int));
        Assert.InRange(allocated, kept, 4.5 * kept);
    }

    /// <summary>
    /// While a card's scenery is built, its picture shows the arena's sky over its bare ground: under the same light as the
    /// photograph that follows, so that the sky stays as it was when the rest comes in, and in a handful of triangles that
    /// cost a frame nothing.
    /// </summary>
    [Theory, MemberData(nameof(Arenas))]
    public void TheStandInIsTheArenasOwnSkyOverAFewTriangles(int arena)
    {
        static object Light(Atmosphere light) => (light.ToSun, light.SunColor, light.SkyLight, light.GroundLight, light.Sky,
            light.FogMode, light.FogColor, light.FogStart, light.FogEnd, light.FogDensity);

        var standIn = ArenaScenery.StandIn(arena);
        var meshes = standIn.SelfAndDescendants().SelectMany(node => node.Behaviours.OfType<MeshView>())
            .Select(view => view.Mesh).OfType<Mesh>().ToList();

        Assert.Equal(Light(ArenaScenery.Build(arena).Require<ArenaScenery>().Atmosphere),
            Light(standIn.Require<ArenaScenery>().Atmosphere));
        Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 2, 8);
    }

    /// <summary>
    /// A card's picture is photographed from a scenery built a piece a frame: what the frames between the pieces do leaves it
    /// as a whole build would be, corner for corner, and no piece is the whole build. Built for a picture, without the
    /// seasons' things, it is the same but for them.
    /// </summary>
    [Theory, InlineData(0), InlineData(6), InlineData(12)]
    public async Task ASceneryBuiltInPiecesIsTheSceneryBuiltWhole(int arena)
    {
        static HashSet<Node> Seasons(Node scenery) => [.. scenery.Require<ArenaScenery>().Themes
            .SelectMany(theme => theme.Objects).SelectMany(node => node.SelfAndDescendants())];

        static string[] Corners(Node scenery, bool seasons = true) => [.. scenery.SelfAndDescendants()
            .Where(node => seasons || !Seasons(scenery).Contains(node))
            .SelectMany(node => node.Behaviours.OfType<MeshView>().Select(view => (node.Path, view)))
            .Select(drawn => $"{drawn.Path} {drawn.view.CastsShadow} {drawn.view.IsStatic} "
                + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                    MemoryMarshal.AsBytes(drawn.view.Mesh!.Vertices.AsSpan())))
                + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                    MemoryMarshal.AsBytes(drawn.view.Mesh.Indices.AsSpan()))))];

        int pieces = 0;
        var inPieces = await ArenaScenery.BuildInPieces(arena, () =>
        {
            pieces++;
            _ = Dice.Value;
            GC.Collect();
            return Task.CompletedTask;
        });
        Assert.InRange(pieces, 3, 40);
        var whole = ArenaScenery.Build(arena);
        Assert.Equal(Corners(whole), Corners(inPieces));

        var forAPicture = await ArenaScenery.BuildInPieces(arena, () => Task.CompletedTask, seasons: false);
        Assert.Equal([LevelTheme.Standard], forAPicture.Require<ArenaScenery>().Themes.Select(theme => theme.Theme));
        Assert.Equal(Corners(whole, seasons: false), Corners(forAPicture));
        Assert.True(Corners(forAPicture).Length < Corners(whole).Length);
    }

    [Theory, MemberData(nameof(Places))]
    public void EverySeasonDressesTheArenaOffTheFieldAndGivesTheLightBack(string place)
    {
        var scenery = Scenery(place).Spawn().Require<ArenaScenery>();
        var field = Field(scenery);
        var own = (scenery.Atmosphere.SunColor, scenery.Atmosphere.FogDensity);

        Assert.Equal([LevelTheme.Standard, LevelTheme.Halloween, LevelTheme.Christmas, LevelTheme.Rain],
            scenery.Themes.Select(entry => entry.Theme));
        foreach (var season in scenery.Themes.Skip(1))
        {
            var dressing = Assert.Single(season.Objects);
            Assert.False(dressing.Active);
            dressing.Active = true;
            Assert.NotEqual(own, (scenery.Atmosphere.SunColor, scenery.Atmosphere.FogDensity));
            var points = dressing.GetAllInChildren<MeshView>().SelectMany(view => view.Mesh!.CopyPositions()).ToList();
            Assert.NotEmpty(points);
            Assert.DoesNotContain(points, field.Contains);
            dressing.Active = false;
            Assert.Equal(own, (scenery.Atmosphere.SunColor, scenery.Atmosphere.FogDensity));
        }
    }

    /// <summary>Where a target may stand, above the grass.</summary>
    static Bounds Field(ArenaScenery scenery) => new(new Vector3(1 - RangeLayout.HalfWidth, 0.6f, 5 - scenery.FieldLength),
        new Vector3(RangeLayout.HalfWidth - 1, 12, -20));

    [Fact]
    public void TheLessonsBoardsStandWellShortOfTheTrainingRangesBackstop()
    {
        var scenery = ArenaScenery.Build(Venue.TrainingRange).Spawn().Require<ArenaScenery>();
        int farthest = Programme.Get().Ranges[Economy.Armory.CaliberType.BA_ShortRange].Distances.Max(range => range[1]);

        Assert.InRange(scenery.FieldLength, farthest + 20, RangeLayout.Length);
    }

    [Fact]
    public void RainAndSnowFallShortOfTheTrainingRangesShed()
    {
        var scenery = ArenaScenery.Build(Venue.TrainingRange).Spawn().Require<ArenaScenery>();
        var falls = scenery.Themes.SelectMany(season => season.Objects).SelectMany(node => node.GetAllInChildren<ParticleEmitter>(
            includeHidden: true)).ToList();
        var shed = new Bounds(new Vector3(-5, RangeLayout.DeckHeight - 0.5f, FiringPoint.EaveFront), new Vector3(5, 8, 4));

        Assert.Equal(2, falls.Count);
        Assert.All(falls, fall => Assert.True(fall.Node.Position.Z + fall.Style.Area.Z / 2 <= FiringPoint.EaveFront));
        Assert.DoesNotContain(scenery.Themes.SelectMany(season => season.Objects)
            .SelectMany(node => node.GetAllInChildren<MeshView>(includeHidden: true))
            .Where(view => view.Material.Gloss > 0.5f).SelectMany(view => view.Mesh!.CopyPositions()), shed.Contains);
    }

    [Theory, MemberData(nameof(Places))]
    public void WhatFallsBeginsAheadOfTheShooters(string place)
    {
        var scenery = Scenery(place).Spawn().Require<ArenaScenery>();
        var falls = scenery.Node.GetAllInChildren<ParticleEmitter>(includeHidden: true)
            .Where(emitter => emitter.Node.Name is "Flakes" or "Drops" or "Drift").ToList();

        Assert.InRange(falls.Count, 2, 3);
        Assert.All(falls, fall => Assert.InRange(fall.Node.Position.Z + fall.Style.Area.Z / 2, float.MinValue, -3));
    }

    [Theory]
    [InlineData("Christmas", "Arena_05", "Christmas")]
    [InlineData("Standard", "Arena_12", "Standard")]
    [InlineData("Rain", "Arena_HallOfFame", "Rain")]
    public void AMatchIsPlayedInTheConfiguredSeason(string configured, string scene, string shown)
    {
        Online.CorvaleManager.corvaleGameConfig.LevelTheme = configured;
        Scenes.Load(scene);
        Assert.True(Host.RunUntil(() => SceneThemeSettings.Get() is { } settings && settings.Node.IsShown, seconds: 30));
        Host.Step();

        var scenery = Scenes.FindFirst<ArenaScenery>()!;
        var seasons = scenery.Themes.Skip(1).Select(season => season.Objects[0]).ToList();
        Assert.Equal(shown, SceneThemeSettings.Get()!.CurrentTheme.ToString());
        Assert.Equal(seasons.Where(node => node.Name == shown).Select(node => node.Name),
            seasons.Where(node => node.Active).Select(node => node.Name));
        Assert.Equal(scenery.Themes.Single(entry => entry.Theme.ToString() == shown).FogColor, scenery.Atmosphere.FogColor);
    }

    [Fact]
    public void WeatherAboutTheDeckStaysOutOfTheScope()
    {
        var camera = new Camera { FieldOfView = 72 };
        new Node("Eye").With(camera).Spawn();
        var drift = ArenaScenery.Build(4).Spawn().GetAllInChildren<ParticleEmitter>().Single().Node;
        Host.Step();
        Assert.True(drift.IsShown);

        camera.FieldOfView = 6;
        Host.Step();
        Assert.False(drift.IsShown);
        camera.FieldOfView = 72;
        Host.Step();
        Assert.True(drift.IsShown);
    }

    /// <summary>
    /// Grass is drawn anew in every frame that it sways. The firing point sees the grass before a target sixty units away stand
    /// still, so that the deck's kept picture holds it; a scope, zoomed in on the target, sees the same grass sway.
    /// </summary>
    [Theory]
    [InlineData(72, false)]
    [InlineData(6, true)]
    public void TheGrassBeforeAFarTargetSwaysOnlyInTheScope(float fieldOfView, bool sways)
    {
        var target = RangeLayout.LeftStand with { Y = 0, Z = -60 };
        var setting = ArenaScenery.Build(0).Require<ArenaScenery>().TargetSetting(1.2f, 60).Placed(target).Spawn();
        new Node("Eye").Placed(RangeLayout.LeftStand + new Vector3(0, 1.65f, 0.4f))
            .With(new Camera { FieldOfView = fieldOfView, Far = 500 }).Spawn().LookAt(target + new Vector3(0, 1, 0));
        var list = new SceneList();
        list.Fill();

        var strewn = setting.GetAllInChildren<MeshView>().Where(view => view.Material.IsTwoSided && view.Far is not null)
            .SelectMany(view => new[] { view.Mesh, view.Far?.Mesh, view.Far?.Beyond?.Mesh }).OfType<Mesh>().ToHashSet();
        Mesh[] grass = [.. list.Passes[0].Solid.ToArray().Select(item => item.Mesh).OfType<Mesh>().Where(strewn.Contains)];
        Assert.NotEmpty(grass);
        Assert.All(grass, mesh => Assert.Equal(sways, mesh.Sways));
    }

    [Fact]
    public void FlagsFlyWithTheWindAndHangWithoutIt()
    {
        var scenery = ArenaScenery.Build(0).Spawn().Require<ArenaScenery>();
        var flag = scenery.Node.GetAllInChildren<WindFlag>()[0].Node;
        Vector3 Flying(Vector3 wind)
        {
            scenery.Wind = wind;
            Host.Run(3);
            return (flag.SelfAndDescendants().Last().Position - flag.Position).Normalized();
        }

        Assert.True(Flying(Vector3.Left).X < -0.9f);
        Assert.True(Flying(Vector3.Forward).Z > 0.9f);
        Assert.True(Flying(Vector3.Zero).Y < -0.6f);
    }
}
