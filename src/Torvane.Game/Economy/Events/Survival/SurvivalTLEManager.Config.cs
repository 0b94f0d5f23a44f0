using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Economy;

public partial class SurvivalTLEManager
{
    const int SECONDS_PER_HOUR = 3600;

    /// <summary>The chest codes of the rewards table.</summary>
    public enum SurvivalStageRewardType
    {
        Chest_ScoreAttackCommon, Chest_ScoreAttackRare, Chest_ScoreAttackEpic, Chest_ScoreAttackLegendary,
        Chest_ScoreAttackChampions,
        Chest_Silver, Chest_Gold, Chest_Platinum, Chest_Champions, Chest_Easter, Chest_Halloween, Chest_Xmas, Length,
    }

    /// <summary>One window of the event; its end is excluded.</summary>
    public sealed record SurvivalEventConfig(long m_startTime, long m_endTime);

    /// <summary>The rules of energy. The timer is in seconds.</summary>
    public sealed record EnergyConfig(int m_initial, int m_playCost, int m_regenValue, int m_regenTimer, int m_capping);

    /// <summary>A level of the event's weapon, and the currency it costs to reach from the one below.</summary>
    public sealed record UpgradeConfig(int m_damage, int m_upgradeCost);

    /// <summary>What a wave pays, as inclusive ranges.</summary>
    public sealed record WaveRewardConfig(int m_currencyMin, int m_currencyMax, int m_powerUpMin, int m_powerUpMax);

    /// <summary>
    /// The revives of one run: the seconds that the offer stays, and how many may be had for advertisements or tokens.
    /// </summary>
    public sealed record ReviveConfig(int m_timer, int m_adsCapping, int m_adsCount, int m_hcCapping, List<int> m_hcCost);

    /// <summary>What a stage's waves pay, and the chests for its last.</summary>
    public sealed class StageRewardConfig
    {
        public readonly List<WaveRewardConfig> m_waveRewards = [];
        public Gacha.ChestType m_chestReward;
        public int m_chestValue;
    }

    /// <summary>The event's tables, and its windows from the remote configuration.</summary>
    public sealed class SurvivalConfig
    {
        public readonly List<SurvivalEventConfig> m_events;
        public readonly List<UpgradeConfig> m_upgrades = [];
        public readonly List<StageRewardConfig> m_stageRewards = [];
        public EnergyConfig m_energy = new(0, 0, 0, SECONDS_PER_HOUR, 0);
        public ReviveConfig m_revive = new(0, 0, 0, 0, [0]);
        public string m_weaponName = "";
        public int m_refreshPerksHcCost;

        public SurvivalConfig(string remoteConfig)
        {
            m_events = ReadWindows(remoteConfig);
            Table.Load("Armory/Survival_Energy").Read(ReadEnergy);
            Table.Load("Armory/Survival_Upgrade").Read(ReadUpgrade);
            Table.Load("Armory/Survival_Rewards").Read(ReadWave);
            Table.Load("Armory/Survival_Generic").ReadSections(
                ("!REVIVE", row => m_revive = new(row.Int(), row.Int(), row.Int(), row.Int(), row.Ints())),
                ("!PERKS", row => m_refreshPerksHcCost = row.Int()));
        }

        static List<SurvivalEventConfig> ReadWindows(string remoteConfig)
        {
            try
            {
                return remoteConfig != "" && JObject.Parse(remoteConfig)["survival"] is JArray windows
                    ? [.. windows.Select(window => new SurvivalEventConfig(Seconds(window["startTime"]),
                        Seconds(window["endTime"])))]
                    : [];
            }
            catch (Exception failure) when (failure
                is JsonException or FormatException or ArgumentException or InvalidOperationException)
            {
                GameDebug.LogError($"SURVIVAL: The event windows cannot be read. {failure.Message}");
                return [];
            }

            static long Seconds(JToken? date) =>
                CTime.GetUtcSeconds((DateTime?)date ?? throw new FormatException("A date is missing."));
        }

        void ReadEnergy(TableRow row)
        {
            var energy = new EnergyConfig(row.Int(), row.Int(), row.Int(), row.Int() * SECONDS_PER_HOUR, row.Int());
            row.Check(energy.m_regenTimer > 0, "The period must be positive.");
            m_energy = energy;
        }

        void ReadUpgrade(TableRow row)
        {
            if (row.Line == 1)
                m_weaponName = row.Cells.First(cell => cell != "").Trim();
            else
                m_upgrades.Add(new(row.Int(), row.Int()));
        }

        void ReadWave(TableRow row)
        {
            if (row.StartsWith("!STAGE"))
                m_stageRewards.Add(new());
            if (row.IsSection || m_stageRewards is not [.., var stage])
                return;

            stage.m_waveRewards.Add(new(row.Int(), row.Int(), row.Int(), row.Int()));
            if (!row.HasMore)
                return;

            var chest = TableReward.Read(row, hasId: false, out SurvivalStageRewardType code);
            stage.m_chestValue = chest.Amount;
            if (chest.IntId >= 0)
                stage.m_chestReward = (Gacha.ChestType)chest.IntId;
            else
                GameDebug.LogError($"Armory/Survival_Rewards unknown chest type {code}");
        }
    }
}
