/*
 * Builds the ground of a range into a Site, in steps, so that the caller can spread the work by
 * advancing the enumeration. The steps yield null, as what is built goes into the site. The field
 * comes first, then the hills round it, two rings of mountains if the land has peaks, water if it
 * has any, the props, and last a flat block under it all. Down the range is negative z: the field
 * runs from DeckEnd behind the shooters to a little past -Length, and the hills start from its
 * edges.
 */
using static Torvane.World.RangeLayout;

namespace Torvane.World;

/// <summary>The ground: the mown field, the hills and water round it, the far mountains, and what grows on it all.</summary>
static class Terrain
{
    /// <summary>
    /// How far the hills run out from the field's edges. The ground block and the water sheet are
    /// sized from it too.
    /// </summary>
    const float Reach = 1500;
    /// <summary>
    /// DeckEnd has to stay a multiple of this, because the light and dark bands are told apart by
    /// whether z / StripeLength is an even whole number.
    /// </summary>
    const float StripeLength = 10;
    const float DeckEnd = 20;

    /// <summary>Builds the ground a part at a time: the enumeration steps once after each part, the last too.</summary>
    public static IEnumerable<Node?> Build(Site site)
    {
        Field(site);
        yield return null;
        Hills(site);
        yield return null;
        var land = site.Recipe.Land;
        // Land without peaks skips both rings and their two steps, so the number of steps depends
        // on the recipe.
        if (land.PeakHeight > 0)
        {
            Mountains(site, 1350, 0.3f * land.PeakHeight, Color.Lerp(land.Rock, land.Wild, 0.7f), null);
            yield return null;
            Mountains(site, 2300, land.PeakHeight, land.Rock, land.Cap);
            yield return null;
        }

        // Water has no step of its own: it is built in the same step as the first piece of props.
        if (land.Water is { } water)
            Water(site, water);
        foreach (var part in Plant(site))
            yield return part;
        // The box is 10 high and centred 5 down, so its top is at y = 0, level with the field. It
        // doesn't follow the hills.
        site.Block("Ground", new Vector3(0, -5, 0), new Vector3(2 * Reach, 10, 2 * Reach));
        yield return null;
    }

    static void Field(Site site)
    {
        // A recipe with lane marks gets the lane field in place of the striped one, not on top of
        // it.
        if (site.Recipe.Lanes is { } marks)
        {
            Lanes(site, marks);
            return;
        }

        var land = site.Recipe.Land;
        var lane = Color.Lerp(land.Field, land.Earth, 0.85f);
        var line = Color.Lerp(land.Field, Color.White, 0.8f);
        (float From, float To, Color Color)[] mown =
            [(0, 4, land.Field), (4.12f, 9, land.Field.Shaded(0.94f)), (9.12f, 12.5f, land.Field)];
        (float From, float To, Color Color)[] unmown =
            [(4, 4.12f, line), (9, 9.12f, line), (12.5f, 14.8f, lane), (14.8f, HalfWidth + 1, land.Wild)];
        // Keeps the far end of the last band, so that the unmown strips stop level with the mown
        // ones. With a Length of 300 the last band starts at z = -300 and both end at -310.
        float far = DeckEnd;
        for (float z = DeckEnd; z > -Length - StripeLength; z -= StripeLength)
        {
            // Bands starting at z = 20, 0 and -20 are light, those at 10 and -10 dark. A negative
            // odd number leaves -1, which is not 0 either, so the pattern holds past zero.
            float shade = z / StripeLength % 2 == 0 ? 1.04f : 0.95f;
            foreach (var (from, to, color) in mown)
                Strip(color.Shaded(shade), from, to, z, far = z - StripeLength);
        }

        // What isn't mown runs the whole length in one piece.
        foreach (var (from, to, color) in unmown)
            Strip(color, from, to, DeckEnd, far);

        // The tables give distances from the centre line for one half, and the mirror paints the
        // other. All strips lie at y = 0, so their edges must meet without overlapping.
        void Strip(Color color, float from, float to, float near, float far) => site.Ground.Paint(color).MirrorX(half =>
            half.Face(Vector3.Up, new(from, 0, near), new(to, 0, near), new(to, 0, far), new(from, 0, far)));
    }

