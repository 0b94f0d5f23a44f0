/*
 * Offers an Init without arguments, whose empty body sets no content.
 */
namespace Torvane.UI.Tabs;

/// <summary>Explains coins.</summary>
[NotBuilt]
public sealed partial class CoinsInfoPopup : Behaviour
{
    public void Init() { }
}
