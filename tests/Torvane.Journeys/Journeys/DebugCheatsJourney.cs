/*
 * Plays one player's story over five runs of the game, joined by Restart, with the balances that
 * the second run checks handed on through Remember and Recall. A run begins in Open, which sets
 * showDebug through an Operator and brings the player past the tutorials to the home screen.
 * Gesture then taps the corners in the settings to bring out the cheats button, and OpenCheats,
 * ScrollCheatsTo and TapInCheats work the list behind it. Balances are checked in PlayerProfile,
 * and a run that has changed them waits before it ends, so that the upload is done before the
 * restart.
 */
using Torvane.Debugging;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// With the server's showDebug on, the settings' eight taps show the debug panel and its cheats: coins, tokens and trophies
/// added stay after a restart; a day's jump moves the daily login and readies the unlocking chest; a match won from the
/// match's cheats settles as a won match does; the simulator writes its report into the data folder and leaves the profile
/// as it was. With showDebug off, the taps open nothing.
/// </summary>
static class DebugCheatsJourney
{
    /// <summary>
    /// Looked up at each use, so that no run holds on to an instance from before a restart.
    /// </summary>
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Round from the top left, then both diagonals, in the corners' order of the settings.</summary>
    static readonly (bool Left, bool Top)[] s_gesture =
    [
        (true, true), (false, true), (false, false), (true, false), (true, true), (false, false), (false, true), (true, false),
    ];

    /// <summary>
    /// The order counts: the second run recalls what the first remembered, and expects exactly 10
    /// trophies, so it has to come before the match whose win adds more.
    /// </summary>
    [Journey("debug-cheats")]
    static Story Play() => new Story(AddWithTheCheats).Restart(TheyStayAndTheClockJumps).Restart(WinFromTheMatchsCheats)
        .Restart(SimulateOnAScratchProfile).Restart(NoCheatsWithoutShowDebug);

    /// <summary>
    /// Counted from zero, as in the card's name ArenaCard0, while the simulator's row for the same
    /// arena is named Arena1.
    /// </summary>
    const int ARENA = 0;

    /// <summary>
    /// The caller keeps the returned operator in a using, as the game talks to its address until
    /// the run ends.
    /// </summary>
    static async Task<Operator> Open(Player player, bool showDebug)
    {
        var staff = new Operator(player);
        // The edit comes before the start, so that the game finds the changed value from its first
        // request; without it the configuration stays as it stands.
        if (showDebug)
            staff.Edit("config/showDebug.json", "false", "true");
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            // Past the guided second match.
            profile.IncWins(ARENA);
            profile.IncWins(ARENA);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        return staff;
    }

    /// <summary>
    /// Needs the settings within reach, and leaves them closed again. It does not check that the
    /// cheats button appeared, so the run without showDebug can use it too.
    /// </summary>
    static async Task Gesture(Player player)
    {
        await player.Tap("Settings");
        await player.Sees("Corner");
        var corners = Target.VisibleWidgets.Where(widget => widget.Name == "Corner").ToList();
        // The README sends testers to the window's corners.
        Vector2[] window = [Vector2.Zero, new(Screen.Size.X, 0), Screen.Size, new(0, Screen.Size.Y)];
        // Each window corner must lie in one of the four widgets, with two units of slack for
        // rounding at the edges.
        player.Expect(corners.Count == 4
            && window.All(point => corners.Any(corner => corner.ScreenRect.Grown(2).Contains(point))),
            "the gesture's four corners at the window's corners");
        foreach (var (left, top) in s_gesture)
        {
            // The lowest score wins, and Y grows upwards. For the top left the score is X - Y: in
            // a window of 800 by 600 the corners near (0, 600), (0, 0), (800, 600) and (800, 0)
            // score about -600, 0, 200 and 800, so the first is taken.
            var corner = corners.OrderBy(widget => (left ? 1 : -1) * widget.ScreenRect.Center.X
                + (top ? -1 : 1) * widget.ScreenRect.Center.Y).First();
            await player.TapAt(corner.ScreenRect.Center);
        }
        await player.Hit(Key.Escape);
        await player.SeesNo("Corner");
    }

