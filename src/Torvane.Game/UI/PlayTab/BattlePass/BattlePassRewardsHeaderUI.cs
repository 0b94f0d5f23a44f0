/*
 * Builds a fixed-height row of two tags around a spacer: Create makes the behaviour and its
 * widgets together, and OnCreated then fills the empty tags with localized text.
 */
namespace Torvane.UI.Tabs;

/// <summary>The titles of a pass's two columns: the free track and the premium one.</summary>
public sealed class BattlePassRewardsHeaderUI : WidgetBehaviour
{
    public const float HEIGHT = 84;

    [Wired] Label m_freeTitle;
    [Wired] Label m_premiumTitle;

    public static Widget Create(out BattlePassRewardsHeaderUI header) => (header = new BattlePassRewardsHeaderUI()).Layout();

    protected override void OnCreated()
    {
        m_freeTitle.Text = Strings.Get(Str.BATTLE_PASS_FREE_CATEGORY);
        m_premiumTitle.Text = Strings.Get(Str.BATTLE_PASS_PREMIUM_CATEGORY);
    }

    /// <summary>
    /// The spacer shares the tier rows' centre width and, with no gap, alone parts the titles. Both
    /// label fields are assigned before With(this) attaches the behaviour.
    /// </summary>
    Widget Layout() => Kit.Row(
            Column(Kit.Tag("", Tone.Blue).As(out m_freeTitle)),
            new Widget("Centre").Wide(BattlePassRewardTierUI.CENTRE_WIDTH),
            Column(Kit.Tag("", Tone.Purple).As(out m_premiumTitle)))
        .Gap(0).Tall(HEIGHT).Named(nameof(BattlePassRewardsHeaderUI)).With(this);

    static Widget Column(Widget title) => new Widget("Title").Grow().Containing(title.At(Anchor.Center));
}
