namespace Torvane.UI.MainMenu;

/// <summary>The equipped emoji slots around a chosen emoji, which a tap puts into a slot or swaps with it.</summary>
[NotBuilt]
public sealed partial class EmojiComparePopup() : PopupBehaviour(Layers.Popup.MM_CardInfo)
{
    public const string Path = "UI/MainMenu/EmojiComparePopup";

    public void Init(string uniqueId) { }

    public void OnSelectEquippedItemAction(int id) { }

    public void CloseButton() { }
}
