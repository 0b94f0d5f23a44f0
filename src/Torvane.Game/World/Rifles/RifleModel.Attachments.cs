using Torvane.Economy;
using static Torvane.World.RifleDesign;

namespace Torvane.World;

// The scope, the magazine and the bipod are modelled in the body's own space; what goes on the muzzle, from the barrel's end.
sealed partial class RifleModel
{
    static readonly Color s_glassDeep = Color.Hex(0x050C1C);
    static readonly Color s_glassRim = Color.Hex(0x1C4E6E);
    static readonly Color s_glassSky = Color.Hex(0x6FB4E0);
    static readonly Color s_viewSky = Color.Hex(0x8CCBFF);
    static readonly Color s_viewHaze = Color.Hex(0xDDF1FF);
    static readonly Color s_viewField = Color.Hex(0x8CC060);
    static readonly Color s_viewGround = Color.Hex(0x4E7A40);
    static readonly Color s_glint = Color.Hex(0xE8F7FF);

    /// <summary>The shares of a lens's glass over which the view shows, and then fades out.</summary>
    const float ViewRadius = 0.28f, ViewFade = 0.14f;

    public RifleModel Scope()
    {
        float axis = Eye.Y;
        bool isLong = design.Class == Armory.WeaponClass.BoltAction;
        float bell = (isLong ? 0.031f : 0.025f) + 0.0035f * design.Reach;
        float front = (isLong ? 0.29f : 0.18f) + 0.035f * design.Reach;
        const float Rear = -0.06f, Tube = 0.017f;
        float middle = isLong ? 0.095f : 0.06f;

        Turn(design.Rarity >= Armory.RarityType.Epic ? m_metal.Paint(design.Main) : Steel, axis,
            0.019f, Rear + 0.008f, 0.02f, Rear, 0.025f, Rear, 0.025f, Rear + 0.05f, Tube, Rear + 0.07f, Tube, front - 0.1f,
            bell, front - 0.055f, bell, front, bell - 0.004f, front, bell - 0.005f, front - 0.01f);
        Turn(Rubber, axis, 0.021f, Rear - 0.004f, 0.027f, Rear - 0.002f, 0.027f, Rear + 0.016f, 0.024f, Rear + 0.018f);
        Turn(Inlay, axis, bell - 0.001f, front - 0.02f, bell + 0.002f, front - 0.018f, bell + 0.002f, front - 0.004f,
            bell - 0.001f, front - 0.002f);
        Lens(new(0, axis, Rear + 0.007f), 0.019f, towardsEye: true);
        Lens(new(0, axis, front - 0.009f), bell - 0.004f, towardsEye: false);

        var turrets = new Vector3(0, axis, middle);
        Steel.Sphere(turrets, 0.023f, sides: 12).Box(new(0, 0.114f, middle + 0.005f), new(0.024f, 0.012f, 0.15f), 0.003f);
        foreach (var way in (Vector3[])[Vector3.UnitY, Vector3.UnitX])
        {
            Rubber.Cylinder(turrets, turrets + way * 0.04f, 0.0135f, sides: 10, smooth: false);
            Trim.Cylinder(turrets + way * 0.038f, turrets + way * 0.045f, 0.015f, bevel: 0.002f);
        }

        foreach (float z in (float[])[middle - 0.04f, middle + 0.04f])
        {
            Trim.Cylinder(new(0, axis, z - 0.008f), new(0, axis, z + 0.008f), 0.022f, bevel: 0.002f)
                .Box(new(0, 0.132f, z), new(0.026f, 0.036f, 0.016f), 0.003f);
        }

        return this;
    }

    public RifleModel Crown(float length)
    {
        float radius = design.BarrelRadius + 0.006f;
        Trim.Cylinder(default, Vector3.UnitZ * length, radius, bevel: 0.004f);
        return Mouth(length);
    }

    public RifleModel Brake(float length)
    {
        float width = 0.044f + 0.007f * design.Reach;
        Steel.Box(new(0, 0, length / 2), new(width, 0.036f, length), 0.008f);
        Slots(Hollow, width, 0, 0.01f, length - 0.008f, 3, height: 0.02f);
        Trim.Cylinder(new(0, 0, -0.008f), new(0, 0, 0.004f), design.BarrelRadius + 0.005f, bevel: 0.002f);
        return Mouth(length);
    }

    public RifleModel Can(float length)
    {
        Turn(Rubber, 0, 0, -0.012f, 0.018f, -0.012f, 0.026f, 0.004f, 0.026f, length - 0.006f, 0.021f, length, 0, length);
        foreach (float z in (float[])[0.014f, length - 0.028f])
            Inlay.Cylinder(new(0, 0, z), new(0, 0, z + 0.01f), 0.0272f);
        return Mouth(length);
    }

