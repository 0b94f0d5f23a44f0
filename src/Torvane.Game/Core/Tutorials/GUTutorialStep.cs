namespace Torvane;

/// <summary>The states of the chest-and-upgrade lesson. The profile keeps the furthest one reached.</summary>
public enum GUTutorialStep
{
    GachaNoChest, GachaGetChest, GachaWaitForPopup, GachaUnlockChest, GachaOpenNowChest, GachaTapToOpen, GachaWaitForReward,
    GoToGearScreen, WaitToOpenEquipmentScreen, GearScreenOpen, WaitToGoToWeaponSelection, GoToWeaponSelection,
    WaitToGoToWeaponInfo, GoToWeaponInfo, AttributeUpgrade, WaitForUpgrade, End,
}
