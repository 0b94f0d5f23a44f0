using Torvane.Gameplay.Weapons;
using Torvane.UI;

namespace Torvane.World;

/// <summary>The aiming input, tuned for a mouse, and the numbers that whole classes of weapons share.</summary>
static class InputRig
{
    [Template("Rigs/Input")]
    static Node Controls()
    {
        // A desktop counts as the least dense screen, on which all of these come out at two thirds.
        var input = new InputManager
        {
            DeadZoneRadius = 0.8f,
            ControllerRadius = 60,
            ControllerRadiusSemiAuto = 36,
            virtualJoystickRadius = 2.4f,
            TouchZonePercent = 160,
            ShowVirtualJoystick = true,
            DeadZone = Mark("anchor").Faded(0.7f),
            ControllerZone = Mark("stick_range").Faded(0.12f),
            VirtualJoystick = Mark("anchor").Faded(0.4f),
            TouchZone = Kit.Box(Palette.Good.WithAlpha(0.15f)).Dock(Anchor.Bottom),
        };
        var loadout = new DefaultLoadout
        {
            SA_ControlSpeed = 48,
            SA_PrecisionBaseSpread = 0.35f,
            SA_PrecisionRecoverySpeed = 3.2f,
            SG_ControlSpeed = 48,
        };
        return Canvas.Create("Input", order: 1)
            .Containing(input.TouchZone, input.ControllerZone, input.DeadZone, input.VirtualJoystick)
            .With(input, loadout);
    }

    static Widget Mark(string sprite) => Kit.Image("UI/IGMenu/Scope/" + sprite).Sized(1).Over(Anchor.BottomLeft);
}
