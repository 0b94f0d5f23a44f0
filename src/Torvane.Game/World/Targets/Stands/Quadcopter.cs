/*
 * Assembles a drone model from two fixed meshes and four spinning rotors. The hub positions drive
 * everything: Shell puts a guard ring at each, Works runs an arm to it, and Build places a rotor
 * there. Static initialisers run in order, so the hubs must stay above the meshes that read them.
 */
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The model of every drone: two units across, with its rotors turning.</summary>
static class Quadcopter
{
    const float TurnSeconds = 0.23f;

    /// <summary>
    /// The rectangle's y becomes z, giving hubs at x ±0.75 and z ±0.5; those at negative z sit
    /// higher, at 0.3 instead of 0.16.
    /// </summary>
    static readonly Vector3[] s_hubs =
        [.. Rectangle(1.5f, 1).Select(corner => new Vector3(corner.X, corner.Y < 0 ? 0.3f : 0.16f, corner.Y))];
    static readonly Mesh s_shell = Shell(), s_works = Works();
    static readonly Mesh s_rotor = new MeshBuilder().Paint(Paper).Box(default, new(0.66f, 0.025f, 0.09f)).Build();

    public static Node Build(Color color)
    {
        Node[] rotors = [.. s_hubs.Select(hub => Overlay("Rotor", s_rotor, Material.Matte).Placed(hub))];
        var spin = new MotionClip("Spin", TurnSeconds, loop: true);
        foreach (var rotor in rotors)
            spin.Turn(rotor, time => Vector3.UnitY * (360 * time / TurnSeconds));
        // Only the shell's view takes the tint, so the arms, nose and lamp keep their own paint
        // whatever the colour.
        return new Node("Quadcopter", rotors).Showing(s_works, Material.Glossy)
            .With(new MeshView(s_shell, Material.Glossy) { Tint = color }, Playing(spin));
    }

    static Mesh Shell()
    {
        var mesh = new MeshBuilder().Sphere(default, new Vector3(0.42f, 0.22f, 0.45f));
        foreach (var hub in s_hubs)
            mesh.Torus(hub, Vector3.UnitY, 0.37f, 0.04f, sides: 16, tubeSides: 6);
        return mesh.Build();
    }

    static Mesh Works()
    {
        var mesh = new MeshBuilder().Paint(DarkSteel).Sphere(new(0, -0.03f, 0.3f), new Vector3(0.24f, 0.12f, 0.18f), 12);
        foreach (var hub in s_hubs)
            mesh.Beam(default, hub - Vector3.UnitY * 0.12f, 0.09f, 0.07f)
                .Cylinder(hub - Vector3.UnitY * 0.18f, hub, 0.07f, sides: 8);
        return mesh.Paint(Color.Hex(0x7DF3FF)).Sphere(new(0, -0.03f, 0.45f), 0.06f, 8).Build();
    }
}
