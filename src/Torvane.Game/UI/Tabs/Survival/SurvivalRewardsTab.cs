/*
 * Builds one rung per stage when the tab is created; each showing then refreshes the rungs and
 * scrolls to the current stage. m_rewardsList keeps the rungs in the order they are spawned,
 * highest stage first, so stage s sits at index Count - 1 - s. Showing also claims the shared back
 * button and top bar, which hiding gives up again.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// Survival's ladder of stages, the last on top, each with the chest that ends it; it opens on the current stage.
/// </summary>
public sealed class SurvivalRewardsTab : WidgetBehaviour
{
    [Wired] ScrollView m_scrollRect;
    [Wired] Widget m_rewardsContainer;
    [Wired] Label m_titleText;

    readonly List<SurvivalStageReward> m_rewardsList = [];

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public IReadOnlyList<SurvivalStageReward> Rungs => m_rewardsList;

    public static Widget Create(out SurvivalRewardsTab tab) => (tab = new SurvivalRewardsTab()).Layout();

    protected override void OnCreated()
    {
        m_titleText.Say(Str.TOP_REWARDS);
        var survival = SurvivalTLEManager.Instance;
        // Counting down fixes the order that the scroll relies on: of five stages, stage 4 gets
        // index 0 and stage 0 gets index 4.
        for (int stage = survival.GetStagesCount() - 1; stage >= 0; stage--)
        {
            SurvivalStageReward.Create(out var rung).Spawn(m_rewardsContainer);
            rung.Init(stage);
            m_rewardsList.Add(rung);
        }
    }

    protected override void OnShown()
    {
        TabBar?.SetBackButton(BackAction, Str.BUTTON_BACK);
        MainMenu.MainMenu.Instance?.GetTopPanel().Config = TopPanel.TopBarConfig.Survival;
        foreach (var rung in m_rewardsList)
            rung.Refresh();
        // Until layout has given the container a height there is no position to centre on, so the
        // scroll waits for it.
        StartRoutine(Routine.Steps(Wait.Until(() => m_rewardsContainer.Height > 0), () =>
        {
            int current = SurvivalTLEManager.Instance.GetCurrentStage();
            // With 10 rungs, stage 3 is index 6; a current stage of 10 gives -1, which clamps to
            // the top rung. An empty list is skipped because Math.Clamp throws when its upper
            // bound is -1.
            if (m_rewardsList.Count > 0)
                m_scrollRect.ScrollToCenter(m_rewardsList[Math.Clamp(m_rewardsList.Count - 1 - current, 0,
                    m_rewardsList.Count - 1)].Widget, 0);
        }));
    }

    protected override void OnHidden()
    {
        TabBar?.SetBackButton(null, Str.BUTTON_BACK);
        MainMenu.MainMenu.Instance?.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
    }

    void BackAction()
    {
        UiSound.Play(UiSound.Back);
        TabBar?.GetTLEHubInterface()?.GoToSelection(MatchTypeButton.MatchType.Survival, MatchTypeButton.ReturnType.TLE);
    }

    Widget Layout() => Kit.Page(out m_titleText, null,
            Kit.Scroll(Kit.Column().Gap(0).Named("Rungs").As(out m_rewardsContainer), m_scrollRect = new ScrollView()))
        .Named(nameof(SurvivalRewardsTab)).With(this);
}
