using Torvane.Debugging;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>The testers' panel over the main menu, and each section of its cheats.</summary>
static class DebugGallery
{
    static readonly string[] s_sections =
        ["Progression", "Weapons", "Currency", "Marketing", "Time", "Performance", "Online", "Other", "Events", "Gacha", "Shop"];

    [Gallery("debug-cheats")]
    static async Task Cheats(Player player)
    {
        await player.StartInMenu();
        await player.DismissPopups();
        Game.s_cheatsByLaunchOption = true;
        if (!Game.Instance.IsDebugInfoEnabled())
            Game.Instance.ToggleDebugInfo();
        await player.Shot("debug-panel");

        await player.Tap("CheatsButton");
        await player.Sees(Target.Of<CheatsPopupMainMenu>());
        await player.Shot("cheats");
        foreach (var section in s_sections)
        {
            await player.Tap($"Jump{section}");
            await player.Shot($"cheats-{section}");
        }
    }
}
