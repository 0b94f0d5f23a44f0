/*
 * Describes rocks, containers, buildings and other made things as Props, whose drawing code runs
 * when Prop.Model asks for a variant and a detail. Variants run from 0 to 3, and several formulas
 * here hold only within that range. Detail is 0 or 1 and mostly switches ribs, braces or extra
 * sides on. Things without a Sketch are drawn coarse at the smaller levels as well. Trim is set a
 * few hundredths proud of the surface it lies on, so that the two don't fight for the same depth.
 */
namespace Torvane.World;

/// <summary>Rocks and made things. Colours are given as 0xRRGGBB.</summary>
static class Things
{
    /// <summary>
    /// Offsets, radii and the paint's upper height all scale with size, so a large rock keeps the
    /// same shape and shading as a small one.
    /// </summary>
    public static Prop Rock(uint stone, float size = 1) => new((mesh, variant, _) =>
        mesh.Paint(Color.Hex(stone).Shaded(0.8f), 0, Color.Hex(stone).Shaded(1.1f), size)
            .Lump(new Vector3(0, 0.3f, 0) * size, new Vector3(0.8f, 0.6f, 0.65f) * size, variant, 0.22f)
            .Lump(new Vector3(0.7f, 0.1f, 0.35f) * size, new Vector3(0.35f) * size, variant + 1, 0.22f));

    /// <summary>
    /// The variant raises the shoulder from 0.05 to 0.086, which stays just under the tip at 0.09.
    /// </summary>
    public static Prop Pebble(uint stone) => new((mesh, variant, _) =>
        mesh.Paint(Color.Hex(stone))
            .Lathe([new(0.13f, 0), new(0.08f, 0.05f + 0.012f * variant), new(0, 0.09f)], 4, smooth: false));

    /// <summary>A weathered pillar of layered rock or ice.</summary>
    public static Prop Spire(uint stone) => new((mesh, variant, detail) =>
    {
        for (int layer = 0; layer < 5; layer++)
        {
            // The half unit added to alternate layers makes ledges: for variant 0 the radii are
            // 3.2, 3.28, 2.36, 2.44 and 1.52. The first layer starts 2 below the origin, to stay
            // rooted on a slope.
            float foot = 2.7f * layer - 2, radius = 3.2f - 0.42f * layer + 0.5f * ((layer + variant) % 2);
            using var turned = mesh.At(Vector3.Zero, new Vector3(0, 17 * layer, 0));
            mesh.Paint(Color.Hex(stone).Shaded(0.86f + 0.1f * ((layer + variant) % 3)))
                .Cylinder(new(0, foot, 0), new(0, foot + 2.7f, 0), radius, 0.82f * radius, 5 + 2 * detail, smooth: false);
        }
    });

    public static Prop HayBale() => new((mesh, _, _) =>
    {
        // The bale lies along z with its centre at 0.56 and a radius of 0.6, so it sinks 0.04 into
        // the ground instead of resting on an edge.
        mesh.Paint(Color.Hex(0xD0A040), 0, Color.Hex(0xF4D468), 1.1f)
            .Cylinder(new(0, 0.56f, -0.5f), new(0, 0.56f, 0.5f), 0.6f, null, 12, 0.1f)
            .Paint(Color.Hex(0xB08434));
        // Each ring runs through the whole bale, from z = -0.51 to 0.51, so one lathe marks both
        // ends; the part between is hidden inside.
        foreach (float radius in (float[])[0.16f, 0.36f])
            mesh.Lathe(new(0, 0.56f, -0.51f), Vector3.UnitZ,
                [new(radius - 0.03f, 0), new(radius, 0), new(radius, 1.02f), new(radius - 0.03f, 1.02f)], 10);
    })
    {
        Sketch = (mesh, _) => mesh.Paint(Color.Hex(0xD0A040), 0, Color.Hex(0xF4D468), 1.1f)
            .Cylinder(new(0, 0.56f, -0.5f), new(0, 0.56f, 0.5f), 0.6f, null, 8),
    };

