using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

/// <summary>
/// One section of the shop: its ribbon, a countdown, the money note, the league bonus of chests, and its tiles, item cards
/// in a grid and offers in rows. The shop tab creates it, fills it, and destroys it with its containers at the next rebuild.
/// </summary>
public sealed partial class ShopGroup : WidgetBehaviour
{
    public enum RibbonType { Yellow, Orange }

    /// <summary>The width of the shop's rows of offers, centred in a wider window.</summary>
    public const float ROW_WIDTH = 900;

    readonly List<ShopElement> m_list = [];
    readonly List<Widget> m_sameIdxRows = [];
    Groups m_groupType = Groups.Length;
    ShopAdsButton? m_adsButton;

    public int SortIdx { get; private set; } = -1;

    /// <summary>The template of a row of small offers that share a sort index; every group has one.</summary>
    public Func<Widget> OffersSmallSameIdxContent { get; set; } = SameIdxRow;

    public Groups GetGroupType() => m_groupType;

    public void SetSortIdx(int sortIdx) => SortIdx = sortIdx;

    public Vector2 GetSize() => Widget.Size;

    public List<ShopElement> GetList() => m_list;

    public ShopAdsButton? AdsButton => m_adsButton;

    public void SetType(Groups groupType)
    {
        m_groupType = groupType;
        m_divider.Active = false;
        m_moneyText.Node.Parent!.Active = groupType is Groups.MetaTokens or Groups.Tokens;
        ShowLeagueBonus();
        if (Title(groupType) is { } title)
        {
            SetRibbonType(RibbonType.Orange);
            m_ribbonText.Text = Strings.Get(title);
        }
        else if (groupType is Groups.FirstPurchaseBonus or Groups.PiggyBank)
        {
            m_ribbonContainer.Active = false;
        }
    }

    /// <summary>The title of a kind of section; none for those without a ribbon.</summary>
    public static Str? Title(Groups groupType) => groupType switch
    {
        Groups.Offers => Str.SHOP_SPECIAL_OFFERS_TITLE,
        Groups.MonthOffers => Str.Monthly_Shop_SPECIAL_OFFERS_TITLE,
        Groups.WeekOffers => Str.Weekly_Shop_SPECIAL_OFFERS_TITLE,
        Groups.DailyOffers => Str.Daily_Shop_SPECIAL_OFFERS_TITLE,
        Groups.TimeLimitOffers => Str.NewUser_Shop_SPECIAL_OFFERS_TITLE,
        Groups.MonthlyCardAndLifetimeCard => Str.Card_Shop_SPECIAL_OFFERS_TITLE,
        Groups.WarChamber => Str.QL_WAR_CHAMBER_Shop_SPECIAL_OFFERS_TITLE,
        Groups.LimitCountChestByToken or Groups.LimitCountChestByCoin => Str.QL_LIMIT_COUNT_CHEST_Shop_SPECIAL_OFFERS_TITLE,
        Groups.DailyValueOffersByCoin => Str.QL_DAILY_VALUE_OFFERS,
        Groups.LimitCountCollectiblesByCoin => Str.QL_LIMIT_COUNT_COLLECTIBLES_Shop_SPECIAL_OFFERS_TITLE,
        Groups.DailyDeals => Str.SHOP_TITLE_DAILY_DEALS,
        Groups.Collectibles => Str.SHOP_TITLE_DAILY_COLLECTIBLES,
        Groups.MetaTokens => Str.SHOP_TITLE_META_TOKENS,
        Groups.SeasonPass => Str.SHOP_TITLE_BATTLEPASS,
        Groups.Chests => Str.SHOP_TITLE_CHESTS,
        Groups.Boosters => Str.SHOP_TITLE_BOOSTERS,
        Groups.Coins => Str.SHOP_TITLE_COINS,
        Groups.Tokens => Str.SHOP_TITLE_TOKENS,
        _ => null,
    };

    public void SetRibbonType(RibbonType ribbonType)
    {
        m_ribbonContainer.Require<Image>().Show((ribbonType == RibbonType.Orange ? Tone.Gold : Tone.Green).Sprite("ribbon"));
        m_ribbonText.Color = Color.White;
    }

    public void SetRibbonText(string text) => m_ribbonText.Text = text;

    public void SetTimerLabel(string text) => m_timerLabel.Text = text;

    /// <summary>None hides the countdown line.</summary>
    public void SetTimerText(string? text)
    {
        m_timerContainer.Active = text is not null;
        m_timerText.Widget.Active = text is { Length: > 0 };
        if (text is not null)
            m_timerText.Text = text;
    }

    public void SetVisible(bool value)
    {
        if (Widget.Active != value)
            Widget.Active = value;
    }

    /// <summary>Redraws every tile.</summary>
    public void LocalRefresh()
    {
        foreach (var tile in m_list)
            tile.LocalRefresh();
    }

    /// <summary>Presses the buy button of every tile that sells the product.</summary>
    public void ForceOpenForBuy(string itemId)
    {
        foreach (var tile in m_list.Where(tile => tile.ItemId == itemId).ToList())
            tile.BuyButton();
    }

    /// <summary>Destroys every tile and forgets them.</summary>
    public void Clear()
    {
        foreach (var tile in m_list)
            tile.Widget.Destroy();
        m_list.Clear();
        m_sameIdxRows.Clear();
    }

    void ShowLeagueBonus()
    {
        m_leagueBonusContainer.Active = false;
        if (m_groupType != Groups.Chests)
            return;
        var leagues = OnlineLeaguesManager.Instance.m_offlineConfig.Leagues;
        int league = PlayerProfile.Instance.GetLeague();
        if (league < 0 || league >= leagues.Length || leagues[league].ExtraCardsPercent <= 0)
            return;
        m_leagueName.SetText(Strings.FormatNumbered(Str.LEAGUES_GACHA_BONUS_TITLE, leagues[league].ExtraCardsPercent,
            Strings.Get(leagues[league].DisplayName)));
        m_leagueBonusContainer.Active = true;
    }
}
