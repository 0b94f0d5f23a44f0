using Torvane.UI;

namespace Torvane.Desktop;

/// <summary>
/// Stands in the window in place of the game when the game cannot start on what this computer holds, saying why in the
/// player's language, where the file was kept and where the log is.
/// </summary>
sealed class StartUpFailure : Behaviour
{
    public const string SceneName = "StartUpFailure";

    static string s_message = "";

    [Wired] Label m_message;

    /// <summary>The progress that the services keep on this computer cannot be read.</summary>
    public static void ShowDamagedProgress(string file, string log)
    {
        s_message = Strings.FormatNumbered(Str.SAVED_PROGRESS_FILE_DAMAGED, file, log);
        Scenes.Load(SceneName);
    }

    protected override void OnStart() => m_message.Text = RichText.Escape(s_message);

    static void Quit() => Stage.Quit();

    [Scene(SceneName)]
    Widget Layout() => Canvas.Create().Containing(
        Kit.Backdrop(),
        Kit.Column(
            Kit.Spring(),
            Kit.Emblem("glyphs/storage", Tone.Red),
            Kit.Label(Str.SAVED_PROGRESS_UNREADABLE_TITLE, TextStyle.Title.Wrapping),
            Kit.Inset(Kit.Label(out m_message, TextStyle.Body.Wrapping)).Pad(Kit.Margin),
            Kit.Spring(),
            Kit.Button(Str.QUIT, ButtonStyle.Primary.Large, Quit)).Fill(Kit.Margin))
        .With(this);
}