    public static Prop Barrel(uint paint) => new((mesh, _, _) =>
    {
        // The last point closes the lid at 1.08, just below the rim at 1.1, which leaves it
        // slightly dished.
        mesh.Paint(Color.Hex(paint))
            .Lathe([new(0.38f, 0), new(0.44f, 0.35f), new(0.44f, 0.75f), new(0.38f, 1.1f), new(0, 1.08f)], 10)
            .Paint(Color.Hex(paint).Shaded(0.55f));
        foreach (float y in (float[])[0.3f, 0.74f])
            mesh.Lathe([new(0.45f, y), new(0.45f, y + 0.07f)], 10);
    })
    {
        Sketch = (mesh, _) => mesh.Paint(Color.Hex(paint))
            .Lathe([new(0.38f, 0), new(0.44f, 0.35f), new(0.44f, 0.75f), new(0.38f, 1.1f), new(0, 1.08f)], 6),
    };

    /// <summary>
    /// The body is 0.92 across within top and bottom slabs of 1, so they stand out as a frame. One
    /// wide diagonal beam passes through the body and shows as a brace on two opposite faces.
    /// </summary>
    public static Prop Crate(uint paint) => new((mesh, _, _) =>
        mesh.Paint(Color.Hex(paint)).Box(new(0, 0.5f, 0), new(0.92f)).Paint(Color.Hex(paint).Shaded(0.74f))
            .Box(new(0, 0.07f, 0), new(1, 0.14f, 1)).Box(new(0, 0.93f, 0), new(1, 0.14f, 1))
            .Beam(new(-0.4f, 0.1f, 0), new(0.4f, 0.9f, 0), 0.98f, 0.13f));

    public static Prop Containers() => new((mesh, variant, detail) =>
    {
        uint[] paints = [0xD84838, 0x2C78C8, 0xF0A828, 0x38A078, 0xE8E4DC];
        // The bound is inclusive, so variants 0 to 3 stack 2, 3, 4 and 2 containers.
        for (int level = 0; level <= 1 + variant % 3; level++)
        {
            // Stepping by 2 through five paints gives up to four levels different colours: variant
            // 2 takes 2, 4, 1 and 3.
            var paint = Color.Hex(paints[(variant + 2 * level) % paints.Length]);
            // A step of 2.8 leaves 0.05 between boxes 2.75 tall, and odd levels are shifted by 0.3
            // so that the stack looks uneven.
            using var box = mesh.At(new Vector3(0.3f * (level % 2), 1.4f + 2.8f * level, 0));
            mesh.Paint(paint).Box(default, new(8, 2.75f, 3)).Paint(paint.Shaded(0.8f));
            // With detail 0 there are no ribs. At detail 1 seven of them stand at x from -3 to 3
            // and, being deeper than the box, show on both long sides.
            for (int rib = 0; rib < 7 * detail; rib++)
                mesh.Box(new(rib - 3, 0, 0), new(0.35f, 2.3f, 3.12f));
        }
    })
    { IsAligned = true };

    /// <summary>An office block whose windows are bright enough to glow in any light.</summary>
    public static Prop Tower(uint wall) => new((mesh, variant, _) =>
    {
        float height = 12 + 6 * variant;
        // The block runs from 8 below the ground up to height, so a steep slope can't expose its
        // base.
        mesh.Paint(Color.Hex(wall)).Box(new(0, height / 2 - 4, 0), new(7, height + 8, 7))
            .Paint(Color.Hex(wall).Shaded(0.7f)).Box(new(1, height + 0.7f, 0), new(3, 1.4f, 3));
        for (int side = 0; side < 4; side++)
        {
            using var turned = mesh.At(Vector3.Zero, new Vector3(0, 90 * side, 0));
            // Windows are 3 apart and stop below the roof: 3 floors for variant 0, whose height is
            // 12, and 9 for variant 3, whose height is 30.
            for (int floor = 1; floor < height / 3; floor++)
            {
                // On each side every fourth floor is dark, and the side and variant shift which
                // one. For variant 0, side 1, floor 1 gives 5 + 3 = 8, so it is dark.
                bool isLit = (floor * 5 + side * 3 + variant) % 4 > 0;
                mesh.Paint(Color.Hex(isLit ? 0xFFE89Cu : 0x384878u)).Panel(new(0, 3 * floor, 3.53f), new(5.6f, 1.1f));
            }

            // Layered over the windows, at 3.56 against 3.53, these two strips split each window
            // band into three.
            mesh.Paint(Color.Hex(wall)).MirrorX(half => half.Panel(new(1, height / 2, 3.56f), new(0.5f, height)));
        }
    })
    { IsAligned = true };

