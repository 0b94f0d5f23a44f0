namespace Torvane.Gameplay.Level;

/// <summary>Which entry of a hunting round's score table a zone is worth.</summary>
public enum HuntingTargetZoneType
{
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    Length,
}
