/*
 * Makes up the result of a match that nobody plays, using the bot table for the balance of the
 * rounds won.
 */
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

public sealed partial class Tournaments
{
    const int RoundsPerMatch = 2;

    /// <summary>Simulates a match in the player's tier. Each round won is a point: 2 is a win, 1 a draw and 0 a loss.</summary>
    public static (int Points, int Balance) GenerateMatchScore(int chanceToWin, int botType)
    {
        int points = Dice.Range(0, 100) < chanceToWin ? RoundsPerMatch : Dice.Range(0, RoundsPerMatch);
        // A draw may have won either round, and the two calibers can score differently, so the
        // round is drawn too. Two points count both rounds from the first, and zero points take
        // none, leaving a balance of 0.
        int firstWon = points == 1 ? Dice.Range(0, RoundsPerMatch) : 0;
        var scores = Instance.m_config.m_botMatchConfig[botType].roundWinScore;
        var rounds = RoundsConfigManager.Get().GetTournamentRandomCaliberTypes(Instance.GetCurrentArenaIndex());
        int balance =
            rounds.Skip(firstWon).Take(points).Sum(caliber => scores[(int)GetRoundTypeForCaliber(caliber)].GetRandomValue());
        return (points, balance);
    }

    /// <summary>
    /// The result indexes roundWinScore, so calibers not listed here score as bolt action.
    /// </summary>
    static RoundType GetRoundTypeForCaliber(CaliberType caliber) => caliber switch
    {
        CaliberType.SA_ShortRange or CaliberType.SA_LongRange => RoundType.SemiAutomaticNew,
        CaliberType.SG_ShortRange => RoundType.Hunting,
        _ => RoundType.BoltAction,
    };
}
