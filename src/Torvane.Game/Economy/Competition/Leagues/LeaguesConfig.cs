namespace Torvane.Economy;

/// <summary>What each league offers.</summary>
[NotBuilt]
public sealed class LeaguesConfig
{
    public LeagueDescription[] Leagues = [.. Enumerable.Repeat(new LeagueDescription(), 14)];

    public sealed class LeagueDescription
    {
        public int ExtraCardsPercent;
        public Str DisplayName;
        public string BadgePrefab = "";
    }
}
