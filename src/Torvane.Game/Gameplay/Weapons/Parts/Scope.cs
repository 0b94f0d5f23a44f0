namespace Torvane.Gameplay.Weapons;

/// <summary>The telescopic sight.</summary>
public sealed class Scope() : WeaponPart(WeaponPartType.Scope)
{
    /// <summary>What shows while the shooter looks through it.</summary>
    [Wired] public Node IronsightNode;

    /// <summary>What shows at all other times.</summary>
    [Wired] public Node ThirdPersonNode;

    /// <summary>The eye: the origin and direction of every prediction and every shot.</summary>
    [Wired] public Node CameraNode;

    /// <summary>The reticle of a scope that names no other, which a player who equipped none sees.</summary>
    public const string DefaultCrosshair = "UI/IGMenu/Reticles/Reticle_00";

    public string CrosshairName = "Reticle_00";
    public Color CrosshairElementsColor = Color.White;

    public Sprite? Crosshair => field ??= Sprites.Get("UI/IGMenu/Reticles/" + CrosshairName);

    public override void Initialize() => Zoom(false);

    public void Zoom(bool toggle)
    {
        IronsightNode.Active = toggle;
        ThirdPersonNode.Active = !toggle;
    }
}
