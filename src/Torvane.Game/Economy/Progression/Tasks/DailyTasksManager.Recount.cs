/*
 * Works out achievement progress from the profile's arenas, equipment and collections.
 * RecountAchievements passes each achievement to Recount and hands the result to SetProgress,
 * which may finish the step and updates the record. It does not call SaveJson, so that is left to
 * the caller. The achievements must have been restored first.
 */
namespace Torvane.Economy;

// Some achievements describe what the player has, not what they did. Those are counted afresh at every refresh.
public sealed partial class DailyTasksManager
{
    void RecountAchievements()
    {
        foreach (AchievementChallenge achievement in m_achievementChallenges)
            SetProgress(achievement, Recount(achievement));
    }

    /// <summary>
    /// Equip types treat the target as a rarity's number: with target 2, an equipped weapon of
    /// rarity 2 gives 2, and any other leaves the value as it was. The last case never lowers
    /// progress: a count of 4 against a value of 6 keeps 6.
    /// </summary>
    static long Recount(AchievementChallenge achievement) => achievement.type switch
    {
        AchievementType.UnlockArena => Profile.GetUnlockedArenas(),
        AchievementType.EquipBARifle => ProgressByEquipping(achievement, Armory.WeaponClass.BoltAction),
        AchievementType.EquipSARifle => ProgressByEquipping(achievement, Armory.WeaponClass.SemiAuto),
        AchievementType.EquipHuntingRifle => ProgressByEquipping(achievement, Armory.WeaponClass.Shotgun),
        _ => Math.Max(achievement.currentValue, CountOwned(achievement.type, Collectibles.Instance)),
    };

    /// <summary>
    /// Default items do not count, and a negative data value means not owned. Types that progress
    /// only by events get 0, which the maximum in Recount turns into no change.
    /// </summary>
    static int CountOwned(AchievementType type, Collectibles all) => type switch
    {
        AchievementType.CollectBARifles => CountBuiltWeapons(Armory.WeaponClass.BoltAction),
        AchievementType.CollectSARifles => CountBuiltWeapons(Armory.WeaponClass.SemiAuto),
        AchievementType.CollectHuntingRifles => CountBuiltWeapons(Armory.WeaponClass.Shotgun),
        AchievementType.CollectBullets =>
            all.GetBullets().Keys.Count(id => id != all.GetDefaultBullet() && Profile.GetCollectibleBulletData(id) >= 0),
        AchievementType.CollectTargetFrames =>
            all.GetTargets().Keys.Count(id => id != all.GetDefaultTarget() && Profile.GetCollectibleTargetData(id) >= 0),
        AchievementType.CollectBullseyeEffects =>
            all.GetEffects().Keys.Count(id => id != all.GetDefaultEffect() && Profile.GetCollectibleEffectData(id) >= 0),
        AchievementType.CollectEmoji => all.GetEmoji().Keys.Except(all.GetDefaultEmoji()).Count(Profile.CollectibleEmojiExists),
        AchievementType.CollectTexts => all.GetTexts().Keys.Except(all.GetDefaultTexts()).Count(Profile.CollectibleTextExists),
        AchievementType.ReachLeague => Profile.GetLeague(),
        _ => 0,
    };

    /// <summary>Only a weapon of exactly the step's rarity meets it.</summary>
    static long ProgressByEquipping(AchievementChallenge achievement, Armory.WeaponClass weaponClass) =>
        OpenCalibers(weaponClass).Any(caliber =>
            (long)Armory.Instance.GetWeaponRarity(caliber, Profile.GetEquippedWeapon(caliber)) == achievement.targetValue)
            ? achievement.targetValue
            : achievement.currentValue;

    /// <summary>
    /// Weapons missing from the inventory or still at level 0 do not count, nor do those of locked
    /// calibers.
    /// </summary>
    static int CountBuiltWeapons(Armory.WeaponClass weaponClass) => OpenCalibers(weaponClass).Sum(caliber =>
        Armory.Instance.GetWeapons(caliber).Keys.Count(id => Profile.GetWeaponDataFromInventory(caliber, id) is { level: > 0 }));

    static IEnumerable<Armory.CaliberType> OpenCalibers(Armory.WeaponClass weaponClass) =>
        WeaponDrops.OpenCalibers().Where(caliber => Armory.GetWeaponClass(caliber) == weaponClass);
}
