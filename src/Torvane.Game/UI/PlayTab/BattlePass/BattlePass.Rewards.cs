using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

// The rewards tab: one row for each tier, a window of five rows that slides along the bonus run, the player's progress,
// the tier unlock for tokens and the banner of the next big premium reward.
public sealed partial class BattlePass
{
    const float GO_TO_TIER_SECONDS = 0.5f;

    readonly List<BattlePassRewardTierUI> m_battlePassTiers = [];
    Widget? m_emptyTierTransform;
    int m_fistVisibleBonusTierIndex = -1;
    int m_forshadowTier = -1;
    bool m_foreshadowRewardHidden;
    float m_lastPos;
    bool m_firstRun;

    int FirstBonusTier => Season?.m_fistBonusTierIndex ?? -1;

    float RowHeight => m_battlePassTiers.Count > 0 ? m_battlePassTiers[0].GetSize().Y : 0;

    float HeaderHeight => m_rewardsHeader.Height;

    float ViewportHeight => m_rewardsScrollView.Widget.Height;

    /// <summary>Where the list is scrolled to: 0 shows the header at the top.</summary>
    float ListPosition => m_rewardsScrollView.Offset;

    /// <summary>Builds the rows: the regular tiers, an empty spacer, and at most five rows for the bonus run.</summary>
    void InitRewardsUI()
    {
        DestroyTierRows();
        CalculateTier();
        int first = FirstBonusTier;
        int i = 1;
        foreach (var tier in SeasonTiers.ToList())
        {
            BattlePassRewardTierUI.Create(out var row).Spawn(m_tiersContainer);
            row.Init(tier, m_bpCurrentTier, PassCheckType.BattlePass);
            m_battlePassTiers.Add(row);
            if (first >= 0 && i == first)
                m_emptyTierTransform = new Widget("BonusSpacer").Tall(0).Spawn(m_tiersContainer);
            if (first >= 0 && i == first + MAX_VISIBLE_BONUS_TIERS)
                break;
            i++;
        }
        m_fistVisibleBonusTierIndex = first;

        m_bonusTiersBadge.Active = first >= 0;
        if (first >= 0 && first < m_battlePassTiers.Count)
            m_bonusTiersBadge.SetParent(m_battlePassTiers[first].BonusTierParent);
        UpdateRewardsButton();
    }

    /// <summary>
    /// The tiers' rows and the bonus run's spacer go; the bonus badge, which stands on a row, goes back to the screen first.
    /// </summary>
    void DestroyTierRows()
    {
        m_bonusTiersBadge.SetParent(Widget);
        m_bonusTiersBadge.Active = false;
        foreach (var row in m_battlePassTiers)
            row.Node.Destroy();
        m_battlePassTiers.Clear();
        m_emptyTierTransform?.Destroy();
        m_emptyTierTransform = null;
    }

    /// <summary>Out of sight for a while: the rows go, and the next showing builds them for the tiers as they are then.</summary>
    void LetGoOfRows()
    {
        DestroyTierRows();
        DestroyChallengeRows();
    }

    /// <summary>The row that shows a tier, or -1 when none does; clamped, the nearest bonus row.</summary>
    public int GetAdjustedTier(int tierIndex, bool clamp)
    {
        int first = FirstBonusTier;
        if (first >= tierIndex)
            return tierIndex;
        int row = tierIndex + first - m_fistVisibleBonusTierIndex;
        if (clamp)
            row = row < first ? first : Math.Min(row, m_battlePassTiers.Count - 1);
        return row < first || row > m_battlePassTiers.Count - 1 ? -1 : row;
    }

    /// <summary>Puts the tier's row at the top of the list.</summary>
    public void GoToBattlePassTier(int bpTier, bool animated)
    {
        UpdateBonusTierScroll(bpTier);
        float target = HeaderHeight;
        if (m_battlePassTiers.Count > 0)
        {
            int row = GetAdjustedTier(bpTier, true);
            target += RowHeight * Math.Max(row, 0);
            if (m_emptyTierTransform is not null && FirstBonusTier < row)
                target += m_emptyTierTransform.Height;
        }
        m_tiersContainer.SettleLayout();
        if (animated)
            Tweens.To(() => m_rewardsScrollView.Offset, offset => m_rewardsScrollView.Offset = offset, target, GO_TO_TIER_SECONDS)
                .Eased(Ease.OutQuad).For(this);
        else
            m_rewardsScrollView.Offset = target;
        UpdateForshadowRewardNotification();
    }

    /// <summary>Centres the row of a tier, as the banner of a coming reward asks.</summary>
    public void ScrollToBattlePassTier(int bpTier)
    {
        if (m_battlePassTiers.Find(row => row.GetTierIndex() == bpTier) is { } row)
            m_rewardsScrollView.ScrollToCenter(row.Widget, GO_TO_TIER_SECONDS);
    }

