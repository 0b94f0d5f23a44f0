using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Shows a weapon that reached a new level.</summary>
[NotBuilt]
public sealed partial class NewWeaponFullPopup() : PopupBehaviour(Layers.Popup.MM_NewWeapon)
{
    public const string Path = "UI/MainMenu/NewWeaponFullPopup";

    public Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    public string m_weaponKey = "";

    public Task Init(Armory.CaliberType caliberType, string weaponKey)
    {
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        return Task.CompletedTask;
    }
}
