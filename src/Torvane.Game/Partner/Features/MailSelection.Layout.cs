/*
 * Builds the widget tree of the mail and notices screen and fills the fields that the rest of the
 * class drives. Create makes the behaviour and calls Layout, which puts the list and the two
 * detail panels into one shared area under the tabs. Helpers hand their widgets back through out
 * parameters. The details, gift blocks, badges and empty label start hidden; the click handlers
 * and OnUpdate show them through Active.
 */
using Torvane;
using Torvane.UI;

namespace Quillary;

public sealed partial class MailSelection
{
    /// <summary>
    /// Shares its area with both detail panels, so code that opens a detail must also hide this,
    /// and the back handlers show it again.
    /// </summary>
    [Wired] Widget m_ItemView;
    /// <summary>
    /// Parent of the spawned rows: RefreshInfo destroys every child except the empty label, so any
    /// other widget added here is lost at the next listing.
    /// </summary>
    [Wired] Widget m_ItemViewContent;
    [Wired] Label m_emptyText;
    [Wired] Widget m_MailInfo;
    [Wired] Label m_MailInfoTitle;
    [Wired] QYHyperlinkText m_MailInfoContent;
    [Wired] ScrollView m_MailInfoViewContent;
    /// <summary>
    /// Shown while the open mail's gift is unclaimed, and m_MailRewardOpen once it is claimed;
    /// ShowReward hides both for a mail without a gift.
    /// </summary>
    [Wired] Widget m_MailReward;
    [Wired] Widget m_MailRewardOpen;
    [Wired] Image m_RewardButtonImage;
    [Wired] Image m_openChestImage;
    [Wired] Widget m_AnnInfo;
    [Wired] Label m_AnnInfoTitle;
    [Wired] QYHyperlinkText m_AnnInfoContent;
    [Wired] ScrollView m_AnnInfoViewContent;
    [Wired] ButtonTab m_MailBtn;
    [Wired] ButtonTab m_AnnBtn;
    [Wired] Widget m_MailTabRed;
    [Wired] Widget m_AnnTabRed;

    public static Widget Create(out MailSelection selection) => (selection = new MailSelection()).Layout();

    /// <summary>
    /// The column's top inset is the title bar's height plus a gap, because the bar is docked over
    /// the same layer and would otherwise cover the tabs.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Kit.Column(
                Kit.Row(
                    TabButton(out m_AnnBtn, Str.MAIL_NOTICES_TAB, out m_AnnTabRed).Named("NoticesTab"),
                    TabButton(out m_MailBtn, Str.MAIL_TAB, out m_MailTabRed).Named("MailTab")).Gap(Kit.TightGap),
                new Widget("Views").Grow().Containing(List(), MailDetail(), NoticeDetail()))
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(Kit.Margin, Kit.TitleBarHeight + Kit.Gap, Kit.Margin, Kit.Gap)),
        Kit.TitleBar(Str.MAIL_TITLE, null).Dock(Anchor.Top))
        .Named(nameof(MailSelection)).With(this);

    static Widget TabButton(out ButtonTab tab, Str caption, out Widget badge) =>
        ButtonTab.Create(out tab, caption).Containing(Kit.Badge().Over(Anchor.TopRight, -30, -18).Hidden().As(out badge));

    Widget List() =>
        Kit.Inset(Kit.Scroll(Kit.Column(
                    Kit.Label(out m_emptyText, TextStyle.Muted).Named("Empty").Tall(240).Hidden())
                .Gap(Kit.TightGap).Pad(Kit.TightGap).Align(Anchor.Top).As(out m_ItemViewContent)))
            .Pad(6).Fill().Named("List").As(out m_ItemView);

    /// <summary>
    /// Both gift blocks sit in one stack, so claiming swaps them in place. The claim button passes
    /// no mail id: RewardButton takes the mail from m_openedMailId.
    /// </summary>
    Widget MailDetail() =>
        Detail("MailDetail", out m_MailInfoTitle, out m_MailInfoContent, out m_MailInfoViewContent, MailInfoBackButton,
                Kit.Stack(
                    Kit.Column(
                            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 420),
                                Kit.Picture(out m_RewardButtonImage).Sized(300, 240).With(new Pulse(0.04f, 1.2f))).Tall(260),
                            Kit.Label(Str.MAIL_GIFT, TextStyle.Name),
                            Kit.Button(Str.CLAIM, ButtonStyle.Confirm, RewardButton).Named("ClaimGift"))
                        .Gap(Kit.TightGap).Named("Gift").Hidden().As(out m_MailReward),
                    Kit.Column(
                            Kit.Picture(out m_openChestImage).Sized(300, 240).Faded(0.7f),
                            Kit.Label(Str.MAIL_GIFT_CLAIMED, TextStyle.Name.Colored(Palette.Good)))
                        .Gap(Kit.TightGap).Named("GiftClaimed").Hidden().As(out m_MailRewardOpen)))
            .As(out m_MailInfo);

    Widget NoticeDetail() =>
        Detail("NoticeDetail", out m_AnnInfoTitle, out m_AnnInfoContent, out m_AnnInfoViewContent, AnnInfoBackButton)
            .As(out m_AnnInfo);

    /// <summary>
    /// The hyperlink component is created inside the call so that the same instance is attached to
    /// the label and returned to the caller. A null below, as for notices, adds no gift area.
    /// </summary>
    static Widget Detail(string name, out Label title, out QYHyperlinkText text, out ScrollView view, Action onBack,
        Widget? below = null) =>
        Kit.Panel(
                Kit.Row(
                    Kit.BackButton(onBack).Named("DetailBack"),
                    Kit.Label(out title, TextStyle.Heading).Grow(),
                    Kit.Space(120)),
                Kit.Reader(Kit.Label("", TextStyle.Body).With(text = new QYHyperlinkText()).Named("Text"), out view),
                below)
            .Gap(Kit.Gap).Align(Anchor.Top).Fill().Named(name).Hidden();
}
