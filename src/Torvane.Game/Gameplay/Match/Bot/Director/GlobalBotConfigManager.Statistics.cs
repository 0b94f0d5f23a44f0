/*
 * Counts matches, the bot's wins and the results that went against the plan, and turns the counts
 * into rates. UpdateEndMatchStats compares the real results with m_winMatch and m_roundsResult, so
 * it must run while that match's plan is still in place. It leaves Played alone: IncPlayedMatches
 * raises that, and the rates read 0 while it is 0.
 */
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.Gameplay.AI;

// A mishap is a match or round that ended otherwise than planned. The rates are percentages of the matches played.
public sealed partial class GlobalBotConfigManager
{
    (int Played, int Won, int Mishaps, int BAMishaps, int SAMishaps) m_matches;

    public float GetWinRate() => RateOf(m_matches.Won);
    public float GetMishapRate() => RateOf(m_matches.Mishaps);
    public float GetBAMishapRate() => RateOf(m_matches.BAMishaps);
    public float GetSAMishapRate() => RateOf(m_matches.SAMishaps);

    public void IncPlayedMatches() => m_matches.Played++;

    public void ResetPlayedMatches() => m_matches = default;

    public void UpdateEndMatchStats(bool playerWon, IReadOnlyList<RoundScore> roundScores)
    {
        if (!playerWon)
            m_matches.Won++;
        // m_winMatch is planned for the bot but playerWon is about the player, so equal values
        // mean a failed plan: true and true is a player's win where the bot was to win.
        if (playerWon == m_winMatch)
            m_matches.Mishaps++;

        // Calibers and planned results pair up by index, and the shorter list ends the loop.
        foreach (var (caliber, planned) in Calibers.Zip(m_roundsResult))
        {
            // A caliber without a score is skipped, not counted as a mishap.
            if (roundScores.FirstOrDefault(score => score.Caliber == caliber) is not { } score
                || ResultOf(score.Winner) == planned)
                continue;
            if (GetWeaponClass(caliber) == WeaponClass.BoltAction)
                m_matches.BAMishaps++;
            else if (GetWeaponClass(caliber) == WeaponClass.SemiAuto)
                m_matches.SAMishaps++;
        }
    }

    static Result ResultOf(ActorType winner) => winner switch
    {
        ActorType.Opponent => Result.Win,
        ActorType.Player => Result.Lose,
        _ => Result.Draw,
    };

    float RateOf(int count) => m_matches.Played == 0 ? 0f : count * 100f / m_matches.Played;
}
