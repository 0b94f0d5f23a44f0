namespace Torvane.UI.Tabs;

/// <summary>
/// What the two pass locks share: a notice that a reward waits behind the pass's premium track, with a button that goes to
/// the pass and offers the premium purchase.
/// </summary>
public abstract class PassRewardLock : WidgetBehaviour
{
    [Wired] protected Widget m_premiumSection;
    [Wired] protected Label m_premiumText;
    [Wired] protected ButtonCore m_buyButton;

    public abstract void IsPremiumLocked(bool value);

    public abstract void BuyButton();

    /// <summary>Whether the pass's screen exists to go to; without it the notice stays but offers no button.</summary>
    protected abstract bool CanGoToPass { get; }

    protected override void OnCreated()
    {
        m_premiumText.Text = Strings.Get(Str.BATTLEPASS_PREMIUM_REWARD_LOCKED_MESSAGE);
        m_buyButton.SetLabel(Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM));
        m_buyButton.Widget.Active = CanGoToPass;
    }

    /// <summary>The reward popup gives way to the pass, and so does the pass's reminder if it is open.</summary>
    protected static void ClosePopups()
    {
        Layers.DestroyPopup(Layers.Popup.MM_CardInfo);
        if (Layers.IsPopupActive(Layers.Popup.MM_BattlePassReminder))
            Layers.DestroyPopup(Layers.Popup.MM_BattlePassReminder);
    }

    protected Widget PremiumSection() => Kit.ListRow(Tone.Purple,
            Kit.Icon("kit/lock", 72),
            Kit.Label(out m_premiumText, TextStyle.Body.Sized(36)).Align(Anchor.Left).Grow(),
            ButtonCore.Create(out m_buyButton, Str.BATTLE_PASS_BUY_PREMIUM, ButtonStyle.Premium.Small, BuyButton))
        .Named("PremiumSection").As(out m_premiumSection);
}
