using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

// The trophy pass's premium track, sold in two packs through the partner's payment.
public sealed partial class TrophyPass
{
    public delegate void RefreshBattlePassIAPItem(ShopData.PassCheck item, ShopData.PassCheck itemPlus);

    /// <summary>Raised with both packs after the catalogue was read again.</summary>
    public static event RefreshBattlePassIAPItem? onIAPItemsRefresh;

    static readonly PremiumOffer<ShopData.PassCheck>.Sale s_sale = new(
        plus => FindPack(plus ? PassLevelTypes.PassCheckPremiumPlus : PassLevelTypes.PassCheckPremium),
        () => Profile.IsTrophyPassPremiumUnlocked(), ShopElement.ElementType.PassCheckPremium,
        Layers.Popup.PassCheckBuyPremiumPopup, "trophy pass");

    PremiumOffer<ShopData.PassCheck> m_offer = null!;

    ShopData.PassCheck? m_shopPassCheck => m_offer.Premium;

    ShopData.PassCheck? m_shopPassCheckPlus => m_offer.PremiumPlus;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Both packs are in the catalogue; the trophy pass has no season to ask about.</summary>
    public static bool CanBuyPremium() =>
        FindPack(PassLevelTypes.PassCheckPremium) is not null && FindPack(PassLevelTypes.PassCheckPremiumPlus) is not null;

    public static ShopData.PassCheck? FindPack(PassLevelTypes type) =>
        ShopData.s_PassCheckList.Find(pack => !pack.hidden && pack.type == type);

    public static int GetPremiumPromoDiscountPercent(ShopData.PassCheck? shopPassCheck, ShopData.PassCheck? shopPassCheckPlus) =>
        PremiumOffer.PromoPercent(shopPassCheck, shopPassCheckPlus);

    /// <summary>
    /// Offers both packs in the trophy pass's popup; nothing once premium is bought or while a pack is missing.
    /// </summary>
    public void ButtonBuyPremium() => OpenBuyPremiumPopup().Forget();

    async Task OpenBuyPremiumPopup()
    {
        if (Profile.IsTrophyPassPremiumUnlocked())
            return;
        m_offer.UpdateForOnlineTransaction();
        if (!m_offer.HasPacks)
            return;
        UiSound.Play(UiSound.Button);
        var popup = await Layers.CreatePopupExAsync<PassCheckBuyPremiumPopup>(Layers.Popup.PassCheckBuyPremiumPopup,
            PassCheckBuyPremiumPopup.Path);
        popup?.Init(m_shopPassCheck, m_shopPassCheckPlus, BuyPremium, BuyPremiumPlus);
    }

    public void BattlePassRemainBuySuccess() => m_offer.HideBuyPremiumButton();

    /// <summary>
    /// The card of a trophy-pass reward, drawn as the battle pass draws its own; its lock is the trophy pass's. None for a
    /// kind that has no card.
    /// </summary>
    public static GenericCard? CreateRewardCard(BattlePassReward bpReward, Widget parent) =>
        BattlePass.CreateRewardCard(bpReward, parent);

    /// <summary>Made with the screen, once its buy button and stand-ins are there.</summary>
    void CreateOffer() => m_offer = new(s_sale,
        new(m_buyPremiumButton, m_buyPremiumRibbon, m_buyPremiumRibbonText, m_shopFakePremium, m_shopFakePremiumPlus),
        (premium, premiumPlus) => onIAPItemsRefresh?.Invoke(premium, premiumPlus));

    void ForceRefreshBuyPremiumButton() => m_offer.ForceRefreshBuyPremiumButton();

    void BuyPremium() => m_offer.Buy(plus: false, CreateBuyPremiumTransaction());

    void BuyPremiumPlus() => m_offer.Buy(plus: true, CreateBuyPremiumPlusTransaction());

    public PendingTransaction CreateBuyPremiumTransaction() => PremiumTransaction(m_shopFakePremium.GetQuantity());

    /// <summary>
    /// The plus pack's quantity first, then each of the partner's extra rewards whole, with its key: a weapon or collectible
    /// without its key would arrive as nothing.
    /// </summary>
    public PendingTransaction CreateBuyPremiumPlusTransaction()
    {
        var transaction = PremiumTransaction(m_shopFakePremiumPlus.GetQuantity());
        foreach (var reward in Pass.GetTrophyPassPlusRewards())
            transaction.rewards.Add(new PendingReward(reward.strKey, reward.intKey, reward.type));
        return transaction;
    }

    static PendingTransaction PremiumTransaction(int quantity) => new()
    {
        type = PendingTransactionType.QL_TrophyPassPremiumUnlock,
        source = PendingTransactionSource.QL_TrophyPass,
        rewards = [new PendingReward("", quantity, RewardCardType.QL_TrophyPass)],
    };
}
