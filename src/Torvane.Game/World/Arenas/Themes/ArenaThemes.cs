using static Torvane.World.RangeLayout;

namespace Torvane.World;

/// <summary>
/// The seasons that any arena can be dressed for: Halloween's pumpkins at dusk, Christmas trees under falling snow, and a
/// grey day of rain. Each comes as nodes that start hidden, a sky and a haze; the level's theme shows one of them.
/// </summary>
static class ArenaThemes
{
    /// <summary>The share of the haze that is left at full zoom, so that far targets stay clear in the scope.</summary>
    public const float ScopedHaze = 0.3f;

    /// <summary>How far before the shooters the snow and the rain begin, in metres.</summary>
    const float ClearOfTheEye = 4;

    const float FieldSpacing = 24;
    const float FieldReach = 220;

    static readonly Color[] s_bulbs = [Color.Hex(0xFF4D4D), Color.Hex(0xFFD23C), Color.Hex(0x5FD84A), Color.Hex(0x3FA9FF)];

    static readonly Material s_wet = new() { Gloss = 0.9f, Sheen = 0.3f };

    sealed record Season(LevelTheme Theme, Sky Sky, Color Haze, ThemeLight.Tint Tint);

    static readonly Season s_halloween = new(LevelTheme.Halloween,
        new Sky
        {
            Zenith = Color.Hex(0x1C0C3C),
            Horizon = Color.Hex(0xF0743C),
            Cloud = Color.Hex(0xB07CA8),
            CloudShade = Color.Hex(0x3C2454),
            CloudCover = 0.35f,
            Stars = 0.6f,
        },
        Color.Hex(0x5C4470), new(Color.Hex(0xFFB088), Color.Hex(0xB09CE0), 1, 1.6f));

    static readonly Season s_christmas = new(LevelTheme.Christmas,
        new Sky
        {
            Zenith = Color.Hex(0x3C64B4),
            Horizon = Color.Hex(0xDCE8F8),
            CloudShade = Color.Hex(0xB4C4DC),
            CloudCover = 0.6f,
        },
        Color.Hex(0xDCE6F2), new(Color.Hex(0xD8E0F0), Color.Hex(0xF0F4FF), 0.9f, 1.4f));

    static readonly Season s_rain = new(LevelTheme.Rain,
        new Sky
        {
            Zenith = Color.Hex(0x4C5868),
            Horizon = Color.Hex(0x98A2AE),
            Cloud = Color.Hex(0xA8B0BA),
            CloudShade = Color.Hex(0x5C6470),
            CloudCover = 0.97f,
        },
        Color.Hex(0x8A949E), new(Color.Hex(0x707070), Color.Hex(0xC8CCD4), 0.35f, 2.6f));

    static readonly ParticleStyle s_snowfall = new()
    {
        Loop = true,
        Prewarm = true,
        Area = new Vector3(30, 12, 40),
        Rate = 110,
        Lifetime = 7,
        Direction = Vector3.Down,
        Spread = 20,
        Speed = (0.7f, 1.3f),
        Flutter = 0.3f,
        Size = (0.05f, 0.1f),
        FadeIn = 0.1f,
        FadeOut = 0.1f,
        Colors = [Color.White],
        Material = ParticleLooks.Dot,
    };

    static readonly ParticleStyle s_downpour = new()
    {
        Loop = true,
        Prewarm = true,
        Area = new Vector3(26, 14, 30),
        Rate = 900,
        Lifetime = 0.9f,
        Direction = new Vector3(0.1f, -1, 0),
        Spread = 2,
        Speed = (11, 14),
        Size = 0.03f,
        Stretch = 0.05f,
        FadeIn = 0.15f,
        Colors = [Color.Hex(0xDCEBFF, 0.55f)],
        Material = ParticleLooks.Dot,
    };

    /// <summary>
    /// Where the ground first shows over the rail, beside the lanes, as seen from either stand.
    /// </summary>
    static readonly (Vector3 Point, float Size)[] NearTheDeck =
    [
        (new(-6.2f, 0, -12), 1.1f), (new(-5, 0, -11.2f), 0.85f), (new(-5.6f, 0, -13.4f), 0.7f),
        (new(5, 0, -11.6f), 1), (new(6.3f, 0, -12.4f), 0.8f), (new(5.5f, 0, -13.6f), 1.2f),
    ];

