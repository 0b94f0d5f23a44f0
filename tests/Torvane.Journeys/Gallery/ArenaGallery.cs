using Torvane.Gameplay.Level;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.Utils;
using Torvane.World;

namespace Torvane.Journeys;

/// <summary>
/// Every arena, and every place off the trophy road, from the firing point and through a scope, with the duel's board for a
/// target.
/// </summary>
static class ArenaGallery
{
    const float NakedEye = 85;

    /// <summary>A little under the centre of a board on its post, so that the picture takes in its foot.</summary>
    const float AimHeight = 2.4f;

    /// <summary>The arenas by their number, then the places off the trophy road by their name.</summary>
    static IEnumerable<(string Name, Func<Node> Build)> Places =>
    [
        .. Enumerable.Range(0, ArenaScenery.Count)
            .Select(arena => ($"{arena + 1:00}", (Func<Node>)(() => ArenaScenery.Build(arena)))),
        .. Enum.GetValues<Venue>().Select(venue => (venue.ToString(), (Func<Node>)(() => ArenaScenery.Build(venue)))),
    ];

    [Gallery("arenas")]
    static async Task FromTheDeck(Player player)
    {
        foreach (var (name, build) in Places)
            await player.Shot(name, Range(build(), distance: 60, zoom: 1), after: 0.1f);
    }

    [Gallery("arenas-scoped")]
    static async Task ThroughTheScope(Player player)
    {
        (int Distance, float Zoom)[] views = [(60, 10), (120, 19), (200, 28), (400, 60)];
        foreach (var ((name, build), i) in Places.Select((place, i) => (place, i)))
        {
            var (distance, zoom) = views[i % views.Length];
            await player.Shot(name, Range(build(), distance, zoom), after: 0.1f);
        }
    }

    /// <summary>Every season in every arena, from the deck and through the scope.</summary>
    [Gallery("arenas-themes")]
    static async Task Seasons(Player player)
    {
        foreach (var theme in (LevelTheme[])[LevelTheme.Halloween, LevelTheme.Christmas, LevelTheme.Rain])
        {
            SceneThemeSettings.SetThemeOverride(theme);
            foreach (var (name, build) in Places)
                await player.Shot($"{theme}-{name}", Range(build(), distance: 60, zoom: 1), after: 0.1f);
            foreach (var (name, build) in Places)
            {
                await player.Shot($"{theme}-{name}-scoped", Range(build(), distance: 120, zoom: 12),
                    after: 0.1f);
            }
        }

        SceneThemeSettings.SetThemeOverride(LevelTheme.Length);
    }

    /// <summary>
    /// The first arena at each graphics quality, from the deck and through the scope, with every still effect always on where
    /// the quality allows it: the edges, shadows and effects should drop away level by level, and the place stay the same.
    /// Motion blur is left out, since the gallery cuts from one view to the next.
    /// </summary>
    [Gallery("arenas-quality")]
    static async Task Qualities(Player player)
    {
        for (var quality = GraphicsQuality.VeryLow; quality < GraphicsQuality.Length; quality++)
        {
            DeviceOptions.SetGraphicsQuality(quality);
            await player.Shot($"{quality}", WithEveryEffect(Range(ArenaScenery.Build(0), distance: 60, zoom: 1)), after: 0.1f);
            await player.Shot($"{quality}-scoped", WithEveryEffect(Range(ArenaScenery.Build(0), distance: 200, zoom: 28)),
                after: 0.1f);
        }

        DeviceOptions.InitializeGraphicsQuality();
    }

    static Node WithEveryEffect(Node range)
    {
        var volume = new PostVolume
        {
            Bloom = new() { Threshold = 0.8f },
            ColorLookup = new(),
            ChromaticAberration = new(),
            DepthOfField = new(),
            Vignette = new(),
        };
        var effects = new AnimatedPostEffects(volume);
        foreach (var animator in (AnimatedPostEffect[])[effects.m_bloom, effects.m_colorLookup,
                     effects.m_chromaticAberration, effects.m_depthOfField])
            animator.m_alwaysOn = true;
        return range.With(volume, effects);
    }

    [Gallery("arenas-cards")]
    static async Task CardPictures(Player player)
    {
        // Cells as wide as the pictures keep the two columns together in a wide window.
        var card = new Vector2(460, 259);
        var cards = Enumerable.Range(0, ArenaScenery.Count).Select(arena => Kit.Picture(ArenaPictures.Card(arena)).Sized(card));
        await player.Shot("cards", Kit.Box(Palette.Panel).Fill().Containing(
            Kit.Grid(2, cards).Set<GridLayout>(grid => grid.CellSize = card).Fill()), after: 0.1f);

        var background = new Vector2(440, 660);
        var backgrounds = Enumerable.Range(0, ArenaScenery.Count).Where(arena => arena % 3 == 0)
            .Select(arena => Kit.Picture(ArenaPictures.Background(arena)).Sized(background));
        await player.Shot("backgrounds", Kit.Box(Palette.Panel).Fill().Containing(
            Kit.Grid(2, backgrounds).Set<GridLayout>(grid => grid.CellSize = background).Fill()), after: 0.1f);
    }

    /// <summary>The arena dressed as a match dresses it, with the scope's thinner fog when zoomed in.</summary>
    static Node Range(Node range, int distance, float zoom)
    {
        float fieldOfView = 2 * MathF.Atan(MathF.Tan(NakedEye / 2 * Maths.DegToRad) / zoom) * Maths.RadToDeg;
        range.With(new SceneThemeSettings(range.Require<ArenaScenery>().Themes));
        if (zoom > 1)
            range.With(new FullZoomFog(fieldOfView));
        var foot = new Vector3(0, 0, -distance);
        var eye = new Node("Eye").Placed(RangeLayout.LeftStand + new Vector3(0, 1.65f, 0.4f))
            .With(new Camera { FieldOfView = fieldOfView });
        eye.LookAt(foot + Vector3.UnitY * AimHeight);
        return range.Containing(eye, range.Require<ArenaScenery>().TargetSetting(3, distance).Placed(foot),
            Board(distance).Placed(foot));
    }

    /// <summary>The duel's own board on its post, labelled as a match labels it.</summary>
    static Node Board(int distance)
    {
        var stand = Templates.Get("Level/Stand_Post").Build();
        var board = Templates.Get("Level/TargetBA").Build();
        stand.Require<TargetStand>().TargetNode?.Containing(board);
        return stand.With(new Labels(distance));
    }

    /// <summary>Writes the board's labels once it is wired.</summary>
    sealed class Labels(int distance) : Behaviour
    {
        protected override void OnStart()
        {
            var info = Node.Require<TargetStand>().TargetNode?.GetInChildren<TargetInfo>();
            info?.SetDistanceText(Formatting.GetDistanceText(distance));
            info?.SetMultiplierText(Strings.Format(Str.HUD_SCORE_MULTIPLIER, 2));
        }
    }

    /// <summary>Thins the fog as the match's camera does when the scope is zoomed all the way in.</summary>
    sealed class FullZoomFog(float fieldOfView) : Behaviour
    {
        protected override void OnUpdate() => SceneThemeSettings.Get()?.UpdateFogSettings(fieldOfView, NakedEye, fieldOfView);
    }
}
