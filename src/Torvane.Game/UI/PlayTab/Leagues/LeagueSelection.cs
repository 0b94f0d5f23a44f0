/*
 * Puts the tier's title above the standings and ties the screen to the menu's bottom panel. Init
 * fills both parts, while OnShown and OnHidden lend the panel a back button and take it away
 * again. A static flag carries the wish to see every tier from before the screen exists to the
 * next Init, which uses it up.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>The league's screen in the play tab: the player's tier and the week's standings.</summary>
public sealed class LeagueSelection : WidgetBehaviour
{
    static bool s_allLeaguesPopupAtStart;

    [Wired] LeagueTitle m_leagueTitle;
    [Wired] LeaguePlayersList m_leaguePlayerList;

    /// <summary>
    /// Null while there is no main menu; callers use ?. and then do nothing.
    /// </summary>
    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public static Widget Create(out LeagueSelection selection) => (selection = new LeagueSelection()).Layout();

    /// <summary>A league collectible's way to the leagues asks for every tier at once.</summary>
    public static void ActivateAllLeaguesPopupAtStart() => s_allLeaguesPopupAtStart = true;

    public void Init()
    {
        // Comes before the popup check, so that an unlock announcement it opens is already seen
        // there. The request for every tier is then dropped, and the list does not open along with
        // the announcement.
        PlayTab.PlayTab.CheckLeaguesUnlock();
        if (Layers.IsPopupActive(Layers.Popup.MM_LeaguesUnlocked))
            s_allLeaguesPopupAtStart = false;
        m_leagueTitle.Init(s_allLeaguesPopupAtStart);
        // Cleared once used, or each later Init would open the list again.
        s_allLeaguesPopupAtStart = false;
        m_leaguePlayerList.Init();
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        TabBar?.SwitchToMenu(BottomButton.Type.Play);
    }

    protected override void OnShown()
    {
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        if (PlayerProfile.Instance.CanShowLeaguesUpdatePopup())
        {
            GenericMessagePopup.Show(Strings.Get(Str.LEAGUES_UPDATE_TITLE), Strings.Get(Str.LEAGUES_UPDATE_DESCRIPTION));
            OnlineLeaguesManager.Instance.LeaguesUpdateShown();
        }
    }

    protected override void OnHidden() => TabBar?.SetBackButton(null, Str.BUTTON_BACK);

    /// <summary>An ended league leaves the screen to the play tab, which shows its end.</summary>
    protected override void OnUpdate()
    {
        if (OnlineLeaguesManager.Instance.IsLeagueEnded())
            TabBar?.SwitchToMenu(BottomButton.Type.Play);
    }

    Widget Layout() => Kit.Layer(
            Kit.Backdrop(),
            Kit.Column(
                    LeagueTitle.Create(out m_leagueTitle),
                    LeaguePlayersList.Create(out m_leaguePlayerList).Grow())
                .Gap(Kit.Gap).Fill(new Insets(Kit.Margin, Kit.Gap, Kit.Margin, Kit.Gap)))
        .Named(nameof(LeagueSelection)).With(this);
}
