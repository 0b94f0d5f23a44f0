namespace Torvane;

/// <summary>The arena and match type that a weapon check or a recommendation is for.</summary>
public sealed record ArenaData(int ArenaId = -1, MatchType MatchType = MatchType.Progression);
