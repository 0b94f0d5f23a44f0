using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Shop;

/// <summary>
/// The tile of an offer: a title and subtitle, a colour scheme or a downloaded picture, a ribbon, a countdown, the bundle's
/// contents as small cards, and the price buttons. A press on the price or on a card opens the offer's buy popup. Every part
/// may be missing from a kind's layout; what would use a missing part skips it.
/// </summary>
public abstract partial class ShopOffer : ShopElement
{
    /// <summary>The ribbon across an offer tile.</summary>
    public enum RibbonType { Undefined, Value2X, Value3X, FPBonus }

    /// <summary>One reward of an offer as a tile shows it.</summary>
    public sealed class Reward
    {
        public PlayerProfile.RewardCardType type = PlayerProfile.RewardCardType.Length;

        /// <summary>The weapon, collectible or booster id, and the like.</summary>
        public string strKey = "";

        /// <summary>The amount, or the packed code of a part, wild card, chest, booster or survival power-up.</summary>
        public int intKey;

        /// <summary>The bundle shows higher priorities first.</summary>
        public int intPrio;
    }

    /// <summary>A scheme's background and glow colours; any name outside the table is bronze.</summary>
    static readonly Dictionary<string, (string background, string glow)> s_colorSchemes = new(StringComparer.Ordinal)
    {
        ["green"] = ("#1fb71f", "#fffc00"),
        ["platinum"] = ("#2bfffc", "#fdff56"),
        ["red"] = ("#ff0000", "#ff7bf4"),
        ["cybermonday"] = ("#0f7aff", "#66ff48"),
        ["silver"] = ("#6a6a6a", "#7ff7ff"),
        ["gold"] = ("#e9a80d", "#daff58"),
        ["blackfriday"] = ("#000000", "#ff7bf4"),
    };

    static readonly (string background, string glow) s_bronze = ("#8a5428", "#ff3838");

    /// <summary>The tile's own tap area.</summary>
    protected Widget? m_cardContainer;

    protected Image? m_image;
    protected Image? m_background;
    protected Image? m_glow;

    /// <summary>Its parent is what is shown or hidden.</summary>
    protected Label? m_moreText;

    protected Label? m_titleText;

    /// <summary>The tile's title, which its neighbours' keep at one size.</summary>
    public Label? Title => m_titleText;
    protected Label? m_subtitleText;
    protected Widget? m_ribbonContainer;
    protected Label? m_ribbonText;

    /// <summary>What stands at the top of a tile and moves down, clear of a ribbon, while one is shown.</summary>
    protected Layout? m_tileContent;
    protected Widget? m_stockTag;
    protected Widget? m_valueBadge;
    protected Widget? m_timerContainer;
    protected Label? m_timerText;
    protected DynamicBundle? m_dynamicBundle;

    protected List<Reward> m_rewards = [];

    /// <summary>The tile shows a downloaded picture instead of its coloured background.</summary>
    protected bool m_hasImage;

    int m_rewardsVisible = 3;

    /// <summary>Another small offer of the catalogue has the same sort index.</summary>
    public bool SameIdx { get; private set; }

    /// <summary>The position inside a row of offers that share one sort index.</summary>
    public int HorizontalIdx { get; private set; } = -1;

    /// <summary>The picture's name on the main menu's offer column.</summary>
    public string MMImage { get; private set; } = "";

    /// <summary>The order on the main menu's offer column.</summary>
    public int MMSortIdx { get; private set; } = -1;

    /// <summary>The reward card slots; set before the rewards.</summary>
    public int RewardsVisible
    {
        get => m_rewardsVisible;
        set
        {
            m_rewardsVisible = value;
            m_dynamicBundle?.RewardsVisible = value;
        }
    }

    /// <summary>The scale that the screen draws the offer at, for its cards and its count of more rewards to read at the
    /// least size of type; set before the rewards.</summary>
    public float RewardsDrawnAt
    {
        set
        {
            m_dynamicBundle?.DrawnAt = value;
            m_moreText?.Lettering = TextStyle.Tag.Golden.Legible(value);
        }
    }

    public override void SetName(string name)
    {
        base.SetName(name);
        m_titleText?.Text = m_name;
    }

    public override void SetDescription(string description)
    {
        base.SetDescription(description);
        m_subtitleText?.Text = m_description;
    }

    public override void SetInteractableButton(bool value)
    {
        base.SetInteractableButton(value);
        if (m_cardContainer?.Get<Button>() is { } button)
            button.Interactable = value;
    }

    public virtual void SetMMImage(string value) => MMImage = value;

    public virtual void SetMMSortIdx(int sortIdx) => MMSortIdx = sortIdx;

    /// <summary>Keeps the rewards and fills the reward cards; a picture of the tile's own hides the "more" line.</summary>
    public virtual void SetRewards(List<Reward> rewards)
    {
        m_rewards = rewards;
        if (m_dynamicBundle is not { } bundle)
            return;
        bundle.OnClickCallback = BuyButton;
        bundle.SetRewards(rewards, m_type);
        if (m_moreText?.Node.Parent is not { } more)
            return;
        more.Active = bundle.RewardsVisible < bundle.RewardsCount && !m_hasImage;
        if (more.Active)
            m_moreText.Text = Strings.Get(Str.PLUS_VALUE_MORE).Replace("%v", $"{bundle.RewardsCount - bundle.RewardsVisible}");
    }

    public List<Reward> GetRewards() => m_rewards;

    /// <summary>A text shows the countdown with it; none hides the countdown.</summary>
    public virtual void SetTimer(string? value)
    {
        if (m_timerText is null)
            return;
        if (value is not null)
            m_timerText.Text = value;
        (m_timerContainer ?? m_timerText.Widget).Active = value is not null;
    }

