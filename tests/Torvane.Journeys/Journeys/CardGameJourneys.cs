using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.Tabs;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>
/// The card game from the events tab: a win adds a point, a loss costs a life, and the last life lost is offered back.
/// </summary>
static class CardGameJourneys
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    static BlackjackTLEManager.BlackjackPlayerInfo Track => Profile.GetBlackjackPlayerInfo(Manager.IsPremium);

    static readonly Target Screen = Target.Of<BlackjackTLEInterface>();

    [Journey("card-game-menu")]
    static async Task Menu(Player player)
    {
        await CardGameGallery.Joined(player);
        await OpenCardGame(player);
        await player.Sees(Screen);
        await player.Shot("card-game");

        int score = Track.score, lives = Track.lives;
        await PlayAMatch(player, ActorType.Player);
        player.Expect(Track.score, score + 1);
        player.Expect(Track.lives, lives);

        // The last life goes in a lost match, and the screen offers it back at once.
        Manager.CheatAddLives(1 - Track.lives, Manager.IsPremium);
        await PlayAMatch(player, ActorType.Opponent);
        player.Expect(Track.score, score + 1);
        player.Expect(Track.lives, 0);
        if (Templates.Find(BlackjackLastChancePopup.Path) is null)
        {
            await player.Sees("RetryGroup", on: Screen);
            return;
        }
        var lastChance = Target.Of<BlackjackLastChancePopup>();
        await player.Sees(lastChance);
        await player.Shot("card-game-last-chance");
        long tokens = Profile.GetHardCurrency();
        int fee = Manager.GetAddLifeFee(Manager.IsPremium);
        await player.Tap(Str.CONTINUE, on: lastChance);
        await player.SeesNo(lastChance);
        player.Expect(Track.lives, 1);
        player.Expect(Profile.GetHardCurrency(), tokens - fee);
        await player.Sees("Play", on: Screen);
    }

    /// <summary>Through the menu's notices, which come one after another, to the events tab and the card game's screen.</summary>
    public static async Task OpenCardGame(Player player)
    {
        // Notices keep coming for a while after the menu opens; the way is clear once two looks in a row find none.
        for (int step = 0, clear = 0; step < 12 && clear < 2; step++)
        {
            await player.DismissPopups();
            // A feature's announcement on the home screen is no popup, and waits for its own button.
            if (player.CanTap(Str.COOL))
                await player.Tap(Str.COOL);
            // A notice may lead to a screen whose back button gives the tab bar back.
            else if (!Layers.HasActivePopups() && !player.CanTap("TabClubs") && player.CanTap(Str.BUTTON_BACK))
                await player.Tap(Str.BUTTON_BACK);
            clear = !Layers.HasActivePopups() && !player.CanSee(Str.COOL) && player.CanTap("TabClubs") ? clear + 1 : 0;
        }
        await player.Tap("TabClubs");
        await player.Tap("Blackjack", on: Target.Of<EventsHubSelection>());
    }

    /// <summary>From the screen's play button to the end of a match that the given side wins, and back to the screen.</summary>
    static async Task PlayAMatch(Player player, ActorType winner)
    {
        // A milestone reached is collected first.
        if (player.CanSee("Claim", on: Screen))
        {
            await player.Tap("Claim", on: Screen);
            await player.DismissPopups();
        }
        await player.Sees("Play", on: Screen);
        await player.Tap("Play", on: Screen);
        var search = Target.Of<BlackjackFindingOpponent>();
        await player.Sees(Str.SEARCHING_OPPONENT, on: search);
        await player.Until(() => Loadout.isValid && Loadout.matchType == MatchType.TLE_Blackjack, seconds: 15,
            "the match to be booked");
        await player.Until(() => GameManager.Get()?.state >= GameState.FocusTarget, seconds: 60, "the arena to load");
        await player.Shot("card-game-arena", after: 1f);
        GameManager.Current.EndRoundCheat(winner, sendMessage: false);
        await ModeJourneys.LeaveTheMatch(player);
        await player.Sees(Screen, seconds: 20);
    }
}
