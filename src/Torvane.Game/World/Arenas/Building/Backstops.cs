/*
 * Models the low wall behind a target in the style that the recipe names. Build picks one case:
 * makes laid in blocks pass a callback to Courses, which works out each block's middle and length,
 * while the others place rows or posts in loops of their own. X runs across the wall, Y up from
 * the ground, and the wall's body lies at Z below front, away from the shooter. Shades and offsets
 * are asked of site.Between block by block. A cap of snow may follow, whatever the make.
 */
namespace Torvane.World;

/// <summary>What the low wall at the foot of the bank, behind a target, is built of.</summary>
enum Backstop
{
    /// <summary>
    /// Each value needs its case in Backstops.Build: the switch has no default, so a value without
    /// one would leave the setting without a wall and raise no error.
    /// </summary>
    Planks, HayBales, Logs, Stones, Ruins, Crates, IceBlocks, Sandbags, Casks, Bricks, Basalt, Bamboo, Plates, Padding,
}

/// <summary>
/// The low walls that close a target's setting off at the foot of its bank, one make for each kind of place. Each is modelled in
/// the setting's near mesh, so that a make costs triangles and no draw call; all stand some 1.1 units high, under the board.
/// </summary>
static class Backstops
{
    /// <summary>
    /// These colours are fixed, so a make that uses them looks alike in each arena; the others draw
    /// on the recipe's Timber, Accent, deck or rock.
    /// </summary>
    static readonly Color s_straw = Color.Hex(0xE4C26A);
    /// <summary>
    /// Ties the hay bales and also colours the two rails across the bamboo.
    /// </summary>
    static readonly Color s_twine = Color.Hex(0x9C6A3C);
    static readonly Color s_ice = Color.Hex(0xBCE4F8);
    /// <summary>
    /// Colours the casks' hoops and also the bolt heads on the steel plates.
    /// </summary>
    static readonly Color s_hoop = Color.Hex(0x4C4C54);
    static readonly Color s_brick = Color.Hex(0xA8543C);
    static readonly Color s_concrete = Color.Hex(0xB4B0B0);

