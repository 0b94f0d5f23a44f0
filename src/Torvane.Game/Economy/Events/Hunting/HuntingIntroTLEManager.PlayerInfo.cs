/*
 * Stores what a manager reads and changes through GetPlayerInfo, and empties it before fresh
 * progress begins.
 */
namespace Torvane.Economy;

public partial class HuntingIntroTLEManager
{
    /// <summary>The player's saved progress in the hunting introduction or the hunting event.</summary>
    public sealed class HuntingPlayerInfo : EventPlayerInfoBase
    {
        /// <summary>
        /// An index, one less than the unlocked count, taken on joining so that the introduction's
        /// ladder stays put.
        /// </summary>
        public int maxUnlockedArena;
        public int energy;
        public List<int> levelStars = [];
        public int claimedRewardsMask;
        public long energyRegenStartingTimer;

        public override void Reset()
        {
            base.Reset();
            maxUnlockedArena = energy = claimedRewardsMask = 0;
            energyRegenStartingTimer = -1;
            levelStars.Clear();
        }
    }
}
