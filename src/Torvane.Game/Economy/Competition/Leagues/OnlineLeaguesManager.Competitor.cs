using System.Globalization;
using Newtonsoft.Json.Linq;
using Torvane.Online;
using Stat = Torvane.Economy.PlayerProfile.PlayerStatistics;

namespace Torvane.Economy;

public sealed partial class OnlineLeaguesManager
{
    /// <summary>One row of the league, with the statistics card that opens from it.</summary>
    public sealed class OnlineLeagueCompetitor
    {
        readonly Dictionary<string, object> m_stats;
        readonly float m_score;

        /// <summary>A simulated competitor's score keeps up with its simulation, so that every view of the standings shows
        /// the same scores; a real player's is the one that the service gave.</summary>
        readonly FakeUser? m_user;

        OnlineLeagueCompetitor(string name, float score, string face, string id, Dictionary<string, object> stats,
            FakeUser? user = null)
        {
            (this.name, m_score, competitorFace, this.id, m_stats, m_user) = (name, score, face, id, stats, user);
            stats.TryAdd("cL", Profile.GetLeague());
        }

        public string name { get; }
        public string competitorFace { get; }
        public string id { get; }
        public float scoreFloat => m_user?.scoreInt ?? m_score;
        public long scoreLong => (long)scoreFloat;

        public object? BAWeapon => Value(Stat.BoltAction);
        public object? SAWeapon => Value(Stat.SemiAuto);
        public object? booster => Value(Stat.Booster);
        public object? target => Value(Stat.Target);
        public object? bullet => Value(Stat.Bullet);
        public object? effect => Value(Stat.Effect);

        public int league => Number<int>(Stat.League);
        public int currentTrophies => Number<int>(Stat.CurrentTrophies);
        public int maxTrophies => Number<int>(Stat.MaxTrophies);
        public long currentCoins => Number<long>(Stat.CurrentCoins);
        public long totalCoins => Number<long>(Stat.TotalCoinsEarned);
        public int totalMatches => Number<int>(Stat.TotalMatches);
        public int matchesWon => Number<int>(Stat.MatchesWon);
        public int tiebreakersWon => Number<int>(Stat.TiebreakersWon);
        public int SATargetsDestroyed => Number<int>(Stat.SATargetsDestroyed);
        public int totalBullseyes => Number<int>(Stat.Bullseyes);
        public int winrate => Number<int>(Stat.Winrate);
        public int maxWinStreak => Number<int>(Stat.MaxWinstreak);

        internal static OnlineLeagueCompetitor Real(Entry row)
        {
            string face = (row.AdditionalData.GetValueOrDefault("c") as JObject)?["pic"]?.ToString()
                ?? ProfilePictureManager.PictureType_Global;
            var stats = row.AdditionalData.ToDictionary(stat => stat.Key, object (stat) => stat.Value);
            return new(row.DisplayName, (float)row.Score, face, row.Id, stats);
        }

        internal static OnlineLeagueCompetitor Simulated(FakeUser user, int seed)
        {
            // The standings can arrive during a match, whose opponent must keep their own card.
            var opponent = OpponentProfile.Instance;
            var opponentsCard = opponent.GetBotStatsDictionary();
            opponent.GenerateBotStatsDictionary(seed, Profile.GetTrophies());
            var stats = opponent.GetBotStatsDictionary();
            opponent.SetOpponentStatsDictionary(opponentsCard);
            return new(user.name, user.scoreInt, user.faceType, $"{PlayerProfile.GetStat(stats, Stat.PlayerID)}", stats, user);
        }

        object? Value(Stat stat) => PlayerProfile.GetStat(m_stats, stat);

        /// <summary>A real player's card comes from their own device; what is not a number counts as 0.</summary>
        T Number<T>(Stat stat) where T : struct, INumber<T> =>
            T.TryParse(Convert.ToString(Value(stat), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out T value)
                ? value
                : T.Zero;
    }
}
