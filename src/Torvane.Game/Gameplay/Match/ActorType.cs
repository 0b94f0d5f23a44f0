namespace Torvane.Managers.Gameplay;

/// <summary>The two sides of a match.</summary>
public enum ActorType
{
    Player,
    Opponent,
    None,
    Length = None,
}
