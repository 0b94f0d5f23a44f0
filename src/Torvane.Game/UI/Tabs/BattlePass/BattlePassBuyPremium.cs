/*
 * Shows one purchasable pack and keeps its countdown current. Create builds the widgets through
 * Layout, which fills the wired fields; Init then supplies the texts, the pack and the press
 * handler. Init and SetBattlePassItem both end up in RefreshButton, which draws price and badge
 * from m_battlePassItem, while OnUpdate runs RefreshPromoTime to move the timer on. Both drawing
 * methods accept a missing pack.
 */
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// One pack of the premium purchase popup: its title, up to two perks, its price, the time left of its promotion and the
/// discount badge. A press of its price button goes to the popup's callback.
/// </summary>
public sealed class BattlePassBuyPremium : WidgetBehaviour
{
    [Wired] Label m_titleText;
    [Wired] Label m_timerText;
    [Wired] Widget m_timer;
    [Wired] Label m_perk1Text;
    [Wired] Widget m_perk1;
    [Wired] Label m_perk2Text;
    [Wired] Label m_perk2IconText;
    [Wired] Widget m_perk2;
    [Wired] ButtonCurrency m_buyButton;
    [Wired] Widget m_badge;
    [Wired] Label m_badgePercentText;
    [Wired] Label m_badgeDescriptionText;

    Action? m_callback;
    ShopData.Item? m_battlePassItem;
    /// <summary>
    /// Seconds left when the timer text was last written, not at the last update, so that small
    /// steps add up until the displayed time differs.
    /// </summary>
    long m_lastPromoTime;

    /// <summary>
    /// Returns the widget for the tree and hands out the behaviour, on which Init has still to be
    /// called.
    /// </summary>
    public static Widget Create(out BattlePassBuyPremium section, Tone tone, string name) =>
        (section = new BattlePassBuyPremium()).Layout(tone).Named(name);

    public ShopData.Item? Item => m_battlePassItem;

    /// <param name="perk2IconText">Shown on the second perk's icon; without it the second perk stays hidden.</param>
    public void Init(string title, string? perk1, string? perk2, string? perk2IconText, ShopData.Item? battlePassItem, Action callback)
    {
        m_battlePassItem = battlePassItem;
        m_titleText.Text = title;
        m_perk1.Active = perk1 is not null;
        m_perk1Text.Text = perk1 ?? "";
        // The second perk needs both its text and its icon text: with "Bonus" and a null icon text
        // the row is hidden and its labels keep their old content.
        m_perk2.Active = perk2 is not null && perk2IconText is not null;
        if (m_perk2.Active)
            (m_perk2Text.Text, m_perk2IconText.Text) = (perk2!, perk2IconText!);
        RefreshButton();
        RefreshPromoTime();
        m_callback = callback;
    }

    public void SetBattlePassItem(ShopData.Item battlePassItem)
    {
        m_battlePassItem = battlePassItem;
        // Only price and badge are redrawn here; the timer follows the new pack at the next
        // update.
        RefreshButton();
    }

    /// <summary>
    /// A press before Init does nothing, because the callback is still null.
    /// </summary>
    public void BuyButton() => m_callback?.Invoke();

    /// <summary>The price, the struck-out price of a reduced pack, and its badge; nothing without a pack.</summary>
    public void RefreshButton()
    {
        if (m_battlePassItem is not { } pack)
            return;

        m_buyButton.SetLabel(null);
        // The flag is read at each refresh, so it must be set before the pack is given. A money
        // button takes ready-made display strings and null for no old price; the other kind takes
        // numbers and -1.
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
        // Drops the previous pack's time, so that the new countdown is not compared with it.
        m_lastPromoTime = 0;

        // A price of 800 against 1000 is reduced; equal prices, or an old price of 0, give no
        // badge.
        bool reduced = pack.new_price < pack.old_price;
        m_badge.Active = reduced;
        if (reduced)
        {
            m_badgePercentText.Text = Strings.Get(Str.SHOP_BADGE_PERCENT).Replace("%v", $"{BattlePass.DiscountPercent(pack)}");
            m_badgeDescriptionText.Text = Strings.Get(Str.SHOP_BADGE_OFF);
        }
    }

    protected override void OnUpdate() => RefreshPromoTime();

    /// <summary>Shows the time left while a reduced pack's promotion runs; redrawn only when the shown time changes.</summary>
    void RefreshPromoTime()
    {
        // With an end at 5000 and the clock at 4400, 600 seconds remain. A pack that is not
        // reduced counts as 0, which hides the timer whatever its end date.
        long remaining = m_battlePassItem is { } pack && pack.new_price < pack.old_price
            ? pack.end_promotion_date - OnlineTime.Instance.GetTotalSeconds()
            : 0;
        if (remaining <= 0)
        {
            m_timer.Active = false;
            return;
        }
        m_timer.Active = true;
        if (Formatting.AreDisplayTimesEqual(m_lastPromoTime, remaining))
            return;
        m_timerText.Text = Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(remaining));
        m_lastPromoTime = remaining;
    }

    /// <summary>
    /// The timer and the badge start hidden, and the refresh methods decide whether they appear.
    /// </summary>
    Widget Layout(Tone tone) => Kit.Panel(tone,
            Kit.Label(out m_titleText, TextStyle.Heading.OutlinedFor(tone)),
            Kit.Column(
                    Perk(Kit.Icon("kit/check", 56).Tinted(Palette.Good), out m_perk1Text).As(out m_perk1),
                    Perk(Kit.Stack(Kit.Image(Tone.Gold.Sprite("disc")).Sized(72), Kit.Label(out m_perk2IconText, TextStyle.Tag.Sized(30))),
                        out m_perk2Text).As(out m_perk2))
                .Gap(Kit.TightGap).Grow(),
            Kit.Timer(out m_timerText).As(out m_timer).Hidden(),
            ButtonCurrency.Create(out m_buyButton, ButtonStyle.Premium, BuyButton, icon: null).Named("BuyButton"),
            Kit.Image(Tone.Red.Sprite("disc")).Sized(144).Containing(
                    Kit.Column(Kit.Label(out m_badgePercentText, TextStyle.Heading.Sized(40)),
                        Kit.Label(out m_badgeDescriptionText, TextStyle.Tag.Sized(26))).Gap(-6).At(Anchor.Center, 0, 4))
                .Named("Badge").As(out m_badge).Over(Anchor.TopRight, -16, -16).Hidden())
        .Gap(Kit.Gap).With(this);

    /// <summary>
    /// The caller keeps the returned row as well as the label, so switching the row off hides icon
    /// and text together.
    /// </summary>
    static Widget Perk(Widget icon, out Label text) =>
        Kit.Row(icon, Kit.Label(out text, TextStyle.Name.Sized(34).Wrapping).Align(Anchor.Left).Grow()).Gap(Kit.TightGap);
}
