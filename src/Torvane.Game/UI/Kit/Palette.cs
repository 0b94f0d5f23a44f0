using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI;

/// <summary>Every colour of the interface.</summary>
public static class Palette
{
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Hex(0xA9C0E8);

    /// <summary>Outlines, and text on a light surface.</summary>
    public static readonly Color Ink = Color.Hex(0x0A1530);

    /// <summary>The backdrop's foot, and its head, between which it shades.</summary>
    public static readonly Color Backdrop = Color.Hex(0x0E1A33), BackdropTop = Color.Hex(0x1B3566);

    public static readonly Color Panel = Color.Hex(0x22407A);
    public static readonly Color Inset = Color.Hex(0x152A52);
    public static readonly Color Rim = Color.Hex(0x4F7FD0);
    public static readonly Color Dimmer = Color.Hex(0x040917, 0.78f);

    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color Orange = Color.Hex(0xFF8A1E);
    public static readonly Color Good = Color.Hex(0x74E85C);
    public static readonly Color Bad = Color.Hex(0xFF5A52);
    public static readonly Color Info = Color.Hex(0x3FA9FF);

    public static readonly Color Player = SideColors.Player;
    public static readonly Color Opponent = SideColors.Opponent;

    /// <summary>
    /// A rarity's own colour, for frames, glows and tags. Mythical is a finer gold than legendary: the game's rarity tables
    /// give it legendary's background and lettering, so its frame tells it apart by ornament rather than by another colour.
    /// </summary>
    public static Color Of(Armory.RarityType rarity) => Color.Hex(rarity switch
    {
        Armory.RarityType.Rare => 0x3FA9FF,
        Armory.RarityType.Epic => 0xB45CFF,
        Armory.RarityType.Legendary => 0xFFB020,
        Armory.RarityType.Mythical => 0xFFCA4C,
        _ => 0x9FB2C8,
    });
}
