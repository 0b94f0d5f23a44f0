/*
 * Shows the tournament help as pages of which one is visible at a time. Layout builds a page for
 * each PageType, then Init fills in the texts, drops the modifiers page when there are no
 * modifiers, and opens the first page through SetupNextPage. Next and Continue move on from there,
 * and Continue on the last page closes the popup. The enum's order is shared by the text table,
 * the icons and m_pages, so all of them must change together.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// How tournaments work, a page at a time: rewards, scoring, and the modifiers of the tournament when it has some.
/// </summary>
public sealed class TournamentInfoPopup() : PopupBehaviour(Layers.Popup.MM_TournamentInfo)
{
    public const string Path = "UI/MainMenu/TournamentInfoPopup";
    const int MODIFIER_SLOTS = 3;

    /// <summary>
    /// The values index m_infoTextIndex and s_pageIcons. MODIFIERS must stay last, since Init drops
    /// the last page when the tournament has no modifiers.
    /// </summary>
    public enum PageType { REWARDS, SCORING, MODIFIERS }

    public sealed record PageInfo(PageType m_pageType, Widget m_object, Label[] m_infoTexts);

    /// <summary>The texts of each page's lines; none where a line stays as it is.</summary>
    static readonly Str[,] m_infoTextIndex =
    {
        { Str.TOURNAMENT_REWARDS_INFO_1, Str.TOURNAMENT_REWARDS_INFO_2, Str.UNDEFINED_STRING },
        { Str.TOURNAMENT_SCORES_INFO_1, Str.TOURNAMENT_SCORES_INFO_2, Str.TOURNAMENT_SCORES_INFO_3 },
        { Str.TOURNAMENT_MODIFIERS_INFO_1, Str.TOURNAMENT_MODIFIERS_INFO_2, Str.UNDEFINED_STRING },
    };

    static readonly string[] s_pageIcons = [Icons.Trophy, Icons.Star, "icons/tournaments/Modifier_Storm"];

    [Wired] Label m_popupTitleText;
    [Wired] Widget m_buttonNext;
    [Wired] Widget m_buttonContinue;
    readonly List<PageInfo> m_pages = [];
    readonly List<TournamentModifierDetails> m_modifiers = [];
    [Wired] Widget m_buttonClose;
    [Wired] Button m_buttonBackground;
    /// <summary>
    /// Stands at -1 before the first page, so that the increment in SetupNextPage lands on 0.
    /// </summary>
    int m_pageIndex = -1;

    public int PageIndex => m_pageIndex;

    public int PageCount => m_pages.Count;

    [Template(Path)]
    Widget Layout()
    {
        var pages = Kit.Stack().Named("Pages");
        foreach (var type in Enum.GetValues<PageType>())
            pages.Containing(Page(type));
        var popup = Kit.Dialog(out m_popupTitleText, CloseButton,
            pages,
            Kit.Button(Str.NEXT, ButtonStyle.Neutral, SetupNextPage).Named("Next").As(out m_buttonNext),
            Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue").As(out m_buttonContinue)).With(this);
        // Both are found by name inside the built dialog, so the names must match those that
        // Kit.Dialog gives its parts.
        m_buttonClose = (Widget)popup.FindDeep("Close")!;
        m_buttonBackground = popup.FindDeep("Dimmer")!.Require<Button>();
        return popup;
    }

    Widget Page(PageType type)
    {
        var texts = new Label[3];
        var page = Kit.Column(
            Kit.Stack(Kit.Glow(Palette.Info.WithAlpha(0.5f), 360), Kit.Icon(s_pageIcons[(int)type], 200)).Tall(220),
            Kit.Label(out texts[0], "-", TextStyle.Heading.Sized(52).Wrapping),
            Kit.Label(out texts[1], "-", TextStyle.Body.Wrapping),
            Kit.Label(out texts[2], type == PageType.SCORING ? "-" : "", TextStyle.Body.Wrapping)).Gap(Kit.Gap).Named($"{type}");
        if (type == PageType.MODIFIERS)
        {
            var row = Kit.Column().Gap(Kit.TightGap).Named("Modifiers");
            for (int i = 0; i < MODIFIER_SLOTS; i++)
            {
                row.Containing(TournamentModifierDetails.Create(out var details));
                m_modifiers.Add(details);
            }
            page.Containing(row);
        }
        m_pages.Add(new PageInfo(type, page, texts));
        return page;
    }

    /// <summary>
    /// Expects the full set of pages from Layout, as it may remove one. With unlock the close
    /// button is hidden and the dimmer doesn't respond, which leaves Next and Continue to lead
    /// through the pages.
    /// </summary>
    public void Init(bool unlock)
    {
        m_popupTitleText.Text = Strings.Get(unlock ? Str.TOURNAMENT_UNLOCK_TITLE : Str.TOURNAMENT_INFO);
        m_buttonBackground.Interactable = !unlock;
        m_buttonClose.Active = !unlock;
        for (int p = 0; p < m_pages.Count; p++)
        {
            for (int t = 0; t < m_pages[p].m_infoTexts.Length; t++)
            {
                var text = m_pages[p].m_infoTexts[t];
                // A line without a text of its own is hidden, such as the third line of the
                // rewards page.
                text.Widget.Active = m_infoTextIndex[p, t] != Str.UNDEFINED_STRING;
                if (text.Text != "" && m_infoTextIndex[p, t] != Str.UNDEFINED_STRING)
                    text.Text = Strings.Get(m_infoTextIndex[p, t]);
            }
        }
        // Must come before the removal below: SetupNextPage only switches pages still in the list,
        // so a removed page would otherwise stay visible.
        foreach (var page in m_pages)
            page.m_object.Active = false;

        var modifiers = TournamentModifiers.Instance.GetCurrentTournamentModifiers();
        if (modifiers.Count == 0)
            m_pages.RemoveAt(m_pages.Count - 1);
        for (int i = 0; i < m_modifiers.Count; i++)
        {
            m_modifiers[i].Widget.Active = i < modifiers.Count;
            if (i < modifiers.Count)
                m_modifiers[i].SetModifierType(modifiers[i]);
        }
        m_pageIndex = -1;
        SetupNextPage();
    }

    public void SetupNextPage()
    {
        m_pageIndex++;
        for (int i = 0; i < m_pages.Count; i++)
            m_pages[i].m_object.Active = i == m_pageIndex;
        // With three pages, Next shows on 0 and 1 and Continue on 2; with the modifiers page gone,
        // Next shows on 0 and Continue on 1.
        m_buttonNext.Active = m_pageIndex < m_pages.Count - 1;
        m_buttonContinue.Active = !m_buttonNext.Active;
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // Continue is shown on the last page only, so its tap goes past this check; a call made on
        // an earlier page turns the page instead.
        if (m_pageIndex < m_pages.Count - 1)
        {
            SetupNextPage();
            return;
        }
        // Only a true result leads on to the tournament selection, and that step is skipped if the
        // menu or its hub is null. The popup closes either way.
        if (PlayerProfile.Instance.MarkTournamentTutorialRead())
        {
            BottomPanel.SelectTabAtStart(BottomButton.Type.Clubs);
            MainMenu.MainMenu.Instance?.GetBottomPanel().GetTLEHubInterface()
                ?.GoToSelection(MatchTypeButton.MatchType.Tournament, MatchTypeButton.ReturnType.PlayTab);
        }
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);
}
