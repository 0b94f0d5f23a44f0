namespace Torvane.UI.Tabs;

/// <summary>Tells the result of a score-attack run that reached no chest to collect.</summary>
public sealed class ScoreAttackMessagePopup() : PopupBehaviour(Layers.Popup.MM_ScoreAttackMessage)
{
    public const string Path = "UI/MainMenu/ScoreAttackMessagePopup";

    [Wired] Label m_titleText;
    [Wired] Label m_infoText;

    Action? m_closeCallback;

    public void Init(string title, string description, Action closeCallback)
    {
        m_titleText.Text = title;
        m_infoText.Text = description;
        m_closeCallback = closeCallback;
    }

    /// <summary>The continue button too: either way the result is taken as read.</summary>
    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        m_closeCallback?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Message(out m_infoText),
            Kit.Button(Str.CONTINUE, ButtonStyle.Confirm.Large, CloseButton).Named("Continue"))
        .With(this);
}
