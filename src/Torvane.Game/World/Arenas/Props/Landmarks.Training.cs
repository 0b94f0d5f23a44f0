using static Torvane.World.RangeLayout;

namespace Torvane.World;

static partial class Landmarks
{
    const float BermHeight = 7.5f;
    const float BermFoot = 3.2f;
    const float BermWidth = 9;

    /// <summary>Where the berms rise, just past the firing shed, so that the lanes are walled in from the firing line.</summary>
    const float BermStart = -14;

    /// <summary>The break in the right berm where the instructor's hut stands.</summary>
    const float HutAt = -64, HutGap = 9;

    static readonly Color s_galvanised = Color.Hex(0x9CA6B0);
    static readonly Color s_ink = Color.Hex(0x1B2A4A);
    static readonly Color s_paper = Color.Hex(0xF6F0DC);
    static readonly Color s_plywood = Color.Hex(0xC89C64);
    static readonly Color s_gongPaint = Color.Hex(0xF4F2EC);
    static readonly Color s_signal = Color.Hex(0xE8402C);

    /// <summary>
    /// The club's practice range: short numbered lanes between earth berms, a row of target carriers before the backstop,
    /// steel gongs and paper frames down the sides, the instructor's hut with a windsock and the range flag, the officer's
    /// tower, and the red and white water tower far off.
    /// </summary>
    public static void TrainingGround(Site site)
    {
        float end = site.Recipe.FieldLength;
        foreach (int side in (int[])[-1, 1])
        {
            if (side > 0)
            {
                SideBerm(site, side, BermStart, HutAt + HutGap, fallsAway: true);
                SideBerm(site, side, HutAt - HutGap, -end - 4);
            }
            else
            {
                SideBerm(site, side, BermStart, -end - 4);
            }

            for (int i = 0; i < 4; i++)
            {
                float z = -86 - 17 * i;
                if ((i + (side > 0 ? 0 : 1)) % 2 == 0)
                    site.Raise(side * (HalfWidth + 3.2f), z, 1.3f, -side * 6, GongStand);
                else
                    site.Raise(side * (HalfWidth + 3.2f), z, 1.3f, -side * 6, PaperFrame);
            }
        }

        Butts(site, end);
        site.Raise(23.5f, HutAt, 1.15f, -24, InstructorHut);
        Furniture.FlagPole(site, site.OnLand(HalfWidth + 2.8f, -57), 10, WindFlag.Sock().Scaled(2.6f));
        Furniture.FlagPole(site, site.OnLand(-HalfWidth - 3, -50), 7, WindFlag.Banner(s_signal).Scaled(2));
        site.Raise(-33, -62, 1.3f, 22, InstructorTower);
        site.Raise(-62, -330, 3, 10, WaterTower);
    }

    /// <summary>
    /// Beside a target on the practice range: the steel carrier that it is run up on, a gong at its foot and a windsock.
    /// </summary>
    public static void TargetCarrier(Site site, float edge)
    {
        const float top = 4.1f, back = -1.9f;
        var mesh = site.Near(Vector3.Zero);
        mesh.Paint(s_galvanised).MirrorX(half => half
            .Box(new(edge + 0.1f, top / 2, back), new(0.14f, top, 0.14f), 0.02f)
            .Box(new(edge + 0.1f, 0.03f, back), new(0.5f, 0.06f, 0.5f))
            .Torus(new(edge + 0.1f, top + 0.22f, back), Vector3.UnitX, 0.17f, 0.04f, 12, 4)
            .Tube([new(edge + 0.26f, top + 0.22f, back), new(edge + 0.26f, 0.3f, back)], 0.012f, sides: 3));
        mesh.Box(new(0, top, back), new(2 * edge + 0.34f, 0.14f, 0.16f), 0.02f);
        for (int stripe = 0; stripe < 12; stripe++)
        {
            float x = (2 * edge) * ((stripe + 0.5f) / 12 - 0.5f);
            mesh.Paint(stripe % 2 == 0 ? Color.Hex(0xFFC933) : s_ink)
                .Box(new(x, top - 0.24f, back), new(2 * edge / 12, 0.22f, 0.1f));
        }

        using (mesh.At(new Vector3(-edge - 0.8f, 0, -2.6f), new Vector3(0, 12, 0), new Vector3(0.75f)))
            GongStand(mesh);
        Furniture.FlagPole(site, new Vector3(edge + 0.55f, 0, -2.7f), 4.4f, WindFlag.Sock().Scaled(1.05f));
    }

