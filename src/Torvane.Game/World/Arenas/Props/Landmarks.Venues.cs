/*
 * Builds the fixed scenery of two arenas, an outpost and a conservatory, into the Site passed in.
 * Small shapes such as the blast wall and bunker are drawn about their own origin, and Site.Raise
 * gets their place, scale and turn; other pieces draw on the site's builders or hang a mesh from
 * its root. Conservatory opens one translucent builder, which Dome and the pyramid both add to
 * before it is built. Placements on a builder are held in a using, so that they end before
 * anything else is drawn with it.
 */
using static Torvane.World.RangeLayout;

namespace Torvane.World;

static partial class Landmarks
{
    static readonly Color s_concrete = Color.Hex(0xA8A8A0);
    static readonly Color s_hazard = Color.Hex(0xFFB81C);
    static readonly Color s_white = Color.Hex(0xF4F2EC);

    /// <summary>
    /// A fortified outpost under a storm: blast walls down both sides, bunkers, floodlights, a hangar, a radar that turns
    /// and a signal mast far off.
    /// </summary>
    public static void Outpost(Site site)
    {
        foreach (int side in (int[])[-1, 1])
        {
            // From -26 in steps of 3.3 the last wall stands at -276.8, which makes 77 on each
            // side.
            for (float z = -26; z > -280; z -= 3.3f)
                site.Raise(side * (HalfWidth + 7), z, 1, 0, BlastWall);
            foreach (float z in (float[])[-34, -150, -300])
                site.Raise(side * (HalfWidth + 11), z, 1.3f, 0, Floodlight);
        }

        site.Raise(-38, -92, 1.4f, 24, Bunker);
        site.Raise(40, -260, 1.8f, -12, Bunker);
        site.Raise(48, -128, 1, -24, mesh =>
        {
            // The axis lies at ground height, so only the upper half of the cylinder shows, as an
            // arched roof 12 high. The door panel sits 0.05 in front of the end face at z = 13.
            mesh.Paint(Color.Hex(0x6C7454)).Cylinder(new(0, 0, -13), new(0, 0, 13), 12, sides: 16, smooth: false)
                .Paint(Color.Hex(0x30343C)).Panel(new(0, 4, 13.05f), new(15, 8.5f));
            for (int stripe = 0; stripe < 8; stripe++)
            {
                mesh.Paint(stripe % 2 == 0 ? s_hazard : Color.Hex(0x24262C))
                    .Box(new(-7 + 2 * stripe, 9, 13.1f), new(2, 1, 0.2f));
            }
        });

        // The dish is placed from this same foot, so these coordinates and those of the tower
        // below must change together.
        var foot = site.OnLand(-46, -178);
        site.Raise(-46, -178, 2.2f, 0, mesh => mesh.Paint(s_concrete).Taper(-3, 8, 7, 5)
            .Paint(Color.Hex(0x30343C)).Box(new(0, 6.5f, 2.55f), new(1.6f, 2.2f, 0.1f))
            .Paint(s_white).Cylinder(new(0, 8, 0), new(0, 9.5f, 0), 0.9f, sides: 8));
        // The dish is a mesh of its own because it turns, while the tower stays still. Its origin
        // is the pivot, and its axis tilts about 24 degrees above the horizontal.
        var dish = new MeshBuilder().Paint(s_white)
            .Lathe(new Vector3(0, 0.6f, 0), new Vector3(0, 0.45f, 1).Normalized(),
                [new(0, 0), new(1.5f, 0.25f), new(2.8f, 0.9f), new(2.9f, 1.05f)], 16)
            .Paint(Color.Hex(0x8C949C)).Beam(Vector3.Zero, new(0, 1.4f, 1.5f), 0.16f, 0.16f)
            .Paint(Color.Hex(0xE8382C)).Sphere(new(0, 1.45f, 1.55f), 0.18f, 6);
        // The tower's cap ends at 9.5 in its own units and is scaled by 2.2, so the pivot lies
        // 20.9 above the foot. Changing the tower's height or scale means changing both here. At
        // 40 degrees a second a turn takes 9 seconds.
        site.Root.Containing(new Node("Radar").Placed(foot + new Vector3(0, 9.5f, 0) * 2.2f).Scaled(2.2f)
            .With(new MeshView(dish.Build()) { CastsShadow = false }, new Spinner(new Vector3(0, 40, 0))));

        site.Raise(78, -720, 5.5f, 0, mesh => mesh.Add(site.Model(site.Recipe.Tall[0], Prop.Variants - 1, PropDetail.Coarse)));
        // The height fits the last variant of Things.Mast: 10 + 1.5 * 3 + 0.2 = 14.7, times the
        // scale of 5.5. Another prop at Tall[0], or another variant, would leave this light off
        // the top.
        site.Lights.Paint(Color.Hex(0xFF4030)).Sphere(site.OnLand(78, -720) + new Vector3(0, 5.5f * 14.7f, 0), 2.2f, 6);
    }

