namespace Torvane.Gameplay.Level;

/// <summary>The look of a board, for bullseye effects that show a copy of it.</summary>
public enum BullseyeTargetType
{
    ShortRange,
    LongRange,
    ExtraLongRange,
    ScoreAttack,
    BlackWhite,
    Custom,
}
