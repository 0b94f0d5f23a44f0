/*
 * Shows one stage of a tournament as a label and a date over two rounded images, recoloured when
 * the stage is the running one. Create builds the widget through Layout, which wires the images
 * and labels; the setters write straight into those, so they work only on an instance that came
 * from Create. TournamentStages sets Selected, Label and Date again whenever the stage index
 * changes.
 */
namespace Torvane.UI.Tabs.EventsTab;

/// <summary>One marker of the stage bar: the stage's name and dates, lit while the stage runs.</summary>
public sealed class TournamentStage : WidgetBehaviour
{
    static readonly (Color Fill, Color Background) s_normalColors = (Palette.Inset, Palette.Rim);
    static readonly (Color Fill, Color Background) s_selectedColors = (Palette.Gold, Palette.Orange);

    /// <summary>The text on a lit marker.</summary>
    public static readonly Color COLOR_BLUEDARK = Color.FromBytes(4, 19, 62);

    [Wired] Image m_fillImage;
    [Wired] Image m_backgroundImage;
    [Wired] Label m_labelText;
    [Wired] Label m_dateText;
    bool m_selected;

    public static Widget Create(out TournamentStage stage) => (stage = new TournamentStage()).Layout();

    Widget Layout() => Kit.Stack(
        Kit.Rounded(s_normalColors.Background).Fill().As(out m_backgroundImage),
        Kit.Rounded(s_normalColors.Fill).Fill(4).As(out m_fillImage),
        Kit.Row(
            Kit.Label(out m_labelText, TextStyle.Tag.Sized(32)),
            Kit.Label(out m_dateText, TextStyle.Tag.Sized(32))).Gap(Kit.TightGap).Pad(20, 4))
        .Tall(56).Hug().Named("Stage").With(this);

    public string Label { set => m_labelText.Text = value; }

    public string Date { set => m_dateText.Text = value; }

    public bool Selected
    {
        get => m_selected;
        // Layout colours only the images, so the texts get their white and the Ink outline the
        // first time this setter runs, even when it runs with false.
        set
        {
            m_selected = value;
            var (fill, background) = value ? s_selectedColors : s_normalColors;
            m_fillImage.Color = fill;
            m_backgroundImage.Color = background;
            var text = value ? COLOR_BLUEDARK : Color.White;
            m_labelText.Color = m_dateText.Color = text;
            // The date takes a copy of the label's whole lettering with just the outline colour
            // changed, so a lettering set on the date alone would be overwritten here.
            m_labelText.Lettering = m_dateText.Lettering =
                m_labelText.Lettering with { OutlineColor = value ? Palette.Gold : Palette.Ink };
        }
    }
}
