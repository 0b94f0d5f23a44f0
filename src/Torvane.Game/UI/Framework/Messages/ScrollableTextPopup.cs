/*
 * Shows a title over a scrolling text, given either directly or as a Section, for which Init picks
 * and assembles the strings. The sections end in the general Init, which also decides the
 * alignment and whether OnUpdate keeps the text rolling. Only About rolls.
 */
using Quillary;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>A long text: help, the information for parents, or the credits, which roll by themselves.</summary>
public sealed class ScrollableTextPopup() : PopupBehaviour(Layers.Popup.ScrollableText)
{
    public enum Section { ParentalInfo, Help, About }

    public const string Path = "UI/Generic/ScrollableTextPopup";

    const float AUTO_SCROLL_SPEED = 50;

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] ScrollView m_scrollRect;
    bool m_useAutoscroll;

    static string RoleId => RichText.Escape(QYSdkMgr.getInstance().roleInfo.roleId);

    public void Init(string title, string text, bool autoscroll)
    {
        (m_title.Text, m_text.Text, m_useAutoscroll) = (title, text, autoscroll);
        // Rolling credits are centred, while text to be read starts at the left.
        m_text.Alignment = autoscroll ? Anchor.Top : Anchor.TopLeft;
    }

    public void Init(Section section)
    {
        // Anything but Help and About falls to the information for parents. Help is the one text
        // whose tags are not replaced.
        var (title, text) = section switch
        {
            Section.Help => (Str.HELP, Lines(Str.ANDROID_HELP_TEXT_START, Str.HELP_TEXT_END)),
            Section.About => (Str.ABOUT, ReplaceTags(Lines(Str.ABOUT_TEXT_START, Str.ABOUT_TEXT_END))),
            _ => (Str.PARENT_INFO, ReplaceTags(Strings.Get(Str.PARENT_INFO_ANDROID))),
        };
        Init(Strings.Get(title), text, autoscroll: section == Section.About);
    }

    public void CloseButton() => Close(UiSound.Close);

    // A faster fling runs out first.
    protected override void OnUpdate()
    {
        // Rolling pauses while a finger drags and stops within one unit of the end. A speed of 20
        // or -20 is raised to 50, but a fling at 300 is left alone until it has slowed below 50.
        if (m_useAutoscroll && m_scrollRect is { IsDragging: false, Velocity: < AUTO_SCROLL_SPEED and > -AUTO_SCROLL_SPEED }
            && m_scrollRect.Offset < m_scrollRect.Range - 1)
        {
            m_scrollRect.Velocity = AUTO_SCROLL_SPEED;
        }
    }

    /// <summary>
    /// Joins all texts numbered from first to last, both included: ids 10 to 12 give 12 - 10 + 1 =
    /// 3 lines. The ids of a text must therefore stay adjacent and in reading order in Str.
    /// </summary>
    static string Lines(Str first, Str last) =>
        string.Concat(Enumerable.Range((int)first, last - first + 1).Select(id => Line((Str)id)));

    /// <summary>The version is the corner overlay's, so that About and the start-up screens name one version.</summary>
    static string Line(Str id) => id == Str.ABOUT_TEXT_01
        ? Strings.FormatNumbered(Str.ABOUT_VERSION, GameInfo.getInstance().mVersion, RoleId)
        : Strings.Get(id) + "\n";

    static string ReplaceTags(string text) => text
        .Replace("{VERSION_STRING}", OnlineManager.onlineConfig.GameVersion)
        .Replace("{GAME_NAME}", Strings.Get(Str.GAME_NAME))
        .Replace("{ALIAS}", PlayerAlias.Online);

    [Template(Path)]
    Widget Layout() =>
        Kit.Dialog(out m_title, CloseButton, Kit.Reader(out m_text, out m_scrollRect).AtLeast(height: 1200).AtMost(height: 1440));
}
