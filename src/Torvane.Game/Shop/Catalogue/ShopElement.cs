using System.Globalization;
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Shop;

/// <summary>
/// The base of every sellable tile and of <see cref="ShopFakeElement"/>. It carries what a purchase needs to know of its
/// entry, draws the parts that all tiles share, and routes a press of its buy button to information, purchase or custom
/// actions. The purchase flow reads its values and calls <see cref="RegisterBuy"/> once the purchase has succeeded.
/// </summary>
/// <remarks>A tile's layout may leave out any of the shared parts; what would use a missing one does nothing with it.</remarks>
public abstract partial class ShopElement : WidgetBehaviour
{
    const string PARTNER_TAG_SPRITES = "UI/QL/Sprite/ql_icon_";

    protected Image? m_badge;
    protected Label? m_badgePercentText;
    protected Label? m_badgeDescriptionText;
    protected ShopCardButtons? m_shopCardButtons;

    /// <summary>Its parent is the tag that is shown or hidden.</summary>
    protected Label? m_customTagText;

    protected Image? m_qlCustomTagBadge;
    protected UI.Notification? m_notification;

    protected ElementType m_type = ElementType.Undefined;
    protected BehaviourType m_behaviourType = BehaviourType.Info;
    protected ShopDesignConfig.Groups m_groupType = ShopDesignConfig.Groups.Length;
    protected PlayerProfile.PendingTransactionSource m_source = PlayerProfile.PendingTransactionSource.Shop;
    protected ShopData.PaymentType m_paymentType = ShopData.PaymentType.Money;
    protected Action? m_customCallback;
    protected Action<int>? m_customIntCallback;
    protected Action<ShopElement>? m_customShopElementCallback;
    protected int m_customIntParam;

    /// <summary>Seconds on the server's clock.</summary>
    protected long m_LimitedOfferTimestamp;

    /// <summary>None until a catalogue entry with a stock names one; an order's snapshot carries it as it is.</summary>
    protected string? m_limit_rule_id;
    protected string m_itemId = "";
    protected string m_entryId = "";
    protected ShopData.OfferType m_offerType = ShopData.OfferType.Normal;
    protected ShopData.QYChestType m_qyChestType = ShopData.QYChestType.Normal;
    protected bool mLifeLimit;
    protected string ql_customTag = "";
    protected string m_name = "";
    protected string m_description = "";
    protected float m_oldPrice;
    protected float m_newPrice;
    protected string m_oldPriceStr = "";
    protected string m_newPriceStr = "";
    protected string m_uniqueId = "";
    protected bool m_hideQuantity;

    /// <summary>Purchases left; -1 for unlimited.</summary>
    protected int m_stock = -1;

    int m_unread;

    /// <summary>The position in the group.</summary>
    public int SortIdx { get; private set; } = -1;

    /// <summary>The product name id, by which screens find the tile.</summary>
    public string ItemId { get => m_itemId; set => m_itemId = value; }

    /// <summary>Set by the main menu's offer buttons that hold the tile.</summary>
    public bool MMButton { get; set; }

    public int MMSlotIdx { get; set; } = -1;

    public string CustomBadgePercentText { get; protected set; } = "";

    public string CustomBadgeDescriptionText { get; protected set; } = "";

    public int Unread
    {
        get => m_unread;
        set
        {
            m_unread = value;
            m_notification?.Show(value);
        }
    }

    /// <summary>The catalogue's name; one that names a text of the game is kept in the player's language.</summary>
    public virtual void SetName(string name) => m_name = ServerText.Shown(name);

    public virtual void SetDescription(string description) => m_description = ServerText.Shown(description);

    public virtual void HideQuantity() => m_hideQuantity = true;

    public virtual void ResetQuantityScale(float scale)
    {
    }

    public virtual void SetInteractableButton(bool value) => m_shopCardButtons?.SetInteractable(value);

