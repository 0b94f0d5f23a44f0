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

    ShopData.PassCheck? m_shopPassCheck;
    ShopData.PassCheck? m_shopPassCheckPlus;
    bool m_isOnlineInited;
    bool m_forceRefreshBuyPremium;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Both packs are in the catalogue; the trophy pass has no season to ask about.</summary>
    public static bool CanBuyPremium() =>
        FindPack(PassLevelTypes.PassCheckPremium) is not null && FindPack(PassLevelTypes.PassCheckPremiumPlus) is not null;

    public static ShopData.PassCheck? FindPack(PassLevelTypes type) => ShopData.s_PassCheckList.Find(pack => !pack.hidden && pack.type == type);

    public static int GetPremiumPromoDiscountPercent(ShopData.PassCheck? shopPassCheck, ShopData.PassCheck? shopPassCheckPlus) =>
        Math.Max(Math.Max(BattlePass.DiscountPercent(shopPassCheck), 0), BattlePass.DiscountPercent(shopPassCheckPlus));

    /// <summary>Offers both packs in the trophy pass's popup; nothing once premium is bought or while a pack is missing.</summary>
    public void ButtonBuyPremium() => OpenBuyPremiumPopup().Forget();

    async Task OpenBuyPremiumPopup()
    {
        if (Profile.IsTrophyPassPremiumUnlocked())
            return;
        UpdateForOnlineTransaction();
        if (m_shopPassCheck is null || m_shopPassCheckPlus is null)
            return;
        UiSound.Play(UiSound.Button);
        var popup = await Layers.CreatePopupExAsync<PassCheckBuyPremiumPopup>(Layers.Popup.PassCheckBuyPremiumPopup, PassCheckBuyPremiumPopup.Path);
        popup?.Init(m_shopPassCheck, m_shopPassCheckPlus, BuyPremium, BuyPremiumPlus);
    }

    public void BattlePassRemainBuySuccess() => HideBuyPremiumButton();

    /// <summary>
    /// The card of a trophy-pass reward, drawn as the battle pass draws its own; its lock is the trophy pass's. None for a
    /// kind that has no card.
    /// </summary>
    public static GenericCard? CreateRewardCard(BattlePassReward bpReward, Widget parent) => BattlePass.CreateRewardCard(bpReward, parent);

    void UpdateForOnlineTransaction()
    {
        // However the premium track was bought, the button that sells it goes.
        if (Profile.IsTrophyPassPremiumUnlocked() && m_buyPremiumButton.Active)
            HideBuyPremiumButton();
        if (m_isOnlineInited || Profile.IsTrophyPassPremiumUnlocked() || !ShopData.s_hasOnlineItems)
            return;
        InitPremiumButton();
        m_isOnlineInited = true;
    }

    void InitPremiumButton()
    {
        m_shopPassCheck = FindPack(PassLevelTypes.PassCheckPremium);
        m_shopPassCheckPlus = FindPack(PassLevelTypes.PassCheckPremiumPlus);
        if (m_shopPassCheck is null)
        {
            GameDebug.LogError("Could not find a valid battlepass_premium pack");
            return;
        }
        if (m_shopPassCheckPlus is null)
        {
            GameDebug.LogError("Could not find a valid battlepass_premium_plus pack");
            return;
        }
        SetUpSubstitutes();
        ShowBuyPremiumButton();
        RefreshBuyPremiumPromo();
    }

    /// <summary>Readies both stand-ins whole, also after a refresh that found a pack missing before.</summary>
    void SetUpSubstitutes()
    {
        m_shopFakePremium.SetUp(m_shopPassCheck!, OnBuyPremiumSuccess, ShopElement.ElementType.PassCheckPremium);
        m_shopFakePremiumPlus.SetUp(m_shopPassCheckPlus!, OnBuyPremiumPlusSuccess, ShopElement.ElementType.PassCheckPremium);
    }

    void RefreshBuyPremiumPromo()
    {
        int percent = GetPremiumPromoDiscountPercent(m_shopPassCheck, m_shopPassCheckPlus);
        m_buyPremiumRibbon.Active = percent >= 1;
        if (percent >= 1)
            m_buyPremiumRibbonText.Text = Strings.Format(Str.SHOP_PROMO_DISCOUNT, percent);
    }

    void ForceRefreshBuyPremiumButton()
    {
        if (m_isOnlineInited && !Profile.IsTrophyPassPremiumUnlocked())
            m_forceRefreshBuyPremium = true;
    }

    void UpdateRefreshBuyPremiumButton()
    {
        if (!m_forceRefreshBuyPremium)
            return;
        m_forceRefreshBuyPremium = false;
        m_shopPassCheck = FindPack(PassLevelTypes.PassCheckPremium);
        m_shopPassCheckPlus = FindPack(PassLevelTypes.PassCheckPremiumPlus);
        if (m_shopPassCheck is not null && m_shopPassCheckPlus is not null)
        {
            SetUpSubstitutes();
            ShowBuyPremiumButton();
            RefreshBuyPremiumPromo();
            onIAPItemsRefresh?.Invoke(m_shopPassCheck, m_shopPassCheckPlus);
            return;
        }
        GameDebug.LogError(m_shopPassCheck is not null
            ? "Could not find a valid battlepass_premium_plus pack"
            : "Could not find a valid battlepass_premium pack");
        HideBuyPremiumButton();
        if (Layers.IsPopupActive(Layers.Popup.PassCheckBuyPremiumPopup))
            Layers.DestroyPopup(Layers.Popup.PassCheckBuyPremiumPopup);
    }

    void ShowBuyPremiumButton() => m_buyPremiumButton.Active = true;

    void HideBuyPremiumButton() => m_buyPremiumButton.Active = false;

    void BuyPremium() => Buy(m_shopFakePremium, CreateBuyPremiumTransaction());

    void BuyPremiumPlus() => Buy(m_shopFakePremiumPlus, CreateBuyPremiumPlusTransaction());

    static void Buy(ShopFakeElement element, PendingTransaction transaction)
    {
        if (!element.IsSetUpFor(ShopElement.ElementType.PassCheckPremium))
        {
            GameDebug.LogError("The premium trophy pass was bought before its pack was ready");
            return;
        }
        element.BuyButton(transaction);
    }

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

    void OnBuyPremiumSuccess() => HideBuyPremiumButton();

    void OnBuyPremiumPlusSuccess() => HideBuyPremiumButton();
}
