namespace Torvane.Engine;

/// <summary>A stretch of mono sound. Its methods change it in place and chain; the operators make a new signal.</summary>
public sealed class Signal
{
    /// <summary>Silence.</summary>
    public Signal(float seconds) => Samples = new float[Count(seconds)];

    Signal(float[] samples) => Samples = samples;

    enum Band
    {
        Low,
        Middle,
        High,
    }

    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)Synth.Rate;

    /// <summary>Both together, as long as the longer.</summary>
    public static Signal operator +(Signal a, Signal b) =>
        new Signal(new float[Math.Max(a.Samples.Length, b.Samples.Length)]).Add(a).Add(b);

    public static Signal operator *(Signal signal, float gain) => signal.Copy().Gain(gain);

    public Signal Copy() => new([.. Samples]);

    /// <summary>Mixes another signal in, dropping what passes the end.</summary>
    public Signal Add(Signal other, float at = 0)
    {
        for (int from = 0, to = Count(at); from < other.Samples.Length && to < Samples.Length; from++, to++)
            Samples[to] += other.Samples[from];
        return this;
    }

    public Signal Map(Func<float, float> change)
    {
        foreach (ref float sample in Samples.AsSpan())
            sample = change(sample);
        return this;
    }

    public Signal Gain(float gain)
    {
        foreach (ref float sample in Samples.AsSpan())
            sample *= gain;
        return this;
    }

    public Signal Normalise(float peak = 1)
    {
        float highest = PeakOf(Samples);
        return highest > 0 ? Gain(peak / highest) : this;
    }

    /// <summary>Soft distortion: 1 warms, 10 crunches. Full scale stays full scale.</summary>
    public Signal Drive(float amount) => Map(sample => MathF.Tanh(sample * amount) / MathF.Tanh(amount));

    public Signal Reverse()
    {
        Array.Reverse(Samples);
        return this;
    }

    /// <summary>Multiplies by a level that is given for each time in seconds.</summary>
    public Signal Shape(Func<float, float> levelAt)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= levelAt(i / (float)Synth.Rate);
        return this;
    }

    /// <summary>The envelope of a blow: up over the attack, then dying away to nothing at the end.</summary>
    public Signal Decay(float attack = 0.002f, float steepness = 6) =>
        Shape(time => Ramp(time, attack) * MathF.Exp(-steepness * time / Seconds) * Ramp(Seconds - time, Seconds / 4));

    /// <summary>The envelope of a held note: up, down to the <paramref name="sustain"/> level, and out at the end.</summary>
    public Signal Envelope(float attack, float decay, float sustain, float release) =>
        Shape(time => float.Lerp(1, sustain, Ramp(time - attack, decay))).Fade(attack, release);

    public Signal Fade(float fadeIn, float fadeOut) => Shape(time => Ramp(time, fadeIn) * Ramp(Seconds - time, fadeOut));

    /// <summary>Dips the level by <paramref name="depth"/> (0 to 1), <paramref name="rate"/> times a second.</summary>
    public Signal Tremolo(float rate, float depth) => Shape(time => 1 - depth * (1 - MathF.Cos(MathF.Tau * rate * time)) / 2);

    /// <param name="resonance">0.7 is flat; more rings at the cut-off.</param>
    public Signal LowPass(Glide hertz, float resonance = 0.7f) => Filter(Band.Low, hertz, resonance);

    public Signal HighPass(Glide hertz, float resonance = 0.7f) => Filter(Band.High, hertz, resonance);

    /// <param name="resonance">The higher, the narrower the band.</param>
    public Signal BandPass(Glide hertz, float resonance = 2) => Filter(Band.Middle, hertz, resonance);

    internal static int Count(float seconds) => (int)Math.Round(Math.Max(0, (double)seconds) * Synth.Rate);

    internal static float PeakOf(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    static float Ramp(float time, float length) => time >= length ? 1 : time <= 0 ? 0 : time / length;

    // A state-variable filter, which stays stable however fast its cut-off moves.
    Signal Filter(Band band, Glide hertz, float resonance)
    {
        const int SamplesPerTuning = 16;
        float damping = 1 / resonance;
        float tuning = 0;
        float middleState = 0;
        float lowState = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % SamplesPerTuning == 0)
                tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz.At(i, Samples.Length) / Synth.Rate, 0, 0.48f));
            float high = (Samples[i] - (damping + tuning) * middleState - lowState) / (1 + tuning * (damping + tuning));
            float middle = tuning * high + middleState;
            float low = tuning * middle + lowState;
            middleState = tuning * high + middle;
            lowState = tuning * middle + low;
            Samples[i] = band switch { Band.Low => low, Band.High => high, _ => middle * damping };
        }
        return this;
    }
}
