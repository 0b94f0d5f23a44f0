using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The point at which a feature unlocks.</summary>
public sealed class FeatureUnlockData
{
    public FeatureUnlockData()
    {
    }

    public FeatureUnlockData(int arena, int match) => (ArenaId, MatchIndex) = (arena, match);

    /// <summary>Counted from 1.</summary>
    [JsonProperty("arena")] public int ArenaId { get; set; } = 1;

    /// <summary>Wins plus losses needed in that arena.</summary>
    [JsonProperty("match")] public int MatchIndex { get; set; } = 1;
}
