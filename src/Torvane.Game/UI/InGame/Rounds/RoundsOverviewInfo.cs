using Torvane.Managers.Gameplay;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

/// <summary>
/// One round of the overview: its number, kind and result, over the comparison of both weapons, which says so when the
/// player's was lent for the match.
/// </summary>
sealed class RoundsOverviewInfo : WidgetBehaviour
{
    [Wired] Label m_roundLabel;
    [Wired] Label m_roundName;
    [Wired] Label m_resultLabel;
    [Wired] Image m_roundIcon;
    [Wired] StatsCompare m_statsCompare;
    [Wired] Label m_lentLabel;

    public static Widget Create(out RoundsOverviewInfo info) => (info = new RoundsOverviewInfo()).Layout();

    public void Init(RoundScore round, int index)
    {
        var look = RoundLook.Of(round.Type);
        m_roundLabel.Text = Strings.Format(Str.HUD_ROUND, index + 1);
        // A tie-breaker is no round of the match's count: its name alone heads it, as the match's title named it.
        m_roundLabel.Widget.Active = round.Type != RoundType.TieBreaker;
        m_roundName.Say(look.Name);
        m_roundIcon.Sprite = look.Icon;
        m_statsCompare.Init([round.Caliber], inGameplay: true);
        m_statsCompare.SetCategoryTitleVisible(false);
        // A lesson lends a rifle tuned for it, whose figures are not those that the player's own shows on the rifle screen.
        m_lentLabel.Widget.Active = Economy.PlayerProfile.Instance.GetGameplayWeapon(round.Caliber) is { isCustomWeapon: true };
        m_resultLabel.ShowText(round.Winner switch
        {
            ActorType.Player => Strings.Format(Str.RESULT, "<color=#3cff00>" + Strings.Get(Str.WON)),
            ActorType.Opponent => Strings.Format(Str.RESULT, "<color=#ff4d4d>" + Strings.Get(Str.LOST)),
            _ => null,
        });
    }

    Widget Layout() => Kit.Column(
        Kit.ListRow(
            Kit.Icon(out m_roundIcon),
            Kit.Column(
                Kit.Label(out m_roundLabel, TextStyle.Tag.Colored(Palette.Muted)).Align(Anchor.Left),
                Kit.Label(out m_roundName, TextStyle.Heading.Sized(46)).Align(Anchor.Left)).Gap(0).Grow(),
            Kit.Label(out m_resultLabel, TextStyle.Heading.Sized(42))),
        Kit.Label(Str.LOADOUT_LENT_RIFLE, TextStyle.Muted.Wrapping).As(out m_lentLabel).Hidden(),
        StatsCompare.Create(out m_statsCompare, hasTitle: false)).Named(nameof(RoundsOverviewInfo)).Gap(6).With(this);
}
