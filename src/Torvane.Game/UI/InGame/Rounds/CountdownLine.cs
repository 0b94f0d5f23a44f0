/*
 * Writes a text with a number that falls by one each second, with a sound at each step, on
 * unscaled time so that a stopped clock does not hold it up.
 */
namespace Torvane.UI.InGame;

/// <summary>A line such as "Next round in 3s" that ticks down to 0 in real seconds.</summary>
sealed class CountdownLine : WidgetBehaviour
{
    public static Widget Create(out CountdownLine line) =>
        Kit.Pill(Kit.Icon("kit/clock", 64), Kit.Label(out _, TextStyle.Heading.Sized(48))).Named("Countdown").Tall(96).Pad(36, 0)
            .With(out line);

    public void Start(Str text, int seconds)
    {
        // Drops the ticks of an earlier Start, which would otherwise go on writing their own
        // numbers into the same label.
        Tweens.Kill(this);
        Write(text, seconds);
        var ticks = Tweens.Sequence().Unscaled().For(this);
        // For 3 seconds the line shows 3 at once, then 2, 1 and 0 a second apart. Zero or less
        // gives no ticks, and the Math.Max keeps Range from throwing on a negative count.
        foreach (int left in Enumerable.Range(0, Math.Max(seconds, 0)).Reverse())
        {
            ticks.Wait(1).Call(() =>
            {
                UiSound.Play("Sfx/sfx_game_countdown");
                Write(text, left);
            });
        }
    }

    /// <summary>
    /// Create discards the label, so it is searched for here, hidden ones included, and a line
    /// without one is passed over.
    /// </summary>
    void Write(Str text, int seconds) => Node.GetInChildren<Label>(includeHidden: true)?.Text = Strings.Format(text, seconds);
}
