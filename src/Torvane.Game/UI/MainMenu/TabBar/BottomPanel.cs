using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu.TUI;

/// <summary>
/// The tab bar at the foot of the main menu. It owns the tabs: one root is active at a time, and every screen that shows
/// another tab goes through <see cref="SwitchToMenu"/>. It also gives its place to a back button for sub-screens, and turns
/// the back key into menu navigation.
/// </summary>
public sealed partial class BottomPanel : WidgetBehaviour
{
    public enum State { None, Transition }

    public const int BUTTONS_COUNT = 5;
    public const float TRANSITION_TIME = 0.3f;
    public const float UNSELECTED_PERCENTAGE = 0.18f;
    public const float SELECTED_PERCENTAGE = 0.28f;
    public const float SELECTED_IMAGE_POSY = 10;
    public const float SELECTED_IMAGE_SCALE = 1;
    public const float TUTORIAL_HAND_OFFSET = 85;

    /// <summary>The tab that the next main menu opens on.</summary>
    public static BottomButton.Type s_selectedTabAtStart = BottomButton.Type.Play;

    /// <summary>One-shot: the daily deals' tooltip, once per run of the program.</summary>
    public static bool s_showDailyDealsTooltip = true;

    /// <summary>One-shot: the new events' tooltip, until the next start-up reset.</summary>
    public static bool s_showNewTleEventTooltip = true;

    static readonly int[] s_newOrUpgradableWeapons = new int[(int)Armory.CaliberType.Length];
    static int s_allNewOrUpgradableWeapons;

    readonly BottomButton.Type[] m_buttonTypes =
        [BottomButton.Type.Clubs, BottomButton.Type.Shop, BottomButton.Type.Play, BottomButton.Type.Equipment,
            BottomButton.Type.Tasks];

    readonly List<Tooltip>[] m_tooltipDescriptions = [[], [], [], [], []];
    bool m_refreshTooltips;
    Action? m_backCallback;
    State m_state;
    float m_time;
    int m_profileChangesCount = -1;
    int m_saveChangesCount = -1;
    bool m_hasRunAFrame;

    public BottomButton.Type m_previousTab = BottomButton.Type.Play;
    public BottomButton.Type m_currentTab = BottomButton.Type.Play;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>A tooltip of a tab button; the lower priority wins.</summary>
    public sealed record Tooltip(int priority, string message = "");

    /// <summary>
    /// The template of a tab's screen. The menu builds each tab's root from it; a tab whose screen has no template keeps
    /// its button hidden.
    /// </summary>
    /// <summary>The tabs' resource paths, made once: the shop's is asked every frame.</summary>
    static readonly string[] s_tabPaths = [.. Enum.GetValues<BottomButton.Type>().Select(tab => "UI/MainMenu/Tabs/" + tab)];

    public static string TabPath(BottomButton.Type tab) => s_tabPaths[(int)tab];

    public static void OnGameReset() => s_showNewTleEventTooltip = true;

    public static void SelectTabAtStart(BottomButton.Type type) => s_selectedTabAtStart = type;

    public static BottomButton.Type GetTabAtStart() => s_selectedTabAtStart;

    /// <summary>Whether a tab has a screen in this game, built or not.</summary>
    public static bool HasScreen(BottomButton.Type tab) => Templates.Find(TabPath(tab)) is not null;

    /// <summary>A tab's screen, for its root; none for a tab that has no screen.</summary>
    public static Node? BuildScreen(BottomButton.Type tab) => Templates.Find(TabPath(tab))?.Build();

    /// <summary>The root of a tab's screen, which is built if it is not yet; none for a tab that has no screen.</summary>
    public Widget? GetTabRoot(BottomButton.Type tab)
    {
        var root = m_tabEntries[(int)tab];
        if (IsToBeBuilt(tab) && BuildScreen(tab) is { } screen)
            screen.Spawn(root);
        return root.Children.Count > 0 ? root : null;
    }

    /// <summary>Whether a tab has a screen, so that a button may lead to it.</summary>
    public bool HasTab(BottomButton.Type tab) => m_tabEntries[(int)tab].Children.Count > 0 || IsToBeBuilt(tab);

