using Torvane.Economy;

namespace Torvane.UI;

public static partial class Kit
{
    /// <summary>A raised column.</summary>
    public static Widget Panel(params IEnumerable<Widget?> children) => Panel(Tone.Navy, children);

    public static Widget Panel(Tone tone, params IEnumerable<Widget?> children) =>
        Image(tone.Sprite("panel")).Named("Panel").AsColumn(children).Pad(new Insets(30, 30, 30, 38)).Solid();

    /// <summary>A sunken column, for a list or a figure inside a panel or dialog.</summary>
    public static Widget Inset(params IEnumerable<Widget?> children) =>
        Image("kit/inset").Named("Inset").AsColumn(children).Pad(Gap);

    /// <summary>A sunken, scrolling column to be filled later.</summary>
    public static Widget InsetList(out Widget items) => Inset(List(out items)).Pad(6).Grow();

    /// <summary>One line of a list; its children run from the left.</summary>
    public static Widget ListRow(params IEnumerable<Widget?> children) => ListRow(Tone.Navy, children);

    public static Widget ListRow(Tone tone, params IEnumerable<Widget?> children) =>
        Image(tone.Sprite("row")).Named("ListRow").AsRow(children)
            .Pad(new Insets(Gap, 12, Gap, 18)).Align(Anchor.Left).AtLeast(height: 132);

    /// <summary>A caption on the left and a control or value on the right.</summary>
    public static Widget Field(Caption caption, Widget value) =>
        ListRow(Label(caption, TextStyle.Name).Align(Anchor.Left).Grow(), value);

    /// <summary>A dark capsule around a short row, legible over any picture.</summary>
    public static Widget Pill(params IEnumerable<Widget?> children) =>
        Image("kit/pill").Named("Pill").AsRow(children).Gap(TightGap).Pad(26, 0).Tall(72).Hug();

    /// <summary>The name of a tooltip's tail, for a caller that moves the bubble but keeps the tail on its target.</summary>
    public const string TooltipTail = "Tail";

    /// <summary>A light bubble with a tail that points down, or up. Use <see cref="TextStyle.Ink"/> in it.</summary>
    public static Widget Tooltip(Widget content, bool pointsUp = false)
    {
        var tail = Image("kit/tooltip_tail").Named(TooltipTail).Scaled(1, pointsUp ? -1 : 1);
        tail.Over(pointsUp ? Anchor.Top : Anchor.Bottom, 0, pointsUp ? 13 : -13);
        return Image("kit/tooltip").Named("Tooltip").AsColumn([content, tail]).Pad(Margin, Gap).AtMost(width: 780).Hug();
    }

    /// <summary>The same bubble with its tail on the left, pointing at what lies beside it.</summary>
    public static Widget TooltipPointingLeft(Widget content)
    {
        var tail = Image("kit/tooltip_tail").Named(TooltipTail).Turned(-90).Over(Anchor.Left, -13, 0);
        return Image("kit/tooltip").Named("Tooltip").AsColumn([content, tail]).Pad(Margin, Gap).AtMost(width: 780).Hug();
    }

    /// <summary>A column in the frame of a rarity; see <see cref="CardSize"/>.</summary>
    public static Widget Card(Armory.RarityType rarity, Vector2 size, params IEnumerable<Widget?> children) =>
        Image(null).Set<Image>(frame => frame.Sprite = CardFrame(rarity)).Named("Card").AsColumn(children)
            .Gap(6).Pad(CardPadding).Sized(size);

    /// <summary>Between a card's frame and what it holds.</summary>
    public static readonly Insets CardPadding = new(22, 22, 22, 30);

    /// <summary>A card whose frame is set later, with <see cref="CardFrame"/>.</summary>
    public static Widget Card(out Image frame, Vector2 size, params IEnumerable<Widget?> children) =>
        Card(Armory.RarityType.Common, size, children).As(out frame);

    public static Sprite? CardFrame(Armory.RarityType rarity) => Sprites.Get($"kit/card_{rarity.ToString().ToLowerInvariant()}");
}
