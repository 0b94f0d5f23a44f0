/*
 * Runs the wheel screen, where two tabs share one wheel widget and one manager whose reward table
 * is swapped on each tab change. Each way to spin (free, advertisement, ad-free or tokens) only
 * raises m_videoWatched; OnUpdate picks it up once the app has focus and goes through
 * PrepareSpinning and StartSpinningButton to the wheel, which calls back OnSpinningEnded. The
 * normal tab's buttons are worked out in Refresh, which OnUpdate repeats when the profile or the
 * ad-free state changes. The high tab sets its own buttons, and its agreed price travels to the
 * spin in m_highSpinPrice.
 */
using Torvane.Economy;
using Torvane.Online;
using Quillary;
using Torvane.Shop;
using System.Globalization;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The play tab's screen of the lottery wheels. The normal wheel gives a free spin a day and more for watching
/// advertisements, up to the day's capping, with a track of milestones under it; the high wheel costs tokens at a price
/// that doubles with every spin of the day. A spin runs over three frames: due, then started, then ended when the wheel
/// has stopped, and a transparent popup keeps every other button out of reach meanwhile.
/// </summary>
public sealed partial class LotteryWheelSelection : WidgetBehaviour
{
    const string ODDS_POPUP = LotteryWheelChangePopup.Path;
    const string SKIP_ADS_ENTRANCE = "lottery_wheel_ticket";

    int m_profileChangesCount = -1;
    /// <summary>
    /// A spin is due, whatever earned it: the free spin, the ad-free button and the token payment
    /// raise it too. OnUpdate lowers it as it starts the spin.
    /// </summary>
    bool m_videoWatched;
    /// <summary>The price of the high wheel's spin that the player agreed to, paid as the spin books its prize.</summary>
    int m_highSpinPrice;
    /// <summary>
    /// Holds a due spin back while the app is out of focus, so that the wheel does not turn unseen.
    /// </summary>
    bool m_hasFocus = true;
    bool m_skipAdsRevealed;
    ShopData.Item? m_shopSkipAds;
    bool m_skipAdsAbTestActive;
    /// <summary>
    /// The ad-free time last written to the label, so that RefreshRemainingTime rewrites it only
    /// when the shown text would differ.
    /// </summary>
    long m_lastTimeLeft = -1;
    bool m_lastSkipAds;
    bool m_showSkipAdsOffer;
    bool mIsHighType;
    /// <summary>
    /// True only while the odds popup is loading, to ignore further taps; it goes back to false
    /// whether the load worked or failed.
    /// </summary>
    bool mIsLoadSuccess;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static LotteryWheelManager Manager => LotteryWheelManager.Instance;

    static int Capping => CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_capping;

    /// <summary>
    /// Read afresh at each call, so it can turn false between two frames with no change to the
    /// profile; methods that use it more than once mostly copy it first.
    /// </summary>
    static bool IsAdFree => Manager.GetCurrentTime() < Profile.GetNoAdsLotteryWheelExpiryTime();

    /// <summary>
    /// The cooldown is stored as seconds after the app's start. With a start at 1000 and a cooldown
    /// of 300, spins are held until the clock reads 1300.
    /// </summary>
    static bool InCooldown =>
        OnlineTime.Instance.GetTotalSeconds() - Profile.GetAppStartTime() < Profile.GetLotteryWheelEndMilestoneCooldown();

    public LotteryWheel Wheel => m_lotteryWheel;

    /// <summary>Opens the skip-ads offer on the first frame that its button shows.</summary>
    public void ShowSkipAdsOffer() => m_showSkipAdsOffer = true;

    public bool GetIsHighType() => mIsHighType;

    protected override void OnCreated()
    {
        m_rewardsText.Say(Str.SPIN_REWARDS);
        m_claimButton.SetLabel(Strings.Get(Str.COLLECT_NOW));
        m_playAddButtonDisabled.SetLabel(Strings.Get(Str.WATCH_TO_SPIN));
        m_moreAdsButton.SetLabel(Strings.Get(Str.MORE_SPINS));
        m_skipAdsButton.SetLabel(Strings.Get(Str.SKIP_ADS_LABEL));
        // These two buttons only inform, one that a spin is running and the other how long the
        // wait is, so they take no taps.
        m_playAddButtonDisabled.Button.Interactable = false;
        m_moreAdsButton.Button.Interactable = false;
        m_ButtonNormal.RegisterOnSelectAction(_ => On_ClickNormalBtn(), 0);
        m_ButtonHigh.RegisterOnSelectAction(_ => On_ClickHighBtn(), 1);
    }

