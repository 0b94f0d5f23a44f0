using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The ladder of a hunting event's rewards, the highest on top, with a bubble that carries the player's face and star total
/// up the line as far as the stars reach. Arrows at the ends point to the bubble when it is scrolled out of sight.
/// </summary>
public sealed class HuntingRewards : WidgetBehaviour
{
    public const float BOTTOM_PADDING = 400;

    /// <summary>The bubble stands this far to the right of the line.</summary>
    const float TOOLTIP_OFFSET = 100;

    [Wired] ScrollView m_scrollView;
    [Wired] Widget m_content;
    [Wired] Label m_title;
    [Wired] Label m_descrText;
    [Wired] Widget m_progressTooltip;
    [Wired] Label m_tooltipText;
    [Wired] Widget m_topIndicator;
    [Wired] Widget m_bottomIndicator;
    [Wired] Avatar m_playerAvatar;

    readonly List<HuntingRewardItem> m_rewards = [];
    HuntingTLESelection? m_huntingTLESelection;
    HuntingIntroTLEManager? m_subscribed;
    int m_profileChangesCount = -1;
    int m_tooltipIndex = -1;

    public IReadOnlyList<HuntingRewardItem> Rewards => m_rewards;

    /// <summary>The list index that the bubble stands on, or −1.</summary>
    public int TooltipIndex => m_tooltipIndex;

    HuntingIntroTLEManager Manager => m_huntingTLESelection!.GetHuntingTManager();

    bool IsIntro => m_huntingTLESelection!.IsIntroFeature;

    /// <summary>The first reward on the ladder: the introduction's first is given before the hunt.</summary>
    int FirstShown => IsIntro ? 1 : 0;

    public static Widget Create(out HuntingRewards ladder, HuntingTLESelection screen) =>
        (ladder = new HuntingRewards { m_huntingTLESelection = screen }).Layout();

    protected override void OnCreated()
    {
        m_title.Say(Str.HUNTING_EVENT_REWARDS);
        m_descrText.Say(IsIntro ? Str.HUNTING_REWARDS_DESCR : Str.HUNTING_TLE_REWARDS_DESCR);
        m_scrollView.Scrolled += _ => OnScrollUpdate();
    }

    protected override void OnShown()
    {
        m_subscribed = Manager;
        m_subscribed.OnRefresh += Refresh;
        Refresh();
        m_topIndicator.Active = m_bottomIndicator.Active = false;
        StartRoutine(Routine.Steps(Wait.Until(() => m_scrollView.Widget.Height > 0), CenterLadder));
    }

    protected override void OnHidden()
    {
        m_subscribed?.OnRefresh -= Refresh;
        m_subscribed = null;
    }

    protected override void OnUpdate()
    {
        int changes = PlayerProfile.Instance.GetChangesCountSinceStart();
        if (changes == m_profileChangesCount)
            return;
        m_playerAvatar.ShowPlayer();
        m_profileChangesCount = changes;
    }

    /// <summary>
    /// Rebuilds the rungs only when the number of rewards changed; every refresh sets each rung's reward again.
    /// </summary>
    public void Refresh()
    {
        var manager = Manager;
        int count = manager.GetRewardCount();
        int shown = Math.Max(0, count - FirstShown);
        if (shown != m_rewards.Count)
        {
            m_progressTooltip.SetParent(Widget);
            foreach (var item in m_rewards)
                item.Widget.Destroy();
            m_rewards.Clear();
            for (int i = 0; i < shown; i++)
            {
                HuntingRewardItem.Create(out var item).Spawn(m_content);
                m_rewards.Add(item);
            }
        }
        for (int i = 0; i < shown; i++)
        {
            m_rewards[i].SetReward(manager, manager.GetReward(FirstShown + i)!, i, lastReward: FirstShown + i == count - 1);
            m_rewards[i].Widget.SiblingIndex = shown - 1 - i;
        }
        m_tooltipText.Text = Formatting.GetStringWithDecimalSeparator(manager.GetTotalStars());
        SetTooltipPosition(-1);
    }

    /// <summary>
    /// Puts the bubble on a rung's line, as high as its progress. −1 names the rung of the next reward to reach; an index
    /// outside the ladder leaves the bubble where it is.
    /// </summary>
    public void SetTooltipPosition(int index)
    {
        if (index == -1)
            index = NextRung();
        if (index < 0 || index >= m_rewards.Count)
            return;

        var item = m_rewards[index];
        m_tooltipIndex = index;
        m_progressTooltip.SetParent(item.Widget);
        m_progressTooltip.SiblingIndex = item.Widget.Children.Count - 1;
        m_progressTooltip.Over(Anchor.Center, TOOLTIP_OFFSET + m_progressTooltip.Width / 2,
            -item.LineDown.Height * (1 - item.GetProgress()));
    }

    int NextRung() => NextRungIndex(Manager.GetRewardIndexForThreshold(Manager.GetTotalStars()), IsIntro, m_rewards.Count);

