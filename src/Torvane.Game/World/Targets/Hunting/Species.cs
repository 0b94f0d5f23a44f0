/*
 * Holds the shapes and colours of six animals, keyed by name, with helpers that turn a few numbers
 * into outlines. Soft and Leg make outlines that serve both as paint and as collision slabs;
 * Features, Horn, Fleece and Antler draw decoration into a mesh builder. An entry's Details
 * delegate is stored when the table is filled and runs later, when the cut-out's mesh is painted,
 * after the scoring parts.
 */
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>
/// An animal as a cut-out that faces +x, with the middle of its body at the origin. Every part is convex, since it is also a
/// collision shape. Outlines are given square-cornered and come out rounded.
/// </summary>
/// <param name="Vitals">The middle of the two best zones.</param>
/// <param name="Head">The head itself, then the neck and whatever else counts with it.</param>
/// <param name="Limbs">The near legs, then the far legs, then the tail.</param>
/// <param name="Details">Paints what scores nothing: eyes, ears, horns.</param>
/// <param name="Skin">The face and the legs, where they are bare of the coat.</param>
/// <param name="Feet">How far up from the ground the dark hooves, paws or stockings reach.</param>
sealed record Species(Color Coat, Color Belly, Vector2 Vitals, Vector2[] Body, Vector2[][] Head,
    Vector2[][] Limbs, Action<MeshBuilder> Details, Color? Skin = null, float Feet = 0.1f)
{
    /// <summary>
    /// Kept apart because the ram needs it twice, as its body and for its fleece. It must stay
    /// above All, whose initialiser reads it.
    /// </summary>
    static readonly Vector2[] s_ramBody =
        Soft(-1, 0.45f, -0.98f, -0.45f, 0.05f, -0.55f, 0.85f, -0.45f, 0.9f, 0.45f, 0.2f, 0.55f);

    /// <summary>
    /// The lists are read by position. Head[0] gets the highlight, the bare skin colour and the
    /// head's label. The first four limbs must come from Leg, because Animals cuts the feet from
    /// them by corner. Vitals has to leave room in the body for a ring of radius 0.33: the fox's,
    /// at y -0.3, spans -0.63 to 0.03 where the body runs from about -0.7 to 0.1.
    /// </summary>
    public static readonly Dictionary<string, Species> All = new()
    {
        ["Deer"] = new(Color.Hex(0xB9722F), Color.Hex(0xEBC68F), new(0.36f, 0),
            Soft(-1.05f, 0.42f, -1, -0.38f, 0.1f, -0.5f, 0.9f, -0.42f, 0.98f, 0.4f, 0.3f, 0.48f),
            [Soft(0.82f, 1.3f, 0.84f, 0.8f, 1.62f, 0.82f, 1.64f, 1.02f),
                Soft(0.36f, 0.2f, 0.95f, -0.1f, 1.22f, 1.12f, 0.82f, 1.2f)],
            [Leg(-0.72f, 0.46f, -0.18f, 0.12f), Leg(0.62f, 0.32f, 0.16f, 0.11f),
                Leg(-0.55f, 0.34f, 0.2f, 0.11f), Leg(0.45f, 0.28f, -0.18f, 0.1f),
                Soft(-0.85f, 0.12f, -0.85f, 0.4f, -1.3f, 0.68f, -1.22f, 0.3f)],
            mesh => Features(Antler(Antler(mesh.Paint(Paper), 1.02f, -1), 1.1f, 0.7f)
                    .Extrude(Soft(0.92f, 0.6f, 1.14f, 0.64f, 1.16f, 0.8f, 0.9f, 0.8f), 0.08f),
                eye: new(1.22f, 1.05f), nose: new(1.58f, 0.93f))
                .Paint(Color.Hex(0x8F5420)).Extrude(Soft(0.98f, 1.05f, 0.95f, 1.3f, 0.55f, 1.42f, 0.68f, 1.1f), 0.06f)
                .Paint(Paper).Extrude(Soft(-1, 0.25f, -1.17f, 0.34f, -1.22f, 0.52f, -1.1f, 0.45f), 0.075f)),
        ["Boar"] = new(Color.Hex(0x5E4A42), Color.Hex(0x9C8270), new(0.2f, -0.12f),
            Soft(-1.1f, 0.25f, -1.05f, -0.62f, 0, -0.75f, 0.85f, -0.65f, 0.85f, 0.42f, 0.15f, 0.6f),
            [Soft(0.62f, 0.5f, 0.62f, -0.62f, 1.62f, -0.55f, 1.64f, -0.22f)],
            [Leg(-0.7f, 0.6f, -0.1f, 0.2f), Leg(0.5f, 0.5f, 0.12f, 0.19f), Leg(-0.45f, 0.4f, 0.14f, 0.17f),
                Leg(0.25f, 0.4f, -0.14f, 0.17f),
                Soft(-0.95f, 0.1f, -0.95f, -0.05f, -1.32f, -0.3f, -1.36f, -0.1f)],
            mesh => Features(mesh.Paint(Color.Hex(0xB58A7C)).Slab(Polygon(14, 0.11f), new Vector3(1.54f, -0.38f, 0), 0.098f),
                    eye: new(1.1f, -0.02f), nose: new(1.56f, -0.38f))
                .Paint(Paper).Extrude(Outline(1.2f, -0.5f, 1.38f, -0.47f, 1.44f, -0.08f), 0.11f)
                .Paint(Color.Hex(0x372A26)).Extrude(Soft(0.66f, 0.28f, 0.94f, 0.2f, 0.7f, 0.62f), 0.1f)
                .Extrude(Outline(-0.7f, 0.2f, 0.6f, 0.3f, 0.42f, 0.7f, 0.28f, 0.52f, 0.08f, 0.72f, -0.05f,
                    0.5f, -0.28f, 0.64f, -0.38f, 0.42f, -0.62f, 0.52f), 0.05f)),
        ["Bear"] = new(Color.Hex(0x6B3F22), Color.Hex(0x99653B), new(0.3f, 0.1f),
            Soft(-1.3f, 0.62f, -1.25f, -0.55f, 0, -0.65f, 1, -0.5f, 1, 0.65f, 0.35f, 0.9f),
            [Soft(0.82f, 0.85f, 0.85f, 0, 1.6f, 0, 1.62f, 0.8f), Soft(1.35f, 0.52f, 1.35f, 0.06f, 1.92f, 0.14f, 1.92f, 0.42f)],
            [Leg(-0.85f, 0.8f, -0.1f, 0.38f), Leg(0.6f, 0.62f, 0.15f, 0.35f),
                Leg(-0.5f, 0.55f, 0.18f, 0.32f), Leg(0.25f, 0.5f, -0.1f, 0.3f),
                Soft(-1.15f, 0.45f, -1.15f, 0.15f, -1.45f, 0.15f, -1.45f, 0.45f)],
            mesh => Features(
                    mesh.Paint(Color.Hex(0xB08456)).Extrude(Soft(1.6f, 0.44f, 1.6f, 0.1f, 1.9f, 0.16f, 1.9f, 0.4f), 0.096f),
                    eye: new(1.4f, 0.54f), nose: new(1.86f, 0.32f))
                .Paint(Color.Hex(0x4A2914)).Slab(Polygon(14, 0.15f), new Vector3(1.03f, 0.82f, 0), 0.1f)
                .Paint(Color.Hex(0x3A200F)).Slab(Polygon(14, 0.13f), new Vector3(0.86f, 0.8f, 0), 0.05f)),
        ["Fox"] = new(Color.Hex(0xEE7320), Color.Hex(0xFFE3C0), new(0.2f, -0.3f),
            Soft(-0.85f, 0.06f, -0.82f, -0.62f, 0.1f, -0.72f, 0.7f, -0.66f, 0.74f, 0.08f, 0.1f, 0.1f),
            [Soft(0.55f, 0.52f, 0.55f, -0.12f, 1.42f, 0, 1.42f, 0.14f),
                Soft(0.35f, -0.1f, 0.72f, -0.5f, 0.98f, 0.15f, 0.6f, 0.3f)],
            [Leg(-0.55f, 0.44f, -0.2f, 0.12f), Leg(0.45f, 0.32f, 0.2f, 0.11f),
                Leg(-0.4f, 0.3f, 0.16f, 0.1f), Leg(0.3f, 0.28f, -0.16f, 0.1f),
                Soft(-0.65f, -0.08f, -0.65f, -0.28f, -1.3f, -0.45f, -1.75f, 0.12f, -1.2f, 0.15f)],
            mesh => Features(mesh
                    .Paint(Paper).Extrude(Soft(0.82f, -0.06f, 1.38f, 0.01f, 1.38f, 0.06f, 0.9f, 0.12f), 0.1f)
                    .Extrude(Soft(0.5f, -0.22f, 0.74f, -0.44f, 0.9f, 0.02f, 0.64f, 0.12f), 0.082f),
                    eye: new(0.98f, 0.2f), nose: new(1.37f, 0.08f))
                .Paint(Color.Hex(0x46281C)).Extrude(Outline(0.62f, 0.3f, 0.88f, 0.32f, 0.68f, 0.76f), 0.06f)
                .Paint(Color.Hex(0x341C13)).Extrude(Outline(0.8f, 0.26f, 1.0f, 0.28f, 0.88f, 0.68f), 0.05f)
                .Paint(Paper).Extrude(Soft(-1.38f, 0.14f, -1.42f, -0.32f, -1.85f, 0.2f), 0.075f),
            Feet: 0.32f),
        ["Wolf"] = new(Color.Hex(0x7D848F), Color.Hex(0xDADDE2), new(0.3f, -0.1f),
            Soft(-1, 0.3f, -0.98f, -0.5f, 0.1f, -0.6f, 0.85f, -0.5f, 0.9f, 0.3f, 0.2f, 0.38f),
            [Soft(0.72f, 0.78f, 0.72f, 0.12f, 1.6f, 0.22f, 1.62f, 0.42f),
                Soft(0.45f, 0, 0.88f, -0.3f, 1.05f, 0.4f, 0.7f, 0.55f)],
            [Leg(-0.65f, 0.4f, -0.18f, 0.12f), Leg(0.55f, 0.3f, 0.18f, 0.11f),
                Leg(-0.45f, 0.3f, 0.18f, 0.1f), Leg(0.38f, 0.26f, -0.16f, 0.1f),
                Soft(-0.85f, 0.2f, -0.9f, -0.05f, -1.5f, -0.55f, -1.6f, -0.3f)],
            mesh => Features(mesh
                    .Paint(Color.Hex(0x4F5560)).Extrude(Soft(-0.9f, 0.3f, 0.2f, 0.38f, 0.8f, 0.3f, 0.55f, 0.1f, -0.2f, 0.14f,
                        -0.85f, 0.06f), 0.083f)
                    .Paint(Color.Hex(0xEEF0F3)).Extrude(Soft(1.05f, 0.36f, 1.52f, 0.26f, 1.5f, 0.36f, 1.1f, 0.5f), 0.1f)
                    .Extrude(Soft(0.8f, 0.2f, 1.0f, 0.18f, 1.02f, 0.4f, 0.82f, 0.46f), 0.1f),
                    eye: new(1.1f, 0.52f), nose: new(1.58f, 0.34f))
                .Paint(Color.Hex(0x3E434C)).Extrude(Outline(0.76f, 0.66f, 1, 0.7f, 0.8f, 1.08f), 0.06f)
                .Paint(Color.Hex(0x2E3239)).Extrude(Outline(0.92f, 0.6f, 1.14f, 0.62f, 1.0f, 1.0f), 0.05f)),
        ["Ram"] = new(Color.Hex(0xF1E8D4), Color.Hex(0xD6C6A8), new(0.3f, 0), s_ramBody,
            [Soft(0.85f, 0.9f, 0.88f, 0.35f, 1.55f, 0.3f, 1.5f, 0.7f),
                Soft(0.5f, 0.25f, 0.95f, -0.1f, 1.1f, 0.55f, 0.75f, 0.7f)],
            [Leg(-0.7f, 0.36f, -0.12f, 0.14f), Leg(0.55f, 0.3f, 0.12f, 0.13f),
                Leg(-0.48f, 0.3f, 0.14f, 0.12f), Leg(0.35f, 0.28f, -0.12f, 0.12f),
                Soft(-0.92f, 0.35f, -0.95f, 0.1f, -1.18f, 0.05f, -1.2f, 0.3f)],
            mesh => Features(Horn(Fleece(mesh, s_ramBody, Color.Hex(0xF1E8D4))), eye: new(1.27f, 0.64f), nose: new(1.5f, 0.42f)),
            Skin: Color.Hex(0x8E6E52)),
    };

    /// <summary>
    /// Measured from the middle of the cut-out, which the stand holds at 1.75, so the feet end at
    /// 0.55, the height given to the trolley. It has to be a constant: a static field declared here
    /// would still be zero while All is filled.
    /// </summary>
    const float Ground = -1.2f;

    /// <summary>
    /// Takes x and y in turn. Legs do not go through here, since rounding would break their fixed
    /// four corners.
    /// </summary>
    static Vector2[] Soft(params float[] coordinates) => Outlines.Rounded(Outline(coordinates));

    /// <summary>
    /// Corners run left hip, left foot, right foot, right hip, the order that Foot and Shank in
    /// Animals index. The hips at -0.25 are covered by the body, whose lower edge is below that in
    /// every entry. Leg(-0.72, 0.46, -0.18, 0.12) has hips at x -0.95 and -0.49 and feet at -0.96
    /// and -0.84.
    /// </summary>
    static Vector2[] Leg(float hip, float thigh, float stride, float foot) =>
        Outline(hip - thigh / 2, -0.25f, hip + stride - foot / 2, Ground, hip + stride + foot / 2,
            Ground, hip + thigh / 2, -0.25f);

    /// <summary>
    /// The pupil sits 0.01 ahead of the white and is 0.006 deeper, so it is not buried and looks
    /// forward. The nose is drawn in the ink still set from the pupil. At 0.1 deep, both stand out
    /// from a head of 0.088.
    /// </summary>
    static MeshBuilder Features(MeshBuilder mesh, Vector2 eye, Vector2 nose) => mesh
        .Paint(Paper).Slab(Polygon(12, 0.055f), eye.WithZ(), 0.1f)
        .Paint(Ink).Slab(Polygon(12, 0.035f), eye.WithZ() + Vector3.UnitX * 0.01f, 0.106f)
        .Slab(Polygon(12, 0.06f), nose.WithZ(), 0.1f);

    /// <summary>
    /// A ridged horn that rises from the crown, curls back over the ear and round under it, and tucks in by the cheek.
    /// </summary>
    static MeshBuilder Horn(MeshBuilder mesh)
    {
        const int ridges = 14, steps = 3;
        Color light = Color.Hex(0xE6CD98), dark = Color.Hex(0xC29A5E);
        for (int ridge = 0; ridge < ridges; ridge++)
        {
            // Neighbouring ridges share an end point and a girth, as a ridge ends at (ridge + 1) /
            // 14, where the next begins. The casts to float keep the shares from being cut down to
            // whole numbers.
            var path = Enumerable.Range(0, steps + 1).Select(step => At((ridge + step / (float)steps) / ridges)).ToArray();
            mesh.Paint(ridge % 2 == 0 ? light : dark)
                .Tube(path, Girth(ridge / (float)ridges), Girth((ridge + 1) / (float)ridges), sides: 8);
        }

        return mesh;

        static float Girth(float along) => 0.09f - 0.055f * along;

        static Vector3 At(float along)
        {
            // A spiral of one turn and 30 degrees: the angle goes from 75 to 465 while the radius
            // shrinks from 0.26 to 0.08. The horn starts near (1.02, 0.97) and ends near (0.93,
            // 0.80).
            float angle = (75 + 390 * along) * Maths.DegToRad, radius = 0.26f - 0.18f * along;
            return new Vector3(0.95f + radius * MathF.Cos(angle), 0.72f + radius * MathF.Sin(angle), 0.01f);
        }
    }

    /// <summary>
    /// Tufts of wool round the edge of a body. They are a shade thinner than the body, so that only the fringe shows, each
    /// with its own pale margin as the rest of the cut-out has.
    /// </summary>
    static MeshBuilder Fleece(MeshBuilder mesh, Vector2[] body, Color wool)
    {
        const float spacing = 0.17f, radius = 0.12f;
        var middle = (body.Aggregate(Vector2.Min) + body.Aggregate(Vector2.Max)) / 2;
        // The distance from the current corner to the next tuft. It is carried over corners, so
        // the spacing holds along the outline and does not start afresh at each edge.
        float along = 0;
        foreach (var (i, from) in body.Index())
        {
            var to = body[(i + 1) % body.Length];
            float length = Vector2.Distance(from, to);
            // An edge no longer than the carried distance gets no tuft and just uses some of it
            // up. That covers an edge of zero length too, which would otherwise divide by zero.
            for (; along < length; along += spacing)
            {
                var point = Vector2.Lerp(from, to, along / length);
                var tuft = (point + 0.035f * (point - middle).Normalized()).WithZ();
                mesh.Paint(Paper).Slab(Polygon(10, radius + 0.035f), tuft, 0.03f)
                    .Paint(wool).Slab(Polygon(10, radius), tuft, 0.066f);
            }

            // On a first edge of 0.5, tufts fall at 0, 0.17 and 0.34; the next would be at 0.51,
            // so the following edge starts at 0.01.
            along -= length;
        }

        return mesh;
    }

    /// <summary>
    /// The lean sets both side and spread: the deer's -1 bends one antler back, and 0.7 bends the
    /// other forward and less far.
    /// </summary>
    static MeshBuilder Antler(MeshBuilder mesh, float x, float lean)
    {
        Vector3 At(float aside, float up) => new(x + lean * aside, 1.15f + up, 0);
        // The two branches start from points of the main tube, (0.1, 0.3) and (0.32, 0.52), and
        // must move with them or they come loose.
        return mesh.Tube([At(0, 0), At(0.1f, 0.3f), At(0.32f, 0.52f), At(0.38f, 0.82f)], 0.04f, 0.015f, sides: 5)
            .Tube([At(0.1f, 0.3f), At(0.02f, 0.62f)], 0.03f, 0.012f, sides: 5)
            .Tube([At(0.32f, 0.52f), At(0.58f, 0.6f)], 0.025f, 0.012f, sides: 5);
    }
}
