namespace Torvane.Managers.Gameplay;

/// <summary>The colours that tell the two sides apart, on the scores over the arena as on every screen.</summary>
public static class SideColors
{
    public static readonly Color Player = Color.Hex(0x35B6FF);
    public static readonly Color Opponent = Color.Hex(0xFF5147);
}
