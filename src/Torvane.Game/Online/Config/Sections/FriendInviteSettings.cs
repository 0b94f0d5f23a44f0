using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The friends needed for each invitation reward, and the hard currency it pays.</summary>
public sealed class FriendInviteSettings
{
    [JsonProperty("CountReq")] public List<int> RequestsMilestones { get; set; } = [1, 3, 5];
    [JsonProperty("HCRev")] public List<int> RewardMilestones { get; set; } = [10, 100, 1000];
}
