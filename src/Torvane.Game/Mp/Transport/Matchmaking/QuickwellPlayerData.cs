namespace Torvane.MP;

/// <summary>What the matchmaker is told of a player. The names and their order are those on the wire.</summary>
public sealed class QuickwellPlayerData(string playerId, string clientId, int arenaId, int score, MatchType matchType)
{
    public sealed record QuickwellNumberAttribute(int N);

    public sealed record QuickwellStringAttribute(string S);

    public sealed record QuickwellPlayerAttributes(QuickwellNumberAttribute ArenaId, QuickwellNumberAttribute MatchType,
        QuickwellNumberAttribute Score, QuickwellStringAttribute ClientId);

    public string PlayerId => playerId;

    public QuickwellPlayerAttributes PlayerAttributes => new(new(arenaId), new((int)matchType), new(score), new(clientId));
}
