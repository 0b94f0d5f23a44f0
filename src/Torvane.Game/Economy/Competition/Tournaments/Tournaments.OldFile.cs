/*
 * Keeps the tournaments of the binary save alive beside those of the live events. Touch loads them
 * and chooses the old version when there are any, and that version makes every lookup by id use
 * this list. RetireOldTournaments then runs on each refresh, switches to the new version once the
 * player has nothing left to settle, and deletes the file.
 */
namespace Torvane.Economy;

// The tournaments of the earlier system came from a file. It stays in use until the player has settled the one they are in.
public sealed partial class Tournaments
{
    public const string TOURNAMENT_SAVE_FILE = "Tournament.bin";
    public const int TOURNAMENT_FILE_VERSION = 8;

    const int TOURNAMENT_CONFIG_VERSION_OLD = 1;
    const int TOURNAMENT_CONFIG_VERSION_NEW = 2;
    const int DEFAULT_STAGE_DURATION = DAYS_IN_A_WEEK * SecondsPerDay;

    static readonly StateFile s_oldFile = new(TOURNAMENT_SAVE_FILE, TOURNAMENT_FILE_VERSION);

    readonly List<TournamentInfo> m_tournaments = [];
    int m_configVersion = TOURNAMENT_CONFIG_VERSION_OLD;
    int tournamentID_deprecated;
    int tournamentCounter_deprecated;

    /// <summary>
    /// LoadTournaments reads these values back in the same order, so the two must change together.
    /// End time and duration are not written, because loading works them out from the start.
    /// </summary>
    public bool SaveTournaments() => s_oldFile.Write(writer =>
    {
        writer.Write(tournamentID_deprecated);
        writer.Write(tournamentCounter_deprecated);
        writer.Write(m_tournaments.Count);
        foreach (var tournament in m_tournaments)
        {
            writer.Write(tournament.id);
            writer.Write(tournament.trackingId_deprecated);
            writer.Write(tournament.startTime);
        }
    });

    bool LoadTournaments() => s_oldFile.Read(reader =>
    {
        tournamentID_deprecated = reader.ReadInt32();
        tournamentCounter_deprecated = reader.ReadInt32();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var tournament = new TournamentInfo
            {
                id = reader.ReadString(),
                trackingId_deprecated = reader.ReadInt32(),
                startTime = reader.ReadInt64(),
                duration = [DEFAULT_STAGE_DURATION],
            };
            // Checked before the entry is added, so a start below 0 or above 4,294,967,295 seconds
            // never reaches the list.
            if (tournament.startTime is < 0 or > uint.MaxValue)
                throw new InvalidDataException($"{tournament.startTime} is no start time.");

            // Old tournaments last one week: 7 * 86,400 = 604,800 seconds.
            tournament.endTime = tournament.startTime + DEFAULT_STAGE_DURATION;
            m_tournaments.Add(tournament);
        }
        return true;
    });

    void RetireOldTournaments()
    {
        if (m_configVersion == TOURNAMENT_CONFIG_VERSION_OLD)
        {
            string id = GetTournamentId();
            // An empty id counts as not joined, so having no current tournament also ends the old
            // version. A joined one holds it until it has ended and its reward is claimed.
            if (!IsTournamentJoined(id) || (IsTournamentEnded(id) && !CanClaimRewards(id)))
                m_configVersion = TOURNAMENT_CONFIG_VERSION_NEW;

            // Only a zero counter is filled from the file, so a count already in the profile is
            // not overwritten.
            if (Profile.GetTournamentCounter() == 0)
            {
                Profile.SetTournamentCounter(tournamentCounter_deprecated);
                Profile.SaveJson();
            }
        }

        if (m_configVersion == TOURNAMENT_CONFIG_VERSION_NEW)
            s_oldFile.Delete();
    }
}
