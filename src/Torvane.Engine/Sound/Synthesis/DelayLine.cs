using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>A loop of delayed samples, from which echoes and rooms are built.</summary>
sealed class DelayLine(float seconds, float feedback, float tone)
{
    /// <summary>Far below hearing; it keeps dying tails out of the denormal range, where arithmetic crawls.</summary>
    const float Floor = 1e-20f;

    readonly float[] m_samples = new float[Math.Max(1, Signal.Count(seconds))];
    readonly float m_passed = 1 - MathF.Exp(-MathF.Tau * tone / Synth.Rate);
    int m_head;
    float m_dulled;

    /// <summary>The dulled repeats of what was put in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Repeat(float sample)
    {
        m_dulled += (m_samples[m_head] - m_dulled) * m_passed;
        Store(sample + m_dulled * feedback);
        return m_dulled;
    }

    /// <summary>Spreads a sample over time without colouring it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Smear(float sample)
    {
        float delayed = m_samples[m_head];
        float stored = sample + delayed * feedback;
        Store(stored);
        return delayed - stored * feedback;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Store(float sample)
    {
        m_samples[m_head] = sample + Floor;
        if (++m_head == m_samples.Length)
            m_head = 0;
    }
}
