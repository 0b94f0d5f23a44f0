using Quillary;
using Torvane.MP;
using Torvane.UI;

namespace Torvane.Debugging;

/// <summary>
/// The testers' panel over the main menu and the match: the frame rate, the version and the duel's state, a line for short
/// messages, a line for the fog's settings, and the button that opens the scene's cheats. It shows while the debug
/// information is on and the cheats are allowed.
/// </summary>
public sealed class DebugInfoToggler : Behaviour
{
    public enum CheatsPopupType { None, MainMenu, InGameMenu, Length }

    public const string MainMenuCheatsPath = "UI/MainMenu/CheatsPopupMainMenu";
    public const string InGameCheatsPath = "UI/IGMenu/CheatsPopupIGMenu";

    const float MESSAGE_SECONDS = 15;

    /// <summary>The main menu's cheats leave this much of the screen free above and below them.</summary>
    const float MAIN_MENU_POPUP_INSET = 300;

    const float FPS_REFRESH_SECONDS = 0.5f;

    /// <summary>The band of the read-outs and the cheats button, as high as the button.</summary>
    const float BAND_HEIGHT = 134;

    [Wired] Widget m_debugContainer;
    [Wired] Widget m_cheatsButton;
    [Wired] Label m_debugMessageDisplay;
    [Wired] Label m_debugFogMessage;
    [Wired] Label m_fps;
    [Wired] Label m_version;
    [Wired] Label m_multiplayerInfo;

    CheatsPopupType m_cheatsPopupType;
    float m_debugMessageDisplayTimer;
    string m_cheatsPopupPath = "";
    Node? m_cheatsPopup;
    Widget? m_pushedDown;
    float m_pushedDownTop;
    bool m_debugFog;
    float m_fpsTimer;

    public CheatsPopupType Type => m_cheatsPopupType;

    /// <param name="top">How far below the screen's top edge the panel starts.</param>
    /// <param name="pushedDown">
    /// What lies below the panel's band: while the panel shows, its top edge moves down by the band's height, so that the
    /// read-outs and the cheats button cover nothing of it.
    /// </param>
    public static Widget Create(out DebugInfoToggler toggler, CheatsPopupType type, float top = 0, Widget? pushedDown = null)
    {
        toggler = new DebugInfoToggler { m_cheatsPopupType = type, m_pushedDown = pushedDown };
        var line = TextStyle.Small.Colored(Palette.Text).OneLine;
        var readouts = Kit.Column(
                Kit.Row(
                    Kit.Label(out toggler.m_fps, line).Named("FPS"),
                    Kit.Label(out toggler.m_version, line).Named("Version")).Gap(Kit.Gap).Align(Anchor.Left),
                Kit.Label(out toggler.m_multiplayerInfo, line).Named("MultiplayerInfo").Align(Anchor.Left))
            .Gap(0).Align(Anchor.Left).Grow();
        var cheats = Kit.Button("Cheats", ButtonStyle.Danger.Small, toggler.CheatsPopupButton).Named("CheatsButton")
            .As(out toggler.m_cheatsButton);

        // Over the menu, a band of its own below the currency bar; over a match, a corner that the scope leaves free.
        var head = pushedDown is null
            ? Kit.Column(Kit.Inset(readouts).Pad(Kit.Gap, Kit.TightGap).Hug(), cheats).Gap(Kit.TightGap).Align(Anchor.Left)
            : Kit.Inset(Kit.Row(readouts, cheats).Gap(Kit.Gap)).Pad(Kit.Margin, Kit.TightGap).Tall(BAND_HEIGHT);
        var panel = Kit.Column(head.Named("DebugBand"),
                Kit.Inset(Kit.Label(out toggler.m_debugMessageDisplay, TextStyle.Small.Colored(Palette.Gold)))
                    .Pad(Kit.Gap, Kit.TightGap).Hug().AtMost(width: 900).Named("DebugMessage").Hidden(),
                Kit.Inset(Kit.Label(out toggler.m_debugFogMessage, TextStyle.Small.Colored(Palette.Info)))
                    .Pad(Kit.Gap, Kit.TightGap).Hug().AtMost(width: 900).Named("DebugFog").Hidden())
            .Gap(Kit.TightGap).Align(Anchor.TopLeft).As(out toggler.m_debugContainer);
        if (pushedDown is null)
            panel.At(Anchor.TopLeft, Kit.Gap, -top);
        else
            panel.Dock(Anchor.Top, top);
        return Kit.Layer(panel).Named("DebugInfo").With(toggler);
    }

