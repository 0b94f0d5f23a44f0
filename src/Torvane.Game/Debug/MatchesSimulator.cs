/*
 * Works out what a run of matches would earn and writes it as a report. Simulator shows a button
 * that gives way to the panel, where MatchesSimulator holds one MatchesSimulatorSlot for each
 * arena. Pressing Simulate runs inside the profile's scratch values: the slots' texts become wins
 * and losses, the wins a list of chests, and the chests currency. The list must be filled before
 * OpenChests reads it, and its order matters, because a chest's index is its place in the chest
 * cycle.
 */
using System.Globalization;
using System.Text;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Debugging;

/// <summary>
/// The economy's what-if: for so many matches at such a win rate in each arena, the coins won and lost, the chests that the
/// wins would bring along the chest cycle, and what opening them gives, written as a report into the data folder. It works
/// on a new player's values and leaves the player's own profile as it was.
/// </summary>
public sealed class MatchesSimulator : Behaviour
{
    public const string REPORT = "Simulation/matchesSimulation.csv";

    /// <summary>A chest that the wins would bring.</summary>
    public sealed class ChestData
    {
        /// <summary>
        /// Length is the number of types and not a type itself, so it marks a chest whose type is
        /// not set.
        /// </summary>
        public Gacha.ChestType chestType = Gacha.ChestType.Length;
        /// <summary>
        /// Counted from 0, while the slots' captions count from 1.
        /// </summary>
        public int arenaIdx;
    }

    [Wired] Widget m_slotsContainer;
    [Wired] InputField m_timeInputField;

    readonly List<ChestData> m_chestsData = [];
    readonly List<MatchesSimulatorSlot> m_matchesSimulatorSlots = [];


    public static Widget Create(out MatchesSimulator simulator)
    {
        var made = simulator = new MatchesSimulator();
        return Kit.Column(
                Kit.Row(Kit.Label("Unlock minutes (-1: all)", TextStyle.Small.Colored(Palette.Text)).Grow(),
                    Kit.Input(out made.m_timeInputField, "-1").Wide(240).Named("TimeLimit")),
                Kit.Column().Gap(Kit.TightGap).Named("Slots").As(out made.m_slotsContainer),
                Kit.Button("Simulate", ButtonStyle.Confirm.Small, made.GenerateMatchesSimulation)
                    .Named("GenerateMatchesSimulation"))
            .Gap(Kit.TightGap).With(made);
    }

    protected override void OnCreated()
    {
        m_timeInputField.Text = "-1";
        // Counts from 1 for the caption, so the slot captioned 3 lands at list index 2, which
        // Simulate uses as the arena index.
        for (int arena = 1; arena <= Armory.Instance.GetArenasCount(); arena++)
        {
            MatchesSimulatorSlot.Create(out var slot).Named($"Arena{arena}").Spawn(m_slotsContainer);
            slot.SetArenaNumber(arena);
            m_matchesSimulatorSlots.Add(slot);
        }
    }

    public void GenerateMatchesSimulation() => PlayerProfile.Instance.WithScratchValues(() =>
    {
        // The list outlives a run, so without clearing it a second press would start further along
        // the chest cycle and open the first run's chests again.
        m_chestsData.Clear();
        SaveToFile(Simulate(), REPORT);
    });

    string Simulate()
    {
        var profile = PlayerProfile.Instance;
        var gacha = Gacha.Instance;
        var text = new StringBuilder();
        text.Append("\n#Input\n").Append(m_timeInputField.Text).Append('\n');
        text.Append(' ').AppendJoin("", m_matchesSimulatorSlots.Select(slot => "," + slot.GetArenaName())).Append('\n');
        text.Append("Nr of Games").AppendJoin("", m_matchesSimulatorSlots.Select(slot => "," + slot.GetNrOfGames())).Append('\n');
        text.Append("Win rate").AppendJoin("", m_matchesSimulatorSlots.Select(slot => "," + slot.GetWinRate())).Append('\n');
        text.Append("\n\n#Output\n\n");

        long won = 0, lost = 0;
        int types = (int)Gacha.ChestType.Length;
        var counts = new int[types];
        for (int i = 0; i < m_matchesSimulatorSlots.Count; i++)
        {
            // Parse does not meet text that is no number here, because the slot hands out "0" for
            // it, and 0 games then skip the arena.
            int games = int.Parse(m_matchesSimulatorSlots[i].GetNrOfGames(), CultureInfo.InvariantCulture);
            int rate = int.Parse(m_matchesSimulatorSlots[i].GetWinRate(), CultureInfo.InvariantCulture);
            if (games == 0)
                continue;
            // The tutorial of a played arena is marked done before its chests are drawn, on the
            // scratch values only; an arena with no games leaves its flag alone.
            if (i == 0)
                profile.SetBoltActionTutorialDone(true);
            else if (i == 1)
                profile.SetSemiAutoTutorialDone(true);
            else if (i == 2)
                profile.SetBlackjackTutorialDone(true);
            var arena = Armory.Instance.GetArenaInfo(i)!;
            // Integer division drops the fraction, so 7 games at 50 per cent give 350 / 100 = 3
            // wins, and the other 4 count as losses.
            int wins = games * rate / 100;
            won += (long)arena.prize * wins;
            lost += (long)arena.entry_fee * (games - wins);
            // Below 100 there is not one whole win, so no chest follows. The check comes after the
            // sums because the fees still count: 3 games at 30 per cent give 90, no win and three
            // fees lost.
            if ((long)games * rate < 100)
                continue;
            // Taken before the loop, since the list grows inside it. The cycle runs on from arena
            // to arena: after 4 chests from the first arena, the second arena's first win asks for
            // chest 4.
            int recorded = m_chestsData.Count;
            for (int k = 0; k < wins; k++)
            {
                var type = gacha.GetChestDescription(recorded + k);
                m_chestsData.Add(new ChestData { chestType = type, arenaIdx = i });
                counts[(int)type]++;
            }
        }

        text.Append("Soft Currency Won,Soft Currency Lost,");
        for (int type = 0; type < types; type++)
            text.Append("Chest Type ").Append(((Gacha.ChestType)type).ToString()).Append(',');
        text.Append('\n').Append(won).Append(',').Append(lost).Append(',');
        foreach (int count in counts)
            text.Append(count).Append(',');
        text.Append("\n\n#Chest Rewards\n\n");
        text.Append("Soft Currency Won,Hard Currency Won,Excedent soft currency won");
        foreach (var rarity in (string[])["Common", "Rare", "Epic", "Legendary", "Mythical"])
            text.Append(',').Append(rarity);

        // Opened only now, when the list holds the chests of all arenas, as the time limit runs
        // across them together.
        var (soft, hard) = OpenChests();
        text.Append('\n').Append(soft).Append(',').Append(hard);
        for (int i = 0; i < 5; i++)
            text.Append(",0");
        text.Append("\n\n#Chest Items\n\n");
        return text.ToString();
    }

