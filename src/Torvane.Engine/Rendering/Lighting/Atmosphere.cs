namespace Torvane.Engine;

/// <summary>The light and air of a place. A new one is neutral daylight with no fog.</summary>
public sealed class Atmosphere
{
    static Atmosphere s_default = new();

    /// <summary>That of the <see cref="AtmosphereSource"/> shown last, else a neutral one.</summary>
    public static Atmosphere Current => Sources.Count > 0 ? Sources[^1].Atmosphere : s_default;

    /// <summary>The direction from the ground towards the sun.</summary>
    public Vector3 ToSun { get; set => field = Vector3.Normalize(value); } = Vector3.Normalize(new Vector3(0.5f, 0.7f, 0.5f));

    public Color SunColor { get; set; } = new(0.66f, 0.6f, 0.48f);

    /// <summary>The light that falls on a surface facing up, sun or no sun.</summary>
    public Color SkyLight { get; set; } = new(0.56f, 0.62f, 0.74f);

    /// <summary>The light that the ground throws on a surface facing down.</summary>
    public Color GroundLight { get; set; } = new(0.42f, 0.4f, 0.38f);

    /// <summary>The share of the sun that a shadow takes away.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>
    /// Where static meshes cast shadows however far the camera is. Without it only what is looked at has shadows.
    /// </summary>
    public Bounds? ShadowArea { get; set; }

    public Sky Sky { get; set; } = new();
    public FogMode FogMode { get; set; }
    public Color FogColor { get; set; } = new(0.74f, 0.86f, 0.96f);
    public float FogStart { get; set; } = 50;
    public float FogEnd { get; set; } = 2000;
    public float FogDensity { get; set; } = 0.0005f;

    /// <summary>Bends grass and leaves (see <see cref="Vertex.Sway"/>). A length of 1 is a stiff breeze.</summary>
    public Vector3 Wind { get; set; }

    internal static List<AtmosphereSource> Sources { get; } = [];

    internal static void Reset()
    {
        Sources.Clear();
        s_default = new Atmosphere();
    }
}
