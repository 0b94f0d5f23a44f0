/*
 * Shows the meta event's explanation page by page and records that it has been read. Layout builds
 * the pages and fills m_pages; Init must follow, since it takes the event's data, writes the texts
 * and opens the first page through SetupNextPage. The buttons then move m_pageIndex by one step,
 * and SetupNextPage decides which page and which buttons show. The times left are static values of
 * MetaTLESelection, read again on each update. Closing, continuing and being destroyed each mark
 * the explanation as read.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The meta event's explanation in up to four pages: what it is, how to collect, the end, and the starting gift. Met for the
/// first time, it opens by itself and is left only through its pages; the how-to page is skipped once collecting is over.
/// </summary>
public sealed class MetaTLEInfoPopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/MetaTLEInfoPopup";

    /// <summary>
    /// In the order in which Layout adds the pages, so a value here is also the page's index in
    /// m_pages.
    /// </summary>
    public enum PageType { INFO, FLOW, SHOP, GIFT }

    /// <summary>One page: its kind, its panel and its texts.</summary>
    public sealed record PageInfo(PageType m_pageType, Widget m_object, Label m_titleText, Label m_infoText);

    /// <summary>The how-to page, which says nothing once chests no longer give tokens.</summary>
    public const int SKIPPED_PAGE_ON_COLLECTING = 1;

    /// <summary>
    /// Both text arrays are read with the index of m_pages, so a new page needs an entry in each,
    /// at the same place.
    /// </summary>
    static readonly Str[] m_infoTitleIndex =
        [Str.MTLE_INFO_TITLE, Str.MTLE_HOWTO_TITLE, Str.MTLE_END_TITLE, Str.MTLE_END_FIRST_TIME_OFFER_TITLE];
    static readonly Str[] m_infoTextIndex =
        [Str.MTLE_INFO_DESC, Str.MTLE_HOWTO_DESC, Str.MTLE_END_DESC, Str.MTLE_END_FIRST_TIME_OFFER_DESC];

    [Wired] Label m_popupTitleText;
    [Wired] Label m_endsInText;
    [Wired] Label m_amountText;
    [Wired] ButtonCore m_buttonNext;
    [Wired] ButtonCore m_buttonBack;
    [Wired] ButtonCore m_buttonContinue;
    [Wired] Widget m_buttonClose;
    /// <summary>
    /// Found by the node name "Dimmer" once the dialog is built, so Layout depends on the dialog
    /// having a node of that name with a Button.
    /// </summary>
    [Wired] Button m_buttonBackground;
    readonly List<PageInfo> m_pages = [];
    /// <summary>
    /// Stands at -1 until the first page is set, so that a step of 1 lands on page 0.
    /// </summary>
    int m_pageIndex = -1;
    MetaTle? m_metaTLEData;
    /// <summary>
    /// True when opened from the event's own screen: the popup can then be closed at any page and
    /// paged backwards, and continuing only closes it.
    /// </summary>
    bool m_isFromMetaTleSelection;

    public int PageIndex => m_pageIndex;

    /// <summary>
    /// True while the save still asks for the first popup and the event gives a starting amount
    /// above zero. A missing event fails the pattern, so it counts as no gift.
    /// </summary>
    static bool GiftShows => Save.Instance.MetaShowFirstPopup() && (OnlineManager.HasInstance
        && OnlineManager.Instance.SocialManager.MetaTleEvent is { defaultCurrencyAmount: > 0 });

    public void Init(bool isFromMetaTleSelection)
    {
        m_metaTLEData = OnlineManager.HasInstance ? OnlineManager.Instance.SocialManager.MetaTleEvent : null;
        // Without an event there is nothing to explain, so the popup closes before any of its
        // texts are written.
        if (m_metaTLEData is null)
        {
            CloseButton();
            return;
        }
        m_isFromMetaTleSelection = isFromMetaTleSelection;
        m_buttonBackground.Interactable = isFromMetaTleSelection;
        m_buttonClose.Active = isFromMetaTleSelection;
        m_popupTitleText.Text = m_metaTLEData.Title;
        for (int i = 0; i < m_pages.Count; i++)
        {
            m_pages[i].m_titleText.Say(m_infoTitleIndex[i]);
            m_pages[i].m_infoText.Say(m_infoTextIndex[i]);
        }
        m_pageIndex = -1;
        SetupNextPage(1);
        m_buttonNext.SetLabel(Strings.Get(Str.NEXT));
        m_buttonBack.SetLabel(Strings.Get(Str.BUTTON_BACK));
        // The label is chosen once, here. Thanks is used only if the gift page is shown, and the
        // button then appears on that page alone, as it is the last.
        m_buttonContinue.SetLabel(Strings.Get(GiftShows ? Str.COLLECTIBLE_TEXT_THANKS : Str.CONTINUE));
        m_amountText.Text = Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERK_COUNT,
            Formatting.GetStringWithDecimalSeparator(m_metaTLEData.defaultCurrencyAmount));
        WriteTime();
    }

    /// <summary>
    /// Moves by <paramref name="step"/> pages; the gift page shows only to a player who has just met the event.
    /// </summary>
    void SetupNextPage(int step)
    {
        // The gift page must stay the last in m_pages, since it is left out by ending one page
        // earlier: with four pages the last index is 3 with the gift and 2 without.
        int last = GiftShows ? m_pages.Count - 1 : m_pages.Count - 2;
        int index = Math.Clamp(m_pageIndex + step, 0, last);
        // Steps once more in the same direction, so the how-to page is passed both ways: going on
        // from 0 gives 1, then 2, and going back from 2 gives 1, then 0.
        if (MetaTLESelection.s_collectionTimeLeft < 1 && index == SKIPPED_PAGE_ON_COLLECTING)
            index = Math.Clamp(index + step, 0, last);
        m_pageIndex = index;
        for (int i = 0; i < m_pages.Count; i++)
            m_pages[i].m_object.Active = i == index;
        bool isLast = index == last;
        m_buttonContinue.Widget.Active = isLast;
        m_buttonNext.Widget.Active = !isLast;
        // Paging back is offered only when the popup was opened from the event's screen, and not
        // on the first page.
        m_buttonBack.Widget.Active = index >= 1 && m_isFromMetaTleSelection;
    }

    public void NextButton()
    {
        UiSound.Play(UiSound.Button);
        // Looser than the real end, which may be one page earlier; the clamp in SetupNextPage
        // holds that limit.
        if (m_pageIndex < m_pages.Count - 1)
            SetupNextPage(1);
    }

    public void BackButton()
    {
        UiSound.Play(UiSound.Button);
        if (m_pageIndex > 0)
            SetupNextPage(-1);
    }

    /// <summary>Done: met by itself on the home screen, the explanation leads on to the event.</summary>
    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        MarkRead();
        Layers.DestroyPopup(Layers.Popup.MM_TLEInfo);
        // Opened from the event's screen, the player is already where the last two calls would
        // lead.
        if (m_isFromMetaTleSelection)
            return;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
        MainMenu.MainMenu.Instance?.GetPlayTab()?.MetaTLEButton();
    }

    public void CloseButton()
    {
        MarkRead();
        Close(UiSound.Close);
    }

    protected override void OnUpdate() => WriteTime();

    /// <summary>
    /// Counts down to the end of collecting while at least 1 is left of it, then to the end of the
    /// event. Once the event's time has run out, the last text stays. It doesn't use m_metaTLEData,
    /// so it can run on updates without an event.
    /// </summary>
    void WriteTime()
    {
        if (MetaTLESelection.s_eventTimeLeft <= 0)
            return;
        m_endsInText.Text = MetaTLESelection.s_collectionTimeLeft >= 1
            ? Strings.FormatNumbered(Str.META_TLE_EVENTS_ENDS_IN,
                Formatting.GetDisplayTime(MetaTLESelection.s_collectionTimeLeft))
            : Strings.FormatNumbered(Str.META_TLE_TIME_LEFT, Formatting.GetDisplayTime(MetaTLESelection.s_eventTimeLeft));
    }

    /// <summary>Going away, it has been read: the side button may reveal itself again, and the popup is no longer due.</summary>
    protected override void OnDestroyed() => MarkRead();

    /// <summary>
    /// Can run more than once for the same popup, as a button marks it and OnDestroyed does so
    /// again, so marking must remain harmless to repeat.
    /// </summary>
    static void MarkRead() => Save.Instance.MarkMetaInfoRead();

    static Widget Picture(params Widget[] icons) => Kit.Stack(
        Kit.Rays(Palette.Gold.WithAlpha(0.22f), 420),
        Kit.Row(icons).Gap(Kit.Gap)).Tall(300);

    /// <summary>
    /// Builds a page and adds it to m_pages. The name takes the count before adding, which gives
    /// Page0 to Page3.
    /// </summary>
    Widget Page(PageType type, Widget picture)
    {
        var root = Kit.Column(
            Kit.Label(out var title, TextStyle.Heading.Sized(52).Golden),
            picture,
            Kit.Label(out var text, TextStyle.Body.Wrapping)).Gap(Kit.Gap).Named($"Page{m_pages.Count}");
        m_pages.Add(new PageInfo(type, root, title, text));
        return root;
    }

    /// <summary>
    /// The Page calls run in the order they are written, and that order sets the indexes used by
    /// the texts, the skipped page and the gift page. Moving one means changing all of these.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", CloseButton,
            Kit.Timer(out m_endsInText).Named("Time"),
            Kit.Stack(
                Page(PageType.INFO, Picture(Kit.Icon(FeatureIcons.MetaEvent, 240))),
                Page(PageType.FLOW,
                    Picture(Kit.Icon(FeatureIcons.FreeChest, 170), Kit.Icon("kit/chevron", 64), Kit.Icon(Icons.MetaToken, 170))),
                Page(PageType.SHOP,
                    Picture(Kit.Icon(Icons.MetaToken, 150), Kit.Icon("kit/chevron", 64), Kit.Icon(FeatureIcons.Offer, 170))),
                Page(PageType.GIFT, Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.3f), 460),
                    Kit.Column(Kit.Icon(Icons.MetaToken, 200), Kit.Label(out m_amountText, TextStyle.Number.Golden.Sized(72)))
                        .Gap(6)).Tall(300)))
                .Named("Pages"),
            Kit.Buttons(
                ButtonCore.Create(out m_buttonBack, Str.BUTTON_BACK, ButtonStyle.Quiet, BackButton).Named("PageBack"),
                ButtonCore.Create(out m_buttonNext, Str.NEXT, ButtonStyle.Confirm, NextButton).Named("Next"),
                ButtonCore.Create(out m_buttonContinue, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue")))
        .WithCloseButton(out m_buttonClose).As(out m_popupTitleText)
        .Set(dialog => m_buttonBackground = ((Widget)dialog.FindDeep("Dimmer")!).Require<Button>()).With(this);
}