    /// <summary>
    /// The rung of the next reward to reach, from the index of the reward last reached (−1 for none). The introduction's
    /// ladder leaves out its first reward, so its rungs count from the second. The rung is found first and kept on the
    /// ladder after, so that with nothing reached the bubble stands on the first rung.
    /// </summary>
    public static int NextRungIndex(int reached, bool intro, int count) =>
        Math.Clamp(reached + (intro ? 0 : 1), 0, Math.Max(0, count - 1));

    /// <summary>Shows the arrow of the end beyond which the bubble lies, if it is out of view.</summary>
    public void OnScrollUpdate()
    {
        if (m_tooltipIndex < 0 || m_tooltipIndex >= m_rewards.Count)
            return;
        float depth = DepthOf(m_tooltipIndex) + m_rewards[m_tooltipIndex].Widget.Height / 2
            + m_rewards[m_tooltipIndex].LineDown.Height * (1 - m_rewards[m_tooltipIndex].GetProgress());
        float offset = m_scrollView.Offset, view = m_scrollView.Widget.Height;
        m_topIndicator.Active = depth < offset;
        m_bottomIndicator.Active = depth > offset + view;
    }

    /// <summary>Glides the ladder until the bubble stands in the middle of the view.</summary>
    public void CenterTooltip()
    {
        UiSound.Play(UiSound.Button);
        if (m_tooltipIndex < 0)
            return;
        var item = m_rewards[m_tooltipIndex];
        float depth = DepthOf(m_tooltipIndex) + item.Widget.Height / 2 + item.LineDown.Height * (1 - item.GetProgress());
        m_scrollView.GlideTo(Math.Clamp(depth - m_scrollView.Widget.Height / 2, 0, m_scrollView.Range));
    }

    /// <summary>Opens on the rung of the next reward, in the middle of the view.</summary>
    void CenterLadder()
    {
        if (m_rewards.Count == 0)
            return;
        int target = NextRung();
        float height = m_rewards[target].Widget.Height;
        m_scrollView.Offset = Math.Clamp(DepthOf(target) - (m_scrollView.Widget.Height - height) / 2, 0, m_scrollView.Range);
        SetTooltipPosition(target);
        OnScrollUpdate();
    }

    /// <summary>How far down the content a rung begins: the rungs above it stand higher on the ladder.</summary>
    float DepthOf(int index) => m_rewards.Skip(index + 1).Sum(item => item.Widget.Height);

    /// <summary>
    /// The ladder stands framed over the hunt's own landscape, as the map does, and its line runs on below the first rung
    /// into the free space at its foot, down to the hunt's emblem, where the climb begins.
    /// </summary>
    Widget Layout() => Kit.Column(
        Kit.Label(out m_title, TextStyle.Title.Sized(60)),
        Kit.Label(out m_descrText, TextStyle.Muted.Wrapping),
        new Widget("Ladder").Grow().Clipped(30).Containing(
            Kit.Image(World.ArenaPictures.Background(HuntingIntroTLEManager.ARENA_INDEX), ImageMode.Cover).Fill().Faded(0.35f)
                .Named("Background"),
            Kit.Scroll(Kit.Column(Kit.Column().Gap(0).Named("Rungs").As(out m_content), Foot()).Gap(0),
                m_scrollView = new ScrollView()).Fill(),
            Kit.Pill(Avatar.Create(out m_playerAvatar, 72), Kit.Icon(Icons.Star, 52),
                Kit.Label(out m_tooltipText, TextStyle.Number))
                .Named("ProgressTooltip").Hug().As(out m_progressTooltip),
            Kit.RoundButton("kit/chevron", Tone.Gold, CenterTooltip, 96).Turned(90).Named("TopIndicator").At(Anchor.Top, 0, -12)
                .Hidden().As(out m_topIndicator),
            Kit.RoundButton("kit/chevron", Tone.Gold, CenterTooltip, 96).Turned(-90).Named("BottomIndicator")
                .At(Anchor.Bottom, 0, 12).Hidden().As(out m_bottomIndicator)))
        .Gap(Kit.TightGap).Named(nameof(HuntingRewards)).With(this);

    const float FOOT_LINE = 120, EMBLEM = 200;

    static Widget Foot() => new Widget("Foot").Tall(BOTTOM_PADDING).Containing(
        Kit.Box(Palette.Inset).Named("Line").Sized(HuntingRewardItem.LINE_WIDTH, FOOT_LINE).At(Anchor.Top),
        Kit.Glow(Palette.Good.WithAlpha(0.45f), 2 * EMBLEM).Over(Anchor.Top, 0, -FOOT_LINE - EMBLEM / 2),
        Kit.Circle(Palette.Inset, EMBLEM).Over(Anchor.Top, 0, -FOOT_LINE - EMBLEM / 2)
            .Containing(Kit.Icon(FeatureIcons.Hunting, EMBLEM - 40).At(Anchor.Center)));
}
