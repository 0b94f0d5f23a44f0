namespace Torvane.Audio;

/// <summary>Which end of a clip plays when only some seconds of it are wanted.</summary>
public enum SfxWhence
{
    Start,
    End,
}

/// <summary>
/// A channel that plays any number of effects at once. Callers hold only a play id; an id that is over, or
/// <see cref="UNDEFINED_ID"/>, is ignored. Finished sources are kept for a while and reused for the same clip.
/// </summary>
public sealed class SFX(MixerGroup group) : Behaviour
{
    public const int UNDEFINED_ID = -1;

    const long AUDIO_CLIP_ALIVE_TIME = 300;

    sealed class AudioInfo(SoundSource source, SoundClip clip, AudioSourceConfig? config)
    {
        public readonly SoundSource Source = source;
        public readonly SoundClip Clip = clip;
        public readonly AudioSourceConfig? Config = config;
        public Routine? FadeIn;
        public Routine? FadeOut;
        public bool IsWaitingToStart;

        public float SecondsLeft => Clip.Length - Source.Position;
    }

    readonly record struct IdleSource(SoundSource Source, SoundClip Clip, long ExpireTime);

    readonly Dictionary<int, AudioInfo> m_audioMap = [];

    // Oldest first, so the front expires first and the back is reused first.
    readonly List<IdleSource> m_audioPool = [];
    bool m_audioPoolReset;
    int m_currentId = UNDEFINED_ID;

    /// <summary>How many plays there have been.</summary>
    public int PlayCount => m_currentId - UNDEFINED_ID;

    /// <summary>Prepares a play without starting it.</summary>
    public async Task<int> Load(string name, AudioSourceConfig? config) =>
        await SoundNames.Load(name) is { } clip ? Load(clip, config) : UNDEFINED_ID;

    /// <inheritdoc cref="Load(string, AudioSourceConfig?)"/>
    public int Load(SoundClip clip, AudioSourceConfig? config)
    {
        var source = TakeIdleSource(clip.Name) ?? Node.Add(new SoundSource { Clip = clip, Group = group });
        source.Volume = config?.m_volume ?? 1;
        source.Pitch = config?.m_pitch ?? 1;
        source.Loop = config?.m_loop ?? false;
        source.Pan = 0;
        m_audioMap[++m_currentId] = new AudioInfo(source, clip, config);
        return m_currentId;
    }

    public async Task<int> Play(string name, AudioSourceConfig? config) =>
        await SoundNames.Load(name) is { } clip ? Play(clip, config) : UNDEFINED_ID;

    public int Play(SoundClip clip, AudioSourceConfig? config)
    {
        var id = Load(clip, config);
        if (config is { m_fadeIn: > 0 })
            StartFadeIn(m_audioMap[id], config.m_fadeIn, config.m_volume);
        else
            m_audioMap[id].Source.Play();
        return id;
    }

    /// <summary>Plays only the first or the last <paramref name="duration"/> seconds.</summary>
    public async Task<int> Play(string name, AudioSourceConfig? config, float duration, SfxWhence whence)
    {
        if (await SoundNames.Load(name) is not { } clip)
            return UNDEFINED_ID;

        var id = Load(clip, config);
        var source = m_audioMap[id].Source;
        if (whence == SfxWhence.End)
            source.Position = Math.Max(clip.Length - duration, 0);
        else
            After(duration, () => Stop(id));
        source.Play();
        return id;
    }

    public async Task<int> PlayWithDelay(string name, AudioSourceConfig? config, float delay) =>
        await SoundNames.Load(name) is { } clip ? PlayWithDelay(clip, config, delay) : UNDEFINED_ID;

    public int PlayWithDelay(SoundClip clip, AudioSourceConfig? config, float delay)
    {
        var id = Load(clip, config);
        var play = m_audioMap[id];
        play.IsWaitingToStart = true;
        if (delay > 0)
            After(delay, Start);
        else
            Start();
        return id;

        void Start()
        {
            play.IsWaitingToStart = false;
            play.Source.Play();
        }
    }

    /// <summary>The volume rises by 1 in <paramref name="duration"/> seconds, so a lower target is reached sooner.</summary>
    public async Task<int> FadeIn(string name, AudioSourceConfig? config, float duration, float targetVolume)
    {
        if (await SoundNames.Load(name) is not { } clip)
            return UNDEFINED_ID;

        var id = Load(clip, config);
        StartFadeIn(m_audioMap[id], duration, targetVolume);
        return id;
    }

