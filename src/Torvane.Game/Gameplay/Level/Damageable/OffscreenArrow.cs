namespace Torvane.Gameplay.Level;

/// <summary>
/// An arrow that slides to the edge of the screen when its target leaves the picture, and back above the target, where it
/// vanishes, when it returns. Positions count from the middle of the screen.
/// </summary>
public sealed class OffscreenArrow
{
    const float EdgeMargin = 30, SecondsToEdge = 0.5f, SecondsToTarget = 1;

    bool m_isAtEdge;
    (Vector2 Position, float Angle) m_from, m_pose;

    /// <summary>How much of the way from one resting place to the other lies behind it.</summary>
    float m_progress = 1;

    public OffscreenArrow(Widget widget)
    {
        Widget = widget;
        Hide();
    }

    public Widget Widget { get; }

    public void Hide()
    {
        (m_isAtEdge, m_progress) = (false, 1);
        Widget.IfAlive()?.Active = false;
    }

    /// <param name="radius">The target's size on screen. It has to leave altogether, and to return by half.</param>
    /// <param name="top">The point just above the target.</param>
    /// <param name="heights">The lowest and highest place for the arrow.</param>
    public void Follow(Vector2 center, float radius, Vector2 top, (float Min, float Max) heights)
    {
        var limit = Screen.Size / 2 - new Vector2(EdgeMargin);
        float slack = m_isAtEdge ? 0 : radius;
        bool isOffScreen = MathF.Abs(center.X) - slack > limit.X || MathF.Abs(center.Y - slack) > limit.Y;
        (Vector2 Position, float Angle) aboveTarget = (top + Vector2.UnitY * (Widget.Rect.Height / 2), 0);
        if (isOffScreen != m_isAtEdge)
            (m_from, m_isAtEdge, m_progress) = (Widget.Active ? m_pose : aboveTarget, isOffScreen, 0);

        var goal = m_isAtEdge ? AtEdge(center, limit.X, heights) : aboveTarget;
        m_progress = Maths.Clamp01(m_progress + Clock.DeltaTime / (m_isAtEdge ? SecondsToEdge : SecondsToTarget));
        float eased = Mathfx.Hermite(0, 1, m_progress);
        m_pose = (Vector2.Lerp(m_from.Position, goal.Position, eased), Maths.LerpAngle(m_from.Angle, goal.Angle, eased));

        Widget.LocalPosition = m_pose.Position.WithZ();
        Widget.LocalEuler = Vector3.UnitZ * m_pose.Angle;
        Widget.Active = m_isAtEdge || m_progress < 1;
    }

    /// <summary>Pinned where the target left, pointing out; turned on its side, it keeps its tip on the screen.</summary>
    (Vector2 Position, float Angle) AtEdge(Vector2 center, float limitX, (float Min, float Max) heights)
    {
        float reach = Screen.Size.X / 2 - MathF.Max(EdgeMargin, MathF.Max(Widget.Rect.Width, Widget.Rect.Height) / 2);
        return (new Vector2(Maths.Clamp(center.X, -reach, reach), Maths.Clamp(center.Y, heights.Min, heights.Max)),
            center.X < -limitX ? -90 : center.X > limitX ? 90 : center.Y > heights.Max ? 180 : 0);
    }
}
