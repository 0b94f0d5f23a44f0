namespace Quillary;

/// <summary>The player's saved progress in one period of cumulative recharge or spending.</summary>
public sealed class CumulativeRewardInfo
{
    public long startTime;
    public long endTime;

    /// <summary>The amount reached so far.</summary>
    public int price;

    public List<int> targetPrice = [];
    public List<bool> isGetReward = [];
}
