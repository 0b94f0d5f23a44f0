using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>The friends whom the player has invited, and the rewards taken for them.</summary>
public sealed class FriendsInvite
{
    [JsonProperty("d_link")] public string firebaseInviteLink = "";
    [JsonProperty("i_link")] public string firebaseAcceptedInviteLink = "";
    [JsonProperty("j_friends")] public RegisteredFriends linkedFriends = new();
    [JsonProperty("rewarded")] public bool rewardReceived;

    /// <summary>How many milestones have been rewarded.</summary>
    [JsonProperty("rewardTier")] public int rewardTierReached;

    [JsonIgnore] public bool hasChanges;
}

/// <summary>The invited friends, one member each.</summary>
public sealed class RegisteredFriends
{
    [JsonExtensionData] public Dictionary<string, JToken> AdditionalData { get; set; } = [];
}
