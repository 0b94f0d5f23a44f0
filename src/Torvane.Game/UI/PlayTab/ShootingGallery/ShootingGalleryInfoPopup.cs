/*
 * Leads through the rules of the gallery page by page. Layout builds three hidden pages, and Page
 * records them in m_pages, so this must happen before Init, which fills in the texts and steps to
 * the first page. Later moves go through Step too, which keeps the visible page and the three
 * buttons in line with m_pageIndex.
 */
namespace Torvane.UI.Tabs;

/// <summary>How the gallery is played, on three pages: the prizes, the jam, and the golden waves.</summary>
public sealed class ShootingGalleryInfoPopup() : PopupBehaviour(Layers.Popup.MM_SGInfo)
{
    public const string Path = "UI/MainMenu/ShootingGalleryInfoPopup";

    public enum PageType { PRIZES, MALFUNCTION, GOLDEN }

    /// <summary>A page: its picture and its two texts.</summary>
    public sealed record PageInfo(PageType m_pageType, Widget m_object, Label[] m_infoTexts);

    /// <summary>
    /// Rows follow PageType and columns follow PageInfo.m_infoTexts, heading first. A new page
    /// needs a row here, a picture in s_pictures and a higher count in Layout.
    /// </summary>
    static readonly Str[,] m_infoTextIndex =
    {
        { Str.SG_INFO_HEADER_01, Str.SG_INFO_DESCR_01 },
        { Str.SG_INFO_HEADER_02, Str.SG_INFO_DESCR_02 },
        { Str.SG_INFO_HEADER_03, Str.SG_INFO_DESCR_03 },
    };

    static readonly string[] s_pictures = ["gallery/card_back", "gallery/jam", "gallery/card_back_gold"];

    [Wired] Label m_titleText;
    [Wired] ButtonCore m_nextButton;
    [Wired] ButtonCore m_continueButton;
    [Wired] ButtonCore m_backButton;
    readonly List<PageInfo> m_pages = [];
    /// <summary>
    /// Starts before the first page, so that the Step(1) in Init lands on 0; Init is therefore
    /// meant to run once for a popup.
    /// </summary>
    int m_pageIndex = -1;

    public int PageIndex => m_pageIndex;

    public void Init()
    {
        m_titleText.Say(Str.SHOOTING_RANGE);
        foreach (var (i, page) in m_pages.Index())
        {
            for (int j = 0; j < page.m_infoTexts.Length; j++)
                page.m_infoTexts[j].Say(m_infoTextIndex[i, j]);
        }
        m_nextButton.SetLabel(Strings.Get(Str.NEXT));
        m_continueButton.SetLabel(Strings.Get(Str.CONTINUE));
        m_backButton.SetLabel(Strings.Get(Str.BUTTON_BACK));
        Step(1);
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        // Next and Continue both come here. With three pages, a press at index 0 or 1 turns the
        // page and a press at 2 closes.
        if (m_pageIndex < m_pages.Count - 1)
            Step(1);
        else
            Close();
    }

    public void BackButton()
    {
        UiSound.Play(UiSound.Button);
        if (m_pageIndex > 0)
            Step(-1);
    }

    public void CloseButton() => Close(UiSound.Close);

    void Step(int by)
    {
        m_pageIndex += by;
        foreach (var (i, page) in m_pages.Index())
            page.m_object.Active = i == m_pageIndex;
        m_nextButton.Widget.Active = m_pageIndex < m_pages.Count - 1;
        m_continueButton.Widget.Active = m_pageIndex >= m_pages.Count - 1;
        m_backButton.Widget.Active = m_pageIndex > 0;
    }

    Widget Page(int i)
    {
        var page = Kit.Column(
            Kit.Image(s_pictures[i]).Sized(210, 276).With(new Entrance(0.05f)),
            Kit.Label(out Label header, TextStyle.Heading.Golden).Tall(72),
            Kit.Message(out Label text)).Gap(Kit.TightGap).Named("Page" + (i + 1)).Hidden();
        m_pages.Add(new PageInfo((PageType)i, page, [header, text]));
        return page;
    }

    /// <summary>
    /// Select is lazy: Page runs, and fills m_pages, only as the sequence is enumerated, so a
    /// second pass over it would add the pages twice.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Stack(Enumerable.Range(0, 3).Select(Page)).Tall(560),
        Kit.Buttons(
            ButtonCore.Create(out m_backButton, Str.BUTTON_BACK, ButtonStyle.Neutral, BackButton).Named("PageBack"),
            ButtonCore.Create(out m_nextButton, Str.NEXT, ButtonStyle.Confirm, ContinueButton).Named("Next"),
            ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue")))
        .With(this);
}
