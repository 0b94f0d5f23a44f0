namespace Torvane.UI.MainMenu;

/// <summary>The main menu's stage for a cosmetic: a spinning bullet, a target skin, or an effect on a practice target.</summary>
[NotBuilt]
public sealed partial class CollectiblesPreview : Behaviour
{
    public enum State { CreateTarget, WaitForTarget, Ready, Destroyed }

    public const float BULLET_ROTATION_SPEED = 300;

    public static CollectiblesPreview? Instance { get => field.IfAlive(); private set; }

    public static bool HasInstance() => Instance is not null;

    public void SetRenderTexture(RenderTarget? rt) { }

    public Task SetCollectible(Economy.Collectibles.Type collectibleType, string key) => Task.CompletedTask;

    protected override void OnCreated() => Instance = this;
}
