using System.Diagnostics;
using System.Text.Json;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// A duel is won, and the game dies a moment after the frame that shows the win, each run at a later moment from 0 to 50 ms.
/// Whatever the moment, the win is there after the restart, with its trophies and coins, and is counted once.
/// </summary>
static class WonDuelKeptJourney
{
    const int Kills = 30;

    /// <summary>Real milliseconds after the frame that shows the win over which the kills are spread.</summary>
    const double LatestKill = 50;

    const string ShownFile = "winner-shown", BeforeKey = "before", KeptKey = "kept";

    static PlayerProfile Profile => PlayerProfile.Instance;

    static Online.ProfileManager Storage => Online.OnlineManager.Instance.ProfileManager;

    [Journey("won-duel-kept")]
    static Story Play()
    {
        var story = new Story(player => WinAndDie(player, 0));
        for (int kill = 1; kill < Kills; kill++)
        {
            int moment = kill;
            story.Restart(player => WinAndDie(player, moment));
        }
        return story.Restart(CountTheKills);
    }

    /// <summary>What a duel changes in the profile.</summary>
    sealed record Standing(int Wins, int Losses, int Trophies, long Coins)
    {
        public static Standing Now => new(Profile.GetTotalWins(), Profile.GetTotalFails(), Profile.GetTrophies(),
            Profile.GetSoftCurrency());
    }

    static async Task WinAndDie(Player player, int kill)
    {
        if (kill == 0)
            await player.Start(Profiles.PastTheTutorials);
        else
            await player.Start();
        FindTheLastDuel(player);
        await player.Until(() => !Storage.HasUnsavedChanges, seconds: 30f, "the start's upload to be stored");
        await player.GoHome();
        File.Delete(ShownPath(player));
        player.Remember(BeforeKey, Standing.Now);

        await Matches.Launch(player);
        GameManager.Current.EndRoundCheat(ActorType.Player, sendMessage: false);
        await player.Until(() => GameManager.Current.state != GameState.Turn);
        await Matches.UntilATurn(player);

        // The frame that hands the match to its end screen books the win and shows it. From the end of that frame on, a
        // kill must find it kept; what is remembered is the killer thread's to write from then on.
        var moment = TimeSpan.FromMilliseconds(LatestKill * kill / (Kills - 1));
        void KillOnceShown()
        {
            if (!Layers.IsPopupActive(Layers.Popup.IM_EndScreen))
                return;
            Stage.FrameEnding -= KillOnceShown;
            File.WriteAllText(ShownPath(player), JsonSerializer.Serialize(Standing.Now));
            var shown = Stopwatch.StartNew();
            new Thread(() =>
            {
                while (shown.Elapsed < moment)
                    Thread.Sleep(moment - shown.Elapsed > TimeSpan.FromMilliseconds(2) ? 1 : 0);
                player.Crash();
            })
            { IsBackground = true, Priority = ThreadPriority.Highest }.Start();
        }
        Stage.FrameEnding += KillOnceShown;
        GameManager.Current.EndRoundCheat(ActorType.Player, sendMessage: false);
        await player.Wait(30f);
        throw new StuckException($"The game was not killed {moment.TotalMilliseconds:F0} ms after the win was shown.");
    }

    /// <summary>What the last run's kill left: the win shown, once, with its trophies and coins.</summary>
    static void FindTheLastDuel(Player player)
    {
        if (!player.Remembers(BeforeKey))
            return;

        var (before, now) = (player.Recall<Standing>(BeforeKey), Standing.Now);
        var won = JsonSerializer.Deserialize<Standing>(File.ReadAllText(ShownPath(player)));
        player.Expect(won is not null && won.Wins == before.Wins + 1 && won.Losses == before.Losses,
            $"the win shown ({won}) to follow the standing before the duel ({before})");
        player.Expect(now, won);
        Tally(player, KeptKey);
        Console.WriteLine($"       {now}");
    }

    static async Task CountTheKills(Player player)
    {
        await player.Start();
        FindTheLastDuel(player);
        Console.WriteLine($"       each of {Kills} kills, 0 to {LatestKill} ms after the win was shown, kept it");
        player.Expect(Count(player, KeptKey), Kills);
    }

    static void Tally(Player player, string key) => player.Remember(key, Count(player, key) + 1);

    static int Count(Player player, string key) => player.Remembers(key) ? player.Recall<int>(key) : 0;

    static string ShownPath(Player player) => Path.Combine(player.DataFolder, ShownFile);
}
