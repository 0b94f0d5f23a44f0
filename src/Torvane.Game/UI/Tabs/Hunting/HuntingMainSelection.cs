/*
 * Presents a hunting event's front section and leads on to its map and rewards through the owning
 * HuntingTLESelection, which also supplies the manager. Fixed texts are set once in OnCreated. The
 * star count follows the manager's OnRefresh event, but only between OnShown and OnHidden, while
 * the intro's countdown is rewritten on each update.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>The front of a hunting event: what it is, the stars gathered, and the ways to its map and its rewards.</summary>
public sealed class HuntingMainSelection : WidgetBehaviour
{
    [Wired] Label m_title;
    [Wired] Label m_descr;
    [Wired] Label m_seeRewardsText;
    [Wired] Label m_goHuntText;
    [Wired] Label m_scoreText;

    [Wired] HuntingTLESelection m_huntingTLESelection;
    HuntingIntroTLEManager? m_subscribed;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    HuntingIntroTLEManager Manager => m_huntingTLESelection.GetHuntingTManager();

    /// <summary>
    /// The screen is assigned before Layout runs, because Layout takes the button actions from it.
    /// </summary>
    public static Widget Create(out HuntingMainSelection section, HuntingTLESelection screen, Widget front) =>
        (section = new HuntingMainSelection { m_huntingTLESelection = screen }).Layout(front);

    protected override void OnCreated()
    {
        m_seeRewardsText.Say(Str.SEE_ALL_REWARDS);
        m_goHuntText.Say(Str.HUNTING_TLE_GO_HUNT);
        bool intro = m_huntingTLESelection.IsIntroFeature;
        m_descr.Say(intro ? Str.HUNTING_TLE_INTRO_DESC : Str.HUNTING_TLE_DESC);
        // The title serves only as the intro's countdown, so the regular event hides it.
        m_title.Widget.Active = intro;
    }

    protected override void OnShown()
    {
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        // The subscribed manager is remembered so that OnHidden detaches from that same object,
        // whatever Manager returns by then.
        m_subscribed = Manager;
        m_subscribed.OnRefresh += Refresh;
        // Star changes made while the section was hidden raised no refresh here, so the count is
        // read afresh.
        Refresh();
    }

    protected override void OnHidden()
    {
        m_subscribed?.OnRefresh -= Refresh;
        m_subscribed = null;
    }

    protected override void OnUpdate()
    {
        // The remaining time is held at zero or above, so an expired event does not show a
        // negative time.
        if (m_huntingTLESelection.IsIntroFeature)
            m_title.Text = Strings.FormatNumbered(Str.HUNTING_UNLOCKS_IN,
                Formatting.GetDisplayTime(Math.Max(0, Manager.GetRemainingTime())));
    }

    public void Refresh() => m_scoreText.Text = Strings.Format(Str.YOU_HAVE, Manager.GetTotalStars());

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        // Each step may be null, in which case the press only makes its sound.
        TabBar?.GetTLEHubInterface()?.BackFromSelection();
    }

    /// <summary>
    /// The caller's front widget takes the height left between the description and the star count.
    /// </summary>
    Widget Layout(Widget front) => Kit.Column(
        Kit.Label(out m_title, TextStyle.Heading.Sized(44).Golden),
        Kit.Label(out m_descr, TextStyle.Body.Wrapping),
        front.Grow(),
        Kit.Pill(Kit.Icon(Icons.Star, 56), Kit.Label(out m_scoreText, TextStyle.Number)).Named("Stars"),
        Kit.Buttons(
            Kit.Button(ButtonStyle.Neutral, m_huntingTLESelection.RewardsButton,
                Kit.Label(out m_seeRewardsText, ButtonStyle.Neutral.Lettering))
                .Named("RewardsButton"),
            Kit.Button(ButtonStyle.Primary, m_huntingTLESelection.MapButton,
                Kit.Label(out m_goHuntText, ButtonStyle.Primary.Lettering))
                .Named("MapButton")))
        .Gap(Kit.Gap).Align(Anchor.Top).Named(nameof(HuntingMainSelection)).With(this);
}
