/*
 * Holds the survival progress that the profile keeps, and the state that stands for no event.
 * Reset gives that state, and JoinEvent then fills in the window's index and the energy.
 */
namespace Torvane.Economy;

public partial class SurvivalTLEManager
{
    /// <summary>The power-ups owned of one type.</summary>
    public sealed class SurvivalPowerup
    {
        public SurvivalPowerups.PowerupType m_type;
        public int m_quantity;
    }

    /// <summary>The player's saved progress in the survival event.</summary>
    public sealed class SurvivalPlayerInfo
    {
        public int eventIndex;
        public int survivalCurrency;
        public int upgradeIndex;
        public int energy;
        public int stage;
        /// <summary>
        /// Counts completed waves, so after the last one it equals the stage's wave count.
        /// </summary>
        public int wave;
        public long energyRegenStartingTimer;
        public long energyRegenPauseStartingTimer;
        public bool giveRewards;
        public bool receivedMultishotTutorialReward;
        public bool hasPlayedFirstMatch;
        public int recommendedDamage;
        public List<SurvivalPowerup> powerups = [];

        public bool isValid => eventIndex >= 0;

        public void Reset()
        {
            eventIndex = -1;
            // A negative pause time tells AddEnergy that no pause was recorded, so no elapsed time
            // is carried over.
            energyRegenStartingTimer = energyRegenPauseStartingTimer = -1;
            survivalCurrency = upgradeIndex = energy = stage = wave = recommendedDamage = 0;
            giveRewards = receivedMultishotTutorialReward = hasPlayedFirstMatch = false;
            powerups.Clear();
        }
    }
}
