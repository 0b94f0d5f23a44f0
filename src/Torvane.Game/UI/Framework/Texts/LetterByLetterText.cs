using System.Text.RegularExpressions;

namespace Torvane.UI;

/// <summary>
/// Types out what its label says, each time it is shown. The rest is laid out unseen, so that lines don't wrap anew.
/// </summary>
public sealed partial class LetterByLetterText(float charsPerSecond = 40) : WidgetBehaviour
{
    string m_textToShow = "";
    int m_typed;

    /// <summary>The letters that are due; its fraction is how far the next one has faded in.</summary>
    float m_budget;

    public bool IsTyping => IsLive && m_typed < m_textToShow.Length;

    Label Label => Node.Require<Label>();

    protected override void OnShown()
    {
        (m_textToShow, m_budget) = (Label.Text, 0);
        m_typed = SkipTags(0);
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsTyping)
            return;

        for (m_budget += Clock.DeltaTime * charsPerSecond; m_budget > 1 && IsTyping; m_budget--)
            m_typed = SkipTags(EndOfLetter(m_typed));
        Show();
    }

    protected override void OnHidden() => Label.Text = m_textToShow;

    /// <summary>These would make the unseen rest opaque again.</summary>
    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTags();

    int EndOfLetter(int index) => index + (char.IsSurrogatePair(m_textToShow, index) ? 2 : 1);

    int SkipTags(int index)
    {
        while (index < m_textToShow.Length && m_textToShow[index] == '<' && m_textToShow.IndexOf('>', index) is > 0 and var end)
            index = end + 1;
        return index;
    }

    void Show()
    {
        if (m_typed >= m_textToShow.Length)
        {
            Label.Text = m_textToShow;
            return;
        }

        int rest = EndOfLetter(m_typed);
        int alpha = (int)(Maths.Clamp01(m_budget) * 255);
        Label.Text = $"{m_textToShow[..m_typed]}<alpha=#{alpha:X2}>{m_textToShow[m_typed..rest]}<alpha=#00>"
            + ColorTags().Replace(m_textToShow[rest..], "");
    }
}
