using Torvane.Managers.Gameplay;

namespace Torvane.Economy;

/// <summary>
/// Undoes the booking of a match's launch, kept at once, for a duel that nobody could finish because its server has gone.
/// What the match used up as it was played stays used.
/// </summary>
[Settlement]
public static class LaunchRefund
{
    /// <returns>Whether an arena match's trophies and entry came back; after an event or practice, false.</returns>
    public static bool GiveBack()
    {
        if (!Loadout.isValid)
            return false;
        switch (Loadout.matchType)
        {
            case MatchType.Progression when !Loadout.isExercise:
                PlayerProfile.Instance.CancelArenaMatch(
                    Loadout.arenaId, Loadout.myFailTrophies, Loadout.myPassMatch, Loadout.myEntryFee);

                // Settled, so that leaving counts as no forfeit either.
                Loadout.isValid = false;
                return true;
            case MatchType.Tournament:
                Tournaments.Instance.CancelMatch();
                break;
            case MatchType.TLE_Blackjack:
                BlackjackTLEManager.Instance.CancelMatch();
                break;
        }
        return false;
    }
}
