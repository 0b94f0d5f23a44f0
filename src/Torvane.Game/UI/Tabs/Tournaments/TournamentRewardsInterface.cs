namespace Torvane.UI.Tabs.Tournaments;

/// <summary>The season rewards of the tournament's tiers: one row a tier, from the top tier down.</summary>
[NotBuilt]
public sealed partial class TournamentRewardsInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/TournamentRewards";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out TournamentRewardsInterface screen) =>
        new Widget(nameof(TournamentRewardsInterface)).With(out screen);
}
