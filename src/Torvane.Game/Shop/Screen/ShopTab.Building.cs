using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.Tabs;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

// The two builders that turn the catalogue into sections: the online one from the partner's catalogue (offers, the season
// pass, token and meta-token packs, the piggy bank) and the offline one (chests, coins, offers paid in game, boosters,
// collectibles). They decide what the player sees now: time windows, limits, ownership, unlocks and the selected tab.
public sealed partial class ShopTab
{
    ShopGroup? m_offersGroup, m_monthOffersGroup, m_weekOffersGroup, m_dailyOffersGroup, m_timeLimitOffersGroup,
        m_MonthlyCardAndLifetimeCardGroup, m_WarChamberCardGroup, m_LimitCountChestByTokenCardGroup,
        m_LimitCountChestByCoinCardGroup, m_LimitCountCollectiblesByCoinCardGroup, m_dailyValueOffersByCoinCardGroup,
        m_seasonPassGroup, m_coinsGroup, m_tokensGroup, m_metaTokensGroup, m_boostersGroup, m_collectiblesGroup, m_chestsGroup;

    static ShopCategorySortIdx SortIndices => CorvaleManager.corvaleGameConfig.ShopCategorySortIdx;

    void ForgetGroups()
    {
        m_offersGroup = m_monthOffersGroup = m_weekOffersGroup = m_dailyOffersGroup = m_timeLimitOffersGroup = null;
        m_MonthlyCardAndLifetimeCardGroup = m_WarChamberCardGroup = m_LimitCountChestByTokenCardGroup = null;
        m_LimitCountChestByCoinCardGroup = m_LimitCountCollectiblesByCoinCardGroup = m_dailyValueOffersByCoinCardGroup = null;
        m_seasonPassGroup = m_coinsGroup = m_tokensGroup = m_metaTokensGroup = m_boostersGroup = m_collectiblesGroup = null;
        m_chestsGroup = m_dailyDealsGroup = null;
        m_dailyDealsStartTime = 0;
    }

    /// <summary>The group of a kind in this build, made when it is first needed.</summary>
    ShopGroup Group(ref ShopGroup? field, Groups kind) => field ??= AddCardGroup(SortIndex(kind), kind);

    /// <summary>Where the remote configuration puts a kind of section.</summary>
    public static int SortIndex(Groups kind) => kind switch
    {
        Groups.FirstPurchaseBonus => SortIndices.FirstPurchaseBonus,
        Groups.Offers => SortIndices.Offers,
        Groups.MonthOffers => SortIndices.MonthOffers,
        Groups.WeekOffers => SortIndices.WeekOffers,
        Groups.DailyOffers => SortIndices.DailyOffers,
        Groups.TimeLimitOffers => SortIndices.TimeLimitOffers,
        Groups.MonthlyCardAndLifetimeCard => SortIndices.MonthlyAndLiftTime,
        Groups.WarChamber => SortIndices.WarChamber,
        Groups.LimitCountChestByToken => SortIndices.LimitCountChestByToken,
        Groups.LimitCountChestByCoin => SortIndices.LimitCountChestByCoin,
        Groups.DailyValueOffersByCoin => SortIndices.DailyValueOffersByCoin,
        Groups.LimitCountCollectiblesByCoin => SortIndices.LimitCountCollectiblesByCoin,
        Groups.DailyDeals => SortIndices.DailyDeals,
        Groups.Collectibles => SortIndices.Collectibles,
        Groups.MetaTokens => SortIndices.MetaTokens,
        Groups.SeasonPass => SortIndices.SeasonPass,
        Groups.Chests => SortIndices.Chests,
        Groups.Boosters => SortIndices.Boosters,
        Groups.Coins => SortIndices.Coins,
        Groups.Tokens => SortIndices.Tokens,
        Groups.PiggyBank => SortIndices.PiggyBank,
        _ => SortIndices.Bundles,
    };

