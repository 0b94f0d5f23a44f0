using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>The cuts that a pass's premium packs advertise.</summary>
public static class PremiumOffer
{
    /// <summary>
    /// The larger of the two packs' cuts, each rounded to an even whole percent and then down to a multiple of 5.
    /// </summary>
    public static int PromoPercent(ShopData.Item? premium, ShopData.Item? premiumPlus) =>
        Math.Max(Math.Max(DiscountPercent(premium), 0), DiscountPercent(premiumPlus));

    /// <summary>0 for a pack that is missing or not reduced.</summary>
    public static int DiscountPercent(ShopData.Item? pack)
    {
        if (pack is null || pack.new_price >= pack.old_price)
            return 0;
        float cut = 100f - pack.new_price * 100f / pack.old_price;
        return (int)MathF.Round(cut, MidpointRounding.ToEven) / 5 * 5;
    }
}

/// <summary>
/// A pass's premium track on sale in two packs, premium and premium plus, each bought through a stand-in shop element: it
/// finds the packs in the catalogue, readies the stand-ins and shows the buy button with its discount ribbon. Each pass's
/// screen holds one; it is set up once a showing, once the catalogue is there, and again after each refresh of it.
/// </summary>
public sealed class PremiumOffer<TPack> where TPack : ShopData.ItemWithQuantity
{
    /// <summary>What one pass's sale is made of.</summary>
    /// <param name="FindPack">The pack of the catalogue that is sold, premium plus when asked; none when it is missing.</param>
    /// <param name="IsOwned">The player has bought the premium track, so nothing is on sale.</param>
    /// <param name="Kind">The kind of stand-in, which the purchase checks before it goes on.</param>
    /// <param name="PopupSlot">The purchase popup, which closes when a refresh no longer finds both packs.</param>
    /// <param name="Name">The pass, as the log calls it.</param>
    public sealed record Sale(
        Func<bool, TPack?> FindPack, Func<bool> IsOwned, ShopElement.ElementType Kind, Layers.Popup PopupSlot, string Name);

    /// <summary>The buy button, its ribbon and the two stand-ins, all on the pass's screen.</summary>
    public sealed record Parts(
        Widget BuyButton, Widget Ribbon, Label RibbonText, ShopFakeElement Premium, ShopFakeElement PremiumPlus);

    readonly Sale m_sale;
    readonly Parts m_parts;

    /// <summary>Told of both packs after a refresh found them again.</summary>
    readonly Action<TPack, TPack> m_onRefreshed;

    bool m_isOnlineInited;
    bool m_forceRefreshBuyPremium;

    public PremiumOffer(Sale sale, Parts parts, Action<TPack, TPack> onRefreshed)
    {
        (m_sale, m_parts, m_onRefreshed) = (sale, parts, onRefreshed);
        HideBuyPremiumButton();
    }

    public TPack? Premium { get; private set; }

    public TPack? PremiumPlus { get; private set; }

    /// <summary>Both packs were found, so the popup may sell them.</summary>
    public bool HasPacks => Premium is not null && PremiumPlus is not null;

    /// <summary>Forgets the set-up of the last showing and hides the button until the packs are found again.</summary>
    public void Reset()
    {
        m_isOnlineInited = false;
        HideBuyPremiumButton();
    }

    /// <summary>
    /// Once a showing, when the catalogue is there, finds the packs and readies their stand-ins. A pack that is missing
    /// is looked for again only after a refresh of the catalogue.
    /// </summary>
    public void UpdateForOnlineTransaction()
    {
        // However the premium track was bought, the button that sells it goes.
        if (m_sale.IsOwned() && m_parts.BuyButton.Active)
            HideBuyPremiumButton();
        if (m_isOnlineInited || m_sale.IsOwned() || !ShopData.s_hasOnlineItems)
            return;
        InitPremiumButton();
        m_isOnlineInited = true;
    }

    /// <summary>The catalogue was read again: the packs are looked up on the next frame.</summary>
    public void ForceRefreshBuyPremiumButton()
    {
        if (m_isOnlineInited && !m_sale.IsOwned())
            m_forceRefreshBuyPremium = true;
    }

    /// <summary>Looks the packs up again when a refresh asked for it; a pack gone closes an open purchase popup.</summary>
    public void UpdateRefreshBuyPremiumButton()
    {
        if (!m_forceRefreshBuyPremium)
            return;
        m_forceRefreshBuyPremium = false;
        FindPacks();
        if (Premium is not null && PremiumPlus is not null)
        {
            SetUpSubstitutes();
            ShowBuyPremiumButton();
            RefreshBuyPremiumPromo();
            m_onRefreshed(Premium, PremiumPlus);
            return;
        }
        LogMissingPack();
        HideBuyPremiumButton();
        if (Layers.IsPopupActive(m_sale.PopupSlot))
            Layers.DestroyPopup(m_sale.PopupSlot);
    }

    /// <summary>Only a readied stand-in may run the purchase, so that nothing is granted unpaid.</summary>
    public void Buy(bool plus, PendingTransaction transaction)
    {
        var element = plus ? m_parts.PremiumPlus : m_parts.Premium;
        if (!element.IsSetUpFor(m_sale.Kind))
        {
            GameDebug.LogError($"The premium {m_sale.Name} was bought before its pack was ready");
            return;
        }
        element.BuyButton(transaction);
    }

    public void HideBuyPremiumButton() => m_parts.BuyButton.Active = false;

    void InitPremiumButton()
    {
        FindPacks();
        if (Premium is null || PremiumPlus is null)
        {
            LogMissingPack();
            return;
        }
        SetUpSubstitutes();
        ShowBuyPremiumButton();
        RefreshBuyPremiumPromo();
    }

    void FindPacks() => (Premium, PremiumPlus) = (m_sale.FindPack(false), m_sale.FindPack(true));

    void LogMissingPack() => GameDebug.LogError(Premium is not null
        ? "Could not find a valid battlepass_premium_plus pack"
        : "Could not find a valid battlepass_premium pack");

    /// <summary>
    /// Both stand-ins are readied whole, also after a refresh that found a pack which was missing before: a stand-in
    /// without its kind or purchase road would complete the purchase without taking the payment.
    /// </summary>
    void SetUpSubstitutes()
    {
        m_parts.Premium.SetUp(Premium!, OnBuyPremiumSuccess, m_sale.Kind);
        m_parts.PremiumPlus.SetUp(PremiumPlus!, OnBuyPremiumPlusSuccess, m_sale.Kind);
    }

    void RefreshBuyPremiumPromo()
    {
        int percent = PremiumOffer.PromoPercent(Premium, PremiumPlus);
        m_parts.Ribbon.Active = percent >= 1;
        if (percent >= 1)
            m_parts.RibbonText.Text = Strings.Format(Str.SHOP_PROMO_DISCOUNT, percent);
    }

    void ShowBuyPremiumButton() => m_parts.BuyButton.Active = true;

    void OnBuyPremiumSuccess() => HideBuyPremiumButton();

    void OnBuyPremiumPlusSuccess() => HideBuyPremiumButton();
}
