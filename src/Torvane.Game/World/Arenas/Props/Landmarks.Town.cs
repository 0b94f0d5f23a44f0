/*
 * Adds the landmarks of the built-up, stadium and polar arenas to the Site that each public method
 * is given. Models raised on the land use their own units, while the floodlights, the stands and
 * the glowing ring are placed in world units in site.Distant or site.Lights. Lit shapes go to
 * site.Lights, apart from the body that carries them, so the two sets of numbers must be kept in
 * step by hand. Stadium calls Stand once for each bank of seats, and PolarStation builds the
 * aurora as a separate mesh because it needs its own material.
 */
namespace Torvane.World;

static partial class Landmarks
{
    static readonly Color s_lamp = Color.Hex(0xFFF6D8);

    public static void Cranes(Site site)
    {
        foreach (float z in (float[])[-150, -260, -380])
        {
            site.Raise(-34, z, 2.1f, 0, mesh =>
            {
                mesh.Paint(Color.Hex(0xE8482C)).MirrorX(half => half
                    .Box(new(3.5f, 8, 3), new(0.7f, 18, 0.7f)).Box(new(3.5f, 8, -3), new(0.7f, 18, 0.7f))
                    .Beam(new(3.5f, 7, 3), new(-3.5f, 16, 3), 0.35f, 0.35f).Beam(new(3.5f, 17, 0), new(0, 25, 0), 0.5f, 0.5f));
                // The load's cable ends at 11 and the load's top is at 10.9, so the two all but
                // touch. Moving the load along the jib means changing the x of both.
                mesh.Box(new(0, 7, 3), new(7, 0.7f, 0.7f)).Paint(Color.White).Box(new(-5, 17, 0), new(30, 1.1f, 2.4f))
                    .Tube([new(-19, 17.5f, 0), new(0, 25, 0), new(9, 17.5f, 0)], 0.14f, sides: 3)
                    .Tube([new(-12, 17, 0), new(-12, 11, 0)], 0.1f, sides: 3).Box(new(6, 18.6f, 0), new(5, 2.4f, 3))
                    .Paint(Color.Hex(0x2C78C8)).Box(new(-12, 10, 0), new(4.5f, 1.8f, 2));
            });
        }

        site.Raise(-30, -640, 4.5f, 8, mesh =>
        {
            mesh.Paint(Color.Hex(0x24406C))
                .Extrude([new(-22, 4.5f), new(-18, -1), new(19, -1), new(20, 3.5f), new(-14, 3.5f)], 7, 0.6f)
                .Paint(Color.White).Box(new(15, 7, 0), new(5, 8, 6), 0.3f).Paint(Color.Hex(0xE8482C))
                .Box(new(16, 12, 0), new(2, 3, 2), 0.3f);
            for (int i = 0; i < 6; i++)
            {
                // The deck of the hull is at 3.5, so the cargo stands on it. The half scale works
                // within the ship's 4.5. The recipe's Tall must hold at least one entry, and the
                // remainder keeps the variant in range.
                using (mesh.At(new Vector3(4.2f * i - 12, 3.5f, 0), scale: new Vector3(0.5f)))
                    mesh.Add(site.Model(site.Recipe.Tall[0], i % Prop.Variants, PropDetail.Coarse));
            }
        });
        site.Raise(40, -300, 2.4f, 0, mesh => mesh.BandedTower(0xE8482C, 0xFFFFFF, 17, 2.4f, 1.4f)
            .Paint(s_lamp).Cylinder(new(0, 17, 0), new(0, 19, 0), 1.1f).Paint(Color.Hex(0x24406C))
            .Cone(new(0, 19, 0), new(0, 21, 0), 1.7f));
    }

