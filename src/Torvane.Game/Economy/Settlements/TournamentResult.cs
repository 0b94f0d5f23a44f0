namespace Torvane.Economy;

/// <summary>What a tournament's match was booked with: its points and balance, and the chest and tokens a win paid.</summary>
/// <param name="Tokens">None unless the match was won.</param>
public sealed record TournamentResult(int Score, int Balance, MatchChest? Chest, int? Tokens);
