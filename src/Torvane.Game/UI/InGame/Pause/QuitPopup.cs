/*
 * Asks whether to leave the match and names the cost. Init keeps the quit action and writes the
 * text that Forfeit picks; both buttons go through Answer, which runs the action only for yes and
 * closes either way.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>Tells the player what leaving the match costs, and asks.</summary>
public sealed class QuitPopup() : PopupBehaviour(Layers.Popup.IM_Quit)
{
    public const string Path = "UI/IGMenu/QuitPopup";

    [Wired] Label m_text;

    Action? m_quitGame;

    public void Init(Action quitAction) => (m_quitGame, m_text.Text) = (quitAction, Forfeit());

    protected override void OnShown() => AudioManager.Instance.SetPauseSnapshot();

    protected override void OnHidden()
    {
        // The audio manager may already be gone when the popup is hidden, as when the game shuts
        // down, so Instance is not touched without this check.
        if (!AudioManager.HasInstance)
            return;

        AudioManager.Instance.UnpauseSnapshot();
        AudioManager.Instance.SetActionPhaseSnapshot();
    }

    /// <summary>
    /// The mode's own text comes first, then the practice text, and only then the trophy count.
    /// With myFailTrophies at 7 the player reads 7, or 0 if the loadout is not valid.
    /// </summary>
    static string Forfeit() => InGameMenu.Mode.Forfeit switch
    {
        { } text => Strings.Get(text),
        null when Loadout.isExercise => Strings.Get(Str.WILL_YOU_LEAVE_PRACTICE),
        null => Strings.Format(Str.WILL_YOU_FORFEIT, Loadout.isValid ? Loadout.myFailTrophies : 0),
    };

    void YesButton() => Answer(m_quitGame);

    void NoButton() => Answer(null);

    void Answer(Action? consequence)
    {
        AudioManager.Instance.SFXPause_Play(UiSound.Button).Forget();
        // The consequence runs before this popup closes, so on yes the pause popup beneath has
        // already been left by then.
        consequence?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Str.ARE_YOU_SURE, onClose: null,
        Kit.Inset(Kit.Icon("hud/forfeit", 240).Hug(), Kit.Label(out m_text, TextStyle.Body.Sized(46))).Pad(Kit.Margin),
        Kit.Buttons(Kit.Button(Str.NO, ButtonStyle.Neutral, NoButton), Kit.Button(Str.YES, ButtonStyle.Danger, YesButton)));
}
