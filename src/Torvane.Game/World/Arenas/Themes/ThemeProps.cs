/*
 * Appends the geometry of single seasonal props to mesh builders that the caller owns. ArenaThemes
 * first moves its builders to a spot with Dressing.At; most props then open a scope of their own
 * on top for scale or turn, and it ends when the method returns, so the caller's placement holds
 * again for the next prop. Nothing is built into a mesh here: that happens once in
 * Dressing.Finish, after the last prop. The only shared state is the palettes, and the shape
 * follows wholly from the arguments, with the variant standing in for chance. Keep variants at
 * zero or above, because several of them index a palette by remainder.
 */
namespace Torvane.World;

/// <summary>
/// The things that the seasonal themes put about an arena, each standing on its origin and facing +z, towards the shooters.
/// Glowing parts go to a second, unlit mesh.
/// </summary>
static class ThemeProps
{
    /// <summary>
    /// Also the paper of the lanterns, so a change here recolours both props.
    /// </summary>
    static readonly Color s_pumpkin = Color.Hex(0xF07818);
    static readonly Color s_stalk = Color.Hex(0x4C6C24);
    /// <summary>
    /// Lights the pumpkin's face, the lantern's flame and the star on the tree.
    /// </summary>
    static readonly Color s_candle = Color.Hex(0xFFD23C);
    static readonly Color s_stone = Color.Hex(0x8C90A0);
    /// <summary>
    /// ArenaThemes.Garland repeats this green as a literal, so change both to keep the rail and the
    /// trees alike.
    /// </summary>
    static readonly Color s_needles = Color.Hex(0x1E6C3C);
    static readonly Color s_snow = Color.Hex(0xF4F8FF);
    static readonly Color s_coal = Color.Hex(0x262830);
    static readonly Color[] s_baubles = [Color.Hex(0xE8302C), Color.Hex(0xFFC933), Color.Hex(0x3FA9FF), Color.Hex(0xF4F4F4)];
    /// <summary>
    /// The snowman's scarf takes its colour from here too.
    /// </summary>
    static readonly Color[] s_wrapping = [Color.Hex(0xD02A35), Color.Hex(0x2FA52F), Color.Hex(0x3F6FE0), Color.Hex(0xB45CFF)];

    /// <summary>A carved pumpkin with a candle-lit face.</summary>
    public static void Pumpkin(MeshBuilder solid, MeshBuilder glow, float size, int variant)
    {
        // The two builders keep separate placements, so each needs the same scale, or the face
        // would come away from the body at any size but 1.
        using var sized = solid.At(Vector3.Zero, scale: new Vector3(size));
        using var alsoSized = glow.At(Vector3.Zero, scale: new Vector3(size));
        const int ribs = 7;
        for (int rib = 0; rib < ribs; rib++)
        {
            // Seven ribs stand about 51.4 degrees apart, and the variant turns them 10 degrees a
            // step. The face below doesn't turn with them, so it looks along +z whatever the
            // variant.
            var way = Quaternion.FromEuler(0, 360f * rib / ribs + 10 * variant, 0) * new Vector3(0.2f, 0, 0);
            solid.Paint(s_pumpkin.Shaded(0.82f + 0.08f * (rib % 2)))
                .Sphere(way + new Vector3(0, 0.34f, 0), new Vector3(0.26f, 0.32f, 0.26f), 8);
        }

        solid.Paint(s_stalk).Cylinder(new(0, 0.6f, 0), new(0.04f, 0.76f, 0.02f), 0.05f, 0.035f, sides: 5);
        // A rib reaches 0.2 + 0.26 = 0.46 from the axis at its widest, so the eyes and mouth lie
        // at z 0.45 to 0.48, about on the skin. Pushed further back, they would sink into the
        // ribs.
        glow.Paint(s_candle)
            .Face(Vector3.UnitZ, new(-0.2f, 0.42f, 0.47f), new(-0.06f, 0.42f, 0.47f), new(-0.13f, 0.54f, 0.45f))
            .Face(Vector3.UnitZ, new(0.06f, 0.42f, 0.47f), new(0.2f, 0.42f, 0.47f), new(0.13f, 0.54f, 0.45f))
            .Face(Vector3.UnitZ, new(-0.22f, 0.3f, 0.46f), new(0.22f, 0.3f, 0.46f), new(0.12f, 0.2f, 0.47f),
                new(0, 0.26f, 0.48f), new(-0.12f, 0.2f, 0.47f));
    }

