/*
 * Welcomes the player in a coach dialog whose text depends on the minigame test, and whose one
 * button closes it.
 */
using Torvane.Online;

namespace Torvane.UI.InGame;

/// <summary>The coach's welcome, with the rifle that he lends for the lesson.</summary>
public sealed class TutorialBoxStartPopup() : PopupBehaviour(Layers.Popup.IM_TutorialBoxStart)
{
    [Wired] RifleShowcase m_rifle;

    public void CloseButton() => Close(UiSound.Button);

    protected override void OnCreated()
    {
        // Takes the first weapon of the lesson's loadout. Without a manager or with an empty
        // loadout nothing matches, and the card stays hidden as it was created.
        if (TutorialManager.Get()?.LoadoutNew is [var lent, ..])
            m_rifle.Show(lent.caliberType, lent.WeaponName, lent.WeaponLevel);
        UiSound.Play(Coach.PopSound);
    }

    [Template("UI/IGMenu/TutorialBoxStartPopup")]
    Widget Layout() => Coach.Dialog(Tone.Blue, Str.TUTORIAL_START_TITLE,
        Coach.Speech(CorvaleManager.corvaleGameConfig.AbTestUAMinigame ? Str.TUTORIAL_START_TEXT_UA : Str.TUTORIAL_START_TEXT),
        RifleShowcase.Create(out m_rifle),
        Kit.Button(Str.TUTORIAL_BA_LETS_GO, ButtonStyle.Primary, CloseButton));
}
