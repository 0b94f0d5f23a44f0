/*
 * Builds the details dialog's widget tree and stores the parts that the popup's logic changes.
 * Init sets the title, rarity, picture and redirect texts once per weapon, while Refresh picks the
 * price button's face and turns the hint lines on or off from the weapon's level, blueprints and
 * coins. Layout calls PriceButton and Stars for the two composite pieces.
 */
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

public sealed partial class WeaponDetailsPopup
{
    [Wired] Label m_titleText;
    [Wired] Image m_weaponRenderImage;
    [Wired] WeaponCard m_weaponCard;
    [Wired] ButtonGraphicSwitch m_upgradeButton;
    [Wired] Label m_softCurrencyText;
    [Wired] Label m_hardCurrencyText;
    [Wired] Label m_moreBlueprintsText;
    [Wired] Label m_upgradeStatsText;
    [Wired] Label m_upgradeCostText;
    [Wired] RarityText m_rarityText;
    [Wired] RedirectPair m_redirects;
    [Wired] ButtonCore m_compareButton;
    [Wired] Widget m_twoStarsHint;
    [Wired] Widget m_threeStarsHint;
    [Wired] Label m_starUpHintText;

    /// <summary>
    /// Lights the first stars of three: Stars(2) gives two lit and one empty.
    /// </summary>
    static Widget Stars(int lit) =>
        Kit.Row(Enumerable.Range(0, 3).Select(star => Kit.Icon(star < lit ? Icons.Star : Icons.EmptyStar, 64))).Gap(0);

    /// <summary>
    /// The order of the faces must match the Aspect enum, because Refresh casts it to the index:
    /// StarUp 0, FullyStarred 1, Unlock 2. Building the array also assigns both price labels, which
    /// Refresh writes to whichever face is showing.
    /// </summary>
    Widget PriceButton()
    {
        var lettering = ButtonStyle.Primary.Lettering;
        ButtonGraphicSwitch.DisplayAspect[] aspects =
        [
            new(ButtonStyle.Primary.Sprite, Kit.Column(Kit.Label(Str.STAR_UP_WEAPON, lettering.Sized(40)),
                Kit.Amount(out m_softCurrencyText, Icons.Coin, lettering)).Gap(-8)),
            new(null, Kit.Label(Str.MAX_STARS_REACHED, TextStyle.Heading.Golden), Interactable: false),
            new(ButtonStyle.Premium.Sprite, Kit.Column(Kit.Label(Str.UNLOCK_NOW, ButtonStyle.Premium.Lettering.Sized(40)),
                Kit.Amount(out m_hardCurrencyText, Icons.Token, ButtonStyle.Premium.Lettering)).Gap(-8)),
        ];
        return ButtonGraphicSwitch.Create(out m_upgradeButton, ButtonStyle.Primary.Large, UpgradeButton, aspects)
            .Named(EquipmentNames.StarUpButton).Wide(520);
    }

    /// <summary>
    /// The hints, information lines and compare button start hidden, so nothing shows before
    /// Refresh decides. The two-star row belongs to level 1 and the three-star row to level 2, each
    /// picturing the next step.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            RarityText.Create(out m_rarityText, 40),
            Kit.Stack(
                Kit.Glow(Palette.Gold, 700).Faded(0.4f),
                Kit.Image(out m_weaponRenderImage, null, ImageMode.Cover).Fill()).Tall(380),
            Kit.Row(
                GenericCard.Create(out m_weaponCard, new Vector2(220, 283)),
                Kit.Column(
                    Stars(2).As(out m_twoStarsHint).Hidden(),
                    Stars(3).As(out m_threeStarsHint).Hidden(),
                    Kit.Label(out m_starUpHintText, TextStyle.Body.Sized(36)).Hidden(),
                    Kit.Label(out m_moreBlueprintsText, TextStyle.Name.Sized(38).Wrapping).Hidden(),
                    Kit.Label(out m_upgradeStatsText, TextStyle.Name.Sized(38).Wrapping).Hidden(),
                    Kit.Label(out m_upgradeCostText, TextStyle.Name.Sized(38).Colored(Palette.Bad).Wrapping).Hidden())
                    .Gap(Kit.TightGap).Grow()).Gap(Kit.Gap),
            PriceButton(),
            ButtonCore.Create(out m_compareButton, Str.COMPARE_BUTTON, ButtonStyle.Neutral.Small, CompareButton)
                .Named("DetailsCompare").Hidden(),
            RedirectPair.Create(out m_redirects, RedirectPair.Arrangement.SideBySide, "RedirectOffers", "RedirectChests"))
        .With(this);
}
