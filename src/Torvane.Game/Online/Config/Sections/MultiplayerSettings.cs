using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>Which matches look for a real opponent.</summary>
public sealed class MultiplayerSettings
{
    [JsonProperty("arena_mp_enabled")] public bool ArenaMpEnabled { get; set; }
    [JsonProperty("tournaments_mp_enabled")] public bool TournamentsMpEnabled { get; set; }

    /// <summary>Arenas that the player must have unlocked first.</summary>
    [JsonProperty("min_mp_arena")] public int MinMpArena { get; set; } = 2;
}
