/*
 * Spawns the animals of a hunting round through the base class's SpawnInternal and then adds what
 * only hunting needs: the stand at the place, the zone scores and the target count. The distance
 * range and the wind box are computed from the configured places, not from spawned animals, so
 * both can be asked for before anything is spawned.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>The one turn of a hunting round: animals at fixed places, which both shooters share.</summary>
public sealed class HuntingRoundTurn : RoundTurn
{
    /// <summary>A location that carries a stand moves its animal.</summary>
    public sealed record TargetSpawnpoint(Node Location, Template TargetPrefab);

    const float MIN_WIND_HEIGHT = 10;
    static readonly Vector3 s_windOffset = new(0, 8, -30);

    public TargetSpawnpoint[] Targets = [];

    /// <summary>
    /// Each distance is the place's z without its sign, cut to a whole number: places at -80.6 and
    /// -120 give 80 to 120.
    /// </summary>
    public override (int Min, int Max) GetTargetDistanceRange() => DistanceRangeOf(Targets.Select(point => point.Location));

    public override Bounds GetWindBounds()
    {
        if (Targets.Length == 0)
            return default;
        var places = Bounds.Around(Targets[0].Location.Position, Vector3.Zero);
        foreach (var point in Targets)
            places = places.Including(point.Location.Position);
        // The box is shifted as a whole and only its height has a minimum: places centred at z
        // -120 and 4 high give a box centred at -150 and 10 high.
        return Bounds.Around(places.Center + s_windOffset, places.Size with { Y = MathF.Max(places.Size.Y, MIN_WIND_HEIGHT) });
    }

    public override async Task SpawnTargets()
    {
        // The animals are shared, so only the opening shooter's turn spawns them; without this
        // test the second shooter's turn would add another set.
        if (Match.GetTurn() != Match.GetCurrentRoundStartingTurn())
            return;

        List<HuntingTarget> animals = [];
        foreach (var (location, template) in Targets)
        {
            var stand = location.Get<TargetStand>();
            var item = await SpawnInternal(stand?.TargetNode ?? location, template, Match.GetTurn().Side());
            // SpawnInternal has already set a parent stand from the turn's own prefab, or null;
            // the stand at the location replaces it.
            item?.SetParentStand(stand, restoreOriginalScale: true);
            stand?.Toggle(true, TargetToggleType.EnableDisable);
            stand?.StartAnimation();
            if (item is HuntingTarget animal)
                animals.Add(animal);
        }

        Match.IGM.SetHuntingTargetsCount(Match.Round.GetTotalShots(), Targets.Length);
        if (Match.GetHuntingRoundSettings() is { } settings)
            animals.ForEach(animal => animal.SetScores(settings.Scores));
    }
}
