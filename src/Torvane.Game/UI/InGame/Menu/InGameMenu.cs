/*
 * Runs the arena display's life: Init prepares it for a match, and the widget callbacks keep it
 * going. OnCreated wires the emotes, OnShown and OnHidden attach and detach the duel messages, and
 * OnUpdate checks disk space and connection, advances the banners and listens for the back button.
 * The mode of the match decides which top panel is visible and whether the pause lists perks. The
 * class's other methods write to the widgets wired here, so the layout must have been built before
 * they are called.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.Online;

namespace Torvane.UI.InGame;

/// <summary>
/// The heads-up display of an arena. Whatever the match, the weapons and the tutorials tell the player goes through it, on to
/// a top panel, a banner or a popup.
/// </summary>
public sealed partial class InGameMenu : WidgetBehaviour, IMatchDisplay
{
    public const string Path = "UI/IGMenu/InGameMenu";

    /// <summary>The most that one frame advances an animation, so that a hitch skips none of it.</summary>
    public const float FRAME_TIME_MIN = 0.05f;

    /// <summary>
    /// Stands until SetTopPanelProgressSegments gives the run's own count.
    /// </summary>
    const int DEFAULT_SURVIVAL_SEGMENTS = 10;
    /// <summary>
    /// ToggleIngameMenu keeps no flag and reads the position instead: an X of 0 becomes 1,000,000,
    /// and any other X becomes 0. Code that shifts the container sideways would therefore turn the
    /// next toggle into a return.
    /// </summary>
    const float OFF_SCREEN = 1_000_000;

    [Wired] public TopPanel m_topPanel;
    [Wired] public Widget m_ingameMenuContainer;
    [Wired] TopPanelProgress m_topPanelProgress;
    [Wired] TopPanelHunting m_topPanelHunting;
    [Wired] Widget m_pauseButton;
    [Wired] Widget m_topLayout;
    [Wired] Widget m_centerLayout;
    [Wired] Widget m_bottomLayout;
    [Wired] Widget m_emotesLayout;

    /// <summary>
    /// Starts true so that the first update checks the disk; after that OnPauseChanged sets it
    /// again.
    /// </summary>
    bool m_checkDiskSpace = true;
    float m_pauseAppLastTime;

    /// <summary>
    /// While this holds, SetPreTurnText keeps its panel hidden and leaves the text and flags
    /// untouched.
    /// </summary>
    static bool IsCapturing => Game.Instance.IsMarketingCheatEnabled();

    /// <summary>
    /// Goes by the active event, whereas ChooseTopPanel goes by the match's mode. The readouts use
    /// it to send perks, shots and ammo to the hunting panel or to the sides' panel.
    /// </summary>
    static bool IsHuntingEvent => TLEManager.GetActiveTLE() is TLEManager.TLEType.HuntingIntro or TLEManager.TLEType.Hunting;

    /// <summary>Clears the display for a new match and shows the top panel of its mode.</summary>
    public void Init()
    {
        m_topPanel.ResetRounds();
        m_topPanel.SetLeftEmoji(null);
        m_topPanel.SetRightEmoji(null);
        m_topPanel.SetChestIcon(Gacha.ChestType.Length, Color.White);
        m_topPanel.SetLeftTitle(PlayerProfile.Instance.GetName());
        m_topPanel.SetRightTitle(Loadout.isValid ? Loadout.hisName : Strings.Get(Str.TUTORIAL_OPPONENT_NAME));
        m_topPanel.SetRightAvatarFace(Loadout.isValid ? Loadout.hisPictureType : ProfilePictureManager.PictureType_Coach);

        m_distanceTutorialArrow.Active = m_distanceObject.Active = m_preTurnPanel.Active = false;
        DisableSurvivalBuffs();
        ResetBanners();
        ChooseTopPanel();
    }

    public void PauseButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<PausePopup>(Layers.Popup.IM_Pause, PausePopup.Path)?.Init(Mode.PausesWithPerks);
        PausePopup.FreezeSurvival(true);
    }

    /// <summary>The open match's display; none outside an arena.</summary>
    public static InGameMenu? Current => GameManager.Get()?.IGM as InGameMenu;

    public void ShowControls(bool show) => m_ingameMenuContainer.Active = show;

    /// <summary>The tutorial's text box alone leaves the aim free.</summary>
    public bool BlocksAim => Layers.HasActivePopups()
        && !(Layers.GetActivePopupsCount() == 1 && Layers.IsPopupActive(Layers.Popup.IM_TutorialBoxText));

    public void HoldToasts() => IngameNotifications.Instance.DelayAllNotifications(true);

    public void ShowMessage(string title, string text) =>
        Layers.CreatePopup<GenericMessagePopup>(Layers.Popup.GenericMessage, GenericMessagePopup.Path)
            ?.Init(title, text, false);

    public void SetHuntingRoundsActive(bool active) => m_topPanel.SetHuntingRoundsActive(active);

    /// <summary>Moves the display out of sight, or back, while it keeps working.</summary>
    public void ToggleIngameMenu() =>
        m_ingameMenuContainer.AnchoredPosition = new Vector2(m_ingameMenuContainer.AnchoredPosition.X == 0 ? OFF_SCREEN : 0);

    public TopPanel GetTopPanel() => m_topPanel;

    public Node GetPauseButtonObject() => m_pauseButton;

    public Node GetIngameMenuContainer() => m_ingameMenuContainer;

    public Node GetCenterLayout() => m_centerLayout;

    public Node GetBottomLayout() => m_bottomLayout;

    public Node GetEmotesLayout() => m_emotesLayout;

    /// <summary>
    /// Switches the whole bottom layer: the count of the last seconds, the survival buffs and the
    /// pause button go together.
    /// </summary>
    public void SetIBottomLayout(bool active) => m_bottomLayout.Active = active;

    /// <summary>
    /// Takes the wind, the distance, the overlay and all three top panels together.
    /// </summary>
    public void SetITopLayout(bool active) => m_topLayout.Active = active;

    protected override void OnCreated()
    {
        Game.Instance.SetTargetFPS(Game.TargetFps.Dynamic);
        m_emotesMenu.RegisterActions(ShowChatSwitch, OnEmoteSelected);
        ShowChatSwitch();
    }

    /// <summary>
    /// The event is reached through its type and not through an instance, so a handler left on it
    /// would keep this menu referenced and answering after it is hidden. OnHidden must remove the
    /// same method.
    /// </summary>
    protected override void OnShown() => MessageManager.MessageReceivedEventsThreadSafe += OnDuelMessage;

    protected override void OnHidden() => MessageManager.MessageReceivedEventsThreadSafe -= OnDuelMessage;

    protected override void OnUpdate()
    {
        CheckDiskSpace();
        CheckConnection();
        AdvanceBanners();
        ReturnIdleServerToItsMenu();
        // The back press is asked for last, so it is not taken here while a popup is open or the
        // pause button is hidden.
        if (m_pauseButton.IsShown && !Layers.HasActivePopups() && Input.TakeBack())
            PauseButton();
    }

    protected override void OnPauseChanged(bool paused)
    {
        // Measured in unscaled time, so the game's time scale does not affect it. A short absence
        // leaves the flag alone; one longer than the minimum has the next update check the disk
        // again.
        if (paused)
            m_pauseAppLastTime = Clock.UnscaledNow;
        else if (Clock.UnscaledNow - m_pauseAppLastTime > DesignConfig.CHECK_DISK_SPACE_MIN_TIME)
            m_checkDiskSpace = true;
    }

    /// <summary>
    /// Returns whatever popup already holds the slot, even one made from another template. This
    /// lets CheckConnection run each frame without stacking popups.
    /// </summary>
    static Node? OpenOnce(Layers.Popup slot, string template) => Layers.GetPopup(slot) ?? Layers.CreatePopup(slot, template);

    static void CheckConnection()
    {
        if (OnlineManager.HasInstance && !OnlineManager.Instance.HasConnectivity)
            OpenOnce(Layers.Popup.IM_InternetConnection, InternetConnectionIGPopup.Path);
    }

    static void ReturnIdleServerToItsMenu()
    {
        // Runs on each update, so EndDuel is called again for as long as a server exists with no
        // active clients.
        if (ServerManager.Get() is { } server && server.GetActiveClientsNo() == 0)
            server.EndDuel();
    }

    void CheckDiskSpace()
    {
        if (m_checkDiskSpace && !Game.HasEnoughFreeDiskSpace(0))
            OpenOnce(Layers.Popup.NotEnoughDiskSpace, NotEnoughDiskSpacePopup.Path);
        // Cleared whatever the result, so the disk is queried once for each time the flag is set
        // and not on every frame.
        m_checkDiskSpace = false;
    }

    void ChooseTopPanel()
    {
        var top = Mode.TopPanel;
        // At most one of the three panels ends up active. TopPanelKind.None matches none of the
        // comparisons, so a mode such as UAMinigame hides them all.
        m_topPanel.Node.Active = top == TopPanelKind.Sides;
        m_topPanelProgress.Node.Active = top == TopPanelKind.Stages;
        m_topPanelHunting.Node.Active = top == TopPanelKind.Hunt;
        if (top == TopPanelKind.Stages)
            m_topPanelProgress.SetSegments(DEFAULT_SURVIVAL_SEGMENTS);
    }
}
