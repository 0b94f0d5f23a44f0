namespace Torvane.UI.PlayTab;

public sealed partial class RecommendedAttribute
{
    static readonly Vector2 s_card = new(124, 158);

    [Wired] Image m_background;
    [Wired] WeaponCard m_weaponCard;
    [Wired] Widget m_titleContainer;
    [Wired] Label m_caliberName;
    [Wired] Label m_statusText;
    [Wired] Label m_attributeName;
    [Wired] Label m_currentTitle;
    [Wired] Label m_currentValue;
    [Wired] Label m_recommendedTitle;
    [Wired] Label m_recommendedValue;
    [Wired] Image m_icon;
    [Wired] ButtonCore m_button;

    public static Widget Create(out RecommendedAttribute row) => (row = new RecommendedAttribute()).Layout();

    /// <summary>
    /// The caliber's name and status run across the top, so that the upgrade button takes room from the figures below them
    /// only, never from the name.
    /// </summary>
    Widget Layout() => new Widget(nameof(RecommendedAttribute)).Containing(
        Kit.Image(out m_background, "kit/row_green").Fill(),
        Kit.Row(
            GenericCard.Create(out m_weaponCard, s_card),
            Kit.Column(
                Kit.Row(
                    Kit.Label(out m_caliberName, TextStyle.Heading.Sized(40).Wrapping).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_statusText, TextStyle.Tag.Sized(34))).Gap(Kit.TightGap).As(out m_titleContainer),
                Kit.Row(
                    Kit.Column(
                        Kit.Row(
                            Kit.Icon(out m_icon, 64),
                            Kit.Label(out m_attributeName, TextStyle.Tag.Sized(34)).Align(Anchor.Left).Grow()).Gap(Kit.TightGap),
                        Kit.Row(
                            Figure(out m_currentTitle, out m_currentValue, TextStyle.Number),
                            Figure(out m_recommendedTitle, out m_recommendedValue, TextStyle.Number.Golden))
                            .Gap(Kit.TightGap)).Gap(6).Grow(),
                    ButtonCore.Create(out m_button, Str.GOTO_UPGRADE, ButtonStyle.Confirm.Small, OnSelectButton)
                        .Named("GoToUpgrade").Hidden()).Gap(Kit.TightGap).Grow()).Gap(6).Grow())
            .Gap(Kit.TightGap).Pad(Kit.TightGap, Kit.TightGap).Fill()).Tall(240).With(this);

    /// <summary>The two figures share the row; <see cref="Titled"/> keeps each at least as wide as its title.</summary>
    static Widget Figure(out Label title, out Label value, Lettering valueStyle) =>
        Kit.Column(Kit.Label(out title, TextStyle.Small.OneLine), Kit.Label(out value, valueStyle)).Gap(0).Grow();

    /// <summary>Names a figure, which then takes no less room than its title needs, so that a long one keeps its size.</summary>
    static void Titled(Label title, Str caption)
    {
        title.Say(caption);
        title.Widget.ParentWidget!.AtLeast(width: title.MeasureWidth());
    }
}
