/*
 * Checks the screen that searches for an opponent and launches a match. Tests open it for an
 * arena, advance the host by simulated time and then look at the screen's state, the player
 * profile and the static Loadout that the match receives. One group follows what a launch costs,
 * one measures the layout on different windows, and one has a duel server stay silent or send an
 * unusable profile, after which a bot must take over. The last tests call the bot and perk
 * arithmetic directly.
 */
using Torvane.Economy;
using Torvane.MP;
using Torvane.UI;
using Torvane.UI.PlayTab;
using static Torvane.MP.Message;

namespace Torvane.Tests;

public sealed class ArenaFindingOpponentTests : PreMatchTest
{
    const int PAID_ARENA = 3;

    public ArenaFindingOpponentTests() : base(PAID_ARENA)
    {
        // Books a win in arenas 0 to 3, so that PAID_ARENA charges its fee. Arena 4 stays without
        // a win and serves as the free one.
        for (int arena = 0; arena <= PAID_ARENA; arena++)
            Profile.IncWins(arena);
        Profile.AddTrophies(PAID_ARENA, 30);
        Profile.AddSoftCurrency(10_000);
    }

    static Armory.ArenaInfo Info(int arena) => Armory.Instance.GetArenaInfo(arena)!;

    [Fact]
    public void ALaunchPaysTheFeeBooksTheLossAndHandsTheMatchOver()
    {
        // Balances are read before the screen opens, because the launch itself changes them.
        long coins = Profile.GetSoftCurrency();
        int trophies = Profile.GetTrophies(PAID_ARENA);
        int fails = Profile.GetFails(PAID_ARENA);
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        Host.Run(WHOLE_LAUNCH);

        var info = Info(PAID_ARENA);
        // A player cannot lose more than is held: with 30 trophies, a stake of 40 would cost 30.
        int loss = Math.Min(info.lose_trophies, trophies);
        Assert.Equal(ArenaFindingOpponent.State.Started, screen.m_state);
        Assert.Equal(coins - info.entry_fee, Profile.GetSoftCurrency());
        // The defeat is booked at the launch, before any result exists, and Loadout.myFailTrophies
        // carries the amount taken.
        Assert.Equal((trophies - loss, fails + 1), (Profile.GetTrophies(PAID_ARENA), Profile.GetFails(PAID_ARENA)));
        Assert.True(Loadout.isValid);
        Assert.Equal((PAID_ARENA, loss, false), (Loadout.arenaId, Loadout.myFailTrophies, Loadout.isExercise));
        Assert.False(string.IsNullOrEmpty(Loadout.hisName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreeOrPracticeMatchCostsNothing(bool practice)
    {
        // Practice runs in the arena that would charge, which shows that practice waives the fee.
        // The other case uses the next arena, where the first match is free.
        int arena = practice ? PAID_ARENA : PAID_ARENA + 1;
        Profile.SetUnlockedArenas(arena + 1);
        long coins = Profile.GetSoftCurrency();
        int fails = Profile.GetFails(arena);
        ArenaFindingOpponent.Open(arena, practice);
        Host.Run(WHOLE_LAUNCH);

        Assert.Equal(coins, Profile.GetSoftCurrency());
        // A free match still books its defeat at the launch; practice books none.
        Assert.Equal(practice ? fails : fails + 1, Profile.GetFails(arena));
        Assert.Equal((true, practice), (Loadout.isValid, Loadout.isExercise));
    }

    /// <summary>
    /// On the narrowest window the booster cards stand above the countdown: their names, tags and buttons keep the least
    /// size of type, and none of them reaches into it.
    /// </summary>
    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.CN)]
    public void TheBoosterCardsAreReadAtTheLeastSizeAboveTheCountdown(Language language)
    {
        // The language has to be set before Strings.Init, which loads the texts.
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Screen.Fit(972, 2160);
        Profile.SetBoostersUnlockedPopupDisplayed();
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        Host.RunUntil(() => screen.m_state == ArenaFindingOpponent.State.PrepareToStart, seconds: WHOLE_LAUNCH);
        Host.Run(1.5f);

        var countdown = screen.Node.FindDeep("Countdown")!.GetInChildren<Label>()!;
        Assert.True(countdown.Widget.IsShown);
        var labels = screen.Node.GetAllInChildren<BoosterCard>()
            .SelectMany(card => card.Node.GetAllInChildren<Label>())
            .Where(label => label.Widget.IsShown && label.PlainText.Trim() != "")
            .ToList();
        // Proves that the booster cards' labels were found, as the loop below would pass on an
        // empty list.
        Assert.Contains(labels, label => label.PlainText == Boosters.Instance.GetBoosterText(Boosters.BoosterType.None));
        foreach (var label in labels)
        {
            var box = label.Widget.ScreenRect;
            // Converts the type size to screen units by the label's scale: size 40 in a box 100
            // high that is drawn 80 high gives 32, just above the limit.
            float size = label.ShownSize * box.Height / label.Widget.Rect.Height;
            Assert.True(size >= 31.9f, $"\"{label.PlainText}\" is drawn at {size}");
            // A tag or a button is as wide as the plate that it is drawn on.
            var plate = label.Widget.ParentWidget!.ScreenRect;
            Assert.False(plate.Overlaps(countdown.Widget.ScreenRect), $"\"{label.PlainText}\" reaches into the countdown");
        }
    }

    /// <summary>
    /// From its first number to its last, the countdown keeps a screen's margin above the window's bottom edge, in the
    /// narrowest, a middling and the widest window.
    /// </summary>
    [Theory]
    [InlineData(972)]
    [InlineData(1216)]
    [InlineData(1620)]
    public void TheCountdownKeepsTheMarginAboveTheWindowsEdge(int width)
    {
        Save.Instance.SetGameLanguage(Language.FR);
        Strings.Init();
        Screen.Fit(width, 2160);
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        Host.RunUntil(() => screen.m_state == ArenaFindingOpponent.State.PrepareToStart, seconds: WHOLE_LAUNCH);

        var countdown = screen.Node.FindDeep("Countdown")!.GetInChildren<Label>()!;
        float bottom = screen.Widget.ScreenRect.Min.Y;
        // The waits add up, so the countdown is measured about 0.05, 1.55 and 5.55 seconds after
        // the state is reached.
        foreach (float wait in new[] { 0.05f, 1.5f, 4f })
        {
            Host.Run(wait);
            float clear = countdown.Widget.ScreenRect.Min.Y - bottom;
            Assert.True(countdown.Widget.IsShown && clear >= Kit.Margin - 0.5f, $"the countdown is {clear} above the edge");
        }
    }

    [Fact]
    public void CancellingTheSearchLeavesNoTrace()
    {
        // The whole profile is compared as text, so a fee, a defeat or a trophy change left behind
        // would show.
        string before = Profile.Serialize();
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        Host.Run(0.5f);
        screen.Node.FindDeep("BUTTON_BACK")!.Require<Button>().Click();
        // Runs on for a full launch after the click, to catch a search that carries on unseen and
        // pays later.
        Host.Run(WHOLE_LAUNCH);

        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_FindingOpponent));
        Assert.False(Loadout.isValid);
        Assert.Equal(before, Profile.Serialize());
    }

    [Fact]
    public void ADuelServerThatNeverAnswersGivesWayToABot()
    {
        ConnectToSilentServer();
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        // Stops one second short of the timeout, when the search must still be waiting.
        Host.Run(ArenaFindingOpponent.TIME_MP_TIMEOUT - 1);
        Assert.Equal(ArenaFindingOpponent.State.FindingOpponent, screen.m_state);

        // Two seconds pass the deadline by one, and the rest leaves the bot's match time to
        // launch.
        Host.Run(2 + WHOLE_LAUNCH);
        Assert.False(ClientManager.HasInstance);
        Assert.Equal(ArenaFindingOpponent.State.Started, screen.m_state);
    }

    [Fact]
    public void AnOpponentWithoutAStartPlaysAsABotAndKeepsItsNameAsWritten()
    {
        ConnectToSilentServer();
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        // Hands the opponent's description to the screen directly; no start message follows it.
        screen.OnMessageReceivedThreadSafe(0, Describe("<color=red>Bo</color>", LateGamePeer));
        // An opponent is found, so the screen gets as far as PrepareToStart, then waits there with
        // the connection open until the timeout.
        Host.Run(WHOLE_LAUNCH);
        Assert.Equal(ArenaFindingOpponent.State.PrepareToStart, screen.m_state);
        Assert.True(ClientManager.HasInstance);

        Host.Run(ArenaFindingOpponent.TIME_MP_TIMEOUT);
        Assert.Equal(ArenaFindingOpponent.State.Started, screen.m_state);
        Assert.False(ClientManager.HasInstance);
        // The name must reach both the match and the label with its tags as plain characters, not
        // as formatting.
        Assert.Equal("<color=red>Bo</color>", Loadout.hisName);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.PlainText == "<color=red>Bo</color>");
    }

    [Fact]
    public void AnUnreadableProfileBringsABot()
    {
        ConnectToSilentServer();
        var screen = ArenaFindingOpponent.Open(PAID_ARENA, exercise: false)!;
        screen.OnMessageReceivedThreadSafe(0, Describe("Bo", UnreadableProfile));
        Host.Run(WHOLE_LAUNCH);

        Assert.False(ClientManager.HasInstance);
        Assert.Equal(ArenaFindingOpponent.State.Started, screen.m_state);
        // Unlike an opponent who merely fails to start, one with an unreadable profile is dropped
        // along with the name.
        Assert.NotEqual("Bo", Loadout.hisName);
    }

    /// <summary>
    /// The upper end is held to requirement plus capping: for 500 trophies that is 100 + 200 = 300.
    /// For 3 trophies the range is 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0, 0)]
    [InlineData(3, 0, 100, 2, 4)]
    [InlineData(500, 100, 200, 417, 300)]
    public void ABotsTrophiesStayNearThePlayersAndInsideTheArena(int player, int requirement, int capping, int low, int high) =>
        Assert.Equal((low, high), ArenaFindingOpponent.BotTrophyRange(player, requirement, capping));

    /// <summary>
    /// With 14 tiers the result stays within 0 to 13: 13 + 2 is held to 13 and 0 - 2 to 0, while 5
    /// - 2 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, -2, 0)]
    [InlineData(13, 2, 13)]
    [InlineData(5, -2, 3)]
    public void ABotsLeagueStaysAmongTheTiers(int league, int offset, int expected) =>
        Assert.Equal(expected, ArenaFindingOpponent.BotLeague(league, 14, offset));

    [Fact]
    public void OnlyTheFirstArenasAndTheHallOfFameLeavePerksOut()
    {
        // The mask has one bit per perk, at the position of its enum value. The shifts are done on
        // a long and bind before the |.
        Assert.Equal(1L << (int)Perks.Type.MultipliedWindCompensation | 1L << (int)Perks.Type.ConstantWindBA,
            ArenaFindingOpponent.IgnoredPerksMask(2));
        Assert.Equal(0, ArenaFindingOpponent.IgnoredPerksMask(3));
        Assert.Equal(6, long.PopCount(ArenaFindingOpponent.IgnoredPerksMask(DesignConfig.HALL_OF_FAME_ARENA_IDX)));
    }

    /// <summary>
    /// Fixes the match type for this class and calls the base overload that takes it.
    /// </summary>
    void ConnectToSilentServer() => ConnectToSilentServer(MatchType.Progression);
}
