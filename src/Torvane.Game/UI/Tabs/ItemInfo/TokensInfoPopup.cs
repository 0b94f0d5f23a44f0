/*
 * Offers an Init without arguments, whose empty body changes nothing.
 */
namespace Torvane.UI.Tabs;

/// <summary>Explains tokens.</summary>
[NotBuilt]
public sealed partial class TokensInfoPopup : Behaviour
{
    public void Init() { }
}
