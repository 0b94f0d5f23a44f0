/*
 * Lays the deck's floor, builds the rest in front of each bay and heaps snow along the deck's
 * edges, with shapes chosen by the deck style in the site's recipe. Deck calls Floor and then, on
 * a snowy deck, Snow; Bay calls Rest in a frame already moved to the rest's place. Pieces go into
 * the mesh that the caller passes, measured in its current frame, so the caller must set that
 * frame first. A colour given to Paint holds until the next Paint, so the order of calls decides
 * which piece gets which colour.
 */
namespace Torvane.World;

/// <summary>
/// The floors and rifle rests that give each arena's firing point its own make. All stand on the deck's top, y = 0.
/// </summary>
static partial class FiringPoint
{
    /// <summary>The rest is as wide as four sandbags and as high as three rows of them.</summary>
    const float RestWidth = 1.9f;

    /// <summary>
    /// Shaded a little differently for each crate in Rest.
    /// </summary>
    static readonly Color s_crateWood = Color.Hex(0xC08A52);

    /// <summary>
    /// A plank's section, run along the deck: its top edges are cut back to catch the light, while those below, on the deck,
    /// are never seen.
    /// </summary>
    static readonly Vector2[] s_plank = Section(PlankWidth - 0.012f, 0.08f, bevel: 0.01f);

    /// <summary>
    /// Adds only the visible layer, whose top lies at y = 0 because mats, rests and snow are placed
    /// from that height. The dark block that Deck adds starts at -0.05 and shows through the gaps.
    /// A floor without a case here adds nothing.
    /// </summary>
    static void Floor(Site site, MeshBuilder mesh, DeckFloor floor, Color surface)
    {
        switch (floor)
        {
            case DeckFloor.Planks:
                // The deck is 9.2 wide, so planks of 0.3 make 31, the last one starting at 4.4 and
                // ending 0.1 past the edge. The margin of 0.01 keeps rounding in the running sum
                // from adding a sliver of a plank at the end.
                for (float x = -HalfWidth; x < HalfWidth - 0.01f; x += PlankWidth)
                {
                    // The section is centred on its origin and 0.08 high, so lowering it by 0.04
                    // brings its top to y = 0.
                    using (mesh.At(new Vector3(x + PlankWidth / 2, -0.04f, (Front + Back) / 2)))
                        mesh.Paint(surface.Shaded(site.Between(0.88f, 1.06f))).Extrude(s_plank, Back - Front);
                }
                break;

            case DeckFloor.Flagstones:
                Tiles(site, mesh, surface, rows: 7, columns: 11, gap: 0.05f, height: 0.1f, bevel: 0.03f, staggered: true);
                break;

            case DeckFloor.Grating:
                Tiles(site, mesh, surface, rows: 4, columns: 8, gap: 0.02f, height: 0.06f, bevel: 0.005f, staggered: false);
                mesh.Paint(surface.Shaded(1.15f));
                for (float z = Front + 0.12f; z < Back; z += 0.24f)
                {
                    // Odd rows move by half a stud's pitch. The remainder keeps the sign of z: at
                    // z = -2.18 the product rounds to -9 and gives -1, so the row starts at -4.6,
                    // while the next, at -1.94, rounds to -8 and starts at -4.48.
                    for (float x = -HalfWidth + 0.12f + 0.12f * (MathF.Round(z * 4) % 2); x < HalfWidth; x += 0.24f)
                        mesh.Box(new(x, 0.006f, z), new(0.1f, 0.012f, 0.03f));
                }
                break;

            case DeckFloor.Concrete:
                Tiles(site, mesh, surface, rows: 3, columns: 6, gap: 0.025f, height: 0.08f, bevel: 0.01f, staggered: false);
                // The stripe lies on the slabs, from 0 to 0.006, since a face in the same plane as
                // theirs would flicker.
                mesh.Paint(Materials.Gold).Box(new(0, 0.003f, Front + 0.2f), new(2 * HalfWidth - 0.1f, 0.006f, 0.09f));
                break;

            case DeckFloor.Slats:
                for (float z = Front + 0.05f; z < Back; z += 0.1f)
                {
                    // With a radius of 0.05 and a pitch of 0.1 the slats touch each other, and
                    // their crests reach y = 0.
                    mesh.Paint(surface.Shaded(site.Between(0.85f, 1.08f)))
                        .Cylinder(new(-HalfWidth, -0.05f, z), new(HalfWidth, -0.05f, z), 0.05f, sides: 6);
                }
                mesh.Paint(surface.Shaded(0.7f));
                // The battens' tops are level with the slats' crests, so they show only in the
                // hollows between them.
                foreach (float x in (float[])[-HalfWidth + 0.2f, 0, HalfWidth - 0.2f])
                    mesh.Box(new(x, -0.02f, (Front + Back) / 2), new(0.06f, 0.04f, Back - Front));
                break;
        }
    }

