using Torvane;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// The stages of the cumulative recharge or spending activity, one tab each, with a row for each target; a stage that has
/// not started is locked. Delivered with the remote content.
/// </summary>
public sealed class CumulativeRewardPopup() : PopupBehaviour(Layers.Popup.MM_CumulativeRewardPop)
{
    public const string Path = "Assets/UI/remote/CumulativeReward/CumulativeRewardPopup";

    [Wired] Label m_Title;
    [Wired] Widget m_content;
    readonly List<Widget> m_LockStage = [];
    readonly List<Widget> m_CurrentSelect = [];

    bool mIsReCharge;
    CumulativeRewardManager.Activity m_activity = new();

    /// <summary>The stage whose rows are on their way in; a tab chosen meanwhile replaces them.</summary>
    Sequence? m_loading;

    static long Now => CTime.GetUtcSeconds();

    public void Init(bool isRecharge)
    {
        mIsReCharge = isRecharge;
        m_Title.Say(isRecharge ? Str.CUMULATIVE_RECHARGE_TITLE : Str.CUMULATIVE_SPENDING_TITLE);
        m_activity = CumulativeRewardManager.Instance.Of(isRecharge);
        LoadStage(0);
        Select(0);
        ShowLocks();
    }

    public void On_ClickFirst() => ClickFirstResult();

    public void ClickFirstResult()
    {
        LoadStage(0);
        Select(0);
    }

    public void On_ClickSecond() => ClickStage(1);

    public void On_ClickThird() => ClickStage(2);

    /// <summary>A stage opens once its start has passed.</summary>
    void ClickStage(int stage)
    {
        if (!m_activity.Times.TryGetValue(stage, out var times) || times[0] >= Now)
            return;
        UiSound.Play(UiSound.Tab);
        LoadStage(stage);
        Select(stage);
    }

    void Select(int tab)
    {
        for (int j = 0; j < m_CurrentSelect.Count; j++)
            m_CurrentSelect[j].Active = j != tab;
    }

    void ShowLocks()
    {
        for (int i = 0; i < m_LockStage.Count; i++)
            m_LockStage[i].Active = m_activity.Times.TryGetValue(i, out var times) && Now < times[0];
    }

    void LoadStage(int stage)
    {
        foreach (var child in m_content.Children.ToList())
            child.Destroy();
        if (!m_activity.Rewards.TryGetValue(stage, out var rewards) || !m_activity.Times.TryGetValue(stage, out var times))
            return;
        m_loading?.Kill();
        m_loading = Tweens.Sequence().Append(m_content.ScaleTo(0, 0.05f)).Append(m_content.ScaleTo(1, 0.05f)).Call(() =>
        {
            for (int i = 0; i < rewards.Count && i < m_activity.Prices.Count; i++)
            {
                CumulativeRewardItem.Create(out var item).Named($"Target{i}").Spawn(m_content);
                item.Init(rewards[i], m_activity.Prices[i], times, mIsReCharge);
            }
        }).For(this);
    }

    public void On_ClickHelp()
    {
        UiSound.Play(UiSound.Button);
        OpenHelp().Forget();
    }

    async Task OpenHelp()
    {
        bool recharge = mIsReCharge;
        (await Layers.CreatePopupExAsync<CumulativeRewardHelpPopup>(Layers.Popup.MM_CumulativeRewardHelpPop,
            CumulativeRewardHelpPopup.Path))?.Init(recharge);
    }

    public void On_ClickCLose() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (TakeBack())
            On_ClickCLose();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, "", On_ClickCLose,
            Kit.Row(
                StageTab(0, Str.CUMULATIVE_ROUND_1, On_ClickFirst), StageTab(1, Str.CUMULATIVE_ROUND_2, On_ClickSecond),
                StageTab(2, Str.CUMULATIVE_ROUND_3, On_ClickThird),
                Kit.InfoButton(On_ClickHelp).Named("Help")).Gap(Kit.TightGap),
            Kit.Inset(Kit.Scroll(Kit.Column().Gap(Kit.TightGap).Pad(Kit.TightGap).Align(Anchor.Top).As(out m_content)))
                .Pad(6).AtLeast(height: 900).Grow())
        .As(out m_Title);

    /// <summary>
    /// A stage's tab; its dim cover marks the tab that is not chosen, and a padlock one whose stage has not begun.
    /// </summary>
    Widget StageTab(int stage, Str caption, Action onClick)
    {
        var cover = Kit.Box(Palette.Dimmer.WithAlpha(0.45f)).Fill().Named("NotChosen");
        var padlock = Kit.TabPadlock();
        m_CurrentSelect.Add(cover);
        m_LockStage.Add(padlock);
        return Kit.Tab(caption, onClick).Named($"Stage{stage + 1}").Containing(cover, padlock);
    }
}
