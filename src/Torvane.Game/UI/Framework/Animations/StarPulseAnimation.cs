/*
 * Adds to the container's rotation and sets the images' alpha on each update while the container
 * is active.
 */
namespace Torvane.UI;

/// <summary>Turns a group of images slowly while they flicker.</summary>
public sealed class StarPulseAnimation(Node container, params Image[] images) : Behaviour
{
    const float DEGREES_PER_SECOND = 18;

    protected override void OnUpdate()
    {
        if (!container.Active)
            return;

        container.Turn(new Vector3(0, 0, DEGREES_PER_SECOND * Clock.DeltaTime));
        // The absolute sine repeats about every 3.14 seconds, and alpha runs from 0.2 to 1.
        foreach (var image in images)
            image.Alpha = 0.2f + 0.8f * Ease.InOutBounce.At(MathF.Abs(MathF.Sin(Clock.Now)));
    }
}
