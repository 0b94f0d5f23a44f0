namespace Torvane.Managers.Gameplay;

/// <summary>
/// The time by which a turn's field brings on and takes off what comes and goes on it: waves of targets, balloons and the
/// targets that come back. In a duel it is the shared clock's, in seconds from the stamp at which the turn's shooting opened
/// on every copy, so that each copy brings on the same objects at the same moments however late it began the turn or however
/// long a stall held it up, and the peer's shots find here what they struck there. A copy that does not know the turn's start
/// yet has no field time, and nothing comes or goes on its field until it does. A match alone counts the scaled time of the
/// frames that its owner counts.
/// </summary>
sealed class FieldClock
{
    float m_counted;

    static GameManager Match => GameManager.Current;

    /// <summary>Counts a frame of a match alone.</summary>
    public void Count() => m_counted += Clock.DeltaTime;

    /// <summary>The field's seconds in this frame.</summary>
    public float? Now => GameManager.IsDuel ? Match.SharedFieldSeconds : m_counted;

    /// <summary>
    /// The field's seconds of what happens now: a peer's action that this copy is playing happened at its stamp, on the
    /// peer's copy, and what it destroys goes at that moment here too.
    /// </summary>
    public float? OfAction => GameManager.IsDuel ? Match.SharedFieldSecondsAt(Match.ActionStamp) : m_counted;

    /// <summary>Whether the field's time has come to the given moment.</summary>
    public bool HasReached(float? moment) => moment is { } due && Now >= due;
}
