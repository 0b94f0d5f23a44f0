/*
 * Builds the mesh that stands behind a still target board, in the make and colours of an arena's
 * recipe. Of looks the recipe up in s_made and calls Build only when it finds nothing; Easel is
 * built without a recipe as the class is initialised. Build adds the shapes of one Mount to a
 * MeshBuilder, with helpers for parts such as logs and drums. Paint sets the colour of the shapes
 * after it, so the order of calls matters. Paired shapes are drawn at +x inside MirrorX, and those
 * that span the middle or differ between the sides are drawn outside it.
 */
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>What a still board stands on, one make for each kind of place.</summary>
enum Mount
{
    /// <summary>
    /// A value picks its case in Build; one without a case there would give a mesh with no shapes.
    /// </summary>
    Easel, LogFrame, RanchGate, SteelBeams, LashedPoles, StoneArch, DrumScaffold, Cask, Billboard, BasaltColumns, Gateway, Sled,
    Podium, Trestle, CrystalPosts,
}

/// <summary>
/// The mounts of the still boards. Each is one mesh about the board, whose centre is <see cref="BoardStands.Height"/> up: what
/// stands beside the board or over it keeps clear of its rim, what stands below keeps behind its plate, and all of it stands
/// well behind the face, so that none of it hides a ring or a number.
/// </summary>
static class Mounts
{
    /// <summary>The plane of a mount's frame, behind the board and out of the way of its jolt.</summary>
    public const float Back = -0.38f;

    /// <summary>Where the uprights of a frame round the board stand, clear of its rim.</summary>
    const float Side = 1.4f;

    /// <summary>The height of a beam over the board, clear of its rim.</summary>
    const float Over = 4.15f;

    /// <summary>
    /// The top of the board's rim, 3.8 up. A beam at Over is centred 0.35 above it, so half the
    /// beam's thickness must stay under that.
    /// </summary>
    const float Top = BoardStands.Height + 1.1f;

    /// <summary>
    /// These colours do not depend on the arena; timber, accent and stone can come from its recipe.
    /// Static initialisers run from top to bottom and Easel calls Build in its own, so a colour
    /// that the easel uses has to be declared above it.
    /// </summary>
    static readonly Color s_rope = Color.Hex(0xC8A470);
    static readonly Color s_bark = Color.Hex(0x6E4C30);
    static readonly Color s_snow = Color.Hex(0xF4F8FF);
    static readonly Color s_leaf = Color.Hex(0x3C8C34);
    static readonly Color s_hazard = Color.Hex(0xFFC020);
    static readonly Color s_navy = Color.Hex(0x22407A);
    static readonly Color s_basalt = Color.Hex(0x3C3640);
    static readonly Color s_lacquer = Color.Hex(0xD8322A);
    static readonly Color s_olive = Color.Hex(0x5C6A3C);
    static readonly Color s_sacking = Color.Hex(0xC8B488);

    /// <summary>
    /// Entries are not removed, so a mesh lives as long as the program and is shared by the stands
    /// of its arena. Null cannot be a key, so the easel goes straight to Build.
    /// </summary>
    static readonly Dictionary<ArenaRecipe, Mesh> s_made = [];

    /// <summary>The stand that an arena's boards come on, made once for the arena.</summary>
    public static Mesh Of(ArenaRecipe recipe) =>
        s_made.TryGetValue(recipe, out var mesh) ? mesh : s_made[recipe] = Build(recipe.Mount, recipe);

    /// <summary>The mount of boards seen outside an arena: the plain easel of a club.</summary>
    public static Mesh Easel { get; } = Build(Mount.Easel, null);

