namespace Torvane.Engine;

/// <summary>
/// The stereo recording that a recipe fills. On a seamless tape, whatever passes the end (notes, echoes, reverberation) comes
/// round to the start, so it loops without a join; any other tape is faded in over its first half millisecond, which leaves
/// a crack its edge, and out over its last milliseconds.
/// </summary>
public sealed partial class Tape(float seconds, bool seamless = false)
{
    const float OpeningFade = 0.0005f, ClosingFade = 0.01f;

    public float Seconds => seconds;
    public float[] Left { get; } = new float[Signal.Count(seconds)];
    public float[] Right { get; } = new float[Signal.Count(seconds)];

    public float Peak => Math.Max(Signal.PeakOf(Left), Signal.PeakOf(Right));

    /// <summary>The average power, in decibels below full scale.</summary>
    public float Loudness =>
        MixerGroup.ToDecibels((float)Math.Sqrt(Left.Concat(Right).Average(sample => (double)sample * sample)));

    /// <param name="pan">-1 (left) to 1 (right).</param>
    public Tape Add(Signal signal, float at = 0, float gain = 1, float pan = 0)
    {
        float left = gain * Math.Min(1, 1 - pan);
        float right = gain * Math.Min(1, 1 + pan);
        int frame = Signal.Count(at);
        foreach (float sample in signal.Samples)
        {
            if (frame >= Left.Length)
            {
                if (!seamless)
                    break;
                frame %= Left.Length;
            }
            Left[frame] += sample * left;
            Right[frame++] += sample * right;
        }
        return this;
    }

    /// <summary>Records on a blank tape and mixes that in, so that effects reach only this part.</summary>
    public Tape Layer(Action<Tape> record, float gain = 1)
    {
        var layer = new Tape(seconds, seamless);
        record(layer);
        for (int i = 0; i < Left.Length; i++)
        {
            Left[i] += layer.Left[i] * gain;
            Right[i] += layer.Right[i] * gain;
        }
        return this;
    }

    /// <summary>Scales the whole to a peak level.</summary>
    public Tape Normalise(float peakDecibels = -1)
    {
        float peak = Peak;
        float gain = peak > 0 ? MixerGroup.ToGain(peakDecibels) / peak : 1;
        Shape(_ => gain);
        return this;
    }

    /// <summary>The tape as a 16-bit WAV file.</summary>
    public byte[] ToWav()
    {
        const short Channels = 2;
        const short FrameBytes = Channels * sizeof(short);
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + Left.Length * FrameBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(Synth.Rate);
        writer.Write(Synth.Rate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(Left.Length * FrameBytes);
        for (int frame = 0; frame < Left.Length; frame++)
        {
            writer.Write(Quantise(Left[frame]));
            writer.Write(Quantise(Right[frame]));
        }
        return stream.ToArray();
    }

    /// <summary>The samples to play, coded small: a single channel when both sides come out the same.</summary>
    internal ClipSamples ToSamples()
    {
        int channels = 1;
        for (int frame = 0; frame < Left.Length && channels == 1; frame++)
        {
            if (Quantise(Left[frame]) != Quantise(Right[frame]))
                channels = 2;
        }
        return ClipSamples.Of(Left, Right, channels);
    }

    /// <summary>A copy of the tape as the speakers play it: coded small and decoded again.</summary>
    public Tape AsPlayed()
    {
        var coded = ToSamples();
        short[] samples = coded.DecodeAll();
        var played = new Tape(seconds, seamless);
        for (int frame = 0; frame < coded.Frames; frame++)
        {
            played.Left[frame] = samples[frame * coded.Channels] / (float)short.MaxValue;
            played.Right[frame] = samples[frame * coded.Channels + coded.Channels - 1] / (float)short.MaxValue;
        }
        return played;
    }

    internal static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    /// <summary>Makes sure that the tape sits centred on zero, and neither clips nor ends on a click.</summary>
    internal void Finish()
    {
        Centre(Left);
        Centre(Right);
        if (!seamless)
        {
            float opening = OpeningFade * Synth.Rate, closing = ClosingFade * Synth.Rate;
            Shape(frame => Math.Min(1, Math.Min(frame / opening, (Left.Length - 1 - frame) / closing)));
        }
        if (Peak > 1)
            Normalise();
    }

    /// <summary>
    /// Takes out what lies below hearing: an offset from zero wastes headroom, and thumps when the sound starts or stops.
    /// </summary>
    void Centre(float[] channel)
    {
        const float Pole = 1 - MathF.Tau * 10 / Synth.Rate;
        float before = 0, centred = 0;
        float Next(float sample)
        {
            centred = sample - before + Pole * centred;
            before = sample;
            return centred;
        }

        // On a loop, the filter first settles on the end, which leads into the start.
        if (seamless)
        {
            foreach (float sample in channel.AsSpan(Math.Max(0, channel.Length - Signal.Count(0.5f))))
                Next(sample);
        }
        foreach (ref float sample in channel.AsSpan())
            sample = Next(sample);
    }

    void Shape(Func<int, float> gainAt)
    {
        for (int i = 0; i < Left.Length; i++)
        {
            float gain = gainAt(i);
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }
}
