using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;
using Torvane.Utils;

namespace Torvane.UI.Tabs;

/// <summary>
/// The panel at the foot of the battle pass's rewards that shows the next big premium reward further down, while the player
/// looks at earlier tiers. A tap on it scrolls the list to that tier.
/// </summary>
public sealed class BattlePassForeshadowReward : WidgetBehaviour
{
    /// <summary>The strip's height; with the room for its close button above it, the slot below the list is 228 high.</summary>
    public const float HEIGHT = 192;

    /// <summary>How far the close button on the strip's corner stands above the strip.</summary>
    public const float CLOSE_RISE = 36;
    const float CARD_SCALE = 0.55f;

    [Wired] Widget m_background;
    [Wired] Label m_tierText;
    [Wired] Widget m_rewardParent;
    [Wired] Label m_quantityText;

    BattlePassTier? m_bpTier;
    int m_tier = -1;
    bool m_initialized;
    Sequence? m_hideSequence;

    public static Widget Create(out BattlePassForeshadowReward panel) => (panel = new BattlePassForeshadowReward()).Layout();

    public Action<int>? GoToRewardCallback { get; set; }

    public int Tier => m_tier;

    public void Init(BattlePassTier bpTier)
    {
        m_bpTier = bpTier;
        m_tier = bpTier.m_tierNo;
        m_initialized = true;
    }

    /// <summary>Drops out of sight if it shows, draws the stored tier's reward and rises back.</summary>
    public void Show()
    {
        float h = m_background.Height;
        var show = Tweens.Sequence();
        if (Widget.AnchoredPosition.Y > -h)
            show.Append(Widget.SlideYTo(-2 * h, 0.3f).Eased(Ease.OutQuad));
        show.Call(SetReward).Append(Widget.SlideYTo(0, 0.4f).Eased(Ease.OutBack)).Delayed(0.5f).For(this);
    }

    public void Hide()
    {
        if (m_hideSequence is null)
            m_hideSequence = Tweens.Sequence().Append(Widget.SlideYTo(-2 * m_background.Height, 0.5f).Eased(Ease.OutQuad)).Kept()
                .For(this);
        else
            m_hideSequence.Restart();
    }

    public void ButtonClose()
    {
        UiSound.Play(UiSound.Close);
        Hide();
    }

    public void ButtonGoToReward()
    {
        if (GoToRewardCallback is not { } goTo)
            return;
        UiSound.Play(UiSound.Button);
        goTo(m_tier);
        Hide();
    }

    protected override void OnShown()
    {
        if (m_initialized)
            Widget.AnchoredPosition = new Vector2(0, -2 * m_background.Height);
    }

    /// <summary>The premium reward of the stored tier, with what and how many it is.</summary>
    void SetReward()
    {
        m_rewardParent.DestroyChildren();
        m_quantityText.Text = "";
        m_tierText.Text = Strings.Format(Str.PERK_TIER, m_tier);
        if (m_bpTier?.m_premiumReward is not { } reward || reward.m_rewardType == RewardCardType.Kits_Deprecated)
            return;
        if (BattlePass.ToPendingReward(reward) is not { } pending
            || RewardCard.Create(pending, CardSize.Small * CARD_SCALE) is not { } card)
            return;
        card.Tile.At(Anchor.Center).Spawn(m_rewardParent);
        card.Card.RegisterOnSelectAction(0, _ => ButtonGoToReward());
        // The card is a token: how many it is stands beside it, at a size that can be read.
        card.Card.SetCountText(0);
        m_quantityText.Text = reward.m_rewardType switch
        {
            RewardCardType.Chest or RewardCardType.ShopChest_Deprecated =>
                Strings.Format(Str.CARD_ARENA, PlayerProfile.Instance.GetUnlockedArenas()),
            RewardCardType.Collectible => "",
            _ => Formatting.GetQuantityText(card.Count, grouped: true),
        };
    }

    Widget Layout() => new Widget(nameof(BattlePassForeshadowReward)).Tall(HEIGHT).Clickable(ButtonGoToReward).Containing(
            Kit.Image(Tone.Purple.Sprite("panel")).Fill().As(out m_background),
            Kit.Row(
                    new Widget("Reward").Sized(CardSize.Small * CARD_SCALE).As(out m_rewardParent),
                    Kit.Column(
                            Kit.Label(out m_tierText, TextStyle.Heading.Sized(48)).Align(Anchor.Left),
                            Kit.Label(out m_quantityText, TextStyle.Number.Sized(44).Golden).Align(Anchor.Left))
                        .Gap(2).Grow(),
                    Kit.IconButton("kit/chevron", Tone.Gold, ButtonGoToReward, 96).Turned(-90).Named("GoToReward"))
                .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, Kit.TightGap, Kit.Gap, Kit.TightGap)).Fill(),
            // On the strip's corner, clear of the way to the reward below it.
            Kit.CloseButton(ButtonClose).Scaled(0.7f, 0.7f).Over(Anchor.TopRight, -48, -10))
        .With(this);
}