    /// <summary>
    /// Adds each season's things to the scenery, hidden, and gives the entries that dress it, the standard one first: each
    /// season's things are made as its entry is asked for.
    /// </summary>
    public static IEnumerable<ThemeSettings> Dress(Site site, Atmosphere air)
    {
        yield return new()
        {
            Theme = LevelTheme.Standard,
            FogColor = air.FogColor,
            fogDensityMaxZoom = air.FogDensity * ScopedHaze,
        };
        yield return Entry(site, air, s_halloween, Halloween);
        yield return Entry(site, air, s_christmas, Christmas);
        yield return Entry(site, air, s_rain, Rain);
    }

    /// <summary>Puts each season's things round a target setting, switching themselves by the level's theme.</summary>
    public static void DressSetting(Site site, float edge)
    {
        var halloween = new Dressing("Halloween");
        var christmas = new Dressing("Christmas");
        var rain = new Dressing("Rain");
        foreach (int side in (int[])[-1, 1])
        {
            var beside = new Vector3(side * (edge + 1.1f), 0, 0.9f);
            using (halloween.At(beside))
                ThemeProps.Pumpkin(halloween.Solid, halloween.Glow, 1.2f, side + 1);
            using (halloween.At(beside + new Vector3(side * 1.4f, 0, -1.6f)))
                ThemeProps.Gravestone(halloween.Solid, side + 1);
            using (halloween.At(new Vector3(side * (edge - 0.4f), 0, 1.9f)))
                ThemeProps.Pumpkin(halloween.Solid, halloween.Glow, 0.7f, side + 2);

            using (christmas.At(new Vector3(side * (edge + 1.4f), 0, -1.2f)))
                ThemeProps.FestiveTree(christmas.Solid, christmas.Glow, 3.4f, side + 1);
            using (christmas.At(beside))
                ThemeProps.Present(christmas.Solid, 0.9f, side + 1);
            using (christmas.At(beside + new Vector3(side * 0.7f, 0, 0.5f)))
                ThemeProps.Present(christmas.Solid, 0.6f, side + 2);
            using (christmas.At(new Vector3(side * (edge + 0.3f), 0, 2.6f)))
                ThemeProps.Drift(christmas.Solid, 1.2f, side + 3);

            using (rain.At(new Vector3(side * (edge * 0.5f + 0.6f), 0, 3.2f)))
                ThemeProps.Puddle(rain.Wet, 1.3f, side + 1);
        }

        using (christmas.At(new Vector3(edge + 4.6f, 0, 1.2f)))
            ThemeProps.Snowman(christmas.Solid, 1, 1);
        using (rain.At(new Vector3(-0.8f, 0, 6.5f)))
            ThemeProps.Puddle(rain.Wet, 2, 3);

        site.Root.Containing(halloween.Finish(), christmas.Finish(), rain.Finish());
        site.Root.With(new ObjectEnableByThemeSetting(
            new ThemeObjects { Theme = LevelTheme.Halloween, Objects = [halloween.Node] },
            new ThemeObjects { Theme = LevelTheme.Christmas, Objects = [christmas.Node] },
            new ThemeObjects { Theme = LevelTheme.Rain, Objects = [rain.Node] }));
    }

    static ThemeSettings Entry(Site site, Atmosphere air, Season season, Action<Site, Dressing> dress)
    {
        var dressing = new Dressing(season.Theme.ToString());
        dress(site, dressing);
        var node = dressing.Finish().With(new ThemeLight(air, season.Tint));
        site.Root.Containing(node);
        return new ThemeSettings
        {
            Theme = season.Theme,
            Objects = [node],
            SkyBoxMaterial = season.Sky,
            FogColor = season.Haze,
            fogDensityMaxZoom = air.FogDensity * season.Tint.Haze * ScopedHaze,
        };
    }

