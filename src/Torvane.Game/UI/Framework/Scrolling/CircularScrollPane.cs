/*
 * Adds the pointer's sideways movement to the list's rotation while a drag lasts, then on release
 * tweens to a point further along. UpdateRotation runs in each dragged frame and once more at the
 * release, so that the last stretch counts too, and keeps up to three movements in a buffer.
 * OnDragEnd turns that buffer into a speed.
 */
namespace Torvane.UI;

/// <summary>Turns a <see cref="CircularList"/> by a degree for each unit dragged, and lets it run out after a fling.</summary>
public sealed class CircularScrollPane(CircularList list, float inertia = 0.05f) : WidgetBehaviour, IDragHandler
{
    const int BUFFER_MAX_LENGTH = 3;
    const float TWEEN_DURATION = 3.5f;

    /// <summary>The movements of the last frames, newest first.</summary>
    readonly List<float> m_bufferRotation = [];
    int m_bufferIndex;
    float m_lastX;
    bool m_dragging;

    public void ScrollTo(float rotation, bool animated)
    {
        Tweens.Kill(this);
        if (animated)
            Tweens.To(() => list.Rotation, value => list.Rotation = value, rotation, TWEEN_DURATION).For(this);
        else
            list.Rotation = rotation;
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        Tweens.Kill(this);
        m_bufferRotation.Clear();
        (m_dragging, m_lastX, m_bufferIndex) = (true, pointer.Position.X, -1);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        m_dragging = false;
        // Leaves at least one entry in the buffer, which the modulo below needs.
        UpdateRotation();

        int speed = 0;
        // Each movement is cut to a whole number and halved k times: three of 40 give 20 + 10 + 5
        // = 35. Math.Abs keeps the sign while squaring, so with the default inertia the list runs
        // on by 0.05 * 612 = 30.6 degrees, 612 being 1225 / 2 in whole numbers.
        for (int k = 1; k <= m_bufferRotation.Count; k++)
            speed += (int)m_bufferRotation[(k + m_bufferIndex - 1) % m_bufferRotation.Count] >> k;
        ScrollTo(list.Rotation + inertia * (speed * Math.Abs(speed) / 2), animated: true);
    }

    protected override void OnUpdate()
    {
        if (m_dragging)
            UpdateRotation();
    }

    protected override void OnHidden() => m_dragging = false;

    void UpdateRotation()
    {
        float movement = Input.Pointer.X - m_lastX;
        (m_lastX, m_bufferIndex) = (Input.Pointer.X, (m_bufferIndex + 1) % BUFFER_MAX_LENGTH);
        if (m_bufferRotation.Count == BUFFER_MAX_LENGTH)
            m_bufferRotation.RemoveAt(BUFFER_MAX_LENGTH - 1);
        m_bufferRotation.Insert(0, movement);
        list.Rotation += movement;
    }
}
