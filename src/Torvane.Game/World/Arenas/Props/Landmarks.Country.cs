/*
 * Adds the scenery that sets one arena apart from another: each public method takes a Site, builds
 * shapes into it and returns nothing. Models that stand on the land go through Raise, which hands
 * over a builder already moved, turned and scaled, so their numbers are in the model's own units.
 * Shapes put straight into site.Distant or site.Lights are in world units. The sails and the plume
 * move, so they get their own nodes under site.Root. A Paint holds for the shapes after it until
 * the next Paint, and a transform from At until it is disposed, so the order of calls matters.
 */
namespace Torvane.World;

/// <summary>What each arena is known by.</summary>
static partial class Landmarks
{
    public static void Windmill(Site site)
    {
        // Raise and the sails' node below both use these, so the tower and its sails move and grow
        // together.
        const float x = -52, z = -300, scale = 3;
        site.Raise(x, z, scale, 0, mesh =>
        {
            mesh.BandedTower(0xF6EEDC, 0xEEE2C8, 12, 3.2f, 2)
                .Paint(Color.Hex(0xC8402C)).Lathe([new(0, 12), new(2.5f, 12), new(2, 13.6f), new(0, 15.2f)], 12)
                .Paint(Color.Hex(0x7A5434)).Cylinder(new(0, 4, 0), new(0, 4.3f, 0), 3.7f, sides: 12);
            // The tower narrows from 3.2 to 2 over 12 units, so at height 7.5 its radius is 2.45,
            // which sets the window on the wall.
            mesh.Window(new Vector3(0, 7.5f, 2.45f));
        });

        // The sails have a mesh of their own, built around the origin, because the Spinner turns
        // their node about that point. The blades stand at 25, 115, 205 and 295 degrees.
        var sails = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            using var sail = sails.At(Vector3.Zero, new Vector3(0, 0, 90 * i + 25));
            sails.Paint(Color.Hex(0x7A5434)).Box(new(0, 4, 0), new(0.28f, 8.4f, 0.28f))
                .Paint(Color.White).Box(new(0.95f, 5, 0), new(1.6f, 6.2f, 0.08f));
        }

        // The hub offset is in the tower's units and is multiplied by the scale by hand, since
        // this node is not inside Raise: 12.6 up becomes 37.8.
        site.Root.Containing(new Node("Sails").Placed(site.OnLand(x, z) + new Vector3(0, 12.6f, 3.2f) * scale).Scaled(scale)
            .With(new MeshView(sails.Build()) { CastsShadow = false }, new Spinner(new Vector3(0, 0, 14))));

