/*
 * Presents one purchasable pack with its perks, price and promotion countdown, and reports a tap
 * on its button to the callback given to Init. Create builds the widgets and Init must follow to
 * fill them; SetBattlePassItem later swaps in a refreshed pack but keeps the texts and the
 * callback. The countdown is worked out on every update from the pack's end date and the online
 * time.
 */
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>One pack of the trophy pass's purchase popup: its title, up to two perks, its price and its promotion's time left.</summary>
public sealed class PassCheckBuyPremium : WidgetBehaviour
{
    [Wired] Label m_titleText;
    [Wired] Label m_perk1Text;
    [Wired] Widget m_perk1;
    [Wired] Label m_perk2Text;
    [Wired] Widget m_perk2;
    [Wired] Label m_timerText;
    [Wired] Widget m_timer;
    [Wired] ButtonCurrency m_buyButton;

    ShopData.Item? m_battlePassItem;
    Action? m_callback;
    /// <summary>
    /// The remaining seconds when the timer text was last written, kept so that the text is rebuilt
    /// only when its displayed form changes.
    /// </summary>
    long m_lastPromoTime;

    public static Widget Create(out PassCheckBuyPremium section, Tone tone, string name) =>
        (section = new PassCheckBuyPremium()).Layout(tone).Named(name);

    public void Init(string title, string? perk1, string? perk2, string? perk2IconText, ShopData.Item? battlePassItem, Action callback)
    {
        m_battlePassItem = battlePassItem;
        m_titleText.Text = title;
        m_perk1.Active = perk1 is not null;
        m_perk1Text.Text = perk1 ?? "";
        // The second perk needs both strings, though perk2IconText serves only as a condition here
        // and is not drawn.
        m_perk2.Active = perk2 is not null && perk2IconText is not null;
        m_perk2Text.Text = m_perk2.Active ? perk2! : "";
        RefreshButton();
        RefreshPromoTime();
        m_callback = callback;
    }

    public void SetBattlePassItem(ShopData.Item battlePassItem)
    {
        m_battlePassItem = battlePassItem;
        RefreshButton();
    }

    /// <summary>
    /// Does nothing until Init has stored a callback.
    /// </summary>
    public void BuyButton() => m_callback?.Invoke();

    void RefreshButton()
    {
        // Without a pack the button keeps whatever it showed before.
        if (m_battlePassItem is not { } pack)
            return;
        m_buyButton.SetLabel(null);
        // Layout makes this a money button, so the ready-made price strings are used; the other
        // branch passes plain numbers. An old price of 0 or less means none to show, passed as
        // null for the strings and as -1 for the numbers.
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
        // Forgets the time drawn for the former pack, so that the next refresh compares afresh.
        m_lastPromoTime = 0;
    }

    protected override void OnUpdate() => RefreshPromoTime();

    void RefreshPromoTime()
    {
        // Only a real price cut has a countdown. With prices 4 and 8, an end at 5000 and the time
        // at 4400, 600 seconds remain; with equal prices the result is 0 and the timer is hidden,
        // whatever the end date.
        long remaining = m_battlePassItem is { } pack && pack.new_price < pack.old_price
            ? pack.end_promotion_date - OnlineTime.Instance.GetTotalSeconds()
            : 0;
        m_timer.Active = remaining > 0;
        if (remaining <= 0 || Formatting.AreDisplayTimesEqual(m_lastPromoTime, remaining))
            return;
        m_timerText.Text = Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(remaining));
        m_lastPromoTime = remaining;
    }

    Widget Layout(Tone tone) => Kit.Panel(tone,
            Kit.Label(out m_titleText, TextStyle.Heading.OutlinedFor(tone)),
            Kit.Column(
                    Perk(Kit.Icon("kit/check", 56).Tinted(Palette.Good), out m_perk1Text).As(out m_perk1),
                    Perk(Kit.Icon(Icons.Token, 60), out m_perk2Text).As(out m_perk2))
                .Gap(Kit.TightGap).Grow(),
            Kit.Timer(out m_timerText).As(out m_timer).Hidden(),
            ButtonCurrency.Create(out m_buyButton, ButtonStyle.Confirm, BuyButton, icon: null).Named("BuyButton")
                .Set<ButtonCurrency>(button => button.IsMoneyButton = true))
        .Gap(Kit.Gap).With(this);

    static Widget Perk(Widget icon, out Label text) =>
        Kit.Row(icon, Kit.Label(out text, TextStyle.Name.Sized(34).Wrapping).Align(Anchor.Left).Grow()).Gap(Kit.TightGap);
}
