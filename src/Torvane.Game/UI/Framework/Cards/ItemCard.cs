using System.Globalization;
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The usual face of a card: a name, a picture and a count in a rarity's frame, with optional texts around it.</summary>
public abstract class ItemCard(GenericCard.CardType cardType, Str title = Str.UNDEFINED_STRING) : GenericCard(cardType)
{
    [Wired] protected Image m_background;
    [Wired] protected Label m_titleText;
    [Wired] protected RarityText m_rarity;
    [Wired] protected Label m_nameText;
    [Wired] protected Image m_image;
    [Wired] protected Label m_countText;
    [Wired] protected Label m_bottomCountText;
    [Wired] protected FillBar m_progressBar;
    [Wired] protected Label m_progressText;
    [Wired] Label m_indicatorText;
    [Wired] Widget m_overlay;
    Armory.RarityType m_shownRarity = Armory.RarityType.Length;
    RarityNoun m_rarityNoun;

    /// <summary>The line that says how many the player owns.</summary>
    protected virtual Str OwnedText => Str.YOU_HAVE;

    public override void SetCountText(int value) => m_countText.Text = CountText(value);

    public virtual void SetCountTextWithYouHave(int value) => m_countText.Text = Strings.Format(OwnedText, value);

    public void SetBottomCountText(int value) => m_bottomCountText.Text = BottomCountText(value);

    /// <summary>The kind of card, above it. A kind that has no text, or only repeats the card's name, stays hidden.</summary>
    public void ShowTitle(bool value)
    {
        m_titleText.Node.Active = value && m_titleText.Text != ""
            && !string.Equals(m_titleText.Text, m_nameText.Text, StringComparison.CurrentCultureIgnoreCase);
        ShowRarityWord();
    }

    public void ShowRarityText(bool value) => m_rarity.Node.Active = value;

    /// <summary>Null hides the ribbon.</summary>
    public void SetIndicatorText(string? text) => m_indicatorText.ShowOnPlate(text);

    /// <summary>The plate of the indicator text, such as the equipped tag over the card's top edge.</summary>
    protected Widget IndicatorPlate => m_indicatorText.Widget.ParentWidget!;

    public void ShowOverlay(bool value) => m_overlay.Active = value;

    /// <summary>
    /// English names in title case. Other languages write their names as they are shown: French "Coffre d'argent" or
    /// Spanish "Cofre de plata" do not capitalise every word.
    /// </summary>
    internal static string TitleCased(string text) => Strings.CurrentLanguage() == Language.EN
        ? CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text.ToLowerInvariant())
        : text;

    /// <summary>The class's badge, on the left edge just below the name's place, so that a name on two lines never runs
    /// under it.</summary>
    protected Widget ClassIcon(out Image icon) =>
        Kit.Image(Tone.Navy.Sprite("disc")).Sized(CLASS_BADGE)
            .Over(Anchor.Left, 16, BelowName(CLASS_BADGE))
            .Containing(Kit.Icon(out icon, 44).At(Anchor.Center, y: 2));

    const float CLASS_BADGE = 64;

    /// <summary>
    /// The height, up from the card's middle, that centres a badge of this size on an edge just below the name's place: a
    /// badge there, such as the class's or the info button, never covers a name that runs the card's whole width.
    /// </summary>
    protected float BelowName(float size) => NaturalSize.Y / 2 - (Kit.CardPadding.Top + NameRoom + size / 2);

    protected virtual string CountText(int value) => Times(value);

    protected virtual string BottomCountText(int value) => Times(value);

    /// <summary>The noun that the rarity word agrees with while the card's kind shows above it.</summary>
    protected virtual RarityNoun? TitleNoun => null;

    protected void SetRarity(Armory.RarityType rarity, RarityNoun noun)
    {
        (m_shownRarity, m_rarityNoun) = (rarity, noun);
        ShowRarityWord();
        m_background.Sprite = Kit.CardFrame(rarity);
    }

    void ShowRarityWord()
    {
        if (m_shownRarity != Armory.RarityType.Length)
            m_rarity.SetRarity(m_shownRarity, m_titleText.Node.Active && TitleNoun is { } titled ? titled : m_rarityNoun);
    }

    /// <summary>What a kind of card adds: pieces in the flow go below the picture, and floating ones over the card.</summary>
    protected virtual IEnumerable<Widget> Extras() => [];

    /// <summary>Room at the card's foot, below the count, for what a kind of card hangs over its lower edge.</summary>
    protected virtual Widget? FootRoom() => null;

    /// <summary>The count's size at the card's natural size, and the height of its place there.</summary>
    const float COUNT_SIZE = 44, COUNT_ROOM = 48;

    protected override Widget Layout() => Kit.Card(out m_background, NaturalSize,
    [
        NameLabel(out m_nameText),
        Kit.Picture(out m_image).Grow(),
        .. Extras(),
        // As the name, the count runs over the padding: "Você tem: 0" needs the frame's whole width on a small card.
        Kit.Label(out m_countText, TextStyle.Number.Sized(Legible(COUNT_SIZE)) with { MinSize = 24 })
            .Tall(Legible(COUNT_SIZE) * COUNT_ROOM / COUNT_SIZE).Wide(NaturalSize.X - 2 * NAME_INSET),
        Kit.Bar(out m_progressBar, out m_progressText, Tone.Blue, 48, drawnAt: TextScale).Hidden(),
        FootRoom(),
        Shade(out m_overlay),
        Kit.Tag("", Tone.Green, TextScale).As(out m_indicatorText).AtMost(width: NaturalSize.X).Over(Anchor.Top, 0, 10).Hidden(),
        Kit.Column(
                // A long kind, such as "Forziere sopravvivenza", takes a second line above the first rather than shrinking.
                Kit.Label(out m_titleText, title == Str.UNDEFINED_STRING ? "" : title,
                    TextStyle.Tag.Legible(TextScale).Wrapping with { LineHeight = 1 }).Hidden(),
                RarityText.Create(out m_rarity, TextStyle.Tag.Legible(TextScale).Size).Hidden())
            .Gap(0).Wide(NaturalSize.X + 60).At(Anchor.Bottom, 0, NaturalSize.Y + 6),
        Kit.Label(out m_bottomCountText, TextStyle.Number).Wide(NaturalSize.X).Over(Anchor.Bottom, 0, -30).Hidden(),
    ]).Gap(2);
}
