/*
 * Builds the chest popup's widget tree and hands its parts to the fields that Init and OnUpdate
 * work on. Layout wraps Contents in a dialog, and Contents assigns the fields through out and As
 * while it builds its list, so the tree must exist before Init runs. Both reward groups are built
 * whatever the chest; Init shows one and hides the other, and switches the banner, token row,
 * guaranteed cards and league row to suit the data. Contents is separate from Layout so that a
 * derived popup can put the same widgets in its own dialog.
 */
namespace Torvane.UI.Tabs;

public partial class ChestInfoPopup
{
    [Wired] protected Label m_titleText;
    [Wired] protected Image m_chestImage;
    [Wired] protected Label m_arenaText;
    [Wired] protected Label m_nameText;
    /// <summary>
    /// Hidden unless the quantity is above 1, so a single chest carries no count.
    /// </summary>
    [Wired] protected Label m_quantityText;
    [Wired] protected Widget m_infoButton;
    /// <summary>
    /// OnUpdate returns at once while this is inactive, so the countdown runs only after ShowBanner
    /// has turned it on. When the time runs out the banner goes too, unless a chest bonus still
    /// needs its text.
    /// </summary>
    [Wired] protected Widget m_banner;
    /// <summary>
    /// Taken from the banner row itself through Set, so a new sprite here changes the backing of
    /// the whole row.
    /// </summary>
    [Wired] protected Image m_bannerBackground;
    [Wired] protected Image m_bannerIcon;
    [Wired] protected Label m_bannerText;

    /// <summary>Its parent is the timer.</summary>
    [Wired] protected Label m_timerText;

    [Wired] protected Widget m_genericChestRewards;
    [Wired] protected Label m_scText;
    [Wired] protected Label m_scRangeValueText;
    /// <summary>
    /// Hidden when the chest's hard currency maximum is 0; a minimum of 0 alone keeps the row.
    /// </summary>
    [Wired] protected Widget m_hcRow;
    [Wired] protected Label m_hcText;
    [Wired] protected Label m_hcRangeValueText;
    [Wired] protected Label m_cardsText;
    [Wired] protected Label m_cardsValueText;
    [Wired] protected Label m_containsAtLeastText;
    /// <summary>
    /// Fill hides a card through this image's parent, the column that also holds the type label, so
    /// a wrapper around the image alone would leave the label showing. With weapons_at_least 0, 2,
    /// 1, 0 and parts_at_least 0, 3, 0, 0, the scan from the end puts index 2 with count 1 here and
    /// index 1 with count 5 on the right.
    /// </summary>
    [Wired] protected Image m_leftCardImage;
    [Wired] protected Image m_leftCardIcon;
    [Wired] protected Label m_leftCardValueText;
    [Wired] protected Label m_leftCardTypeText;
    [Wired] protected Image m_rightCardImage;
    [Wired] protected Image m_rightCardIcon;
    [Wired] protected Label m_rightCardValueText;
    [Wired] protected Label m_rightCardTypeText;
    [Wired] protected Widget m_leagueBonusContainer;
    [Wired] protected TextWithIcon m_leagueName;
    [Wired] protected Widget m_survivalChestRewards;
    [Wired] protected Label m_survivalCoinsText;
    /// <summary>
    /// Filled from the chest's soft currency range, as m_scRangeValueText is; the power-ups value
    /// takes the hard currency range.
    /// </summary>
    [Wired] protected Label m_survivalCoinsValue;
    [Wired] protected Label m_survivalPowerupsText;
    [Wired] protected Label m_survivalPowerupsValue;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Contents()).Named(nameof(ChestInfoPopup)).With(this);

    /// <summary>The chest and what it holds; the buy popup adds its price below.</summary>
    protected IEnumerable<Widget> Contents() =>
    [
        Kit.Row(
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.45f), 380), Kit.Picture(out m_chestImage).Sized(280),
                    Kit.Label(out m_quantityText, TextStyle.Number.Sized(64).OutlinedFor(Tone.Navy)).At(Anchor.BottomRight))
                .Sized(280),
            Kit.Column(
                    Kit.Label(out m_nameText, TextStyle.Heading).Align(Anchor.Left),
                    Kit.Label(out m_arenaText, TextStyle.Muted).Align(Anchor.Left))
                .Gap(Kit.TightGap).Grow(),
            Kit.Column(Kit.InfoButton(InfoButton).As(out m_infoButton), Kit.Spring())),
        Kit.ListRow(
                Kit.Icon(out m_bannerIcon, 88),
                Kit.Label(out m_bannerText, TextStyle.Body.Sized(38).OutlinedFor(Tone.Navy)).Align(Anchor.Left).Grow(),
                Kit.Timer(out m_timerText))
            .Named("Banner").As(out m_banner).Set<Image>(image => m_bannerBackground = image),
        Kit.Column(
                Kit.ListRow(Kit.Icon(Icons.Coin, 64), Kit.Label(out m_scText, TextStyle.Name).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_scRangeValueText, TextStyle.Number)),
                Kit.ListRow(Kit.Icon(Icons.Token, 64), Kit.Label(out m_hcText, TextStyle.Name).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_hcRangeValueText, TextStyle.Number)).Named("Tokens").As(out m_hcRow),
                Kit.ListRow(Kit.CardsIcon(64), Kit.Label(out m_cardsText, TextStyle.Name).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_cardsValueText, TextStyle.Number)),
                Kit.Label(out m_containsAtLeastText, TextStyle.Heading.Sized(44)),
                Kit.Row(Guaranteed(out m_leftCardImage, out m_leftCardIcon, out m_leftCardValueText, out m_leftCardTypeText),
                    Guaranteed(out m_rightCardImage, out m_rightCardIcon, out m_rightCardValueText, out m_rightCardTypeText))
                        .Gap(Kit.Gap * 2),
                Kit.Row(TextWithIcon.Create(out m_leagueName, TextStyle.Body.Sized(36), Icons.Trophy))
                    .As(out m_leagueBonusContainer))
            .Gap(Kit.TightGap).Named("GenericRewards").As(out m_genericChestRewards),
        Kit.Column(
                Kit.ListRow(Kit.Icon(Icons.SurvivalCoin, 64),
                    Kit.Label(out m_survivalCoinsText, TextStyle.Name).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_survivalCoinsValue, TextStyle.Number)),
                Kit.ListRow(Kit.Icon(Icons.Upgrade, 64),
                    Kit.Label(out m_survivalPowerupsText, TextStyle.Name).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_survivalPowerupsValue, TextStyle.Number)))
            .Gap(Kit.TightGap).Named("SurvivalRewards").As(out m_survivalChestRewards),
        Locks(),
    ];

    /// <summary>
    /// A guaranteed card: its rarity's frame with the picture of what it holds, how many, and the rarity's name.
    /// </summary>
    static Widget Guaranteed(out Image image, out Image icon, out Label value, out Label type) => Kit.Column(
            Kit.Image(out image).Sized(UI.CardSize.Small).Containing(
                Kit.Column(
                        Kit.Icon(out icon, GUARANTEED_ICON),
                        Kit.Label(out value, TextStyle.Number.Sized(52).OutlinedFor(Tone.Navy)).Tall(56))
                    .Gap(0).Fill()),
            Kit.Label(out type, TextStyle.Tag))
        .Gap(Kit.TightGap).Named("GuaranteedCard");

    /// <summary>
    /// The count below it is 56 tall with no gap, so the two need 176 inside the small card's
    /// frame.
    /// </summary>
    const float GUARANTEED_ICON = 120;
}
