namespace Torvane.Economy;

/// <summary>Runs the hunting event.</summary>
[NotBuilt]
public sealed partial class HuntingTLEManager : HuntingIntroTLEManager
{
    public static new HuntingTLEManager Instance => new();
    public bool IsHorizontalWindOnly() => true;
    public FloatRangeValue GetWindIntensity() => new();
    public float GetSwayAmplitude() => 0.15f;
}
