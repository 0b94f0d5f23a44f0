using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>Announces once that the season pass has opened, with its season and time left, and leads to it.</summary>
public sealed class BattlePassUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassUnlocked)
{
    public const string Path = "UI/MainMenu/BattlePassUnlockedPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_seasonNameText;
    [Wired] SeasonHeader m_seasonHeader;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;

    public void Init()
    {
        var season = ChallengesManager.Instance.m_currentSeason;
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_UNLOCKED);
        m_seasonNameText.Text = season is null || season.m_strName == 0 ? "" : Strings.Get(season.m_strName);
        m_seasonHeader.Init();
        m_descText.Text = Strings.Format(Str.BATTLE_PASS_UNLOCKED_DESCR, 2 * (season?.m_battlePassTiers.Count ?? 0));
        m_buttonText.Text = Strings.Get(Str.BATTLE_PASS_SHOW);
        UiSound.Play(FeatureAnnouncementSound);
    }

    const string FeatureAnnouncementSound = "Sfx/sfx_ui_feature_unlocked";

    /// <summary>Marks the announcement as seen and opens the pass on its rewards, from whichever tab the player is on.</summary>
    public void ShowButton()
    {
        UiSound.Play(UiSound.Button);
        TrophiesUnlockManager.Instance.PresentBattlePass();
        Layers.DestroyPopup(Layers.Popup.MM_BattlePassUnlocked);
        BattlePass.SetTabAtStart(BattlePass.TabType.Rewards);
        if (MainMenu.MainMenu.Instance is not { } menu)
            return;
        if (menu.GetBottomPanel().GetCurrentMenu() != BottomButton.Type.Play)
            menu.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
        menu.GetPlayTab()?.SwitchToBattlePass();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", null,
            Kit.Stack(Kit.Rays(Palette.Gold.WithAlpha(0.3f), 700).With(new Spin(-6)),
                    Kit.Icon(PassIcons.BattlePass, 240).With(new Pulse(0.04f, 1.6f)))
                .Tall(300),
            Kit.Label(out m_seasonNameText, TextStyle.Title.Golden),
            SeasonHeader.Create(out m_seasonHeader),
            Kit.Message(out m_descText),
            Kit.Button("", ButtonStyle.Confirm.Large, ShowButton).Named(nameof(Str.BATTLE_PASS_SHOW)).As(out m_buttonText))
        .As(out m_titleText).Set(_ => m_titleText.Lettering = s_title);

    /// <summary>The header's title, which the announcement's length takes onto two lines in most languages.</summary>
    static readonly Lettering s_title = (TextStyle.LongTitle with { Capitals = true }).OutlinedFor(Tone.Purple);
}