    /// <summary>The row under the middle of the view.</summary>
    int GetBottomBattlePassTier() =>
        m_battlePassTiers.Count == 0 ? 0 : (int)((ListPosition + ViewportHeight * 0.5f - HeaderHeight) / RowHeight + 0.5f);

    int GetBottomTierFromCenterTier(int bpTier) => m_battlePassTiers.Count == 0
        ? 0
        : Math.Max(0, bpTier - (int)((ViewportHeight * 0.5f - HeaderHeight) / RowHeight) / 2);

    bool HasScrolledPastBattlePassTier(int bpTier) =>
        HeaderHeight + (m_battlePassTiers.Count > 0 ? RowHeight * bpTier : 0) <= ListPosition + ViewportHeight * 0.5f;

    /// <summary>
    /// Slides the bonus window: past its start the spacer grows by a row for each tier scrolled by, and the five rows show
    /// the tiers that follow. -1 takes the tier from where the list is scrolled.
    /// </summary>
    public void UpdateBonusTierScroll(int centerBpTier)
    {
        if (m_battlePassTiers.Count == 0 || m_emptyTierTransform is null)
            return;
        int bottom = centerBpTier < 0 ? GetBottomBattlePassTier() : GetBottomTierFromCenterTier(centerBpTier);
        if (bottom >= SeasonTiers.Count)
            return;
        int first = FirstBonusTier;
        int k = bottom - first - (MAX_VISIBLE_BONUS_TIERS - 1);
        if (k < 0)
        {
            m_emptyTierTransform.Height = 0;
            if (m_fistVisibleBonusTierIndex != first)
                MoveBonusWindow(first);
            return;
        }
        m_emptyTierTransform.Height = Math.Max(RowHeight * k, 0);
        if (first + k != m_fistVisibleBonusTierIndex)
            MoveBonusWindow(first + k);
    }

    void MoveBonusWindow(int start)
    {
        m_fistVisibleBonusTierIndex = start;
        CalculateTier();
        var tiers = SeasonTiers;
        int first = FirstBonusTier;
        for (int row = first, tier = start; row < m_battlePassTiers.Count && tier < tiers.Count; row++, tier++)
            m_battlePassTiers[row].UpdateBonusTier(tiers[tier], m_bpCurrentTier);
        if (m_bpCurrentTier >= first)
            UpdateButtonUnlockTier();
    }

    /// <summary>The bar of the current tier, its number and the unlock button.</summary>
    void RefreshXP()
    {
        CalculateTier();
        m_xpIcon.LocalScale = Vector3.One;
        int required = RequiredXp(m_bpCurrentTier);
        m_progressSlider.Progress = required < 1 ? 0 : (float)m_bpCurrentTierXP / required;
        m_progressSlider.Label = Formatting.GetProgressText(m_bpCurrentTierXP, required, spaced: true);
        m_nextTierText.Text = $"{m_bpCurrentTier}";
        UpdateButtonUnlockTier();
        UpdateForshadowRewardNotification();
    }

    int RequiredXp(int tier) => tier >= 0 && tier < SeasonTiers.Count ? SeasonTiers[tier].m_requiredXp : 0;

    /// <summary>The unlock button and the current-tier mark go into the current tier's row, when that row is shown.</summary>
    void UpdateButtonUnlockTier()
    {
        int row = GetAdjustedTier(m_bpCurrentTier, false);
        if (m_bpCurrentTier < 0 || m_bpCurrentTier >= SeasonTiers.Count || Pass.GetAllTiersUnlocked() || row < 0
            || row >= m_battlePassTiers.Count)
        {
            m_unlockTierButton.Widget.Active = false;
            m_tierDoneSeparator.Active = false;
            return;
        }
        var parent = m_battlePassTiers[row].TierUnlockParent;
        m_unlockTierButton.Widget.Active = true;
        m_unlockTierButton.SetValue(GetUnlockTierPriceHC());
        m_tierDoneSeparator.Active = true;
        m_unlockTierButton.Widget.SetParent(parent);
        m_tierDoneSeparator.SetParent(parent);
        m_tierDoneSeparator.SiblingIndex = 0;
        int first = FirstBonusTier;
        if (row == first)
            m_bonusTiersBadge.Active = false;
        else if (first >= 0)
            m_bonusTiersBadge.Active = true;
    }

    public void ButtonUnlockTier()
    {
        UiSound.Play(UiSound.Button);
        CalculateTier();
        Layers.CreatePopup<BattlePassUnlockTierConfirmPopup>(Layers.Popup.MM_BattlePassUnlockTier,
                BattlePassUnlockTierConfirmPopup.Path)
            ?.Init(GetUnlockTierPriceHC(), m_bpCurrentTier, UnlockTierCallback);
    }

