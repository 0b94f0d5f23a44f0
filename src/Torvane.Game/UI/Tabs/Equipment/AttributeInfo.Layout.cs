/*
 * Builds the widget tree of the attribute bar and fills the wired fields that the class's setters
 * write to. Create calls Layout once on a new object, so the fields are set before any setter
 * runs. The track stacks its fills and markers, and the order of that stack decides what stays
 * visible.
 */
namespace Torvane.UI.Tabs;

public sealed partial class AttributeInfo
{
    [Wired] Button m_button;
    [Wired] Image m_icon;
    [Wired] FillBar m_max;
    [Wired] FillBar m_next;
    [Wired] FillBar m_current;
    [Wired] FillBar m_capping;
    [Wired] FillBar m_recommended;
    [Wired] Image m_nextFill;
    [Wired] Label m_nameText;
    [Wired] Label m_stageText;
    [Wired] Label m_valueText;
    [Wired] Label m_incText;
    [Wired] Label m_recommendedText;
    [Wired] Label m_tooltipText;
    [Wired] Widget m_tooltip;

    /// <summary>A fill stretched from the left of the track, drawn under the fills that follow it.</summary>
    internal static Widget Fill(out FillBar bar, string sprite, out Image image)
    {
        var fill = Kit.Image(out image, sprite).Fill();
        return Kit.Layer(fill).Fill().With(out bar, new FillBar(fill));
    }

    /// <summary>
    /// Makes a bar without a visible fill: its value only decides where along the track the mark
    /// stands.
    /// </summary>
    static Widget Marker(out FillBar bar, Widget mark)
    {
        var anchor = Kit.Layer(mark).Named("Mark").Sized(0, 0);
        return Kit.Layer(anchor).Fill().With(out bar, new FillBar(Kit.Space(0), anchor));
    }

    Widget Layout(float width)
    {
        // Later layers cover earlier ones, so of the next fill only the part beyond the current
        // one shows: with 0.4 now and 0.55 next, green runs from 0.4 to 0.55. Both markers stay
        // hidden until their setters show them.
        var track = Kit.Image("kit/track").Tall(44).Containing(
            Kit.Layer(
                Fill(out m_max, Tone.Navy.Sprite("bar"), out _),
                Fill(out m_next, Tone.Green.Sprite("bar"), out m_nextFill),
                Fill(out m_current, Tone.Blue.Sprite("bar"), out _),
                Marker(out m_capping, Kit.Box(Palette.Text).Sized(6, 40)).Hidden(),
                Marker(out m_recommended, Kit.Column(
                    Kit.Label(out m_recommendedText, TextStyle.Tag.Sized(30).Colored(Palette.Gold)).Wide(320),
                    Kit.Icon("kit/chevron", 36).Turned(90).Tinted(Palette.Gold)).Gap(0).Over(Anchor.Bottom, 0, 20)).Hidden())
            .Fill(new Insets(5, 5, 5, 7)));

        var tooltip = Kit.Tooltip(Kit.Label(out m_tooltipText, TextStyle.Ink.Sized(34)).Wide(width - 120))
            .Over(Anchor.Top, 0, 70).As(out m_tooltip).Hidden();

        // The icon is clickable without an action of its own so that it can become the selected
        // widget, which OnUpdate checks before showing the tooltip. A click on the row goes to
        // OnSelectButton.
        return Kit.Row(
                Kit.Icon(out m_icon, 104).Clickable(null),
                Kit.Column(
                    Kit.Row(
                        Kit.Label(out m_nameText, TextStyle.Tag.Sized(38)).Align(Anchor.Left).Grow(),
                        Kit.Label(out m_stageText, TextStyle.Small.OneLine).Align(Anchor.Right).Hug()),
                    track,
                    Kit.Row(
                        Kit.Spring(),
                        Kit.Label(out m_valueText, TextStyle.Number.Sized(44)).Align(Anchor.Right).Hug(),
                        Kit.Label(out m_incText, TextStyle.Number.Sized(44)).Align(Anchor.Left).Wide(130))
                    .Gap(0)).Gap(4).Grow())
            .Gap(18).Wide(width).Named(nameof(AttributeInfo)).Clickable(OnSelectButton).As(out m_button).With(this)
            .Containing(tooltip);
    }
}
