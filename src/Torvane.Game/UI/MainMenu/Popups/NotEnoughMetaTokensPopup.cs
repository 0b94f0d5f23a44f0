namespace Torvane.UI.MainMenu;

/// <summary>Tells of a shortfall of meta tokens and offers packs that cover it.</summary>
[NotBuilt]
public sealed partial class NotEnoughMetaTokensPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/NotEnoughMetaTokensPopup";

    public void Init(int amount) { }

    public void CloseButton() { }

    public void SeeOffersButton() { }
}
