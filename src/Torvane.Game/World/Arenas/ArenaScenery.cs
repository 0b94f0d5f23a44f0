namespace Torvane.World;

/// <summary>An arena as a place: its light, land, firing point and props, with nothing that takes part in a match.</summary>
public sealed class ArenaScenery : Behaviour
{
    readonly ArenaRecipe m_recipe;

    ArenaScenery(ArenaRecipe recipe) => (m_recipe, Atmosphere) = (recipe, recipe.Light.ToAtmosphere());

    /// <summary>The number of arenas; the last is the hall of fame.</summary>
    public static int Count => ArenaRecipes.All.Length;

    /// <summary>Triangles merged in one piece of a build in pieces.</summary>
    const int TrianglesAPiece = 20_000;

    public Atmosphere Atmosphere { get; }

    /// <summary>
    /// Metres from the deck to the backstop. The field is clear up to it: a target can stand anywhere short of it.
    /// </summary>
    public float FieldLength => m_recipe.FieldLength;

    /// <summary>How the arena is dressed for each season; its things are in the scenery, hidden.</summary>
    public ThemeSettings[] Themes { get; private set; } = [];

    /// <summary>What the flags and the grass show: the way the wind blows in the world, 1 long at its strongest.</summary>
    public Vector3 Wind
    {
        get => Atmosphere.Wind;
        set => Atmosphere.Wind = value;
    }

    /// <summary>The scenery of an arena, counted from 0, with this behaviour on its root. It is not spawned yet.</summary>
    public static Node Build(int arena) => Build(ArenaRecipes.All[Math.Clamp(arena, 0, Count - 1)], arena);

    /// <summary>A place by its number: the arenas from 0, then the places off the trophy road, in their order.</summary>
    public static int PlaceOf(Venue venue) => Count + (int)venue;

    static ArenaRecipe RecipeOf(int place) => place >= Count && place - Count < ArenaRecipes.Venues.Length
        ? ArenaRecipes.Venues[place - Count]
        : ArenaRecipes.All[Math.Clamp(place, 0, Count - 1)];

    /// <summary>
    /// The arena's sky over its bare ground, with this behaviour on its root: the mown field down the middle and the wild land,
    /// or the water, round it, out to the haze. A picture of the arena shows it, from the same camera, while the whole scenery
    /// is built.
    /// </summary>
    /// <param name="arena">The place, as <see cref="PlaceOf"/> numbers it.</param>
    public static Node StandIn(int arena)
    {
        var recipe = RecipeOf(arena);
        var scenery = new ArenaScenery(recipe);
        const float far = 1500, deck = 20, field = 12.5f;
        var ground = new MeshBuilder()
            .Paint(recipe.Land.Water ?? recipe.Land.Wild)
            .Face(Vector3.Up, new(-far, -0.05f, far), new(far, -0.05f, far), new(far, -0.05f, -far), new(-far, -0.05f, -far))
            .Paint(recipe.Land.Field)
            .Face(Vector3.Up, new(-field, 0, deck), new(field, 0, deck), new(field, 0, -RangeLayout.Length),
                new(-field, 0, -RangeLayout.Length));
        return new Node(recipe.Name).With(new AtmosphereSource { Atmosphere = scenery.Atmosphere }, scenery,
            new MeshView(ground.Build(), new Material { Grain = 0.22f }) { CastsShadow = false });
    }

    /// <summary>The scenery of a place off the trophy road, with this behaviour on its root. It is not spawned yet.</summary>
    public static Node Build(Venue venue) => Build(ArenaRecipes.Venues[(int)venue], PlaceOf(venue));

    static Node Build(ArenaRecipe recipe, int seed) => Building(recipe, seed).Last()!;

    /// <summary>
    /// The same scenery as <see cref="Build(int)"/>, a piece at a time: <paramref name="between"/> runs after each, so that a
    /// frame holds one piece's work and its garbage, not the whole build's.
    /// </summary>
    /// <param name="seasons">
    /// Whether the seasons' things are built too, hidden. A picture of the arena, which shows it as it stands all year, is
    /// spared them: some pieces' frames, and their meshes, which are never drawn and so stay on the heap until the scenery
    /// goes.
    /// </param>
    public static async Task<Node> BuildInPieces(int arena, Func<Task> between, bool seasons = true)
    {
        Node? scenery = null;
        foreach (var piece in Building(RecipeOf(arena), arena, seasons))
        {
            if ((scenery = piece) is null)
                await between();
        }
        return scenery!;
    }

    /// <summary>Builds the scenery in pieces: none after each but the last, then the scenery itself.</summary>
    static IEnumerable<Node?> Building(ArenaRecipe recipe, int seed, bool seasons = true)
    {
        var site = new Site(recipe.Name, recipe, seed);
        var scenery = new ArenaScenery(recipe) { Wind = new Vector3(0.3f, 0, 0) };
        site.Root.With(new AtmosphereSource { Atmosphere = scenery.Atmosphere }, scenery);

        foreach (var part in Terrain.Build(site))
            yield return part;
        FiringPoint.Build(site);
        Furniture.Build(site);
        yield return null;
        recipe.Landmark(site);
        yield return null;
        // A season's things a piece: together they would fill a frame.
        var themes = new List<ThemeSettings>();
        // The standard entry comes first and builds nothing; each season's things are built as its entry is asked for.
        var dressed = ArenaThemes.Dress(site, scenery.Atmosphere);
        foreach (var theme in seasons ? dressed : dressed.Take(1))
        {
            themes.Add(theme);
            if (themes.Count > 1)
                yield return null;
        }
        scenery.Themes = [.. themes];
        if (recipe.Weather is { } weather)
        {
            site.Root.Containing(new Node("Weather", new Node("Drift").Placed(0, 8, ArenaThemes.FallingAt(site, weather.Area.Z))
                .With(new ParticleEmitter(weather)))
                .With(new NakedEyeOnly()));
        }
        yield return null;
        long merged = 0;
        foreach (var mesh in site.Finishing(isStatic: true))
        {
            merged += mesh.TriangleCount;
            if (merged < TrianglesAPiece)
                continue;
            merged = 0;
            yield return null;
        }
        yield return site.Root;
    }

    /// <summary>What this arena's still boards stand on.</summary>
    public Mesh Mount => Mounts.Of(m_recipe);

    /// <summary>
    /// The surroundings of a target, in this arena's style, to be put at the target's foot and shown with it. They leave
    /// <paramref name="width"/> free and end in a bank that hides, and shields, whatever stands farther down the range.
    /// </summary>
    /// <param name="width">The room that the target needs, including any way it travels.</param>
    /// <param name="distance">The number on the little board beside it; 0 for no board.</param>
    public Node TargetSetting(float width, int distance = 0) => World.TargetSetting.Build(m_recipe, width, distance);
}
