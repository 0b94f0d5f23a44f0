/*
 * Describes plants as Props: each factory captures its colours and returns drawing code, which
 * runs only when Prop.Model is called with a variant and a detail. Detail is 0 for the coarse
 * model and 1 for the fine one, so terms multiplied by it add sides or parts. Where a plant has a
 * Sketch or a Speck, these repeat its rough outline and its turn by variant, so that it keeps its
 * shape as the levels change. Round places parts about the stem and Foliage sets the leaf paint,
 * which stays in force until the next Paint.
 */
namespace Torvane.World;

/// <summary>Trees, bushes and grass. Colours are given as 0xRRGGBB.</summary>
static class Plants
{
    static readonly Color s_bark = Color.Hex(0x7A5434);

    public static Prop Broadleaf(uint leaf) => new((mesh, variant, detail) =>
    {
        // The trunk starts 1 below the origin so that no gap shows on a slope. It has 4 sides when
        // coarse and 7 when fine.
        mesh.Paint(s_bark).Tube([new(0, -1, 0), new(0.1f, 2.5f, 0), new(-0.1f, 6, 0)], 0.52f, 0.25f, sides: 4 + 3 * detail);
        Foliage(mesh, leaf, 3.5f, 10).Lump(new(0, 7.4f, 0), new(3.1f, 2.8f, 3.1f), variant, 0.1f, detail);
        for (int i = 0; i < 2 + 2 * detail; i++)
        {
            // Two lumps when coarse, at 0 and 180 degrees, or four when fine, at 90 degree steps,
            // all turned by 40 a variant. Their heights cycle through 5, 5.5 and 6.
            var center = Round(i * 360 / (2 + 2 * detail) + 40 * variant, 2.2f, 5 + 0.5f * ((i + variant) % 3));
            mesh.Lump(center, new(2.1f, 1.7f, 2.1f), variant + i + 1, 0.12f, detail);
        }
    })
    {
        Sketch = (mesh, variant) =>
        {
            mesh.Paint(s_bark).Tube([new(0, -1, 0), new(0, 5, 0)], 0.5f, 0.3f, sides: 3);
            // Keeps the main lump and the first side lump, with the same direction and shape seed
            // as in the full model.
            Foliage(mesh, leaf, 3.5f, 10).Lump(new(0, 7, 0), new(3.4f, 3.1f, 3.4f), variant, 0.1f)
                .Lump(Round(40 * variant, 2.2f, 5.3f), new(2.1f, 1.7f, 2.1f), variant + 1, 0.12f);
        },
        Speck = (mesh, variant) =>
        {
            mesh.Paint(s_bark).Tube([new(0, -1, 0), new(0, 5, 0)], 0.5f, 0.3f, sides: 3);
            // One larger lump stands for the whole crown, shifted slightly towards where the first
            // side lump would be.
            Foliage(mesh, leaf, 3.5f, 10).Lump(Round(40 * variant, 0.4f, 6.8f), new(3.6f, 3.3f, 3.6f), variant, 0.1f);
        },
    };

    /// <summary>A tall, narrow crown: a poplar or a cypress.</summary>
    public static Prop Column(uint leaf) => new((mesh, variant, detail) =>
    {
        mesh.Paint(s_bark).Tube([new(0, -1, 0), new(0, 3, 0)], 0.3f, sides: 5);
        // The crown spans 1.4 to 12.6, so the trunk's top at 3 is hidden inside it.
        Foliage(mesh, leaf, 1.5f, 12).Lump(new(0, 7, 0), new(1.7f, 5.6f, 1.7f), variant, 0.09f, detail);
    });

