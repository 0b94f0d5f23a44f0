/*
 * Supplies the shared event popup with what is particular to score attack: its manager, its read
 * mark in the player's profile and its texts. Init sets the two headings itself and leaves the
 * help text and the callback to the inherited Fill, while Layout sets the inherited Body inside a
 * dialog whose close control calls CloseButton(true).
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains score attack, with the time it has left; it opens by itself until it has been closed once.</summary>
public sealed class ScoreAttackInfoPopup : EventInfoPopup
{
    public const string Path = "UI/MainMenu/ScoreAttackInfoPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_eventText;

    protected override TLEManagerBase Manager => ScoreAttackManager.Instance;

    protected override bool IsRead => PlayerProfile.Instance.IsScoreAttackTutorialPlayed();

    protected override void MarkRead() => PlayerProfile.Instance.MarkScoreAttackInfoRead();

    protected override bool CallbackBeforeClosing => false;

    public void Init(Action? callback)
    {
        m_titleText.Say(Str.SCORE_ATTACK_TITLE);
        m_eventText.Say(Str.SCORE_ATTACK_EVENT_NAME);
        Fill(Str.SCORE_ATTACK_HELP_DESC, callback);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, () => CloseButton(true),
            Body("icons/rounds/BoltAction", Palette.Info, Kit.Label(out m_eventText, TextStyle.Heading.Golden)))
        .With(this);
}
