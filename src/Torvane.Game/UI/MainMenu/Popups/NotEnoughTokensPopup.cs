namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of tokens and offers packs that cover it.</summary>
[NotBuilt]
public sealed partial class NotEnoughTokensPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/NotEnoughTokensPopup";

    public void Init(int amount, bool withSeeOffers) { }

    public void CloseButton() { }

    public void SeeOffersButton() { }
}
