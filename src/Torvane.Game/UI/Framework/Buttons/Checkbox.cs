namespace Torvane.UI;

/// <summary>A box to tick, which its screen reads when it needs the answer. It starts empty.</summary>
public sealed class Checkbox : WidgetBehaviour
{
    [Wired] Toggle m_toggle;

    public bool Value
    {
        get => m_toggle.IsOn;
        set => m_toggle.IsOn = value;
    }

    public static Widget Create(out Checkbox checkbox, Caption caption)
    {
        checkbox = new Checkbox();
        return Kit.Checkbox(out checkbox.m_toggle, caption).With(checkbox);
    }
}
