/*
 * Puts a yes or no question before an advertisement, with the title, text and action all given by
 * the caller through Init. Both buttons go through Answer, which closes the popup either way.
 */
namespace Torvane.UI.InGame;

/// <summary>Asks before an advertisement is played in the middle of a match.</summary>
public sealed class ConfirmWatchAdPopup() : PopupBehaviour(Layers.Popup.IM_WatchAdConfirmation)
{
    public const string Path = "UI/IGMenu/ConfirmWatchAdPopup";

    [Wired] Label m_title;
    [Wired] Label m_text;

    Action? m_watchAd;

    public void Init(Action? watchAdAction, string title, string text) =>
        (m_watchAd, m_title.Text, m_text.Text) = (watchAdAction, title, text);

    void YesButton() => Answer(m_watchAd);

    /// <summary>
    /// Passing null is what makes this a refusal: Answer then only plays the click and closes, and
    /// the caller is not told.
    /// </summary>
    void NoButton() => Answer(null);

    void Answer(Action? consequence)
    {
        AudioManager.Instance.SFXPause_Play(UiSound.Button).Forget();
        consequence?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, onClose: null,
        Kit.Inset(Kit.Icon(Icons.Video, 192).Hug(), Kit.Label(out m_text, TextStyle.Body.Sized(46))).Pad(Kit.Margin),
        Kit.Buttons(Kit.Button(Str.NO, ButtonStyle.Neutral, NoButton), Kit.Button(Str.YES, ButtonStyle.Premium, YesButton)));
}
