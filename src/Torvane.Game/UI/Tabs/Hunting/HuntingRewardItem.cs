/*
 * Builds one rung of a rewards ladder and dresses it for a given reward. HuntingRewards creates
 * the rungs and calls SetReward on each at every refresh, so a rung must be able to change from
 * any earlier look to another. SetReward first lets SetState put back the small look and work out
 * lock and progress, then goes over to a large look where the reward calls for one. The ladder
 * afterwards reads the row height, LineDown and GetProgress to place its bubble and scroll.
 */
using Torvane.Economy;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.UI.Tabs;

/// <summary>
/// One rung of the hunting ladder: its star threshold on the line, the progress from the rung below, and its reward on a card
/// to one side, or in the middle on a large card for a whole weapon or the top reward. A rung still to reach sparkles.
/// </summary>
public sealed class HuntingRewardItem : WidgetBehaviour
{
    public const float HEIGHT = 300;
    public const float LARGE_HEIGHT = 800;
    const float LARGE_LINE = 600;
    public const float LINE_WIDTH = 16;

    /// <summary>How far the small card stands from the ladder.</summary>
    public const float m_containerPos = 300;

    static readonly Color m_lockedColor = Color.Hex(0x5C6C8F);
    static readonly Color m_unlockedColor = Palette.Gold;

    [Wired] Widget m_prizeContainer;
    [Wired] Widget m_lineSide;
    [Wired] Widget m_lineDown;
    [Wired] Widget m_progressSlider;
    [Wired] Label m_starsText;
    [Wired] Widget m_starsPill;
    [Wired] Widget m_darkOverlay;
    [Wired] Widget m_checkIcon;
    [Wired] Widget m_lockIcon;
    [Wired] Image m_dotObject;
    [Wired] DriftingFlares m_flares;
    [Wired] HuntingRewardCard m_rewardCard;
    [Wired] WeaponCardFull m_weaponCardFull;
    [Wired] HuntingRewardFull m_rewardCardFull;

    HuntingIntroTLEManager? m_huntingTleManager;
    HuntingIntroTLEManager.HuntingReward? m_rewardConfig;
    /// <summary>
    /// Place on the ladder from the bottom, counted from 0, and −1 before SetReward. It is not the
    /// manager's index: the introduction's ladder starts at the manager's reward 1, so there rung 0
    /// holds reward 1.
    /// </summary>
    int m_rewardNum = -1;
    float m_progress;

    public bool IsLocked { get; private set; }

    public Widget LineDown => m_lineDown;

    public float GetProgress() => m_progress;

    public static Widget Create(out HuntingRewardItem item) => (item = new HuntingRewardItem()).Layout();

    /// <summary>The kinds that have a large card, for the top reward.</summary>
    public static bool LastRewardSupported(RewardCardType type) => type is RewardCardType.Coins or RewardCardType.TokensFree
        or RewardCardType.TokensPurchased or RewardCardType.Weapon or RewardCardType.Chest or RewardCardType.Booster
        or RewardCardType.Collectible or RewardCardType.Part;

    /// <summary>Shows a reward of the ladder; returns its small card, or none when it shows on a large one.</summary>
    public Widget? SetReward(HuntingIntroTLEManager manager, HuntingIntroTLEManager.HuntingReward reward, int rewardNum,
        bool lastReward)
    {
        (m_huntingTleManager, m_rewardConfig, m_rewardNum) = (manager, reward, rewardNum);
        SetState(lastReward);
        // A levelled weapon is large on any rung; the other supported kinds only as the last
        // reward.
        if (HuntingIntroTLEManager.IsLevelledWeapon(reward) || lastReward && LastRewardSupported(reward.RewardType))
        {
            ShowLarge(reward);
            return null;
        }
        if (lastReward)
        {
            // A last reward without a large card keeps the small one in a large row. SetState has
            // already centred it, so the dot and side line would lie under it.
            SetLarge(true);
            m_dotObject.Widget.Active = m_lineSide.Active = false;
        }
        var card = m_rewardCard.SetReward(reward, lastReward);
        if (card is not null)
            m_darkOverlay.SiblingIndex = m_prizeContainer.Children.Count - 1;
        return card;
    }

    void SetState(bool lastReward)
    {
        var manager = m_huntingTleManager!;
        var reward = m_rewardConfig!;
        int stars = manager.GetTotalStars();
        // Reaching the threshold exactly unlocks the rung. Only stars count here, so the check
        // mark means reached, whether or not the reward has been granted.
        IsLocked = stars < reward.Stars;
        m_dotObject.Color = m_lineSide.Get<Image>()!.Color = IsLocked ? m_lockedColor : m_unlockedColor;
        if (IsLocked)
            m_flares.StartAnimation();
        else
            m_flares.StopAnimation();
        m_flares.Widget.Active = IsLocked;
        m_checkIcon.Active = m_darkOverlay.Active = !IsLocked;
        m_lockIcon.Active = IsLocked;
        m_starsText.Text = Formatting.GetStringWithDecimalSeparator(reward.Stars);

        // Odd rungs stand right, even ones left, with the stars pill opposite. Rung 1 has its card
        // at 300, its side line centred at 150 and its pill at −165; the last reward has card and
        // pill in the middle.
        bool right = m_rewardNum % 2 == 1;
        var side = right ? m_containerPos : -m_containerPos;
        m_prizeContainer.Over(Anchor.Center, lastReward ? 0 : side, 0);
        m_lineSide.Over(Anchor.Center, side / 2, 0);
        m_starsPill.Over(Anchor.Center, lastReward ? 0 : -side * 0.55f, lastReward ? -HEIGHT / 2 + 30 : 0);
        // Rungs are reused between refreshes, so what an earlier large look hid or showed is put
        // back here.
        m_lineSide.Active = m_prizeContainer.Active = m_dotObject.Widget.Active = true;
        m_rewardCard.Widget.Active = true;
        m_weaponCardFull.Widget.Active = m_rewardCardFull.Widget.Active = false;
        SetLarge(false);

        // With 100 stars below, 300 here and 150 gathered, progress is 50 / 200 = 0.25. The lowest
        // rung counts from 0, even in the introduction, where the manager holds a reward beneath
        // it. Equal thresholds give a span of 0 and count as full, which avoids dividing by zero.
        int previous = m_rewardNum <= 0 ? 0 : PreviousThreshold(manager);
        float span = reward.Stars - previous;
        m_progress = Maths.Clamp01(span <= 0 ? 1 : (stars - previous) / span);
        if (m_rewardNum <= 0)
            m_progress = Maths.Clamp01(reward.Stars <= 0 ? 1 : (float)stars / reward.Stars);
        m_progressSlider.Height = m_lineDown.Height * m_progress;
    }