    /// <summary>
    /// The butts before the backstop: a wall across the lanes with the number of each on it, and a target frame above each.
    /// </summary>
    static void Butts(Site site, float end)
    {
        const float wall = 1.1f;
        var marks = site.Recipe.Lanes ?? new LaneMarks(2 * HalfWidth, 0);
        int lanes = (int)MathF.Round(2 * HalfWidth / marks.Width);
        var mesh = site.Near(new Vector3(0, 0, -end));
        mesh.Paint(Color.Hex(0xB4B0A4)).Box(new(0, wall / 2, -end + 0.6f), new(2 * HalfWidth + 1, wall, 0.6f), 0.05f)
            .Paint(site.Recipe.Accent).Box(new(0, wall + 0.04f, -end + 0.6f), new(2 * HalfWidth + 1.05f, 0.08f, 0.65f));
        for (int lane = 1; lane <= lanes; lane++)
        {
            float x = HalfWidth - marks.Width * (lane - 0.5f);
            mesh.Paint(s_paper).Box(new(x, wall / 2, -end + 0.92f), new(0.9f, 0.7f, 0.04f), 0.01f);
            Numerals.Write(mesh.Paint(s_ink), lane, new Vector3(x, wall / 2, -end + 0.95f), 0.5f);
            mesh.Paint(s_galvanised).MirrorX(half => half.Box(new(x + 0.75f, 1.2f, -end), new(0.08f, 2.4f, 0.08f)))
                .Box(new(x, 2.4f, -end), new(1.6f, 0.08f, 0.08f));
            PaperSheet(mesh, new Vector3(x, 1.75f, -end + 0.06f), 1.15f, lane);
        }

        // Over the backstop, a board numbers the lanes for the whole range to see.
        var board = new Vector3(0, 0, -end - 20);
        var high = site.Near(board);
        high.Paint(s_galvanised);
        foreach (float x in (float[])[-0.8f * HalfWidth, -0.3f * HalfWidth, 0.3f * HalfWidth, 0.8f * HalfWidth])
            high.Box(board + new Vector3(x, 4.5f, -0.3f), new(0.5f, 9, 0.5f));
        high.Paint(Color.Hex(0x22407A)).Box(board + new Vector3(0, 10, 0), new(2 * HalfWidth + 1, 3.4f, 0.4f), 0.1f)
            .Paint(site.Recipe.Accent).Box(board + new Vector3(0, 11.85f, 0), new(2 * HalfWidth + 1.4f, 0.4f, 0.5f))
            .Box(board + new Vector3(0, 8.15f, 0), new(2 * HalfWidth + 1.4f, 0.4f, 0.5f));
        for (int lane = 1; lane <= lanes; lane++)
        {
            var number = board + new Vector3(HalfWidth - marks.Width * (lane - 0.5f), 10, 0.21f);
            Numerals.Write(high.Paint(Color.Hex(0xFFC933)), lane, number, 2.2f);
        }
    }

