namespace Torvane.UI;

/// <summary>
/// A short word over the screen for a press that has nothing to do yet: a locked or waiting button says what it waits for,
/// rather than answering nothing. A newer hint replaces the one shown, and each goes by itself.
/// </summary>
public sealed class Hint : Behaviour
{
    public const string Path = "UI/Generic/Hint";

    /// <summary>Above the popups, since a popup's locked button says why as well.</summary>
    const int CanvasOrder = 900;

    const float ShownSeconds = 2.5f;

    [Wired] Label m_text;

    public static void Show(Str text) => Show(Strings.Get(text));

    /// <param name="quiet">For a word that answers a press that did something, as a claimed card that explains itself,
    /// which the button's own click has sounded: it comes without the refusal's sound.</param>
    public static void Show(string text, bool quiet = false)
    {
        if (!quiet)
            UiSound.Play(UiSound.Error);
        Scenes.FindFirst<Hint>()?.Node.Destroy();
        var hint = Templates.Get<Hint>(Path).Instantiate();
        hint.m_text.Text = text;
        hint.Node.Destroy(ShownSeconds);
    }

    [Template(Path)]
    Widget Layout() =>
        Canvas.Create(nameof(Hint), CanvasOrder).Set(canvas => canvas.IgnoresPointer = true).Containing(
            Kit.Panel(Kit.Label(out m_text, TextStyle.Body.Wrapping).AtMost(744)).At(Anchor.Center, 0, -240)
                .With(new Entrance()));
}
