/*
 * Draws and drives an energy refill dialog whose energy, cap, packs and actual purchase come from
 * a subclass. Open keeps the two shop packs and an optional match callback, then forces both
 * refreshes; from then on OnUpdate repeats them, and they rewrite widgets only when something
 * shown has changed. Both buy handlers go through Pay and, if it succeeds, through
 * CheckPlayCallback. Layout has to run before Open, because its out arguments fill the widget
 * fields that Open writes to.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Sells an event's energy for tokens: one refill, or everything missing up to the cap at a discount of at most half. It
/// follows the energy every frame and, opened on the way to a match, starts it as soon as the match can be paid.
/// </summary>
public abstract class EnergyPopup() : PopupBehaviour(Layers.Popup.MM_SurvivalEnergy)
{
    /// <summary>
    /// Used as the lowest percentage of the full price that is still charged; at 50 this equals the
    /// largest discount.
    /// </summary>
    const float MAX_DISCOUNT = 50;

    [Wired] Label m_titleText;
    [Wired] Label m_energyText;
    [Wired] TextWithIcon m_getEnergyText;
    [Wired] Label m_usageText;
    [Wired] Widget m_buyOneContainer;
    [Wired] Widget m_buyMultipleContainer;
    [Wired] TextWithIcon m_buyOneText;
    [Wired] TextWithIcon m_buyMultipleText;
    [Wired] ButtonCurrency m_buttonBuyOne;
    [Wired] ButtonCurrency m_buttonBuyMultiple;

    /// <summary>
    /// Time and energy as last drawn, kept so that unchanged frames cost no text updates. Both
    /// start at -1, before anything is drawn.
    /// </summary>
    long m_lastRemainingTime = -1;
    int m_currentEnergy = -1;
    /// <summary>
    /// Both packs are read once in Open, so their prices hold while the popup is open, whereas
    /// Energy and Cap are read afresh.
    /// </summary>
    ShopData.Energy? shopItemBuyOne;
    ShopData.Energy? shopItemBuyMultiple;
    /// <summary>
    /// Null when the popup was not opened on the way to a match; it is cleared before it runs.
    /// </summary>
    Action? m_playCallback;

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    protected abstract int Energy { get; }
    protected abstract int Cap { get; }
    protected abstract int Regen { get; }
    protected abstract int PlayCost { get; }
    protected abstract long RemainingTime { get; }
    protected abstract bool IsFull { get; }
    protected abstract ShopData.Energy? SinglePack { get; }
    /// <summary>
    /// Here new_price is a discount in percent, not a price, and quantity is the least missing
    /// energy for which the offer shows. Null hides the offer.
    /// </summary>
    protected abstract ShopData.Energy? DiscountPack { get; }

    /// <summary>Asks the event's manager for <paramref name="amount"/> energy, paid with <paramref name="tokens"/>.</summary>
    protected abstract void Buy(int tokens, int amount);

    /// <summary>What a purchase reports, if anything.</summary>
    /// <param name="refill">The energy bought with the discount offer; none for the single one.</param>
    protected virtual void Report(int price, int? refill) { }

    protected void Open(Action? callback)
    {
        // Comes before SinglePack and DiscountPack are read, so the packs kept for this popup are
        // those in force after the call.
        ShopInterface.BringUpToDate();
        m_playCallback = callback;
        m_titleText.Text = Strings.Get(Str.REFILL_ENERGY);
        m_usageText.Text = Strings.Get(Str.REFILL_ENERGY_INFO);
        (shopItemBuyOne, shopItemBuyMultiple) = (SinglePack, DiscountPack);
        m_buyOneText.SetText(Strings.Get(Str.BUY_ONE_ENERGY).Replace("%v", $"{Regen}") + " %i0");
        m_buyMultipleText.SetText(Strings.Get(Str.BUY_ONE_ENERGY).Replace("%v", $"{Cap}/{Cap}") + " %i0");
        // Forced, because the values remembered from an earlier drawing could match and leave the
        // new texts unwritten.
        RefreshTimer(true);
        RefreshEnergy(true);
    }

    /// <summary>The price of all that is missing: p1 × missing, less the discount, which never exceeds half.</summary>
    public void GetBuyMultiplePrice(out float oldPrice, out float newPrice) =>
        BuyMultiplePrice(shopItemBuyOne?.new_price ?? 0, shopItemBuyMultiple?.new_price ?? 0, Cap - Energy, out oldPrice,
            out newPrice);

    /// <summary>
    /// With a unit price of 10 and 5 missing, oldPrice is 50. A discount of 20 gives max(80, 50)
    /// percent, so 40; a discount of 70 gives max(30, 50) percent, so 25.
    /// </summary>
    public static void BuyMultiplePrice(float unitPrice, float discount, int missing, out float oldPrice, out float newPrice)
    {
        oldPrice = unitPrice * missing;
        newPrice = MathF.Max(100 - discount, MAX_DISCOUNT) * oldPrice / 100;
    }

    protected override void OnUpdate()
    {
        RefreshTimer(false);
        RefreshEnergy(false);
    }

    public void RefreshTimer(bool force)
    {
        if (IsFull)
        {
            m_getEnergyText.Node.Active = false;
            return;
        }
        long remaining = RemainingTime;
        // Skips the redraw when the displayed time would read the same, or when both times are
        // negative, since a negative time is shown as zero.
        if (!force
            && (remaining < 0 && m_lastRemainingTime < 0 || Formatting.AreDisplayTimesEqual(remaining, m_lastRemainingTime)))
            return;
        m_lastRemainingTime = remaining;
        m_getEnergyText.Node.Active = true;
        m_getEnergyText.SetText(Strings.Get(Str.GET_ENERGY_IN).Replace("%v0", $"{Regen}")
            .Replace("%v1", Formatting.GetDisplayTime(Math.Max(remaining, 0))));
    }

    public void RefreshEnergy(bool force)
    {
        int energy = Energy;
        if (!force && energy == m_currentEnergy)
            return;
        m_currentEnergy = energy;
        m_energyText.Text = $"{energy}/{Cap}";
        // At or above the cap there is nothing to sell, so both offers go and the prices below are
        // not computed.
        m_buyOneContainer.Active = m_buyMultipleContainer.Active = energy < Cap;
        if (energy >= Cap)
            return;

        m_buttonBuyOne.SetOldValue(shopItemBuyOne?.old_price ?? 0);
        m_buttonBuyOne.SetValue(shopItemBuyOne?.new_price ?? 0);
        // The discount offer needs a gap of at least its quantity: with a cap of 10, energy 7 and
        // quantity 5, only 3 are missing and it stays hidden.
        if (shopItemBuyMultiple is null || Cap - energy < shopItemBuyMultiple.quantity)
        {
            m_buyMultipleContainer.Active = false;
            return;
        }
        GetBuyMultiplePrice(out float oldPrice, out float newPrice);
        m_buttonBuyMultiple.SetOldValue(oldPrice);
        m_buttonBuyMultiple.SetValue(newPrice);
    }

    public void BuyButtonOne()
    {
        if (!Pay((int)(shopItemBuyOne?.new_price ?? 0), 1, refill: null))
            return;
        CheckPlayCallback();
    }

    public void BuyButtonMultiple()
    {
        // Gap and price are taken at the press, since energy may have come back since the last
        // drawing. A gap below 1 buys nothing, and the cast drops any fraction of the price.
        int missing = Cap - Energy;
        GetBuyMultiplePrice(out _, out float newPrice);
        if (missing < 1 || !Pay((int)newPrice, missing, missing))
            return;
        CheckPlayCallback();
    }

    bool Pay(int price, int amount, int? refill)
    {
        // A shortfall returns false before the sound, the purchase and the report, so the caller
        // does not go on to the match.
        if (NotEnoughTokensPopup.IsShortOf(price))
            return false;
        UiSound.Play(UiSound.Buy);
        Buy(price, amount);
        Report(price, refill);
        return true;
    }

    /// <summary>With a match waiting, it starts once its energy can be paid; the popup closes first.</summary>
    public void CheckPlayCallback()
    {
        if (m_playCallback is null || Energy < PlayCost)
            return;
        // The callback is cleared before it runs, so a second call cannot start the match twice.
        var play = m_playCallback;
        m_playCallback = null;
        Close();
        play();
    }

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// Subclasses call this from their own template and pass the path that names the dialog.
    /// </summary>
    protected Widget Layout(string path) => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Row(Kit.Icon(RewardCard.EnergyIcon, 120), Kit.Label(out m_energyText, TextStyle.Hero)).Gap(Kit.TightGap),
        TextWithIcon.Create(out m_getEnergyText, TextStyle.Body, "kit/clock"),
        Kit.Label(out m_usageText, TextStyle.Muted),
        Offer(out m_buyOneContainer, out m_buyOneText, out m_buttonBuyOne, BuyButtonOne, "BuyOne"),
        Offer(out m_buyMultipleContainer, out m_buyMultipleText, out m_buttonBuyMultiple, BuyButtonMultiple, "BuyMultiple"))
        .Named(path);

    /// <summary>
    /// The container is the whole row, so switching it off hides the text and the button together.
    /// </summary>
    static Widget Offer(out Widget container, out TextWithIcon text, out ButtonCurrency button, Action buy, string name) =>
        Kit.ListRow(TextWithIcon.Create(out text, TextStyle.Heading, RewardCard.EnergyIcon).Grow(),
            ButtonCurrency.Create(out button, ButtonStyle.Confirm, buy, Icons.Token).Named(name)).As(out container);
}
