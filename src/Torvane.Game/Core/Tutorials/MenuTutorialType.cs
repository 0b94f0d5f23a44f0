namespace Torvane;

/// <summary>The tutorials of the main menu.</summary>
public enum MenuTutorialType { GachaUpgrades, EquipWeapon, GachaFullSlots, Length }
