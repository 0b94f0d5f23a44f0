/*
 * Builds one caliber row: a picture of the equipped weapon beside its texts, inside a clipped
 * outer widget. Layout runs once from Create and leaves sprites and texts blank or at defaults;
 * SetCaliberType fills them and switches the hidden parts on and off. That method reaches some
 * widgets through their parents, so the nesting here matters as well as the fields.
 */
namespace Torvane.UI.Tabs;

public sealed partial class CaliberItem
{
    [Wired] Image m_background;
    [Wired] Image m_polygons;
    [Wired] Widget m_lockedBackground;
    [Wired] Label m_caliberText;
    [Wired] Label m_descriptionText;
    [Wired] Label m_unlocksAtText;
    [Wired] Label m_downloadText;
    [Wired] Widget m_buttonToggle;
    [Wired] Image m_buttonToggleIcon;
    [Wired] Label m_buttonToggleLabel;
    [Wired] Image m_weaponBackground;
    [Wired] Image m_typeImage;
    [Wired] Widget m_weaponLockedBackground;
    [Wired] Image m_weaponImage;
    [Wired] EnergyBar m_energyBar;
    [Wired] Widget m_energyWarningImage;
    [Wired] Widget m_needRepairImage;
    [Wired] Widget m_notification;
    [Wired] Widget m_caliberWeaponsParent;

    /// <summary>What the name leaves at its end for the notice badge on the row's corner, which would cover a long
    /// name's last letters.</summary>
    const float BADGE_ROOM = 48;

    /// <summary>
    /// Later entries lie over earlier ones, so the lock shade covers the weapon and its type icon,
    /// and the repair icon comes on top.
    /// </summary>
    Widget Picture() => Kit.Stack(
        Kit.Image(out m_weaponBackground, null).Fill(),
        Kit.Picture(out m_weaponImage).Fill(new Insets(18, 30)),
        Kit.Icon(out m_typeImage, 64).At(Anchor.TopLeft, 14, -14),
        Kit.Layer(Kit.Rounded(Palette.Ink.WithAlpha(0.6f)).Fill(6), Kit.Icon("kit/lock", 110).Over(Anchor.Center))
            .As(out m_weaponLockedBackground).Hidden(),
        EnergyBar.Create(out m_energyBar).At(Anchor.BottomRight, -14, 14).Hidden(),
        Kit.Icon(Icons.Repair, 84).With(new PulseAnimation()).Over(Anchor.Center).As(out m_needRepairImage).Hidden())
        .Sized(330, 270);

    /// <summary>
    /// The unlock label shares a hidden row with its lock icon. SetCaliberType shows or hides that
    /// row as the label's parent, so the label must stay its direct child.
    /// </summary>
    Widget Texts() => Kit.Column(
        Kit.Row(Kit.Label(out m_caliberText, TextStyle.Heading.Sized(52)).Align(Anchor.Left).Grow(), Kit.Space(BADGE_ROOM))
            .Gap(0),
        Kit.Label(out m_descriptionText, TextStyle.Muted).Align(Anchor.Left),
        Kit.Row(Kit.Icon("kit/lock", 48), Kit.Label(out m_unlocksAtText, TextStyle.Tag.Golden).Align(Anchor.Left).Grow())
            .Gap(Kit.TightGap).Hidden(),
        Kit.Label(out m_downloadText, TextStyle.Tag).Align(Anchor.Left).Hidden(),
        Kit.Spring(),
        Kit.Row(
            Kit.Icon(Icons.Repair, 56).Tinted(Palette.Bad).As(out m_energyWarningImage).Hidden(),
            Kit.Spring(),
            Kit.Pill(Kit.Label(out m_buttonToggleLabel, TextStyle.Tag.Sized(36)),
                Kit.Icon(out m_buttonToggleIcon, "kit/chevron", 44))
                .Tall(84).As(out m_buttonToggle))).Gap(6).Grow();

    Widget Layout()
    {
        // The locked shade must remain a direct child of this clickable header, because
        // SetCaliberType blocks taps through the shade's parent.
        var header = Kit.Row(Picture(), Texts()).Gap(Kit.Gap).Pad(new Insets(30, 30, 30, 30))
            .Tall(CaliberSelection.CALIBER_HEIGHT)
            .Containing(
                Kit.Image(out m_background, Tone.Blue.Sprite("row")).Fill(),
                Kit.Image(out m_polygons, "kit/rounded").Wide(14).Dock(Anchor.Left, 0, 24),
                Kit.Layer(Kit.Rounded(Palette.Ink.WithAlpha(0.35f)).Fill()).As(out m_lockedBackground).Hidden(),
                Kit.Badge().At(Anchor.TopRight, -18, -18).As(out m_notification).Hidden())
            .Clickable(OnSelectButton);
        // Containing adds these two after the picture and texts, where they would cover them; they
        // are moved to the back, with the colour strip just above the background.
        m_background.Widget.SiblingIndex = 0;
        m_polygons.Widget.SiblingIndex = 1;
        // The outer widget starts exactly as tall as the header and clips, so whatever is placed
        // below the header appears only once this widget is made taller.
        m_caliberWeaponsParent = new Widget("CaliberRow").Tall(CaliberSelection.CALIBER_HEIGHT);
        return m_caliberWeaponsParent.Containing(header.Dock(Anchor.Top)).Clipped().With(this);
    }
}