    static Mesh Build(Mount mount, ArenaRecipe? recipe)
    {
        var mesh = new MeshBuilder();
        // Only Easel passes no recipe, and it then gets the plain timber and red.
        var timber = recipe?.Timber ?? Timber;
        var accent = recipe?.Accent ?? Red;
        // The cases share one scope, so a local such as stone or columns needs a name that no
        // other case uses. Heights count from the ground, and a greater z is nearer to the front
        // of the board.
        switch (mount)
        {
            // The one mount without Hangers or a beam overhead: its legs end at 3.5, below the
            // rim's top at 3.8, and a short bar at the height of the board's centre lies right
            // behind it.
            case Mount.Easel:
                mesh.Paint(DarkTimber, 0, timber, 2.5f).MirrorX(half => half
                        .Beam(new(1.05f, 0, Back), new(0.42f, 3.5f, Back), 0.16f, 0.14f, 0.02f)
                        .Box(new(1.05f, 0.08f, Back), new(0.3f, 0.16f, 1.1f), 0.03f))
                    .Beam(new(0, 0, Back - 1.5f), new(0, 3.2f, Back - 0.1f), 0.14f, 0.14f, 0.02f)
                    .Box(new(0, 0.5f, Back + 0.1f), new(2.2f, 0.16f, 0.07f), 0.015f)
                    .Box(new(0, BoardStands.Height, Back + 0.12f), new(1.5f, 0.2f, 0.2f), 0.02f)
                    .Paint(Steel).MirrorX(half => half.Sphere(new(0.96f, 0.5f, Back + 0.14f), 0.035f, 8));
                break;

            case Mount.LogFrame:
                mesh.MirrorX(half =>
                {
                    Log(half, new(Side, 0, Back), new(Side - 0.05f, Over + 0.35f, Back), 0.15f, timber);
                    Log(half, new(Side, 2.1f, Back - 0.05f), new(Side + 0.1f, 0, Back - 1.3f), 0.1f, timber);
                    // The post leans in by 0.05 over a height of 4.5, so at the beam it is at 1.4
                    // - 0.05 * 4.15 / 4.5, about 1.354. The rope is centred at 1.36, and its
                    // radius of 0.17 clears the log's 0.15.
                    Lashing(half, new(Side - 0.04f, Over, Back), Vector3.UnitY, 0.17f);
                    Lashing(half, new(Side, 0.45f, Back), Vector3.UnitY, 0.17f);
                });
                // The beams reach across both posts, so they stay out of MirrorX, which would lay
                // them down twice.
                Log(mesh, new(-Side - 0.45f, Over, Back - 0.02f), new(Side + 0.45f, Over, Back - 0.02f), 0.12f, timber);
                Log(mesh, new(-Side - 0.3f, 0.45f, Back - 0.02f), new(Side + 0.3f, 0.45f, Back - 0.02f), 0.1f, timber);
                Hangers(mesh, s_rope);
                break;

            case Mount.RanchGate:
                var weathered = Color.Lerp(timber, Color.Hex(0xB8B0A4), 0.4f);
                mesh.Paint(weathered.Shaded(0.75f), 0, weathered, Over).MirrorX(half => half
                    .Box(new(Side, (Over + 0.3f) / 2, Back), new(0.22f, Over + 0.3f, 0.22f), 0.03f)
                    .Beam(new(Side, 1.6f, Back - 0.12f), new(Side - 0.9f, 0.45f, Back - 0.12f), 0.14f, 0.06f, 0.01f)
                    .Paint(Color.Hex(0x9C7A60)).Lump(new(Side, 0.15f, Back), new(0.45f, 0.3f, 0.4f), 3)
                    .Lump(new(Side + 0.3f, 0.1f, Back + 0.2f), new(0.25f, 0.18f, 0.22f), 5));
                mesh.Paint(weathered).Box(new(0, Over, Back + 0.02f), new(2 * Side + 0.8f, 0.24f, 0.12f), 0.02f)
                    .Box(new(0, 0.45f, Back + 0.02f), new(2 * Side + 0.2f, 0.18f, 0.1f), 0.02f);
                // MirrorX mirrors about x = 0, so the horns and eyes pair up on the skull only
                // when its centre is at x 0.
                Skull(mesh, new Vector3(0, Over + 0.3f, Back + 0.1f));
                Hangers(mesh, DarkSteel);
                break;

            case Mount.SteelBeams:
                mesh.MirrorX(half =>
                {
                    // IBeam sets no colour, so the caller paints first. The post starts at 0.2,
                    // just over the pallet's top at 0.16 + 0.025 = 0.185, and ends at 0.2 + 4.3 =
                    // 4.5.
                    IBeam(half.Paint(s_hazard), new(Side, 0.2f, Back), Over + 0.15f);
                    // Four bands at heights 0.45 to 1.35, on the front only. Their face is 0.12
                    // before the frame's plane and the flange's is 0.1125, so the bands show over
                    // the yellow.
                    for (int band = 0; band < 4; band++)
                        half.Paint(Ink).Box(new(Side, 0.45f + 0.3f * band, Back + 0.11f), new(0.28f, 0.12f, 0.02f));
                    half.Paint(DarkSteel).Box(new(Side, 0.21f, Back), new(0.6f, 0.04f, 0.6f));
                    half.Paint(Steel).Sphere(new(Side - 0.22f, 0.24f, Back + 0.22f), 0.04f, 6)
                        .Sphere(new(Side + 0.22f, 0.24f, Back + 0.22f), 0.04f, 6);
                });
                IBeam(mesh.Paint(s_hazard), new(-Side - 0.3f, Over, Back), 2 * Side + 0.6f, across: true);
                Pallet(mesh, timber, 2 * Side + 0.9f);
                Hangers(mesh, DarkSteel);
                break;

            case Mount.LashedPoles:
                mesh.MirrorX(half =>
                {
                    // Two poles lean across each other on either side. The front one has its foot
                    // at x 1.05, under the board, but by the height of the board's centre it has
                    // moved out to about 1.31, clear of the rim.
                    Log(half, new(Side - 0.35f, 0, Back + 0.35f), new(Side + 0.1f, Over + 0.45f, Back - 0.2f), 0.08f, timber);
                    Log(half, new(Side + 0.45f, 0, Back - 0.5f), new(Side - 0.2f, Over + 0.35f, Back + 0.05f), 0.08f, timber);
                    Lashing(half, new(Side - 0.05f, Over, Back - 0.05f), Vector3.UnitY, 0.12f);
                    half.Paint(s_snow).Lump(new(Side, 0.12f, Back), new(0.7f, 0.3f, 0.6f), 7);
                });
                Log(mesh, new(-Side - 0.6f, Over, Back - 0.06f), new(Side + 0.6f, Over, Back - 0.06f), 0.075f, timber);
                Log(mesh, new(-Side - 0.2f, 0.55f, Back - 0.02f), new(Side + 0.2f, 0.55f, Back - 0.02f), 0.07f, timber);
                for (float x = -Side - 0.4f; x < Side + 0.5f; x += 0.55f)
                    mesh.Paint(s_snow).Sphere(new(x, Over + 0.07f, Back - 0.06f), new Vector3(0.3f, 0.06f, 0.09f), 8);
                Hangers(mesh, s_rope);
                break;

            case Mount.StoneArch:
                var stone = recipe?.Deck.Surface ?? Color.Hex(0x9CA080);
                mesh.MirrorX(half =>
                {
                    for (int block = 0; block < 3; block++)
                    {
                        // Blocks are centred at 0.7, 2 and 3.3; being 1.26 high on a step of 1.3,
                        // they leave joints of 0.04. The faces of the block and its two panels lie
                        // 0.275, 0.29 and 0.31 before the frame's plane, which makes a stepped
                        // relief.
                        float y = 0.7f + 1.3f * block;
                        half.Paint(stone.Shaded(0.8f + 0.07f * (block % 2)))
                            .Box(new(Side + 0.1f, y, Back), new(0.6f, 1.26f, 0.55f), 0.06f)
                            .Paint(stone.Shaded(0.62f)).Box(new(Side + 0.1f, y, Back + 0.27f), new(0.36f, 0.8f, 0.04f), 0.02f)
                            .Paint(stone.Shaded(0.95f)).Box(new(Side + 0.1f, y, Back + 0.29f), new(0.16f, 0.4f, 0.04f), 0.02f);
                    }

                    Vine(half, new(Side + 0.42f, Over + 0.1f, Back + 0.3f), 2.6f, 11);
                    Vine(half, new(Side - 0.15f, Over - 0.05f, Back + 0.3f), 1.2f, 12);
                });
                mesh.Paint(stone.Shaded(0.9f)).Box(new(0, Over + 0.2f, Back), new(2 * Side + 1.1f, 0.6f, 0.6f), 0.07f);
                // Counting from -3 to 3 centres the seven panels, from x -1.44 to 1.44. They are
                // centred on the lintel's front face, so half their thickness shows.
                for (int glyph = -3; glyph <= 3; glyph++)
                {
                    mesh.Paint(stone.Shaded(0.6f))
                        .Box(new(glyph * 0.48f, Over + 0.2f, Back + 0.3f), new(0.32f, 0.32f, 0.03f), 0.02f);
                }
                Hangers(mesh, s_rope);
                break;

            case Mount.DrumScaffold:
                // The drums differ in colour, so they are drawn one by one and not in MirrorX.
                // They are 1 high, which is where the uprights start.
                Drum(mesh, new(Side, 0, Back), accent);
                Drum(mesh, new(-Side, 0, Back), s_olive);
                mesh.MirrorX(half =>
                {
                    half.Paint(Steel).Tube([new(Side, 1.0f, Back), new(Side, Over + 0.3f, Back)], 0.055f, sides: 8)
                        .Tube([new(Side, 1.4f, Back - 0.1f), new(Side - 0.9f, Over - 0.05f, Back - 0.1f)], 0.035f, sides: 6)
                        .Paint(DarkSteel).Box(new(Side, Over, Back), new(0.16f, 0.16f, 0.16f), 0.02f);
                });
                mesh.Paint(Steel).Tube([new(-Side - 0.3f, Over, Back), new(Side + 0.3f, Over, Back)], 0.05f, sides: 8)
                    .Tube([new(-Side, 1.15f, Back - 0.05f), new(Side, 1.15f, Back - 0.05f)], 0.04f, sides: 6);
                Hangers(mesh, DarkSteel);
                break;

            case Mount.Cask:
                mesh.MirrorX(half =>
                {
                    Barrel(half, new(Side, 0, Back), timber);
                    half.Paint(DarkTimber, 1.2f, timber, Over)
                        .Box(new(Side, (Over + 1.3f) / 2, Back), new(0.16f, Over - 1.2f, 0.16f), 0.02f);
                    // Five leaves, from 1.5 up to about 3.7. Shade and seed both come from the
                    // height, so a rebuild gives the same leaves: 1.5 gives a shade of 0.9 and the
                    // seed 15.
                    for (float y = 1.5f; y < Over; y += 0.55f)
                    {
                        half.Paint(s_leaf.Shaded(0.8f + 0.2f * (y % 1)))
                            .Lump(new(Side + 0.1f, y, Back + 0.08f), new(0.2f, 0.14f, 0.1f), (int)(y * 10));
                    }
                    Grapes(half, new(Side - 0.25f, Over - 0.25f, Back + 0.12f), 21);
                });
                mesh.Paint(timber).Box(new(0, Over, Back), new(2 * Side + 0.4f, 0.18f, 0.16f), 0.02f);
                for (float x = -Side - 0.1f; x < Side + 0.2f; x += 0.36f)
                {
                    mesh.Paint((x * 10 % 3 < 1.5f ? Color.Hex(0xC87828) : Color.Hex(0xA8A040)).Shaded(0.95f))
                        .Lump(new(x, Over + 0.08f, Back + 0.06f), new(0.22f, 0.13f, 0.12f), (int)(x * 10) + 40);
                }
                Hangers(mesh, s_rope);
                break;

            case Mount.Billboard:
                // The posts stand on footings 0.44 high. Half the sum of the two ends is the
                // centre and their difference the length, so (4.15 + 0.44) / 2 and 4.15 - 0.44
                // give a post from 0.44 to 4.15.
                mesh.MirrorX(half => half
                    .Paint(Color.Hex(0xA8A4A8)).Box(new(Side, 0.22f, Back), new(0.6f, 0.44f, 0.6f), 0.04f)
                    .Paint(DarkSteel).Box(new(Side, (Over + 0.44f) / 2, Back), new(0.14f, Over - 0.44f, 0.14f), 0.02f)
                    .Beam(new(Side, 1.8f, Back - 0.1f), new(Side, 0.44f, Back - 0.9f), 0.08f, 0.08f)
                    .Paint(Steel).Box(new(0.75f, Over + 0.25f, Back + 0.25f), new(0.34f, 0.12f, 0.22f), 0.03f)
                    .Beam(new(0.75f, Over + 0.25f, Back + 0.1f), new(0.75f, Over + 0.05f, Back - 0.05f), 0.04f, 0.04f)
                    .Paint(Paper).Box(new(0.75f, Over + 0.19f, Back + 0.3f), new(0.26f, 0.02f, 0.14f)));
                mesh.Paint(DarkSteel).Box(new(0, Over, Back), new(2 * Side + 0.4f, 0.16f, 0.16f), 0.02f)
                    .Paint(accent).Box(new(0, Over, Back + 0.085f), new(2 * Side + 0.3f, 0.06f, 0.02f));
                Hangers(mesh, DarkSteel);
                break;

            case Mount.BasaltColumns:
                (float X, float Height)[] columns =
                    [(Side - 0.05f, Over + 0.1f), (Side + 0.33f, Over - 0.9f), (Side + 0.15f, 1.7f)];
                mesh.MirrorX(half =>
                {
                    foreach (var (x, height) in columns)
                    {
                        // Only the column of 1.7 is below 2, and it steps 0.3 forward; the taller
                        // ones stay in the frame's plane.
                        var foot = new Vector3(x, 0, Back + (height < 2 ? 0.3f : 0));
                        half.Paint(s_basalt.Shaded(0.7f), 0, s_basalt.Shaded(1.2f), height)
                            .Cylinder(foot, foot + Vector3.UnitY * height, 0.22f, sides: 6, smooth: false);
                    }
                    half.Paint(Color.Hex(0x8C8088)).Lump(new(Side + 0.2f, 0.05f, Back + 0.3f), new(0.6f, 0.16f, 0.5f), 9);
                });
                // The underside is at 4.4 - 0.15 = 4.25, the top of the tallest column, so the two
                // heights must change together.
                mesh.Paint(s_basalt.Shaded(1.1f)).Box(new(0, Over + 0.25f, Back), new(2 * Side + 0.7f, 0.3f, 0.5f), 0.05f);
                Hangers(mesh, DarkSteel);
                break;

            case Mount.Gateway:
                mesh.MirrorX(half => half
                    .Paint(s_lacquer).Cylinder(new(Side, 0, Back), new(Side, Over + 0.3f, Back), 0.13f, 0.11f, sides: 12)
                    .Paint(Ink).Cylinder(new(Side, 0, Back), new(Side, 0.35f, Back), 0.16f, sides: 12)
                    .Beam(new(Side + 0.2f, Over + 0.45f, Back), new(Side + 0.75f, Over + 0.62f, Back), 0.16f, 0.3f));
                // The lower beam lies between 3.92 and 4.08, over the rim's top at 3.8, and the
                // short strut from 4.07 to 4.43 ties it to the lintel. The upturned ends drawn
                // with the posts start at x 1.6, inside the black lintel that ends at 1.65.
                mesh.Paint(s_lacquer).Box(new(0, Over - 0.15f, Back), new(2 * Side + 0.8f, 0.16f, 0.14f), 0.02f)
                    .Paint(Ink).Box(new(0, Over + 0.42f, Back), new(2 * Side + 0.5f, 0.16f, 0.32f), 0.03f)
                    .Paint(s_lacquer).Box(new(0, Over + 0.26f, Back), new(2 * Side + 0.4f, 0.14f, 0.24f), 0.02f)
                    .Box(new(0, Over + 0.1f, Back), new(0.16f, 0.36f, 0.12f));
                Hangers(mesh, s_lacquer.Shaded(0.6f));
                break;

            case Mount.Sled:
                mesh.MirrorX(half =>
                {
                    // A length of 4.05 about 2.225 puts the post's foot at 0.2, on a runner whose
                    // top is at 0.19. The runner's nose comes forward to z 0.67, in front of the
                    // board, but rises only to about 0.4, far below it.
                    half.Paint(accent).Box(new(Side, (Over + 0.3f) / 2, Back), new(0.16f, Over - 0.1f, 0.16f), 0.02f)
                        .Paint(DarkSteel).Box(new(Side, 0.14f, Back), new(0.12f, 0.1f, 1.6f), 0.02f)
                        .Beam(new(Side, 0.14f, Back + 0.8f), new(Side, 0.4f, Back + 1.05f), 0.12f, 0.1f)
                        .Beam(new(Side, 0.18f, Back + 0.5f), new(Side, 1.2f, Back), 0.06f, 0.06f)
                        .Paint(s_snow).Sphere(new(Side, 0.22f, Back - 0.4f), new Vector3(0.25f, 0.08f, 0.45f), 8);
                });
                mesh.Paint(accent).Box(new(0, Over, Back), new(2 * Side + 0.36f, 0.18f, 0.18f), 0.02f)
                    .Paint(Steel).Box(new(0, 0.5f, Back), new(2 * Side, 0.12f, 0.12f), 0.02f)
                    .Tube([new(-Side, Over + 0.1f, Back), new(-Side, Over + 1.3f, Back)], 0.025f, sides: 5)
                    .Paint(Red).Sphere(new(-Side, Over + 1.32f, Back), 0.07f, 8);
                Hangers(mesh, DarkSteel);
                break;

            case Mount.Podium:
                // Each pair of the profile is a radius and a height. It starts and ends on the
                // axis, which closes the solid, and smoothing is off to keep the steps sharp. The
                // gold rings lie on the two step edges, so their radii and heights must follow the
                // profile.
                mesh.Paint(s_navy).Lathe(new(0, 0, Back), Vector3.UnitY,
                        [new(0, 0), new(2.0f, 0), new(2.0f, 0.2f), new(1.75f, 0.2f), new(1.75f, 0.4f), new(0, 0.4f)], 32,
                        smooth: false)
                    .Paint(Gold).Torus(new(0, 0.2f, Back), Vector3.UnitY, 2.0f, 0.03f, 32, 3)
                    .Torus(new(0, 0.4f, Back), Vector3.UnitY, 1.75f, 0.03f, 32, 3);
                mesh.MirrorX(half => half
                    .Paint(s_navy).Box(new(Side, (Over + 0.4f) / 2, Back), new(0.2f, Over - 0.4f, 0.2f), 0.04f)
                    .Paint(Gold).Sphere(new(Side, Over + 0.32f, Back), 0.16f, 12)
                    .Box(new(Side, 0.5f, Back), new(0.3f, 0.12f, 0.3f), 0.03f));
                mesh.Paint(s_navy).Box(new(0, Over, Back), new(2 * Side, 0.2f, 0.16f), 0.03f)
                    .Paint(Gold).Box(new(0, Over, Back + 0.085f), new(2 * Side - 0.1f, 0.05f, 0.02f))
                    .Slab(Outlines.Star(5, 0.3f, 0.13f), new Vector3(0, Over + 0.42f, Back), 0.06f, 0.01f);
                Hangers(mesh, Gold);
                break;

            case Mount.Trestle:
                mesh.MirrorX(half =>
                {
                    half.Paint(s_olive).Box(new(Side, (Over + 0.2f) / 2, Back), new(0.14f, Over + 0.2f, 0.14f), 0.02f)
                        .Beam(new(Side, 1.9f, Back), new(Side + 0.2f, 0, Back - 1.1f), 0.1f, 0.1f);
                    for (int sack = 0; sack < 3; sack++)
                    {
                        half.Paint(s_sacking.Shaded(0.85f + 0.06f * sack))
                            .Sphere(new(Side + (sack - 1) * 0.42f, 0.14f, Back + 0.2f), new Vector3(0.24f, 0.14f, 0.3f), 8);
                    }
                    half.Paint(s_sacking).Sphere(new(Side, 0.38f, Back + 0.2f), new Vector3(0.24f, 0.13f, 0.3f), 8);
                });
                mesh.Paint(s_olive).Box(new(0, Over, Back), new(2 * Side + 0.3f, 0.14f, 0.14f), 0.02f);
                // The whole part of x * 10 picks both colour and seed. At x -1.18 it is -11, whose
                // remainder is -1 and not 0, so the lump takes the second colour, with the seed
                // -11 + 20 = 9.
                for (float x = -Side - 0.2f; x < Side + 0.3f; x += 0.42f)
                {
                    mesh.Paint(((int)(x * 10) % 2 == 0 ? s_olive : Color.Hex(0x7C6C48)).Shaded(0.9f))
                        .Lump(new(x, Over + 0.04f, Back - 0.05f), new(0.26f, 0.14f, 0.18f), (int)(x * 10) + 20);
                }
                Hangers(mesh, DarkSteel);
                break;

            case Mount.CrystalPosts:
                Color[] crystals = [Color.Hex(0x9CE4F4), Color.Hex(0xC8B0FF), Color.Hex(0xFFC0E0)];
                mesh.MirrorX(half =>
                {
                    half.Paint(timber.Shaded(0.85f), 0, timber, Over)
                        .Cylinder(new(Side, 0, Back), new(Side, Over + 0.1f, Back), 0.15f, 0.12f, sides: 8, smooth: false);
                    // The factor i - 1 is -1, 0 and 1, so the crystals fan out from the middle
                    // one, with heights of 0.55, 0.43 and 0.31 on top. Their feet are sunk 0.05
                    // into the post. The low crystals set no colour and take that of the upper one
                    // just drawn. The count must not pass the number of colours.
                    for (int i = 0; i < 3; i++)
                    {
                        var foot = new Vector3(Side + 0.1f * (i - 1), Over + 0.05f, Back);
                        half.Paint(crystals[i]).Cone(foot, foot + new Vector3(0.15f * (i - 1), 0.55f - 0.12f * i, 0), 0.09f, 5,
                            smooth: false);
                        var low = new Vector3(Side + 0.25f * (i - 1), 0, Back + 0.25f);
                        half.Cone(low, low + new Vector3(0.12f * (i - 1), 0.45f, 0.05f), 0.1f, 5, smooth: false);
                    }
                });
                mesh.Paint(timber).Box(new(0, Over, Back), new(2 * Side + 0.3f, 0.14f, 0.14f), 0.02f);
                Hangers(mesh, Color.Hex(0x9CE4F4));
                break;
        }

        return mesh.Build();
    }