    public RifleModel Magazine()
    {
        if (design.Class != Armory.WeaponClass.SemiAuto)
        {
            Mill(Rubber, 0.034f, 0.115f, 0.02f, 0.195f, 0.02f, 0.198f, -0.036f, 0.118f, -0.046f);
            Mill(Trim, 0.038f, 0.114f, -0.042f, 0.202f, -0.031f, 0.203f, -0.041f, 0.115f, -0.053f);
            return this;
        }

        // The lighter the cartridge, the longer and the more curved the magazine.
        var (depth, curve) = design.Reach == 0 ? (0.15f, 0.045f) : (0.105f, 0.012f);
        Mill(Rubber, 0.034f,
            0.116f, 0.02f, 0.192f, 0.02f, 0.194f + curve / 4, -depth / 2 + 0.01f, 0.194f + curve, -depth + 0.026f,
            0.122f + curve, -depth, 0.118f + curve / 4, -depth / 2);
        Mill(Inlay, 0.038f,
            0.118f + curve, -depth + 0.004f, 0.196f + curve, -depth + 0.032f, 0.201f + curve, -depth + 0.02f, 0.122f + curve,
            -depth - 0.008f);
        return this;
    }

    public RifleModel Bipod()
    {
        var hinge = new Vector3(0, 0.022f, Forend - 0.035f);
        Steel.Box(hinge, new(0.046f, 0.028f, 0.036f), 0.007f);
        m_metal.MirrorX(_ =>
        {
            var hip = hinge + new Vector3(0.018f, 0, 0);
            var foot = hip + new Vector3(0.04f, -0.105f, 0.115f);
            Rubber.Cylinder(hip, Vector3.Lerp(hip, foot, 0.58f), 0.009f, sides: 8).Sphere(foot, 0.012f, sides: 8);
            Trim.Cylinder(hip, foot, 0.0055f, sides: 8);
        });
        return this;
    }

    /// <summary>A shotgun's front bead.</summary>
    public RifleModel Bead()
    {
        m_light.Paint(Color.Hex(0xFF6A3C)).Sphere(new(0, 0.114f, design.BarrelEnd - 0.012f), 0.006f, sides: 8);
        return this;
    }

    RifleModel Mouth(float z)
    {
        Hollow.Disc(new(0, 0, z + 0.0005f), 0.012f, sides: 14);
        return this;
    }

    /// <summary>
    /// Tinted glass in a bright retaining ring, with the sky caught across its top, a glint, and in the middle the small
    /// bright disc of the view that the scope holds. It is unlit, so that it reads as glass from every side.
    /// </summary>
    /// <param name="radius">Of the ring's outside.</param>
    void Lens(Vector3 center, float radius, bool towardsEye)
    {
        const int Sides = 40;

        // On the disc's own +z side, which faces the viewer; each layer stands a little in front of the one below it.
        var facing = new Vector3(0, towardsEye ? 180 : 0, 0);
        float glass = radius * 0.82f, step = radius * 0.02f;
        using (m_metal.At(center, facing))
            Trim.Ring(new(0, 0, step), glass * 0.97f, radius, Sides);

        using var placed = m_light.At(center, facing);
        m_light.Paint(point => GlassAt(point.XY / glass)).Disc(default, glass, Sides);
        m_light.Paint(point => ViewAt(point.XY / glass));
        Arc(m_light, new(0, 0, step), 0, glass * ViewRadius, 0, 180, Sides / 2);
        Arc(m_light, new(0, 0, step), 0, glass * ViewRadius, 180, 360, Sides / 2);
        m_light.Ring(new(0, 0, step), glass * ViewRadius, glass * (ViewRadius + ViewFade), Sides);

        // Its left is the disc's +x, whichever way it faces.
        m_light.Paint(s_glint);
        Arc(m_light, new(0, 0, 2 * step), glass * 0.64f, glass * 0.8f, 20, 72);
        Arc(m_light, new(0, 0, 2 * step), glass * 0.64f, glass * 0.71f, 82, 96);
        m_light.Disc(new(-glass * 0.44f, -glass * 0.44f, 2 * step), glass * 0.07f, 10);
    }

    /// <summary>Deep in the middle and lighter to the rim, with the sky reflected along the top.</summary>
    static Color GlassAt(Vector2 unit)
    {
        var glass = Color.Lerp(s_glassDeep, s_glassRim, unit.LengthSquared());
        return Color.Lerp(glass, s_glassSky, 0.35f * Maths.Clamp01(unit.Y));
    }

    /// <summary>A hint of the range ahead: sky above a horizon through the middle, grass below, fading into the glass.</summary>
    static Color ViewAt(Vector2 unit)
    {
        float height = unit.Y / ViewRadius;
        var view = height >= 0 ? Color.Lerp(s_viewHaze, s_viewSky, height) : Color.Lerp(s_viewField, s_viewGround, -height);
        return Color.Lerp(view, GlassAt(unit), Maths.InverseLerp(ViewRadius, ViewRadius + ViewFade, unit.Length()));
    }

    /// <summary>A band of a ring between two angles in degrees, counted from +x towards +y.</summary>
    static void Arc(MeshBuilder mesh, Vector3 center, float inner, float outer, float from, float to, int steps = 8)
    {
        for (int i = 0; i < steps; i++)
        {
            var (a, b) = (Around(from + (to - from) * i / steps), Around(from + (to - from) * (i + 1) / steps));
            mesh.Face(Vector3.UnitZ, center + a * inner, center + a * outer, center + b * outer, center + b * inner);
        }

        static Vector3 Around(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return new Vector3(cos, sin, 0);
        }
    }
}
