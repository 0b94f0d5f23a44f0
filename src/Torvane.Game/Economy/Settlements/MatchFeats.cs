using Torvane.Managers.Gameplay;

namespace Torvane.Economy;

/// <summary>What the player did in a match besides winning rounds.</summary>
/// <param name="Tokens">Picked up in the arena, and kept only by a winner.</param>
public readonly record struct MatchFeats(int Bullseyes = 0, int TargetsDestroyed = 0, int Tokens = 0, bool WentToTieBreak = false)
{
    public static MatchFeats Current => GameManager.Get() is { } match
        ? new(match.GetBullseyesPerMatch(), match.GetSATargetsDestroyedPerMatch(),
            match.GetHardCurrency(), match.HasEnteredTiebreak())
        : default;
}
