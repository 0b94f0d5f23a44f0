using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Shop;

/// <summary>
/// The purchase popup of an offer tile: its name and description, a card for each reward, the stock, the time left, a
/// value badge and the price. It buys the offer with money, coins, tokens, or a number of watched advertisements; the
/// in-game price is taken by the tile once the purchase completes.
/// </summary>
public sealed partial class BuyOfferPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyOfferPopup";

    ShopOffer? m_shopOffer;
    readonly List<RewardCard> m_list = [];
    readonly List<(string weapon, Widget mark)> m_weaponChoices = [];
    string m_popupID = "";
    string mSelectWeaponStr = "";
    readonly UI.PlayTab.DisplayedTime m_offerEnds = new();

    /// <summary>The reward cards, in reward order.</summary>
    public IReadOnlyList<RewardCard> Cards => m_list;

    /// <summary>The title shown; the remove-ads card tells the monthly and lifetime cards apart by it.</summary>
    public string GetTitleName() => m_titleText.Text;

    public void SetSelectWeaponName(string name) => mSelectWeaponStr = name;

    /// <summary>The weapon chosen on a lifetime-card offer; the purchase grants every weapon of the offer all the same.</summary>
    public string GetSelectedWeaponName() => mSelectWeaponStr;

    /// <summary>The id of the popup that opened the offer by its id, if one did.</summary>
    public string GetPopupId() => m_popupID;

    public void Init(ShopOffer shopCardOffer)
    {
        ShopInterface.BringUpToDate();
        m_shopOffer = shopCardOffer;
        m_offerEnds.Reset();
        m_offerEndsText.Node.Parent!.Active = OfferClock.Left(shopCardOffer.GetLimitedOfferTimestamp(), Now) >= 1;

        int stock = shopCardOffer.GetStock();
        m_customTagText.Node.Parent!.Active = stock != -1;
        m_customTagText.Text = stock == 1
            ? Strings.Get(Str.ONE_TIME_PURCHASE)
            : Strings.Get(Str.IN_STOCK_VALUE).Replace("%v", $"{stock}");

        bool chained = shopCardOffer.GetElementType() == ShopElement.ElementType.ChainedOffer;
        var payment = shopCardOffer.GetPaymentType();
        bool free = shopCardOffer.GetNewPrice() <= 0;
        m_titleText.Text = Texts(shopCardOffer.GetName(), Str.MOVIE_MARATHON_BUY_TITLE, Str.CHAINED_FREE_TITLE);
        m_subTitleText.Text = Texts(shopCardOffer.GetDescription(), Str.MOVIE_MARATHON_BUY_DESCR, Str.CHAINED_FREE_DESCR);
        m_subTitleText.Widget.Active = m_subTitleText.Text.Length > 0;

        m_shopCardButtons.OnClickCallback = BuyButton;
        GenerateRewards();
        SetButtonPrice();
        SetCustomBadge();

        // A chained offer without a name of its own is titled by what it is.
        string Texts(string own, Str marathon, Str freeStep)
        {
            if (own.Length > 0 || !chained)
                return own;
            if (payment == ShopData.PaymentType.MarathonAds)
                return Strings.Get(marathon);
            return free ? Strings.Get(freeStep) : "";
        }
    }

    /// <summary>Builds a hidden tile for an online offer and offers it; an offer that can't be found closes the popup.</summary>
    public void InitFromIap(string iapId, string popupId)
    {
        ShopInterface.BringUpToDate();
        if (HiddenTile(iapId, ShopOfferBig.Path, ShopOfferSmall.Path) is not { } tile)
        {
            Log.Error($"Show DynamicBuy offer for {iapId} not found!");
            Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
            return;
        }
        tile.SetSource(PendingTransactionSource.DynamicWS);
        m_popupID = popupId;
        Init(tile);
    }

    /// <summary>Offers an online offer that the shop does not list, on a hidden tile of the given templates.</summary>
    /// <returns>Whether there was such an offer with rewards to show.</returns>
    public bool InitFromOffer(string offerId, string bigTemplate, string smallTemplate)
    {
        if (HiddenTile(offerId, bigTemplate, smallTemplate) is not { } tile)
            return false;
        Init(tile);
        return true;
    }

    ShopOffer? HiddenTile(string offerId, string bigTemplate, string smallTemplate)
    {
        var tile = ShopData.GetOnlineOfferById(
            offerId, Templates.Get<ShopOfferBig>(bigTemplate), Templates.Get<ShopOfferSmall>(smallTemplate), m_content);
        tile?.Widget.Active = false;
        return tile;
    }

    /// <summary>The value badge for a discount; an advertisement price shows how many are still to be watched.</summary>
    public void SetButtonPrice()
    {
        var offer = m_shopOffer!;
        var payment = offer.GetPaymentType();
        m_shopCardButtons.SetPaymentType(payment);
        m_adsText.Widget.Active = false;

        bool ads = payment is ShopData.PaymentType.ShopAds or ShopData.PaymentType.MarathonAds;
        if (!ads && offer.HasPriceDiscount())
        {
            var discount = ShopElement.DiscountRatio(offer.GetOldPrice(), offer.GetNewPrice());
            ShowBadge(Strings.Get(Str.QL_SHOP_BADGE_PERCENT).Replace("%v", discount), Strings.Get(Str.REWARD));
            if (payment == ShopData.PaymentType.Money)
                m_shopCardButtons.SetOldValue(offer.GetOldPriceStr());
            else
                m_shopCardButtons.SetOldValue(offer.GetOldPrice());
        }
        else
        {
            m_badge.Node.Active = false;
            if (ads)
                ShowAdsProgress(offer, payment);
            else if (payment == ShopData.PaymentType.Money)
                m_shopCardButtons.SetOldValue(null);
            else
                m_shopCardButtons.SetOldValue(-1);
        }

        if (payment == ShopData.PaymentType.Money)
            m_shopCardButtons.SetValue(offer.GetNewPriceStr());
        else
            m_shopCardButtons.SetValue(offer.GetNewPrice());
    }

    /// <summary>The tile's own badge replaces the value badge, except for an advertisement price.</summary>
    public void SetCustomBadge()
    {
        var offer = m_shopOffer!;
        if (offer.GetPaymentType() is ShopData.PaymentType.ShopAds or ShopData.PaymentType.MarathonAds
            || string.IsNullOrEmpty(offer.CustomBadgeDescriptionText))
        {
            return;
        }
        ShowBadge(offer.CustomBadgePercentText, offer.CustomBadgeDescriptionText);
    }

    /// <summary>
    /// Starts the purchase by the offer's payment. A shortfall of coins or tokens says what is missing instead, and keeps the
    /// popup open; so does an advertisement price while its advertisements are watched.
    /// </summary>
    public void BuyButton()
    {
        var offer = m_shopOffer!;
        var payment = offer.GetPaymentType();
        if (Shortfall(payment, (int)offer.GetNewPrice()))
            return;
        UiSound.Play(UiSound.Buy);
        if (payment is not (ShopData.PaymentType.ShopAds or ShopData.PaymentType.MarathonAds))
            Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);

        var transaction = new PendingTransaction { source = offer.GetSource(), qYChestType = offer.GetQYChestType() };
        switch (payment)
        {
            case ShopData.PaymentType.Money:
                transaction.type = offer.GetElementType() != ShopElement.ElementType.ChainedOffer
                    ? PendingTransactionType.ShopBundle
                    : offer.GetNewPrice() <= 0 ? PendingTransactionType.ShopChainedBundleFree
                    : PendingTransactionType.ShopChainedBundlePaid;
                GenerateTransaction(transaction);
                break;
            case ShopData.PaymentType.Coins or ShopData.PaymentType.Tokens:
                transaction.type = PendingTransactionType.ItemBundle;
                GenerateTransaction(transaction);
                break;
            case ShopData.PaymentType.ShopAds:
                PendingAdPopup.OpenForPurchase(AdsManager.AdsReward.SHOP_BUY_OFFER, OnShopVideoWatchedCallback);
                break;
            case ShopData.PaymentType.MarathonAds:
                PendingAdPopup.OpenForPurchase(AdsManager.AdsReward.MOVIE_MARATHON, OnMarathonVideoWatchedCallback);
                break;
        }
    }

    /// <summary>
    /// Whether the player has too few coins or tokens for the price; if so, the popup that says how many are missing opens.
    /// </summary>
    static bool Shortfall(ShopData.PaymentType payment, int price)
    {
        switch (payment)
        {
            case ShopData.PaymentType.Coins when Profile.GetSoftCurrency() is var coins && coins < price:
                NotEnough<NotEnoughCoinsPopup>(NotEnoughCoinsPopup.Path)?.Init(price - coins);
                return true;
            case ShopData.PaymentType.Tokens when Profile.GetHardCurrency() is var tokens && tokens < price:
                NotEnough<NotEnoughTokensPopup>(NotEnoughTokensPopup.Path)?.Init(price - tokens, true);
                return true;
            default:
                return false;
        }
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    static long Now => OnlineTime.Instance.GetTotalSeconds();

    /// <summary>The advertisements of a round still to watch; a round already watched in full asks for one more.</summary>
    void ShowAdsProgress(ShopOffer offer, ShopData.PaymentType payment)
    {
        int needed = Needed(offer);
        int watched;
        if (payment == ShopData.PaymentType.MarathonAds)
        {
            watched = Profile.MovieMarathon_GetAdsCount();
        }
        else
        {
            int count = Profile.ShopAds_GetItemCount(offer.GetUniqueId());
            watched = count < needed ? count : needed - 1;
        }
        m_shopCardButtons.SetOldValue(watched);
        if (needed - watched <= 0)
            return;
        m_adsText.Widget.Active = true;
        m_adsText.Text = Strings.FormatNumbered(AdsText(offer.GetRewards()), needed - watched);
    }

    /// <summary>
    /// An offer that is one chest promises the chest, as the chest's own popup does: many languages name an offer with a
    /// word for a bundle or a sale ("礼包", "セール") that a lone chest is not.
    /// </summary>
    static Str AdsText(IReadOnlyList<ShopOffer.Reward> rewards) =>
        rewards is [{ type: RewardCardType.Chest }] ? Str.SHOP_GET_CHEST_BY_ADS : Str.SHOP_GET_OFFER_BY_ADS;

    static int Needed(ShopElement offer) => (int)MathF.Round(offer.GetNewPrice(), MidpointRounding.ToEven);

    static T? NotEnough<T>(string path) where T : class
    {
        UiSound.Play(UiSound.Error);
        return Layers.CreatePopup<T>(Layers.Popup.MM_NotEnoughResources, path);
    }

    /// <summary>A card for each reward that has one, in reward order; a tap on a card tells more of its item.</summary>
    void GenerateRewards()
    {
        foreach (var card in m_list)
            card.Tile.Destroy();
        m_list.Clear();
        m_weaponChoices.Clear();
        bool lifetime = m_shopOffer!.GetOfferType() == ShopData.OfferType.LifetimeCard;
        foreach (var reward in m_shopOffer.GetRewards())
        {
            if (!DynamicBundle.IsDisplayable(reward, checkCodes: false)
                || RewardCard.Create(new PendingReward(reward.strKey, reward.intKey, reward.type)) is not { } card)
            {
                continue;
            }
            card.Tile.Spawn(m_content);
            if (lifetime && reward.type == RewardCardType.Weapon)
                OfferChoice(card, reward.strKey);
            else
                InfoPopups.ExplainOnTap(card.Card);
            m_list.Add(card);
        }
        if (m_weaponChoices.Count > 0)
            ChooseWeapon(m_weaponChoices[0].weapon);
    }

    /// <summary>A lifetime card lets the player mark one of its weapons, one at a time.</summary>
    void OfferChoice(RewardCard card, string weapon)
    {
        var mark = Kit.Selection().Named("Chosen").Hidden();
        mark.Spawn(card.Tile);
        m_weaponChoices.Add((weapon, mark));
        card.Card.RegisterOnSelectAction(m_weaponChoices.Count - 1, _ => ChooseWeapon(weapon));
    }

    void ChooseWeapon(string weapon)
    {
        SetSelectWeaponName(weapon);
        foreach (var (choice, mark) in m_weaponChoices)
            mark.Active = choice == weapon;
    }

    /// <summary>Hands the offer's rewards to the pending-transaction popup, which carries the purchase to its grant.</summary>
    void GenerateTransaction(PendingTransaction transaction)
    {
        var offer = m_shopOffer!;
        transaction.rewards =
            [.. offer.GetRewards().Select(reward => new PendingReward(reward.strKey, reward.intKey, reward.type))];
        transaction.id = offer.GetEntryId();
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(offer, transaction);
    }

    void OnShopVideoWatchedCallback()
    {
        var offer = m_shopOffer!;
        string key = offer.GetUniqueId();
        if (!Profile.ShopAds_Watched(key, Needed(offer)))
        {
            KeepWatching();
            return;
        }
        GenerateTransaction(new PendingTransaction { type = PendingTransactionType.AdsItemBundle, source = offer.GetSource() });
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
    }

    void OnMarathonVideoWatchedCallback()
    {
        if (!Node.IsAlive())
            return;
        var offer = m_shopOffer!;
        if (!Profile.MovieMarathon_Watched(Needed(offer)))
        {
            KeepWatching();
            return;
        }
        GenerateTransaction(new PendingTransaction { type = PendingTransactionType.AdsMarathon, source = offer.GetSource() });
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
    }

    /// <summary>Another advertisement is still to watch: the popup shows the progress.</summary>
    void KeepWatching()
    {
        SetButtonPrice();
        ShopTab.ForceOnlineRefresh();
    }

    void ShowBadge(string percent, string description)
    {
        m_badge.Node.Active = true;
        m_badgePercentText.Text = percent;
        m_badgeDescriptionText.Text = description;
    }

    /// <summary>
    /// A limited offer that ends while it is considered closes the popup; until then its time left is written when the time
    /// shown changes.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_shopOffer is not { } offer || offer.GetLimitedOfferTimestamp() <= 0)
            return;
        long left = offer.GetLimitedOfferTimestamp() - Now;
        if (left < 0)
        {
            UiSound.Play(UiSound.Close);
            Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
            return;
        }
        if (m_offerEnds.Changes(left) && OfferClock.Left(offer.GetLimitedOfferTimestamp(), Now) >= 1)
            m_offerEndsText.Text = Strings.Get(Str.OFFER_ENDS_IN).Replace("%v", Formatting.GetDisplayTime(left));
    }
}
