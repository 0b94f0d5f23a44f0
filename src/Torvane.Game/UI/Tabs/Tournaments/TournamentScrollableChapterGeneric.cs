/*
 * Draws one tier in a vertical list, with its badge on a line that runs on to the neighbouring
 * rows. Layout builds the parts, and Init then sets the name and icon and records the background's
 * starting geometry. SetWidthPercent works from that record, so Init must come before it. The
 * list's owner hides the upper or lower line where no neighbour follows.
 */
namespace Torvane.UI.Tabs;

/// <summary>A tier of the chapter list: its badge on the line that joins the tiers, its name, and a line below.</summary>
public class TournamentScrollableChapterGeneric : TournamentScrollableItem
{
    protected const float HEIGHT = 200;

    [Wired] Widget m_badgeContainer;
    [Wired] Image m_badgeImage;
    [Wired] Image m_background;
    [Wired] Widget m_upLine;
    [Wired] Widget m_dot;
    [Wired] Widget m_downLine;
    [Wired] Label m_tierText;
    [Wired] Label m_descriptionText;
    [Wired] protected Widget m_extras;
    /// <summary>
    /// Init records these two once the background has its layout values; a later Init takes
    /// whatever stands then as the new start.
    /// </summary>
    float m_backgroundInitialPos;
    float m_backgroundInitialSize;

    public static Widget Create(out TournamentScrollableChapterGeneric item) =>
        (item = new TournamentScrollableChapterGeneric()).Layout();

    /// <summary>
    /// The two half lines, each 100 of the 200 high, meet in the middle of the row. They start at
    /// 76 and are 8 wide, so their centre is at 80, where the dot and badge sit.
    /// </summary>
    protected Widget Layout() => new Widget("Chapter").Tall(HEIGHT).Containing(
        Kit.Image(out m_background, Tone.Navy.Sprite("row")).Fill(new Insets(120, 12, 0, 12)),
        Kit.Box(Palette.Rim).Wide(8).Tall(HEIGHT / 2).At(Anchor.TopLeft, 76, 0).As(out m_upLine),
        Kit.Box(Palette.Rim).Wide(8).Tall(HEIGHT / 2).At(Anchor.BottomLeft, 76, 0).As(out m_downLine),
        Kit.Circle(Palette.Gold, 28).Over(Anchor.Left, 80, 0).As(out m_dot),
        Kit.Stack(Kit.Icon(out m_badgeImage, 140)).Sized(140).Over(Anchor.Left, 80, 0).As(out m_badgeContainer),
        Kit.Column(
            Kit.Label(out m_tierText, TextStyle.Heading.Sized(52)).Align(Anchor.Left),
            Kit.Label(out m_descriptionText, TextStyle.Small).Align(Anchor.Left),
            Kit.Column().Gap(0).Align(Anchor.Left).As(out m_extras)).Gap(4).Fill(new Insets(180, 24, 24, 24))).With(this);

    public void Init(Str tierName, Sprite? icon)
    {
        m_type = Type.ChapterGeneric;
        m_badgeImage.Sprite = icon;
        m_badgeImage.Widget.LocalScale = Vector3.One;
        m_tierText.Text = Strings.Get(tierName);
        m_backgroundInitialPos = m_background.Widget.AnchoredPosition.X;
        m_backgroundInitialSize = m_background.Widget.SizeDelta.X;
    }

    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };

    public Vector2 GetDotDelta() => m_dot.AnchoredPosition;

    public void SetColor(Color colour) => m_background.Color = colour;

    /// <summary>Narrows the background from its left by a share of its first width.</summary>
    public void SetWidthPercent(float f)
    {
        // Position and size are both worked out from the recorded values and not the present ones,
        // so repeated calls do not add up. With f at 0 the start returns, 0.25 leaves three
        // quarters of each value, and 1 leaves zero.
        var widget = m_background.Widget;
        widget.AnchoredPosition = widget.AnchoredPosition with { X = (1 - f) * m_backgroundInitialPos };
        widget.SizeDelta = widget.SizeDelta with { X = (1 - f) * m_backgroundInitialSize };
    }

    public void SetDescriptionText(string text) => m_descriptionText.Text = text;

    public void ShowUpLine(bool shows) => m_upLine.Active = shows;

    public void ShowDownLine(bool shows) => m_downLine.Active = shows;
}