    /// <summary>A field mown lane by lane, lined down each lane's edge and across at every stretch up to the backstop.</summary>
    static void Lanes(Site site, LaneMarks marks)
    {
        const float line = 0.07f, firingLine = -4;
        var land = site.Recipe.Land;
        var white = Color.Lerp(land.Field, Color.White, 0.85f);
        // The lines down the lanes end here, while the loop for those across stops a unit short of
        // it.
        float end = -site.Recipe.FieldLength;
        // Rounded up, so the outermost lane may be narrower. Index lanes itself, one past the last
        // lane, stands for the wild verge.
        int lanes = Maths.CeilToInt(HalfWidth / marks.Width);
        for (float z = DeckEnd; z > -Length - StripeLength; z -= StripeLength)
        {
            for (int lane = 0; lane <= lanes; lane++)
            {
                float from = lane * marks.Width, to = lane < lanes ? MathF.Min(from + marks.Width, HalfWidth) : HalfWidth + 1;
                // Drops the verge when the lanes overshoot. With a half width of 20 and lanes of
                // 6, lane 3 is cut to 18..20 and the verge would run from 24 back to 21. Lanes of
                // 5 give a verge of 20..21.
                if (from >= to)
                    continue;
                var color = lane == lanes ? land.Wild : land.Field.Shaded(lane % 2 == 0 ? 1.03f : 0.94f);
                site.Ground.Paint(color).MirrorX(half => half.Face(Vector3.Up,
                    new(from, 0, z), new(to, 0, z), new(to, 0, z - StripeLength), new(from, 0, z - StripeLength)));
            }
        }

        // Raised 0.01 above the grass, so that the two surfaces don't flicker through each other.
        void Line(float x0, float x1, float z0, float z1) => site.Ground.Paint(white).Face(Vector3.Up,
            new(x0, 0.01f, z0), new(x1, 0.01f, z0), new(x1, 0.01f, z1), new(x0, 0.01f, z1));

        for (int lane = 0; lane <= lanes; lane++)
        {
            // The last line is clamped to the field's edge. Lane 0's line is the centre line, so
            // it is drawn once and the others on both sides.
            float x = MathF.Min(lane * marks.Width, HalfWidth);
            Line(x - line, x + line, firingLine, end);
            if (lane > 0)
                Line(-x - line, -x + line, firingLine, end);
        }

        Line(-HalfWidth, HalfWidth, firingLine + 2.5f * line, firingLine - 2.5f * line);
        // The lines across are seen almost edge on, so they are broad enough to show from the deck.
        for (float z = -marks.Every; z > end + 1; z -= marks.Every)
            Line(-HalfWidth, HalfWidth, z + 0.25f - 0.006f * z, z - 0.25f + 0.006f * z);
    }

