/*
 * Opens and closes the tutorial's boxes and its magazine poster, and tells whether they are up. No
 * state is kept here: each call asks Layers what the popup's slot holds, so showing a box twice
 * reuses the open one, and closing a start or end box that is not open does nothing.
 */
using static Torvane.UI.Layers.Popup;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    /// <summary>An empty message closes the box.</summary>
    public void ShowTutorialText(
        string? message, TutorialTextAlignment alignment, bool showContinueButton = false, bool showBoosterImage = false)
    {
        if (string.IsNullOrEmpty(message))
            HideTutorialText();
        else if (OpenOnce(IM_TutorialBoxText, "UI/IGMenu/TutorialBoxTextPopup") is { } box)
            box.Require<TutorialBoxTextPopup>().ShowText(message, alignment, showContinueButton, showBoosterImage);
    }

    public void HideTutorialText() => Layers.DestroyPopup(IM_TutorialBoxText);

    /// <summary>False while no box is open.</summary>
    public bool IsTutorialTextDone() => Opened<TutorialBoxTextPopup>(IM_TutorialBoxText)?.IsDone() == true;

    public void ShowTutorialStartBox(bool show)
    {
        if (show)
            OpenOnce(IM_TutorialBoxStart, "UI/IGMenu/TutorialBoxStartPopup");
        else
            Opened<TutorialBoxStartPopup>(IM_TutorialBoxStart)?.CloseButton();
    }

    /// <summary>
    /// Shares its slot with ShowTutorialStartBox. While either box is open, OpenOnce returns that
    /// one and the other's template is not created, and IsTutorialStartBoxActive answers for both.
    /// </summary>
    public void ShowUaMinigameTutorialStartBox(bool show)
    {
        if (show)
            OpenOnce(IM_TutorialBoxStart, "UI/IGMenu/UAMinigameBoxStartPopup");
        else
            Opened<UAMinigameBoxStartPopup>(IM_TutorialBoxStart)?.CloseButton();
    }

    public void ShowTutorialEndBox(bool show)
    {
        if (show)
            OpenOnce(IM_TutorialBoxEnd, "UI/IGMenu/TutorialBoxEndPopup");
        else
            Opened<TutorialBoxEndPopup>(IM_TutorialBoxEnd)?.CloseButton();
    }

    /// <summary>The poster closes by itself.</summary>
    public void ShowTutorialMagazineBox(bool show)
    {
        // The check keeps a repeated call from creating and initialising another poster while one
        // is up. Passing false does nothing.
        if (show && !IsTutorialMagazineActive())
            Layers.CreatePopup<TutorialMagazinePopup>(IM_MagazineDisplay, TutorialMagazinePopup.Path)?.Init();
    }

    public bool IsTutorialStartBoxActive() => Layers.IsPopupActive(IM_TutorialBoxStart);

    public bool IsTutorialEndBoxActive() => Layers.IsPopupActive(IM_TutorialBoxEnd);

    public bool IsTutorialMagazineActive() => Layers.IsPopupActive(IM_MagazineDisplay);

    /// <summary>
    /// Null while the slot is empty, which lets the callers above skip their close or report false.
    /// </summary>
    static T? Opened<T>(Layers.Popup slot) where T : class => Layers.GetPopup(slot)?.Get<T>();
}
