/*
 * Names the sprites that the home screen's buttons show, so that the paths are written in one
 * place and a button passes a constant when it builds its face.
 */
namespace Torvane.UI.PlayTab;

/// <summary>The icons of the home screen's side buttons.</summary>
public static class FeatureIcons
{
    /// <summary>
    /// A constant's text is copied into the code that uses it, so another assembly must be rebuilt
    /// to see a changed path.
    /// </summary>
    public const string LotteryWheel = "icons/features/lottery_wheel";
    public const string Tasks = "icons/features/tasks";
    public const string Hunting = "icons/features/hunting";
    public const string ShootingGallery = "icons/features/shooting_gallery";
    public const string MetaEvent = "icons/features/meta_event";
    public const string Friends = "icons/features/friends";
    public const string Clubs = "icons/features/clubs";
    public const string Mail = "icons/features/mail";
    public const string Chained = "icons/features/chained";
    public const string Movie = "icons/features/movie";
    public const string LuckyDraw = "icons/features/lucky_draw";
    public const string CurrencySpent = "icons/features/currency_spent";
    /// <summary>
    /// FreeChestButton draws this one twice, in its own colours and muted under a lock.
    /// </summary>
    public const string FreeChest = "icons/features/free_chest";
    public const string Offer = "icons/features/offer";
    public const string Events = "icons/features/events";
    public const string Boosters = "icons/features/boosters";
    public const string Survival = "icons/features/survival";
    public const string Tournaments = "icons/features/tournaments";
    public const string Leaderboard = "icons/features/leaderboard";
    public const string BattlePass = "icons/features/battle_pass";
    /// <summary>
    /// LeagueButton starts with this badge and swaps it once the sprite of the player's own league
    /// is found.
    /// </summary>
    public const string League = "icons/leagues/League_01";
    public const string PiggyBank = "icons/piggy_bank";
    public const string PiggyBankFull = "icons/piggy_bank_full";
}
