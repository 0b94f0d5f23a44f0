namespace Torvane.UI.Tabs;

/// <summary>The card game's screen: its tracks, score and lives, milestones, and the one button that the run calls for.</summary>
[NotBuilt]
public sealed partial class BlackjackTLEInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/Blackjack";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out BlackjackTLEInterface screen) => new Widget(nameof(BlackjackTLEInterface)).With(out screen);

    /// <summary>Rebuilds the view from the event's state.</summary>
    public void Refresh() { }
}