    /// <summary>
    /// A salt flat at dawn beside a mirror lake: a glass conservatory, a glass pyramid far off and crystals grown tall.
    /// </summary>
    public static void Conservatory(Site site)
    {
        var glass = new MeshBuilder().Paint(Color.Hex(0xC8F0FF, 0.38f));
        Dome(site, glass, new Vector3(40, 0, -200), 3.2f);
        Dome(site, glass, new Vector3(58, 0, -150), 2);

        var apex = site.OnLand(-78, -600) + new Vector3(0, 70, 0);
        // A corner distance of 78 at 45 degrees gives a base about 110 on a side. The corners lie
        // 2 below the land at the centre, which hides the bottom edge on slightly uneven ground.
        var corners = Enumerable.Range(0, 4)
            .Select(i => site.OnLand(-78, -600) + Quaternion.FromEuler(0, 45 + 90 * i, 0) * new Vector3(0, -2, 78)).ToArray();
        for (int i = 0; i < 4; i++)
        {
            var (corner, next) = (corners[i], corners[(i + 1) % 4]);
            // The cross product gives the side's normal, and its sense depends on the corners'
            // order; reversing them would turn the faces inside out.
            glass.Face(Vector3.Cross(next - corner, apex - corner), corner, next, apex);
            site.Distant.Paint(s_white).Tube([corner, apex], 0.7f, sides: 4).Tube([corner, next], 0.7f, sides: 4);
        }

        site.Distant.Paint(Color.Hex(0xFFC933)).Cone(apex - new Vector3(0, 4, 0), apex + new Vector3(0, 3, 0), 4, 4);
        site.Root.AddMesh(glass.Build(), Material.Translucent).CastsShadow = false;

        foreach (var (x, z, size) in ((float, float, float)[])[(-40, -470, 3), (34, -520, 4), (-120, -700, 7),
            (110, -820, 8), (12, -900, 6)])
        {
            site.Put(site.Recipe.Tall, site.OnLand(x, z), size, fine: false);
        }

        // The land's height is dropped, so the deck keeps its level above y = 0 however the shore
        // is shaped.
        var shore = site.OnLand(-30, -44) with { Y = 0 };
        var walk = site.Near(shore);
        using (walk.At(shore, new Vector3(0, -80, 0)))
            Pier(walk, site.Recipe.Timber);
    }

    /// <summary>A T-shaped concrete wall with a hazard band.</summary>
    static void BlastWall(MeshBuilder mesh) => mesh.Paint(s_concrete)
        .Box(new(0, 0.3f, 0), new(3.1f, 0.6f, 1.8f), 0.05f).Box(new(0, 2, 0), new(3.1f, 4, 0.45f), 0.05f)
        .Paint(s_hazard).Box(new(0, 3.3f, 0), new(3.12f, 0.3f, 0.47f));