    /// <summary>Slabs laid in rows over the deck, each a little lighter or darker than the next.</summary>
    static void Tiles(Site site, MeshBuilder mesh, Color surface, int rows, int columns, float gap, float height, float bevel,
        bool staggered)
    {
        // Rows and columns divide the deck evenly, so the slab's size follows from the counts: 7
        // rows and 11 columns give cells about 0.81 deep and 0.84 wide.
        float depth = (Back - Front) / rows, width = 2 * HalfWidth / columns;
        for (int row = 0; row < rows; row++)
        {
            float shift = staggered && row % 2 == 1 ? width / 2 : 0;
            // A shifted row starts one column early, or half a slab's width would stay empty at
            // the left.
            for (int column = staggered && row % 2 == 1 ? -1 : 0; column < columns; column++)
            {
                // Cutting at the deck's sides turns the first and last slab of a shifted row into
                // halves: with 11 columns, the first runs from -4.6 to about -4.18.
                float left = Math.Max(-HalfWidth, -HalfWidth + column * width + shift);
                float right = Math.Min(HalfWidth, -HalfWidth + (column + 1) * width + shift);
                // The gap is taken from the size while the centre stays, so half of it falls on
                // each side of a slab. The centre lies half the height down to keep the top at y =
                // 0.
                mesh.Paint(surface.Shaded(site.Between(0.86f, 1.08f))).Box(
                    new((left + right) / 2, -height / 2, Front + (row + 0.5f) * depth),
                    new(right - left - gap, height, depth - gap), bevel);
            }
        }
    }

    /// <summary>Snow along the deck's edges and against its rail.</summary>
    static void Snow(Site site, MeshBuilder mesh)
    {
        mesh.Paint(Materials.Snow.Shaded(0.9f), 0, Materials.Snow, 0.12f);
        for (float x = -HalfWidth + 0.25f; x < HalfWidth; x += 0.5f)
        {
            // Centred on the deck's top, each mound has its lower half sunk in the floor and shows
            // as a low drift.
            mesh.Sphere(new(x, 0, Front + 0.12f), new Vector3(0.34f, site.Between(0.05f, 0.11f), 0.16f), 8);
            mesh.Sphere(new(x, 0, Back - 0.1f), new Vector3(0.34f, site.Between(0.04f, 0.08f), 0.14f), 8);
        }
        foreach (float x in (float[])[-HalfWidth + 0.1f, HalfWidth - 0.1f])
        {
            for (float z = Front + 0.3f; z < Back; z += 0.55f)
                mesh.Sphere(new(x, 0, z), new Vector3(0.14f, site.Between(0.04f, 0.09f), 0.34f), 8);
        }
    }

