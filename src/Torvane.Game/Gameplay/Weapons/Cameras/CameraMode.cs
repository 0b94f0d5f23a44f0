namespace Torvane.Gameplay.Weapons;

/// <summary>What the game camera is doing.</summary>
public enum CameraMode
{
    Free,
    Player,
    Aim,
    Ironsight,
    Bullet,
    Travel,
    Hit,
    SwitchPlayer,
    Focus,
    UIRender,
    Overview,
}
