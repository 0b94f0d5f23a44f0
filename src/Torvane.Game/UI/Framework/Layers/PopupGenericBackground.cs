namespace Torvane.UI;

/// <summary>
/// The dimmer of a popup: it relaxes the frame rate while it shows, gives the back key to its button while its popup is on top,
/// and hides its popup while another dimmed popup lies over it, so that the screen is dimmed once and no title of a popup
/// beneath shows through the one on top. The popup beneath comes back as the one over it closes.
/// </summary>
public sealed class PopupGenericBackground(bool limitFPS = true) : WidgetBehaviour
{
    /// <summary>How long a popup takes to fade away under another, or back.</summary>
    const float FadeSeconds = 0.15f;

    /// <summary>The dimmers that show, in the order they came.</summary>
    static readonly List<PopupGenericBackground> s_shown = [];

    /// <summary>The popup that this dimmer darkens the screen for: its ancestor in the popups' layer, if it lies there.</summary>
    Widget? m_popup;

    bool m_covered;

    protected override void OnShown()
    {
        SetPace(Game.TargetFps.Relaxed);
        m_popup = PopupOf(Widget);
        s_shown.Add(this);
    }

    protected override void OnHidden()
    {
        SetPace(Game.TargetFps.Dynamic);
        s_shown.Remove(this);
        Uncover();
    }

    protected override void OnUpdate()
    {
        if (Node.Get<Button>() is { Enabled: true } button && Node.Parent is { } popup && Layers.IsTopPopup(popup)
            && Input.TakeBack())
            button.Click();

        bool covered = IsCovered();
        if (covered == m_covered || m_popup is null)
            return;
        m_covered = covered;
        m_popup.FadeTo(covered ? 0 : 1, FadeSeconds).Unscaled();
    }

    void Uncover()
    {
        if (!m_covered || m_popup is null)
            return;
        m_covered = false;
        Tweens.Kill(m_popup);
        m_popup.Opacity = 1;
    }

    /// <summary>Whether a popup of the same layer with a dimmer of its own lies above this one.</summary>
    bool IsCovered()
    {
        if (!m_popup.IsAlive() || m_popup.Parent is not { } layer)
            return false;
        foreach (var other in s_shown)
        {
            if (other != this && other.m_popup is { } above && above.IsAlive() && above != m_popup && above.Parent == layer
                && above.SiblingIndex > m_popup.SiblingIndex)
                return true;
        }
        return false;
    }

    static Widget? PopupOf(Widget dimmer)
    {
        var layer = Layers.GetLayer(Layers.Layer.Popups);
        for (Node? node = dimmer; node is not null; node = node.Parent)
        {
            if (node.Parent is { } parent && parent == layer)
                return node as Widget;
        }
        return null;
    }

    void SetPace(Game.TargetFps pace)
    {
        if (limitFPS && Game.HasInstance)
            Game.Instance.SetTargetFPS(pace);
    }
}
