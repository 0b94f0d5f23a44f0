using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The meta event's screen. While the event collects, every chest opened also gives the event's tokens; afterwards its shop
/// stays open a while to spend them. The screen shows the phase with its time left, the player's tokens, and the shop's
/// exclusive and regular lists, items in stock first.
/// </summary>
public sealed partial class MetaTLESelection : WidgetBehaviour
{
    public enum TimeState { Unknown, Inactive, Collecting, BuyOnly }

    /// <summary>Seconds left of the meta event; below 1 while none runs.</summary>
    public static long s_eventTimeLeft => MetaTleClock.EventTimeLeft;

    /// <summary>Seconds left for chests to give the event's tokens.</summary>
    public static long s_collectionTimeLeft => MetaTleClock.CollectionTimeLeft;

    /// <summary>Whether the side button's badge should look for affordable exclusive items.</summary>
    public static bool s_checkItemNotification = true;

    static MetaTLESelection() => ProcessState.OnReset(() => s_checkItemNotification = true);

    TimeState m_timeState = TimeState.Unknown;
    int m_eventChangesCount = -1;
    int m_profileChangesCount = -1;
    readonly List<ShopRow> m_exclusiveList = [];
    readonly List<ShopRow> m_regularList = [];
    bool m_forceRefreshLists;
    bool m_hasItemNotifications;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static MetaTle? Event => OnlineManager.HasInstance ? OnlineManager.Instance.SocialManager.MetaTleEvent : null;

    public static long EventTimeLeft() => s_eventTimeLeft;

    public static long CollectionTimeLeft() => s_collectionTimeLeft;

    public static bool CheckItemNotifications() => s_checkItemNotification;

    public TimeState State => m_timeState;

    /// <summary>The rows of the two lists, in the order shown.</summary>
    public IReadOnlyList<ShopRow> ExclusiveRows => m_exclusiveList;

    public IReadOnlyList<ShopRow> RegularRows => m_regularList;

    /// <summary>
    /// Follows the event every frame of the menu, first of the live events, whether or not its screen is shown.
    /// </summary>
    public static void StaticUpdate()
    {
        if (!OnlineManager.HasInstance)
            return;
        var meta = Event;
        var profile = Profile;
        if (meta is not null && meta.isReady() && profile.GetUnlockedArenas() > 1)
        {
            long start = CTime.GetUtcSeconds(meta.vekEventData.StartDate), end = CTime.GetUtcSeconds(meta.vekEventData.EndDate);
            long now = OnlineTime.Instance.GetTotalSeconds() + profile.MetaTLE_GetCheatTime();
            if (start <= now && now < end)
            {
                long collectingEnd = Math.Clamp(meta.collectingEndTime, start, end);
                if (s_eventTimeLeft < 1)
                    BecameActive(meta);
                MetaTleClock.Follow(end - now, Math.Max(0, collectingEnd - now));
                profile.MetaTLE_Follow(meta.vekEventData.Id, meta.defaultCurrencyAmount);
                return;
            }
        }
        if (s_eventTimeLeft > 0)
            Collectibles.Instance.ResetRedirectType(Collectibles.RedirectType.MetaTLE);
        MetaTleClock.Stop();
    }

    /// <summary>The home screen's buttons make room for the event, and its collectibles point to it.</summary>
    static void BecameActive(MetaTle meta)
    {
        LeftButtons.ForceOnlineRefresh();
        RightButtons.ForceOnlineRefresh();
        BundleIAPButton.ForceOnlineRefresh();
        PacksIAPButton.ForceOnlineRefresh();
        AdsIAPButton.ForceOnlineRefresh();
        ChestIAPButton.ForceOnlineRefresh();
        Collectibles.Instance.ResetRedirectType(Collectibles.RedirectType.MetaTLE);
        GenerateCollectibleRedirects(GetProcessedItems(meta.exclusiveItems));
        GenerateCollectibleRedirects(GetProcessedItems(meta.regularItems));
    }

    protected override void OnCreated()
    {
        m_openChestText.Say(Str.META_TLE_OPEN_ANY_CHEST);
        m_getTokensText.Say(Str.META_TLE_GET_META_TOKENS);
        m_buyItemsText.Say(Str.META_TLE_BUY_SPECIAL_ITEMS);
        m_collectionEndedText.Say(Str.META_TLE_COLLECTION_PHASE_ENDED);
        m_useTokensText.Say(Str.META_TLE_USE_META_TOKENS);
        m_currencyLabel.Say(Str.META_TLE_META_TOKENS);
        m_exclusiveTitle.Say(Str.META_TLE_EXCLUSIVE);
        m_regularTitle.Say(Str.META_TLE_REGULAR);
        m_getMoreTokensText.Say(Str.META_TLE_GET_MORE_META_TOKENS);
        m_shopTitle.Say(Str.BUTTON_SHOP);
        m_shopText.Say(Str.META_TLE_BUY_MORE_META_TOKENS);
        m_chestsTitle.Say(Str.BLUEPRINTS_CHEST_TITLE);
        m_chestsText.Say(Str.META_TLE_FIND_MORE_META_TOKENS);
    }

    protected override void OnShown()
    {
        if (MainMenu.MainMenu.Instance is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.MetaTLE;
        }
        m_timeState = TimeState.Unknown;
        (m_eventChangesCount, m_profileChangesCount) = (-1, -1);
        FollowEvent();
        FollowTime();
    }

    protected override void OnHidden()
    {
        if (MainMenu.MainMenu.Instance is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
        }
        Save.Instance.KeepMetaVisitDay(Profile.GetCurrentDay());
        s_checkItemNotification = !m_hasItemNotifications;
    }

