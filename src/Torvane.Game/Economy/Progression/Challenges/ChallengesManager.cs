/*
 * Reports 0 for the current tier, the calculated tier and its remainder; unlocking premium changes
 * nothing.
 */
namespace Torvane.Economy;

/// <summary>Runs the battle pass.</summary>
[NotBuilt]
public sealed partial class ChallengesManager : ProcessSingleton<ChallengesManager>
{
    public object? m_currentSeason;
    public int GetCurrentTier() => 0;
    public void UnlockBattlePassPremium(int tiersUnlocked) { }

    public int CalculateTier(out int remainder) => remainder = 0;
}
