namespace Torvane.Engine;

/// <summary>Lets the player set a bar's value by pressing or dragging along it.</summary>
/// <param name="travel">The widget from whose left to whose right edge the value runs.</param>
public class Slider(FillBar bar, Widget travel) : Control, IDragHandler
{
    public event Action<float>? Changed;

    public float Min
    {
        get => bar.Min;
        set => bar.Min = value;
    }

    public float Max
    {
        get => bar.Max;
        set => bar.Max = value;
    }

    public bool IsWhole { get; set; }

    public float Value
    {
        get => bar.Value;
        set
        {
            float before = bar.Value;
            SetQuietly(value);
            if (bar.Value != before)
                Changed?.Invoke(bar.Value);
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value) => bar.Value = IsWhole ? MathF.Round(value) : value;

    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsUsable;

    void IDragHandler.OnDrag(PointerEvent pointer) => OnPressed(pointer);

    protected override void OnPressed(PointerEvent pointer) =>
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(travel.Rect.X, travel.Rect.XMax, travel.FromScreen(pointer.Position).X));
}
