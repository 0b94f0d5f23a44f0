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

    Widget Layout() => new Widget(nameof(RecommendedAttribute)).Containing(
        Kit.Image(out m_background, "kit/row_green").Fill(),
        Kit.Row(
            GenericCard.Create(out m_weaponCard, s_card),
            Kit.Column(
                Kit.Row(
                    Kit.Label(out m_caliberName, TextStyle.Heading.Sized(40).Wrapping).Align(Anchor.Left).Grow(),
                    Kit.Label(out m_statusText, TextStyle.Tag.Sized(34))).As(out m_titleContainer),
                Kit.Row(
                    Kit.Icon(out m_icon, 64),
                    Kit.Label(out m_attributeName, TextStyle.Tag.Sized(34)).Align(Anchor.Left).Grow()).Gap(Kit.TightGap),
                Kit.Row(
                    Kit.Column(Kit.Label(out m_currentTitle, TextStyle.Small.OneLine), Kit.Label(out m_currentValue, TextStyle.Number))
                        .Gap(0).Grow(),
                    Kit.Column(Kit.Label(out m_recommendedTitle, TextStyle.Small.OneLine),
                        Kit.Label(out m_recommendedValue, TextStyle.Number.Golden)).Gap(0).Grow())).Gap(6).Grow(),
            ButtonCore.Create(out m_button, Str.GOTO_UPGRADE, ButtonStyle.Confirm.Small, OnSelectButton).Named("GoToUpgrade").Hidden())
            .Gap(Kit.TightGap).Pad(Kit.TightGap, Kit.TightGap).Fill()).Tall(240).With(this);
}
