namespace Torvane.World;

/// <summary>
/// The pictures on the arena cards, photographed from each arena's own scenery when they are first asked for. An arena is
/// named as its scene is ("01" to "12", "HallOfFame"); "_Big" is the tall picture behind the whole card. While the menu is
/// closed nothing shows them, so they leave the graphics card then and come back as they are next drawn.
/// </summary>
public static class ArenaPictures
{
    public const string Folder = "arenas/cards/";
    const string BigSuffix = "_Big";
    const string HallOfFame = "HallOfFame";

    /// <summary>High behind the deck, as a visitor who has just climbed the steps sees the range.</summary>
    static readonly Vector3 s_eye = new(-5.5f, 9.5f, 13);

    static readonly Vector3 s_lookAt = new(0, 3.5f, -150);

    static readonly List<RenderTarget> s_taken = [];

    static IEnumerable<string> Names => Enumerable.Range(0, ArenaScenery.Count)
        .Select(NameOf).SelectMany(name => (string[])[name, name + BigSuffix]);

    /// <summary>The card picture of an arena counted from 0; the last is the hall of fame.</summary>
    public static string Card(int arena) => Folder + NameOf(arena);

    /// <summary>The tall picture behind the card of an arena counted from 0.</summary>
    public static string Background(int arena) => Folder + NameOf(arena) + BigSuffix;

    static string NameOf(int arena) => arena == ArenaScenery.Count - 1 ? HallOfFame : $"{arena + 1:00}";

    [Resource(Folder + "*", Names = nameof(Names))]
    static Texture Picture(string name)
    {
        bool isBig = name.EndsWith(BigSuffix, StringComparison.Ordinal);
        var film = isBig ? new RenderTarget(720, 1080, name) : new RenderTarget(800, 450, name);
        if (Graphics.Device == null)
            return film;

        var arena = name.StartsWith(HallOfFame, StringComparison.Ordinal)
            ? ArenaScenery.Count - 1
            : int.Parse(name[..2], System.Globalization.CultureInfo.InvariantCulture) - 1;
        if (s_taken.Count == 0)
            Scenes.Loaded += ParkOutsideTheMenu;
        s_taken.Add(film);
        return Photograph(arena, film, fieldOfView: isBig ? 62 : 44);
    }

    /// <summary>A match or any other scene without the menu: the pictures wait off the card, some 70 MB of it.</summary>
    static void ParkOutsideTheMenu(Scene loaded)
    {
        if (Scenes.Find(SceneNames.MainMenu) != null)
            return;
        foreach (var film in s_taken)
            film.Park();
    }

    static Texture Photograph(int arena, RenderTarget film, float fieldOfView)
    {
        var scenery = ArenaScenery.Build(arena);
        var camera = new Camera
        {
            Enabled = false,
            Target = film,
            Clear = CameraClear.Sky,
            FieldOfView = fieldOfView,
            Atmosphere = scenery.Require<ArenaScenery>().Atmosphere,
        };
        var eye = new Node("Eye").Placed(s_eye).With(camera);
        eye.LookAt(s_lookAt);
        var set = new Node("CardSet", scenery, eye).Spawn();
        camera.RenderNow(scenery);
        set.DestroyNow();
        film.KeepCopy();
        return film;
    }
}