    /// <summary>A paper lantern hanging from a point, lit from within.</summary>
    public static void Lantern(MeshBuilder solid, MeshBuilder glow, Vector3 hook)
    {
        // Unlike the other props, this one is built down from the given point rather than up from
        // the origin. The cord ends 0.14 below the hook, which is 0.48 above the foot and so
        // inside the upper cap, at 0.46 to 0.5.
        var foot = hook - new Vector3(0, 0.62f, 0);
        solid.Paint(s_coal).Tube([hook, hook - new Vector3(0, 0.14f, 0)], 0.012f, sides: 3)
            .Cylinder(foot + new Vector3(0, 0.46f, 0), foot + new Vector3(0, 0.5f, 0), 0.1f, sides: 8)
            .Cylinder(foot, foot + new Vector3(0, 0.04f, 0), 0.1f, sides: 8)
            .Paint(s_pumpkin.Shaded(0.9f), foot.Y, s_pumpkin.Shaded(1.2f), foot.Y + 0.5f)
            .Lathe(
                foot, Vector3.UnitY,
                [new(0.1f, 0.03f), new(0.2f, 0.15f), new(0.21f, 0.27f), new(0.18f, 0.4f), new(0.1f, 0.47f)], 10);
        glow.Paint(s_candle).Sphere(foot + new Vector3(0, 0.25f, 0.12f), new Vector3(0.08f, 0.1f, 0.08f), 6);
    }

    /// <summary>A leaning, rounded headstone with a cross cut in.</summary>
    public static void Gravestone(MeshBuilder solid, int variant)
    {
        // The angles grow with the variant and don't wrap round: 0 gives a pitch of -4, a turn of
        // -12 and a roll of -3 degrees, and 2 gives 2, 4 and 1. Callers pass no more than 2; a
        // large variant would tip the stone over.
        using var leaning = solid.At(Vector3.Zero, new Vector3(-4 + 3 * variant, 8 * variant - 12, 2 * variant - 3));
        // The slab's front is at z 0.08 and the bars of the cross span 0.08 to 0.09. They lie on
        // the stone, and only their darker paint makes them look carved.
        solid.Paint(s_stone.Shaded(0.7f), 0, s_stone, 1.2f).Box(new(0, 0.5f, 0), new(0.7f, 1, 0.16f), 0.04f)
            .Cylinder(new(0, 1, -0.08f), new(0, 1, 0.08f), 0.35f, sides: 10)
            .Paint(s_stone.Shaded(0.55f)).Box(new(0, 0.85f, 0.085f), new(0.08f, 0.4f, 0.01f))
            .Box(new(0, 0.92f, 0.085f), new(0.28f, 0.08f, 0.01f));
    }

    /// <summary>A fir dressed with baubles and a star, its lights glowing.</summary>
    public static void FestiveTree(MeshBuilder solid, MeshBuilder glow, float height, int variant)
    {
        // All measures below are for a tree of height 5, so a height of 6.5 scales both meshes by
        // 1.3.
        using var sized = solid.At(Vector3.Zero, scale: new Vector3(height / 5));
        using var alsoSized = glow.At(Vector3.Zero, scale: new Vector3(height / 5));
        solid.Paint(Color.Hex(0x7A5434)).Cylinder(default, new(0, 0.9f, 0), 0.16f, sides: 6);
        for (int tier = 0; tier < 4; tier++)
        {
            // The tiers start at 0.7, 1.65, 2.6 and 3.55 with radii 1.5, 1.18, 0.86 and 0.54. Each
            // cone is 1.6 tall but the next begins 0.95 up, so they overlap and hide the trunk
            // between them.
            float foot = 0.7f + 0.95f * tier, radius = 1.5f - 0.32f * tier;
            solid.Paint(s_needles.Shaded(0.85f), foot, s_needles.Shaded(1.2f), foot + 1.4f)
                .Cone(new(0, foot, 0), new(0, foot + 1.6f, 0), radius, 9, smooth: false)
                .Paint(s_snow).Lathe(new(0, foot - 0.02f, 0), Vector3.UnitY,
                    [new(radius * 1.02f, 0), new(radius * 0.86f, 0.16f), new(0, 0.2f)], 9, smooth: false);
            for (int i = 0; i < 5 + tier; i++)
            {
                // A tier carries 5 to 8 ornaments, evenly spaced. The 40 degrees for each tier
                // keep them from lining up in columns, and the 25 for each variant set
                // neighbouring trees apart.
                var around = Quaternion.FromEuler(0, 360f * i / (5 + tier) + 40 * tier + 25 * variant, 0);
                var at = around * new Vector3(0, 0, radius * 0.82f) + new Vector3(0, foot + 0.2f, 0);
                // Baubles and lights alternate. The sum of i and tier is even here, so the
                // variant's parity picks the pair of colours: red and blue when even, gold and
                // white when odd.
                if ((i + tier) % 2 == 0)
                    solid.Paint(s_baubles[(i + tier + variant) % s_baubles.Length]).Sphere(at, 0.12f, 8);
                else
                    glow.Paint(s_baubles[(i + 2 * tier) % s_baubles.Length].Shaded(1.15f)).Sphere(at, 0.06f, 5);
            }
        }

        // This scope nests inside the tree's scale, so the star grows with the tree and stays at
        // its tip, 5.15 up before scaling.
        using (glow.At(new Vector3(0, 5.05f, 0.05f)))
            glow.Paint(s_candle).Extrude(Outlines.Star(5, 0.42f, 0.18f), 0.1f);
    }

