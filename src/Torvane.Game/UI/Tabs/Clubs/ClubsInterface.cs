using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The clubs of the events tab, which are not open yet: a panel at the foot of the events hub that says they are coming.
/// </summary>
public sealed class ClubsInterface : WidgetBehaviour
{
    [Wired] Label m_text;

    public static Widget Create(out ClubsInterface clubs) => (clubs = new ClubsInterface()).Layout();

    protected override void OnCreated() => m_text.Text = Strings.Get(Str.COMING_SOON_CLUBS_DESCR);

    Widget Layout() => Kit.Panel(
            Kit.Row(
                Kit.Icon(FeatureIcons.Clubs, 200),
                Kit.Column(
                    Kit.Row(Kit.Label(Str.CLUBS_TITLE, TextStyle.Title.Sized(64)), Kit.Tag(Str.COMING_SOON, Tone.Gold))
                        .Gap(Kit.Gap).Align(Anchor.Left),
                    Kit.Label(out m_text, TextStyle.Body.Wrapping).Align(Anchor.Left))
                    .Gap(Kit.TightGap).Align(Anchor.Left).Grow())
                .Gap(Kit.Gap))
        .Named(nameof(ClubsInterface)).With(this);
}
