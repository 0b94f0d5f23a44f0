using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>Sums the sounding voices for a sound device, which may call <see cref="Fill"/> from its own thread.</summary>
public sealed class Speakers
{
    const float Ceiling = 0.98f;

    /// <summary>The limiter lets go over about a fifth of a second.</summary>
    const float LimiterRelease = 1 / (0.2f * Synth.Rate);

    readonly Lock m_lock = new();
    readonly List<Voice> m_voices = [];
    float m_limiterGain = 1;

    /// <summary>Writes the next interleaved stereo samples, at <see cref="Synth.Rate"/>.</summary>
    public void Fill(Span<float> samples)
    {
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        frames.Clear();
        lock (m_lock)
        {
            for (int i = m_voices.Count - 1; i >= 0; i--)
            {
                if (!m_voices[i].MixInto(frames))
                    m_voices.RemoveAt(i);
            }
        }
        Limit(frames);
    }

    internal void Start(Voice voice)
    {
        lock (m_lock)
            m_voices.Add(voice);
    }

    internal void Adjust(Voice voice, in VoiceSettings settings)
    {
        if (voice.Settings == settings)
            return;
        lock (m_lock)
            voice.Settings = settings;
    }

    void Limit(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            float peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            m_limiterGain = Math.Min(m_limiterGain + (1 - m_limiterGain) * LimiterRelease, Ceiling / Math.Max(peak, Ceiling));
            frame *= m_limiterGain;
        }
    }
}
