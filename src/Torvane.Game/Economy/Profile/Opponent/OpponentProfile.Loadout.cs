/*
 * Builds a bot's equipment from the local player's, caliber by caliber, then draws the
 * collectibles it wears. GenerateRandomLoadoutForBot takes candidate weapons from the arena's
 * configuration, and BotWeaponMatcher picks one with levels just above or below the player's
 * weapon. The results go into the profile state inherited from PlayerProfile, which outlives a
 * match, so old perks and collectibles are cleared before new ones are drawn.
 */
using Torvane.Gameplay.AI;
using Torvane.Online;
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

public sealed partial class OpponentProfile
{
    const int WEAR_CHANCE_PERCENT = 15;
    const int WORN_PERK_CHANCE_PERCENT = 50;

    /// <summary>Arms and dresses the bot for a match in that arena. The match must have been planned.</summary>
    public async Task GenerateRandomLoadoutForBot(int arena)
    {
        var config = BotLoadoutConfigManager.Get().GetConfig(arena)
            ?? throw new ArgumentOutOfRangeException(nameof(arena), arena, "Bots have no weapons for this arena.");
        // Has to precede the loop: a new perk is set just for a weapon the loop replaces, and only
        // while AbTestWeaponPerks is on, so a skipped caliber could otherwise keep an earlier
        // match's perk.
        ClearWeaponPerks();
        foreach (var caliber in Calibers)
        {
            string[] candidates = [.. config.NewMetaRifles[(int)caliber].weapons.Select(weapon => weapon.itemName)];
            if (candidates.Length > 0 && !IsSetByTutorial(caliber, candidates))
                GenerateRandomWeaponBasedOnPlayerWeapon(arena, caliber, candidates);
        }

        // Comes before the check, so a bot that may wear nothing also loses the items and perks
        // left from the last match.
        ResetCollectibles();
        if (!MayWearCollectibles(arena))
            return;

        await MaybeWear(Collectibles.Type.Bullet, m_collectibleBulletsMap, EquipCollectibleBullet, "weapons_bullets");
        await MaybeWear(Collectibles.Type.Target, m_collectibleTargetsMap, EquipCollectibleTarget, "targets");
        await MaybeWear(Collectibles.Type.Effect, m_collectibleEffectsMap, EquipCollectibleEffect, "targets");
        await MaybeWear(Collectibles.Type.Reticle, m_collectibleReticlesMap, EquipCollectibleReticle, contentGroup: null);
    }

    /// <summary>The positions in the configuration's list for a caliber of the weapons of one rarity.</summary>
    public static List<int> GetWeaponIndicesForRarity(BotLoadoutConfig config, int caliberType, RarityType rarity) =>
    [
        .. config.NewMetaRifles[caliberType].weapons.Index()
            .Where(weapon => Armory.Instance.GetWeaponRarity((CaliberType)caliberType, weapon.Item.itemName) == rarity)
            .Select(weapon => weapon.Index),
    ];

    /// <summary>
    /// True when the running tutorial's loadout names one of the arena's candidates for the
    /// caliber; the caller then leaves the bot's weapon alone instead of matching it to the
    /// player's.
    /// </summary>
    static bool IsSetByTutorial(CaliberType caliber, string[] candidates) =>
        Tutorials.Driver is { } tutorial && tutorial.IsTutorialPlaying()
        && tutorial.LoadoutNew.Any(weapon => weapon.caliberType == caliber && candidates.Contains(weapon.WeaponName));

    static bool MayWearCollectibles(int arena) =>
        !RoundsConfigManager.Get().IsTutorialMatch(arena)
        && PlayerProfile.Instance.GetCustomizationsUnlockedPopupDisplayed()
        && TLEManager.GetActiveTLE() == TLEManager.TLEType.None;