    /// <summary>Two cords from the beam over a board to the top of its rim, behind the face.</summary>
    static void Hangers(MeshBuilder mesh, Color color)
    {
        // The cords drop from 4.1 to 3.65 and come forward from z -0.18 to -0.1. At x 0.42 a
        // circle of radius 1.1 reaches up only to about 3.72, so they end just behind its edge. A
        // mount that calls this needs a beam at about Over that crosses x 0.42.
        mesh.Paint(color).MirrorX(half =>
            half.Tube([new(0.42f, Over - 0.05f, Back + 0.2f), new(0.42f, Top - 0.15f, -0.1f)], 0.022f, sides: 4));
    }

    static void Log(MeshBuilder mesh, Vector3 from, Vector3 to, float radius, Color timber)
    {
        // The trunk is bark, and a thin paler disc of 0.85 times its radius on each end shows the
        // cut wood. The two ends must differ, or Normalize has no direction to give. The builder
        // is left in the pale colour, so a caller paints again before it draws more.
        mesh.Paint(s_bark).Cylinder(from, to, radius, sides: 8).Paint(timber.Shaded(1.3f));
        var along = Vector3.Normalize(to - from) * 0.01f;
        mesh.Cylinder(from - along, from, radius * 0.85f, sides: 8).Cylinder(to, to + along, radius * 0.85f, sides: 8);
    }