    /// <summary>The rest in front of one bay, centred on the current origin.</summary>
    static void Rest(Site site, MeshBuilder mesh)
    {
        var recipe = site.Recipe;
        switch (recipe.Deck.Cover)
        {
            case DeckCover.Sandbags:
                for (int row = 0; row < 3; row++)
                {
                    // Each row has one bag fewer than the one below, centred on x = 0: the lowest
                    // lies at -0.705, -0.235, 0.235 and 0.705, the next at -0.47, 0 and 0.47, so
                    // that a bag covers the joint under it. Rows rise by 0.135, less than a bag's
                    // height of 0.176, to press them together.
                    for (int bag = 0; bag < 4 - row; bag++)
                    {
                        var place = new Vector3(0.47f * (bag - (3 - row) / 2f), 0.075f + 0.135f * row, 0);
                        using (mesh.At(place, new Vector3(0, site.Between(-8, 8), site.Between(-3, 3))))
                            Sandbag(mesh, Materials.Sacking.Shaded(site.Between(0.88f, 1.04f)));
                    }
                }
                break;

            case DeckCover.Stones:
                for (int row = 0; row < 3; row++)
                {
                    for (int stone = 0; stone < 4 - row; stone++)
                    {
                        // Stacked over the joints as the sandbags are, but with each stone also
                        // moved slightly to the front or back.
                        var place = new Vector3(
                            0.46f * (stone - (3 - row) / 2f), 0.09f + 0.14f * row, site.Between(-0.03f, 0.03f));
                        mesh.Paint((recipe.Deck.Surface ?? recipe.Land.Rock).Shaded(site.Between(0.72f, 0.95f)))
                            .Lump(place, new Vector3(0.25f, 0.1f, 0.2f), (int)site.Between(0, 100), 0.18f);
                    }
                }
                break;

            case DeckCover.Logs:
                for (int row = 0; row < 3; row++)
                {
                    // Each row is 0.3 shorter than the one below. The lower two are pairs that
                    // touch at z = 0, and the third is a single log, at y = 0.39.
                    float y = 0.09f + 0.15f * row, half = RestWidth / 2 - 0.15f * row;
                    foreach (float z in row == 2 ? [0f] : (float[])[-0.09f, 0.09f])
                    {
                        // The flat cones close the log's ends in a paler wood; their radius of
                        // 0.085 leaves a thin ring of bark around the cut.
                        mesh.Paint(Materials.Bark.Shaded(site.Between(0.85f, 1.1f)))
                            .Cylinder(new(-half, y, z), new(half, y, z), 0.09f, sides: 8)
                            .Paint(recipe.Timber.Shaded(1.25f))
                            .Lathe(new(half, y, z), Vector3.UnitX, [new(0.085f, 0), new(0, 0.004f)], 8)
                            .Lathe(new(-half, y, z), -Vector3.UnitX, [new(0.085f, 0), new(0, 0.004f)], 8);
                    }
                }
                break;

            case DeckCover.Crates:
                foreach (int side in (int[])[-1, 1])
                {
                    // The frame ends with each pass of the loop, so the second crate does not
                    // inherit the first one's place and turn, and the sacking after the loop is
                    // laid in the rest's own frame.
                    using var crate = mesh.At(new Vector3(side * RestWidth / 4, 0, 0), new Vector3(0, site.Between(-4, 4), 0));
                    var wood = s_crateWood.Shaded(site.Between(0.9f, 1.05f));
                    mesh.Paint(wood).Box(new(0, 0.24f, 0), new(RestWidth / 2 - 0.04f, 0.46f, 0.46f), 0.015f)
                        .Paint(wood.Shaded(0.7f))
                        .Box(new(0, 0.05f, 0), new(RestWidth / 2, 0.08f, 0.48f), 0.01f)
                        .Box(new(0, 0.43f, 0), new(RestWidth / 2, 0.08f, 0.48f), 0.01f)
                        .Beam(new(-0.38f, 0.08f, 0.235f), new(0.38f, 0.4f, 0.235f), 0.08f, 0.02f);
                }
                // One pad spans both crates, sunk 0.01 into their tops at 0.47 so that no gap
                // shows.
                mesh.Paint(Materials.Sacking).Box(new(0, 0.5f, 0), new(RestWidth - 0.3f, 0.08f, 0.36f), 0.035f);
                break;

            case DeckCover.Barrels:
                foreach (int side in (int[])[-1, 1])
                {
                    // The profile gives radius and distance along the barrel, which lies on its
                    // side; its widest radius equals its height of 0.22, so it touches the deck.
                    // The closing Paint colours the hoops, not the barrel.
                    mesh.Paint(recipe.Timber.Shaded(site.Between(0.8f, 0.95f))).Lathe(new(side * 0.47f - 0.4f, 0.22f, 0),
                        Vector3.UnitX, [new(0.18f, 0), new(0.22f, 0.2f), new(0.22f, 0.6f), new(0.18f, 0.8f), new(0, 0.8f)], 12)
                        .Paint(s_steel.Shaded(0.6f));
                    foreach (float at in (float[])[0.12f, 0.68f])
                    {
                        // At 0.218 the hoop clears the tapering staves beneath it, which reach
                        // about 0.214 at most there.
                        mesh.Lathe(new(side * 0.47f - 0.4f + at, 0.22f, 0), Vector3.UnitX,
                            [new(0.218f, 0), new(0.218f, 0.05f)], 12);
                    }
                }
                mesh.Paint(recipe.Timber.Shaded(1.1f)).Box(new(0, 0.46f, 0), new(RestWidth, 0.05f, 0.36f), 0.01f);
                break;

            case DeckCover.Bundles:
                for (int row = 0; row < 2; row++)
                {
                    float y = 0.1f + 0.2f * row, half = RestWidth / 2 - 0.12f * row;
                    for (int cane = 0; cane < 7; cane++)
                    {
                        // Turning by 2.4 radians for each cane scatters the seven without a
                        // visible pattern, and the remainder by 3 sets how far each may lie to the
                        // front or back. Nothing here varies by chance, so both bundles have the
                        // same section.
                        var at = new Vector3(0, y + 0.07f * MathF.Sin(cane * 2.4f), 0.09f * MathF.Cos(cane * 2.4f) * (cane % 3));
                        mesh.Paint(Materials.Bamboo.Shaded(site.Between(0.85f, 1.1f)))
                            .Cylinder(at with { X = -half }, at with { X = half }, 0.045f, sides: 6);
                    }
                    mesh.Paint(Color.Hex(0x8C5C34));
                    foreach (float x in (float[])[-half + 0.15f, 0, half - 0.15f])
                        mesh.Torus(new(x, y, 0), Vector3.UnitX, 0.15f, 0.018f, 10, 4);
                }
                break;

            case DeckCover.Cushions:
                foreach (int row in (int[])[0, 1])
                {
                    // The upper cushion is narrower and shallower. Its stripe moves in by 0.03,
                    // half of the 0.06 lost in depth, and so stays just proud of the face towards
                    // the shooters.
                    mesh.Paint(Materials.Padding.Shaded(1 + 0.12f * row))
                        .Box(new(0, 0.12f + 0.23f * row, 0), new(RestWidth - 0.25f * row, 0.22f, 0.44f - 0.06f * row), 0.08f)
                        .Paint(recipe.Accent)
                        .Box(
                            new(0, 0.12f + 0.23f * row, 0.222f - 0.03f * row),
                            new(RestWidth - 0.3f - 0.25f * row, 0.05f, 0.01f));
                }
                break;
        }

        if (recipe.Deck.IsSnowy)
        {
            // The heights are fixed whichever cover was built; 0.44 is about the crown of the
            // sandbags, at 0.433.
            mesh.Paint(Materials.Snow).Sphere(new(0, 0.44f, 0), new Vector3(0.55f, 0.07f, 0.18f), 10)
                .Sphere(new(-0.55f, 0.3f, 0.05f), new Vector3(0.3f, 0.06f, 0.16f), 8);
        }
    }

