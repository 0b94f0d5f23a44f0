using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// Opens catalogue offers for one player for a short while when something happens in that player's history: the first
/// matches of some arenas, heavy spending on upgrades, a run of matches, a long pause since the last payment, a festival.
/// The records live in the profile; how often each offer may still open is counted in the preferences, per role.
/// </summary>
public sealed class TimeLimitOfferManager : ProcessSingleton<TimeLimitOfferManager>
{
    /// <summary>How often a festival offer may open in one festival window.</summary>
    const string FESTIVAL_OPENINGS = "2";

    /// <summary>Soft currency spent on upgrades beyond which the upgrade offers open.</summary>
    const int UPGRADE_COINS_TRIGGER = 19999;

    /// <summary>Matches beyond which the continuous-play offers open.</summary>
    const int CONTINUOUS_PLAY_TRIGGER = 9;

    /// <summary>Seconds since the last payment beyond which the no-payment offers open: five days less a second.</summary>
    const long PAY_NO_TRIGGER = 431999;

    /// <summary>Each price level, with the bands of total and of last payment that lead to it; bounds are inclusive.</summary>
    static readonly (int Level, int PayFrom, int LastPayFrom)[] s_levels =
    [
        (300, 0, 0), (1200, 30, 7), (4000, 68, 31), (7800, 128, 69), (16800, 328, 129), (32800, 648, 329),
    ];

    /// <summary>The arena offers: the arena index, the match there that opens the offer, and its id.</summary>
    static readonly (int Arena, int Matches, string Id)[] s_arenaOffers =
    [
        (0, 2, QYConstanst.TimeLimitOffers_Arena1), (3, 1, QYConstanst.TimeLimitOffers_Arena4),
        (4, 1, QYConstanst.TimeLimitOffers_Arena5),
    ];

    /// <summary>The open offer that the main menu announces; empty for none.</summary>
    public string todayNeedPop = "";

    /// <summary>The offer opened last.</summary>
    string mNeedShowCutDownCheast = "";

    JArray mFestivalLoginOfferArrea = [];
    long mFestivalLoginOfferStartTime;
    long mFestivalLoginOfferEndTime;
    JArray mNewPlayerResetOfferTimeArrea = [];
    long mNewPlayerResetOfferStartTime;
    long mNewPlayerResetOfferEndTime;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static GameRoleInfo Role => QYSdkMgr.getInstance().roleInfo;

    static long Now => CTime.GetUtcSeconds();

    public void Init() => todayNeedPop = "";

    /// <summary>Opens an arena's offer after the match there that counts for it; the match just played is counted.</summary>
    public void AddTimeLimitOffer()
    {
        int arena = Loadout.arenaId;
        int matches = Profile.GetWins(arena) + Profile.GetFails(arena);
        foreach (var (offerArena, offerMatches, id) in s_arenaOffers)
        {
            if (arena != offerArena || matches != offerMatches)
                continue;
            long midnight = CTime.GetUtcSeconds(QYTimeUtil.Now.Date);
            int period = ShopData.GetOnlineOfferById(id)?.period ?? QYConstanst.TimeLimitOffersPeriod;
            Profile.SetTimeLimitOffers(id, new ShopTimeLimitOffer(id, true, Now + period, midnight, true));
            Profile.SetNeedPopOfferId(id);
            mNeedShowCutDownCheast = id;
        }
    }

    /// <summary>The trigger pass, run when the play tab is shown.</summary>
    public void AddNewTimeLimitOffer()
    {
        var levels = TriggerMoneyLevel();
        if (IsTriggerWeaponAttributeUp())
        {
            var offers = ShopData.GetOnlineOfferStartWithIdAndMoney(QYConstanst.TimeLimitOffers_UpgradeWeapon, levels);
            foreach (var offer in offers)
            {
                Open(offer);
                Profile.ResetUpgradeWeaponCoinsAndTokens();
            }
        }

        if (IsTriggerContinuousPlay())
        {
            var offers = ShopData.GetOnlineOfferStartWithIdAndMoney(QYConstanst.TimeLimitOffers_ContinuousPlay, levels);
            if (offers.Count == 0)
                Profile.SetTotalGameNum(0);
            foreach (var offer in offers)
            {
                if (Open(offer))
                    Profile.SetTotalGameNum(0);
            }
        }

        if (IsTriggerPayNo())
        {
            foreach (var offer in ShopData.GetOnlineOfferStartWithIdAndMoney(QYConstanst.TimeLimitOffers_PayNo, levels))
                Open(offer);
        }

        if (IsTriggerFestivalLogin())
        {
            foreach (var offer in ShopData.GetOnlineOfferStartWithIdAndMoney(QYConstanst.TimeLimitOffers_FestivalLogin, levels))
            {
                if (!Profile.CanBuyTimeLimitOfferById(offer.id))
                    Open(offer);
            }
        }
    }

