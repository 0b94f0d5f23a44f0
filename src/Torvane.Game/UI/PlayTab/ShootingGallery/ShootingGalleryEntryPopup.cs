/*
 * Offers a run of the shooting gallery, free or for tokens, and sends the player into it. Init
 * fixes the price and lays out the top prizes; after that Refresh, repeated by OnUpdate, compares
 * the free-entry time with the online clock and shows either the free button or the pay button
 * with the time left. Both buttons check the clock again and then go through Enter, which books
 * the run in the profile before it switches the main menu to the play tab.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The way into the shooting gallery: its best prizes, and an entry that is free once a period and costs tokens otherwise, at
/// a price that grows with each paid entry of the period.
/// </summary>
public sealed class ShootingGalleryEntryPopup() : PopupBehaviour(Layers.Popup.MM_SGEntry)
{
    static readonly Vector2 s_card = ShootingGalleryPrizes.PopupCard;

    public const string Path = "UI/MainMenu/ShootingGalleryEntryPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_prizesText;
    [Wired] Widget m_prizes;
    [Wired] Label m_remainingText;
    [Wired] ButtonCore m_freeButton;
    [Wired] ButtonCurrency m_payButton;
    int m_cost = 10000;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ShootingGallerySettings Settings => CorvaleManager.corvaleGameConfig.ShootingGallerySettings;

    /// <summary>Seconds until the next free entry; below 1 while it is open.</summary>
    static long Remaining =>
        Profile.GetShootingGalleryStartTime() + Settings.FreeEntryResetTimeHours * 3600L - OnlineTime.Instance.GetTotalSeconds();

    public int Cost => m_cost;

    public void Init()
    {
        // Grows in a straight line: with a base of 50 and an increment of 25, two retries give 50
        // + 25 * 2 = 100. Refresh shows this value and doesn't work it out again.
        m_cost = Settings.EntryCostBase + Settings.EntryCostIncrement * Profile.GetShootingGalleryRetries();
        m_titleText.Say(Str.SHOOTING_RANGE);
        m_descText.Say(Str.SG_ENTRY_DESCR);
        m_prizesText.Say(Str.SG_TOP_REWARDS);
        m_prizes.DestroyChildren();
        // The last of the top rewards comes first. Enumerable.Reverse leaves the gallery's own
        // collection in its order, and a prize without a card is skipped.
        foreach (var prize in Enumerable.Reverse(ShootingGallery.Instance.GetTopRewards()))
            ShootingGalleryPrizes.Card(prize, s_card)?.Spawn(m_prizes);
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        long remaining = Remaining;
        // With a period of 24 hours, a start time of 1,000 opens the free entry at 87,400, when
        // the difference reaches 0.
        bool free = remaining < 1;
        m_freeButton.Widget.Active = free;
        m_payButton.Widget.Active = m_remainingText.Widget.Active = !free;
        if (free)
        {
            m_freeButton.SetLabel(Strings.FormatNumbered(Str.SG_FREE_ENTRY, "1"));
            return;
        }
        m_payButton.SetCurrencyType(ShopData.PaymentType.Tokens);
        m_payButton.SetValue(m_cost);
        m_remainingText.Text = Strings.FormatNumbered(Str.SG_TIME_REMAINING, Formatting.GetDisplayTime(remaining));
    }

    public void FreeEntryButton()
    {
        UiSound.Play(UiSound.Button);
        // Tested again, because the button on show reflects the last Refresh and not the moment of
        // the press.
        if (Remaining >= 1)
            return;
        Enter(free: true);
        Close();
    }

    public void PayButton()
    {
        // Once the free entry has opened, a press here does nothing, so no tokens go on a run that
        // is now free.
        if (Remaining < 1)
            return;
        if (NotEnoughTokensPopup.IsShortOf(m_cost))
            return;
        UiSound.Play(UiSound.Button);
        Enter(free: false);
        Close();
    }

    public void CloseButton() => Close(UiSound.Button);

    /// <summary>The run is booked, and the play tab opens again on the gallery, which starts it.</summary>
    void Enter(bool free)
    {
        Profile.ShootingGallery_Enter(free, m_cost);
        ShootingGallery.Instance.IsFreeEntry = free;
        // Must be in place before the switch below, since it tells the opening tab what to select.
        PlayTab.PlayTab.s_selectionAtStart = PlayTab.PlayTab.SelectionType.ShootingGallery;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Stack(
            Kit.Rays(Palette.Gold.WithAlpha(0.3f), 520).With(new Spin(-6)),
            Kit.Icon(FeatureIcons.ShootingGallery, 200).With(new Entrance(0.1f))).Tall(220),
        Kit.Message(out m_descText),
        Kit.Section(Str.SG_TOP_REWARDS).As(out m_prizesText),
        Kit.Inset(Kit.CardShelf(out m_prizes, s_card, gap: Kit.Gap, pad: Kit.Gap).Tall(s_card.Y + 2 * Kit.Gap))
            .Named("TopPrizes"),
        Kit.Label(out m_remainingText, TextStyle.Muted).Tall(52),
        Kit.Stack(
            ButtonCore.Create(out m_freeButton, Str.SG_FREE_ENTRY, ButtonStyle.Confirm.Large, FreeEntryButton).Named("FreeEntry"),
            ButtonCurrency.Create(out m_payButton, ButtonStyle.Premium.Large, PayButton, Icons.Token).Named("PayEntry")))
        .With(this);
}
