/*
 * Checks how the profile keeps weapons, perks, boosters and chests: a test readies the profile,
 * acts through its public calls, and compares the result with the game's own tables, such as
 * Armory, Perks and Gacha. Weapon records fetched from the profile are live, so a variable filled
 * before a call shows what the call changed. The repair and chest tests move the clock with Pass,
 * in seconds, to stand exactly on a deadline.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class ProfileInventoryTests : ProfileTest
{
    /// <summary>
    /// The search runs again at each read, so once the weapon it found is added, the property names
    /// another one. Tests therefore copy it to a local first.
    /// </summary>
    static string Unowned =>
        Armory.Instance.GetWeapons(ShortRange).Keys.First(id => !Profile.ExistsWeaponInInventory(ShortRange, id));

    [Fact]
    public void CardsBuildAWeaponAndAttributesStopAtItsLevelsCap()
    {
        string id = Unowned;
        var costs = Armory.Instance.GetWeapon(ShortRange, id).levelup_info;
        // Far more cards than the weapon can use: the surplus is cut to
        // weapon_total_duplicates[^1], as the count at the end shows. The first cards of a weapon
        // return true, the five that follow false.
        Assert.True(Profile.AddNewWeaponInInventory(ShortRange, id, 9_999));
        Assert.False(Profile.AddNewWeaponInInventory(ShortRange, id, 5));
        // Cards alone do not make a weapon that can be equipped; the first level-up builds it.
        Assert.False(Profile.EquipWeapon(ShortRange, id));
        Assert.Equal(id, Profile.GetFirstWeaponReadyForFirstUpgrade(ShortRange));

        Assert.True(Profile.DoLevelUpForWeapon(ShortRange, id, addToAchievement: false));
        Assert.True(Profile.EquipWeapon(ShortRange, id));
        // At weapon level 1 an attribute climbs from 1 to 2, then to 3, and the third call is
        // refused.
        foreach (bool belowCap in new[] { true, true, false })
            Assert.Equal(belowCap, Profile.DoLevelUpForAttribute(ShortRange, id, Armory.AttributeType.BA_Zoom));

        var data = Profile.GetEquippedWeaponData(ShortRange);
        Assert.Equal([3, 1, 1, 1], data.attr_level);
        Assert.Equal(costs.weapon_total_duplicates[^1] - costs.weapon_duplicates[0], data.count);
    }

    /// <summary>
    /// The code is the attribute level wanted, held within 1 to 10, and the weapon gets the lowest
    /// level that allows it. Code 0 gives attributes at 1, code 3 still fits weapon level 1, code 4
    /// needs level 2, and code 20 is cut to 10, at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 2, 4)]
    [InlineData(20, 3, 10)]
    public void ABuiltWeaponArrivesAtTheLevelItsAttributesNeed(int code, int level, int attributeLevel)
    {
        string id = Unowned;
        Assert.True(Profile.AddNewWeaponInInventory(ShortRange, id, PlayerProfile.BuiltWeaponCode + code));
        Assert.False(Profile.AddNewWeaponInInventory(ShortRange, id, PlayerProfile.BuiltWeaponCode + code));

        var data = Profile.GetWeaponDataFromInventory(ShortRange, id)!;
        Assert.Equal(level, data.level);
        Assert.Equal(Enumerable.Repeat(attributeLevel, 4), data.attr_level);
        Assert.Equal(id, Save.Instance.GetFirstNewLeveledUpWeapon());
    }

    [Fact]
    public void TheBadgeCountsAnAffordableUpgradeAndANewWeaponOnceEach()
    {
        Assert.Equal(0, Profile.GetNewOrUpgradableWeaponsCount(ShortRange));
        Profile.AddPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common, 3);
        Assert.Equal(1, Profile.GetNewOrUpgradableWeaponsCount(ShortRange));
        // The parts already made this weapon upgradable. Marking the same one as new leaves the
        // badge at 1, since it counts weapons and not reasons.
        Save.Instance.AddNewWeapon(ShortRange, Profile.GetEquippedWeapon(ShortRange));
        Assert.Equal(1, Profile.GetNewOrUpgradableWeaponsCount(ShortRange));
    }

    [Fact]
    public void WearStopsAtTheRaritysLimitAndOnlyALevelUpThatSucceedsMendsIt()
    {
        string id = Profile.GetEquippedWeapon(ShortRange);
        var data = Profile.GetEquippedWeaponData(ShortRange);
        for (int match = 0; match < 20; match++)
            Profile.IncDamageForWeapon(ShortRange, id);
        Profile.RepairShop_AddWeapon(id, Armory.RarityType.Common);

        // No cards have been added yet, so this level-up fails, and it must leave both the wear
        // and the place in the repair shop alone.
        Assert.False(Profile.DoLevelUpForWeapon(ShortRange, id, addToAchievement: false));
        Assert.Equal((RemoteConfig.EnergySettings.MaxCommon, true), (data.damage, Profile.RepairShop_HasWeapon(id)));

        Profile.AddNewWeaponInInventory(ShortRange, id, 9_999);
        Assert.True(Profile.DoLevelUpForWeapon(ShortRange, id, addToAchievement: false));
        Assert.Equal((0, false), (data.damage, Profile.RepairShop_HasWeapon(id)));
    }

    [Fact]
    public void TheLoadoutShowsTheRarestWeaponAndTheStatisticsCardTheLongestRange()
    {
        string starter = Profile.GetEquippedWeapon(ShortRange);
        Assert.Equal((starter, ""), (Profile.GetHighestRarityBAWeapon(), Profile.GetHighestRaritySAWeapon()));

        Profile.SetUnlockedArenas(Armory.Instance.GetArenasCount());
        string longest = Profile.GetEquippedWeapon(Armory.CaliberType.BA_ExtraLongRange);
        Assert.Equal(longest, Profile.GetHighestRarityBAWeapon());

        string rarest = Armory.Instance.GetWeapons(ShortRange).MaxBy(weapon => weapon.Value.rarity).Key;
        Profile.ForceSetWeaponLevel(ShortRange, rarest, level: 1, count: 0);
        Profile.EquipWeapon(ShortRange, rarest);
        // The two answers part here: the second still gives the extra-long weapon, although the
        // short-range one was equipped after it, because it goes by range and not by time.
        Assert.Equal((rarest, longest), (Profile.GetHighestRarityBAWeapon(), Profile.GetLastEquippedBAWeapon()));
    }

    [Fact]
    public void ARepairEndsOnTimeEvenForAWithdrawnWeapon()
    {
        string id = Profile.GetEquippedWeapon(ShortRange);
        Profile.GetEquippedWeaponData(ShortRange).damage = 2;
        Profile.RepairShop_AddWeapon(id, Armory.RarityType.Common);
        Profile.RepairShop_AddWeapon("withdrawn", Armory.RarityType.Common);
        Pass(RemoteConfig.EnergySettings.RepairTimeCommon - 1);
        // Adding a weapon already under repair must not restart its time, or the single second
        // passed below would not finish it.
        Profile.RepairShop_AddWeapon(id, Armory.RarityType.Common);
        Assert.False(Profile.RepairShop_CheckAllWeapons());

        Pass(1);

        Assert.True(Profile.RepairShop_CheckAllWeapons());
        // SaveJson returns true when it had changes to write, so false proves that the check had
        // already saved.
        Assert.False(Profile.SaveJson(), "the weapons handed back were left for a later save");
        Assert.Equal(0, Profile.GetEquippedWeaponData(ShortRange).damage);
        AssertWritten("repair_shop_name: []");
    }

    [Fact]
    public void TheLastBoosterStaysInForceForItsMatch()
    {
        const Boosters.BoosterType booster = Boosters.BoosterType.SmartEye;
        Profile.AddBooster(booster, 1);
        Profile.SetEquippedBooster(booster);

        Profile.EquipPerksOnMatchStart();

        // The match start spends the only booster and clears the choice, so the perk has to come
        // from the match's own state.
        Assert.Equal((Boosters.BoosterType.None, 0), (Profile.GetEquippedBooster(), Profile.GetOwnedBoosterCount(booster)));
        Assert.True(Profile.HasIngameEquippedPerk(Boosters.Instance.GetBoosterDescription(booster)!.m_perks[0].Type));
    }

    /// <summary>
    /// A charge is spent in the first case only. When the booster already gives the perk, the
    /// collectible is spared and the perk is still in force; when the arena forbids it, the perk is
    /// absent.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ACollectibleIsChargedOnlyWhenItsPerkAddsSomething(bool boosterHasIt, bool arenaForbidsIt, bool active)
    {
        var perk = Boosters.Instance.GetBoosterDescription(Boosters.BoosterType.SmartEye)!.m_perks[^1].Type;
        var (id, bullet) = Collectibles.Instance.GetBullets().First(entry => entry.Value.Perk?.Type == perk);
        Profile.AddCollectibleBullet(id);
        Profile.EquipCollectibleBullet(id);
        Profile.SetIngameEquippedBooster(boosterHasIt ? Boosters.BoosterType.SmartEye : Boosters.BoosterType.None);

        // The mask has one bit per perk, at the place of its enum number. The shifted one is a
        // long so that numbers from 32 on keep their own bit.
        Profile.EquipIngamePerksAndDecCollectiblesOnMatchStart(arenaForbidsIt ? 1L << (int)perk : 0);

        Assert.Equal(active ? id : "", Profile.GetIngameActiveCollectibleBullet());
        Assert.Equal(bullet.Charges - (active ? 1 : 0), Profile.GetCollectibleBulletData(id));
        Assert.Equal(!arenaForbidsIt, Profile.HasIngameEquippedPerk(perk));
    }

    [Fact]
    public void AWeaponsPerkOutranksACollectiblesAndASurvivalPerkWhichAddUp()
    {
        const Perks.Type perk = Perks.Type.ExtraSAPower;
        Profile.EquipIngameCollectiblePerk(new Perks.SerializedPerk { Type = perk, Tier = 1 });
        Profile.EquipIngameSurvivalPerk(perk);
        Profile.EquipIngameSurvivalPerk(perk);
        string rifle = RifleWithAllStars();
        Profile.SetWeaponPerk(rifle, perk, tier: 1);

        // Asked without a weapon, the value sums the other two sources, one amount at tier 1 and
        // one at tier 0. Asked with the rifle, it is the rifle's tier 1 alone.
        Assert.Equal(Perks.Instance.GetValue(perk, 1) + Perks.Instance.GetValue(perk, 0), Profile.GetIngamePerkValue(perk));
        Assert.Equal(Perks.Instance.GetValue(perk, 1), Profile.GetIngamePerkValue(perk, rifle));
        Assert.Equal(2, Profile.GetIngameEquippedPerkCount(perk));
    }

    /// <summary>
    /// A weapon's perk counts in a match only once the weapon has all its stars, as its screen says, whatever its record
    /// holds: a record below them, as an older profile may keep, gives the match no perk and no badge.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void AWeaponsPerkCountsInAMatchOnlyWithAllItsStars(int stars, bool counts)
    {
        const Perks.Type perk = Perks.Type.ExtraSAPower;
        string rifle = RifleWithAllStars(stars);
        Profile.SetWeaponPerk(rifle, perk, tier: 1);

        Assert.Equal(counts ? perk : Perks.Type.None, Profile.GetWeaponPerk(rifle, inGame: true).Perk);
        Assert.Equal(counts ? Perks.Instance.GetValue(perk, 1) : 0, Profile.GetIngamePerkValue(perk, rifle));
        Assert.Equal(perk, Profile.GetWeaponPerk(rifle, inGame: false).Perk);
    }

    /// <summary>The starting rifle, raised to a number of stars: all of them unless told.</summary>
    static string RifleWithAllStars(int stars = Armory.WEAPONS_LEVEL_COUNT)
    {
        const Armory.CaliberType caliber = Armory.CaliberType.BA_ShortRange;
        string rifle = Profile.GetEquippedWeapon(caliber);
        Profile.ForceSetWeaponLevel(caliber, rifle, stars, 0);
        return rifle;
    }

    [Fact]
    public void AQueuedChestStartsWhenTheOneAheadIsDoneEvenWhileThePlayerIsAway()
    {
        // Nothing is added until ToList runs this query, and a second run would add chests again.
        // There are four slots, so the fifth chest gets -1.
        var slots = Enumerable.Range(0, 5).Select(_ => Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, -10, cycleIdx: 50));
        Assert.Equal([0, 1, 2, 3, -1], slots.ToList());
        int arena = Armory.Instance.GetArenasCount() - 1;
        long unlock = Gacha.Instance.GetChestTotalTime(Gacha.ChestType.Rare, 50, arena) * 60;
        // The second place in the queue depends on the premium pass: resetting the season at the
        // end sends slot 2 back to Locked.
        Profile.SetBattlePassPremiumUnlocked(true);
        Profile.UnlockChest(0);
        Profile.QueueChest(1);
        Profile.QueueChest(2);

        Profile.ReduceChestTime(0, 300);
        // The clock stands at 0 here. Taking 300 seconds off chest 0 ends it at unlock - 300,
        // where chest 1 starts, and chest 2 follows one unlock later.
        Assert.Equal(2 * unlock - 300, Profile.GetChestSlotData(2).start_time);
        Assert.False(Profile.CheckQueuedChestReady(1));

        Pass(unlock);
        // Slot 2 is asked while chest 1 has not been started. Chest 1 then starts at unlock - 300,
        // when slot 0 was done, and not at the moment of asking.
        Assert.False(Profile.CheckQueuedChestReady(2));
        Assert.True(Profile.CheckQueuedChestReady(1));
        Assert.Equal((1, unlock - 300), (Profile.GetInProgressChestIdx(), Profile.GetChestSlotData(1).start_time));

        Profile.ResetBattlePassSeason(1, endTime: 0, resetCheatTime: false);
        Assert.Equal(PlayerProfile.ChestSlotType.Locked, Profile.GetChestSlotData(2).slot_type);
    }
}
