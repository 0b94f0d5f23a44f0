using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The premium battle pass sold on a screen other than the pass's own, through that screen's two stand-ins: its pass button
/// opens the purchase popup with both packs, and the order names the screen that sold it.
/// </summary>
public sealed class PremiumPassSale(ShopFakeElement premium, ShopFakeElement premiumPlus, PendingTransactionSource source)
{
    public ShopData.BattlePass? Premium { get; private set; }

    public ShopData.BattlePass? PremiumPlus { get; private set; }

    /// <summary>Finds both packs and readies their stand-ins; a missing pack is logged and leaves its stand-in unset.</summary>
    public void InitBattlepass()
    {
        Premium = premium.InitBattlePass(BattlePassTypes.BattlePassPremium);
        PremiumPlus = premiumPlus.InitBattlePass(BattlePassTypes.BattlePassPremiumPlus);
    }

    /// <summary>Opens the purchase popup; only an error sound while premium is not on sale.</summary>
    public void BattlepassButton()
    {
        if (!BattlePass.CanBuyPremium())
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Button);
        InitBattlepass();
        Layers.CreatePopup<BattlePassBuyPremiumPopup>(Layers.Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path)
            ?.Init(Premium, PremiumPlus, BuyPremium, BuyPremiumPlus);
    }

    // The catalogue may have been read again while the popup was open, and the popup shows the packs it now holds: the
    // order goes for those too.
    public void BuyPremium()
    {
        InitBattlepass();
        premium.BuyBattlePass(source, 0);
    }

    public void BuyPremiumPlus()
    {
        InitBattlepass();
        premiumPlus.BuyBattlePass(source, premiumPlus.GetQuantity());
    }
}
