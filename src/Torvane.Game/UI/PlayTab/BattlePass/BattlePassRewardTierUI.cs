using Quillary;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One tier of a pass: its number on a disc (a star for the first), the free reward on the left and the premium one on the
/// right. Its owner puts its own markers into two anchors: the unlock button on the current tier, the bonus badge on the
/// first bonus tier.
/// </summary>
public sealed class BattlePassRewardTierUI : WidgetBehaviour
{
    public const float HEIGHT = 312;
    public const float CENTRE_WIDTH = 220;

    /// <summary>The tier's number sits above the middle, leaving room below it for the unlock button.</summary>
    public const float DISC_RISE = 36;

    [Wired] Image m_background;
    [Wired] Image m_premiumBackground;
    [Wired] Label m_tierText;
    [Wired] Widget m_star;
    [Wired] Widget m_freeContainer;
    [Wired] Widget m_premiumContainer;
    [Wired] Widget m_bonus;
    [Wired] Label m_bonusText;
    [Wired] Widget m_tierUnlockParent;
    [Wired] Widget m_bonusTierParent;

    BattlePassTier m_bpTier = new();
    PassCheckType mPassType;
    BattlePassRewardUI? m_bpRewardUI;
    BattlePassRewardUI? m_bpPremiumRewardUI;

    public static Widget Create(out BattlePassRewardTierUI row) => (row = new BattlePassRewardTierUI()).Layout();

    public Widget TierUnlockParent => m_tierUnlockParent;

    public Widget BonusTierParent => m_bonusTierParent;

    public BattlePassRewardUI? FreeReward => m_bpRewardUI;

    public BattlePassRewardUI? PremiumReward => m_bpPremiumRewardUI;

    public void Init(BattlePassTier bpTier, int currentTier, PassCheckType mPassCheckType)
    {
        (m_bpTier, mPassType) = (bpTier, mPassCheckType);
        Widget.Name = $"Tier{bpTier.m_tierNo}";
        bool reached = IsReached();
        m_tierText.Text = $"{bpTier.m_tierNo}";
        ResetTier(currentTier);
        m_bpRewardUI = Cell(m_bpRewardUI, m_freeContainer, bpTier.m_freeReward, reached, "FreeReward");
        m_bpPremiumRewardUI = Cell(m_bpPremiumRewardUI, m_premiumContainer, bpTier.m_premiumReward, reached, "PremiumReward");
        m_bonusText.Text = Strings.Get(Str.BONUS);
        m_bonus.Active = bpTier.m_flags == BattlePassTierFlags.Bonus;
    }

    public void Refresh(int currentTier, bool updateBonusTier)
    {
        bool reached = IsReached();
        if (updateBonusTier)
        {
            m_bpRewardUI?.UpdateBonusTierReward(m_bpTier.m_freeReward, m_bpTier.m_tierNo);
            m_bpPremiumRewardUI?.UpdateBonusTierReward(m_bpTier.m_premiumReward, m_bpTier.m_tierNo);
        }
        m_bpRewardUI?.UpdateReward(reached);
        m_bpPremiumRewardUI?.UpdateReward(reached);
        ResetTier(currentTier);
    }

    /// <summary>Shows another tier in this row, as the bonus window slides.</summary>
    public void UpdateBonusTier(BattlePassTier bpTier, int currentTier)
    {
        m_bpTier = bpTier;
        Widget.Name = $"Tier{bpTier.m_tierNo}";
        m_tierText.Text = $"{bpTier.m_tierNo}";
        m_bonus.Active = bpTier.m_flags == BattlePassTierFlags.Bonus;
        Refresh(currentTier, true);
    }

    public Vector2 GetSize() => Widget.Size.Y > 0 ? Widget.Size : new Vector2(Widget.Size.X, HEIGHT);

    public int GetTierIndex() => m_bpTier.m_tierNo;

    public BattlePassTier Tier => m_bpTier;

    /// <summary>The player's progress on the row's pass: battle-pass XP, or the most trophies ever held.</summary>
    int Progress => mPassType == PassCheckType.TrophyPass
        ? PlayerProfile.Instance.GetMaxTrophies() : PlayerProfile.Instance.GetBattlePassXP();

    bool IsReached() => Progress >= m_bpTier.m_totalRequiredXp;

    /// <summary>Tiers passed are bright; the current one and those ahead are shaded.</summary>
    void ResetTier(int currentTier)
    {
        var shade = m_bpTier.m_tierNo < currentTier ? Color.White : new Color(197 / 255f, 197 / 255f, 197 / 255f, 1);
        m_background.Color = shade;
        m_premiumBackground.Color = shade;
        m_tierText.Node.Active = m_bpTier.m_tierNo > 0;
        m_star.Active = m_bpTier.m_tierNo == 0;
    }

    /// <summary>A kind beyond the defined ones has no cell.</summary>
    BattlePassRewardUI? Cell(BattlePassRewardUI? old, Widget container, BattlePassReward reward, bool reached, string name)
    {
        if (reward.m_rewardType >= PlayerProfile.RewardCardType.Length)
            return old;
        old?.Node.Destroy();
        BattlePassRewardUI.Create(out var cell).Named(name).At(Anchor.Center).Spawn(container);
        cell.Init(reward, m_bpTier.m_tierNo, reached, mPassType);
        return cell;
    }

    Widget Layout() => new Widget(nameof(BattlePassRewardTierUI)).Tall(HEIGHT).Containing(
            Kit.Row(
                    Kit.Image(out m_background, Tone.Navy.Sprite("row")).Grow().Containing(
                        new Widget("Free").Fill().As(out m_freeContainer)),
                    new Widget("Centre").Wide(CENTRE_WIDTH),
                    Kit.Image(out m_premiumBackground, Tone.Purple.Sprite("row")).Grow().Containing(
                        new Widget("Premium").Fill().As(out m_premiumContainer)))
                .Gap(0).Fill(new Insets(0, 6, 0, 6)),
            new Widget("Marks").Sized(CENTRE_WIDTH, HEIGHT).At(Anchor.Center).Containing(
                Kit.Image(Tone.Gold.Sprite("disc")).Sized(112).Named("TierDisc").At(Anchor.Center, 0, DISC_RISE).Containing(
                    Kit.Label(out m_tierText, TextStyle.Number.Sized(52).OutlinedFor(Tone.Gold)).At(Anchor.Center, 0, 2),
                    Kit.Icon("icons/star", 80).Named("Star").As(out m_star).At(Anchor.Center).Hidden()),
                Kit.Tag("", Tone.Gold).As(out m_bonusText).Named("BonusMark").As(out m_bonus).At(Anchor.Top, 0, -14).Hidden(),
                new Widget("BonusTierParent").Fill().As(out m_bonusTierParent),
                new Widget("TierUnlockParent").Fill().As(out m_tierUnlockParent)))
        .With(this);
}
