/*
 * Lays out the attribute dialog: the part card beside its description and counts, and below them
 * the upgrade button, the star-up inset and the fully-upgraded text. Those last three start
 * hidden, and Refresh in the other half of the class turns on at most one of them.
 */
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

public sealed partial class AttributeDetailsPopup
{
    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;
    [Wired] PartCard m_card;
    [Wired] Label m_ownedText;
    /// <summary>
    /// Refresh hides this label's pill through the label's parent node, so the label must stay a
    /// direct child of its pill.
    /// </summary>
    [Wired] Label m_requiredText;
    [Wired] ButtonCurrency m_upgradeButton;
    /// <summary>
    /// Holds the message, both star hints and the star-up button, so one switch shows or hides them
    /// together.
    /// </summary>
    [Wired] Widget m_blueprints;
    [Wired] Label m_moreBlueprints;
    [Wired] ButtonCurrency m_starUpButton;
    [Wired] Widget m_twoStarsHint;
    [Wired] Widget m_threeStarsHint;
    [Wired] Label m_fullyUpgraded;
    /// <summary>
    /// Sits inside the upgrade button, so the hand can be seen only while that button is active.
    /// </summary>
    [Wired] Widget m_upgradeTutHand;

    /// <summary>
    /// Draws three icons, the first ones filled: StarsHint(2) gives two full stars and an empty
    /// one.
    /// </summary>
    static Widget StarsHint(int stars) => Kit.Row(Enumerable.Range(0, 3)
        .Select(star => Kit.Icon(star < stars ? Icons.Star : Icons.EmptyStar, 72))).Gap(0);

    /// <summary>Above the card, where its rarity's word stands clear of the dialog's header.</summary>
    const float RARITY_ROOM = 48;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Row(
                GenericCard.Create(out m_card, CardSize.Large),
                Kit.Column(
                    Kit.Label(out m_descriptionText, TextStyle.Body).Align(Anchor.Left),
                    Kit.Pill(Kit.Label(out m_ownedText, TextStyle.Name.Sized(40))).Hug(),
                    Kit.Pill(Kit.Label(out m_requiredText, TextStyle.Name.Sized(40))).Hug()).Gap(Kit.TightGap).Grow())
                .Gap(Kit.Gap).Pad(new Insets(0, RARITY_ROOM, 0, 0)),
            ButtonCurrency.Create(out m_upgradeButton, ButtonStyle.Confirm.Large, UpgradeButton)
                .Named(EquipmentNames.UpgradeAttribute)
                .Containing(TutorialHand.Create(EquipmentNames.UpgradeAttributeHand, x: 250, y: -60).As(out m_upgradeTutHand))
                .Hidden(),
            Kit.Inset(
                Kit.Label(out m_moreBlueprints, TextStyle.Name.Golden.Wrapping),
                StarsHint(2).As(out m_twoStarsHint).Hidden(),
                StarsHint(3).As(out m_threeStarsHint).Hidden(),
                ButtonCurrency.Create(out m_starUpButton, ButtonStyle.Primary, BlueprintsButton, Icons.Coin)
                    .Named(EquipmentNames.StarUpButton)).Gap(Kit.TightGap).Pad(Kit.Gap).As(out m_blueprints).Hidden(),
            Kit.Label(out m_fullyUpgraded, TextStyle.Heading.Golden).Hidden())
        .With(this);
}
