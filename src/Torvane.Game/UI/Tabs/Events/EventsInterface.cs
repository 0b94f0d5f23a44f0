using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using TournamentStage = Torvane.Economy.TournamentStage;

namespace Torvane.UI.Tabs;

/// <summary>
/// The weekly tournament's screen in the events tab: whether tournaments are locked, coming or running, the player's tier,
/// the header with the top reward and the modifiers, the leaderboard or a placement hint, the time and entries left, and one
/// main button. Beside it stand the tournament's checks that the main menu and the play tab run whether or not it is shown.
/// </summary>
public sealed partial class EventsInterface : WidgetBehaviour
{
    /// <summary>A tournament that starts within this many seconds already shows its screen.</summary>
    const long SOON_SECONDS = 86400;

    string m_tournamentId = "";
    int m_selectedDifficulty;
    TournamentStage m_playerStage = TournamentStage.Length;
    int m_playerMatchIndex;
    bool m_refreshLeaderboard;
    readonly DisplayedTime m_remainingEntryTime = new();
    bool m_canShowNoSlotsPopup = true;

    /// <summary>The tournament arena's content while a download of it runs.</summary>
    readonly EventDownload m_download;

    bool m_resetLeaderboardData = true;
    readonly ProfileWatch m_profileWatch = new();

    static PlayerProfile Profile => PlayerProfile.Instance;

    static Tournaments Manager => Tournaments.Instance;

