namespace Torvane.Engine;

/// <summary>Keeps time for the playing sources, blends between snapshots and, when there are speakers, feeds them.</summary>
public static class Mixer
{
    /// <summary>Clips up to this many seconds are rendered ahead, since an effect that starts late has lost its attack.</summary>
    const float LongestEffect = 6;

    static readonly List<SoundSource> s_sources = [];
    static bool s_effectsArePrepared;

    /// <summary>The snapshot last asked for.</summary>
    public static MixerSnapshot? Snapshot { get; private set; }

    /// <summary>
    /// Set by a host that has a sound device. Without speakers everything behaves alike, but no clip is rendered.
    /// </summary>
    public static Speakers? Speakers { get; set; }

    /// <summary>Real seconds; the time scale never touches sound.</summary>
    internal static double Time { get; private set; }

    /// <summary>Blends from the mix as it sounds now to a snapshot, over real seconds.</summary>
    public static void BlendTo(MixerSnapshot snapshot, float seconds)
    {
        snapshot.Apply(Snapshot, seconds);
        Snapshot = snapshot;
    }

    internal static void Track(SoundSource source)
    {
        if (!s_sources.Contains(source))
            s_sources.Add(source);
    }

    internal static void Advance(float unscaledSeconds)
    {
        if (Speakers is not null && !s_effectsArePrepared)
            PrepareEffects();

        Time += unscaledSeconds;
        foreach (SoundSource source in s_sources)
            source.Advance(unscaledSeconds);
        s_sources.RemoveAll(static source => !source.IsPlaying);
    }

    internal static void Reset()
    {
        s_sources.ForEach(static source => source.Stop());
        s_sources.Clear();
        Snapshot = null;
        s_effectsArePrepared = false;
    }

    static void PrepareEffects()
    {
        s_effectsArePrepared = true;
        var clips = Assets.Paths.Where(path => path.EndsWith(".wav")).Select(Assets.Load<SoundClip>).OfType<SoundClip>();
        List<SoundClip> effects = [.. clips.Where(clip => clip.Length <= LongestEffect).OrderBy(clip => clip.Length)];
        Task.Factory.StartNew(() => effects.ForEach(clip => clip.PrepareHere()), TaskCreationOptions.LongRunning);
    }
}
