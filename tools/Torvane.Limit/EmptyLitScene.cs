using Torvane.World;

namespace Torvane.Limit;

/// <summary>
/// The least that a frame of a match can draw: a ground, the sun and the sky, seen by one camera from the player's deck.
/// </summary>
public static class EmptyLitScene
{
    public static Node Build()
    {
        var air = new Atmosphere { FogMode = FogMode.Exponential, FogDensity = 0.0004f };
        var ground = new MeshBuilder().Paint(Color.Hex(0x74B83C)).Box(new(0, -0.5f, -200), new(400, 1, 420)).Build();
        var eye = new Node("Eye").Placed(RangeLayout.LeftStand + new Vector3(0, 1.65f, 0.4f)).With(new Camera { IsMain = true });
        eye.LookAt(new Vector3(0, 2, -60));
        return new Node("EmptyLit", eye).With(new AtmosphereSource { Atmosphere = air }, new MeshView(ground, Material.Matte));
    }
}
