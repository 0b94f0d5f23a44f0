/*
 * Keeps the player's tournament standing: tickets, current tier, the best tier of the season and
 * overall, and which tier rewards were collected. Climbing a tier raises both bests where it
 * passes them, dropping one leaves them alone, and being placed in a tier restarts the season's
 * best from there. The methods change the profile in memory and leave SaveJson to the caller.
 * Tiers count from 0, and their number comes from Tournaments.Instance, which must be available
 * before a tier is raised or set.
 */
namespace Torvane.Economy;

public partial class PlayerProfile
{
    Tournaments.TournamentPlayerInfo m_tournamentPlayerInfo = new();
    int m_tournamentCounter;
    long m_tournamentCheatTime;
    int m_tournamentTickets;
    int m_tournamentTier;
    int m_tournamentSeasonMaxTierReached;
    int m_tournamentMaxTierReached;
    /// <summary>
    /// Moves together with m_tournamentMaxTierReached, in SetTournamentMaxTierReached.
    /// </summary>
    long m_tournamentMaxTierReachedTime;
    List<bool> m_tournamentTierRewardsCollected = [];
    string m_lastTournamentSeasonIdentifier = "";
    bool m_tournamentEnrolledFirstTime;
    bool m_newTournamentEnrolledFirstTime;

    /// <summary>Edited in place; <see cref="UpdateTournamentPlayerInfo"/> then counts the change.</summary>
    public Tournaments.TournamentPlayerInfo GetTournamentPlayerInfo() => m_tournamentPlayerInfo;
    public void UpdateTournamentPlayerInfo() => MarkChanged();
    /// <summary>
    /// Compares before it counts, so reporting the same rank again is no change, whereas
    /// UpdateTournamentPlayerInfo counts one on each call.
    /// </summary>
    public void SetTournamentPlayerRank(int rank) => Change(ref m_tournamentPlayerInfo.rank, rank);
    public string GetTournamentTrackingId() => m_tournamentPlayerInfo.tournamentId;

    public int GetTournamentCounter() => m_tournamentCounter;
    public void SetTournamentCounter(int counter) => Store(ref m_tournamentCounter, counter);
    public void IncTournamentCounter() => Increase(ref m_tournamentCounter);

    public long GetTournamentCheatTime() => m_tournamentCheatTime;
    public void SetTournamentCheatTime(long time) => Store(ref m_tournamentCheatTime, time);

    public int GetTournamentTickets() => m_tournamentTickets;
    public void SetTournamentTickets(int value) => Change(ref m_tournamentTickets, value);
    public void ResetTournamentTickets() => SetTournamentTickets(0);
    public void AddTournamentTickets(int amount) => Deposit(ref m_tournamentTickets, amount, "AddTournamentTicketsFree");

    /// <summary>Returns how many were removed.</summary>
    public int RemTournamentTickets(int amount)
    {
        // A refused amount removes nothing, so a negative one cannot add tickets.
        if (!RequirePositive(amount, nameof(RemTournamentTickets)))
            return 0;

        // Takes what is there when the request is too large: asking for 5 with 3 tickets logs an
        // error, removes 3 and returns 3. Callers must go by the returned number, not by what they
        // asked for.
        int removed = Math.Min(amount, m_tournamentTickets);
        if (removed < amount)
            GameDebug.LogError("RemTournamentTickets: amount exceeds tickets!");
        Increase(ref m_tournamentTickets, -removed);
        return removed;
    }

    public bool WasOldTournamentEnrolledFirstTime() => m_tournamentEnrolledFirstTime;
    public void SetTournamentEnrolledFirstTime() => Change(ref m_tournamentEnrolledFirstTime, true);

    public bool WasNewTournamentEnrolledFirstTime() => m_newTournamentEnrolledFirstTime;
    public void SetNewTournamentEnrolledFirstTime() => Change(ref m_newTournamentEnrolledFirstTime, true);

