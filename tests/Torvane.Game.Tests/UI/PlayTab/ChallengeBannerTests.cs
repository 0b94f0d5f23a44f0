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

    /// <summary>
    /// Resting over a won arena's result, the banner covers neither the arena's title nor the winner's tag, nor any other
    /// text or panel of the screen, in the narrowest window and a wide one.
    /// </summary>
    [Theory]
    [InlineData(1216)]
    [InlineData(3840)]
    public void OverAResultTheBannerCoversNothingButTheBackdrop(int width)
    {
        Screen.Fit(width, 2160);
        (Loadout.isValid, Loadout.arenaId, Loadout.hisName) = (true, 0, "Longshot");
        var screen = Open<ArenaEndScreenPopup>(Layers.Popup.IM_EndScreen, "UI/IGMenu/ArenaEndScreenPopup");
        screen.Init(isWin: true, s_rounds);
        Host.Run(4);
        Open<BattlePassNotification>(Layers.Popup.Notification, BattlePassNotification.Path)
            .Init(1, 2, 5, Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS);
        Host.Run(0.6f);

        var banner = ((Widget)Layers.GetPopup(Layers.Popup.Notification)!.FindDeep("Banner")!).ScreenRect;
        var drawn = screen.Node.GetAllInChildren<Label>()
            .Where(label => label.PlainText.Trim() != "").Select(label => label.Widget)
            .Concat(screen.Node.GetAllInChildren<Image>().Select(image => image.Widget)
                .Where(image => !image.Path.Contains("Backdrop") && !image.Path.Contains("rays")))
            .Where(widget => widget.IsShown)
            .ToList();
        Assert.Contains(drawn, widget => widget.Get<Label>()?.PlainText == Strings.Get(Str.WINNER));
        Assert.Contains(drawn, widget => widget.Name == "Ribbon");
        foreach (var widget in drawn)
        {
            var rect = widget.ScreenRect;
            bool overlaps = rect.X < banner.XMax && banner.X < rect.XMax && rect.Y < banner.YMax && banner.Y < rect.YMax;
            Assert.False(overlaps, $"the banner {banner} covers {widget.Path} {rect}");
        }
    }
}
