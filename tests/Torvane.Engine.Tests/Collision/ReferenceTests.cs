/*
 * Checks closest points and ray casts of spheres, boxes and hulls against a reference worked out
 * separately in double precision. Scatter makes a random shape on a placed, turned and scaled
 * node, and returns it with a function that measures the distance to it from the same values. Both
 * tests draw a new shape for each case and put the engine's single-precision answer beside that
 * function's.
 */
namespace Torvane.Engine.Tests;

/// <summary>Compares random shapes, far from the origin, with distances worked out in double precision.</summary>
public sealed class ReferenceTests : StageTest
{
    const int Cases = 1000;
    const double Tolerance = 3e-4;

    public enum Form { Sphere, Box, Hull }

    public static TheoryData<Form> Forms => [Form.Sphere, Form.Box, Form.Hull];

    [Theory]
    [MemberData(nameof(Forms))]
    public void ClosestPointsAgreeAndCountAsInside(Form form)
    {
        for (int i = 0; i < Cases; i++)
        {
            var (shape, distanceTo) = Scatter(form);
            Vector3 point = shape.Node.Position + Dice.InSphere * 3;
            Vector3 closest = shape.ClosestPoint(point);
            // With no direction and nothing travelled, the function gives the distance from the
            // point itself.
            double expected = distanceTo(point, default, 0);

            Assert.Equal(Math.Max(0, expected), Vector3.Distance(point, closest), Tolerance);
            Assert.True(distanceTo(closest, default, 0) < Tolerance);
            Assert.Equal(closest, shape.ClosestPoint(closest));
            Assert.True(expected > 0 || closest == point);
        }
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void RaysAgreeWithMarching(Form form)
    {
        int hits = 0;
        for (int i = 0; i < Cases; i++)
        {
            var (shape, distanceTo) = Scatter(form);
            Vector3 origin = shape.Node.Position + Dice.OnSphere * Dice.Range(8f, 600f);
            // The aim lies within 2 units of the node, so that some rays strike the shape and
            // others pass it.
            Vector3 direction = Vector3.Normalize(shape.Node.Position + Dice.InSphere * 2 - origin);

            // Each step is as long as the distance to the shape, so it cannot jump past the
            // surface. An origin is at most 600 units from the node, so a ray that has gone 700
            // has missed.
            double travelled = 0;
            while (travelled < 700 && distanceTo(origin, direction, travelled) is > 1e-7 and double gap)
                travelled += gap;

            bool isHit = shape.Raycast(origin, direction, out var hit, 200_000);
            Assert.Equal(travelled < 700, isHit);
            if (!isHit)
                continue;

            hits++;
            Assert.Equal(0, distanceTo(hit.Point, default, 0), Tolerance);
            // On a grazing ray a tiny surface error becomes a long one along the ray; multiplying
            // by the cosine measures it across the surface.
            Assert.Equal(0, (travelled - hit.Distance) * Vector3.Dot(hit.Normal, direction), Tolerance);
            Assert.Equal(0.1, distanceTo(hit.Point, hit.Normal, 0.1), Tolerance);
            Assert.True(shape.Contains(hit.Point));
            Assert.False(shape.Raycast(hit.Point, direction, out _));
            Assert.False(shape.Raycast(hit.Point + direction * 1e-4f, direction, out _));
        }
        // Between 100 and 900 of the 1000 rays must hit, or one of the two outcomes would hardly
        // be tested.
        Assert.InRange(hits, Cases / 10, Cases * 9 / 10);
    }

    /// <summary>A shape, and the distance to it from a point some way along a ray (0 or less inside).</summary>
    static (CollisionShape Shape, Func<Vector3, Vector3, double, double> DistanceTo) Scatter(Form form)
    {
        Vector3 size = Triple(0.3f, 2);
        Vector3 center = Triple(-0.3f, 0.3f);
        CollisionShape shape = form switch
        {
            Form.Sphere => new SphereShape { Radius = size.X / 2 },
            Form.Box => new BoxShape { Size = size },
            _ => new MeshShape { Mesh = CollisionMesh.Hull(Lattice().Select(point => point * size / 2)) },
        };
        shape.Center = center;

        Vector3 scale = Triple(0.5f, 2) * new Vector3(Dice.Pick([-1, 1]), 1, 1);
        var node = new Node("Shape") { LocalEuler = Triple(0, 360) }.Placed(Triple(-500, 500)).Scaled(scale).With(shape);
        Vector3[] axes = [node.Right, node.Up, node.Forward];
        return (shape, DistanceTo);

        double DistanceTo(Vector3 origin, Vector3 direction, double along)
        {
            // The cast comes before the subtraction: near 500 neighbouring floats are about 3e-5
            // apart, and the offset must not be rounded to that.
            double[] world = PerAxis(i => (double)origin[i] - node.Position[i] + direction[i] * along);
            // Projects the offset onto the node's axes, keeping world units, so the center and
            // size are scaled instead. With size 1, scale 2 and a local offset of 1.5, the gap is
            // 1.5 - 1 = 0.5.
            double[] local = PerAxis(axis => PerAxis(i => world[i] * axes[axis][i]).Sum() - center[axis] * scale[axis]);
            return form == Form.Sphere
                ? Length(local) - size.X / 2 * PerAxis(i => Math.Abs(scale[i])).Max()
                : Length(PerAxis(i => Math.Max(0, Math.Abs(local[i]) - Math.Abs(size[i] * scale[i]) / 2)));
        }
    }

    // A box's corners, with points along its edges, on its faces and within it, which a hull has to leave out.
    static IEnumerable<Vector3> Lattice() =>
        Enumerable.Range(0, 27).Select(i => new Vector3(i % 3, i / 3 % 3, i / 9) - Vector3.One);

    static Vector3 Triple(float min, float max) => new(Dice.Range(min, max), Dice.Range(min, max), Dice.Range(min, max));

    static double[] PerAxis(Func<int, double> value) => [value(0), value(1), value(2)];

    static double Length(double[] vector) => Math.Sqrt(vector.Sum(part => part * part));
}