    bool IsToBeBuilt(BottomButton.Type tab) => m_buildsScreens && m_tabEntries[(int)tab].Children.Count == 0 && HasScreen(tab);

    /// <summary>
    /// Builds one of the screens that the menu did not open on, once the launch has settled (headless, in any frame after
    /// the menu's first), so that they are ready before a player reaches for them; never in a frame that a click needs. The
    /// tabs come first, then the play tab's own screens that its home keeps hidden.
    /// </summary>
    void BuildNextTab()
    {
        if (!m_buildsScreens || !m_hasRunAFrame || !StartUp.HasSettled || !ClickFirst.IsIdle || m_allBuilt)
            return;
        for (var tab = (BottomButton.Type)0; tab < BottomButton.Type.Length; tab++)
        {
            if (IsToBeBuilt(tab))
            {
                GetTabRoot(tab);
                return;
            }
        }
        m_playTab ??= GetTabRoot(BottomButton.Type.Play)?.GetInChildren<PlayTab.PlayTab>(includeHidden: true);
        m_allBuilt = m_playTab?.BuildNextScreen() != true;
    }

    /// <summary>Every tab and every screen of the play tab is built: the bar builds no more.</summary>
    bool m_allBuilt;

    protected override void OnCreated()
    {
        if (CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            m_buttonTypes[4] = BottomButton.Type.FeaturesUnlock;
        SetBackButton(null, Str.BUTTON_BACK);
        for (int i = 0; i < BUTTONS_COUNT; i++)
        {
            m_buttons[i].Init(m_buttonTypes[i], ButtonEvent);
            m_buttons[i].Widget.Active = HasTab(m_buttonTypes[i]);
        }
        DisplayTooltips();
        RefreshNewOrUpgradableWeapons();
    }

    protected override void OnStart()
    {
        m_state = State.None;
        ApplyFinalLayout();
        foreach (var root in m_tabEntries)
            root.Active = false;
        // From Play the bar moves over to the chosen tab, as after a press.
        SwitchToMenu(HasTab(s_selectedTabAtStart) ? s_selectedTabAtStart : BottomButton.Type.Play);
        s_selectedTabAtStart = BottomButton.Type.Play;
    }

    /// <summary>A tab that has no screen yet is not switched to: the player stays on the tab shown.</summary>
    public void SwitchToMenu(BottomButton.Type newMenu)
    {
        if (!HasTab(newMenu))
            return;

        // A tab asked for before the bar has built it is built now, so that it is never shown empty.
        GetTabRoot(newMenu);
        m_tabEntries[(int)m_currentTab].Active = false;
        m_tabEntries[(int)newMenu].Active = true;
        m_previousTab = m_currentTab;
        m_currentTab = newMenu;
        m_tooltipsObject.Active = AreTooltipsShown();
        if (m_previousTab != m_currentTab)
            (m_state, m_time) = (State.Transition, 0);
    }

    /// <param name="backCallback">Null shows the tabs again.</param>
    public void SetBackButton(Action? backCallback, Str str)
    {
        m_tabsObject.Active = backCallback is null;
        m_backObject.Active = backCallback is not null;
        m_backCallback = backCallback;
        m_backText.Text = Strings.Get(str);
    }

    public void BackButton() => m_backCallback?.Invoke();

    public void OnBackPressed()
    {
        if (Layers.HasActivePopups())
            return;

        if (m_backCallback is not null)
        {
            m_backCallback();
            return;
        }

        UiSound.Play(UiSound.Back);
        if (m_currentTab != BottomButton.Type.Play)
        {
            SwitchToMenu(BottomButton.Type.Play);
            return;
        }

        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.ForceSaveProfile();
        QYSdkMgr.getInstance().Exit();
    }

    public void ButtonEvent(BottomButton.Type buttonType)
    {
        UiSound.Play(UiSound.Tab);
        SwitchToMenu(buttonType);
    }

    public BottomButton.Type GetCurrentMenu() => m_currentTab;

    public void SetHint(BottomButton.Type tab, BottomButton.Hint hint, bool value) => ButtonOf(tab)?.SetHint(hint, value);

    public bool GetHint(BottomButton.Type tab, BottomButton.Hint hint) => ButtonOf(tab)?.GetHint(hint) ?? false;

    public Widget GetGachaUpgradesTutorialDummy() => m_gachaUpgradesTutorialDummy;

    public Widget GetHand() => m_Hand;

    public TLEHubInterface? GetTLEHubInterface() => GetTabRoot(BottomButton.Type.Clubs)?.GetInChildren<TLEHubInterface>(true);

    public static void RefreshNewOrUpgradableWeapons()
    {
        for (var caliber = (Armory.CaliberType)0; caliber < Armory.CaliberType.Length; caliber++)
        {
            s_newOrUpgradableWeapons[(int)caliber] =
                Profile.IsCaliberLocked(caliber) ? 0 : Profile.GetNewOrUpgradableWeaponsCount(caliber);
        }
        s_allNewOrUpgradableWeapons = s_newOrUpgradableWeapons.Sum();
    }

    public static int GetNewOrUpgradableWeapons(Armory.CaliberType caliber) => s_newOrUpgradableWeapons[(int)caliber];

    public static int GetNewOrUpgradableWeapons() => s_allNewOrUpgradableWeapons;

    /// <summary>The menu's screens and the match that follows fill the whole screen, so the version stays out of sight.</summary>
    protected override void OnHidden() => GameInfo.KeepClearOfBottom(null);

    /// <summary>
    /// The version stands in the gap that the home screen leaves above the bar. Every other screen of the menu, one that opens
    /// over the home screen too, and every popup, fills the bottom of the screen, so there it stays out of sight.
    /// </summary>
    float? VersionClearance()
    {
        if (Layers.HasActivePopups() || m_currentTab != BottomButton.Type.Play || !m_tabsObject.Active)
            return null;
        m_playTab ??= GetTabRoot(BottomButton.Type.Play)?.GetInChildren<PlayTab.PlayTab>(includeHidden: true);
        return m_playTab?.IsHomeScreenUncovered() == true ? HEIGHT : null;
    }

    /// <summary>The tab whose home screen leaves the version its room; found once it is in the bar.</summary>
    PlayTab.PlayTab? m_playTab;

    protected override void OnUpdate()
    {
        GameInfo.KeepClearOfBottom(VersionClearance());
        if (m_state == State.Transition)
            StepTransition();
        RefreshBottomPanelDotsAndTooltips();
        if (m_refreshTooltips)
            DisplayTooltips();
        m_tooltipsObject.Active = AreTooltipsShown();
        if (m_gachaUpgradesTutorialDummy.Active)
        {
            var at = m_gachaUpgradesTutorialDummy.LocalPosition;
            m_gachaUpgradesTutorialDummy.LocalPosition = new(m_buttons[3].GetCenter() + TUTORIAL_HAND_OFFSET, at.Y, 0);
        }
        if (!Layers.HasActivePopups() && Input.TakeBack())
            OnBackPressed();
        BuildNextTab();
        m_hasRunAFrame = true;
    }

    /// <summary>
    /// The bubbles speak of the home screen: on the Play tab once a second arena is open, and not while a mode or arena
    /// choice covers the home screen, where they would sit on its boosters or float over the back button.
    /// </summary>
    /// <summary>
    /// Never while a back button stands in for the tabs, whose buttons the bubbles point at, nor while a popup is open: a
    /// bubble would stand on it, or call the player away from what it asks.
    /// </summary>
    bool AreTooltipsShown() => m_currentTab == BottomButton.Type.Play && Profile.GetUnlockedArenas() > 1
        && MainMenu.Instance?.GetPlayTab()?.IsMainSelectionActive() != false && m_tabsObject.Active && !Layers.HasActivePopups();

    BottomButton? ButtonOf(BottomButton.Type tab)
    {
        int position = Array.IndexOf(m_buttonTypes, tab);
        return position < 0 ? null : m_buttons[position];
    }

    int PositionOf(BottomButton.Type tab) => Array.IndexOf(m_buttonTypes, tab);
}
