namespace Torvane.UI.Tabs;

/// <summary>The pictures of the two passes and of the progress that climbs them.</summary>
public static class PassIcons
{
    public const string BattlePass = "icons/features/battle_pass";
    public const string TrophyPass = "icons/features/trophy_pass";

    /// <summary>The battle pass's experience, which its challenges pay.</summary>
    public const string Xp = "icons/pass_xp";
}
