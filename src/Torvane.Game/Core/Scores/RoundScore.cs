using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane;

/// <summary>The outcome of one finished round.</summary>
public sealed record RoundScore(
    RoundType Type,
    Armory.CaliberType Caliber,
    float PlayerScore = 0,
    float OpponentScore = 0,
    string PlayerScoreText = "",
    string OpponentScoreText = "",
    ActorType Winner = ActorType.None);
