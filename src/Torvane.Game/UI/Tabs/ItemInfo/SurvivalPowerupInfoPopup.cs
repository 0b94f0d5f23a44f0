/*
 * Takes a power-up, its display type and a redirect flag through Init, which does nothing with
 * them.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a power-up.</summary>
[NotBuilt]
public sealed partial class SurvivalPowerupInfoPopup : Behaviour
{
    public void Init(SurvivalPowerups.PowerupType type, SurvivalPowerupCard.DisplayType displayType, bool showRedirect) { }
}