    public static Prop Conifer(uint needle, uint? snow = null) => new((mesh, variant, detail) =>
    {
        mesh.Paint(s_bark).Tube([new(0, -1, 0), new(0, 3, 0)], 0.35f, sides: 5);
        int tiers = 3 + 2 * detail;
        for (int tier = 0; tier < tiers; tier++)
        {
            // Each tier starts higher and is narrower, and overlaps the one below. With 3 tiers
            // the feet are 3 apart and each cone is about 4.5 tall; with 5 they are 1.8 apart and
            // 3.6 tall. The last top comes to about 12.2 or 12.5, so both levels are nearly as
            // tall.
            float foot = 1.7f + 9f * tier / tiers, top = foot + 2.2f + 7f / tiers, radius = 3.1f * (1 - 0.85f * tier / tiers);
            using var turned = mesh.At(Vector3.Zero, new Vector3(0, 25 * (tier + variant), 0));
            // The gradient ends 2 below the tip, so the last stretch has the full snow or light
            // needle colour.
            mesh.Paint(Color.Hex(needle).Shaded(0.8f), foot,
                snow is { } white ? Color.Hex(white) : Color.Hex(needle).Shaded(1.35f), top - 2)
                .Cone(new(0, foot, 0), new(0, top, 0), radius, 6 + 2 * detail, smooth: false);
        }
    })
    {
        Sketch = (mesh, variant) =>
        {
            mesh.Paint(s_bark).Tube([new(0, -1, 0), new(0, 3, 0)], 0.35f, sides: 3);
            // Two cones span the same height and width as the tiers; the second starts at 6.2,
            // below the first one's tip at 8.2, so no gap opens.
            foreach (var (foot, top, radius) in ((float, float, float)[])[(1.7f, 8.2f, 3.1f), (6.2f, 12.9f, 1.9f)])
            {
                using var turned = mesh.At(Vector3.Zero, new Vector3(0, 25 * variant, 0));
                mesh.Paint(Color.Hex(needle).Shaded(0.8f), foot,
                    snow is { } white ? Color.Hex(white) : Color.Hex(needle).Shaded(1.35f), top - 2)
                    .Cone(new(0, foot, 0), new(0, top, 0), radius, 5, smooth: false);
            }
        },
        Speck = (mesh, variant) =>
        {
            // A single cone with no trunk, started at 0.5 to fill the space where the trunk would
            // show.
            using var turned = mesh.At(Vector3.Zero, new Vector3(0, 25 * variant, 0));
            mesh.Paint(Color.Hex(needle).Shaded(0.8f), 0.5f,
                snow is { } white ? Color.Hex(white) : Color.Hex(needle).Shaded(1.35f), 14)
                .Cone(new(0, 0.5f, 0), new(0, 12.9f, 0), 3.1f, 5, smooth: false);
        },
    };

    public static Prop Palm(uint leaf) => new((mesh, variant, detail) =>
    {
        // The variant moves the crown sideways from 0.8 to 2, which bends the trunk. The fronds
        // are placed from this point too, so they stay attached.
        var crown = new Vector3(0.8f + 0.4f * variant, 9, 0);
        mesh.Paint(Color.Hex(0xA07C50)).Tube([new(0, -1, 0), new(0.15f, 3, 0), new(0.5f, 6, 0), crown], 0.36f, 0.2f, sides: 5);
        int fronds = 7 + 3 * detail;
        for (int i = 0; i < fronds; i++)
        {
            // Fronds alternate between a pitch of -14 and 14 degrees. The division is in floats
            // because 7 fronds don't divide 360 evenly.
            using var frond = mesh.At(crown, new Vector3(i % 2 * 28 - 14, 360f * i / fronds, 0));
            mesh.Paint(Color.Hex(leaf).Shaded(1.1f - 0.22f * (i % 2)));
            // A frond has no thickness, so it is drawn once facing up and once facing down to be
            // seen from both sides.
            foreach (var facing in (Vector3[])[Vector3.Up, Vector3.Down])
            {
                mesh.Face(facing, default, new(0.7f, 0.8f, 2.1f), new(-0.7f, 0.8f, 2.1f))
                    .Face(facing, new(0.7f, 0.8f, 2.1f), new(0, -0.9f, 4.5f), new(-0.7f, 0.8f, 2.1f));
            }
        }
    });

    public static Prop Cactus() => new((mesh, variant, detail) =>
    {
        mesh.Paint(Color.Hex(0x3C7C44), 0, Color.Hex(0x6CB05C), 7)
            .Capsule(new(0, -1, 0), new(0, 6.5f, 0), 0.55f, sides: 5 + 3 * detail);
        foreach (int side in (int[])[-1, 1])
        {
            // The arms sit at unequal heights, further apart with each variant: 2.55 and 3.05 for
            // variant 0, 1.8 and 3.8 for variant 3.
            float y = 2.8f + 0.25f * side * (variant + 1);
            Vector3 tip = new(side * 1.55f, y + 2.2f, 0);
            mesh.Tube([new(0, y, 0), new(side * 1.2f, y + 0.1f, 0), new(side * 1.55f, y + 0.6f, 0), tip], 0.36f, sides: 6)
                .Sphere(tip, 0.36f, 6);
        }
    });

