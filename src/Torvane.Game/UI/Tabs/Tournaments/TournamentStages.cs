using System.Globalization;
using Torvane.Economy;
using Torvane.Online;
using Stage = Torvane.Economy.TournamentStage;

namespace Torvane.UI.Tabs.EventsTab;

/// <summary>
/// Where the tournament stands in time. The bar keeps three markers, as tournaments once had three stages; a tournament is
/// now its final alone, so only the third is filled and the first two stay out of sight.
/// </summary>
public sealed class TournamentStages : WidgetBehaviour
{
    const int MARKERS = 3;
    const int FIRST_FILLED = 2;

    readonly TournamentStage[] m_tournamentStages = new TournamentStage[MARKERS];
    int m_currentStageIndex = int.MinValue;

    public static Widget Create(out TournamentStages stages) => (stages = new TournamentStages()).Layout();

    Widget Layout()
    {
        var row = Kit.Row().Gap(Kit.TightGap).Named(nameof(TournamentStages)).With(this);
        for (int i = 0; i < MARKERS; i++)
            row.Containing(TournamentStage.Create(out m_tournamentStages[i]).Set(marker => marker.Active = i >= FIRST_FILLED));
        return row;
    }

    static Tournaments Manager => Tournaments.Instance;

    protected override void OnShown()
    {
        m_currentStageIndex = Manager.GetTournamentStageIndex(Manager.GetTournamentId());
        Fill();
    }

    protected override void OnUpdate()
    {
        int index = Manager.GetTournamentStageIndex(Manager.GetTournamentId());
        if (index == m_currentStageIndex)
            return;
        m_currentStageIndex = index;
        Fill();
    }

    void Fill()
    {
        for (int i = FIRST_FILLED; i < m_tournamentStages.Length; i++)
        {
            var marker = m_tournamentStages[i];
            marker.Selected = i - FIRST_FILLED == m_currentStageIndex;
            marker.Label = Strings.Get(Str.TOURNAMENT_STAGE_1 + i);
            marker.Date = GetStageText((Stage)(i - FIRST_FILLED), true);
        }
    }

    /// <summary>The stage's dates, as "Nov 6 – 13" in the player's language, or the ended text once it is over.</summary>
    public static string GetStageText(Stage stage, bool showEnded)
    {
        string id = Manager.GetTournamentId();
        long start = Manager.GetStageStartTime(id, stage), end = Manager.GetStageEndTime(id, stage);
        if (end < OnlineTime.Instance.GetTotalSeconds() && showEnded)
            return Strings.Get(Str.TOURNAMENT_ENDED);
        return FormatDates(CTime.GetUtcDateFromSeconds(start), CTime.GetUtcDateFromSeconds(end), Save.Instance.GetGameLanguage());
    }

    internal static string FormatDates(DateTime start, DateTime end, Language language)
    {
        // After a day, a month takes its genitive in the languages that have one: "2–9 мая", "6.–13. Jan.". It is written as
        // the language writes it in a date: in capitals, an abbreviation such as "МАР." or "JANV." reads as an acronym.
        var culture = Strings.CultureOf(language);
        string month = culture.DateTimeFormat.AbbreviatedMonthGenitiveNames[start.Month - 1];
        return Strings.Get(Str.TOURNAMENT_DATES_FORMAT1)
            .Replace("%v2", month)
            .Replace("%v0", start.Day.ToString(CultureInfo.InvariantCulture))
            .Replace("%v1", end.Day.ToString(CultureInfo.InvariantCulture));
    }
}
