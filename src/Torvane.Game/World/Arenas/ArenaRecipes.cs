/*
 * Describes each arena as data: light, land colours, props, deck, wall, landmark and weather,
 * which ArenaScenery turns into nodes. ArenaScenery picks a recipe by its index in All and runs it
 * through Building, which hands it to a Site for the builders to read, then calls its Landmark
 * delegate and puts its Weather into an emitter. The static fields depend on one another in text
 * order: s_drift, then s_leaves, then All. The recipes are made once and shared by StandIn and the
 * full builds alike, so code that reads them must leave them unchanged.
 */
using static Torvane.World.Plants;
using static Torvane.World.Things;

namespace Torvane.World;

/// <summary>The twelve arenas in the order of the trophy road, and then the hall of fame.</summary>
static partial class ArenaRecipes
{
    /// <summary>
    /// Base style that s_leaves and the recipes' Weather copy. A with expression changes only what
    /// it names, so an edit here reaches each copy that does not override the property: SnowPass
    /// raises Rate from 14 to 60 and keeps the rest, and AuroraStation takes the style as it is.
    /// Colors is not set here, so those two show ParticleStyle's default, while the other recipes
    /// with weather name their own. Building hangs the emitter 8 up and passes Area.Z, here 22, to
    /// ArenaThemes.FallingAt for its place along the range, so a new depth can also move the
    /// weather.
    /// </summary>
    static readonly ParticleStyle s_drift = new()
    {
        Loop = true,
        Prewarm = true,
        Area = new Vector3(22, 10, 22),
        Rate = 14,
        Lifetime = 7,
        Direction = Vector3.Down,
        Spread = 25,
        Speed = (0.6f, 1.2f),
        Flutter = 0.25f,
        Size = (0.06f, 0.11f),
        Spin = (-120, 120),
        FadeIn = 0.1f,
        FadeOut = 0.1f,
        Material = ParticleLooks.Dot,
    };

    /// <summary>
    /// Halves the base Rate, 14 to 7, and stretches each particle through Aspect; the rest follows
    /// s_drift. It must stay below s_drift, because static initialisers run in text order and a
    /// copy made earlier would start from a style that is not set yet. AutumnVineyard,
    /// BambooTerraces and HallOfFame copy it in turn and add their Colors, and HallOfFame swaps the
    /// Material as well, so a change here shows in all three.
    /// </summary>
    static readonly ParticleStyle s_leaves = s_drift with { Rate = 7, Aspect = 1.7f };

