/*
 * Passes debug calls on to the DebugInfoToggler wired in m_debugContainer, which also answers
 * whether the message or the fog is on, so no copy of that state is kept here. ShowLayouts works
 * on the menu's own bars instead.
 */
using Torvane.Debugging;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    [Wired] DebugInfoToggler m_debugContainer;

    /// <summary>
    /// Null is passed on as it is; GotoEndRoundScreen sends one when SHOW_DEBUG_INFO is set.
    /// </summary>
    public void DisplayDebugInfoMessage(string? message) => m_debugContainer.DisplayDebugInfoMessage(message);

    public void ShowDebugInfoMessage(bool show) => m_debugContainer.ShowDebugInfoMessage(show);

    public bool IsDebugInfoMessageShown() => m_debugContainer.IsDebugInfoMessageShown();

    public void EnableDebugFog(bool enable) => m_debugContainer.EnableDebugFog(enable);

    public bool IsDebugFogEnabled() => m_debugContainer.IsDebugFogEnabled();

    public void SetDebugFogMessage(string message) => m_debugContainer.SetDebugFogMessage(message);

    public void ShowDebugFogMessage(bool show) => m_debugContainer.ShowDebugFogMessage(show);

    public void CheatsPopupButton() => m_debugContainer.CheatsPopupButton();

    /// <summary>Shows or hides the bars along the top and the bottom, which a capture wants off the screen.</summary>
    public void ShowLayouts(bool show) => m_topLayout.Active = m_bottomLayout.Active = show;
}
