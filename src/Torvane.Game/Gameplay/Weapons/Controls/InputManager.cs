using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>
/// Turns the pointer into the local player's aim: a press raises the scope, a drag works like a stick anchored at the press,
/// and the release fires.
/// </summary>
public sealed class InputManager : Behaviour
{
    const float k_refferenceDPI = 456;

    static InputManager? s_instance;

    /// <summary>Percent of the screen's width, as are the other radii.</summary>
    public float DeadZoneRadius = 10;

    /// <summary>Where the stick is at full deflection.</summary>
    public float ControllerRadius = 10;
    public float ControllerRadiusSemiAuto = 40;
    public float virtualJoystickRadius = 10;
    public float controllerScaleFromSettings = 1;

    /// <summary>How far up the screen a press counts, in percent of its height.</summary>
    public float TouchZonePercent = 40;
    public bool ShowVirtualJoystick;
    public bool DebugTouchZone;

    [Wired] public Widget DeadZone;
    [Wired] public Widget ControllerZone;
    [Wired] public Widget VirtualJoystick;
    [Wired] public Widget TouchZone;

    readonly PlayerControl m_playerControl = new();
    Turn m_currentTurn = Turn.Player;
    Vector2 m_touchStart;
    Vector2 m_touchCurrent;
    float m_deadZoneThreshold;
    float m_controllerThreshold;
    float m_touchZoneHeight;
    bool m_touchStarted;
    bool m_debug;

    /// <summary>The tutorial's text box is the one popup that lets the player aim.</summary>
    static bool IsBlockedByPopup => GameManager.Get()?.IGM.BlocksAim ?? PopupRequests.Interface?.HasActivePopups() == true;

    public static InputManager Current => Get() ?? throw new InvalidOperationException("The scene takes no aim.");

    public static InputManager? Get() => s_instance.IfAlive();

    /// <summary>Keeps the stick about the same size under the finger on screens of any density.</summary>
    public static float DensityFactor(float dotsPerInch) => Math.Clamp(dotsPerInch, 300, 500) / k_refferenceDPI;

    public PlayerControl GetPlayerControl() => m_playerControl;

    public float GetDeadZoneThreshold() => m_deadZoneThreshold;

    public float GetControllerThreshold() => m_controllerThreshold;

    public void SetPlayerControlTarget(Node? target) => m_playerControl.SetTarget(target);

    /// <summary>Resets the aim. From now on only this side's touches count.</summary>
    public void SetTurn(Turn turn)
    {
        m_playerControl.Reset();
        m_currentTurn = turn;
        ForceResetTouch();
    }

    /// <summary>Lets go for the player, which fires.</summary>
    public void ForceEndTouch() => EndTouch(Turn.Player);

    /// <summary>
    /// Forgets the touch without firing. The emotes, which wait while the player aims, come back with the touch's end, even
    /// one that the turn's end cut short under a finger still down.
    /// </summary>
    public void ForceResetTouch()
    {
        if (m_touchStarted)
            GameManager.Get()?.IGM.EnableEmotesButton(true);
        m_touchStarted = false;
        ShowStick(false);
    }

    /// <summary>In debug mode the right button starts and ends a touch for whichever side has the turn.</summary>
    public void ToggleDebug(bool debug)
    {
        m_debug = debug;
        ForceResetTouch();
    }

    public void UpdateControllerSizes(bool isSemiAuto)
    {
        float density = DensityFactor(Platform.Device.DotsPerInch);
        float percent = 0.01f * Screen.Width * density;
        m_deadZoneThreshold = controllerScaleFromSettings * DeadZoneRadius * percent;
        m_controllerThreshold =
            controllerScaleFromSettings * (isSemiAuto ? ControllerRadiusSemiAuto : ControllerRadius) * percent;
        m_touchZoneHeight = density * TouchZonePercent * 0.01f * Screen.Height;

        DeadZone.Size = new Vector2(2 * m_deadZoneThreshold);
        ControllerZone.Size = new Vector2(2 * m_controllerThreshold);
        VirtualJoystick.Size = new Vector2(2 * virtualJoystickRadius * percent);
        TouchZone.Height = m_touchZoneHeight;
        TouchZone.Active = DebugTouchZone;

        // The stick shows with the first press of a match, which is the frame that raises the scope.
        DeadZone.PaintAhead();
        ControllerZone.PaintAhead();
        VirtualJoystick.PaintAhead();
    }

