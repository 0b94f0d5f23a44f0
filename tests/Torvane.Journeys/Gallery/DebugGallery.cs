/*
 * Pictures the testers' tools in two places: over the menu with every section of its cheats, and
 * inside a match with the camera and green-screen cheats. Both journeys reach the main menu first,
 * then turn on the static cheats flag and the debug panel, and only after that look for the cheats
 * button. The popups differ by place, CheatsPopupMainMenu in the menu and CheatsPopupIGMenu in a
 * match.
 */
using Torvane.Debugging;
using Torvane.Managers.Gameplay;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>The testers' panel over the main menu, and each section of its cheats.</summary>
static class DebugGallery
{
    /// <summary>
    /// Each name completes a button's name and a picture's: "Time" taps JumpTime and is saved as
    /// cheats-Time. A renamed section button has to be renamed here too.
    /// </summary>
    static readonly string[] s_sections =
        ["Progression", "Weapons", "Currency", "Marketing", "Time", "Performance", "Online", "Other", "Events", "Gacha", "Shop"];

    /// <summary>
    /// Completed to TabClubs, TabShop and so on. The Where in the loop is lazy, so each tab is
    /// checked just before its turn, and one that cannot be tapped is skipped without failing.
    /// </summary>
    static readonly string[] s_tabs = ["Clubs", "Shop", "Equipment", "Tasks", "FeaturesUnlock"];

    [Gallery("debug-cheats")]
    static async Task Cheats(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.AddTrophies(0, 30);
            profile.AddTrophies(1, 60);
            profile.SetUnlockedArenas(3);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        Game.s_cheatsByLaunchOption = true;
        // The call flips the panel, so it is made only when the panel is off; otherwise it would
        // hide it.
        if (!Game.Instance.IsDebugInfoEnabled())
            Game.Instance.ToggleDebugInfo();
        await player.Shot("debug-panel");

        // The panel lies over every tab, clear of what each shows.
        foreach (var tab in s_tabs.Where(tab => player.CanTap($"Tab{tab}")))
        {
            await player.Tap($"Tab{tab}");
            await player.DismissPopups();
            await player.Shot($"debug-panel-{tab}");
        }
        // The loop ends on whichever tab came last, so the cheats are opened from the home again.
        await player.GoHome();

        await player.Tap("CheatsButton");
        await player.Sees(Target.Of<CheatsPopupMainMenu>());
        await player.Shot("cheats");
        foreach (var section in s_sections)
        {
            await player.Tap($"Jump{section}");
            await player.Shot($"cheats-{section}");
        }
    }

    /// <summary>A match with the testers' panel, its cheats, and the capture's green screen.</summary>
    [Gallery("debug-match")]
    static async Task InAMatch(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.IncWins(0);
            profile.IncWins(0);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        Game.s_cheatsByLaunchOption = true;
        if (!Game.Instance.IsDebugInfoEnabled())
            Game.Instance.ToggleDebugInfo();
        await player.Tap("Play", on: "MainSelection");
        await player.Tap("Arena", on: "MatchTypeSelection");
        await player.Tap("Play", on: "ArenaCard0");
        // GameManager.Get() may give null until the match is there; the comparison is then false
        // and the wait goes on, for 90 seconds at most.
        await player.Until(() => GameManager.Get()?.state == GameState.Turn, seconds: 90, "the first turn");
        await player.Shot("match-panel");

        await player.Tap("CheatsButton");
        await player.Sees(Target.Of<CheatsPopupIGMenu>());
        await player.Shot("match-cheats");

        // The capture's view of the shooter's head and rifle, from behind the firing line.
        var cheats = Scenes.FindFirst<CheatsPopupIGMenu>()!;
        cheats.ShowHeadAndWeapon(true);
        cheats.SetCameraPosition(0.08f);
        cheats.ChangeCamera(8);
        // The popup only sets up the view, and is closed so that it does not cover the picture.
        await player.Tap("Close", on: Target.Of<CheatsPopupIGMenu>());
        await player.SeesNo(Target.Of<CheatsPopupIGMenu>());
        await player.Shot("head-and-rifle", after: 1);
        await player.Tap("CheatsButton");
        // Looked up again, because the popup found earlier has been closed since and this is the
        // one just opened.
        Scenes.FindFirst<CheatsPopupIGMenu>()!.ShowHeadAndWeapon(false);
        await player.Tap("Close", on: Target.Of<CheatsPopupIGMenu>());
        await player.Shot("head-and-rifle-off", after: 1);

        Game.Instance.ToggleMarketingCheat_ArenaGreenScreenManagerActive();
        await player.Shot("green-screen", after: 1);
        // The second call of the same toggle undoes the first, so the last picture shows the match
        // without the green screen.
        Game.Instance.ToggleMarketingCheat_ArenaGreenScreenManagerActive();
        await player.Shot("green-screen-off", after: 1);
    }
}