    static void Hills(Site site)
    {
        var land = site.Recipe.Land;
        // Distances from the field's edge, about 4 apart at first and widening fast: step 1 is 4,
        // step 12 about 201 and step 24 exactly Reach. Detail is thus spent near the field.
        float[] outward = [.. Enumerable.Range(0, 25).Select(i => 4 * i + (Reach - 96) * MathF.Pow(i / 24f, 3.2f))];
        float[] left = [.. outward.Select(step => HalfWidth + step)];
        // Every fourth step is enough behind the shooters; index 24 is among them, so this side
        // reaches as far as the others.
        float[] behind = [.. outward.Where((_, i) => i % 4 == 0).Select(step => DeckEnd + step)];
        float[] beyond = [.. outward.Select(step => -Length - step)];
        // Runs from far behind the deck to far beyond the field. The 25 points between leave out
        // DeckEnd and -Length, which the neighbouring lists supply, so no row is doubled.
        float[] along =
            [.. behind.Reverse(), .. Enumerable.Range(1, 25).Select(i => DeckEnd - (Length + DeckEnd) * i / 26), .. beyond];

        Color Cover(Vector3 point)
        {
            // Steepness across the range, over 4 units. Earth starts to show at a slope of 0.5 and
            // covers all at 1, or wherever the point lies below -0.2.
            float slope = MathF.Abs(land.HeightAt(point.X + 2, point.Z) - land.HeightAt(point.X - 2, point.Z)) / 4;
            var green = Color.Lerp(land.Wild.Shaded(0.85f), land.Field, 2.4f * Noise.Perlin(point.X / 70, point.Z / 90) - 0.8f);
            return Color.Lerp(green, land.Earth, point.Y < -0.2f ? 1 : 2 * slope - 1);
        }

        // The hills beside the field come in pieces, so that a camera on the firing point leaves out those behind and beside it.
        void Patch(float[] xs, float[] zs, int[] columnCuts, int[] rowCuts)
        {
            // Sunk by 0.02 so that the field's outer strip, which laps a unit over the hills, lies
            // on top.
            Vector3 Point(int x, int z) => site.OnLand(xs[x], zs[z]) - new Vector3(0, 0.02f, 0);
            int[] columns = [0, .. columnCuts, xs.Length - 1], rows = [0, .. rowCuts, zs.Length - 1];
            for (int column = 0; column < columns.Length - 1; column++)
            {
                for (int row = 0; row < rows.Length - 1; row++)
                {
                    // Neighbouring windows share the row or column at the cut, so the pieces join
                    // without a gap.
                    var window = new GridWindow(columns[column], rows[row], columns[column + 1] - columns[column],
                        rows[row + 1] - rows[row]);
                    var middle = (Point(columns[column], rows[row]) + Point(columns[column + 1], rows[row + 1])) / 2;
                    site.GroundNear(middle).Paint(Cover)
                        .HeightField(xs.Length - 1, zs.Length - 1, Point, smooth: land.Terrace == 0, window);
                }
            }
        }

        // Indices into along: the deck's end, a point 9/26 of the way down the field, and the
        // field's far end. They must change with the way along is put together.
        int[] rowCuts = [behind.Length - 1, behind.Length + 8, behind.Length + 25];
        Patch(left, along, [8], rowCuts);
        Patch([.. left.Select(x => -x)], along, [8], rowCuts);
        // The side patches already cover the corners, so the ends need just the field's width.
        // They use the same z values, so the edges match.
        Patch([-HalfWidth, 0, HalfWidth], beyond, [], []);
        Patch([-HalfWidth, 0, HalfWidth], behind, [], []);
    }

    static void Mountains(Site site, float distance, float height, Color rock, Color? cap)
    {
        const int columns = 150, sector = 10;
        // Height by row, from the foot to the crest at the fifth row, then down again behind it.
        float[] profile = [0, 0.22f, 0.46f, 0.72f, 1, 0.4f];
        var land = site.Recipe.Land;

        Vector3 Point(int column, int row)
        {
            // Bearing 0 is down the range, where the columns crowd together; the seam lies behind the shooters.
            float turn = 2f * column / columns - 1;
            float rough = Noise.Perlin(column * 0.83f + distance, row * 0.91f + 0.4f) - 0.5f;
            // The cubic runs from -π to π, with columns about 1 degree apart down the range and 5
            // behind. The jitter fades to nothing at both ends, so that they meet on one bearing.
            float bearing = MathF.PI * (0.45f * turn + 0.55f * turn * turn * turn) + 0.02f * rough * (1 - turn * turn);
            float ridge = 1
                - MathF.Abs(2 * Noise.Perlin(bearing * 3.1f + distance / 37 + land.PeakHeight / 91, 0.37f) - 1) * 1.3f;
            // Peaks are cut off flat at Plateau, which Cover also divides by, so it must not be
            // zero.
            float rise = MathF.Min(profile[row] * (MathF.Max(ridge, 0.2f) + 0.3f * rough), land.Plateau);
            float radius = distance * (1 + (0.075f * row + 0.05f * rough) * land.Plateau);
            return new Vector3(MathF.Sin(bearing) * radius, rise * height - 6, -MathF.Cos(bearing) * radius);
        }

        Color Cover(Vector3 point)
        {
            float level = point.Y / height / land.Plateau + 0.3f * (Noise.Perlin(point.X / 90, point.Z / 90) - 0.5f);
            return cap is { } top && level > 0.6f ? top : Color.Lerp(Color.Lerp(land.Wild, rock, 0.55f), rock, 3 * level);
        }

        // In pieces of a few degrees' bearing, most of which a camera looking down the range leaves out.
        for (int column = 0; column < columns; column += sector)
        {
            // The column count must divide by sector, or the last window would run past the grid.
            var window = new GridWindow(column, 0, sector, profile.Length - 1);
            site.DistantToward(Point(column + sector / 2, 0)).Paint(Cover)
                .HeightField(columns, profile.Length - 1, Point, smooth: false, window);
        }
    }

