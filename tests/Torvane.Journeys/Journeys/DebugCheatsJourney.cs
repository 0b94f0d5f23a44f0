using Torvane.Debugging;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// With the server's showDebug on, the settings' eight taps show the debug panel and its cheats: coins, tokens and trophies
/// added stay after a restart, and a day's jump moves the daily login. With showDebug off, the taps open nothing.
/// </summary>
static class DebugCheatsJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Round from the top left, then both diagonals, in the corners' order of the settings.</summary>
    static readonly (bool Left, bool Top)[] s_gesture =
    [
        (true, true), (false, true), (false, false), (true, false), (true, true), (false, false), (false, true), (true, false),
    ];

    [Journey("debug-cheats")]
    static Story Play() => new Story(AddWithTheCheats).Restart(TheyStayAndTheClockJumps).Restart(NoCheatsWithoutShowDebug);

    static async Task<Operator> Open(Player player, bool showDebug)
    {
        var staff = new Operator(player);
        if (showDebug)
            staff.Edit("config/showDebug.json", "false", "true");
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        return staff;
    }

    static async Task Gesture(Player player)
    {
        await player.Tap("Settings");
        await player.Sees("Corner");
        var corners = Target.VisibleWidgets.Where(widget => widget.Name == "Corner").ToList();
        foreach (var (left, top) in s_gesture)
        {
            var corner = corners.OrderBy(widget => (left ? 1 : -1) * widget.ScreenRect.Center.X + (top ? -1 : 1) * widget.ScreenRect.Center.Y).First();
            await player.TapAt(corner.ScreenRect.Center);
        }
        await player.Hit(Key.Escape);
        await player.SeesNo("Corner");
    }

    /// <summary>Drags the cheats' list up until the control shows, as a tester scrolls to it.</summary>
    static async Task TapInCheats(Player player, string name, string? on = null)
    {
        Target target = on is null ? name : ((Target)name).Within(on);
        Rect View() => Target.VisibleWidgets.First(widget => widget.Name == "ScrollView").ScreenRect;
        bool InView() => player.CanTap(target) && target.Matches.Any(widget =>
            widget.ScreenRect.Y >= View().Y && widget.ScreenRect.YMax <= View().YMax);
        for (int drags = 0; drags < 12 && !InView(); drags++)
        {
            var view = View();
            await player.Drag(view.Center - new Vector2(0, view.Height / 4), view.Center + new Vector2(0, view.Height / 4));
            await player.Wait(0.5f);
        }
        await player.Tap(target);
    }

    static async Task OpenCheats(Player player, string section)
    {
        if (!player.CanSee("CheatsButton"))
            await Gesture(player);
        await player.Tap("CheatsButton");
        await player.Sees(Target.Of<CheatsPopupMainMenu>());
        await player.Tap($"Jump{section}");
    }

    static async Task AddWithTheCheats(Player player)
    {
        using var staff = await Open(player, showDebug: true);
        long coins = Profile.GetSoftCurrency();
        int tokens = Profile.GetHardCurrency();
        await OpenCheats(player, "Currency");
        await TapInCheats(player, "AddCoins1000");
        await TapInCheats(player, "AddPaidTokens100");
        await player.Tap("JumpProgression");
        await TapInCheats(player, "AddTrophies10");
        await player.Shot("cheats-progression");
        await player.Tap("CheatsButton");
        await player.SeesNo(Target.Of<CheatsPopupMainMenu>());
        player.Expect(Profile.GetSoftCurrency(), coins + 1000);
        player.Expect(Profile.GetHardCurrency(), tokens + 100);
        player.Expect(Profile.GetTrophies(0), 10);
        player.Remember("coins", Profile.GetSoftCurrency());
        player.Remember("tokens", Profile.GetHardCurrency());
        await player.Wait(12);
    }

    static async Task TheyStayAndTheClockJumps(Player player)
    {
        using var staff = await Open(player, showDebug: true);
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"));
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
        player.Expect(Profile.GetTrophies(0), 10);

        int day = Profile.GetCurrentDay();
        await OpenCheats(player, "Time");
        await TapInCheats(player, "Times_Days");
        await player.Until(() => Profile.GetCurrentDay() == day + 1, 5, "the daily login's day to move");
        await player.Shot("cheats-time");

        await player.Tap("CheatsButton");
        await player.Wait(12);
    }

    static async Task NoCheatsWithoutShowDebug(Player player)
    {
        using var staff = await Open(player, showDebug: false);
        await Gesture(player);
        await player.Wait(1);
        player.Expect(!player.CanSee("CheatsButton"), "no cheats without showDebug");
    }
}
