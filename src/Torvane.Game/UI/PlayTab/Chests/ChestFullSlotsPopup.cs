/*
 * Offers one of two button sets, chosen by Init: a single guided button, or open, carry on and
 * close. Both opening routes close the popup, switch to the play menu and then start either the
 * chest redirect or the tutorial. Only OKButton, which the back action also reaches, runs the
 * stored callback.
 */
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Warns before a match that all four chest slots are full: go to the chests, carry on, or, once, be guided.</summary>
public sealed partial class ChestFullSlotsPopup() : PopupBehaviour(Layers.Popup.MM_ChestFullSlots)
{
    public const string Path = "UI/MainMenu/ChestFullSlotsPopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] Widget m_openButton;
    [Wired] Widget m_okButton;
    [Wired] Widget m_closeButton;
    [Wired] Widget m_openButtonTutorial;
    /// <summary>
    /// May be null, in which case carrying on just closes the popup. The opening routes leave it
    /// uncalled.
    /// </summary>
    Action? m_okCallback;

    /// <param name="okCallback">Run when the player carries on anyway.</param>
    public void Init(Action? okCallback, bool tutorial)
    {
        m_okCallback = okCallback;
        m_title.Text = Strings.Get(Str.INFO_TITLE);
        m_text.Text = Strings.Get(tutorial ? Str.NO_CHEST_FREE_SLOTS_TUTORIAL : Str.NO_CHEST_FREE_SLOTS);
        m_openButtonTutorial.Active = tutorial;
        m_openButton.Active = m_okButton.Active = m_closeButton.Active = !tutorial;
    }

    public void OpenButton()
    {
        UiSound.Play(UiSound.Button);
        Close();
        MainMenu.MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Play);
        // Runs after the switch to the play menu, as does the tutorial start in
        // OpenButtonTutorial.
        MainSelection.RedirectToOpenChestPopup();
    }

    public void OpenButtonTutorial()
    {
        UiSound.Play(UiSound.Button);
        Close();
        MainMenu.MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Play);
        MainMenuTutorialManager.Get().StartTutorial(MenuTutorialType.GachaFullSlots);
    }

    public void OKButton()
    {
        // The close button's visibility doubles as the tutorial flag: Init hides it there, so a
        // back action ends here and the popup stays open without running the callback.
        if (!m_closeButton.Active)
            return;

        Close(UiSound.Close);
        // Invoked after Close, so whatever it starts comes once this popup has been told to close.
        m_okCallback?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            OKButton();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, OKButton,
            Kit.Emblem("kit/lock", Tone.Gold),
            Kit.Message(out m_text),
            Kit.Buttons(
                Kit.Button(Str.GOT_IT, ButtonStyle.Neutral, OKButton).As(out m_okButton),
                Kit.Button(Str.OPEN_CHESTS, ButtonStyle.Primary, OpenButton).As(out m_openButton)),
            Kit.Button(Str.COOL, ButtonStyle.Primary, OpenButtonTutorial).As(out m_openButtonTutorial))
        .WithCloseButton(out m_closeButton).With(this);
}
