using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The hall of fame's milestones as a road that climbs from the bottom, beside a bar of the player's hall-of-fame trophies.
/// Each visit runs the bar from the trophies of the last visit to today's, marks the milestones it passes, and then collects
/// in one go every reward that the player's best trophies have reached.
/// </summary>
public sealed partial class HOFRewardsSelection : WidgetBehaviour
{
    public const float PADDING_TOP = 50;
    public const float PADDING_BOTTOM = 50;
    public const float ITEM_HEIGHT = 350;
    public const float CIRCLE_BIG_HEIGHT = 135;
    public const float CIRCLE_SMALL_HEIGHT = 90;

    /// <summary>The lowest milestone's height above the bar's foot.</summary>
    const float FIRST_MILESTONE = ITEM_HEIGHT / 2;

    const float BAR_DELAY = 1, BAR_SECONDS = 1, CLAIM_DELAY = 1;

    readonly List<HOFTierReward> m_rewardsList = [];
    List<int> m_milestones = [];
    int m_prevTrophies;
    int m_crtTrophies;
    int m_maxTrophies;
    int m_lastMilestoneCompleted = -1;
    int m_index = -1;
    Tween? m_progressTween;
    Tween? m_tooltipTween;
    int m_progressAudioId = -1;
    readonly ProfileWatch m_profileWatch = new();

    /// <summary>A claim waits for every row to hold its reward.</summary>
    bool m_claimPending;

    Routine? m_claimCall;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static MainMenu.MainMenu? Menu => MainMenu.MainMenu.Instance;

    public IReadOnlyList<HOFTierReward> Rows => m_rewardsList;

    /// <summary>The bar or its counter is still running.</summary>
    public bool IsAnimating => m_progressTween?.IsPlaying == true || m_tooltipTween?.IsPlaying == true;

    public static Widget Create(out HOFRewardsSelection selection) => (selection = new HOFRewardsSelection()).Layout();

    protected override void OnCreated()
    {
        m_milestones = HOFManager.Instance.GetMilestoneValues();
        for (int i = 0; i < m_milestones.Count; i++)
        {
            var row = Place(HOFTierReward.Create(out var reward)).Named($"HOFTierReward{i}");
            row.Spawn(m_rewardsContainer);
            m_rewardsList.Add(reward);
            reward.SetLayout(i);
        }
        m_infoText.Say(Str.HOF_GET_PRESTIGE_DESC);
        m_buttonGoThere.SetLabel(Strings.Get(Str.GO_THERE));
        m_progressTooltip.SiblingIndex = m_rewardsContainer.Children.Count - 1;
    }

    static Widget Place(Widget row)
    {
        row.AnchorMin = new(0, 1);
        row.AnchorMax = new(1, 1);
        row.Pivot = new(0.5f, 0.5f);
        row.SizeDelta = new(0, ITEM_HEIGHT);
        return row;
    }

    protected override void OnShown()
    {
        Menu?.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
        Reset();
        Resize();
        ResetProgressBar();
    }

    /// <summary>
    /// Leaving stops the bar where it is: nothing is collected and the trophies of the last visit stay, so the next visit
    /// runs it again. The popup that held the player's input goes with it.
    /// </summary>
    protected override void OnHidden()
    {
        Menu?.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
        m_progressTween?.Kill();
        m_tooltipTween?.Kill();
        m_progressTween = m_tooltipTween = null;
        m_claimCall?.Stop();
        m_claimCall = null;
        m_claimPending = false;
        StopProgressSound();
        CloseInputBlock();
    }

    protected override void OnUpdate()
    {
        if (m_profileWatch.HasChanged())
            m_playerAvatar.ShowPlayer();
        if (m_claimPending && m_index >= m_rewardsList.Count)
        {
            m_claimPending = false;
            ClaimRewards();
        }
    }

    public void Reset()
    {
        m_prevTrophies = Save.Instance.GetPrevHOFTrophies();
        m_crtTrophies = Profile.GetTrophies(HOFManager.ArenaId);
        m_maxTrophies = Profile.GetHOFMaxTrophies();
        m_lastMilestoneCompleted = GetPrevMilestoneIndex(m_prevTrophies);
        m_index = -1;
        ResetNextMilestone();
    }