    /// <summary>
    /// Runs anticlockwise from the lower left, cutting only the upper corners. The bevel must stay
    /// below half the width: for a plank, half the width is 0.144, and the top edge runs from
    /// -0.134 to 0.134.
    /// </summary>
    static Vector2[] Section(float width, float height, float bevel)
    {
        var (x, y) = (width / 2, height / 2);
        return [new(-x, -y), new(x, -y), new(x, y - bevel), new(x - bevel, y), new(bevel - x, y), new(-x, y - bevel)];
    }

    /// <summary>
    /// Turns a profile 0.5 long about the x axis, starting at -0.25 so that the bag is centred on
    /// the current origin. The flattened frame lowers its radius of 0.16 to 0.088 in height and
    /// leaves its depth.
    /// </summary>
    static void Sandbag(MeshBuilder mesh, Color color)
    {
        using var flattened = mesh.At(Vector3.Zero, scale: new Vector3(1, 0.55f, 1));
        mesh.Paint(color.Shaded(0.7f), -0.15f, color, 0.1f).Lathe(new(-0.25f, 0, 0), Vector3.UnitX,
            [new(0, 0), new(0.1f, 0.01f), new(0.145f, 0.06f), new(0.16f, 0.25f), new(0.145f, 0.44f), new(0.1f, 0.49f),
                new(0, 0.5f)], 10);
    }
}
