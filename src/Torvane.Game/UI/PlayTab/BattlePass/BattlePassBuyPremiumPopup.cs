using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// Sells the premium battle pass, plain or plus, side by side under the season and its highlighted rewards. It buys nothing
/// itself: each opener hands it the purchases to start, and it follows the catalogue while it is open.
/// </summary>
public sealed partial class BattlePassBuyPremiumPopup() : PremiumPurchasePopup(Layers.Popup.MM_BattlePassBuyPremium)
{
    public const string Path = "UI/MainMenu/BattlePassBuyPremiumPopup";

    protected override PremiumPackSection PremiumSection => m_premiumSection;

    protected override PremiumPackSection PremiumPlusSection => m_premiumPlusSection;

    public void Init(ShopData.BattlePass? battlePassItem, ShopData.BattlePass? battlePassPlusItem, Action buyPremium,
        Action buyPremiumPlus)
    {
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM);
        m_seasonHeader.Init();
        PremiumShowcase.Fill(m_rewardParents, m_badgeMultiplierText, m_badgeValueText);
        m_subTitleText.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_DESC);
        m_perk1Text.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK1);
        m_perk3Text.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_PERK3);

        int tiers = battlePassPlusItem?.quantity ?? 0;
        string plusPerk = Strings.Format(Str.BATTLE_PASS_PREMIUM_PERK_PLUS, tiers);
        string plusIcon = Strings.Format(Str.MULTIPLIER, tiers);
        OfferPacks(battlePassItem, battlePassPlusItem, plusPerk, plusIcon, buyPremium, buyPremiumPlus);
    }

    /// <summary>The catalogue was read again: both sections show the packs it now holds.</summary>
    public void RefreshBattlePassItems(ShopData.BattlePass item, ShopData.BattlePass itemPlus)
    {
        m_premiumSection.SetBattlePassItem(item);
        m_premiumPlusSection.SetBattlePassItem(itemPlus);
    }

    protected override void OnShown()
    {
        BattlePass.onIAPItemsRefresh += RefreshBattlePassItems;
        ShopInterface.OnRefreshOnline += BattlePass.RefreshPremiumPacks;
    }

    protected override void OnHidden()
    {
        BattlePass.onIAPItemsRefresh -= RefreshBattlePassItems;
        ShopInterface.OnRefreshOnline -= BattlePass.RefreshPremiumPacks;
    }
}
