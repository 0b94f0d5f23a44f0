namespace Torvane.Managers.Gameplay;

/// <summary>Whose turn it is. <c>Random</c> leaves the choice open.</summary>
public enum Turn
{
    Random,
    Player,
    Opponent,
    Length,
}

/// <summary>Goes from a turn to the side that plays it, and to the other one.</summary>
public static class Turns
{
    public static Turn Other(this Turn turn) => turn == Turn.Player ? Turn.Opponent : Turn.Player;

    public static ActorType Side(this Turn turn) => turn == Turn.Player ? ActorType.Player : ActorType.Opponent;
}
