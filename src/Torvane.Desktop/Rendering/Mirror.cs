using System.Runtime.CompilerServices;

namespace Torvane.Desktop;

/// <summary>
/// The graphics card's copies of engine objects. A copy is freed some time after its original has been collected.
/// </summary>
sealed class Mirror<TOriginal, TCopy>(Func<TOriginal, TCopy> make) where TOriginal : class where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TOriginal, TCopy> m_copies = [];
    readonly List<(WeakReference<TOriginal> Original, TCopy Copy)> m_all = [];

    public TCopy Of(TOriginal original)
    {
        if (m_copies.TryGetValue(original, out var copy))
            return copy;
        copy = make(original);
        m_copies.Add(original, copy);
        m_all.Add((new WeakReference<TOriginal>(original), copy));
        return copy;
    }

    /// <summary>The copies made and not yet freed.</summary>
    public IEnumerable<TCopy> Copies => m_all.Select(entry => entry.Copy);

    public bool TryGet(TOriginal original, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TCopy copy) =>
        m_copies.TryGetValue(original, out copy);

    public void Release(TOriginal original)
    {
        if (!m_copies.Remove(original, out var copy))
            return;
        m_all.RemoveAll(entry => entry.Copy == copy);
        copy.Dispose();
    }

    public void Sweep()
    {
        for (int i = m_all.Count - 1; i >= 0; i--)
        {
            if (m_all[i].Original.TryGetTarget(out _))
                continue;
            m_all[i].Copy.Dispose();
            m_all.RemoveAt(i);
        }
    }
}
