using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The glass-breaking minigame's screen: the coins that each star of score brings, the plays left today or the time until
/// the next, and the play button, which loads the minigame at once. The day's limit belongs to the minigame's configuration.
/// </summary>
public sealed partial class UAMinigameInterface : WidgetBehaviour
{
    /// <summary>Plays a day.</summary>
    public const int PLAYS_PER_DAY = 3;

    long m_lastRemainingEntryTime;
    bool m_isEntryTimeEndedTextSet;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static UAMinigameConfigManager Config => UAMinigameConfigManager.Instance;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    protected override void OnCreated()
    {
        m_title.Say(Str.UA_MINIGAME_TITLE);
        m_description.Say(Str.UA_MINIGAME_DESCRIPTION);
        // What the stars count is the panes broken, as the end screen names it, not a bare score.
        m_pointsLabel.Say(Str.UA_MINIGAME_PANES_BROKEN);
        m_coinsLabel.Say(Str.UA_MINIGAME_REWARDS);
    }

    protected override void OnShown()
    {
        InitRewards();
        UpdateDisplayTimers(forceRefresh: true);
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
    }

    protected override void OnHidden() => TabBar?.SetBackButton(null, Str.BUTTON_BACK);

    protected override void OnUpdate() => UpdateDisplayTimers(forceRefresh: false);

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().GetTLEHubInterface()?.BackFromSelection();
        UAMinigameConfigManager.OnScreenLeft();
    }

    public void PlayButton()
    {
        if (!Config.CanPlay())
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Button);
        UAMinigameConfigManager.CountPlay();
        GoToArena();
    }

    public void InfoButton() => UiSound.Play(UiSound.Button);

    /// <summary>A star's coins are a share of the entry fee of the player's highest arena.</summary>
    void InitRewards()
    {
        var stars = Config.m_starConfigs;
        for (int i = 0; i < m_rewardRows.Length; i++)
        {
            m_rewardRows[i].Active = i < stars.Count;
            if (i >= stars.Count)
                continue;
            int coins = CoinRewards.OfEntryFee(Profile.GetUnlockedArenas() - 1, stars[i].Coins);
            m_rewardInfos[i].Text = Formatting.GetStringWithDecimalSeparator(coins);
            m_pointInfos[i].Text = i + 1 < stars.Count ? $"{stars[i].Score.Min}-{stars[i].Score.Max}" : $"{stars[i].Score.Min}+";
        }
    }

    void UpdateDisplayTimers(bool forceRefresh)
    {
        long remaining = Config.GetRemainingTime();
        if (!forceRefresh && (m_lastRemainingEntryTime < 0 && m_isEntryTimeEndedTextSet
            || Formatting.AreDisplayTimesEqual(m_lastRemainingEntryTime, remaining)))
        {
            return;
        }

        m_lastRemainingEntryTime = remaining;
        if (remaining < 0)
        {
            m_entryEndsTimer.Text = Strings.Get(Str.UA_MINIGAME_PLAY_NOW)
                + $" ({Math.Max(0, PLAYS_PER_DAY - Profile.GetUAMinigamePlayTimes())}/{PLAYS_PER_DAY})";
            m_isEntryTimeEndedTextSet = true;
        }
        else
        {
            m_entryEndsTimer.Text = Strings.Format(Str.UA_MINIGAME_AVAILABLE_IN, Formatting.GetDisplayTime(remaining));
            m_isEntryTimeEndedTextSet = false;
        }
        bool canPlay = Config.CanPlay();
        m_playButton.Active = canPlay;
        m_disabledPlayButton.Active = !canPlay;
    }

    /// <summary>The minigame needs no download and no opponent.</summary>
    static void GoToArena()
    {
        RoundsConfigManager.Get().SetUAMinigameRoundCalibers();
        AnalyticsMgr.getInstance().TrackEvent("EnterUAMinigame");
        EventLaunch.Start(MatchType.UAMinigame, 0, SceneNames.Minigame, () => { }, hisLeagueType: -1, sceneArena: -1);
    }
}
