using Torvane.UI;

namespace Torvane.Debugging;

/// <summary>
/// A cheats popup of the debug panel. The panel that opened it also closes it, so that its next press opens the popup
/// again; a popup opened some other way closes itself.
/// </summary>
public abstract class CheatsPopup() : PopupBehaviour(Layers.Popup.Cheats)
{
    /// <summary>Set by the debug panel that opened the popup; may be absent.</summary>
    public DebugInfoToggler? m_debugInfoToggler;

    public void Register(DebugInfoToggler toggler) => m_debugInfoToggler = toggler;

    /// <summary>Closes the popup through its panel where it has one.</summary>
    protected void CloseThroughPanel()
    {
        UiSound.Play(UiSound.Close);
        if (m_debugInfoToggler.IsAlive())
            m_debugInfoToggler!.CheatsPopupButton();
        else
            Close();
    }
}
