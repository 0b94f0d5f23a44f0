namespace Torvane.Gameplay.Level;

/// <summary>The values written on the cards of a card-game board.</summary>
public sealed class BlackjackScoresInfo : Behaviour
{
    /// <summary>One for each card, in the order of the zones.</summary>
    public Label[] ScoresText = [];
}
