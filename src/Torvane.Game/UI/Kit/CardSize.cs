namespace Torvane.UI;

/// <summary>The sizes of cards. Four small, three medium or two large ones fit across a dialog on the narrowest screen.</summary>
public static class CardSize
{
    public static readonly Vector2 Small = new(180, 228);
    public static readonly Vector2 Medium = new(252, 324);
    public static readonly Vector2 Large = new(384, 492);
}
