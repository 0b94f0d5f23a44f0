namespace Torvane.UI;

/// <summary>A bar with a text on it, whose fill may change colour when it is complete.</summary>
public sealed class ProgressBar : WidgetBehaviour
{
    public enum ProgreesBarColor { Normal, Completed }

    readonly Tone m_normal;
    readonly Tone? m_completed;
    readonly float m_minProgress;
    [Wired] FillBar m_slider;
    [Wired] Image m_fillImage;
    [Wired] Label m_valueText;

    ProgressBar(Tone normal, Tone? completed, float minProgress) =>
        (m_normal, m_completed, m_minProgress) = (normal, completed, minProgress);

    /// <summary>From 0 to 1; more is kept, and shown as full.</summary>
    public float Progress
    {
        get;
        set
        {
            field = value;
            m_slider.Value = value <= 0 ? 0 : Math.Max(value, m_minProgress);
            m_fillImage.Node.Active = value >= m_minProgress;
            if (m_completed is not null)
                Paint(isCompleted: value >= 1);
        }
    }

    public string Label
    {
        get => m_valueText.Text;
        set => m_valueText.Text = value;
    }

    public ProgreesBarColor FillColor
    {
        get;
        set
        {
            field = value;
            Paint(value == ProgreesBarColor.Completed);
        }
    }

    /// <summary>Any tone's "bar" sprite fits.</summary>
    public Sprite? FillSprite
    {
        get => m_fillImage.Sprite;
        set => m_fillImage.Sprite = value;
    }

    /// <param name="completed">The tone of a full bar; none leaves the fill's sprite alone.</param>
    /// <param name="minProgress">Below it no fill is drawn.</param>
    public static Widget Create(
        out ProgressBar bar, Tone normal = Tone.Blue, Tone? completed = Tone.Green, float height = 54, float minProgress = 0)
    {
        bar = new ProgressBar(normal, completed, minProgress);
        var widget = Kit.Bar(out bar.m_slider, out bar.m_valueText, normal, height);
        bar.m_fillImage = bar.m_slider.Fill.Require<Image>();
        return widget.With(bar);
    }

    void Paint(bool isCompleted) => m_fillImage.Show((isCompleted ? m_completed ?? m_normal : m_normal).Sprite("bar"));
}
