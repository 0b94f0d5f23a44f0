/*
 * Runs the score-attack screen for one track at a time: the manager and the player's profile hold
 * the facts, and m_isPremium picks whose figures are read. OnShown chooses a track and subscribes
 * to changes; SelectTrack switches the manager, places the chests and ends in Refresh, which
 * redraws the page and starts the bar's animation when the score differs from the one last shown.
 * UpdateButtonsState boils entries, tickets and offers down to one button group, whose handlers
 * lead to a popup, a claim or GoToArena. OnHidden drops the subscriptions and stops the animation.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The score-attack event's screen: a run's score fills a bar along which chests stand at their thresholds; collecting the
/// reached chests sets the score back to 0. An entry is free, a ticket of the track, or earned with advertisements or
/// bought. Standard and premium tracks each keep their own score, tickets and claims.
/// </summary>
public sealed partial class ScoreAttackInterface : WidgetBehaviour
{
    /// <summary>
    /// The score last shown on each track's bar, from which the next animation starts; for the run of the program.
    /// </summary>
    public static int m_lastScore, m_lastScorePremium;

    /// <summary>The free and play buttons carry a badge until the player first enters in this run of the program.</summary>
    public static bool s_showPlayButtonHint = true;

    /// <summary>
    /// Seconds that a short move of the bar takes. The 0.25f beside its use in UpdateScoreAnimation
    /// is a share of the bar's height, not this time.
    /// </summary>
    const float BAR_SECONDS_SHORT = 0.25f;

    readonly EventDownload m_download = new();
    /// <summary>
    /// Slot 0 holds the offer of a single entry and slot 1 that of several; a null slot means there
    /// is no such offer to show.
    /// </summary>
    readonly ShopData.ItemWithQuantity?[] m_shopScoreAttack = new ShopData.ItemWithQuantity?[2];
    ButtonsState m_buttonsState = ButtonsState.Length;
    long m_lastRemainingEntryTime;
    bool m_isEntryTimeEndedTextSet;
    bool m_isOnlineInited;
    Routine? m_scoreAnimation;
    /// <summary>
    /// The looping sound's id, or -1 while none is held; StopProgressSound relies on that to be
    /// callable at any time.
    /// </summary>
    int m_progressAudioId = -1;
    bool m_isPremium;
    bool m_tabsVisible;
    bool m_initialized;
    /// <summary>
    /// Keeps the handlers from being added twice when OnShown runs again, and from being removed
    /// when they were never added.
    /// </summary>
    bool m_isSubscribed;
    EventLock? m_lock;

    static ScoreAttackManager Manager => ScoreAttackManager.Instance;

    /// <summary>
    /// Made on first use, when it also tells the arena that unlocks the event; the timer and the tabs hide with the content.
    /// </summary>
    EventLock Lock => m_lock ??= new(Manager, m_lockedContent, m_lockedText, m_unlockedContent,
        [m_entryEndsTimer.Widget.ParentWidget!, .. m_tabsVisible ? [m_standardPremiumTabs.Widget] : Array.Empty<Widget>()]);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    ScoreAttackManager.ScoreAttackPlayerInfo Track => Profile.GetScoreAttackPlayerInfo(m_isPremium);

    int Tickets => m_isPremium ? Profile.GetScoreAttackTicketsPremium() : Profile.GetScoreAttackTickets();

    /// <summary>
    /// Returns a reference, so assigning to it writes the static field of the track now shown.
    /// Changing m_isPremium changes which field that is.
    /// </summary>
    ref int RememberedScore => ref m_isPremium ? ref m_lastScorePremium : ref m_lastScore;

    ScoreAttackManager.OtherSettings Settings => m_isPremium ? Manager.GenericSettingsPremium : Manager.GenericSettings;

    /// <summary>
    /// Built anew at each call from the manager's current thresholds and the bar's present height,
    /// so a copy kept across a change of track would be out of date.
    /// </summary>
    ScoreAttackBar Bar => new([.. Manager.GetRewards().Select(reward => reward.Score)], m_progress.Height);

    public ButtonsState State => m_buttonsState;

    public bool IsPremium => m_isPremium;

    /// <summary>
    /// Stays true through the flares that follow the bar's move, since the routine is done only
    /// after the last of them.
    /// </summary>
    public bool IsAnimating => m_scoreAnimation is { IsDone: false };

    public static void ResetLastScores() => m_lastScore = m_lastScorePremium = 0;

    protected override void OnCreated()
    {
        m_title.Say(Str.SCORE_ATTACK_EVENT_NAME);
        m_description.Say(Str.SCORE_ATTACK_DESC);
        m_rewardsDescription.Say(Str.SCORE_ATTACK_REWARDS_INFO);
        m_claimButton.SetLabel(Strings.Get(Str.SCORE_ATTACK_COLLECT_REWARD));
        foreach (var button in m_buyOneEntryButtons)
            button.SetLabel(Strings.Get(Str.SCORE_ATTACK_ENTRY));
        foreach (var button in m_watchAdButtons)
            button.SetLabel(Strings.Get(Str.SCORE_ATTACK_ENTRY));
        m_freeButton.SetLabel(Strings.Get(Str.TOURNAMENT_NO_FEE));
        m_playButton.SetLabel(Strings.Get(Str.BUTTON_PLAY));
        m_eventCompletedText.Say(Str.EVENT_COMPLETED);
        ShopInterface.OnRefreshOnline += ForceRefreshOnline;
        // Must be set before Lock is first used: the lock takes its list of widgets to hide once,
        // when it is made, and includes the tabs only if this is already true.
        m_tabsVisible = CorvaleManager.corvaleGameConfig.TLESettings.HasPremiumScoreAttack;
        m_standardPremiumTabs.Widget.Active = m_tabsVisible;
    }

    protected override void OnDestroyed()
    {
        ShopInterface.OnRefreshOnline -= ForceRefreshOnline;
        Unsubscribe();
    }

    protected override void OnShown()
    {
        // Reads as "not initialized, or (tabs visible and the manager on another track)".
        // Otherwise the track is kept and only its figures are redrawn.
        if (!m_initialized || m_tabsVisible && Manager.IsPremium != m_isPremium)
            ChooseTrack();
        else
            Refresh();
        UpdateDisplayTimers(forceRefresh: true);
        if (!m_isSubscribed)
        {
            Manager.OnRefresh += Refresh;
            Manager.OnUpdateButtonsState += UpdateButtonsState;
            ShopInterface.OnRefreshOnline += OnRefreshOnline;
            // The online manager may not exist, so both this and the matching removal in
            // Unsubscribe ask first; touching Instance is left to the case where there is one.
            if (OnlineManager.HasInstance)
                OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback += Refresh;
            m_isSubscribed = true;
        }
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterScoreAttackInterface(true);
        if (!Profile.IsScoreAttackTutorialPlayed())
            Layers.CreatePopup<ScoreAttackInfoPopup>(Layers.Popup.MM_TLEInfo, ScoreAttackInfoPopup.Path)?.Init(null);
        m_initialized = true;
    }

    /// <summary>
    /// The first showing, and any after another screen chose the other track (as a redirect does), shows the manager's track;
    /// an ended track with nothing to collect gives way to the other. An event not yet open for the player has not ended.
    /// </summary>
    void ChooseTrack()
    {
        if (!m_tabsVisible)
        {
            SelectTrack(false);
            return;
        }
        bool premium = Manager.IsPremium;
        // A remaining time of 0 still counts as running; only a negative one is ended. Unclaimed
        // chests hold the player on an ended track so that they can be collected.
        if (Manager.AreEventsEnabled() && Manager.GetRemainingTime() < 0 && !Manager.HasUnclaimedRewards(premium))
            premium = !premium;
        SelectTrack(premium);
    }

    protected override void OnHidden()
    {
        Unsubscribe();
        TabBar?.SetBackButton(null, Str.BUTTON_BACK);
        EndScoreAnimation();
    }

    void Unsubscribe()
    {
        if (!m_isSubscribed)
            return;
        Manager.OnRefresh -= Refresh;
        Manager.OnUpdateButtonsState -= UpdateButtonsState;
        ShopInterface.OnRefreshOnline -= OnRefreshOnline;
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.onlineProfileReceivedCallback -= Refresh;
        m_isSubscribed = false;
    }

    public void OnRefreshOnline() => m_isOnlineInited = false;

    public void ForceRefreshOnline() => m_isOnlineInited = false;

    public void PremiumButton()
    {
        UiSound.Play(UiSound.Button);
        SelectTrack(true);
    }

    public void StandardButton()
    {
        UiSound.Play(UiSound.Button);
        SelectTrack(false);
    }

    void SelectTrack(bool premium)
    {
        // Comes before m_isPremium changes, because the running routine reads Track and
        // RememberedScore afresh and would otherwise finish with the other track's score. Choosing
        // the same track again leaves the animation running.
        if (premium != m_isPremium)
            EndScoreAnimation();
        m_isPremium = premium;
        m_standardPremiumTabs.IsPremium = premium;
        if (!premium)
            m_standardPremiumTabs.ShowNewBadge(Profile.HasScoreAttackPremiumNotification());
        // The manager is switched before InitRewards and Refresh, since GetRewards and several
        // other calls there name no track and so depend on the manager's own choice.
        Manager.SelectTrack(premium);
        if (premium)
            m_standardPremiumTabs.ShowNewBadge(false);
        InitRewards();
        Refresh();
    }

    public void Refresh()
    {
        // Drops what the clock last showed, so that the next UpdateDisplayTimers compares with 0
        // and an unset flag rather than with the time of another track.
        m_lastRemainingEntryTime = 0;
        m_isEntryTimeEndedTextSet = false;
        bool open = Lock.Apply();
        // A locked page stands on the standard backdrop, whichever track was last chosen.
        m_standardBackground.Active = !open || !m_isPremium;
        m_premiumBackground.Active = m_shelf.Active = open && m_isPremium;
        EventBanner.Retone(m_title, open && m_isPremium ? Tone.Purple : Tone.Blue);
        // A locked page stops here: no chest, bar or button is brought up to date until the lock
        // opens, which OnUpdate notices through HasChanged and answers with another Refresh.
        if (!open)
            return;
        RefreshRewards();
        // While the routine runs, the bar belongs to it, and a refresh touches only the chests and
        // buttons. A pending result message starts the routine even if the score is unchanged:
        // with 300 shown and 300 reached the bar does not move, but the routine still gets to
        // RefreshMessage.
        if (!IsAnimating)
        {
            bool message = m_isPremium ? Manager.m_updateMessagePremium : Manager.m_updateMessage;
            if (message || RememberedScore != Track.score)
                m_scoreAnimation = StartRoutine(UpdateScoreAnimation());
            else
                RefreshProgress(RememberedScore);
        }
        UpdateButtonsState();
    }

    /// <summary>The chests of the track along the bar, the first 40 above its bottom and the last 40 below its top.</summary>
    void InitRewards()
    {
        var rewards = Manager.GetRewards();
        var bar = Bar;
        for (int k = 0; k < m_rewardsUI.Length; k++)
        {
            var card = m_rewardsUI[k];
            // Cards beyond the track's rewards are hidden rather than removed, as the other track
            // may need them.
            card.Widget.Active = k < rewards.Count;
            if (k >= rewards.Count)
                continue;
            float y = bar.CardY(k), half = ScoreAttackRewardUI.HEIGHT / 2, panel = m_rewardsPanel.Height / 2;
            // The two vertical insets always add up to the panel's height less 186, which leaves
            // the row exactly its own height, centred y away from the panel's middle. With a panel
            // of 1000 and y = 100 they are 500 - 100 - 93 = 307 and 500 + 100 - 93 = 507, and 186
            // remains.
            card.Widget.Fill(new Insets(REWARD_LEFT, panel - y - half, 0, panel + y - half));
            card.FitChest(bar.Step);
            card.SetRewardChest(rewards[k].ChestType, rewards[k].Amount, ChestScale(k, rewards.Count));
            card.SetScoreText(rewards[k].Score);
            card.ShowRung(!m_isPremium);
        }
    }

    /// <summary>
    /// The top chest of a track, its best, stands whole; the chests below it are drawn smaller. The cards are counted as the
    /// track shows them, not as the slots the screen holds, so that the top chest is the last one shown.
    /// </summary>
    public static float ChestScale(int index, int count) => count >= 2 && index < count - 1 ? 0.85f : 1;

    void RefreshRewards()
    {
        var active = Manager.GetActiveRewardsIndex(m_isPremium, true);
        var rewards = Manager.GetRewards();
        for (int i = 0; i < rewards.Count && i < m_rewardsUI.Length; i++)
        {
            m_rewardsUI[i].SetSelected(active.Contains(i));
            // Bit i of the mask stands for chest i, and the shift is done before the &. A mask of
            // 5 (binary 101) marks chests 0 and 2 as claimed and leaves chest 1.
            m_rewardsUI[i].SetClaimed((Track.claimedRewardsMask & 1 << i) != 0);
        }
    }

    void RefreshProgress(float score)
    {
        float height = Bar.GetProgressHeightForScore(score), track = m_progress.Height;
        // Any progress above nothing gets at least 1 of height, so a height of 0.3 is drawn as 1,
        // while 0 draws no fill and hides the score panel. The upper limit keeps a score past the
        // last chest inside the bar.
        m_progressFill.Height = height <= 0 ? 0 : Math.Clamp(height, 1, track);
        m_playerScorePanel.Active = height > 0;
        m_playerScoreText.Text = Formatting.GetStringWithDecimalSeparator((int)score);
        m_playerScorePanel.Over(Anchor.Bottom, 0, Math.Clamp(height, 0, track));
    }

    /// <summary>
    /// The bar climbs or falls from the score last shown to the track's score, at a panel's height a second but never in less
    /// than a quarter of one, then the reached chests flare one after another.
    /// </summary>
    IEnumerable<Wait> UpdateScoreAnimation()
    {
        // Waits for popups before opening the blocker, which is itself opened through Layers. The
        // old score is read only after this wait.
        yield return Wait.While(Layers.HasActivePopups);
        OpenFakePopup();
        StartProgressSound().Forget();
        int last = RememberedScore;
        RefreshProgress(last);
        var active = Manager.GetActiveRewardsIndex(m_isPremium, true);
        foreach (int index in active)
            m_rewardsUI[index].SetFlareScale(0.01f, 0.01f, 1);
        yield return Wait.Seconds(0.25f);

        var bar = Bar;
        // The moving number stops at the bar's top. A score above it is written in full by the
        // RefreshProgress(Track.score) that follows the loop.
        int target = Math.Min(Track.score, bar.Top);
        int sign = Track.score < last ? -1 : 1;
        float from = bar.GetProgressHeightForScore(last), length = Math.Abs(bar.GetProgressHeightForScore(target) - from);
        // With a bar 800 high, a move of 100 is under the quarter (200) and runs at 100 / 0.25 =
        // 400 a second, taking a quarter of a second; a move of 400 runs at 800 and takes half a
        // second. A fall to 0 uses full speed however short it is.
        float speed = target > 0 && length < 0.25f * bar.Height ? length / BAR_SECONDS_SHORT : bar.Height;
        float moved = 0;
        int shown = last;
        while (shown != target)
        {
            moved += speed * Clock.DeltaTime;
            shown = bar.GetScoreForProgressHeight(from + moved * sign);
            // A long frame can carry the number past the target, so it is set to the target
            // exactly; the loop ends only on equality.
            if (sign > 0 ? shown >= target : shown <= target)
                shown = target;
            RefreshProgress(shown);
            yield return Wait.NextFrame;
        }

        // Remembered only once the bar has arrived. If the routine is stopped earlier, the old
        // score stays and the next Refresh plays the move again.
        RememberedScore = Track.score;
        RefreshProgress(Track.score);
        StopProgressSound();
        CloseFakePopup();
        RefreshMessage();
        UpdateButtonsState();
        foreach (int index in active)
        {
            // Each flare takes 0.4 seconds: for the first 0.1 grow is negative and the scale holds
            // at 0.1, then it rises over 0.3. At timer = 0.15, grow is 0.5 and the scale 0.55. The
            // line after the loop sets a full 1, which the last frame may fall short of.
            for (float timer = 0.4f; timer > 0; timer -= Clock.DeltaTime)
            {
                float grow = (0.3f - timer) / 0.3f;
                float scale = grow < 0 ? 0.1f : 0.1f + 0.9f * Math.Min(1, grow);
                m_rewardsUI[index].SetFlareScale(scale, scale, 1);
                yield return Wait.NextFrame;
            }
            m_rewardsUI[index].SetFlareScale(1, 1, 1);
        }
        m_scoreAnimation = null;
    }

    /// <summary>An animation cut short, by leaving or by changing track, is forgotten: the next refresh starts anew.</summary>
    void EndScoreAnimation()
    {
        // A stopped routine never reaches its own clean-up, so the sound and the blocker are ended
        // here. With nothing running, each of these calls does nothing.
        m_scoreAnimation?.Stop();
        m_scoreAnimation = null;
        StopProgressSound();
        CloseFakePopup();
    }

    async Task StartProgressSound()
    {
        int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
        // The id arrives only after the await, by which time the animation may have ended and
        // StopProgressSound found nothing to stop. The late sound is then stopped by its own id
        // and never set to loop.
        if (!IsAnimating)
        {
            AudioManager.Instance.SFX_Stop(id);
            return;
        }
        m_progressAudioId = id;
        AudioManager.Instance.SFX_SetLoop(id, true);
    }

    void StopProgressSound()
    {
        if (m_progressAudioId < 0)
            return;
        AudioManager.Instance.SFX_Stop(m_progressAudioId);
        m_progressAudioId = -1;
    }

    /// <summary>Nothing may be pressed while the bar moves; the blocker is closed however the animation ends.</summary>
    static void OpenFakePopup() => Layers.CreatePopup(Layers.Popup.MM_Fake, FakePopup.Path);

    static void CloseFakePopup()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_Fake))
            Layers.DestroyPopup(Layers.Popup.MM_Fake);
    }

    void RefreshMessage()
    {
        bool message = m_isPremium ? Manager.m_updateMessagePremium : Manager.m_updateMessage;
        // With chests to collect, no popup is shown and the flag stays set; it is cleared here
        // only through RefreshMessageCallback, when the popup is closed.
        if (!message || Manager.HasUnclaimedRewards(m_isPremium))
            return;
        // Copied now so that closing the popup clears the flag of the track it was opened for,
        // even if the other one is shown by then.
        bool premium = m_isPremium;
        Layers.CreatePopup<ScoreAttackMessagePopup>(Layers.Popup.MM_ScoreAttackMessage, ScoreAttackMessagePopup.Path)?.Init(
            Strings.Get(Str.SCORE_ATTACK_TITLE),
            Strings.Get(Manager.AllRewardsClaimed() ? Str.SCORE_ATTACK_RESULT_ALL_CLAIMED : Str.SCORE_ATTACK_RESULT_NO_PRIZE),
            () => RefreshMessageCallback(premium));
    }

    public void RefreshMessageCallback(bool isPremium)
    {
        if (isPremium)
            Manager.m_updateMessagePremium = false;
        else
            Manager.m_updateMessage = false;
    }

    public void UpdateButtonsState()
    {
        var track = Track;
        var settings = Settings;
        var steps = Manager.WatchAdsProgression;
        SetButtonsState(ChooseState(new TrackOffer(
            Downloading: m_download.IsDownloading,
            Unclaimed: Manager.HasUnclaimedRewards(m_isPremium),
            Ended: Manager.IsEventEnded(false),
            FreeEntries: track.freeEntryCount,
            Tickets: Tickets,
            AllClaimed: Manager.AllRewardsClaimed(),
            AdsEntry: CorvaleManager.corvaleGameConfig.ScoreAttackEntryByAds,
            HasAds: settings.HasAds,
            HasAdsForever: settings.HasAdsForever,
            AdStepsLeft: track.watchAdProgressionIndex < steps.Count,
            HasIAP: settings.HasIAP,
            SingleItem: m_shopScoreAttack[0] is not null,
            MultipleItem: m_shopScoreAttack[1] is not null)));
    }

    void SetButtonsState(ButtonsState state)
    {
        m_buttonsState = state;
        // The groups are matched to states by number, so the array must keep the order of the
        // ButtonsState enum.
        for (int i = 0; i < m_buttonStates.Length; i++)
            m_buttonStates[i].Active = i == (int)state;
        switch (state)
        {
            case ButtonsState.Free:
                m_freeButton.SetUnread(s_showPlayButtonHint ? 1 : 0);
                break;
            case ButtonsState.WatchAd or ButtonsState.WatchAdAndBuy or ButtonsState.WatchAdDisabled:
                int needed = AdsNeeded(Track);
                foreach (var button in m_watchAdButtons)
                    button.SetProgress(Track.watchAdCount, needed);
                break;
            case ButtonsState.Play:
                int tickets = Tickets;
                // Exactly one ticket has a text of its own without a number; any other count is
                // put into the plural text.
                m_playButtonRibbon.Text = tickets == 1
                    ? Strings.Get(Str.SCORE_ATTACK_ENTRY_LEFT)
                    : Strings.Format(Str.SCORE_ATTACK_ENTRIES_LEFT, tickets);
                m_playButton.SetUnread(!m_isPremium && s_showPlayButtonHint ? 1 : 0);
                break;
        }
    }

    /// <summary>The advertisements for the next ticket; past the last step its count holds.</summary>
    static int AdsNeeded(ScoreAttackManager.ScoreAttackPlayerInfo track)
    {
        // With steps of 1, 2 and 3 advertisements, an index of 5 is held at 2 and gives 3. The
        // test for an empty list must come first, as Math.Clamp throws when its upper limit is -1.
        var steps = ScoreAttackManager.Instance.WatchAdsProgression;
        return steps.Count == 0 ? 0 : steps[Math.Clamp(track.watchAdProgressionIndex, 0, steps.Count - 1)];
    }

    protected override void OnUpdate()
    {
        if (Lock.HasChanged)
            Refresh();
        if (Manager.AreEventsEnabled())
        {
            UpdateForOnlineTransaction();
            UpdateDisplayTimers(forceRefresh: false);
        }
        if (m_download.IsDownloading)
            m_download.Follow(m_buttonDownload, UpdateButtonsState).Forget();
    }

    /// <summary>
    /// The banner's clock: the time left, or, once the event is over with nothing to collect, the time until the next one, as
    /// the hub's card tells it.
    /// </summary>
    void UpdateDisplayTimers(bool forceRefresh)
    {
        long remaining = Manager.GetRemainingTime();
        // Both tracks must be free of unclaimed chests, not just the one shown, before the clock
        // turns to the next event.
        bool over = remaining < 0 && !Manager.HasUnclaimedRewards(false) && !Manager.HasUnclaimedRewards(true);
        long next = over ? Manager.GetTimeUntilNextEvent() : -1;
        long shown = next >= 0 ? next : remaining;
        // Skips the write when the text would read the same, or when an ended state is already
        // written. With remaining = -1 and the next event 3600 away, shown is 3600 and the clock
        // counts on; with no next event shown stays negative and is written once.
        if (!forceRefresh && (shown < 0 && m_isEntryTimeEndedTextSet
            || Formatting.AreDisplayTimesEqual(m_lastRemainingEntryTime, shown)))
        {
            return;
        }
        m_lastRemainingEntryTime = shown;
        m_isEntryTimeEndedTextSet = shown < 0;
        m_entryEndsTimer.Text = next >= 0
            ? Strings.FormatNumbered(Str.TOURNAMENT_STATUS_STARTS_IN, Formatting.GetDisplayTime(next))
            : Formatting.EndsIn(remaining);
    }

    public void WatchAdButton()
    {
        UiSound.Play(UiSound.Button);
        bool premium = m_isPremium;
        Layers.CreatePopup<TLEAdsEntryPopup>(Layers.Popup.MM_ScoreAttackWatchAdConfirm, TLEAdsEntryPopup.Path)?.Init(
            Strings.Get(Str.SCORE_ATTACK_TITLE), Strings.Get(Str.SCORE_ATTACK_WATCH_AD_DESCRIPTION), () =>
                OnVideoWatchedCallback(premium));
    }

    public void OnVideoWatchedCallback(bool isPremium) => Manager.IncWatchAd(isPremium);

    public async Task FreePlayButton()
    {
        // Tested again at the press, as the button group dates from the last UpdateButtonsState
        // and the event may have ended since.
        if (Track.freeEntryCount < 1 || Manager.IsEventEnded(false))
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Button);
        s_showPlayButtonHint = false;
        AnalyticsMgr.getInstance()
            .TrackEvent("activity_score_attack_begin", new Dictionary<string, object> { ["game_mode"] = "标准模式" });
        await GoToArena(freeEntry: true);
    }

    public async Task PlayButton()
    {
        if (Tickets <= 0 || Manager.IsEventEnded(false))
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Button);
        // Only the standard track's play button carries the badge, so only a standard entry here
        // puts it out.
        if (!m_isPremium)
            s_showPlayButtonHint = false;
        AnalyticsMgr.getInstance()
            .TrackEvent("activity_score_attack_begin", new Dictionary<string, object> { ["game_mode"] = "高级模式" });
        await GoToArena(freeEntry: false);
    }

    static string[] Assets(int arena) => CustomSceneManager.ComputeDownloadableSceneAssets(
        [Manager.GetCurrentSceneName()], arena, MatchType.TLE_ScoreAttack);

    /// <summary>Nothing is spent before the match's content is all here.</summary>
    public async Task GoToArena(bool freeEntry)
    {
        int arena = Manager.GetCurrentArenaIndex();
        // The screen can be destroyed during the wait, so it is checked for life after it. The run
        // is started by the callback given to EventLaunch, so returning here leaves the entry
        // unspent.
        if (!await m_download.IsReady(Assets(arena), UpdateButtonsState) || !Node.IsAlive())
            return;

        bool premium = m_isPremium;
        EventLaunch.Start(MatchType.TLE_ScoreAttack, arena, Manager.GetCurrentSceneName(),
            () => Manager.StartRun(premium, freeEntry));
    }

    public void ClaimButton()
    {
        UiSound.Play(UiSound.Claim);
        var reached = Manager.GetActiveRewardsIndex(m_isPremium, true);
        if (reached.Count == 0)
            return;
        Manager.ClaimRewards(reached);
        // Collecting puts the score back to 0, which now differs from the remembered one, so this
        // Refresh plays the bar's fall.
        Refresh();
        UpdateButtonsState();
    }

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<ScoreAttackInfoPopup>(Layers.Popup.MM_TLEInfo, ScoreAttackInfoPopup.Path)?.Init(null);
    }

    public void OnBackAction()
    {
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterScoreAttackInterface(false);
        UiSound.Play(UiSound.Back);
        // Without a tab bar or a hub this step is passed over, but the manager is still told that
        // the screen was left.
        TabBar?.GetTLEHubInterface()?.BackFromSelection();
        Manager.OnScreenLeft();
    }

    /// <summary>One line per score-attack entry of the catalogue, for the cheats.</summary>
    public static string GetOffersDebugStr() => string.Concat(ShopData.s_ScoreAttackList.Select((item, index) =>
        $"{index}. {item.name} {item.new_display_price} Payment: {item.payment_type} {(item.hidden ? "" : " *ACTIVE* ")}\n"));
}