    /// <summary>
    /// The offer section of a kind; an offer of another kind joins the special offers, if that section is there.
    /// </summary>
    ShopGroup? OfferGroup(Groups kind) => kind switch
    {
        Groups.Offers => Group(ref m_offersGroup, kind),
        Groups.MonthOffers => Group(ref m_monthOffersGroup, kind),
        Groups.WeekOffers => Group(ref m_weekOffersGroup, kind),
        Groups.DailyOffers => Group(ref m_dailyOffersGroup, kind),
        Groups.TimeLimitOffers => Group(ref m_timeLimitOffersGroup, kind),
        Groups.MonthlyCardAndLifetimeCard => Group(ref m_MonthlyCardAndLifetimeCardGroup, kind),
        Groups.WarChamber => Group(ref m_WarChamberCardGroup, kind),
        Groups.LimitCountChestByToken => Group(ref m_LimitCountChestByTokenCardGroup, kind),
        Groups.LimitCountChestByCoin => Group(ref m_LimitCountChestByCoinCardGroup, kind),
        Groups.DailyValueOffersByCoin => Group(ref m_dailyValueOffersByCoinCardGroup, kind),
        Groups.LimitCountCollectiblesByCoin => Group(ref m_LimitCountCollectiblesByCoinCardGroup, kind),
        _ => m_offersGroup,
    };

    /// <summary>Monday is 0 and Sunday 6, on the partner's clock.</summary>
    static int Weekday() => ((int)QYTimeUtil.Now.DayOfWeek + 6) % 7;

    void CreateOnlineGroups()
    {
        if (!ShopData.s_hasOnlineItems)
        {
            AddCardGroup(SortIndex(Groups.Offers), Groups.Offers).AddMessage().SetMessage(Strings.Get(Str.SHOP_SECTION_LOADING));
            AddCardGroup(SortIndex(Groups.Tokens), Groups.Tokens).AddMessage().SetMessage(Strings.Get(Str.SHOP_SECTION_LOADING));
            return;
        }
        var offers = ShopData.s_onlineOfferList;
        for (int i = 0; i < offers.Count; i++)
            AddOnlineOffer(offers[i], i);
        AddSeasonPass();
        AddTokenPacks();
        AddMetaTokenPacks();
        AddPiggyBank();
    }

    /// <summary>
    /// Whether an online offer is for sale now: not ended, within its week days or dates, not hidden while an offer linked
    /// to it runs, a card not yet owned, opened by the player's trophies, and not sold out. A time-limited arena offer takes
    /// the player's own expiry and a stock of one.
    /// </summary>
    static bool IsForSale(ShopData.Offer offer, long now, int weekday)
    {
        if (offer.end_promotion_date > 0 && offer.end_promotion_date - now < 1)
            return false;
        switch (offer.offer_type)
        {
            case ShopData.OfferType.TimeLimitArena:
                if (!Profile.CanBuyTimeLimitOfferById(offer.id))
                    return false;
                offer.end_promotion_date = Profile.GettimeLimitOffers()[offer.id].expirationTime;
                offer.remaining = 1;
                break;
            case ShopData.OfferType.TimeLimitWeek when weekday < offer.startWeek || weekday > offer.endWeek:
                return false;
            case ShopData.OfferType.TimeLimitDate when !IsDateOfferOpen(offer, now):
                return false;
        }
        if (offer.timeLimitId.Length > 0
            && ShopData.GetOnlineOfferById(offer.timeLimitId) is { } linked
            && IsRunning(linked, now, weekday))
            return false;
        if (offer.offer_type == ShopData.OfferType.LifetimeCard && Profile.GetLifeTimeBuyCard()
            || offer.id == QYConstanst.OneDayCardId && Profile.GetOneDayBuyCard())
            return false;
        if (IsSeasonOfferClosed(offer))
            return false;
        return !offer.hidden && !offer.shop_hidden && Profile.GetMaxTrophies() >= offer.trophies;
    }

    /// <summary>A season's pack is sold only once the battle pass is unlocked, here and on the home screen alike.</summary>
    public static bool IsSeasonOfferClosed(ShopData.Offer offer) => offer.offer_type == ShopData.OfferType.Normal
        && offer.id.StartsWith(QYConstanst.seasonResetOffer, StringComparison.Ordinal) && !IsBattlePassUnlocked();

    /// <summary>A dated offer within its dates, unless it is meant only for players who have not yet paid or upgraded.</summary>
    static bool IsDateOfferOpen(ShopData.Offer offer, long now)
    {
        bool starts(string prefix) => offer.id.StartsWith(prefix, StringComparison.Ordinal);
        if (starts("NoPayMoney") && QYSdkMgr.getInstance().roleInfo.payMoney > 0
            || starts("NoUpgradeBaAtt") && Profile.GetUpgradeBaAttribute() > 1
            || starts("NoUpgradeSaAtt") && Profile.GetUpgradeSaAttribute() > 0
            || starts("NoUpgradeBaWea") && Profile.GetUpgradeBaWeapon() > 0
            || starts("NoUpgradeSaWea") && Profile.GetUpgradeSaWeapon() > 0)
            return false;
        return now >= offer.startTime && now <= offer.endTime;
    }

