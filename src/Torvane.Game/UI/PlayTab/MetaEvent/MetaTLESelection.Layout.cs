/*
 * Builds the widget tree of the meta event's screen and fills the fields that the rest of the
 * class drives. Layout runs once, from Create, and leaves most labels blank: OnCreated writes the
 * fixed wording, while FollowEvent, OnUpdate and RefreshLists write the title, timers and token
 * count. Both phases' headers are built together, and GoTo later switches between them. The two
 * reward lists start empty and get their rows from Fill.
 */
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class MetaTLESelection
{
    [Wired] Label m_titleText;
    /// <summary>
    /// Starts hidden; ShowPicture turns it on only when the event's sprite is found, and off again
    /// otherwise.
    /// </summary>
    [Wired] Image m_picture;
    [Wired] Label m_timerText;
    [Wired] Label m_buyOnlyTimerText;
    /// <summary>
    /// GoTo shows either this or m_buyOnlyContainer, never both. The Inactive state touches
    /// neither, since it leaves for the play tab instead.
    /// </summary>
    [Wired] Widget m_collectingContainer;
    [Wired] Widget m_buyOnlyContainer;
    [Wired] Label m_openChestText;
    [Wired] Label m_getTokensText;
    [Wired] Label m_buyItemsText;
    [Wired] Label m_collectionEndedText;
    [Wired] Label m_useTokensText;
    [Wired] Label m_currencyLabel;
    [Wired] Label m_currencyText;
    [Wired] Label m_exclusiveTitle;
    [Wired] Label m_regularTitle;
    [Wired] Label m_getMoreTokensText;
    [Wired] Label m_shopTitle;
    [Wired] Label m_shopText;
    [Wired] Label m_chestsTitle;
    [Wired] Label m_chestsText;
    /// <summary>
    /// Active only while collecting, as GoTo sets it; the shop link beside it stays in both phases.
    /// </summary>
    [Wired] Widget m_chestsButton;
    /// <summary>
    /// OnUpdate sets its visibility each time. With the regular list at offset 300 and a scroll
    /// range of 500, it shows at offset 0 and goes once the offset reaches 299; that one unit of
    /// slack absorbs rounding at the end of a glide.
    /// </summary>
    [Wired] Widget m_seeAllRewardsButton;
    /// <summary>
    /// Made here rather than by the layout, which hands it to Kit.Scroll; OnUpdate and
    /// SeeAllRewardsButton then read its range and offset.
    /// </summary>
    readonly ScrollView m_itemsScroll = new();
    /// <summary>
    /// Fill hides this widget's parent when the list is empty, so the parent must hold just this
    /// list and its title. The same holds for m_regularContent, whose parent also marks where
    /// SeeAllRewardsButton scrolls to.
    /// </summary>
    [Wired] Widget m_exclusiveContent;
    [Wired] Widget m_regularContent;

    /// <summary>
    /// The instance must exist before Layout runs, because the out arguments fill its fields and
    /// the buttons call its methods.
    /// </summary>
    public static Widget Create(out MetaTLESelection selection) => (selection = new MetaTLESelection()).Layout();

    /// <summary>
    /// One of the three steps in the collecting header; each grows to share the row's 900 units
    /// with the arrows between them.
    /// </summary>
    static Widget Step(string icon, out Label text) => Kit.Column(
        Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.3f), 180), Kit.Icon(icon, 104)).Tall(112),
        Kit.Label(out text, TextStyle.Tag.Sized(34).Wrapping)).Gap(6).Grow();

    static Widget Arrow() => Kit.Icon("kit/chevron", 48).Named("StepArrow");

    /// <summary>A panel to tap, with a title and a line under it.</summary>
    static Widget Link(Tone tone, string icon, out Label title, out Label text, Action onClick) =>
        Kit.Image(tone.Sprite("panel")).Containing(
            Kit.Row(
                Kit.Icon(icon, 96),
                Kit.Column(Kit.Label(out title, TextStyle.Heading.Sized(44)).Align(Anchor.Left),
                    Kit.Label(out text, TextStyle.Small.Wrapping).Align(Anchor.Left)).Gap(4).Grow())
                .Gap(Kit.TightGap).Fill(new Insets(20, 12, 20, 18)))
        .Tall(170).Grow().Clickable(onClick);

    /// <summary>
    /// The phase containers share one stack, so either takes the same place. The token row has the
    /// small button's height fixed, which keeps the content below from shifting as that button
    /// comes and goes.
    /// </summary>
    Widget Layout() => Kit.Layer(
        Kit.Backdrop(Tone.Purple),
        Kit.Column(
            Kit.Stack(
                Kit.Picture(out m_picture).Named("EventPicture").Fill().Hidden(),
                Kit.Row(Kit.Icon(FeatureIcons.MetaEvent, 110), Kit.Label(out m_titleText, TextStyle.Title.Golden).Grow(),
                    Kit.InfoButton(InfoButton).Named("MetaInfo")).Gap(Kit.Gap)).Wide(900).Tall(130),
            Kit.Stack(
                Kit.Column(
                    Kit.Row(Step(FeatureIcons.FreeChest, out m_openChestText), Arrow(),
                        Step(Icons.MetaToken, out m_getTokensText), Arrow(),
                        Step(FeatureIcons.Offer, out m_buyItemsText)).Gap(Kit.TightGap).Wide(900),
                    Kit.Timer(out m_timerText)).Gap(Kit.TightGap).Named("Collecting").As(out m_collectingContainer),
                Kit.Column(
                    Kit.Label(out m_collectionEndedText, TextStyle.Heading.Golden),
                    Kit.Label(out m_useTokensText, TextStyle.Body),
                    Kit.Timer(out m_buyOnlyTimerText)).Gap(Kit.TightGap).Named("BuyOnly").As(out m_buyOnlyContainer).Hidden()),
            Kit.Row(
                Kit.Pill(Kit.Icon(Icons.MetaToken, 60), Kit.Label(out m_currencyText, TextStyle.Number.Golden))
                    .Named("MetaTokens"),
                Kit.Label(out m_currencyLabel, TextStyle.Muted).Align(Anchor.Left).Grow(),
                Kit.Button(Str.SEE_ALL_REWARDS, ButtonStyle.Neutral.Small, SeeAllRewardsButton).Named("SeeAllRewards")
                    .As(out m_seeAllRewardsButton).Hidden()).Gap(Kit.Gap).Wide(900).Tall(ButtonStyle.Neutral.Small.Height),
            Kit.Label(out m_getMoreTokensText, TextStyle.Heading.Sized(40)).Named("GetMoreTokens"),
            Kit.Row(
                Link(Tone.Green, Icons.MetaToken, out m_shopTitle, out m_shopText, ShopButton).Named("MetaShop"),
                Link(Tone.Blue, FeatureIcons.FreeChest, out m_chestsTitle, out m_chestsText, ChestsButton).Named("MetaChests")
                    .As(out m_chestsButton)).Gap(Kit.Gap).Wide(900),
            Kit.Scroll(Kit.Column(
                Kit.Column(Kit.Section("").As(out m_exclusiveTitle),
                        Kit.Column().Gap(Kit.TightGap).Named("Exclusive").As(out m_exclusiveContent))
                    .Gap(Kit.TightGap),
                Kit.Column(Kit.Section("").As(out m_regularTitle),
                        Kit.Column().Gap(Kit.TightGap).Named("Regular").As(out m_regularContent))
                    .Gap(Kit.TightGap)).Gap(Kit.Gap).Pad(0, Kit.TightGap), m_itemsScroll).Wide(920))
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 24, 36, 0)))
        .Named(nameof(MetaTLESelection)).With(this);
}
