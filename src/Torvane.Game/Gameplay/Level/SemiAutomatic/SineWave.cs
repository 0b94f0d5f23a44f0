/*
 * Turns elapsed time into a sideways offset that GetValue returns after each UpdateMovement; the
 * forward travel is not part of it. StartMovement draws the first values and resets the timer,
 * which first measures the straight stretch and then, times the frequency, gives the phase of the
 * sine. BeginHalfWave redraws size and pace near the sine's zero crossings, so the offset hardly
 * jumps.
 */
namespace Torvane.Gameplay.Level;

/// <summary>Sways across a direction of travel after a straight start, with a new size and pace for every half wave.</summary>
public sealed class SineWave : BaseMovement
{
    public enum State
    {
        WAIT,
        MOVE_STRAIGHT,
        WAVE,
    }

    public FloatRangeValue Amplitude = new(), StartDistance = new();

    /// <summary>Degrees of phase a second.</summary>
    public FloatRangeValue Frequency = new();

    public Vector3 Direction = Vector3.Up;
    public float Speed = 1;

    State m_state;
    float m_timer, m_amplitude, m_frequency, m_startDistance, m_sign, m_value;
    bool m_isInFirstHalf;

    public override void SetSpeed(float speed) => Speed = speed;
    public override void StopMovement() => m_state = State.WAIT;
    public override Vector3 GetValue() => Quaternion.LookAlong(Direction) * Vector3.Right * m_value;

    /// <summary>
    /// The draws run in a fixed order, so reordering them changes the path that a seed gives; a
    /// seed of 0 skips the reseeding.
    /// </summary>
    public override void StartMovement(ulong randomSeed)
    {
        if (randomSeed != 0)
            SetRandomSeed(randomSeed);
        Amplitude.SetRandom(random);
        Frequency.SetRandom(random);
        StartDistance.SetRandom(random);

        (m_state, m_timer, m_value) = (State.MOVE_STRAIGHT, 0, 0);
        BeginHalfWave(isFirst: true);
        m_sign = random.Range(0f, 1f) < 0.5f ? 1 : -1;
        m_startDistance = StartDistance.GetRandomValue();
    }

    public override void UpdateMovement(float dt)
    {
        m_value = 0;
        m_timer += dt;
        if (m_state == State.MOVE_STRAIGHT && m_timer * Speed >= m_startDistance)
        {
            // Takes off only the straight stretch's time, so the wave starts with the remainder.
            // Unchecked, a distance and speed of 0 would give 0 / 0.
            m_timer -= m_startDistance > 0 ? m_startDistance / Speed : 0;
            m_state = State.WAVE;
        }

        if (m_state != State.WAVE)
            return;

        if (m_timer * m_frequency >= 360)
        {
            m_timer -= 360 / m_frequency;
            BeginHalfWave(isFirst: true);
        }
        else if (m_timer * m_frequency >= 180 && m_isInFirstHalf)
        {
            BeginHalfWave(isFirst: false);
        }

        m_value = m_sign * m_amplitude * MathF.Sin(m_timer * m_frequency * Maths.DegToRad);
    }

    void BeginHalfWave(bool isFirst)
    {
        float phase = m_timer * m_frequency;
        m_isInFirstHalf = isFirst;
        m_amplitude = Amplitude.GetRandomValue();
        m_frequency = Frequency.GetRandomValue();
        // Keeps the phase under the new frequency: 190 degrees at 100 a second is 1.9 seconds,
        // which becomes 3.8 at 50.
        if (m_state == State.WAVE)
            m_timer = phase / m_frequency;
    }
}
