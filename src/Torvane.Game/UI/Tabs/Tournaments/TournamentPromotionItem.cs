/*
 * Draws a coloured divider with a caption that separates the zones of a tournament list. Layout
 * creates both the promotion and the demotion banner in the same space, and SetPromotion switches
 * between them, so one item can serve for either border.
 */
namespace Torvane.UI.Tabs;

/// <summary>The banner where the promotion zone ends, or where the demotion zone begins.</summary>
public sealed class TournamentPromotionItem : TournamentGenericItem
{
    public const float HEIGHT = 72;

    [Wired] Widget m_promotionGroup;
    [Wired] Widget m_demotionGroup;

    public static Widget Create(out TournamentPromotionItem item) => (item = new TournamentPromotionItem()).Layout();

    /// <summary>
    /// The demotion banner starts hidden, so a new item reads as the promotion border until
    /// SetPromotion is called.
    /// </summary>
    Widget Layout() => new Widget("ZoneBanner").Tall(HEIGHT).Containing(
        Banner(Str.PROMOTION_ZONE, Palette.Good, "kit/chevron", 90).As(out m_promotionGroup),
        Banner(Str.DEMOTION_ZONE, Palette.Bad, "kit/chevron", -90).Hidden().As(out m_demotionGroup)).With(this);

    /// <summary>
    /// The turn is in the same call for both arrows: 90 for promotion and -90 for demotion point
    /// the one chevron image in opposite directions.
    /// </summary>
    static Widget Banner(Str text, Color colour, string arrow, float turn) => Kit.Row(
        Kit.Image("kit/divider").Tinted(colour).Tall(6).Grow(),
        Kit.Icon(arrow, 40).Turned(turn).Tinted(colour),
        Kit.Label(text, TextStyle.Tag.Colored(colour)).Hug(),
        Kit.Icon(arrow, 40).Turned(turn).Tinted(colour),
        Kit.Image("kit/divider").Tinted(colour).Tall(6).Grow()).Gap(Kit.TightGap).Fill();

    /// <summary>Exactly one of the two banners shows.</summary>
    public void SetPromotion(bool value) => (m_promotionGroup.Active, m_demotionGroup.Active) = (value, !value);

    protected override void Init() { }

    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };
}
