namespace Torvane.UI.Tabs;

/// <summary>The hall of fame's leaderboard, a screen of the play tab.</summary>
[NotBuilt]
public sealed class HOFLeadearboardSelection
{
    /// <summary>The leaderboard arrived: the screen redraws it the next time it runs.</summary>
    public static void RefreshLeaderboard() { }

    /// <summary>Turns the button that leads to the hall of fame's arena on or off.</summary>
    public void ShowButton(bool show) { }
}