    /// <summary>A linked offer hides its partner while its dates or week days run; one of another kind never does.</summary>
    static bool IsRunning(ShopData.Offer linked, long now, int weekday) => linked.offer_type switch
    {
        ShopData.OfferType.TimeLimitDate => linked.startTime <= now && now <= linked.endTime,
        ShopData.OfferType.TimeLimitWeek => linked.startWeek <= weekday && weekday <= linked.endWeek,
        _ => false,
    };

    void AddOnlineOffer(ShopData.Offer offer, int position)
    {
        if (!IsForSale(offer, Now, Weekday()))
            return;
        var rewards = ShopData.GetRewardsFromOffer(offer, position);
        if (rewards.Count == 0)
        {
            Log.Info($"No Rewards to show for offer: {offer.id}!");
            return;
        }
        var group = offer.group is >= Groups.Offers and <= Groups.LimitCountCollectiblesByCoin
            ? OfferGroup(offer.group)
            : m_offersGroup;
        if (group is null)
            return;
        // The partner's tag goes first: the price reads it.
        var tile = AddOfferTile(group, offer, ShopData.s_onlineOfferList, rewards);
        tile.SetOfferType(offer.offer_type);
        tile.SetQYChestType(offer.qYChestType);
        tile.SetLifeLimit(offer.isLifeLimit);
        tile.SetQLCustomTag(offer.ql_customTag);
        tile.SetButtonPrice(
            offer.payment_type, offer.old_price, offer.old_display_price, offer.new_price, offer.new_display_price);
        tile.SetCustomBadge(offer.badge_type);
        tile.SetPurchaseTag(offer);
    }

    /// <summary>A big or small tile of the entry; small offers that share a sort index stand in a row.</summary>
    static ShopOffer AddOfferTile(
        ShopGroup group, ShopData.Offer offer, List<ShopData.Offer> list, List<ShopOffer.Reward> rewards)
    {
        ShopOffer tile;
        if (offer.big_offer)
        {
            tile = group.AddBigOffer();
        }
        else
        {
            bool sameIdx = list.Exists(other => !other.big_offer && other.sort_idx == offer.sort_idx && other.id != offer.id);
            var small = sameIdx ? group.AddSmallOfferSameIdx() : group.AddSmallOffer();
            small.SetSameIdx(sameIdx);
            tile = small;
        }
        tile.Fill(offer, rewards);
        return tile;
    }

    /// <summary>The battle pass's premium packs, on the first tab, while the player can still buy them.</summary>
    void AddSeasonPass()
    {
        if (Profile.IsBattlePassPremiumUnlocked() || !BattlePass.CanBuyPremium() || clickTabIndex != 0
            || !InfoPopupsHas<ShopSeasonPass>())
            return;
        Group(ref m_seasonPassGroup, Groups.SeasonPass).AddSeasonPassCard();
    }

    void AddTokenPacks()
    {
        var packs = ShopData.s_tokensList;
        for (int i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            if (pack.hidden)
                continue;
            var card = Group(ref m_tokensGroup, Groups.Tokens).AddTokensCard();
            card.SetIconType(IconNumber(pack.image_name));
            card.SetRibbonType(ShopCard.RibbonOf(pack.ribbon_type));
            card.ItemId = pack.id;
            card.SetEntryId(pack.id);
            var quantity = card.mIsThreeTimesRewards()
                ? FirstPurchaseQuantity(pack.old_quantity, pack.new_quantity)
                : pack.new_quantity;
            card.SetQuantity(0, quantity, true);
            card.SetSortIdx(pack.sort_idx);
            card.SetName(pack.name);
            card.SetDescription(pack.description);
            card.SetQLCustomTag(pack.ql_customTag);
            card.SetButtonPrice(
                pack.payment_type, pack.old_price, pack.old_display_price, pack.new_price, pack.new_display_price);
            card.SetLimitedOfferTimestamp(pack.end_promotion_date);
            if (pack.remaining is { } stock)
                card.SetStock(stock);
            card.SetRewards(ShopData.GetRewardsFromItems(pack.items, i));
            card.SetCustomBadge(pack.badge_type);
            card.SetPurchaseTag(pack);
        }
    }

