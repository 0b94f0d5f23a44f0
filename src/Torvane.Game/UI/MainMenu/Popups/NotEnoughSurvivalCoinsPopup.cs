/*
 * Sells a way out of a survival coin shortfall: one survival chest taken from the shop's own list.
 * Init refreshes the shop data, picks the chest and describes it twice, on the visible card with
 * its price and on a hidden shop element that later makes the purchase. It also builds the pending
 * transaction that BuyButton hands to that element. Init must therefore run before a purchase can
 * happen, and when no chest is on sale it closes the popup instead.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.UI.Layers;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of survival coins and offers the survival chest that the shop sells.</summary>
public sealed partial class NotEnoughSurvivalCoinsPopup() : PopupBehaviour(Popup.MM_NotEnoughResources)
{
    public const string Path = "UI/MainMenu/NotEnoughSurvivalCoinsPopup";
    /// <summary>
    /// Compared with image_type after that is lower-cased, so this text must itself stay in lower
    /// case to match.
    /// </summary>
    const string SURVIVAL_CHEST = "chest_survival";

    /// <summary>
    /// SeeOffersButton closes these in the order listed, after the shop has been shown; this
    /// popup's own slot comes last.
    /// </summary>
    static readonly Popup[] s_closedBySeeOffers =
        [Popup.MM_Gacha, Popup.MM_Recommended, Popup.MM_CardInfo, Popup.MM_TournamentEnterConfirm, Popup.MM_NotEnoughResources];

    [Wired] Label m_title;
    [Wired] TextWithIcon m_text;
    [Wired] Label m_moreText;
    [Wired] ChestCard m_card;
    [Wired] Label m_price;
    [Wired] Image m_priceIcon;
    [Wired] ButtonCore m_buyButton;
    [Wired] Widget m_seeOffers;
    /// <summary>
    /// Never seen: Layout adds it hidden. It carries the chest's ids, price and source, because the
    /// purchase goes through a shop element and not through the visible card.
    /// </summary>
    [Wired] ShopFakeElement m_element;
    /// <summary>
    /// Stays null until Init has found a chest; BuyButton then only closes the popup.
    /// </summary>
    PlayerProfile.PendingTransaction? m_transaction;

    /// <summary>
    /// The amount is what is missing, not the price: it goes straight into the "you need more"
    /// text.
    /// </summary>
    public void Init(int amount)
    {
        // Has to come before s_chestList is read below, or the chest could be picked from outdated
        // shop data.
        ShopInterface.BringUpToDate();
        m_title.Text = Strings.Get(Str.NOT_ENOUGH_RESOURCES);
        m_text.SetText(ShopRedirect.Missing(Str.YOU_NEED_MORE_SURVIVAL_COINS, amount));
        m_moreText.Text = Strings.Get(Str.MORE_SURVIVAL_CHESTS);
        m_buyButton.SetLabel(Strings.Get(Str.BUY));
        m_seeOffers.Active = ShopRedirect.IsAvailable;
        // The last match wins: with a hidden survival chest followed by visible ones A and B, B is
        // offered. Case does not matter, so "Chest_Survival" matches too.
        if (ShopData.s_chestList.LastOrDefault(chest => !chest.hidden && chest.image_type.ToLowerInvariant() == SURVIVAL_CHEST)
            is not { } chest)
        {
            CloseButton();
            return;
        }

        // Without a survival manager the stage is 0. The same value goes to the card and into the
        // transaction's reward, so the chest shown and the chest granted agree.
        int stage = SurvivalTLEManager.HasInstance ? SurvivalTLEManager.Instance.GetCurrentStage() : 0;
        m_card.SetDefinition(Gacha.ChestType.Survival, stage, ChestCard.DisplayType.Offer);
        m_card.SetCountText(1);
        m_element.Init(null, ShopElement.ElementType.Chest);
        m_element.SetBehaviourType(ShopElement.BehaviourType.Buy);
        m_element.SetUniqueId(chest.unique_id);
        m_element.SetEntryId(chest.id);
        m_element.SetSortIdx(chest.sort_idx);
        m_element.SetName(chest.name);
        m_element.SetDescription(chest.description);
        m_element.SetLimitedOfferTimestamp(chest.end_promotion_date);
        m_element.SetSource(PlayerProfile.PendingTransactionSource.NotEnoughResources);
        m_element.SetButtonPrice(chest.payment_type, chest.old_price, chest.old_display_price, chest.new_price,
            chest.new_display_price);
        // A real-money price is shown as the shop's ready-made text; the other payments show the
        // number with separators.
        m_price.Text = chest.payment_type == ShopData.PaymentType.Money
            ? chest.new_display_price
            : Formatting.GetStringWithDecimalSeparator((long)chest.new_price);
        // Real money, and any payment PriceIcon does not list, has no icon, so the node is
        // switched off instead of keeping an empty picture.
        m_priceIcon.Node.Active = PriceIcon(chest.payment_type) is not null;
        if (PriceIcon(chest.payment_type) is { } icon)
            m_priceIcon.Show(icon);
        // The single reward packs chest type, stage and a count of 1 into one value; the count
        // matches the 1 set on the card.
        m_transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.ShopGeneric,
            source = PlayerProfile.PendingTransactionSource.NotEnoughResources,
            rewards = [
                new("", ShopInterface.CompressChestIntData(Gacha.ChestType.Survival, stage, 1),
                PlayerProfile.RewardCardType.Chest)],
        };
    }

    static string? PriceIcon(ShopData.PaymentType payment) => payment switch
    {
        ShopData.PaymentType.Coins => Icons.Coin,
        ShopData.PaymentType.Tokens => Icons.Token,
        ShopData.PaymentType.Meta => Icons.MetaToken,
        _ => null,
    };

    /// <summary>
    /// Closes the popup first and starts the purchase afterwards, so the element and the
    /// transaction are still needed once the slot has been destroyed.
    /// </summary>
    public void BuyButton()
    {
        DestroyPopup(Popup.MM_NotEnoughResources);
        if (m_transaction is not null)
            m_element.BuyButton(m_transaction);
    }

    public void SeeOffersButton() => ShopRedirect.Open(ShopDesignConfig.Groups.Coins, s_closedBySeeOffers);

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        TextWithIcon.Create(out m_text, TextStyle.Heading, Icons.SurvivalCoin),
        Kit.Label(out m_moreText, TextStyle.Muted),
        GenericCard.Create(out m_card),
        ButtonCore.On(out m_buyButton,
            Kit.Button(ButtonStyle.Confirm, BuyButton, Kit.Label(Str.BUY, ButtonStyle.Confirm.Lettering),
            Kit.Icon(out m_priceIcon, 64), Kit.Label(out m_price, ButtonStyle.Confirm.Lettering)).Named("Buy")),
        Kit.Button(Str.SEE_OFFERS, ButtonStyle.Neutral, SeeOffersButton).As(out m_seeOffers),
        new Widget(nameof(ShopFakeElement)).With(m_element = new ShopFakeElement()).Hidden());
}