    /// <summary>Silences the play in about half of <paramref name="duration"/>.</summary>
    public void FadeOut(int id, float duration)
    {
        if (Find(id) is not { } play)
            return;

        // An earlier fade that lost its handle would go on turning the source down after it is reused.
        play.FadeOut?.Stop();
        play.FadeOut = StartRoutine(FadeOutSteps(play.Source, duration));
    }

    public void Stop(int id)
    {
        var play = Find(id);
        play?.Source.Stop();
        play?.FadeIn?.Stop();
        play?.FadeOut?.Stop();
    }

    public void StopAll()
    {
        foreach (var id in m_audioMap.Keys)
            Stop(id);
    }

    /// <summary>A paused effect counts as finished: only one that is resumed within the frame goes on.</summary>
    public void Pause()
    {
        foreach (var play in m_audioMap.Values)
            play.Source.Pause();
    }

    public void UnPause()
    {
        foreach (var play in m_audioMap.Values)
            play.Source.Resume();
    }

    public void SetLoop(int id, bool loop) => Find(id)?.Source.Loop = loop;

    public void SetStereoPan(int id, float pan) => Find(id)?.Source.Pan = pan;

    public void SetPitch(int id, float pitch) => Find(id)?.Source.Pitch = pitch;

    public void SetVolumeMultiplier(int id, float multiplier) => Find(id)?.Source.Volume *= multiplier;

    public float GetClipLength(int id) => Find(id)?.Clip.Length ?? 0;

    /// <summary>Destroys the idle sources, and those that finish before the next sound is asked for.</summary>
    public void ResetAudioPool()
    {
        m_audioPoolReset = true;
        m_audioPool.ForEach(idle => idle.Source.Destroy());
        m_audioPool.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var (id, play) in m_audioMap)
        {
            if (play.IsWaitingToStart)
                continue;

            if (!play.Source.IsPlaying)
                Recycle(id, play);
            else if (play is { FadeOut: null, Config.m_fadeOut: > 0 and var fade } && play.SecondsLeft <= fade)
                FadeOut(id, fade);
        }

        while (m_audioPool is [var oldest, ..] && oldest.ExpireTime < CTime.GetUtcSeconds())
        {
            oldest.Source.Destroy();
            m_audioPool.RemoveAt(0);
        }
    }

    static float FrameShare(float duration) => duration > 0 ? Clock.UnscaledDeltaTime / duration : 1;

    static IEnumerable<Wait> FadeInSteps(SoundSource source, float duration, float target)
    {
        source.Volume = 0;
        source.Play();
        while (source.Volume < target)
        {
            source.Volume = Math.Min(source.Volume + FrameShare(duration), target);
            yield return Wait.NextFrame;
        }
    }

    static IEnumerable<Wait> FadeOutSteps(SoundSource source, float duration)
    {
        var initial = source.Volume;
        while (source.Volume > initial * FrameShare(duration))
        {
            source.Volume -= 2 * initial * FrameShare(duration);
            yield return Wait.NextFrame;
        }
        source.Stop();
    }

    AudioInfo? Find(int id) => m_audioMap.GetValueOrDefault(id);

    void StartFadeIn(AudioInfo play, float duration, float target) =>
        play.FadeIn = StartRoutine(FadeInSteps(play.Source, duration, Math.Min(target, 1)));

    SoundSource? TakeIdleSource(string clipName)
    {
        m_audioPoolReset = false;
        int index = m_audioPool.Count - 1;
        while (index >= 0 && m_audioPool[index].Clip.Name != clipName)
            index--;
        if (index < 0)
            return null;

        var source = m_audioPool[index].Source;
        m_audioPool.RemoveAt(index);
        return source;
    }

    void Recycle(int id, AudioInfo play)
    {
        Stop(id);
        m_audioMap.Remove(id);
        if (m_audioPoolReset)
            play.Source.Destroy();
        else
            m_audioPool.Add(new IdleSource(play.Source, play.Clip, CTime.GetUtcSeconds() + AUDIO_CLIP_ALIVE_TIME));
    }
}
