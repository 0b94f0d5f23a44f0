namespace Torvane.UI.MainMenu;

/// <summary>The list of boosters.</summary>
[NotBuilt]
public sealed partial class BoostersPopup : Behaviour
{
    public void Init(bool instantAction, bool fromTutorial) { }
}