    /// <summary>The threshold of the reward just below this one on the ladder.</summary>
    int PreviousThreshold(HuntingIntroTLEManager manager)
    {
        // The search goes by reference because the rung number can differ from the manager's
        // index. SetReward must therefore be given the manager's own object; one that is not found
        // gives 0, as the manager's first does.
        int index = -1;
        for (int i = 0; i < manager.GetRewardCount(); i++)
        {
            if (ReferenceEquals(manager.GetReward(i), m_rewardConfig))
                index = i;
        }
        return index > 0 ? manager.GetReward(index - 1)!.Stars : 0;
    }

    void ShowLarge(HuntingIntroTLEManager.HuntingReward reward)
    {
        SetLarge(true);
        // The small overlay, check and sparkles vanish with the prize container, so the large card
        // shows a reached reward through its own overlay.
        m_dotObject.Widget.Active = m_lineSide.Active = m_prizeContainer.Active = false;
        m_starsPill.Over(Anchor.Bottom, 0, 40);
        if (reward.RewardType == RewardCardType.Weapon)
        {
            m_weaponCardFull.SetWeapon(reward.StringId, reward.IntId);
            m_weaponCardFull.Widget.Active = true;
            m_weaponCardFull.SetDarkOverlay(!IsLocked);
            m_weaponCardFull.ShowQuantity(true);
        }
        else
        {
            m_rewardCardFull.SetReward(reward);
            m_rewardCardFull.Widget.Active = true;
            m_rewardCardFull.SetDarkOverlay(!IsLocked);
        }
    }

    void SetLarge(bool large)
    {
        Widget.Height = large ? LARGE_HEIGHT : HEIGHT;
        m_lineDown.Height = large ? LARGE_LINE : HEIGHT;
        // The bar's height is absolute, so it must follow the line: progress 0.25 fills 75 of 300,
        // or 150 of 600.
        m_progressSlider.Height = m_lineDown.Height * m_progress;
    }

    /// <summary>
    /// The ladder refreshes when it is shown again, and SetState then restarts the sparkles of
    /// locked rungs.
    /// </summary>
    protected override void OnHidden() => m_flares.StopAnimation();

    Widget Layout()
    {
        var large = new Widget("LargeCards").Sized(CardSize.Large).Over(Anchor.Center, 0, 40).Containing(
            GenericCard.Create(out m_weaponCardFull, CardSize.Large).Hidden(),
            GenericCard.Create(out m_rewardCardFull, CardSize.Large).Hidden());
        var prize = new Widget("Prize").Sized(HuntingRewardCard.Size).Containing(
            HuntingRewardCard.Create(out m_rewardCard),
            Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Fill(6).Set(widget => widget.IgnoresPointer = true).Hidden()
                .As(out m_darkOverlay),
            Kit.Icon("kit/check", 110).At(Anchor.Center).Hidden().As(out m_checkIcon),
            DriftingFlares.Create(out m_flares, (0.1f, 0.3f), 420, new(0.15f, 0.8f), new(0.85f, 0.3f),
                new(0.5f, 1), new(0.2f, 0.2f)));
        // The line starts in the middle of a small row and hangs 300 down, to the middle of a
        // small row beneath. The bar is docked at its foot, so it climbs towards this rung as it
        // fills.
        return new Widget(nameof(HuntingRewardItem)).Tall(HEIGHT).Containing(
            Kit.Box(Palette.Inset).Named("LineDown").Sized(LINE_WIDTH, HEIGHT).At(Anchor.Top, 0, -HEIGHT / 2).As(out m_lineDown)
                .Containing(Kit.Box(Palette.Gold).Named("Progress").Dock(Anchor.Bottom).Tall(0).As(out m_progressSlider)),
            Kit.Image("kit/rounded").Named("LineSide").Sized(m_containerPos - 40, 10).As(out m_lineSide),
            Kit.Circle(Color.White, 64).Named("Dot").Over(Anchor.Center).As(out m_dotObject)
                .Containing(Kit.Icon("kit/lock", 40).At(Anchor.Center).As(out m_lockIcon)),
            Kit.Pill(Kit.Icon(Icons.Star, 48), Kit.Label(out m_starsText, TextStyle.Number)).Named("Stars").As(out m_starsPill),
            prize.As(out m_prizeContainer),
            large)
            .With(this);
    }
}
