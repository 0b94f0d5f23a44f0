/*
 * Builds the marker widgets without choosing where they go: HUD spawns them under its own parents.
 * Both kinds of health bar go through Bar, which stacks two Level fills and a label and wires them
 * into one HealthBar behaviour.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>The widgets that follow targets about the screen.</summary>
static class Markers
{
    const float BarCap = 12;

    public static Widget HealthBar(ActorType owner) => Bar(owner == ActorType.Player ? Palette.Player : Palette.Opponent, 150);

    public static Widget SurvivalHealthBar() => Bar(Palette.Good, 120);

    public static Widget OffscreenArrow() =>
        Kit.Image("UI/IGMenu/Scope/pointer").Sized(84).At(Anchor.Center).Tinted(Palette.Player);

    public static Widget LauncherCounter() =>
        Kit.Circle(Palette.Orange, 84).At(Anchor.Center).Containing(Kit.Label("", TextStyle.Number).Fill());

    static Widget Bar(Color color, float width)
    {
        // Made before the widgets because the out arguments below write straight into its fields.
        // CountLift is reached through the namespace since HealthBar alone would name this class's
        // method there.
        var bar = new HealthBar { CapWidth = BarCap };
        return Rounded(Palette.Ink.WithAlpha(0.85f)).Sized(width, 28).At(Anchor.Center).With(bar).Containing(
            Level(out bar.m_damage, Color.White),
            Level(out bar.m_current, color),
            Kit.Label(out var text, TextStyle.Tag).Over(Anchor.Top, 0, Gameplay.Weapons.HealthBar.CountLift))
            .Set(_ => bar.m_text = text);
    }

    static Widget Level(out FillBar bar, Color color)
    {
        var fill = Rounded(color).Fill();
        return new Widget().Fill(4).Containing(fill).With(out bar, new FillBar(fill));
    }

    static Widget Rounded(Color color) => Kit.Image("UI/IGMenu/Scope/bar").Tinted(color);
}