    static void Halloween(Site site, Dressing dressing)
    {
        for (int i = 0; i < NearTheDeck.Length; i++)
        {
            using (dressing.At(NearTheDeck[i].Point, site.Between(-25, 25)))
                ThemeProps.Pumpkin(dressing.Solid, dressing.Glow, NearTheDeck[i].Size, i);
        }

        AlongTheBunting(site, dressing, 5, at => ThemeProps.Lantern(dressing.Solid, dressing.Glow, at));

        foreach (int side in (int[])[-1, 1])
        {
            foreach (float z in (float[])[-1.7f, 2.8f])
            {
                using (dressing.At(new Vector3(side * 4.1f, DeckHeight, z)))
                    ThemeProps.Pumpkin(dressing.Solid, dressing.Glow, 0.8f, z > 0 ? 1 : 2);
            }

            AlongTheField(site, dressing, side, (at, index) =>
            {
                if (index % 3 == 2)
                    ThemeProps.Gravestone(dressing.Solid, index % 3);
                else
                    ThemeProps.Pumpkin(dressing.Solid, dressing.Glow, 1.8f, index);
            });
        }
    }

    static void Christmas(Site site, Dressing dressing)
    {
        foreach (int side in (int[])[-1, 1])
        {
            using (dressing.At(new Vector3(side * 6.6f, 0, 0.8f)))
                ThemeProps.FestiveTree(dressing.Solid, dressing.Glow, 6.5f, side + 1);
            for (int i = 0; i < 3; i++)
            {
                using (dressing.At(new Vector3(side * (5.6f + 0.6f * i), 0, -0.6f + 0.9f * (i % 2))))
                    ThemeProps.Present(dressing.Solid, 1 - 0.2f * i, i + side + 1);
            }

            AlongTheField(site, dressing, side, (at, index) =>
            {
                if (index % 2 == 0)
                    ThemeProps.FestiveTree(dressing.Solid, dressing.Glow, 4.5f, index);
                else
                    ThemeProps.Snowman(dressing.Solid, 1.2f, index);
            });
        }

        for (int i = 0; i < 40; i++)
        {
            var spot = site.OnLand(site.Between(-HalfWidth, HalfWidth), -site.Between(8, FieldReach));
            using (dressing.At(spot, site.Between(0, 180)))
                ThemeProps.Drift(dressing.Solid, site.Between(0.8f, 1.8f), i);
        }

        foreach (int side in (int[])[-1, 1])
        {
            using (dressing.At(new Vector3(side * 6.4f, 0, -14)))
                ThemeProps.FestiveTree(dressing.Solid, dressing.Glow, 5.5f, side + 2);
        }

        for (int i = 0; i < NearTheDeck.Length; i++)
        {
            using (dressing.At(NearTheDeck[i].Point, site.Between(-30, 30)))
                ThemeProps.Present(dressing.Solid, NearTheDeck[i].Size, i);
        }

        Garland(dressing, new Vector3(-4.6f, DeckHeight + 0.66f, -2.3f), new Vector3(4.6f, DeckHeight + 0.66f, -2.3f), 0);
        int bulb = 0;
        AlongTheBunting(site, dressing, 24, at => dressing.Glow.Paint(s_bulbs[bulb++ % s_bulbs.Length])
            .Sphere(at - new Vector3(0, 0.06f, 0), 0.08f, 6));
        var flakes = new Node("Flakes").Placed(0, 9, FallingAt(site, s_snowfall.Area.Z));
        dressing.Node.Containing(new Node("Snowfall", flakes.With(new ParticleEmitter(s_snowfall))).With(new NakedEyeOnly()));
    }

    static void Rain(Site site, Dressing dressing)
    {
        for (int i = 0; i < 36; i++)
        {
            float ahead = site.Between(0, 1);
            using (dressing.At(new Vector3(site.Between(-HalfWidth, HalfWidth), 0, -6 - FieldReach * ahead * ahead)))
                ThemeProps.Puddle(dressing.Wet, site.Between(0.8f, 2.2f), i);
        }

        foreach (float x in site.Recipe.Deck.IsCovered ? [] : (float[])[-3, -1, 1, 3])
        {
            using (dressing.At(new Vector3(x, DeckHeight, site.Between(-1.5f, 2.5f))))
                ThemeProps.Puddle(dressing.Wet, site.Between(0.3f, 0.55f), (int)x + 4);
        }

        var drops = new Node("Drops").Placed(0, 7, FallingAt(site, s_downpour.Area.Z));
        dressing.Node.Containing(new Node("Downpour", drops.With(new ParticleEmitter(s_downpour))).With(new NakedEyeOnly()));
    }

