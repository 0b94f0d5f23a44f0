using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// One pack of a pass's premium purchase popup, for the battle pass and the trophy pass alike: its title, up to two perks,
/// its price with the struck-out one of a reduced pack, and the time left of its promotion. A press of its price button goes
/// to the popup's callback. Each pass lays it out in its own colours.
/// </summary>
public abstract class PremiumPackSection : WidgetBehaviour
{
    [Wired] protected Label m_titleText;
    [Wired] protected Label m_timerText;
    [Wired] protected Widget m_timer;
    [Wired] protected Label m_perk1Text;
    [Wired] protected Widget m_perk1;
    [Wired] protected Label m_perk2Text;
    [Wired] protected Widget m_perk2;
    [Wired] protected ButtonCurrency m_buyButton;

    Action? m_callback;
    protected ShopData.Item? m_battlePassItem;
    long m_lastPromoTime;

    public ShopData.Item? Item => m_battlePassItem;

    /// <param name="perk2IconText">Shown on the second perk's icon; without it the second perk stays hidden.</param>
    public void Init(string title, string? perk1, string? perk2, string? perk2IconText, ShopData.Item? battlePassItem,
        Action callback)
    {
        m_battlePassItem = battlePassItem;
        m_titleText.Text = title;
        m_perk1.Active = perk1 is not null;
        m_perk1Text.Text = perk1 ?? "";
        m_perk2.Active = perk2 is not null && perk2IconText is not null;
        m_perk2Text.Text = m_perk2.Active ? perk2! : "";
        if (m_perk2.Active)
            ShowPerk2Icon(perk2IconText!);
        RefreshButton();
        RefreshPromoTime();
        m_callback = callback;
    }

    public void SetBattlePassItem(ShopData.Item battlePassItem)
    {
        m_battlePassItem = battlePassItem;
        RefreshButton();
    }

    public void BuyButton() => m_callback?.Invoke();

    /// <summary>The price and the struck-out price of a reduced pack; nothing without a pack.</summary>
    public void RefreshButton()
    {
        if (m_battlePassItem is not { } pack)
            return;
        m_buyButton.SetLabel(null);
        if (m_buyButton.IsMoneyButton)
        {
            m_buyButton.SetValue(pack.new_display_price);
            m_buyButton.SetOldValue(pack.old_price > 0 ? pack.old_display_price : null);
        }
        else
        {
            m_buyButton.SetValue(pack.new_price);
            m_buyButton.SetOldValue(pack.old_price > 0 ? pack.old_price : -1);
        }
        m_lastPromoTime = 0;
        ShowDiscount(pack);
    }

    /// <summary>What a pass shows on its second perk's icon.</summary>
    protected virtual void ShowPerk2Icon(string text) { }

    /// <summary>What a pass shows of a pack's discount beside its price.</summary>
    protected virtual void ShowDiscount(ShopData.Item pack) { }

    protected override void OnUpdate() => RefreshPromoTime();

    /// <summary>Shows the time left while a reduced pack's promotion runs; redrawn only when the shown time changes.</summary>
    void RefreshPromoTime()
    {
        long remaining = m_battlePassItem is { } pack && pack.new_price < pack.old_price
            ? pack.end_promotion_date - OnlineTime.Instance.GetTotalSeconds()
            : 0;
        m_timer.Active = remaining > 0;
        if (remaining <= 0 || Formatting.AreDisplayTimesEqual(m_lastPromoTime, remaining))
            return;
        m_timerText.Text = Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(remaining));
        m_lastPromoTime = remaining;
    }

    protected static Widget Perk(Widget icon, out Label text) =>
        Kit.Row(icon, Kit.Label(out text, TextStyle.Name.Sized(34).Wrapping).Align(Anchor.Left).Grow()).Gap(Kit.TightGap);
}
