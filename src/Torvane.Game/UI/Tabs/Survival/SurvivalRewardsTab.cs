namespace Torvane.UI.Tabs;

/// <summary>The chests of the survival event's stages.</summary>
[NotBuilt]
public sealed partial class SurvivalRewardsTab : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/SurvivalRewards";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out SurvivalRewardsTab screen) => new Widget(nameof(SurvivalRewardsTab)).With(out screen);
}
