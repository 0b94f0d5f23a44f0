/*
 * Builds the frame whose number stands in the template path. Frame looks the number up in
 * s_designs, shows that design's mesh, and adds a turning clip and sparkles where the design asks
 * for them. The drawing methods take a MeshBuilder and return it so that calls can be chained,
 * which also means that the paint set last carries over to the next shape. They draw about the
 * origin of the board, beyond the face's radius of 0.5.
 */
using Torvane.Gameplay.Level;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The collectible frames. Each is a wreath round the rim of a board, and hides none of its rings.</summary>
static class TargetFrames
{
    /// <param name="Period">Seconds for one turn; 0 for a frame that stands still.</param>
    /// <param name="Sparkle">The colour in which it twinkles, if it does.</param>
    sealed record Design(Func<MeshBuilder, MeshBuilder> Draw, float Period = 0, Color? Sparkle = null)
    {
        /// <summary>
        /// Drawn at first use and then kept. The designs are static, so frames with the same number
        /// share one mesh.
        /// </summary>
        public Mesh Mesh => field ??= Draw(new MeshBuilder()).Build();
    }

    /// <summary>
    /// The band begins 0.045 outside the face, and Middle is 0.6125.
    /// </summary>
    const float Inner = 0.545f, Outer = 0.68f, Middle = (Inner + Outer) / 2;

    /// <summary>
    /// The position is the number in the template path: Classic is 00 and RoyalCrest 11. Inserting
    /// or moving an entry renumbers those after it, so new ones belong at the end.
    /// </summary>
    static readonly Design[] s_designs =
    [
        new(Classic), new(Rookie), new(Logs), new(Dartboard), new(Watermelon), new(Doughnut), new(Vinyl, Period: 5),
        new(Radar, Period: 4), new(Sunflower, Period: 40, Sparkle: Gold), new(Snowflake, Period: 30, Sparkle: Color.White),
        new(Galaxy, Period: 14, Sparkle: Pink), new(RoyalCrest, Sparkle: Gold),
    ];

    /// <summary>
    /// Two digits, as in 07, which int.Parse in Frame reads back as 7.
    /// </summary>
    static IEnumerable<string> Numbers => s_designs.Select((_, index) => $"{index:00}");

    [Template("Targets/Target_*", Names = nameof(Numbers))]
    static Node Frame(string number)
    {
        var design = s_designs[int.Parse(number)];
        var wreath = new Node("Wreath").Showing(design.Mesh, Material.Glossy);
        var frame = new TargetFrame();
        var node = new Node("Frame", wreath).With(frame);
        // A period of 0 must not get here, as the clip divides by it; such a frame keeps no
        // animator.
        if (design.Period > 0)
        {
            // With a period of 4, time 1 gives 90 degrees and time 4 gives 360, which looks like
            // 0, so the loop has no jump. Only the wreath turns; the sparkles hang on the node
            // beside it.
            node.With(frame.AnimatorNode =
                Playing(new MotionClip("Turn", design.Period, loop: true)
                    .Turn(wreath, time => Vector3.UnitZ * (360 * time / design.Period))));
        }

        return design.Sparkle is { } color ? node.Containing(new Node("Sparkles").With(new ParticleEmitter(Twinkle(color))))
            : node;
    }

    static ParticleStyle Twinkle(Color color) => new()
    {
        Loop = true,
        Rate = 9,
        IsFlat = true,
        Radius = (0.58f, 0.72f),
        Speed = 0.03f,
        Size = (0.06f, 0.13f),
        FadeIn = 0.4f,
        Colors = [color],
        Material = ParticleLooks.Sparkle,
        FollowsNode = true,
    };

    static Vector3 Z(float z) => Vector3.UnitZ * z;

    /// <summary>
    /// Leaves the paint set to the edge colour, and RoyalCrest draws its inner hoop and crown in
    /// it.
    /// </summary>
    static MeshBuilder Band(MeshBuilder mesh, Color color, Color edge) =>
        mesh.Paint(color).Sector(Inner, Outer, 0, 360).Paint(edge).Hoop(Outer, 0.012f, -0.004f);

    /// <summary>
    /// The studs reach from 0.514 to 0.538, between the face and where the other bands begin.
    /// Starting at 22.5 degrees, half a step, keeps them off the axes.
    /// </summary>
    static MeshBuilder Classic(MeshBuilder mesh) =>
        mesh.Paint(Steel).Round(8, 0.526f, _ => mesh.Sphere(Z(0.016f), 0.012f, sides: 8), firstAngle: 22.5f);

