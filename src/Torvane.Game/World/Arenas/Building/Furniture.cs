/*
 * Dresses the field with fences, distance boards, flags and the bank that closes its far end.
 * Build places them by the recipe's field length, with the shooters near z = 0 and distances
 * running towards negative z. Fence, FlagPole, Bunting, Bank and DistanceBoard take world
 * positions and can be called on their own, as FiringPoint does with Bunting. Fence and Bank also
 * fill a simpler sketch mesh when the site supplies one.
 */
using static Torvane.World.RangeLayout;

namespace Torvane.World;

/// <summary>What makes a field a range: fences, distance boards, flags and earth banks.</summary>
static class Furniture
{
    const float FenceSpan = 5;
    const float BackstopHeight = 6.5f;

    static readonly int[] s_boardDistances = [50, 100, 150, 200];

    public static void Build(Site site)
    {
        float end = site.Recipe.FieldLength;
        // With lanes, a board stands at each multiple of their spacing that is at least 1 short of
        // the field's end: a spacing of 50 on a field of 200 gives 50, 100 and 150.
        int[] boards = site.Recipe.Lanes is { } marks
            ? [.. Enumerable.Range(1, (int)((end - 1) / marks.Every)).Select(step => step * marks.Every)]
            : s_boardDistances;
        foreach (int side in (int[])[-1, 1])
        {
            float x = side * (HalfWidth + 0.4f);
            Fence(site, new Vector3(x, 0, 5), new Vector3(x, 0, -end), FenceSpan);
            // Boards grow with distance to stay readable from the deck: 1.825 at 50 and 2.2 at
            // 200.
            foreach (int distance in boards)
                DistanceBoard(site, new Vector3(side * (HalfWidth + 2.2f), 0, -distance), distance, 1.7f + distance / 400f);
            // Poles keep more than 10 clear of the field's end, so a field of 200 drops the one at
            // 225.
            foreach (int distance in ((int[])[38, 75, 125, 225]).Where(distance => distance < end - 10))
                FlagPole(site, new Vector3(x, 0, -distance), 7.5f, WindFlag.Banner(site.Recipe.Accent).Scaled(2.4f));
        }

        FlagPole(site, new Vector3(6.4f, 0, -15), 6, WindFlag.Sock().Scaled(1.5f));
        FlagPole(site, new Vector3(-6.4f, 0, -15), 6, WindFlag.Sock().Scaled(1.5f));
        Bank(site, new Vector3(0, 0, -end - 2), 2 * HalfWidth + 30, BackstopHeight);
    }

    public static void Fence(Site site, Vector3 from, Vector3 to, float span)
    {
        const float post = 1.15f;
        // Rounding up makes span a maximum: a fence of 12 with a span of 5 gets three spans of 4.
        // The ends must differ, since a count of 0 would make the division below yield NaN.
        int count = Maths.CeilToInt(Vector3.Distance(from, to) / span);
        var paint = Color.Lerp(site.Recipe.Timber, Materials.Paper, 0.85f);
        for (int i = 0; i <= count; i++)
        {
            // At the last post, next lies beyond the fence's end, but no rail is built from there.
            Vector3 foot = Vector3.Lerp(from, to, i / (float)count), next = Vector3.Lerp(from, to, (i + 1f) / count);
            var (whole, sketch) = site.Sketched(foot);
            whole.Paint(paint).Tube([foot, foot + Vector3.Up * post], 0.1f, sides: 4);
            // One flat face turned to the shooters stands for the post. Its paint also colours the
            // rails that RailSketch adds.
            sketch?.Paint(paint).Face(Vector3.UnitZ, foot + new Vector3(-0.1f, 0, 0), foot + new Vector3(0.1f, 0, 0),
                foot + new Vector3(0.1f, post, 0), foot + new Vector3(-0.1f, post, 0));
            foreach (float height in i < count ? [0.5f, 0.95f] : (float[])[])
            {
                whole.Tube([foot + Vector3.Up * height, next + Vector3.Up * height], 0.07f, sides: 3);
                if (sketch is not null)
                    RailSketch(sketch, foot + Vector3.Up * height, next + Vector3.Up * height, 0.14f);
            }
        }
    }

    /// <summary>
    /// A rail seen from far down the range, as one upright strip turned to the field, and lit as the top of the whole rail is.
    /// </summary>
    static void RailSketch(MeshBuilder mesh, Vector3 from, Vector3 to, float height)
    {
        // The normal leans up and towards x = 0 instead of standing square to the strip: for a
        // rail at positive x it is about (-0.45, 0.89, 0).
        var lit = Vector3.Normalize(new Vector3(-MathF.Sign(from.X), 2, 0));
        var rise = Vector3.Up * height / 2;
        mesh.Join(mesh.Corner(from - rise, lit), mesh.Corner(to - rise, lit), mesh.Corner(to + rise, lit),
            mesh.Corner(from + rise, lit));
    }

    public static void FlagPole(Site site, Vector3 foot, float height, Node flag)
    {
        var top = foot + Vector3.Up * height;
        site.Near(foot).Paint(Materials.Paper).Tube([foot, top], 0.011f * height, 0.007f * height, sides: 6)
            .Paint(Materials.Gold).Sphere(top, 0.016f * height, 6);
        // The flag hangs below the top by 0.3 of its own scale, so it must be scaled before it is
        // passed: the banners, at 2.4, hang 0.72 down.
        site.Root.Containing(flag.Placed(top - Vector3.Up * 0.3f * flag.LocalScale.Y));
    }

