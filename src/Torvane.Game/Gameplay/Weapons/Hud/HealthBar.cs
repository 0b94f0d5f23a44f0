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
