using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The card of one match mode: what it is, and one line of state that it recomputes every frame — how long the mode runs,
/// when it starts, rewards to claim, or what unlocks it. The events hub orders its cards by <see cref="ButtonSortIndex"/>.
/// </summary>
public sealed partial class MatchTypeButton : WidgetBehaviour, IComparable<MatchTypeButton>
{
    public enum MatchType
    {
        Arena, Tournament, TLE, Blackjack, ScoreAttack, Survival, StoryMode_Deprecated, HuntingIntro, Hunting, UAMinigame, Length,
    }

    /// <summary>Where the events tab's back button returns.</summary>
    public enum ReturnType { MainMenu, PlayTab, TLE }

    public enum InfoTextType
    {
        NONE, COMING_SOON, ARENA_LOCKED, PROGRESS_REQUIRED, TIMER, TIMER_UNTIL_NEXT, TIME_ENDED, UNCLAIMED, NOT_QUALIFIED,
        COMPLETED,
    }

    /// <summary>Order in the events hub, lowest first.</summary>
    public enum SortingIndex { ACTIVE, UNCLAIMED, UPCOMING, COMING_SOON, NOT_QUALIFIED, ARENA_LOCKED, ENDED, COMPLETED }

    /// <summary>Stand in <see cref="LastRemainingEntryTime"/> when no countdown is shown.</summary>
    public const long k_timerClaimRewardsValue = (1L << 62) - 2;
    public const long k_timerNotQualifiedValue = (1L << 62) - 1;
    public const long k_timerEventLockedValue = long.MaxValue;

    /// <summary>An event that starts within this many seconds shows its countdown.</summary>
    const long UPCOMING_WINDOW = 604800;

    /// <summary>Each goes off the first time the player taps the mode's card while it shows a badge.</summary>
    public static bool s_showBlackjackHint = true;
    public static bool s_showScoreAttackHint = true;
    public static bool s_showTournamentHint = true;
    public static bool s_showSurvivalHint = true;

    MatchType m_type = MatchType.Length;
    Action<MatchType>? m_action;
    readonly ProfileWatch m_profileWatch = new();
    bool m_profileMoved = true;
    SortingIndex m_buttonSortIndex;
    int m_lastStageIndex = -1;
    bool m_isLogoSet;
    string m_logoSpriteName = "";
    EventsHubSelection? m_eventsHub;

    public MatchType Type => m_type;

    public int Unread
    {
        get => m_notification.Unread;
        set => m_notification.Show(value);
    }

    public SortingIndex ButtonSortIndex
    {
        get => m_buttonSortIndex;
        set
        {
            bool changed = value != m_buttonSortIndex;
            m_buttonSortIndex = value;
            if (changed)
                m_eventsHub?.Refresh();
        }
    }

    public InfoTextType ComingSoonTextType { get; set; }

    public long LastRemainingEntryTime { get; set; }

    public int EventHubIndex { get; set; }

    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool TrophySwitch => CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest;

    public void SetEventsHub(EventsHubSelection hub) => m_eventsHub = hub;

    public int CompareTo(MatchTypeButton? other) =>
        other is null ? 1 : ButtonSortIndex != other.ButtonSortIndex ? ButtonSortIndex.CompareTo(other.ButtonSortIndex)
            : EventHubIndex.CompareTo(other.EventHubIndex);

    /// <summary>Sets the card up for a mode; its taps go to <paramref name="action"/>.</summary>
    public void Init(MatchType type, Action<MatchType>? action)
    {
        (m_type, m_action) = (type, action);
        m_isLogoSet = false;
        if (type is MatchType.Tournament or MatchType.Blackjack or MatchType.ScoreAttack or MatchType.Survival
            or MatchType.HuntingIntro or MatchType.Hunting or MatchType.UAMinigame)
            m_ribbonBackground.Color = m_ribbonShadow.Color = Color.White;

        var look = Look.Of(type);
        m_emblem.Sprite = Sprites.Get(look.Emblem);
        if (look.Background is { } background)
            m_background.Sprite = Sprites.Get(background);
        string title = Strings.Get(look.Title);
        SetRibbonTitle(type == MatchType.TLE ? Capitals.Of(title) : title);
        if (look.ShowsLogo is { } logo)
            m_logoImage.Widget.Active = logo;
        m_blackjackLogo.Active = type == MatchType.Blackjack;
        m_progressValue.Widget.Active = type == MatchType.Tournament;
        m_emblemArea.Tall(type == MatchType.Tournament ? EMBLEM_HEIGHT - PROGRESS_HEIGHT : EMBLEM_HEIGHT);
        m_progressValue.Text = "";
        if (m_buttonDescription is not null && look.Description is { } description)
            m_buttonDescription.Say(description);
        if (type == MatchType.Arena)
        {
            SetLockGroup(false);
            m_commingSoonText.Widget.Active = m_timerContainer.Active = m_notQualifiedContainer.Active = false;
        }

        UpdateComingSoonText();
        UpdateLogo();
        UpdateNotifications();
    }

    /// <summary>
    /// A mode's name stays on one line while it reads there at three quarters of the ribbon's size; a longer one of several
    /// words, such as "CORRIDA DE PONTOS", takes two lines rather than shrink. A ribbon never cuts a word at its soft hyphen
    /// ("SUPERVI-/VENCIA"): a single long word shrinks instead.
    /// </summary>
    void SetRibbonTitle(string title)
    {
        m_ribbonText.Wraps = false;
        m_ribbonText.Text = title;
        m_ribbonText.Wraps = title.Trim().Contains(' ') && m_ribbonText.MeasureWidth() * 0.75f > m_ribbonRoom;
    }

