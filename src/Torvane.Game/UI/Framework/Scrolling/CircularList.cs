namespace Torvane.UI;

/// <summary>Lays items out on a ring seen from the front: the nearer one is, the lower, larger and more on top.</summary>
public sealed class CircularList : WidgetBehaviour
{
    readonly List<Widget> m_items = [];

    /// <summary>In degrees. Setting it lays the items out.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Also fades each item, from 0.1 at the front to 1 at the back.</summary>
    public bool Fades { get; init; }

    public void AddItem(Widget item)
    {
        m_items.Add(item);
        item.At(Anchor.Center).SetParent(Node);
    }

    public void Refresh()
    {
        if (m_items.Count == 0)
            return;

        int step = 360 / m_items.Count;
        float minY = Widget.Height, maxY = 0;
        foreach (var (index, item) in m_items.Index())
        {
            var (sin, cos) = MathF.SinCos((step * index + Rotation) * Maths.DegToRad);
            item.AnchoredPosition = new Vector2(sin * Widget.Width / 2, cos * Widget.Height / -5);
            (minY, maxY) = (Math.Min(minY, item.AnchoredPosition.Y), Math.Max(maxY, item.AnchoredPosition.Y));
        }
        foreach (var item in m_items)
        {
            float depth = Maths.InverseLerp(minY, maxY, item.AnchoredPosition.Y);
            item.Scaled(Maths.Lerp(1, 0.5f, depth)).Opacity = Fades ? Maths.Lerp(0.1f, 1, depth) : item.Opacity;
        }
        SortItems();
    }

    public void SortItems()
    {
        foreach (var (place, item) in m_items.OrderByDescending(item => item.AnchoredPosition.Y).Index())
            item.SiblingIndex = place;
    }
}
