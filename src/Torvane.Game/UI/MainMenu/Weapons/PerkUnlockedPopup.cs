using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Announces, once per weapon, the perk that it gained with its last star.</summary>
[NotBuilt]
public sealed partial class PerkUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_PerkUnlocked)
{
    public const string Path = "UI/MainMenu/PerkUnlockedPopup";

    /// <summary>Records the announcement as shown and saves; completes once the reveal has started.</summary>
    public Task Init(Armory.CaliberType caliberType, string weaponKey) => Task.CompletedTask;

    public void ContinueButton() { }
}