    protected override void OnStart()
    {
        RefreshRemainingTime();
        Manager.onCheatRefresh += CheatRefresh;
    }

    protected override void OnDestroyed()
    {
        // The manager may be gone before this screen is, and then there is nothing to unsubscribe
        // from.
        if (LotteryWheelManager.HasInstance)
            Manager.onCheatRefresh -= CheatRefresh;
    }

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        (m_videoWatched, m_hasFocus, m_skipAdsRevealed) = (false, true, false);
        // Drops a price agreed in an earlier showing whose spin never started, together with the
        // due flag above.
        m_highSpinPrice = 0;
        // Must be set before SelectNormal below, whose Refresh reads it to decide on the offer
        // button.
        m_skipAdsAbTestActive = CorvaleManager.corvaleGameConfig.AbTestLotteryWheelSkipAdsIap
            && InfoPopups.Has<BuyLotteryOfferPopup>();
        if (!IsAdFree)
            RevealSkipAds();
        m_skipAdsButton.Widget.Active = !IsAdFree && m_skipAdsAbTestActive;
        m_ButtonByToken.SetCurrencyType(PlayerProfile.CurrencyType.HardCurrency);
        m_ButtonByToken.Widget.Active = false;
        SelectNormal(withSound: false);
        SetSpinLabel();
    }

    protected override void OnFocusChanged(bool hasFocus) => m_hasFocus = hasFocus;

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        m_skipAdsRevealed = false;
        m_playAnimation.Hide();
    }

    protected override void OnUpdate()
    {
        RefreshRemainingTime();
        // Skipped on the high tab, where Refresh would bring back the normal wheel's buttons;
        // SelectNormal refreshes on the way back. The ad-free state is compared by itself because
        // it ends by the clock.
        if (!mIsHighType && (Profile.GetChangesCountSinceStart() != m_profileChangesCount || IsAdFree != m_lastSkipAds))
            Refresh();
        if (m_videoWatched && m_hasFocus)
        {
            // Lowered before the spin starts, so that one reward gives one spin.
            m_videoWatched = false;
            PrepareSpinning();
        }
        // Refresh shows this button only after filling m_shopFakeElement with the offer, so
        // waiting for it means the popup has something to sell.
        if (m_showSkipAdsOffer && m_skipAdsButton.Widget.IsShown)
        {
            m_showSkipAdsOffer = false;
            SkipAdsButton();
        }
        // Polled each frame, since the price moves with the day's spins and with a new day.
        if (mIsHighType)
            m_ButtonByToken.SetValue(Manager.GetHighPrice());
    }

    void Refresh()
    {
        SetSpinLabel();
        bool adFree = IsAdFree;
        int remaining;
        // A finished milestone round is reset at once if nothing is left to claim. Otherwise the
        // claim button stands alone, and no spin is offered until the player has collected.
        if (Profile.ShouldResetLotteryMilestone())
        {
            bool claimable = Manager.HasClaimableMilestones();
            if (!claimable)
                ResetMilestone();
            ShowSpinButtons(!claimable, adFree);
            m_claimButton.Widget.Active = claimable;
            m_moreAdsButton.Widget.Active = false;
            remaining = Capping;
        }
        else
        {
            // Clamped for the label only: with a cap of 10 and a count of 12 it shows 0, and the
            // test below sees -2 and refuses the spin.
            remaining = Math.Max(0, Capping - Profile.GetLotteryWheelAdsCount());
            bool canSpin = Capping - Profile.GetLotteryWheelAdsCount() >= 1 && !InCooldown;
            ShowSpinButtons(canSpin, adFree);
            m_moreAdsButton.Widget.Active = !canSpin;
            m_claimButton.Widget.Active = false;
        }
        m_playAddButtonDisabled.Widget.Active = false;
        // While ad-free, this label shows the time left instead, written by RefreshRemainingTime.
        if (!adFree)
            WriteRemaining(remaining);

        m_shopSkipAds = ShopData.s_SkipAdsLotteryWheel.Find(item => !item.hidden);
        if (m_shopSkipAds is { } offer)
            SetUpSkipAdsElement(offer);
        bool offerOn = m_shopSkipAds is not null && m_skipAdsAbTestActive;
        m_skipAdsButton.Widget.Active = !adFree && offerOn;
        m_skipAdsText.Widget.Active = offerOn;
        m_skipAdsText.Say(adFree ? Str.SKIP_ADS_ACTIVE : Str.SKIP_ADS_INACTIVE);
        // Numbers the spin that a press would take: after 3 spins with a cap of 10 it reads 4 /
        // 10.
        m_getRewardButton.SetLabel(string.Format(CultureInfo.InvariantCulture, "{0} {1} / {2}",
            Strings.Get(Str.LOTTERY_WHEEL_GET_REWARD), Profile.GetLotteryWheelAdsCount() + 1, Capping));
        // Read at the end, so that a profile change made by the milestone reset above does not
        // cause another Refresh.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_lastSkipAds = adFree;
    }

    /// <summary>
    /// Shows at most one of the two, and neither when no spin can be had; PrepareSpinning relies on
    /// that to clear both.
    /// </summary>
    void ShowSpinButtons(bool canSpin, bool adFree)
    {
        m_playAddButton.Widget.Active = canSpin && !adFree;
        m_getRewardButton.Widget.Active = canSpin && adFree;
    }

    void WriteRemaining(int remaining) =>
        m_remainingText.Text = $"{Strings.Get(Str.SPINS_REMAINING)} {remaining} / {Capping}";

    /// <summary>The free spin, or an advertisement's, with its video mark.</summary>
    void SetSpinLabel() => m_playAddButton.SetLabel(!Profile.GetIsGetFreeLotteryWheelReward()
        ? Strings.Get(Str.FREE_SPIN)
        : $"<sprite={Icons.Video}> {Strings.Get(Str.WATCH_TO_SPIN)}");

    void ResetMilestone()
    {
        Manager.ResetMilestones();
        m_lotteryWheel.RefreshWheelMilestone();
    }

    /// <summary>
    /// Copies the offer into a shop element that SkipAdsButton hands to the purchase popup.
    /// </summary>
    void SetUpSkipAdsElement(ShopData.Item offer)
    {
        m_shopFakeElement.Init(null, ShopElement.ElementType.SkipAdsLotteryWheel);
        m_shopFakeElement.SetBehaviourType(ShopElement.BehaviourType.Buy);
        m_shopFakeElement.ItemId = offer.item_name_id;
        m_shopFakeElement.SetEntryId(offer.id);
        m_shopFakeElement.SetName(offer.name);
        m_shopFakeElement.SetDescription(offer.description);
        m_shopFakeElement.SetButtonPrice(offer.payment_type, offer.old_price, offer.old_display_price, offer.new_price,
            offer.new_display_price);
        m_shopFakeElement.SetLimitedOfferTimestamp(offer.end_promotion_date);
        if (offer.remaining is { } stock)
            m_shopFakeElement.SetStock(stock);
    }

    /// <summary>The wait for more spins: to the end of the player's day, or to the end of a milestone's pause.</summary>
    void RefreshRemainingTime()
    {
        if (!Profile.ShouldResetLotteryMilestone())
        {
            // The cap comes before the cooldown, as only a new day lifts it. At 80000 seconds into
            // the day, the wait shown is 6400 seconds.
            if (Profile.GetLotteryWheelAdsCount() >= Capping)
                m_moreAdsButton.SetValue(Formatting.GetDisplayTime(86400 - Profile.GetCurrentDayLength()));
            else if (Profile.GetLotteryWheelEndMilestoneCooldown() > 0)
            {
                long left = Profile.GetLotteryWheelEndMilestoneCooldown() + Profile.GetAppStartTime()
                    - OnlineTime.Instance.GetTotalSeconds();
                // Once the time has run out, the cooldown is ended in the profile, so this runs
                // from OnUpdate as more than a display.
                if (left > 0)
                    m_moreAdsButton.SetValue(Formatting.GetDisplayTime(left));
                else
                    Profile.LotteryWheel_EndMilestoneCooldown();
            }
        }
        if (!IsAdFree)
            return;
        long adFreeLeft = Profile.GetNoAdsLotteryWheelExpiryTime() - Manager.GetCurrentTime();
        if (Formatting.AreDisplayTimesEqual(adFreeLeft, m_lastTimeLeft))
            return;
        m_remainingText.Text = Strings.Format(Str.SKIP_ADS_REMAINING_TIME, Formatting.GetDisplayTime(adFreeLeft));
        m_lastTimeLeft = adFreeLeft;
    }

    public void PlaySpinAd()
    {
        UiSound.Play(UiSound.Button);
        // True means the free spin is already taken, so this one costs an advertisement and
        // becomes due only through OnVideoWatchedCallback. The free spin is due at once.
        if (Profile.GetIsGetFreeLotteryWheelReward())
        {
            AnalyticsMgr.getInstance()
                .TrackEvent("ad_show_begin", AnalyticsDicMgr.getInstance().ad_show_begin(SKIP_ADS_ENTRANCE));
            Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path)
                ?.Init(AdsManager.AdsReward.SPIN_THE_WHEEL, OnVideoWatchedCallback, AdsManager.AdPosId.lottery_wheel_ticket);
        }
        else
        {
            Manager.TakeFreeSpin();
            m_videoWatched = true;
        }
        PostSpinTasks();
    }

    public void GetReward()
    {
        UiSound.Play(UiSound.Button);
        m_videoWatched = true;
        PostSpinTasks();
    }

    /// <summary>
    /// Only raises the flag, because the callback can come while the advertisement still has the
    /// focus; OnUpdate starts the spin afterwards.
    /// </summary>
    public void OnVideoWatchedCallback() => m_videoWatched = true;

    static void PostSpinTasks()
    {
        if (!DailyTasksManager.HasInstance)
            return;
        DailyTasksManager.Instance.HandleChallengeItem(new DailyChallengeItem(DailyTasksManager.DailyTaskType.SpinTheWheel));
        DailyTasksManager.Instance.HandleChallengeItem(new AchievementChallengeItem(DailyTasksManager.AchievementType.SpinWheel));
    }

    void PrepareSpinning()
    {
        // Counted before the wheel turns, so the labels and limits read later already include this
        // spin.
        Manager.CountSpin(mIsHighType);
        if (!mIsHighType)
        {
            ShowSpinButtons(false, false);
            m_claimButton.Widget.Active = m_moreAdsButton.Widget.Active = false;
            m_playAddButtonDisabled.Widget.Active = true;
        }
        StartSpinningButton();
    }

    public void StartSpinningButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup(Layers.Popup.MM_Fake, FakePopup.Path);
        // Uses the price kept by PayHighSpin instead of asking the manager again, because the spin
        // has been counted by now and the price may have moved. It is cleared next, so that it is
        // charged to one spin only.
        int price = mIsHighType ? m_highSpinPrice : 0;
        m_highSpinPrice = 0;
        m_lotteryWheel.StartSpinning(OnSpinningEnded, skipAnimation: IsAdFree, isHighLottery: mIsHighType, price);
    }

    public void OnSpinningEnded()
    {
        // The high tab's token button stays up through the spin, so there is nothing to restore.
        if (mIsHighType)
            return;
        bool adFree = IsAdFree;
        if (!adFree)
            WriteRemaining(Capping - Profile.GetLotteryWheelAdsCount());
        bool canSpin = Profile.GetLotteryWheelAdsCount() < Capping;
        ShowSpinButtons(canSpin, adFree);
        m_moreAdsButton.Widget.Active = !canSpin;
        m_playAddButtonDisabled.Widget.Active = m_claimButton.Widget.Active = false;
    }

    public void ClaimMilestoneRewardsButton()
    {
        UiSound.Play(UiSound.Claim);
        Manager.ClaimReachedMilestones();
        // Redrawn after the claim, so that the track shows the state the claim left.
        m_lotteryWheel.RefreshWheelMilestone();
        bool adFree = IsAdFree;
        if (!adFree)
            WriteRemaining(Capping);
        ShowSpinButtons(true, adFree);
        m_playAddButtonDisabled.Widget.Active = m_claimButton.Widget.Active = m_moreAdsButton.Widget.Active = false;
    }

    public void SkipAdsButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BuyLotteryOfferPopup>(Layers.Popup.MM_ShopBuy, BuyLotteryOfferPopup.Path)?.Init(m_shopFakeElement);
    }

    public void On_ClickNormalBtn() => SelectNormal(withSound: true);

    void SelectNormal(bool withSound)
    {
        if (withSound)
            UiSound.Play(UiSound.Tab);
        // Set before SelectTab, which reads it. The manager's table must likewise be swapped
        // before RefreshWheelReward redraws the slices from it.
        mIsHighType = false;
        SelectTab();
        Manager.ChangeLotteryWheelManager(QYGameServerConfig.GetInstance().LotteryWheelRewardInfo);
        m_lotteryWheel.RefreshWheelReward();
        m_ButtonByToken.Widget.Active = false;
        m_WheelMilestones.Widget.Active = m_remainingText.Widget.Active = true;
        m_lotteryWheel.SetLook(high: false);
        foreach (var element in m_highWheelOnly)
            element.Active = false;
        Refresh();
    }

    public void On_ClickHighBtn()
    {
        UiSound.Play(UiSound.Tab);
        mIsHighType = true;
        SelectTab();
        Manager.ChangeLotteryWheelManager(QYGameServerConfig.GetInstance().LotteryWheelHighRewardInfo);
        m_ButtonByToken.SetValue(Manager.GetHighPrice());
        m_lotteryWheel.RefreshWheelReward();
        m_WheelMilestones.Widget.Active = false;
        // Hidden by hand, since Refresh does not run on this tab.
        m_playAddButtonDisabled.Widget.Active = m_playAddButton.Widget.Active = m_getRewardButton.Widget.Active = false;
        m_claimButton.Widget.Active = m_moreAdsButton.Widget.Active = m_remainingText.Widget.Active = false;
        m_ButtonByToken.Widget.Active = true;
        m_lotteryWheel.SetLook(high: true);
        foreach (var element in m_highWheelOnly)
            element.Active = true;
    }

    void SelectTab()
    {
        m_ButtonNormal.SetSelected(!mIsHighType);
        m_ButtonHigh.SetSelected(mIsHighType);
    }

    /// <summary>The golden wheel's price doubles with each spin of the day, so a spin is asked for before it is paid.</summary>
    public void BuyButton()
    {
        int price = Manager.GetHighPrice();
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;
        UiSound.Play(UiSound.Button);
        // The popup keeps the price it showed, and PayHighSpin compares it with the price at the
        // moment of the answer.
        Layers.Open<HighWheelSpinConfirmPopup>()?.Init(price, () => PayHighSpin(price));
    }

    /// <summary>Pays no other price than the one the player agreed to: a price that changed meanwhile, as at a new day, spends
    /// nothing, and the button shows the new one. The price is paid as the spin books its prize, in one keep.</summary>
    void PayHighSpin(int price)
    {
        // If the player agreed to 40 and the price is now 10, nothing is spent. The balance is
        // checked again because it may have dropped while the popup was open.
        if (price != Manager.GetHighPrice() || NotEnoughTokensPopup.IsShortOf(price))
            return;
        UiSound.Play(UiSound.Buy);
        // Stored before the spin falls due, so that StartSpinningButton finds it.
        m_highSpinPrice = price;
        AnalyticsMgr.getInstance().TrackEvent("assets_cost", AnalyticsDicMgr.getInstance().assets_cost("",
            nameof(PlayerProfile.CurrencyType.HardCurrency), "代币", price, "高级大转盘"));
        m_videoWatched = true;
        PostSpinTasks();
    }

    public void InfoBtnClick() => OpenOdds().Forget();

    async Task OpenOdds()
    {
        if (mIsLoadSuccess)
            return;
        UiSound.Play(UiSound.Button);
        mIsLoadSuccess = true;
        try
        {
            // The tab is read after the load, so the text fits the wheel shown at that moment; if
            // no popup comes back, nothing is filled in.
            if (await Layers.CreatePopupExAsync<LotteryWheelChangePopup>(Layers.Popup.MM_LotteryChangePopup,
                ODDS_POPUP) is { } popup)
                popup.InitText(mIsHighType);
        }
        finally
        {
            mIsLoadSuccess = false;
        }
    }

    public void CheatRefresh() => m_lotteryWheel.CheatRefresh();

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    void RevealSkipAds()
    {
        var button = m_skipAdsButton.Widget;
        // Stops a slide left from an earlier showing, which would otherwise fight the new one over
        // the button's position.
        Tweens.Kill(button);
        float width = button.Size.X;
        // Starts two widths along, so a button 200 wide begins at X 400 before sliding in to 25.
        button.AnchoredPosition = button.AnchoredPosition with { X = 2 * width };
        button.SlideXTo(25, 0.5f).Delayed(0.5f).OnComplete(() =>
        {
            m_skipAdsRevealed = true;
            m_playAnimation.Show();
        });
    }
}