    public static Prop Bamboo() => new((mesh, variant, detail) =>
    {
        for (int i = 0; i < 4 + 3 * detail; i++)
        {
            // Steps of 137 degrees, near the golden angle, keep the canes from lining up. Later
            // canes stand further out and are shorter: the first reaches 12, the seventh 7.2.
            Vector3 foot = Round(137 * (i + variant), 0.4f + 0.12f * i, -1),
                top = Round(137 * (i + variant), 1 + 0.3f * i, 12 - 0.8f * i);
            // Pulling the midpoint in to 0.7 of its radius makes the cane rise steeply and then
            // arch outwards.
            mesh.Paint(Color.Hex(0x9CBC48))
                .Tube([foot, Vector3.Lerp(foot, top, 0.5f) * new Vector3(0.7f, 1, 0.7f), top], 0.13f, 0.06f, 4);
            Foliage(mesh, 0x62B040, 5, 13).Lump(top - Vector3.Up, new(0.95f, 2.2f, 0.95f), i, 0.3f);
        }
    });

    public static Prop Bush(uint leaf, uint? blossom = null) => new((mesh, variant, detail) =>
    {
        Foliage(mesh, leaf, 0, 1.1f).Lump(new(0, 0.45f, 0), new(0.8f, 0.65f, 0.8f), variant, 0.12f, detail)
            .Lump(new(0.65f, 0.25f, 0.2f), new(0.5f, 0.45f, 0.5f), variant + 1, 0.15f);
        // Blossoms need both a colour and the fine model, as the count is 0 when coarse. They
        // spiral inwards and upwards, from radius 0.78 at height 0.6 to 0.38 at 1.08, following
        // the bush's surface.
        for (int i = 0; blossom is { } color && i < 9 * detail; i++)
            mesh.Paint(Color.Hex(color)).Sphere(Round(137 * i, 0.78f - 0.05f * i, 0.6f + 0.06f * i), 0.09f, 4, smooth: false);
    });

    /// <summary>A tuft of grass, with flowers if a petal colour is given.</summary>
    public static Prop Tuft(uint blade, uint? petal = null) => new((mesh, variant, _) =>
    {
        // The sway grows with height and is 0 at the ground, so the blades bend while their feet
        // stay put. It is set before any corner is added.
        mesh.Sway(point => 0.3f * point.Y);
        for (int i = 0; i < 5; i++)
        {
            float angle = 137 * (i + variant);
            Vector3 foot = Round(angle, 0.06f, 0), side = Round(angle + 90, 0.035f, 0),
                tip = Round(angle, 0.17f, 0.2f + 0.035f * i);
            Color root = Color.Hex(blade).Shaded(0.85f), top = Color.Hex(blade).Shaded(1.2f);

            // Lit as the ground is, so that a tuft never shows as a dark speck.
            mesh.Join(mesh.Corner(foot - side, Vector3.Up, color: root), mesh.Corner(foot + side, Vector3.Up, color: root),
                mesh.Corner(tip, Vector3.Up, color: top));
            // Blades 3 and 4 are the tallest, so flowers go on those. Blossom gives no colour of
            // its own and takes the paint set here.
            if (petal is { } color && i >= 3)
                Blossom(mesh.Paint(Color.Hex(color)), tip);
        }
    })
    { IsThin = true };

    /// <summary>Two crossed hexagons, which look round from any side.</summary>
    static void Blossom(MeshBuilder mesh, Vector3 center)
    {
        foreach (var axis in (Vector3[])[Vector3.UnitX, Vector3.UnitZ])
        {
            // Adds a new corner on each call and returns its index. Two four-sided halves, 0 to 3
            // and 3 to 0, make up a hexagon, with its normals pointing up as the blades' do.
            int Rim(int i) => mesh.Corner(center + Quaternion.About(axis, 60 * i) * new Vector3(0, 0.036f, 0), Vector3.Up);
            mesh.Join(Rim(0), Rim(1), Rim(2), Rim(3));
            mesh.Join(Rim(3), Rim(4), Rim(5), Rim(0));
        }
    }

    /// <summary>
    /// Shades from dark at the bottom height to a warmer, lighter tone at the top, where red is
    /// raised most and blue lowered. Returns the builder so that lumps can be chained on.
    /// </summary>
    static MeshBuilder Foliage(MeshBuilder mesh, uint leaf, float bottom, float top) =>
        mesh.Paint(Color.Hex(leaf).Shaded(0.72f), bottom, Color.Hex(leaf) * new Color(1.3f, 1.18f, 0.95f), top);

    /// <summary>
    /// A point at the given height and distance from the vertical axis. Angle 0 lies along +z, and
    /// angles beyond 360 simply wrap round.
    /// </summary>
    static Vector3 Round(float degrees, float radius, float height) =>
        Quaternion.FromEuler(0, degrees, 0) * new Vector3(0, height, radius);
}
