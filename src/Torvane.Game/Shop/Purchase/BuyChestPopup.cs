/*
 * Sells one chest from a shop card, by money, tokens or watched advertisements. Init keeps the
 * card, fills the inherited chest view and then the price; the later steps read the chest back
 * from that kept card, so Init has to come first. A press on the button closes this popup before
 * the purchase goes on: money and tokens go straight to a pending transaction, while
 * advertisements go through another popup whose callback creates the transaction once the round is
 * complete. That callback therefore works from the kept card and touches no widget here.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Shop;

/// <summary>What a chest on sale holds, with its price: money, tokens, or a number of watched advertisements.</summary>
public sealed partial class BuyChestPopup() : ChestInfoPopup(Layers.Popup.MM_ShopBuy)
{
    /// <summary>
    /// Hides the inherited constant of the same name, so that the template attribute on BuyLayout
    /// registers this popup's own layout.
    /// </summary>
    public new const string Path = "UI/MainMenu/BuyChestPopup";

    /// <summary>
    /// Null until Init. It is still read after the popup has been destroyed, by GenerateTransaction
    /// and the advertisement callback.
    /// </summary>
    ShopCardChest? m_shopCardChest;

    [Wired] Image m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;
    [Wired] Label m_adsText;
    [Wired] ShopCardButtons m_shopCardButtons;

    public void Init(ShopCardChest shopCardChest)
    {
        // Set before SetButtonPrice below, which reads the chest from this field and not from a
        // parameter.
        m_shopCardChest = shopCardChest;
        Init(shopCardChest.GetChestType(), shopCardChest.GetArenaId(), shopCardChest.GetChestBonus(), shopCardChest.GetQuantity(),
            shopCardChest.GetLimitedOfferTimestamp());
        m_shopCardButtons.OnClickCallback = BuyButton;
        SetButtonPrice();
    }

    /// <summary>The saving off the old price, or for an advertisement price how many are still to be watched.</summary>
    public void SetButtonPrice()
    {
        var chest = m_shopCardChest!;
        var payment = chest.GetPaymentType();
        m_shopCardButtons.SetLabel(Strings.Get(Str.BUY));
        m_shopCardButtons.SetPaymentType(payment);
        m_adsText.Widget.Active = false;
        // An advertisement price is a count of advertisements, so no saving is worked out for it;
        // its old-value slot carries the watched count instead.
        if (payment != ShopData.PaymentType.ShopAds && chest.HasPriceDiscount())
        {
            m_badge.Node.Active = true;
            m_badgePercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT)
                .Replace("%v", $"{ShopElement.SavingPercent(chest.GetOldPrice(), chest.GetNewPrice())}");
            m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
            if (payment == ShopData.PaymentType.Money)
                m_shopCardButtons.SetOldValue(chest.GetOldPriceStr());
            else
                m_shopCardButtons.SetOldValue(chest.GetOldPrice());
        }
        else
        {
            m_badge.Node.Active = false;
        }

        if (payment == ShopData.PaymentType.ShopAds)
        {
            int needed = Needed(chest);
            // Capped at one below the round, so at least one advertisement is left to watch. With
            // 3 needed, a count of 1 shows 1 watched and 2 to go; a count of 3 is shown as 2
            // watched and 1 to go.
            int watched = Math.Min(PlayerProfile.Instance.ShopAds_GetItemCount(chest.GetUniqueId()), needed - 1);
            m_shopCardButtons.SetOldValue(watched);
            if (needed - watched > 0)
            {
                m_adsText.Widget.Active = true;
                m_adsText.Text = Strings.FormatNumbered(Str.SHOP_GET_CHEST_BY_ADS, needed - watched);
            }
        }
        // Money is shown as the card's ready-made price text, the other payments as a number; for
        // advertisements that number is the size of the round.
        if (payment == ShopData.PaymentType.Money)
            m_shopCardButtons.SetValue(chest.GetNewPriceStr());
        else
            m_shopCardButtons.SetValue(chest.GetNewPrice());
    }

    /// <summary>
    /// Buys by the chest's payment; a token shortfall says what is missing instead, and coins buy nothing here.
    /// </summary>
    public void BuyButton()
    {
        var chest = m_shopCardChest!;
        switch (chest.GetPaymentType())
        {
            case ShopData.PaymentType.Money:
                UiSound.Play(UiSound.Buy);
                Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
                GenerateTransaction(false);
                break;
            case ShopData.PaymentType.Tokens:
                int price = (int)chest.GetNewPrice();
                // Returning before the sound and the close keeps this popup open behind a
                // shortfall.
                if (NotEnoughTokensPopup.IsShortOf(price))
                    return;
                UiSound.Play(UiSound.Buy);
                Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
                GenerateTransaction(false);
                break;
            case ShopData.PaymentType.ShopAds:
                UiSound.Play(UiSound.Buy);
                Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
                PendingAdPopup.OpenForPurchase(AdsManager.AdsReward.SHOP_BUY_CHEST, OnVideoWatchedCallback);
                break;
        }
    }

    /// <summary>The chest, its arena, count and bonus, handed to the pending-transaction popup.</summary>
    public void GenerateTransaction(bool isAdsChest)
    {
        // The advertisement flag is tested first, so a daily deal paid by advertisements is still
        // typed AdsChest; the daily-deals group decides only between the other two types. The
        // single reward packs the bonus into its string key, and type, arena and count into its
        // integer key.
        var chest = m_shopCardChest!;
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = isAdsChest ? PlayerProfile.PendingTransactionType.AdsChest
                : chest.GetGroupType() == ShopDesignConfig.Groups.DailyDeals ? PlayerProfile.PendingTransactionType.ShopDailyDeals
                : PlayerProfile.PendingTransactionType.ShopGeneric,
            source = chest.GetSource(),
            id = chest.GetEntryId(),
            rewards =
            [
                new(ShopInterface.CompressChestStringData(chest.GetChestBonus()),
                    ShopInterface.CompressChestIntData(chest.GetChestType(), chest.GetArenaId(), chest.GetQuantity()),
                    PlayerProfile.RewardCardType.Chest),
            ],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(chest, transaction);
    }

    /// <summary>Once the round's last advertisement is watched the chest is queued; before, the progress is kept.</summary>
    public void OnVideoWatchedCallback()
    {
        var chest = m_shopCardChest!;
        // The count is kept under the same unique id that SetButtonPrice reads, and the round's
        // size comes from the same Needed, so the progress shown and the test for completion
        // agree.
        if (PlayerProfile.Instance.ShopAds_Watched(chest.GetUniqueId(), Needed(chest)))
        {
            GenerateTransaction(true);
            return;
        }
        ShopTab.ForceOnlineRefresh();
    }

    public override void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
    }

    /// <summary>
    /// The price is a float, so it is rounded rather than cut: 2.9999 gives 3. An exact half goes
    /// to the even neighbour, 2.5 to 2 and 3.5 to 4.
    /// </summary>
    static int Needed(ShopElement chest) => (int)MathF.Round(chest.GetNewPrice(), MidpointRounding.ToEven);

    [Template(Path)]
    Widget BuyLayout() => Kit.Dialog(out m_titleText, CloseButton,
            [
                .. Contents(),
                Kit.Pill(
                        Kit.Label(out m_badgePercentText, TextStyle.Title.Sized(56).Golden),
                        Kit.Label(out m_badgeDescriptionText, TextStyle.Tag))
                    .Named("ValueBadge").As(out m_badge),
                Kit.Label(out m_adsText, TextStyle.Body.Golden).Named("AdsToWatch"),
                ShopCardButtons.Create(out m_shopCardButtons, ButtonStyle.Confirm.Large).Named("BuyChest"),
            ])
        .Named(nameof(BuyChestPopup)).With(this);
}
