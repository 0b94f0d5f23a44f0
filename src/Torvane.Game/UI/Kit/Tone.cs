namespace Torvane.UI;

/// <summary>The colours that the kit's buttons, panels, rows, ribbons, tags and bars are drawn in.</summary>
public enum Tone
{
    Navy,
    Blue,
    Green,
    Gold,
    Red,
    Purple,
    Grey,
}

/// <summary>What goes with a tone.</summary>
public static class Tones
{
    static readonly (uint Bright, uint Dark)[] s_colors =
    [
        (0x4F7FD0, 0x0A1530),
        (0x3FA9FF, 0x0B2A6B),
        (0x5FD84A, 0x0F4517),
        (0xFFC933, 0x6B2D02),
        (0xFF5A52, 0x5A0A18),
        (0xB45CFF, 0x2E0D69),
        (0xA3B1C4, 0x232C40),
    ];

    extension(Tone tone)
    {
        public Color Bright => Color.Hex(s_colors[(int)tone].Bright);

        /// <summary>For the outline of text that lies on the tone.</summary>
        public Color Dark => Color.Hex(s_colors[(int)tone].Dark);

        /// <summary>The sprite of a "button", "disc", "panel", "row", "header", "ribbon", "tag" or "bar" in this tone.</summary>
        public string Sprite(string shape) => $"kit/{shape}_{tone.ToString().ToLowerInvariant()}";
    }
}
