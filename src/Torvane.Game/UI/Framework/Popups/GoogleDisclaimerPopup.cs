namespace Torvane.UI;

/// <summary>A notice about the platform account.</summary>
[NotBuilt]
public sealed class GoogleDisclaimerPopup : Behaviour
{
    public void Init(Str customBody, Str customButton) { }
}
