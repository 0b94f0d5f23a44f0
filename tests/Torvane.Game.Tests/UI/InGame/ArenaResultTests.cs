/*
 * Tests how a finished arena match is booked into the profile and shown on the end screen. A match
 * is booked as lost at launch, with the details kept in the static Loadout; the settlement then
 * turns that into the real result, and the end screen only presents it. Launch must therefore run
 * before anything is settled, and Open settles and shows in one go. Other tests cover the first
 * duel, practice matches and the refund of a match that never finished.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using State = Torvane.UI.InGame.ArenaEndScreenPopup.State;

namespace Torvane.Tests;

public sealed class ArenaResultTests : ProfileTest
{
    static readonly List<RoundScore> s_rounds = [new(RoundType.BoltAction, ShortRange), new(RoundType.TieBreaker, ShortRange)];

    static Armory.ArenaInfo Arena => Armory.Instance.GetArena(0);

    static int Coins => (int)Profile.GetSoftCurrency();

    /// <summary>
    /// The change is counted from before the launch. With 5 trophies the launch leaves 3 and a win
    /// ends at 15, a change of 10; with 37 the win stops at 40, so only 3 are gained; a loss keeps
    /// the 2 already taken.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 10)]
    [InlineData(true, 37, 3)]
    [InlineData(false, 5, -2)]
    public void AWinUndoesTheBookedLossAndStopsAtTheCapping(bool isWin, int trophies, int change)
    {
        Launch(trophies);
        int coins = Coins;

        var result = new ArenaSettlement(s_rounds, new MatchFeats(Tokens: 4)).Settle(isWin);

        Assert.Equal(new Tally(trophies, trophies + change), result.MyTrophies);
        Assert.Equal(trophies + change, Profile.GetTrophies());
        // On a win the fail booked at launch is gone again, and the coins grow by the prize alone
        // because they were counted after the launch.
        Assert.Equal(isWin ? (1, 0, Arena.prize, 4) : (0, 1, 0, 0),
            (Profile.GetWins(0), Profile.GetFails(0), Coins - coins, result.Tokens));
    }

    [Fact]
    public void PerksAddToAWinAndConsoleALoss()
    {
        Launch(trophies: 5);
        Profile.EquipIngameSurvivalPerk(Perks.Type.MultipliedBonusSC);
        // The perk is equipped twice on purpose: the multiple is read afterwards and so covers
        // both copies.
        Profile.EquipIngameSurvivalPerk(Perks.Type.MultipliedBonusSC);
        Profile.EquipIngameSurvivalPerk(Perks.Type.WinPercentageTrophies);
        int multiple = (int)Profile.GetIngamePerkValue(Perks.Type.MultipliedBonusSC);
        var settlement = new ArenaSettlement(s_rounds, default);

        Assert.Equal(2 * Arena.entry_fee, settlement.Settle(isWin: false).BonusCoins);
        var win = settlement.Settle(isWin: true);
        // The bonus leaves out the normal prize, hence the minus one: a multiple of 3 would give
        // two prizes as bonus.
        Assert.Equal((multiple - 1) * Arena.prize, win.BonusCoins);
        Assert.True(win.MyTrophies.Change > Arena.win_trophies);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithFullSlotsAChestNeedsTheReminderAndTheCycleStands(bool reminds)
    {
        RemoteConfig.AbTestChestsFullSlotsAfterMatch = reminds;
        while (Profile.HasFreeChestSlots())
            MatchChest.Grant(Gacha.ChestType.CustomTreasure, 0, advancesCycle: true);
        // Filling the slots advances the cycle too, so it is read only now, after the last of
        // those grants.
        int cycle = Profile.GetGameplayChests();
        Launch(trophies: 5);

        Assert.Equal(reminds ? 1 : 0, new ArenaSettlement(s_rounds, default).Settle(isWin: true).Chests.Count);
        Assert.Equal(cycle, Profile.GetGameplayChests());
    }

    [Fact]
    public void TheFirstDuelsPrizesCannotBeSavedWithoutItsBeingDone()
    {
        var result = ArenaSettlement.SettleFirstDuel(isWin: true, trophiesOnWin: 3);

        // The one call has to give the trophies, two chests that both count in the cycle, and no
        // fail.
        Assert.Equal((3, 2, 2, 0),
            (Profile.GetTrophies(), result.Chests.Count, Profile.GetGameplayChests(), Profile.GetFails(0)));
        Assert.True(TutorialManager.IsTutorialDone(TutorialType.BoltAction));
    }

    /// <summary>A game killed on the coach's end screen has saved the prizes, but the player has not yet been told.</summary>
    [Fact]
    public void TheFirstDuelsClosingPopupIsOwedThroughARestartAndOnlyUntilSeen()
    {
        ArenaSettlement.SettleFirstDuel(isWin: true, trophiesOnWin: 3);
        // The save is taken before the closing popup was seen, as if the game had been killed at
        // that point.
        var killed = Written();

        Assert.True(Load(killed));
        Assert.True(Profile.IsFirstDuelEndOwed());
        Strings.Init();
        Templates.Get<TutorialEndPopup>("UI/IGMenu/TutorialEndPopup").Instantiate(Canvas.Create().Spawn()).ButtonPress();
        Assert.False(Profile.IsFirstDuelEndOwed());
        // Loading once more shows that the popup's button also saved that it was seen, and did not
        // just change it in memory.
        Assert.True(Load(Written()));
        Assert.False(Profile.IsFirstDuelEndOwed());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WatchingOrSkippingTheScreenChangesNothing(bool skips)
    {
        Launch(trophies: 5);
        var screen = Open();
        // Open has already settled the match, so any later difference in the profile would come
        // from the screen itself.
        string settled = Profile.Serialize();
        var seen = new List<State>();

        // The frame limit ends the loop if the screen gets stuck, and the state check after it
        // then fails.
        for (int frame = 0; frame < 1000 && screen.CurrentState != State.Rewards; frame++)
        {
            seen.Add(screen.CurrentState);
            if (screen.CurrentState == State.Trophies)
                screen.ContinueButton();
            else if (skips)
                screen.SkipButton();
            // A skipping player gets through without any frame passing, except at the
            // interstitial, which needs the host to step.
            if (!skips || screen.CurrentState == State.ShowInterstitial)
                Host.Step();
        }

        Assert.Equal(State.Rewards, screen.CurrentState);
        // The first state of the enum is left out; the next six must be seen in their declared
        // order, whether skipped or not.
        Assert.Equal(Enum.GetValues<State>()[1..7], seen.Distinct().Take(6));
        // The opponent's name contains a tag, and finding it whole in the plain text shows that it
        // was drawn as text and not read as markup.
        Assert.Contains(screen.Node.GetAllInChildren<Label>(), label => label.PlainText == Loadout.hisName);
        Assert.Equal(settled, Profile.Serialize());
    }

    /// <summary>
    /// The bar counts the trophies held from the match's own arena against its capping, so a player with trophies from
    /// earlier arenas sees less on it than on their avatar.
    /// </summary>
    [Theory]
    [InlineData(24, true, "24/80", "36/80")]
    [InlineData(0, false, "0/80", "0/80")]
    [InlineData(3, false, "3/80", "0/80")]
    [InlineData(68, true, "68/80", "MAX")]
    [InlineData(80, true, "MAX", "MAX")]
    [InlineData(80, false, "MAX", "75/80")]
    public void TheTrophyBarCountsTheArenasOwnTrophiesUpToItsCapping(int held, bool isWin, string before, string after)
    {
        // The 33 trophies of the first arena must not show on the bar: a player with 24 here holds
        // 57 in all, but reads 24/80.
        const int arena = 1, fromFirstArena = 33;
        var rules = Armory.Instance.GetArena(arena);
        // The cases are worked out from these three numbers, so a change in the arena's rules
        // fails here first. For example, 24 and 12 make 36, 68 and 12 reach the capping, and 80
        // less 5 is 75.
        Assert.Equal((80, 12, 5), (rules.trophy_capping, rules.win_trophies, rules.lose_trophies));
        Profile.AddTrophies(0, fromFirstArena);
        Profile.AddTrophies(arena, held);
        (Loadout.isValid, Loadout.arenaId, Loadout.myOriginalTrophies) = (true, arena, Profile.GetTrophies());
        // The record takes what the call reports as booked, with its sign turned, and not the
        // rule's five, since a player with three trophies cannot lose more than those.
        Loadout.myFailTrophies = -Profile.AddTrophies(arena, -rules.lose_trophies);
        Profile.IncFails(arena, 1);
        var screen = Templates.Get<ArenaEndScreenPopup>("UI/IGMenu/ArenaEndScreenPopup").Instantiate(Canvas.Create().Spawn());
        screen.Init(isWin, s_rounds, ArenaSettlement.SettleMatch(isWin, s_rounds, default));
        var bar = screen.Node.GetAllInChildren<ProgressBar>(includeHidden: true).Single();

        // Right after Init the bar still shows the count from before the match, although the
        // settlement is already in the profile.
        Assert.Equal((Shown(before), Fill(before)), (bar.Label, bar.Progress));
        for (int step = 0; step < 10 && screen.CurrentState != State.Trophies; step++)
            screen.SkipButton();
        Assert.Equal((Shown(after), Fill(after)), (bar.Label, bar.Progress));
        // The first arena's trophies must come through the settlement untouched.
        Assert.Equal(fromFirstArena + Profile.GetTrophies(arena), Profile.GetTrophies());

        static string Shown(string text) => text == "MAX" ? Strings.Get(Str.MAX_LEVEL) : text;
        // The fill is the count over the capping, so 24/80 gives 0.3, and MAX is a full bar.
        static float Fill(string text) => text == "MAX" ? 1 : float.Parse(text.Split('/')[0]) / 80;
    }

    [Fact]
    public void WithoutAHandOffRecordNoTokensAreShownOrKept()
    {
        Loadout.isValid = false;
        int tokens = Profile.GetHardCurrency();

        var result = ArenaSettlement.SettleMatch(isWin: true, s_rounds, new MatchFeats(Tokens: 4));

        // Feats with four tokens are passed in, yet without a valid record neither the result nor
        // the balance may show them.
        Assert.Equal((0, tokens), (result.Tokens, Profile.GetHardCurrency()));
    }

    /// <summary>A match is booked by its settlement alone, before and without its end screen.</summary>
    [Theory]
    [InlineData(true, 10, 1)]
    [InlineData(false, -2, 0)]
    public void TheMatchIsBookedWithoutItsScreen(bool isWin, int change, int wins)
    {
        Launch(trophies: 5);

        var result = ArenaSettlement.SettleMatch(isWin, s_rounds, new MatchFeats(Tokens: 4));

        Assert.Equal((5 + change, wins, isWin ? 4 : 0), (Profile.GetTrophies(), Profile.GetWins(0), result.Tokens));
        Assert.Equal(new Tally(5, 5 + change), result.MyTrophies);
    }

    /// <summary>A duel whose server went gives its launch's booking back once, and a practice match had none to give.</summary>
    [Fact]
    public void ADuelThatNobodyFinishedGivesItsBookingBackOnce()
    {
        Launch(trophies: 5);
        Loadout.isExercise = true;
        // For a practice match the refund is refused, so the loss that Launch booked stays in the
        // profile.
        Assert.Equal((false, 5 - Arena.lose_trophies), (LaunchRefund.GiveBack(), Profile.GetTrophies()));

        Loadout.isExercise = false;
        Assert.True(LaunchRefund.GiveBack());
        // Giving back also clears the record's validity, which is what makes the second call
        // return false and leave the trophies alone.
        Assert.Equal((5, 0, false), (Profile.GetTrophies(), Profile.GetFails(0), Loadout.isValid));
        Assert.False(LaunchRefund.GiveBack());
        Assert.Equal(5, Profile.GetTrophies());
    }

    [Fact]
    public void PracticeChangesNothingAndDoesNotOutliveItsMatch()
    {
        Launch(trophies: 5);
        Loadout.isExercise = true;
        string before = Profile.Serialize();

        var result = ArenaSettlement.SettleMatch(isWin: true, s_rounds, new MatchFeats(Tokens: 4));

        Assert.Equal(before, Profile.Serialize());
        Assert.Equal((0, 0), (result.MyTrophies.Change, result.Tokens));
        // Setting a match type clears the practice flag, so the next match cannot inherit it.
        Loadout.matchType = MatchType.TLE_Blackjack;
        Assert.False(Loadout.isExercise);
    }

    /// <summary>
    /// The first page's button says where it leads: a lost match that pays a consolation goes on to its prizes, and a practice
    /// match, won, pays nothing and leaves.
    /// </summary>
    [Theory]
    [InlineData(false, false, Str.NEXT)]
    [InlineData(true, true, Str.CONTINUE)]
    public void TheFirstPagesButtonSaysWhetherAPageFollows(bool isWin, bool isPractice, Str label)
    {
        Launch(trophies: 5);
        Loadout.isExercise = isPractice;
        // This perk pays coins on a loss, which gives the lost match a prize page. The practice
        // win has the perk as well and must still pay nothing.
        Profile.EquipIngameSurvivalPerk(Perks.Type.MultipliedBonusSC);
        var screen = Open(isWin);

        Assert.Contains(screen.Node.GetAllInChildren<Label>(includeHidden: true), shown => shown.Text == Strings.Get(label));
    }

    /// <summary>Settles the match and opens its screen on the result, as the match's end does.</summary>
    static ArenaEndScreenPopup Open(bool isWin = true)
    {
        var screen = Templates.Get<ArenaEndScreenPopup>("UI/IGMenu/ArenaEndScreenPopup").Instantiate(Canvas.Create().Spawn());
        screen.Init(isWin, s_rounds, ArenaSettlement.SettleMatch(isWin, s_rounds, default));
        return screen;
    }

    /// <summary>Books the match as lost, as the launch screen does.</summary>
    static void Launch(int trophies)
    {
        // This expects a profile without trophies, because the given count is recorded as the
        // total held before the match. It must be at least the arena's loss, or the recorded fail
        // would be more than was there to take.
        Profile.AddTrophies(0, trophies);
        (Loadout.isValid, Loadout.arenaId, Loadout.hisName) = (true, 0, "<b>Bold");
        (Loadout.myOriginalTrophies, Loadout.myFailTrophies) = (trophies, Arena.lose_trophies);
        Profile.AddTrophies(0, -Arena.lose_trophies);
        Profile.IncFails(0, 1);
    }
}
