using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Shows the time-limited offers due today one page at a time: the newcomer bundles of arenas 1, 4 and 5, other online offers
/// by id, and a page that leads to the shop's time-limited offers. Each page is bought or dismissed, and a dismissed offer is
/// not announced again.
/// </summary>
public sealed partial class LimitOfferPopup() : PopupBehaviour(Layers.Popup.MM_LimitOfferPopup)
{
    /// <summary>The page ids that have a page of their own: the three newcomer bundles, the general page, and none.</summary>
    public enum TodayNeedPop { timeLimitOffers_Arena1, timeLimitOffers_Arena4, timeLimitOffers_Arena5, Other, Length }

    public const string Path = "UI/MainMenu/LimitOfferPopup";

    /// <summary>The preference that holds the day stamp of the last page dismissed.</summary>
    public const string PREF_KEY = "TimeLimitOfferPop";

    const float FADE_SECONDS = 0.5f;

    static readonly (string Id, Str Title)[] s_arenaBundles =
    [
        (nameof(TodayNeedPop.timeLimitOffers_Arena1), Str.QL_NewUser_Offerbundle01),
        (nameof(TodayNeedPop.timeLimitOffers_Arena4), Str.QL_NewUser_Offerbundle02),
        (nameof(TodayNeedPop.timeLimitOffers_Arena5), Str.QL_NewUser_Offerbundle03),
    ];

    /// <summary>The pages still to show, front first. An opener fills it and then calls <see cref="Init"/>.</summary>
    public readonly List<string> mTodayNeedPopIds = [];

    ShopData.Offer? m_offer;

    /// <summary>Seconds from 1970-01-01 08:00 to today's midnight, both local, today by the partner's clock.</summary>
    public static long DayStamp() => (long)(QYTimeUtil.Now.Date - new DateTime(1970, 1, 1, 8, 0, 0)).TotalSeconds;

    public void Init()
    {
        ShopInterface.BringUpToDate();
        ShowPage();
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Dismiss();
    }

    public void ActionButton()
    {
        string? id = mTodayNeedPopIds.FirstOrDefault();
        if (id == nameof(TodayNeedPop.Other))
        {
            ShopTab.SetSelectedGroupOnEnter(ShopDesignConfig.Groups.TimeLimitOffers, null, false);
            Redirects.SwitchTab(BottomButton.Type.Shop);
        }
        else if (id is not null and not nameof(TodayNeedPop.Length) && m_offer is { } offer)
            Buy(offer);
        Dismiss();
    }

    void ShowPage()
    {
        if (mTodayNeedPopIds.Count == 0 || mTodayNeedPopIds[0] == nameof(TodayNeedPop.Length))
        {
            Dismiss();
            return;
        }
        m_PopupGenericBackground.Active = true;
        string id = mTodayNeedPopIds[0];
        m_offer = null;
        ShowRewards(null);
        if (id == nameof(TodayNeedPop.Other))
        {
            // The button is the partner's own; the page names what waits in the shop.
            m_Label.Say(Str.LIMITED_OFFER_GO);
            m_Title.Say(Str.QL_Limited_Offer);
            m_Desc.Text = "";
            string waiting = Listed([.. WaitingOfferNames()]);
            m_QLTitle.Widget.Active = waiting.Length > 0;
            m_QLTitle.Text = waiting;
            ShowImage(3);
            return;
        }
        m_offer = ShopData.s_onlineOfferList.FindLast(offer => offer.id == id);
        m_Label.Text = m_offer?.new_display_price ?? "";
        ShowRewards(m_offer);
        int bundle = Array.FindIndex(s_arenaBundles, bundle => bundle.Id == id);
        if (bundle >= 0)
        {
            m_Title.Say(s_arenaBundles[bundle].Title);
            ShowImage(bundle);
        }
        else
        {
            m_QLTitle.Widget.Active = true;
            m_QLTitle.Text = ServerText.Shown(m_offer?.name);
            m_Title.Text = "";
            ShowImage(4);
        }
        m_Desc.Say(Str.QL_limited_Offer72);
    }

