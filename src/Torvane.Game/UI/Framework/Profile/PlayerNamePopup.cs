using Quillary;

namespace Torvane.UI;

/// <summary>Asks a new player for a name. It has no close button.</summary>
public sealed class PlayerNamePopup : NamePopupBase
{
    public const string Path = "UI/Generic/PlayerNamePopup";

    public override void SetPlayerName() => CheckName();

    /// <summary>A broken service must not keep a new player out of the game.</summary>
    protected override void OnCheckFailed()
    {
        EventCenter.Broadcast(EventType.SetNamePopupCloseEvent);
        Close();
    }

    protected override void OnNameStored()
    {
        EventCenter.Broadcast(EventType.SetNamePopupCloseEvent);
        var properties = AnalyticsDicMgr.getInstance().new_player_guild("玩家输入玩家名称点击确定", "暂无", -1);
        AnalyticsMgr.getInstance().TrackEvent("new_player_guild", properties);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.PROFILE_TITLE, null,
        Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 520), Avatar.Create(out _, 240, Tone.Gold)).Tall(264),
        NameEntry(),
        Kit.Button(Str.OK, ButtonStyle.Confirm, SetPlayerName));
}
