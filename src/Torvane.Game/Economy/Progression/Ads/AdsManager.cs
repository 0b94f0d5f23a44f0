namespace Torvane.Economy;

/// <summary>Shows advertisements.</summary>
[NotBuilt]
public sealed partial class AdsManager
{
    public static AdsManager GetInstance() => new();

    public void SetDelayInit() { }

    public void Update() { }

    public void CheckAndSetFirstMatchPlayedTimestamp() { }

    public void ResetFirstMatchPlayedTimestamp() { }
}
