/*
 * Keeps the ids that show a "new" badge, in one set for each weapon caliber and collectible kind,
 * and the queue of weapons whose level-up notice is still due. Adding and removing go through
 * CountIf, which is told whether anything really changed. KeepNewWeapons and
 * KeepLevelUpNoticeShown make their changes here and then call SaveJson. The methods named for one
 * collectible kind only fix that kind and pass on to the general ones, which find their set
 * through Badges.
 */
namespace Torvane.Economy;

public sealed partial class Save
{
    /// <summary>The ids that show a "new" badge, indexed by caliber.</summary>
    readonly SortedSet<string>[] m_newWeapons = NewBadgeSets(Armory.Calibers.Count);

    /// <summary>The ids that show a "new" badge, indexed by kind.</summary>
    readonly SortedSet<string>[] m_newCollectibles = NewBadgeSets(Collectibles.Kinds.Count);

    /// <summary>The weapons that wait for their levelled-up notice, oldest first.</summary>
    List<string> m_newLeveledUpWeapons = [];

    /// <summary>
    /// Returns the set itself, not a copy: a change made directly on it bypasses CountIf. The
    /// caliber must be a valid index, which is why KeepLevelUpNoticeShown tests for Length, its
    /// mark for no caliber, before it adds a badge.
    /// </summary>
    public SortedSet<string> GetNewWeapons(Armory.CaliberType caliberType) => m_newWeapons[(int)caliberType];
    /// <summary>
    /// Add returns false for an id already in the set, so a repeated badge is not reported as a
    /// change.
    /// </summary>
    public void AddNewWeapon(Armory.CaliberType caliberType, string weaponKey) =>
        CountIf(GetNewWeapons(caliberType).Add(weaponKey));
    public void RemNewWeapon(Armory.CaliberType caliberType, string key) => CountIf(GetNewWeapons(caliberType).Remove(key));
    public bool IsNewWeapon(Armory.CaliberType caliberType, string weaponKey) => GetNewWeapons(caliberType).Contains(weaponKey);
    public int GetNewWeaponsCount(Armory.CaliberType caliberType) => GetNewWeapons(caliberType).Count;
    /// <summary>
    /// Adds up the sets, so a key held under two calibers counts twice.
    /// </summary>
    public int GetNewWeaponsCount() => m_newWeapons.Sum(weapons => weapons.Count);

    /// <summary>
    /// A weapon already waiting keeps its place and gets one notice: adding A to [A, B] leaves [A,
    /// B].
    /// </summary>
    public void AddNewLeveledUpWeapon(string weaponKey)
    {
        if (CountIf(!m_newLeveledUpWeapons.Contains(weaponKey)))
            m_newLeveledUpWeapons.Add(weaponKey);
    }

    /// <summary>
    /// Takes the key out wherever it stands in the queue, not just from the front.
    /// </summary>
    public bool RemNewLeveledUpWeapon(string weaponKey) => CountIf(m_newLeveledUpWeapons.Remove(weaponKey));
    /// <summary>
    /// Only looks, and gives null when the queue is empty. The same weapon comes back until
    /// RemNewLeveledUpWeapon takes it out.
    /// </summary>
    public string? GetFirstNewLeveledUpWeapon() => m_newLeveledUpWeapons.FirstOrDefault();

    /// <summary>
    /// Ids are kept apart by kind, so the same id under two kinds makes two badges.
    /// </summary>
    public void AddNewCollectible(Collectibles.Type kind, string uniqueId) => CountIf(Badges(kind).Add(uniqueId));
    public void RemNewCollectible(Collectibles.Type kind, string uniqueId) => CountIf(Badges(kind).Remove(uniqueId));
    public bool IsNewCollectible(Collectibles.Type kind, string uniqueId) => Badges(kind).Contains(uniqueId);
    public int GetNewCollectibleCount(Collectibles.Type kind) => Badges(kind).Count;

    public void AddNewCollectibleBullet(string uniqueId) => AddNewCollectible(Collectibles.Type.Bullet, uniqueId);
    public void RemNewCollectibleBullet(string uniqueId) => RemNewCollectible(Collectibles.Type.Bullet, uniqueId);
    public bool IsNewCollectibleBullet(string uniqueId) => IsNewCollectible(Collectibles.Type.Bullet, uniqueId);
    public int GetNewCollectibleBulletCount() => GetNewCollectibleCount(Collectibles.Type.Bullet);

    public void AddNewCollectibleTarget(string uniqueId) => AddNewCollectible(Collectibles.Type.Target, uniqueId);
    public void RemNewCollectibleTarget(string uniqueId) => RemNewCollectible(Collectibles.Type.Target, uniqueId);
    public bool IsNewCollectibleTarget(string uniqueId) => IsNewCollectible(Collectibles.Type.Target, uniqueId);
    public int GetNewCollectibleTargetCount() => GetNewCollectibleCount(Collectibles.Type.Target);

    public void AddNewCollectibleEffect(string uniqueId) => AddNewCollectible(Collectibles.Type.Effect, uniqueId);
    public void RemNewCollectibleEffect(string uniqueId) => RemNewCollectible(Collectibles.Type.Effect, uniqueId);
    public bool IsNewCollectibleEffect(string uniqueId) => IsNewCollectible(Collectibles.Type.Effect, uniqueId);
    public int GetNewCollectibleEffectCount() => GetNewCollectibleCount(Collectibles.Type.Effect);

    public void AddNewCollectibleEmoji(string uniqueId) => AddNewCollectible(Collectibles.Type.Emoji, uniqueId);
    public void RemNewCollectibleEmoji(string uniqueId) => RemNewCollectible(Collectibles.Type.Emoji, uniqueId);
    public bool IsNewCollectibleEmoji(string uniqueId) => IsNewCollectible(Collectibles.Type.Emoji, uniqueId);
    public int GetNewCollectibleEmojiCount() => GetNewCollectibleCount(Collectibles.Type.Emoji);

    public void AddNewCollectibleText(string uniqueId) => AddNewCollectible(Collectibles.Type.Text, uniqueId);
    public void RemNewCollectibleText(string uniqueId) => RemNewCollectible(Collectibles.Type.Text, uniqueId);
    public bool IsNewCollectibleText(string uniqueId) => IsNewCollectible(Collectibles.Type.Text, uniqueId);
    public int GetNewCollectibleTextCount() => GetNewCollectibleCount(Collectibles.Type.Text);

    public void AddNewCollectibleReticle(string uniqueId) => AddNewCollectible(Collectibles.Type.Reticle, uniqueId);
    public void RemNewCollectibleReticle(string uniqueId) => RemNewCollectible(Collectibles.Type.Reticle, uniqueId);
    public bool IsNewCollectibleReticle(string uniqueId) => IsNewCollectible(Collectibles.Type.Reticle, uniqueId);
    public int GetNewCollectibleReticleCount() => GetNewCollectibleCount(Collectibles.Type.Reticle);

    /// <summary>
    /// The kind's number is the index, so the values of Collectibles.Type must run from 0 to below
    /// Collectibles.Kinds.Count.
    /// </summary>
    SortedSet<string> Badges(Collectibles.Type kind) => m_newCollectibles[(int)kind];

    /// <summary>
    /// Select makes a separate set for each index; one shared set would show a badge under each
    /// caliber or kind. Ordinal order keeps ids that differ in case apart and lists them alike
    /// under any culture.
    /// </summary>
    static SortedSet<string>[] NewBadgeSets(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new SortedSet<string>(StringComparer.Ordinal))];
}