    static MeshBuilder Rookie(MeshBuilder mesh) => Band(mesh, Green, Paper)
        .Paint(Paper).Round(12, Middle, _ => mesh.Stamp(Outlines.Star(5, 0.048f, 0.022f), Z(0.003f)));

    /// <summary>
    /// Logs 0.66 long are longer than the side of an octagon at this distance, about 0.5, so
    /// neighbours cross. The odd ones lie 0.03 further back to pass behind.
    /// </summary>
    static MeshBuilder Logs(MeshBuilder mesh) => mesh.Round(8, 0.6f, i => mesh
        .Paint(i % 2 == 0 ? Timber : DarkTimber)
        .Cylinder(new(-0.33f, 0, i % 2 * -0.03f), new(0.33f, 0, i % 2 * -0.03f), 0.052f, sides: 8, bevel: 0.012f)
        .Paint(Green).Lump(new(0.26f, 0.06f, 0.03f), new(0.05f, 0.03f, 0.02f), seed: i));

    /// <summary>
    /// Wedges of 18 degrees, from 81 to 99 about the local upward axis, close the circle in 20
    /// steps. As 7 and 20 share no factor, the numbers run 1, 8, 15, 2 and so on, and each from 1
    /// to 20 comes once.
    /// </summary>
    static MeshBuilder Dartboard(MeshBuilder mesh) => Band(mesh, Ink, Steel).Round(20, 0, i => mesh
        .Paint(i % 2 == 0 ? Red : Green).Sector(Inner, 0.585f, 81, 99, 0.002f)
        .Paint(Paper).Number(1 + i * 7 % 20, new Vector3(0, 0.628f, 0.002f), 0.045f));

    /// <summary>
    /// Seeds lie alternately 0.008 inside and outside radius 0.595; their even count lets the
    /// zigzag close.
    /// </summary>
    static MeshBuilder Watermelon(MeshBuilder mesh) => mesh
        .Paint(Color.Hex(0xFF4D5E)).Sector(Inner, 0.635f, 0, 360).Paint(Color.Hex(0xE8F7C8)).Sector(0.635f, 0.66f, 0, 360)
        .Paint(Color.Hex(0x1E8A3C)).Hoop(0.675f, 0.024f, -0.01f)
        .Paint(Ink).Round(22, 0.595f,
            i => mesh.Sphere(Vector3.UnitY * (i % 2 * 0.016f - 0.008f), new Vector3(0.008f, 0.016f, 0.005f), 8));

    static MeshBuilder Doughnut(MeshBuilder mesh)
    {
        Color[] sprinkles = [Paper, Gold, Blue, Green];
        // Sprinkles fall in three rows 0.024 apart, and each is turned 77 degrees further than the
        // last so that no pattern shows. Sprinkle 4 is paper, in the middle row, at 308 degrees.
        return mesh.Paint(Color.Hex(0xE2A45C)).Hoop(0.625f, 0.085f, -0.05f).Paint(Pink).Hoop(0.615f, 0.068f, -0.018f)
            .Round(44, 0.615f, i => mesh.Paint(sprinkles[i % 4])
                .Capsule(new(0, i % 3 * 0.024f - 0.024f, 0.047f),
                    (Polar(0.022f, i * 77) + Vector2.UnitY * (i % 3 * 0.024f - 0.024f)).WithZ(0.047f), 0.006f, sides: 5));
    }

    static MeshBuilder Vinyl(MeshBuilder mesh)
    {
        Band(mesh, Color.Hex(0x15151C), Ink);
        // Seven grooves, from 0.565 to 0.661. The glints lie above them, at 20 to 50 degrees and
        // again half a turn on.
        for (float groove = 0.565f; groove < 0.67f; groove += 0.016f)
        {
            mesh.Paint(DarkSteel).Sector(groove, groove + 0.003f, 0, 360, 0.001f)
                .Paint(Paper).Round(2, 0, _ => mesh.Sector(groove, groove + 0.005f, 20, 50, 0.002f));
        }

        return mesh;
    }

