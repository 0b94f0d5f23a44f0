using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

// What moves by itself on a turn's field, as a windmill's sails or a shutter, keeps the turn's time on the shared clock.
public sealed partial class GameManager
{
    /// <summary>
    /// One shooter's turn of a round: the template's turn, and the shot of it, as a hunting round's shooters take turns at one
    /// herd, shot by shot.
    /// </summary>
    internal readonly record struct FieldTurn(int Round, int Index, int Shot, Turn Shooter);

    FieldTurn CurrentFieldTurn => new(currentRoundNo, GetCurrentRoundTurnIndex(), GetCurrentRoundShotIndex(), turn);

    /// <summary>
    /// The turn whose field's time is known, the stamp at which the shooter's peer began it, and the stamp of the shot that
    /// stopped it, once fired. A copy that has not heard the shooter begin the turn holds its field at the turn's first
    /// moment, as the stands wait for the shooter's seed.
    /// </summary>
    (FieldTurn Turn, int Began, int? Shot)? m_movingField;

    /// <summary>
    /// The seconds of the turn's field in this frame, the same on every copy at the same moment of the shooter's turn: on the
    /// shooter's copy from the turn's start to this frame's stamp, and on the others as far as the shooter's actions are played
    /// here, which is the time that the schedule holds them behind. From the shot on it stands at the shot's stamp, so a
    /// bullet replayed here, however late a stall or a slow start let this copy play it, meets what the shooter's met. Null
    /// until this copy knows when the turn began.
    /// </summary>
    internal float? MovingFieldSeconds
    {
        get
        {
            if (!IsMovingFieldOfThisTurn)
                return null;
            var (_, began, shot) = m_movingField!.Value;
            int played = SpeaksForTurn ? ServerFrameTime : ServerFrameTime - MP_SCHEDULED_MESSAGE_DELAY;
            return MathF.Max(Math.Min(played, shot ?? played) - began, 0) / 1000f;
        }
    }

    /// <summary>
    /// The turn of this frame's field, its seconds (<see cref="MovingFieldSeconds"/>), and whether the turn's shot or end holds
    /// it there for good. Null until this copy knows when the turn began.
    /// </summary>
    internal (FieldTurn Turn, float Seconds, bool IsHeld)? MovingFieldMoment => MovingFieldSeconds is { } seconds
        ? (m_movingField!.Value.Turn, seconds, m_movingField.Value.Shot != null) : null;

    bool IsMovingFieldOfThisTurn => m_movingField is { } known && known.Turn == CurrentFieldTurn;

    /// <summary>
    /// The turn's field starts moving from the stamp at which its shooter's peer began it: this copy's own stamp, or the one
    /// that the peer sent. The first start counts: another one later in the turn cannot move it.
    /// </summary>
    void BeginMovingField(int began)
    {
        if (IsDuel && !IsSemiAutomaticRound() && !IsMovingFieldOfThisTurn)
            m_movingField = (CurrentFieldTurn, began, null);
    }

    /// <summary>
    /// The turn's shot stops its field at the shot's stamp: on the shooter's copy this frame's, on the others that of the
    /// shot being played; a turn whose time ran out with no shot stops at its end's stamp. What moves is posed there at once,
    /// before the bullet flies.
    /// </summary>
    internal void StopMovingField(int shotAt)
    {
        if (!IsMovingFieldOfThisTurn || m_movingField!.Value.Shot != null)
            return;
        m_movingField = m_movingField.Value with { Shot = shotAt };
        foreach (var obstacle in GetCurrentRoundTurn()?.GetObstacles() ?? [])
            (obstacle as MovingObstacle)?.Pose();
        foreach (var animal in GetCurrentRoundTurn()?.GetHuntingTargets(includeDead: false) ?? [])
            (animal.parentStand as TargetStandHunting)?.Pose();
    }

    /// <summary>A shot fired here stops the field at this frame's stamp, unless the peer's shot being played did.</summary>
    internal void StopMovingFieldForShot() => StopMovingField(ServerFrameTime);
}
