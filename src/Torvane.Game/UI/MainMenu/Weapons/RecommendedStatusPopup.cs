namespace Torvane.UI.MainMenu;

/// <summary>
/// For each caliber that a match may use, the equipped weapon's key attribute against what the arena recommends, with a
/// way to the weapon screen for each caliber below it.
/// </summary>
[NotBuilt]
public partial class RecommendedStatusPopup() : PopupBehaviour(Layers.Popup.MM_Recommended)
{
    public const string Path = "UI/MainMenu/RecommendedStatusPopup";

    public void Init(ArenaData arenaData, string tournamentID, bool showOkAttributes) { }

    public void OnSelectAttribute(Economy.Armory.CaliberType caliberType, Economy.Armory.AttributeType attributeType) { }

    public virtual void CloseButton() { }
}