    public static void Airfield(Site site)
    {
        foreach (float z in (float[])[-120, -190])
        {
            // The barrel's axis lies at ground level, so just its upper half shows as a vaulted
            // hangar. Rim and door share the plane 14.1, clear of the end wall at 14, without
            // overlapping: the door's upper corner is about 11.7 from the axis and the rim starts
            // at 12.4.
            site.Raise(46, z, 1, -20, mesh => mesh
                .Paint(Color.Hex(0xB8C0C4)).Cylinder(new(0, 0, -14), new(0, 0, 14), 14, sides: 18, smooth: false)
                .Paint(Color.Hex(0xE8702C)).Ring(new(0, 0, 14.1f), 12.4f, 14.2f, 18).Paint(Color.Hex(0x343840))
                .Panel(new(0, 4, 14.1f), new(16, 9)));
        }

        site.Raise(-42, -230, 2, 0, mesh => mesh.BandedTower(0xFFFFFF, 0xE8482C, 16, 2.2f, 1.8f)
            .Paint(Color.Hex(0x3C88B4)).Cylinder(new(0, 16, 0), new(0, 19, 0), 3, 3.9f, 8, smooth: false)
            .Paint(Color.White).Cylinder(new(0, 19, 0), new(0, 19.7f, 0), 4.3f, 3.4f, 8, smooth: false)
            .Cone(new(0, 19, 0), new(0, 25, 0), 0.2f, 4));
        // The propeller's middle is at height 2.3, level with the nose, and the wheels have their
        // centre and radius both at 0.5, so they touch the ground.
        site.Raise(-29, -72, 1.2f, 50, mesh => mesh
            .Paint(Color.Hex(0xFFC933)).Capsule(new(0, 2.3f, 3), new(0, 2.2f, -6), 1.2f, 0.35f)
            .Box(new(0, 3.5f, 1.4f), new(15, 0.3f, 2.4f), 0.12f).Box(new(0, 2.4f, -5.6f), new(5, 0.2f, 1.4f), 0.08f)
            .Paint(Color.Hex(0xE8482C))
            .ExtrudeSide([new(-4.4f, 2.4f), new(-5.9f, 4.8f), new(-6.7f, 4.8f), new(-6.3f, 2.4f)], 0.2f)
            .Paint(Color.Hex(0x343840)).Beam(new(-1.2f, 1, 4.3f), new(1.2f, 3.6f, 4.3f), 0.1f, 0.3f)
            .MirrorX(half => half.Cylinder(new(1.1f, 0.5f, 2), new(1.45f, 0.5f, 2), 0.5f, sides: 10)
            .Beam(new(1.1f, 0.5f, 2), new(0.5f, 1.6f, 2), 0.15f, 0.15f)));
    }

    public static void Skyline(Site site)
    {
        for (int i = 0; i < 46; i++)
        {
            // Centred on zero, so the towers run from -585 to 585. The scale loses up to 1.95
            // toward the sides, which leaves at least 1.55 and makes the skyline highest in the
            // middle.
            float x = (i - 22.5f) * 26;
            site.Put(site.Recipe.Tall, new Vector3(x, 0, site.Between(-1000, -620)), site.Between(3.5f, 7) - MathF.Abs(x) / 300,
                fine: false);
        }

        site.Raise(-46, -580, 9, 0, mesh => mesh.Paint(Color.Hex(0xC8C4E0))
            .Lathe([new(2.2f, 0), new(0.7f, 9), new(0.5f, 21), new(2.2f, 22.5f), new(2.2f, 23.5f), new(0.35f, 25),
                new(0, 34)], 12));
        // This ring is outside Raise, so the tower's numbers are multiplied by its scale of 9
        // here: the middle of its rim, 23, gives 207, and its radius, 2.2, gives about 20. Change
        // them together.
        site.Lights.Paint(Color.Hex(0x58E8FF)).Torus(new(-46, 207, -580), Vector3.Up, 20, 4);
    }