    /// <summary>The tokens for the XP that the current tier still lacks, in proportion to its price.</summary>
    public int GetUnlockTierPriceHC()
    {
        CalculateTier();
        if (m_bpCurrentTier < 0 || m_bpCurrentTier >= SeasonTiers.Count)
            return 0;
        var tier = SeasonTiers[m_bpCurrentTier];
        float required = tier.m_requiredXp;
        return required < 1 ? 0 : (int)((1f - m_bpCurrentTierXP / required) * tier.m_unlockPriceHC);
    }

    /// <summary>Buys the rest of the current tier, which the profile completes and keeps with its price.</summary>
    public void UnlockTierCallback()
    {
        int price = GetUnlockTierPriceHC();
        if (NotEnoughTokensPopup.IsShortOf(price))
            return;
        UiSound.Play(UiSound.Buy);
        PlayerProfile.Instance.BattlePass_BuyTier(price);
        Pass.ForceRefreshXP(true);
        RefreshRewards(true);
    }

    void RefreshRewards(bool scrollToCurrentTier)
    {
        if (!ChallengesManager.HasInstance)
            return;
        Pass.RefreshBattlePassTiers();
        CalculateTier();
        foreach (var row in m_battlePassTiers)
            row.Refresh(m_bpCurrentTier, false);
        UpdateRewardsButton();
        if (!scrollToCurrentTier)
            return;
        CalculateTier();
        GoToBattlePassTier(m_bpCurrentTier, true);
    }

    void UpdateRewardsButton() => m_rewardsTab.SetUnread(ChallengesManager.HasInstance ? Pass.GetUnclaimedRewardsCount() : 0);

    void OnRewardsScrolled()
    {
        UpdateBonusTierScroll(-1);
        UpdateForshadowRewardNotification();
        UpdateHelpContainer();
    }

    /// <summary>The first tier ahead of the middle of the view that foreshadows a reward; -1 for none.</summary>
    int GetNextForeshadowRewardTier()
    {
        var tiers = SeasonTiers;
        for (int tier = Math.Max(GetBottomBattlePassTier(), 0); tier < tiers.Count; tier++)
        {
            if (tiers[tier].m_flags == BattlePassTierFlags.Foreshadow)
                return tier;
        }
        return -1;
    }

    /// <summary>
    /// Shows the banner of the next foreshadowed reward below the middle of the view, and hides it once passed.
    /// </summary>
    public void UpdateForshadowRewardNotification()
    {
        int tier = GetNextForeshadowRewardTier();
        if (tier < 0 || HasScrolledPastBattlePassTier(tier))
        {
            if (m_foreshadowRewardHidden)
                m_foreshadow.Widget.Active = false;
            else
                m_foreshadow.Hide();
            m_foreshadowRewardHidden = true;
            // The list takes the bar's slot back at once, so that the rows below do not wait behind an empty strip.
            m_foreshadowSlot.Active = false;
            return;
        }
        bool setUp = tier != m_forshadowTier;
        if (setUp)
        {
            m_forshadowTier = tier;
            m_foreshadow.Init(SeasonTiers[tier]);
        }
        m_foreshadow.Widget.Active = m_foreshadowSlot.Active = true;
        if (m_foreshadowRewardHidden || setUp)
        {
            m_foreshadow.Show();
            m_foreshadowRewardHidden = false;
        }
    }

    /// <summary>The help strip follows the list at a third of its speed, until it is out of sight.</summary>
    public void UpdateHelpContainer()
    {
        float position = m_tabIdx == TabType.Challenges ? m_challengesScrollView.Offset : ListPosition;
        if (m_firstRun)
        {
            m_firstRun = false;
            m_lastPos = position;
            return;
        }
        PlaceHelpStrip(m_helpContainer.AnchoredPosition.Y + (position - m_lastPos) / 3, position);
        m_lastPos = position;
    }

    /// <summary>
    /// Raises the help strip by <paramref name="rise"/>, but always far enough that the first row of rewards, which scrolls
    /// at the list's full speed, never slides under it.
    /// </summary>
    void PlaceHelpStrip(float rise, float listOffset)
    {
        float height = m_helpContainer.Height;
        float clear = m_tabIdx == TabType.Challenges ? 0 : listOffset - (HeaderHeight - height);
        float y = Math.Clamp(MathF.Max(rise, clear), 0, height);
        m_helpContainer.AnchoredPosition = new Vector2(m_helpContainer.AnchoredPosition.X, y);
    }

    public void RefreshButtonUnlockTierPrice()
    {
    }
}
