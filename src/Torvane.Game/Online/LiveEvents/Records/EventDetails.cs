/*
 * Maps the JSON of one live event to typed properties, with members that match none of them
 * gathered in AdditionalData. HuntingTLE accepts such an object directly as its event data.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

// Apart from Torvane.Online, whose EventDetails is a league's.
namespace Brannock.Aldermesh.SocialService.Model;

/// <summary>The identity and the window of one live event.</summary>
public sealed class EventDetails
{
    /// <summary>
    /// The private setters are open to Json.NET because of the attribute, so these values come from
    /// JSON alone, while Id and the two dates of the window can also be set by code.
    /// </summary>
    [JsonProperty("user_relative_duration")] public decimal UserRelativeDuration { get; private set; }
    [JsonProperty("participation_end_date")] public DateTime? ParticipationEndDate { get; private set; }
    [JsonProperty("award_time_window")] public int AwardTimeWindow { get; private set; }
    [JsonProperty("participation_type")] public string? ParticipationType { get; private set; }
    [JsonProperty("category")] public string? Category { get; private set; }
    [JsonProperty("description")] public string? Description { get; private set; }
    [JsonProperty("name")] public string? Name { get; private set; }
    [JsonProperty("id")] public string Id { get; set; } = "";
    [JsonProperty("end_date")] public DateTime EndDate { get; set; }
    [JsonProperty("start_date")] public DateTime StartDate { get; set; }
    /// <summary>
    /// Has no setter, so the dictionary must exist before Json.NET adds to it.
    /// </summary>
    [JsonExtensionData] public Dictionary<string, JToken> AdditionalData { get; } = [];
}
