using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The final standings of an ended league. It tells the game server which of the league's real players climb, stay or drop,
/// and lets the player go on, and so collect the prizes and start the next league, only once the server has taken the report.
/// A report that fails can be sent again.
/// </summary>
public sealed class LeagueResultsPopup() : PopupBehaviour(Layers.Popup.MM_LeagueResults)
{
    public const string Path = "UI/MainMenu/LeagueResultsPopup";

    public enum PromotionType { Promotion, Demotion, Nothing }

    /// <summary>The places that the report names as climbing: fixed, whatever a tier's own rules say.</summary>
    const int LOWEST_TIER_PROMOTED = 30, PROMOTED = 25, LAST_KEPT = 40;

    const string REPORTED_BOARD = "mTournamentPlayerInfo";

    [Wired] Label m_titleText;
    [Wired] ButtonCore m_continueButton;
    [Wired] Widget m_retryGroup;
    [Wired] Label m_statusText;
    [Wired] LeaguePlayersList m_leaguePlayerList;
    bool mIsCanClick;
    bool m_isSending;

    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    public void Init()
    {
        m_titleText.Say(Str.LEAGUE_RESULTS);
        m_continueButton.SetLabel(Strings.Get(Str.CONTINUE));
        m_continueButton.Widget.Active = false;
        m_leaguePlayerList.Init();
        MarkPromotions(Profile.GetLeague(), m_leaguePlayerList.Items.OfType<LeagueScrollableCompetitor>(),
            Leagues.m_RealCompetitors);
        SendReport();
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The outcome that the report gives a place: 1 up, -1 down, 0 neither.</summary>
    internal static int Outcome(int league, int rank) => league == 0
        ? rank <= LOWEST_TIER_PROMOTED ? 1 : 0
        : rank <= PROMOTED ? 1 : rank > LAST_KEPT ? -1 : 0;

    /// <summary>Each real player shown in the standings gets the outcome of their place; the others keep theirs.</summary>
    internal static void MarkPromotions(int league, IEnumerable<LeagueScrollableCompetitor> rows, IReadOnlyList<JObject> real)
    {
        foreach (var row in rows)
        {
            foreach (var competitor in real.Where(competitor => (string?)competitor["playerId"] == row.GetId()))
                competitor["promote"] = Outcome(league, row.GetRank());
        }
    }

    /// <summary>The report's body: its branch and start time are numbers, as the score posts have them.</summary>
    internal static string Report(int league, long startTime, IEnumerable<JObject> real, string platform) =>
        JsonConvert.SerializeObject(new JObject
        {
            ["branch"] = league,
            ["startTime"] = startTime,
            ["rankName"] = "leagueScore",
            ["promoteInfo"] = new JArray(real),
            ["platform"] = platform,
        });

    /// <summary>The player's role id is one segment of the path, escaped as such.</summary>
    internal static string ReportUrl() => QYSdkMgr.PlayerUrl(QYConstanst.GamehotTrophiesRankURL, "/" + REPORTED_BOARD);

    void SendReport()
    {
        m_isSending = true;
        m_retryGroup.Active = false;
        m_statusText.Node.Active = true;
        m_statusText.Say(Str.LEAGUE_SENDING_RESULTS);
        string body =
            Report(Profile.GetLeague(), Leagues.GetStartTime(), Leagues.m_RealCompetitors, QYSdkMgr.getInstance().platform);
        QYHttpUtil.GetInstance().Post(ReportUrl(), body, OnReply);
    }

    void OnReply(QYCallbackResult result, string reply)
    {
        if (!this.IsAlive())
            return;
        m_isSending = false;
        if (result == QYCallbackResult.SUCCESS)
        {
            GameDebug.Log("success：" + reply);
            mIsCanClick = IsAccepted(reply);
        }
        if (mIsCanClick)
            return;
        m_statusText.Say(Str.LEAGUE_REPORT_FAILED);
        m_retryGroup.Active = true;
    }

    internal static bool IsAccepted(string reply)
    {
        try
        {
            return JToken.Parse(reply) is JObject { } answer && answer["code"] is { Type: JTokenType.Integer } code
                && (long)code == 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public void RetryButton()
    {
        if (m_isSending)
            return;
        UiSound.Play(UiSound.Button);
        SendReport();
    }

    /// <summary>The prizes are granted here and nowhere else, once the server has the report.</summary>
    public void ContinueButton()
    {
        if (!m_continueButton.Widget.Active)
            return;
        UiSound.Play(UiSound.Button);
        Leagues.GenerateAndAddLeagueRewards();
        Layers.DestroyPopup(Layers.Popup.MM_LeagueResults);
    }

    protected override void OnUpdate()
    {
        if (!mIsCanClick)
            return;
        mIsCanClick = false;
        m_statusText.Node.Active = false;
        m_continueButton.Widget.Active = true;
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
            LeaguePlayersList.Create(out m_leaguePlayerList).Tall(1100),
            Kit.Label(out m_statusText, TextStyle.Body.Wrapping).Wide(860),
            Kit.Button(Str.RETRY, ButtonStyle.Neutral, RetryButton).Named("Retry").As(out m_retryGroup).Hidden(),
            ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue"))
        .With(this);
}
