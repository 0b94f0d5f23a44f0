/*
 * Builds one semi-automatic round manager for each of two calibers, with a round for every gallery
 * that the arena lists. For works out the distance and aiming limits from the caliber's range, and
 * Gallery places the stands, the wave manager and the balloon places at that distance. Balloons is
 * also open to other rounds that want the same bonus targets.
 */
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>
/// The semi-automatic rounds: both shooters fire at once into a gallery of stands, whose targets keep coming back.
/// </summary>
static class GalleryRounds
{
    const float DURATION = 30;
    const float COUNTDOWN = 3;
    const float GALLERY_WIDTH = 11;

    /// <summary>
    /// The order must match Arena.TargetHealth, which is read by the same index: short range first,
    /// then long.
    /// </summary>
    static readonly CaliberType[] s_calibers = [CaliberType.SA_ShortRange, CaliberType.SA_LongRange];
    static readonly float[] s_balloonPlaces = [-3.5f, -1.2f, 1.2f, 3.5f];

    public static IEnumerable<Node> For(Programme.Arena arena) => s_calibers.Select((caliber, index) =>
    {
        var range = Programme.Get().Ranges[caliber];
        int distance = range.Distances[0][0];
        var manager = new RoundManager
        {
            Type = RoundType.SemiAutomaticNew,
            CaliberType = caliber,
            Timer = DURATION,
            UseLinearRoundsProgression = true,
        };
        var settings =
            new SemiAutomaticRoundSettings { WeaponZoomFactor = range.Zoom, PreTurnTime = COUNTDOWN, PostTurnTime = 0.5f };
        // The angle that spans the gallery's width at this distance, with 0.7 of it as the second
        // limit. At 100 m that is about 6.3 and 4.4 degrees.
        float degrees = MathF.Atan2(GALLERY_WIDTH, distance) * Maths.RadToDeg;
        return RoundNodes.Manager(manager, settings.Aiming(degrees, degrees * 0.7f),
            arena.Galleries.Select(name => Gallery(name, distance, arena.TargetHealth[index])));
    });

    /// <summary>Keeps one bonus balloon at a time rising from the given places.</summary>
    public static GenericSpawnManager Balloons(Node[] places) => new()
    {
        m_prefabs = [.. Programme.Get().BalloonWeights
            .Select(entry => new WeightedValue<Template>(Programme.Template(entry.Key), entry.Value))],
        m_spawnLocations = places,
        m_spawnDelay = new FloatRangeValue(5, 9),
    };

    static Round Gallery(string name, float distance, float targetHealth)
    {
        var spots = Programme.Get().Galleries[name];
        // A spot's distance is added to the range's: at 100 m, a spot at 5 stands at Z -105. The
        // balloons rise 3 in front of the range's distance, at Z -97.
        var stands = Array.ConvertAll(spots,
            spot => Programme.Template(spot.Template).Build().Placed(spot.X, 0, -distance - spot.Distance));
        var balloonPlaces = Array.ConvertAll(s_balloonPlaces, x => new Node("Balloon").Placed(x, 1, 3 - distance));
        // A stand's place in the config decides its quadrant, since the index is simply cast.
        // Adding or reordering spots therefore changes which quadrant each belongs to.
        var quadrants = Enumerable.Range(0, stands.Length).Select(index => (WaveManager.Quadrant)index).ToArray();
        var waves = new WaveManager
        {
            m_targetSpawnLocations =
                [.. quadrants.Select(quadrant => new WaveManager.QuadrantTargets(quadrant, stands[(int)quadrant]))],
            m_waves = [new WaveManager.Wave(quadrants)],
            TargetHealth = targetHealth,
        };

        var turn = new RoundTurn();
        // The turn's node stands at the farthest spot, so that a bank placed at its position lies
        // behind the whole gallery. Max throws if the gallery has no spots.
        new Node("Turn").Placed(0, 0, -distance - spots.Max(spot => spot.Distance)).With(turn, new TargetSite(GALLERY_WIDTH));
        var round = RoundNodes.Template(name, turn).WithDecor(stands);
        round.Node.Containing(new Node("Waves", balloonPlaces).With(waves, Balloons(balloonPlaces)));
        return round;
    }
}