    /// <summary>
    /// Every chest, or those that fit the unlock minutes in order; a limit that is not a number counts as none.
    /// </summary>
    (long Soft, long Hard) OpenChests()
    {
        var gacha = Gacha.Instance;
        var typed = m_timeInputField.Text;
        int limit = int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int minutes)
            ? minutes
            : -1;
        long soft = 0, hard = 0, total = 0;
        for (int j = 0; j < m_chestsData.Count; j++)
        {
            var chest = m_chestsData[j];
            if (limit >= 0)
            {
                // Added before the chest is opened, and reaching the limit already stops it: with
                // times of 30 and 30 against 60, only the first is opened. The loop ends there, so
                // a shorter chest further on is not tried. A negative limit skips the check.
                total += gacha.GetChestTotalTime(chest.chestType, j, chest.arenaIdx);
                if (total >= limit)
                    break;
            }
            var content = gacha.GetRandomContentFromChest(chest.chestType, chest.arenaIdx);
            soft += content.soft_currency;
            hard += content.hard_currency;
        }
        return (soft, hard);
    }

    /// <summary>Writes the report into the data folder, replacing the last one.</summary>
    public static void SaveToFile(string text, string fileName) => DataFolder.WriteText(fileName, text);

}

/// <summary>One arena's numbers for the simulator: how many matches, and the share won in per cent.</summary>
public sealed class MatchesSimulatorSlot : Behaviour
{
    [Wired] Label m_arenaText;
    [Wired] InputField m_nrOfGames;
    [Wired] InputField m_winRate;

    public static Widget Create(out MatchesSimulatorSlot slot)
    {
        var made = slot = new MatchesSimulatorSlot();
        return Kit.Row(
                Kit.Label(out made.m_arenaText, "Arena %v", TextStyle.Small.Colored(Palette.Text)).Grow(),
                Kit.Input(out made.m_nrOfGames, "0").Wide(200).Named("Games"),
                Kit.Input(out made.m_winRate, "0").Wide(200).Named("WinRate"))
            .Gap(Kit.TightGap).With(made);
    }

    protected override void OnCreated() => m_nrOfGames.Text = m_winRate.Text = "0";

    /// <summary>
    /// Replaces the placeholder in the caption itself, so a second call finds nothing left to
    /// replace.
    /// </summary>
    public void SetArenaNumber(int arenaIdx) => m_arenaText.Text = m_arenaText.Text.Replace("%v", $"{arenaIdx}");

    public string GetArenaName() => m_arenaText.Text;

    public string GetNrOfGames() => VerifyIntString(m_nrOfGames.Text);

    public string GetWinRate() => VerifyIntString(m_winRate.Text);

    /// <summary>The text when it is a whole number; "0" when it is empty or is not one.</summary>
    public static string VerifyIntString(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? text : "0";
}

/// <summary>The simulator's way in: a button that gives its place to the simulator's panel.</summary>
public sealed class Simulator : Behaviour
{
    [Wired] Widget m_button;
    [Wired] Widget m_panel;

    public static Widget Create()
    {
        var made = new Simulator();
        return Kit.Column(
                Kit.Button("Simulate matches", ButtonStyle.Neutral.Small, made.SimulateMatches)
                    .Named("SimulateMatches")
                    .As(out made.m_button),
                MatchesSimulator.Create(out _).As(out made.m_panel))
            .Named("Simulator").With(made);
    }

    /// <summary>
    /// Sets both, so that just one of the two shows, whatever state they were built in.
    /// </summary>
    protected override void OnCreated()
    {
        m_button.Active = true;
        m_panel.Active = false;
    }

    public void SimulateMatches()
    {
        m_button.Active = false;
        m_panel.Active = true;
    }
}
