using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using State = Torvane.UI.Tabs.BlackjackTLEInterface.ButtonsState;

namespace Torvane.Tests;

/// <summary>The card game's screen, on a run of the standard track that has just begun.</summary>
public sealed class BlackjackScreenTests : GameTest
{
    public BlackjackScreenTests()
    {
        Strings.Init();
        Root = Layers.CreateCanvas().Spawn();
        Profile.SetBoltActionTutorialDone(true);
        Profile.SetUnlockedArenas(5);
        long now = Online.OnlineTime.Instance.GetTotalSeconds();
        Manager.JoinEvent(now, now + 86400);
    }

    Widget Root { get; }

    static PlayerProfile Profile => PlayerProfile.Instance;

    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    static BlackjackTLEManager.BlackjackPlayerInfo Track => Profile.GetBlackjackPlayerInfo(false);

    BlackjackTLEInterface Screen()
    {
        BlackjackTLEInterface.Create(out var screen).Fill().Spawn(Root);
        Host.Run(0.5f);
        return screen;
    }

    static void HoldTokens(int tokens)
    {
        Profile.SetHardCurrencyPurchased(0);
        Profile.SetHardCurrencyFree(tokens);
    }

    /// <summary>
    /// Below the arena that unlocks it, the screen says which arena that is in place of its content; reached while the screen
    /// is open, the content comes back at once.
    /// </summary>
    [Fact]
    public void BelowItsArenaTheScreenSaysWhereItUnlocksAndOpensOnceReached()
    {
        // The matches played decide here, not the trophy road.
        var (point, config) = (FeaturesUnlockManager.Instance.GetBlackjack(), Online.CorvaleManager.corvaleGameConfig);
        var rule = (point.ArenaId, point.MatchIndex, config.FeaturesUnlockTrophiesABTest);
        try
        {
            (point.ArenaId, point.MatchIndex, config.FeaturesUnlockTrophiesABTest) = (7, 1000, false);
            var screen = Screen();
            var locked = screen.Node.FindDeep("Locked")!;
            Assert.True(locked.IsShown);
            Assert.Contains(Strings.Format(Str.UNLOCKS_AT_ARENA, 7), TextsOf(locked));

            (point.ArenaId, point.MatchIndex) = (1, 0);
            Host.Run(0.1f);
            Assert.False(locked.IsShown);
            Assert.Contains(Strings.Get(Str.BLACKJACK_REWARDS_INFO), TextsOf(screen.Node));
        }
        finally
        {
            (point.ArenaId, point.MatchIndex, config.FeaturesUnlockTrophiesABTest) = rule;
        }
    }

    static IEnumerable<string> TextsOf(Node node) => node.GetAllInChildren<Label>().Select(label => label.PlainText);

    /// <summary>
    /// The one group of buttons for each state of a run. A run without lives retries, even with milestones to claim, but
    /// only while the event lasts: tokens never buy a restart, nor a last chance, of an ended event.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, true, false, false, false, true, true, State.Downloading)]
    [InlineData(false, false, 0, true, false, false, false, true, true, State.Retry)]
    [InlineData(false, true, 0, false, false, false, false, true, true, State.Length)]
    [InlineData(false, true, 0, true, false, false, false, true, true, State.Claim)]
    [InlineData(false, true, 0, false, true, false, false, true, true, State.EventCompleted)]
    [InlineData(false, false, 2, true, false, false, false, true, true, State.Claim)]
    [InlineData(false, false, 2, false, true, false, false, true, true, State.EventCompleted)]
    [InlineData(false, false, 2, false, false, false, false, true, true, State.Play)]
    [InlineData(false, false, 2, false, false, false, false, false, true, State.Length)]
    [InlineData(false, false, 2, false, false, true, true, true, true, State.Play)]
    [InlineData(false, false, 2, false, false, true, false, true, true, State.Join)]
    [InlineData(false, false, 2, false, false, true, false, true, false, State.Length)]
    public void EachStateOfARunShowsOneGroup(bool downloading, bool ended, int lives, bool unclaimed, bool allClaimed,
        bool premium, bool paid, bool canPlay, bool hasEntry, State expected) =>
        Assert.Equal(expected, BlackjackTLEInterface.ChooseState(downloading, ended, lives, unclaimed, allClaimed, premium, paid,
            canPlay, hasEntry));