    protected override void OnCreated()
    {
        s_instance = this;
        UpdateControllerSizes(false);
        ShowStick(false);
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnUpdate()
    {
        if (GameManager.Get() == null)
            return;

        if (m_debug)
            ReadDebugInput();
        else if (!IsBlockedByPopup)
            ReadInput();
    }

    protected override void OnHidden() => ShowStick(false);

    void ReadInput()
    {
        // A press that went to a button is not meant for the rifle.
        bool isOurs = !Input.Selected.IsAlive();
        if (isOurs && Input.WasPressed() && m_currentTurn == Turn.Opponent)
        {
            GameManager.Current.IGM.ShowTouchLocker(true);
            return;
        }

        if (Game.Instance.IsDebugInfoEnabled())
            ReadCheatKeys();
        if (!isOurs)
            return;

        if (Input.WasPressed())
        {
            if (Input.Pointer.Y <= m_touchZoneHeight)
                BeginTouch(Input.Pointer, Turn.Player);
        }
        else if (Input.IsHeld())
        {
            MoveTouch(Input.Pointer, Turn.Player);
        }

        // A quick click can go down and come up within one frame.
        if (Input.WasReleased() && !Input.IsHeld())
            EndTouch(Turn.Player);
    }

    static void ReadCheatKeys()
    {
        if (Input.WasReleased(Key.Space))
        {
            if (Game.Instance.IsDisableSwayCheatEnabled())
                Game.Instance.DeactivateDisableSwayCheat();
            else
                Game.Instance.ActivateDisableSwayCheat();
        }

        if (Input.WasReleased(Key.H))
            GameManager.Current.IGM.ToggleIngameMenu();
        if (Input.WasReleased(Key.J))
            GameManager.Current.HUD.ToggleHUD();
    }

    void ReadDebugInput()
    {
        if (Input.WasPressed(PointerButton.Secondary))
        {
            if (m_touchStarted)
                EndTouch(m_currentTurn);
            else
                BeginTouch(Input.Pointer, m_currentTurn);
        }

        if (Input.IsHeld())
            MoveTouch(Input.Pointer, m_currentTurn);
    }

    void BeginTouch(Vector2 position, Turn turn)
    {
        if (turn != m_currentTurn)
            return;

        m_touchStart = m_touchCurrent = position;
        m_touchStarted = true;
        m_playerControl.OnTouchBegan(position.WithZ());

        var menu = GameManager.Current.IGM;
        menu.OnTouchBegin();
        menu.ShowPressAndHold(false);
        menu.ShowPlayerTurnMessage(false, RoundType.BoltAction);
    }

    void MoveTouch(Vector2 position, Turn turn)
    {
        if (turn != m_currentTurn || !m_touchStarted)
            return;

        if (m_playerControl.OnTouchMoved(position.WithZ()))
            m_touchStart = position;
        else
            ShowStick(ShowVirtualJoystick);

        m_touchCurrent = position;
        DeadZone.AnchoredPosition = ControllerZone.AnchoredPosition = m_touchStart;
        VirtualJoystick.AnchoredPosition = m_touchStart + (m_touchCurrent - m_touchStart).ClampedTo(m_controllerThreshold);
    }

    void EndTouch(Turn turn)
    {
        if (turn == m_currentTurn && m_touchStarted)
            m_playerControl.OnTouchEnded();
        ForceResetTouch();
    }

    void ShowStick(bool show) => DeadZone.Active = ControllerZone.Active = VirtualJoystick.Active = show;
}