    protected override void OnUpdate()
    {
        FollowEvent();
        FollowTime();
        // The lists are all on this screen: the button shows only while some of them lie below the view.
        m_seeAllRewardsButton.Active = m_itemsScroll.Range > 0 && m_itemsScroll.Offset < FirstUnseenList() - 1;
        if (m_timeState == TimeState.Collecting)
            m_timerText.Text =
                Strings.FormatNumbered(Str.META_TLE_EVENTS_ENDS_IN, Formatting.GetDisplayTime(s_collectionTimeLeft));
        else if (m_timeState == TimeState.BuyOnly)
            m_buyOnlyTimerText.Text =
                Strings.FormatNumbered(Str.META_TLE_REWARDS_TIME_LEFT, Formatting.GetDisplayTime(s_eventTimeLeft));
        if (m_forceRefreshLists || Profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            RefreshLists();
            m_forceRefreshLists = false;
            m_profileChangesCount = Profile.GetChangesCountSinceStart();
        }
    }

    /// <summary>A rebuilt event sets its phase up again and rebuilds the lists; a new event explains itself once.</summary>
    void FollowEvent()
    {
        if (Event is not { } meta || s_eventTimeLeft <= 0)
        {
            GoTo(TimeState.Inactive);
            return;
        }
        if (meta.eventChangesCount != m_eventChangesCount)
        {
            m_timeState = TimeState.Unknown;
            m_forceRefreshLists = true;
            m_eventChangesCount = meta.eventChangesCount;
            m_titleText.Text = meta.Title;
            ShowPicture(meta.backgroundOpalinName);
        }
        if (!Layers.HasActivePopups() && Save.Instance.MetaShowFirstPopup())
            Layers.CreatePopup<MetaTLEInfoPopup>(Layers.Popup.MM_TLEInfo, MetaTLEInfoPopup.Path)?.Init(true);
    }

    void FollowTime() =>
        GoTo(s_eventTimeLeft < 1 ? TimeState.Inactive : s_collectionTimeLeft >= 1 ? TimeState.Collecting : TimeState.BuyOnly);

    void GoTo(TimeState state)
    {
        if (state == m_timeState)
            return;
        m_timeState = state;
        switch (state)
        {
            case TimeState.Collecting or TimeState.BuyOnly:
                bool collecting = state == TimeState.Collecting;
                m_collectingContainer.Active = collecting;
                m_chestsButton.Active = collecting;
                m_buyOnlyContainer.Active = !collecting;
                break;
            case TimeState.Inactive:
                MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
                break;
        }
    }

    /// <summary>The event's own picture behind the header, once it has arrived; the drawn header stays until then.</summary>
    void ShowPicture(string? address)
    {
        if (address is not null && Quillary.GameInfo.getInstance().mHeads.GetValueOrDefault(address) is { } sprite)
        {
            m_picture.Sprite = sprite;
            m_picture.Node.Active = true;
        }
        else
        {
            m_picture.Node.Active = false;
        }
    }

    /// <summary>
    /// Rebuilds both lists from the event's items; exclusive items that the player can afford light the side button.
    /// </summary>
    void RefreshLists()
    {
        if (Event is not { } meta)
        {
            GoTo(TimeState.Inactive);
            return;
        }
        int available = Profile.MetaTLE_GetCurrency();
        m_hasItemNotifications = false;
        Fill(m_exclusiveList, m_exclusiveContent, meta.exclusiveItems, available, exclusive: true);
        Fill(m_regularList, m_regularContent, meta.regularItems, 0, exclusive: false);
        m_currencyText.Text = Formatting.GetCurrencyMultiplier(available);
    }

    void Fill(List<ShopRow> rows, Widget content, List<MetaTle.ItemDetails> items, int available, bool exclusive)
    {
        foreach (var row in rows)
            row.Widget.Destroy();
        rows.Clear();
        foreach (var item in GetProcessedItems(items))
        {
            if (CreateItem(item, content, available) is not { } row)
                continue;
            row.IsExclusive = exclusive;
            row.Widget.Name = $"MetaItem{rows.Count}";
            rows.Add(row);
            if (exclusive && item.inStock >= 1 && available >= item.details.price)
                m_hasItemNotifications = true;
        }
        var ordered = rows.Where(row => row.GetStock() >= 1).Concat(rows.Where(row => row.GetStock() < 1)).ToList();
        rows.Clear();
        rows.AddRange(ordered);
        foreach (var row in rows)
            row.Widget.SiblingIndex = content.Children.Count - 1;
        content.ParentWidget!.Active = rows.Count > 0;
    }

    public void InfoButton()
    {
        if (s_eventTimeLeft <= 0)
            return;
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<MetaTLEInfoPopup>(Layers.Popup.MM_TLEInfo, MetaTLEInfoPopup.Path)?.Init(true);
    }

    /// <summary>Brings the event's lists of rewards into view, the further one first.</summary>
    public void SeeAllRewardsButton()
    {
        UiSound.Play(UiSound.Button);
        m_itemsScroll.GlideTo(Math.Min(FirstUnseenList(), m_itemsScroll.Range));
    }

    /// <summary>Where the scroll shows the regular list at its top, or else the end of the exclusive one.</summary>
    float FirstUnseenList()
    {
        var regular = m_regularContent.ParentWidget!;
        return regular.Active ? m_itemsScroll.OffsetOf(regular) : m_itemsScroll.Range;
    }

    public void ShopButton() => ToShop(ShopDesignConfig.Groups.MetaTokens);

    public void ChestsButton() => ToShop(ShopDesignConfig.Groups.Chests);

    static void ToShop(ShopDesignConfig.Groups group)
    {
        UiSound.Play(UiSound.Button);
        ShopTab.SetSelectedGroupOnEnter(group, null, false);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Shop);
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }
}
