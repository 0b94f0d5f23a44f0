namespace Torvane.Debugging;

/// <summary>The debug lines over a screen.</summary>
[NotBuilt]
public sealed class DebugInfoToggler : Behaviour
{
    public enum CheatsPopupType { InGameMenu }
    public static Widget Create(out DebugInfoToggler toggler, CheatsPopupType type) => new Widget("Debug").With(out toggler);
    public void DisplayDebugInfoMessage(string? message) { }
    public void ShowDebugInfoMessage(bool show) { }
    public void EnableDebugFog(bool enable) { }
    public void SetDebugFogMessage(string message) { }
    public void ShowDebugFogMessage(bool show) { }
    public void CheatsPopupButton() { }
    public bool IsDebugInfoMessageShown() => false;
    public bool IsDebugFogEnabled() => false;
}
