using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Tells that an owned weapon can be built for the first time.</summary>
[NotBuilt]
public sealed partial class NewWeaponPopup() : PopupBehaviour(Layers.Popup.MM_NewWeapon)
{
    public const string Path = "UI/MainMenu/NewWeaponPopup";

    public Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    public string m_weaponKey = "";

    public Task Init(Armory.CaliberType caliberType, string weaponKey)
    {
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        return Task.CompletedTask;
    }
}
