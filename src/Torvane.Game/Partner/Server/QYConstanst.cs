namespace Quillary;

/// <summary>The paths of the partner's servers, the ids of its offers, and switches that hold for one run.</summary>
public static class QYConstanst
{
    // On the start-up host.
    public const string GameServerlistURL = "/velmora-storage-prod/game_init/game/url";
    public const string GameGetServerTime = "/velmora-storage-minigame-prod/game_init/game/getTime";

    // Below GAMEBASEURL. QYSdkMgr.PlayerUrl completes those that end in a slash.
    public const string GameLoginURL = "/game_online/player/login/";
    public const string GameCustomInfoURL = "/game_init/game/customInfo";
    public const string GameHeartBeatURL = "/game_online/normal/heart/";
    public const string GameDownDataURL = "/game_online/storage/get/";
    public const string GamePushDataURL = "/game_online/storage/push/";
    public const string GamehotTrophiesRankURL = "/game_online/ranking/gameRank/";
    public const string GamePostRankScore = "/game_online/ranking/rankScore/";
    public const string GameRedeemCodeURL = "/game_online/item/cdKey/";
    public const string GameGetMailListURL = "/game_online/emails/getList/";
    public const string GameReadMailURL = "/game_online/emails/readReceipt/";
    public const string GameGetMailRewardURL = "/game_online/emails/getRewardReceipt/";
    public const string GameGetOrderIdURL = "/game_online/order/getOrderId/";
    public const string GameGetNoticListInfoURL = "/game_online/notice/getNoticeList/";
    public const string GameReadAnnURL = "/game_online/notice/readNotice/";
    public const string GameChangeHead = "/game_online/playerInfo/changeHead/";
    public const string GameChangeNickName = "/game_online/playerInfo/changeNickName/";
    public const string GameInviteFriendReward = "/game_online/normal/getShareReward/";
    public const string GameWXSubscribeRefresh = "/game_online/wechat/subRefresh/";
    public const string GameWXSubscribeCancel = "/game_online/wechat/subCancel/";

    /// <summary>The period of the heartbeat, in milliseconds.</summary>
    public const int HeartBeatSecond = 3000;

    /// <summary>The default length of an arena offer, in seconds.</summary>
    public const int TimeLimitOffersPeriod = 259200;

    public const string TimeLimitOffers_Arena1 = "timeLimitOffers_Arena1";
    public const string TimeLimitOffers_Arena4 = "timeLimitOffers_Arena4";
    public const string TimeLimitOffers_Arena5 = "timeLimitOffers_Arena5";
    public const string OneDayCardId = "mOneDayCard";

    // Prefixes of offer ids.
    public const string TimeLimitOffers_UpgradeWeapon = "UpgradeWeapon_";
    public const string TimeLimitOffers_FestivalLogin = "FestivalLogin_";
    public const string TimeLimitOffers_ContinuousPlay = "ContinuousPlay_";
    public const string TimeLimitOffers_PayNo = "PayNo_";
    public const string seasonResetOffer = "seasonReset_";

    /// <summary>A preference key, to be put after the player id.</summary>
    public const string FestivalLoginOfferStartTime = "FestivalLoginOfferStartTime";

    /// <summary>The address of the game server; empty until the server list has named it.</summary>
    public static string GAMEBASEURL { get; set; } = "";

    /// <summary>Rewarded advertisements are shown by the partner's SDK, not by the game's own popup.</summary>
    public static bool supportAdver { get; set; }

    /// <summary>The countdown of the game's own advertisement popup, in seconds.</summary>
    public static long advertiseLocalTime { get; set; }

    // Set by the in-match cheat popup.
    public static bool ClickTen { get; set; }
    public static bool CameraMove { get; set; }
    public static bool NoSway { get; set; }
    public static bool SlowSpeed { get; set; }
    public static bool ShowUI { get; set; }
    public static bool ShowHeadAndWeapon { get; set; }
    public static float ChangeCamera { get; set; }
    public static float ChangeCameraPosition { get; set; }
}
