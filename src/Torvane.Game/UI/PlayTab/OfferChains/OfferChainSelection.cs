using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// A play-tab screen of a live chain of offers that unlock one after another: only the first offer not yet taken can be
/// bought, the ones after it show locked, and a tap on one says so for a moment. When the first is taken the screen waits
/// for every popup to close, animates the taken card away and moves the rest up.
/// </summary>
public abstract class OfferChainSelection : WidgetBehaviour
{
    [Wired] protected Label m_titleText;
    [Wired] protected Label m_timerText;
    [Wired] protected Label m_descriptionText;
    [Wired] protected Widget m_messageGroup;
    [Wired] protected Label m_messageText;
    protected readonly List<ShopOfferChained> m_cards = [];
    protected Sequence? m_cardsSequence;
    Sequence? m_messageSequence;
    protected int m_progressIdx = -1;
    int m_index = -1;
    Routine? m_waitForRefresh;
    int m_profileChangesCount = -1;
    int m_eventChangesCount = -1;
    long m_lastTimeLeft = long.MinValue;

    protected abstract OfferChainHook Hook { get; }

    protected abstract PendingTransactionSource Source { get; }

    protected abstract Str Title { get; }

    protected abstract Str Description { get; }

    protected abstract int RewardsVisible { get; }

    protected virtual float CardScale => 1;

    /// <summary>The old price that card <paramref name="card"/> shows.</summary>
    protected abstract float OldPrice(int card, ShopData.Offer offer);

    protected abstract void RefreshWithoutAnimation();

    protected abstract void RefreshWithAnimation();

    /// <summary>The cards in order, the first of which is the offer to take.</summary>
    public IReadOnlyList<ShopOfferChained> Cards => m_cards;

    /// <summary>The lock message shows over a card.</summary>
    public bool IsLockMessageShown => m_index >= 0;

