namespace Torvane.UI;

/// <summary>
/// On a popup's dimmer: the back key clicks it while the popup is on top, and the frame rate relaxes meanwhile.
/// </summary>
public sealed class PopupGenericBackground(bool limitFPS = true) : WidgetBehaviour
{
    protected override void OnShown() => SetPace(Game.TargetFps.Relaxed);

    protected override void OnHidden() => SetPace(Game.TargetFps.Dynamic);

    protected override void OnUpdate()
    {
        if (Node.Get<Button>() is { Enabled: true } button && Node.Parent is { } popup && Layers.IsTopPopup(popup)
            && Input.TakeBack())
            button.Click();
    }

    void SetPace(Game.TargetFps pace)
    {
        if (limitFPS && Game.HasInstance)
            Game.Instance.SetTargetFPS(pace);
    }
}
