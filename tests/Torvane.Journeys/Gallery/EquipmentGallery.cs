/*
 * Pictures the equipment tab on a canvas of its own, then the weapon popups one after another.
 * Equipment drives it all, after Advance has given the profile arenas, coins, weapons and parts.
 * The profile is shared state that each step builds on: the broken rifle, the repair shop entry,
 * the perk and the recommended damage are each set just before the view that needs them, so the
 * order of the steps matters.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The equipment tab, the weapon screen and the weapon popups, for a player some arenas in.</summary>
static class EquipmentGallery
{
    /// <summary>Where the menu's bars leave room for a tab.</summary>
    static readonly Insets s_tabArea = new(0, 156, 0, 216);

    [Gallery("equipment")]
    static async Task Equipment(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        Advance(profile);
        // The home greets a player with trophies with their league's standings, which the weapon popups never open over.
        await player.DismissPopups();
        // The equipped short-range rifle is the subject of most views below; the long-range one is
        // broken instead, so that this one stays usable.
        var (caliber, key) = (CaliberType.BA_ShortRange, profile.GetEquippedWeapon(CaliberType.BA_ShortRange));

        Online.CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = true;
        string broken = profile.GetEquippedWeapon(CaliberType.SA_LongRange);
        int wears = EnergyBar.GetMaxEnergy(Armory.Instance.GetWeaponRarity(CaliberType.SA_LongRange, broken));
        // Wears the rifle down one step at a time to the maximum energy of its rarity: with a
        // maximum of 5, five rounds break it.
        for (int wear = 0; wear < wears; wear++)
            profile.IncDamageForWeapon(CaliberType.SA_LongRange, broken);
        // The tab is built from its template and inset by s_tabArea, so it takes the room it would
        // have between the menu's bars.
        var root = player.ShowAlone(Canvas.Create()
            .Containing(Kit.Backdrop(), Kit.Layer((Widget)Templates.Get(EquipmentTab.Path).Build()).Fill(s_tabArea)));
        var tab = root.GetInChildren<EquipmentTab>()!;
        await player.Shot("calibers");
        tab.SwitchToWeaponSelection(CaliberType.BA_ShortRange);
        tab.Node.Active = false;
        tab.Node.Active = true;
        await player.Shot("calibers-open", after: 1);
        tab.SwitchToWeaponInfoSelection(caliber, key, AttributeType.Length, null, "");
        await player.Shot("weapon-info", after: 1.5f);
        await player.Tap(EquipmentNames.InspectButton);
        await player.Shot("weapon-inspect", after: 1);
        // The same button leaves the inspection that the first tap began.
        await player.Tap(EquipmentNames.InspectButton);
        // Removed at once, so that the tab is not behind the popups that follow.
        root.DestroyNow();

        await player.Show<AttributeDetailsPopup>(Popup.MM_CardInfo, AttributeDetailsPopup.Path,
            popup => popup.Init(caliber, key, 0, null, null));
        await player.Show<WeaponDetailsPopup>(Popup.MM_WeaponDetails, WeaponDetailsPopup.Path,
            popup => popup.Init(caliber, key, null, null));
        // Advance levels only the first three weapons of a caliber, so in a longer list this last
        // one is a weapon it has not touched. It also serves as the other side of the comparison.
        string other = Armory.Instance.GetWeapons(caliber).Keys.Last();
        await player.Show<WeaponDetailsPopup>(Popup.MM_WeaponDetails, WeaponDetailsPopup.Path,
            popup => popup.Init(caliber, other, null, null));
        await player.Show<WeaponComparePopup>(Popup.MM_CompareWeapons, WeaponComparePopup.Path,
            popup => popup.Init(caliber, key, other, null));
        // The rifle has to be in the repair shop before the repair popup opens for it.
        profile.RepairShop_AddWeapon(key, Armory.Instance.GetWeaponRarity(caliber, key));
        await player.Show<RepairWeaponPopup>(Popup.MM_RepairWeapon, RepairWeaponPopup.Path,
            popup => popup.Init(caliber, key, null));
        await player.Show<PerkListPopup>(Popup.MM_PerkList, PerkListPopup.Path, popup => popup.Init(caliber));
        // A perk at the tier that the class's list gives it, as a roll would: the list above shows the same value.
        var listed = Perks.Instance.GetWeaponPerks(caliber)[0];
        // Stored first, because the two perk popups below are given only the caliber and the key
        // and no perk.
        profile.SetWeaponPerk(key, listed.Perk, listed.Tier);
        await player.Show<RollPerkPopup>(Popup.MM_RollPerk, RollPerkPopup.Path, popup => popup.Init(caliber, key));
        // Init is not awaited, so that the picture can be taken while the popup's show is running.
        // Without the Show helper, the popup also has to be destroyed by hand.
        Layers.CreatePopup<PerkUnlockedPopup>(Popup.MM_PerkUnlocked, PerkUnlockedPopup.Path)!.Init(caliber, key).Forget();
        await player.Shot(nameof(PerkUnlockedPopup), after: 1.5f);
        Layers.DestroyPopup(Popup.MM_PerkUnlocked);
        await player.Show<RecommendedStatusPopup>(Popup.MM_Recommended, RecommendedStatusPopup.Path,
            popup => popup.Init(new ArenaData(3), "", true));
        // The last arena, since indexes start at zero: with 12 arenas this is 11.
        await player.Show<RecommendedUnderpowerPopup>(Popup.MM_Recommended, RecommendedUnderpowerPopup.Path,
            popup => popup.Init(new ArenaData(Armory.Instance.GetArenasCount() - 1), "", null, true));
        await player.Show<TextComparePopup>(Popup.MM_CardInfo, TextComparePopup.Path,
            popup => popup.Init(Collectibles.Instance.GetTexts().Keys.Last()));
        await player.Show<EmojiComparePopup>(Popup.MM_CardInfo, EmojiComparePopup.Path,
            popup => popup.Init(Collectibles.Instance.GetEmoji().Keys.Last()));
        if (SurvivalTLEManager.HasInstance)
        {
            // The last waves' targets take more than the event rifle hits for.
            profile.GetSurvivalPlayerInfo().recommendedDamage = SurvivalTLEManager.Instance.GetDamage() * 3;
            // Recommended damage is now three times the player's: 40 would call for 120.
            await player.Show<SurvivalUnderpowerPopup>(Popup.MM_Recommended, SurvivalUnderpowerPopup.Path,
                popup => popup.Init(null));
        }

        root.Destroy();
    }

    /// <summary>Eight arenas in, with their trophies, a few weapons, parts and coins, and one rifle broken.</summary>
    static void Advance(PlayerProfile profile)
    {
        profile.SetUnlockedArenas(8);
        Profiles.WithTheTrophiesOfTheirArenas(profile);
        profile.AddSoftCurrency(25_000);
        // Goes through the first three weapons of each caliber and levels only those from the
        // normal source: a common one to 2, any other to 1. Weapons of another source are passed
        // over but still count among the three.
        foreach (var caliber in Calibers)
        {
            foreach (var (id, weapon) in Armory.Instance.GetWeapons(caliber).Take(3))
            {
                if (weapon.source == SourceType.Normal)
                    profile.ForceSetWeaponLevel(caliber, id, weapon.rarity == RarityType.Common ? 2 : 1, 3);
            }
        }

        // Length is a member of the enum but not an attribute with parts, so it is left out.
        foreach (var type in Enum.GetValues<AttributeType>().Where(type => type != AttributeType.Length))
            profile.AddPartCurrency(type, RarityType.Common, 40);
        // Saved once, after all the changes above.
        profile.SaveJson();
    }
}
