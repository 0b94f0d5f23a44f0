namespace Torvane.UI;

/// <summary>Springs and fades its widget in each time it is shown. Its hit area is in place from the start.</summary>
public sealed class Entrance(float delay = 0, float fromScale = 0.8f) : WidgetBehaviour
{
    const float Seconds = 0.28f;

    protected override void OnShown()
    {
        Pose(0);
        Tweens.Between(0, 1, Seconds, Pose).Eased(Ease.Linear).Delayed(delay).Unscaled().For(this);
    }

    protected override void OnHidden() => Tweens.Kill(this);

    void Pose(float progress)
    {
        Widget.DrawScale = progress < 1 ? Maths.LerpUnclamped(fromScale, 1, Ease.OutBack.At(progress)) : 1;
        Widget.Opacity = Maths.Clamp01(progress * 2.5f);
    }
}
