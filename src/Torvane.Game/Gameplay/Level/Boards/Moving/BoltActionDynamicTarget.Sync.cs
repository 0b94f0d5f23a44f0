/*
 * Carries the moving state of a dynamic board from the shooter's device to the other one in a
 * duel. On the sending side OnUpdate moves the board and then calls SendState, so a message holds
 * the pose just reached. On the receiving side SetMpLatestInfo blends two such messages and poses
 * the nodes directly, without touching the offsets and destinations that the motion itself works
 * from.
 */
using Torvane.MP;

namespace Torvane.Gameplay.Level;

public sealed partial class BoltActionDynamicTarget
{
    public void FillDynamicTargetSyncMsg(Message.DynamicTargetSync msg)
    {
        msg.type = m_type;
        switch (m_type)
        {
            case DynamicTargetType.MovingZone:
                msg.movingZone = m_redZone.Index;
                break;
            case DynamicTargetType.MovingArc:
                msg.movingArc = ArcAngle;
                break;
            case DynamicTargetType.Circles:
                msg.numOfCircles = m_circles.Length;
                msg.circles = [.. m_circles.Select(circle => circle.LocalPosition.XY)];
                break;
            case DynamicTargetType.TargetInTarget:
                msg.numOfTargets = m_smallTargets.Length;
                msg.targetInTarget = [.. m_smallTargets.Select(small => small.LocalPosition.XY)];
                break;
        }
    }

    /// <summary>Shows a state between two that the peer sent. States that do not fit this board are dropped.</summary>
    public void SetMpLatestInfo(Message.DynamicTargetSync msg, Message.DynamicTargetSync nextMsg, float lerpPercent)
    {
        // StopAnimation clears this flag at the shot, so a state that arrives afterwards cannot
        // shift the frozen board.
        if (!m_isTargetActive)
            return;

        // Clamping keeps the pose between the two states, and a value that is not a number shows
        // the earlier one.
        float t = float.IsNaN(lerpPercent) ? 0 : Maths.Clamp01(lerpPercent);
        switch (m_type)
        {
            // An index cannot be blended, so the earlier message decides. ShowRedZone also stores
            // it in m_redZone, which GetScore reads.
            case DynamicTargetType.MovingZone when msg.movingZone >= 0 && msg.movingZone < m_redZones.Length:
                ShowRedZone(m_redZone with { Index = msg.movingZone });
                break;
            case DynamicTargetType.MovingArc when IsAngle(msg.movingArc) && IsAngle(nextMsg.movingArc):
                TurnArcTo(Maths.LerpAngle(msg.movingArc, nextMsg.movingArc, t));
                break;
            case DynamicTargetType.Circles when AreOnBoard(msg.circles, nextMsg.circles, m_circles.Length):
                // The last circle contains the others and stays put, as in Move, though its
                // position still counts towards the expected length.
                for (int i = 0; i < m_circles.Length - 1; i++)
                    PlaceCircle(i, Vector2.Lerp(msg.circles[i], nextMsg.circles[i], t));
                break;
            case DynamicTargetType.TargetInTarget
                when AreOnBoard(msg.targetInTarget, nextMsg.targetInTarget, m_smallTargets.Length):
                for (int i = 0; i < m_smallTargets.Length; i++)
                    Place(m_smallTargets[i], Vector2.Lerp(msg.targetInTarget[i], nextMsg.targetInTarget[i], t));
                break;
        }
    }

    // Comparisons with a value that is not a number fail, so these two refuse it.
    static bool IsAngle(float degrees) => degrees is >= 0 and <= 360;

    /// <summary>
    /// The exact count keeps the loops above inside both lists, and a null list fails it.
    /// </summary>
    bool AreOnBoard(List<Vector2>? from, List<Vector2>? to, int count) =>
        from?.Count == count && to?.Count == count && from.Concat(to).All(position => position.Length() <= 2 * OuterRadius);

    void SendState()
    {
        var msg = new Message.DynamicTargetSync { serverFrameTime = Time.Get().GetServerFrameTime() };
        FillDynamicTargetSyncMsg(msg);
        ClientManager.Instance.SendMessage(msg);
    }
}
