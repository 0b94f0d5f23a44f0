namespace Torvane.UI.MainMenu;

/// <summary>Reports a failed download.</summary>
[NotBuilt]
public sealed class DlcErrorPopup : Behaviour
{
    public void Init(long errorCode, bool withEventSystem) { }
}
