namespace Torvane.World;

/// <summary>
/// The colours of what the firing point and a target's setting are built of, named once: the wall at the foot of a bank, the
/// things that stand beside a target and the firing point's mats share their snow, sacking, steel and bark.
/// </summary>
static class Materials
{
    public static readonly Color Paper = Color.Hex(0xFAF6EA);
    public static readonly Color Ink = Color.Hex(0x1B2A4A);
    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color Bark = Color.Hex(0x7A5434);
    public static readonly Color Moss = Color.Hex(0x4C8C34);
    public static readonly Color Bamboo = Color.Hex(0xC8B45C);
    public static readonly Color Sacking = Color.Hex(0xD2BC8A);
    public static readonly Color Snow = Color.Hex(0xF4F8FF);
    public static readonly Color Steel = Color.Hex(0x8C98A8);
    public static readonly Color Basalt = Color.Hex(0x3C3640);

    /// <summary>Glowing coals and lava, and the orange of a hazard.</summary>
    public static readonly Color Ember = Color.Hex(0xFF6A1E);

    /// <summary>The navy of the interface, on the mats and pads of the indoor ranges.</summary>
    public static readonly Color Padding = Color.Hex(0x22407A);
}
