/*
 * Asks for a yes or no on notifications and records the answer in Save, while a bell plays above
 * the question. Layout creates the widgets, Init writes the texts and hides the bell, and from
 * then on OnUpdate feeds the frame time to Step, a state machine over BellState. Enter changes the
 * state and restarts its clock together. The buttons don't wait for the bell, so an answer can
 * close the popup in mid-swing.
 */
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Asks to allow notifications, with a bell that rises and rings.</summary>
public sealed class PushNotificationsPopup() : PopupBehaviour(Layers.Popup.MM_PushNotifications)
{
    public const string Path = "UI/MainMenu/PushNotificationsPopup";

    public enum BellState { FIRST_WAIT, MOVE_UP, ROTATE_LEFT, ROTATE_RIGHT, ROTATE_ZERO, END }

    /// <summary>Seconds before the bell appears.</summary>
    public const float FIRST_WAIT_TIME = 0.1f;

    /// <summary>How far below its place the bell starts, in its parent's units.</summary>
    public const float BELL_MOVE_UP_DY = -180;

    public const float BELL_MOVE_UP_TIME = 0.2f;

    /// <summary>Degrees of each swing.</summary>
    public const float BELL_ROTATION_Z = 30;

    /// <summary>Degrees a second.</summary>
    public const float BELL_ROTATION_SPEED = 240;

    /// <summary>
    /// A swing to the left and back over to the right counts as one, so 2 gives left, right, left,
    /// right before the bell settles.
    /// </summary>
    public const int BELL_ROTATION_COUNT = 2;

    [Wired] Label m_titleText;
    [Wired] Label m_messageText;
    [Wired] Label m_noText;
    [Wired] Label m_yesText;
    [Wired] Widget m_bell;

    BellState m_state;
    float m_time;
    Vector3 m_initialPos = Vector3.Zero;
    int m_rotCount;

    public BellState State => m_state;

    public void Init()
    {
        m_titleText.Say(Str.PN_TITLE);
        m_messageText.Say(Str.PN_BODY);
        // While the saved state is None, the refusal reads as a postponement; with any other state
        // it is a plain No.
        m_noText.Say(Save.Instance.GetPushNotificationsState() != Save.PNState.None ? Str.NO : Str.ASK_ME_LATER);
        m_yesText.Say(Str.YES);
        m_bell.Active = false;
        (m_state, m_time) = (BellState.FIRST_WAIT, 0);
    }

    public void YesButton()
    {
        UiSound.Play(UiSound.Button);
        Save.Instance.PushNotificationsAccepted();
        Close();
    }

    public void NoButton()
    {
        UiSound.Play(UiSound.Close);
        Save.Instance.PushNotificationsDeclined();
        Close();
    }

    /// <summary>The system's own answer needs nothing more here.</summary>
    public void AllowedNotificationsCheck() { }

    protected override void OnUpdate() => Step(Clock.UnscaledDeltaTime);

    /// <summary>One frame of the bell: it rises, swings left and right twice, and settles upright.</summary>
    internal void Step(float seconds)
    {
        m_time += seconds;
        // Read back from the widget, so the swing has no angle field of its own. It must be
        // signed: a left swing read as 330 instead of -30 would fail the limit tests below.
        float angle = Angle(m_bell.LocalEuler.Z);
        switch (m_state)
        {
            case BellState.FIRST_WAIT when m_time >= FIRST_WAIT_TIME:
                // The bell is still hidden, so the drop of 180 isn't seen. m_initialPos is this
                // lowered start, and the rise adds the 180 back to end at the layout's place.
                m_initialPos = m_bell.LocalPosition + new Vector3(0, BELL_MOVE_UP_DY, 0);
                m_bell.LocalPosition = m_initialPos;
                m_bell.Active = true;
                Enter(BellState.MOVE_UP);
                break;
            case BellState.MOVE_UP:
                // Held at 1, so a long frame can't carry the bell past its place: 0.1 s gives 0.5
                // and a lift of 90, 0.3 s gives 1 and 180.
                float rise = m_time < BELL_MOVE_UP_TIME ? m_time / BELL_MOVE_UP_TIME : 1;
                m_bell.LocalPosition = m_initialPos + new Vector3(0, -BELL_MOVE_UP_DY * rise, 0);
                if (m_time >= BELL_MOVE_UP_TIME)
                {
                    m_rotCount = 0;
                    Enter(BellState.ROTATE_LEFT);
                }
                break;
            case BellState.ROTATE_LEFT:
                angle -= BELL_ROTATION_SPEED * seconds;
                if (angle <= -BELL_ROTATION_Z)
                {
                    // Set to the limit itself, so that overshoot doesn't widen the swing. From 0
                    // to -30 takes about 0.125 s, from -30 to 30 about 0.25 s.
                    Turn(-BELL_ROTATION_Z);
                    Enter(BellState.ROTATE_RIGHT);
                }
                else
                {
                    Turn(angle);
                }
                break;
            case BellState.ROTATE_RIGHT:
                angle += BELL_ROTATION_SPEED * seconds;
                if (angle >= BELL_ROTATION_Z)
                {
                    Turn(BELL_ROTATION_Z);
                    m_rotCount++;
                    Enter(m_rotCount >= BELL_ROTATION_COUNT ? BellState.ROTATE_ZERO : BellState.ROTATE_LEFT);
                }
                else
                {
                    Turn(angle);
                }
                break;
            case BellState.ROTATE_ZERO:
                angle -= BELL_ROTATION_SPEED * seconds;
                if (angle <= 0)
                {
                    Turn(0);
                    Enter(BellState.END);
                }
                else
                {
                    Turn(angle);
                }
                break;
        }
    }

    /// <summary>An angle in degrees, taken in (-180, 180].</summary>
    static float Angle(float degrees)
    {
        // The remainder keeps the sign of its operand, so both ends need folding: 330 becomes -30,
        // -190 becomes 170, and -180 becomes 180.
        float angle = degrees % 360;
        return angle > 180 ? angle - 360 : angle <= -180 ? angle + 360 : angle;
    }

    void Turn(float degrees) => m_bell.LocalEuler = new Vector3(0, 0, degrees);

    void Enter(BellState state) => (m_state, m_time) = (state, 0);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, NoButton,
        new Widget("BellSpace").Tall(260).Containing(Kit.Icon("icons/bell", 220).Over(Anchor.Center).As(out m_bell)),
        Kit.Label(out m_messageText, TextStyle.Body),
        Kit.Buttons(
            Kit.Button(out _, Str.NO, ButtonStyle.Neutral, NoButton).Named("No").As(out m_noText),
            Kit.Button(out _, Str.YES, ButtonStyle.Confirm, YesButton).Named("Yes").As(out m_yesText))).With(this);
}
