namespace Torvane.World;

/// <summary>The colours that a shooter wears.</summary>
sealed record Outfit(Color Jacket, Color Panel, Color Trousers, Color Skin, Color Hair)
{
    public static readonly Outfit Blue = Of(0x2F9BF0, 0x17407E, 0x2A3550, 0xF0B68C, 0x5A3822);
    public static readonly Outfit Red = Of(0xF04A40, 0x7E1C24, 0x3A3138, 0xC98A5E, 0x24201F);
    public static readonly Outfit Gold = Of(0xFFC933, 0x2A2C36, 0x22242C, 0xE2A478, 0xC9C2B4);

    static Outfit Of(uint jacket, uint panel, uint trousers, uint skin, uint hair) =>
        new(Color.Hex(jacket), Color.Hex(panel), Color.Hex(trousers), Color.Hex(skin), Color.Hex(hair));
}

/// <summary>Models a right-handed shooter who stands side-on, with the line of fire along +z at x = 0.</summary>
static class ShooterFigure
{
    /// <summary>Degrees by which the chest is turned away from the line of fire.</summary>
    const float Blade = 38;
    const float HipHeight = 0.95f;

    /// <summary>
    /// The picture's height, in world units, from which the forearms and the hands are drawn with fewer sides, as the rifle that
    /// they hold is: the deck, behind the shooter, sees them that small, and redraws them in every frame as he breathes; a
    /// camera close to him sees them whole. The head, the torso and the upper arms keep their sides, since the deck sees their
    /// outlines large.
    /// </summary>
    const float CoarseFrom = Rifles.CoarseFrom;

    /// <summary>The share of their sides that the hands keep where they are drawn coarser.</summary>
    const float CoarseHands = 0.5f;

    /// <summary>The share that the forearms keep: they are larger in the picture than the hands.</summary>
    const float CoarseForearms = 0.6f;

    static readonly Vector3 s_spine = new(-0.1f, 0, -0.03f);
    static readonly Color s_leather = Color.Hex(0x2A2D36);
    static readonly Color s_white = Color.Hex(0xF4F6FA);

    public static Node Build(Outfit outfit, out ShooterPose pose)
    {
        pose = new ShooterPose
        {
            Rifle = new Node("Rifle"),
            Torso = new Node("Torso").Placed(0, HipHeight, 0).Showing(Torso(outfit)),
            Head = new Node("Head").Showing(Head(outfit), Material.Glossy),
            Left = Arm(outfit, side: -1),
            Right = Arm(outfit, side: 1),
        };
        pose.Torso.Containing(pose.Head, pose.Left.Shoulder, pose.Right.Shoulder);
        return new Node("Figure", pose.Rifle, pose.Torso)
            .Containing(new[] { pose.Left, pose.Right }.SelectMany(arm => new[] { arm.Upper, arm.Lower, arm.Hand }))
            .Showing(Legs(outfit))
            .With(pose);
    }

    static Mesh Legs(Outfit outfit)
    {
        var mesh = new MeshBuilder();
        using var stance = mesh.At(s_spine, new Vector3(0, Blade, 0));
        mesh.Paint(outfit.Trousers).Sphere(new(0, 0.92f, 0), new Vector3(0.185f, 0.14f, 0.135f), 12);
        return mesh.MirrorX(half =>
        {
            Vector3 hip = new(0.09f, 0.88f, 0), knee = new(0.175f, 0.51f, 0.045f), ankle = new(0.24f, 0.16f, 0);
            half.Paint(outfit.Trousers)
                .Capsule(hip, knee, 0.102f, 0.078f, sides: 10)
                .Capsule(knee, ankle, 0.078f, 0.06f, sides: 10)
                .Paint(outfit.Jacket)
                .Capsule(hip + new Vector3(0.088f, 0, 0), knee + new Vector3(0.066f, 0.03f, 0), 0.02f, sides: 5)
                .Paint(s_leather).Sphere(knee + new Vector3(0, 0, 0.045f), new Vector3(0.06f, 0.075f, 0.045f), 8);
            using (half.At(ankle with { Y = 0.03f }, new Vector3(0, 16, 0)))
            {
                half.Paint(Color.Hex(0x6B4630)).Cylinder(default, new(0, 0.19f, 0), 0.066f, 0.077f, sides: 10, bevel: 0.01f)
                    .Box(new(0, 0.055f, 0.05f), new(0.12f, 0.09f, 0.25f), 0.035f)
                    .Paint(s_leather).Box(new(0, 0.016f, 0.045f), new(0.13f, 0.042f, 0.25f), 0.01f);
            }
        }).Build();
    }

