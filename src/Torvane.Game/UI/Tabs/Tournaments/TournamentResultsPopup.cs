using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Stage = Torvane.Economy.TournamentStage;

namespace Torvane.UI.Tabs;

/// <summary>
/// The final standings of an ended stage. Its continue settles the player's tier: promotion and demotion go through their
/// popup, which applies the change. It also reports the zones to the game server.
/// </summary>
public sealed class TournamentResultsPopup() : PopupBehaviour(Layers.Popup.MM_TournamentResults)
{
    public const string Path = "UI/MainMenu/TournamentResultsPopup";
    public const string RankName = "mTournamentPlayerInfo";

    [Wired] Label m_titleText;
    [Wired] TournamentLeaderboard m_leaderboard;
    public bool isFinalStage;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Template(Path)]
    Widget Layout() => Kit.Popup(null,
        Kit.Window(Tone.Gold, Str.TOURNAMENT_RESULTS, null,
            Kit.Inset(TournamentLeaderboard.Create(out m_leaderboard).Grow()).Pad(6).Tall(1180),
            Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue")).As(out m_titleText))
        .Named(nameof(TournamentResultsPopup)).With(this);

    public void Init(string tournamentId, int difficulty, Stage stage)
    {
        isFinalStage = stage == Stage.Final;
        if (isFinalStage)
            m_titleText.Text = Strings.Get(Str.TOURNAMENT_RESULTS);
        int rewardsIndex = Tournaments.Instance.GetTournament(tournamentId)?.rewardsIndex
            ?? Profile.GetTournamentPlayerInfo().rewardsIndex;
        m_leaderboard.Init(null, Stage.Final, rewardsIndex, difficulty, false);
        TrackingMap.Instance.TournamentEndResults(tournamentId);
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        var result = Profile.WasNewTournamentEnrolledFirstTime()
            ? Tournaments.Instance.GetTournamentLdbResult()
            : Tournaments.TournamentLdbResult.Unchanged;
        if (result == Tournaments.TournamentLdbResult.Unchanged)
            Tournaments.Instance.ShowTournamentResults();
        else
            Layers.CreatePopup<NewTournamentTierPopup>(Layers.Popup.MM_TournamentPromotion, NewTournamentTierPopup.Path)
                ?.Init(result == Tournaments.TournamentLdbResult.Promoted);

        MarkZones(m_leaderboard.GetContent().GetAllInChildren<TournamentPlayerItem>(), Tournaments.Instance.m_RealCompetitors);
        RankScore.Report(RankName, Report(result));
        Close();
    }

    /// <summary>Each online competitor's record takes the zone of its row: 1 up, 0 stays, -1 down.</summary>
    internal static void MarkZones(IEnumerable<TournamentPlayerItem> rows, IEnumerable<JObject> competitors)
    {
        foreach (var row in rows)
        {
            int? promote = row.GetStatus() switch
            {
                TournamentPlayerItem.LeaderboardItemStatus.Promotion => 1,
                TournamentPlayerItem.LeaderboardItemStatus.SameTier => 0,
                TournamentPlayerItem.LeaderboardItemStatus.Demotion => -1,
                _ => null,
            };
            if (promote is null)
                continue;
            foreach (var record in competitors.Where(record => record["playerId"] is JValue { Type: JTokenType.String } id
                         && (string?)id == row.GetId()))
                record["promote"] = promote;
        }
    }

    /// <summary>
    /// The report of the stage's end. The server takes only the sender's own record from it, so the player's own outcome
    /// goes last, under the player's id; the competitors' records are kept for the board's history.
    /// </summary>
    internal static JObject Report(Tournaments.TournamentLdbResult result)
    {
        var promoteInfo = new JArray(Tournaments.Instance.m_RealCompetitors.Select(record => record.DeepClone()));
        promoteInfo.Add(new JObject
        {
            ["promote"] = result switch
            {
                Tournaments.TournamentLdbResult.Promoted => 1,
                Tournaments.TournamentLdbResult.Demoted => -1,
                _ => 0,
            },
            ["playerId"] = QYSdkMgr.getInstance().roleInfo.roleId ?? "",
        });
        return new JObject
        {
            ["branch"] = $"{Profile.GetTournamentTier()}",
            ["startTime"] = $"{Profile.GetTournamentPlayerInfo().startTime}",
            ["rankName"] = RankName,
            ["promoteInfo"] = promoteInfo,
            ["platform"] = QYSdkMgr.getInstance().GetPlatform(),
        };
    }
}
