namespace Torvane.Engine;

/// <summary>
/// A clip's rendered samples, 16 bits each: one channel when both sides of the tape are the same, which halves the memory of
/// a centred sound, or else interleaved stereo.
/// </summary>
sealed class Pcm(short[] samples, int channels)
{
    public short[] Samples => samples;

    /// <summary>1 or 2.</summary>
    public int Channels => channels;

    public int Frames => samples.Length / channels;

    public long Bytes => sizeof(short) * (long)samples.Length;

    /// <summary>Left and right of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] => channels == 1
        ? new Vector2(samples[frame] / (float)short.MaxValue)
        : new Vector2(samples[2 * frame], samples[2 * frame + 1]) / short.MaxValue;
}
