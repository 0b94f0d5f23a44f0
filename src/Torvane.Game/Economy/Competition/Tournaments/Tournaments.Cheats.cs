/*
 * Wipes the tournament state, or books, scores and settles a match in one call without spending an
 * entry or a ticket.
 */
namespace Torvane.Economy;

// What the debug panel does to a tournament.
public sealed partial class Tournaments
{
    public void ResetTournament()
    {
        m_tournaments.Clear();
        DropLeaderboard();
        // The old list is now empty, so lookups have to go to the live events' list, which this
        // version selects.
        m_configVersion = TOURNAMENT_CONFIG_VERSION_NEW;
        Profile.SetTournamentCheatTime(0);
    }

    public void CheatResetTournament()
    {
        ResetTournament();
        ResetPlayerInfo();
    }

    public void CheatsPlayMatch(bool win, bool submitScore, bool updateLeaderboard)
    {
        StartMatch();
        var (points, balance) = GenerateMatchScore(win ? 100 : 0, botType: 0);
        EndMatch(points, balance, submitScore);
        if (updateLeaderboard)
            leaderboard?.UpdatePlayer();
    }

    public void CheatsResetMatches() => ClearMatches();
}