        site.Raise(25, -62, 1.15f, -24, mesh => mesh.House(0xF6EEDC, 0xC8402C, 11));
        site.Raise(30, -640, 2.2f, -30, mesh => mesh.House(0xB83828, 0x58505C));
        site.Raise(-8, -760, 2, 20, mesh => mesh.House(0xF6EEDC, 0xC8402C));
        Balloon(site.Distant, new Vector3(120, 190, -520), 0xFF5A52, 0xFFF0C8);
        Balloon(site.Distant, new Vector3(-210, 340, -900), 0xFFC933, 0x3FA9FF);
    }

    public static void Lodge(Site site)
    {
        site.Raise(27, -70, 1.3f, -20, mesh => mesh.House(0x94603C, 0x2C6450, 12));
        site.Raise(62, -260, 2.2f, 0, Lookout);
        foreach (var (x, z, sail) in ((float, float, uint)[])[(-62, -150, 0xFFFFFF), (-105, -290, 0xFF5A52),
            (-70, -420, 0xFFC933)])
        {
            // Raise never puts a foot lower than -1, so over deeper ground the boats float with
            // their keels at that height. The second sail keeps the colour of the first.
            site.Raise(x, z, 1.6f, 15, mesh => mesh
                .Paint(Color.White).Extrude([new(-3, 1), new(-2.2f, 0), new(2.4f, 0), new(3.4f, 1.1f)], 1.8f, 0.3f)
                .Paint(Color.Hex(sail)).Extrude([new(0.2f, 1.5f), new(0.2f, 9), new(-2.9f, 1.5f)], 0.1f)
                .Extrude([new(0.5f, 1.4f), new(0.5f, 8), new(3.2f, 1.4f)], 0.1f));
        }
    }

    public static void StoneArch(Site site)
    {
        // Both ends are included, so the 15 lumps run from foot to foot of a half ellipse. At i =
        // 7 the sine is 1, which gives the crown at height 118 and the smallest size, 32 - 15 =
        // 17.
        for (int i = 0; i <= 14; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 14);
            site.Distant.Paint(Color.Hex(0xB04C2C), 0, Color.Hex(0xEC9454), 130)
                .Lump(new(88 * cos, 118 * sin, -600), new Vector3(32 - 15 * sin), i, 0.14f, 1);
        }
    }

    public static void CableCar(Site site)
    {
        site.Raise(26, -66, 1.25f, -22, mesh => mesh.House(0x8C5434, 0xF4F8FF, 10));
        // The ends hang 30 and 62 above the land. The cable is straight between them, so the Lerp
        // below finds points exactly on it.
        Vector3 low = site.OnLand(-48, -150) + Vector3.Up * 30, high = site.OnLand(110, -260) + Vector3.Up * 62;
        var mesh = site.Distant.Paint(Color.Hex(0x48505C)).Tube([low, high], 0.22f, sides: 4);
        foreach (var top in (Vector3[])[low, high])
            mesh.Cylinder(top with { Y = 0 }, top, 1.8f, 0.7f, 4).Box(top, new(7, 1, 1));
        foreach (float along in (float[])[0.16f, 0.42f, 0.7f])
        {
            // The origin is now the point on the cable: the hanger reaches down to -3 and the
            // cabin starts at -2.75, so the two overlap. The transform ends with each pass of the
            // loop.
            using var car = mesh.At(Vector3.Lerp(low, high, along));
            mesh.Paint(Color.Hex(0x48505C)).Box(new(0, -1.5f, 0), new(0.3f, 3, 0.3f))
                .Paint(Color.Hex(0xE8382C)).Box(new(0, -5, 0), new(5.5f, 4.5f, 4), 0.7f)
                .Paint(Color.Hex(0xBCE4FF)).Box(new(0, -4.4f, 0), new(4.2f, 1.6f, 4.1f));
        }
    }

    public static void Temple(Site site) => site.Raise(0, -540, 5.5f, 0, mesh =>
    {
        // Each step starts where the cap of the one before ends: step 1 begins at 3 - 2 = 1, and
        // the cap of step 0 ends at 1. Change the 3 and the offsets together, or gaps open.
        for (int step = 0; step < 6; step++)
        {
            mesh.Paint(Color.Hex(0xB4AC84)).Taper(3 * step - 2, 3 * step + 0.6f, 30 - 4 * step, 28 - 4 * step)
                .Paint(Color.Hex(0x7C9458)).Taper(3 * step + 0.6f, 3 * step + 1, 28.8f - 4 * step, 28.8f - 4 * step);
        }

        // The last step tops out at 3 * 5 + 1 = 16, where the stair ends and the shrine's base
        // sits. The dark doorway stands 0.1 proud of the shrine's front at z = 3.
        mesh.Paint(Color.Hex(0xD0C8A0)).ExtrudeSide([new(17, -2), new(4.5f, 16), new(0, 16), new(0, -2)], 4)
            .Box(new(0, 18, 0), new(6, 4, 6), 0.3f).Box(new(0, 20.4f, 0), new(7.2f, 0.9f, 7.2f), 0.3f)
            .Paint(Color.Hex(0x28301C)).Box(new(0, 17.4f, 3), new(2, 2.8f, 0.2f));
    });

    public static void Manor(Site site)
    {
        site.Raise(58, -290, 3.6f, -14, mesh =>
        {
            mesh.House(0xF0DCB0, 0xB85434, 12);
            mesh.MirrorX(half =>
            {
                using var turret = half.At(new Vector3(4.4f, 0, 4));
                half.BandedTower(0xF0DCB0, 0xE8D0A0, 8, 1.7f, 1.6f).Paint(Color.Hex(0x54587C))
                    .Cone(new(0, 8, 0), new(0, 12.5f, 0), 2.1f, 12);
                half.Window(new Vector3(0, 5.6f, 1.6f));
            });
        });

        for (int row = 0; row < 12; row++)
        {
            // The gap to the next row is 10 + 2 * row, so the rows spread out with distance, from
            // 10 units at first to 30 at the last.
            float z = -34 - 9 * row - row * row;
            var vines = Color.Hex(row % 3 == 0 ? 0xC8482Cu : 0xD8A030u);
            foreach (int side in (int[])[-1, 1])
            {
                // Every point takes its own land height, so a row follows the ground from 20 to
                // 124 units out.
                site.Near(new Vector3(side * 30, 0, z)).Paint(vines).Tube(
                    [.. Enumerable.Range(0, 14)
                        .Select(i => site.OnLand(side * (20 + 8 * i), z) + Vector3.Up * site.Between(0.7f, 1.2f))], 1, sides: 5);
            }
        }
    }

    public static void Pagoda(Site site) => site.Raise(-48, -270, 3, 12, mesh =>
    {
        for (int floor = 0; floor < 5; floor++)
        {
            // Walls start 2 below their floor, inside the roof underneath, which hides the joint.
            // The last roof ends at 14.4 + 3.9 = 18.3, so the spire, starting at 18, is sunk into
            // it.
            float y = 3.6f * floor, width = 7 - 0.9f * floor;
            mesh.Paint(Color.Hex(0xC83828)).Taper(y - 2, y + 2.6f, width, width)
                .Paint(Color.Hex(0xFFE8B0)).Box(new(0, y + 1.4f, 0), new(0.4f * width, 1.4f, width + 0.1f))
                .Paint(Color.Hex(0x2C5C58)).Taper(y + 2.5f, y + 2.9f, width + 4, width + 1.4f)
                .Taper(y + 2.9f, y + 3.9f, width + 1.4f, width - 1.6f);
        }

        mesh.Paint(Color.Hex(0xFFC933)).Cone(new(0, 18, 0), new(0, 23, 0), 0.5f, 6);
    });

    public static void Volcano(Site site)
    {
        var foot = new Vector3(90, -10, -1150);
        // Points are radius and height, from the outer foot up to the rim at 370, then down into
        // the crater.
        Vector2[] slope = [new(520, 0), new(330, 90), new(180, 220), new(70, 370), new(50, 355), new(0, 340)];
        site.Distant.Paint(Color.Hex(0x40343C)).Lathe(foot, Vector3.Up, slope, 15, smooth: false);
        foreach (float bearing in (float[])[-42, -14, 9, 38])
        {
            // The first four points stop at the rim, and reversing them makes the lava run
            // downhill. Every second point swings 7 degrees aside for a bend, and the 0.99 draws
            // the path slightly inward.
            var path = slope[..4].Reverse().Select((point, i) =>
                foot + Quaternion.FromEuler(0, bearing + 7 * (i % 2), 0) * new Vector3(0, point.Y, 0.99f * point.X));
            site.Lights.Paint(Color.Hex(0xE8300C), 60, Color.Hex(0xFFC838), 370).Tube([.. path], 13, 6, sides: 4);
        }

        // The crater floor is at 340 above the foot and the rim at 370, so the ash starts between
        // them.
        site.Root.Containing(new Node("Plume").Placed(foot + new Vector3(0, 350, 0)).With(new ParticleEmitter(s_plume)));
    }

    /// <summary>
    /// Ash that wells up from the crater, lit orange from below, and greys, swells and thins as the wind carries it off: some
    /// a hundred puffs, a single draw.
    /// </summary>
    static readonly ParticleStyle s_plume = new()
    {
        Loop = true,
        Prewarm = true,
        Area = new Vector3(40, 6, 40),
        Rate = 4.5f,
        Lifetime = (18, 24),
        Direction = Vector3.UnitY,
        Spread = 8,
        Speed = (24, 32),
        Drag = 0.05f,
        Gravity = new Vector3(-3.2f, 0, 0.5f),
        Size = (40, 58),
        Growth = 4.2f,
        Spin = (-5, 5),
        Colors = [Color.Hex(0xF0A07C), Color.Hex(0xE89484), Color.Hex(0xF4B08C)],
        EndColor = Color.Hex(0xC4BCC8).WithAlpha(0.6f),
        FadeIn = 0.08f,
        FadeOut = 0.6f,
        Material = ParticleLooks.Smoke,
    };

    static void Lookout(MeshBuilder mesh)
    {
        mesh.Paint(Color.Hex(0x7A5434)).MirrorX(half => half.Beam(new(3, -3, 2), new(1.6f, 12, 1.5f), 0.4f, 0.4f)
            .Beam(new(3, -3, -2), new(1.6f, 12, -1.5f), 0.4f, 0.4f).Beam(new(2.6f, 1, 2), new(-1.9f, 9, 1.6f), 0.25f, 0.25f));
        // The glass is 0.1 wider than the cabin, so it shows as a band around it.
        mesh.Paint(Color.Hex(0xE8D8B0)).Taper(12, 15, 4.4f, 4.4f).Paint(Color.Hex(0x38547C)).Taper(13.2f, 14.4f, 4.5f, 4.5f)
            .Paint(Color.Hex(0xC8402C)).Taper(15, 17, 6, 0);
    }

    static void Balloon(MeshBuilder mesh, Vector3 center, uint first, uint second)
    {
        Vector2[] outline = [new(3, -20), new(9, -12), new(14, -4), new(16, 3), new(14.5f, 10), new(9, 15.5f), new(0, 17.5f)];
        using var balloon = mesh.At(center);
        // Each band is a lathe of two neighbouring points, so seven points make six bands, and the
        // condition keeps the pair within the array.
        for (int band = 0; band + 1 < outline.Length; band++)
            mesh.Paint(Color.Hex(band % 2 == 0 ? first : second)).Lathe(outline.AsSpan(band, 2), 14);
        // The ropes end at radius 3 and height -20, the first point of the outline.
        mesh.Paint(Color.Hex(0x7A5434)).Box(new(0, -25, 0), new(4, 3, 4), 0.5f)
            .MirrorX(half => half.Tube([new(1.8f, -24, 0), new(3, -20, 0)], 0.3f, sides: 3));
    }
}
