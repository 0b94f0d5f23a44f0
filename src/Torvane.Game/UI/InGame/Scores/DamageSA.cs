namespace Torvane.UI.InGame;

/// <summary>A message in the range that arcs up over a quarter of an ellipse and then drifts away sideways.</summary>
public sealed class DamageSA() : FloatingText(TIME_ON_SCREEN + 0.25f)
{
    const float TIME_ON_SCREEN = 2;
    const float MOVE_SPEED = 1;
    const float ANGLE_SPEED = 90;

    Vector2 m_radius = new(1, 1.5f);
    Vector3? m_start;
    float m_direction = -1;
    float m_angle;

    /// <param name="left">Towards +x, the left of the screen.</param>
    public void ShowScoreText(bool left) => (m_direction, m_start, m_angle) = (left ? 1 : -1, Node.Position, 0);

    public void SetRadiusScale(float scale) => m_radius *= scale;

    public void SetColor(Color color) => m_scoreImage.Color = color;

    protected override void Move(float seconds)
    {
        m_angle += ANGLE_SPEED * seconds;
        var (sin, cos) = MathF.SinCos(m_angle * Maths.DegToRad);
        Node.Position = m_angle < 90
            ? (m_start ??= Node.Position) + new Vector3(m_direction * (1 - cos) * m_radius.X, sin * m_radius.Y, 0)
            : Node.Position + Vector3.UnitX * m_direction * MOVE_SPEED * seconds;
    }

    protected override (float Text, float Image) OpacityAt(float timer) =>
        (timer * 1.25f / TIME_ON_SCREEN, timer / TIME_ON_SCREEN);

    [Template("UI/IGMenu/SemiAutomaticDamage")]
    Node Layout() => InWorld("hud/life", TextStyle.Hero, metresHigh: 0.7f);
}
