using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// A booster as the shop sells it: how many the player owns and the best discount among its packs. A tap opens the popup
/// in which a pack is chosen.
/// </summary>
public sealed class ShopCardBoosterSet() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    int m_count;

    public static Widget Create(out ShopCardBoosterSet card) => (card = new ShopCardBoosterSet()).Layout();

    public Boosters.BoosterType GetBoosterType() => m_boosterType;

    /// <summary>The owned count last shown.</summary>
    public int GetCount() => m_count;

    public void IsPremium(bool value)
    {
        m_isPremium = value;
        m_premiumStroke.Active = value;
    }

    public void SetBooster(Boosters.BoosterType boosterType)
    {
        m_boosterType = boosterType;
        Refresh();
    }

    /// <summary>The deepest discount of the packs, cut to a multiple of 5; 0 when none is cheaper than before.</summary>
    public static int BestDiscount(IEnumerable<Boosters.BoosterPack>? packs) => packs?
        .Where(pack => pack.price < pack.oldPrice)
        .Select(pack => SavingPercent(pack.oldPrice, pack.price))
        .DefaultIfEmpty(0).Max() ?? 0;

    /// <summary>A booster that the catalogue does not describe renders nothing.</summary>
    void Refresh()
    {
        if (m_boosterType == Boosters.BoosterType.Length)
            return;
        if (Boosters.Instance.GetBoosterDescription(m_boosterType) is null)
        {
            ShowNothing();
            return;
        }
        m_count = PlayerProfile.Instance.GetOwnedBoosterCount(m_boosterType);
        var face = ShowItem(
            new("", ShopInterface.CompressBoosterIntData(m_boosterType, m_count), PlayerProfile.RewardCardType.Booster));
        (face as ItemCard)?.SetCountTextWithYouHave(m_count);
        m_quantityBadgeText.Text = Formatting.GetQuantityText(m_count);
        if (Size == CardSize.Small || m_badge is null)
            return;
        int best = BestDiscount(Boosters.Instance.GetShopBoosters(m_boosterType));
        m_badge.Node.Active = best >= 1;
        if (best < 1)
            return;
        m_badgePercentText?.Text = Strings.Format(Str.SHOP_BADGE_PERCENT, best);
        m_badgeDescriptionText?.Text = Strings.Get(Str.SHOP_BADGE_OFF);
    }

    protected override bool IsSoldHere => InfoPopups.Has<BuyBoosterSetPopup>();

    public override void LocalRefresh() => Refresh();

    public override void Info()
    {
        if (m_boosterType != Boosters.BoosterType.Length)
            GameDebug.LogError("ShopCardBoosterSet - Info is not allowed!");
    }

    public override void Buy()
    {
        if (m_boosterType != Boosters.BoosterType.Length)
            OpenBuyPopup<BuyBoosterSetPopup>(BuyBoosterSetPopup.Path, popup => popup.Init(m_boosterType, false));
    }

    public override void RegisterBuy() => GameDebug.LogError("ShopCardBoosterSet - RegisterBuy is not allowed!");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.BoosterSet);
        m_shopCardButtons?.SetPaymentType(ShopData.PaymentType.Money);
        m_shopCardButtons?.SetValue(Strings.Get(Str.BUY));
        m_priced = true;
    }
}