    /// <summary>Opens a triggered offer while its counter allows, and counts the opening.</summary>
    bool Open(ShopData.Offer offer)
    {
        string key = Role.roleId + offer.id;
        if (!int.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int left) || left <= 0)
            return false;

        Prefs.Set(key, left - 1);
        long end = Now + offer.period;
        Profile.SetTimeLimitOffers(offer.id, new ShopTimeLimitOffer(offer.id, true, end, Now, true));
        ShopData.ResetOnlineOfferById(offer.id, end, 1);
        Profile.SetNeedPopOfferId(offer.id);
        mNeedShowCutDownCheast = offer.id;
        return true;
    }

    /// <summary>
    /// Picks the newest offer still to be announced; continuous-play offers only ever show on their button. An offer that
    /// ended or was bought before the player came back is not announced, since its popup would lead to nothing.
    /// </summary>
    public bool TodayIsShow()
    {
        var ids = Profile.GetNeedPopOfferId();
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (GetTimeLimitOfferById(ids[i]) is { IsShowUI: true } && Profile.CanBuyTimeLimitOfferById(ids[i])
                && !ids[i].StartsWith(QYConstanst.TimeLimitOffers_ContinuousPlay, StringComparison.Ordinal))
            {
                todayNeedPop = ids[i];
                return true;
            }
        }
        return false;
    }

    /// <summary>Picks the newest offer that can still be bought, for the countdown button.</summary>
    public bool IsHaveCanBuyOffer()
    {
        var ids = Profile.GetNeedPopOfferId();
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (Profile.CanBuyTimeLimitOfferById(ids[i]))
            {
                todayNeedPop = ids[i];
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The welcome's page of offer <paramref name="id"/> has been shown at <paramref name="stamp"/>: it is not announced
    /// again that day, and the profile is kept. Nothing for an offer that never opened.
    /// </summary>
    public void MarkAnnounced(string id, long stamp)
    {
        if (GetTimeLimitOfferById(id) is not { } record)
            return;
        (record.IsShowUI, record.ShowUITime) = (false, stamp);
        Profile.SetTimeLimitOffers(id, record);
        Profile.SaveJson();
    }

    /// <summary>
    /// The welcome's general page has announced, at <paramref name="stamp"/>, every buyable offer still due; the profile is kept.
    /// </summary>
    public void MarkOthersAnnounced(long stamp)
    {
        foreach (var (key, offer) in Profile.GettimeLimitOffers().ToList())
        {
            if (!Profile.CanBuyTimeLimitOfferById(key) || !offer.IsShowUI)
                continue;
            (offer.IsShowUI, offer.ShowUITime) = (false, stamp);
            Profile.SetTimeLimitOffers(key, offer);
        }
        Profile.SaveJson();
    }

    /// <summary>The welcome has closed: every offer waiting to be announced counts as announced; the profile is kept.</summary>
    public void MarkPendingAnnounced()
    {
        var ids = Profile.GetNeedPopOfferId();
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (GetTimeLimitOfferById(ids[i]) is not { IsShowUI: true } offer)
                continue;
            offer.IsShowUI = false;
            Profile.SetTimeLimitOffers(ids[i], offer);
        }
        Profile.SaveJson();
    }

    /// <summary>The player's record of an offer, if it ever opened.</summary>
    public ShopTimeLimitOffer? GetTimeLimitOfferById(string id) => Profile.GettimeLimitOffers().GetValueOrDefault(id);

    /// <summary>The rewards of the first visible catalogue offer of this id, ordered by the offer's place in the list.</summary>
    public List<ShopOffer.Reward>? GetRewards(string id)
    {
        int position = ShopData.s_onlineOfferList.FindIndex(offer => offer.id == id && !offer.hidden);
        return position < 0 ? null : ShopData.GetRewardsFromOffer(ShopData.s_onlineOfferList[position], position);
    }

    /// <summary>
    /// The player's price levels, from the total and from the last payment: one or two, or none for bad figures.
    /// </summary>
    public List<int> TriggerMoneyLevel()
    {
        var role = Role;
        List<int> levels = [];
        for (int i = 0; i < s_levels.Length; i++)
        {
            bool last = i == s_levels.Length - 1;
            if (InBand(role.payMoney, s_levels[i].PayFrom, last ? int.MaxValue : s_levels[i + 1].PayFrom - 1)
                || InBand(role.lastPayMoney, s_levels[i].LastPayFrom, last ? int.MaxValue : s_levels[i + 1].LastPayFrom - 1))
            {
                levels.Add(s_levels[i].Level);
            }
        }
        return levels;

        static bool InBand(int value, int from, int to) => value >= from && value <= to;
    }

    public bool IsTriggerWeaponAttributeUp() =>
        Profile.GetUpgradeWeaponCoins() > UPGRADE_COINS_TRIGGER || Profile.GetUpgradeWeaponTokens() > 0;

    public bool IsTriggerContinuousPlay() => Profile.GetTotalGameNum() > CONTINUOUS_PLAY_TRIGGER;

    public bool IsTriggerPayNo() =>
        Role.lastPayTime != 0 && QYSdkMgr.getInstance().mCurrentLoginTime - Role.lastPayTime > PAY_NO_TRIGGER;

    /// <summary>
    /// Whether a festival window holds now. A window with a new start gives every festival offer its openings again.
    /// </summary>
    public bool IsTriggerFestivalLogin()
    {
        mFestivalLoginOfferArrea = ReadWindows("FestivalLoginOffer");
        foreach (var window in mFestivalLoginOfferArrea)
        {
            if (!TryDate(window["startTime"], out long start) || !TryDate(window["endTime"], out long end))
            {
                Log.Warning($"A festival window cannot be read: {window.ToString(Newtonsoft.Json.Formatting.None)}");
                continue;
            }
            (mFestivalLoginOfferStartTime, mFestivalLoginOfferEndTime) = (start, end);
        }
        if (mFestivalLoginOfferStartTime == 0 && mFestivalLoginOfferEndTime == 0)
            return false;

        string key = Role.roleId + QYConstanst.FestivalLoginOfferStartTime;
        string startText = mFestivalLoginOfferStartTime.ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetString(key, null!) != startText)
        {
            Prefs.Set(key, startText);
            foreach (var offer in ShopData.GetOnlineOffersStartWithId(QYConstanst.TimeLimitOffers_FestivalLogin))
                Prefs.Set(Role.roleId + offer.id, FESTIVAL_OPENINGS);
        }
        return mFestivalLoginOfferStartTime <= Now && Now <= mFestivalLoginOfferEndTime;

        static bool TryDate(JToken? text, out long seconds)
        {
            seconds = 0;
            if (text?.Type is not (JTokenType.String or JTokenType.Date)
                || !DateTime.TryParse(text.ToString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            {
                return false;
            }
            seconds = CTime.GetUtcSeconds(date);
            return true;
        }
    }

    public bool IsTriggerNewPlayerGift()
    {
        if (mNewPlayerResetOfferStartTime == 0 || mNewPlayerResetOfferEndTime == 0)
        {
            mNewPlayerResetOfferTimeArrea = ReadWindows("NewPlayerResetOfferTime");
            if (mNewPlayerResetOfferTimeArrea.LastOrDefault() is JObject last
                && last["startTime"]?.Type == JTokenType.Integer && last["endTime"]?.Type == JTokenType.Integer)
            {
                (mNewPlayerResetOfferStartTime, mNewPlayerResetOfferEndTime) = ((long)last["startTime"]!, (long)last["endTime"]!);
            }
        }
        return mNewPlayerResetOfferStartTime <= Now && Now <= mNewPlayerResetOfferEndTime;
    }

    public bool IsTriggerNoPayMoney() => Role.payMoney == 0;

    public bool IsTriggerNoUpgradeBaAtt() => Profile.GetUpgradeBaAttribute() < 2;

    public bool IsTriggerNoUpgradeSaAtt() => Profile.GetUpgradeSaAttribute() < 1;

    public bool IsTriggerNoUpgradeBaWea() => Profile.GetUpgradeBaWeapon() < 1;

    public bool IsTriggerNoUpgradeSaWea() => Profile.GetUpgradeSaWeapon() < 1;

    public string GetTodayNeedPopIds() => todayNeedPop;

    public string GetShowNeedCutDownCheast() => mNeedShowCutDownCheast;

    public long GetFestivalLoginOfferStartTime() => mFestivalLoginOfferStartTime;

    /// <summary>A configuration without the list, or one that cannot be read, has no windows.</summary>
    static JArray ReadWindows(string key)
    {
        string config = QYGameServerConfig.GetInstance().CorvaleGameConfigData;
        if (string.IsNullOrWhiteSpace(config))
            return [];
        try
        {
            return JObject.Parse(config)[key] as JArray ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
