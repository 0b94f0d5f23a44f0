namespace Torvane.UI.InGame;

/// <summary>
/// A single round's two scores on large tiles in the sides' colours, the round's icon between them: the face of a match that
/// is one round long, where a table would leave its page half empty.
/// </summary>
static class ScoreTiles
{
    public static Widget Create(out Label left, out Label right, out Image icon, string? sprite = null) => Kit.Row(
        Tile(out left, Tone.Blue), Kit.Icon(sprite, 156).As(out icon), Tile(out right, Tone.Red));

    static Widget Tile(out Label score, Tone tone) =>
        Kit.Panel(tone, Kit.Label(out score, TextStyle.Hero.OutlinedFor(tone))).Sized(288, 240);
}
