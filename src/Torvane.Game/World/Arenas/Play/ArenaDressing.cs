using Torvane.Managers.Gameplay;
using Torvane.Gameplay.Level;

namespace Torvane.World;

/// <summary>Makes the scenery follow the match: flags show its wind, and a bank stands behind the turn's target.</summary>
sealed class ArenaDressing : Behaviour
{
    /// <summary>The wind at which the flags stand straight out.</summary>
    const float FULL_WIND = 2.5f;

    /// <summary>Flags that hang quite still look dead.</summary>
    static readonly Vector3 s_breeze = new(0, 0, -0.12f);

    RoundTurn? m_dressedTurn;
    float m_dressedZ;
    Node? m_setting;

    protected override void OnLateUpdate()
    {
        if (GameManager.Get() is not { currentRoundContainer: { } round } match)
            return;
        var scenery = Node.Require<ArenaScenery>();
        scenery.Wind = s_breeze + new Vector3(round.GetWindDirection().X / FULL_WIND, 0, 0);

        if (match.GetCurrentRoundTurn() is not { } turn || FootOfTargets(turn) is not { } foot)
            return;
        if (turn != m_dressedTurn || foot.Z != m_dressedZ)
        {
            (m_dressedTurn, m_dressedZ) = (turn, foot.Z);
            m_setting?.Destroy();
            m_setting = turn.Node.Get<TargetSite>() is { } site
                ? scenery.TargetSetting(site.Width, -turn.targetZ).Spawn(Node)
                : null;
        }
        m_setting?.Position = foot;
    }

    /// <summary>None until the turn has put something up.</summary>
    static Vector3? FootOfTargets(RoundTurn turn)
    {
        if (turn.targetZ == 0)
            return turn.Node.Position;
        for (int i = 0; i < turn.levelObjects.Count; i++)
        {
            if (turn.levelObjects[i] is Target { Node.IsShown: true } target)
                return (target.parentStand?.Node ?? target.Node).Parent?.Position;
        }
        return null;
    }
}

/// <summary>
/// On a turn that wants a bank behind its targets: the room that they need. Fixed targets stand at the turn's node.
/// </summary>
sealed class TargetSite(float width) : Behaviour
{
    public float Width => width;
}
