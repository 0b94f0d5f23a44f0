/*
 * Loads the texts of a picked language at once, while the stored language stays as it is until
 * ContinueButton. OnCreated picks the current language through LanguageButton, so that a selection
 * exists before the player taps anything. Continuing stores the selection and then restarts or
 * closes; closing loads the stored language again, which undoes the preview.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>Previews a language as it is picked. Confirming another than the stored one restarts the game.</summary>
public sealed class SelectLanguagePopup() : PopupBehaviour(Layers.Popup.MM_SelectLanguage)
{
    public const string Path = "UI/MainMenu/SelectLanguagePopup";

    /// <summary>
    /// Indexed by the language's number, so the languages offered must run from 0 to CN without a
    /// gap. Layout fills one slot for each.
    /// </summary>
    readonly ButtonToggle[] m_buttons = new ButtonToggle[(int)Language.CN + 1];
    [Wired] Label m_titleText;
    [Wired] Widget m_closeButton;
    [Wired] ButtonCore m_continueButton;
    Language m_selectedLanguage;
    bool m_isFromFirstLaunch;

    static Language Stored => Save.Instance.GetGameLanguage();

    /// <summary>A language's name in its own words.</summary>
    public static Str TitleOf(Language language) => Str.LANGUAGE_TITLE_EN + (int)language;

    /// <param name="isFromFirstLaunch">The player has to choose.</param>
    public void Init(bool isFromFirstLaunch) => m_isFromFirstLaunch = isFromFirstLaunch;

    public void LanguageButton(Language language)
    {
        Strings.LoadStrings(m_selectedLanguage = language);
        foreach (var (index, button) in m_buttons.Index())
            (button.Toggled, button.Button.Interactable) = (index == (int)language, index != (int)language);
        m_titleText.Say(Str.SELECT_LANGUAGE_TITLE);
        m_continueButton.SetLabel(Strings.Get(NeedsRestart ? Str.CHANGE_LANGUAGE : Str.CONTINUE));
    }

    public void ContinueButton()
    {
        // Has to be read before KeepGameLanguage, since NeedsRestart compares the selection with
        // the stored language and would find them equal afterwards.
        bool restarts = NeedsRestart;
        if (m_selectedLanguage != Stored && OnlineManager.HasInstance)
            OnlineManager.Instance.OnChangeLanguage();
        Save.Instance.KeepGameLanguage(m_selectedLanguage);

        if (restarts)
            Game.RestartApplication();
        else
            Close();
    }

    public void CloseButton()
    {
        // Without a stored language there is nothing to go back to, so the tap is ignored.
        if (m_isFromFirstLaunch || Stored == Language.NOT_SET)
            return;

        Strings.LoadStrings(Stored);
        Close(UiSound.Close);
    }

    protected override void OnCreated()
    {
        m_closeButton.Active = Stored != Language.NOT_SET;
        LanguageButton(Strings.CurrentLanguage());
    }

    /// <summary>
    /// A first choice, with nothing stored yet, is kept without a restart.
    /// </summary>
    bool NeedsRestart => Stored != Language.NOT_SET && Stored != m_selectedLanguage;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Inset(Kit.Grid(2, Enumerable.Range(0, m_buttons.Length).Select(index => Choice((Language)index)))).Pad(30),
        ButtonCore.Create(out m_continueButton, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton))
            .WithCloseButton(out m_closeButton);

    Widget Choice(Language language) =>
        ButtonToggle.Create(out m_buttons[(int)language], TitleOf(language), () => LanguageButton(language));
}
