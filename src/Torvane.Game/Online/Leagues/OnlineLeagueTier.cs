namespace Torvane.Online;

/// <summary>One online league. Its leaderboard id is <c>details.Tournament.Leaderboard.Name</c>.</summary>
public sealed class OnlineLeagueTier(string leaderboardName)
{
    public LeagueTemplate? template;
    public string Name = "";
    public EventDetails details = new(leaderboardName);
}

/// <summary>The event behind an online league.</summary>
public sealed class EventDetails(string leaderboardName)
{
    public Tournament Tournament { get; } = new(leaderboardName);
}

/// <summary>The competition of a league's event.</summary>
public sealed class Tournament(string leaderboardName)
{
    public LeaderboardReference Leaderboard { get; } = new(leaderboardName);
}

/// <summary>Names the leaderboard of a league.</summary>
public sealed class LeaderboardReference(string name)
{
    public string Name { get; } = name;
}
