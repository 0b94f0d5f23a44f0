using Torvane.Gameplay.Level;

namespace Torvane.World;

/// <summary>The colours and the drawing helpers that all targets share. Angles run from +x towards +y, in degrees.</summary>
static class TargetArt
{
    public static readonly Color Paper = Color.Hex(0xFBF6E9), Ink = Color.Hex(0x1B2233), Gold = Color.Hex(0xFFD23A);
    public static readonly Color Red = Color.Hex(0xEE3B34), Blue = Color.Hex(0x27A4F2), Green = Color.Hex(0x35B558);
    public static readonly Color Orange = Color.Hex(0xFF8A1E), Purple = Color.Hex(0x9B55F0), Pink = Color.Hex(0xFF6FA8);
    public static readonly Color Timber = Color.Hex(0xB67B45), DarkTimber = Color.Hex(0x7C4E2A);
    public static readonly Color Steel = Color.Hex(0xA9B4C4), DarkSteel = Color.Hex(0x3E4859);

    /// <summary>Paint that glows a little, so that a face can be read in any arena's light.</summary>
    public static readonly Material Face = new() { Emission = new Color(0.1f, 0.1f, 0.1f) };

    public static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

    public static Vector2[] Polygon(int corners, float radius, float firstAngle = 0) =>
        [.. Enumerable.Range(0, corners).Select(corner => Polar(radius, firstAngle + 360f * corner / corners))];

    public static Vector2[] Rectangle(float width, float height) =>
        [new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2)];

    public static Vector2[] RoundedRectangle(float width, float height, float radius) =>
    [
        .. Rectangle(width - 2 * radius, height - 2 * radius).SelectMany((corner, i) =>
            Enumerable.Range(0, 5).Select(step => corner + Polar(radius, 180 + 90 * i + 22.5f * step))),
    ];

    /// <summary>An outline from its coordinates: x, y, x, y and so on.</summary>
    public static Vector2[] Outline(params float[] coordinates) =>
        [.. coordinates.Chunk(2).Select(xy => new Vector2(xy[0], xy[1]))];

    public static Vector2[] Heart(float size) => Outlines.Rounded(
        [.. Outline(0, -1.15f, 1.1f, 0.1f, 0.95f, 0.9f, 0.25f, 0.95f, 0, 0.5f, -0.25f, 0.95f, -0.95f, 0.9f, -1.1f, 0.1f)
            .Select(point => point * size)]);

    public static Vector2[] Bolt(float size) =>
        [.. Outline(-0.2f, 1, 0.55f, -0.15f, 0.05f, -0.15f, 0.25f, -1, -0.55f, 0.2f, -0.05f, 0.2f).Select(point => point * size)];

    /// <summary>Ink on a light colour, paper on a dark one.</summary>
    public static Color Legible(Color ground) => 0.3f * ground.R + 0.59f * ground.G + 0.11f * ground.B > 0.62f ? Ink : Paper;

    /// <summary>A node that shows a mesh without casting a shadow: paint, overlays, marks.</summary>
    public static Node Overlay(string name, Mesh mesh, Material material) =>
        new Node(name).With(new MeshView(mesh, material) { CastsShadow = false });

    /// <summary>A node on the layer of score zones, with its shape wired to a field.</summary>
    public static Node Zone<T>(out T field, T shape) where T : CollisionShape =>
        new Node("Zone").With(out field, shape).OnLayer(LevelLayers.Zones);

    /// <summary>An animator whose one state, "Default", plays a clip.</summary>
    public static Animator Playing(MotionClip clip)
    {
        var animator = new Animator();
        animator.State("Default", clip);
        return animator;
    }

    /// <summary>Swings between -1 and 1 once in a period.</summary>
    public static float Wave(float seconds, float period) => MathF.Sin(seconds / period * MathF.Tau);

    extension(MeshBuilder mesh)
    {
        /// <summary>
        /// A slice of a ring that faces +z. A picture laid on it spans <paramref name="pictureRadius"/> each way.
        /// </summary>
        public MeshBuilder Sector(float inner, float outer, float from, float to, float z = 0, float pictureRadius = 0.5f)
        {
            int steps = Maths.CeilToInt((to - from) / 4);
            int At(float radius, int step)
            {
                var point = Polar(radius, float.Lerp(from, to, step / (float)steps));
                return mesh.Corner(point.WithZ(z), Vector3.UnitZ, new Vector2(0.5f) - point / (2 * pictureRadius));
            }

            for (int step = 0; step < steps; step++)
                mesh.Join(At(inner, step), At(outer, step), At(outer, step + 1), At(inner, step + 1));
            return mesh;
        }

        /// <summary>Draws something several times round the z axis, each time with its y axis pointing outward.</summary>
        public MeshBuilder Round(int count, float radius, Action<int> draw, float firstAngle = 90)
        {
            for (int i = 0; i < count; i++)
            {
                float angle = firstAngle + 360f * i / count;
                using (mesh.At(Polar(radius, angle).WithZ(), new Vector3(0, 0, angle - 90)))
                    draw(i);
            }

            return mesh;
        }

        /// <summary>A flat shape with its middle at a point.</summary>
        public MeshBuilder Stamp(Vector2[] outline, Vector3 center)
        {
            using (mesh.At(center))
                return mesh.Shape(outline);
        }

        /// <summary>A thick shape with its middle at a point.</summary>
        public MeshBuilder Slab(Vector2[] outline, Vector3 center, float depth, float bevel = 0)
        {
            using (mesh.At(center))
                return mesh.Extrude(outline, depth, bevel);
        }

        public MeshBuilder Number(int number, Vector3 center, float height)
        {
            Numerals.Write(mesh, number, center, height);
            return mesh;
        }

        /// <summary>A ring of round section that faces the shooters.</summary>
        public MeshBuilder Hoop(float radius, float tubeRadius, float z = 0) =>
            mesh.Torus(Vector3.UnitZ * z, Vector3.UnitZ, radius, 2 * tubeRadius, sides: 64, tubeSides: 8);
    }
}