    static void Water(Site site, Color color)
    {
        float level = site.Recipe.Land.WaterLevel, far = 4 * Reach;
        // Two sheets in an L, meeting without overlap: one beside the field on the negative x
        // side, one beyond its far end. The field and the land on its other side get none.
        var sheet = new MeshBuilder().Paint(color)
            .Face(Vector3.Up, new(-far, level, far), new(-HalfWidth, level, far), new(-HalfWidth, level, -far),
                new(-far, level, -far))
            .Face(Vector3.Up, new(-HalfWidth, level, -Length), new(far, level, -Length), new(far, level, -far),
                new(-HalfWidth, level, -far));
        site.Root.With(new MeshView(sheet.Build(), new Material { Grain = 0.22f, Gloss = 0.3f }) { CastsShadow = false });
    }

    /// <summary>Strews the trees, bushes and litter, a kind of place at a time: the enumeration steps after each.</summary>
    /// <summary>Props strewn in one piece of a build in pieces: the near field's grass is several pieces' worth.</summary>
    const int PropsAPiece = 130;

    /// <summary>Strews the props over the land in sweeps, a piece for each sweep or each <see cref="PropsAPiece"/>.</summary>
    static IEnumerable<Node?> Plant(Site site)
    {
        var recipe = site.Recipe;
        IEnumerable<Node?> Strew(Prop[] props, float count, float size, Func<float, Vector2> spot)
        {
            // A fractional count rounds up: 7.6 gives eight tries. A count of zero places nothing
            // but still takes a step.
            for (int i = 0; i < count; i++)
            {
                var point = spot(i / count);
                var (x, z) = (i % 2 == 0 ? point.X : -point.X, point.Y);
                // A spot in the water is passed over, not drawn again, so wet land ends up with
                // fewer props.
                if (recipe.Land.IsDry(x, z))
                    site.Put(props, site.OnLand(x, z), size, fine: z > -75 || (z < -Length && MathF.Abs(x) < 20));
                // The second test avoids an empty last piece: 260 props make two pieces, not
                // three.
                if ((i + 1) % PropsAPiece == 0 && i + 1 < count)
                    yield return null;
            }
            yield return null;
        }

        // These are lazy, so a sweep places nothing until the loop below reaches it. Density
        // scales the tall props alone. Powers of t crowd props towards the shooters: half of the
        // 520 litter tries fall before z = -24.
        IEnumerable<Node?>[] sweeps =
        [
            Strew(recipe.Tall, 76 * recipe.Density, 1, t => new(site.Between(23, 36 + 20 * t), -22 - 400 * MathF.Pow(t, 1.7f))),
            Strew(recipe.Tall, 44 * recipe.Density, 1.15f, t => new(2 + 62 * t, site.Between(-Length - 48, -Length - 24))),
            Strew(recipe.Tall, 110 * recipe.Density, 1.3f, t => new(site.Between(50 * (1 - t), 90 + 260 * t), -150 - 750 * t)),
            Strew(recipe.Tall, 46 * recipe.Density, 1.1f, t => new(site.Between(0, 55), -Length - 90 - 330 * t)),
            Strew(recipe.Tall, 16 * recipe.Density, 1, t => new(site.Between(26 * (1 - t), 48), -10 + 55 * t)),
            Strew(recipe.Low, 56, 1.25f, t => new(site.Between(HalfWidth + 2, HalfWidth + 6), -14 - 230 * t * t)),
            Strew(recipe.Litter, 520, 1, t => new(site.Between(0, 1) * MathF.Min(6 + 60 * t, HalfWidth + 4), -4 - 80 * t * t)),
            Strew(recipe.Litter, 260, 1.2f, t => new(site.Between(0, 9), -84 - (Length - 84) * t)),
        ];
        foreach (var sweep in sweeps)
        {
            foreach (var part in sweep)
                yield return part;
        }
    }
}
