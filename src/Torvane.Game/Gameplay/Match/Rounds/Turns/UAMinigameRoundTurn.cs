/*
 * Fills the stand with fresh panes, then switches it on and starts its animation. SpawnTargets
 * rebuilds the list of pane nodes that GetTargetDistanceRange measures, so the range describes the
 * latest spawn.
 */
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>The one turn of the glass minigame: a pane on every hook of the level's stand.</summary>
public sealed class UAMinigameRoundTurn : RoundTurn
{
    [Wired] public TargetStandUAMinigame GlassStand;

    readonly List<Node> m_targets = [];

    public override (int Min, int Max) GetTargetDistanceRange() => DistanceRangeOf(m_targets);

    public override async Task SpawnTargets()
    {
        m_targets.Clear();
        foreach (var hook in GlassStand.TargetNodes)
        {
            // A spawn that yields no GlassTarget leaves its hook out of the list.
            if (await SpawnTarget(hook, TargetPrefab) is not GlassTarget pane)
                continue;
            pane.SetParentStandNode(GlassStand, hook, restoreOriginalScale: true);
            m_targets.Add(pane.Node);
        }
        GlassStand.Toggle(true, TargetToggleType.EnableDisable);
        GlassStand.StartAnimation();
    }
}
