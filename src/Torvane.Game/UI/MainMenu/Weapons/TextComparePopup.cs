namespace Torvane.UI.MainMenu;

/// <summary>The equipped text slots around a chosen text, which a tap puts into a slot or swaps with it.</summary>
[NotBuilt]
public sealed partial class TextComparePopup() : PopupBehaviour(Layers.Popup.MM_CardInfo)
{
    public const string Path = "UI/MainMenu/TextComparePopup";

    public void Init(string uniqueId) { }

    public void OnSelectEquippedItemAction(int id) { }

    public void CloseButton() { }
}