    /// <summary>
    /// Shows the badge for a key such as off30, more50 or value3, whose number is cut from a fixed position.
    /// </summary>
    /// <returns>Whether the badge shows.</returns>
    public virtual bool SetCustomBadge(string? value)
    {
        if (value == null || m_badge == null)
            return false;

        string key = value.ToLowerInvariant();
        if (key.Contains("off"))
            SetCustomBadgeTexts(Strings.Get(Str.SHOP_BADGE_PERCENT).Replace("%v", Tail(key, 3)), Strings.Get(Str.SHOP_BADGE_OFF));
        else if (key.Contains("more"))
        {
            SetCustomBadgeTexts(
                Strings.Get(Str.SHOP_BADGE_PERCENT).Replace("%v", Tail(key, 4)), Strings.Get(Str.SHOP_BADGE_MORE));
        }
        else if (key.Contains("value"))
            SetCustomBadgeTexts(Strings.Get(Str.MULTIPLIER).Replace("%v", Tail(key, 5)), Strings.Get(Str.BATTLEPASS_BADGE_VALUE));

        if (string.IsNullOrEmpty(CustomBadgePercentText))
            return false;
        ShowBadge(CustomBadgePercentText, CustomBadgeDescriptionText);
        return true;

        static string Tail(string text, int cut) => text.Length > cut ? text[cut..] : "";
    }

    /// <summary>Redraws the tile from its data.</summary>
    public abstract void LocalRefresh();

    /// <summary>Opens the tile's information popup.</summary>
    public abstract void Info();

    /// <summary>Starts the purchase, normally by opening the tile's buy popup.</summary>
    public abstract void Buy();

    /// <summary>
    /// Called by the purchase flow once the purchase has succeeded, before the transaction is booked. In-game-currency
    /// tiles spend their price here.
    /// </summary>
    public abstract void RegisterBuy();

    /// <summary>
    /// Whether the purchase may complete, asked by the purchase flow just before <see cref="RegisterBuy"/>: a price in the
    /// game's own currencies that was checked as the purchase began must still be there to take. One that is not refuses
    /// the purchase, and the element tells the player what is missing.
    /// </summary>
    public virtual bool IsStillAffordable() => true;

    /// <summary>The price buttons' click action.</summary>
    public void BuyButton()
    {
        switch (m_behaviourType)
        {
            case BehaviourType.Info:
                Info();
                break;
            case BehaviourType.Buy:
                Buy();
                break;
            case BehaviourType.Custom:
                m_customCallback?.Invoke();
                m_customIntCallback?.Invoke(m_customIntParam);
                m_customShopElementCallback?.Invoke(this);
                break;
        }
    }

    public void ShowButton(bool value)
    {
        if (m_shopCardButtons != null)
            m_shopCardButtons.Node.Active = value;
    }

    public bool HasPriceDiscount() => m_oldPrice > m_newPrice && m_newPrice > 0;

    /// <summary>Locks the price buttons behind a countdown of that many seconds; below 1 unlocks them.</summary>
    public void SetButtonTimer(long time)
    {
        if (m_shopCardButtons == null)
            return;
        if (time < 1)
        {
            m_shopCardButtons.SetEnabled(true);
            return;
        }
        m_shopCardButtons.SetEnabled(false);
        m_shopCardButtons.SetLabel(Formatting.GetDisplayTime(time));
    }

    /// <summary>The empty text hides the tag.</summary>
    public void SetCustomTag(string value)
    {
        if (m_customTagText?.Node.Parent is not { } tag)
            return;
        tag.Active = !string.IsNullOrEmpty(value);
        if (tag.Active)
            m_customTagText.Text = value;
    }

    /// <summary>"One-time purchase" or how many are left, for an entry with a stock; nothing for one without.</summary>
    public void SetPurchaseTag(ShopData.Item entry)
    {
        string tag = "";
        if (entry.remaining is { } remaining)
        {
            tag = remaining == 1 ? Strings.Get(Str.ONE_TIME_PURCHASE) : Strings.Format(Str.IN_STOCK_VALUE, remaining);
            SetLimitRuleId(entry.limit_rules_id);
        }
        SetCustomTag(tag);
    }

    public float GetOldPrice() => m_oldPrice;
    public float GetNewPrice() => m_newPrice;
    public string GetOldPriceStr() => m_oldPriceStr;
    public string GetNewPriceStr() => m_newPriceStr;

    /// <summary>Sets the price to pay without drawing anything.</summary>
    public void SetFakePrice(float finalPrice) => m_newPrice = finalPrice;

