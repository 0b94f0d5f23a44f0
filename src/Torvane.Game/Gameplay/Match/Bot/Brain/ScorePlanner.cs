namespace Torvane.Gameplay.AI;

/// <summary>Chooses what the bot goes for in a tie-breaker, the card game and a hunt.</summary>
static class ScorePlanner
{
    public const int BULLSEYE = 10;
    public const int BLACKJACK = 21;
    public const int NO_CARD = -1000;

    const int GOOD_PAIRS = 3;

    /// <summary>A whole number with both ends included.</summary>
    public static int Between(int low, int high) => Dice.Range(low, high + 1);

    /// <summary>A distance from the centre, in the unit of the player's, that is clearly nearer or farther.</summary>
    public static int TieBreaker(float playerDistance, bool wins) => wins
        ? Between(0, Maths.FloorToInt(0.95f * playerDistance))
        : Between(Maths.CeilToInt(1.1f * playerDistance), Maths.CeilToInt(2f * playerDistance));

    public static int NearestCard(int[] cards, int need) =>
        cards.Length == 0 ? NO_CARD : cards.MinBy(card => Math.Abs(need - card));

    /// <summary>With two shots left: either card of one of the pairs that come nearest to what is needed.</summary>
    public static int CardOfGoodPair(int[] cards, int need, bool overshootLoses)
    {
        int Rank((int First, int Second) pair)
        {
            int sum = pair.First + pair.Second;
            return Math.Min(pair.First, pair.Second) + 100 * (overshootLoses && sum > need ? need * sum : Math.Abs(need - sum));
        }

        var best = cards.SelectMany((first, i) => cards.Skip(i + 1).Select(second => (first, second)))
            .DistinctBy(Rank)
            .OrderBy(Rank)
            .Take(GOOD_PAIRS)
            .ToArray();
        if (best.Length == 0)
            return NO_CARD;

        var (one, other) = Dice.Pick(best);
        return Dice.Value < 0.5f ? one : other;
    }

    /// <param name="scores">What the animal can give, ascending, with the 0 of a miss.</param>
    public static int Hunting(int[] scores, Standing standing, Result roundResult, bool isFirstShot)
    {
        int last = scores.Length - 1;
        if (standing.BotShootsFirst && isFirstShot)
            return scores[roundResult == Result.Lose ? Math.Min(1, last) : Between(Math.Max(last - 1, 0), last)];

        int AtMost(int score) => Math.Max(Array.FindLastIndex(scores, each => each <= score), 0);
        int AtLeast(int score) => Array.FindIndex(scores, each => each >= score) is >= 0 and var index ? index : last;

        // A player who shoots second is expected to repeat the last shot.
        int behind = standing.PlayerScore + (standing.BotShootsFirst ? standing.LastPlayerShot : 0) - standing.BotScore;
        int winning = AtLeast(Math.Max(behind + 1, 2));
        return scores[roundResult switch
        {
            Result.Lose => Between(Math.Min(AtMost(behind - 1), 1), AtMost(behind - 1)),
            Result.Draw => AtMost(behind),
            _ => Between(winning, Math.Min(winning + (behind >= 0 ? 2 : 1), last)),
        }];
    }
}
