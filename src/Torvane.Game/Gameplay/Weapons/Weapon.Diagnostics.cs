/*
 * Renders a weapon's attributes for people: as text for a debug view, and as loose debug fields on
 * the loadout held by the weapon. Both routes read their numbers through GetAttributeAbsoluteValue
 * at the moment of the call, so each result is a snapshot that must be asked for again after an
 * attribute changes.
 */
using System.Text;
using Torvane.Economy;
using static Torvane.Gameplay.Weapons.WeaponPartAttributeType;

namespace Torvane.Gameplay.Weapons;

public sealed partial class Weapon
{
    public override string ToString() => string.Concat(m_attributes.Select(entry => $"{entry.Key}({entry.Value}) "));

    /// <summary>A line for each attribute, with its shown and its played value, and then the weapon's perk.</summary>
    /// <param name="shown">What the menu shows of each attribute, in the class's order; none where it shows nothing.</param>
    public string GetWeaponDebugInfo(IReadOnlyList<float>? shown)
    {
        var profile = GetOwnerPlayerProfile();
        var text = new StringBuilder();
        foreach (var (slot, attribute) in WeaponBody.AttributesOf(weaponClass).Index())
        {
            // With no shown list the place after the colon stays empty. With one, it needs an
            // entry for each slot, since the index is the attribute's place in the class's order.
            text.Append($"\n{Strings.Get(NameOf(attribute))}: {shown?[slot]}");
            text.Append($" ({GetAttributeAbsoluteValue(attribute):0.##})");
        }

        // The colour tag opened here is not closed, so the perk has to stay the last thing in the
        // text.
        if (profile.GetIngameWeaponPerkData(weaponKey) is { perkType: not Perks.Type.None } perk)
            text.Append($"<color={(IsOwnedByPlayer() ? "#00f500" : "#f50000")}>\n{perk.perkType}");
        return text.ToString();
    }

    /// <summary>Copies the attributes, without perks, to where whoever tunes the arena can read them.</summary>
    public void UpdateValuesInLoadout()
    {
        float Plain(WeaponPartAttributeType attribute) => GetAttributeAbsoluteValue(attribute, withPerks: false);

        m_loadout.DebugSwayFactor = Plain(Stability);
        m_loadout.DebugZoomFactor = Plain(Zoom);
        m_loadout.DebugControlSpeed = Plain(WeaponPartAttributeType.Control);
        m_loadout.DebugWindCompensationFactor = Plain(WindCompensation);
        m_loadout.DebugBulletSpeed = Plain(Power);
        m_loadout.DebugRecoil = Plain(Recoil);
        // A bolt-action rifle fills neither group, and the fields of the other classes keep
        // whatever they held before.
        if (IsShotgun)
        {
            m_loadout.SG_Gain = Plain(Gain);
            m_loadout.SG_Impact = Plain(Impact);
            if (IsHuntingEvent)
                m_loadout.SG_SwayAmplitude = HuntingTLEManager.Instance.GetSwayAmplitude();
        }
        else if (IsSemiAuto)
        {
            m_loadout.SA_Power = Plain(Damage);
            m_loadout.SA_MagazineSize = Plain(MagazineSize);
            m_loadout.SA_ReloadTime = Plain(ReloadTime);
        }
    }

    /// <summary>
    /// Only the wind label depends on the class. An attribute without an arm of its own gets the
    /// control label.
    /// </summary>
    Str NameOf(WeaponPartAttributeType attribute) => attribute switch
    {
        Zoom => Str.WEAPON_ATTRIBUTE_ZOOM,
        WindCompensation => IsShotgun ? Str.WEAPON_ATTRIBUTE_WIND_COMPENSATION : Str.WEAPON_ATTRIBUTE_WIND_RESISTANCE,
        Stability => Str.WEAPON_ATTRIBUTE_STABILITY,
        Damage => Str.WEAPON_ATTRIBUTE_DAMAGE,
        Recoil => Str.WEAPON_ATTRIBUTE_RECOIL,
        MagazineSize => Str.WEAPON_ATTRIBUTE_MAGAZINE_SIZE,
        ReloadTime => Str.WEAPON_ATTRIBUTE_RELOAD_TIME,
        Gain => Str.WEAPON_ATTRIBUTE_GAIN,
        Impact => Str.WEAPON_ATTRIBUTE_IMPACT,
        _ => Str.WEAPON_ATTRIBUTE_CONTROL,
    };
}