    /// <summary>The widget of the cheats with the name, or the line with the text, shown or scrolled away.</summary>
    static Widget? InCheats(string nameOrText)
    {
        // Null while the popup is not open, which lets ScrollCheatsTo poll until it is.
        if (Scenes.FindFirst<CheatsPopupMainMenu>()?.Node is not { } cheats)
            return null;
        // A name goes before a text; a widget that has the name but is hidden falls through to the
        // search by text.
        if (cheats.FindDeep(nameOrText) is Widget { IsShown: true } named)
            return named;
        return cheats.GetAllInChildren<Label>()
            .FirstOrDefault(label => label.Widget.IsShown && label.PlainText == nameOrText)?.Widget;
    }

    /// <summary>Drags the cheats' list until the control stands in its middle, as a tester scrolls to it.</summary>
    static async Task ScrollCheatsTo(Player player, string nameOrText)
    {
        await player.Until(() => InCheats(nameOrText) is not null, 10, $"{nameOrText} in the cheats");
        await player.ScrollTo(() => InCheats(nameOrText)!,
            () => Target.VisibleWidgets.First(widget => widget.Name == "ScrollView").ScreenRect);
    }

    /// <summary>
    /// With a container given, the list is scrolled to the container and the name is sought inside
    /// it, since a field such as Games may stand in more than one row.
    /// </summary>
    static async Task TapInCheats(Player player, string name, string? on = null)
    {
        Target target = on is null ? name : ((Target)name).Within(on);
        await ScrollCheatsTo(player, on ?? name);
        await player.Wait(0.5f);
        await player.Tap(target);
    }

