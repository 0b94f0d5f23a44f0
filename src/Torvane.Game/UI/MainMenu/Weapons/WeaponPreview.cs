using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The main menu's weapon stage: one weapon on a turntable, drawn into a texture that a screen or popup borrows. A
/// borrower keeps the description it found, shows its own, and gives the kept one back when it closes.
/// </summary>
[NotBuilt]
public sealed partial class WeaponPreview : Behaviour
{
    /// <summary>What a borrower asks the stage to show.</summary>
    public sealed record RenderDescription(
        RenderTarget? renderTexture = null,
        Armory.CaliberType caliberType = Armory.CaliberType.Length,
        string? weaponKey = null,
        bool hasRotationAnim = false,
        float cameraFOV = 15,
        float distanceFromTarget = 0);

    public static WeaponPreview? Instance { get => field.IfAlive(); private set; }

    /// <param name="rd">None, or one without a texture, hides the stage.</param>
    public void SetWeapon(RenderDescription? rd) { }

    public RenderDescription? GetCurrentRenderDescription() => null;

    public void SetWeaponRotate(bool shouldRotate) { }

    public void StopRotation() { }

    public void StartRotation() { }

    public void RotateX(float amount) { }

    public void RotateY(float amount) { }

    /// <summary>Turns by −x degrees about the world's up axis and y degrees about its right axis.</summary>
    public void Rotate(float amount_x, float amount_y) { }

    public void Rotate(Vector2 amount) => Rotate(amount.X, amount.Y);

    public void SetRotation(Quaternion rotation) { }

    public Quaternion GetRotation() => Quaternion.Identity;

    public void ResetRotation() { }

    public void SetCameraFOV(float fov) { }

    public void SetDistanceFromTarget(float distance) { }

    public void PlayWeaponChangedAnimation(Armory.CaliberType caliberType) { }

    protected override void OnCreated() => Instance = this;
}
