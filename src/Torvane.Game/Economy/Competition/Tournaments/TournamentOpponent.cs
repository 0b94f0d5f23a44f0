namespace Torvane.Economy;

/// <summary>A simulated competitor of a tournament.</summary>
public sealed class TournamentOpponent(string name) : Tournaments.ActorInfo
{
    public readonly string displayName = name;
    public readonly string displayPictureType = ProfilePictureManager.GetRandomFaceTypeFromName(name);

    /// <summary>Percent.</summary>
    public int chanceToWin;

    /// <summary>Only stored.</summary>
    public int totalMatchesCount;

    public OpponentDayConfig[] dayConfig = [];

    /// <summary>The index into <see cref="TournamentConfig.m_botMatchConfig"/>.</summary>
    public int botType;

    public override string GetDisplayName() => displayName;
    public override string GetDisplayPictureType() => displayPictureType;

    public void AddMatch(int points, int matchBalance)
    {
        matchesInfo.Add(new(points, matchBalance));
        score += points;
        balance += matchBalance;
    }
}

/// <summary>One day of a simulated competitor's schedule.</summary>
public sealed class OpponentDayConfig
{
    /// <summary>The matches still to play that day.</summary>
    public int matchesCount;

    /// <summary>Seconds from the start of the stage to the earliest moment of the next one.</summary>
    public int startMatchesDelay;
}
