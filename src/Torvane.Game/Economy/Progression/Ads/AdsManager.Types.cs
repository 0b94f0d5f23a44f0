namespace Torvane.Economy;

public sealed partial class AdsManager
{
    /// <summary>The rewarded placements. The partner and the analytics know them by these names.</summary>
    public enum AdPosId
    {
        addition_chest_reward,
        reduce_chest_time,
        refresh_daily_deals,
        refresh_daily_deals_mystery_item,
        goal_keeper_revive,
        score_attack_ticket,
        practice_model_ticket,
        arena_lack_money,
        lottery_wheel_ticket,
        goal_keeper_skill,
        no_reward,
    }

    /// <summary>What an advertisement is shown for.</summary>
    public enum AdsReward
    {
        SKIP_CHEST_TIME,
        FREE_DAILY_DEAL,
        SPIN_THE_WHEEL,
        FREE_COINS,
        GACHA_BONUS_REWARD,
        DAILY_DEAL_REFRESH,
        SCORE_ATTACK_ENTRY,
        SURVIVAL_FAILED,
        SURVIVAL_REROLL_PERKS,
        ENTER_SECTION_HOME,
        EXIT_SECTION_END_MATCH_WIN,
        EXIT_SECTION_END_MATCH_LOSE,
        ENTER_SECTION_ARENA_SELECT,
        EXIT_FREE_CHEST,
        SHOP_BUY_OFFER,
        SHOP_BUY_CHEST,
        MOVIE_MARATHON,
        SHOP_BUY_COINS,
        GAME_EXERCISE,
        NO_REWARD,
        Length,
    }

    public enum AdState
    {
        AdNotStarted,
        AdPlaying,
        AdClosed,
        AdFailed,
        Length,
    }

    public enum VideoRewardState
    {
        AVNone,

        /// <summary>The advertisement service said that the reward is earned.</summary>
        AVReceived,

        /// <summary>The reward was delivered.</summary>
        AVDONE,

        Length,
    }

    public enum InterstitialState
    {
        InterstitialNone,
        InterstitialLoad,
        InterstitialWaitLoad,
        InterstitialReadyToShow,
        InterstitialShow,
        InterstitialWaitShow,
        InterstitialClosed,
        InterstitialFailed,
        Length,
    }

    /// <summary>The outcome that the debug tools force on a rewarded advertisement.</summary>
    public enum AdDebugState
    {
        AdNoResult,
        AdSuccessful,
        AdFailed,
        Length,
    }
}