    static MeshBuilder Radar(MeshBuilder mesh)
    {
        Color dark = Color.Hex(0x05301C), bright = Color.Hex(0x5CFF9A);
        Band(mesh, dark, DarkSteel);
        // Sixteen sectors of 6 degrees make a sweep of 96. Dividing by 15f lets the last reach
        // full brightness; an integer 15 would leave the others dark.
        for (int step = 0; step < 16; step++)
            mesh.Paint(Color.Lerp(dark, bright, step / 15f)).Sector(Inner, Outer, step * 6, step * 6 + 6, 0.001f);
        // A tick every 10 degrees, with a long one every 30.
        return mesh.Paint(bright).Round(36, 0.65f, i => mesh.Panel(Z(0.002f), new Vector2(0.005f, i % 3 == 0 ? 0.05f : 0.022f)));
    }

    /// <summary>
    /// Odd petals lie 0.015 further back and stay orange, so the overlapping petals read as two
    /// layers.
    /// </summary>
    static MeshBuilder Sunflower(MeshBuilder mesh) => mesh.Paint(DarkTimber).Hoop(0.56f, 0.022f).Round(40, 0.64f, i => mesh
        .Paint(Orange, -0.1f, i % 2 == 0 ? Gold : Orange, 0.05f)
        .Sphere(Z(-0.012f - i % 2 * 0.015f), new Vector3(0.058f, 0.115f, 0.012f), 10));

    static MeshBuilder Snowflake(MeshBuilder mesh) => mesh.Paint(Color.Hex(0xBDEBFF)).Hoop(0.565f, 0.022f).Round(12, 0.57f, i =>
    {
        // Twigs are set in proportion to the arm: on a long one the first pair leaves at 0.057 and
        // ends at 0.118.
        float length = i % 2 == 0 ? 0.19f : 0.12f;
        mesh.Paint(Color.Hex(0x8FD8FF), 0, Color.White, length)
            .Beam(default, Vector3.UnitY * length, 0.022f, 0.02f).MirrorX(half => half
            .Beam(Vector3.UnitY * (length * 0.3f), new(0.075f, length * 0.62f, 0), 0.016f, 0.016f)
            .Beam(Vector3.UnitY * (length * 0.62f), new(0.045f, length * 0.85f, 0), 0.014f, 0.014f));
    });

    static MeshBuilder Galaxy(MeshBuilder mesh)
    {
        Color[] planets = [Orange, Blue, Pink, Gold];
        // The colour wave fits three times into a turn, so there is no seam where Atan2 jumps from
        // pi to -pi. The planets' count must not exceed the length of their array, which i
        // indexes.
        return mesh.Paint(point =>
            Color.Lerp(Color.Hex(0x1B1160), Purple, 0.5f + Wave(MathF.Atan2(point.Y, point.X), MathF.Tau / 3) / 2))
            .Sector(Inner, Outer, 0, 360).Paint(Blue).Hoop(Outer, 0.008f)
            .Paint(Paper).Round(31, Middle,
                i => mesh.Stamp(Outlines.Star(4, 0.012f + i % 3 * 0.007f, 0.005f), new(0, 0.04f * Wave(i, 2.7f), 0.002f)))
            .Round(4, 0.66f, i => mesh.Paint(planets[i]).Sphere(Z(0.02f), 0.035f + 0.008f * i)
                .Paint(Paper).Torus(Z(0.02f), new Vector3(0.3f, 1, 0.4f), 0.06f + 0.01f * i, 0.005f));
    }

    static MeshBuilder RoyalCrest(MeshBuilder mesh)
    {
        var crown = Outline(-0.15f, 0, 0.15f, 0, 0.2f, 0.19f, 0.09f, 0.1f, 0, 0.23f, -0.09f, 0.1f, -0.2f, 0.19f);
        // Even places get gold stars and odd ones blue hexagons; the count of 16 keeps them
        // alternating all the way round.
        return Band(mesh, Color.Hex(0x8E1230), Gold).Hoop(0.56f, 0.014f).Slab(crown, new Vector3(0, 0.63f, 0.02f), 0.04f, 0.008f)
            .Round(16, Middle, i => mesh.Paint(i % 2 == 0 ? Gold : Blue)
                .Slab(i % 2 == 0 ? Outlines.Star(4, 0.05f, 0.02f) : Polygon(6, 0.026f), default, 0.03f, 0.006f))
            .Paint(Red).Sphere(new Vector3(0, 0.69f, 0.04f), 0.028f);
    }
}
