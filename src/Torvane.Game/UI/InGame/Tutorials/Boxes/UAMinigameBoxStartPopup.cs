/*
 * Builds a text-only coach dialog that shares its popup layer with TutorialBoxStartPopup, but
 * shows no rifle and plays no pop sound.
 */
namespace Torvane.UI.InGame;

/// <summary>The coach's welcome to the glass minigame.</summary>
public sealed class UAMinigameBoxStartPopup() : PopupBehaviour(Layers.Popup.IM_TutorialBoxStart)
{
    public void CloseButton() => Close(UiSound.Button);

    [Template("UI/IGMenu/UAMinigameBoxStartPopup")]
    Widget Layout() => Coach.Dialog(Tone.Blue, Str.UA_TUTORIAL_TITLE,
        Coach.Speech(Str.UA_TUTORIAL_DESCR),
        Kit.Button(Str.TUTORIAL_BA_LETS_GO, ButtonStyle.Primary, CloseButton));
}
