using Torvane.Utils;
namespace Torvane.UI;

/// <summary>
/// The card of anything that a player can own or win. A list of mixed cards learns by an id which one was tapped.
/// </summary>
public abstract class GenericCard(GenericCard.CardType cardType) : WidgetBehaviour
{
    public enum CardType
    {
        Undefined, Weapon, Part, BasicPart, Currency, Mystery, Booster, MoreBoosters, CollectibleBullet, CollectibleTarget,
        CollectibleEffect, CollectibleEmoji, CollectibleText, SurvivalPowerup, Chest, CollectibleReticle, WildCard,
    }

    int m_onSelectId = -1;
    Action<int>? m_onSelectAction;

    public Button Button => Node.Require<Button>();

    /// <summary>The size that the card is drawn for.</summary>
    protected virtual Vector2 NaturalSize => CardSize.Medium;

    /// <summary>The card's name, in canvas units as drawn at the natural size, and the least that it is drawn at.</summary>
    const float NAME_SIZE = 34, SMALLEST_NAME = TextStyle.LeastSize;

    /// <summary>A card shrunk below this, as a task's prize is, is a token that shows its picture and leaves the name to
    /// its caption.</summary>
    const float TOKEN_SCALE = 0.5f;

    /// <summary>How much the card is drawn at of its natural size.</summary>
    protected float FaceScale { get; private set; } = 1;

    /// <summary>A card of any kind, scaled to a size. Its title and its bottom count hang outside that size.</summary>
    /// <param name="drawnAt">The scale that the screen draws the card at once it settles, besides its size, as a grid of
    /// cards drawn smaller than they are dealt: its texts are set to read at the least size of type there.</param>
    public static Widget Create<T>(out T card, Vector2? size = null, float drawnAt = 1) where T : GenericCard, new()
    {
        GenericCard made = card = new T();
        var box = size ?? made.NaturalSize;
        var scales = box / made.NaturalSize;
        made.FaceScale = Math.Min(scales.X, scales.Y);
        made.m_readScale = made.FaceScale * drawnAt;
        var face = made.Layout().Sized(made.NaturalSize).At(Anchor.Center).Scaled(made.FaceScale);
        return new Widget().Sized(box).Containing(face).Clickable(made.OnClick).Named(typeof(T).Name).With(made);
    }

    public CardType GetCardType() => cardType;

    /// <summary>Without an action the card does not answer taps.</summary>
    public virtual void RegisterOnSelectAction(int onSelectId, Action<int>? onSelectAction)
    {
        (m_onSelectId, m_onSelectAction) = (onSelectId, onSelectAction);
        Button.Interactable = onSelectAction is not null;
    }

    public void OnSelectButton() => m_onSelectAction?.Invoke(m_onSelectId);

    public virtual void SetCountText(int value) { }

    /// <summary>"x5", or nothing for 0.</summary>
    protected static string Times(long count) => count == 0 ? "" : Formatting.GetQuantityText(count);

    /// <summary>A name on up to two lines. On a card drawn smaller than its natural size the name is set larger, so that
    /// it is still read at the least size of type, and its place holds two lines at that size, so that a long name wraps
    /// rather than shrinks; a long word breaks at the soft hyphen or the middle dot that its text marks, and only a word that
    /// marks none shrinks further. A token's face has no room for a name that can be read, and leaves it to its caption.
    /// </summary>
    protected Widget NameLabel(out Label label, Caption caption = default)
    {
        var lettering = TextStyle.Tag.Sized(Legible(NAME_SIZE)).Wrapping with { LineHeight = 1, MinSize = 24 };
        var name = Kit.Label(out label, caption, lettering).Tall(NameRoom).Wide(NaturalSize.X - 2 * NAME_INSET);
        return IsToken ? name.Hidden() : name;
    }

    /// <summary>The height of the name's place on a card drawn at its natural size.</summary>
    const float NAME_ROOM = 64;

    /// <summary>The height of the name's place, which holds two lines at the least size of type.</summary>
    protected float NameRoom => Math.Max(NAME_ROOM, 2 * Legible(SMALLEST_NAME));

    /// <summary>
    /// The name runs over the card's padding, to within this of its edges: on a small card a single long word, such as
    /// "жаворонок" or "Чертополох", keeps the least size of type only with the frame's whole width.
    /// </summary>
    protected const float NAME_INSET = 4;

    protected bool IsToken => FaceScale < TOKEN_SCALE;

    /// <summary>
    /// A size of type on the card's face that still reads at the least size of type once the face is drawn smaller; a token,
    /// drawn far smaller, keeps the size as it is.
    /// </summary>
    protected float Legible(float size) => IsToken ? size : Math.Max(size, SMALLEST_NAME / m_readScale);

    /// <summary>Whether a text on the card's face, at the size its room leaves it, reads at the least size of type.</summary>
    protected bool ReadsAtTheLeastSize(Label label) => IsToken || label.ShownSize * m_readScale >= SMALLEST_NAME - 0.5f;

    /// <summary>The scale that the face's texts are read through, for the kit's pieces that grow to read at the least size
    /// of type; a token keeps their sizes as they are.</summary>
    protected float TextScale => IsToken ? 1 : m_readScale;

    /// <summary>The face's scale, times the scale that the screen draws the card at.</summary>
    float m_readScale = 1;

    /// <summary>Dims the card. It starts hidden.</summary>
    protected static Widget Shade(out Widget shade) => shade = Kit.Rounded(Palette.Ink.WithAlpha(0.6f)).Fill().Hidden();

    /// <summary>
    /// A padlock on the card's lower corner: names run the card's whole width at its top, and a rarer frame wears its
    /// ornament on the upper corners. It starts hidden.
    /// </summary>
    protected static Widget Padlock(out Widget padlock) =>
        padlock = Kit.Icon("kit/lock", 72).Over(Anchor.BottomRight, -14, 14).Named("Padlock").Hidden();

    protected abstract Widget Layout();

    protected virtual void OnClick() => OnSelectButton();
}
