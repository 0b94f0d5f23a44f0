using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The challenge banner that a finished match shows over its result.</summary>
public sealed class ChallengeBannerTests : PopupTest
{
    const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;

    /// <summary>The fullest first page: two rounds and a tie-breaker.</summary>
    static readonly List<RoundScore> s_rounds =
        [new(RoundType.BoltAction, Caliber), new(RoundType.BoltAction, Caliber), new(RoundType.TieBreaker, Caliber)];

    /// <summary>Each result screen on which a banner can come, opened as its match's end opens it.</summary>
    static readonly Dictionary<string, (MatchType Match, Func<Behaviour> Open)> s_screens = new()
    {
        ["arena"] = (MatchType.Progression, () => Result<ArenaEndScreenPopup>(
            screen => screen.Init(true, s_rounds, ArenaSettlement.SettleMatch(true, s_rounds, default)))),
        // A match of bullseyes and tokens, whose prizes fill their page up to the shooters.
        ["arena, rich"] = (MatchType.Progression, () => Result<ArenaEndScreenPopup>(screen => screen.Init(true, s_rounds,
            ArenaSettlement.SettleMatch(true, s_rounds, new MatchFeats(Bullseyes: 6, TargetsDestroyed: 4, Tokens: 9))))),
        ["tournament"] = (MatchType.Tournament, () => Result<TournamentEndScreenPopup>(
            screen => screen.Init(true, s_rounds, EventSettlement.SettleTournament(true, 0, 0, MatchFeats.Current.Tokens)))),
        ["blackjack"] = (MatchType.TLE_Blackjack, () => Result<BlackjackEndScreenPopup>(
            screen => screen.Init(true, [new(RoundType.Blackjack, Caliber, 21, 18, "21", "18")],
                EventSettlement.SettleBlackjack(true, MatchFeats.Current.Tokens)))),
        ["hunting"] = (MatchType.TLE_HuntingIntro, () => Result<HuntingEndScreenPopup>(screen =>
        {
            EventSettlement.SettleHunting(HuntingIntroTLEManager.Instance, 240);
            screen.Init(0, 240, 3);
        })),
        ["minigame"] = (MatchType.UAMinigame, () => Result<UAMinigameEndScreenPopup>(
            screen => screen.Init(8, EventSettlement.SettleMinigame(8)))),
        ["survival"] = (MatchType.TLE_Survival, SurvivalResult),
    };

    /// <summary>Each screen in the narrowest window and a wide one, with a banner as it opens and once it has settled.</summary>
    public static TheoryData<string, int, float> Screens => new(
        from name in s_screens.Keys
        from width in new[] { 1216, 3840 }
        from arrival in new[] { 0.05f, 4 }
        select (name, width, arrival));

    /// <summary>
    /// All the time it rests over a result, the banner covers neither its title nor any other text, panel, button or reward
    /// that the screen shows meanwhile.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void OverAResultTheBannerCoversNothingButTheBackdrop(string name, int width, float arrival)
    {
        Screen.Fit(width, 2160);
        var (match, open) = s_screens[name];
        (Loadout.isValid, Loadout.matchType, Loadout.arenaId, Loadout.hisName) = (true, match, 0, "Longshot");
        // The match holds its toasts back, and its end hands them to the queue as the result opens.
        IngameNotifications.Instance.DelayAllNotifications(true);
        var screen = open();
        Host.Run(arrival);
        var bannerWidget = ShowBanner();
        var banner = bannerWidget.ScreenRect;
        for (float rested = 0; rested < 1.3f; rested += 0.2f)
        {
            Host.Run(0.2f);
            Assert.True(Layers.IsPopupActive(Layers.Popup.Notification), $"{rested + 0.6f:0.0} s in, the banner gave way");
            Assert.Equal(banner, bannerWidget.ScreenRect);
            var drawn = Drawn(screen);
            Assert.Contains(drawn, widget => widget.Name == "Ribbon");
            foreach (var widget in drawn)
            {
                var rect = widget.ScreenRect;
                Assert.False(rect.Overlaps(banner), $"{rested + 0.6f:0.0} s in, the banner {banner} covers {widget.Path} {rect}");
            }
        }
    }

