/*
 * Builds two hunting managers from the same settings: one with the arena's herds for duels, one
 * with the event herds and a lent weapon. Hunt makes the manager and its camera wall, and Herd
 * turns a list of spots into a round of one turn. Both managers have the same caliber, so the
 * duel's must stay first in For.
 */
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.World;

/// <summary>The hunting rounds: a herd of painted animals on the open field, for a duel or for the events played alone.</summary>
static class HerdRounds
{
    const float STOP_WALL_SIZE = 80;

    public static IEnumerable<Node> For(Programme.Arena arena) =>
    [
        Hunt(RoundType.Hunting, arena, arena.Herds),
        Hunt(RoundType.HuntingTLE, arena, Programme.Get().EventHerds).WithLentWeapon(),
    ];

    static Node Hunt(RoundType type, Programme.Arena arena, string[] herds)
    {
        // The manager holds the wall as its camera stop, and the last line of this method also
        // places it under the manager's node. It is the same hidden node in both places.
        var stopWall = new Node("StopWall").With(new BoxShape { Size = new Vector3(STOP_WALL_SIZE, STOP_WALL_SIZE, 1) }).Hidden();
        var manager = new RoundManager
        {
            Type = type,
            CaliberType = CaliberType.SG_ShortRange,
            UseLinearRoundsProgression = true,
            CameraStopWall = stopWall,
        };
        var settings = new HuntingRoundSettings
        {
            Scores = Programme.Get().HuntingScores,
            TargetBullseyeEffectPrefabAddress = "Effects/HuntingBullseye",
            InitialCameraPosition = new Vector3(0, 5, -24),
            InitialCameraRotation = new Vector3(4, 180, 0),
            FocusTargetTime = 2.5f,
            PreTurnTime = 1,
            SwitchCameraDuration = 1,
            PostTurnTime = 1.2f,
        };
        return RoundNodes.Manager(manager.InWindOf(arena, 0.5f), settings.Aiming(16, 6), herds.Select(Herd)).Containing(stopWall);
    }

    static Round Herd(string name)
    {
        // Each target pairs a stand, built and placed now, with the template of the animal.
        // Distances are measured from zero and not added to a caliber's range as in the galleries.
        var turn = new HuntingRoundTurn
        {
            Targets = Array.ConvertAll(Programme.Get().Herds[name], spot => new HuntingRoundTurn.TargetSpawnpoint(
                Programme.Template(spot.Stand ?? "StandHunting").Build().Placed(spot.X, 0, -spot.Distance),
                Programme.Template(spot.Template))),
        };
        // No TargetSite is attached, so ArenaDressing sets no bank behind a herd.
        new Node("Turn").With(turn);
        return RoundNodes.Template(name, turn).WithDecor(turn.Targets.Select(point => point.Location));
    }
}
