using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.Armory;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

// The daily deals on the second tab: a video tile and five deals, drawn once a day from the player's seed, under a timer
// to the next day, with a few redraws a day for an advertisement.
public sealed partial class ShopTab
{
    /// <summary>The working rarity weights of a draw, rebuilt before each.</summary>
    public static readonly int[] sDailyDealsChancePartRarities = new int[(int)RarityType.Length];

    public static readonly int[] sDailyDealsChanceWeaponRarities = new int[(int)RarityType.Length];

    ShopGroup? m_dailyDealsGroup;

    /// <summary>The start of the current deals' day, in seconds of the server's clock.</summary>
    long m_dailyDealsStartTime;

    static AdsSettings Ads => CorvaleManager.corvaleGameConfig.AdsSettings;

    /// <summary>The shop tab that holds the daily deals.</summary>
    public const int DAILY_DEALS_TAB = 1;

    /// <summary>
    /// Whether the player's trophies have opened the tab of the daily deals, so that a way there leads to them.
    /// </summary>
    public static bool AreDailyDealsOpen =>
        Tabs.Count > DAILY_DEALS_TAB && Profile.GetMaxTrophies() >= TabTrophies(DAILY_DEALS_TAB);

    void AddDailyDealsGroup()
    {
        m_dailyDealsGroup = AddCardGroup(SortIndex(Groups.DailyDeals), Groups.DailyDeals);
        var video = m_dailyDealsGroup.AddVideoCard();
        video.SetName(Strings.Get(Str.DAILY_DEALS_VIDEO_NAME));
        video.SetDescription(Strings.Get(Str.DAILY_DEALS_VIDEO_DESCRIPTION));
        video.SetEntryId("Item_0");
        video.SetSortIdx(0);
        for (int p = 0; p < PlayerProfile.DAILY_DEALS_SLOTS_COUNT; p++)
        {
            var placeholder = m_dailyDealsGroup.AddWeaponCard(-1);
            placeholder.SetEntryId("Placeholder_" + p);
            placeholder.SetSortIdx(p);
        }
        // Built with the group even when today's redraws are spent: a new day, drawn after the build, gives them back.
        if (CorvaleManager.corvaleGameConfig.DailyDealRefreshByAds)
            m_dailyDealsGroup.AddAdsButton().Init(RefreshDailyDealsButton);
    }

    /// <summary>Draws the day's deals when they are due, or again when forced, and shows them in their slots.</summary>
    public void RefreshDailyDealsData(bool isForced)
    {
        if (m_dailyDealsGroup is not { } group)
            return;
        long appStart = Profile.GetAppStartTime();
        int day = DailyDeals.Day(Now, appStart);
        m_dailyDealsStartTime = appStart + (long)day * DAILY_DEALS_DAY_LENGTH;
        bool isNewDay = day != Profile.GetDailyDealsDay();
        if (isNewDay)
            GenerateDailyDealsCards(appStart + day, day, isForced);
        else if (isForced)
            GenerateDailyDealsCards(Dice.Range(0, 100), day, isForced: true);
        if (group.GetList().FirstOrDefault() is ShopCardVideo video)
            video.SetRedDot(isNewDay);

        var deals = Profile.GetDailyDeals();
        for (int k = 0; k < deals.Length; k++)
            ShowDeal(group, deals[k], k + 1);
        group.ShowAdsButton(Profile.GetRefreshDealsCount() < Ads.Refresh_deals_capping);
    }

    static void ShowDeal(ShopGroup group, PlayerProfile.DailyDeal deal, int p)
    {
        ShopElement tile;
        switch (deal.type)
        {
            case ShopElement.ElementType.Weapon:
                {
                    var card = group.AddWeaponCard(p);
                    if (deal.value_str.Length > 0)
                    {
                        int count = deal.value_int / 10;
                        var rarity = (RarityType)(deal.value_int % 10);
                        card.SetWeapon(deal.value_str, count, false, true, false, false, null);
                        card.SetButtonPrice(ShopData.PaymentType.Tokens, -1,
                            count * DailyDeals.Price(DAILY_DEALS_WEAPON_PRICES[(int)rarity], deal.buys));
                    }
                    else
                    {
                        card.SetWeapon(null, 1, false, true, false, false, null);
                    }
                    tile = card;
                    break;
                }
            case ShopElement.ElementType.Part:
                {
                    var card = group.AddPartCard(p);
                    var (attribute, rarity, count) = ShopInterface.UncompressPartIntData(deal.value_int);
                    card.SetPart(attribute, rarity, count);
                    card.SetButtonPrice(ShopData.PaymentType.Tokens, -1,
                        DailyDeals.Price(DAILY_DEALS_PART_PRICES[(int)rarity], deal.buys) * count);
                    tile = card;
                    break;
                }
            default:
                GameDebug.LogError($"Card type {deal.type} is not supported in Shop Daily listing");
                return;
        }
        tile.SetName("Item");
        tile.SetDescription("");
        tile.SetEntryId("Item_" + p);
        tile.SetSortIdx(p);
    }

    /// <summary>The group's timer to the next day; the first frame past the day's end draws the new deals.</summary>
    public void RefreshDailyDealsTime(bool isForced)
    {
        if (m_dailyDealsGroup is not { } group)
            return;
        long left = m_dailyDealsStartTime + DAILY_DEALS_DAY_LENGTH - Now;
        if (isForced || left < 0)
        {
            RefreshDailyDealsData(isForced);
            left = m_dailyDealsStartTime + DAILY_DEALS_DAY_LENGTH - Now;
        }
        // The time goes into the sentence, where each language puts it.
        group.SetTimerLabel(Strings.Format(Str.DAILY_DEALS_SUB_TITLE, Formatting.GetDisplayTime(left)));
        group.SetTimerText("");
    }

    /// <summary>Draws five deals with a seed and stores them; a new day's draw gives the redraws back.</summary>
    public static void GenerateDailyDealsCards(long seed, int currentDay, bool isForced)
    {
        var deals = DailyDeals.Generate(new CRandom((ulong)seed), sDailyDealsChancePartRarities, sDailyDealsChanceWeaponRarities);
        Profile.DailyDeals_Keep(currentDay, deals, redraw: isForced);
    }

    /// <summary>An advertisement, and then the day's deals drawn again.</summary>
    public void RefreshDailyDealsButton()
    {
        UiSound.Play(UiSound.Button);
        var popup = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path);
        Quillary.AnalyticsMgr.getInstance()
            .TrackEvent("ad_show_begin", Quillary.AnalyticsDicMgr.getInstance().ad_show_begin("refresh_daily_deals"));
        popup?.Init(AdsManager.AdsReward.DAILY_DEAL_REFRESH, OnVideoWatchedCallback, AdsManager.AdPosId.refresh_daily_deals);
    }

    public void OnVideoWatchedCallback()
    {
        Profile.DailyDeals_CountRedraw();
        RefreshDailyDealsTime(isForced: true);
    }
}
