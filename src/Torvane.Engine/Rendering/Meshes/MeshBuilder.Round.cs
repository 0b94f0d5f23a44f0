/*
 * Adds round shapes to the mesh, mainly by turning a profile of radius and height about the y
 * axis. Cylinder, Cone, Capsule and Torus come down to a profile for Lathe, run inside an Along
 * scope, while Sphere, Tube and Lump place their own corners. Smooth surfaces share corners,
 * indexed from the vertex count taken before the first is added; faceted ones give each face its
 * own. Join winds a triangle by its corner normals and Face by a given direction, so both must
 * point outwards.
 */
namespace Torvane.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>Bends in a profile sharper than about 40 degrees stay sharp on a smooth shape.</summary>
    const float CreaseCosine = 0.76f;

    /// <summary>
    /// Turns a profile of (radius, height) points about the y axis. Going up the outside makes a solid; start and end at radius 0
    /// to close it.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides = 16, bool smooth = true)
    {
        sides = Sides(sides);
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            // A repeated point gives no direction for a normal, so its band is left out, though it
            // still counts in v. Cone relies on this: its last two profile points are both (0,
            // length).
            if (profile[i] == profile[i + 1])
                continue;
            var normal = Outward(profile[i], profile[i + 1]);
            if (!smooth)
            {
                FacetedBand(profile[i], profile[i + 1], normal, sides);
                continue;
            }

            // Each band makes its own two circles, so at a crease the corners coincide but keep
            // different normals. At a gentle bend both bands blend the same pair of normals and
            // agree, which hides the joint.
            var below = i > 0 ? Soften(normal, Outward(profile[i - 1], profile[i])) : normal;
            var above = i + 2 < profile.Length ? Soften(normal, Outward(profile[i + 1], profile[i + 2])) : normal;
            // v falls from 1 to 0 by point number, not by height: four points get 1, 2/3, 1/3 and
            // 0.
            int low = Circle(profile[i], below, 1 - i / (profile.Length - 1f), sides);
            int high = Circle(profile[i + 1], above, 1 - (i + 1) / (profile.Length - 1f), sides);
            // A circle has sides + 1 corners, so side + 1 needs no wrapping. Where a radius is 0,
            // half of each quad has no area and Join drops it.
            for (int side = 0; side < sides; side++)
                Join(low + side, low + side + 1, high + side + 1, high + side);
        }

        return this;
    }

    /// <summary>Turns a profile about any axis; its heights count from <paramref name="origin"/> along that axis.</summary>
    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides = 16, bool smooth = true)
    {
        // Along normalizes the axis, so its length doesn't stretch the profile.
        using (Along(origin, origin + axis))
            return Lathe(profile, sides, smooth);
    }

    /// <summary>A closed cylinder, tapering to <paramref name="endRadius"/> if that is given.</summary>
    public MeshBuilder Cylinder(
        Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 16, float bevel = 0, bool smooth = true)
    {
        float length = Vector3.Distance(from, to), end = endRadius ?? radius;
        // Without a length there is no direction for Along to normalize.
        if (length == 0)
            return this;
        if (bevel <= 0)
            return Lathe(from, to - from, [new(0, 0), new(radius, 0), new(end, length), new(0, length)], sides, smooth);
        // Radius 1, length 4 and bevel 0.1 give (0.9, 0), (1, 0.1), (1, 3.9), (0.9, 4) between the
        // centres. Those 45 degree bends have a cosine of 0.71, under CreaseCosine, so the bevel
        // keeps its edges.
        return Lathe(from, to - from,
        [
            new(0, 0), new(radius - bevel, 0), new(radius, bevel),
            new(end, length - bevel), new(MathF.Max(end - bevel, 0), length), new(0, length),
        ], sides, smooth);
    }

    public MeshBuilder Cone(Vector3 foot, Vector3 tip, float radius, int sides = 16, bool smooth = true) =>
        Cylinder(foot, tip, radius, 0, sides, smooth: smooth);

    /// <summary>A cylinder with a half ball on each end, centred on the two points.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 12)
    {
        const int steps = 3;
        float length = Vector3.Distance(from, to);
        if (length == 0)
            return Sphere(from, radius, sides);
        Span<Vector2> profile = stackalloc Vector2[2 * steps + 2];
        // The first half ball climbs from -90 to 0 degrees and the second from 0 to 90, in steps
        // of 30. The band between their equators is the straight side.
        for (int i = 0; i <= steps; i++)
        {
            profile[i] = Around(i - steps, 4 * steps) * radius;
            profile[steps + 1 + i] = Around(i, 4 * steps) * (endRadius ?? radius) + new Vector2(0, length);
        }

        return Lathe(from, to - from, profile, sides);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 16, bool smooth = true) =>
        Sphere(center, new Vector3(radius), sides, smooth);

    /// <summary>A ball with a radius of its own on each axis.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 radii, int sides = 16, bool smooth = true)
    {
        sides = Sides(sides);
        // Half as many rings as sides makes the steps equal both ways: 16 sides give 8 rings, each
        // 22.5 degrees.
        int rings = Math.Max(sides / 2, 2), first = m_vertices.Count;
        Vector3 Direction(int ring, int side)
        {
            var latitude = Around(ring - rings / 2f, 2 * rings);
            // The cosine of a rounded quarter turn is not quite 0, so the poles are set to it;
            // their corners then coincide and Join drops the empty triangles.
            return Turn(ring == 0 || ring == rings ? latitude with { X = 0 } : latitude, Around(side, sides));
        }

        Vector3 Point(int ring, int side) => center + Direction(ring, side) * radii;

        // Dividing by the radii tilts the normal to suit a stretched ball; Corner brings it back
        // to unit length.
        for (int ring = 0; smooth && ring <= rings; ring++)
            for (int side = 0; side <= sides; side++)
                Corner(Point(ring, side), Direction(ring, side) / radii, new(side / (float)sides, 1 - ring / (float)rings));

        for (int ring = 0; ring < rings; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                int corner = first + ring * (sides + 1) + side;
                if (smooth)
                    Join(corner, corner + 1, corner + sides + 2, corner + sides + 1);
                else
                    Face(Direction(ring, side) + Direction(ring + 1, side + 1),
                        Point(ring, side), Point(ring, side + 1), Point(ring + 1, side + 1), Point(ring + 1, side));
            }
        }

        return this;
    }

    /// <summary>A ring of round section about <paramref name="axis"/>.</summary>
    public MeshBuilder Torus(Vector3 center, Vector3 axis, float radius, float thickness, int sides = 24, int tubeSides = 10)
    {
        // Only the tube's count is scaled here, because Lathe scales the other; at half detail,
        // scaling twice would turn 24 into 6.
        tubeSides = Sides(tubeSides);
        Span<Vector2> profile = stackalloc Vector2[tubeSides + 1];
        // The profile starts on the inner side and passes underneath, so that it climbs the
        // outside as Lathe needs. Radius 1 and thickness 0.2 go from (0.9, 0) through (1, -0.1) to
        // (1.1, 0).
        for (int i = 0; i <= tubeSides; i++)
            profile[i] = new Vector2(radius, 0) - Around(i, tubeSides) * thickness / 2;
        return Lathe(center, axis, profile, sides);
    }

    /// <summary>An open pipe along a path: a cable, a trigger guard, an antler.</summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float radius, float? endRadius = null, int sides = 8)
    {
        sides = Sides(sides);
        int first = m_vertices.Count;
        var across = new Vector3(0.53f, 0.62f, 0.58f);
        for (int i = 0; i < path.Length; i++)
        {
            var along = Unit(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            // Removing the part along the path from the previous direction, rather than choosing a
            // new one, keeps successive rings from twisting against each other.
            across = Unit(across - along * Vector3.Dot(across, along));
            float progress = i / (path.Length - 1f);
            for (int side = 0; side < sides; side++)
            {
                var turn = Around(side, sides);
                var normal = across * turn.X + Vector3.Cross(along, across) * turn.Y;
                Corner(path[i] + normal * float.Lerp(radius, endRadius ?? radius, progress), normal,
                    new Vector2(side / (float)sides, progress));
            }
        }

        for (int i = 0; i + 1 < path.Length; i++)
        {
            for (int side = 0; side < sides; side++)
            {
                // These rings have no repeated corner, so the last side wraps to the first: with 8
                // sides, corner 7 joins corner 0.
                int here = first + i * sides + side, next = first + i * sides + (side + 1) % sides;
                Join(here, next, next + sides, here + sides);
            }
        }

        return this;
    }

    /// <summary>
    /// A lumpy, faceted ball: a rock, a bush, the crown of a tree. The same seed gives the same lump. It has 20 facets, and four
    /// times as many for each level of <paramref name="detail"/>.
    /// </summary>
    public MeshBuilder Lump(Vector3 center, Vector3 radii, int seed, float roughness = 0.2f, int detail = 0)
    {
        Vector3 Point(Vector3 direction)
        {
            // The noise depends only on direction and seed, so facets that meet compute the same
            // point and no gap opens. Roughness 0.2 scales the radii by 0.8 to 1.2.
            float noise = MathF.Sin(Vector3.Dot(direction, new Vector3(12.9f, 78.2f, 37.7f)) + seed % 1000 * 1.7f) * 437.58f;
            return center + direction * radii * (1 + roughness * (2 * (noise - MathF.Floor(noise)) - 1));
        }

        void Split(Vector3 a, Vector3 b, Vector3 c, int level)
        {
            if (level == 0)
            {
                Facet((a + b + c) / radii, Point(a), Point(b), Point(c));
                return;
            }

            // Midpoints are pushed back out to the unit sphere, so each level is rounder rather
            // than just finer.
            Vector3 ab = Unit(a + b), bc = Unit(b + c), ca = Unit(c + a);
            Split(a, ab, ca, level - 1);
            Split(ab, b, bc, level - 1);
            Split(ca, bc, c, level - 1);
            Split(ab, bc, ca, level - 1);
        }

        // Ten unit directions 36 degrees apart, alternately above and below the equator; with the
        // two poles they are the corners of an icosahedron. The remainder lets i + 2 run past the
        // end.
        static Vector3 Belt(int i) => Turn(new Vector2(0.8944f, i % 2 == 0 ? 0.4472f : -0.4472f), Around(i % 10, 10));

        for (int i = 0; i < 10; i++)
        {
            // Three successive belt points make one of 10 side triangles; every second point with
            // the nearer pole makes one of 10 caps.
            Split(Belt(i), Belt(i + 1), Belt(i + 2), detail);
            Split(Belt(i), Belt(i + 2), i % 2 == 0 ? Vector3.UnitY : -Vector3.UnitY, detail);
        }

        return this;
    }

    /// <summary>
    /// Returns the index of the first of sides + 1 corners. The last repeats the first position
    /// exactly, but with u = 1, so the texture doesn't run backwards across the seam.
    /// </summary>
    int Circle(Vector2 point, Vector2 normal, float v, int sides)
    {
        int first = m_vertices.Count;
        for (int side = 0; side <= sides; side++)
        {
            var turn = Around(side % sides, sides);
            Corner(Turn(point, turn), Turn(normal, turn), new Vector2(side / (float)sides, v));
        }

        return first;
    }

    void FacetedBand(Vector2 low, Vector2 high, Vector2 normal, int sides)
    {
        for (int side = 0; side < sides; side++)
        {
            Vector2 here = Around(side, sides), next = Around((side + 1) % sides, sides);
            // The sum of the two directions points at the middle of the facet; its length doesn't
            // matter, as Face only uses it to pick a side.
            Face(Turn(normal, here + next), Turn(low, here), Turn(low, next), Turn(high, next), Turn(high, here));
        }
    }

    /// <summary>
    /// Radius 2 and height 5 turned to (0, 1) give (0, 5, 2).
    /// </summary>
    static Vector3 Turn(Vector2 point, Vector2 turn) => new(point.X * turn.X, point.Y, point.X * turn.Y);

    /// <summary>The normal on the right of a step, which is outward on an anticlockwise outline.</summary>
    static Vector2 Outward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));

    /// <summary>
    /// Bands 36 degrees apart (cosine 0.81) blend; at 45 degrees (0.71) each keeps its own normal,
    /// as it does beside a zero one.
    /// </summary>
    static Vector2 Soften(Vector2 normal, Vector2 neighbour) =>
        Vector2.Dot(normal, neighbour) > CreaseCosine ? Vector2.Normalize(normal + neighbour) : normal;
}
