using Quillary;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// One reward of a pass tier: its card, a padlock while the premium track is not bought, a tick once claimed, and a collect
/// badge while it waits. Tapping a waiting card claims it; any other card tells more of its item.
/// </summary>
public sealed class BattlePassRewardUI : WidgetBehaviour
{
    public static readonly Vector2 SIZE = new(CardSize.Small.X + 24, CardSize.Small.Y + 44);

    [Wired] Widget m_content;
    [Wired] Label m_collectText;
    [Wired] Widget m_collectBadge;
    [Wired] Widget m_lock;
    [Wired] Widget m_claimed;
    [Wired] Pulse m_claimPulse;

    BattlePassReward? m_bpReward;
    int m_tierNo;
    bool m_isDone;
    GenericCard? m_shopCard;
    PassCheckType mPassType;

    public static Widget Create(out BattlePassRewardUI cell) => (cell = new BattlePassRewardUI()).Layout();

    public BattlePassReward? Reward => m_bpReward;

    public GenericCard? Card => m_shopCard;

    /// <summary>Reached, bought and not yet claimed.</summary>
    public bool IsClaimable => m_bpReward is { IsLocked: false, IsClaimed: false } && m_isDone && m_shopCard is not null;

    public void Init(BattlePassReward bpReward, int tier, bool isDone, PassCheckType mPassCheckType)
    {
        (m_bpReward, mPassType, m_tierNo, m_isDone) = (bpReward, mPassCheckType, tier, isDone);
        m_lock.Active = bpReward.IsLocked;
        bool claimed = isDone && bpReward.IsClaimed;
        m_claimed.Active = claimed;
        m_collectText.Text = Strings.Get(Str.COLLECT);

        m_content.DestroyChildren();
        m_shopCard = mPassCheckType == PassCheckType.TrophyPass
            ? TrophyPass.CreateRewardCard(bpReward, m_content)
            : BattlePass.CreateRewardCard(bpReward, m_content);
        m_shopCard?.Widget.At(Anchor.Center);
        Show(claimable: !claimed && isDone && !bpReward.IsLocked);
        m_shopCard?.RegisterOnSelectAction(0, claimed ? null : _ => ShowInfo());
    }

    /// <summary>Applies the reward's flags as they are now, and what a tap does.</summary>
    public void UpdateReward(bool isDone)
    {
        m_isDone = isDone;
        if (m_bpReward is not { } reward)
            return;
        m_lock.Active = reward.IsLocked;
        m_claimed.Active = reward.IsClaimed;
        if (m_shopCard is not { } card)
        {
            Show(claimable: false);
            return;
        }
        UpdateRewardCard();
        bool claimable = !reward.IsLocked && !reward.IsClaimed && isDone;
        Show(claimable);
        card.RegisterOnSelectAction(0, reward.IsClaimed ? null : claimable ? _ => ButtonClaim() : _ => ShowInfo());
    }

    /// <summary>Coins grow with the player's arena, so their count is worked out anew.</summary>
    public void UpdateRewardCard()
    {
        if (m_bpReward is { m_rewardType: RewardCardType.Coins } reward && m_shopCard is CurrencyCard coins
            && BattlePass.ToPendingReward(reward) is { } pending)
            coins.SetCountText(pending.intKey);
    }

    /// <summary>Binds another reward without drawing it; the owner's refresh follows.</summary>
    public void UpdateBonusTierReward(BattlePassReward bpReward, int tier) => (m_bpReward, m_tierNo) = (bpReward, tier);

    /// <summary>
    /// Queues the reward for the menu to grant and records the claim; anything not claimable only sounds an error.
    /// </summary>
    public void ButtonClaim()
    {
        if (m_bpReward is not { } reward || !m_isDone || reward.IsLocked || reward.IsClaimed
            || Claim(reward) is not { } transaction)
        {
            UiSound.Play(UiSound.Error);
            return;
        }

        UiSound.Play(UiSound.Claim);
        Profile.Pass_Claim(transaction, reward, m_tierNo, trophyPass: mPassType == PassCheckType.TrophyPass);
        UpdateReward(true);
    }

    /// <summary>The transaction that a claim queues; none for a kind that cannot be granted.</summary>
    public static PendingTransaction? Claim(BattlePassReward reward)
    {
        if (BattlePass.ToPendingReward(reward) is not { } pending)
            return null;
        return new PendingTransaction
        {
            type = reward.IsPremium ? PendingTransactionType.BattlePassPremiumReward : PendingTransactionType.BattlePassReward,
            rewards = [pending],
        };
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>A waiting card swells gently under its collect badge; the others lie still.</summary>
    void Show(bool claimable)
    {
        m_collectBadge.Active = claimable;
        m_claimPulse.Enabled = claimable;
        m_content.Opacity = m_bpReward is { IsClaimed: true } || !m_isDone && !claimable ? 0.75f : 1;
    }

    /// <summary>The item's popup, with the pass's lock: the premium track to buy, or more progress to make.</summary>
    void ShowInfo()
    {
        if (m_shopCard is null || InfoPopups.ExplainerOf(m_shopCard) is not { } explain || m_bpReward is not { } reward)
            return;
        UiSound.Play(UiSound.Button);
        explain();
        if (Layers.GetPopup(InfoPopups.CardInfoSlot)?.Get<ItemInfoPopup>() is not { } popup)
            return;
        if (mPassType == PassCheckType.TrophyPass)
            popup.IsPassCheckPremiumLocked(reward.IsPremium);
        else
            popup.IsPremiumLocked(reward.IsPremium);
    }

    /// <summary>The whole cell answers as its card does, so that its badge and lock take the tap too.</summary>
    Widget Layout() =>
        new Widget(nameof(BattlePassRewardUI)).Sized(SIZE).Clickable(() => m_shopCard?.OnSelectButton()).Containing(
            new Widget("Card").Sized(CardSize.Small).At(Anchor.Top, 0, -6).As(out m_content)
                .With(m_claimPulse = new Pulse(0.035f, 1.2f)),
            Kit.Stack(Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Fill(), Kit.Icon("kit/lock", 88))
                .Sized(CardSize.Small).At(Anchor.Top, 0, -6).Named("Lock").As(out m_lock).Hidden(),
            Kit.Stack(Kit.Rounded(Palette.Ink.WithAlpha(0.5f)).Fill(),
                    Kit.Image(Tone.Green.Sprite("disc")).Sized(104).Containing(Kit.Icon("kit/check", 64).At(Anchor.Center)))
                .Sized(CardSize.Small).At(Anchor.Top, 0, -6).Named("Claimed").As(out m_claimed).Hidden(),
            Kit.Tag("", Tone.Green).As(out m_collectText).At(Anchor.Bottom, 0, 0).Named("Collect").As(out m_collectBadge)
                .Hidden())
        .With(this);
}
