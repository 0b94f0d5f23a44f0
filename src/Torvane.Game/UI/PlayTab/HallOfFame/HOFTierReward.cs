using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// One milestone of the hall of fame's road: its trophy value on the bar and, beside it, the card of what it pays. A
/// reward still to collect shimmers; a collected one is dimmed and ticked. Every other row stands on the other side.
/// </summary>
public sealed class HOFTierReward : WidgetBehaviour
{
    public const float HEIGHT = HOFRewardsSelection.ITEM_HEIGHT;

    /// <summary>How far from the bar the card stands, as a share of the row's width.</summary>
    public const float CARD_X = 0.25f;

    static readonly Color s_doneColor = Palette.Gold;
    static readonly Color s_notDoneColor = Color.Hex(0x2B4C86);

    static readonly Vector2 s_cardSize = CardSize.Small;

    [Wired] Widget m_pointer;
    [Wired] Image m_pointerCircle;
    [Wired] Image m_pointerLine;
    [Wired] Widget m_cardContainer;
    [Wired] Widget m_darkOverlay;
    [Wired] Widget m_flaresContainer;
    [Wired] DriftingFlares m_flares;
    [Wired] Widget m_milestoneContainer;
    [Wired] Widget m_milestoneIcon;
    [Wired] Label m_milestoneText;
    [Wired] Label m_completedText;
    [Wired] Widget m_loadingAnimation;
    [Wired] Widget m_completedContainer;

    GenericCard? m_shopCard;
    bool m_isDone;
    bool m_isClaimed;
    PendingReward m_profileReward = new();
    Action? m_dataSetCallback;
    Routine? m_delayedCall;

    public bool IsDone => m_isDone;

    public bool IsClaimed => m_isClaimed;

    public GenericCard? Card => m_shopCard;

    /// <summary>The row shows its reward as collected.</summary>
    public bool ShowsCollected => m_darkOverlay.Active;

    public static Widget Create(out HOFTierReward row) => (row = new HOFTierReward()).Layout();

    /// <summary>What the milestone grants, filled by <see cref="SetTier"/>.</summary>
    public PendingReward GetProfileReward() => m_profileReward;

    /// <summary>The run of rows that waits for this one to be set up.</summary>
    public void SetDataCallback(Action? callback) => m_dataSetCallback = callback;

    /// <summary>The row's height on the road, where the bar's marker meets it.</summary>
    public float GetPosY() => Widget.AnchoredPosition.Y;

