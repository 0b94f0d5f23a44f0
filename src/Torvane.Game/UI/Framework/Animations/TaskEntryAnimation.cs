namespace Torvane.UI;

/// <summary>Draws the eye to a task that can be claimed: flares on all four edges and a star on each corner.</summary>
public sealed class TaskEntryAnimation : FlareAnimation
{
    /// <summary>Covers its parent.</summary>
    public static Widget Create(out TaskEntryAnimation animation) => (animation = new TaskEntryAnimation())
        .Layout(hasBottom: true, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft);
}
