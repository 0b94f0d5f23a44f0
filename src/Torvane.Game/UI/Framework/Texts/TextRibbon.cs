namespace Torvane.UI;

/// <summary>A ribbon as wide as its text. Where room runs out, the text shrinks instead.</summary>
public sealed class TextRibbon(Label textField) : WidgetBehaviour
{
    public string text
    {
        get => textField.Text;
        set => textField.Text = value;
    }

    public static Widget Create(out TextRibbon ribbon, Tone tone = Tone.Gold) =>
        Kit.Ribbon("", tone).As(out Label label).With(out ribbon, new(label));
}