    /// <summary>A sagging string of pennants.</summary>
    public static void Bunting(Site site, Vector3 from, Vector3 to, float size)
    {
        Color[] colors = [site.Recipe.Accent, Materials.Paper, Materials.Gold, Color.Hex(0x3FA9FF)];
        float length = Vector3.Distance(from, to);
        // Each pennant gets at least 1.15 times its size. The open deck's line of 9.2 with a size
        // of 0.3 gives 26; a line too short for one would divide by zero below.
        int count = (int)(length / size / 1.15f);
        // A parabola that is zero at both ends and deepest in the middle, at a tenth of the
        // length.
        Vector3 At(float step) =>
            Vector3.Lerp(from, to, step / count) - Vector3.Up * 0.4f * length * step / count * (1 - step / count);

        site.Cloth.Paint(Materials.Paper).Tube([.. Enumerable.Range(0, count + 1).Select(i => At(i))], 0.03f * size, sides: 3);
        for (int i = 0; i < count; i++)
        {
            var tip = At(i + 0.5f) - Vector3.Up * 1.2f * size;
            // Only the tip sways, found by exact comparison with the same vector that Face
            // receives, while the corners stay on the cord. Clearing the sway afterwards keeps it
            // off whatever is added to the cloth next.
            site.Cloth.Paint(colors[i % colors.Length]).Sway(point => point == tip ? 0.6f * size : 0)
                .Face(Vector3.UnitZ, At(i + 0.07f), At(i + 0.93f), tip).Sway(null);
        }
    }

    /// <summary>
    /// An earth bank that stops bullets. Its front foot is at the given point and its crest twice its height behind.
    /// </summary>
    public static void Bank(Site site, Vector3 foot, float width, float height)
    {
        const int columns = 48;
        float[] profile = [0, 0.12f, 0.26f, 0.41f, 0.56f, 0.71f, 0.84f, 0.94f, 1, 0.97f, 0.85f, 0.62f, 0.3f, 0];
        var land = site.Recipe.Land;

        Vector3 Point(int column, int row)
        {
            float across = 2f * column / columns - 1;
            float rough = Noise.Perlin(column * 0.37f + 0.3f, row * 0.47f + width) - 0.5f;
            // The profile gives the height from front to back, with the crest at row 8. The second
            // factor lowers the bank over the outer 45% of each half, so that it runs out to the
            // ground at the sides.
            float rise = profile[row] * Maths.SmoothStep(0, 1, (1 - MathF.Abs(across)) / 0.45f) * (1 + 0.22f * rough);
            // Each row lies a quarter of the height further back, which puts the crest at 2
            // heights. Lowering everything by 0.05 buries the rim.
            return foot
                + new Vector3((across + 0.05f * rough) * width / 2, rise * height - 0.05f, (0.3f * rough - 0.25f * row) * height);
        }

        Color Cover(Vector3 point)
        {
            var offset = (point - foot) / new Vector3(width * 0.3f, height * 0.72f, 1);
            float mottle = Noise.Perlin(point.X * 3 / height, point.Z * 3 / height);
            // Bare earth covers a rough oval on the front slope, its edge broken by the mottling;
            // behind the crest the bank stays green.
            float bare = offset.Z > -2 * height ? 7 * (1.25f - offset.XY.Length() - 0.4f * mottle) : 0;
            return Color.Lerp(Color.Lerp(land.Wild, land.Field, offset.Y - 0.7f), land.Earth, bare)
                .Shaded(0.76f + 0.24f * mottle);
        }

        var (whole, sketch) = site.GroundSketched;
        whole.Paint(Cover).HeightField(columns, profile.Length - 1, Point);
        // The sketch takes every second column of the same surface, so its points coincide with
        // those of the whole bank. This needs an even number of columns.
        sketch?.Paint(Cover).HeightField(columns / 2, profile.Length - 1, (column, row) => Point(2 * column, row));
        // A plain box stands for the mound: 0.9 of its height, the middle 70% of its width, and
        // from 0.9 to 2.9 heights behind the foot.
        site.Block("Bank", foot + new Vector3(0, 0.45f, -1.9f) * height, new Vector3(0.7f * width, 0.9f * height, 2 * height));
    }

    public static void DistanceBoard(Site site, Vector3 foot, int distance, float size)
    {
        var mesh = site.Near(foot);
        // The measures below are for a size of 1, and the frame scales them about the foot, so the
        // board's legs stay on the ground.
        using var board = mesh.At(foot, scale: new Vector3(size));
        mesh.Paint(site.Recipe.Timber.Shaded(0.8f)).MirrorX(half => half.Box(new(0.55f, 0.7f, -0.07f), new(0.09f, 1.4f, 0.08f)))
            .Paint(site.Recipe.Accent).Box(new(0, 1.15f, 0), new(1.6f, 0.9f, 0.06f), 0.02f)
            .Paint(Materials.Paper).Panel(new(0, 1.15f, 0.034f), new(1.44f, 0.74f));
        // The figures lie at 0.04, in front of the paper at 0.034 and the board's face at 0.03, so
        // that no layer hides the next.
        Numerals.Write(mesh.Paint(Materials.Ink), distance, new Vector3(0, 1.15f, 0.04f), 0.48f);
    }
}
