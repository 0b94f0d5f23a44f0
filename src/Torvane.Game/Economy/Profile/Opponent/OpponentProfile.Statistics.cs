/*
 * Makes up a bot's statistics from one seeded CRandom, scattering the player's totals by up to 30%
 * and raising them to the minimums in BotStatsConfig. Some figures build on earlier ones: wins
 * come from the drawn matches, and the win rate and longest streak from those wins. The card is
 * held in opponentStats, which SetOpponentStatsDictionary can replace with a ready-made one.
 */
using static Torvane.Economy.Armory;

namespace Torvane.Economy;

public sealed partial class OpponentProfile
{
    const string ALIAS_CHARACTERS = "abcdefghijklmnopqrstuvwxyz0123456789";
    const int ALIAS_LENGTH = 4;

    /// <summary>How far a bot's figures lie from the player's, either way.</summary>
    const float SCATTER = 0.3f;

    public Dictionary<string, object> GetBotStatsDictionary() => opponentStats;

    public void SetOpponentStatsDictionary(Dictionary<string, object> stats) => opponentStats = stats;

    public BotStatsConfig GetBotStatsConfig() => m_botStatsConfig;

    /// <summary>
    /// A name missing from the configuration yields 0, which sets no floor under a non-negative
    /// figure.
    /// </summary>
    public int FindValueInConfig(string key) => Array.Find(m_botStatsConfig.MinValues, pair => pair.stat == key)?.minValue ?? 0;

    /// <summary>Invents a statistics card near the player's own. The order of the draws fixes the card of each seed.</summary>
    public void GenerateBotStatsDictionary(int randomSeed, int totalTrophies)
    {
        var player = PlayerProfile.Instance;
        var r = new CRandom((ulong)randomSeed);
        var stats = opponentStats = [];

        int trophies = GenerateBotParameterBasedOnPlayerProfile(r, SCATTER, SCATTER, totalTrophies, 0);
        stats["cTr"] = trophies;
        stats["cL"] = player.GetLeague();
        stats["pid"] = GeneratePlayerAlias(r);

        // Both calibers are drawn ahead of both weapons; moving a caliber's draw next to its
        // weapon's would change what a seed gives.
        var boltAction = Pick(r, GetClassCalibers(WeaponClass.BoltAction));
        var semiAuto = Pick(r, GetClassCalibers(WeaponClass.SemiAuto));
        stats["BA"] = GenerateWeapon(r, boltAction);
        stats["SA"] = GenerateWeapon(r, semiAuto);
        stats["bo"] = GenerateBooster(r);
        stats["tar"] = GenerateTarget(r);
        stats["bu"] = GenerateBullet(r);
        stats["eff"] = GenerateEffect(r);

        // The negative low margin lifts the lower bound above the base: 1000 trophies give 1100 to
        // 1300.
        stats["mTr"] = GenerateBotParameterBasedOnPlayerProfile(r, -0.1f, SCATTER, trophies, 0);
        stats["cC"] = Near(player.GetSoftCurrency(), "currentCoins");
        stats["tC"] = Near(player.GetTotalSoftCurrency(), "totalCoins");

        int matches = Near(player.GetTotalMatches(), "totalMatches");
        int wins = GenerateMatchesWon(r, matches, FindValueInConfig("matchesWon"));
        stats["tM"] = matches;
        stats["tW"] = wins;
        stats["tTb"] = Near(player.GetTotalTiebreakersWon(), "tiebreakersWon");
        stats["tSA"] = Near(player.GetTotalSATargetsDestroyed(), "SATargetsDestroyed");
        stats["tBl"] = Near(player.GetTotalBullseyes(), "totalBullseyes");
        stats["wr"] = GenerateWinrate(wins, matches, FindValueInConfig("winrate"));
        stats["mWs"] = GenerateMaxWinstreak(r, wins, FindValueInConfig("maxWinStreak"));

        int Near(long playerValue, string stat) =>
            GenerateBotParameterBasedOnPlayerProfile(r, SCATTER, SCATTER, playerValue, FindValueInConfig(stat));
    }

    /// <summary>
    /// Draws between value × (1 − lowMargin) and value × (1 + highMargin), cut to whole numbers,
    /// and then applies the minimum: 200 with margins of 0.3 draws from 140 to 260, and a minimum
    /// of 300 would override any of these.
    /// </summary>
    public static int GenerateBotParameterBasedOnPlayerProfile(
        CRandom r, float lowMargin, float highMargin, long playerParameter, int minValue)
    {
        float value = playerParameter;
        return Math.Max(minValue, r.Range((int)(value - value * lowMargin), (int)(value * highMargin + value)));
    }

    public static string GeneratePlayerAlias(CRandom r) =>
        string.Concat(Enumerable.Range(0, ALIAS_LENGTH).Select(_ => Pick(r, ALIAS_CHARACTERS)));

    public static Weapon GenerateWeapon(CRandom r, CaliberType type) => Pick(r, Armory.Instance.GetWeapons(type).Values);

    public static Boosters.BoosterDescription GenerateBooster(CRandom r) => Pick(r, Boosters.Instance.GetBoosters());

    public static Collectibles.Target GenerateTarget(CRandom r) => Pick(r, Collectibles.Instance.GetTargets().Values);

    public static Collectibles.Bullet GenerateBullet(CRandom r) => Pick(r, Collectibles.Instance.GetBullets().Values);

    public static Collectibles.Effect GenerateEffect(CRandom r) => Pick(r, Collectibles.Instance.GetEffects().Values);

    /// <summary>
    /// Multiplies before dividing, so that whole-number division cuts only the end result: 50
    /// matches at 45 percent give 2250 / 100 = 22.
    /// </summary>
    public static int GenerateMatchesWon(CRandom r, int totalMatches, int minValue) =>
        Math.Max(minValue, totalMatches * r.Range(30, 60) / 100);

    /// <summary>
    /// The float parameters avoid integer division, and the zero check avoids 0/0, which is NaN.
    /// The percentage is cut, not rounded: 2 of 3 gives 66.
    /// </summary>
    public static int GenerateWinrate(float won, float total, int minValue) =>
        Math.Max(minValue, total == 0 ? 0 : (int)(won / total * 100f));

    public static int GenerateMaxWinstreak(CRandom r, int matchesWon, int minValue) => Math.Max(minValue, r.Range(1, matchesWon));

    /// <summary>
    /// The index depends on the number and order of the items, so adding to a catalogue can change
    /// what a seed picks. The sequence must not be empty.
    /// </summary>
    static T Pick<T>(CRandom r, IEnumerable<T> items) => items.ElementAt(r.Range(items.Count()));
}
