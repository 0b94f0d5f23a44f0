namespace Torvane.Economy;

/// <summary>Holds the minigame's configuration and daily limit.</summary>
[NotBuilt]
public sealed partial class UAMinigameConfigManager : ProcessSingleton<UAMinigameConfigManager>
{
    public sealed record StarConfig(IntegerRangeValue Score, int Coins);
    public List<StarConfig> m_starConfigs = [];
    public StarConfig? GetStarConfigForScore(int score) => null;
}
