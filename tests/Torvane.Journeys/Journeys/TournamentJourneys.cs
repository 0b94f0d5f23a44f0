using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.Tabs;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>The weekly tournament from the events tab: a match against the bot, its standings, and the end of the week.</summary>
static class TournamentJourneys
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static Tournaments Manager => Tournaments.Instance;

    static Tournaments.TournamentPlayerInfo Info => Profile.GetTournamentPlayerInfo();

    static readonly Target Screen = Target.Of<EventsInterface>();

    public static async Task OpenTournament(Player player)
    {
        await player.DismissPopups();
        // A notice of the tournament may have led there already.
        if (player.CanSee(Screen))
            return;
        await player.Tap("TabClubs");
        await player.Tap("Tournament", on: Target.Of<EventsHubSelection>());
        await player.Sees(Screen);
        await player.DismissPopups();
    }

    static List<string> Opponents() => Manager.GetLeaderboard()?.entries.Where(entry => !entry.IsPlayer())
        .Select(entry => entry.displayName).Order(StringComparer.Ordinal).ToList() ?? [];

    [Journey("tournament-menu")]
    static Story Menu() => new Story(async player =>
    {
        await TournamentGallery.Joined(player);
        await OpenTournament(player);
        await player.Sees(Str.TOURNAMENTS_PLAY_MATCH_FOR_LEADERBOARD, on: Screen);
        await player.Shot("tournament-before-a-match");
        int entries = Info.entries;
        player.Expect(entries > 0, "a free entry to play");

        await player.Tap("Play", on: Screen);
        var search = Target.Of<TournamentFindingOpponent>();
        await player.Sees(Str.SEARCHING_OPPONENT, on: search);
        float searched = Clock.UnscaledNow;
        await player.SeesNo(Str.SEARCHING_OPPONENT, on: search);
        float found = Clock.UnscaledNow - searched;
        player.Expect(found is > 1.2f and < 2.6f, $"the bot to appear after 1.5 s, not {found:0.0} s");
        await player.Shot("tournament-opponent");
        await player.Sees(Strings.Format(Str.GAME_STARTS_IN, 4), on: search, seconds: 10);
        float counted = Clock.UnscaledNow;
        await player.Until(() => Loadout.isValid && Loadout.matchType == MatchType.Tournament, seconds: 15,
            "the match to be booked");
        float countdown = Clock.UnscaledNow - counted;
        player.Expect(countdown is > 3.5f and < 5.5f, $"the countdown to run its five seconds, not {countdown + 1:0.0} s");
        player.Expect(Info.entries, entries - 1);

        await player.Until(() => GameManager.Get()?.state >= GameState.FocusTarget, seconds: 60, "the arena to load");
        await player.Shot("tournament-arena", after: 1f);
        GameManager.Current.EndRoundCheat(ActorType.Player, sendMessage: false);
        await ModeJourneys.LeaveTheMatch(player);

        await player.Sees(Screen, seconds: 20);
        await player.DismissPopups();
        await player.Sees(Profile.GetName(), on: Target.Of<TournamentLeaderboard>());
        await player.Shot("tournament-board");
        player.Remember("opponents", Opponents());
    }).Restart(async player =>
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await OpenTournament(player);
        await player.Sees(Profile.GetName(), on: Target.Of<TournamentLeaderboard>());
        player.Expect(string.Join(",", Opponents()), string.Join(",", player.Recall<List<string>>("opponents")));
    });

    /// <summary>Seconds past the week's end, on the tournament's clock.</summary>
    static void PastTheEnd()
    {
        var tournament = Manager.GetTournament(Info.tournamentId)!;
        Profile.SetTournamentCheatTime(tournament.endTime - Tournaments.GetCurrentTime() + Profile.GetTournamentCheatTime() + 60);
    }

    [Journey("tournament-end")]
    static Story End() => new Story(async player =>
    {
        await TournamentGallery.Joined(player);
        await player.DismissPopups();
        string id = Info.tournamentId;
        for (int match = 0; match < 6; match++)
            Manager.CheatsPlayMatch(win: true, submitScore: false, updateLeaderboard: true);
        int tier = Profile.GetTournamentTier();
        PastTheEnd();
        Manager.GetLeaderboard()!.Update();
        player.Expect(Manager.GetTournamentLdbResult() == Tournaments.TournamentLdbResult.Promoted,
            "a place in the promotion zone");


        // The home screen tells that the week is over, and leads to the tournament.
        var notice = Target.Of<TournamentStageEndedPopup>();
        await player.Sees(notice);
        await player.Shot("tournament-over");
        await player.Tap("Continue", on: notice);
        await player.Sees(Screen);

        var results = Target.Of<TournamentResultsPopup>();
        await player.Sees(results);
        await player.Shot("tournament-results");
        await player.Tap("Continue", on: results);
        var promotion = Target.Of<NewTournamentTierPopup>();
        await player.Sees(promotion);
        await player.Tap("Continue", on: promotion);
        player.Expect(Profile.GetTournamentTier(), tier + 1);
        var claim = Target.Of<TournamentClaimRewardsPopup>();
        await player.Sees(claim);
        await player.Shot("tournament-claim");
        var rewards = Layers.GetPopup(Layers.Popup.MM_TournamentClaimRewards)!.Require<TournamentClaimRewardsPopup>()
            .Transaction.rewards;
        await ClaimsSurviveJourney.Stored(player);
        await player.Tap(Str.CLAIM, on: claim);
        await player.Until(() => Manager.RewardsClaimed(id) || Info.tournamentId != id, 10, "the rewards to be claimed");
        player.Remember("tournament", id);
        player.Remember("rewards", Describe(rewards));
        await ClaimsSurviveJourney.AMomentLater(player);
        player.Crash();
    }).Restart(async player =>
    {
        // The game died the frame after the claim: the rewards wait for the menu, once, and the week's results do not
        // come back.
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        var got = Target.Of<UI.MainMenu.YouGotPopup>();
        await player.Sees(got, seconds: 30);
        var shown = Layers.GetPopup(Layers.Popup.MM_ShopYouGot)!.Require<UI.MainMenu.YouGotPopup>().Transaction!;
        player.Expect(shown.type, PlayerProfile.PendingTransactionType.TournamentReward);
        player.Expect(Describe(shown.rewards), player.Recall<string>("rewards"));
        await player.Shot("tournament-rewards");
        await player.Tap(Str.OK, on: got);
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!player.CanSee(Target.Of<TournamentClaimRewardsPopup>()), "no second claim of the week's rewards");
        ExpectNothingMoreToClaim(player, player.Recall<string>("tournament"));
    }).Restart(async player =>
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        // The week is over and its rewards are taken: the hub shows the tournament as coming, and nothing is given again.
        await player.DismissPopups();
        await player.Tap("TabClubs");
        await player.Sees(Str.COMING_SOON, on: "Tournament");
        await player.SeesNo(Target.Of<TournamentClaimRewardsPopup>(), seconds: 3);
        ExpectNothingMoreToClaim(player, player.Recall<string>("tournament"));
    });

    static string Describe(IEnumerable<PlayerProfile.PendingReward> rewards) =>
        string.Join(", ", rewards.Select(reward => $"{reward.type} {reward.strKey} {reward.intKey}"));

    /// <summary>The rewards were claimed, and no second grant of them waits in the menu's queue.</summary>
    static void ExpectNothingMoreToClaim(Player player, string tournamentId)
    {
        // The next week's tournament may have been joined since.
        player.Expect(Manager.RewardsClaimed(tournamentId) || Info.tournamentId != tournamentId, "the rewards to be claimed");
        player.Expect(Profile.GetTopOfflineTransactionType() != PlayerProfile.PendingTransactionType.TournamentReward,
            "no second grant of the tournament's rewards");
    }
}

