namespace Torvane.Engine;

/// <summary>The raw signals that recipes start from, each between -1 and 1. Frequencies are hertz and lengths seconds.</summary>
public static class Synth
{
    /// <summary>Samples a second, of every signal, clip and device.</summary>
    public const int Rate = 44100;

    [ThreadStatic]
    static Random? s_random;

    static Random Chance => s_random ??= new Random(0);

    /// <summary>A random number that is the same every time a clip is rendered, and differs between clips.</summary>
    public static float Vary(float min, float max) => float.Lerp(min, max, Chance.NextSingle());

    public static Signal Sine(Glide hertz, float seconds) =>
        Oscillate(hertz, seconds, static (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Triangle(Glide hertz, float seconds) =>
        Oscillate(hertz, seconds, static (phase, _) => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f));

    public static Signal Saw(Glide hertz, float seconds) => Oscillate(hertz, seconds, SmoothSaw);

    /// <param name="width">The share of each cycle spent high.</param>
    public static Signal Square(Glide hertz, float seconds, float width = 0.5f) =>
        Oscillate(hertz, seconds, (phase, step) => SmoothSaw((phase + 1 - width) % 1, step) - SmoothSaw(phase, step));

    /// <summary>
    /// A sine bent by another at <paramref name="ratio"/> times its pitch: keys at whole ratios, bells at others.
    /// </summary>
    public static Signal Fm(Glide hertz, float seconds, float ratio, Glide depth)
    {
        var signal = new Signal(seconds);
        float[] samples = signal.Samples;
        double angle = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Math.Sin(angle + depth.At(i, samples.Length) * Math.Sin(angle * ratio));
            angle += Math.Tau * hertz.At(i, samples.Length) / Rate;
        }
        return signal;
    }

    /// <summary>A struck object: partials at these multiples of the pitch, the later ones softer and shorter.</summary>
    public static Signal Strike(float hertz, float seconds, params ReadOnlySpan<float> ratios)
    {
        var signal = new Signal(seconds);
        float total = 0;
        for (int i = 0; i < ratios.Length && hertz * ratios[i] < Rate / 2; i++)
        {
            float gain = 1f / (i + 1);
            signal.Add(Sine(hertz * ratios[i], seconds / (1 + 0.4f * i)).Decay(attack: 0.0005f).Gain(gain));
            total += gain;
        }
        return signal.Gain(total > 0 ? 1 / total : 0);
    }

    /// <summary>A plucked string that has died away by the end.</summary>
    /// <param name="brightness">0 is a thumb, 1 a hard pick.</param>
    public static Signal Pluck(float hertz, float seconds, float brightness = 0.5f)
    {
        // Averaging two samples delays by a half, which the period makes up for.
        float period = Math.Max(2, Rate / hertz - 0.5f);
        int whole = (int)period;
        Signal pick = Noise((whole + 2f) / Rate).LowPass(hertz * (2 + 30 * brightness * brightness));
        float offset = pick.Samples.Average();

        Signal signal = new Signal(seconds).Add(pick.Map(sample => sample - offset).Normalise());
        float[] samples = signal.Samples;
        for (int i = whole + 2; i < samples.Length; i++)
        {
            int back = i - whole;
            samples[i] = float.Lerp(samples[back] + samples[back - 1], samples[back - 1] + samples[back - 2], period - whole) / 2;
        }
        return signal.Decay(attack: 0.001f, steepness: 4);
    }

    /// <summary>White noise: cracks, hisses and cymbals.</summary>
    public static Signal Noise(float seconds)
    {
        var signal = new Signal(seconds);
        // A quick shift register of its own, started from the clip's chance draws, as noise takes a draw a sample.
        uint state = (uint)Chance.Next() | 1;
        foreach (ref float sample in signal.Samples.AsSpan())
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            sample = state * (2f / uint.MaxValue) - 1;
        }
        return signal;
    }

    /// <summary>Noise that weakens towards the highs: wind, crowds and rumble.</summary>
    public static Signal PinkNoise(float seconds)
    {
        var signal = Noise(seconds);
        Vector3 bands = Vector3.Zero;
        foreach (ref float sample in signal.Samples.AsSpan())
        {
            bands = bands * new Vector3(0.9976f, 0.963f, 0.57f) + sample * new Vector3(0.1f, 0.3f, 1.05f);
            sample = Vector3.Sum(bands) + 0.18f * sample;
        }
        return signal.Normalise();
    }

    internal static void Seed(string name) =>
        s_random = new Random(name.Aggregate(17, static (hash, letter) => hash * 31 + letter));

    static Signal Oscillate(Glide hertz, float seconds, Func<float, float, float> wave)
    {
        var signal = new Signal(seconds);
        float[] samples = signal.Samples;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float step = hertz.At(i, samples.Length) / Rate;
            samples[i] = wave((float)phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return signal;
    }

    // Rounding the drop over the samples on either side of it keeps high notes from aliasing.
    static float SmoothSaw(float phase, float step)
    {
        float after = Math.Max(0, 1 - phase / step);
        float before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }
}
