/*
 * Builds the cheering dialog that BoltActionTutorial waits on before it finishes; a crowd cheers
 * as it opens, if the audio is there, and its button records the step before closing.
 */
namespace Torvane.UI.InGame;

/// <summary>Ends the lessons with the coach's challenge to a duel.</summary>
public sealed class TutorialBoxEndPopup() : PopupBehaviour(Layers.Popup.IM_TutorialBoxEnd)
{
    public void CloseButton()
    {
        TutorialFunnel.Track(TutorialFunnel.CoachMatch);
        Close(UiSound.Button);
    }

    protected override void OnCreated() => InGameAudio.Instance?.SFX_PlayAmbCrowdCheer();

    [Template("UI/IGMenu/TutorialBoxEndPopup")]
    Widget Layout() => Coach.Cheering(Tone.Green, Str.TUTORIAL_BA_GOOD_JOB,
        Coach.Speech(Str.TUTORIAL_BA_END),
        Kit.Button(Str.TUTORIAL_BA_LETS_GO, ButtonStyle.Primary, CloseButton));
}
