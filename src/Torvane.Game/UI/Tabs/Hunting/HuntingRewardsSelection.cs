using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The rewards section of a hunting screen: the ladder, and the stars gathered. Opening it grants what the stars reached;
/// once the event is complete it leaves for the play tab.
/// </summary>
public sealed partial class HuntingRewardsSelection : WidgetBehaviour
{
    /// <summary>Seconds before a complete event sends the player on.</summary>
    const float COMPLETION_DELAY = 0.2f;

    [Wired] Label m_scoreText;
    [Wired] HuntingRewards m_rewards;

    [Wired] HuntingTLESelection m_huntingTLESelection;
    HuntingIntroTLEManager? m_subscribed;
    float m_timer;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    HuntingIntroTLEManager Manager => m_huntingTLESelection.GetHuntingTManager();

    public HuntingRewards Ladder => m_rewards;

    public static Widget Create(out HuntingRewardsSelection section, HuntingTLESelection screen) =>
        (section = new HuntingRewardsSelection { m_huntingTLESelection = screen }).Layout();

    protected override void OnShown()
    {
        m_subscribed = Manager;
        m_subscribed.OnRefresh += Refresh;
        Refresh();
        SetBackButton(HuntingTLESelection.SectionType.Main);
        ClaimNonWeaponRewards();
        m_timer = COMPLETION_DELAY;
    }

    protected override void OnHidden()
    {
        m_subscribed?.OnRefresh -= Refresh;
        m_subscribed = null;
    }

    public void Refresh() => m_scoreText.Text = Strings.Format(Str.YOU_HAVE, Manager.GetTotalStars());

    /// <summary>Back leads to the section that the ladder was opened from, or out of the screen once the event is over.</summary>
    public void SetBackButton(HuntingTLESelection.SectionType section) => TabBar?.SetBackButton(() =>
    {
        UiSound.Play(UiSound.Back);
        if (Manager.IsEventEnded(false))
            TabBar?.GetTLEHubInterface()?.BackFromSelection();
        else
            m_huntingTLESelection.SetActiveSection(section);
    }, Str.BUTTON_BACK);

    public bool ClaimNonWeaponRewards() => Manager.ClaimReachedRewards(m_huntingTLESelection.IsIntroFeature);

    protected override void OnLateUpdate()
    {
        if (m_timer > 0)
        {
            m_timer -= Clock.DeltaTime;
            return;
        }
        if (Manager.IsEventCompleted())
            TabBar?.SwitchToMenu(BottomButton.Type.Play);
    }

    Widget Layout() => Kit.Column(
        HuntingRewards.Create(out m_rewards, m_huntingTLESelection).Grow(),
        Kit.Pill(Kit.Icon(Icons.Star, 56), Kit.Label(out m_scoreText, TextStyle.Number)).Named("Stars"))
        .Gap(Kit.Gap).Named(nameof(HuntingRewardsSelection)).With(this);
}
