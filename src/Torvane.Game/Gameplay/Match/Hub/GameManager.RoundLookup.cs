/*
 * Finds round managers in m_rounds by caliber or by type, so that SetupNextRound can make one
 * current through SetRound, which also shrinks that list. Lookups that need a result pass it
 * through Expect, which asserts and then still returns the null. Two of them change state as well:
 * GetCurrentRound moves currentRoundNo past calibers the level lacks, and GetTiebreakerRound marks
 * the tie-break as entered.
 */
using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

// Each lookup gives the first round manager that fits among those not played yet.
public sealed partial class GameManager
{
    public RoundManager? GetRound(Armory.CaliberType caliber, bool checkRoundNotFound)
    {
        // These three types are fetched by lookups of their own, so a match on caliber alone must
        // not pick them as a regular round.
        var round = m_rounds.Find(round => round.CaliberType == caliber
            && round.Type is not (RoundType.TieBreaker or RoundType.SemiAutomaticSurvival or RoundType.HuntingTLE));
        return checkRoundNotFound ? Expect(round, $"Could not find round for caliber {caliber}") : round;
    }

    public RoundManager? GetRound(RoundType type) => FindRound(type, $"Could not find round of type {type}");

    /// <summary>The round of the next caliber. A caliber that the level lacks is skipped, and counts as a round.</summary>
    public RoundManager? GetCurrentRound()
    {
        // Stops at the last caliber even if that is missing too, so the checked lookup below
        // reports it. If only the second of two calibers has a round, currentRoundNo goes from 0
        // to 1 and that round is returned.
        while (currentRoundNo < RoundCalibers.Count - 1 && GetRound(RoundCalibers[currentRoundNo], false) == null)
            currentRoundNo++;
        return GetRound(RoundCalibers[currentRoundNo], true);
    }

    /// <summary>Ties are always broken with a bolt-action rifle.</summary>
    public RoundManager? GetTiebreakerRound(Armory.CaliberType caliber)
    {
        m_hasEnteredTiebreak = true;
        if (Armory.GetWeaponClass(caliber) != Armory.WeaponClass.BoltAction)
            caliber = Armory.CaliberType.BA_ShortRange;
        return Expect(m_rounds.Find(round => IsTieBreaker(round) && round.CaliberType == caliber),
            $"Could not find Tiebreaker round for caliber {caliber}");
    }

    /// <summary>
    /// False for an empty list too, since TrueForAll holds when there is nothing to test.
    /// </summary>
    public bool HasNonTiebreakerRounds() => !m_rounds.TrueForAll(IsTieBreaker);

    public RoundManager? GetBoltActionScoreAttackRound() =>
        FindRound(RoundType.BoltActionScoreAttack, "Could not find BoltActionScoreAttack round!");

    public RoundManager? GetSemiAutoSurvivalRound() =>
        FindRound(RoundType.SemiAutomaticSurvival, "Could not find SemiAutomaticSurvival round!");

    public RoundManager? GetBlackjackRound() => FindRound(RoundType.Blackjack, "Could not find a Blackjack round!");
    public RoundManager? GetHuntingTLERound() => FindRound(RoundType.HuntingTLE, "Could not find a Hunting TLE round!");
    public RoundManager? GetUAMinigameRound() => FindRound(RoundType.UAMinigame, "Could not find a UA Minigame round!");

    static bool IsTieBreaker(RoundManager round) => round.Type == RoundType.TieBreaker;

    RoundManager? FindRound(RoundType type, string complaint) => Expect(m_rounds.Find(round => round.Type == type), complaint);

    static RoundManager? Expect(RoundManager? round, string complaint)
    {
        GameDebug.Assert(round != null, complaint);
        return round;
    }
}
