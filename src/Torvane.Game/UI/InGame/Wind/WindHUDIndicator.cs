namespace Torvane.UI.InGame;

/// <summary>Marks in the scope, one unit of wind apart, for the shooter to hold off by. Its origin is the aim point.</summary>
public sealed class WindHUDIndicator : WidgetBehaviour
{
    const int PAIRS = 12;

    /// <summary>Marks farther out than this would leave the lens.</summary>
    const float REACH = 380;

    const float THICKNESS = 9;

    readonly Widget[] m_horizontal = [.. Enumerable.Range(0, 2 * PAIRS).Select(index => Mark(THICKNESS, Length(index)))];
    readonly Widget[] m_vertical = [.. Enumerable.Range(0, 2 * PAIRS).Select(index => Mark(Length(index), THICKNESS))];

    [Wired] Widget m_verticalParent;

    /// <param name="offset">Where an aim that allows for one unit of wind lies.</param>
    public void SetWindOffsetForOneUnitHoriz(Vector3 offset) => Spread(m_horizontal, new Vector2(offset.X, 0));

    /// <summary>A zero offset hides the vertical marks.</summary>
    public void SetWindOffsetForOneUnitVert(Vector3 offset)
    {
        m_verticalParent.Active = offset.LengthSquared() >= 1e-10f;
        Spread(m_vertical, new Vector2(0, offset.Y));
    }

    public void SetElementsColor(Color color) =>
        Node.GetAllInChildren<Image>(includeHidden: true).ForEach(image => image.Color = color);

    /// <summary>Every fifth unit stands out, for counting.</summary>
    static float Length(int index) => Units(index) % 5 == 0 ? 52 : 30;

    static int Units(int index) => index / 2 + 1;

    static Widget Mark(float width, float height) =>
        Kit.Image("UI/IGMenu/Scope/tick").Named("Mark").Sized(width, height).Over(Anchor.Center).Hidden();

    static void Spread(Widget[] marks, Vector2 step)
    {
        for (int i = 0; i < marks.Length; i++)
        {
            var place = step * Units(i) * (i % 2 == 0 ? 1 : -1);
            (marks[i].AnchoredPosition, marks[i].Active) = (place, place.Length() <= REACH);
        }
    }

    [Template("UI/IGMenu/WindIndicator")]
    Widget Layout() => new Widget(nameof(WindHUDIndicator)).Sized(2 * REACH).Over(Anchor.Center).Containing(
        Kit.Box(Color.Black).Named("BaseLine").Sized(2 * REACH, 2).Over(Anchor.Center).Faded(0.4f),
        Kit.Layer(m_horizontal).Named("Horizontal"),
        Kit.Layer(m_vertical).Named("Vertical").As(out m_verticalParent));
}
