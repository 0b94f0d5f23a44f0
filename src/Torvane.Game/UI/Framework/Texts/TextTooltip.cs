/*
 * Wraps the label inside a tooltip bubble, so that whoever keeps the component from Create can
 * change its text later.
 */
namespace Torvane.UI;

/// <summary>A bubble as large as its text.</summary>
public sealed class TextTooltip(Label label) : WidgetBehaviour
{
    public static Widget Create(out TextTooltip tooltip, bool pointsUp = false) =>
        Kit.Tooltip(Kit.Label(out var label, TextStyle.Ink), pointsUp).With(out tooltip, new(label));

    public void SetText(string text) => label.Text = text;
}
