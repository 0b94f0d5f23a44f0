namespace Torvane.UI;

/// <summary>The squash of a chest that wants opening: it stretches three times as much in height as in width.</summary>
public sealed class ChestAnimation() : BlinkAnimation(peakTime: 0.4f, period: 0.7f)
{
    protected override Vector3 ScaleFor(float factor) => new((factor + 2) / 3, factor, 1);
}
