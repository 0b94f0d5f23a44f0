using static Torvane.World.RangeLayout;

namespace Torvane.World;

/// <summary>The shed that covers the deck of a practice range, with the numbers of its lanes over the bays.</summary>
static partial class FiringPoint
{
    /// <summary>The underside of the roof at its front, above the deck; it falls towards the back.</summary>
    const float EaveHeight = 3.6f;

    /// <summary>The front of the roof; nothing that falls from the sky lands behind it.</summary>
    public const float EaveFront = Front - 0.8f;
    const float RoofBack = Back + 0.6f;
    const float RoofFall = 0.3f;
    const float RoofOverhang = 0.4f;
    const float HeaderDepth = 0.28f;

    static readonly Color s_roofing = Color.Hex(0x4C6484);

    /// <summary>Builds on the deck's top, y = 0.</summary>
    static void Shed(Site site, MeshBuilder mesh)
    {
        var recipe = site.Recipe;
        var frame = recipe.Timber.Shaded(0.62f);
        var ceiling = Color.Hex(0xF0CC98);
        float width = 2 * HalfWidth + 2 * RoofOverhang;
        float Underside(float z) => EaveHeight - RoofFall * (z - EaveFront) / (RoofBack - EaveFront);

        // The roof is left out of the shadows, so that the shooters stay in the sun's light under it.
        var roof = site.Distant;
        using (roof.At(new Vector3(0, DeckHeight, 0)))
        {
            roof.Paint(s_roofing).ExtrudeSide(
                [new(EaveFront, EaveHeight + 0.06f), new(RoofBack, Underside(RoofBack) + 0.06f),
                    new(RoofBack, Underside(RoofBack) + 0.16f), new(EaveFront, EaveHeight + 0.16f)], width);
            for (float x = -width / 2 + 0.3f; x < width / 2; x += 0.3f)
            {
                roof.Paint(ceiling.Shaded(site.Between(0.9f, 1.04f))).Beam(new(x, EaveHeight + 0.03f, EaveFront),
                    new(x, Underside(RoofBack) + 0.03f, RoofBack), 0.28f, 0.05f);
            }

            roof.Paint(ceiling.Shaded(0.7f));
            for (float x = -HalfWidth; x <= HalfWidth + 0.01f; x += HalfWidth / 2)
            {
                roof.Beam(new(x, EaveHeight - 0.06f, EaveFront + HeaderDepth), new(x, Underside(RoofBack) - 0.06f, RoofBack),
                    0.09f, 0.12f);
            }
        }

        foreach (float side in (float[])[-1, 1])
        {
            float x = side * (HalfWidth + 0.06f);
            foreach (float z in (float[])[EaveFront + HeaderDepth / 2, Back])
            {
                mesh.Paint(frame).Box(new(x, (Underside(z) - DeckHeight) / 2, z), new(0.16f, Underside(z) + DeckHeight, 0.16f),
                    0.02f);
            }

            HalfWall(site, mesh, x, Front + 1.5f, Back);
        }

        // The header carries the lane numbers on both faces: the shooters read them from the bays, the range officer from afar.
        var header = new Vector3(0, EaveHeight - 0.17f, EaveFront + HeaderDepth / 2);
        mesh.Paint(recipe.Accent).Box(header, new(width, 0.3f, HeaderDepth), 0.03f)
            .Paint(Materials.Paper).Box(header - new Vector3(0, 0.12f, 0), new(width + 0.01f, 0.04f, HeaderDepth + 0.01f));
        foreach (var stand in (Vector3[])[LeftStand, RightStand])
        {
            int lane = LaneAt(recipe, stand.X);
            foreach (float face in (float[])[-1, 1])
            {
                var plate = header with { Y = header.Y + 0.03f, X = stand.X, Z = header.Z + face * (HeaderDepth / 2 + 0.01f) };
                mesh.Paint(Materials.Paper).Box(plate, new(0.5f, 0.44f, 0.02f), 0.01f);
                using var turned = mesh.At(plate + new Vector3(0, 0, face * 0.012f), new Vector3(0, face > 0 ? 0 : 180, 0));
                Numerals.Write(mesh.Paint(Materials.Ink), lane, Vector3.Zero, 0.32f);
            }
        }
    }

    /// <summary>A slatted wall to the waist, shutting the side of the shed behind the rail.</summary>
    static void HalfWall(Site site, MeshBuilder mesh, float x, float from, float to)
    {
        const float height = 1.1f;
        var timber = site.Recipe.Timber;
        for (float y = 0.12f; y < height; y += 0.2f)
        {
            mesh.Paint(timber.Shaded(site.Between(0.84f, 1)))
                .Box(new(x, y, (from + to) / 2), new(0.05f, 0.17f, to - from), 0.01f);
        }

        mesh.Paint(timber.Shaded(0.7f)).Box(new(x, height + 0.03f, (from + to) / 2), new(0.14f, 0.06f, to - from + 0.1f), 0.01f);
        foreach (float z in (float[])[from, (from + to) / 2])
            mesh.Box(new(x, height / 2, z), new(0.1f, height, 0.1f), 0.01f);
    }

    /// <summary>The number of the lane that a shooter standing at x faces, counted from the shooters' left.</summary>
    static int LaneAt(ArenaRecipe recipe, float x) => recipe.Lanes is { } marks
        ? 1 + (int)MathF.Floor((RangeLayout.HalfWidth - x) / marks.Width)
        : x > 0 ? 1 : 2;
}
