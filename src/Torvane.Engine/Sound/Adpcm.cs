namespace Torvane.Engine;

/// <summary>
/// Codes samples at four bits each: adaptive differential coding, which follows the sound with a step that grows where it
/// moves fast and shrinks where it is quiet, so that the error stays well under the sound itself. The samples are cut into
/// blocks that decode on their own, each starting from its first sample and its step as they stand there, so a voice decodes
/// only the few blocks around where it plays, and finding a place in a clip is finding its block. With two channels, each
/// block holds the left's codes and then the right's.
/// </summary>
static class Adpcm
{
    /// <summary>Frames in a block: a block decodes in a few microseconds, and its header costs under one per cent.</summary>
    public const int BlockFrames = 1024;

    /// <summary>
    /// Of one channel's block: its first sample (16 bits), its step (8 bits), a byte to spare, then the rest's codes.
    /// </summary>
    const int ChannelBytes = 4 + BlockFrames / 2;

    static readonly int[] s_steps =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107, 118,
        130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876, 963, 1060, 1166,
        1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358, 5894, 6484, 7132, 7845,
        8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086, 29794, 32767,
    ];

    /// <summary>How the step moves after each code: down after a small one, up the more the larger.</summary>
    static readonly int[] s_stepChanges = [-1, -1, -1, -1, 2, 4, 6, 8];

    /// <summary>
    /// Codes one or both sides of a tape, from -1 to 1; with one channel, only the left is read. The clarity is the power of
    /// the sound over that of the coding's error, in decibels.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int channels, out float clarity)
    {
        int frames = left.Length;
        int blocks = (frames + BlockFrames - 1) / BlockFrames;
        var data = new byte[blocks * channels * ChannelBytes];
        Span<int> steps = [0, 0];
        double sound = 0, error = 0;
        for (int block = 0; block < blocks; block++)
        {
            int start = block * BlockFrames, count = Math.Min(BlockFrames, frames - start);
            for (int channel = 0; channel < channels; channel++)
            {
                var samples = (channel == 0 ? left : right).Slice(start, count);
                var into = data.AsSpan((block * channels + channel) * ChannelBytes, ChannelBytes);
                EncodeBlock(samples, ref steps[channel], into, ref sound, ref error);
            }
        }
        clarity = error > 0 ? 10 * MathF.Log10((float)(sound / error)) : float.PositiveInfinity;
        return data;
    }

    /// <summary>
    /// Writes a block's frames, interleaved when there are two channels, into a span of <see cref="BlockFrames"/> frames; the
    /// last block may be shorter, and the rest of the span is left as it was.
    /// </summary>
    public static void Decode(byte[] data, int channels, int frames, int block, Span<short> into)
    {
        int count = Math.Min(BlockFrames, frames - block * BlockFrames);
        for (int channel = 0; channel < channels; channel++)
            DecodeBlock(data.AsSpan((block * channels + channel) * ChannelBytes, ChannelBytes), into[channel..], channels, count);
    }

    /// <param name="step">
    /// The step where the previous block of this channel left it, carried on so that no block starts cold.
    /// </param>
    static void EncodeBlock(ReadOnlySpan<float> samples, ref int step, Span<byte> into, ref double sound, ref double error)
    {
        short first = Tape.Quantise(samples[0]);
        int predicted = first;
        BitConverter.TryWriteBytes(into, first);
        into[2] = (byte)step;
        sound += (double)first * first;
        for (int i = 1; i < samples.Length; i++)
        {
            int sample = Tape.Quantise(samples[i]);
            int code = CodeFor(sample - predicted, s_steps[step]);
            (predicted, step) = Next(predicted, step, code);
            into[4 + (i - 1) / 2] |= (byte)(code << ((i - 1) % 2 * 4));
            sound += (double)sample * sample;
            error += (double)(sample - predicted) * (sample - predicted);
        }
    }

    static void DecodeBlock(ReadOnlySpan<byte> block, Span<short> into, int stride, int count)
    {
        int predicted = BitConverter.ToInt16(block);
        int step = block[2];
        into[0] = (short)predicted;
        for (int i = 1; i < count; i++)
        {
            int code = (block[4 + (i - 1) / 2] >> ((i - 1) % 2 * 4)) & 0xF;
            (predicted, step) = Next(predicted, step, code);
            into[i * stride] = (short)predicted;
        }
    }

    /// <summary>
    /// The code whose step comes nearest to a difference: a sign bit, then three bits of the step's half, quarter and eighth.
    /// </summary>
    static int CodeFor(int difference, int stepSize)
    {
        int code = difference < 0 ? 8 : 0;
        difference = Math.Abs(difference);
        for (int bit = 4; bit > 0; bit >>= 1, stepSize >>= 1)
        {
            if (difference >= stepSize)
            {
                code |= bit;
                difference -= stepSize;
            }
        }
        return code;
    }

    static (int Predicted, int Step) Next(int predicted, int step, int code)
    {
        int stepSize = s_steps[step];
        int delta = stepSize >> 3;
        if ((code & 4) != 0)
            delta += stepSize;
        if ((code & 2) != 0)
            delta += stepSize >> 1;
        if ((code & 1) != 0)
            delta += stepSize >> 2;
        predicted = Math.Clamp((code & 8) != 0 ? predicted - delta : predicted + delta, short.MinValue, short.MaxValue);
        return (predicted, Math.Clamp(step + s_stepChanges[code & 7], 0, s_steps.Length - 1));
    }
}