    async Task MaybeWear(Collectibles.Type kind, OrderedDictionary<string, int> owned, Action<string> wear, string? contentGroup)
    {
        // Draws of 0 to 14 out of 0 to 99 pass, so over four kinds about 48% of bots (1 − 0.85⁴)
        // win at least one. An empty collection stops here, before an item is looked up in it.
        if (Dice.Range(0, 100) >= WEAR_CHANCE_PERCENT || owned.Count == 0)
            return;

        string id = owned.GetAt(Dice.Range(0, owned.Count)).Key;
        if (contentGroup != null && !await CustomSceneManager.IsDLCAvailable(contentGroup))
            return;

        wear(id);
        // At most about 7.5% of calls (0.15 × 0.5) end with a perk, since only a PerkItem has one
        // to give.
        bool withPerk = Dice.Range(0, 100) < WORN_PERK_CHANCE_PERCENT;
        if (withPerk && Collectibles.Instance.GetItem(kind, id) is Collectibles.PerkItem item)
            EquipIngameCollectiblePerk(item.Perk);
    }

    /// <summary>Keeps the bot's previous weapon when the player has none of that caliber.</summary>
    void GenerateRandomWeaponBasedOnPlayerWeapon(int arena, CaliberType caliber, string[] candidates)
    {
        var player = PlayerProfile.Instance;
        var armory = Armory.Instance;
        string playerWeapon = player.GetEquippedWeapon(caliber);
        var data = player.GetWeaponDataFromInventory(caliber, playerWeapon);
        if (data == null || !armory.WeaponExists(caliber, playerWeapon))
            return;

        var matcher = new BotWeaponMatcher(
            armory.GetWeapon(caliber, playerWeapon),
            data.attr_level,
            stronger: GlobalBotConfigManager.Get().GetEquipmentFlagForCaliberType(caliber) == BotEquipmentFlags.Highest,
            mainFloor: MainAttributeFloor(arena, caliber));
        // Choose falls back on the first match when none fits, so it needs at least one candidate;
        // the caller checks that.
        var match = matcher.Choose(candidates.Select(id => armory.GetWeapon(caliber, id)));

        string id = match.Weapon.id;
        // The order matters: EquipWeapon refuses a weapon that isn't owned at level 1 or more, and
        // GetEquippedWeaponData below finds the data through the equipped id.
        AddNewWeaponInInventory(caliber, id, 1);
        ForceSetWeaponLevel(caliber, id, match.Level, 0);
        EquipWeapon(caliber, id);

        bool hasDamagePerk =
            GetIngamePerkValue(Perks.Type.ExtraSAPower, id) > 0 || GetIngamePerkValue(Perks.Type.AOEDamageSA, id) > 0;
        // The list belongs to the inventory's own weapon data, so refilling it in place changes
        // the bot's weapon with no further store.
        var levels = GetEquippedWeaponData(caliber).attr_level;
        levels.Clear();
        levels.AddRange(matcher.DrawAttributeLevels(match, hasDamagePerk));

        if (CorvaleManager.corvaleGameConfig.AbTestWeaponPerks)
        {
            var (perk, tier) = DrawWeaponPerk(caliber, match.Level);
            SetWeaponPerk(id, perk, tier);
        }
    }

    /// <summary>
    /// An underpowered player doesn't drag the bot below what the arena recommends, except with semi-automatics.
    /// </summary>
    static int MainAttributeFloor(int arena, CaliberType caliber) => GetWeaponClass(caliber) switch
    {
        WeaponClass.SemiAuto => 0,
        WeaponClass.Shotgun when RoundsConfigManager.Get().IsTutorialMatch(arena) => 0,
        _ => (int)(Armory.Instance.GetArenaInfo(arena)?.GetRecommendedLevel(caliber) ?? 0),
    };

    (Perks.Type Perk, int Tier) DrawWeaponPerk(CaliberType caliber, int weaponLevel)
    {
        var forced = GetDebugWeaponPerk(caliber);
        // A debug perk wins at any weapon level and comes with tier 0. Without one, a weapon below
        // the top level gets None, and only a top-level weapon reaches the random draw.
        if (forced != Perks.Type.None || weaponLevel < WEAPONS_LEVEL_COUNT)
            return (forced, 0);

        int threshold = GlobalBotConfigManager.Get().GetWeaponPerkWeightThreshold(GetWeaponClass(caliber));
        return Perks.Instance.GetRandomBotAiWeaponPerk(caliber, threshold);
    }
}
