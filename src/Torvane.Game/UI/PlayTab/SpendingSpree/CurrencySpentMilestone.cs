namespace Torvane.UI.Tabs;

/// <summary>
/// One stage of the spending ladder: the total to reach, a divider, the stage's rewards and a padlock while it is out of reach.
/// </summary>
public sealed class CurrencySpentMilestone : WidgetBehaviour
{
    public const float Height = 300;

    static readonly Color s_claimedColor = Color.FromBytes(18, 54, 140);
    static readonly Color s_openColor = Color.FromBytes(45, 167, 215);

    [Wired] Image m_divider;
    [Wired] Label m_amountText;
    [Wired] Widget m_lockedImage;
    [Wired] Widget m_rewardsParent;
    readonly List<CurrencySpentReward> m_rewards = [];

    public Widget RewardsParent => m_rewardsParent;

    public IReadOnlyList<CurrencySpentReward> Rewards => m_rewards;

    public bool IsLocked => m_lockedImage.Active;

    public static Widget Create(out CurrencySpentMilestone row)
    {
        var made = row = new CurrencySpentMilestone();
        return new Widget(nameof(CurrencySpentMilestone)).Tall(Height).Containing(
            Kit.Image(out made.m_divider, "kit/divider").Tall(6).Dock(Anchor.Bottom),
            Kit.Pill(Kit.Icon(Icons.Token, 52), Kit.Label(out made.m_amountText, TextStyle.Number.Sized(44)))
                .Named("Amount").At(Anchor.Left, 150, 0),
            Kit.Row().Gap(Kit.TightGap).Named("Rewards").As(out made.m_rewardsParent).Hug().At(Anchor.Right, -24, 0),
            Kit.Image(Tone.Navy.Sprite("disc")).Sized(88).Over(Anchor.Left, 410, 0).Named("Locked").As(out made.m_lockedImage)
                .Containing(Kit.Icon("kit/lock", 60).At(Anchor.Center, 0, 2)))
            .With(made);
    }

    public void ClearRewards()
    {
        foreach (var reward in m_rewards)
            reward.Widget.Destroy();
        m_rewards.Clear();
    }

    public void AddReward(CurrencySpentReward reward) => m_rewards.Add(reward);

    public void SetAmount(int amount) => m_amountText.Text = Formatting.GetCurrencyMultiplier(amount);

    /// <summary>A claimed stage's divider darkens and its amount goes; a stage out of reach shows the padlock.</summary>
    public void Refresh(bool locked, bool claimable, bool claimed)
    {
        m_divider.Color = claimed ? s_claimedColor : s_openColor;
        m_amountText.Widget.ParentWidget!.Active = !claimed;
        m_lockedImage.Active = locked;
    }
}
