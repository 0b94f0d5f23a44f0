using Torvane.UI;

namespace Torvane.Debugging;

/// <summary>The testers' control panel of a match.</summary>
[NotBuilt]
public sealed class CheatsPopupIGMenu() : PopupBehaviour(Layers.Popup.Cheats)
{
    public DebugInfoToggler? m_debugInfoToggler;
}