    /// <summary>
    /// What a token pack gives on its first purchase: three times its old quantity, or, for a pack that had none, three
    /// times its quantity, so that such a pack does not give nothing.
    /// </summary>
    public static int FirstPurchaseQuantity(int oldQuantity, int newQuantity) =>
        3 * (oldQuantity >= 1 ? oldQuantity : newQuantity);

    void AddMetaTokenPacks()
    {
        foreach (var pack in ShopData.s_metaTokensList.Where(pack => !pack.hidden))
        {
            var card = Group(ref m_metaTokensGroup, Groups.MetaTokens).AddMetaTokensCard();
            card.SetIconType(IconNumber(pack.image_name));
            card.SetQuantity(pack.old_quantity, pack.new_quantity);
            card.SetRibbonType(ShopCard.RibbonOf(pack.ribbon_type));
            card.SetEntryId(pack.id);
            card.SetSortIdx(pack.sort_idx);
            card.SetName(pack.name);
            card.SetDescription(pack.description);
            card.SetButtonPrice(
                pack.payment_type, pack.old_price, pack.old_display_price, pack.new_price, pack.new_display_price);
            card.SetLimitedOfferTimestamp(pack.end_promotion_date);
            if (pack.remaining is { } stock)
                card.SetStock(stock);
            card.SetCustomBadge(pack.badge_type);
            card.SetPurchaseTag(pack);
        }
    }

    /// <summary>The piggy bank, on the first tab once it is unlocked, named after its next tier.</summary>
    void AddPiggyBank()
    {
        if (!PiggyBank.Instance.IsPiggyBankAvailable() || clickTabIndex != 0 || !InfoPopupsHas<ShopPiggyBank>())
            return;
        var tile = AddCardGroup(SortIndex(Groups.PiggyBank), Groups.PiggyBank).AddPiggyBankCard();
        if (ShopData.s_piggyBankList.Find(tier => tier.quantity == Profile.GetPiggyBankTier() + 1) is not { } next)
            return;
        tile.SetEntryId(next.id);
        tile.SetSortIdx(next.sort_idx);
        tile.SetName(next.name);
        tile.SetDescription(next.description);
    }

    /// <summary>A pack's picture number; any text that is not a number is picture 1.</summary>
    public static int IconNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int icon) ? icon : 1;

    static bool InfoPopupsHas<T>() => UI.InfoPopups.Has<T>();

    static bool IsBattlePassUnlocked() => ChallengesManager.HasInstance && ChallengesManager.Instance.IsBattlePassUnlocked();

    /// <summary>
    /// Lowers an online offer's stock by the purchases that the player's profile records for it, and hides the offer once
    /// they use it up. Each catalogue build starts again from the server's stock, so this runs once after every build.
    /// </summary>
    public static void RefershOfferRemain(ShopData.Offer offer)
    {
        if (offer.remaining is null)
            return;
        var profile = PlayerProfile.Instance;
        string id = offer.id;
        switch (offer.offer_type)
        {
            // A season's pack is sold anew each battle-pass season. Any other plain offer with a stock is counted the same
            // way by its purchase, against the end it was listed with.
            case ShopData.OfferType.Normal:
                if (id.StartsWith(QYConstanst.seasonResetOffer, StringComparison.Ordinal) && IsBattlePassUnlocked())
                    offer.end_promotion_date = offer.endTime = profile.GetCurrentSeasonEndTime();
                ShopData.RefreshOnlineTimeLimitCountLimitOfferBuyCountById(
                    id, profile.GetSeasonLimitOffersBuyCount(id, offer.end_promotion_date), offer.endTime);
                break;
            case ShopData.OfferType.DailyLimit:
                ShopData.RefreshOnlineCountLimitOfferBuyCountById(id, profile.DailyLimitOfferBuyCount(id));
                break;
            case ShopData.OfferType.TimeLimitWeek:
                ShopData.ResetLimitWeekOfferById(id, profile.GetWeekLimitOffersBuyCount(id));
                break;
            case ShopData.OfferType.TimeLimitDate when offer.isLifeLimit:
                ShopData.RefreshOnlineCountLimitOfferBuyCountById(id, profile.CountLimitOfferBuyCount(id));
                break;
            case ShopData.OfferType.TimeLimitDate:
                ShopData.RefreshOnlineTimeLimitCountLimitOfferBuyCountById(
                    id, profile.TimeLimitAndCountLimitOfferBuyCount(id, offer.end_promotion_date), offer.endTime);
                break;
        }
    }

}