    /// <summary>A card for each of the offer's rewards that has one, in a row; none for a page without an offer.</summary>
    void ShowRewards(ShopData.Offer? offer)
    {
        foreach (var child in m_rewards.Children.ToList())
            child.DestroyNow();
        int shown = 0;
        foreach (var reward in offer is null ? [] : ShopData.GetRewardsFromOffer(offer, 0))
        {
            if (DynamicBundle.IsDisplayable(reward, checkCodes: false)
                && RewardCard.Create(new PendingReward(reward.strKey, reward.intKey, reward.type), CardSize.Small) is { } card)
            {
                card.Tile.Spawn(m_rewards);
                shown++;
            }
        }
        m_rewards.Active = shown > 0;
    }

    /// <summary>
    /// The first offers' names, and how many more wait, so that the headline keeps a title's size; each language lists
    /// them with its own signs and words ("A、B，另有3项").
    /// </summary>
    internal static string Listed(string[] names) => names.Length switch
    {
        0 => "",
        1 => names[0],
        LISTED_NAMES => Strings.FormatNumbered(Str.WAITING_OFFERS_TWO, names[0], names[1]),
        _ => Strings.FormatNumbered(Str.WAITING_OFFERS_MORE, names[0], names[1], names.Length - LISTED_NAMES),
    };

    const int LISTED_NAMES = 2;

    /// <summary>
    /// The names of the catalogue's offers that the general page announces, as <see cref="MarkShown"/> marks them.
    /// </summary>
    static IEnumerable<string> WaitingOfferNames()
    {
        var profile = PlayerProfile.Instance;
        foreach (var (key, offer) in profile.GettimeLimitOffers())
        {
            if (profile.CanBuyTimeLimitOfferById(key) && offer.IsShowUI
                && ShopData.s_onlineOfferList.FindLast(entry => entry.id == key) is { } listed)
                yield return ServerText.Shown(listed.name);
        }
    }

    void ShowImage(int index)
    {
        for (int i = 0; i < m_Arenas.Length; i++)
            m_Arenas[i].Active = i == index;
    }

    void Dismiss()
    {
        long stamp = DayStamp();
        if (mTodayNeedPopIds.Count == 0)
        {
            Prefs.Set(PREF_KEY, stamp.ToString(CultureInfo.InvariantCulture));
            Prefs.Save();
            Close();
            return;
        }
        ShowImage(-1);
        m_Title.Text = "";
        string id = mTodayNeedPopIds[0];
        if (id == nameof(TodayNeedPop.Length))
        {
            mTodayNeedPopIds.RemoveAt(0);
            ShowPage();
            return;
        }
        MarkShown(id, stamp);
        mTodayNeedPopIds.RemoveAt(0);
        m_bg.Node.Active = m_PopupGenericBackground.Active = false;
        m_QLTitle.Widget.Active = false;
        var shown = m_bg.Color;
        m_bg.TintTo(Color.Black.WithAlpha(0), FADE_SECONDS).OnComplete(() =>
        {
            m_bg.Color = shown;
            m_bg.Node.Active = true;
            ShowPage();
        }).For(this);
    }

    /// <summary>The general page marks every offer still to be announced; a bundle's page marks its own.</summary>
    static void MarkShown(string id, long stamp)
    {
        if (id == nameof(TodayNeedPop.Other))
            TimeLimitOfferManager.Instance.MarkOthersAnnounced(stamp);
        else if (Array.Exists(s_arenaBundles, bundle => bundle.Id == id))
            TimeLimitOfferManager.Instance.MarkAnnounced(id, stamp);
    }

    /// <summary>Runs the purchase through the hidden big-offer element, as the shop would.</summary>
    void Buy(ShopData.Offer offer)
    {
        var element = m_QLShopOffer;
        element.SetEntryId(offer.id);
        element.SetName(offer.name);
        element.SetButtonPrice(ShopData.PaymentType.Money, 0, "", offer.new_price, offer.new_display_price);
        element.SetOfferType(offer.offer_type);
        var rewards = ShopData.GetRewardsFromOffer(offer, 0);
        element.SetRewards(rewards);
        element.SetLifeLimit(offer.isLifeLimit);
        element.SetLimitedOfferTimestamp(offer.end_promotion_date);
        var transaction = new PendingTransaction
        {
            type = PendingTransactionType.ShopBundle,
            source = element.GetSource(),
            rewards = [.. rewards.Select(reward => new PendingReward(reward.strKey, reward.intKey, reward.type))],
        };
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(element, transaction);
    }
}
