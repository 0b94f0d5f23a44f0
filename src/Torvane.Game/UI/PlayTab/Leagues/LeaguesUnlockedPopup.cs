/*
 * Gives the shared announcement popup the league's texts, icon and gold tone, and passes on to
 * TrophiesUnlockManager, which presents the leagues.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>Announces the leagues, once; the league's side button plays its reveal next.</summary>
public sealed class LeaguesUnlockedPopup() : FeatureAnnouncementPopup(Layers.Popup.MM_LeaguesUnlocked,
    Str.LEAGUES_UNLOCKED, Str.LEAGUES_UNLOCKED_DESCRIPTION, Str.COOL)
{
    public const string Path = "UI/MainMenu/LeaguesUnlockedPopup";

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentLeagues();

    /// <summary>
    /// Reports the event first, then has the leagues presented while this popup is still open, and
    /// closes it last.
    /// </summary>
    protected override void LeadOn()
    {
        AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
            AnalyticsDicMgr.getInstance().new_player_guild("解锁联赛,玩家点击太棒了", "暂无", -1));
        Acknowledge();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Announcement(PlayTab.FeatureIcons.League, Tone.Gold);
}