    public void SetSameIdx(bool value) => SameIdx = value;

    public void SetHorizontalIdx(int value) => HorizontalIdx = value;

    /// <summary>
    /// Fills the tile from its catalogue entry: its look (a small tile, or a big one with a colour, is coloured; a big one
    /// without shows its picture), rewards, ribbon, ids, order, texts, price, end and stock.
    /// </summary>
    public void Fill(ShopData.Offer offer, List<Reward> rewards)
    {
        if (!offer.big_offer || offer.background_color.Length > 0)
            SetBackgroundColor(offer.background_color);
        else
            SetImage(offer.image_name);
        SetRewards(rewards);
        SetRibbonType(ShopData.RibbonOf(offer.ribbon_type), null);
        ItemId = offer.item_name_id;
        SetEntryId(offer.id);
        SetSortIdx(offer.sort_idx);
        SetHorizontalIdx(offer.horizontal_idx);
        SetName(offer.name);
        SetDescription(ShopData.GetOfferDescription(offer.id) ?? offer.description);
        SetButtonPrice(offer.payment_type, offer.old_price, offer.old_display_price, offer.new_price, offer.new_display_price);
        SetLimitedOfferTimestamp(offer.end_promotion_date);
        if (offer.remaining is { } stock)
            SetStock(stock);
    }

    /// <summary>Screens that sell an offer tile on its own, such as a restored order, set its kind themselves.</summary>
    public void SetElement(ElementType elementType) => SetElementType(elementType);

    /// <summary>
    /// Shows the ribbon of a kind; <paramref name="value"/> is not read. The first-purchase ribbon stands only while a first
    /// purchase would still bring its bonus: once the player has paid, it would promise what the offer no longer gives.
    /// </summary>
    public void SetRibbonType(RibbonType ribbonType, string? value)
    {
        if (m_ribbonContainer is null)
            return;
        Str? text = ribbonType switch
        {
            RibbonType.Value2X => Str.SHOP_VALUE2X,
            RibbonType.Value3X => Str.SHOP_VALUE3X,
            RibbonType.FPBonus when FirstPurchaseBonusPopup.IsOffered() => Str.FIRST_PURCHASE_BONUS_TITLE,
            _ => null,
        };
        m_ribbonContainer.Active = text is not null;
        if (text is { } shown)
            m_ribbonText?.Text = Strings.Get(shown);
        MakeRoomForRibbon(text is null ? 0 : RibbonRoom);
    }

    /// <summary>
    /// Shows the picture at that address once it has arrived; until then, or if it never does, the background stays. An
    /// offer without an address, or with one that is not a web address, keeps its background: the catalogue comes from the
    /// server, and what it names is only ever fetched over http or https, no larger than the loader's cap. A tile that a
    /// rebuild destroyed meanwhile ignores the picture.
    /// </summary>
    public void SetImage(string image)
    {
        if (!IsPictureAddress(image))
            return;
        m_hasImage = true;
        var loader = GameInfo.getInstance();
        loader.DownLoadBackGround(image, () =>
        {
            if (!Node.IsAlive() || m_image is null || loader.mHeads.GetValueOrDefault(image) is not { } sprite)
                return;
            m_image.Sprite = sprite;
            m_image.Node.Active = true;
            m_background?.Node.Active = false;
        });
    }

    /// <summary>An absolute http or https address; anything else (a file, a data text, another scheme) is not fetched.</summary>
    public static bool IsPictureAddress(string? image) =>
        Uri.TryCreate(image, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Colours the background and the glow by a scheme's exact name.</summary>
    public void SetBackgroundColor(string colorScheme)
    {
        m_image?.Node.Active = false;
        m_background?.Node.Active = true;
        m_hasImage = false;
        var (background, glow) = SchemeColors(colorScheme);
        m_background?.Color = background;
        m_glow?.Color = glow;
    }

    /// <summary>
    /// The background and glow colours of a scheme; a name outside the table, in any other case too, is bronze.
    /// </summary>
    public static (Color background, Color glow) SchemeColors(string colorScheme)
    {
        var (background, glow) = s_colorSchemes.GetValueOrDefault(colorScheme, s_bronze);
        Color.TryParse(background, out var backgroundColor);
        Color.TryParse(glow, out var glowColor);
        return (backgroundColor, glowColor);
    }

    public override void Info()
    {
        if (m_rewards.Count > 0)
            UiSound.Play(UiSound.Button);
    }

    /// <summary>Opens the offer's buy popup; an offer without rewards has nothing to sell.</summary>
    public override void Buy()
    {
        if (m_rewards.Count == 0)
            return;
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BuyOfferPopup>(Layers.Popup.MM_ShopBuy, BuyOfferPopup.Path)?.Init(this);
    }

    /// <summary>Charges an in-game price once the purchase has succeeded; money and advertisements charge nothing here.</summary>
    public override void RegisterBuy()
    {
        if (m_paymentType == ShopData.PaymentType.Coins)
            ShopPayment.PayCoins(m_newPrice, m_paymentType.ToString());
        else if (m_paymentType == ShopData.PaymentType.Tokens)
            ShopPayment.PayTokens(m_newPrice, m_paymentType.ToString());
    }

    /// <summary>The countdown starts hidden; its owner shows it through <see cref="SetTimer"/>.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_timerContainer is not null)
            m_timerContainer.Active = false;
        else
            m_timerText?.Widget.Active = false;
    }

    /// <summary>Seconds left on the server's clock until the offer ends, as its countdown shows them.</summary>
    protected long SecondsLeft() => OfferClock.Left(m_LimitedOfferTimestamp, OnlineTime.Instance.GetTotalSeconds());
}
