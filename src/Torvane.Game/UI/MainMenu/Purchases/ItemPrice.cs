using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// The price of an item's buy popup: a discount badge and the price button; and the buy step that checks the balance and
/// hands the purchase to the pending-transaction flow. Nothing is spent here: the element pays once the purchase succeeds.
/// </summary>
public sealed class ItemPrice : WidgetBehaviour
{
    [Wired] Widget m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;
    [Wired] ButtonCurrency m_buttonCurrency;

    public bool ShowsBadge => m_badge.Active;

    public static Widget Create(out ItemPrice price, Action onBuy)
    {
        var made = price = new ItemPrice();
        return Kit.Column(
                Kit.Pill(Kit.Label(out made.m_badgePercentText, TextStyle.Title.Sized(56).Golden),
                        Kit.Label(out made.m_badgeDescriptionText, TextStyle.Tag))
                    .Named("ValueBadge").As(out made.m_badge),
                ButtonCurrency.Create(out made.m_buttonCurrency, ButtonStyle.Confirm.Large, onBuy, Icons.Token).Named("BuyItem"))
            .Gap(Kit.TightGap).Named(nameof(ItemPrice)).With(made);
    }

    /// <summary>The saving off the old price shows as a badge and a struck old price; the new price is in the currency.</summary>
    public void SetButtonPrice(ShopElement element, PlayerProfile.CurrencyType currency)
    {
        m_buttonCurrency.SetLabel(Strings.Get(Str.BUY));
        m_badge.Active = element.HasPriceDiscount();
        if (element.HasPriceDiscount())
        {
            m_badgePercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT)
                .Replace("%v", $"{ShopElement.SavingPercent(element.GetOldPrice(), element.GetNewPrice())}");
            m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
            m_buttonCurrency.SetOldValue(element.GetOldPrice());
        }
        m_buttonCurrency.SetValue(element.GetNewPrice());
        m_buttonCurrency.SetCurrencyType(currency);
    }

    /// <summary>
    /// With enough of the currency the popup closes and the purchase starts; short of it, the shortfall popup opens over this
    /// one, which stays. Its price counts without its fraction.
    /// </summary>
    /// <returns>Whether the purchase started.</returns>
    public static bool Buy(ShopElement element, PlayerProfile.CurrencyType currency, PlayerProfile.PendingReward reward)
    {
        var profile = PlayerProfile.Instance;
        int price = (int)element.GetNewPrice();
        switch (currency)
        {
            case PlayerProfile.CurrencyType.MetaCurrency when profile.MetaTLE_GetCurrency() < price:
                UiSound.Play(UiSound.Error);
                if (MetaTLESelection.s_eventTimeLeft > 0)
                {
                    Layers.CreatePopup<NotEnoughMetaTokensPopup>(Layers.Popup.MM_NotEnoughResources,
                            NotEnoughMetaTokensPopup.Path)
                        ?.Init(price - profile.MetaTLE_GetCurrency());
                }
                else
                {
                    Layers.CreatePopup<GenericMessagePopup>(Layers.Popup.GenericMessage, GenericMessagePopup.Path)?.Init(
                        Strings.Get(Str.NOT_ENOUGH_RESOURCES), Strings.Get(Str.NOT_ENOUGH_FINAL_META_TOKENS), true, 40);
                }
                return false;
            case PlayerProfile.CurrencyType.HardCurrency:
                if (NotEnoughTokensPopup.IsShortOf(price))
                    return false;
                break;
            case PlayerProfile.CurrencyType.MetaCurrency:
                break;
            default:
                return false;
        }

        UiSound.Play(UiSound.Buy);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = currency == PlayerProfile.CurrencyType.MetaCurrency ? PlayerProfile.PendingTransactionType.MetaTLE
                : element.GetGroupType() == ShopDesignConfig.Groups.DailyDeals
                    ? PlayerProfile.PendingTransactionType.ShopDailyDeals
                : PlayerProfile.PendingTransactionType.ShopGeneric,
            rewards = [reward],
        };
        var popup = Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path);
        transaction.id = element.GetEntryId();
        popup?.Init(element, transaction);
        return true;
    }
}
