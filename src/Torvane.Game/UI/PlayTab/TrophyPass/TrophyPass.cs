using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// The trophy pass's screen, over the play tab: a ladder of tiers climbed by the most trophies the player ever held, each
/// with a free and a premium reward, claimed through the same rows as the battle pass's, and its premium track on sale in
/// two packs. It has no challenges, no bonus tiers, no tier unlock and no season.
/// </summary>
public sealed partial class TrophyPass : WidgetBehaviour
{
    public enum TabType
    {
        None = -1,
        Rewards,
        Challenges,
    }

    const float GO_TO_TIER_SECONDS = 0.5f;

    readonly List<BattlePassRewardTierUI> m_TrophyPassTiers = [];
    int m_bpCurrentTier = -1;
    int m_bpCurrentTierXP = -1;
    TabType m_tabIdx = TabType.None;

    /// <summary>The rows of tiers, which every showing brings up to date or builds anew.</summary>
    readonly BuiltWhileShown m_rows;

    TrophyPass() => m_rows = new(this, DestroyTierRows);

    public static Widget Create(out TrophyPass screen) => (screen = new TrophyPass()).Layout();

    public IReadOnlyList<BattlePassRewardTierUI> TierRows => m_TrophyPassTiers;

    public int CurrentTier => m_bpCurrentTier;

    static PassManager Pass => PassManager.GetInstance();

    protected override void OnCreated()
    {
        UpdateSeasonName();
        m_buyPremiumText.Text = Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM);
        m_bonusTiersText.Text = Strings.Get(Str.BONUS_TIERS);
        CreateOffer();
        InitRewardsUI();
    }

    protected override void OnShown()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        m_rows.Shown();
        if (m_TrophyPassTiers.Count == 0)
            InitRewardsUI();
        Pass.OnRefreshRewards += RefreshRewards;
        RefreshXP();
        RefreshRewards(false);
        m_offer.Reset();
        Widget.SettleLayout();
        SelectTab(TabType.Rewards, false);
        ShopInterface.OnRefreshOnline += ForceRefreshBuyPremiumButton;
    }

    protected override void OnUpdate()
    {
        m_offer.UpdateForOnlineTransaction();
        m_offer.UpdateRefreshBuyPremiumButton();
    }

    protected override void OnHidden()
    {
        MainMenu.MainMenu.Instance?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        ShopInterface.OnRefreshOnline -= ForceRefreshBuyPremiumButton;
        Pass.OnRefreshRewards -= RefreshRewards;
        m_rows.Hidden();
    }

    /// <summary>The pass's own name in every language.</summary>
    /// <summary>
    /// The title is a text of its own, not the season pass's name with its word for the season swapped for the word for
    /// trophies: that swap finds its word only in the Chinese texts, and every language names the trophy pass its own way.
    /// </summary>
    void UpdateSeasonName() => m_seasonNameText.Text = Strings.Get(Str.TROPHY_PASS);

    void InitRewardsUI()
    {
        DestroyTierRows();
        CalculateTier();
        foreach (var tier in Pass.m_TrophyePassTiers)
        {
            BattlePassRewardTierUI.Create(out var row).Spawn(m_tiersContainer);
            row.Init(tier, m_bpCurrentTier, PassCheckType.TrophyPass);
            m_TrophyPassTiers.Add(row);
        }
        m_bonusTiersBadge.Active = false;
    }

    void DestroyTierRows()
    {
        foreach (var row in m_TrophyPassTiers)
            row.Node.Destroy();
        m_TrophyPassTiers.Clear();
    }

    void CalculateTier() => m_bpCurrentTier = Pass.CalculateTier(ref m_bpCurrentTierXP);

    void RefreshXP()
    {
        CalculateTier();
        m_xpIcon.LocalScale = Vector3.One;
        Quillary.TrophyPassButton.ShowProgress(m_progressSlider, Pass.GetTrophyProgress());
        m_nextTierText.Text = m_bpCurrentTier.ToString(CultureInfo.InvariantCulture);
    }

    void RefreshRewards(bool scrollToCurrentTier)
    {
        Pass.RefreshTrophyPassTiers();
        CalculateTier();
        foreach (var row in m_TrophyPassTiers)
            row.Refresh(m_bpCurrentTier, false);
        if (!scrollToCurrentTier)
            return;
        CalculateTier();
        GoToBattlePassTier(m_bpCurrentTier, true);
    }

    /// <summary>Puts a tier's row at the top; past the last row, the last row.</summary>
    public void GoToBattlePassTier(int bpTier, bool animated)
    {
        float target = m_rewardsHeader.Height;
        if (m_TrophyPassTiers.Count > 0)
            target += m_TrophyPassTiers[0].GetSize().Y * Math.Clamp(bpTier, 0, m_TrophyPassTiers.Count - 1);
        m_tiersContainer.SettleLayout();
        if (animated)
            Tweens.To(() => m_rewardsScrollView.Offset, offset => m_rewardsScrollView.Offset = offset, target, GO_TO_TIER_SECONDS)
                .Eased(Ease.OutQuad).For(this);
        else
            m_rewardsScrollView.Offset = target;
    }

    void SelectTab(TabType idx, bool scrollTo)
    {
        m_tabIdx = idx;
        if (idx != TabType.Rewards)
            return;
        m_battlePassRewardsContainer.Active = true;
        GoToBattlePassTier(FirstTierShown(), false);
    }

    /// <summary>
    /// The first tier whose reward waits to be claimed, or else the current one: the home's badge says that a reward waits, so
    /// the pass opens on it rather than on the tier being climbed, which would leave it out of sight above.
    /// </summary>
    int FirstTierShown()
    {
        int waiting = m_TrophyPassTiers.FindIndex(row =>
            row.FreeReward is { IsClaimable: true } || row.PremiumReward is { IsClaimable: true });
        return waiting >= 0 ? waiting : m_bpCurrentTier;
    }

    public TabType SelectedTab => m_tabIdx;

    void OnBackAction()
    {
        UiSound.Play(UiSound.Button);
        Widget.Active = false;
    }
}
