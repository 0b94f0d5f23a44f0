using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Weapons;

/// <summary>The bar over a damageable target: its health, and behind that what it has just lost.</summary>
public sealed class HealthBar : WidgetBehaviour
{
    [Wired] public FillBar m_current;
    [Wired] public FillBar m_damage;
    public Label? m_text;

    /// <summary>The fill's rounded end, which an empty bar still shows.</summary>
    public float CapWidth;

    float m_minValue;

    /// <summary>Where the foot of the bar is at the top of its pop, from the middle of the screen.</summary>
    public Vector2 Peak { get; private set; }

    Rect m_rest, m_popped;
    bool m_isPopping;

    /// <param name="foot">Where the foot of the bar is at rest, from the middle of the screen.</param>
    /// <param name="peak">Where it is at the top of its pop, where the bar is twice its size.</param>
    /// <param name="isPopping">Whether it is popping now.</param>
    public void SetRoom(Vector2 foot, Vector2 peak, bool isPopping)
    {
        // About the bar's middle; the count stands above the bar, its middle a gap above the bar's top.
        float half = Widget.Height / 2;
        float top = m_text is { } text ? half + CountLift + text.MeasureHeight(text.MeasureWidth()) / 2 : half;
        float halfWidth = Math.Max(Widget.Width, m_text?.MeasureWidth() ?? 0) / 2;
        Rect At(Vector2 middle, float scale) =>
            Rect.FromCorners(middle + scale * new Vector2(-halfWidth, -half), middle + scale * new Vector2(halfWidth, top));
        (m_rest, m_popped) = (At(foot + new Vector2(0, half), 1), At(peak + new Vector2(0, half), 2));
        (m_isPopping, Peak) = (isPopping, peak);
    }

    /// <summary>
    /// What the bar and its count cover, from the middle of the screen: at rest, or all the way up to the top of their pop while
    /// they pop, or when asked.
    /// </summary>
    public Rect Room(bool popped = false) => popped || m_isPopping ? m_rest.Union(m_popped) : m_rest;

    /// <summary>How far above the bar's top the middle of its count stands.</summary>
    public const float CountLift = 22;

    public Vector2 GetSize() => Widget.Size;

    public void Init()
    {
        m_minValue = CapWidth / Widget.Width;
        m_damage.Value = 0;
    }

    public void SetCurrentSlider(float amount) => m_current.Value = Maths.LerpUnclamped(m_minValue, 1, amount);

    public void SetDamageSlider(float amount) => m_damage.Value = Maths.LerpUnclamped(m_minValue, 1, amount);

    /// <param name="id">The target's; it is shown in a duel, where both peers must agree on it.</param>
    public void SetText(string text, int id = -1) => m_text?.Text = GameManager.IsDuel && id >= 0 ? $"{text}({id})" : text;
}
