/*
 * Shows one rung of the season's reward ladder and lets the player collect its reward. Create
 * builds the widgets, SetLayout places the row by its index, and SetTier fills in the tier, its
 * state and a fresh transaction holding the reward that Reward works out. A tap on a collectable
 * card runs ButtonClaim, which hands that transaction to Tournaments and turns the row to its
 * claimed look only if the claim succeeds. SetTier can be called again to refresh the row, since
 * it rebuilds the card and the transaction.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// One tier of the season's rewards: its badge, and the card of its reward, which a tap collects once the tier is reached.
/// The card shows the very reward that the collect grants.
/// </summary>
public sealed class TournamentTierReward : WidgetBehaviour
{
    public const float HEIGHT = 380;

    /// <summary>Gold rays that burst behind the card of a tier still to reach.</summary>
    static readonly DriftingFlares.Look s_flareLook = new("kit/rays", Palette.Gold.WithAlpha(0.8f), IsLight: true);

    [Wired] Widget m_arrow;
    [Wired] Widget m_row;
    [Wired] Widget m_cardContainer;
    [Wired] Widget m_darkOverlay;
    [Wired] Widget m_checkCircle;
    [Wired] Widget m_collectContainer;
    [Wired] Widget m_flaresContainer;
    [Wired] Widget m_glow;
    [Wired] Image m_difficultyIcon;
    [Wired] Label m_difficultyText;
    [Wired] DriftingFlares m_flares;
    /// <summary>
    /// Null until SetTier has made a card, and null again for a tier that has no reward row or a
    /// kind of reward without a card.
    /// </summary>
    GenericCard? m_shopCard;
    /// <summary>
    /// Made anew by each SetTier and passed to ClaimTierReward. Before the first SetTier it is
    /// null, and ButtonClaim then only plays the error sound.
    /// </summary>
    PendingTransaction? m_transaction;
    /// <summary>
    /// The tier has been reached at some time, judged by the highest tier and not by the current
    /// one.
    /// </summary>
    bool m_isDone;
    bool m_isClaimed;
    int m_tier;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public int Tier => m_tier;

    public bool IsClaimed => m_isClaimed;

    public PendingTransaction? Transaction => m_transaction;

    public static Widget Create(out TournamentTierReward row) => (row = new TournamentTierReward()).Layout();

    Widget Layout()
    {
        var flares = DriftingFlares.Create(out m_flares, s_flareLook, (0.6f, 0.9f), DriftingFlares.Motion.Whirl, 420,
            new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)).As(out m_flaresContainer);
        return new Widget("TierReward").Tall(HEIGHT).Containing(
            Kit.Box(Palette.Rim).Wide(12).Tall(HEIGHT).Over(Anchor.Center).As(out m_arrow),
            Kit.Row(
                Kit.Column(
                    Kit.Stack(
                        Kit.Image("kit/rays").Tinted(Palette.Gold.WithAlpha(0.7f)).Sized(320).Hidden().As(out m_glow),
                        Kit.Icon(out m_difficultyIcon, 200)).Sized(240, 240),
                    Kit.Label(out m_difficultyText, TextStyle.Heading.Sized(52))).Gap(0).Wide(320),
                Kit.Stack(
                    flares.Fill(),
                    new Widget("Card").Sized(CardSize.Medium).As(out m_cardContainer),
                    Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Fill().Hidden().As(out m_darkOverlay),
                    Kit.Icon("kit/check", 150).Hidden().As(out m_checkCircle),
                    Kit.Tag(Str.COLLECT, Tone.Green).At(Anchor.Bottom, 0, -40).Hidden().As(out m_collectContainer))
                    .Sized(CardSize.Medium.X + 40, HEIGHT - 20))
                .Gap(Kit.Gap * 2).Over(Anchor.Center).As(out m_row)).With(this);
    }

    /// <summary>Row 0 has nothing above it; odd rows swap sides, so that the ladder zig-zags.</summary>
    public void SetLayout(int index)
    {
        m_arrow.Active = index != 0;
        // Moves the last child, the card, in front of the badge. The row has two children, so a
        // second call on the same odd row would swap them back: call this once for each row.
        if (index % 2 == 1 && m_row.Children.Count > 1)
            m_row.Children[^1].SiblingIndex = 0;
    }

    public void SetTier(int tier, int current, int max)
    {
        m_tier = tier;
        // The current tier drives the look, the highest tier drives the right to collect. With
        // tier 2, current 1 and max 3, the badge is neither lit nor greyed, yet the reward can be
        // collected.
        m_glow.Active = tier == current;
        m_difficultyIcon.Widget.LocalScale = new Vector3(tier == current ? 1.1f : 1);
        m_difficultyIcon.Color = tier < current ? Color.FromBytes(128, 128, 128) : Color.White;
        EventsInterface.SetDifficultyImage(m_difficultyIcon, tier);
        m_difficultyText.Text = Tournaments.Instance.GetTierConfig(tier) is { } config ? Strings.Get(config.TierNameId) : "";
        m_isDone = max >= tier;
        m_isClaimed = Profile.WasTournamentTierRewardCollected(tier);

        m_transaction = new PendingTransaction { type = PendingTransactionType.TournamentNewTierReached };
        ShowClaimed(m_isClaimed);
        m_collectContainer.Active = m_isDone && !m_isClaimed;
        // The flares run for each unclaimed tier, whether or not it has been reached; ShowClaimed
        // hides their container for a claimed one.
        if (!m_isClaimed)
            StartFlaresAnimation();

        // The former card must go before a new one is spawned, or a refresh would stack cards.
        // Clearing the field as well keeps ButtonClaim from touching a destroyed card if no new
        // one is made.
        m_cardContainer.DestroyChildren();
        m_shopCard = null;
        var rewards = Tournaments.Instance.m_config.m_seasonRewards;
        if (tier >= 0 && tier < rewards.Count && Reward(rewards[tier]) is { } reward
            && RewardCard.Create(reward, CardSize.Medium) is { } made)
        {
            // The object that the card was drawn from is the one put into the transaction, which
            // keeps the shown and the granted reward the same.
            m_transaction.rewards.Add(reward);
            made.Tile.Spawn(m_cardContainer);
            m_shopCard = made.Card;
            // Three states follow: a collectable card claims on tap, an unreached one explains its
            // reward, and a claimed one is not interactable.
            bool collectable = m_isDone && !m_isClaimed;
            m_shopCard.RegisterOnSelectAction(0, collectable ? _ => ButtonClaim() : null);
            if (!collectable)
                InfoPopups.ExplainOnTap(m_shopCard);
            m_shopCard.Button.Interactable = !(m_isDone && m_isClaimed);
        }
    }

    /// <summary>What a season row grants: coins in proportion to the arena reached, and the other kinds as they stand.</summary>
    internal static PendingReward? Reward(TournamentConfig.SeasonReward row)
    {
        // Turns the count of unlocked arenas into the index of the last one: 4 gives 3, and 0 is
        // held at 0 rather than -1.
        int lastArena = Math.Max(0, Profile.GetUnlockedArenas() - 1);
        switch (row.m_rewardType)
        {
            case RewardCardType.Coins:
                // The amount is a percentage of the arena's entry fee, rounded up: a fee of 50 and
                // an amount of 25 give 12.5, so 13 coins. An unknown arena counts as a fee of 0. A
                // result that is not finite has no defined cast to int, so it is given
                // int.MinValue explicitly.
                double coins = Math.Ceiling((Armory.Instance.GetArenaInfo(lastArena)?.entry_fee ?? 0) * 0.01 * row.m_amount);
                return new PendingReward
                {
                    type = RewardCardType.Coins,
                    intKey = double.IsFinite(coins) ? (int)coins : int.MinValue
                };
            // Both token kinds are granted as free tokens.
            case RewardCardType.TokensFree or RewardCardType.TokensPurchased:
                return new PendingReward { type = RewardCardType.TokensFree, intKey = row.m_amount };
            case RewardCardType.Chest or RewardCardType.ShopChest_Deprecated:
                // Only the last two decimal digits of m_intId choose the chest type, so 203 and 3
                // mean the same chest. Type, arena and amount are packed into the single intKey.
                return new PendingReward
                {
                    type = RewardCardType.Chest,
                    intKey = ShopInterface.CompressChestIntData((Gacha.ChestType)(row.m_intId % 100), lastArena, row.m_amount),
                };
            case RewardCardType.Booster:
                return new PendingReward
                {
                    type = RewardCardType.Booster,
                    intKey = ShopInterface.CompressBoosterIntData((Boosters.BoosterType)(row.m_intId % 100), row.m_amount),
                };
            // Null makes SetTier leave the row without a card and its transaction without a
            // reward.
            default:
                return null;
        }
    }

    void ShowClaimed(bool claimed)
    {
        m_darkOverlay.Active = m_checkCircle.Active = claimed;
        m_flaresContainer.Active = !claimed;
    }

    public void ButtonClaim()
    {
        // The claim comes before any change to the row, so a refused claim leaves the card as it
        // was, ready for another tap.
        if (m_transaction is null || !Tournaments.Instance.ClaimTierReward(m_tier, m_transaction))
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Claim);
        m_isClaimed = true;
        if (m_shopCard is not null)
        {
            // Drops the claim handler along with the interaction, so that the card cannot start a
            // second claim.
            m_shopCard.RegisterOnSelectAction(0, null);
            m_shopCard.Button.Interactable = false;
        }
        ShowClaimed(true);
        m_collectContainer.Active = false;
        StopFlaresAnimation();
    }

    public void StartFlaresAnimation() => m_flares.StartAnimation();

    public void StopFlaresAnimation() => m_flares.StopAnimation();

    /// <summary>
    /// Hiding only stops the flares. This class starts them again only through SetTier or
    /// StartFlaresAnimation.
    /// </summary>
    protected override void OnHidden() => StopFlaresAnimation();
}