    static Mesh Torso(Outfit outfit)
    {
        var mesh = new MeshBuilder();
        using var stance = mesh.At(s_spine, new Vector3(0, Blade, 0));
        using (mesh.At(default, scale: new Vector3(1, 1, 0.7f)))
        {
            // The belt hides the jacket's hem, so it is left open.
            mesh.Paint(outfit.Jacket)
                .Lathe([new(0.185f, 0), new(0.175f, 0.12f), new(0.205f, 0.3f), new(0.208f, 0.335f)], 16)
                .Paint(s_white).Lathe([new(0.208f, 0.335f), new(0.209f, 0.365f)], 16)
                .Paint(outfit.Panel)
                .Lathe([new(0.209f, 0.365f), new(0.205f, 0.42f), new(0.175f, 0.475f), new(0.09f, 0.515f), new(0, 0.52f)], 16)
                .Paint(s_leather).Cylinder(new(0, -0.025f, 0), new(0, 0.035f, 0), 0.193f, sides: 16, bevel: 0.008f);
        }

        mesh.Paint(outfit.Jacket).Torus(new(0, 0.515f, 0), Vector3.UnitY, 0.066f, 0.024f, 12, 6)
            .Paint(outfit.Skin).Sleeve(new(0, 0.5f, 0), new(0.015f, 0.6f, 0.01f), 0.052f, 0.052f, sides: 10)
            .Paint(s_white).Beam(new(0, 0.04f, 0.127f), new(0, 0.34f, 0.145f), 0.014f, 0.01f)
            .Paint(outfit.Panel).MirrorX(half => half.Box(new(0.12f, 0, 0.105f), new(0.085f, 0.11f, 0.055f), 0.014f));

        // A roundel on the back, which is the side that the player sees: a disc that stands off the curve of the back, and rings
        // laid on it, each a little in front of the one below.
        using (mesh.At(new Vector3(0, 0.215f, -0.128f), new Vector3(-6.5f, 0, 0)))
        {
            mesh.Paint(s_white).Lathe(new(0, 0, 0.02f), -Vector3.UnitZ, [new(0.082f, 0), new(0.082f, 0.028f), new(0, 0.028f)]);
            Color[] rings = [outfit.Panel, s_white, Color.Hex(0xFFB020)];
            foreach (var (ring, color) in rings.Index())
            {
                using (mesh.At(new Vector3(0, 0, -0.009f - 0.001f * ring), new Vector3(0, 180, 0)))
                    mesh.Paint(color).Disc(default, 0.064f - 0.018f * ring, 16);
            }
        }

        return mesh.Build();
    }

    /// <summary>
    /// A part modelled whole, drawn with a share of its sides where the picture is at least <see cref="CoarseFrom"/> high.
    /// </summary>
    static MeshView Coarsened(Func<float, Mesh> model, float detail) =>
        new(model(1)) { Far = new StandIn(model(detail), CoarseFrom) };

    static Mesh Head(Outfit outfit)
    {
        var mesh = new MeshBuilder()
            .Paint(outfit.Skin).Sphere(default, new Vector3(0.098f, 0.115f, 0.105f), 12)
            .Sphere(new(0, -0.058f, 0.028f), new Vector3(0.072f, 0.064f, 0.072f), 10)
            .Paint(outfit.Skin.Shaded(0.93f)).Sphere(new(0, -0.022f, 0.104f), new Vector3(0.016f, 0.024f, 0.02f), 6)
            .Paint(Color.Hex(0x8E4A3C)).Cylinder(new(-0.018f, -0.066f, 0.095f), new(0.018f, -0.064f, 0.095f), 0.004f, sides: 4)
            .Paint(outfit.Hair).Sphere(new(0, 0.004f, -0.022f), new Vector3(0.1f, 0.1f, 0.096f), 14);

        // A cap, shooting glasses and ear defenders.
        mesh.Paint(outfit.Jacket)
            .Lathe(new(0, 0.036f, -0.004f), Vector3.UnitY,
                [new(0.11f, 0), new(0.106f, 0.035f), new(0.084f, 0.07f), new(0.046f, 0.09f), new(0, 0.095f)], 16)
            .Paint(outfit.Panel).Sphere(new(0, 0.046f, 0.105f), new Vector3(0.088f, 0.01f, 0.085f), 10)
            .Paint(s_white).Sphere(new(0, 0.08f, 0.09f), new Vector3(0.024f, 0.022f, 0.008f), 6)
            .Paint(s_leather).Tube([.. Enumerable.Range(0, 9).Select(step => Arch(step * MathF.PI / 8))], 0.011f, sides: 5);
        return mesh.MirrorX(half => half
            .Paint(Color.Hex(0xFF7A1E), -0.02f, Color.Hex(0xFFD24A), 0.03f)
            .Sphere(new(0.039f, 0.006f, 0.089f), new Vector3(0.039f, 0.025f, 0.02f), 8)
            .Paint(s_leather).Tube([new(0, 0.026f, 0.107f), new(0.05f, 0.029f, 0.1f), new(0.085f, 0.024f, 0.066f),
                new(0.1f, 0.018f, 0)], 0.005f, sides: 4)
            .Cylinder(new(0.088f, -0.01f, -0.004f), new(0.112f, -0.01f, -0.004f), 0.05f, sides: 12, bevel: 0.008f)
            .Paint(s_white).Dome(new(0.112f, -0.01f, -0.004f), new Vector3(0.027f, 0.046f, 0.043f))).Build();

        static Vector3 Arch(float radians) => new(0.12f * MathF.Cos(radians), 0.02f + 0.118f * MathF.Sin(radians), -0.004f);
    }

