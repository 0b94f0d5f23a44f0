namespace Torvane.UI.Tabs;

/// <summary>The piggy bank: what it holds and how to break it.</summary>
[NotBuilt]
public sealed class PiggyBankPopup() : PopupBehaviour(Layers.Popup.MM_PiggyBank)
{
    public const string Path = "UI/MainMenu/PiggyBankPopup";
}
