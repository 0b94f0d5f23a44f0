using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The hall of fame's leaderboard, a screen of the play tab. Opened from the home screen it offers a way to the hall of
/// fame's arena; opened from that arena's card it does not, and its way back returns there. The currency bar shows
/// nothing here, and the board reaches up into its room.
/// </summary>
public sealed class HOFLeadearboardSelection : WidgetBehaviour
{
    /// <summary>The room of the button's row with the button and without it.</summary>
    const float BUTTON_ROW = 300, NO_BUTTON_ROW = 150;

    static bool m_refreshLeaderboard = true;

    [Wired] Label m_headerText;
    [Wired] HOFLeaderboard m_leaderboard;
    [Wired] Label m_footerText;
    [Wired] ButtonCore m_buttonGoThere;
    [Wired] Widget m_buttonRow;
    bool m_showButton = true;

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    public HOFLeaderboard Leaderboard => m_leaderboard;

    public static Widget Create(out HOFLeadearboardSelection selection) => (selection = new HOFLeadearboardSelection()).Layout();

    /// <summary>The leaderboard arrived: the screen redraws it the next time it runs.</summary>
    public static void RefreshLeaderboard() => m_refreshLeaderboard = true;

    /// <summary>Turns the button that leads to the hall of fame's arena on or off.</summary>
    public void ShowButton(bool value)
    {
        m_showButton = value;
        m_buttonGoThere.Widget.Active = value;
        m_buttonRow.Tall(value ? BUTTON_ROW : NO_BUTTON_ROW);
    }

    public void GoThereButton()
    {
        UiSound.Play(UiSound.Button);
        ToArena();
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        if (m_showButton)
            Menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
        else
            ToArena();
    }

    static void ToArena()
    {
        Menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
        Menu?.GetPlayTab()?.ShowArenas(HOFManager.ArenaId);
    }

    protected override void OnCreated()
    {
        m_headerText.Say(Str.HOF_HEADER);
        m_footerText.Say(Str.HOF_GET_PRESTIGE_DESC);
        m_buttonGoThere.SetLabel(Strings.Get(Str.GO_THERE));
    }

    protected override void OnShown()
    {
        if (Menu is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.HOFLeaderboard;
        }
        m_refreshLeaderboard = true;
    }

    protected override void OnHidden()
    {
        if (Menu is not { } menu)
            return;
        menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
    }

    protected override void OnUpdate()
    {
        if (!m_refreshLeaderboard)
            return;
        m_leaderboard.UpdateUI();
        m_refreshLeaderboard = false;
    }

    Widget Layout() => Kit.Layer(
            Kit.Backdrop().Fill(new Insets(0, -TopPanel.HEIGHT, 0, 0)),
            Kit.Column(
                    Kit.Column(
                        Kit.Icon(Icons.HallOfFameTrophy, 150),
                        Kit.Label(out m_headerText, TextStyle.PageTitle)).Gap(0),
                    Kit.Inset(HOFLeaderboard.Create(out m_leaderboard).Fill(6)).Grow(),
                    Kit.Column(
                            Kit.Label(out m_footerText, TextStyle.Muted.Wrapping),
                            ButtonCore.Create(out m_buttonGoThere, Str.GO_THERE, ButtonStyle.Primary, GoThereButton)
                                .Named("GoThere"))
                        .Gap(Kit.TightGap).Tall(BUTTON_ROW).As(out m_buttonRow))
                .Gap(Kit.Gap).Fill(new Insets(Kit.Margin, Kit.Gap - TopPanel.HEIGHT, Kit.Margin, Kit.Gap)))
        .Named(nameof(HOFLeadearboardSelection)).With(this);
}
