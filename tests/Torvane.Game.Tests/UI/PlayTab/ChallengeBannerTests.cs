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
        ["arena"] = (MatchType.Progression, () => Result<ArenaEndScreenPopup>(screen => screen.Init(true, s_rounds))),
        ["tournament"] = (MatchType.Tournament, () => Result<TournamentEndScreenPopup>(screen => screen.Init(true, s_rounds))),
        ["blackjack"] = (MatchType.TLE_Blackjack, () => Result<BlackjackEndScreenPopup>(
            screen => screen.Init(true, [new(RoundType.Blackjack, Caliber, 21, 18, "21", "18")]))),
        ["hunting"] = (MatchType.TLE_HuntingIntro, () => Result<HuntingEndScreenPopup>(screen => screen.Init(0, 240, 3))),
        ["minigame"] = (MatchType.UAMinigame, () => Result<UAMinigameEndScreenPopup>(screen => screen.Init(8))),
        ["survival"] = (MatchType.TLE_Survival, () => Result<SurvivalEndScreenPopup>(_ => { })),
    };

    public static TheoryData<string, int> Screens => new(s_screens.Keys.SelectMany(name => new[] { (name, 1216), (name, 3840) }));

    /// <summary>
    /// Resting over a result, the banner covers neither its title nor any other text, panel, button or reward of the screen,
    /// in the narrowest window and a wide one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void OverAResultTheBannerCoversNothingButTheBackdrop(string name, int width)
    {
        Screen.Fit(width, 2160);
        var (match, open) = s_screens[name];
        (Loadout.isValid, Loadout.matchType, Loadout.arenaId, Loadout.hisName) = (true, match, 0, "Longshot");
        var screen = open();
        Host.Run(4);
        Open<BattlePassNotification>(Layers.Popup.Notification, BattlePassNotification.Path)
            .Init(1, 2, 5, Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS);
        Host.Run(0.6f);

        var banner = ((Widget)Layers.GetPopup(Layers.Popup.Notification)!.FindDeep("Banner")!).ScreenRect;
        var drawn = screen.Node.GetAllInChildren<Label>()
            .Where(label => label.PlainText.Trim() != "").Select(label => label.Widget)
            .Concat(screen.Node.GetAllInChildren<Image>().Select(image => image.Widget)
                .Where(image => !image.Path.Contains("Backdrop") && !image.Get<Image>()!.IsAdditive))
            .Where(widget => widget.IsShown)
            .ToList();
        Assert.Contains(drawn, widget => widget.Name == "Ribbon");
        Assert.Contains(drawn, widget => widget.Name == "Continue");
        foreach (var widget in drawn)
        {
            var rect = widget.ScreenRect;
            Assert.False(rect.Overlaps(banner), $"the banner {banner} covers {widget.Path} {rect}");
        }
    }

    static T Result<T>(Action<T> init) where T : Behaviour
    {
        var screen = Open<T>(Layers.Popup.IM_EndScreen, $"UI/IGMenu/{typeof(T).Name}");
        init(screen);
        return screen;
    }
}
