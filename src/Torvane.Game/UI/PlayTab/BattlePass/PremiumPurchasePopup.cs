using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// What the premium purchase popups of the battle pass and the trophy pass share: the plain and the plus pack side by side,
/// each under its title and perks. The popup buys nothing itself: its opener hands it the two purchases to start, and it
/// closes once one has started.
/// </summary>
public abstract class PremiumPurchasePopup(Layers.Popup slot) : PopupBehaviour(slot)
{
    Action? m_callback;
    Action? m_callbackPlus;

    protected abstract PremiumPackSection PremiumSection { get; }

    protected abstract PremiumPackSection PremiumPlusSection { get; }

    /// <summary>Both packs, each with the premium track's unlock as its first perk; the plus pack adds its own.</summary>
    protected void OfferPacks(ShopData.Item? premium, ShopData.Item? premiumPlus, string plusPerk, string plusIcon,
        Action buyPremium, Action buyPremiumPlus)
    {
        string unlocks = Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK_UNLOCK_REWARDS);
        PremiumSection.Init(Strings.Get(Str.BATTLE_PASS_PREMIUM), unlocks, null, null, premium, BuyButton);
        PremiumPlusSection.Init(Strings.Get(Str.BATTLE_PASS_PREMIUM_PLUS), unlocks, plusPerk, plusIcon, premiumPlus,
            BuyPlusButton);
        (m_callback, m_callbackPlus) = (buyPremium, buyPremiumPlus);
    }

    public void BuyButton()
    {
        m_callback?.Invoke();
        CloseButton(false);
    }

    public void BuyPlusButton()
    {
        m_callbackPlus?.Invoke();
        CloseButton(false);
    }

    public void CloseButton(bool playSound) => Close(playSound ? UiSound.Close : null);
}
