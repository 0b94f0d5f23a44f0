namespace Torvane;

/// <summary>Shows its node only within a range of quality levels, both ends included.</summary>
public sealed class ObjectEnableByQualitySetting(GraphicsQuality min = GraphicsQuality.VeryLow,
    GraphicsQuality max = GraphicsQuality.Ultra)
    : Behaviour
{
    public bool IsActive() => DeviceOptions.GetGraphicsQuality() >= min && DeviceOptions.GetGraphicsQuality() <= max;

    protected override void OnCreated() => Node.Active = IsActive();
}
