using Torvane.Economy;

namespace Torvane;

/// <summary>The application's root.</summary>
[NotBuilt]
public sealed class Game
{
    public static bool IsHuntingUnlockedFirstABTest() => false;
    public static Game Instance { get; } = new();
    public bool AddNewWeaponInInventory(Armory.CaliberType caliber, string weaponKey, int count) => false;
    public void AddCollectibleBulletInInventory(string id) { }
    public void AddCollectibleTargetInInventory(string id) { }
    public void AddCollectibleEffectInInventory(string id) { }
    public void AddCollectibleReticleInInventory(string id) { }
    public void AddCollectibleEmojiInInventory(string id) { }
    public void AddCollectibleTextInInventory(string id) { }
}
