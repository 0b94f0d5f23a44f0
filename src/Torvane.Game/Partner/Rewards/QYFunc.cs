namespace Quillary;

/// <summary>Grants the rewards that the game server hands out directly: gift codes and mail.</summary>
[NotBuilt]
public sealed partial class QYFunc
{
    public static QYFunc Instance { get; } = new();

    public void IssueChestReward(string rewardInfo) { }
}
