namespace Torvane.Engine;

/// <summary>
/// A sound made by a recipe, and registered as a resource whose path ends in ".wav". Its length is known at once; its samples
/// are rendered off the main thread, once, and only when there are speakers.
/// </summary>
public sealed class SoundClip
{
    readonly Action<Tape> m_recipe;
    readonly bool m_seamless;
    readonly Lazy<short[]> m_samples;
    Task? m_rendering;

    /// <param name="seamless">For a clip that will be looped; see <see cref="Tape"/>.</param>
    public SoundClip(float seconds, Action<Tape> recipe, bool seamless = false)
    {
        (Length, m_recipe, m_seamless) = (seconds, recipe, seamless);
        m_samples = new(RenderOrSilence);
    }

    /// <summary>The file name of its resource path, without the extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it is made to be looped, joining its end to its start without a seam.</summary>
    public bool IsSeamless => m_seamless;

    /// <summary>Interleaved stereo; none until rendering has finished.</summary>
    internal short[]? Samples => m_samples.IsValueCreated ? m_samples.Value : null;

    /// <summary>Starts rendering in the background, ahead of the first play.</summary>
    public Task Prepare() => Mixer.Speakers is null ? Task.CompletedTask : m_rendering ??= Task.Run(PrepareHere);

    /// <summary>Runs the recipe on this thread, uncached. The result is the same every time.</summary>
    public Tape Render()
    {
        Synth.Seed(Name);
        var tape = new Tape(Length, m_seamless);
        m_recipe(tape);
        tape.Finish();
        return tape;
    }

    internal void PrepareHere() => _ = m_samples.Value;

    short[] RenderOrSilence()
    {
        short[] samples = [];
        Log.Guard(() => samples = Render().ToPcm());
        return samples;
    }
}
