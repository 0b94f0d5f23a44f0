/*
 * Builds an offer dialog whose content depends on two remote settings: one picks the mix of perks
 * and reward cards, the other a direct purchase or a button that leads to the pass's screen. Init
 * reads both, switches the matching containers on and fills them. Cards are added before the
 * scrolling is set, since their number decides it. A direct purchase runs through a hidden shop
 * element, which must be set up with the pack before the buy button acts, and its success callback
 * closes the dialog.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.PlayTab;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// Reminds a player who climbs the battle pass without premium what premium gives: its perks, the premium rewards already
/// passed, or both, as the remote configuration chooses; and sells the premium pack on the spot or leads to the pass's offer.
/// </summary>
public sealed class BattlePassReminderPremiumPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassReminder)
{
    public const string Path = "UI/MainMenu/BattlePassReminderPremiumPopup";

    /// <summary>
    /// The remote configuration's number is cast straight to this type, so the order of the values
    /// is part of the contract: 0, 1 and 2 from the top. A new value belongs at the end.
    /// </summary>
    public enum LayoutType
    {
        RewardsOnly,
        PerksOnly,
        PerksAndRewards,
    }

    /// <summary>Past these many cards the grid scrolls, and the row past two.</summary>
    const int GRID_SCROLLS_PAST = 6, ROW_SCROLLS_PAST = 2;

    /// <summary>
    /// The grid's fixed height once it scrolls; with fewer cards the height follows the content.
    /// </summary>
    const float GRID_HEIGHT = 900;

    [Wired] Label m_titleText;
    [Wired] SeasonHeader m_seasonHeader;
    [Wired] Label m_descriptionText;
    [Wired] Label m_badgeMultiplierText;
    [Wired] Label m_badgeValueText;
    [Wired] Label m_perk1Text;
    [Wired] Label m_perk2Text;
    [Wired] Label m_perk3Text;
    [Wired] Label m_unlockPremiumText;
    [Wired] Widget m_perksContainer;
    [Wired] Widget m_plusText;
    [Wired] Widget m_unlockPremiumContainer;
    [Wired] Widget m_gridScrollView;
    [Wired] ScrollView m_gridScroll;
    [Wired] Widget m_gridContent;
    [Wired] Widget m_horizontalScrollView;
    [Wired] ScrollView m_horizontalScroll;
    [Wired] Widget m_horizontalContent;
    [Wired] Widget m_redirectButton;
    [Wired] Label m_redirectText;
    [Wired] Widget m_buyContainer;
    [Wired] ButtonCurrency m_buyButton;
    [Wired] Widget m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;
    [Wired] ShopFakeElement m_shopFakePremium;

    /// <summary>
    /// Filled by AddCards alone, whichever list the cards go into, so its count stands for the grid
    /// or the row. It stays empty in the layout with perks only.
    /// </summary>
    readonly List<GenericCard> m_list = [];
    ShopData.BattlePass? m_shopBattlepass;

    public IReadOnlyList<GenericCard> Cards => m_list;

    public void Init()
    {
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM);
        m_seasonHeader.Init();
        m_descriptionText.Text = Strings.Get(Str.BATTLE_PASS_REMINDER_MESSAGE);
        m_badgeMultiplierText.Text = Strings.Get(Str.BATTLEPASS_BADGE_MULTIPLIER);
        m_badgeValueText.Text = Strings.Get(Str.BATTLEPASS_BADGE_VALUE);
        m_perk1Text.Text = Strings.Get(Str.BATTLE_PASS_QUEUE_CHEST_AUTOMATICALLY);
        m_perk2Text.Text = Strings.Get(Str.BATTLE_PASS_TOURNAMENT_FREE_ENTRY);
        m_perk3Text.Text = Strings.Get(Str.BATTLE_PASS_ARENA_FREE_ENTRY);
        m_unlockPremiumText.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK_UNLOCK_REWARDS);
        m_redirectText.Text = Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM);

        // A number with no matching layout falls back to perks and rewards: 1 gives PerksOnly,
        // while 7 is not defined and gives PerksAndRewards.
        var layout = CorvaleManager.corvaleGameConfig.AbTestBattlePassPopup is var value && Enum.IsDefined((LayoutType)value)
            ? (LayoutType)value
            : LayoutType.PerksAndRewards;
        m_perksContainer.Active = layout != LayoutType.RewardsOnly;
        // The plus sign joins the perks to what follows them, the unlock line or the row of cards,
        // so it goes only when the perks do.
        m_plusText.Active = layout != LayoutType.RewardsOnly;
        m_unlockPremiumContainer.Active = layout == LayoutType.PerksOnly;
        m_gridScrollView.Active = layout == LayoutType.RewardsOnly;
        m_horizontalScrollView.Active = layout == LayoutType.PerksAndRewards;
        // The grid and the row are never shown together, so the cards are created once, in the
        // list that is visible and at its size. This has to come before the scroll settings below,
        // which read the number of cards.
        if (layout != LayoutType.PerksOnly)
            AddCards(layout == LayoutType.RewardsOnly ? m_gridContent : m_horizontalContent,
                layout == LayoutType.RewardsOnly ? GRID_CARD : CardSize.Small);
        // Exactly six cards keep the grid still and a seventh lets it scroll; the row starts to
        // scroll at three.
        m_gridScroll.Interactable = m_list.Count > GRID_SCROLLS_PAST;
        m_horizontalScroll.Interactable = m_list.Count > ROW_SCROLLS_PAST;
        ResetScroll();

        bool showPrice = CorvaleManager.corvaleGameConfig.AbTestBattlePassShowPrice;
        // One of the two is shown, never both: the redirect button without a price, or the buy
        // button with it.
        m_redirectButton.Active = !showPrice;
        m_buyContainer.Active = showPrice;
        if (showPrice)
            InitBattlepass();
    }

    /// <summary>The premium rewards of the tiers already passed, the first tier's at least.</summary>
    /// <summary>
    /// The grid of rewards alone has the room for cards of the usual size, three to a row, whose names read at the least size
    /// of type in every language; a small card shrinks a long name such as a rifle's below it.
    /// </summary>
    static readonly Vector2 GRID_CARD = CardSize.Medium;

    /// <summary>
    /// Creates one card for each passed tier inside a cell of its own, and records it in the list
    /// that the scroll settings count.
    /// </summary>
    void AddCards(Widget content, Vector2 size)
    {
        var pass = ChallengesManager.Instance;
        // With no current season the list is empty and no card is made.
        var tiers = pass.m_currentSeason?.m_battlePassTiers ?? [];
        // At least 1, so a player still at tier 0 sees the first entry. At tier 3 the loop takes
        // entries 0, 1 and 2, and the second bound stops it where the season has fewer tiers.
        int passed = Math.Max(pass.GetCurrentTier(), 1);
        for (int i = 0; i < passed && i < tiers.Count; i++)
        {
            // The cell is created first because the card is built into it. When a reward yields no
            // card the cell is destroyed again, so that it leaves no blank place among the others.
            var cell = new Widget("Reward").Sized(size).Spawn(content);
            if (BattlePass.CreateRewardCard(tiers[i].m_premiumReward, cell, size) is { } card)
            {
                card.Widget.At(Anchor.Center);
                m_list.Add(card);
            }
            else
            {
                cell.Destroy();
            }
        }
    }

    /// <summary>The grid is as tall as its cards up to a limit, and both lists start at their beginning.</summary>
    void ResetScroll()
    {
        // The new cards must be laid out before the next line reads the content's height.
        m_gridContent.SettleLayout();
        m_gridScrollView.Height = m_list.Count > GRID_SCROLLS_PAST ? GRID_HEIGHT : m_gridContent.Height + Kit.Gap;
        // The two lists count from opposite ends: 1 is the grid's beginning, 0 is the row's.
        m_gridScroll.NormalizedPosition = 1;
        m_horizontalScroll.NormalizedPosition = 0;
    }

    /// <summary>
    /// Runs only when the price is shown. If no premium pack is found it logs an error and returns
    /// before the shop element is set up, the state that BuyButton checks for.
    /// </summary>
    void InitBattlepass()
    {
        m_shopBattlepass = BattlePass.FindPack(BattlePassTypes.BattlePassPremium);
        if (m_shopBattlepass is not { } pack)
        {
            GameDebug.LogError("Could not find a valid battlepass_premium pack");
            return;
        }
        // The shop element gets the pack and the callback to run after a purchase; BuyButton later
        // asks it for the same element type.
        m_shopFakePremium.SetUp(pack, OnBuyPremiumSuccess, ShopElement.ElementType.BattlePassPremium);
        m_buyButton.SetLabel(null);
        m_buyButton.SetValue(pack.new_display_price);
        // An old price of 0 passes null in place of a price to strike out.
        m_buyButton.SetOldValue(pack.old_price > 0 ? pack.old_display_price : null);
        int percent = PremiumOffer.DiscountPercent(pack);
        // The badge shows only for a discount above 0 percent; its texts are written either way.
        m_badge.Active = percent > 0;
        m_badgePercentText.Text = Strings.Format(Str.SHOP_BADGE_PERCENT, percent);
        m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
    }

    /// <summary>Buys the premium pack here; nothing before its stand-in is ready.</summary>
    public void BuyButton()
    {
        if (m_shopFakePremium.IsSetUpFor(ShopElement.ElementType.BattlePassPremium))
            m_shopFakePremium.BuyButton(CreateBuyPremiumTransaction());
    }

    /// <summary>
    /// Makes a new transaction on each call, marked as coming from the reminder and carrying the
    /// premium pass as its only reward.
    /// </summary>
    public static PendingTransaction CreateBuyPremiumTransaction() => new()
    {
        type = PendingTransactionType.BattlePassPremiumUnlock,
        source = PendingTransactionSource.BattlepassReminder,
        rewards = [new PendingReward("", 0, RewardCardType.PremiumBattlepass)],
    };

    /// <summary>Closes, and offers both packs on the pass's screen, opened on its rewards.</summary>
    public void RedirectButton()
    {
        // The reminder closes first, without a sound, and the starting tab is set before
        // BattlePassButton opens the screen. Without a main menu or play tab the remaining calls
        // are skipped.
        CloseButton(false);
        BattlePass.SetTabAtStart(BattlePass.TabType.Rewards);
        var playTab = MainMenu.MainMenu.Instance?.GetPlayTab();
        playTab?.BattlePassButton();
        playTab?.GetBattlepassTab().ButtonBuyPremium();
    }

    /// <summary>
    /// False closes silently, for the cases where the player did not press close: the redirect and
    /// a finished purchase.
    /// </summary>
    public void CloseButton(bool playSound) => Close(playSound ? UiSound.Close : null);

    /// <summary>
    /// Called by the shop element after a successful purchase. The pass's tab is told first, if
    /// there is one, and the dialog closes in either case.
    /// </summary>
    void OnBuyPremiumSuccess()
    {
        MainMenu.MainMenu.Instance?.GetPlayTab()?.GetBattlepassTab().BattlePassRemainBuySuccess();
        CloseButton(false);
    }

    /// <summary>The seal sits above the row's corner, clear of the last card's name.</summary>
    const float SEAL_RISE = 50;

    /// <summary>
    /// The grid, the row, the redirect button and the discount badge start hidden, and Init and
    /// InitBattlepass decide which of them appear. The last widget is never shown: it only carries
    /// the shop element that performs the purchase.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", () => CloseButton(true),
            SeasonHeader.Create(out m_seasonHeader),
            Kit.Label(out m_descriptionText, TextStyle.Body.Sized(38)),
            Kit.Column(
                    PremiumPerks.Line("icons/features/free_chest", out m_perk1Text),
                    PremiumPerks.Line(FeatureIcons.Tournaments, out m_perk2Text),
                    PremiumPerks.Line(Icons.Coin, out m_perk3Text))
                .Gap(Kit.TightGap).Named("Perks").As(out m_perksContainer),
            Kit.Label("+", TextStyle.Title).Named("Plus").As(out m_plusText),
            PremiumPerks.Line(PassIcons.BattlePass, out m_unlockPremiumText).Named("UnlockPremium")
                .As(out m_unlockPremiumContainer),
            Kit.Scroll(Kit.Grid(out m_gridContent, 3, GRID_CARD).Pad(Kit.TightGap), m_gridScroll = new ScrollView())
                .Named("Grid").As(out m_gridScrollView).Hidden(),
            Kit.Stack(
                    Kit.CardShelf(out m_horizontalContent, CardSize.Small, gap: Kit.Gap, pad: Kit.TightGap,
                            view: m_horizontalScroll = new ScrollView())
                        .Tall(CardSize.Small.Y + 2 * Kit.TightGap),
                    Kit.Seal(out m_badgeMultiplierText, out m_badgeValueText).Over(Anchor.TopRight, 0, SEAL_RISE))
                .Named("Row").As(out m_horizontalScrollView).Hidden(),
            Kit.Button("", ButtonStyle.Premium, RedirectButton).Named("Redirect").As(out m_redirectText).As(out m_redirectButton)
                .Hidden(),
            Kit.Stack(
                    ButtonCurrency.Create(out m_buyButton, ButtonStyle.Confirm, BuyButton, icon: null).Named("BuyButton")
                        .Set<ButtonCurrency>(button => button.IsMoneyButton = true),
                    Kit.Seal(out m_badgePercentText, out m_badgeDescriptionText, Tone.Red).Named("Badge").As(out m_badge)
                        .Over(Anchor.TopRight, 10, -10).Hidden())
                .Named("Buy").As(out m_buyContainer),
            new Widget("Substitute").With(m_shopFakePremium = new ShopFakeElement()).Hidden())
        .As(out m_titleText);
}