    /// <summary>
    /// Where along the range a fall of rain or snow of the given depth is centred: as asked, or far enough out that a shed
    /// over the deck keeps it dry.
    /// </summary>
    /// <summary>
    /// Where a fall of snow, rain, leaves or petals of the given depth is centred along the range. It begins a few metres
    /// before the shooters, since a flake or a drop that passes the eye fills the picture with a blot, and under a roof beyond
    /// the eaves.
    /// </summary>
    public static float FallingAt(Site site, float depth) =>
        MathF.Min(-ClearOfTheEye, site.Recipe.Deck.IsCovered ? FiringPoint.EaveFront : 0) - depth / 2;

    /// <summary>Runs a season's prop down one side of the range, between the fence and the trees.</summary>
    static void AlongTheField(Site site, Dressing dressing, int side, Action<Vector3, int> put)
    {
        int index = 0;
        for (float z = -10; z > -FieldReach; z -= FieldSpacing, index++)
        {
            var at = site.OnLand(side * (HalfWidth + site.Between(1.8f, 3.2f)), z + site.Between(-4, 4));
            using (dressing.At(at, site.Between(-20, 20)))
                put(at, index);
        }
    }

    /// <summary>A fir garland along the rail, hung with bulbs.</summary>
    static void Garland(Dressing dressing, Vector3 from, Vector3 to, int seed)
    {
        const int count = 30;
        var needles = Color.Hex(0x1E6C3C);
        for (int i = 0; i < count; i++)
        {
            var at = Vector3.Lerp(from, to, (i + 0.5f) / count);
            dressing.Solid.Paint(needles.Shaded(0.85f + 0.1f * (i % 3)))
                .Lump(at, new Vector3(0.2f, 0.11f, 0.12f), i + seed, 0.3f);
            dressing.Glow.Paint(s_bulbs[i % s_bulbs.Length]).Sphere(at + new Vector3(0, -0.06f, 0.1f), 0.04f, 5);
        }
    }

    /// <summary>Hangs things from the line of pennants over the deck, or from a shed's eave, sagging as it does.</summary>
    static void AlongTheBunting(Site site, Dressing dressing, int count, Action<Vector3> hang)
    {
        var (from, to, sag) = FiringPoint.Hanging(site.Recipe.Deck);
        float length = Vector3.Distance(from, to);
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count;
            hang(Vector3.Lerp(from, to, t) - Vector3.Up * 4 * sag * length * t * (1 - t));
        }
    }

    /// <summary>A season's meshes under one node: lit, glowing and wet.</summary>
    sealed class Dressing(string name)
    {
        public Node Node { get; } = new Node(name).Hidden();
        public MeshBuilder Solid { get; } = new();
        public MeshBuilder Glow { get; } = new();
        public MeshBuilder Wet { get; } = new();

        /// <summary>Places what follows in all three meshes.</summary>
        public IDisposable At(Vector3 point, float turn = 0)
        {
            var turned = new Vector3(0, turn, 0);
            return new Placing(Solid.At(point, turned), Glow.At(point, turned), Wet.At(point, turned));
        }

        public Node Finish()
        {
            foreach (var (mesh, material, casts) in ((MeshBuilder, Material, bool)[])[(Solid, Material.Matte, true),
                (Glow, Material.Unlit, false), (Wet, s_wet, false)])
            {
                if (!mesh.IsEmpty)
                    Node.With(new MeshView(mesh.Build(), material) { CastsShadow = casts });
                mesh.Clear();
            }
            return Node;
        }

        sealed class Placing(params IDisposable[] scopes) : IDisposable
        {
            public void Dispose()
            {
                foreach (var scope in scopes.Reverse())
                    scope.Dispose();
            }
        }
    }
}