    /// <summary>
    /// The index is the arena's number and the seed of its Site. A recipe put in the middle
    /// therefore renumbers and reseeds those after it, and a longer list also shifts the venues'
    /// place numbers, which start at Count. The hall of fame has to stay last, at index 12 of 13.
    /// Numbers out of range are clamped: Build(20) gives the hall of fame. Number 13 depends on the
    /// way in, since Build(int) clamps it to the hall, while StandIn and BuildInPieces look in
    /// Venues first and find TrainingRange. The array must stay below both styles, which its
    /// recipes copy.
    /// </summary>
    public static readonly ArenaRecipe[] All =
    [
        new()
        {
            // Sets the fewest properties of the list: Timber, Density, Deck, Mount, BesideTargets
            // and Weather are left to ArenaRecipe's own values, so a change of those defaults
            // shows here first. Its wall needs no Timber, since the hay bales in Backstops take
            // their colours from fixed straw and twine. A number below 0 is clamped to this
            // recipe, but the seed stays the number asked for: Build(-1) builds MeadowClub with
            // seed -1.
            Name = "MeadowClub",
            Light = Daylight.Noon,
            Land = Land(0x74B83C, 0x58A038, 0xC89C64, 0x6C80A8) with { Cap = Color.White },
            Accent = Color.Hex(0xE8402C),
            Tall = [Broadleaf(0x4C9C34), Broadleaf(0x6CAC30), Broadleaf(0x3C8C40), Column(0x448C38)],
            Low = [Bush(0x48983C), Bush(0x3C8C40, 0xFF8CB4), HayBale(), HayBale(), Rock(0xA8A8A4)],
            Litter = [Tuft(0x68B038), Tuft(0x58A038), Tuft(0x80BC3C), Tuft(0x68B038, 0xFFFFFF), Tuft(0x68B038, 0xFFD838)],
            Backstop = Backstop.HayBales,
            Landmark = Landmarks.Windmill,
        },
        new()
        {
            Name = "PineLake",
            Light = Daylight.Morning,
            Land = Land(0x58A050, 0x3C8048, 0xB49C74, 0x587494) with
            {
                Water = Color.Hex(0x2C94C4), HillHeight = 80, PeakHeight = 800, Cap = Color.White,
            },
            Accent = Color.Hex(0xFFA81E),
            Timber = Color.Hex(0x98683C),
            Tall = [Conifer(0x246C48), Conifer(0x347C44)],
            Density = 1.5f,
            Low = [Rock(0x949CA4), Bush(0x347C44), Crate(0xA8784C)],
            Litter = [Tuft(0x509848), Tuft(0x68A448), Tuft(0x509848, 0xB48CFF), Pebble(0x949CA4)],
            Deck = new(DeckFloor.Planks, DeckCover.Logs),
            Backstop = Backstop.Logs,
            Mount = Mount.LogFrame,
            BesideTargets = Surroundings.PineLake,
            Landmark = Landmarks.Lodge,
        },
        new()
        {
            Name = "RedCanyon",
            Light = Daylight.Blazing,
            Land = Land(0xDC9458, 0xC87444, 0xB05434, 0xB85434) with
            {
                HillHeight = 85, Terrace = 22, Plateau = 0.5f, PeakHeight = 800,
            },
            Accent = Color.Hex(0x18B4B4),
            Timber = Color.Hex(0xA07858),
            Tall = [Spire(0xC8643C), Cactus(), Cactus()],
            Density = 0.5f,
            Low = [Rock(0xB85C38), Rock(0xD88450), Bush(0x94984C), Barrel(0x8C5C34)],
            Litter = [Tuft(0xC8B060), Pebble(0xB05434), Pebble(0xE8B078)],
            Deck = new(DeckFloor.Flagstones, DeckCover.Stones) { Surface = Color.Hex(0xD8A070) },
            Backstop = Backstop.Stones,
            Mount = Mount.RanchGate,
            BesideTargets = Surroundings.RedCanyon,
            Landmark = Landmarks.StoneArch,
        },
        new()
        {
            Name = "CraneHarbour",
            Light = Daylight.Noon with { Sky = Daylight.Noon.Sky with { CloudCover = 0.5f } },
            Land = Land(0x9CA0A4, 0x80868C, 0xC8B47C, 0x5C8484) with
            {
                Water = Color.Hex(0x1C74AC), HillHeight = 6, PeakHeight = 220,
            },
            Accent = Color.Hex(0xFFC020),
            Timber = Color.Hex(0x7C8C9C),
            Tall = [Containers()],
            Density = 0.8f,
            Low = [Crate(0xC0905C), Barrel(0x2C78C8), Barrel(0xD84838)],
            Litter = [Pebble(0x80868C), Pebble(0xB0B4B8), Tuft(0x849C58)],
            Deck = new(DeckFloor.Grating, DeckCover.Crates) { Surface = Color.Hex(0x6C8090) },
            Backstop = Backstop.Crates,
            Mount = Mount.SteelBeams,
            BesideTargets = Surroundings.CraneHarbour,
            Landmark = Landmarks.Cranes,
        },
        new()
        {
            Name = "SnowPass",
            Light = Daylight.Frost,
            Land = Land(0xECF2FA, 0xE4ECF8, 0xA4B4CC, 0x68789C) with { HillHeight = 105, PeakHeight = 1150, Cap = Color.White },
            Accent = Color.Hex(0xE8302C),
            Timber = Color.Hex(0x946444),
            Tall = [Conifer(0x28645C, snow: 0xF4F8FF)],
            Low = [Rock(0xF0F4FC), Rock(0x8490A8), Crate(0x946444)],
            Litter = [Pebble(0xFFFFFF), Pebble(0xDCE6F4), Tuft(0xC0B894)],
            Deck = new(DeckFloor.Planks, DeckCover.Sandbags) { IsSnowy = true },
            Backstop = Backstop.IceBlocks,
            Mount = Mount.LashedPoles,
            BesideTargets = Surroundings.SnowPass,
            Landmark = Landmarks.CableCar,
            Weather = s_drift with { Rate = 60 },
        },
        new()
        {
            Name = "JungleRuins",
            Light = Daylight.Mist,
            Land = Land(0x4C9C3C, 0x2C7C38, 0x987048, 0x38745C) with { HillHeight = 40, PeakHeight = 700 },
            Accent = Color.Hex(0xFF8A1E),
            Timber = Color.Hex(0x8C8458),
            Tall = [Palm(0x3CA040), Palm(0x58B038), Broadleaf(0x207840), Pillar(0xA4A480)],
            Density = 1.4f,
            Low = [Bush(0x28883C, 0xFF4848), Bush(0x48A438), Rock(0x88946C)],
            Litter = [Tuft(0x3C9438), Tuft(0x58AC38), Tuft(0x3C9438, 0xFF5C8C)],
            Deck = new(DeckFloor.Flagstones, DeckCover.Stones) { Surface = Color.Hex(0x9CA080) },
            Backstop = Backstop.Ruins,
            Mount = Mount.StoneArch,
            BesideTargets = Surroundings.JungleRuins,
            Landmark = Landmarks.Temple,
        },
        new()
        {
            Name = "DesertAirfield",
            Light = Daylight.Blazing,
            Land = Land(0x787478, 0xE8C484, 0xD8B070, 0xC49C74) with { HillHeight = 16, PeakHeight = 330 },
            Accent = Color.Hex(0xFF6A1E),
            Timber = Color.Hex(0xC0AC84),
            Tall = [Palm(0x6C9C3C), Rock(0xD0A870, 4)],
            Density = 0.3f,
            Low = [Barrel(0xD84838), Barrel(0x68784C), Crate(0x7C8854)],
            Litter = [Pebble(0xD8B070), Pebble(0x949090), Tuft(0xC8B468)],
            Deck = new(DeckFloor.Concrete, DeckCover.Sandbags) { Surface = Color.Hex(0xC8BCA4) },
            Backstop = Backstop.Sandbags,
            Mount = Mount.DrumScaffold,
            BesideTargets = Surroundings.DesertAirfield,
            Landmark = Landmarks.Airfield,
        },
        new()
        {
            Name = "AutumnVineyard",
            Light = Daylight.Golden,
            Land = Land(0xA8A844, 0x94903C, 0xB07C4C, 0x8C7498) with { HillHeight = 58, PeakHeight = 420 },
            Accent = Color.Hex(0x982C6C),
            Tall = [Broadleaf(0xD86824), Broadleaf(0xC03C28), Broadleaf(0xD8A028), Column(0x3C6438)],
            Density = 0.7f,
            Low = [Barrel(0x98603C), Bush(0xC87828, 0x68288C), HayBale()],
            Litter = [Tuft(0xA8A040), Tuft(0xC0A444), Pebble(0xD86824)],
            Deck = new(DeckFloor.Planks, DeckCover.Barrels),
            Backstop = Backstop.Casks,
            Mount = Mount.Cask,
            BesideTargets = Surroundings.AutumnVineyard,
            Landmark = Landmarks.Manor,
            Weather = s_leaves with { Colors = [Color.Hex(0xE87828), Color.Hex(0xD04028), Color.Hex(0xF0B838)] },
        },
        new()
        {
            Name = "TwilightRooftops",
            Light = Daylight.Dusk,
            Land = Land(0x787C94, 0x585C78, 0x98848C, 0x484878) with { HillHeight = -40, PeakHeight = 0 },
            Accent = Color.Hex(0xFF48A0),
            Timber = Color.Hex(0x8488A4),
            Tall = [Tower(0x5C64A0), Tower(0x8C6484), Tower(0x48648C)],
            Density = 0.6f,
            Low = [Crate(0xA4ACC0), Barrel(0x6C7898), Bush(0x488858)],
            Litter = [Pebble(0x686C84), Pebble(0x9094A8)],
            Deck = new(DeckFloor.Concrete, DeckCover.Crates) { Surface = Color.Hex(0x8C8CA0) },
            Backstop = Backstop.Bricks,
            Mount = Mount.Billboard,
            BesideTargets = Surroundings.TwilightRooftops,
            Landmark = Landmarks.Skyline,
        },
        new()
        {
            Name = "VolcanicCoast",
            Light = Daylight.Ash,
            Land = Land(0x58505C, 0x443C48, 0x84584C, 0x443844) with { Water = Color.Hex(0x1C7884), PeakHeight = 260 },
            Accent = Color.Hex(0xFFB020),
            Timber = Color.Hex(0x84604C),
            Tall = [Spire(0x4C4450), Palm(0x588440), Rock(0x403844, 5)],
            Density = 0.6f,
            Low = [Rock(0x403844), Rock(0x6C4840), Bush(0x588440, 0xFF6A1E)],
            Litter = [Pebble(0x383040), Pebble(0xFF6A1E), Tuft(0x788448)],
            Deck = new(DeckFloor.Flagstones, DeckCover.Stones) { Surface = Color.Hex(0x5C5460) },
            Backstop = Backstop.Basalt,
            Mount = Mount.BasaltColumns,
            BesideTargets = Surroundings.VolcanicCoast,
            Landmark = Landmarks.Volcano,
            Weather = s_drift with
            {
                Direction = Vector3.Up, Material = ParticleLooks.Glow, Size = 0.2f, Colors = [Color.Hex(0xFF8A30)],
            },
        },
        new()
        {
            Name = "BambooTerraces",
            Light = Daylight.Morning with { Haze = Color.Hex(0xF4E8E0), HazeDensity = 0.0006f },
            Land = Land(0x94C848, 0x64B048, 0xA48C58, 0x487C74) with { HillHeight = 75, Terrace = 9, PeakHeight = 980 },
            Accent = Color.Hex(0xD82828),
            Timber = Color.Hex(0xCCB468),
            Tall = [Bamboo(), Bamboo(), Broadleaf(0xF4A4CC)],
            Density = 0.8f,
            Low = [Rock(0x98A4A0), Bush(0x58A444, 0xFFFFFF), Bush(0xE884B4)],
            Litter = [Tuft(0x84C044), Tuft(0x6CB444), Tuft(0x84C044, 0xFFB4D8)],
            Deck = new(DeckFloor.Slats, DeckCover.Bundles) { Surface = Color.Hex(0xC8B45C) },
            Backstop = Backstop.Bamboo,
            Mount = Mount.Gateway,
            BesideTargets = Surroundings.BambooTerraces,
            Landmark = Landmarks.Pagoda,
            Weather = s_leaves with { Colors = [Color.Hex(0xFFC4DC)] },
        },
        new()
        {
            Name = "AuroraStation",
            Light = Daylight.Night,
            Land = Land(0xD4E4F4, 0xC0D8F0, 0x84B4DC, 0x6C94C4) with { HillHeight = 22, PeakHeight = 460, Cap = Color.White },
            Accent = Color.Hex(0xFF6A1E),
            Timber = Color.Hex(0x8C98AC),
            Tall = [Spire(0x9CD8F4), Rock(0xB4E0F8, 5)],
            Density = 0.4f,
            Low = [Barrel(0xFF6A1E), Crate(0xD84838), Rock(0xB4E0F8)],
            Litter = [Pebble(0xFFFFFF), Pebble(0xA4D4F4)],
            Deck = new(DeckFloor.Grating, DeckCover.Sandbags) { Surface = Color.Hex(0x8C98AC), IsSnowy = true },
            Backstop = Backstop.Plates,
            Mount = Mount.Sled,
            BesideTargets = Surroundings.AuroraStation,
            Landmark = Landmarks.PolarStation,
            Weather = s_drift,
        },
        new()
        {
            Name = "HallOfFame",
            Light = Daylight.Floodlit,
            Land = Land(0x3CA048, 0x2C8440, 0xC05C44, 0x22407A) with { HillHeight = 0, PeakHeight = 0 },
            Accent = Color.Hex(0xFFB020),
            Timber = Color.Hex(0x5470B0),
            Tall = [Standard(0x22407A), Standard(0xD02A35)],
            Density = 0.25f,
            Low = [Bush(0x2C8440, 0xFFC933), Bush(0x2C8440, 0xFFFFFF)],
            Litter = [Tuft(0x3CA048)],
            Deck = new(DeckFloor.Planks, DeckCover.Cushions),
            Backstop = Backstop.Padding,
            Mount = Mount.Podium,
            BesideTargets = Surroundings.HallOfFame,
            Landmark = Landmarks.Stadium,
            Weather = s_leaves with { Material = ParticleLooks.Chip, Colors = [Color.Hex(0xFFC933), Color.White] },
        },
    ];

    /// <summary>
    /// Turns four hex numbers into the colours that a landscape cannot do without; both parts of
    /// the class call it. All four are uint, so the compiler will not notice two that are swapped:
    /// the order is field, wild, earth, rock. StandIn paints the middle strip with the first and
    /// the plane round it with the second, unless Water is set: PineLake's plane is 0x2C94C4, not
    /// 0x3C8048. Stone walls in Backstops fall back on the fourth when the deck names no Surface.
    /// Water, Cap and the heights are added by the caller through with, which works on a copy.
    /// </summary>
    static Landscape Land(uint field, uint wild, uint earth, uint rock) =>
        new(Color.Hex(field), Color.Hex(wild), Color.Hex(earth), Color.Hex(rock));
}
