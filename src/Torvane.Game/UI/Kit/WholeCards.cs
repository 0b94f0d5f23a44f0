namespace Torvane.UI;

/// <summary>
/// Keeps a sideways row of cards as wide as the whole cards that its parent has room for, so that the last card in sight is
/// never cut by the edge, at any width of the screen.
/// </summary>
sealed class WholeCards(float card, float gap, float pad) : WidgetBehaviour
{
    float m_room = -1;

    protected override void OnLateUpdate()
    {
        if (Widget.ParentWidget is not { } parent)
            return;
        float room = parent.Width - (parent.Get<Layout>()?.Padding.Horizontal ?? 0);
        if (room == m_room || room <= 0)
            return;
        m_room = room;
        Widget.MaxSize = Widget.MaxSize with { X = Width(Fitting(room)) };
    }

    int Fitting(float room) => Math.Max(1, (int)((room - 2 * pad + gap) / (card + gap)));

    float Width(int cards) => cards * card + (cards - 1) * gap + 2 * pad;
}
