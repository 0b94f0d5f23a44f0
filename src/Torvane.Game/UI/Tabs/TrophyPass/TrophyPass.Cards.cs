using Torvane.Economy;

namespace Torvane.UI.Tabs;

public sealed partial class TrophyPass
{
    /// <summary>The card of a trophy-pass reward, as the battle pass draws its own; none for a kind that has no card.</summary>
    public static GenericCard? CreateRewardCard(BattlePassReward bpReward, Widget parent) => BattlePass.CreateRewardCard(bpReward, parent);
}
