using Newtonsoft.Json;

namespace Torvane.Economy;

/// <summary>The league tiers, and the prizes by final position, first place first.</summary>
public sealed class LeaguesConfig
{
    public ChestReward[] ChestRewards = [];

    /// <summary>Tokens.</summary>
    public int[] HCRewards = [];

    /// <summary>Lowest first.</summary>
    public LeagueDescription[] Leagues = [];

    /// <summary>The chests of one final position.</summary>
    public sealed class ChestReward
    {
        public Gacha.ChestType Type = Gacha.ChestType.Length;
        public int Count = 1;
    }

    /// <summary>One tier.</summary>
    public sealed class LeagueDescription
    {
        public string DisplayNameString = nameof(Str.UNDEFINED_STRING);

        /// <summary>The coin prize, in entry fees of the player's best arena.</summary>
        public float SCRewardFactor = 1;

        /// <summary>Sets the pace of the simulated competitors.</summary>
        public int CompetitorMaxScorePerDay = 100;

        /// <summary>This many first places move up.</summary>
        public int PromotionPosition = 15;

        /// <summary>This many last places move down.</summary>
        public int DemotionPosition = 20;

        /// <summary>The badge's sprite.</summary>
        public string BadgePrefab = "";

        /// <summary>The gift for a promotion into this tier.</summary>
        public string CollectibleUniqueId = "";

        public int ExtraCardsPercent;
        public Color Color = Color.White;

        [JsonIgnore] public Str DisplayName => Strings.Get(DisplayNameString);
    }
}
