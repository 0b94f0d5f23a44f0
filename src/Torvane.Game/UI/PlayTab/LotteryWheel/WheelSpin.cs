namespace Torvane.UI.PlayTab;

/// <summary>
/// The turn of an eight-slice wheel, shared by the lottery wheel and the piggy bank's: a spin of 6 or 8 seconds along one
/// of the wheel's curves that brings the pointer to the middle of the won slice, then three blinks of that slice's light.
/// It knows nothing of rewards: the wheel picks the slice, and hears when the spin stops and when the blinking is over.
/// </summary>
public sealed class WheelSpin(LotteryWheel.RotationCurves[] curves)
{
    public const int SLICES = 8;
    public const float SLICE_ANGLE = 360f / SLICES;
    const float STOP_SOUND_DELAY = 0.55f;
    const float BLINK_SPEED = 1.5f;
    const int BLINKS = 3;
    const string SPIN_SOUND = "Sfx/sfx_ui_spinning_wheel_spin";
    const string STOP_SOUND = "Sfx/sfx_ui_spinning_wheel_end";

    /// <summary>Seconds of one light phase.</summary>
    public float m_maxLightsTimeActive = 0.5f;

    int m_animationIdx;

    /// <summary>Whole seconds; 1 before the first spin.</summary>
    int m_animationTime = 1;

    float m_startAngle;
    float m_finalAngle;
    float m_animationElapsedTime;
    float m_lightsActiveElapsedTime;
    int m_rewardAnimationCounter;
    bool m_switchLights;

    public LotteryWheel.WheelState State { get; private set; } = LotteryWheel.WheelState.WheelDefaultPosition;

    /// <summary>Degrees, anticlockwise; kept between spins, so that the next one starts from it.</summary>
    public float Angle { get; set; }

    /// <summary>The display position that the spin brings under the pointer.</summary>
    public int WonSlice { get; private set; } = -1;

    /// <summary>Seconds that the current or last spin lasts.</summary>
    public int Duration => m_animationTime;

    /// <summary>Whether the won slice's light is on, or a light during the spin's blinking.</summary>
    public bool LightOn => m_switchLights;

    public int Blinks => m_rewardAnimationCounter;

    /// <summary>Where slice j is made, so that an angle of 45j + 22.5 brings it to the pointer at the top.</summary>
    public static float SliceRotation(int slice) => -(SLICE_ANGLE / 2 + SLICE_ANGLE * slice);

    /// <summary>Starts a spin on the next step, when the wheel is at rest.</summary>
    /// <returns>Whether it started.</returns>
    public bool Begin(int wonSlice)
    {
        if (State != LotteryWheel.WheelState.WheelDefaultPosition)
            return false;
        WonSlice = wonSlice;
        m_animationElapsedTime = 0;
        State = LotteryWheel.WheelState.WheelStartRotation;
        return true;
    }

    /// <summary>Puts the wheel where a whole spin would have left it, at once.</summary>
    public void Skip(int wonSlice)
    {
        WonSlice = wonSlice;
        Aim();
        Angle = m_startAngle + m_finalAngle;
    }

    /// <summary>One frame of the spin.</summary>
    /// <param name="showLight">Shows or hides the light of a slice; -1 for all of them.</param>
    /// <returns>Whether the blinking has just ended, and with it the spin.</returns>
    public bool Step(float deltaTime, Action<int, bool> showLight)
    {
        switch (State)
        {
            case LotteryWheel.WheelState.WheelStartRotation:
                UiSound.Play(SPIN_SOUND);
                Aim();
                State = LotteryWheel.WheelState.WheelRotating;
                return false;
            case LotteryWheel.WheelState.WheelRotating:
                Rotate(deltaTime, showLight);
                return false;
            case LotteryWheel.WheelState.WheelStopped:
                return Blink(deltaTime, showLight);
            default:
                return false;
        }
    }

    /// <summary>Back at rest, with its light off, after the wheel has claimed the spin.</summary>
    public void Rest(Action<int, bool> showLight)
    {
        m_switchLights = false;
        if (WonSlice >= 0)
            showLight(WonSlice, false);
        State = LotteryWheel.WheelState.WheelDefaultPosition;
        m_rewardAnimationCounter = 0;
    }

    /// <summary>The rotation to add: the end angle 45j + 22.5 − 180T does not depend on where the wheel starts.</summary>
    public static float FinalAngle(float startAngle, int seconds, int wonSlice) =>
        -startAngle - (seconds * 180 - SLICE_ANGLE * wonSlice - SLICE_ANGLE / 2);

    /// <summary>6 or 8 seconds, so that 180° a second makes whole turns.</summary>
    static int DrawDuration()
    {
        int seconds = Dice.Range(6, 8);
        return seconds % 2 == 1 ? seconds + 1 : seconds;
    }

    void Aim()
    {
        m_animationTime = DrawDuration();
        m_animationIdx = Dice.Range(0, curves.Length);
        m_startAngle = (Angle % 360 + 360) % 360;
        curves[m_animationIdx].ClampStopRange(SLICE_ANGLE);
        m_finalAngle = FinalAngle(m_startAngle, m_animationTime, WonSlice);
    }

    void Rotate(float deltaTime, Action<int, bool> showLight)
    {
        m_lightsActiveElapsedTime += deltaTime;
        if (m_lightsActiveElapsedTime >= m_maxLightsTimeActive)
        {
            m_lightsActiveElapsedTime = 0;
            m_switchLights = !m_switchLights;
        }

        if (m_animationElapsedTime < m_animationTime)
        {
            m_animationElapsedTime = Math.Min(m_animationElapsedTime + deltaTime, m_animationTime);
            float along = curves[m_animationIdx].animationCurve.Evaluate(m_animationElapsedTime / m_animationTime);
            Angle = m_startAngle + along * m_finalAngle;
            return;
        }

        Tweens.After(STOP_SOUND_DELAY, () => UiSound.Play(STOP_SOUND)).Unscaled();
        showLight(-1, false);
        m_lightsActiveElapsedTime = 0;
        State = LotteryWheel.WheelState.WheelStopped;
    }

    /// <summary>The light comes on three times, and stays on one more period after the third.</summary>
    bool Blink(float deltaTime, Action<int, bool> showLight)
    {
        m_lightsActiveElapsedTime += BLINK_SPEED * deltaTime;
        if (m_lightsActiveElapsedTime >= m_maxLightsTimeActive && m_rewardAnimationCounter < BLINKS)
        {
            m_switchLights = !m_switchLights;
            if (m_switchLights)
                m_rewardAnimationCounter++;
            m_lightsActiveElapsedTime = 0;
            showLight(WonSlice, m_switchLights);
        }
        return m_rewardAnimationCounter == BLINKS && m_switchLights && m_lightsActiveElapsedTime >= m_maxLightsTimeActive;
    }
}
