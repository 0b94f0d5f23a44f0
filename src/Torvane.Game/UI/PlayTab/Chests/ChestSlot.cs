using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The card of one of the four chest slots. It keeps no chest of its own: it mirrors the profile's slot, counts the unlock
/// down against the server's clock, prices opening at once, and forwards taps to the chest slot popup or opens the chest.
/// </summary>
public sealed partial class ChestSlot : WidgetBehaviour
{
    public enum Type { Empty, Locked, Unlocked_Progress, Unlocked_Ready, Queued }

    public enum LockedState { Wait, Alpha, Fall, End }

    const string REFRESH_REMINDER = "/game_online/wechat/subRefresh/";
    const string CANCEL_REMINDER = "/game_online/wechat/subCancel/";

    public float LOCKED_FALL_DY = 75;
    public float LOCKED_WAIT_TIME = 0.25f;
    public float LOCKED_ALPHA_TIME = 0.25f;
    public float LOCKED_FALL_TIME = 0.25f;

    int m_id = -1;
    Type m_type;
    PlayerProfile.ChestSlotData m_profileChestData = new();
    long m_totalTime;
    float m_currencyFactor;
    float m_currencyExponent;
    int m_profileChangesCount = -1;
    LockedState m_lockedState = LockedState.End;
    float m_lockedStateTime;
    bool m_isInitialized;
    bool m_showRibbon = true;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static long Now => OnlineTime.Instance.GetTotalSeconds();

    public void Init(int id, bool hasFallAnimation, bool showRibbon)
    {
        (m_id, m_showRibbon) = (id, showRibbon);
        Widget.Name = "ChestSlot" + id;
        m_emptyText.Text = Strings.Get(Str.CHEST_SLOT);
        m_lockedTapUnlockText.Text = Strings.Get(Str.TAP_TO_UNLOCK);
        m_lockedTapQueueText.Text = Strings.Get(Str.CHEST_TAP_QUEUE);
        m_queuedTapText.Text = Strings.Get(Str.CHEST_QUEUED);
        m_progressOpenText.Text = Strings.Get(Str.OPEN_NOW);
        m_readyOpenText.Text = Strings.Get(Str.OPEN_TITLE);
        m_readyTapOpenText.Text = Strings.Get(Str.TAP_TO_OPEN);
        m_tapToSkipText.Text = Strings.Get(Str.TAP_TO_SKIP);
        m_lockedTapUnlock.Active = m_lockedTapQueue.Active = false;
        m_progressCostText.Widget.Active = false;
        m_progressAdsIcon.Active = true;
        LowerUnlockingOntoFoot();
        if (!showRibbon)
            LowerOntoFoot();
        RefreshCardType();
        if (hasFallAnimation)
            StartFallAnimation();
        m_isInitialized = true;
    }

    public int GetId() => m_id;

    public Type GetSlotType() => m_type;

    public Gacha.ChestType GetChestType() => m_profileChestData.chest_type;

    public int GetArenaId() => m_profileChestData.arena_id;

    /// <summary>Seconds until the chest can be opened; negative once it can.</summary>
    public long GetTimer() => m_totalTime + Profile.GetAppStartTime() + m_profileChestData.start_time - Now;

    /// <summary>The share of the unlock time that is left; 0 or less once the chest can be opened.</summary>
    public float GetTimerFactor()
    {
        long left = GetTimer();
        return left <= 0 ? 0 : m_totalTime <= 0 ? 1 : (float)left / m_totalTime;
    }

    public string GetTotalTimeStr() => UnlockTimeText(m_totalTime);

    /// <summary>Whether the chest's unlock takes under a minute, which the slot calls instant.</summary>
    public bool UnlocksAtOnce() => UnlocksAtOnce(m_totalTime);

    static bool UnlocksAtOnce(long seconds) => seconds is > -60 and < 60;

    public int GetSkipCost() =>
        SkipCost(m_type == Type.Unlocked_Progress ? GetTimer() : m_totalTime, m_currencyFactor, m_currencyExponent);

    public bool GetEmptyActice() => m_emptyCard.Active;

    /// <summary>Whether an advertisement may cut the unlock time: once the first chest has been opened under guidance.</summary>
    public static bool CanUseAds() =>
        CorvaleManager.corvaleGameConfig.SkipChestTimeByAds
            && MainMenuTutorialManager.IsGachaAndUpgradesTutorialPassTheGachaOpenStage();

    /// <summary>
    /// "Instant" under a minute, else the duration in the form of the home's countdowns, so that a locked chest's time and
    /// the unlocking one's read alike side by side.
    /// </summary>
    internal static string UnlockTimeText(long seconds) =>
        UnlocksAtOnce(seconds) ? Strings.Get(Str.UNLOCKS_AT_ONCE) : Utils.Formatting.GetDurationText(seconds);

