using System.Runtime.InteropServices;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>
/// The window's last picture, kept while it shows only the interface, as the menu does. A frame then starts from the kept
/// picture and draws again only where the interface changed since the last: a menu waiting for the player, with an icon that
/// breathes and a clock that ticks, pays for those and not for every widget on the screen.
/// </summary>
sealed class StillScreen(SurfacePool surfaces)
{
    /// <summary>Screen units around a change, for the edges that the shaders smooth.</summary>
    const float Margin = 8;

    /// <summary>Separate areas that a frame draws again at most, beyond which it draws the one around them all.</summary>
    const int MostParts = 4;

    readonly Remembered<DrawVertex> m_vertices = new();
    readonly Remembered<uint> m_indices = new();
    readonly Remembered<Batch> m_batches = new();
    readonly Remembered<bool> m_moved = new();
    readonly List<Rect> m_parts = [];
    (Vector2 Window, Rect Viewport, int TargetsDrawn) m_view;
    bool m_canKeep;
    bool m_isKept;

    /// <summary>
    /// Whether the frame being drawn is laid out as the last one was, so that the next is likely to start from its picture.
    /// A screen that is still coming in lays itself out otherwise every frame, as the launch's do: copying each of its
    /// pictures out of the window, which a software driver takes tens of milliseconds of the frame for, would keep what no
    /// frame uses. A screen that stands still is kept from its second frame.
    /// </summary>
    bool m_isWorthKeeping;

    /// <summary>Compares the frame about to be drawn with the last one.</summary>
    /// <param name="targetsDrawn">Counts pictures drawn into render targets, which the interface may show.</param>
    /// <returns>
    /// None to draw the frame whole; otherwise the part of the screen, in screen units, to draw again over the kept picture
    /// after <see cref="Restore"/>: empty when nothing changed.
    /// </returns>
    public Rect? Plan(SceneList scene, int targetsDrawn)
    {
        var overlay = DrawList.Overlay;
        var view = (Screen.WindowSize, Screen.Viewport, targetsDrawn);
        m_canKeep = scene.Passes.IsEmpty && DrawList.World.Batches.IsEmpty
            && Screen.Viewport == new Rect(Vector2.Zero, Screen.WindowSize);
        m_parts.Clear();
        var sinceTheLast = m_canKeep && view == m_view ? Changed(overlay) : null;
        m_isWorthKeeping = sinceTheLast is not null;
        var changed = m_isKept ? sinceTheLast : null;
        if (changed is null)
            m_parts.Clear();
        m_view = view;
        if (changed is not { IsEmpty: true })
        {
            m_isKept = false;
            Remember(overlay);
        }
        return changed;
    }

    /// <summary>
    /// The areas, in screen units, apart from each other, that together cover what <see cref="Plan"/> last returned to draw
    /// again; none when it returned none or an empty one.
    /// </summary>
    public IReadOnlyList<Rect> Parts => m_parts;

    /// <summary>Puts the kept picture back into the window.</summary>
    public void Restore() => Picture().PutBackInWindow();

    /// <summary>After a frame was drawn, whole or in part: keeps its picture when the next may start from it.</summary>
    public void Keep()
    {
        if (!m_canKeep || !m_isWorthKeeping)
            return;
        Picture().KeepWindow();
        m_isKept = true;
    }

    Surface Picture() =>
        surfaces.Get("still screen", (int)Screen.WindowSize.X, (int)Screen.WindowSize.Y, keepsWindow: true);

    /// <summary>
    /// Where the list draws otherwise than the last: none when it is laid out otherwise, and must be drawn whole.
    /// </summary>
    Rect? Changed(DrawList list)
    {
        var vertices = list.Vertices;
        var before = m_vertices.Items;
        if (vertices.Length != before.Length || !m_indices.Matches(list.Indices) || !SameBatches(list.Batches))
            return null;
        if (MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(before)))
            return default(Rect);

        var moved = m_moved.Resize(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
            moved[i] = !Same(vertices[i], before[i]);

        // A triangle with a corner that moved or changed colour is drawn again where it was and where it is now.
        m_parts.Clear();
        var indices = list.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = ((int)indices[i], (int)indices[i + 1], (int)indices[i + 2]);
            if (!moved[a] && !moved[b] && !moved[c])
                continue;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
            {
                var (now, was) = (Flat(vertices[corner].Position), Flat(before[corner].Position));
                (min, max) = (Vector2.Min(min, Vector2.Min(now, was)), Vector2.Max(max, Vector2.Max(now, was)));
            }
            Add(Rect.FromCorners(min, max).Grown(Margin));
        }
        return m_parts.Count == 0 ? default(Rect) : m_parts.Aggregate((all, part) => all.Union(part));
    }

    /// <summary>
    /// Takes an area to draw again into the parts, joined with those that it overlaps: a menu whose icon breathes at the top
    /// while a button springs back at the bottom draws the two, not all that lies between them.
    /// </summary>
    void Add(Rect area)
    {
        for (int i = 0; i < m_parts.Count;)
        {
            if (m_parts[i].Overlaps(area))
            {
                area = area.Union(m_parts[i]);
                m_parts.RemoveAt(i);
                i = 0;
            }
            else
            {
                i++;
            }
        }
        m_parts.Add(area);
        if (m_parts.Count > MostParts)
        {
            var around = m_parts.Aggregate((all, part) => all.Union(part));
            m_parts.Clear();
            m_parts.Add(around);
        }
    }

    static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    static bool Same(in DrawVertex a, in DrawVertex b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<DrawVertex>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<DrawVertex>(in b)));

    bool SameBatches(ReadOnlySpan<DrawBatch> batches)
    {
        var before = m_batches.Items;
        if (batches.Length != before.Length)
            return false;
        for (int i = 0; i < batches.Length; i++)
        {
            if (before[i] != Batch.Of(batches[i]))
                return false;
        }
        return true;
    }

    void Remember(DrawList list)
    {
        m_vertices.Set(list.Vertices);
        m_indices.Set(list.Indices);
        var batches = m_batches.Resize(list.Batches.Length);
        for (int i = 0; i < batches.Length; i++)
            batches[i] = Batch.Of(list.Batches[i]);
    }

    /// <summary>
    /// What of a batch shows besides its corners: its stretch of the list, its clip, and its textures as they are now.
    /// </summary>
    readonly record struct Batch(
        int FirstIndex, int IndexCount, Texture? Picture, int PictureVersion, Texture? Glyphs, int GlyphsVersion, DrawClip Clip)
    {
        public static Batch Of(in DrawBatch batch) => new(batch.FirstIndex, batch.IndexCount,
            batch.Picture, batch.Picture?.Version ?? -1, batch.Glyphs, batch.Glyphs?.Version ?? -1, batch.Clip);
    }

    /// <summary>A copy of the last frame's values, in an array that only grows.</summary>
    sealed class Remembered<T>
    {
        T[] m_items = [];
        int m_count;

        public ReadOnlySpan<T> Items => m_items.AsSpan(0, m_count);

        public bool Matches(ReadOnlySpan<T> now) => now.SequenceEqual(Items, EqualityComparer<T>.Default);

        public void Set(ReadOnlySpan<T> now) => now.CopyTo(Resize(now.Length));

        public Span<T> Resize(int count)
        {
            if (count > m_items.Length)
                m_items = new T[Math.Max(count, 2 * m_items.Length)];
            else if (count < m_count)
                Array.Clear(m_items, count, m_count - count);
            m_count = count;
            return m_items.AsSpan(0, count);
        }
    }
}
