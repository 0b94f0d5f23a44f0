/*
 * Plays matches on one arena through to their endings and compares the profile with a forecast
 * made before each launch. PlayEveryEnding runs two wins, a loss, a practice match and a forfeit;
 * Launch starts a match, Decide settles its rounds and Leave walks out through the result screens
 * and checks the forecast. The forfeit leaves by the pause menu instead. Its holdings are
 * remembered, and after a restart the profile must still show them.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>What each way out of an arena match does to the profile. The debug tools decide the rounds.</summary>
static class MatchResultsJourney
{
    const int Arena = 0;

    /// <summary>
    /// As a record struct it compares by value, so one Expect checks coins, trophies, wins and
    /// losses together.
    /// </summary>
    readonly record struct Holdings(long Coins, int Trophies, int Wins, int Losses)
    {
        public static Holdings Now =>
            new(Profile.GetSoftCurrency(), Profile.GetTrophies(), Profile.GetWins(Arena), Profile.GetFails(Arena));

        public Holdings Plus(int coins = 0, int trophies = 0, int wins = 0, int losses = 0) =>
            new(Coins + coins, Trophies + trophies, Wins + wins, Losses + losses);
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Forecasts are worked out from the arena's own fee, prize and trophies, so they follow a
    /// change to those figures.
    /// </summary>
    static Armory.ArenaInfo Rules => Armory.Instance.GetArena(Arena);

    static GameManager Match => GameManager.Current;

    [Journey("match-results")]
    static Story Play() => new Story(PlayEveryEnding).Restart(async player =>
    {
        await player.Start();
        player.Expect(Holdings.Now, player.Recall<Holdings>("holdings"));
    });

    static async Task PlayEveryEnding(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.AddSoftCurrency(1000);
            profile.AddTrophies(Arena, 5);
        });

        foreach (bool skips in new[] { false, true })
        {
            // Taken before Launch, so the entry fee is part of the sum: with a fee of 50 and a
            // prize of 100, coins must end 50 higher.
            var won = Holdings.Now.Plus(Rules.prize - Rules.entry_fee, Rules.win_trophies, wins: 1);
            await Launch(player);
            // One round each and then a decider makes three rounds, hence the three score rows
            // expected below.
            await Decide(player, ActorType.Player, ActorType.Opponent, ActorType.Player);
            player.Expect(Layers.GetPopup(Layers.Popup.IM_EndScreen)!.GetAllInChildren<ScoreRow>().Count, 3);
            await Leave(player, skips, won, explains: !skips);
        }

        var consoled = Holdings.Now.Plus(trophies: -Rules.lose_trophies, losses: 1);
        await Launch(player);
        // The perk has to be equipped after Launch, which clears such perks. With it the forecast
        // for this loss leaves coins unchanged, whereas the forfeit below loses the entry fee.
        Profile.EquipIngameCollectiblePerk(new() { Type = Perks.Type.MultipliedBonusSC });
        await Decide(player, ActorType.Opponent, ActorType.Opponent);
        await Leave(player, skips: true, consoled);

        var unchanged = Holdings.Now;
        await Launch(player, isPractice: true);
        await Decide(player, ActorType.Player, ActorType.Player);
        await Leave(player, skips: false, unchanged);

        var forfeited = Holdings.Now.Plus(-Rules.entry_fee, -Rules.lose_trophies, losses: 1);
        await Launch(player);
        await player.Tap("PauseButton");
        await player.Tap(Str.QUIT);
        await player.Tap(Str.YES);
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Holdings.Now, forfeited);
        player.Remember("holdings", forfeited);
        await player.Wait(6);
    }

    static Task Launch(Player player, bool isPractice = false)
    {
        Profile.ClearIngameCollectiblePerks();
        return Matches.Launch(player, isPractice);
    }

    static async Task Decide(Player player, params ActorType[] roundWinners)
    {
        foreach (var winner in roundWinners)
        {
            await Matches.UntilATurn(player);
            Match.EndRoundCheat(winner, sendMessage: false);
            // Waiting for the turn to end keeps the next pass from taking the same turn for a new
            // round.
            await player.Until(() => Match.state != GameState.Turn);
        }

        await player.Sees(Str.WINNER, seconds: 30f);
    }

    /// <param name="explains">Whether a tap on the prizes' coins row is tried, and must open the coins' popup.</param>
    static async Task Leave(Player player, bool skips, Holdings expected, bool explains = false)
    {
        bool explained = false;
        while (Loadout.isValid)
        {
            // The match can be torn down while this waits, so an invalid loadout also ends the
            // wait. Skip counts only when skipping is asked for; otherwise the screens must run on
            // to Continue by themselves.
            await player.Until(
                () => !Loadout.isValid || player.CanSee("Continue") || (skips && player.CanSee("Skip")), seconds: 30f);
            if (player.CanSee("Continue"))
            {
                await player.Shot("result");
                // A prize's row tells more of it.
                if (explains && !explained && player.CanTap(Str.COINS))
                {
                    await player.Tap(Str.COINS);
                    await player.Sees(Target.Of<CoinsInfoPopup>());
                    await player.Tap("Close", on: Target.Of<CoinsInfoPopup>());
                    await player.Until(() => !player.CanSee(Target.Of<CoinsInfoPopup>()), what: "the coins' popup to close");
                    explained = true;
                }
                await player.Tap("Continue");
            }
            else
                await player.TapAt(Screen.Size * new Vector2(0.5f, 0.97f));
        }

        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Holdings.Now, expected);
        // Fails when the explanation was asked for but the coins row could never be tapped, which
        // the loop alone would pass over.
        player.Expect(explained || !explains, "the coins' row to tell of them");
    }
}
