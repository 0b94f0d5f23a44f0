using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.Utils;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

/// <summary>
/// The shop tab of the main menu: a strip of the shop's tabs, each opening at a best trophy count, over one scrolling list
/// of sections. Every showing, every tab change and every catalogue update throws the sections away and builds them again
/// from the catalogue; other screens send the player to a section or an item through <see cref="SetSelectedGroupOnEnter"/>.
/// </summary>
public sealed partial class ShopTab : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/" + nameof(BottomButton.Type.Shop);

    static bool s_forceOnlineRefresh;
    static Groups s_selectedGroupOnEnter = Groups.Length;
    static string? s_selectedItemIdOnEnter;
    static bool s_scrollToItemId;

    /// <summary>The shop tab whose catalogue is read, an index into the partner's shop data; it outlives the screen.</summary>
    public static int clickTabIndex;

    readonly List<ShopGroup> m_list = [];

    /// <summary>The sections, which every showing builds anew.</summary>
    readonly BuiltWhileShown m_sections;

    List<ButtonTab>? m_buttonTabs;
    int m_profileChangesCount = -1;

    public ShopTab() => m_sections = new(this, Clear);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static long Now => OnlineTime.Instance.GetTotalSeconds();

    /// <summary>The sections on screen, in display order.</summary>
    public IReadOnlyList<ShopGroup> Sections => m_list;

    public static ShopTab? Current { get; private set; }

    /// <summary>The section, and maybe the item, that the next showing goes to; it is used once.</summary>
    public static void SetSelectedGroupOnEnter(Groups group, string? itemId, bool scrollToItemId) =>
        (s_selectedGroupOnEnter, s_selectedItemIdOnEnter, s_scrollToItemId) = (group, itemId, scrollToItemId);

    /// <summary>The request that the next showing will serve.</summary>
    internal static (Groups Group, string? ItemId, bool ScrollToItemId) RequestOnEnter =>
        (s_selectedGroupOnEnter, s_selectedItemIdOnEnter, s_scrollToItemId);

    /// <summary>Asks the shop to rebuild its groups on its next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = true;

    /// <summary>The partner's shop tabs, in the order it stored them.</summary>
    static JArray Tabs => QYGameServerConfig.GetInstance().ShopData;

    /// <summary>The best trophy count from which a tab opens.</summary>
    public static int TabTrophies(int idx) => Tabs[idx] is JObject tab ? tab.Value<int?>("maxTrophies") ?? 0 : 0;

    /// <summary>A tab's label: the text that its name names, or the name itself.</summary>
    public static string TabName(int idx)
    {
        return ServerText.Shown(Tabs[idx] is JObject tab ? tab.Value<string>("tabName") : null);
    }

    protected override void OnShown()
    {
        m_sections.Shown();
        Current = this;
        if (Tabs.Count >= 2)
            // Sent to the daily deals from elsewhere, the shop opens on their tab.
            ShowTabStrip(s_selectedGroupOnEnter == Groups.DailyDeals && AreDailyDealsOpen ? DAILY_DEALS_TAB : clickTabIndex);
        OnlineRefresh();
        if (s_scrollToItemId)
            GotoItemId(s_selectedGroupOnEnter, s_selectedItemIdOnEnter);
        else
            GotoGroup(s_selectedGroupOnEnter, s_selectedItemIdOnEnter);
        (s_selectedItemIdOnEnter, s_selectedGroupOnEnter, s_scrollToItemId) = (null, Groups.Length, false);
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterIAPStore(true);
        UI.MainMenu.MainMenu.Instance?.GetBottomPanel().RemTooltip(BottomButton.Type.Shop);
    }

    protected override void OnHidden()
    {
        m_sections.Hidden();
        if (Current == this)
            Current = null;
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterIAPStore(false);
    }

    protected override void OnUpdate()
    {
        if (s_forceOnlineRefresh)
            OnlineRefresh();
        if (m_profileChangesCount != Profile.GetChangesCountSinceStart())
        {
            RefreshDailyDealsData(isForced: false);
            LocalRefresh();
            // The purchase that brought the bonus takes its banner away while the shop is open.
            if (m_list.Exists(group => group.GetGroupType() == Groups.FirstPurchaseBonus)
                && !FirstPurchaseBonusPopup.IsOffered())
                ForceOnlineRefresh();
        }
        UpdateOfferTimers();
        RefreshDailyDealsTime(isForced: false);
        UpdateGroupTimers();
    }

    void ShowTabStrip(int selected)
    {
        if (m_buttonTabs is null)
        {
            m_buttonTabs = [];
            for (int i = 0; i < Tabs.Count; i++)
            {
                ButtonTab.Create(out var button).Grow().Spawn(m_shopTabContent);
                button.RegisterOnSelectAction(SelectShopTab, i);
                m_buttonTabs.Add(button);
            }
        }
        int best = Profile.GetMaxTrophies();
        for (int i = 0; i < m_buttonTabs.Count && i < Tabs.Count; i++)
        {
            var button = m_buttonTabs[i];
            bool locked = best < TabTrophies(i);
            button.SetButtonClickEnable(!locked);
            if (!locked)
                button.SetUnread(TabNotification(i) || i == DAILY_DEALS_TAB && DailyDealsAreDue() ? 1 : 0);
            button.SetLabel(TabName(i));
        }
        SelectShopTab(selected);
    }

    static bool TabNotification(int idx) =>
        QYGameConfig.GetInstance().shopTabShowNotification is var flags && idx < flags.Count && flags[idx];

    /// <summary>The player knows the chests and upgrades, and today's deals were never drawn.</summary>
    static bool DailyDealsAreDue() => Profile.IsGachaUpgradesTutorialDone() && Profile.GetDailyDealsDay() != DailyDeals.Today();

    /// <summary>
    /// Selects a tab; a tab that the player's trophies have not opened says from how many it opens, and stays unselected.
    /// </summary>
    public void SelectShopTab(int idx)
    {
        if (idx < 0 || idx >= Tabs.Count)
            return;
        if (Profile.GetMaxTrophies() < TabTrophies(idx))
        {
            NoticeSlot.Show(Strings.Get(Str.SHOP_TAB_LOCKED)
                .Replace("{0}", Formatting.GetStringWithDecimalSeparator(TabTrophies(idx))));
            return;
        }
        if (m_buttonTabs is { } buttons)
        {
            foreach (var (i, button) in buttons.Index())
                button.SetSelected(i == idx);
            buttons[idx].SetUnread(0);
        }
        var flags = QYGameConfig.GetInstance().shopTabShowNotification;
        if (idx < flags.Count)
            flags[idx] = false;
        // Each catalogue build applies the player's recorded purchases once, so a change of tab sells nothing sold out again.
        if (idx != clickTabIndex)
        {
            clickTabIndex = idx;
            ShopInterface.RefreshOnlineData("");
            ShopInterface.RefreshOfflineData("");
            ForceOnlineRefresh();
        }
    }

    /// <summary>Throws every section away and builds them again from the catalogue.</summary>
    public void OnlineRefresh()
    {
        // A rebuild that waits for a quiet frame is made now: the shop never shows a catalogue older than its requests.
        ShopInterface.MainThreadCheckForUpdates();
        Clear();
        s_forceOnlineRefresh = false;
        m_profileChangesCount = -1;
        m_timersShownAt = -1;
        CreateOnlineGroups();
        CreateOfflineGroups();
        if (clickTabIndex == DAILY_DEALS_TAB)
            AddDailyDealsGroup();
        AddInformationGroup();
        foreach (var group in m_list)
        {
            group.OnlineRefresh();
            if (group.GetGroupType() is >= Groups.Offers and <= Groups.LimitCountCollectiblesByCoin)
                group.GroupOffers();
        }
        Sort();
    }

    /// <summary>Redraws every tile.</summary>
    public void LocalRefresh()
    {
        foreach (var group in m_list)
            group.LocalRefresh();
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    public void Clear()
    {
        ForgetGroups();
        foreach (var group in m_list)
        {
            group.Clear();
            group.Widget.SetParent(null);
            group.Widget.Destroy();
        }
        m_list.Clear();
    }

    /// <summary>
    /// Sections by their sort index, by exchanges, so sections of one index may trade places; each then sorts its tiles.
    /// </summary>
    void Sort()
    {
        m_list.ExchangeSort(group => group.SortIdx);
        foreach (var (k, group) in m_list.Index())
        {
            group.Sort();
            group.Widget.SiblingIndex = k;
        }
    }

    /// <summary>
    /// The first-purchase bonus heads the shop for as long as the home screen offers it too, once the online catalogue is
    /// there.
    /// </summary>
    void AddInformationGroup()
    {
        if (!OnlineManager.HasInstance || !ShopData.s_hasOnlineItems || !FirstPurchaseBonusPopup.IsOffered())
            return;
        AddCardGroup(CorvaleManager.corvaleGameConfig.ShopCategorySortIdx.FirstPurchaseBonus, Groups.FirstPurchaseBonus)
            .AddFirstPurchaseBonusCard();
    }

    /// <summary>A new section at the end of the list; its layout grows it to its tiles.</summary>
    public ShopGroup AddCardGroup(int sortIdx, Groups groupType)
    {
        var group = Templates.Get<ShopGroup>(ShopGroup.Path).Instantiate(m_content);
        group.SetType(groupType);
        group.SetSortIdx(sortIdx);
        m_list.Add(group);
        return group;
    }
}
