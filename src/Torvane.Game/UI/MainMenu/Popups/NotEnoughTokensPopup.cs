namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of tokens.</summary>
[NotBuilt]
public sealed class NotEnoughTokensPopup
{
    public void Init(long missing, bool withSeeOffers) { }
}
