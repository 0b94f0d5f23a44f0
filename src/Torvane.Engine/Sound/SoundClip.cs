namespace Torvane.Engine;

/// <summary>
/// A sound made by a recipe, and registered as a resource whose path ends in ".wav". Its length is known at once; its samples
/// are rendered off the main thread, only when there are speakers, and kept until the mixer lets them go.
/// </summary>
public sealed class SoundClip
{
    readonly Action<Tape> m_recipe;
    readonly bool m_seamless;
    readonly Lock m_lock = new();
    ClipSamples? m_samples;
    Task? m_rendering;

    /// <param name="seamless">For a clip that will be looped; see <see cref="Tape"/>.</param>
    public SoundClip(float seconds, Action<Tape> recipe, bool seamless = false) =>
        (Length, m_recipe, m_seamless) = (seconds, recipe, seamless);

    /// <summary>The file name of its resource path, without the extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it is made to be looped, joining its end to its start without a seam.</summary>
    public bool IsSeamless => m_seamless;

    /// <summary>None until rendering has finished.</summary>
    internal ClipSamples? Samples => Volatile.Read(ref m_samples);

    /// <summary>The mixer's time when a source last played the clip.</summary>
    internal double LastHeard { get; set; } = double.NegativeInfinity;

    /// <summary>
    /// Starts rendering in the background, ahead of the first play. A track leaves tens of megabytes of large arrays behind,
    /// which are compacted away at once; the effects' are, all together, once the mixer has rendered them.
    /// </summary>
    public Task Prepare() => Mixer.Speakers is null ? Task.CompletedTask : m_rendering ??= Task.Run(() =>
    {
        PrepareHere();
        if (Length > Mixer.LongestEffect)
            Mixer.SettleAfterRendering();
    });

    /// <summary>Runs the recipe on this thread, uncached. The result is the same every time.</summary>
    public Tape Render()
    {
        Synth.Seed(Name);
        var tape = new Tape(Length, m_seamless);
        m_recipe(tape);
        tape.Finish();
        return tape;
    }

    internal void PrepareHere()
    {
        lock (m_lock)
        {
            if (m_samples is not null)
                return;
            var samples = ClipSamples.Of([], [], channels: 1);
            Log.Guard(() => samples = Render().ToSamples());
            Volatile.Write(ref m_samples, samples);
        }
    }

    /// <summary>Lets the rendered samples go, on the main thread; a voice playing them keeps them to its end.</summary>
    internal void Forget()
    {
        lock (m_lock)
            m_samples = null;
        m_rendering = null;
    }
}
