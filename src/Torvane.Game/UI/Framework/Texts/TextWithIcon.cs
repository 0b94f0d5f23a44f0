using System.Text.RegularExpressions;

namespace Torvane.UI;

/// <summary>A line of text with icons in it: "%i0" stands for the first of its icons.</summary>
public sealed partial class TextWithIcon : WidgetBehaviour
{
    /// <summary>As a share of the font size.</summary>
    const float DEFAULT_SPACE_WIDTH = 0.25f;

    readonly Lettering m_style;
    readonly Widget[] m_images;
    readonly List<Label> m_texts = [];
    readonly List<Widget> m_spaces = [];
    string m_originalText = "";
    bool m_showsImages = true;
    Color m_color;

    TextWithIcon(Lettering style, Widget[] images) => (m_style, m_images, m_color) = (style.OneLine, images, style.Color);

    /// <summary>A row, centred unless it is aligned otherwise.</summary>
    public static Widget Create(out TextWithIcon text, Lettering style, params string[] icons)
    {
        text = new TextWithIcon(style, [.. icons.Select(icon => Kit.Icon(icon, style.Size * 1.2f).Hidden())]);
        return Kit.Row(text.m_images).Named(nameof(TextWithIcon)).Gap(0).With(text);
    }

    public void SetText(string text)
    {
        m_originalText = text;
        foreach (var piece in Node.Children)
            piece.Active = false;

        int labels = 0, spaces = 0;
        foreach (Match match in Pieces().Matches(text))
        {
            var piece = match.Value switch
            {
                ['%', 'i', >= '0' and <= '9' and var digit] => m_showsImages ? m_images.ElementAtOrDefault(digit - '0') : null,
                [' ', ..] => SpaceAt(spaces++).Wide(m_style.Size * match.Length * DEFAULT_SPACE_WIDTH),
                var words => LabelAt(labels++).Set<Label>(label => label.Text = words),
            };
            piece?.Active = true;
            piece?.SiblingIndex = Node.Children.Count - 1;
        }
    }

    /// <summary>The text as it was set, with its icon marks.</summary>
    public string GetText() => m_originalText;

    public void SetScale(float scale) => Widget.Scaled(scale);

    public void SetAlpha(float alpha) => SetColor(m_color.WithAlpha(alpha));

    /// <summary>The icons take only the colour's alpha.</summary>
    public void SetColor(Color color)
    {
        m_color = color;
        foreach (var label in m_texts)
            label.Color = color;
        foreach (var image in m_images)
            image.Graphic?.Alpha = color.A;
    }

    public void ShowImages(bool show)
    {
        m_showsImages = show;
        SetText(m_originalText);
    }

    /// <summary>A marker, a run of spaces, or the words up to the next marker without their trailing spaces.</summary>
    [GeneratedRegex(@"%i\d| +|.+?(?= *(?:%i\d|$))", RegexOptions.Singleline)]
    private static partial Regex Pieces();

    Widget LabelAt(int index)
    {
        if (index == m_texts.Count)
            m_texts.Add(Kit.Label("", m_style).Tinted(m_color).Set(label => label.SetParent(Node)).Require<Label>());
        return m_texts[index].Widget;
    }

    Widget SpaceAt(int index)
    {
        if (index == m_spaces.Count)
            m_spaces.Add(new Widget("Space").Set(space => space.SetParent(Node)));
        return m_spaces[index];
    }
}