    /// <summary>A broken column of a ruin.</summary>
    public static Prop Pillar(uint stone) => new((mesh, variant, _) =>
    {
        for (int block = 0; block < 3 + variant; block++)
        {
            // The turns run 0, 21, 14, 7 degrees and then repeat, so neighbouring blocks never
            // line up. The lowest block starts 0.34 below the origin.
            using var turned = mesh.At(new Vector3(0, 1.3f * block + 0.3f, 0), new Vector3(0, 7 * (block * 3 % 4), 0));
            mesh.Paint(Color.Hex(stone).Shaded(1 - 0.1f * (block % 2)))
                .Box(default, new(block == 0 ? 2.4f : 1.7f, 1.28f, block == 0 ? 2.4f : 1.7f));
        }
    });

    /// <summary>A tall banner on a mast.</summary>
    public static Prop Standard(uint cloth) => new((mesh, _, _) =>
    {
        mesh.Paint(Color.Hex(0xE8E8F0)).Tube([default, new(0, 10, 0)], 0.12f, sides: 5);
        mesh.Paint(Color.Hex(cloth)).Box(new(0, 7, 0), new(1.7f, 5, 0.3f)).Paint(Color.Hex(0xFFC933));
        // Takes the gold paint set at the end of the line before. At 0.36 deep against the cloth's
        // 0.3, the star stands out from it.
        using (mesh.At(new Vector3(0, 7.8f, 0)))
            mesh.Extrude(Outlines.Star(5, 0.65f, 0.28f), 0.36f);
    });

    /// <summary>A stack of worn tyres, the top one painted.</summary>
    public static Prop Tyres(uint paint) => new((mesh, variant, detail) =>
    {
        for (int tyre = 0; tyre < 2 + variant % 3; tyre++)
        {
            // The index of the top tyre is one less than the loop's count, so the two expressions
            // must change together. The rings are 0.3 thick but only 0.27 apart, so they press
            // into one another.
            mesh.Paint(Color.Hex(tyre == 1 + variant % 3 ? paint : 0x2C2E34))
                .Torus(new(0.05f * (tyre % 2), 0.14f + 0.27f * tyre, 0), Vector3.Up, 0.4f, 0.15f, 10 + 4 * detail, 6);
        }
    });

    /// <summary>An ankle-high cone with a white band, such as marks out a course.</summary>
    public static Prop Marker(uint paint) => new((mesh, _, _) =>
        mesh.Paint(Color.Hex(paint)).Box(new(0, 0.015f, 0), new(0.3f, 0.03f, 0.3f))
            .Lathe([new(0.12f, 0.03f), new(0.09f, 0.15f), new(0.075f, 0.2f)], 8)
            .Paint(Color.White).Lathe([new(0.075f, 0.2f), new(0.055f, 0.28f)], 8)
            .Paint(Color.Hex(paint)).Lathe([new(0.055f, 0.28f), new(0.02f, 0.4f), new(0, 0.4f)], 8));