    static void Lashing(MeshBuilder mesh, Vector3 center, Vector3 axis, float radius)
    {
        mesh.Paint(s_rope);
        // Two turns, 0.12 apart as long as the axis has a length of 1.
        foreach (float at in (float[])[-0.06f, 0.06f])
            mesh.Torus(center + axis * at, axis, radius, 0.03f, 10, 3);
    }

    /// <summary>An upright I-beam from its foot, or one lying along +x from its end.</summary>
    static void IBeam(MeshBuilder mesh, Vector3 from, float length, bool across = false)
    {
        var along = across ? Vector3.UnitX : Vector3.UnitY;
        var middle = from + along * (length / 2);
        var size = across ? new Vector3(length, 0.22f, 0.2f) : new Vector3(0.2f, length, 0.22f);
        var web = across ? new Vector3(length, 0.06f, 0.16f) : new Vector3(0.06f, length, 0.16f);
        // Only the depth is cut down, so the flanges keep the full length and width of the beam.
        // They sit 0.1 before and behind the middle, with the web between them.
        var flange = size with { Z = 0.025f };
        mesh.Box(middle + Vector3.UnitZ * 0.1f, flange).Box(middle - Vector3.UnitZ * 0.1f, flange).Box(middle, web);
    }

    static void Pallet(MeshBuilder mesh, Color timber, float width)
    {
        mesh.Paint(timber.Shaded(0.9f));
        foreach (float z in (float[])[-0.45f, 0, 0.45f])
            mesh.Box(new(0, 0.06f, Back + z), new(width, 0.12f, 0.14f), 0.01f);
        mesh.Paint(timber.Shaded(1.05f));
        for (float x = -width / 2 + 0.12f; x < width / 2; x += 0.3f)
            mesh.Box(new(x, 0.16f, Back), new(0.2f, 0.05f, 1.15f), 0.01f);
    }

