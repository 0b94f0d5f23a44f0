/*
 * Builds the chest popup's widget tree and writes the part of it that depends only on the chest's
 * type and arena. Layout hands its widgets to the wired fields through out arguments and puts six
 * named action layouts into one column, of which Init leaves a single one active. ShowChest writes
 * into those fields, so the tree has to exist before it runs. Click handlers are bound while the
 * tree is built; which buttons can be seen, and the prices on them, are settled later by Init and
 * by the per-frame update.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

public sealed partial class ChestSlotPopup
{
    [Wired] Label m_title;
    [Wired] Image m_chestImage;
    [Wired] Label m_arenaText;
    [Wired] Label m_cardsText;
    [Wired] Label m_coinsText;
    [Wired] Widget m_tokensRow;
    [Wired] Label m_tokensText;
    [Wired] Label m_detailsText;
    [Wired] Widget m_startUnlockContainer;
    [Wired] Widget m_startUnlockButton;
    /// <summary>
    /// Each of the six action layouts has a price button of its own; LayoutPriceButton maps the
    /// current type to the right one, so a new layout needs an entry there as well.
    /// </summary>
    [Wired] ButtonCurrency m_openNowButtonStartUnlock;
    [Wired] Widget m_anotherInUseContainer;
    [Wired] ButtonCurrency m_anotherInUseButton;
    [Wired] Label m_anotherInUseInfoText;
    [Wired] Widget m_openNowContainer;
    [Wired] ButtonCurrency m_openNowButton;
    [Wired] Widget m_speedUpButton;
    [Wired] Label m_speedUpText;
    /// <summary>
    /// Takes the place of the speed-up button in the full-slots lesson. It has no click handler, so
    /// pressing it starts no advertisement.
    /// </summary>
    [Wired] Widget m_speedUpButtonDisabled;
    [Wired] Label m_speedUpDisabledText;
    [Wired] Label m_remainingSkipsText;
    /// <summary>
    /// Shown when no skips are left. It uses the price button's value for a countdown to the
    /// refill, with a clock for its icon and no click handler.
    /// </summary>
    [Wired] ButtonCurrency m_moreAdsButton;
    [Wired] Widget m_waitButton;
    [Wired] Widget m_addToQueueContainer;
    [Wired] ButtonCurrency m_addToQueueOpenNowButton;
    [Wired] Label m_addToQueueOpenText;
    [Wired] Label m_addToQueueInfoText;
    [Wired] Widget m_battlepassContainer;
    [Wired] ButtonCurrency m_battlepassOpenNowButton;
    [Wired] Label m_battlepassOpenText;
    [Wired] Label m_battlepassInfoText;
    [Wired] Widget m_queuedContainer;
    [Wired] ButtonCurrency m_queuedOpenNowButton;
    [Wired] Widget m_startUnlockTutorialArrow;
    [Wired] Widget m_openNowTutorialArrow;
    /// <summary>
    /// Hangs over the speed-up button, not over the open-now button; m_openNowTutorialArrow is the
    /// one for that. ShowTutorialArrowFullChestsOpenNow chooses between the two.
    /// </summary>
    [Wired] Widget m_fullChestsOpenNowTutorialArrow;
    /// <summary>
    /// An empty widget that fills the start button, so it has the button's place and size. Init
    /// gives it to the guide mask as the target.
    /// </summary>
    [Wired] Widget m_startUnlockMask;
    [Wired] ShopFakeElement m_shopFakePremium;
    [Wired] ShopFakeElement m_shopFakePremiumPlus;

    /// <summary>The chest, its arena, and what it holds.</summary>
    void ShowChest(Gacha.ChestType type, int arenaId)
    {
        // The description depends on both the type and the arena, so the same kind of chest can
        // show other amounts in another arena. Title and picture depend on the type alone.
        var chest = Gacha.Instance.GetChestDescription(type, arenaId);
        m_title.Text = Gacha.GetChestTitleText(type);
        m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(type);
        // Arena ids count from zero and the player's numbering from one: id 0 is shown as arena 1.
        m_arenaText.Text = Strings.Format(Str.CARD_ARENA, arenaId + 1);
        m_cardsText.Text = Strings.Format(Str.CHEST_CARDS, chest.cards);
        m_coinsText.Text = Range(chest.soft_currency_min, chest.soft_currency_max);
        // The maximum decides, not the minimum: a chest with 0 to 3 tokens keeps its row, and one
        // with 0 to 0 loses it. The text is written in both cases but can't be seen while the row
        // is inactive.
        m_tokensRow.Active = chest.hard_currency_max > 0;
        m_tokensText.Text = Range(chest.hard_currency_min, chest.hard_currency_max);
    }

    /// <summary>Written as the chest's information popup writes it, so that the two read alike.</summary>
    static string Range(int min, int max) => Tabs.ChestInfoPopup.Range(min, max);

    /// <summary>
    /// Makes a token button with its caption but without an amount, because the price needs the
    /// slot, which is known only at Init; ShowPrice fills it in. The handler matters: OpenNowButton
    /// also tracks the cost and cancels the slot's reminder, while AnotherInUseButton, used by the
    /// AnotherInUse and Battlepass layouts, does neither.
    /// </summary>
    static Widget PriceButton(out ButtonCurrency button, Action onClick, ButtonStyle? style = null)
    {
        var widget = ButtonCurrency.Create(out button, style ?? ButtonStyle.Confirm, onClick, Icons.Token).Named("OpenNow");
        button.SetLabel(Strings.Get(Str.OPEN_NOW));
        return widget;
    }

    /// <summary>An arrow beside the button it points at, from the right.</summary>
    static Widget Arrow(string name) =>
        Kit.Icon("hud/pointer", 110).Named(name).Turned(90).With(new Pulse(0.12f, 0.7f)).Over(Anchor.Right, 76, 0).Hidden();

    /// <summary>
    /// The six containers may change places in the column without harm, since Init finds them
    /// through the Containers array and not by their position here. QueueButton is bound to both
    /// the queue and the unqueue button and tells them apart by the slot's state. The tutorial
    /// arrows are built hidden, as children of the buttons they point at, so hiding a button hides
    /// its arrow too.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Row(
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.45f), 420), Kit.Picture(out m_chestImage).Sized(300)).Sized(300),
            Kit.Column(
                    Kit.Label(out m_arenaText, TextStyle.Heading.Colored(Palette.Muted)).Align(Anchor.Left),
                    Kit.ListRow(Kit.CardsIcon(64),
                        Kit.Label(out m_cardsText, TextStyle.Name).Align(Anchor.Left).Grow()),
                    Kit.ListRow(Kit.Icon(Icons.Coin, 64), Kit.Label(out m_coinsText, TextStyle.Number).Align(Anchor.Left).Grow()),
                    Kit.ListRow(Kit.Icon(Icons.Token, 64),
                            Kit.Label(out m_tokensText, TextStyle.Number).Align(Anchor.Left).Grow())
                        .As(out m_tokensRow))
                .Gap(Kit.TightGap).Grow(),
            Kit.Column(Kit.InfoButton(InfoButton), Kit.Spring())),
        Kit.Label(out m_detailsText, TextStyle.Heading.Sized(48)),
        Kit.Column(
            Kit.Row(
                Kit.Button(Str.START_UNLOCK, ButtonStyle.Primary, StartUnlockButton).As(out m_startUnlockButton)
                    .Containing(new Widget("StartUnlockMask").Fill().As(out m_startUnlockMask),
                        Arrow("StartUnlockArrow").As(out m_startUnlockTutorialArrow)),
                PriceButton(out m_openNowButtonStartUnlock, OpenNowButton))
                .Named("StartUnlockLayout").As(out m_startUnlockContainer),
            Kit.Column(
                Kit.Label(out m_anotherInUseInfoText, Str.ANOTHER_CHEST_OPENED, TextStyle.Muted),
                PriceButton(out m_anotherInUseButton, AnotherInUseButton))
                .Named("AnotherInUseLayout").As(out m_anotherInUseContainer),
            Kit.Column(
                Kit.Grid(2,
                    PriceButton(out m_openNowButton, OpenNowButton)
                        .Containing(Arrow("OpenNowArrow").As(out m_openNowTutorialArrow)),
                    Kit.Button(ButtonStyle.Premium, SpeedUpButton, Kit.Icon(Icons.Video, 64),
                            Kit.Label(out m_speedUpText, ButtonStyle.Premium.Lettering))
                        .Named("SpeedUp").As(out m_speedUpButton)
                        .Containing(Arrow("FullSlotsOpenNowArrow").As(out m_fullChestsOpenNowTutorialArrow)),
                    Kit.Button(new ButtonStyle(Tone.Grey), null, Kit.Icon(Icons.Video, 64),
                            Kit.Label(out m_speedUpDisabledText, new ButtonStyle(Tone.Grey).Lettering))
                        .Named("SpeedUpDisabled").As(out m_speedUpButtonDisabled),
                    ButtonCurrency.Create(out m_moreAdsButton, new ButtonStyle(Tone.Grey), null, "kit/clock").Named("MoreAds"),
                    Kit.Button(Str.WAIT_LABEL, ButtonStyle.Quiet, null).Set<Button>(button => button.Interactable = false)
                        .As(out m_waitButton)),
                Kit.Label(out m_remainingSkipsText, TextStyle.Muted))
                .Named("OpenNowLayout").As(out m_openNowContainer),
            Kit.Column(
                Kit.Label(out m_addToQueueInfoText, Str.QUEUE_CHEST_MESSAGE, TextStyle.Muted),
                Kit.Label(out m_addToQueueOpenText, Str.ANOTHER_CHEST_OPENED, TextStyle.Muted),
                Kit.Buttons(Kit.Button(Str.CHEST_QUEUE, ButtonStyle.Premium, QueueButton),
                    PriceButton(out m_addToQueueOpenNowButton, OpenNowButton)))
                .Named("AddToQueueLayout").As(out m_addToQueueContainer),
            Kit.Column(
                Kit.Label(out m_battlepassInfoText, Str.BATTLEPASS_QUEUE_CHESTS_MESSAGE, TextStyle.Muted),
                Kit.Label(out m_battlepassOpenText, Str.ANOTHER_CHEST_OPENED, TextStyle.Muted),
                Kit.Buttons(Kit.Button(Str.CHEST_QUEUE, ButtonStyle.Premium, BattlepassButton),
                    PriceButton(out m_battlepassOpenNowButton, AnotherInUseButton)))
                .Named("BattlepassLayout").As(out m_battlepassContainer),
            Kit.Buttons(Kit.Button(Str.CHEST_UNQUEUE, ButtonStyle.Neutral, QueueButton),
                    PriceButton(out m_queuedOpenNowButton, OpenNowButton))
                .Named("QueuedLayout").As(out m_queuedContainer)),
        PassLayout.Substitutes(out m_shopFakePremium, out m_shopFakePremiumPlus))
        .With(this);
}
