using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>A rifle on a wide card, with its name and level. It takes no input.</summary>
sealed class RifleShowcase : WidgetBehaviour
{
    [Wired] Image m_picture;
    [Wired] Graphic m_glow;
    [Wired] Label m_name;
    [Wired] Label m_level;

    /// <summary>It stays hidden until it has a rifle.</summary>
    public static Widget Create(out RifleShowcase showcase) => (showcase = new RifleShowcase()).Layout();

    public void Show(Armory.CaliberType caliber, string weaponKey, int level)
    {
        var weapon = Armory.Instance.GetWeapon(caliber, weaponKey);
        m_picture.Sprite = MenuUtils.GetWeaponFullSprite(weapon.iconFull);
        m_glow.Color = Palette.Of(weapon.rarity).WithAlpha(0.6f);
        m_name.Say(weapon.name);
        m_level.Text = Strings.Format(Str.TUTORIAL_RIFLE_LEVEL, level);
        Node.Active = true;
    }

    Widget Layout() => Kit.Inset(
        Kit.Glow(Color.White, 560).Scaled(1.5f, 0.6f).Over(Anchor.Center, 0, 30).As(out m_glow),
        Kit.Picture(out m_picture).Tall(264),
        Kit.Row(Kit.Label(out m_name, TextStyle.Heading), Kit.Tag("", Tone.Blue).As(out m_level))).Gap(0).Hidden().With(this);
}
