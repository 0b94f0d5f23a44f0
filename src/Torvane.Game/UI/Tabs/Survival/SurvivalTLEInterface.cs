namespace Torvane.UI.Tabs;

/// <summary>The survival event's screen: its stages, the event weapon's damage and its upgrade, the energy and the launch.</summary>
[NotBuilt]
public sealed partial class SurvivalTLEInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/Survival";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out SurvivalTLEInterface screen) => new Widget(nameof(SurvivalTLEInterface)).With(out screen);
}
