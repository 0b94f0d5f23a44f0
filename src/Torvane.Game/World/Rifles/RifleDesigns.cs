/*
 * Turns a weapon's id into the RifleDesign that its model is built from. Of fetches the weapon's
 * record from the armory and joins it to a row of a fixed table, which gives the frame, the finish
 * and two colours. Caliber and rarity come with the armory's record, and RifleDesign works out
 * lengths, steel and trim from them, so a row holds no measurements. The table is filled once,
 * when the class is first used, and Of only reads it. A weapon therefore needs both an armory
 * entry and a row here.
 */
using Torvane.Economy;
using static Torvane.World.RifleFinish;
using static Torvane.World.RifleFrame;

namespace Torvane.World;

/// <summary>The look of every weapon in the catalogue.</summary>
static class RifleDesigns
{
    /// <summary>
    /// Of cuts off as many characters as this has, 13, without comparing them. A key below is thus
    /// the rest of the id: XX_RifleBody_Wren is looked up as Wren.
    /// </summary>
    const string KeyPrefix = "XX_RifleBody_";

    /// <summary>
    /// Keys match exactly, case included, and a key written twice would silently keep its later
    /// row. The second colour reaches past the paint: it is also the trim of epic and mythical
    /// rifles, and RifleDesign.Light is mixed from it. The Prototype frame makes a rifle glow
    /// whatever its rarity.
    /// </summary>
    static readonly Dictionary<string, (RifleFrame Frame, RifleFinish Finish, uint Main, uint Second)> s_looks = new()
    {
        ["SR08_S1"] = (Sporter, Wood, 0xB8733A, 0x8A4F24),
        ["Wren"] = (Sporter, Plain, 0x6E8B4A, 0x4C6333),
        ["Thistle"] = (Thumbhole, Fade, 0x7E5BC8, 0x4FA36B),
        ["BSW_77"] = (Chassis, Plain, 0x3F7FC4, 0x27476E),
        ["Kingfisher"] = (Thumbhole, Stripes, 0x12A5D8, 0xFF8A2A),
        ["Foxglove"] = (Chassis, Fade, 0xD0479A, 0xFFC2E4),
        ["SR03_Winter"] = (Chassis, Camouflage, 0xEEF4FA, 0x7FB4DE),
        ["Halcyon"] = (Prototype, Fade, 0x1C8F9E, 0x7FF5E0),
        ["Gilded_Lark"] = (Sporter, Flames, 0xF6EFDD, 0xE5A92B),
        ["Sunflare"] = (Prototype, Flames, 0xD8322A, 0xFFC933),
        ["Ranger"] = (Sporter, Plain, 0x8D8A55, 0x5E5C36),
        ["Drover"] = (Sporter, Wood, 0x8F5630, 0x5E341A),
        ["Heron"] = (Thumbhole, Plain, 0x9DB4C8, 0x55708C),
        ["Ironbark"] = (Thumbhole, Wood, 0x7A4A3A, 0x3E2620),
        ["Mistral"] = (Chassis, Stripes, 0xE8F1F8, 0x35B6FF),
        ["Nightjar"] = (Chassis, Camouflage, 0x37305C, 0x9A6BFF),
        ["Monarch"] = (Thumbhole, Stripes, 0xFF8A1E, 0x26202A),
        ["Peregrine"] = (Prototype, Stripes, 0x3A4C6B, 0xFFD24A),
        ["Borealis"] = (Prototype, Stars, 0x1B2F6B, 0x4DFFB8),
        ["Longstride"] = (Thumbhole, Plain, 0xB79C68, 0x85703F),
        ["Anvil"] = (Chassis, Plain, 0x69727E, 0x3F454E),
        ["Condor"] = (Chassis, Camouflage, 0xC9A56A, 0x7A5A34),
        ["Tradewind"] = (Sporter, Fade, 0x2B8CB8, 0xE9DDB5),
        ["Obelisk"] = (Chassis, Stripes, 0x2C2C38, 0xE0B458),
        ["Farsight"] = (Thumbhole, Fade, 0xE2503C, 0xFFD27A),
        ["Leviathan"] = (Prototype, Camouflage, 0x0F4C66, 0x35E0D8),
        ["Meridian"] = (Chassis, Flames, 0xF2F0E8, 0x2F6FE0),
        ["Starfall"] = (Prototype, Stars, 0x35207A, 0xFF7AD9),
        ["SRT05_HC"] = (Carbine, Plain, 0xB59A6C, 0x86704A),
        ["Cricket"] = (Carbine, Plain, 0x6FA040, 0x4A6E2A),
        ["Hornet"] = (Carbine, Stripes, 0xFFC933, 0x2A2A30),
        ["Rattler"] = (Battle, Camouflage, 0xC08A4E, 0x6B4426),
        ["Quickstep"] = (Carbine, Fade, 0xFF5A8A, 0x7FD8FF),
        ["Wildfire"] = (Battle, Flames, 0x3A2626, 0xFF6A1E),
        ["Mantis"] = (Prototype, Stripes, 0x3FAE4A, 0xD8FF5A),
        ["Cyclone"] = (Carbine, Stars, 0x1F5FB8, 0xBFE8FF),
        ["Pulsar"] = (Prototype, Fade, 0x6A2BD8, 0x3FF0FF),
        ["Warden"] = (Battle, Plain, 0x5A6B58, 0x3C483B),
        ["Badger"] = (Battle, Wood, 0xA9642F, 0x6E3A18),
        ["Caracal"] = (Carbine, Camouflage, 0xDDB27A, 0xA06A3C),
        ["Bulwark"] = (Battle, Stripes, 0x51688A, 0xC8D2E0),
        ["Tempest"] = (Carbine, Flames, 0x2B3F66, 0x6FD4FF),
        ["Onyx"] = (Battle, Stars, 0x1F1F2A, 0xB45CFF),
        ["Paladin"] = (Battle, Flames, 0xF4F2EA, 0xC8302E),
        ["Thunderhead"] = (Prototype, Camouflage, 0x404A66, 0xFFE04A),
        ["Eclipse"] = (Prototype, Flames, 0x1C1826, 0xFF8A3C),
        ["Homestead"] = (OverUnder, Wood, 0xC08448, 0x91582A),
        ["Bramble"] = (Pump, Wood, 0x84502E, 0x58301A),
        ["Mallard"] = (Pump, Camouflage, 0x4F8A58, 0xB89A5A),
        ["Woodsman"] = (OverUnder, Wood, 0x9C4A2A, 0x5C2814),
        ["Grizzly"] = (Pump, Stripes, 0x6B4328, 0xE8B060),
        ["Moorland"] = (OverUnder, Camouflage, 0x7A5A9C, 0xB9C470),
        ["Stag_Royal"] = (OverUnder, Flames, 0x1F5A3C, 0xF0C048),
        ["Heirloom"] = (OverUnder, Wood, 0x7A2424, 0x3A1010),
        ["Wyvern"] = (Pump, Flames, 0x5A1A6B, 0x6BFF5A),
    };

    /// <summary>
    /// Wants the full id, prefix included. An id shorter than the prefix fails at the slice, and
    /// one whose remainder has no row throws KeyNotFoundException.
    /// </summary>
    public static RifleDesign Of(string weaponId)
    {
        // The armory finds a weapon by caliber and id together, so the caliber is looked up from
        // the id first.
        var weapon = Armory.Instance.GetWeapon(Armory.Instance.GetCaliberTypeByWeaponId(weaponId), weaponId);
        var (frame, finish, main, second) = s_looks[weaponId[KeyPrefix.Length..]];
        return new RifleDesign(weapon, frame, finish, Color.Hex(main), Color.Hex(second));
    }
}
