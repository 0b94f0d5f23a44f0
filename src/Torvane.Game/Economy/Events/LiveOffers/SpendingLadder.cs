namespace Torvane.Economy;

/// <summary>
/// Where the player stands on the spending event's ladder. Each stage asks for a further amount after the stages before it;
/// the stages that the running amount covers, from the claimed ones on, are reached and wait to be claimed together.
/// </summary>
/// <param name="Claimed">The stages claimed.</param>
/// <param name="Reached">The stages claimed or reached: the next stage's index.</param>
/// <param name="TowardNext">What has been spent toward the next stage.</param>
/// <param name="TotalSpent">What the player has spent in all, as the ladder shows it.</param>
/// <param name="ReachedAmount">The thresholds of the stages reached and not claimed, which a claim uses up.</param>
public readonly record struct SpendingLadder(int Claimed, int Reached, int TowardNext, int TotalSpent, int ReachedAmount)
{
    public static SpendingLadder Walk(IReadOnlyList<int> thresholds, int claimed, int amount)
    {
        int reached = claimed, left = amount, used = 0;
        while (reached < thresholds.Count && left >= thresholds[reached])
        {
            left -= thresholds[reached];
            used += thresholds[reached];
            reached++;
        }
        int total = left + thresholds.Take(reached).Sum();
        return new(claimed, reached, left, total, used);
    }

    public bool IsComplete(int stages) => Reached >= stages;

    public bool HasClaimable => Reached > Claimed;
}
