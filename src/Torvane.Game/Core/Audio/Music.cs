namespace Torvane.Audio;

/// <summary>A channel for one looping track at a time. The track before fades out while the new one fades in.</summary>
public sealed class Music(MixerGroup group) : Behaviour
{
    /// <summary>Takes a source's volume from one level to another, in real time.</summary>
    sealed class Fade(SoundSource source, float from, float to, float seconds)
    {
        float m_elapsed;

        public SoundSource Source => source;

        /// <returns>Whether the fade is over.</returns>
        public bool Advance(float deltaTime)
        {
            m_elapsed += deltaTime;
            source.Volume = seconds > 0 ? Maths.Lerp(from, to, m_elapsed / seconds) : to;
            return m_elapsed >= seconds;
        }
    }

    readonly List<Fade> m_retired = [];
    SoundSource? m_audioSource;
    AudioSourceConfig? m_audioSourceConfig;
    Fade? m_fadeIn;

    public void Play(SoundClip clip, AudioSourceConfig? config, float crossFadeTime)
    {
        Stop(crossFadeTime);
        m_audioSourceConfig = config;
        m_audioSource = Node.Add(new SoundSource { Clip = clip, Group = group });
        m_audioSource.Loop = config?.m_loop ?? true;
        m_audioSource.Pitch = config?.m_pitch ?? 1;

        var seconds = config is { m_fadeIn: > 0 } ? config.m_fadeIn : crossFadeTime;
        m_fadeIn = new Fade(m_audioSource, 0, config?.m_volume ?? 1, seconds);
        m_fadeIn.Advance(0);
        m_audioSource.Play();
    }

    /// <summary>The current track plays on until the new one is there, and also when it never comes.</summary>
    public async Task Play(string name, AudioSourceConfig? config, float crossFadeTime)
    {
        if (await SoundNames.Load(name) is { } clip)
            Play(clip, config, crossFadeTime);
    }

    /// <summary>Never starts a download. True when the track started.</summary>
    public async Task<bool> PlayIfDownloaded(string name, AudioSourceConfig? config, float crossFadeTime)
    {
        var address = SoundNames.Address(name);
        if (await ContentCatalog.GetDownloadSize(address) != 0 || await ContentCatalog.Load<SoundClip>(address) is not { } clip)
            return false;

        Play(clip, config, crossFadeTime);
        return true;
    }

    /// <summary>A track that has a configuration fades out over that one's time instead.</summary>
    public void Stop(float crossFadeTime)
    {
        if (m_audioSource == null)
            return;

        // From the volume it has now, so that a track that is still fading in does not jump up first.
        m_retired.Add(new Fade(m_audioSource, m_audioSource.Volume, 0, m_audioSourceConfig?.m_fadeOut ?? crossFadeTime));
        (m_audioSource, m_fadeIn) = (null, null);
    }

    public void Pause() => m_audioSource?.Pause();

    public void UnPause() => m_audioSource?.Resume();

    public bool IsPlaying(SoundClip clip) => m_audioSource?.Clip == clip;

    protected override void OnUpdate()
    {
        for (var i = m_retired.Count - 1; i >= 0; i--)
        {
            if (!m_retired[i].Advance(Clock.UnscaledDeltaTime))
                continue;

            m_retired[i].Source.Destroy();
            m_retired.RemoveAt(i);
        }

        if (m_fadeIn?.Advance(Clock.UnscaledDeltaTime) == true)
            m_fadeIn = null;
    }
}
