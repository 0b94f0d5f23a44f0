/*
 * Checks how weapons are assembled, how power follows zoom and how perks change attributes. The
 * catalogue test builds its own weapons from the armory's records, while the other two call the
 * inherited Launch and work on Rifle. Those two write the base attributes they need before reading
 * results. Perks are equipped on PlayerProfile.Instance, and the weapon's attribute getter then
 * reflects them.
 */
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using static Torvane.Economy.Armory;
using static Torvane.Gameplay.Weapons.WeaponPartAttributeType;
using Weapon = Torvane.Gameplay.Weapons.Weapon;

namespace Torvane.Tests;

public sealed class WeaponTests : ShootingTest
{
    [Fact]
    public void EveryWeaponOfTheCatalogueAssemblesAsItsClassWithItsFirstLevelsValues()
    {
        foreach (var record in Calibers.SelectMany(caliber => Armory.Instance.GetWeapons(caliber).Values))
        {
            var weapon = new Weapon();
            weapon.CreateAndAddWeapon(record.caliber, record.id, null, PlayerProfile.Instance, ignoreSameName: true);

            Assert.Equal((record.id, GetWeaponClass(record.caliber)), (weapon.GetRifleBodyName(), weapon.weaponClass));
            // The two sequences are compared by position, so gameplay_attr must hold one list of
            // levels per attribute, in the order that AttributesOf gives for the class.
            Assert.Equal(
                record.gameplay_attr.Select(levels => levels[0]),
                WeaponBody.AttributesOf(weapon.weaponClass)
                    .Select(type => weapon.GetAttributeAbsoluteValue(type, withPerks: false)));
            Assert.True(weapon.CanFire() && weapon.GetBulletNode().Position.Z > weapon.GetIronsightNode().Position.Z + 0.5f);
            weapon.CleanupWithParts();
        }
    }

    [Theory]
    [InlineData(20, 370, 150)]
    [InlineData(17.5f, 320, 60)]
    [InlineData(1, 120, 40)]
    [InlineData(66, 860, 280)]
    public void PowerFollowsTheZoomThroughAndBeyondTheTableWhileTheMarksStep(float zoom, float power, float firstMark)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Rifle.SetAttributeAbsoluteValue(Zoom, zoom);
        Rifle.CalculateAttributesDependantOnZoomForBA();

        Assert.Equal(power, Rifle.GetAttributeAbsoluteValue(Power), 0.01f);
        Assert.Equal(firstMark, Rifle.scopeDistanceOffset);
    }

    [Fact]
    public void PerksRoundDamageUpAndSurvivalsReloadPerkReplacesTheOrdinaryOne()
    {
        Launch(3, CaliberType.SA_ShortRange);
        var profile = PlayerProfile.Instance;
        Rifle.SetAttributeAbsoluteValue(Damage, 21);
        Rifle.SetAttributeAbsoluteValue(ReloadTime, 2);
        profile.EquipIngameCollectiblePerk(new() { Type = Perks.Type.ExtraSAPower });
        profile.EquipIngameCollectiblePerk(new() { Type = Perks.Type.ReduceSAReloadTime });
        Assert.Equal((23, 1.8f), (Rifle.GetAttributeAbsoluteValue(Damage), Rifle.GetAttributeAbsoluteValue(ReloadTime)));

        profile.EquipIngameSurvivalPerk(Perks.Type.ReduceReloadTimeSurvival);
        profile.EquipIngameSurvivalPerk(Perks.Type.ReduceReloadTimeSurvival);
        float kept = 1 - profile.GetIngamePerkValue(Perks.Type.ReduceReloadTimeSurvival);
        // The two survival perks multiply, giving 2 * kept * kept and not 2 * (1 - 2 * value). The
        // ordinary reload perk is still equipped, and its factor of 0.9 (1.8 / 2) would show here
        // if it still counted.
        Assert.Equal(2 * kept * kept, Rifle.GetAttributeAbsoluteValue(ReloadTime), 1e-5f);

        profile.EquipIngameSurvivalPerk(Perks.Type.ReboundSurvival);
        Rifle.Reload();
        Assert.Equal(45, Rifle.GetAttributeAbsoluteValue(Damage));
    }
}