    protected override void OnCreated()
    {
        m_messageGroup.Opacity = 0;
        m_titleText.Say(Title);
        m_descriptionText.Say(Description);
        m_messageText.Say(Str.CHAINED_IAP_LOCK_MESSAGE);
    }

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        m_progressIdx = Hook.PlayerProgress;
        (m_profileChangesCount, m_eventChangesCount) = (-1, -1);
        LocalUpdate(fromInternal: false);
    }

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        m_waitForRefresh?.Stop();
    }

    protected override void OnUpdate() => LocalUpdate(fromInternal: true);

    protected virtual void LocalUpdate(bool fromInternal)
    {
        var tle = Hook.Event;
        if (tle is null || (Hook.TimeLeft <= 0 && !Layers.HasActivePopups()))
        {
            if (fromInternal)
                BackToPlayTab();
            return;
        }
        WriteTimer();
        var profile = PlayerProfile.Instance;
        if (profile.GetChangesCountSinceStart() == m_profileChangesCount && tle.m_eventChangesCount == m_eventChangesCount)
            return;
        if (m_progressIdx == Hook.PlayerProgress)
        {
            RefreshWithoutAnimation();
        }
        else if (m_cards.Count > 0)
        {
            m_cards[0].SetInteractableButton(false);
            m_waitForRefresh?.Stop();
            m_waitForRefresh = StartRoutine(Routine.Steps(Wait.While(Layers.HasActivePopups), RefreshWithAnimation));
        }
        (m_profileChangesCount, m_eventChangesCount) = (profile.GetChangesCountSinceStart(), tle.m_eventChangesCount);
    }

    void WriteTimer()
    {
        long left = Hook.TimeLeft;
        if (Formatting.AreDisplayTimesEqual(m_lastTimeLeft, left) || (m_lastTimeLeft < 0 && left < 0))
            return;
        m_lastTimeLeft = left;
        m_timerText.Text = Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(left));
    }

    /// <summary>
    /// Fills the cards from the shown progress on; an offer with nothing to show is passed over and the next takes its card.
    /// The cards that run past the chain's end hide.
    /// </summary>
    protected void SetOffers(int visibleCards)
    {
        var offers = Hook.Offers;
        int o = Math.Max(0, m_progressIdx);
        for (int p = 0; p < m_cards.Count; p++)
        {
            List<ShopOffer.Reward> rewards = [];
            ShopData.Offer? offer = null;
            while (o < offers.Count && rewards.Count == 0)
            {
                offer = offers[o++];
                rewards = ShopData.GetRewardsFromOffer(offer, p);
                if (rewards.Count == 0)
                    Log.Info($"No Rewards to show for offer: {offer.id}!");
            }
            var card = m_cards[p];
            bool shown = rewards.Count > 0 && p < visibleCards;
            card.Widget.Active = shown;
            ShowArrowBefore(p, shown);
            if (rewards.Count == 0 || offer is null)
                continue;
            Fill(card, p, offer, rewards);
            Decorate(card, p, offer.name.Length > 0 ? null : Strings.Format(Str.CHAINED_IAP_STEP, o), CardScale);
        }
    }

    void Fill(ShopOfferChained card, int p, ShopData.Offer offer, List<ShopOffer.Reward> rewards)
    {
        card.Widget.LocalScale = new Vector3(CardScale);
        card.SetBackground(p);
        card.RewardsVisible = RewardsVisible;
        card.RewardsDrawnAt = CardScale;
        if (p == 0)
        {
            card.SetBehaviourType(ShopElement.BehaviourType.Buy);
        }
        else
        {
            card.SetBehaviourType(ShopElement.BehaviourType.Custom);
            card.SetCustomIntParam(p);
            card.SetCustomIntCallback(SelectItemCallback);
        }
        card.SetRewards(rewards);
        card.SetRibbonType(ShopData.RibbonOf(offer.ribbon_type), null);
        card.ItemId = offer.item_name_id;
        card.SetEntryId(offer.id);
        card.SetSortIdx(offer.sort_idx);
        card.SetHorizontalIdx(offer.horizontal_idx);
        card.SetName(offer.name);
        card.SetDescription(offer.description);
        // A step that the shop's catalogue has no product for stays hidden there, and is not given away as free.
        bool unpriced = offer.hidden && offer.payment_type == ShopData.PaymentType.Money;
        card.SetButtonPrice(offer.payment_type, OldPrice(p, offer), offer.old_display_price, offer.new_price,
            unpriced ? "" : offer.new_price <= 0 ? Strings.Get(Str.FREE) : offer.new_display_price);
        card.SetInteractableButton(p > 0 || !unpriced);
        card.SetLimitedOfferTimestamp(offer.end_promotion_date);
        if (offer.remaining is { } stock)
            card.SetStock(stock);
        card.SetPurchaseTag(offer);
        card.SetSource(Source);
        card.Widget.Name = p == 0 ? "Offer" : $"LockedOffer{p}";
    }

    /// <summary>
    /// A padlock on the locked cards, and the step's number on a card whose offer has no name of its own. A locked card's
    /// price stands greyed, though a tap on it still says why it is locked.
    /// </summary>
    static void Decorate(ShopOfferChained card, int p, string? step, float scale)
    {
        card.Widget.GetInChildren<ShopCardButtons>()?.Widget.IsGreyed = p > 0;
        if (card.Widget.FindDeep("ChainLock") is not Widget padlock)
        {
            padlock = Kit.Image(Tone.Navy.Sprite("disc")).Sized(104).Over(Anchor.TopLeft, 64, -64).Named("ChainLock")
                .Containing(Kit.Icon("kit/lock", 64).At(Anchor.Center, 0, 2)).Spawn(card.Widget);
            Kit.Tag("", Tone.Gold, scale).Named("ChainStep").Over(Anchor.Top, 0, -72).Spawn(card.Widget);
        }
        padlock.Active = p > 0;
        var tag = (Widget)card.Widget.FindDeep("ChainStep")!;
        tag.Active = step is not null;
        tag.Get<Label>()?.Text = step ?? "";
        tag.Get<Image>()?.Sprite = Sprites.Get((p == 0 ? Tone.Gold : Tone.Blue).Sprite("tag"));
        if (tag.GetInChildren<Label>() is { } text)
            text.Text = step ?? "";
    }

    protected virtual void ShowArrowBefore(int card, bool shown) { }

    /// <summary>A locked card's tap: the lock message fades in over it, holds a second and fades out.</summary>
    public void SelectItemCallback(int index)
    {
        if (index < 1 || index >= m_cards.Count)
            return;
        UiSound.Play(UiSound.Error);
        PlaceMessage(m_cards[index].Widget);
        m_messageSequence?.Kill();
        if (index != m_index)
        {
            m_messageGroup.Opacity = 0;
            m_index = index;
        }
        m_messageSequence = Tweens.Sequence()
            .Append(m_messageGroup.FadeTo(1, 0.5f))
            .Wait(1)
            .Append(m_messageGroup.FadeTo(0, 0.5f))
            .Call(() => m_index = -1)
            .For(this);
    }

    protected abstract void PlaceMessage(Widget card);

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        BackToPlayTab();
    }

    protected static void BackToPlayTab() => MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
}