/// <summary>Two games meet for a tournament match through a duel server, each from its own tournament screen.</summary>
static class TournamentDuelJourneys
{
    /// <summary>
    /// Both play in the first tier whose tournament brings a modifier, so that the two searches are for the same arena and the
    /// match is played under the modifier.
    /// </summary>
    const int Tier = 2;

    [Journey("tournament-duel")]
    static async Task Duel(Player player)
    {
        var (server, _) = await EventDuel.Play(player, "tournament-duel-second", Meet);
        // The server plays the match that its clients play: the tournament's, in the tier's arena, under its modifiers.
        string match = $"a Tournament match in {Tournaments.Instance.GetSceneName()} under "
            + string.Join(", ", TournamentModifiers.Instance.GetEquippedModifierInGame());
        await player.Until(() => server.Log.Contains(match), seconds: 10f, $"the duel server to play {match}");
    }

    [Peer("tournament-duel-second")]
    static Task SecondPlayer(Player player) => EventDuel.PlayTheOther(player, Meet);

    /// <summary>Opens the tournament, plays, and waits until the other game is shown and the duel has begun.</summary>
    static async Task Meet(Player player, int port, string name, string opponent)
    {
        var duelist = new Duelist(player);
        await duelist.Start(Duelist.Options(Game.MultiplayerBuildType.Local, port), name,
            profile =>
            {
                TournamentGallery.Enrolled(profile, arenas: 5, Tier);
                // The tier's arena advises stronger rifles than a player of five arenas holds, and would ask to upgrade them.
                ArenaKits.Equip(Tournaments.Instance.GetCurrentArenaIndex(Tier));
            });
        await player.Reaches(SceneNames.MainMenu);
        await TournamentGallery.JoinedInTheMenu(player, Tier);

        await TournamentJourneys.OpenTournament(player);
        await EventDuel.Begins(player, name, opponent, Target.Of<EventsInterface>(), Target.Of<TournamentFindingOpponent>(),
            MatchType.Tournament, "tournament");
        var brought = PlayerProfile.Instance.GetTournamentPlayerInfo().currentModifiers;
        player.Expect(brought.Length > 0, "the tournament to bring a modifier to this tier");
        player.Expect(string.Join(", ", TournamentModifiers.Instance.GetEquippedModifierInGame()), string.Join(", ", brought));
    }
}
