namespace Torvane.Engine;

/// <summary>
/// Plays one clip at a time. The frame clock, not the sound device, decides what is playing, so the game behaves the same
/// without one. Hiding or destroying the source stops it.
/// </summary>
public sealed class SoundSource : Behaviour
{
    double m_position;
    bool m_paused;
    Voice? m_voice;

    /// <summary>Changing the clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    public MixerGroup? Group { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Playing speed, which changes tone and tempo alike.</summary>
    public float Pitch { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Pan { get; set => field = Math.Clamp(value, -1, 1); }

    public bool Loop { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Seconds into the clip. Set before <see cref="Play"/>, it is where playing begins; stopping returns it to 0.
    /// </summary>
    public float Position
    {
        get => (float)m_position;
        set
        {
            m_position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            Silence();
        }
    }

    /// <summary>Plays from <see cref="Position"/>; a source that is already playing starts over.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (Clip is null || !IsLive)
            return;
        m_paused = false;
        IsPlaying = true;
        Mixer.Track(this);
    }

    public void Stop()
    {
        Silence();
        IsPlaying = m_paused = false;
        m_position = 0;
    }

    public void Pause()
    {
        Silence();
        m_paused |= IsPlaying;
        IsPlaying = false;
    }

    /// <summary>Continues a paused source and leaves any other alone.</summary>
    public void Resume()
    {
        if (m_paused)
            Play();
    }

    protected override void OnHidden() => Stop();

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        Sound(clip);
        m_position += seconds * Pitch;
        if (m_position < clip.Length)
            return;

        if (Loop && clip.Length > 0)
        {
            m_position %= clip.Length;
            return;
        }

        // The device runs a little behind the frame clock, so the voice is left to reach the end by itself.
        m_voice = null;
        Stop();
    }

    void Sound(SoundClip clip)
    {
        if (Mixer.Speakers is not { } speakers)
            return;

        var settings = new VoiceSettings(
            Volume * (Group?.Gain ?? 1), Pan, Pitch, Group?.Tone ?? 1, Group?.Cutoff ?? MixerGroup.Open, Loop);
        if (m_voice is not null)
            speakers.Adjust(m_voice, settings);
        else if (clip.Samples is { } samples)
            speakers.Start(m_voice = new Voice(samples, m_position, settings));
        else
            clip.Prepare();
    }

    void Silence()
    {
        m_voice?.Release();
        m_voice = null;
    }
}
