/*
 * Draws the separator between zones of the standings as two complete lines laid over each other,
 * one for promotion and one for demotion, of which SetPromotion leaves one active. Create builds
 * both, and Init only marks the row's kind.
 */
namespace Torvane.UI.Tabs;

/// <summary>The line above the places that climb a tier, or above those that drop one.</summary>
public sealed class LeagueScrollablePromotion : LeagueScrollableItem
{
    public const float HEIGHT = 84;

    [Wired] Widget m_promotionGroup;
    [Wired] Widget m_demotionGroup;
    [Wired] Label m_promotionText;
    [Wired] Label m_demotionText;

    public static Widget Create(out LeagueScrollablePromotion row) => (row = new LeagueScrollablePromotion()).Layout();

    public void Init() => m_type = Type.LeaguePromotion;

    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };

    /// <summary>
    /// The layout hides neither line, so this has to be called once before the row is seen, or both
    /// show at once.
    /// </summary>
    public void SetPromotion(bool value)
    {
        m_promotionGroup.Active = value;
        m_demotionGroup.Active = !value;
    }

    protected override void OnCreated()
    {
        m_promotionText.Say(Str.PROMOTION_ZONE);
        m_demotionText.Say(Str.DEMOTION_ZONE);
    }

    /// <summary>
    /// The two bars grow equally, which keeps the chevrons and the text in the middle whatever the
    /// length of the translated text.
    /// </summary>
    static Widget Zone(out Widget group, out Label text, Color color, bool up) => Kit.Row(
            Kit.Rounded(color).Tall(6).Grow(),
            Kit.Icon("kit/chevron", 48).Turned(up ? 90 : -90).Tinted(color),
            Kit.Label(out text, TextStyle.Tag.Colored(color)).Hug(),
            Kit.Icon("kit/chevron", 48).Turned(up ? 90 : -90).Tinted(color),
            Kit.Rounded(color).Tall(6).Grow())
        .Gap(Kit.TightGap).Fill().As(out group);

    Widget Layout() => new Widget("Zone").Tall(HEIGHT).With(this).Containing(
        Zone(out m_promotionGroup, out m_promotionText, Palette.Good, up: true),
        Zone(out m_demotionGroup, out m_demotionText, Palette.Bad, up: false));
}
