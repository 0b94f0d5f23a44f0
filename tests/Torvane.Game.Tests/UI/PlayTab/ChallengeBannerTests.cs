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

        var bannerWidget = (Widget)Layers.GetPopup(Layers.Popup.Notification)!.FindDeep("Banner")!;
        var banner = bannerWidget.ScreenRect;
        for (float rested = 0; rested < 1.3f; rested += 0.2f)
        {
            Host.Run(0.2f);
            Assert.Equal(banner, bannerWidget.ScreenRect);
            var drawn = screen.Node.GetAllInChildren<Label>()
                .Where(label => label.PlainText.Trim() != "").Select(label => label.Widget)
                .Concat(screen.Node.GetAllInChildren<Image>().Select(image => image.Widget)
                    .Where(image => !image.Path.Contains("Backdrop") && !image.Get<Image>()!.IsAdditive))
                .Where(widget => widget.IsShown)
                .ToList();
            Assert.Contains(drawn, widget => widget.Name == "Ribbon");
            foreach (var widget in drawn)
            {
                var rect = widget.ScreenRect;
                Assert.False(rect.Overlaps(banner), $"{rested + 0.6f:0.0} s in, the banner {banner} covers {widget.Path} {rect}");
            }
        }
    }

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