    /// <summary>Odd rows stand mirrored, so that the road zigzags.</summary>
    public void SetLayout(int index)
    {
        float side = index % 2 == 1 ? -1 : 1;
        m_pointer.LocalScale = new Vector3(side, 1, 1);
        m_pointer.AnchoredPosition = Vector2.Zero;
        foreach (var part in (Widget[])[m_cardContainer, m_darkOverlay, m_flaresContainer, m_loadingAnimation])
        {
            part.AnchorMin = part.AnchorMax = new(0.5f + side * CARD_X, 0.5f);
            part.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <param name="tier">The milestone's index.</param>
    /// <param name="current">The last milestone reached, -1 for none.</param>
    /// <param name="value">The milestone's trophies.</param>
    /// <param name="delay">Negative to go on with the next row at once, 0 for the next frame.</param>
    public void SetTier(int tier, int current, int value, float delay)
    {
        m_pointer.Active = m_milestoneIcon.Active = m_milestoneText.Widget.Active = true;
        m_loadingAnimation.Active = false;

        m_isDone = current >= tier && tier >= 0;
        m_isClaimed = PlayerProfile.Instance.IsHOFRewardCollected(tier);
        m_milestoneText.Text = m_completedText.Text = Formatting.GetCurrencyMultiplier(value);
        ColourPointer(m_isDone);

        m_milestoneContainer.Active = !m_isDone;
        m_completedContainer.Active = m_isDone;
        m_darkOverlay.Active = m_isClaimed;
        m_flaresContainer.Active = !m_isClaimed;
        foreach (var part in (Widget[])[m_milestoneContainer, m_completedContainer, m_darkOverlay])
            part.LocalScale = Vector3.One;
        m_milestoneContainer.DrawScale = m_completedContainer.DrawScale = 1;
        if (!m_isClaimed)
            StartFlaresAnimation();

        if (HOFManager.Instance.GetMilestone(tier).m_reward is var reward && CardOf(reward) is var (tile, card, pending))
        {
            SetupCardTransform(tile);
            m_shopCard = card;
            m_profileReward = pending;
            tile.SiblingIndex = 0;
            card.Widget.Interactable = !(m_isDone && m_isClaimed);
        }

        if (delay < 0)
        {
            m_dataSetCallback?.Invoke();
            return;
        }
        m_delayedCall?.Stop();
        m_delayedCall = StartRoutine(Routine.Steps(Wait.RealSeconds(delay), () => m_dataSetCallback?.Invoke()));
    }

    /// <summary>
    /// The milestone's card and what it grants. Coins grow with the newest arena's entry fee, chests come from that arena,
    /// and parts take an attribute drawn anew each time, so their card shows only the rarity.
    /// </summary>
    internal static (Widget Tile, GenericCard Card, PendingReward Reward)? CardOf(HOFManager.HOFReward reward)
    {
        var profile = PlayerProfile.Instance;
        int arena = Math.Max(0, profile.GetUnlockedArenas() - 1);
        PendingReward? pending = reward.m_rewardType switch
        {
            RewardCardType.Coins => new PendingReward("", CoinRewards.OfEntryFee(arena, reward.m_amount), RewardCardType.Coins),
            RewardCardType.TokensFree or RewardCardType.TokensPurchased =>
                new PendingReward("", reward.m_amount, RewardCardType.TokensFree),
            RewardCardType.Weapon when reward.m_stringId != "" =>
                new PendingReward(reward.m_stringId, reward.m_amount, RewardCardType.Weapon),
            RewardCardType.Chest or RewardCardType.ShopChest_Deprecated => new PendingReward("",
                ShopInterface.CompressChestIntData((Gacha.ChestType)reward.m_intId, arena, reward.m_amount),
                RewardCardType.Chest),
            RewardCardType.Booster => new PendingReward(reward.m_stringId,
                ShopInterface.CompressBoosterIntData((Boosters.BoosterType)reward.m_intId, reward.m_amount),
                RewardCardType.Booster),
            RewardCardType.Collectible => new PendingReward(reward.m_stringId, reward.m_intId, RewardCardType.Collectible),
            RewardCardType.Part => new PendingReward("", ShopInterface.CompressPartIntData(
                Dice.Pick(profile.GetUnlockedAttributes()), reward.m_rarity, reward.m_amount), RewardCardType.Part),
            _ => null,
        };
        if (pending is null)
            return null;

        if (reward.m_rewardType == RewardCardType.Part)
        {
            var parts = RewardCard.MysteryParts(reward.m_rarity, reward.m_amount, s_cardSize);
            return (parts.Tile, parts.Card, pending);
        }
        if (RewardCard.Create(pending, s_cardSize) is not { } made)
            return null;
        InfoPopups.ExplainOnTap(made.Card);
        return (made.Tile, made.Card, pending);
    }

    /// <summary>Puts a new card in the container in place of the old one.</summary>
    public void SetupCardTransform(Widget template)
    {
        if (m_cardContainer.Children.FirstOrDefault() is { } old)
            old.Destroy();
        template.At(Anchor.Center).Spawn(m_cardContainer);
    }

    /// <summary>The reward was just collected: it dims over its card, which then takes no more taps.</summary>
    public void StartRewardAnimation()
    {
        StopFlaresAnimation();
        m_darkOverlay.Active = true;
        m_flaresContainer.Active = false;
        if (m_isClaimed)
            return;
        m_darkOverlay.LocalScale = new Vector3(0, 0, 1);
        m_darkOverlay.ScaleTo(1, 0.5f).OnComplete(() =>
        {
            if (m_shopCard is not null)
                m_shopCard.Widget.Interactable = false;
        }).For(this);
    }

    /// <summary>The bar's marker passed the milestone going up (completed) or back down.</summary>
    public void StartMilestoneAnimation(bool completed)
    {
        m_milestoneContainer.Active = m_completedContainer.Active = true;
        ColourPointer(completed);
        var (grow, shrink) = completed
            ? (m_completedContainer, m_milestoneContainer) : (m_milestoneContainer, m_completedContainer);
        (grow.DrawScale, shrink.DrawScale) = (0, 1);
        grow.PopTo(1, 0.5f).For(this);
        shrink.PopTo(0, 0.5f).For(this);
        if (completed)
            UiSound.Play(UiSound.Milestone);
    }

    public void StartFlaresAnimation()
    {
        m_flares.InitAnimation();
        m_flares.StartAnimation();
    }

    public void StopFlaresAnimation() => m_flares.StopAnimation();

    void ColourPointer(bool done) => m_pointerCircle.Color = m_pointerLine.Color = done ? s_doneColor : s_notDoneColor;

    protected override void OnCreated()
    {
        foreach (var part in (Widget[])[m_pointer, m_darkOverlay, m_flaresContainer, m_milestoneIcon, m_milestoneText.Widget,
                     m_completedContainer])
            part.Active = false;
        m_loadingAnimation.Active = true;
    }

    protected override void OnHidden()
    {
        m_flaresContainer.Active = false;
        StopFlaresAnimation();
        foreach (var part in (Widget[])[m_milestoneContainer, m_completedContainer, m_darkOverlay])
            Tweens.Kill(part, complete: true);
        m_delayedCall?.Stop();
        m_delayedCall = null;
    }

    static Widget Centred(Widget widget) => widget.Over(Anchor.Center);

    Widget Layout() => new Widget(nameof(HOFTierReward)).Containing(
            new Widget("Pointer").Set(pointer => (pointer.AnchorMin, pointer.AnchorMax, pointer.Pivot, pointer.SizeDelta) =
                    (new(0.5f, 0.5f), new(0.5f + CARD_X, 0.5f), new(0, 0.5f), new(0, 24))).Containing(
                    Kit.Rounded(Color.White).Fill(new Insets(0, 4)).As(out m_pointerLine),
                    Kit.Circle(Color.White, HOFRewardsSelection.CIRCLE_BIG_HEIGHT).Over(Anchor.Left).As(out m_pointerCircle))
                .As(out m_pointer),
            Centred(Kit.Layer(
                    DriftingFlares.Create(out m_flares, (0.1f, 0.15f), DriftingFlares.Motion.Whirl, 1600,
                        new(0.5f, 0.5f), new(0.3f, 0.65f), new(0.7f, 0.35f)))
                .Sized(s_cardSize + new Vector2(120, 120))).As(out m_flaresContainer),
            Centred(new Widget("Card").Sized(s_cardSize)).As(out m_cardContainer),
            Centred(Kit.Stack(
                    Kit.Rounded(Palette.Ink.WithAlpha(0.6f)).Fill(),
                    Kit.Icon("kit/check", 96)).Sized(s_cardSize)).Set(overlay => overlay.IgnoresPointer = true)
                        .As(out m_darkOverlay),
            Centred(Kit.Spinner(96)).As(out m_loadingAnimation),
            Centred(Kit.Stack(
                Kit.Circle(Palette.Inset, HOFRewardsSelection.CIRCLE_SMALL_HEIGHT + 24),
                Kit.Column(
                    Kit.Icon(Icons.HallOfFameTrophy, 48).As(out m_milestoneIcon),
                    Kit.Label(out m_milestoneText, TextStyle.Number.Sized(32))).Gap(0))).As(out m_milestoneContainer),
            Centred(Kit.Stack(
                Kit.Circle(Palette.Gold, HOFRewardsSelection.CIRCLE_SMALL_HEIGHT + 24),
                Kit.Column(
                    Kit.Icon("kit/check", 44),
                    Kit.Label(out m_completedText, TextStyle.Number.Sized(32))).Gap(0))).As(out m_completedContainer))
        .Named(nameof(HOFTierReward)).With(this);
}
