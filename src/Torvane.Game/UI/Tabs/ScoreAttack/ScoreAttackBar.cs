namespace Torvane.UI.Tabs;

/// <summary>
/// How the score-attack bar maps a score to a height: the first reward at 40 from the bottom, the others a step apart, the
/// cards standing at their thresholds, and the last stretch, as long in score as the first reward, up to the top.
/// </summary>
public readonly record struct ScoreAttackBar(IReadOnlyList<int> Thresholds, float Height)
{
    /// <summary>Where the first reward stands above the bar's bottom, and the last below its top.</summary>
    public const float FIRST_REWARD_OFFSET_Y = 40;

    public float Step => Thresholds.Count > 1 ? (Height - 2 * FIRST_REWARD_OFFSET_Y) / (Thresholds.Count - 1) : 0;

    /// <summary>The score at which the bar is full.</summary>
    public int Top => Thresholds.Count == 0 ? 0 : Thresholds[^1] + Thresholds[0];

    /// <summary>Where the card of reward k stands, from the bar's centre.</summary>
    public float CardY(int k) => FIRST_REWARD_OFFSET_Y - Height / 2 + k * Step;

    /// <summary>The ranges of score and height, from the bottom.</summary>
    IEnumerable<(int FromScore, int ToScore, float FromHeight, float ToHeight)> Pieces()
    {
        if (Thresholds.Count == 0)
            yield break;
        yield return (0, Thresholds[0], 0, FIRST_REWARD_OFFSET_Y);
        for (int k = 1; k < Thresholds.Count; k++)
            yield return (Thresholds[k - 1], Thresholds[k],
                FIRST_REWARD_OFFSET_Y + (k - 1) * Step, FIRST_REWARD_OFFSET_Y + k * Step);
        yield return (Thresholds[^1], Top, FIRST_REWARD_OFFSET_Y + (Thresholds.Count - 1) * Step, Height);
    }

    public float GetProgressHeightForScore(float score)
    {
        if (Thresholds.Count == 0 || score <= 0)
            return 0;
        foreach (var (fromScore, toScore, fromHeight, toHeight) in Pieces())
        {
            if (score <= toScore)
                return toScore == fromScore ? toHeight
                    : fromHeight + (score - fromScore) * (toHeight - fromHeight) / (toScore - fromScore);
        }
        return Height;
    }

    public int GetScoreForProgressHeight(float height)
    {
        foreach (var (fromScore, toScore, fromHeight, toHeight) in Pieces())
        {
            if (height <= toHeight)
                return toHeight <= fromHeight ? toScore
                    : fromScore + (int)((height - fromHeight) * (toScore - fromScore) / (toHeight - fromHeight));
        }
        return Top;
    }
}
