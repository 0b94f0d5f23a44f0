namespace Torvane.UI.MainMenu;

/// <summary>The list of boosters to look at, buy or equip.</summary>
[NotBuilt]
public sealed partial class BoostersPopup() : PopupBehaviour(Layers.Popup.MM_Boosters)
{
    public const string Path = "UI/MainMenu/BoostersPopup";

    public void Init(bool hasInstantActions, bool showTutorialHand) { }

    public void CloseButton() { }
}
