/*
 * Keeps an event card game's screen in step with BlackjackTLEManager and the player's profile.
 * OnShown picks the standard or premium track, draws it, and subscribes to refresh events that
 * OnHidden drops again. SelectTrack and Refresh both lead to UpdateButtonsState, where ChooseState
 * turns the run's state into one button group. OnUpdate polls for what raises no event here: the
 * lock, the premium prices, the countdown and a running download. The field m_isPremium decides
 * whose score, lives, milestones and fees are read, so the track must be chosen before anything is
 * drawn.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using static Torvane.CustomSceneManager;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The card game's screen: each match won adds a point towards 21, a match costs a life that a win gives back, and the
/// milestones along the score pay rewards. It shows one group of buttons, chosen by the run's state.
/// </summary>
public sealed partial class BlackjackTLEInterface : WidgetBehaviour
{
    /// <summary>
    /// Each value doubles as the index of its group in m_buttonStates, so the order here must match
    /// that array. Length stands for no group, as when a match cannot be played now.
    /// </summary>
    public enum ButtonsState { Join, Play, Downloading, Retry, Claim, EventCompleted, Length }

    readonly DisplayedTime m_entryTime = new();
    ButtonsState m_buttonsState = ButtonsState.Length;

    /// <summary>The event arena's content while a download of it runs.</summary>
    readonly EventDownload m_download;

    /// <summary>
    /// Raised by RestartCallback and lowered by the next live Refresh, which then empties the score
    /// segments one after another instead of setting them at once.
    /// </summary>
    bool m_restartFlag;
    bool m_isPremium;
    bool m_tabsVisible;
    /// <summary>
    /// While false, OnUpdate keeps trying to build the premium entry's prices; it turns true once
    /// the shop has online items and one attempt was made, even if no entry was found.
    /// </summary>
    bool m_isOnlineInited;
    /// <summary>
    /// Null means no premium entry is on offer: ChooseState then gives no Join group, and
    /// BuyPremiumEntryButton only plays the error sound.
    /// </summary>
    ShopData.Item? m_blackjackPremiumShopData;
    /// <summary>
    /// True while FollowDownload awaits. OnUpdate does nothing at all in that time, so the lock,
    /// the prices and the countdown wait too.
    /// </summary>
    bool isWait;
    EventLock? m_lock;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    /// <summary>Made on first use, when it also tells the arena that unlocks the event.</summary>
    EventLock Lock => m_lock ??= new(Manager, m_lockedContent, m_lockedText, m_unlockedContent);

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    /// <summary>
    /// Looked up on each use, so it follows both m_isPremium and the profile; code that switches
    /// the track must set m_isPremium before reading it.
    /// </summary>
    BlackjackTLEManager.BlackjackPlayerInfo Track => Profile.GetBlackjackPlayerInfo(m_isPremium);

    List<BlackjackTLEManager.BlackjackMilestone> Milestones =>
        m_isPremium ? Manager.m_config.m_milestonesPremium : Manager.m_config.m_milestones;

    public ButtonsState State => m_buttonsState;

    BlackjackTLEInterface() => m_download = new(this);

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out BlackjackTLEInterface screen) => (screen = new BlackjackTLEInterface()).Layout();

    protected override void OnCreated()
    {
        m_restartButton.SetCurrencyType(CurrencyType.HardCurrency);
        m_restartPremiumButton.SetCurrencyType(CurrencyType.HardCurrency);
        m_restartButton.SetLabel(Strings.Get(Str.BLACKJACK_RESTART));
        m_restartPremiumButton.SetLabel(Strings.Get(Str.BLACKJACK_RESTART));
        foreach (var button in m_joinPremiumButtons)
            button.SetLabel(Strings.Get(Str.BLACKJACK_JOIN_PREMIUM));
        m_tabsVisible = CorvaleManager.corvaleGameConfig.TLESettings.HasPremiumBlackjack;
        m_standardPremiumTabs.Widget.Active = m_tabsVisible;
    }

    protected override void OnShown()
    {
        // Without the tabs the standard track is the only one reachable, so the manager's
        // remembered track counts only when they are visible.
        bool premium = false;
        if (m_tabsVisible)
        {
            premium = Manager.IsPremium;
            // Once time has run out, a track with nothing left to claim gives way to the other
            // one. For example, a remembered premium track without unclaimed rewards opens the
            // standard track instead.
            if (Manager.GetRemainingTime() < 0 && !Manager.HasUnclaimedRewards(premium))
                premium = !premium;
        }
        // The track comes first, because Refresh updates reward widgets that CreateRewards, called
        // from SelectTrack, has filled.
        SelectTrack(premium, sound: false);
        Refresh();
        UpdateDisplayTimers(true);

        // These subscriptions are matched one by one in OnHidden; one added here without its
        // removal there would keep calling a hidden screen and run twice after the next showing.
        Manager.OnRefresh += Refresh;
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback += Refresh;
        ShopInterface.OnRefreshOnline += OnRefreshOnline;
        Menu?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterBlackJackInterface(true);
        // The button's visibility is also the test for opening the popup unasked, so a missing
        // template stops both.
        m_infoButton.Active = IsBuilt(BlackjackInfoPopup.Path);
        if (!Profile.IsBlackjackInfoShown() && m_infoButton.Active)
            OpenInfo();
        // Lives lost are reported as a difference: with 3 initial lives and 1 left,
        // current_lose_num is 2.
        AnalyticsMgr.getInstance().TrackEvent("activity_blackjack_Info", new Dictionary<string, object>
        {
            ["win_num"] = Track.score,
            ["game_mode"] = m_isPremium ? "高级" : "标准",
            ["current_lose_num"] = Manager.m_config.m_initialLives - Track.lives,
        });
    }

    protected override void OnHidden()
    {
        Manager.OnRefresh -= Refresh;
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback -= Refresh;
        ShopInterface.OnRefreshOnline -= OnRefreshOnline;
        Menu?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
    }

    public void OnRefreshOnline() => m_isOnlineInited = false;

    public void PremiumButton() => SelectTrack(true, sound: true);

    public void StandardButton() => SelectTrack(false, sound: true);

    /// <summary>
    /// Switches the whole screen to one track and redraws it without animation. OnShown passes no
    /// sound, since no button was pressed.
    /// </summary>
    void SelectTrack(bool premium, bool sound)
    {
        if (sound)
            UiSound.Play(UiSound.Button);
        m_isPremium = premium;
        m_standardPremiumTabs.IsPremium = premium;
        // The badge is only brought up to date on the standard track, where the premium tab is the
        // one not being looked at.
        if (!premium)
            m_standardPremiumTabs.ShowNewBadge(Profile.HasBlackjackPremiumNotification());
        // The manager learns the track before the rewards and segments are drawn, because
        // RewardIsClaimable, RewardIsClaimed and GetTargetScore are called without naming one.
        Manager.SelectTrack(premium);
        m_premiumBackground.Active = premium;
        m_restartButton.Widget.Active = !premium;
        m_restartPremiumButton.Widget.Active = premium;
        CreateRewards();
        ResetStatsProgress();
        UpdateButtonsState();
    }

    void CreateRewards()
    {
        var milestones = Milestones;
        for (int i = 0; i < m_rewards.Count; i++)
        {
            // The widgets are a fixed set and the milestones vary: with 5 milestones, indexes 0 to
            // 4 are filled and the rest are hidden.
            bool exists = i < milestones.Count;
            m_rewards[i].Widget.Active = exists;
            if (!exists)
                continue;
            m_rewards[i].CreateReward(milestones[i], i);
            m_rewards[i].ResetReward(Manager.RewardIsClaimable(i), Manager.RewardIsClaimed(i));
        }
    }

    void ResetStatsProgress()
    {
        // One segment per point of the target score; those beyond it are hidden. The second loop
        // then fills the first Track.score of them at once.
        for (int i = 0; i < m_segments.Count; i++)
            m_segments[i].Widget.Active = i < Manager.GetTargetScore();
        m_stats.Refresh(false, false, m_isPremium);
        for (int i = 0; i < m_segments.Count; i++)
            m_segments[i].SetProgress(i < Track.score ? 1 : 0, false);
    }

    /// <summary>
    /// Redraws what can change within a track: lock, score, rewards, restart fees and buttons. It
    /// runs from events, from OnUpdate and from the download, so it must bear being called at any
    /// time.
    /// </summary>
    public void Refresh()
    {
        // A callback may arrive after the screen is gone, and touching its widgets then would be
        // wrong.
        if (!IsLive)
            return;
        m_entryTime.Reset();
        Lock.Apply();

        int score = Track.score;
        if (m_restartFlag)
        {
            m_restartFlag = false;
            // The stats are reset a moment later, so they may have been destroyed by then; IfAlive
            // covers that, and For ties the delay to this screen.
            Tweens.After(0.1f, () => m_stats.IfAlive()?.Reset()).For(this);
            int k = 0;
            // Goes from the highest segment down and counts only full ones, so that empty segments
            // leave no gap in the rhythm. With a score of 3, segments 2, 1 and 0 get the delays
            // 0.1, 0.4 and 0.7.
            for (int i = m_segments.Count - 1; i >= 0; i--)
            {
                if (m_segments[i].Progress < 1)
                    continue;
                m_segments[i].SetProgress(0, true, 0.3f * k + 0.1f);
                k++;
            }
        }
        else
        {
            m_stats.Refresh(false, false, m_isPremium);
            // Only the last filled segment may animate, and only on the return from the arena:
            // with a score of 5 that is index 4, while 0 to 3 are simply full.
            for (int i = 0; i < m_segments.Count; i++)
                m_segments[i].SetProgress(i < score ? 1 : 0, i == score - 1 && Manager.m_returningFromArena);
        }
        for (int i = 0; i < m_rewards.Count && i < Milestones.Count; i++)
            m_rewards[i].ResetReward(Manager.RewardIsClaimable(i), Manager.RewardIsClaimed(i));
        m_restartButton.SetValue(Manager.GetRestartFee(false));
        m_restartPremiumButton.SetValue(Manager.GetRestartFee(true));
        UpdateButtonsState();
        // Cleared last, because both the segment animation and the last-chance offer in
        // UpdateButtonsState read it. Clearing it sooner would lose both.
        Manager.m_returningFromArena = false;
    }

    /// <summary>
    /// The group that the run's state calls for. An ended event offers neither a retry nor a last chance, which would sell
    /// a restart of a run that can no longer be played.
    /// </summary>
    internal static ButtonsState ChooseState(bool downloading, bool ended, int lives, bool unclaimed, bool allClaimed,
        bool premium, bool paid, bool canPlay, bool hasEntry)
    {
        // The order of the tests is the rule. With no lives left in a running event, unclaimed
        // rewards still give Retry; once the event has ended, the same run gives Claim.
        if (downloading)
            return ButtonsState.Downloading;
        if (lives == 0 && !ended)
            return ButtonsState.Retry;
        if (unclaimed)
            return ButtonsState.Claim;
        if (allClaimed)
            return ButtonsState.EventCompleted;
        if (ended)
            return ButtonsState.Length;
        // The standard track needs no entry, so it goes straight to Play; an unpaid premium track
        // falls through to Join, if the shop has an entry to sell.
        if (!premium || paid)
            return canPlay ? ButtonsState.Play : ButtonsState.Length;
        return hasEntry ? ButtonsState.Join : ButtonsState.Length;
    }

    void UpdateButtonsState()
    {
        var state = ChooseState(m_download.IsDownloading, Manager.IsEventEnded(false), Track.lives,
            Manager.HasUnclaimedRewards(m_isPremium), Manager.AllRewardsClaimed(), m_isPremium, Track.paidJoinFee,
            Manager.CanPlayMatch(), m_blackjackPremiumShopData is not null);
        // Choosing the track and the refresh that follows both ask, on the same return from the arena: offer it once.
        if (state == ButtonsState.Retry && Manager.m_returningFromArena && IsBuilt(BlackjackLastChancePopup.Path)
            && !Layers.IsPopupActive(Layers.Popup.MM_BlackjackLastChance))
        {
            UiSound.Play(UiSound.Button);
            // AddLifeButton is handed over as the popup's purchase action, and its result tells
            // the popup whether a life was bought.
            Layers.CreatePopup<BlackjackLastChancePopup>(Layers.Popup.MM_BlackjackLastChance, BlackjackLastChancePopup.Path)
                ?.Init(AddLifeButton, m_isPremium);
        }
        SetButtonsState(state).Forget();
    }

    async Task SetButtonsState(ButtonsState state)
    {
        m_buttonsState = state;
        // No group has the index of Length, so that state switches every group off.
        for (int i = 0; i < m_buttonStates.Length; i++)
            m_buttonStates[i].Active = i == (int)state;
        if (state == ButtonsState.Downloading)
            await RefreshDownloadButton();
    }

    /// <summary>
    /// UpdateButtonsState is passed along so the download can have the group chosen again, which
    /// moves the screen on from Downloading.
    /// </summary>
    Task RefreshDownloadButton() => m_download.Follow(m_buttonDownload, UpdateButtonsState);

    protected override void OnUpdate()
    {
        if (isWait)
            return;
        // Refresh applies the lock again, so a change in it is drawn once and not on every frame.
        if (Lock.HasChanged)
            Refresh();
        if (Manager.AreEventsEnabled())
        {
            UpdateForOnlineTransaction();
            UpdateDisplayTimers(false);
        }
        if (m_download.IsDownloading)
            FollowDownload().Forget();
    }

    /// <summary>One refresh of the download's progress at a time.</summary>
    async Task FollowDownload()
    {
        isWait = true;
        try
        {
            await RefreshDownloadButton();
        }
        finally
        {
            // Done in a finally block, since a failed wait would otherwise leave OnUpdate switched
            // off for as long as the screen exists.
            isWait = false;
        }
    }

    void UpdateDisplayTimers(bool forceRefresh)
    {
        long remaining = Manager.GetRemainingTime();
        if (forceRefresh)
            m_entryTime.Reset();
        // The text is only rebuilt when the shown time changes; a forced refresh resets the
        // remembered time first, so that it gets past this test.
        if (!m_entryTime.Changes(remaining))
            return;
        m_entryEndsTimer.Text = Formatting.EndsIn(remaining, Str.ENDS_IN, endedBelow: 1);
    }

    /// <summary>The premium entry's prices, once a catalogue: an in-game price when the catalogue has one, else money.</summary>
    void UpdateForOnlineTransaction()
    {
        if (m_isOnlineInited || !ShopData.s_hasOnlineItems)
            return;
        // The in-game list is asked first, and the online list is used only when that one is
        // empty. A list holding nothing but hidden items does not fall back.
        var candidates = ShopData.GetBlackjackPremiumEntryListOffline();
        if (candidates.Count == 0)
            candidates = ShopData.s_BlackjackPremiumEntryList;
        m_blackjackPremiumShopData = candidates.Find(item => !item.hidden);
        if (m_blackjackPremiumShopData is { } entry)
        {
            bool money = entry.payment_type == ShopData.PaymentType.Money;
            foreach (var button in m_joinPremiumButtons)
            {
                // Each join button serves either money or in-game currency, so only those matching
                // the entry's payment type stay visible and get a price.
                button.Widget.Active = button.IsMoneyButton == money;
                if (!button.Widget.Active)
                    continue;
                button.SetCurrencyType(entry.payment_type);
                if (money)
                    button.SetValue(entry.new_display_price);
                else
                    button.SetValue(entry.new_price);
                // An in-game entry counts as discounted with any old price above 0; a money entry
                // also needs the old price to be higher. Money prices of 4.99 and 4.99 therefore
                // show the plain label.
                bool discounted = entry.old_price > 0 && (!money || entry.old_price > entry.new_price);
                if (discounted)
                    button.SetOldValue(
                        money ? entry.old_display_price : Formatting.GetStringWithDecimalSeparator((long)entry.old_price));
                else
                    button.SetLabel(Strings.Get(Str.BLACKJACK_JOIN_PREMIUM));
            }
            // This shop button carries out the purchase that BuyPremiumEntryButton starts, so it
            // needs the entry's id, name and price before a press can reach it.
            m_shopFakeBuyButton.Init(null,
                money ? ShopElement.ElementType.BlackjackPremiumEntry : ShopElement.ElementType.BlackjackPremiumEntryOffline);
            m_shopFakeBuyButton.SetBehaviourType(ShopElement.BehaviourType.Buy);
            m_shopFakeBuyButton.SetEntryId(entry.id);
            m_shopFakeBuyButton.SetName(entry.name);
            m_shopFakeBuyButton.SetButtonPrice(entry.payment_type, entry.old_price, entry.old_display_price, entry.new_price,
                entry.new_display_price);
        }
        // Set even when no entry was found, which stops the search until OnRefreshOnline asks for
        // another. The buttons follow, as Join depends on the entry.
        m_isOnlineInited = true;
        UpdateButtonsState();
    }

    public void BuyPremiumEntryButton()
    {
        if (m_blackjackPremiumShopData is null)
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        m_shopFakeBuyButton.BuyButton(new PendingTransaction
        {
            type = PendingTransactionType.BlackjackPremiumEntry,
            source = PendingTransactionSource.Blackjack,
            rewards = [new PendingReward { type = RewardCardType.BlackjackPremiumEntry }],
        });
    }

    public async Task PlayButton()
    {
        UiSound.Play(UiSound.Button);
        AnalyticsMgr.getInstance().TrackEvent("activity_blackjack_begin",
            AnalyticsDicMgr.getInstance().activity_blackjack_start(m_isPremium ? "高级" : "标准", ""));
        await GoToArena();
    }

    string[] ArenaAssets() =>
        ComputeDownloadableSceneAssets([Manager.GetCurrentSceneName()], Manager.GetCurrentArenaIndex(), MatchType.TLE_Blackjack);

    public async Task GoToArena()
    {
        // Read before the wait, so the arena opened is the one that was current at the press.
        int arena = Manager.GetCurrentArenaIndex();
        // A download found under way shows with the whole screen refreshed.
        if (await m_download.IsReady(ArenaAssets(), Refresh))
            BlackjackFindingOpponent.Open(arena);
    }

    public void DownloadAction() => m_download.Start(ArenaAssets(), UpdateButtonsState);

    /// <summary>A restart of the run, for tokens; never of an ended event.</summary>
    public void RestartButton()
    {
        if (Manager.IsEventEnded(false))
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        int fee = Manager.GetRestartFee(m_isPremium);
        long held = Profile.GetHardCurrency();
        if (held < fee)
        {
            UiSound.Play(UiSound.Error);
            // The popup is told only the missing part: a fee of 50 with 30 held gives 20.
            OpenShortfall((int)(fee - held));
            return;
        }
        UiSound.Play("Sfx/sfx_ui_buy");
        RestartCallback(fee);
    }

    void RestartCallback(int restartFee)
    {
        // Raised before BuyRestart, so that a refresh set off by the purchase already finds it and
        // plays the emptying.
        m_restartFlag = true;
        if (Profile.GetHardCurrency() < restartFee)
            return;
        Manager.BuyRestart(restartFee);
        TrackCost(restartFee, "21点重新开始");
    }

    /// <summary>One more life, for tokens; true when it was bought. An ended event sells none.</summary>
    public bool AddLifeButton()
    {
        if (Manager.IsEventEnded(false))
        {
            UiSound.Play(UiSound.Error);
            return false;
        }
        int fee = Manager.GetAddLifeFee(m_isPremium);
        long held = Profile.GetHardCurrency();
        if (held < fee)
        {
            UiSound.Play(UiSound.Error);
            OpenShortfall((int)(fee - held));
            return false;
        }
        UiSound.Play("Sfx/sfx_ui_buy");
        AddLifeCallback(fee);
        TrackCost(fee, "21点获得生命值");
        return true;
    }

    void AddLifeCallback(int addLifeFee)
    {
        // The balance is tested again next to the spending itself, so the method never asks for a
        // life the player cannot pay for.
        if (Profile.GetHardCurrency() < addLifeFee)
            return;
        Manager.BuyLife(addLifeFee);
    }

    static void OpenShortfall(int missing) =>
        Layers.CreatePopup<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources,
            NotEnoughTokensPopup.Path)?.Init(missing, true);

    static void TrackCost(int fee, string source) => AnalyticsMgr.getInstance().TrackEvent("assets_cost",
        AnalyticsDicMgr.getInstance().assets_cost("", "HardCurrency", "代币", fee, source));

    public void ClaimButton()
    {
        // The profile may have changed since the Claim group was drawn, so the press checks again
        // before claiming.
        if (!Manager.HasUnclaimedRewards(m_isPremium))
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Claim);
        Manager.ClaimRewards(-1);
    }

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        OpenInfo();
    }

    /// <summary>A popup that the game does not have yet is neither opened nor offered.</summary>
    static bool IsBuilt(string path) => Templates.Find(path) is not null;

    static void OpenInfo() =>
        Layers.CreatePopup<BlackjackInfoPopup>(Layers.Popup.MM_TLEInfo, BlackjackInfoPopup.Path)?.Init(null);

    public void OnBackAction()
    {
        // Answers the call with true that OnShown made. The hub is brought back before the manager
        // hears that the screen was left.
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterBlackJackInterface(false);
        UiSound.Play(UiSound.Back);
        Menu?.GetBottomPanel().GetTLEHubInterface()?.BackFromSelection();
        Manager.OnScreenLeft();
    }
}
