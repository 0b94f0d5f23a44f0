/*
 * Draws one cell of a bar, whose fill either jumps to a new amount or runs there over time.
 * Setting Progress goes through SetProgress too, so both ways replace an animation under way.
 */
namespace Torvane.UI;

/// <summary>One cell of a segmented bar.</summary>
public sealed class Segment(Image fillImage) : WidgetBehaviour
{
    float m_progress;

    public float Progress
    {
        get => m_progress;
        set => SetProgress(value, animated: false);
    }

    /// <summary>An empty cell that takes its share of a row.</summary>
    public static Widget Create(out Segment segment, Tone tone = Tone.Green, float height = 40)
    {
        var fill = Kit.Image(out var image, tone.Sprite("bar")).Fill(new Insets(5, 5, 5, 7));
        image.FillAmount = 0;
        return Kit.Image("kit/track").Named(nameof(Segment)).Tall(height).Grow().Containing(fill).With(out segment, new(image));
    }

    public void SetProgress(float progress, bool animated, float delay = 0)
    {
        // Holds the target at once, so Progress may run ahead of the fill on screen.
        m_progress = progress;
        // A tween still running would go on writing its own amounts over the new one.
        fillImage.Node.KillTweens();
        if (animated)
            fillImage.FillTo(progress, 0.3f).Eased(Ease.Linear).Delayed(delay);
        else
            fillImage.FillAmount = progress;
    }
}
