namespace Torvane.UI;

/// <summary>
/// Grows and fades a frameless popup in, even while the game is paused. The kit's dialogs bring their own entrance.
/// </summary>
public sealed class PopupOpenAnimation(float startScale = 0) : WidgetBehaviour
{
    protected override void OnShown()
    {
        Widget.Faded(0).Scaled(startScale);
        Tweens.Sequence().Append(Widget.FadeTo(1, 0.2f).Eased(Ease.InQuad)).Join(Node.ScaleTo(1, 0.15f)).Unscaled().For(this);
    }

    protected override void OnHidden() => Tweens.Kill(this);
}