    public static void PolarStation(Site site)
    {
        site.Raise(27, -72, 1.2f, -25, mesh => mesh.House(0xE8582C, 0xE8F0FF, 13));
        site.Raise(-30, -110, 1.2f, 25, mesh => mesh.House(0x2C88C8, 0xE8F0FF, 10));
        site.Raise(44, -240, 2.2f, 0, mesh => mesh.BandedTower(0xE8582C, 0x58647C, 7, 4, 3.4f)
            .Paint(Color.White).Lump(new(0, 11, 0), new(5.6f), 0, 0, 1));

        var aurora = new MeshBuilder();
        for (int curtain = 0; curtain < 3; curtain++)
        {
            (float Rise, Color Color)[] bands = [(0, Color.Hex(0x40FFA0, 0)), (50, Color.Hex(0x40FFA0, 0.7f)),
                (260, Color.Hex(0x20C8C8, 0.3f)), (700, Color.Hex(0xA048FF, 0))];
            for (int column = 0; column <= 90; column++)
            {
                // Along runs from -1 to 1 and the wave shifts with each curtain, so the three do
                // not fold alike.
                float along = column / 45f - 1, wave = MathF.Sin(7 * along + 2.1f * curtain);
                // The first factor is zero at both ends, so a curtain fades out sideways instead
                // of stopping at an edge.
                float glow = (1 - along * along) * (0.25f + Noise.Perlin(column * 0.63f, curtain + 0.5f));
                var hem = new Vector3(2600 * along + 130 * wave,
                    720 + 520 * curtain + 130 * wave + 420 * along * (curtain - 0.8f), -2600);
                foreach (var (rise, color) in bands)
                {
                    int corner = aurora.Corner(hem + Vector3.Up * rise, Vector3.UnitZ, color: color.WithAlpha(color.A * glow));
                    // Joins this corner to the one below it and to the same two in the previous
                    // column, four indices back. With indices from 0, corner 5 joins 4, 0 and 1.
                    // The first column and the hem have no such neighbours, and skipping the first
                    // column also keeps curtains apart. Corners must be added in this order.
                    if (column > 0 && rise > 0)
                        aurora.Join(corner, corner - 1, corner - 1 - bands.Length, corner - bands.Length);
                }
            }
        }

        // A copy, so that turning off the fog leaves the shared glow material as it was.
        var light = Material.Glow.Copy();
        light.IsFogged = false;
        site.Root.AddMesh(aurora.Build(), light);
    }

    public static void Stadium(Site site)
    {
        // Turned by -90, the seats on the right face -x, toward the field; those on the left
        // mirror them. The end stand needs no turn.
        Stand(site, new Vector3(27, 0, -215), -90, 470);
        Stand(site, new Vector3(-27, 0, -215), 90, 470);
        Stand(site, new Vector3(0, 0, -450), 0, 110);
        foreach (float z in (float[])[-110, -210, -330, -450])
        {
            site.Distant.Paint(Color.Hex(0x8890A8))
                .MirrorX(half => half.Cylinder(new(46, 0, z), new(46, 46, z), 1, 0.6f, 6).Box(new(45, 49, z), new(13, 8, 1)));
            // Two rows of four: the remainder picks the column and the quotient the row, so lamp 6
            // is in column 2 of the upper row. The discs lie 0.1 before the board's face.
            for (int lamp = 0; lamp < 8; lamp++)
                site.Lights.Paint(s_lamp)
                    .MirrorX(half => half.Disc(new(40.5f + 3 * (lamp % 4), 47.2f + 3.6f * (lamp / 4), z + 0.6f), 1.35f, 8));
        }

        using (site.Lights.At(new Vector3(0, 62, -480)))
            site.Lights.Paint(Color.Hex(0xFF8A1E), -24, Color.Hex(0xFFE070), 24).Shape(Outlines.Star(5, 30, 13));
    }

    /// <summary>Tiers of seats that face +z before they are turned, filled with a crowd of coloured specks.</summary>
    static void Stand(Site site, Vector3 foot, float turn, float length)
    {
        uint[] shirts = [0xFF5A52, 0x3FA9FF, 0xFFC933, 0xF0F0F0, 0x5FD84A, 0xB45CFF, 0x28345C];
        var mesh = site.Distant;
        // Holds to the end of the method, so all below is in the stand's own frame, with the
        // length along x.
        using var stand = mesh.At(foot, new Vector3(0, turn, 0));
        mesh.Paint(site.Recipe.Accent).Box(new(0, 1, 0), new(length, 2, 0.4f));
        for (int tier = 0; tier < 9; tier++)
        {
            // Each tier is set back by 2.2, its own depth, so the blocks meet without gaps, and
            // each reaches from the ground up to y.
            float y = 2 + 1.9f * tier, z = -1.2f - 2.2f * tier;
            mesh.Paint(Color.Hex(tier % 2 == 0 ? 0x22407Au : 0x2C5094u)).Box(new(0, y / 2, z), new(length, y, 2.2f));
            // Spacing is random but must stay above zero for the loop to end. Stands longer than
            // 200 space the crowd 2.6 times wider, which saves shapes.
            for (float x = -length / 2; x < length / 2; x += site.Between(0.6f, 1.6f) * (length > 200 ? 2.6f : 1))
            {
                // Taking 0.01 off the length keeps the index at 6 or less even at the top of the
                // range.
                mesh.Paint(Color.Hex(shirts[(int)site.Between(0, shirts.Length - 0.01f)]))
                    .Lathe(new(x, y, z), Vector3.Up, [new(0.65f, 0), new(0, 1.9f)], 3);
            }
        }
    }
}
