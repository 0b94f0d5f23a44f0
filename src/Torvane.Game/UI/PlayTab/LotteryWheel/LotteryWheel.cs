namespace Torvane.UI.PlayTab;

/// <summary>The wheel of prizes.</summary>
[NotBuilt]
public sealed partial class LotteryWheel
{
    public enum RewardType { Coins, Tokens, Part, Chest, Weapon, Booster, WildCard, Length }
}
