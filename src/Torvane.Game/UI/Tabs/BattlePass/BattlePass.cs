namespace Torvane.UI.Tabs;

/// <summary>The battle pass's screen.</summary>
[NotBuilt]
public sealed class BattlePass
{
    public static int s_startTab;

    /// <summary>Whether the premium pass is on sale now.</summary>
    public static bool CanBuyPremium() => false;

    public void ButtonBuyPremium() { }

    /// <summary>Forgets the season's header picture and releases its texture.</summary>
    public static void CleanupHeaderImage() { }

    public void GoToBattlePassTier(int bpTier, bool animated) { }
}
