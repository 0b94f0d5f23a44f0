namespace Torvane.Economy;

/// <summary>A tier reward that was drawn at random, kept in the profile so that it stays the same all season.</summary>
public sealed class BattlepassRewardSaveData
{
    public int m_tier;
    public int m_rarity = -1;
    public int m_id = -1;
    public string? m_stringId;
}
