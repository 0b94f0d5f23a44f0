using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.UI.PlayTab;

/// <summary>The home screen's right column: offers and live events.</summary>
public sealed class RightButtons : SideColumn
{
    static readonly (SideButton.SideButtonType type, int sortIdx)[] s_defaultOrder =
    [
        (SideButton.SideButtonType.FirstPurchase, 0), (SideButton.SideButtonType.PiggyBank, 1),
        (SideButton.SideButtonType.CurrencySpent, 2), (SideButton.SideButtonType.LuckyDraw, 3),
        (SideButton.SideButtonType.Chained, 4), (SideButton.SideButtonType.MovieMarathon, 5),
        (SideButton.SideButtonType.Packs, 6), (SideButton.SideButtonType.Ads, 7), (SideButton.SideButtonType.Chests, 8),
        (SideButton.SideButtonType.Bundles, 9), (SideButton.SideButtonType.TimeLimit, 10),
        (SideButton.SideButtonType.CumulativeRecharge, 11), (SideButton.SideButtonType.CumulativeConsumption, 12),
    ];

    /// <summary>A refresh of the column is requested.</summary>
    public static bool s_forceOnlineRefresh;

    /// <summary>A refresh of the offers' visibilities is requested.</summary>
    public static bool s_forceOnlineRefreshOffers;

    Routine? m_layoutRoutine;

    static PlayTab? PlayTab => MainMenu.MainMenu.Instance?.GetPlayTab();

    public override bool HasHeardServices =>
        OnlineManager.HasInstance && !s_forceOnlineRefresh && !s_forceOnlineRefreshOffers && !ShopInterface.IsPending;

    protected override IReadOnlyList<string> ConfiguredOrder => RemoteConfig.MainMenuColumsOrder.RightButtons;

    /// <summary>Rebuilds the offers from the catalogue on the next frame.</summary>
    public static void ForceOnlineRefresh() => s_forceOnlineRefresh = s_forceOnlineRefreshOffers = true;

    /// <summary>The presses run the operations of the menu's play tab, when there is one.</summary>
    public static Widget Create(out RightButtons column) => Create(out column, nameof(RightButtons),
        FirstPurchaseBonusButton.Create(() => PlayTab?.FirstPurchaseBonusButton()),
        PiggyBankButton.Create(() => PlayTab?.PiggyBankButton()),
        ChainedIAPButton.Create(() => PlayTab?.ChainedIAPButton()),
        BundleIAPButton.Create(),
        PacksIAPButton.Create(),
        AdsIAPButton.Create(),
        MovieMarathonButton.Create(() => PlayTab?.MovieMarathonButton()),
        ChestIAPButton.Create(),
        LuckyDrawButton.Create(() => PlayTab?.LuckyDrawButton()),
        CurrencySpentButton.Create(() => PlayTab?.CurrencySpentButton()),
        QLTimeLimitButton.Create(),
        CumulativeRechargeButton.Create(() => PlayTab?.OpenCumulativeRechargePop()),
        CumulativeConsumptionButton.Create(() => PlayTab?.OpenCumulativeConsumptionPop()));

    /// <summary>The callback of the bundle, packs, chest and advertisement buttons: they may switch themselves off.</summary>
    public void OnVisibilityChange(Widget button, bool value)
    {
        m_visibilitiesList[button] = value;
        RestartLayout();
    }

    protected override void OnCreated()
    {
        Button<BundleIAPButton>().OnResizeCallback = Resize;
        foreach (var button in m_list)
        {
            if (button is BundleIAPButton or PacksIAPButton or ChestIAPButton or AdsIAPButton)
                button.OnVisibilityCallback = OnVisibilityChange;
        }
        base.OnCreated();
    }

    protected override void WriteDefaultSortIndices()
    {
        foreach (var (type, sortIdx) in s_defaultOrder)
        {
            if (m_list.Find(button => button.ButtonType == type) is { } button)
                button.SortIdx = sortIdx;
        }
    }

    protected override void OnUpdate()
    {
        bool changed = false;
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            m_profileChangesCount = Profile.GetChangesCountSinceStart();
            changed |= SetVisible(Button<PiggyBankButton>(),
                Profile.GetUnlockedArenas() >= 2 && PiggyBank.Instance.IsPiggyBankAvailable());
        }
        changed |= SetVisible(Button<ChainedIAPButton>(), ChainedIAPSelection.s_eventTimeLeft > 0);
        changed |= SetVisible(Button<MovieMarathonButton>(), MovieMarathonSelection.s_eventTimeLeft > 0);
        changed |= SetVisible(Button<LuckyDrawButton>(), LuckyDrawSelection.s_eventTimeLeft > 0);
        changed |= SetVisible(Button<CurrencySpentButton>(), CurrencySpentSelection.s_eventTimeLeft > 0);
        var cumulative = CumulativeRewardManager.Instance;
        changed |= SetVisible(Button<CumulativeRechargeButton>(), cumulative.mIsShowCumulativeRechargeButton());
        changed |= SetVisible(Button<CumulativeConsumptionButton>(), cumulative.mIsShowCumulativeConsumptionButton());
        changed |= SetVisible(Button<QLTimeLimitButton>(),
            ShopRedirect.IsAvailable && TimeLimitOfferManager.Instance.IsHaveCanBuyOffer());

        // The offers' buttons follow the catalogue, so they wait for a rebuild asked for, which asks them again once made.
        if ((s_forceOnlineRefresh || s_forceOnlineRefreshOffers) && !ShopInterface.IsPending)
            RefreshFromRemoteData(changed);
        else if (changed)
            RestartLayout();
    }

    /// <summary>
    /// Runs every frame until the events flow is ready, so it lays the column out again only when a button came or went,
    /// or the first time.
    /// </summary>
    void RefreshFromRemoteData(bool changed)
    {
        changed |= !IsSorted;
        ApplyConfiguredOrder();
        bool online = OnlineManager.HasInstance;
        bool flowReady = online && OnlineManager.Instance.SocialManager.IsEventsFlowReady();
        bool catalogue = online && ShopData.s_hasOnlineItems && Profile.IsGachaUpgradesTutorialDone();

        changed |= SetVisible(Button<FirstPurchaseBonusButton>(), catalogue && FirstPurchaseBonusPopup.IsOffered());
        changed |= SetVisible(Button<BundleIAPButton>(), catalogue && flowReady);
        changed |= SetVisible(Button<PacksIAPButton>(), catalogue && flowReady);
        changed |= SetVisible(Button<AdsIAPButton>(), catalogue && flowReady);
        changed |= SetVisible(Button<ChestIAPButton>(), catalogue);

        if (online)
            s_forceOnlineRefresh = false;
        if (flowReady)
            s_forceOnlineRefreshOffers = false;
        if (changed)
            RestartLayout();
    }

    /// <summary>Lays out at once, and keeps the routine a frame so that a second request in the same frame replaces it.</summary>
    void RestartLayout()
    {
        m_layoutRoutine?.Stop();
        Layout();
        m_layoutRoutine = StartRoutine(WaitAFrame());
    }

    static IEnumerable<Wait> WaitAFrame()
    {
        yield return Wait.NextFrame;
    }
}
