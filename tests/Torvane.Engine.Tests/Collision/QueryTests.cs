/*
 * Checks ray, line and overlap queries against shapes placed along the Z axis, with distances
 * worked out by hand or taken from a hull.
 */
namespace Torvane.Engine.Tests;

public sealed class QueryTests : StageTest
{
    [Fact]
    public void QueriesSeeLiveShapesOnTheirLayersWhereTheyStandNow()
    {
        var board = Place(new BoxShape(), z: -300, layer: 11);
        var zone = Place(new SphereShape { Radius = 2 }, z: -300, layer: 2);
        var trigger = Place(new BoxShape { IsTrigger = true }, z: -290, layer: 11);
        // This box surrounds the rays' start, and the results below leave it out.
        Place(new BoxShape(), z: 0, layer: 11);

        // Nearest first: the faces are met at 289.5, 298 and 299.5.
        Assert.Equal([trigger, zone, board], Collisions.RaycastAll(default, Vector3.Back, 200_000).Select(hit => hit.Shape));
        // The sphere reaches down to 1.9, inside the zone's radius of 2 but above the board's top
        // at 0.5.
        Assert.Equal([zone], Collisions.OverlapSphere(new(0, 2.4f, -300), 0.5f));
        Assert.False(Collisions.Linecast(default, new(0, 0, -289), out _));

        trigger.Enabled = false;
        board.Node.Position = new(0, 0, -400);
        Assert.True(Collisions.Raycast(default, Vector3.Back * 7, out var hit, 1000, ~LayerMask.Of(2)));
        // The distance is in world units though the direction had length 7, and the board is found
        // where it was just moved.
        Assert.Equal(new RayHit(board, new(0, 0, -399.5f), Vector3.Forward, 399.5f), hit);
        Assert.Equal(new Bounds(new(-0.5f, -0.5f, -400.5f), new(0.5f, 0.5f, -399.5f)), board.Bounds);
    }

    [Fact]
    public void ASurfaceHasNoGapsAndFacesTheSameWayAsADrawnMesh()
    {
        var globe = Place(new MeshShape { Mesh = CollisionMesh.Surface(Mesh.Sphere) }, z: -300);
        var hull = Place(new MeshShape { Mesh = CollisionMesh.Hull(Mesh.Sphere) }, z: -300);
        // The mesh's own vertices are tried too, since a ray could slip through where triangles
        // meet.
        foreach (var outwards in Mesh.Sphere.CopyPositions().Concat(Enumerable.Range(0, 500).Select(_ => Dice.OnSphere)))
        {
            Vector3 origin = globe.Node.Position + outwards * 50;
            Assert.True(globe.Raycast(origin, -outwards, out var hit));
            Assert.True(hull.Raycast(origin, -outwards, out var hullHit));
            Assert.Equal(hullHit.Distance, hit.Distance, 1e-3f);
            // Going on inwards meets the far side from behind, which must not count as a hit.
            Assert.False(globe.Raycast(hit.Point, -outwards, out _));
        }
    }

    static T Place<T>(T shape, float z, int layer = 0) where T : CollisionShape
    {
        new Node("Shape").Placed(0, 0, z).OnLayer(layer).With(shape).Spawn();
        return shape;
    }
}
