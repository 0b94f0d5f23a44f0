/*
 * Connects the game to the player's weapons and collectibles, which PlayerProfile holds. Weapon
 * wear hangs on IsEnergySystemActive: while it is false, no use is charged and no weapon is
 * reported broken, whatever damage the profile has stored. The collectible methods differ only in
 * how they look up ownership and add the item; they share Grant, which checks the catalogue,
 * updates the profile and records first-time items in the save.
 */
using Torvane.Economy;
using Torvane.Online;
using static Torvane.Economy.Armory;

namespace Torvane;

public sealed partial class Game
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Whether weapons wear out. They never do while the player has only the first arena.</summary>
    public bool IsEnergySystemActive() =>
        CorvaleManager.corvaleGameConfig.EnergySettings.IsActive && Profile.GetUnlockedArenas() > 1;

    /// <summary>The equipped weapons of those calibers that have run out of energy.</summary>
    public List<(CaliberType Caliber, string WeaponKey)> GetBrokenWeapons(IEnumerable<CaliberType> calibers) =>
    [
        .. from caliber in IsEnergySystemActive() ? calibers : []
           let key = Profile.GetEquippedWeapon(caliber)
           where Armory.Instance.WeaponExists(caliber, key)
           let rarity = Armory.Instance.GetWeaponRarity(caliber, key)
           let maxEnergy = CorvaleManager.corvaleGameConfig.EnergySettings.MaxEnergy(rarity)
           where Profile.GetWeaponDataFromInventory(caliber, key)?.damage >= maxEnergy
           select (caliber, key),
    ];

    /// <summary>
    /// Builds the whole list on each call, so a caller that also needs the weapons should call
    /// GetBrokenWeapons once.
    /// </summary>
    public bool HasBrokenWeapon(IEnumerable<CaliberType> calibers) => GetBrokenWeapons(calibers).Count > 0;

    /// <summary>Charges one use to the weapon of each of the coming match's rounds.</summary>
    public void IncWeaponsDamageOnStartMatch()
    {
        if (!IsEnergySystemActive())
            return;

        // A caliber that is listed for two rounds charges its equipped weapon twice.
        foreach (var caliber in RoundsConfigManager.Get().roundCaliberTypes)
            Profile.IncDamageForWeapon(caliber, Profile.GetEquippedWeapon(caliber));
    }

    /// <summary>
    /// Goes straight to the profile, without the catalogue check that Grant makes for collectibles.
    /// </summary>
    public bool AddNewWeaponInInventory(CaliberType caliber, string weaponKey, int count) =>
        Profile.AddNewWeaponInInventory(caliber, weaponKey, count);

    /// <summary>
    /// A negative value from the profile counts as not owned. It is read as an argument, so before
    /// Grant adds the item; read afterwards, it could no longer tell a new item from an owned one.
    /// </summary>
    public void AddCollectibleBulletInInventory(string id) =>
        Grant(Collectibles.Type.Bullet, id, Profile.GetCollectibleBulletData(id) < 0, () => Profile.AddCollectibleBullet(id));

    public void AddCollectibleTargetInInventory(string id) =>
        Grant(Collectibles.Type.Target, id, Profile.GetCollectibleTargetData(id) < 0, () => Profile.AddCollectibleTarget(id));

    public void AddCollectibleEffectInInventory(string id) =>
        Grant(Collectibles.Type.Effect, id, Profile.GetCollectibleEffectData(id) < 0, () => Profile.AddCollectibleEffect(id));

    public void AddCollectibleReticleInInventory(string id) =>
        Grant(Collectibles.Type.Reticle, id, Profile.GetCollectibleReticleData(id) < 0, () => Profile.AddCollectibleReticle(id));

    public void AddCollectibleEmojiInInventory(string id) =>
        Grant(Collectibles.Type.Emoji, id, !Profile.CollectibleEmojiExists(id), () => Profile.AddCollectibleEmoji(id));

    public void AddCollectibleTextInInventory(string id) =>
        Grant(Collectibles.Type.Text, id, !Profile.CollectibleTextExists(id), () => Profile.AddCollectibleText(id));

    static void Grant(Collectibles.Type kind, string id, bool isNew, Action addToProfile)
    {
        // An id that the catalogue does not know changes neither the profile nor the save.
        if (Collectibles.Instance.GetItem(kind, id) == null)
            return;

        addToProfile();
        // An item already owned still goes to the profile above, but is not recorded as new again.
        if (isNew)
            Save.Instance.AddNewCollectible(kind, id);
    }
}
