using Quillary;

namespace Torvane.UI.InGame;

/// <summary>Reports how far a new player has come. Stages and details are keys of the publisher's reports, not texts.</summary>
public static class TutorialFunnel
{
    public const string CoachMatch = "和教官开始比赛";
    public const string FirstArenaMatch = "第一次竞技场比赛";

    public static void Track(string stage, string detail = "暂无") =>
        AnalyticsMgr.getInstance().TrackEvent(
            "new_player_guild", AnalyticsDicMgr.getInstance().new_player_guild(stage, detail, -1));
}
