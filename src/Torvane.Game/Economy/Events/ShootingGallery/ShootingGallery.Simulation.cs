/*
 * Plays 1000 whole runs with the game's own drawing code and writes each card's share, by wave and
 * overall, as comma-separated text. It uses the live gallery, so a run in progress is lost, while
 * the isSimulation flag keeps Continue and Fail from touching the stored prizes. Draws still
 * consult the profile, so the odds are those of the current player.
 */
using System.Globalization;

namespace Torvane.Economy;

public partial class ShootingGallery
{
    const int SIMULATED_RUNS = 1000;
    const string SIMULATION_FILE = "ShootingGallerySimulation.csv";

    /// <summary>Estimates the odds of every card by playing whole runs, and writes them to the data folder.</summary>
    public void Debug_Simulation()
    {
        GameDebug.LogWarning("Shooting Gallery Simulation, wait for it...");
        // ToLookup plays every run at once, so the Reset below cannot disturb a run that is still
        // being enumerated.
        var picks =
            Enumerable.Range(0, SIMULATED_RUNS).SelectMany(_ => SimulateRun()).ToLookup(pick => pick.Wave, pick => pick.Card);
        Reset();

        // Each run wins exactly one card per wave, so the card shares add up to 100% and
        // malfunctions come on top.
        var waves = picks.Select(wave => $"Wave_{wave.Key + 1:00}\n"
            + Shares(wave.CountBy(card => card).OrderBy(tally => tally.Key, StringComparer.Ordinal), SIMULATED_RUNS, "0.00"));
        var overall = picks.SelectMany(wave => wave).CountBy(card => card).OrderByDescending(tally => tally.Value);
        DataFolder.WriteText(SIMULATION_FILE,
            $"{string.Concat(waves)}\n\nOVERALL,{new string('#', 50)}\n"
            + Shares(overall, GetWavesCount() * SIMULATED_RUNS, "0.000"));
        GameDebug.LogWarning($"Shooting Gallery simulation is ended! Path: {SIMULATION_FILE}");
    }

    static string Shares(IEnumerable<KeyValuePair<string, int>> tallies, int total, string format) => string.Concat(
        tallies.Select(
            tally => $",{tally.Key},{(tally.Value * 100f / total).ToString(format, CultureInfo.InvariantCulture)}%\n"));

    IEnumerable<(int Wave, string Card)> SimulateRun()
    {
        Reset();
        while (m_currentWave < GetWavesCount())
        {
            if (GetCurrentRewards(0)[0] is { } card)
            {
                yield return (m_currentWave, card.ToString());
                Continue(isSimulation: true);
            }
            else
            {
                // Fail comes before the yield so that the label includes this malfunction. It
                // leaves the cards on the table, and the next pass wins the same wave.
                Fail(isSimulation: true);
                yield return (m_currentWave, $"___FAIL___[{m_failsCount:00}]");
            }
        }
    }
}
