/*
 * Dresses the ground round each arena's target, with one public method for each arena, which takes
 * the site to build in and the distance from its middle to its side. The origin is the foot of the
 * setting, x runs to either hand, y up, and z grows towards the viewer, so what has a negative z
 * stands behind. Lit solids go into the mesh for things near the origin, glowing ones into the
 * site's unlit mesh, and whatever moves becomes a node under its root. The builders are shared and
 * keep their last paint, so each step paints before it models. Random touches come from the site's
 * seeded generator, so an added or dropped draw changes every later one.
 */
namespace Torvane.World;

/// <summary>
/// What stands beside each arena's targets, about their foot, in the place's own materials and story. All of it keeps outside
/// the half-width that a target needs, or behind it, and is modelled into the setting's merged meshes; a flag is the one thing
/// of a setting that moves.
/// </summary>
static class Surroundings
{
    static readonly Color s_rope = Color.Hex(0xC8A470);
    static readonly Color s_darkBark = Color.Hex(0x6E4C30);
    static readonly Color s_darkSteel = Color.Hex(0x3E4859);
    /// <summary>
    /// Painted only on the unlit mesh, so flames keep this brightness whatever light falls on the
    /// wood and stone round them.
    /// </summary>
    static readonly Color s_flame = Color.Hex(0xFFB040);
    static readonly Color s_olive = Color.Hex(0x5C6A3C);

    /// <summary>A log pile, a chopping block with its axe, and a lantern on a post.</summary>
    public static void PineLake(Site site, float edge)
    {
        // The key for the origin is the first stretch and the middle side, so every call that
        // passes this point gets the same builder, and the helpers that do so add to it too.
        var mesh = site.Near(Vector3.Zero);
        // Rows of four, three and two logs make nine. Each row shifts by 0.15, half the 0.3
        // between logs, and rises 0.26, so a log lies in the hollow of two below: centres are
        // about 0.3 apart on the slant as well, just over the 0.28 that the bark measures across.
        for (int row = 0; row < 3; row++)
        {
            for (int log = 0; log < 4 - row; log++)
            {
                var end = new Vector3(edge - 0.55f + 0.3f * log + 0.15f * row, 0.15f + 0.26f * row, -0.9f);
                // The pale disc is 0.02 narrower than the bark and stands 0.01 in front of the
                // log's end, so that it reads as a cut face within a ring of bark and doesn't
                // share a plane with it.
                mesh.Paint(s_darkBark.Shaded(site.Between(0.85f, 1.1f)))
                    .Cylinder(end, end + new Vector3(0, 0, -1.1f), 0.14f, sides: 7)
                    .Paint(site.Recipe.Timber.Shaded(1.35f)).Cylinder(end, end + new Vector3(0, 0, 0.01f), 0.12f, sides: 7);
            }
        }

        var block = new Vector3(-edge + 0.5f, 0, 1.4f);
        var top = block + Vector3.UnitY * 0.5f;
        // The axe head spans heights 0.49 to 0.61 and the block ends at 0.5, so the blade bites
        // into the wood and doesn't float above it.
        mesh.Paint(s_darkBark).Cylinder(block, top, 0.28f, sides: 9)
            .Paint(site.Recipe.Timber.Shaded(1.3f)).Cylinder(top, top + Vector3.UnitY * 0.01f, 0.25f, sides: 9)
            .Paint(site.Recipe.Timber).Beam(top + new Vector3(0.05f, 0, 0), top + new Vector3(0.4f, 0.45f, 0.1f), 0.05f, 0.04f)
            .Paint(Materials.Steel).Box(block + new Vector3(0.02f, 0.55f, 0), new(0.18f, 0.12f, 0.03f));
        Lantern(site, new Vector3(edge - 0.05f, 0, 0.6f), 2.6f, site.Recipe.Timber.Shaded(0.8f));
        Furniture.FlagPole(site, new Vector3(-edge + 0.05f, 0, -1.9f), 5.2f, WindFlag.Banner(site.Recipe.Accent).Scaled(1.1f));
    }

    /// <summary>A wagon wheel against the wall, a cactus in a cairn and a sign that points the way.</summary>
    public static void RedCanyon(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        var wood = Color.Lerp(site.Recipe.Timber, Color.Hex(0xB8B0A4), 0.4f);
        // Everything in this scope is modelled about the hub and leans with it. The iron tyre's
        // 0.74 radius, tilted by 14 degrees, reaches about 0.72 down, which is the hub's height,
        // so the wheel just meets the ground. The scope must end before the cairn, which is placed
        // in the setting's own coordinates.
        using (mesh.At(new Vector3(edge - 0.2f, 0.72f, -2.45f), new Vector3(-14, 8, 0)))
        {
            mesh.Paint(wood.Shaded(0.8f)).Torus(Vector3.Zero, Vector3.UnitZ, 0.68f, 0.09f, 20, 4)
                .Paint(s_darkSteel).Torus(Vector3.Zero, Vector3.UnitZ, 0.74f, 0.03f, 20, 3)
                .Paint(wood).Cylinder(new(0, 0, -0.08f), new(0, 0, 0.08f), 0.13f, sides: 8);
            // Ten spokes stand 36 degrees apart. Their 0.65 length ends inside the wooden rim,
            // which begins at about 0.635, so no gap shows. They take the wood painted for the
            // hub.
            for (int spoke = 0; spoke < 10; spoke++)
            {
                float angle = spoke * MathF.Tau / 10;
                mesh.Beam(Vector3.Zero, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 0.65f, 0.05f, 0.04f);
            }
        }

        var cairn = new Vector3(-edge + 0.3f, 0, 1.2f);
        mesh.Paint(site.Recipe.Land.Rock.Shaded(1.1f)).Lump(cairn + new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.28f, 0.45f), 4)
            .Lump(cairn + new Vector3(0.1f, 0.5f, 0), new Vector3(0.32f, 0.2f, 0.3f), 6);
        site.Put(site.Recipe.Tall, new Vector3(-edge - 0.3f, 0, -1.8f), 0.3f, keepsShape: true);