    /// <summary>Whether the panel is up: its switch is on and the cheats are allowed.</summary>
    static bool IsShown => Game.Instance.IsDebugInfoEnabled() && Game.AreCheatsAllowed();

    protected override void OnCreated()
    {
        if (m_pushedDown is not null)
            m_pushedDownTop = m_pushedDown.OffsetMax.Y;
        Show(IsShown);
        MessageLine.Active = false;
        FogLine.Active = false;
        switch (m_cheatsPopupType)
        {
            case CheatsPopupType.MainMenu:
                m_cheatsPopupPath = MainMenuCheatsPath;
                break;
            case CheatsPopupType.InGameMenu when Templates.Find(InGameCheatsPath) is not null:
                m_cheatsPopupPath = InGameCheatsPath;
                break;
            default:
                m_cheatsButton.Active = false;
                break;
        }
    }

    void Show(bool shown)
    {
        m_debugContainer.Active = shown;
        if (m_pushedDown is not null)
            m_pushedDown.OffsetMax = m_pushedDown.OffsetMax with { Y = m_pushedDownTop - (shown ? BAND_HEIGHT : 0) };
    }

    Widget MessageLine => (Widget)m_debugMessageDisplay.Widget.Parent!;
    Widget FogLine => (Widget)m_debugFogMessage.Widget.Parent!;

    protected override void OnUpdate()
    {
        if (m_debugContainer.Active != IsShown)
            Show(IsShown);

        if (m_debugMessageDisplayTimer > 0)
        {
            m_debugMessageDisplayTimer -= Clock.DeltaTime;
            if (m_debugMessageDisplayTimer < 0)
                MessageLine.Active = false;
        }

        if (m_debugContainer.Active && (m_fpsTimer -= Clock.UnscaledDeltaTime) <= 0)
            RefreshReadouts();
    }

    void RefreshReadouts()
    {
        m_fpsTimer = FPS_REFRESH_SECONDS;
        float frame = Clock.SmoothDeltaTime;
        m_fps.Text = $"FPS: {(frame > 0 ? MathF.Round(1 / frame) : 0)}";
        m_version.Text = $"Version: {GameInfo.getInstance().mVersion}";
        var duel = ClientManager.HasInstance ? ClientManager.Instance.GetState().ToString() : "no duel";
        m_multiplayerInfo.Text = $"Multiplayer: {Game.Instance.GetMultiplayerBuildType()}, {duel}";
    }

    /// <summary>Opens the scene's cheats, or closes them when they are open.</summary>
    public void CheatsPopupButton()
    {
        if (m_cheatsPopupType == CheatsPopupType.None)
            return;
        if (m_cheatsPopup.IsAlive())
        {
            Layers.DestroyPopup(Layers.Popup.Cheats);
            m_cheatsPopup = null;
            return;
        }
        m_cheatsPopup = null;
        if (!Game.AreCheatsAllowed() || Layers.CreatePopup(Layers.Popup.Cheats, m_cheatsPopupPath) is not { } popup)
            return;

        m_cheatsPopup = popup;
        popup.Get<CheatsPopup>()?.Register(this);
        if (m_cheatsPopupType == CheatsPopupType.MainMenu && popup is Widget frame)
        {
            frame.OffsetMin = new(0, MAIN_MENU_POPUP_INSET);
            frame.OffsetMax = new(0, -MAIN_MENU_POPUP_INSET);
        }
    }

    /// <summary>Shows a message for 15 s; while a popup is open it is only written, to show when the line next does.</summary>
    public void DisplayDebugInfoMessage(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            MessageLine.Active = false;
            return;
        }
        if (!Layers.HasActivePopups())
            MessageLine.Active = true;
        m_debugMessageDisplay.Text = message;
        m_debugMessageDisplayTimer = MESSAGE_SECONDS;
    }

    public void ShowDebugInfoMessage(bool show) => MessageLine.Active = show;

    public bool IsDebugInfoMessageShown() => MessageLine.Active;

    public void EnableDebugFog(bool value)
    {
        m_debugFog = value;
        FogLine.Active = value;
        m_debugFogMessage.Text = "";
    }

    public bool IsDebugFogEnabled() => m_debugFog;

    public void SetDebugFogMessage(string message)
    {
        if (m_debugFog)
            m_debugFogMessage.Text = message;
    }

    /// <summary>Shows or hides the read-outs, which a capture wants off the screen.</summary>
    public void ShowDebugFogMessage(bool show)
    {
        m_fps.Widget.Active = show;
        m_version.Widget.Active = show;
        m_multiplayerInfo.Widget.Active = show;
    }
}
