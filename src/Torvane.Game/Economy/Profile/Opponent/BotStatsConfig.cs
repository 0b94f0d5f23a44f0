namespace Torvane.Economy;

/// <summary>The lowest figures that a bot's statistics card may show, so that a new player's opponents look seasoned.</summary>
public sealed class BotStatsConfig
{
    public Pair[] MinValues = [];

    /// <summary>A statistic's name and its minimum.</summary>
    public sealed class Pair
    {
        public string stat = "";
        public int minValue;
    }
}
