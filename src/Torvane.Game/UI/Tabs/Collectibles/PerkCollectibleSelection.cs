using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// A tab of the collectibles screen for a kind with a perk and charges: every item of the kind as a card, equipped first,
/// then those bought on this visit, then the owned ones, then those with a way to get them; and a panel for the selected
/// card with its picture, perk and charges, and the one action that fits: buy it for tokens, go where it can be won, equip it,
/// or recharge it once its charges are used up.
/// </summary>
public abstract partial class PerkCollectibleSelection<TCard, TItem> : WidgetBehaviour
    where TCard : ChargedCollectibleCard<TItem>, new()
    where TItem : Collectibles.PerkItem
{
    /// <summary>The first key of the list's order.</summary>
    public enum SortOrder { Equipped, JustBought, Available, Redirect, Others }

    /// <summary>One item of the catalogue as the list shows it.</summary>
    public sealed record SortedData(string key, TItem value, int count, SortOrder sortOrder);

    protected readonly List<TCard> m_items = [];
    protected readonly List<SortedData> m_data = [];
    protected int m_activeItems;
    protected int m_selectedItem = -1;
    protected int m_profileChangesCount = -1;
    protected int m_saveChangesCount = -1;
    float m_selectedNewPrice;
    string m_selectedStoreId = "";
    readonly SortedSet<string> m_justBoughtList = new(StringComparer.Ordinal);
    bool isWait;
    ShopFakeElement? m_fakeElement;

    protected abstract PerkKind Kind { get; }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The cards in the list's order, for the tests.</summary>
    public IReadOnlyList<SortedData> Entries => m_data;

    public SortedData? Selected => m_selectedItem >= 0 && m_selectedItem < m_data.Count ? m_data[m_selectedItem] : null;

    /// <summary>Each time the collectibles screen shows this tab: a fresh list, with the equipped item selected.</summary>
    public void Init()
    {
        if (CollectiblesPreview.Instance is { } preview)
            preview.SetRenderTexture(RenderTextures.s_collectiblesRT);
        m_justBoughtList.Clear();
        RefreshList();
        string equipped = Kind.Equipped(Profile);
        int index = m_data.Take(m_activeItems).ToList().FindIndex(entry => entry.key == equipped);
        ChangeSelectedItem(Math.Max(index, 0));
    }

    /// <summary>Rebuilds the entries and refills the pooled cards in their order.</summary>
    public void RefreshList()
    {
        var items = Kind.Items().OfType<TItem>().ToList();
        m_activeItems = items.Count;
        while (m_items.Count > items.Count)
        {
            m_items[^1].Widget.Destroy();
            m_items.RemoveAt(m_items.Count - 1);
        }
        while (m_items.Count < items.Count)
        {
            GenericCard.Create(out TCard card, UI.CardSize.Small)
                .Named(CollectibleNames.Card(m_items.Count)).Spawn(m_contentRect);
            card.SetSelected(false);
            m_items.Add(card);
        }

        m_data.Clear();
        string equipped = Kind.Equipped(Profile);
        foreach (var item in items)
        {
            int count = Kind.ChargesLeft(Profile, item.UniqueId);
            m_data.Add(new SortedData(item.UniqueId, item, count, Order(item, count, equipped)));
        }
        m_data.Sort((a, b) => a.sortOrder != b.sortOrder
            ? a.sortOrder.CompareTo(b.sortOrder)
            : a.value.SortId.CompareTo(b.value.SortId));

        var save = Save.Instance;
        for (int i = 0; i < m_data.Count; i++)
        {
            var (key, value, count, order) = m_data[i];
            var card = m_items[i];
            card.SetLockedGraphic(count < 0);
            if (order == SortOrder.JustBought)
                save.KeepCollectibleSeen(Kind.Type, key);
            card.RegisterOnSelectAction(i, OnSelectItemAction);
            Define(card, key, value);
            card.SetProgress(count, value.Charges);
            card.SetIndicatorText(count < 0 && value.Redirect != Collectibles.RedirectType.Undefined
                ? Strings.Get(Str.CUSTOMIZABLE_AVAILABLE_TITLE) : null);
            card.Widget.Active = true;
        }
        for (int i = m_data.Count; i < m_items.Count; i++)
            m_items[i].Widget.Active = false;
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_saveChangesCount = save.GetChangesCountSinceStart();
        AfterListRefresh();
    }

    SortOrder Order(TItem item, int count, string equipped) =>
        item.UniqueId == equipped ? SortOrder.Equipped
        : m_justBoughtList.Contains(item.UniqueId) ? SortOrder.JustBought
        : count >= 0 ? SortOrder.Available
        : item.Redirect != Collectibles.RedirectType.Undefined ? SortOrder.Redirect
        : SortOrder.Others;

    protected virtual void Define(TCard card, string key, TItem item) => card.SetDefinition(key, item, true, true);

    /// <summary>What a kind adds once the cards are refilled.</summary>
    protected virtual void AfterListRefresh()
    {
    }

    public void ChangeSelectedItem(int newSelectedItem)
    {
        if (m_selectedItem >= 0 && m_selectedItem < m_items.Count)
            m_items[m_selectedItem].SetSelected(false);
        m_selectedItem = newSelectedItem;
        if (newSelectedItem >= 0 && newSelectedItem < m_items.Count)
            m_items[newSelectedItem].SetSelected(true);
        if (Selected is { } selected)
            Save.Instance.KeepCollectibleSeen(Kind.Type, selected.key);
        AfterSelection();
        m_profileChangesCount = -1;
    }

    protected virtual void AfterSelection()
    {
    }

    public void OnSelectItemAction(int id)
    {
        UiSound.Play(UiSound.Button);
        ChangeSelectedItem(id);
    }

    protected override void OnUpdate()
    {
        if (isWait || m_profileChangesCount == Profile.GetChangesCountSinceStart()
            && m_saveChangesCount == Save.Instance.GetChangesCountSinceStart())
            return;
        RefreshList();
        if (Kind.Content is null)
        {
            RefreshPreview().Forget();
            return;
        }
        Refresh().Forget();

        async Task Refresh()
        {
            isWait = true;
            try
            {
                await RefreshPreview();
            }
            finally
            {
                isWait = false;
            }
        }
    }

    /// <summary>The detail panel of the selected card; waits for the content check and for the model.</summary>
    public async Task RefreshPreview()
    {
        if (Selected is not { } entry)
            return;
        var r = entry.value;
        string k = entry.key;
        m_redirectDescriptionText.Text = Collectibles.GetRedirectString(r.Redirect);
        m_ribbonText.Text = Strings.Get(r.DisplayNameStr);
        m_rarity.SetRarity(r.Rarity, Kind.Type);
        m_rechargeButton.SetUnread(0);

        bool perk = PerkKind.HasPerk(r);
        m_perkArea.Active = m_recharges.Active = perk;
        if (perk)
            m_perk.SetDefinition(r.Perk.Type, r.Perk.Tier, Profile.IsDuplicatePerk(r.Perk.Type, Kind.Type));

        int c = Kind.ChargesLeft(Profile, k);
        bool owned = c >= 0, isEquipped = k == Kind.Equipped(Profile);
        bool buyable = !owned && r.Redirect == Collectibles.RedirectType.ShopCollectible && ComputeBuyPrices();
        m_buyButton.Widget.Active = buyable;
        if (buyable)
            SetBuyButtonPrices();
        m_redirectDescription.Active = !owned && !buyable && r.Redirect != Collectibles.RedirectType.Undefined;
        m_noPerkDescriptionText.Widget.Active = owned && !perk;
        m_equipButton.Widget.Active = owned && !isEquipped;
        m_equippedText.Active = owned && isEquipped;
        m_rechargeButton.Widget.Active = c == 0;
        m_rechargeDisabledButton.Widget.Active = c > 0;
        m_rechargeButton.SetValue(r.RechargeCost);
        m_rechargeDisabledButton.SetValue(r.RechargeCost);
        if (c == 0)
            m_rechargeButton.SetUnread(1);
        m_charges.Text = PerkKind.ChargesText(c, r.Charges);

        await ShowPicture(r, k);
        if (!Node.IsAlive())
            return;
        m_container.Active = true;
        m_loadingAnimation.Active = false;
    }

    async Task ShowPicture(TItem item, string key)
    {
        bool model = Kind.Content is { } content && await CustomSceneManager.IsDLCAvailable(content);
        if (!Node.IsAlive())
            return;
        // The flat picture stays under the model, so that a model still loading leaves no empty frame.
        CollectiblePicture.Show(m_renderImage2D, item);
        m_renderImage2D.Widget.Active = true;
        m_renderImage3D.Widget.Active = model;
        if (model && CollectiblesPreview.Instance is { } preview)
            await preview.SetCollectible(Kind.Type, key);
    }

    /// <summary>Finds the selected item's token price in the offline store.</summary>
    public bool ComputeBuyPrices()
    {
        if (Selected is not { } entry || Kind.StoreOffer(entry.key) is not { } offer)
            return false;
        (m_selectedStoreId, m_selectedNewPrice) = (offer.id, offer.price);
        return true;
    }

    void SetBuyButtonPrices()
    {
        m_buyButton.SetPaymentType(ShopData.PaymentType.Tokens);
        m_buyButton.SetLabel(Strings.Get(Str.BUY));
        m_buyButton.SetValue(m_selectedNewPrice);
    }

    /// <summary>
    /// Checks the balance and starts the purchase. The tokens are taken only once it succeeds, in <see cref="RegisterBuy"/>,
    /// so the substitute element is handed to the flow directly: its own buy step would charge them a second time.
    /// </summary>
    public void BuyButton()
    {
        if (Selected is not { } entry)
            return;
        int price = (int)m_selectedNewPrice;
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;
        UiSound.Play(UiSound.Buy);
        Layers.DestroyPopup(Layers.Popup.MM_ShopBuy);
        var transaction = new PlayerProfile.PendingTransaction
        {
            type = PlayerProfile.PendingTransactionType.ShopGeneric,
            rewards = [new(entry.key, (int)Kind.Type, PlayerProfile.RewardCardType.Collectible)],
        };
        if (m_fakeElement is null)
            new Widget(nameof(ShopFakeElement)).With(m_fakeElement = new ShopFakeElement()).Spawn(Node);
        m_fakeElement.Init(RegisterBuy, ShopElement.ElementType.Collectible);
        m_fakeElement.SetBehaviourType(ShopElement.BehaviourType.Buy);
        m_fakeElement.SetUniqueId(entry.key);
        m_fakeElement.SetEntryId(m_selectedStoreId);
        m_fakeElement.SetButtonPrice(ShopData.PaymentType.Tokens, 0, "", m_selectedNewPrice, "");
        transaction.id = m_fakeElement.GetEntryId();
        Layers.CreatePopup<PendingTransactionPopup>(Layers.Popup.PendingTransaction, PendingTransactionPopup.Path)
            ?.Init(m_fakeElement, transaction);
    }

    /// <summary>The purchase went through: the tokens go, and the item lists after the equipped one and is selected.</summary>
    public void RegisterBuy()
    {
        if (m_fakeElement is null)
            return;
        ShopPayment.PayTokens(m_fakeElement.GetNewPrice(), m_fakeElement.GetPaymentType().ToString(), Kind.CostSource);
        string bought = m_fakeElement.GetUniqueId();
        m_justBoughtList.Add(bought);
        RefreshList();
        ScrollToTop();
        int index = m_data.Take(m_activeItems).ToList().FindIndex(entry => entry.key == bought);
        if (index >= 0)
            ChangeSelectedItem(index);
    }

    public virtual void EquipButton()
    {
        if (Selected is not { } entry)
            return;
        UiSound.Play(UiSound.Equip);
        Profile.Collectibles_Wear(Kind.Type, entry.key);
        RefreshList();
        ScrollToTop();
        ChangeSelectedItem(0);
    }

    /// <summary>Only an owned item with no charges left recharges, at once, for its recharge cost in tokens.</summary>
    public void RechargeButton()
    {
        if (Selected is not { } entry || Kind.ChargesLeft(Profile, entry.key) != 0)
            return;
        int cost = entry.value.RechargeCost;
        if (NotEnoughTokensPopup.IsShortOf(cost))
            return;
        UiSound.Play(UiSound.Buy);
        int purchased = Profile.Collectibles_Recharge(Kind.Type, entry.key, cost);
        TrackingMap.Instance.CurrencySpent_RechargeCollectible(entry.key, purchased, cost - purchased);
    }

    public void ChargesInfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<CollectibleChargesInfoPopup>(Layers.Popup.MM_ChargesInfo, CollectibleChargesInfoPopup.Path)?.Init();
    }

    public void RedirectButton()
    {
        if (Selected is not { } entry)
            return;
        UiSound.Play(UiSound.Button);
        Collectibles.Redirect(entry.value.Redirect, entry.value.RedirectParam);
    }

    protected override void OnCreated()
    {
        m_container.Active = false;
        m_loadingAnimation.Active = true;
        m_buyButton.OnClickCallback = BuyButton;
    }

    protected override void OnStart()
    {
        m_renderImage3D.Sprite = RenderTextures.s_collectiblesRT is { } texture ? Sprite.FromTexture(texture) : null;
        CollectiblesPreview.Instance?.SetRenderTexture(RenderTextures.s_collectiblesRT);
    }

    protected override void OnShown() => ScrollToTop();

    protected override void OnHidden() => CollectiblesPreview.Instance?.SetRenderTexture(null);
}
