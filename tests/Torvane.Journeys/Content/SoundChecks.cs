namespace Torvane.Journeys;

static class SoundChecks
{
    /// <summary>Renders every clip: none may be silent, clipped, or the same as another.</summary>
    [ContentCheck("sounds")]
    static Task Render(Player player)
    {
        SoundClip[] clips =
            [.. Assets.Paths.Where(path => path.EndsWith(".wav")).Select(Assets.Load<SoundClip>).OfType<SoundClip>()];
        var sounds = clips.AsParallel().Select(Measure).ToArray();

        foreach (var (name, _, peak, loudness) in sounds)
        {
            if (peak is not (> 0.05f and < 0.9f) || loudness is not (> -46f and < -10f))
                Log.Error($"{name} peaks at {peak} and averages {loudness} dB.");
        }
        foreach (var alike in sounds.GroupBy(sound => sound with { Name = "" }, sound => sound.Name)
            .Where(alike => alike.Count() > 1))
            Log.Error($"{string.Join(" and ", alike)} are the same sound.");
        return Task.CompletedTask;
    }

    static (string Name, float Seconds, float Peak, float Loudness) Measure(SoundClip clip)
    {
        var tape = clip.Render();
        return (clip.Name, tape.Seconds, tape.Peak, tape.Loudness);
    }
}
