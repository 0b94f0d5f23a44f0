using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

public partial class BlackjackTLEManager
{
    /// <summary>The reward codes of the table.</summary>
    public enum RewardType
    {
        Coins, Tokens, Collectible, Weapon, Part_Common, Part_Rare, Part_Epic, Part_Legendary,
        Booster_SmartEye, Booster_eVisor, Booster_ARVision, Booster_CyberEye, Booster_EvilEye, Booster_BlizzardVision,
        Booster_SantaVision, Booster_LoveSight, Booster_GoldenVisor, Booster_EggVision, Booster_EagleEye, Booster_Boom,
        Booster_StarsVisor, Booster_Godrays, Booster_BubbleVision, Booster_Undead, Booster_SparkleVision, Booster_SnowShot,
        Chest_Silver, Chest_Gold, Chest_Platinum, Chest_Champions, Chest_ScoreAttackCommon, Chest_ScoreAttackRare,
        Chest_ScoreAttackEpic, Chest_ScoreAttackLegendary, Chest_ScoreAttackChampions, Chest_Easter, Tournament_Tickets, Length,
    }

    /// <summary>What is earned at so many wins.</summary>
    public sealed record BlackjackMilestone(int m_score, TableReward m_reward);

    /// <summary>The event's table. Fees are in tokens.</summary>
    public sealed class BlackjackConfig
    {
        /// <summary>Seconds; used only when there is no weekly schedule.</summary>
        public int m_eventDuration;

        public int m_initialLives;
        public int m_targetScore;
        public readonly List<int> m_restartFee = [];
        public readonly List<int> m_restartFeePremium = [];
        public readonly List<int> m_addLifeFee = [];
        public readonly List<int> m_addLifeFeePremium = [];

        /// <summary>The lowest score of each difficulty.</summary>
        public readonly List<int> m_difficultyScores = [];

        public readonly List<BlackjackMilestone> m_milestones = [];
        public readonly List<BlackjackMilestone> m_milestonesPremium = [];
        public readonly List<ArenaChoice> m_challenges = [];

        public BlackjackConfig(Table table) => table.ReadSections(
            ("!Config", ReadSetting),
            ("!Arenas", row => m_challenges.Add(ArenaChoice.Read(row))),
            ("!Rewards Premium", row => m_milestonesPremium.Add(ReadMilestone(row))),
            ("!Rewards", row => m_milestones.Add(ReadMilestone(row))));

        /// <summary>The section is one row of basics, the four fee ladders, and then a row for each difficulty.</summary>
        void ReadSetting(TableRow row)
        {
            List<int>[] ladders = [m_restartFee, m_restartFeePremium, m_addLifeFee, m_addLifeFeePremium];
            if (m_targetScore == 0)
                (m_eventDuration, m_initialLives, m_targetScore) =
                    (row.Int() * WeekSchedule.SECONDS_PER_DAY, row.Int(), row.Int());
            else if (Array.Find(ladders, ladder => ladder.Count == 0) is { } next)
                next.AddRange(row.Ints());
            else
                m_difficultyScores.Add(row.IntAt(1));
        }

        static BlackjackMilestone ReadMilestone(TableRow row)
        {
            int score = row.Int();
            var reward = TableReward.Read(row, hasId: true, out RewardType code);
            return new(score, code == RewardType.Tournament_Tickets ? Tickets(reward.Amount) : reward);
        }

        /// <summary>Somebody who has never entered a tournament gets the tickets' worth in tokens.</summary>
        static TableReward Tickets(int count) => Profile.WasNewTournamentEnrolledFirstTime()
            ? new(RewardCardType.TournamentTickets, count)
            : new(RewardCardType.TokensFree, count * Tournaments.Instance.m_config.m_genericConfig.TicketsToHCRate);
    }
}
