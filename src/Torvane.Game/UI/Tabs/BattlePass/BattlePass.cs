namespace Torvane.UI.Tabs;

/// <summary>The battle pass's screen.</summary>
[NotBuilt]
public sealed class BattlePass
{
    public static int s_startTab;

    /// <summary>Whether the premium pass is on sale now.</summary>
    public static bool CanBuyPremium() => false;

    public void ButtonBuyPremium() { }

    public void GoToBattlePassTier(int bpTier, bool animated) { }
}
