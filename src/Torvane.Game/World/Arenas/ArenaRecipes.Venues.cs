/*
 * Describes, as data, the three places off the trophy road that ArenaScenery builds from a Venue
 * or a place number. The array is indexed with the enum's number, so a recipe moved without its
 * Venue member would build the wrong place. A place number is ArenaScenery.Count plus that index:
 * with thirteen recipes in All, TrainingRange is 13, Outpost 14 and SaltFlats 15, and the same
 * number seeds the build. Later reads hand out the same array as the first, so builds share these
 * recipes and must leave them unchanged. Land and s_drift come from the class's other part.
 */
using static Torvane.World.Plants;
using static Torvane.World.Things;

namespace Torvane.World;

static partial class ArenaRecipes
{
    /// <summary>The lessons' lanes end at the backstop, well beyond the farthest board that they put up.</summary>
    const float TrainingRangeLength = 150;

    /// <summary>The places off the trophy road, in the order of <see cref="Venue"/>.</summary>
    /// <remarks>Made when first asked for, since the drifting styles that it copies are in the other part of the class.</remarks>
    public static ArenaRecipe[] Venues => field ??=
    [
        new()
        {
            // The only recipe of either list to set FieldLength, Lanes, TreesBehindTargets and a
            // covered deck. ArenaScenery.FieldLength hands the length on, so a lesson's board has
            // to stand short of 150. No Backstop, Mount or Weather is named, so those keep the
            // values that ArenaRecipe gives them; where Weather is null, Building adds no Weather
            // node.
            Name = "TrainingRange",
            Light = Daylight.Clear,
            Land = Land(0x5CBC5C, 0x4CA454, 0xC8A070, 0x7C94B8) with { HillHeight = 30, PeakHeight = 520, Cap = Color.White },
            Accent = Color.Hex(0xFF7A1E),
            Timber = Color.Hex(0xC8C0B0),
            Tall = [Column(0x3C944C), Broadleaf(0x4CA444), Broadleaf(0x5CB040)],
            Density = 0.6f,
            Low = [Tyres(0xFF7A1E), Tyres(0xF4F4F0), Marker(0xFF7A1E), Crate(0x6C8C4C)],
            Litter = [Tuft(0x58B458), Tuft(0x4CA850), Tuft(0x62BC5C)],
            Deck = new(DeckFloor.Slats, DeckCover.Sandbags) { Surface = Color.Hex(0xD8CCB4), IsCovered = true },
            Landmark = Landmarks.TrainingGround,
            FieldLength = TrainingRangeLength,
            Lanes = new(3.2f, 25),
            BesideTargets = Landmarks.TargetCarrier,
            TreesBehindTargets = false,
        },
        new()
        {
            Name = "Outpost",
            Light = Daylight.Storm,
            Land = Land(0x8C9058, 0x6C7448, 0x9C8060, 0x4C5868) with { HillHeight = 36, PeakHeight = 560 },
            Accent = Color.Hex(0xFFB81C),
            Timber = Color.Hex(0x6C7480),
            Tall = [Mast(0x8C949C), Conifer(0x3C5444), Conifer(0x34483C)],
            Density = 0.55f,
            Low = [Barrel(0x5C6C3C), Crate(0x6C7448), TankTrap(), Rock(0x7C7C74)],
            Litter = [Pebble(0x6C6C64), Pebble(0x9C8C70), Tuft(0x94944C), Tuft(0x7C8444)],
            Deck = new(DeckFloor.Grating, DeckCover.Sandbags) { Surface = Color.Hex(0x5C6470) },
            Backstop = Backstop.Sandbags,
            Mount = Mount.Trestle,
            BesideTargets = Surroundings.Outpost,
            Landmark = Landmarks.Outpost,
            Weather = s_drift with { Rate = 6, Direction = Vector3.Left, Colors = [Color.Hex(0xC8B898)] },
        },
        new()
        {
            Name = "SaltFlats",
            Light = Daylight.Dawn,
            Land = Land(0xF2ECE6, 0xE2D8D6, 0xD4BCB4, 0x9484B8) with
            {
                Water = Color.Hex(0x84D0E8), HillHeight = 10, PeakHeight = 720, Cap = Color.White,
            },
            Accent = Color.Hex(0xFF4D9A),
            Timber = Color.Hex(0xE4E4EE),
            Tall = [Crystal(0x9CE4F4), Crystal(0xC8B0FF), Crystal(0xFFC0E0)],
            Density = 0.45f,
            Low = [Crystal(0x9CE4F4, 0.12f), Crystal(0xC8B0FF, 0.12f), Rock(0xF4ECEA), Rock(0xDCCCD4)],
            Litter = [Pebble(0xFFFFFF), Pebble(0xECDDE6), Tuft(0xC8CC8C), Tuft(0xB4C490, 0xFF9CC8)],
            Deck = new(DeckFloor.Flagstones, DeckCover.Cushions) { Surface = Color.Hex(0xECE6F2) },
            Backstop = Backstop.Stones,
            Mount = Mount.CrystalPosts,
            BesideTargets = Surroundings.SaltFlats,
            Landmark = Landmarks.Conservatory,
            Weather = s_drift with
            {
                Rate = 8, Direction = Vector3.Up, Material = ParticleLooks.Glow, Size = 0.07f, Colors = [Color.White],
            },
        },
    ];
}
