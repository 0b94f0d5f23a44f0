using Torvane;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// A row of a partner ladder: what the target asks, its reward cards, and a claim button that greys out while the target is
/// not reached and reads as claimed once claimed.
/// </summary>
public sealed class PartnerRewardRow : Behaviour
{
    [Wired] Label m_Tip;
    [Wired] Widget m_content;
    [Wired] Widget m_GetBtn;
    [Wired] Label m_GetBtnText;
    [Wired] Widget m_GrayGet;
    [Wired] Label m_GrayBtnText;

    public static Widget Create(out PartnerRewardRow row, Action onClaim)
    {
        row = new PartnerRewardRow();
        return Kit.Panel(
                Kit.Label(out row.m_Tip, TextStyle.Name).Align(Anchor.Left),
                Kit.Row(
                    Kit.Row().Gap(Kit.TightGap).Align(Anchor.Left).Grow().As(out row.m_content),
                    Kit.Stack(
                        Kit.Button(ButtonStyle.Confirm.Small, onClaim,
                                Kit.Label(out row.m_GetBtnText, Str.CLAIM, ButtonStyle.Confirm.Small.Lettering))
                            .Named("Claim").As(out row.m_GetBtn),
                        Kit.Button(ButtonStyle.Quiet.Small, null,
                                Kit.Label(out row.m_GrayBtnText, Str.CLAIM, ButtonStyle.Quiet.Small.Lettering))
                            .Named("Claimed").As(out row.m_GrayGet).Hidden())))
            .Gap(Kit.TightGap).Pad(Kit.Gap).With(row);
    }

    public void SetLine(string line) => m_Tip.Text = line;

    /// <summary>One card for each reward that has one; a reward without a card is still booked on a claim.</summary>
    public void SetRewards(IEnumerable<ShopOffer.Reward> rewards)
    {
        foreach (var child in m_content.Children.ToList())
            child.Destroy();
        foreach (var reward in rewards)
        {
            if (RewardCard.Create(new Torvane.Economy.PlayerProfile.PendingReward(reward.strKey, reward.intKey, reward.type),
                    CardSize.Small) is { } card)
                card.Tile.Spawn(m_content);
        }
    }

    public void SetState(bool claimable, bool claimed)
    {
        m_GetBtn.Active = claimable && !claimed;
        m_GrayGet.Active = !m_GetBtn.Active;
        m_GetBtnText.Text = m_GrayBtnText.Text = Strings.Get(claimed ? Str.CLAIMED : Str.CLAIM);
        m_GrayGet.Get<Button>()?.Interactable = false;
    }
}