    /// <summary>
    /// The cheats button also closes the popup, so call this only while the popup is closed; to
    /// change section in an open one, tap its Jump button.
    /// </summary>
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
        // An exact count, not a difference as for coins and tokens: the player starts with no
        // trophies.
        player.Expect(Profile.GetTrophies(0), 10);
        player.Remember("coins", Profile.GetSoftCurrency());
        player.Remember("tokens", Profile.GetHardCurrency());
        // Longer than a change waits before it is uploaded, so the next run finds these balances
        // stored.
        await player.Wait(12);
    }

    static async Task TheyStayAndTheClockJumps(Player player)
    {
        using var staff = await Open(player, showDebug: true);
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"));
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
        player.Expect(Profile.GetTrophies(0), 10);

        // A chest that has just begun to unlock.
        int slot = Profile.AddChestOverFreeSlot(Gacha.ChestType.Legendary, ARENA, 1);
        Profile.UnlockChest(slot);
        Profile.SaveJson();
        // Slots count from zero and the cheats' lines from one: slot 0 has the widget Chest1, the
        // text "Chest 1: Ready" and, on the home screen, ChestSlot0.
        string chest = $"Chest{slot + 1}", ready = $"Chest {slot + 1}: Ready";
        // Seen closed before the jump, so that the open title found at the end can be put down to
        // the jump.
        await player.SeesNo(Str.OPEN_TITLE, on: $"ChestSlot{slot}");

        int day = Profile.GetCurrentDay();
        await OpenCheats(player, "Time");
        await ScrollCheatsTo(player, chest);
        await player.Sees(chest);
        player.Expect(!player.CanSee(ready), "the chest's line counting down");
        await TapInCheats(player, "Times_Days");
        await player.Until(() => Profile.GetCurrentDay() == day + 1, 5, "the daily login's day to move");
        await ScrollCheatsTo(player, ready);
        await player.Sees(ready);
        await player.Shot("cheats-time");

        await player.Tap("CheatsButton");
        await player.Sees(Str.OPEN_TITLE, on: $"ChestSlot{slot}");
        await player.Shot("chest-ready");
        await player.Wait(12);
    }

    /// <summary>From the home screen into an arena match by the pointer, won from the match's cheats.</summary>
    static async Task WinFromTheMatchsCheats(Player player)
    {
        using var staff = await Open(player, showDebug: true);
        // The panel is brought out here, on the home screen, because the match's own cheats are
        // opened by the same button. OpenCheats would not do, as it waits for the main menu's
        // popup.
        if (!player.CanSee("CheatsButton"))
            await Gesture(player);
        var rules = Armory.Instance.GetArenaInfo(ARENA)!;
        // Read before the entry fee is paid, so the check at the end covers fee and prize
        // together: 500 coins, a fee of 100 and a prize of 180 would have to give 580.
        long coins = Profile.GetSoftCurrency();
        int trophies = Profile.GetTrophies(), wins = Profile.GetWins(ARENA);

        await player.Tap("Play", on: "MainSelection");
        await player.Tap("Arena", on: "MatchTypeSelection");
        await player.Tap("Play", on: "ArenaCard" + ARENA);
        await player.Until(() => Scenes.Active.Name != SceneNames.MainMenu && !Scenes.IsBusy, seconds: 60, "the arena to load");
        await player.Until(() => GameManager.Get()?.state == GameState.Turn, seconds: 60, "the first turn");
        await player.Shot("match-panel");
        await player.Tap("CheatsButton");
        await player.Sees(Target.Of<CheatsPopupIGMenu>());
        await player.Shot("match-cheats");
        await player.Tap("EndGameWin");
        await player.SeesNo(Target.Of<CheatsPopupIGMenu>());
        await player.Sees(Str.WINNER, seconds: 30);
        await player.Shot("match-won");
        while (Loadout.isValid)
        {
            // Waits for either outcome, since after the last Continue there is no further button
            // to see and the loop has to end instead.
            await player.Until(() => !Loadout.isValid || player.CanSee("Continue"), seconds: 30, "the end screen's way on");
            if (player.CanSee("Continue"))
                await player.Tap("Continue");
        }
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Profile.GetWins(ARENA), wins + 1);
        player.Expect(Profile.GetTrophies(), trophies + rules.win_trophies);
        player.Expect(Profile.GetSoftCurrency(), coins - rules.entry_fee + rules.prize);
        await player.Wait(12);
    }

    /// <summary>
    /// One Backspace at the end removes one character, so the field should hold no more than one: 0
    /// becomes 10, but 25 would become 210.
    /// </summary>
    static async Task Enter(Player player, string field, string on, string text)
    {
        await TapInCheats(player, field, on);
        await player.Hit(Key.End);
        await player.Hit(Key.Backspace);
        await player.Type(text);
    }

    static async Task SimulateOnAScratchProfile(Player player)
    {
        using var staff = await Open(player, showDebug: true);
        // The whole profile as text, so that a change to any serialized part of it by the
        // simulation shows in the comparison below.
        string before = Profile.Serialize();
        await OpenCheats(player, "Gacha");
        await TapInCheats(player, "SimulateMatches");
        await Enter(player, "Games", "Arena1", "10");
        await Enter(player, "WinRate", "Arena1", "55");
        await TapInCheats(player, "GenerateMatchesSimulation");
        await player.Shot("simulator");

        var report = DataFolder.ReadText(MatchesSimulator.REPORT);
        player.Expect(report is not null, "the simulator's report in the data folder");
        var arena = Armory.Instance.GetArenaInfo(0)!;
        // The twelfth line of the report begins with the prizes won and the fees lost. Ten games
        // at 55 percent make 5.5 wins, which is expected to count as five wins and five losses.
        player.Expect(report!.Split('\n')[11].StartsWith($"{arena.prize * 5},{arena.entry_fee * 5},", StringComparison.Ordinal),
            "five wins' prizes and five losses' fees");
        player.Expect(Profile.Serialize(), before);
        await player.Tap("CheatsButton");
        await player.Wait(12);
    }

    static async Task NoCheatsWithoutShowDebug(Player player)
    {
        using var staff = await Open(player, showDebug: false);
        await Gesture(player);
        // Leaves a panel that comes late the time to show, so that its absence means something.
        await player.Wait(1);
        player.Expect(!player.CanSee("CheatsButton"), "no cheats without showDebug");
    }
}