    static void Drum(MeshBuilder mesh, Vector3 foot, Color paint)
    {
        mesh.Paint(paint.Shaded(0.8f), 0, paint, 1)
            .Lathe(foot, Vector3.UnitY,
                [new(0, 0), new(0.34f, 0), new(0.36f, 0.05f), new(0.36f, 0.95f), new(0.34f, 1), new(0, 1)], 12)
            .Paint(paint.Shaded(0.55f));
        foreach (float y in (float[])[0.33f, 0.66f])
            mesh.Torus(foot + Vector3.UnitY * y, Vector3.UnitY, 0.365f, 0.025f, 12, 3);
    }

    /// <summary>A cask standing on its end, hooped in iron.</summary>
    static void Barrel(MeshBuilder mesh, Vector3 foot, Color timber)
    {
        mesh.Paint(timber.Shaded(0.7f), 0, timber, 1.2f)
            .Lathe(foot, Vector3.UnitY,
                [new(0, 0), new(0.36f, 0), new(0.43f, 0.3f), new(0.43f, 0.9f), new(0.36f, 1.2f), new(0, 1.2f)], 14)
            .Paint(DarkSteel);
        // The wall bulges, so the hoops need two radii. At 0.12 and 1.08 the wall is 0.36 + 0.07 *
        // 0.4 = 0.388 from the axis and the hoop 0.4; at 0.45 and 0.75 the wall is 0.43 and the
        // hoop 0.435.
        foreach (float y in (float[])[0.12f, 0.45f, 0.75f, 1.08f])
            mesh.Torus(foot + Vector3.UnitY * y, Vector3.UnitY, y is > 0.3f and < 1 ? 0.435f : 0.4f, 0.03f, 14, 3);
    }

