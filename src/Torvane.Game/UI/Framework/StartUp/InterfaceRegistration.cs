using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.InGame;

namespace Torvane.UI;

/// <summary>
/// Makes the interface known to the rules, which stand below it and name no screen: the core and the economy ask through what
/// they declare, and the interface answers from here.
/// </summary>
static class InterfaceRegistration
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game is one assembly, and its rules need their answers from the "
        + "moment it loads, in the game, on the duel server and in the tests alike.")]
    internal static void Register()
    {
        Tutorials.FindDriverWith(() => TutorialManager.instance);
        PopupRequests.AnswerWith(new RulePopups());
        Collectibles.RedirectWith(MainMenu.MainMenu.Redirect);
        MatchChest.ShowSlotWith(PlayTab.MainSelection.SetNewChestSlotIndex);
        MatchScreens.MakeDisplayWith(parent => CustomResources.Instantiate<InGameMenu>(InGameMenu.Path, parent));
        MatchScreens.MakeHudWith(parent => CustomResources.Instantiate<HUD>(HUD.Path, parent));
    }
}