    /// <summary>A wrapped box with a ribbon and a bow.</summary>
    public static void Present(MeshBuilder solid, float size, int variant)
    {
        var paper = s_wrapping[variant % s_wrapping.Length];
        // The palette has four papers, so paper and ribbon stay paired: red and blue get gold,
        // green and purple get white.
        var ribbon = variant % 2 == 0 ? Color.Hex(0xFFC933) : Color.Hex(0xF4F4F4);
        using var sized = solid.At(Vector3.Zero, new Vector3(0, 23 * variant, 0), new Vector3(size));
        // The ribbon's boxes are slightly larger than the parcel, by 0.01 at the sides and 0.005
        // at the top, so that their faces don't flicker against the paper.
        solid.Paint(paper).Box(new(0, 0.25f, 0), new(0.5f, 0.5f, 0.5f), 0.02f)
            .Paint(ribbon).Box(new(0, 0.25f, 0), new(0.52f, 0.51f, 0.09f)).Box(new(0, 0.25f, 0), new(0.09f, 0.51f, 0.52f))
            .Torus(new(-0.07f, 0.54f, 0), Vector3.UnitZ, 0.07f, 0.025f, 10, 5)
            .Torus(new(0.07f, 0.54f, 0), Vector3.UnitZ, 0.07f, 0.025f, 10, 5);
    }

    /// <summary>Two snowballs, a hat, a scarf and a carrot.</summary>
    public static void Snowman(MeshBuilder solid, float size, int variant)
    {
        // Variant 1 turns it by -6 degrees, and each further variant adds 12.
        using var sized = solid.At(Vector3.Zero, new Vector3(0, 12 * variant - 18, 0), new Vector3(size));
        solid.Paint(s_snow).Sphere(new(0, 0.45f, 0), 0.5f, 12).Sphere(new(0, 1.12f, 0), 0.34f, 12)
            .Paint(s_coal).Cylinder(new(0, 1.4f, 0), new(0, 1.44f, 0), 0.34f, sides: 12)
            .Cylinder(new(0, 1.44f, 0), new(0, 1.78f, 0), 0.22f, sides: 12)
            .Sphere(new(-0.11f, 1.2f, 0.29f), 0.035f, 5).Sphere(new(0.11f, 1.2f, 0.29f), 0.035f, 5)
            .Paint(s_wrapping[variant % s_wrapping.Length]).Torus(new(0, 0.9f, 0), Vector3.UnitY, 0.28f, 0.07f, 12, 6)
            .Paint(Color.Hex(0xFF8A1E)).Cone(new(0, 1.1f, 0.3f), new(0, 1.08f, 0.55f), 0.05f, 6);
    }

    /// <summary>A low, rounded heap of snow.</summary>
    public static void Drift(MeshBuilder solid, float size, int variant) =>
        solid.Paint(s_snow.Shaded(0.86f), 0, s_snow, 0.25f * size)
            .Sphere(new Vector3(0, -0.05f, 0), new Vector3(1.1f, 0.32f, 0.75f) * size, 12)
            .Sphere(new Vector3(0.55f, -0.05f, 0.25f) * size, new Vector3(0.6f, 0.22f, 0.45f) * size, 10);

    /// <summary>A flat, shining pool of rain water, a little above the ground.</summary>
    public static void Puddle(MeshBuilder wet, float size, int variant)
    {
        // Height keeps a scale of 1, so a puddle of any size stays the same thin film over the
        // ground. A size of 2 gives an oval 2 by 1.2 from its centre.
        using var sized = wet.At(Vector3.Zero, new Vector3(0, 37 * variant, 0), new Vector3(size, 1, size * 0.6f));
        // The paler patch starts at 0.024, just over the pool's peak of 0.022, so the pool doesn't
        // cover it.
        wet.Paint(Color.Hex(0x6C7888)).Lathe([new(1, 0.01f), new(0.6f, 0.02f), new(0, 0.022f)], 12)
            .Paint(Color.Hex(0x98A4B4)).Lathe(new(0.25f, 0.024f, 0.1f), Vector3.UnitY, [new(0.45f, 0), new(0, 0.002f)], 8);
    }
}
