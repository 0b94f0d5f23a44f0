using System.Text;
using System.Text.RegularExpressions;

namespace Quillary;

/// <summary>
/// Makes the <see cref="Label"/> on its widget show links, written as anchors, and opens the one that is tapped.
/// </summary>
public sealed partial class QYHyperlinkText : WidgetBehaviour, IPressHandler
{
    /// <summary>One link: its address, and where its words lie in the label's text (the end is exclusive).</summary>
    public sealed record HyperlinkInfo(string name, int startIndex, int endIndex);

    /// <summary>A blue that can be read on the game's dark panels.</summary>
    const string LinkColor = "#6FC3FF";

    readonly List<HyperlinkInfo> m_HrefInfos = [];

    public QYHyperlinkText() => onHrefClick += WebAddress.Open;

    /// <summary>Raised with the address of a tapped link.</summary>
    public event Action<string> onHrefClick;

    /// <summary>The text with its anchors, such as <c>&lt;a href=address&gt;words&lt;/a&gt;</c>.</summary>
    public string Text
    {
        get;
        set => Label.Text = GetOutputText(field = value);
    } = "";

    public IReadOnlyList<HyperlinkInfo> Links => m_HrefInfos;

    Label Label => Node.Require<Label>();

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex Href { get; }

    /// <summary>Where a link's words are drawn, in the widget's space: one box for each line.</summary>
    public List<Rect> BoxesOf(HyperlinkInfo link)
    {
        var boxes = new List<Rect>();
        for (var index = link.startIndex; index < link.endIndex; index++)
        {
            var cell = Label.CharacterBox(index);
            if (boxes is [.., var line] && Math.Abs(cell.Center.Y - line.Center.Y) < line.Height / 2)
                boxes[^1] = line with { Width = Math.Max(line.XMax, cell.XMax) - line.X };
            else
                boxes.Add(cell);
        }
        return boxes;
    }

    public void OnClick(PointerEvent pointer)
    {
        var point = Widget.FromScreen(pointer.Position);
        if (m_HrefInfos.Find(link => BoxesOf(link).Exists(box => box.Contains(point))) is { } tapped)
            onHrefClick(tapped.name);
    }

    string GetOutputText(string authored)
    {
        m_HrefInfos.Clear();
        var output = new StringBuilder();
        var position = 0;
        foreach (Match anchor in Href.Matches(authored))
        {
            var words = anchor.Groups[2].Value;
            output.Append(authored, position, anchor.Index - position).Append($"<color={LinkColor}>");
            m_HrefInfos.Add(new(anchor.Groups[1].Value, output.Length, output.Length + words.Length));
            output.Append(words).Append("</color>");
            position = anchor.Index + anchor.Length;
        }
        return output.Append(authored, position, authored.Length - position).ToString();
    }
}
