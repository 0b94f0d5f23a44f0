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
        var (caliber, key) = (CaliberType.BA_ShortRange, profile.GetEquippedWeapon(CaliberType.BA_ShortRange));

        var root = Canvas.Create().Containing(Kit.Backdrop(), Kit.Layer((Widget)Templates.Get(EquipmentTab.Path).Build()).Fill(s_tabArea)).Spawn();
        var tab = root.GetInChildren<EquipmentTab>()!;
        await player.Shot("calibers");
        tab.SwitchToWeaponSelection(CaliberType.BA_ShortRange);
        tab.Node.Active = false;
        tab.Node.Active = true;
        await player.Shot("calibers-open", after: 1);
        tab.SwitchToWeaponInfoSelection(caliber, key, AttributeType.Length, null, "");
        await player.Shot("weapon-info", after: 1.5f);

        root.Destroy();
    }

    /// <summary>Three arenas in, with a few weapons, parts and coins, and one rifle broken.</summary>
    static void Advance(PlayerProfile profile)
    {
        profile.SetUnlockedArenas(4);
        profile.AddSoftCurrency(25_000);
        foreach (var caliber in Calibers)
        {
            foreach (var (id, weapon) in Armory.Instance.GetWeapons(caliber).Take(3))
            {
                if (weapon.source == SourceType.Normal)
                    profile.ForceSetWeaponLevel(caliber, id, weapon.rarity == RarityType.Common ? 2 : 1, 3);
            }
        }

        foreach (var type in Enum.GetValues<AttributeType>().Where(type => type != AttributeType.Length))
            profile.AddPartCurrency(type, RarityType.Common, 40);
        profile.SaveJson();
    }
}
