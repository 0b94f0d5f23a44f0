using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// A list that grows by whole blocks and never moves what it holds, kept outside the collected heap. A list doubles into a new
/// array and copies itself over, which leaves some twice its final size behind it in garbage; blocks on the heap, allocated
/// once each, still outlive the few collections that a build takes, and the builders of one scenery left some 25 MB of them
/// in the oldest generation, which only a compacting collection of the whole heap handed back. These blocks are the system's
/// own pages, each large enough to be mapped for itself: what no corner has reached is never made resident, and they go back
/// to the system as soon as the list is cleared, or else once the list is collected.
/// </summary>
sealed unsafe class BlockList<T> where T : unmanaged
{
    /// <summary>Items in a block: the power of two that takes at least two megabytes, which the system maps apart.</summary>
    static readonly int s_shift = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)((2 << 20) / sizeof(T))));

    static readonly int s_blockSize = 1 << s_shift, s_mask = s_blockSize - 1;

    /// <summary>Items in the first block when it is made, which grows as a list does up to a whole block.</summary>
    const int FirstSize = 16;

    readonly List<nint> m_blocks = [];

    /// <summary>Items that the first block has room for; the others hold a whole block.</summary>
    int m_firstSize;

    ~BlockList() => Free();

    public int Count { get; private set; }

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref ((T*)m_blocks[index >> s_shift])[index & s_mask];
        }
    }

    public void Add(in T item)
    {
        int block = Count >> s_shift, slot = Count & s_mask;
        if (block == m_blocks.Count)
        {
            m_blocks.Add((nint)NativeMemory.Alloc((nuint)(block == 0 ? FirstSize : s_blockSize), (nuint)sizeof(T)));
            if (block == 0)
                m_firstSize = FirstSize;
        }
        else if (block == 0 && slot == m_firstSize)
        {
            m_firstSize = Math.Min(2 * slot, s_blockSize);
            m_blocks[0] = (nint)NativeMemory.Realloc((void*)m_blocks[0], (nuint)m_firstSize * (nuint)sizeof(T));
        }
        ((T*)m_blocks[block])[slot] = item;
        Count++;
    }

    /// <summary>Copies every item, in order, to the start of <paramref name="destination"/>.</summary>
    public void CopyTo(Span<T> destination)
    {
        for (int block = 0, left = Count; left > 0; block++, left -= s_blockSize)
            new ReadOnlySpan<T>((void*)m_blocks[block], Math.Min(left, s_blockSize)).CopyTo(destination[(block << s_shift)..]);
    }

    /// <summary>Empties the list and gives its blocks back to the system at once; it may be filled again.</summary>
    public void Clear()
    {
        Free();
        m_blocks.Clear();
        Count = 0;
    }

    void Free()
    {
        foreach (nint block in m_blocks)
            NativeMemory.Free((void*)block);
    }
}
