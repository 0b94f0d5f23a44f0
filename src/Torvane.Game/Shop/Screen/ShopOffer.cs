using Torvane.Economy;

namespace Torvane.Shop;

/// <summary>The tile of an offer: its rewards, ribbon, timer and background.</summary>
[NotBuilt]
public abstract class ShopOffer : ShopElement
{
    /// <summary>The ribbon across an offer tile.</summary>
    public enum RibbonType { Undefined, Value2X, Value3X, FPBonus }

    /// <summary>One reward of an offer as a tile shows it.</summary>
    public sealed class Reward
    {
        public PlayerProfile.RewardCardType type = PlayerProfile.RewardCardType.Length;

        /// <summary>The weapon, collectible or booster id, and the like.</summary>
        public string strKey = "";

        /// <summary>The amount, or the packed code of a part, wild card, chest, booster or survival power-up.</summary>
        public int intKey;

        /// <summary>The bundle shows higher priorities first.</summary>
        public int intPrio;
    }

    List<Reward> m_rewards = [];

    public bool SameIdx { get; private set; }

    public int HorizontalIdx { get; private set; } = -1;

    public string MMImage { get; private set; } = "";

    public int MMSortIdx { get; private set; }

    public virtual void SetMMImage(string value) => MMImage = value;

    public virtual void SetMMSortIdx(int sortIdx) => MMSortIdx = sortIdx;

    public virtual void SetRewards(List<Reward> rewards) => m_rewards = rewards;

    public virtual void SetTimer(string? value) { }

    public List<Reward> GetRewards() => m_rewards;

    public void SetSameIdx(bool value) => SameIdx = value;

    public void SetHorizontalIdx(int value) => HorizontalIdx = value;

    public void SetRibbonType(RibbonType ribbonType, string? value) { }

    public void SetImage(string image) { }

    public void SetBackgroundColor(string colorScheme) { }

    public override void Info() { }

    public override void Buy() { }

    public override void RegisterBuy() { }
}