    static ShooterPose.Arm Arm(Outfit outfit, int side)
    {
        var end = Vector3.UnitZ * ShooterPose.ArmBone;
        // A limb's ends lie within the balls of its joints.
        var upper = new MeshBuilder().Paint(outfit.Panel).Sphere(default, 0.078f, sides: 14)
            .Paint(outfit.Jacket).Sleeve(default, end, 0.068f, 0.055f, sides: 12)
            .Paint(s_white).Cylinder(end * 0.3f, end * 0.4f, 0.067f, 0.066f);
        var shoulder = s_spine + Quaternion.FromEuler(0, Blade, 0) * new Vector3(0.195f * side, 0.415f, 0);
        return new ShooterPose.Arm(
            new Node("Shoulder").Placed(shoulder),
            new Node("UpperArm").Showing(upper.Build()),
            new Node("Forearm").With(Coarsened(Lower, CoarseForearms)),
            new Node("Hand").With(Coarsened(Hand, CoarseHands)));

        Mesh Lower(float detail) => new MeshBuilder { Detail = detail }.Paint(outfit.Panel).Sphere(default, 0.059f, sides: 14)
            .Paint(outfit.Jacket).Sleeve(default, end * 0.76f, 0.055f, 0.044f, sides: 16)
            .Paint(s_white).Cylinder(end * 0.72f, end * 0.8f, 0.047f, bevel: 0.005f)
            .Paint(s_leather).Capsule(end * 0.8f, end * 0.92f, 0.034f).Build();

        Mesh Hand(float detail) => side > 0 ? TriggerHand(outfit, detail) : SupportingHand(outfit, detail);
    }

    /// <summary>A tapering tube with open ends, for where something else covers them.</summary>
    static MeshBuilder Sleeve(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, float endRadius, int sides) =>
        mesh.Lathe(from, to - from, [new(radius, 0), new(endRadius, Vector3.Distance(from, to))], sides);

    /// <summary>
    /// The outer half of a ball with a radius of its own on each axis, bulging out along +x from a base in the yz plane that
    /// something else covers.
    /// </summary>
    static MeshBuilder Dome(this MeshBuilder mesh, Vector3 center, Vector3 radii, int sides = 12)
    {
        const int Steps = 3;
        Span<Vector2> quarter = stackalloc Vector2[Steps + 1];
        for (int step = 0; step <= Steps; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.PI / 2 / Steps);
            quarter[step] = new Vector2(cos, sin);
        }

        using (mesh.At(center, scale: radii))
            return mesh.Lathe(Vector3.Zero, Vector3.UnitX, quarter, sides);
    }

    static Mesh TriggerHand(Outfit outfit, float detail)
    {
        var mesh = new MeshBuilder { Detail = detail }
            .Paint(s_leather).Sphere(new(0.008f, 0, -0.004f), new Vector3(0.034f, 0.046f, 0.046f), 10)
            .Paint(outfit.Skin);
        for (int finger = 0; finger < 3; finger++)
            mesh.Capsule(new(0.022f, -0.02f * finger, 0.036f - 0.005f * finger),
                new(-0.024f, -0.02f * finger, 0.038f - 0.005f * finger), 0.011f, sides: 6);
        return mesh.Capsule(new(0.028f, 0.026f, 0.02f), new(0.004f, 0.026f, 0.078f), 0.01f, sides: 6).Build();
    }

    static Mesh SupportingHand(Outfit outfit, float detail)
    {
        var mesh = new MeshBuilder { Detail = detail }
            .Paint(s_leather).Sphere(default, new Vector3(0.044f, 0.03f, 0.054f), 10)
            .Paint(outfit.Skin);
        for (int finger = 0; finger < 4; finger++)
            mesh.Capsule(
                new(0.034f, 0, 0.021f * finger - 0.026f), new(0.035f, 0.044f, 0.021f * finger - 0.016f), 0.0105f, sides: 6);
        return mesh.Capsule(new(-0.034f, 0.006f, 0), new(-0.035f, 0.044f, 0.032f), 0.012f, sides: 6).Build();
    }
}
