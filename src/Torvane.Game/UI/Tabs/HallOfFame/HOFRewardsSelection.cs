namespace Torvane.UI.Tabs;

/// <summary>The hall of fame's milestone rewards, a screen of the play tab.</summary>
[NotBuilt]
public sealed class HOFRewardsSelection;