    /// <summary>
    /// A life and a retry are bought with tokens: one token short spends nothing and changes nothing, and the price in hand
    /// buys exactly one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALifeOrARetryIsBoughtOnlyWithItsPriceInHand(bool retry)
    {
        // Short of the first milestone, so that the run goes on to play once a life is back.
        int score = Manager.m_config.m_milestones[0].m_score - 1;
        Track.score = score;
        Track.lives = 0;
        var screen = Screen();
        Assert.Equal(State.Retry, screen.State);
        int fee = retry ? Manager.GetRestartFee(false) : Manager.GetAddLifeFee(false);
        Assert.True(fee > 0);
        void Buy()
        {
            if (retry)
                screen.RestartButton();
            else
                Assert.Equal(Profile.GetHardCurrency() >= fee, screen.AddLifeButton());
        }

        HoldTokens(fee - 1);
        Buy();
        Assert.Equal((fee - 1, score, 0), (Profile.GetHardCurrency(), Track.score, Track.lives));
        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources));

        HoldTokens(fee);
        Buy();
        Host.Run(0.5f);
        Assert.Equal(0, Profile.GetHardCurrency());
        Assert.Equal(retry ? (0, Manager.m_config.m_initialLives) : (score, 1), (Track.score, Track.lives));
        Assert.Equal(State.Play, screen.State);
    }

    /// <summary>A lost life's heart fades in its dark slot: a run without lives shows no heart that looks whole.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void OnlyTheLivesLeftShowWholeHearts(int lives)
    {
        Track.lives = lives;
        var screen = Screen();
        int whole = Enumerable.Range(0, Manager.m_config.m_initialLives).Count(i =>
            ((Widget)((Widget)screen.Node.FindDeep($"Life{i}")!).Children[0]).Get<Image>()!.Color.A >= 1);
        Assert.Equal(lives, whole);
    }

    /// <summary>A milestone's card collects that milestone alone; the claim button collects every one reached, at once.</summary>
    [Fact]
    public void ACardCollectsItsMilestoneAndTheClaimButtonAllReached()
    {
        var milestones = Manager.m_config.m_milestones;
        Assert.True(milestones.Count >= 3);
        Track.score = milestones[2].m_score;
        var screen = Screen();
        Assert.Equal(State.Claim, screen.State);
        while (Profile.PopOfflineTransaction() is not null)
        {
        }

        screen.Rewards[1].CollectButton();
        Assert.Equal(1 << 1, Track.claimedRewardsMask);
        Assert.NotNull(Profile.PopOfflineTransaction());
        screen.Rewards[1].CollectButton();
        Assert.Null(Profile.PopOfflineTransaction());

        screen.ClaimButton();
        Assert.Equal(0b111, Track.claimedRewardsMask);
        Assert.Equal(2, Profile.PopOfflineTransaction()!.rewards.Count);
        Assert.Null(Profile.PopOfflineTransaction());
        Host.Run(0.5f);
        Assert.NotEqual(State.Claim, screen.State);
    }

    /// <summary>
    /// Between the menu's bars, the milestones stand whole in their list, pills and all, wherever their rows fit: the standard
    /// track's two rows at every width and in every language's longest line, the premium track's where four columns fit.
    /// Where they do not, the list scrolls.
    /// </summary>
    [Theory]
    [InlineData(972, Language.EN, false, true)]
    [InlineData(972, Language.FR, false, true)]
    [InlineData(972, Language.DE, false, true)]
    [InlineData(972, Language.IT, false, true)]
    [InlineData(972, Language.PT, false, true)]
    [InlineData(972, Language.SP, false, true)]
    [InlineData(972, Language.JP, false, true)]
    [InlineData(972, Language.KO, false, true)]
    [InlineData(972, Language.RU, false, true)]
    [InlineData(972, Language.CN, true, false)]
    [InlineData(1216, Language.EN, true, true)]
    [InlineData(1620, Language.EN, false, true)]
    [InlineData(1620, Language.FR, true, true)]
    public void TheMilestonesStandWholeInTheirListWhereTheirRowsFit(int width, Language language, bool premium, bool whole)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Engine.Screen.Fit(width, 2160);
        var area = new Widget("Area").Sized(width, 2160 - UI.MainMenu.TUI.TopPanel.HEIGHT - UI.MainMenu.TUI.BottomPanel.HEIGHT)
            .At(Anchor.Center).Spawn(Root);
        BlackjackTLEInterface.Create(out var screen).Fill().Spawn(area);
        Host.Run(0.5f);
        if (premium)
            screen.PremiumButton();
        Host.Run(0.5f);

        var list = ((Widget)screen.Node.FindDeep("Milestones")!).ParentWidget!.Require<ScrollView>();
        var view = list.Widget.ScreenRect;
        var shown = screen.Rewards.Where(reward => reward.Widget.Active).ToList();
        Assert.True(shown.Count >= 6);
        Assert.True(!whole == list.Range > 0, $"view {view.Height}, range {list.Range}");
        if (!whole)
            return;
        foreach (var reward in shown)
        {
            var box = reward.Widget.ScreenRect;
            Assert.True(box.Y >= view.Y - 0.5f && box.YMax <= view.YMax + 0.5f,
                $"milestone {reward.MilestoneIndex} at {box} leaves the list at {view}");
            // The tags on a card's top edge reach over the milestone, and never into the row above.
            var tags = new Rect(box.X, box.Y, box.Width, box.Height + BlackjackMilestoneReward.TAG_ROOM - 0.5f);
            Assert.DoesNotContain(shown, other => other != reward && other.Widget.ScreenRect.Overlaps(tags));
        }
    }
}