    /// <summary>The tokens that open a chest at once: a power of the minutes left, truncated, plus one.</summary>
    internal static int SkipCost(long seconds, float factor, float exponent)
    {
        float minutes = seconds / 60f;
        if (minutes <= 0)
            return 1;
        double value = Math.Pow(minutes, exponent) * factor;
        return (int)value + 1;
    }

    public void RefreshCardType()
    {
        m_shownSeconds = long.MinValue;
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_profileChestData = Profile.GetChestSlotData(m_id);
        var slot = m_profileChestData;
        if (slot.slot_type != PlayerProfile.ChestSlotType.Empty)
        {
            var skip = CorvaleManager.corvaleGameConfig.SkipTimeParms;
            (m_currencyFactor, m_currencyExponent) = (skip.SkipTimeFormula_CurrencyFactor, skip.SkipTimeFormula_CurrencyExponent);
            m_totalTime = (long)Gacha.Instance.GetChestTotalTime(slot.chest_type, slot.cycle_idx, slot.arena_id) * 60;
            m_lockedTimeText.Text = m_queuedTimeText.Text = GetTotalTimeStr();
            m_lockedClock.Active = m_queuedClock.Active = !UnlocksAtOnce();
            m_lockedArenaText.Text = m_queuedArenaText.Text = Strings.Format(Str.CARD_ARENA, slot.arena_id + 1);
        }

        m_type = slot.slot_type switch
        {
            PlayerProfile.ChestSlotType.Locked => Type.Locked,
            PlayerProfile.ChestSlotType.Unlocked => GetTimerFactor() <= 0 ? Type.Unlocked_Ready : Type.Unlocked_Progress,
            PlayerProfile.ChestSlotType.Queued => Profile.IsChestQueued(m_id) ? Type.Queued : Type.Locked,
            _ => Type.Empty,
        };
        if (m_type == Type.Unlocked_Ready)
            UiSound.Play("Sfx/sfx_reward_chest_unlock");
        else if (m_type == Type.Unlocked_Progress)
            RefreshTimer();

        ShowCard();
    }

    /// <summary>The second last shown, so that a frame within the same second builds no text.</summary>
    long m_shownSeconds = long.MinValue;

    public void RefreshTimer()
    {
        long left = GetTimer();
        if (left == m_shownSeconds)
            return;

        m_shownSeconds = left;
        bool ads = CanUseAds() && Profile.GetSkipChestCount() > 0 && left > 0;
        m_progressAdsIcon.Active = ads;
        m_progressCostText.Widget.Active = !ads;
        m_progressTimerText.Text = Utils.Formatting.GetDisplayTime(Math.Max(left, 0));
        bool free = MainMenuTutorialManager.IsGachaFullSlotsTutorialForChestSlot(m_id);
        m_progressCostText.ShowImages(!free);
        m_progressCostText.SetText(free ? Strings.Get(Str.FREE) : $"{GetSkipCost()} %i0");
    }

    protected override void OnUpdate()
    {
        if (!m_isInitialized)
            return;

        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            RefreshCardType();

        switch (m_type)
        {
            case Type.Queued:
                Profile.CheckQueuedChestReady(m_id);
                break;
            case Type.Unlocked_Progress:
                if (GetTimerFactor() <= 0)
                    RefreshCardType();
                else
                    RefreshTimer();
                // The pill's "open now" and price already say what a click does: a ribbon as well crowded the chest.
                m_tapToSkip.Active = false;
                break;
            case Type.Locked:
                if (Layers.IsPopupActive(Layers.Popup.MM_Gacha))
                    break;
                StepFallAnimation();
                if (m_showRibbon)
                {
                    bool unlocking = Profile.HasInProgressChestSlots();
                    m_lockedTapQueue.Active = unlocking && Profile.CanQueueChests();
                    m_lockedTapUnlock.Active = !unlocking;
                }
                break;
        }
    }

    public void StartFallAnimation()
    {
        m_lockedCanvas.Opacity = 0;
        m_lockedCanvas.LocalPosition = new(0, LOCKED_FALL_DY, 0);
        (m_lockedState, m_lockedStateTime) = (LockedState.Wait, 0);
    }

