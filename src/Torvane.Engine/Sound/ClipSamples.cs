namespace Torvane.Engine;

/// <summary>
/// A clip's samples as the mixer keeps them, in blocks that decode on their own: coded to four bits each, a quarter of their
/// size, or kept at 16 bits for the few bright, noisy sounds that coding would roughen. One channel when both sides of the
/// tape are the same, which halves the memory of a centred sound, or else both.
/// </summary>
sealed class ClipSamples
{
    public const int BlockFrames = Adpcm.BlockFrames;

    /// <summary>
    /// Decibels of sound over coding error below which a clip keeps its 16 bits: tones, music and ambience come out at 25 to
    /// 45, hissing glass and shattering clay at 17, where the error would be heard as grit.
    /// </summary>
    const float LeastClarity = 24;

    readonly byte[]? m_coded;
    readonly short[]? m_plain;

    ClipSamples(byte[]? coded, short[]? plain, int frames, int channels) =>
        (m_coded, m_plain, Frames, Channels) = (coded, plain, frames, channels);

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    public int Frames { get; }

    public int Blocks => (Frames + BlockFrames - 1) / BlockFrames;

    public bool IsCoded => m_coded is not null;

    public long Bytes => m_coded?.Length ?? sizeof(short) * (long)m_plain!.Length;

    /// <summary>One or both sides of a tape, from -1 to 1; with one channel, only the left is read.</summary>
    public static ClipSamples Of(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int channels)
    {
        byte[] coded = Adpcm.Encode(left, right, channels, out float clarity);
        if (clarity >= LeastClarity)
            return new(coded, null, left.Length, channels);

        short[] plain = new short[channels * left.Length];
        for (int i = 0; i < plain.Length; i++)
            plain[i] = Tape.Quantise((i % channels == 0 ? left : right)[i / channels]);
        return new(null, plain, left.Length, channels);
    }

    /// <summary>
    /// Writes a block's frames, interleaved when there are two channels, into a span of <see cref="BlockFrames"/> frames; the
    /// last block may be shorter, and the rest of the span is left as it was.
    /// </summary>
    public void Decode(int block, Span<short> into)
    {
        if (m_coded is not null)
            Adpcm.Decode(m_coded, Channels, Frames, block, into);
        else
        {
            int frames = Math.Min(BlockFrames, Frames - block * BlockFrames);
            m_plain.AsSpan(block * BlockFrames * Channels, frames * Channels).CopyTo(into);
        }
    }

    /// <summary>The whole clip at 16 bits, interleaved when there are two channels.</summary>
    public short[] DecodeAll()
    {
        var samples = new short[Blocks * BlockFrames * Channels];
        for (int block = 0; block < Blocks; block++)
            Decode(block, samples.AsSpan(block * BlockFrames * Channels, BlockFrames * Channels));
        return samples[..(Frames * Channels)];
    }
}
