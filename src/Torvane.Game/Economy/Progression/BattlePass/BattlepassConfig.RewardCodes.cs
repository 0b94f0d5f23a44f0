namespace Torvane.Economy;

public sealed partial class BattlepassConfig
{
    /// <summary>Tickets, which a player who never entered a tournament gets as tokens.</summary>
    const string TOURNAMENT_TICKETS = "Tournament_Tickets";

    /// <summary>The reward codes of the tiers table.</summary>
    public static readonly RewardCodes Codes = RewardCodes.Of(
        RewardCodes.PassRewards, RewardCodes.Chests("Xmas", "Easter"), [TOURNAMENT_TICKETS],
        RewardCodes.Rarities("WildCard", Armory.RarityType.Mythical));
}
