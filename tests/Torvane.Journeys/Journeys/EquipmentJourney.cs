/*
 * Drives the equipment screens through taps on named controls, and checks the player's profile for
 * what each tap changed. Three journeys start here: two follow the guiding hands through a lesson,
 * and the third upgrades, equips and wears out a rifle, then continues after a restart. Each first
 * seeds a profile with tutorials set past or at a chosen step, so the order of seeding and taps
 * matters. The restarted part gets the rifle's key through the player's remembered values, and the
 * rest from the saved profile.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>
/// The equipment tab by the pointer: a stat is upgraded for parts and coins, a second rifle is equipped from the caliber
/// list, and a worn rifle goes to the workshop and comes back mended after a restart.
/// </summary>
static class EquipmentJourney
{
    const CaliberType Caliber = CaliberType.BA_ShortRange;

    /// <summary>
    /// Looked up on each use, so a read after the start or a restart goes to the profile current at
    /// that moment.
    /// </summary>
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The repair has to end within the six hours given to the restart, since Mended waits for the
    /// damage to reach 0.
    /// </summary>
    [Journey("equipment")]
    static Story Play() => new Story(UpgradeEquipAndRepair)
        .Restart(Mended, after: TimeSpan.FromHours(6));

    /// <summary>
    /// Right after the first chest, the hands lead from the tab bar to a stat of the first rifle, and its upgrade ends the
    /// lesson.
    /// </summary>
    [Journey("guided-upgrade")]
    static async Task GuidedUpgrade(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.GoToGearScreen);
            // The last enum value, Length, is a count and not a stat, so the range leaves it out.
            foreach (var attribute in Enum.GetValues<AttributeType>()[..^1])
                profile.AddPartCurrency(attribute, RarityType.Common, 40);
            profile.AddSoftCurrency(5_000);
        });
        string rifle = Profile.GetEquippedWeapon(Caliber);
        await player.Sees("EquipmentHand");
        await player.Tap("TabEquipment");
        await player.Sees(EquipmentNames.CaliberHand);
        await player.Tap(EquipmentNames.CaliberRow(Caliber));
        await player.Sees(EquipmentNames.WeaponCardHand);
        await player.Tap(EquipmentNames.WeaponCard(rifle));
        await player.Sees(EquipmentNames.AttributeHand);
        await player.Shot("guided-attribute");
        await player.Tap(EquipmentNames.AttributeUpgrade(0));
        await player.Sees(EquipmentNames.UpgradeAttributeHand);
        await player.Tap(EquipmentNames.UpgradeAttribute);
        await player.Until(Profile.IsGachaUpgradesTutorialDone, what: "the upgrade lesson to end");
    }

    /// <summary>With a new rifle waiting, the hands lead from the tab bar to its card and its equip button.</summary>
    [Journey("guided-equip")]
    static async Task GuidedEquip(Player player)
    {
        // Filled in by the callback below, because choosing the rifle needs a profile to compare
        // with; the taps use it only after the start.
        string rifle = "";
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            rifle = SecondRifle();
            profile.ForceSetWeaponLevel(Caliber, rifle, 1, 0);
            // The lesson needs both halves: the step kept in the profile, and the rifle it is
            // about, kept in the save.
            profile.SetEquipWeaponTutorialStateId((int)UI.MainMenu.EWTutorialStep.WaitToOpenEquipmentScreen);
            Save.Instance.SetEquipWeaponTutorialNewWeapon(Caliber, rifle);
        });
        await player.Sees("EquipmentHand");
        await player.Tap("TabEquipment");
        await player.Sees(EquipmentNames.CaliberHand);
        await player.Tap(EquipmentNames.CaliberRow(Caliber));
        await player.Sees(EquipmentNames.WeaponCardHand);
        await player.Tap(EquipmentNames.WeaponCard(rifle));
        await player.Sees(EquipmentNames.EquipHand);
        await player.Shot("guided-equip");
        await player.Tap(EquipmentNames.EquipButton);
        await player.Until(Profile.IsEquipWeaponTutorialDone, what: "the equip lesson to end");
        player.Expect(Profile.GetEquippedWeapon(Caliber), rifle);
    }

    static async Task UpgradeEquipAndRepair(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetUnlockedArenas(3);
            profile.AddSoftCurrency(50_000);
            foreach (var attribute in Enum.GetValues<AttributeType>()[..^1])
                profile.AddPartCurrency(attribute, RarityType.Common, 100);
            // Gives the rifle without equipping it. SecondRifle skips only the equipped one, so it
            // finds this same rifle again below.
            profile.ForceSetWeaponLevel(Caliber, SecondRifle(), 1, 0);
        });
        string first = Profile.GetEquippedWeapon(Caliber);
        int stage = Profile.GetWeaponDataFromInventory(Caliber, first)!.attr_level[0];

        await player.Tap("TabEquipment");
        await player.Tap(EquipmentNames.CaliberRow(Caliber));
        await player.Tap(EquipmentNames.WeaponCard(first));
        await player.Tap(EquipmentNames.AttributeUpgrade(0));
        // Read right before the tap, so that the comparison covers this upgrade alone.
        long coins = Profile.GetSoftCurrency();
        await player.Tap(EquipmentNames.UpgradeAttribute);
        // The stage is awaited before the coins are compared: from stage 0, say, the wait ends at
        // exactly 1.
        await player.Until(() => Profile.GetWeaponDataFromInventory(Caliber, first)!.attr_level[0] == stage + 1,
            what: "the zoom to rise a stage");
        player.Expect(Profile.GetSoftCurrency() < coins, "the upgrade to cost coins");
        await player.Shot("upgraded");
        ExpectBackdropCoversWindow(player);

        // The list opens again on the caliber that was open.
        await player.Hit(Key.Escape);
        // Taken before the equip tap and kept: once this rifle is equipped, SecondRifle would skip
        // it and look for another.
        string second = SecondRifle();
        await player.Tap(EquipmentNames.WeaponCard(second));
        await player.Tap(EquipmentNames.EquipButton);
        await player.Until(() => Profile.GetEquippedWeapon(Caliber) == second, what: "the second rifle to be equipped");
        await player.Sees(Str.EQUIPPED);

        // One call for each unit of the rarity's maximum energy, so a maximum of 5 means five
        // calls, to wear the rifle enough for the repair button.
        for (int wear = 0; wear < EnergyBar.GetMaxEnergy(Armory.Instance.GetWeaponRarity(Caliber, second)); wear++)
            Profile.IncDamageForWeapon(Caliber, second);
        await player.Tap(EquipmentNames.RepairButton);
        await player.Until(() => Profile.RepairShop_HasWeapon(second), what: "the rifle to go to the workshop");
        await player.Sees(EquipmentNames.SkipRepairButton);
        await player.Shot("in-repair");
        // Locals do not outlive the restart, so Mended recalls the key under this name.
        player.Remember("rifle", second);
    }

    static async Task Mended(Player player)
    {
        // No seeding here: the repair under way has to come from what was saved before the
        // restart.
        await player.Start();
        string rifle = player.Recall<string>("rifle");
        await player.Until(() => Profile.GetWeaponDataFromInventory(Caliber, rifle)!.damage == 0, what: "the repair to finish");
        await player.Tap("TabEquipment");
        await player.Tap(EquipmentNames.CaliberRow(Caliber));
        await player.Tap(EquipmentNames.WeaponCard(rifle));
        // Checked with the rifle's card open, where the button showed during the repair; elsewhere
        // its absence would prove nothing.
        await player.SeesNo(EquipmentNames.SkipRepairButton);
        await player.Sees(Str.EQUIPPED);
    }

    /// <summary>The weapon screen has no backdrop of its own: the menu's must lie behind all of it.</summary>
    static void ExpectBackdropCoversWindow(Player player)
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        // Clipped to the window, so parts of the picture beyond its edges do not count as cover.
        var covered = UI.MainMenu.MainMenu.Instance!.backgroundPicture.ScreenRect.Intersection(window);
        // One percent of the area is left for rounding at the edges: a 1280 by 720 window has
        // 921,600 units, of which 912,384 must be covered.
        player.Expect(covered.Width * covered.Height >= 0.99f * window.Width * window.Height,
            $"the menu's backdrop to cover the window, but it covers {covered} of {window}");
    }

    /// <summary>A rifle of the first caliber that a new player does not have.</summary>
    static string SecondRifle() => Armory.Instance.GetWeapons(Caliber).First(entry =>
        entry.Value.source == SourceType.Normal && entry.Key != Profile.GetEquippedWeapon(Caliber)).Key;
}
