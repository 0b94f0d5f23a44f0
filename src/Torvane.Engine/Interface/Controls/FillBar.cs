namespace Torvane.Engine;

/// <summary>Shows a value by stretching a fill across its parent, from the left. It takes no input.</summary>
public sealed class FillBar(Widget fill, Widget? marker = null) : WidgetBehaviour
{
    float m_value;

    public Widget Fill => fill;

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); } = 1;

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => Maths.Clamp(m_value, Min, Math.Max(Min, Max));
        set => Change(ref m_value, float.IsNaN(value) ? 0 : value);
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    protected override void OnCreated() => Show();

    void Change(ref float field, float value)
    {
        if (field == value)
            return;

        field = value;
        Show();
    }

    void Show()
    {
        fill.AnchorMax = fill.AnchorMax with { X = Fraction };
        fill.Graphic?.Enabled = Fraction > 0;
        if (marker is not null)
            marker.AnchorMin = marker.AnchorMax = new Vector2(Fraction, 0.5f);
    }
}
