namespace Torvane.UI.Tabs;

/// <summary>The battle pass's screen. Its premium statics, which other screens use without it, are built.</summary>
[NotBuilt]
public sealed partial class BattlePass
{
    public static int s_startTab;

    public void ButtonBuyPremium() { }

    /// <summary>Forgets the season's header picture and releases its texture.</summary>
    public static void CleanupHeaderImage() { }

    public void GoToBattlePassTier(int bpTier, bool animated) { }
}