    protected override void OnCreated()
    {
        m_commingSoonText.Say(Str.COMING_SOON);
        m_notQualifiedText.Say(Str.TOURNAMENT_NOT_QUALIFIED);
        ComingSoonTextType = InfoTextType.NONE;
        LastRemainingEntryTime = 0;
        m_buttonSortIndex = SortingIndex.ACTIVE;
        Unread = 0;
    }

    protected override void OnShown() => UpdateNotifications();

    protected override void OnUpdate()
    {
        m_profileMoved = m_profileWatch.HasChanged();
        UpdateComingSoonText();
        UpdateLogo();
    }

    /// <summary>
    /// Locks the card or frees it. A locked card's notice takes the place of the description that it hides, just under the
    /// emblem and its lock, rather than at the card's foot: a card at the foot of a list that the screen's edge cuts, as on
    /// the events' tab, still shows what it waits for. A locked tournament has no week to count.
    /// </summary>
    public void SetLockGroup(bool active)
    {
        SetLockGroupWithButtonDescription(active);
        m_buttonDescription?.Widget.ParentWidget?.Active = !active;
        m_footSpring.Active = !active;
        bool counts = m_type == MatchType.Tournament && !active;
        m_progressValue.Widget.Active = counts;
        m_emblemArea.Tall(counts ? EMBLEM_HEIGHT - PROGRESS_HEIGHT : EMBLEM_HEIGHT);
    }

    public void SetLockGroupWithButtonDescription(bool active)
    {
        m_lockGroup.Active = active;
        m_ribbonBackground.Color = m_ribbonShadow.Color = active ? s_greyLockedColor : Color.White;
        UpdateNotifications();
    }

    /// <summary>The card's tap: the trophy road for a mode that trophies unlock, a refusal, or the owner's handler.</summary>
    public void OnClickButton()
    {
        if (Profile.GetWins(0) + Profile.GetFails(0) == 1)
        {
            AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
                AnalyticsDicMgr.getInstance().new_player_guild("点击竞技场", "暂无", -1));
            GuideMask.Self?.Close();
        }

        if (m_lockGroup.Active && TrophySwitch && LockingFeature() is var (feature, closed))
        {
            int reward = TrophiesUnlockManager.Instance.GetVisibleFeatureUIRewardIndex(feature, 0);
            if (reward >= 0 && closed && m_action is not null)
            {
                UiSound.Play(UiSound.Button);
                TrophiesUnlockSelection.s_rewardIndexAtStart = reward;
                MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.FeaturesUnlock);
                return;
            }
        }
        if (m_action is null || m_lockGroup.Active)
        {
            UiSound.Play(UiSound.Error);
            return;
        }

        UiSound.Play(UiSound.Button);
        TurnHintOff();
        m_action(m_type);
    }

    /// <summary>The trophy-road feature that opens the mode, and whether the mode is really still closed.</summary>
    (TrophiesUnlockManager.RewardType Feature, bool Closed)? LockingFeature() => m_type switch
    {
        MatchType.Tournament =>
            (TrophiesUnlockManager.RewardType.UnlockTournaments, !Tournaments.Instance.AreTournamentsEnabled()),
        MatchType.TLE => (TrophiesUnlockManager.RewardType.UnlockEvents, !TLEManager.Instance.AreEventsEnabled()),
        MatchType.Blackjack => (TrophiesUnlockManager.RewardType.UnlockEvents, !BlackjackTLEManager.Instance.AreEventsEnabled()),
        MatchType.ScoreAttack => (TrophiesUnlockManager.RewardType.UnlockEvents, !ScoreAttackManager.Instance.AreEventsEnabled()),
        MatchType.Survival =>
            (TrophiesUnlockManager.RewardType.UnlockGoalkeeper, !SurvivalTLEManager.Instance.AreEventsEnabled()),
        MatchType.HuntingIntro => (TrophiesUnlockManager.Instance.GetHuntingIntroEventRewardType(),
            !HuntingIntroTLEManager.Instance.AreEventsEnabled()),
        _ => null,
    };

    void TurnHintOff()
    {
        bool badge = Unread > 0;
        switch (m_type)
        {
            case MatchType.Tournament when badge:
                s_showTournamentHint = false;
                break;
            case MatchType.Blackjack:
                if (badge)
                    s_showBlackjackHint = false;
                Save.Instance.KeepLastBlackjackEvent(Profile.GetBlackjackEventIndex());
                break;
            case MatchType.ScoreAttack:
                if (badge)
                    s_showScoreAttackHint = false;
                Save.Instance.KeepLastScoreAttackEvent(Profile.GetScoreAttackEventIndex());
                break;
            case MatchType.Survival:
                if (badge)
                    s_showSurvivalHint = false;
                Save.Instance.KeepLastSurvivalEvent(Profile.GetSurvivalPlayerInfo().eventIndex);
                break;
        }
    }

    /// <summary>The tournament's logo, which the events tab chooses.</summary>
    public void UpdateLogo()
    {
        if (m_type != MatchType.Tournament || !Tournaments.Instance.AreTournamentsEnabled())
            return;
        if (m_isLogoSet && EventsInterface.m_logoSpriteName == m_logoSpriteName)
            return;
        if (EventsInterface.GetLogoSprite(Tournaments.Instance.GetTournamentId()) is { } logo)
        {
            m_logoImage.Sprite = logo;
            m_logoSpriteName = EventsInterface.m_logoSpriteName;
            m_isLogoSet = true;
        }
    }

    /// <summary>A locked card has nothing to open, so it shows no badge whatever waits in its mode.</summary>
    public void UpdateNotifications() => Unread = !m_lockGroup.Active && HasNotifications(m_type) ? 1 : 0;

    public static void OnResetGame() =>
        s_showBlackjackHint = s_showScoreAttackHint = s_showTournamentHint = s_showSurvivalHint = true;
}
