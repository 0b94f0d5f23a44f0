namespace Torvane.UI.Tabs;

/// <summary>The battle pass's screen.</summary>
[NotBuilt]
public sealed class BattlePass
{
    public static int s_startTab;

    public void GoToBattlePassTier(int bpTier, bool animated) { }
}
