/*
 * Builds the manager of the glass minigame with a single round of a single turn. The stand is
 * placed in the left shooter's lane and is both a child of the turn's node and the turn's
 * GlassStand, and the round's node carries the minigame's own manager.
 */
using Torvane.Managers.Gameplay;
using Torvane.Gameplay.Level;

namespace Torvane.World;

/// <summary>The glass minigame: one shot through a row of panes.</summary>
static class GlassRound
{
    const float DISTANCE = 50;

    public static Node Build()
    {
        var stand = Programme.Template("StandGlass").Build().Placed(RangeLayout.LeftStand.X, 0, -DISTANCE);
        var turn = new UAMinigameRoundTurn
        {
            GlassStand = stand.Require<TargetStandUAMinigame>(),
            TargetPrefab = Programme.Template("Glass"),
        };
        new Node("Turn", stand).With(turn);
        var round = RoundNodes.Template("Glass", turn);
        round.Node.With(new UAMinigameManager());

        // The distance is the constant that also placed the stand, so the two cannot drift apart.
        var settings = new UAMinigameRoundSettings { NoBulletGravity = true, TargetDistance = DISTANCE, FocusTargetTime = 2 };
        return RoundNodes.Manager(new RoundManager { Type = RoundType.UAMinigame }, settings.Aiming(5, 8), [round])
            .WithLentWeapon();
    }
}
