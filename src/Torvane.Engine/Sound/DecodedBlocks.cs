namespace Torvane.Engine;

/// <summary>
/// The few blocks of a clip around where a voice reads it, decoded. Both heads of a shifted tone read within a grain of the
/// playing position, some 2,200 frames across, which four consecutive blocks always cover; block b sits in slot b mod 4.
/// </summary>
sealed class DecodedBlocks(ClipSamples samples)
{
    const int Slots = 4;

    readonly short[] m_samples = new short[Slots * ClipSamples.BlockFrames * samples.Channels];
    readonly int[] m_blocks = [-1, -1, -1, -1];

    public int Frames => samples.Frames;

    /// <summary>Left and right of a frame inside the clip, from -1 to 1.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            int block = frame / ClipSamples.BlockFrames, slot = block % Slots;
            int start = slot * ClipSamples.BlockFrames * samples.Channels;
            if (m_blocks[slot] != block)
            {
                samples.Decode(block, m_samples.AsSpan(start, ClipSamples.BlockFrames * samples.Channels));
                m_blocks[slot] = block;
            }

            int at = start + frame % ClipSamples.BlockFrames * samples.Channels;
            return samples.Channels == 1
                ? new Vector2(m_samples[at] / (float)short.MaxValue)
                : new Vector2(m_samples[at], m_samples[at + 1]) / short.MaxValue;
        }
    }
}
