namespace Torvane.Engine;

/// <summary>What rows and columns have in common: sharing out a length among their children.</summary>
public abstract class LineLayout : Layout
{
    float[] m_lengths = [];

    protected Span<float> Lengths(int count)
    {
        if (m_lengths.Length < count)
            m_lengths = new float[count * 2];
        return m_lengths.AsSpan(0, count);
    }

    /// <summary>
    /// Turns the lengths asked for into lengths given. Spare room goes to the items with a share. A shortage is borne by the
    /// items without a size of their own, in proportion to what they have above their minimum.
    /// </summary>
    /// <returns>The room left over.</returns>
    protected float ShareOut(List<Widget> items, Span<float> lengths, float room, Axis axis)
    {
        float spare = room - Gaps(items.Count);
        float shares = 0;
        float give = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Share > 0)
                lengths[i] = items[i].MinSize[(int)axis];
            shares += items[i].Share;
            spare -= lengths[i];
            give += Give(items[i], lengths[i], axis);
        }

        if (spare >= 0 && shares > 0)
        {
            for (int i = 0; i < items.Count; i++)
                lengths[i] += spare * items[i].Share / shares;
            return 0;
        }

        float shortage = Math.Clamp(-spare, 0, give);
        for (int i = 0; i < items.Count && shortage > 0; i++)
            lengths[i] -= shortage * Give(items[i], lengths[i], axis) / give;
        return spare + shortage;
    }

    static float Give(Widget item, float length, Axis axis) =>
        item.HasGivenSize(axis) ? 0 : Math.Max(0, length - item.MinSize[(int)axis]);
}