    /// <summary>Sets up the next row: ten in a frame, the first of each ten a frame after the last ten.</summary>
    public void ResetNextMilestone()
    {
        m_index++;
        if (m_index >= m_rewardsList.Count)
            return;
        var row = m_rewardsList[m_index];
        row.SetDataCallback(ResetNextMilestone);
        row.SetTier(m_index, m_lastMilestoneCompleted, m_milestones[m_index], m_index % 10 == 0 ? 0 : -1);
    }

    /// <summary>The last milestone that a value reaches; -1 below the first.</summary>
    public int GetPrevMilestoneIndex(int value) => PrevMilestoneIndex(m_milestones, value);

    /// <summary>How many milestones lie below a value.</summary>
    public int GetNextMilestoneIndex(int value) => m_milestones.Count(milestone => milestone < value);

    internal static int PrevMilestoneIndex(IReadOnlyList<int> milestones, int value)
    {
        if (milestones.Count > 0 && value >= milestones[^1])
            return milestones.Count - 1;
        int index = -1;
        for (int i = 0; i < milestones.Count && milestones[i] <= value; i++)
            index = i;
        return index;
    }

    /// <summary>The rows stand from the bottom, a row's height apart, under the bar that spans them.</summary>
    public void Resize()
    {
        float height = m_rewardsList.Count * ITEM_HEIGHT + PADDING_TOP + PADDING_BOTTOM;
        m_rewardsContainer.Tall(height);
        for (int i = 0; i < m_rewardsList.Count; i++)
            m_rewardsList[i].Widget.AnchoredPosition = new(0, -(height - PADDING_BOTTOM - (FIRST_MILESTONE + ITEM_HEIGHT * i)));
        m_progressContainer.AnchoredPosition = new(0, -PADDING_TOP);
        m_progressContainer.Tall(BarHeight);
        m_rewardsContainer.SettleLayout();
        int centred = GetPrevMilestoneIndex(m_prevTrophies);
        if (m_rewardsList.Count > 0)
            CenterOnItem(m_rewardsList[Math.Max(centred, 0)].Widget);
    }

    float BarHeight => m_rewardsList.Count * ITEM_HEIGHT;

    float ContainerHeight => BarHeight + PADDING_TOP + PADDING_BOTTOM;

    public void CenterOnItem(Widget row)
    {
        float target = MathF.Abs(row.AnchoredPosition.Y) - m_scrollRect.Widget.Height / 2;
        m_scrollRect.Offset = target < 0 ? 0 : Math.Min(target, ContainerHeight - m_scrollRect.Widget.Height);
    }

    /// <summary>
    /// How far below the bar's top a value stands: milestones sit a row apart, values between them in proportion.
    /// </summary>
    public float GetProgressPositionY(int value) => ProgressPositionY(m_milestones, BarHeight, value);

    internal static float ProgressPositionY(IReadOnlyList<int> milestones, float barHeight, int value)
    {
        if (milestones.Count == 0 || value >= milestones[^1])
            return 0;
        int i = PrevMilestoneIndex(milestones, value);
        float low = i < 0 ? 0 : milestones[i];
        float yLow = i < 0 ? barHeight : barHeight - (FIRST_MILESTONE + ITEM_HEIGHT * i);
        float high = milestones[i + 1];
        float yHigh = barHeight - (FIRST_MILESTONE + ITEM_HEIGHT * (i + 1));
        return MathF.Abs(yLow - (yLow - yHigh) * (Math.Min(value, milestones[^1]) - low) / (high - low));
    }

    float FillOf(int value) => BarHeight <= 0 ? 0 : 1 - GetProgressPositionY(value) / BarHeight;

    /// <summary>The tooltip's height in the road for a fill of the bar: level with the fill's top.</summary>
    float TooltipY(float fill) => BarHeight * fill - BarHeight - PADDING_BOTTOM;

    public void GoThereButton()
    {
        UiSound.Play(UiSound.Button);
        ToArenas();
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        ToArenas();
    }

    static void ToArenas()
    {
        Menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
        Menu?.GetPlayTab()?.ShowArenas(HOFManager.ArenaId);
    }
}