    /// <summary>
    /// A player who goes on within the banner's first second turns the page under it: from the first page to the prizes, or
    /// (two clicks in: the first cuts the trophies short, the second goes on to the prizes) from the prizes to the weapons'
    /// energy. All the time it is still at rest, the banner stands over nothing that the next page shows, whether that page
    /// leaves it its place or it gives way.
    /// </summary>
    [Theory]
    [InlineData("arena", 1216, 0)]
    [InlineData("arena, rich", 3840, 0)]
    [InlineData("tournament", 1216, 0)]
    [InlineData("arena", 1216, 2)]
    [InlineData("arena, rich", 3840, 2)]
    public void TheBannerGivesWayToTheNextPage(string name, int width, int clicksBefore)
    {
        Screen.Fit(width, 2160);
        // The weapons' energy gives a duel its last page.
        Online.CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = true;
        PlayerProfile.Instance.SetUnlockedArenas(2);
        var (match, open) = s_screens[name];
        (Loadout.isValid, Loadout.matchType, Loadout.arenaId, Loadout.hisName) = (true, match, 0, "Longshot");
        IngameNotifications.Instance.DelayAllNotifications(true);
        var screen = open();
        Host.Run(4);
        for (int click = 0; click < clicksBefore; click++)
        {
            screen.Node.FindDeep("Continue")!.Require<Button>().Click();
            Host.Run(8);
        }

        var bannerWidget = ShowBanner();
        var rest = bannerWidget.ScreenRect;
        var firstPage = Drawn(screen);

        screen.Node.FindDeep("Continue")!.Require<Button>().Click();
        Host.Step();
        Assert.NotEqual(firstPage.Select(widget => widget.Path), Drawn(screen).Select(widget => widget.Path));
        Host.Run(GivingWay);
        for (float after = GivingWay; after < 2.3f; after += 0.1f)
        {
            if (!Layers.IsPopupActive(Layers.Popup.Notification))
                break;
            var banner = bannerWidget.ScreenRect;
            if (banner != rest)
                break;
            foreach (var widget in Drawn(screen))
                Assert.False(widget.ScreenRect.Overlaps(banner) && bannerWidget.Opacity > 0,
                    $"{after:0.0} s after the page turned, the banner {banner} covers {widget.Path} {widget.ScreenRect}");
            Host.Run(0.1f);
        }
    }

    /// <summary>A little longer than the banner takes to fade.</summary>
    const float GivingWay = 0.2f;

    /// <summary>Queues a challenge's toast, as a match does, and waits for its banner to come to rest.</summary>
    Widget ShowBanner()
    {
        IngameNotifications.Instance.AddNotification(BattlePassNotification.Path, 30, 1,
            (toast, amount) => toast.Require<BattlePassNotification>()
                .Init(amount, 2, 5, Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS),
            IngameNotifications.NotifStacking.Merge);
        for (int frame = 0; !Layers.IsPopupActive(Layers.Popup.Notification); frame++)
        {
            Assert.True(frame < 600, "the banner never came");
            Host.Step();
        }
        Host.Run(0.4f);
        return (Widget)Layers.GetPopup(Layers.Popup.Notification)!.FindDeep("Banner")!;
    }

    /// <summary>All that a result shows but its backdrop and its lights.</summary>
    static List<Widget> Drawn(Behaviour screen) => screen.Node.GetAllInChildren<Label>()
        .Where(label => label.PlainText.Trim() != "").Select(label => label.Widget)
        .Concat(screen.Node.GetAllInChildren<Image>().Select(image => image.Widget)
            .Where(image => !image.Path.Contains("Backdrop") && !image.Get<Image>()!.IsAdditive))
        .Where(widget => widget.IsShown)
        .ToList();

    /// <summary>Survival's end is booked before its screen opens, which is given nothing to show.</summary>
    static Behaviour SurvivalResult()
    {
        EventSettlement.SettleSurvival(stageFinished: false);
        return Result<SurvivalEndScreenPopup>(_ => { });
    }

    static T Result<T>(Action<T> init) where T : Behaviour
    {
        var screen = Open<T>(Layers.Popup.IM_EndScreen, $"UI/IGMenu/{typeof(T).Name}");
        init(screen);
        return screen;
    }
}