    /// <summary>
    /// The shaft starts 2 below the origin so that it still meets sloping ground. The lamp discs
    /// lie 0.01 in front of the housing, whose face is at z = 0.45.
    /// </summary>
    static void Floodlight(MeshBuilder mesh) => mesh
        .Paint(Color.Hex(0x8C949C)).Cylinder(new(0, -2, 0), new(0, 11, 0), 0.22f, 0.16f, 6)
        .Box(new(0, 11.3f, 0.2f), new(3, 1.6f, 0.5f), 0.05f)
        .Paint(s_lamp).MirrorX(half => half.Disc(new(0.7f, 11.3f, 0.46f), 0.5f, 10));

    /// <summary>
    /// The firing slit and the hazard stripe stand about 0.01 proud of the surfaces beneath, so
    /// they don't flicker against them.
    /// </summary>
    static void Bunker(MeshBuilder mesh) => mesh.Paint(s_concrete.Shaded(0.9f))
        .Box(new(0, 0.6f, 0), new(7, 3.4f, 5), 0.4f).Box(new(0, 2.5f, 0), new(7.6f, 0.5f, 5.6f), 0.1f)
        .Paint(Color.Hex(0x24262C)).Panel(new(0, 1.4f, 2.51f), new(4.2f, 0.5f))
        .Paint(s_hazard).Box(new(-3.6f, 2.5f, 0), new(0.2f, 0.52f, 5.62f));

    /// <summary>A glass dome on a white frame, its glass added to the given mesh.</summary>
    static void Dome(Site site, MeshBuilder glass, Vector3 at, float scale)
    {
        // Each point is a radius and a height. The last radius is 0, which closes the top.
        Vector2[] profile = [new(6, 0), new(6, 3.6f), new(5.2f, 6.2f), new(3.4f, 8.2f), new(0, 9.2f)];
        var foot = site.OnLand(at.X, at.Z);
        // The caller goes on using this builder, so the placement must end here; otherwise the
        // next dome or the pyramid would be moved and scaled by it too.
        using (glass.At(foot, scale: new Vector3(scale)))
            glass.Lathe(profile, 20);

        var frame = site.Near(foot);
        using var placed = frame.At(foot, scale: new Vector3(scale));
        frame.Paint(s_white).Cylinder(new(0, -2, 0), new(0, 0.4f, 0), 6.3f, sides: 20)
            .Torus(new(0, 3.6f, 0), Vector3.Up, 6.02f, 0.1f, 20, 4)
            .Paint(Color.Hex(0xFFC933)).Sphere(new(0, 9.5f, 0), 0.4f, 8);
        for (int rib = 0; rib < 10; rib++)
        {
            var turn = Quaternion.FromEuler(0, 36 * rib, 0);
            // Widening the profile by 1% lays the ribs just outside the glass. The top point has
            // radius 0 and stays put, so the ribs meet at 9.2, inside the golden ball.
            Vector3[] arc = [.. profile.Select(point => turn * new Vector3(point.X * 1.01f, point.Y, 0))];
            frame.Paint(s_white).Tube(arc, 0.09f, sides: 4);
        }
    }

    /// <summary>A boardwalk out over the water, along its local +z.</summary>
    static void Pier(MeshBuilder mesh, Color timber)
    {
        // Each section has a pair of posts at its near end and a deck 2.5 long in a step of 2.6,
        // which leaves a gap of 0.1. The posts end at 0.45, just inside the deck's underside at
        // 0.44.
        for (float z = 0; z < 26; z += 2.6f)
        {
            mesh.Paint(timber.Shaded(0.7f))
                .MirrorX(half => half.Cylinder(new(1.1f, -3, z), new(1.1f, 0.45f, z), 0.14f, sides: 6));
            mesh.Paint(timber).Box(new(0, 0.5f, z + 1.3f), new(2.6f, 0.12f, 2.5f));
        }
    }
}