    static void Vine(MeshBuilder mesh, Vector3 top, float length, int seed)
    {
        var random = new CRandom((ulong)seed);
        // Six points, a fifth of the length apart: 2.6 gives steps of 0.52. The seed shifts the
        // sine, so vines with different seeds bend differently, and the same seed gives the same
        // vine again.
        Vector3[] path =
            [.. Enumerable.Range(0, 6).Select(i => top + new Vector3(0.08f * MathF.Sin(i * 1.7f + seed), -length * i / 5, 0))];
        mesh.Paint(s_leaf.Shaded(0.7f)).Tube(path, 0.025f, sides: 4).Paint(s_leaf);
        // The first point is left out, so the top of the vine stays bare. Each leaf draws its
        // offset first and its lump's seed second; a draw added or moved would change the leaves
        // after it.
        foreach (var point in path.Skip(1))
        {
            mesh.Lump(point + new Vector3(random.Range(-0.08f, 0.08f), 0, 0.04f), new Vector3(0.13f, 0.1f, 0.05f),
                random.Range(0, 100));
        }
    }

    static void Skull(MeshBuilder mesh, Vector3 center)
    {
        // The eyes are set 0.085 forward, so that they break through the front of the skull, whose
        // surface there is about 0.09 out.
        mesh.Paint(Paper).Sphere(center, new Vector3(0.17f, 0.2f, 0.1f), 10)
            .Sphere(center + new Vector3(0, -0.18f, 0.02f), new Vector3(0.09f, 0.1f, 0.07f), 8)
            .MirrorX(half => half.Tube([center + new Vector3(0.12f, 0.1f, 0), center + new Vector3(0.4f, 0.15f, 0),
                center + new Vector3(0.55f, 0.35f, -0.02f)], 0.05f, 0.015f, sides: 6))
            .Paint(Ink).MirrorX(half => half.Sphere(center + new Vector3(0.065f, 0.02f, 0.085f), 0.04f, 6));
    }

    static void Grapes(MeshBuilder mesh, Vector3 top, int seed)
    {
        mesh.Paint(s_leaf).Lump(top + new Vector3(0.05f, 0.12f, 0), new Vector3(0.2f, 0.1f, 0.06f), seed)
            .Paint(Color.Hex(0x5C2C78));
        for (int row = 0; row < 4; row++)
        {
            // The rows hold 4, 3, 2 and 1 grapes. Half of 3 - row is the middle of a row, and
            // dividing by 2f keeps the fraction: row 0 runs from -0.105 to 0.105 and row 1 from
            // -0.07 to 0.07. Odd grapes come 0.02 forward.
            for (int grape = 0; grape <= 3 - row; grape++)
                mesh.Sphere(top + new Vector3(0.07f * (grape - (3 - row) / 2f), -0.07f * row, 0.02f * (grape % 2)), 0.045f, 6);
        }
    }
}
