/*
 * Runs one chest slot's popup as a small state machine whose state is m_type. Init derives that
 * state from the slot and the profile, activates the matching container and writes its texts;
 * OnUpdate then refreshes the live values and either calls Init again or closes the popup once the
 * state no longer fits. The button handlers act on the slot first and then close the popup or
 * re-run Init. Init has to come before any update or click, since both read the slot it stores.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The popup of one chest slot: the chest and what it holds, and the slot's actions in one of six layouts: start unlocking,
/// open at once for tokens, speed up by an advertisement, queue or unqueue it behind the unlocking chest, or, while another
/// chest unlocks and queuing is not possible, the premium pass that allows it. It follows the card and the profile every
/// frame, and lays itself out again, or closes, when the situation that chose its layout ends.
/// </summary>
public sealed partial class ChestSlotPopup() : PopupBehaviour(Layers.Popup.MM_ChestCard)
{
    public const string Path = "UI/MainMenu/ChestSlotPopup";

    /// <summary>
    /// The order is part of the contract: Init casts the value to an index into Containers, so the
    /// members and that array must be changed together.
    /// </summary>
    public enum Type { StartUnlock, AnotherInUse, OpenNow, AddToQueue, Battlepass, Queued }

    /// <summary>
    /// Null until Init stores the slot. OnUpdate passes the same slot back to Init when the layout
    /// has to be chosen again.
    /// </summary>
    ChestSlot m_chestSlot = null!;
    Type m_type;
    Action? m_onVideoWatchedCallback;
    /// <summary>
    /// The profile's change counter as it stood at the last Init. Only the Battlepass layout
    /// compares it, to notice a purchase or another change that may allow queuing.
    /// </summary>
    int m_profileChangesCount = -1;

    /// <summary>The premium pass that lets a chest wait its turn, sold here; made with the popup's stand-ins.</summary>
    PremiumPassSale m_passSale = null!;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Online time in whole seconds, on the same scale as the skip start time it is subtracted from
    /// in ShowAdButtons.
    /// </summary>
    static long Now => Online.OnlineTime.Instance.GetTotalSeconds();

    bool IsTutorialSlot => MainMenuTutorialManager.IsGachaFullSlotsTutorialForChestSlot(m_chestSlot.GetId());

    /// <summary>
    /// What PayAndOpen checks and reports. It is zero in the lesson, matching the free label that
    /// ShowPrice writes, so the two must keep using the same condition.
    /// </summary>
    int Price => IsTutorialSlot ? 0 : m_chestSlot.GetSkipCost();

    public int GetChestSlot() => m_chestSlot.GetId();

    public bool IsChestInProgress() => m_type == Type.OpenNow;

    internal Type CurrentType => m_type;

    /// <summary>
    /// The sale is built from two widgets that the layout wires, so it can't be created in a field
    /// initializer; Init doesn't touch it and may therefore run repeatedly.
    /// </summary>
    protected override void OnCreated()
    {
        m_passSale = new(m_shopFakePremium, m_shopFakePremiumPlus, PlayerProfile.PendingTransactionSource.BattlepassChestSlot);
        m_passSale.InitBattlepass();
    }

    /// <summary>
    /// Safe to call again on an open popup: it rewrites the state, the containers and the counter
    /// from scratch.
    /// </summary>
    public void Init(ChestSlot chestSlot, Action onVideoWatchedCallback)
    {
        (m_chestSlot, m_onVideoWatchedCallback) = (chestSlot, onVideoWatchedCallback);
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        ShowChest(chestSlot.GetChestType(), chestSlot.GetArenaId());

        // The order of the Locked arms carries the logic. With no chest in progress the slot can
        // start; otherwise queuing is tried; otherwise the pass is offered, but only if it can be
        // bought and isn't already unlocked. A locked slot behind another chest, with no queuing
        // and the pass on sale, thus falls through three arms to Battlepass. Whatever is neither
        // Locked nor Queued becomes OpenNow.
        m_type = chestSlot.GetSlotType() switch
        {
            ChestSlot.Type.Locked when !Profile.HasInProgressChestSlots() => Type.StartUnlock,
            ChestSlot.Type.Locked when Profile.CanQueueChests() => Type.AddToQueue,
            ChestSlot.Type.Locked when !BattlePass.CanBuyPremium() || Profile.IsBattlePassPremiumUnlocked() => Type.AnotherInUse,
            ChestSlot.Type.Locked => Type.Battlepass,
            ChestSlot.Type.Queued => Type.Queued,
            _ => Type.OpenNow,
        };
        var containers = Containers;
        // Sets the losing containers inactive as well as the chosen one active, which a repeated
        // Init needs in order to clear the previous layout.
        for (int i = 0; i < containers.Length; i++)
            containers[i].Active = i == (int)m_type;

        string unlockTakes = Strings.Format(Str.UNLOCK_TAKES, chestSlot.GetTotalTimeStr());
        switch (m_type)
        {
            case Type.StartUnlock:
                m_detailsText.Text = unlockTakes;
                // A chest that unlocks at once is not sold for a token to open it now.
                m_openNowButtonStartUnlock.Widget.Active = !IsTutorialSlot && !chestSlot.UnlocksAtOnce();
                ShowPrice(m_openNowButtonStartUnlock);
                break;
            case Type.AnotherInUse or Type.AddToQueue or Type.Battlepass:
                m_detailsText.Text = unlockTakes;
                ShowPrice(LayoutPriceButton);
                break;
            case Type.OpenNow:
                m_detailsText.Text = Strings.Format(Str.UNLOCK_IN, Utils.Formatting.GetDisplayTime(chestSlot.GetTimer()));
                ShowPrice(m_openNowButton);
                // The advertisement buttons start hidden, and the next StepOpenNow decides which
                // to show. Without this, a popup that has just moved on from StartUnlock could
                // show stale ones until then.
                m_speedUpButton.Active = m_speedUpButtonDisabled.Active = m_moreAdsButton.Widget.Active = false;
                m_waitButton.Active = false;
                break;
            case Type.Queued:
                m_detailsText.Text = Strings.Format(Str.UNLOCK_IN, Utils.Formatting.GetDisplayTime(chestSlot.GetTimer()));
                ShowPrice(m_queuedOpenNowButton);
                break;
        }

        // True when wins and losses add up to exactly one, so the mask appears after the first
        // counted match and not after the second.
        bool firstMatch = Profile.GetWins(0) + Profile.GetFails(0) == 1;
        if (firstMatch && chestSlot.GetChestType() == Gacha.ChestType.CustomTreasure && GuideMask.Self is { } mask)
        {
            // The mask copies the target's place once: the popup must be laid out first.
            Widget.SettleLayout();
            mask.MaskShow(m_startUnlockMask);
        }
    }

    Widget[] Containers =>
        [m_startUnlockContainer, m_anotherInUseContainer, m_openNowContainer, m_addToQueueContainer, m_battlepassContainer,
            m_queuedContainer];

    ButtonCurrency LayoutPriceButton => m_type switch
    {
        Type.StartUnlock => m_openNowButtonStartUnlock,
        Type.AnotherInUse => m_anotherInUseButton,
        Type.AddToQueue => m_addToQueueOpenNowButton,
        Type.Battlepass => m_battlepassOpenNowButton,
        Type.Queued => m_queuedOpenNowButton,
        _ => m_openNowButton,
    };

    /// <summary>The full-slots lesson's slot opens for free, without the token.</summary>
    void ShowPrice(ButtonCurrency button)
    {
        // The lesson shows the word for free and drops the currency icon, because an icon beside a
        // word would still read as a price.
        bool free = IsTutorialSlot;
        button.ShowCurrencyIcon(!free);
        button.SetValue(free ? Strings.Get(Str.FREE) : $"{m_chestSlot.GetSkipCost()}");
    }

    protected override void OnUpdate()
    {
        // Leaves through CloseButton, so that the OpenNow layout still offers push notifications,
        // and returns at once so that no layout step runs on a closing popup.
        if (TakeBack())
        {
            CloseButton();
            return;
        }

        switch (m_type)
        {
            // The chest that blocked this one is done. Init then finds no chest in progress and,
            // if the slot is still locked, moves on to StartUnlock.
            case Type.AnotherInUse when !Profile.HasInProgressChestSlots():
                Init(m_chestSlot, m_onVideoWatchedCallback!);
                break;
            // Init stores the new counter, so one change causes one rebuild and not a rebuild per
            // frame.
            case Type.Battlepass when Profile.GetChangesCountSinceStart() != m_profileChangesCount:
                Init(m_chestSlot, m_onVideoWatchedCallback!);
                break;
            case Type.AddToQueue:
                ShowPrice(m_addToQueueOpenNowButton);
                if (m_chestSlot.GetSlotType() != ChestSlot.Type.Locked)
                    Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
                break;
            case Type.Queued:
                // The timer can pass zero before the slot changes its type, so the shown time is
                // held at zero.
                m_detailsText.Text =
                    Strings.Format(Str.UNLOCK_IN, Utils.Formatting.GetDisplayTime(Math.Max(m_chestSlot.GetTimer(), 0)));
                ShowPrice(m_queuedOpenNowButton);
                if (m_chestSlot.GetSlotType() != ChestSlot.Type.Queued)
                    Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
                break;
            case Type.OpenNow:
                StepOpenNow();
                break;
        }
    }

    void StepOpenNow()
    {
        long left = m_chestSlot.GetTimer();
        m_detailsText.Text = Strings.Format(Str.UNLOCK_IN, Utils.Formatting.GetDisplayTime(Math.Max(left, 0)));
        if (ChestSlot.CanUseAds())
            ShowAdButtons(left);
        else
            m_speedUpButton.Active = m_speedUpButtonDisabled.Active = m_moreAdsButton.Widget.Active = false;

        m_openNowButton.SetLabel(Strings.Get(Str.OPEN_NOW));
        ShowPrice(m_openNowButton);
        // The check comes last, after the texts are written; at a factor of zero or below there is
        // nothing left to speed up and the popup goes.
        if (m_chestSlot.GetTimerFactor() <= 0)
            Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
    }

    void ShowAdButtons(long left)
    {
        var ads = Online.CorvaleManager.corvaleGameConfig.AdsSettings;
        int skips = Profile.GetSkipChestCount();
        if (skips < 1)
        {
            m_speedUpButton.Active = m_speedUpButtonDisabled.Active = false;
            m_moreAdsButton.Widget.Active = true;
            // The cooldown is in hours and the rest in seconds. With a start at 10000, a cooldown
            // of 4 and now at 20000, 10000 + 14400 - 20000 leaves 4400 seconds. A refill already
            // due gives a negative number, shown as zero.
            long refill = Profile.GetSkipChestStartTime() + ads.Skip_chest_cooldown * 3600L - Now;
            m_moreAdsButton.SetValue(Utils.Formatting.GetDisplayTime(Math.Max(refill, 0)));
            return;
        }

        m_speedUpButton.Active = true;
        m_speedUpButtonDisabled.Active = m_moreAdsButton.Widget.Active = false;
        // Fewer skips left means a later entry: 6 skips read index 0, 4 read index 2. The clamp
        // keeps counts above 6 on the first entry and short lists on their last one. The list must
        // not be empty, since Math.Clamp throws when its maximum lies below its minimum.
        int hours = ads.Skip_chest_duration[Math.Clamp(6 - skips, 0, ads.Skip_chest_duration.Count - 1)];
        string cut = Strings.Format(Str.WATCH_TO_SKIP, hours);
        if (MonthlyAndLifeTimeManager.GetInstance().IsHaveMonthlyOrLifeTimeCard())
        {
            // A card holder reads the card's benefit in place of the time cut; the lifetime card
            // wins if both are held.
            m_speedUpText.Text =
                Strings.Get(Profile.GetLifeTimeBuyCard() ? Str.Lifetime_Card_Benefits : Str.Monthly_Card_Benefits);
            m_speedUpDisabledText.Text = cut;
        }
        else if (hours * 3600L < left)
        {
            // The advertisement doesn't finish the chest: 2 hours are 7200 seconds, less than,
            // say, 9000 left. At 7200 left or under, the branch below promises to open it.
            m_speedUpText.Text = m_speedUpDisabledText.Text = cut;
        }
        else
        {
            m_speedUpText.Text = Strings.Get(Str.QL_WATCH_TO_OPENNOW);
            m_speedUpDisabledText.Text = Strings.Format(Str.QL_WATCH_TO_OPENNOW, hours);
        }

        if (IsTutorialSlot)
        {
            // Overrides the choice made above, so this has to stay after it.
            m_speedUpButton.Active = false;
            m_speedUpButtonDisabled.Active = true;
        }
        else
        {
            m_remainingSkipsText.Text = $"{Strings.Get(Str.REMAINING_SKIPS)} {skips}/{ads.Skip_chest_capping}";
        }
    }

    /// <summary>
    /// UnlockChest has to precede Init, which reads the slot's new type to pick the layout. The
    /// popup stays open only when advertisements can be used, as the speed-up is then on offer.
    /// </summary>
    public void StartUnlockButton()
    {
        UiSound.Play(UiSound.Claim);
        m_chestSlot.UnlockChest();
        OfferPushNotifications();
        if (ChestSlot.CanUseAds())
            Init(m_chestSlot, m_onVideoWatchedCallback!);
        else
            Close();
    }

    public void AnotherInUseButton() => PayAndOpen(withReminder: false);

    public void OpenNowButton() => PayAndOpen(withReminder: true);

    /// <summary>
    /// The price is read before the chest is opened, so the check and the tracked cost use the same
    /// figure. If the player is short of tokens, nothing is opened and the popup stays.
    /// </summary>
    void PayAndOpen(bool withReminder)
    {
        int price = Price;
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;

        UiSound.Play("Sfx/sfx_ui_buy");
        m_chestSlot.OpenChest();
        if (withReminder)
        {
            AnalyticsMgr.getInstance().TrackEvent("assets_cost",
                AnalyticsDicMgr.getInstance().assets_cost("", "HardCurrency", "代币", price, "开宝箱"));
            m_chestSlot.CancelReminder();
        }
        Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
    }

    public void SpeedUpButton()
    {
        UiSound.Play(UiSound.Button);
        var popup = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin", AnalyticsDicMgr.getInstance().ad_show_begin("reduce_chest_time"));
        popup?.Init(AdsManager.AdsReward.SKIP_CHEST_TIME, m_onVideoWatchedCallback!, AdsManager.AdPosId.reduce_chest_time);
    }

    public void QueueButton()
    {
        UiSound.Play(UiSound.Confirm);
        // The slot's state at the click decides, not the layout, since this handler serves both
        // buttons.
        if (m_chestSlot.GetSlotType() == ChestSlot.Type.Queued)
            m_chestSlot.UnqueueChest();
        else
            m_chestSlot.QueueChest();
        Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
    }

    /// <summary>Sells the premium pass, which lets a chest wait its turn behind the unlocking one.</summary>
    public void BattlepassButton() => m_passSale.BattlepassButton();

    public void BuyPremium() => m_passSale.BuyPremium();

    public void BuyPremiumPlus() => m_passSale.BuyPremiumPlus();

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<ChestChancesPopup>(Layers.Popup.MM_ChestChances, ChestChancesPopup.Path)
            ?.Init(m_chestSlot.GetChestType(), m_chestSlot.GetArenaId());
    }

    public void CloseButton()
    {
        // Noted before closing, so the offer depends on the layout the player was looking at.
        bool wasOpenNow = m_type == Type.OpenNow;
        Close(UiSound.Close);
        if (wasOpenNow)
            OfferPushNotifications();
    }

    static void OfferPushNotifications()
    {
        if (Save.Instance.CanShowPushNotifications())
            Layers.CreatePopup<PushNotificationsPopup>(Layers.Popup.MM_PushNotifications, PushNotificationsPopup.Path)?.Init();
    }

    /// <summary>The arrows hang over their buttons in the layout, so showing one places it.</summary>
    public void ShowTutorialArrow() => m_startUnlockTutorialArrow.Active = true;

    public void ShowTutorialArrowOpenNow()
    {
        if (m_chestSlot.GetChestType() == Gacha.ChestType.CustomTreasure)
            return;

        m_openNowTutorialArrow.Active = true;
    }

    public void ShowTutorialArrowFullChestsOpenNow()
    {
        if (m_chestSlot.GetChestType() == Gacha.ChestType.CustomTreasure)
            return;

        // The lesson's own chest offers no advertisement, so the arrow goes to the free open-now button beside it.
        bool toAdvertisement = ChestSlot.CanUseAds() && m_speedUpButton.Active;
        (toAdvertisement ? m_fullChestsOpenNowTutorialArrow : m_openNowTutorialArrow).Active = true;
    }
}
