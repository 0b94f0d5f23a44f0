using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

// The checks that the main menu, the bottom panel, the play tab and the mode cards run whether or not the screen is shown.
public sealed partial class EventsInterface
{
    /// <summary>The red dot for entries left is armed; the first refresh that sees entries in the stage clears it.</summary>
    public static bool s_showTournamentHasMatchesRedDot = true;

    /// <summary>The stage-ended notice is armed; marking the results shown arms it again.</summary>
    public static bool s_tournamentNewStagePopup = true;

    /// <summary>The tournament-started notice shows at most once a run.</summary>
    public static bool s_tournamentJoinPopup = true;

    public static string m_tournamentIdLogoRequested = "";
    public static long m_logoRequestedTimestamp;

    /// <summary>The banner name of the cached logo.</summary>
    public static string m_logoSpriteName = "";

    public static bool m_logoDownloadFailed;
    public static Sprite? m_logoSprite;

    /// <summary>The logo that every tournament wears, since none downloads a banner of its own.</summary>
    public const string DefaultLogo = "icons/tournaments/logo";

    public static void OnGameReset() =>
        s_showTournamentHasMatchesRedDot = s_tournamentNewStagePopup = s_tournamentJoinPopup = true;

    /// <summary>No tournament downloads a logo: the check has nothing to load.</summary>
    public static void UpdateLogoSprite() { }

    /// <summary>Forgets the cached logo with the menu.</summary>
    public static void CleanupLogoSprite()
    {
        (m_logoSprite, m_tournamentIdLogoRequested, m_logoRequestedTimestamp, m_logoSpriteName) = (null, "", 0, "");
        m_logoDownloadFailed = false;
    }

    /// <summary>The logo of a tournament: the default one for a tournament without a banner; none for an unknown one.</summary>
    public static Sprite? GetLogoSprite(string tournamentId)
    {
        if (!OnlineManager.HasInstance || Manager.GetTournament(tournamentId) is not { } tournament)
            return null;
        if (m_logoSprite is not null && (m_logoSpriteName == tournament.banner || m_logoSpriteName == "" && m_logoDownloadFailed))
            return m_logoSprite;
        // No banner is ever downloaded, so every tournament wears the logo that the game brings.
        m_logoSpriteName = "";
        return Sprites.Get(DefaultLogo);
    }

    /// <summary>Whether the logo is there, or has been waited for long enough.</summary>
    public static bool HasLogoSprite(string tournamentId, long waitTimer)
    {
        if (Manager.GetTournament(tournamentId) is not { } tournament)
            return false;
        if (tournament.banner == "" || m_logoSprite is not null && m_logoSpriteName == tournament.banner)
            return true;
        return waitTimer >= 0 && waitTimer + m_logoRequestedTimestamp < Tournaments.GetCurrentTime();
    }

    public static string GetLogoSpriteName() => m_logoSpriteName;

    /// <summary>The simulated opponents moved: the board follows them.</summary>
    public static void OnUpdateTournamentOpponents()
    {
        if (Manager.GetLeaderboard() is not { } leaderboard)
            return;
        leaderboard.Update();
        RefreshLeaderboardIfActive();
    }

    public static void RefreshLeaderboardIfActive()
    {
        if (Menu?.GetBottomPanel().GetTLEHubInterface()?.GetEventsInterface() is { } screen && screen.Widget.IsShown)
            screen.RefreshLeaderboard();
    }

    /// <summary>Joins the current tournament when tournaments are open and no earlier tournament's rewards wait.</summary>
    public static void CheckTournamentJoin()
    {
        if (Player.tournamentId != "" && !Manager.RewardsClaimed(Player.tournamentId) || !Manager.CanJoinTournaments())
            return;
        string id = Manager.GetTournamentId();
        if (!Manager.CanJoinTournament(id))
            return;
        if (!Profile.WasNewTournamentEnrolledFirstTime())
            Manager.SetTournamentTierAccordingToArena();
        Manager.JoinTournament(id);
    }

    /// <summary>Settles a joined tournament whose stage ended before a match was played: no popup, a silent claim.</summary>
    public static void CheckTournamentEndNoMatchesPlayed()
    {
        if (!Manager.IsTournamentJoined(Player.tournamentId) || Player.DoShowLeaderboard())
            return;
        if (Manager.TournamentResultsShown())
        {
            if (Manager.CanClaimRewards(Player.tournamentId))
                Manager.ClaimRewards();
        }
        else if (Manager.GetCurrentStageResult() == Tournaments.StageResult.Finished)
        {
            Manager.ShowTournamentResults();
            s_tournamentNewStagePopup = true;
        }
    }

