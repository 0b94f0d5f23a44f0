using Quillary;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Announces the leagues, once.</summary>
public sealed class LeaguesUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_LeaguesUnlocked)
{
    public const string Path = "UI/MainMenu/LeaguesUnlockedPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;

    public void Init()
    {
        m_titleText.Say(Str.LEAGUES_UNLOCKED);
        m_descText.Say(Str.LEAGUES_UNLOCKED_DESCRIPTION);
        m_buttonText.Say(Str.COOL);
        UiSound.Play("Sfx/sfx_ui_feature_unlocked");
    }

    /// <summary>The league's side button plays its reveal next, and the popup never comes again.</summary>
    public void ShowButton()
    {
        AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
            AnalyticsDicMgr.getInstance().new_player_guild("解锁联赛,玩家点击太棒了", "暂无", -1));
        UiSound.Play(UiSound.Button);
        TrophiesUnlockManager.Instance.PresentLeagues();
        Layers.DestroyPopup(Layers.Popup.MM_LeaguesUnlocked);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.35f), 640), Kit.Icon(PlayTab.FeatureIcons.League, 300)).Tall(360),
            Kit.Label(out m_descText, TextStyle.Body.Wrapping).Wide(860),
            Kit.Button(ButtonStyle.Primary, ShowButton, Kit.Label(out m_buttonText, ButtonStyle.Primary.Lettering)).Named("Show"))
        .With(this);
}
