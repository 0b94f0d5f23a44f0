/*
 * Shows one weapon class as an icon, a name and a dividing line, and remembers the class so that a
 * caller can ask which heading this is.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The heading above each weapon class's calibers in the caliber list.</summary>
public sealed class WeaponClassTitle : WidgetBehaviour
{
    [Wired] Label m_weaponClassText;
    [Wired] Image m_weaponClassIcon;
    /// <summary>
    /// Length means that no class has been set yet.
    /// </summary>
    Armory.WeaponClass m_weaponClass = Armory.WeaponClass.Length;

    public static Widget Create(out WeaponClassTitle title) => (title = new WeaponClassTitle()).Layout();

    public void SetWeaponClass(Armory.WeaponClass weaponClass)
    {
        m_weaponClass = weaponClass;
        m_weaponClassText.Text = Strings.Get(MenuUtils.STRINGS_WEAPON_CLASS_TITLE[(int)weaponClass]);
        // The sprite is looked up by the enum member's name, so renaming a member of WeaponClass
        // also means renaming its icon.
        m_weaponClassIcon.Sprite = Icons.Classes.Find($"{weaponClass}");
    }

    public Armory.WeaponClass GetWeaponClass() => m_weaponClass;

    Widget Layout() => Kit.Row(
            Kit.Icon(out m_weaponClassIcon, 72),
            Kit.Label(out m_weaponClassText, TextStyle.Heading.Golden).Align(Anchor.Left).Hug(),
            Kit.Divider().Grow()).Gap(Kit.Gap).Tall(96).Named(nameof(WeaponClassTitle)).With(this);
}