    void StepFallAnimation()
    {
        m_lockedStateTime += Clock.DeltaTime;
        switch (m_lockedState)
        {
            case LockedState.Wait when m_lockedStateTime >= LOCKED_WAIT_TIME:
                EnterLockedState(LockedState.Alpha);
                break;
            case LockedState.Alpha:
                m_lockedCanvas.Opacity = Math.Min(m_lockedStateTime / LOCKED_ALPHA_TIME, 1);
                if (m_lockedStateTime >= LOCKED_ALPHA_TIME)
                    EnterLockedState(LockedState.Fall);
                break;
            case LockedState.Fall:
                float left = Math.Max(LOCKED_FALL_TIME - m_lockedStateTime, 0);
                m_lockedCanvas.LocalPosition = new(0, left * LOCKED_FALL_DY / LOCKED_FALL_TIME, 0);
                if (m_lockedStateTime >= LOCKED_FALL_TIME)
                {
                    m_lockedCanvas.LocalPosition = Vector3.Zero;
                    UiSound.Play("Sfx/sfx_reward_chest_fall");
                    EnterLockedState(LockedState.End);
                }
                break;
        }
    }

    void EnterLockedState(LockedState state) => (m_lockedState, m_lockedStateTime) = (state, 0);

    /// <summary>Opens the chest at once, charging for the time left unless it is ready or the full-slots lesson's.</summary>
    public void OpenChest()
    {
        if (m_type == Type.Empty)
            return;

        bool paid = m_type != Type.Unlocked_Ready && !MainMenuTutorialManager.IsGachaFullSlotsTutorialForChestSlot(m_id);
        int price = paid ? GetSkipCost() : 0;
        long seconds = m_type == Type.Unlocked_Progress ? GetTimer() : 0;
        var slot = m_profileChestData;
        MainMenu.MainMenu.OpenChest(slot.chest_type, m_id, slot.arena_id, slot.cycle_idx, price, seconds);
        RefreshCardType();
    }

    public void UnlockChest()
    {
        if (m_type == Type.Locked)
            Act(Profile.ChestSlot_Unlock);
    }

    public void QueueChest()
    {
        if (m_type == Type.Locked)
            Act(Profile.ChestSlot_Queue);
    }

    public void UnqueueChest()
    {
        if (m_type == Type.Queued)
            Act(Profile.ChestSlot_Unqueue);
    }

    void Act(Action<int> change)
    {
        change(m_id);
        RefreshCardType();
    }

    /// <summary>The reward of the speed-up advertisement: a card holder saves a day, others the allowance's next step.</summary>
    public void OnVideoWatchedCallback()
    {
        int skips = Profile.GetSkipChestCount();
        if (skips <= 0)
        {
            Profile.ChestSlot_SpeedUp(m_id, 0);
            return;
        }
        var durations = CorvaleManager.corvaleGameConfig.AdsSettings.Skip_chest_duration;
        int hours = durations[Math.Clamp(6 - skips, 0, durations.Count - 1)];
        long cut = MonthlyAndLifeTimeManager.GetInstance().IsHaveMonthlyOrLifeTimeCard() ? 86400 : hours * 3600L;
        Profile.ChestSlot_SpeedUp(m_id, cut);
        SendReminder(hours * 3600L);
    }

    /// <summary>Tells the partner's server when to remind the player of the chest, or that there is nothing to remind.</summary>
    void SendReminder(long sendTime)
    {
        var role = QYSdkMgr.getInstance().RoleInfo;
        bool waits = GetTimer() >= 1;
        string path = QYConstanst.GAMEBASEURL + (waits ? REFRESH_REMINDER : CANCEL_REMINDER) + role.roleId;
        string body = waits
            ? JsonConvert.SerializeObject(new { sendTime, wxOpenId = role.channelUserId, boxId = m_id })
            : JsonConvert.SerializeObject(new { wxOpenId = role.channelUserId, boxId = m_id });
        QYHttpUtil.GetInstance().Post(path, body, null);
    }

    /// <summary>Lets the partner's server forget the reminder of a chest that was opened.</summary>
    public void CancelReminder()
    {
        var role = QYSdkMgr.getInstance().RoleInfo;
        QYHttpUtil.GetInstance().Post(QYConstanst.GAMEBASEURL + CANCEL_REMINDER + role.roleId,
            JsonConvert.SerializeObject(new { wxOpenId = role.channelUserId, boxId = m_id }), null);
    }

    public void LockedButton()
    {
        UiSound.Play(UiSound.Button);
        OpenPopup();
    }

    public void ProgressButton() => LockedButton();

    public void ReadyButton()
    {
        UiSound.Play(UiSound.Button);
        OpenChest();
    }

    void OpenPopup() =>
        Layers.CreatePopup<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path)?.Init(this, OnVideoWatchedCallback);

    public void SelectChestFromOutside()
    {
        OnUpdate();
        switch (m_type)
        {
            case Type.Locked: LockedButton(); break;
            case Type.Unlocked_Progress: ProgressButton(); break;
            case Type.Unlocked_Ready: ReadyButton(); break;
        }
    }

    /// <summary>Runs the card's per-frame step at once, so that its type is current.</summary>
    internal void Step() => OnUpdate();
}