    public ElementType GetElementType() => m_type;
    public void SetBehaviourType(BehaviourType type) => m_behaviourType = type;
    public BehaviourType GetBehaviourType() => m_behaviourType;
    public void SetGroupType(ShopDesignConfig.Groups group) => m_groupType = group;
    public ShopDesignConfig.Groups GetGroupType() => m_groupType;
    public void SetSource(PlayerProfile.PendingTransactionSource source) => m_source = source;
    public PlayerProfile.PendingTransactionSource GetSource() => m_source;
    public void SetUniqueId(string id) => m_uniqueId = id;
    public string GetUniqueId() => m_uniqueId;
    public void SetSortIdx(int index) => SortIdx = index;
    public void SetEntryId(string id) => m_entryId = id;
    public string GetEntryId() => m_entryId;
    public void SetOfferType(ShopData.OfferType type) => m_offerType = type;
    public ShopData.OfferType GetOfferType() => m_offerType;
    public void SetQYChestType(ShopData.QYChestType type) => m_qyChestType = type;
    public ShopData.QYChestType GetQYChestType() => m_qyChestType;
    public void SetLifeLimit(bool value) => mLifeLimit = value;
    public bool GetLifeLimit() => mLifeLimit;
    public void SetQLCustomTag(string tag) => ql_customTag = tag;
    public void SetLimitedOfferTimestamp(long timestamp) => m_LimitedOfferTimestamp = timestamp;
    public long GetLimitedOfferTimestamp() => m_LimitedOfferTimestamp;
    public void SetLimitRuleId(string? id) => m_limit_rule_id = id;
    public string? GetLimitRuleId() => m_limit_rule_id;
    public void SetStock(int stock) => m_stock = stock;
    public int GetStock() => m_stock;
    public ShopData.PaymentType GetPaymentType() => m_paymentType;
    /// <summary>The product's name, as its buy popup and the payment confirmation show it.</summary>
    public virtual string GetName() => m_name;
    public string GetDescription() => m_description;

    public void SetCustomCallback(Action? callback) => m_customCallback = callback;
    public void SetCustomIntCallback(Action<int>? callback) => m_customIntCallback = callback;
    public void SetCustomShopElementCallback(Action<ShopElement>? callback) => m_customShopElementCallback = callback;
    public void SetCustomIntParam(int value) => m_customIntParam = value;

    /// <summary>The creation step; tiles that replace it run this first.</summary>
    protected override void OnCreated()
    {
        if (m_badge != null)
        {
            m_badge.Node.Active = false;
            CustomBadgePercentText = CustomBadgeDescriptionText = "";
        }
        if (m_customTagText?.Node.Parent is { } tag)
            tag.Active = false;
        if (m_notification != null)
            m_notification.Node.Active = false;
        if (m_shopCardButtons != null)
            m_shopCardButtons.OnClickCallback = BuyButton;
    }

    protected void SetElementType(ElementType type) => m_type = type;

    void SetCustomBadgeTexts(string main, string second) => (CustomBadgePercentText, CustomBadgeDescriptionText) = (main, second);

    void ShowBadge(string main, string second)
    {
        if (m_badge == null)
            return;
        m_badge.Node.Active = true;
        if (m_badgePercentText != null)
            m_badgePercentText.Text = main;
        if (m_badgeDescriptionText != null)
        {
            m_badgeDescriptionText.Text = second;
            m_badgeDescriptionText.Node.Active = true;
        }
    }

    /// <summary>
    /// The saving that an item's discount badge shows, in whole percent rounded half to even and then cut to a multiple of 5:
    /// 100 for 78 gives 20.
    /// </summary>
    internal static int SavingPercent(float oldPrice, float newPrice) =>
        (int)MathF.Round(100 - 100 * newPrice / oldPrice, MidpointRounding.ToEven) / 5 * 5;

    /// <summary>The ratio of old to new price that the discount badge shows, cut to tenths: 10 for 6 gives 1.6.</summary>
    internal static string DiscountRatio(float oldPrice, float newPrice) =>
        Formatting.GetDecimalText(MathF.Floor(oldPrice / newPrice * 10) / 10, "0.#");
}