    public int GetTournamentTier() => m_tournamentTier;
    /// <summary>
    /// Judged by the tier alone, so a player who has dropped back to tier 0 counts as well.
    /// </summary>
    public bool IsInFirstTournament() => m_tournamentTier == 0;

    public void IncTournamentTier()
    {
        // The top tier is the count less one: with 5 tiers, a player in tier 4 stays there and the
        // bests are not touched.
        if (m_tournamentTier >= Tournaments.Instance.GetTiersCount() - 1)
            return;

        Increase(ref m_tournamentTier);
        // The maximum keeps a best that was reached before a drop: climbing from 2 to 3 with a
        // best of 4 leaves it at 4.
        SetTournamentSeasonMaxTierReached(Math.Max(m_tournamentSeasonMaxTierReached, m_tournamentTier));
        SetTournamentMaxTierReached(Math.Max(m_tournamentMaxTierReached, m_tournamentTier));
    }

    /// <summary>
    /// Stops at tier 0, where a further drop changes nothing.
    /// </summary>
    public void DecTournamentTier() => Change(ref m_tournamentTier, Math.Max(0, m_tournamentTier - 1));

    /// <summary>Places the player in a tier, from which the season's best starts too.</summary>
    public void SetTournamentTier(int value)
    {
        int tiers = Tournaments.Instance.GetTiersCount();
        if (value < 0 || value >= tiers)
        {
            GameDebug.LogError($"New tournament tier: {value} outside possible values: 0 - {tiers}");
            return;
        }

        // Overwritten even when it was higher: a season's best of 4 becomes 2 for a player placed
        // in tier 2. The Store that follows counts the change for both fields.
        m_tournamentSeasonMaxTierReached = value;
        Store(ref m_tournamentTier, value);
    }

    public int GetTournamentSeasonMaxTierReached() => m_tournamentSeasonMaxTierReached;
    public void SetTournamentSeasonMaxTierReached(int newTier) => Change(ref m_tournamentSeasonMaxTierReached, newTier);

    public int GetTournamentMaxTierReached() => m_tournamentMaxTierReached;
    public long GetTournamentMaxTierReachedTime() => m_tournamentMaxTierReachedTime;

    public void SetTournamentMaxTierReached(int newTier)
    {
        // The time moves only with a different tier, so reaching the best tier again keeps its
        // first time. A lower tier would be accepted here; IncTournamentTier guards against that
        // with its maximum.
        if (Change(ref m_tournamentMaxTierReached, newTier))
            m_tournamentMaxTierReachedTime = Now;
    }

    /// <summary>
    /// Replaces the list with one uncollected entry for each tier, which also makes those tiers
    /// known to WasTournamentTierRewardCollected.
    /// </summary>
    public void ResetTournamentTierRewardsCollected(int tiersCount) =>
        Store(ref m_tournamentTierRewardsCollected, Padded<bool>([], tiersCount));

    /// <summary>An unknown tier counts as collected, so that nothing is given for it.</summary>
    public bool WasTournamentTierRewardCollected(int tier)
    {
        // Until the list has been filled, even tier 0 is unknown: it logs an error and reads as
        // collected.
        if (HasIndex(m_tournamentTierRewardsCollected, tier))
            return m_tournamentTierRewardsCollected[tier];

        GameDebug.LogError($"Tier {tier} is outside known number of tiers");
        return true;
    }

    public void SetTournamentTierRewardCollected(int tier)
    {
        // A negative tier is ignored. The list grows to reach the tier, and the entries added on
        // the way are uncollected: tier 3 on a list of 2 makes it 4 long, and tier 2 then reads as
        // not collected instead of unknown.
        if (tier >= 0)
            Store(ref Entry(Padded(m_tournamentTierRewardsCollected, tier + 1), tier), true);
    }

    public string GetLastTournamentSeasonIdentifier() => m_lastTournamentSeasonIdentifier;
    public void SetLastTournamentSeasonIdentifier(string identifier) => Store(ref m_lastTournamentSeasonIdentifier, identifier);
}
