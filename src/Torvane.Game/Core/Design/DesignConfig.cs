/*
 * Gathers fixed numbers and feature switches in one place, so that features which must agree on a
 * value read the same one. Nothing here runs or depends on a call order. The compiler copies each
 * const into the code that reads it, so a changed const reaches another assembly only when that
 * assembly is rebuilt, while the static readonly fields are read at run time. The types carry no
 * units: the times are variously an hour of the day, minutes or seconds, so check the unit before
 * comparing one with a clock.
 */
using Torvane.Economy;

namespace Torvane;

/// <summary>Fixed design numbers that many features share.</summary>
public static class DesignConfig
{
    // The switches are not constants, so that the branch they turn off still compiles without a warning.
    public static readonly bool TARGETS_MOVE_WHILE_BULLET_TRAVELS = false;
    public static readonly bool ENABLE_WEAPON_LASER = false;
    public static readonly bool FREE_BOOSTER_AFTER_WIND_TUTORIAL = true;
    public static readonly bool ENABLE_TUTORIAL_SHOOT_AT_150M_STEP = false;

    /// <summary>
    /// With 10, a moment at 09:59 still belongs to the game day that began the morning before.
    /// </summary>
    public const int LOCAL_RESET_TIME = 10; // The local hour at which the game day begins.
    public const int SHOW_SHOP_TROPHIES_COUNT = 9999;
    public const int MINIMUM_LENGTH_OF_PLAYER_NAME = 3;
    public const int NUM_EASY_MATCHES_AT_START_OF_EACH_ARENA = 2;
    /// <summary>
    /// 2880 / 60 = 48 hours, or two full days.
    /// </summary>
    public const int COME_BACK_GIFT_TIME = 2880; // Minutes.
    /// <summary>
    /// 720 / 60 = 12 hours.
    /// </summary>
    public const int HC_BALLOON_SPAWN_COOLDOWN = 720; // Minutes.
    public const int HC_BALLOON_MAX_EARNED_HC = 3;

    public const int TOOLTIPS_STARTING_ARENA = 2;
    public const int CAPPING_POPUP_STARTING_ARENA = 5;
    public const int PLAYER_GIFTS_MAX_ARENA = 4;
    public const int FREE_FIRST_MATCH_MAX_ARENA = 6;
    public const int SEMIAUTO_TRAINING_ARENA = 2;
    public const int MYSTERY_REWARDS_MIN_ARENA = 2;

    public const int COLLECTIBLE_EMOJI_EQUIPMENT_SIZE = 7;
    public const int COLLECTIBLE_TEXTS_EQUIPMENT_SIZE = 6;

    public const int NEW_UPDATE_HC_GIFT = 20;
    public const int NEW_UPDATE_ARENA = 1;
    public const int NEW_UPDATE_WINS = 2;

    public const int META_TLE_ARENA_UNLOCK = 2;
    public const int CHAINED_IAP_ARENA_UNLOCK = 2;
    public const int MOVIE_MARATHON_ARENA_UNLOCK = 2;
    public const int LUCKY_DRAW_ARENA_UNLOCK = 2;
    public const int CURRENCY_SPENT_ARENA_UNLOCK = 2;

    public const int PUSH_NOTIFICATIONS_ASK_LATER_TIME = 3;
    public const int FULL_WEAPON_MARK = 1000000;
    public const int LOTTERY_WHEEL_TOKENS_INSTEAD_OF_WEAPON = 10;

    public static readonly bool HUNTING_FEATURE_ON = true;
    public static readonly bool HUNTING_TLE_ALWAYS_ON = true;
    public const int HUNTING_TLE_ARENA = 5;
    public static readonly bool HUNTING_HAS_VERTICAL_WIND_GRADATIONS = true;
    public const int HUNTING_SCORE_FOR_LOWEST_ZONE = 1;
    public static readonly bool HUNTING_HAS_GAIN_FOR_LOWEST_ZONE = false;
    public static readonly bool HUNTING_NO_GAIN_IN_TLE = false;
    public static readonly bool HUNTING_BOT_PROJECTILE_STOPS_AT_WANTED_TARGET = false;

    public const float OPPONENT_TROPHY_INTERVAL = 1.2f;
    /// <summary>
    /// Ordinary ids start at 0 and a reset Loadout holds -1, so -10 collides with neither. It must
    /// not be used as an index into a list of arenas.
    /// </summary>
    public const int HALL_OF_FAME_ARENA_IDX = -10; // The arena id that stands for the hall of fame.
    public const int HALL_OF_FAME_ARENA_TRACKING_IDX = 12; // The arena number that analytics report for the hall of fame.
    public static readonly bool IS_HALL_OF_FAME_ACTIVE = true;

    /// <summary>
    /// Only the reference is read-only. The elements can still be written, and every reader shares
    /// this one array, so treat it as constant.
    /// </summary>
    public static readonly int[] GAMEPLAY_CHEST_OPEN_TIMES = [1, 5, 25];

    public const string FIRST_PURCHASE_BONUS_WEAPON = "BA_RifleBody_SR03_Winter";
    public const int FIRST_PURCHASE_BONUS_ITEM_COUNT = 1;
    public const Armory.CaliberType FIRST_PURCHASE_BONUS_CALIBER_TYPE = Armory.CaliberType.BA_ShortRange;

    /// <summary>
    /// These three are bit masks, not layer numbers: 1 &lt;&lt; 11 is 2048, with only bit 11 set.
    /// Each has a bit of its own, so they can be joined with | and tested with &amp;.
    /// </summary>
    public const int PHYSICS_USER_LAYER_TARGET = 1 << 11;
    public const int PHYSICS_USER_LAYER_SURVIVAL_OBJECTIVE = 1 << 12;
    public const int PHYSICS_USER_LAYER_OBSTACLE = 1 << 13;

    public const int REWARDED_BULLET_IDX = 4;
    public const int AMOUNT_OF_REWARDED_BOOSTERS = 2;
    public const Boosters.BoosterType REWARDED_BOOSTERS_TYPE = Boosters.BoosterType.eVisor;
    public const int BATTLE_PASS_PREMIUM_REMINDER_MIN_TIER = 7;
    public const int LEAGUE_SHOW_INFO_POSITION_INCREMENT = 5;

    /// <summary>
    /// The product is 20,971,520 and is worked out in int before it widens to long. From 2048 *
    /// 1024 * 1024 on it would no longer fit and would not compile, so a limit that large needs a
    /// long factor such as 1024L.
    /// </summary>
    public const long MIN_FREE_DISK_SPACE_REQUIRED = 20 * 1024 * 1024; // Bytes.
    public const long CHECK_DISK_SPACE_MIN_TIME = 10; // Seconds of pause after which the free space is checked again.
}