        var sign = new Vector3(edge + 0.1f, 0, 0.9f);
        // The board's outline has its tip at x 0.55, so the sign points to +x. The ink bar lies in
        // front of the board, since a bar in the same plane would flicker against it.
        mesh.Paint(wood.Shaded(0.8f)).Box(sign + new Vector3(0, 1.1f, 0), new(0.12f, 2.2f, 0.12f), 0.02f)
            .Paint(wood).Slab([new(-0.55f, -0.17f), new(0.35f, -0.17f), new(0.55f, 0), new(0.35f, 0.17f), new(-0.55f, 0.17f)],
                sign + new Vector3(-0.35f, 1.85f, 0.08f), 0.06f, 0.01f)
            .Paint(Materials.Ink).Box(sign + new Vector3(-0.4f, 1.85f, 0.115f), new(0.6f, 0.05f, 0.01f));
        Furniture.FlagPole(site, new Vector3(-edge + 0.1f, 0, -2.3f), 5.2f, WindFlag.Banner(site.Recipe.Accent).Scaled(1.1f));
    }

    /// <summary>Mooring bollards with their lines, a life ring on a post, pallets and cones.</summary>
    public static void CraneHarbour(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        // The side is used as a sign on x, so that one body models both halves of the setting as
        // mirror images. The methods below do the same.
        foreach (int side in (int[])[-1, 1])
        {
            var bollard = new Vector3(side * (edge - 0.45f), 0, 1.6f);
            mesh.Paint(s_darkSteel).Cylinder(bollard, bollard + Vector3.UnitY * 0.55f, 0.2f, 0.17f, sides: 10)
                .Sphere(bollard + Vector3.UnitY * 0.58f, new Vector3(0.26f, 0.1f, 0.26f), 10)
                .Paint(s_rope).Torus(bollard + Vector3.UnitY * 0.3f, Vector3.UnitY, 0.23f, 0.05f, 12, 4)
                .Torus(bollard + new Vector3(0, 0.04f, 0), Vector3.UnitY, 0.45f, 0.06f, 14, 4);
            var cone = new Vector3(side * (edge - 1.3f), 0, 2.4f);
            // The paper stripe must be wider than the cone where it sits. The cone has narrowed to
            // about 0.1 at height 0.25 and 0.074 at 0.34, and the stripe runs from 0.115 to 0.1,
            // so it stays outside all the way up.
            mesh.Paint(Materials.Ember).Cone(cone, cone + Vector3.UnitY * 0.6f, 0.17f, 10)
                .Paint(Materials.Paper)
                .Cylinder(cone + Vector3.UnitY * 0.25f, cone + Vector3.UnitY * 0.34f, 0.115f, 0.1f, sides: 10)
                .Paint(s_darkSteel).Box(cone + Vector3.UnitY * 0.02f, new(0.42f, 0.04f, 0.42f));
        }

        var post = new Vector3(-edge + 0.1f, 0, -1.2f);
        // The last paint here is for the loop that follows, which models the ring's bands without
        // painting again.
        mesh.Paint(Materials.Steel).Box(post + Vector3.UnitY * 1.1f, new(0.12f, 2.2f, 0.12f))
            .Paint(Color.Hex(0xFF5A3C)).Torus(post + new Vector3(0, 1.4f, 0.12f), Vector3.UnitZ, 0.34f, 0.14f, 16, 6)
            .Paint(Materials.Paper);
        // Bands sit at 45, 135, 225 and 315 degrees on the ring's 0.34 centre line. Each is a
        // flattened ball 0.09 in radius against the ring's 0.07, so it swells through the surface
        // and looks wrapped round it.
        for (int band = 0; band < 4; band++)
        {
            float angle = 45 + 90 * band;
            var at = post + new Vector3(0, 1.4f, 0.12f)
                + 0.34f * new Vector3(MathF.Cos(angle * Maths.DegToRad), MathF.Sin(angle * Maths.DegToRad), 0);
            mesh.Sphere(at, new Vector3(0.09f, 0.09f, 0.08f), 6);
        }

        // Pallets are 0.14 thick and 0.17 apart, which leaves a dark gap of 0.03 between them.
        // Each is a shade darker than the one below: 1.1, 1.02, then 0.94.
        for (int pallet = 0; pallet < 3; pallet++)
        {
            mesh.Paint(site.Recipe.Timber.Shaded(1.1f - 0.08f * pallet))
                .Box(new(edge + 0.1f, 0.08f + 0.17f * pallet, -1.4f), new(1.2f, 0.14f, 1.0f), 0.01f);
        }
        Furniture.FlagPole(site, new Vector3(edge - 0.1f, 0, -2.3f), 5.2f, WindFlag.Sock().Scaled(1.1f));
    }

    /// <summary>A snow bank along the wall, sandbags capped with snow, skis stuck upright and a red flag.</summary>
    public static void SnowPass(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        // Lumps 0.7 apart and 0.65 to either side of their centres overlap into one bank. The
        // height term is 0.35 in the middle and 0.55 at the edge, so the bank is lowest behind the
        // target. It divides by the edge, which must be above zero.
        for (float x = -edge - 2.5f; x < edge + 2.6f; x += 0.7f)
        {
            mesh.Paint(Materials.Snow.Shaded(site.Between(0.92f, 1)))
                .Lump(new(x, 0.2f, -2.2f + site.Between(-0.2f, 0.2f)),
                    new Vector3(0.65f, 0.35f + 0.2f * MathF.Abs(x) / edge, 0.55f), (int)site.Between(0, 100));
        }

        foreach (int side in (int[])[-1, 1])
            Sandbags(site, new Vector3(side * (edge - 0.2f), 0, 1.0f), 1.3f, 3, snowy: true);

        var skis = new Vector3(-edge + 0.15f, 0, -1.2f);
        // Both skis start from one foot and lean 8 degrees one way and 7 the other, so at a length
        // of 1.9 their tips stand about half a unit apart. Both also tip by 6 degrees towards or
        // away from the wall.
        foreach (var (lean, color) in ((float, uint)[])[(-8, 0xE8302C), (7, 0x3FA9FF)])
        {
            using (mesh.At(skis, new Vector3(-6, 0, lean)))
            {
                mesh.Paint(Color.Hex(color)).Box(new(0, 0.95f, 0), new(0.11f, 1.9f, 0.03f), 0.01f)
                    .Cylinder(new(0, 1.9f, 0.015f), new(0, 1.95f, 0.05f), 0.055f, sides: 6);
            }
        }
        // This mound covers the point where the two skis meet and pass into the ground.
        mesh.Paint(Materials.Snow).Lump(skis + new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.22f, 0.35f), 3);
        Furniture.FlagPole(site, new Vector3(edge - 0.1f, 0, -2.0f), 5.2f, WindFlag.Banner(site.Recipe.Accent).Scaled(1.15f));
    }

    /// <summary>Broken pillars under moss, a carved stone head, ferns, vines on the wall and two torches.</summary>
    public static void JungleRuins(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        // The ruins take the stone of the arena's deck, and the land's rock where the deck names
        // no surface.
        var stone = site.Recipe.Deck.Surface ?? site.Recipe.Land.Rock;
        foreach (int side in (int[])[-1, 1])
        {
            var stump = new Vector3(side * (edge + 0.2f), 0, -1.9f);
            float height = side > 0 ? 1.6f : 2.4f;
            // The paint runs from dark at height 0 to full stone at the pillar's top. The heights
            // are those of the setting, which match the pillar's own because it stands at 0. The
            // moss cap is 0.38 in radius over a 0.33 top, so it hangs over the rim.
            mesh.Paint(stone.Shaded(0.75f), 0, stone, height)
                .Cylinder(stump, stump + Vector3.UnitY * height, 0.36f, 0.33f, sides: 10)
                .Paint(Materials.Moss).Lump(stump + Vector3.UnitY * height, new Vector3(0.38f, 0.12f, 0.38f), side + 5);
            Torch(site, new Vector3(side * (edge - 0.1f), 0, 0.9f), 1.7f);
            // Three vines on each side, at 0.6, 1.15 and 1.7 in from the edge, hang from height
            // 1.08 down to 0.28.
            for (int drop = 0; drop < 3; drop++)
            {
                var top = new Vector3(side * (edge - 0.6f - 0.55f * drop), 1.08f, -2.55f);
                mesh.Paint(Materials.Moss.Shaded(0.75f))
                    .Tube([top, top + new Vector3(0.05f, -0.4f, 0.03f), top + new Vector3(-0.03f, -0.8f, 0.05f)], 0.025f,
                        sides: 4)
                    .Paint(Materials.Moss)
                    .Lump(top + new Vector3(0, -0.45f, 0.06f), new Vector3(0.14f, 0.1f, 0.05f), drop + side * 7);
            }
        }

        var head = new Vector3(-edge - 0.4f, 0, 0.2f);
        // The features are modelled on a block whose front is at z 0.4, and turn with it. Brow and
        // mouth reach 0.43 and the nose 0.47, so that they stand out in relief.
        using (mesh.At(head, new Vector3(0, 25, 0)))
        {
            mesh.Paint(stone.Shaded(0.85f)).Box(new(0, 0.55f, 0), new(0.9f, 1.1f, 0.8f), 0.08f)
                .Paint(stone.Shaded(0.6f)).Box(new(0, 0.72f, 0.41f), new(0.6f, 0.12f, 0.04f))
                .Box(new(0, 0.35f, 0.41f), new(0.42f, 0.1f, 0.04f))
                .Paint(stone.Shaded(1.05f)).Box(new(0, 0.55f, 0.43f), new(0.14f, 0.26f, 0.08f))
                .Paint(Materials.Moss).Lump(new(0.2f, 1.1f, 0), new Vector3(0.4f, 0.1f, 0.35f), 8);
        }
        site.Put(site.Recipe.Low, new Vector3(edge - 0.2f, 0, 1.6f), 0.7f, keepsShape: true);
    }

    /// <summary>Sandbag walls, jerry cans, a tyre and the airfield's windsock on its striped mast.</summary>
    public static void DesertAirfield(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        foreach (int side in (int[])[-1, 1])
            Sandbags(site, new Vector3(side * (edge - 0.1f), 0, 0.9f), 1.6f, 3, snowy: false);

        // Feet are 0.36 apart for cans 0.3 wide, and the cans turn by -10, 0 and 10 degrees, so
        // the row looks set down by hand. The middle one has its own colour.
        for (int can = 0; can < 3; can++)
        {
            var foot = new Vector3(-edge + 0.3f + 0.36f * can, 0, -1.1f - 0.05f * can);
            using (mesh.At(foot, new Vector3(0, 10 * can - 10, 0)))
            {
                mesh.Paint(can == 1 ? Color.Hex(0x68784C) : Color.Hex(0xD84838))
                    .Box(new(0, 0.3f, 0), new(0.3f, 0.6f, 0.16f), 0.03f)
                    .Paint(s_darkSteel).Box(new(0.06f, 0.64f, 0), new(0.1f, 0.08f, 0.08f))
                    .Box(new(-0.05f, 0.63f, 0), new(0.14f, 0.04f, 0.04f));
            }
        }

        // The tyre lies flat: its centre is at 0.13, half of its 0.26 thickness, so that it rests
        // on the ground. The hub's 0.22 radius just passes the tyre's inner edge at 0.21 and
        // closes the hole.
        var tyre = new Vector3(edge - 1.0f, 0.13f, 2.3f);
        mesh.Paint(Color.Hex(0x2C2C30)).Torus(tyre, Vector3.UnitY, 0.34f, 0.26f, 14, 6)
            .Paint(Materials.Steel).Cylinder(tyre - Vector3.UnitY * 0.05f, tyre + Vector3.UnitY * 0.05f, 0.22f, sides: 10);

        var mast = new Vector3(edge - 0.1f, 0, -2.2f);
        // Five stripes, each a unit high, make a mast of five units, orange at the foot and the
        // top.
        for (int stripe = 0; stripe < 5; stripe++)
        {
            mesh.Paint(stripe % 2 == 0 ? Materials.Ember : Materials.Paper)
                .Cylinder(mast + Vector3.UnitY * stripe, mast + Vector3.UnitY * (stripe + 1), 0.07f, 0.06f, sides: 8);
        }
        // The sock swings in the wind, so it is a node of its own and not part of the merged mast.
        // It hangs at 4.7, just below the top.
        site.Root.Containing(WindFlag.Sock().Scaled(1.2f).Placed(mast + Vector3.UnitY * 4.7f));
    }

    /// <summary>Rows of vines on their wires, hung with grapes, and a crate of the harvest.</summary>
    public static void AutumnVineyard(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        Color[] leaves = [Color.Hex(0xC87828), Color.Hex(0xA8A040), Color.Hex(0xC03C28)];
        foreach (int side in (int[])[-1, 1])
        {
            foreach (float z in (float[])[-1.6f, 0.6f])
            {
                // Both ends carry the side's sign, so each row starts 0.6 inside the edge and runs
                // 3 units outwards. The edge must be more than 0.6 for a row to begin on its own
                // side.
                float near = side * (edge - 0.6f), far = side * (edge + 2.4f);
                mesh.Paint(site.Recipe.Timber.Shaded(0.7f));
                foreach (float x in (float[])[near, (near + far) / 2, far])
                    mesh.Box(new(x, 0.7f, z), new(0.09f, 1.4f, 0.09f), 0.01f);
                mesh.Paint(s_darkSteel);
                foreach (float y in (float[])[0.75f, 1.25f])
                    mesh.Tube([new(near, y, z), new(far, y, z)], 0.008f, sides: 3);
                // The step has the side's sign and the test compares distances from the middle, so
                // one loop serves both hands. With an edge of 2 the left row goes -1.4, -1.82 and
                // on to -4.34, stopping short of -4.4: eight clumps of leaves.
                for (float x = near; MathF.Abs(x) < MathF.Abs(far); x += side * 0.42f)
                {
                    mesh.Paint(leaves[(int)site.Between(0, leaves.Length)])
                        .Lump(new(x, site.Between(0.85f, 1.4f), z + site.Between(-0.1f, 0.1f)), new Vector3(0.3f, 0.22f, 0.18f),
                            (int)site.Between(0, 100));
                    // The draw is made for every clump, whether or not grapes hang there. The
                    // grapes leave the builder purple, which is harmless because the next clump
                    // paints first.
                    if (site.Between(0, 1) < 0.45f)
                        Grapes(mesh, new Vector3(x + 0.08f, 0.8f, z + 0.14f));
                }
            }
        }

        var crate = new Vector3(-edge + 1.0f, 0, 2.2f);
        mesh.Paint(site.Recipe.Timber).Box(crate + Vector3.UnitY * 0.22f, new(0.8f, 0.44f, 0.55f), 0.02f)
            .Paint(site.Recipe.Timber.Shaded(0.7f)).Box(crate + new Vector3(0, 0.36f, 0.28f), new(0.82f, 0.06f, 0.02f));
        // Bunches stand at -0.27, -0.09, 0.09 and 0.27 across the crate. The lowest grape of each
        // is centred on the crate's top, 0.44, so the bunches sit half a grape deep in it.
        for (int bunch = 0; bunch < 4; bunch++)
            Grapes(mesh, crate + new Vector3(-0.27f + 0.18f * bunch, 0.56f, 0.05f * (bunch % 2)));
        Furniture.FlagPole(site, new Vector3(edge + 0.1f, 0, -2.5f), 5.2f, WindFlag.Banner(site.Recipe.Accent).Scaled(1.1f));
    }

    /// <summary>Air-conditioning units, a vent stack and a string of lights from the frame to a post.</summary>
    public static void TwilightRooftops(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        foreach (int side in (int[])[-1, 1])
        {
            // The right unit stands behind the target and the left one in front, which breaks the
            // symmetry.
            var unit = new Vector3(side * (edge + 0.1f), 0, side > 0 ? -1.6f : 0.9f);
            mesh.Paint(Color.Hex(0xC8CCD4)).Box(unit + Vector3.UnitY * 0.45f, new(1.0f, 0.9f, 0.8f), 0.03f)
                .Paint(s_darkSteel)
                .Cylinder(unit + new Vector3(0, 0.45f, 0.4f), unit + new Vector3(0, 0.45f, 0.42f), 0.32f, sides: 14)
                .Paint(Color.Hex(0x6C7080));
            // Each bar crosses the hub, so three of them at 0, 60 and 120 degrees look like six
            // blades. They lie just in front of the dark disc, whose face is at 0.42.
            for (int blade = 0; blade < 3; blade++)
            {
                using (mesh.At(unit + new Vector3(0, 0.45f, 0.43f), new Vector3(0, 0, 60 * blade)))
                    mesh.Box(Vector3.Zero, new(0.56f, 0.07f, 0.01f));
            }
        }

        var vent = new Vector3(-edge + 0.2f, 0, -2.0f);
        mesh.Paint(Materials.Steel).Cylinder(vent, vent + Vector3.UnitY * 1.8f, 0.15f, sides: 10)
            .Cylinder(vent + Vector3.UnitY * 1.8f, vent + new Vector3(0, 1.95f, 0), 0.26f, 0.1f, sides: 10);

        var post = new Vector3(edge + 0.4f, 0, -1.0f);
        mesh.Paint(s_darkSteel).Box(post + Vector3.UnitY * 1.6f, new(0.08f, 3.2f, 0.08f));
        var from = new Vector3(-edge - 0.4f, 3.1f, -1.0f);
        var to = post + Vector3.UnitY * 3.15f;
        const int bulbs = 14;
        // A point on the straight line between the ends, lowered by 1.4 t (1 - t), where t is the
        // step's share of the whole. The sag is zero at both ends and greatest at step 7, where it
        // is 0.35. The step is a float, so that the division keeps its fraction and half steps
        // work.
        Vector3 At(float step) => Vector3.Lerp(from, to, step / bulbs) - Vector3.UnitY * 1.4f * step / bulbs * (1 - step / bulbs);
        site.Cloth.Paint(Materials.Ink).Tube([.. Enumerable.Range(0, bulbs + 1).Select(step => At(step))], 0.012f, sides: 3);
        Color[] colors = [Materials.Gold, site.Recipe.Accent, Color.Hex(0x8CE0FF)];
        // Bulbs hang at half steps, midway between the cable's corners, and take the three colours
        // in turn. They go into the unlit mesh, so they look lit at dusk.
        for (int bulb = 0; bulb < bulbs; bulb++)
            site.Lights.Paint(colors[bulb % colors.Length]).Sphere(At(bulb + 0.5f) - Vector3.UnitY * 0.07f, 0.06f, 6);
    }

    /// <summary>Drifts of ash, cracks that glow, a hot vent and a warning sign.</summary>
    public static void VolcanicCoast(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        var ash = Color.Hex(0x8C8488);
        foreach (int side in (int[])[-1, 1])
        {
            // Heaps step 0.6 outwards and 1.3 forwards, so each side's drift runs in a slant from
            // behind the target. The last argument comes to 7 to 9 on the left and 13 to 15 on the
            // right, so no two heaps share one.
            for (int heap = 0; heap < 3; heap++)
            {
                mesh.Paint(ash.Shaded(site.Between(0.8f, 1.05f)))
                    .Lump(new(side * (edge - 0.4f + 0.6f * heap), 0.05f, -1.8f + 1.3f * heap), new Vector3(0.6f, 0.22f, 0.5f),
                        heap + 3 * side + 10);
            }
        }

        var glow = site.Lights.Paint(Materials.Ember);
        for (int crack = 0; crack < 7; crack++)
        {
            var start = new Vector3(site.Between(-edge - 1.5f, edge + 1.5f), 0.03f, site.Between(-0.5f, 2.5f));
            // No crack starts at the target's foot. One that would is dropped and not drawn again,
            // so seven is the most there can be, and a dropped one uses two random draws where a
            // kept one uses six.
            if (MathF.Abs(start.X) < 1.3f && start.Z < 1.2f)
                continue;
            glow.Tube([start, start + new Vector3(site.Between(-0.6f, 0.6f), 0, site.Between(0.2f, 0.6f)),
                start + new Vector3(site.Between(-0.8f, 0.8f), 0, site.Between(0.7f, 1.1f))], 0.03f, sides: 3);
        }

        var vent = new Vector3(edge - 0.6f, 0, 2.0f);
        mesh.Paint(Materials.Basalt).Cylinder(vent, vent + Vector3.UnitY * 0.45f, 0.5f, 0.25f, sides: 8, smooth: false);
        // A flattened ball of 0.22 fills the vent's mouth, whose rim is 0.25 in radius, and so
        // looks like a pool of lava in it.
        site.Lights.Paint(Materials.Ember).Sphere(vent + Vector3.UnitY * 0.45f, new Vector3(0.22f, 0.03f, 0.22f), 8);

        var sign = new Vector3(-edge + 0.2f, 0, -0.8f);
        mesh.Paint(Materials.Steel).Box(sign + Vector3.UnitY * 0.8f, new(0.08f, 1.6f, 0.08f))
            .Paint(Materials.Gold)
            .Slab([new(-0.42f, -0.36f), new(0.42f, -0.36f), new(0, 0.38f)], sign + new Vector3(0, 1.75f, 0.06f), 0.04f, 0.01f)
            .Paint(Materials.Ink).Box(sign + new Vector3(0, 1.78f, 0.09f), new(0.07f, 0.3f, 0.01f))
            .Box(sign + new Vector3(0, 1.55f, 0.09f), new(0.07f, 0.07f, 0.01f));
    }

    /// <summary>Stone lanterns either side and a tall banner on a bamboo pole.</summary>
    public static void BambooTerraces(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        var stone = Color.Hex(0xA8ACA4);
        foreach (int side in (int[])[-1, 1])
        {
            var foot = new Vector3(side * (edge - 0.35f), 0, 1.0f);
            // The lantern is stacked from the ground, each part starting where the last ends: base
            // to 0.16, shaft to 0.95, plate to 1.05, lamp house to 1.39 and a four-sided roof to
            // 1.7. To change one height, move all that stands above it.
            mesh.Paint(stone.Shaded(0.8f)).Box(foot + Vector3.UnitY * 0.08f, new(0.6f, 0.16f, 0.6f), 0.02f)
                .Paint(stone).Cylinder(foot + Vector3.UnitY * 0.16f, foot + Vector3.UnitY * 0.95f, 0.1f, sides: 8)
                .Box(foot + Vector3.UnitY * 1.0f, new(0.5f, 0.1f, 0.5f), 0.02f)
                .Box(foot + Vector3.UnitY * 1.22f, new(0.36f, 0.34f, 0.36f), 0.02f)
                .Cone(foot + Vector3.UnitY * 1.39f, foot + Vector3.UnitY * 1.7f, 0.38f, 4, smooth: false)
                .Sphere(foot + Vector3.UnitY * 1.74f, 0.06f, 6);
            // The lamp house's front is at z 0.18 and this pane spans 0.18 to 0.19, so it shows on
            // the face turned to the viewer.
            site.Lights.Paint(s_flame).Box(foot + new Vector3(0, 1.22f, 0.185f), new(0.18f, 0.16f, 0.01f));
            site.Put(site.Recipe.Low, new Vector3(side * (edge + 0.4f), 0, -1.6f), 0.8f, keepsShape: true);
        }

        var pole = new Vector3(-edge + 0.2f, 0, -2.1f);
        mesh.Paint(Materials.Bamboo).Cylinder(pole, pole + Vector3.UnitY * 4.9f, 0.06f, 0.045f, sides: 8);
        site.Root.Containing(WindFlag.Banner(site.Recipe.Accent).Scaled(1.2f).Placed(pole + Vector3.UnitY * 4.5f));
    }

    /// <summary>Fuel drums, a dish on a mast, crates and drifts of snow.</summary>
    public static void AuroraStation(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        for (int drum = 0; drum < 3; drum++)
        {
            // The remainder picks the place on the ground and the whole division the layer. Drums
            // 0 and 1 stand side by side, and drum 2 has the place of drum 0 but a height of 0.9,
            // so it stands on top of it. The snow on drum 0 is then hidden inside drum 2.
            var foot = new Vector3(edge - 0.3f + 0.55f * (drum % 2), 0.9f * (drum / 2), -1.3f + 0.5f * (drum % 2));
            mesh.Paint(site.Recipe.Accent).Cylinder(foot, foot + Vector3.UnitY * 0.9f, 0.28f, sides: 12)
                .Paint(s_darkSteel).Torus(foot + Vector3.UnitY * 0.3f, Vector3.UnitY, 0.285f, 0.02f, 12, 3)
                .Torus(foot + Vector3.UnitY * 0.6f, Vector3.UnitY, 0.285f, 0.02f, 12, 3)
                .Paint(Materials.Snow).Sphere(foot + Vector3.UnitY * 0.9f, new Vector3(0.26f, 0.05f, 0.26f), 10);
        }

        var mast = new Vector3(-edge + 0.1f, 0, -2.0f);
        mesh.Paint(Materials.Steel).Tube([mast, mast + Vector3.UnitY * 3.4f], 0.05f, sides: 6)
            .Paint(Materials.Paper).Lathe(mast + new Vector3(0.1f, 3.0f, 0.1f), new Vector3(0.4f, 0.3f, 0.6f),
                [new(0, 0.1f), new(0.3f, 0.05f), new(0.45f, 0)], 14)
            .Paint(s_darkSteel)
            .Tube([mast + new Vector3(0.1f, 3.0f, 0.1f), mast + new Vector3(0.3f, 3.15f, 0.4f)], 0.015f, sides: 3);
        mesh.Paint(Color.Hex(0xD84838)).Box(new(-edge + 0.3f, 0.3f, 1.4f), new(0.6f, 0.6f, 0.6f), 0.02f)
            .Paint(Materials.Snow).Sphere(new(-edge + 0.3f, 0.61f, 1.4f), new Vector3(0.29f, 0.05f, 0.29f), 8);
        foreach (int side in (int[])[-1, 1])
        {
            mesh.Paint(Materials.Snow).Lump(new(side * (edge - 1.0f), 0.05f, 2.2f), new Vector3(0.9f, 0.25f, 0.6f), 20 + side);
        }
        Furniture.FlagPole(site, new Vector3(edge + 0.5f, 0, -2.4f), 5.2f, WindFlag.Sock().Scaled(1.1f));
    }

    /// <summary>Gold stanchions with red ropes either side, and floodlights on their stands.</summary>
    public static void HallOfFame(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        foreach (int side in (int[])[-1, 1])
        {
            // The posts run from near the front middle outwards and back. The first stands at 0.9
            // on each side, which leaves an opening 1.8 wide before the target.
            Vector3[] posts = [new(side * 0.9f, 0, 2.6f), new(side * (edge - 0.2f), 0, 2.1f), new(side * (edge + 0.3f), 0, 0.6f)];
            mesh.Paint(Materials.Gold);
            foreach (var post in posts)
            {
                mesh.Cylinder(post, post + Vector3.UnitY * 0.05f, 0.18f, sides: 12)
                    .Cylinder(post, post + Vector3.UnitY * 0.95f, 0.04f, sides: 8).Sphere(post + Vector3.UnitY * 1.0f, 0.07f, 8);
            }
            mesh.Paint(Color.Hex(0xC0182C));
            // Three posts carry two ropes. Each goes through a point 0.25 below the middle of its
            // span, so that it hangs slack.
            for (int span = 0; span + 1 < posts.Length; span++)
            {
                Vector3 from = posts[span] + Vector3.UnitY * 0.9f, to = posts[span + 1] + Vector3.UnitY * 0.9f;
                mesh.Tube([from, (from + to) / 2 - Vector3.UnitY * 0.25f, to], 0.035f, sides: 5);
            }

            var stand = new Vector3(side * (edge + 0.2f), 0, -1.8f);
            var lamp = stand + Vector3.UnitY * 2.55f;
            mesh.Paint(s_darkSteel);
            foreach (var leg in (Vector3[])[new(-0.3f, 0, 0.2f), new(0.3f, 0, 0.2f), new(0, 0, -0.35f)])
                mesh.Tube([stand + leg, lamp], 0.03f, sides: 4);
            var aim = new Vector3(20, side * 20, 0);
            // The housing and its glass are in different builders, since one is lit and the other
            // glows, so the same placing is set on both. The glass is at 0.13, just clear of the
            // housing's front at 0.125.
            using (mesh.At(lamp, aim))
                mesh.Box(Vector3.Zero, new(0.6f, 0.45f, 0.25f), 0.04f);
            using (site.Lights.At(lamp, aim))
                site.Lights.Paint(Color.Hex(0xFFF4D0)).Panel(new(0, 0, 0.13f), new(0.5f, 0.36f));
        }
    }

    /// <summary>Sandbag walls, ammunition boxes, a tank trap and a camouflage net on poles.</summary>
    public static void Outpost(Site site, float edge)
    {
        var mesh = site.Near(Vector3.Zero);
        Sandbags(site, new Vector3(edge - 0.2f, 0, 0.8f), 1.8f, 3, snowy: false);
        for (int box = 0; box < 3; box++)
        {
            // Boxes 0 and 1 lie on the ground, one behind the other. Box 2 has the depth of box 0
            // and is raised by 0.32, a box's height, so it rests on it, pushed 0.2 aside.
            var at = new Vector3(-edge + 0.5f + 0.1f * box, 0.16f + 0.32f * (box / 2), 1.6f - 0.62f * (box % 2));
            mesh.Paint(s_olive.Shaded(0.9f + 0.08f * box)).Box(at, new(0.8f, 0.32f, 0.45f), 0.02f)
                .Paint(Materials.Gold).Box(at + new Vector3(-0.2f, 0.02f, 0.23f), new(0.22f, 0.08f, 0.01f))
                .Paint(s_darkSteel).Box(at + new Vector3(0, 0.17f, 0), new(0.3f, 0.03f, 0.06f));
        }

        var net = new Vector3(-edge - 0.2f, 0, -1.8f);
        mesh.Paint(s_olive.Shaded(0.7f)).Box(net + new Vector3(-0.6f, 1.0f, 0), new(0.07f, 2.0f, 0.07f))
            .Box(net + new Vector3(0.6f, 1.2f, 0), new(0.07f, 2.4f, 0.07f));
        // Nine lumps 0.2 apart, each wider than that, merge into one net slung between the poles.
        // The sine gives a small wave without using random draws, and every third lump is brown.
        for (int knot = 0; knot < 9; knot++)
        {
            mesh.Paint(knot % 3 == 0 ? Color.Hex(0x7C6C48) : s_olive.Shaded(0.9f + 0.04f * (knot % 2)))
                .Lump(net + new Vector3(-0.8f + 0.2f * knot, 2.1f + 0.08f * MathF.Sin(knot), 0.05f),
                    new Vector3(0.22f, 0.2f, 0.2f), knot + 30);
        }
        site.Put([Things.TankTrap()], new Vector3(-edge + 0.2f, 0, 0.2f), 0.6f, keepsShape: true);
        Furniture.FlagPole(site, new Vector3(edge + 0.1f, 0, -2.3f), 5.2f, WindFlag.Banner(site.Recipe.Accent).Scaled(1.1f));
    }

    /// <summary>Clusters of crystal, cairns of pale stone and a flag in the arena's colour.</summary>
    public static void SaltFlats(Site site, float edge)
    {
        foreach (int side in (int[])[-1, 1])
        {
            // The arena's tall props, scaled to a small fraction, serve as clusters: a larger one
            // behind and one under half its size in front.
            site.Put(site.Recipe.Tall, new Vector3(side * (edge + 0.2f), 0, -2.0f), 0.16f, keepsShape: true);
            site.Put(site.Recipe.Tall, new Vector3(side * (edge - 0.5f), 0, 1.3f), 0.07f, keepsShape: true);
            var cairn = new Vector3(side * (edge - 0.1f), 0, -0.2f);
            var mesh = site.Near(Vector3.Zero);
            // Stones shrink from 0.36 to 0.15 across. They are 0.22 apart in height and 0.12 above
            // and below their centres, so each sinks 0.02 into the next, and they shift by 0.04 in
            // turn.
            for (int stone = 0; stone < 4; stone++)
            {
                float size = 0.36f - 0.07f * stone;
                mesh.Paint(Color.Hex(0xF4ECEA).Shaded(0.92f + 0.03f * stone))
                    .Lump(cairn + new Vector3(0.04f * (stone % 2), 0.1f + 0.22f * stone, 0),
                        new Vector3(size, 0.12f, size * 0.9f), stone + side * 4);
            }
        }
        Furniture.FlagPole(site, new Vector3(-edge + 0.1f, 0, -2.5f), 5.2f, WindFlag.Banner(site.Recipe.Accent).Scaled(1.1f));
    }

    /// <summary>A wall of sandbags in courses, their joints staggered, from the middle of its front foot.</summary>
    static void Sandbags(Site site, Vector3 foot, float length, int rows, bool snowy)
    {
        var mesh = site.Near(Vector3.Zero);
        for (int row = 0; row < rows; row++)
        {
            // Each course is 0.25 shorter than the one below. With a length of 1.6 the first has
            // sacks at -0.55, -0.05 and 0.45; the second, 1.35 wide and shifted by 0.12, has them
            // at -0.305 and 0.195, near the joints of the first.
            float width = length - 0.25f * row;
            for (float x = -width / 2 + 0.25f + 0.12f * (row % 2); x < width / 2 - 0.1f; x += 0.5f)
            {
                var sack = Materials.Sacking.Shaded(site.Between(0.82f, 1.04f));
                var center = foot + new Vector3(x, 0.13f + 0.24f * row, -0.05f * row);
                // The paint darkens towards each sack's underside, between heights taken from its
                // own centre, so every course gets its own shading. Sacks are 0.28 high but
                // courses only 0.24 apart, so that they press into each other.
                mesh.Paint(sack.Shaded(0.8f), center.Y - 0.12f, sack, center.Y + 0.1f)
                    .Sphere(center, new Vector3(0.27f, 0.14f, 0.3f), 8);
            }
            // Only the top course carries snow, laid at the height of its sacks' tops, 0.14 above
            // their centres.
            if (snowy && row == rows - 1)
            {
                mesh.Paint(Materials.Snow)
                    .Sphere(foot + new Vector3(0, 0.27f + 0.24f * row, -0.05f * row), new Vector3(width / 2, 0.07f, 0.3f), 10);
            }
        }
    }

    /// <summary>A post with a lantern hung from an arm that reaches towards the middle of the setting.</summary>
    static void Lantern(Site site, Vector3 foot, float height, Color post)
    {
        // The sign turns the arm towards x 0 from either side. At x 0 exactly the sign is 0, and
        // the lamp would hang inside the post, so the foot must stand off the middle.
        var arm = new Vector3(-0.45f * MathF.Sign(foot.X), 0, 0);
        // The lamp hangs half a unit below the post's top: for a height of 2.6 it is at 2.1, with
        // its wire running up to the arm.
        var lamp = foot + arm + Vector3.UnitY * (height - 0.5f);
        site.Near(foot).Paint(post).Box(foot + Vector3.UnitY * height / 2, new(0.12f, height, 0.12f), 0.02f)
            .Box(foot + arm * 0.55f + Vector3.UnitY * (height - 0.05f), new(0.6f, 0.08f, 0.08f))
            .Paint(s_darkSteel).Box(lamp + Vector3.UnitY * 0.2f, new(0.22f, 0.05f, 0.22f))
            .Cone(lamp - Vector3.UnitY * 0.08f, lamp, 0.12f, 6)
            .Tube([foot + arm + Vector3.UnitY * (height - 0.05f), lamp + Vector3.UnitY * 0.22f], 0.01f, sides: 3);
        site.Lights.Paint(s_flame).Cylinder(lamp, lamp + Vector3.UnitY * 0.18f, 0.08f, sides: 6);
    }

    /// <summary>
    /// Stands a torch on a point: the shaft and its rope binding go into the lit mesh about the
    /// foot, and the flame into the unlit one, starting at the shaft's top. The height is that of
    /// the shaft, and the flame adds 0.32.
    /// </summary>
    static void Torch(Site site, Vector3 foot, float height)
    {
        site.Near(foot).Paint(s_darkBark).Cylinder(foot, foot + Vector3.UnitY * height, 0.05f, 0.07f, sides: 6)
            .Paint(s_rope).Cylinder(foot + Vector3.UnitY * (height - 0.12f), foot + Vector3.UnitY * height, 0.09f, sides: 6);
        site.Lights.Paint(s_flame).Cone(foot + Vector3.UnitY * height, foot + Vector3.UnitY * (height + 0.32f), 0.1f, 6)
            .Paint(Color.Hex(0xFFE890)).Cone(foot + Vector3.UnitY * height, foot + Vector3.UnitY * (height + 0.18f), 0.06f, 6);
    }

    /// <summary>
    /// Models six grapes in rows of three, two and one, each row centred: x is -0.06, 0 and 0.06,
    /// then -0.03 and 0.03, then 0. The point given is the middle of the top row, and the bunch
    /// reaches 0.16 below it. The builder is left painted purple, so a caller must paint before it
    /// goes on.
    /// </summary>
    static void Grapes(MeshBuilder mesh, Vector3 top)
    {
        mesh.Paint(Color.Hex(0x5C2C78));
        for (int row = 0; row < 3; row++)
        {
            for (int grape = 0; grape <= 2 - row; grape++)
                mesh.Sphere(top + new Vector3(0.06f * (grape - (2 - row) / 2f), -0.06f * row, 0.015f * (grape % 2)), 0.04f, 6);
        }
    }
}
