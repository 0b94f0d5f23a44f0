namespace Torvane.Engine;

/// <summary>The audible side of a playing source, read on the sound device's thread.</summary>
sealed class Voice(ClipSamples samples, double startSeconds, VoiceSettings settings)
{
    /// <summary>Gains glide over about 3 ms, so that no change of volume clicks.</summary>
    const float GainGlide = 1 / (0.003f * Synth.Rate);

    const float GrainFrames = 0.05f * Synth.Rate;

    readonly DecodedBlocks m_samples = new(samples);
    readonly int m_frames = samples.Frames;
    double m_frame = startSeconds * Synth.Rate;
    Vector2 m_gains = startSeconds > 0 ? Vector2.Zero : settings.Gains;
    Vector2 m_filtered;
    float m_grainPhase = 0.5f;
    volatile bool m_released;

    public VoiceSettings Settings { get; set; } = settings;

    /// <summary>Fades out quickly and ends.</summary>
    public void Release() => m_released = true;

    /// <summary>Adds the next stereo frames to the output. False once the voice has ended.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        VoiceSettings now = Settings;
        Vector2 gains = m_released ? Vector2.Zero : now.Gains;
        float passed = now.Cutoff >= MixerGroup.Open ? 1 : 1 - MathF.Exp(-MathF.Tau * now.Cutoff / Synth.Rate);
        foreach (ref Vector2 frame in output)
        {
            if (m_frame >= m_frames)
            {
                if (!now.Loop || m_frames == 0)
                    return false;
                m_frame %= m_frames;
            }

            m_filtered += ((now.Tone == 1 ? Read(m_frame) : ReadShifted(now)) - m_filtered) * passed;
            m_gains += (gains - m_gains) * GainGlide;
            frame += m_filtered * m_gains;
            m_frame += now.Speed;
        }
        return !m_released || m_gains.LengthSquared() > 1e-8f;
    }

    // Two heads drift around the playing position at the shifted speed; each jumps back while the other is loudest.
    Vector2 ReadShifted(in VoiceSettings now)
    {
        m_grainPhase += now.Speed * (now.Tone - 1) / GrainFrames;
        m_grainPhase -= MathF.Floor(m_grainPhase);
        float lead = m_grainPhase - 0.5f;
        float otherLead = lead - MathF.CopySign(0.5f, lead);
        return Vector2.Lerp(Read(m_frame + lead * GrainFrames), Read(m_frame + otherLead * GrainFrames), 2 * Math.Abs(lead));
    }

    Vector2 Read(double frame)
    {
        int index = (int)Math.Floor(frame);
        return Vector2.Lerp(FrameAt(index), FrameAt(index + 1), (float)(frame - index));
    }

    Vector2 FrameAt(int index)
    {
        if ((uint)index >= (uint)m_frames)
        {
            if (!Settings.Loop)
                return Vector2.Zero;
            index = (index % m_frames + m_frames) % m_frames;
        }
        return m_samples[index];
    }
}