    /// <summary>A lattice mast with a red lamp on top.</summary>
    public static Prop Mast(uint steel) => new((mesh, variant, detail) =>
    {
        float height = 10 + 1.5f * variant;
        // A point on one leg at a given height. Corner 3 comes round to corner 0, so callers need
        // no modulo. Lerp isn't clamped, so at -1 the leg carries on straight into the ground,
        // slightly wider than 1.3.
        Vector3 Leg(int corner, float up)
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.Tau / 3);
            return new Vector3(sin, 0, cos) * float.Lerp(1.3f, 0.25f, up / height) + Vector3.Up * up;
        }

        mesh.Paint(Color.Hex(steel));
        for (int corner = 0; corner < 3; corner++)
        {
            mesh.Beam(Leg(corner, -1), Leg(corner, height), 0.14f, 0.14f);
            // Each brace climbs 1.6 to the next leg. Stopping 1 short of the top keeps the ends
            // below the tip in all four variants: for height 14.5 the last runs from 12.8 to 14.4.
            for (float up = 0; detail > 0 && up < height - 1; up += 1.6f)
                mesh.Beam(Leg(corner, up), Leg(corner + 1, up + 1.6f), 0.06f, 0.06f);
        }

        // Landmarks.Outpost works out the height of its own light from this 0.2 and the height
        // formula above, so keep them in step.
        mesh.Paint(Color.Hex(0xE8382C)).Sphere(new(0, height + 0.2f, 0), 0.28f, 6);
    });

    /// <summary>Three steel girders welded across one another.</summary>
    public static Prop TankTrap() => new((mesh, variant, _) =>
    {
        // Adds 4 to each colour channel per variant. Even at variant 3 no channel overflows into
        // the next, as 0x64 becomes 0x70.
        mesh.Paint(Color.Hex(0x585C64 + 0x040404u * (uint)variant));
        // All three girders have their midpoint at (0, 0.55, 0), which is where they cross.
        foreach (var (from, to) in ((Vector3, Vector3)[])[(new(-0.6f, 0, -0.3f), new(0.6f, 1.1f, 0.3f)),
            (new(0.6f, 0, -0.35f), new(-0.6f, 1.1f, 0.35f)), (new(0, 0, 0.7f), new(0, 1.1f, -0.7f))])
        {
            mesh.Beam(from, to, 0.16f, 0.08f, 0.02f);
        }
    });

    /// <summary>A cluster of six-sided crystals that catch the light on their points.</summary>
    public static Prop Crystal(uint stone, float size = 1) => new((mesh, variant, detail) =>
    {
        var color = Color.Hex(stone);
        // The extra prisms come last and are the smallest, so the fine model adds to the coarse
        // one without moving the others.
        for (int prism = 0; prism < 3 + variant % 2 + detail; prism++)
        {
            // The smallest case is prism 4 of variant 3: 9 - 6.4 - 1.8 = 0.8. One more prism there
            // would have a negative height.
            float height = size * (9 - 1.6f * prism - 0.6f * variant), radius = size * (1.2f - 0.14f * prism);
            // Min makes the pitch 0 for the first prism, so it stands upright, while later ones
            // lean 14 degrees one way or the other. The base is sunk by 0.4 of the size to bury
            // the tilted edges.
            var lean = new Vector3(14 * (prism % 2 == 0 ? 1 : -1) * Math.Min(prism, 1), 77 * prism + 40 * variant, 9 * prism);
            using var turned = mesh.At(new Vector3(0.7f * size * MathF.Sin(prism * 2.3f), -0.4f * size,
                0.7f * size * MathF.Cos(prism * 2.3f)), lean);
            // The point starts at the radius where the shaft ends, 0.9 of the base, so no step
            // shows between them. The paint is set again for each prism because the point leaves a
            // lighter one behind.
            mesh.Paint(color.Shaded(0.72f), 0, color.Shaded(1.12f), height)
                .Cylinder(Vector3.Zero, new(0, height, 0), radius, 0.9f * radius, 6, smooth: false)
                .Paint(Color.Lerp(color, Color.White, 0.55f))
                .Cone(new(0, height, 0), new(0, height + 1.6f * radius, 0), 0.9f * radius, 6, smooth: false);
        }
    });
}