    static Tournaments.TournamentPlayerInfo Player => Profile.GetTournamentPlayerInfo();

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    EventsInterface() => m_download = new(this);

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out EventsInterface screen) => (screen = new EventsInterface()).Layout();

    public bool IsLeaderboardShown => m_leaderboardPanel.Active;

    protected override void OnShown()
    {
        m_playerMatchIndex = Manager.GetPlayedMatches();
        Refresh();
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Tournaments;
            menu.GetPlayTab()?.CheckChestsFullSlots();
        }
        TournamentModifiers.Instance.SetIsHOFArena(false);
    }

    protected override void OnHidden()
    {
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
        }
        m_resetLeaderboardData = true;
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        Menu?.GetBottomPanel().GetTLEHubInterface()?.BackFromSelection();
    }

    public void RewardsButton()
    {
        UiSound.Play(UiSound.Button);
        Menu?.GetBottomPanel().GetTLEHubInterface()?.GoToTournamentRewardsSelection();
    }

    public void BoostersButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<MainMenu.BoostersPopup>(Layers.Popup.MM_Boosters, MainMenu.BoostersPopup.Path)?.Init(false, false);
    }

    /// <summary>The leaderboard is rebuilt on the next frame while it is shown.</summary>
    public void RefreshLeaderboard()
    {
        if (IsLeaderboardShown)
            m_refreshLeaderboard = true;
    }

    /// <summary>Whether the tournament has a screen of its own now: running, claimable, or starting within a day.</summary>
    internal static bool IsOpen(string id) =>
        Manager.IsTournamentStarted(id) && (!Manager.IsTournamentEnded(id) || Manager.CanClaimRewards(id))
        || Manager.WillTournamentStartSoon(id) > 0;

    public void Refresh()
    {
        m_tournamentId = Manager.GetTournamentId();
        m_playerStage = Player.stage;
        m_buttonDownload.Widget.Active = false;
        m_remainingEntryTime.Reset();
        m_shownButton = null;

        if (!IsOpen(m_tournamentId))
        {
            m_lockedContainer.Active = true;
            m_unlockedContainer.Active = false;
            bool enabled = Manager.AreTournamentsEnabled();
            m_comingSoonText.Widget.Active = enabled;
            m_unlockConditionText.Widget.Active = !enabled;
            ShowLockedTiers();
            return;
        }

        CheckTournamentJoin();
        // The tier that the tournament is played in; a promotion at its end changes the profile's before the claim.
        m_selectedDifficulty = Manager.IsTournamentJoined(m_tournamentId) ? Player.difficulty : Profile.GetTournamentTier();
        SetDifficultyImage(m_tierImage, m_selectedDifficulty);
        RefreshRecommendation();
        RefreshHeader();
        string tierName = Manager.GetTierConfig(m_selectedDifficulty) is { } tier ? Strings.Get(tier.TierNameId) : "";
        m_tierText.Text = Strings.Format(Str.TOURNAMENTS_CURRENT_LEVEL, Capitals.Of(tierName));

        m_lockedContainer.Active = false;
        m_unlockedContainer.Active = true;
        bool showsBoard = Player.DoShowLeaderboard() && Manager.IsTournamentJoined(m_tournamentId);
        m_leaderboardPanel.Active = showsBoard;
        m_placementContainer.Active = !showsBoard;

        int stageIndex = Manager.GetTournamentStageIndex(Player.tournamentId);
        if (showsBoard && (m_leaderboard.PlayerItems.Count == 0 || m_resetLeaderboardData))
        {
            InitLeaderboard();
            m_resetLeaderboardData = false;
        }

        UpdatePlayButton().Forget();
        Save.Instance.KeepTournamentSeen(m_tournamentId, stageIndex);
        if (s_showTournamentHasMatchesRedDot && stageIndex == (int)m_playerStage && Manager.HasEntries())
            s_showTournamentHasMatchesRedDot = false;
    }

    void RefreshRecommendation()
    {
        var booster = Manager.GetTournament(m_tournamentId)?.currentBooster ?? Boosters.BoosterType.None;
        bool shows = booster != Boosters.BoosterType.None && Boosters.Instance.GetBoosterDescription(booster) is not null;
        m_recommendationContainer.Active = shows;
        if (!shows)
            return;
        m_recommendedBooster.SetDefinition(booster, BoosterCard.DisplayType.GachaOverview);
        m_recommendedBooster.SetCountText(0);
        m_recommendationLabel.Text = Boosters.Instance.GetBoosterText(booster);
    }

    void RefreshHeader()
    {
        int rewardsIndex = Manager.GetTournament(m_tournamentId)?.rewardsIndex ?? 0;
        var top = Manager.m_config.GetTopRewardWeapon(rewardsIndex, m_selectedDifficulty);
        string weapon = top?.GetTopRewardName() ?? "";
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(weapon);
        var rarity = caliber == Armory.CaliberType.Length ? Armory.RarityType.Common
            : Armory.Instance.GetWeaponRarity(caliber, weapon);
        m_header.SetWeapon(caliber == Armory.CaliberType.Length ? "" : weapon, rarity);
        m_header.SetModifiers(TournamentModifiers.Instance.GetCurrentTournamentModifiers());
        var (week, weeks) = Manager.GetSeasonWeekInfo() ?? (0, 0);
        m_header.SetProgress(week, weeks);
    }

    /// <summary>
    /// Rebuilds the standings with the player's tier's rewards; the rank animation plays while the board is shown.
    /// </summary>
    public void InitLeaderboard() => m_leaderboard.Init(m_tournamentId, m_playerStage,
        Manager.GetTournament(m_tournamentId)?.rewardsIndex ?? 0, m_selectedDifficulty, IsLeaderboardShown);

    protected override void OnUpdate()
    {
        CheckTournamentJoin();
        CheckTournamentChanged();
        CheckModifiersRollDisplayed();

        bool refreshed = false;
        if (Manager.GetTournamentId() != Save.Instance.GetLastTournamentId() || Player.stage != m_playerStage)
        {
            Refresh();
            if (Player.stage != TournamentStage.Length && IsLeaderboardShown)
                m_refreshLeaderboard = true;
            refreshed = true;
        }

        if (m_unlockedContainer.Active)
        {
            if (!refreshed || Manager.GetPlayedMatches() != m_playerMatchIndex)
                UpdatePlayButton().Forget();
            UpdateDisplayTimers();
            if (m_refreshLeaderboard && Player.DoShowLeaderboard())
            {
                m_leaderboardPanel.Active = true;
                m_placementContainer.Active = false;
                InitLeaderboard();
                m_refreshLeaderboard = false;
            }
            if (m_profileWatch.HasChanged())
                RefreshBooster();
        }

        if (Manager.IsTournamentJoined(m_tournamentId))
            CheckStageResults(refreshed);
    }

    /// <summary>The results, promotion and claim popups of an ended stage, in their order.</summary>
    void CheckStageResults(bool refreshed)
    {
        bool played = Player.DoShowLeaderboard();
        if (Manager.TournamentResultsShown())
        {
            if (Manager.CanClaimRewards(m_tournamentId) && !Layers.IsPopupActive(Layers.Popup.MM_TournamentClaimRewards))
            {
                if (played)
                {
                    Layers.CreatePopup<TournamentClaimRewardsPopup>(Layers.Popup.MM_TournamentClaimRewards,
                        TournamentClaimRewardsPopup.Path)?.Init(m_tournamentId, Player.difficulty, Player.rank,
                        Player.score, Player.balance);
                }
                else
                {
                    Manager.ClaimRewards();
                }
            }
        }
        else if (Manager.GetCurrentStageResult() == Tournaments.StageResult.Finished
                 && !Layers.IsPopupActive(Layers.Popup.MM_TournamentResults)
                 && !Layers.IsPopupActive(Layers.Popup.MM_TournamentPromotion))
        {
            if (played)
            {
                Layers.CreatePopup<TournamentResultsPopup>(Layers.Popup.MM_TournamentResults, TournamentResultsPopup.Path)
                    ?.Init(m_tournamentId, Player.difficulty, Player.stage);
            }
            else
            {
                Manager.ShowTournamentResults();
            }
            s_tournamentNewStagePopup = true;
        }

        if (!refreshed && !m_unlockedContainer.Active && Manager.IsTournamentEnded(m_tournamentId)
            && Manager.RewardsClaimed(m_tournamentId))
            Refresh();
    }

    void UpdateDisplayTimers()
    {
        int stage = (int)Player.stage;
        long remaining = Manager.GetRemainingTime(m_tournamentId, ref stage);
        if (!m_remainingEntryTime.Changes(remaining))
            return;
        m_timerText.Text = Formatting.EndsIn(remaining, Str.ENDS_IN, endedBelow: 1);
    }

    /// <summary>Sets an image to a tier's badge; a tier that does not exist leaves it as it is.</summary>
    public static void SetDifficultyImage(Image image, int difficulty)
    {
        if (Manager.GetTierConfig(difficulty) is { } tier
            && (Sprites.Find(tier.IconName) ?? TierIcons.Find(tier.IconName)) is { } sprite)
            image.Sprite = sprite;
    }

    /// <summary>The tiers' badges, by their icon's name.</summary>
    public static readonly SpriteAtlas TierIcons = new("icons/tournaments");
}