    /// <summary>A paper face on a plywood backer, its rings printed and a few old holes in it.</summary>
    static void PaperSheet(MeshBuilder mesh, Vector3 center, float size, int seed)
    {
        mesh.Paint(s_plywood).Box(center - new Vector3(0, 0, 0.04f), new(size + 0.1f, size + 0.1f, 0.04f))
            .Paint(s_paper).Panel(center, new(size, size))
            .Paint(s_ink).Ring(center + new Vector3(0, 0, 0.004f), 0.36f * size, 0.4f * size)
            .Ring(center + new Vector3(0, 0, 0.004f), 0.22f * size, 0.26f * size)
            .Disc(center + new Vector3(0, 0, 0.004f), 0.1f * size, 20);
        var random = new CRandom((ulong)seed * 7 + 3);
        mesh.Paint(Color.Hex(0x2C2420));
        for (int hole = 0; hole < 5; hole++)
        {
            var at = new Vector3(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f), 0.008f) * size;
            mesh.Disc(center + at, 0.018f * size, 6);
        }
    }

    /// <summary>A round steel plate hung on chains from a timber frame, painted white so that a hit shows.</summary>
    static void GongStand(MeshBuilder mesh)
    {
        mesh.Paint(Color.Hex(0x8C6C48)).MirrorX(half => half
            .Beam(new(0.75f, 0, 0.35f), new(0.62f, 1.95f, 0), 0.09f, 0.09f)
            .Beam(new(0.75f, 0, -0.35f), new(0.62f, 1.95f, 0), 0.09f, 0.09f))
            .Box(new(0, 1.95f, 0), new(1.5f, 0.1f, 0.1f), 0.02f)
            .Paint(Color.Hex(0x3C3C40)).MirrorX(half => half
                .Tube([new(0.17f, 1.9f, 0.02f), new(0.17f, 1.36f, 0.02f)], 0.012f, sides: 3))
            .Paint(s_gongPaint.Shaded(0.8f)).Cylinder(new(0, 1.05f, -0.02f), new(0, 1.05f, 0.03f), 0.36f, sides: 18)
            .Paint(s_gongPaint).Disc(new(0, 1.05f, 0.032f), 0.33f, 18)
            .Paint(Color.Hex(0xFF7A1E)).Disc(new(0, 1.05f, 0.034f), 0.1f, 12);
    }

    /// <summary>A paper target on a stand of two posts, kept for practice beside the lanes.</summary>
    static void PaperFrame(MeshBuilder mesh)
    {
        mesh.Paint(Color.Hex(0x8C6C48)).MirrorX(half => half
            .Box(new(0.62f, 0.9f, 0), new(0.09f, 1.8f, 0.09f))
            .Beam(new(0.62f, 0, -0.45f), new(0.62f, 0.8f, 0), 0.07f, 0.07f));
        PaperSheet(mesh, new Vector3(0, 1.25f, 0.07f), 1.1f, 11);
    }

    /// <summary>The instructor's hut: a cabin with a porch, a window on the range and the club's target over the door.</summary>
    static void InstructorHut(MeshBuilder mesh)
    {
        var wall = Color.Hex(0xF0E6D2);
        mesh.Paint(Color.Hex(0xA8A8A0)).Box(new(0, -0.4f, 0), new(5, 1.2f, 3.8f))
            .Paint(wall).Box(new(0, 1.3f, 0), new(4.6f, 2.6f, 3.4f), 0.04f)
            .Paint(Color.Hex(0x2C78C8)).Extrude([new(-2.8f, 2.45f), new(2.8f, 2.45f), new(0, 3.9f)], 4)
            .Paint(wall.Shaded(0.85f)).Box(new(0, 2.5f, 2.1f), new(5, 0.1f, 1.4f), 0.02f)
            .MirrorX(half => half.Box(new(2.3f, 1.2f, 2.7f), new(0.12f, 2.4f, 0.12f)))
            .Paint(Color.Hex(0x38547C)).Panel(new(1.1f, 1.05f, 1.71f), new(0.9f, 2.1f));
        mesh.Window(new Vector3(-1, 1.5f, 1.65f));
        mesh.Paint(Color.White).Box(new(0, 3.0f, 2.02f), new(1.3f, 0.9f, 0.1f))
            .Paint(s_signal).Ring(new(0, 3.0f, 2.08f), 0.24f, 0.38f).Disc(new(0, 3.0f, 2.08f), 0.1f, 16)
            .Paint(Color.Hex(0x8C6C48)).Box(new(-1, 0.45f, 2.35f), new(1.6f, 0.08f, 0.45f))
            .MirrorX(half => half.Box(new(0.7f, 0.2f, 2.35f), new(0.08f, 0.4f, 0.4f)));
    }

    static void InstructorTower(MeshBuilder mesh)
    {
        mesh.Paint(Color.Hex(0x8C96A4)).MirrorX(half => half.Beam(new(2.2f, -3, 2.2f), new(1.7f, 9, 1.7f), 0.3f, 0.3f)
            .Beam(new(2.2f, -3, -2.2f), new(1.7f, 9, -1.7f), 0.3f, 0.3f).Beam(new(2, 1, 2), new(-1.8f, 8, 1.8f), 0.16f, 0.16f));
        mesh.Paint(s_white).Box(new(0, 9.2f, 0), new(5, 0.4f, 5)).Box(new(0, 10.9f, 0), new(4, 3, 4))
            .Paint(Color.Hex(0x38547C)).Box(new(0, 11.3f, 0), new(4.1f, 1.3f, 4.1f))
            .Paint(Color.Hex(0xFF7A1E)).Taper(12.4f, 13.8f, 5.2f, 1.2f)
            .Paint(s_white).Box(new(0, 7.4f, 2.1f), new(3.2f, 2.8f, 0.16f))
            .Paint(Color.Hex(0xE8402C)).Ring(new(0, 7.4f, 2.19f), 0.75f, 1.15f).Disc(new(0, 7.4f, 2.19f), 0.38f)
            .Paint(Color.Hex(0x2C78C8)).Ring(new(0, 7.4f, 2.19f), 0.38f, 0.75f);
    }

    static void WaterTower(MeshBuilder mesh)
    {
        mesh.Paint(Color.Hex(0x8C96A4)).MirrorX(half => half.Beam(new(2.8f, -3, 2.8f), new(2, 9, 2), 0.35f, 0.35f)
            .Beam(new(2.8f, -3, -2.8f), new(2, 9, -2), 0.35f, 0.35f));
        using (mesh.At(new Vector3(0, 12, 0)))
        {
            mesh.BandedTower(0xF4F2EC, 0xE8402C, 5, 3.6f, 3.6f)
                .Paint(Color.Hex(0xE8402C)).Cone(new(0, 5, 0), new(0, 7, 0), 3.9f, 12);
        }
    }

    /// <summary>
    /// A long earth bank down one side of the lanes, whose near end falls away at <paramref name="from"/> and whose far end
    /// runs into the backstop, or falls away too.
    /// </summary>
    static void SideBerm(Site site, int side, float from, float to, bool fallsAway = false)
    {
        float[] across = [0, 0.14f, 0.34f, 0.52f, 0.76f, 1];
        float[] rise = [0, 0.5f, 0.9f, 1, 0.7f, 0];
        int rows = Maths.CeilToInt((from - to) / 5);
        var land = site.Recipe.Land;

        Vector3 Point(int column, int row)
        {
            float z = Maths.Lerp(from, to, row / (float)rows);
            float rough = Noise.Perlin(column * 0.7f + side, z / 9) - 0.5f;
            float ends = Maths.SmoothStep(0, 1, (from - z) / 12) * (fallsAway ? Maths.SmoothStep(0, 1, (z - to) / 12) : 1);
            float swell = ends * (1 + 0.25f * rough);
            float x = HalfWidth + BermFoot + across[column] * BermWidth + 0.4f * rough;
            return site.OnLand(side * x, z) + Vector3.Up * (rise[column] * BermHeight * swell - 0.05f);
        }

        Color Cover(Vector3 point)
        {
            float height = point.Y / BermHeight, mottle = Noise.Perlin(point.X / 3, point.Z / 4);
            bool isFace = MathF.Abs(point.X) < HalfWidth + BermFoot + 0.5f * BermWidth;
            var grass = Color.Lerp(land.Wild, land.Field, 0.6f * height).Shaded(0.76f + 0.2f * mottle);
            return isFace && mottle > 0.05f + 0.6f * height ? Color.Lerp(land.Earth, grass, 0.15f + 0.3f * height) : grass;
        }

        // The far side's grid runs the other way, so that its faces still look up.
        site.Ground.Paint(Cover)
            .HeightField(across.Length - 1, rows, side > 0 ? Point : (column, row) => Point(column, rows - row));
    }
}
