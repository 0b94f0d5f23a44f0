namespace Torvane.Economy;

/// <summary>A tournament has the one stage; <see cref="Length"/> marks a player who has entered none.</summary>
public enum TournamentStage
{
    Final,
    Length,
}
