namespace Torvane.Engine;

/// <summary>
/// Keeps time for the playing sources, blends between snapshots and, when there are speakers, feeds them. Effects stay
/// rendered; music and ambience, at some 2.7 MB a minute, share a budget, and the one heard longest ago makes room.
/// </summary>
public static class Mixer
{
    /// <summary>Clips up to this many seconds are rendered ahead, since an effect that starts late has lost its attack.</summary>
    internal const float LongestEffect = 6;

    static readonly List<SoundSource> s_sources = [];
    static readonly HashSet<SoundClip> s_longClips = [];
    static bool s_effectsArePrepared;

    /// <summary>Some three minutes of stereo.</summary>
    internal const long DefaultLongClipBudget = 8 << 20;

    /// <summary>Bytes of samples that the clips longer than an effect may keep between them, besides those playing.</summary>
    internal static long LongClipBudget { get; set; } = DefaultLongClipBudget;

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
        {
            source.Advance(unscaledSeconds);
            if (source is { IsPlaying: true, Clip: { } clip })
                Heard(clip);
        }
        s_sources.RemoveAll(static source => !source.IsPlaying);
        KeepLongClipsWithinBudget();
    }

    static void Heard(SoundClip clip)
    {
        clip.LastHeard = Time;
        if (clip.Length > LongestEffect)
            s_longClips.Add(clip);
    }

    /// <summary>Lets go of the samples of the clips heard longest ago, while those kept are over the budget.</summary>
    static void KeepLongClipsWithinBudget()
    {
        long bytes = 0;
        foreach (var clip in s_longClips)
            bytes += clip.Samples?.Bytes ?? 0;

        while (bytes > LongClipBudget)
        {
            SoundClip? oldest = null;
            foreach (var clip in s_longClips)
            {
                if (clip.Samples is not null && clip.LastHeard < Time && (oldest is null || clip.LastHeard < oldest.LastHeard))
                    oldest = clip;
            }

            if (oldest is null)
                return;
            bytes -= oldest.Samples!.Bytes;
            oldest.Forget();
            s_longClips.Remove(oldest);
        }
    }

    internal static void Reset()
    {
        s_sources.ForEach(static source => source.Stop());
        s_sources.Clear();
        s_longClips.Clear();
        Snapshot = null;
        s_effectsArePrepared = false;
    }

    static void PrepareEffects()
    {
        s_effectsArePrepared = true;
        var clips = Assets.Paths.Where(path => path.EndsWith(".wav")).Select(Assets.Load<SoundClip>).OfType<SoundClip>();
        List<SoundClip> effects = [.. clips.Where(clip => clip.Length <= LongestEffect).OrderBy(clip => clip.Length)];
        Task.Factory.StartNew(() =>
        {
            effects.ForEach(clip => clip.PrepareHere());
            SettleAfterRendering();
        }, TaskCreationOptions.LongRunning);
    }

    /// <summary>
    /// Rendering leaves many times the coded size of the clips in large arrays, which would keep the heap's pages committed
    /// long after; collecting them at once, as a scene's loading does, costs one short pause: early in the menu for the
    /// effects, and as a track starts.
    /// </summary>
    internal static void SettleAfterRendering() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