    /// <summary>Builds the wall across the setting, its front face at <paramref name="front"/>.</summary>
    /// <param name="half">Half the wall's width.</param>
    public static void Build(Site site, float half, float front)
    {
        // Paint sets the colour of the shapes that follow it on this mesh, so the order of calls
        // matters in each case below.
        var mesh = site.Near(Vector3.Zero);
        var recipe = site.Recipe;
        switch (recipe.Backstop)
        {
            case Backstop.Planks:
                // Planks 0.24 high at steps of 0.25 leave a joint of 0.01; the top one ends at
                // 0.13 + 0.75 + 0.12 = 1.0.
                for (int row = 0; row < 4; row++)
                {
                    mesh.Paint(recipe.Timber.Shaded(site.Between(0.66f, 0.86f)))
                        .Box(new(0, 0.13f + 0.25f * row, front - 0.15f), new(2 * half, 0.24f, 0.3f), 0.035f);
                }
                break;

            case Backstop.HayBales:
                Courses(half, rows: 2, length: 1.1f, height: 0.5f, (x, y, length) =>
                {
                    var straw = s_straw.Shaded(site.Between(0.86f, 1.04f));
                    mesh.Paint(straw).Box(new(x, y, front - 0.3f), new(length - 0.04f, 0.48f, 0.58f), 0.07f)
                        .Paint(s_twine);
                    // The twine is 0.02 higher and deeper than the bale, so it shows on the faces.
                    // Its place scales with length, so a trimmed bale keeps both bands.
                    foreach (float at in (float[])[-0.27f, 0.27f])
                        mesh.Box(new(x + at * length, y, front - 0.3f), new(0.035f, 0.5f, 0.6f));
                });
                break;

            case Backstop.Logs:
                for (int row = 0; row < 4; row++)
                {
                    // Even rows run 0.1 past the wall's end and odd ones stop 0.05 short, which
                    // staggers the ends. Rows rise by 0.26 while a log is 0.28 thick, so they
                    // overlap and leave no gap.
                    float y = 0.15f + 0.26f * row, end = half + (row % 2 == 0 ? 0.1f : -0.05f);
                    mesh.Paint(Materials.Bark.Shaded(site.Between(0.85f, 1.1f)))
                        .Cylinder(new(-end, y, front - 0.15f), new(end, y, front - 0.15f), 0.14f, sides: 8)
                        .Paint(recipe.Timber.Shaded(1.3f));
                    foreach (int side in (int[])[-1, 1])
                        mesh.Lathe(new(side * end, y, front - 0.15f), Vector3.UnitX * side, [new(0.13f, 0), new(0, 0.005f)], 8);
                }
                break;

            case Backstop.Stones:
                // The deck's own stone comes first, so wall and firing point match; the land's
                // rock serves when Surface is null.
                Courses(half, rows: 3, length: 0.8f, height: 0.36f, (x, y, length) => mesh
                    .Paint((recipe.Deck.Surface ?? recipe.Land.Rock).Shaded(site.Between(0.72f, 0.96f)))
                    .Box(new(x, y, front - 0.25f + site.Between(-0.03f, 0.03f)), new(length - 0.05f, 0.33f, 0.5f), 0.05f));
                break;

            case Backstop.Ruins:
                Courses(half, rows: 3, length: 1, height: 0.38f, (x, y, length) =>
                {
                    // Course middles lie at 0.19, 0.57 and 0.95, so only the top course can lose
                    // blocks. Returning here skips the moss too, which would otherwise float.
                    if (y > 0.9f && site.Between(0, 1) < 0.35f)
                        return;
                    mesh.Paint((recipe.Deck.Surface ?? recipe.Land.Rock).Shaded(site.Between(0.7f, 0.92f)))
                        .Box(new(x, y, front - 0.3f), new(length - 0.06f, 0.35f, 0.6f), 0.04f);
                    if (site.Between(0, 1) < 0.5f)
                    {
                        mesh.Paint(Materials.Moss.Shaded(site.Between(0.85f, 1.1f)))
                            .Lump(new(x + site.Between(-0.3f, 0.3f), y + 0.17f, front - 0.2f), new(0.22f, 0.06f, 0.2f),
                                (int)site.Between(0, 100));
                    }
                });
                break;

            case Backstop.Crates:
                Courses(half, rows: 2, length: 0.95f, height: 0.55f, (x, y, length) =>
                {
                    var wood = recipe.Timber.Shaded(site.Between(0.95f, 1.15f));
                    // The crate's face lies at front - 0.02 and the slats reach front - 0.005, so
                    // they stand proud of it. The diagonal follows length and grows steeper on a
                    // trimmed crate.
                    mesh.Paint(wood).Box(new(x, y, front - 0.3f), new(length - 0.05f, 0.52f, 0.56f), 0.015f)
                        .Paint(wood.Shaded(0.7f))
                        .Box(new(x, y - 0.22f, front - 0.02f), new(length - 0.03f, 0.07f, 0.03f))
                        .Box(new(x, y + 0.22f, front - 0.02f), new(length - 0.03f, 0.07f, 0.03f))
                        .Beam(new(x - length / 2 + 0.06f, y - 0.2f, front - 0.02f),
                            new(x + length / 2 - 0.06f, y + 0.2f, front - 0.02f), 0.07f, 0.02f);
                });
                break;

            case Backstop.IceBlocks:
                Courses(half, rows: 2, length: 0.9f, height: 0.5f, (x, y, length) => mesh
                    .Paint(s_ice.Shaded(site.Between(0.9f, 1.05f)), y - 0.25f, Color.Lerp(s_ice, Materials.Snow, 0.6f), y + 0.25f)
                    .Box(new(x, y, front - 0.3f), new(length - 0.05f, 0.47f, 0.6f), 0.06f));
                break;

            case Backstop.Sandbags:
                Courses(half, rows: 4, length: 0.5f, height: 0.26f, (x, y, length) =>
                {
                    var sack = Materials.Sacking.Shaded(site.Between(0.84f, 1.04f));
                    // Each sack is larger than its slot, 0.15 against 0.13 in half height and 0.02
                    // longer at each end, so neighbours sink into each other and close the gaps.
                    mesh.Paint(sack.Shaded(0.8f), y - 0.13f, sack, y + 0.1f)
                        .Sphere(new(x, y, front - 0.25f), new Vector3(length / 2 + 0.02f, 0.15f, 0.26f), 8);
                });
                break;

            case Backstop.Casks:
                for (int row = 0; row < 2; row++)
                {
                    // The upper row sits at 0.828 and starts one radius farther in, so its casks
                    // rest in the hollows. Centres are then about 0.607 apart, just over the two
                    // radii of 0.6.
                    float radius = 0.3f, y = radius + row * 2 * radius * 0.88f;
                    for (float x = -half + radius * (row + 1); x < half - radius * 0.8f; x += 2 * radius + 0.02f)
                    {
                        var center = new Vector3(x, y, front - 0.42f);
                        mesh.Paint(recipe.Timber.Shaded(site.Between(0.74f, 0.9f)))
                            .Lathe(center, Vector3.UnitZ,
                                [new(0, -0.42f), new(0.25f, -0.42f), new(radius, -0.2f), new(radius, 0.2f), new(0.25f, 0.42f),
                                    new(0, 0.42f)], 10)
                            .Paint(s_hoop);
                        foreach (float at in (float[])[-0.3f, 0.3f])
                            mesh.Torus(center + Vector3.UnitZ * at, Vector3.UnitZ, radius * 0.95f, 0.018f, 10, 3);
                    }
                }
                break;

            case Backstop.Bricks:
                Courses(half, rows: 8, length: 0.42f, height: 0.13f, (x, y, length) => mesh
                    .Paint(s_brick.Shaded(site.Between(0.8f, 1.05f)))
                    .Box(new(x, y, front - 0.15f), new(length - 0.025f, 0.11f, 0.3f), 0.01f));
                // The eight courses end at 1.03; the coping spans 1.05 to 1.15 and overhangs the
                // bricks by 0.05 front and back.
                mesh.Paint(s_concrete).Box(new(0, 1.1f, front - 0.15f), new(2 * half + 0.2f, 0.1f, 0.4f), 0.02f);
                break;

            case Backstop.Basalt:
                // The extra 0.1 lets a column stand at the right end even when the added steps of
                // 0.3 round a little high.
                for (float x = -half; x < half + 0.1f; x += 0.3f)
                {
                    float top = site.Between(0.6f, 1.25f);
                    var foot = new Vector3(x + site.Between(-0.04f, 0.04f), 0, front - 0.25f + site.Between(-0.08f, 0.08f));
                    mesh.Paint(Materials.Basalt.Shaded(0.8f), 0, Materials.Basalt.Shaded(site.Between(0.95f, 1.25f)), top)
                        .Cylinder(foot, foot + Vector3.UnitY * top, 0.17f, sides: 6, smooth: false);
                    // Embers go into the site's Lights mesh, not the near one, at the front foot
                    // of the column.
                    if (site.Between(0, 1) < 0.2f)
                        site.Lights.Paint(Materials.Ember).Box(foot + new Vector3(0, 0.02f, 0.17f), new(0.05f, 0.04f, 0.02f));
                }
                break;

            case Backstop.Bamboo:
                for (float x = -half; x < half; x += 0.11f)
                {
                    // The sine of x makes the tops ripple between 0.95 and 1.15 smoothly from cane
                    // to cane, where a random height would look ragged.
                    float top = 1.05f + 0.1f * MathF.Sin(x * 9);
                    mesh.Paint(Materials.Bamboo.Shaded(0.75f), 0, Materials.Bamboo.Shaded(site.Between(0.9f, 1.1f)), top)
                        .Cylinder(new(x, 0, front - 0.1f), new(x, top, front - 0.1f), 0.05f, sides: 6);
                }
                mesh.Paint(s_twine);
                foreach (float y in (float[])[0.3f, 0.8f])
                    mesh.Cylinder(new(-half, y, front - 0.02f), new(half, y, front - 0.02f), 0.04f, sides: 5);
                break;

            case Backstop.Plates:
                for (float x = -half; x < half - 0.1f; x += 1.2f)
                {
                    // The last plate is cut to fit: with half = 1.5 the widths are 1.2, 1.2 and
                    // 0.6. The loop's limit drops a remainder of 0.1 or less.
                    float width = MathF.Min(1.2f, half - x);
                    mesh.Paint(Materials.Steel.Shaded(site.Between(0.85f, 1))).Box(new(x + width / 2, 0.55f, front - 0.08f),
                        new(width - 0.03f, 1.1f, 0.12f), 0.01f)
                        .Paint(recipe.Accent).Box(new(x + width / 2, 0.93f, front + 0.002f), new(width - 0.03f, 0.1f, 0.02f))
                        .Paint(s_hoop);
                    foreach (float y in (float[])[0.12f, 0.75f])
                    {
                        foreach (float at in (float[])[0.1f, width - 0.13f])
                            mesh.Sphere(new(x + at, y, front), 0.025f, 6);
                    }
                }
                break;

            case Backstop.Padding:
                foreach (int row in (int[])[0, 1])
                {
                    // The two pads meet at 0.54 without a gap, as 0.52 of rise is covered by 0.5
                    // of height and rounded edges only near the joint.
                    mesh.Paint(Materials.Padding.Shaded(1 + 0.12f * row))
                        .Box(new(0, 0.28f + 0.52f * row, front - 0.2f), new(2 * half, 0.5f, 0.4f), 0.1f)
                        .Paint(recipe.Accent)
                        .Box(new(0, 0.28f + 0.52f * row, front + 0.002f), new(2 * half - 0.2f, 0.06f, 0.02f));
                }
                break;
        }

        // Follows the deck, not the make, so it covers SnowPass's ice and AuroraStation's plates
        // alike. The fixed height of 1.05 relies on walls of about 1.1; mounds 0.8 wide at steps
        // of 0.6 merge into one ridge.
        if (recipe.Deck.IsSnowy)
        {
            for (float x = -half + 0.3f; x < half; x += 0.6f)
                mesh.Paint(Materials.Snow).Sphere(new(x, 1.05f, front - 0.3f), new Vector3(0.4f, 0.08f, 0.3f), 8);
        }
    }

    /// <summary>Lays blocks in courses, each course's joints halfway along the last one's, trimmed to the wall's ends.</summary>
    /// <param name="block">Builds a block of the given length about a point of its middle.</param>
    static void Courses(float half, int rows, float length, float height, Action<float, float, float> block)
    {
        for (int row = 0; row < rows; row++)
        {
            float y = height * (row + 0.5f);
            // Odd rows start half a block outside the wall. With half = 1 and length = 0.8, row 0
            // gives 0.8, 0.8, 0.4 and row 1 gives 0.4, 0.8, 0.8.
            for (float left = -half - row % 2 * length / 2; left < half; left += length)
            {
                float from = MathF.Max(left, -half), to = MathF.Min(left + length, half);
                // Slivers of a fifth of a block or less are left out, which also keeps the
                // callbacks' sizes, such as length - 0.05, above zero.
                if (to - from > 0.2f * length)
                    block((from + to) / 2, y, to - from);
            }
        }
    }
}
