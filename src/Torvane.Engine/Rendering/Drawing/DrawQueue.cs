/*
 * Collects a frame's items beside their keys; callers add, sort once, read Items, then clear
 * before refilling.
 */
namespace Torvane.Engine;

/// <summary>Draw items with sort keys, in buffers that are kept from frame to frame.</summary>
sealed class DrawQueue
{
    DrawItem[] m_items = new DrawItem[64];
    long[] m_keys = new long[64];
    int m_count;

    public ReadOnlySpan<DrawItem> Items => m_items.AsSpan(0, m_count);

    public void Add(in DrawItem item, long key)
    {
        if (m_count == m_items.Length)
        {
            Array.Resize(ref m_items, 2 * m_count);
            Array.Resize(ref m_keys, 2 * m_count);
        }

        m_keys[m_count] = key;
        m_items[m_count++] = item;
    }

    /// <summary>
    /// Orders by ascending key, moving each item with its key; items with equal keys may swap
    /// places.
    /// </summary>
    public void Sort() => m_keys.AsSpan(0, m_count).Sort(m_items.AsSpan(0, m_count));

    public void Clear()
    {
        // Unused slots would otherwise keep their meshes from being collected.
        Array.Clear(m_items, 0, m_count);
        m_count = 0;
    }
}
