namespace Torvane.UI.Tabs;

/// <summary>The glass-breaking minigame's screen: its star rewards, the plays left today and the play button.</summary>
[NotBuilt]
public sealed partial class UAMinigameInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/UAMinigame";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out UAMinigameInterface screen) => new Widget(nameof(UAMinigameInterface)).With(out screen);
}
