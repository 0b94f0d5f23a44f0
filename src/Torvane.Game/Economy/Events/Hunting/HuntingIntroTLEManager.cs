namespace Torvane.Economy;

/// <summary>Runs the hunting introduction.</summary>
[NotBuilt]
public partial class HuntingIntroTLEManager : ProcessSingleton<HuntingIntroTLEManager>
{
    public void AddEnergy(int amount, bool hasCapping) { }

    public bool AreEventsEnabled() => false;

    public bool IsEventJoined() => false;
    public int currentLevel;
    public int GetCurrentRoundIndex() => 0;
    public int GetStarsFromScore(int level, int score) => 0;
    public MapLevelData? GetMapLevelData(int level) => null;
    public sealed record MapLevelData(IntegerRangeValue[] m_scores);

    public sealed record HuntingReward(int Stars, PlayerProfile.RewardCardType RewardType, int IntId, string StringId);
    public void OnMatchEnd(int score) { }
}
