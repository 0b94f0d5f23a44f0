namespace Torvane.Engine;

/// <summary>
/// The stereo recording that a recipe fills. On a seamless tape, whatever passes the end (notes, echoes, reverberation) comes
/// round to the start, so it loops without a join; any other tape is faded out over its last milliseconds.
/// </summary>
public sealed partial class Tape(float seconds, bool seamless = false)
{
    const float ClosingFade = 0.01f;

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
        Array.ForEach(ToPcm(), writer.Write);
        return stream.ToArray();
    }

    internal short[] ToPcm()
    {
        short[] samples = new short[2 * Left.Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp((i % 2 == 0 ? Left : Right)[i / 2], -1, 1) * short.MaxValue);
        return samples;
    }

    /// <summary>Makes sure that the tape neither clips nor ends on a click.</summary>
    internal void Finish()
    {
        if (!seamless)
            Shape(frame => Math.Min(1, (Left.Length - 1 - frame) / (ClosingFade * Synth.Rate)));
        if (Peak > 1)
            Normalise();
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
