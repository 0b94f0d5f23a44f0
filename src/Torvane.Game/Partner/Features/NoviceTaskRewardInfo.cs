namespace Quillary;

/// <summary>The trophy targets of one novice task, and which of their rewards were taken.</summary>
public sealed class NoviceTaskRewardInfo
{
    public int id;
    public List<int> targetTropics = [];
    public List<bool> isGetReward = [];
}