    /// <summary>Opens once a profile the notice that tournaments changed, for a player of the earlier tournaments.</summary>
    static void CheckTournamentChanged()
    {
        string saved = Player.tournamentId;
        if (Layers.HasActivePopups() || !Profile.WasOldTournamentEnrolledFirstTime()
            || Profile.WasTournamentChangedPopupDisplayed()
            || Manager.CanClaimRewards(saved) || Manager.RewardsClaimed(saved) || !Manager.IsTournamentActive())
            return;
        Layers.CreatePopup<TournamentChangedInfoPopup>(Layers.Popup.MM_FeatureInfo, TournamentChangedInfoPopup.Path)?.Init();
    }

    /// <summary>Rolls the modifiers into place once a tournament entry, in a tier that has modifiers.</summary>
    static void CheckModifiersRollDisplayed()
    {
        string saved = Player.tournamentId;
        if (Layers.HasActivePopups() || !Profile.WasNewTournamentEnrolledFirstTime() || Player.modifierRollDisplayed
            || !Manager.IsTournamentJoined(saved) || Manager.CanClaimRewards(saved) || Manager.RewardsClaimed(saved)
            || (Manager.GetTierConfig(Profile.GetTournamentTier())?.ModifiersCount ?? 0) < 1
            || TournamentModifiers.Instance.GetCurrentTournamentModifiers().Count == 0)
            return;
        Layers.CreatePopup<TournamentModifiersPopup>(Layers.Popup.MM_TournamentModifiers, TournamentModifiersPopup.Path);
    }

    /// <summary>The play tab's notices: the tournament has started, or its stage has ended.</summary>
    public static void CheckTournamentStageEnded()
    {
        if (!Manager.AreTournamentsEnabled())
            return;

        string current = Manager.GetTournamentId();
        if (!Manager.IsTournamentJoined(Player.tournamentId))
        {
            if (s_tournamentJoinPopup && !Profile.IsTournamentTutorialPlayed())
                s_tournamentJoinPopup = false;
            if (s_tournamentJoinPopup && current != Save.Instance.GetLastTournamentId() && Manager.IsTournamentActive(current)
                && Manager.CanJoinTournament(current) && HasLogoSprite(current, 1000))
            {
                Layers.CreatePopup<TournamentStageEndedPopup>(Layers.Popup.MM_TournamentNotification,
                    TournamentStageEndedPopup.StartedPath)
                    ?.Init(Manager.GetTiersCount(), Capitals.Of(Strings.Get(Str.TOURNAMENT_JOIN_POPUP_TITLE)),
                        Strings.Get(Str.TOURNAMENT_JOIN_POPUP_DESC), isStarted: true);
                s_tournamentJoinPopup = false;
            }
            return;
        }

        if (s_tournamentNewStagePopup && Manager.CanClaimRewards(Player.tournamentId) && !Manager.TournamentResultsShown())
        {
            if (Player.DoShowLeaderboard())
            {
                Layers.CreatePopup<TournamentStageEndedPopup>(Layers.Popup.MM_TournamentNotification,
                    TournamentStageEndedPopup.Path)
                    ?.Init(Profile.GetTournamentTier(), "",
                        Strings.Get(Str.TOURNAMENT_FINAL_ROUND_ENDED_POPUP_DESC), isStarted: false);
            }
            s_tournamentNewStagePopup = false;
        }
    }

    /// <summary>Whether the tournament wants the events tab's red dot.</summary>
    public static bool CheckEventsAnimatedRedDot()
    {
        string current = Manager.GetTournamentId();
        if (!Manager.IsTournamentJoined(Player.tournamentId))
            return Manager.CanJoinTournaments() && current != Save.Instance.GetLastTournamentId();

        int stageIndex = Manager.GetTournamentStageIndex(Player.tournamentId);
        int lastRank = Save.Instance.GetLastLeaderboardRank();
        return stageIndex != Save.Instance.GetLastTournamentStage() && (int)Player.stage >= stageIndex - 1
            || Manager.CanClaimRewards(Player.tournamentId)
            || lastRank > 0 && lastRank != Player.rank
            || s_showTournamentHasMatchesRedDot && stageIndex == (int)Player.stage && Manager.HasEntries();
    }

    /// <summary>A tournament that the player has not opened since it began.</summary>
    public static bool CheckNewEventNotification() =>
        !Manager.IsTournamentJoined(Player.tournamentId) && Manager.CanJoinTournaments()
        && Manager.GetTournamentId() != Save.Instance.GetLastTournamentId();
}
