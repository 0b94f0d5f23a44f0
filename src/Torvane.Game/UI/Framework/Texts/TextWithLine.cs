namespace Torvane.UI;

/// <summary>A title with a line on each side that takes the room left over.</summary>
public sealed class TextWithLine(Label label) : WidgetBehaviour
{
    public static Widget Create(out TextWithLine title, Caption caption = default) =>
        Kit.Section(caption).As(out Label label).With(out title, new(label));

    public void SetText(string text) => label.Text = text;
}
