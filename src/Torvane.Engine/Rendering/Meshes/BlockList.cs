using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// A list that grows by whole blocks and never moves what it holds. A list doubles into a new array and copies itself over,
/// which leaves some twice its final size behind it in garbage, and its large arrays wait for a full collection; blocks stay
/// under the large-object size, and a builder of a scenery's hundred thousand corners allocates each of them once.
/// </summary>
sealed class BlockList<T> where T : struct
{
    /// <summary>Items in a block: a power of two that keeps a block of corners (40 bytes each) off the large heap.</summary>
    const int Shift = 11, BlockSize = 1 << Shift, Mask = BlockSize - 1;

    /// <summary>Items in the first block when it is made, which grows as a list does up to a whole block.</summary>
    const int FirstSize = 16;

    readonly List<T[]> m_blocks = [];

    public int Count { get; private set; }

    public ref T this[int index] => ref m_blocks[index >> Shift][index & Mask];

    public void Add(in T item)
    {
        int block = Count >> Shift, slot = Count & Mask;
        if (block == m_blocks.Count)
            m_blocks.Add(new T[block == 0 ? FirstSize : BlockSize]);
        else if (slot == m_blocks[block].Length)
            Array.Resize(ref CollectionsMarshal.AsSpan(m_blocks)[block], 2 * slot);
        m_blocks[block][slot] = item;
        Count++;
    }

    /// <summary>Copies every item, in order, to the start of <paramref name="destination"/>.</summary>
    public void CopyTo(Span<T> destination)
    {
        for (int block = 0, left = Count; left > 0; block++, left -= BlockSize)
            m_blocks[block].AsSpan(0, Math.Min(left, BlockSize)).CopyTo(destination[(block << Shift)..]);
    }
}
