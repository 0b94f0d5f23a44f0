using Torvane.World;

namespace Torvane.Tests;

public class TargetMountTests : GameTest
{
    /// <summary>The half-width of a still turn's setting, as a duel asks for it.</summary>
    const float StillWidth = 3;

    static Node Scenery(string place) =>
        int.TryParse(place, out int arena) ? ArenaScenery.Build(arena) : ArenaScenery.Build(Enum.Parse<Venue>(place));

    /// <summary>
    /// Before the board's face, within a little more than its rim or the plate under it: where nothing may stand that would hide
    /// a ring, a number or the distance from the deck.
    /// </summary>
    static bool HidesTheBoard(Vector3 point)
    {
        if (point.Z <= -0.06f)
            return false;
        var fromMiddle = new Vector2(point.X, point.Y - BoardStands.Height);
        bool onFace = fromMiddle.Length() < 1.15f;
        bool onPlate = MathF.Abs(point.X) < 0.62f && point.Y is > 0.68f and < 1.32f;
        return onFace || onPlate;
    }

    [Theory, MemberData(nameof(ArenaSceneryTests.Places), MemberType = typeof(ArenaSceneryTests))]
    public void ABoardStandsOnItsArenasMountAndNothingAboutItHidesItsFace(string place)
    {
        var scenery = Scenery(place);
        var stand = Templates.Get("Level/Stand_Post").Build();
        var setting = scenery.Require<ArenaScenery>().TargetSetting(StillWidth, 120);
        scenery.Containing(stand, setting).Spawn();

        var mount = stand.Require<MeshView>().Mesh!;
        Assert.Same(scenery.Require<ArenaScenery>().Mount, mount);
        Assert.DoesNotContain(mount.CopyPositions(), HidesTheBoard);
        var around = setting.GetAllInChildren<MeshView>().Select(view => view.Mesh).OfType<Mesh>();
        Assert.DoesNotContain(around.SelectMany(mesh => mesh.CopyPositions()), HidesTheBoard);
    }

    [Fact]
    public void ABoardOutsideAnArenaKeepsThePlainEasel()
    {
        var stand = Templates.Get("Level/Stand_Post").Build().Spawn();

        Assert.Same(Mounts.Easel, stand.Require<MeshView>().Mesh);
    }
}
