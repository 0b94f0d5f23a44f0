using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// One milestone of the card game: the score that reaches it and its reward. A reached milestone glows and collects on a
/// tap; a claimed one is ticked. The card shows the very reward that the claim grants.
/// </summary>
public sealed class BlackjackMilestoneReward : WidgetBehaviour
{
    public enum RewardSize { Small, Big }

    [Wired] Label m_scoreText;
    [Wired] Widget m_cardContainer;
    [Wired] Widget m_stroke;
    [Wired] Widget m_strokeHighlighted;
    [Wired] Widget m_overlay;
    [Wired] Widget m_checkedMark;
    [Wired] Widget m_ribbon;
    [Wired] Widget m_collectButton;
    [Wired] Widget m_topRewardText;
    GenericCard? m_card;
    RewardSize m_size;
    int m_milestoneIndex = -1;
    PlayerProfile.RewardCardType m_rewardType = PlayerProfile.RewardCardType.Length;

    public int MilestoneIndex => m_milestoneIndex;

    public bool IsCollectable => m_ribbon.Active;

    public static Widget Create(out BlackjackMilestoneReward reward, RewardSize size) =>
        (reward = new BlackjackMilestoneReward { m_size = size }).Layout();

    Vector2 CardBox => CardSize.Medium;

    /// <summary>The frame's room above and below the card.</summary>
    const float FRAME_ROOM = 12;

    /// <summary>How far the score pill rises over the card's lower edge: no further than the card's own bottom margin, so
    /// that it never covers the amount.</summary>
    const float PILL_OVERLAP = 28;

    const float PILL_HEIGHT = 52;

    /// <summary>How far the tags on the frame's top edge reach above the milestone, into the room between rows.</summary>
    public const float TAG_ROOM = 24;

    /// <summary>The tags stand that far under the frame's top edge, so that they clear the row above.</summary>
    const float TAG_DROP = 6;

    Widget Layout() => Kit.Column(
        Kit.Stack(
            Kit.Selection(Palette.Rim).Fill(-6).As(out m_stroke),
            Kit.Selection(Palette.Gold).Fill(-10).Hidden().As(out m_strokeHighlighted),
            new Widget("Card").Sized(CardBox).As(out m_cardContainer),
            Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Fill().Hidden().As(out m_overlay),
            Kit.Icon("kit/check", 110).Hidden().As(out m_checkedMark),
            Kit.Tag(Str.TOURNAMENT_TOP_REWARD, Tone.Gold).Over(Anchor.Top, 0, -TAG_DROP).Hidden().As(out m_topRewardText),
            Kit.Tag(Str.COLLECT, Tone.Green).Over(Anchor.Top, 0, -TAG_DROP).Hidden()
                .As(out m_ribbon)).Sized(CardBox + new Vector2(0, 2 * FRAME_ROOM)),
        Kit.Pill(Kit.Icon("icons/rounds/Blackjack", 44), Kit.Label(out m_scoreText, TextStyle.Number.Sized(40)))
            .Tall(PILL_HEIGHT))
        .Gap(-FRAME_ROOM - PILL_OVERLAP).Clickable(CollectButton).As(out m_collectButton).Named("Milestone").With(this);

    public void CreateReward(BlackjackTLEManager.BlackjackMilestone milestone, int milestoneIndex)
    {
        m_milestoneIndex = milestoneIndex;
        m_scoreText.Text = Formatting.GetStringWithDecimalSeparator(milestone.m_score);
        m_cardContainer.DestroyChildren();
        m_card = null;
        if (milestone.m_reward.ToPendingReward(PlayerProfile.Instance.GetUnlockedArenas() - 1) is not { } reward
            || RewardCard.Create(reward, CardBox) is not { } made)
            return;
        m_rewardType = reward.type;
        made.Tile.Spawn(m_cardContainer);
        m_card = made.Card;
        made.Tile.IgnoresPointer = true;
        InfoPopups.ExplainOnTap(made.Card);
    }

    public PlayerProfile.RewardCardType RewardType => m_rewardType;

    /// <summary>A reached milestone glows and collects; only one neither reached nor claimed explains its reward.</summary>
    public void ResetReward(bool claimable, bool claimed)
    {
        m_stroke.Active = !claimable;
        m_strokeHighlighted.Active = m_ribbon.Active = claimable;
        if (m_card is not null)
            m_card.Widget.IgnoresPointer = claimable || claimed;
        m_checkedMark.Active = m_overlay.Active = claimed;
        // Both tags stand on the card's top edge: the collect tag takes the top reward's place while it shows.
        m_topRewardText.Active = m_size == RewardSize.Big && !claimable;
        m_topRewardText.SiblingIndex = m_topRewardText.ParentWidget!.Children.Count - 1;
    }

    public void CollectButton()
    {
        var manager = BlackjackTLEManager.Instance;
        if (!manager.RewardIsClaimable(m_milestoneIndex))
        {
            if (!manager.RewardIsClaimed(m_milestoneIndex))
                Info();
            else
                UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Claim);
        manager.ClaimRewards(m_milestoneIndex);
    }

    /// <summary>Tells more of the reward.</summary>
    public void Info() => m_card?.OnSelectButton();
}
