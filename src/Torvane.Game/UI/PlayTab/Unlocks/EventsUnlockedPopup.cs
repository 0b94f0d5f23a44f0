/*
 * Fills the shared announcement for the events hub; the button, through LeadOn, and closing,
 * through the base, both reach Acknowledge before the popup closes.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Announces the events hub, once, and takes the player to its tab.</summary>
public sealed class EventsUnlockedPopup() : FeatureAnnouncementPopup(Layers.Popup.MM_EventsHubUnlocked,
    Str.EVENTS_HUB_UNLOCKED, Str.EVENTS_HUB_UNLOCKED_DESCRIPTION, Str.BATTLE_PASS_SHOW)
{
    public const string Path = "UI/MainMenu/EventsUnlockedPopup";

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentEvents();

    protected override void LeadOn()
    {
        Acknowledge();
        // The hub is reached through the Clubs entry; without a main menu the switch is skipped.
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Clubs);
        Close();
    }

    [Template(Path)]
    Widget Layout() => Announcement(FeatureIcons.Events, Tone.Purple);
}
