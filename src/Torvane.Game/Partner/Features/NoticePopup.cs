using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// Shows one of the publisher's notices. On the home screen only its action button acknowledges the notice; closing it
/// otherwise leaves the notice to pop again at the next check.
/// </summary>
public sealed class NoticePopup() : PopupBehaviour(Layers.Popup.MM_NoticePopup)
{
    public const string Path = "UI/QL/NoticePopup";

    public enum State { None, MainMenuNotice }

    [Wired] Label m_title;
    [Wired] QYHyperlinkText m_text;
    [Wired] ButtonCore m_actionButton;
    State m_state;

    public void Init(State state, string notice)
    {
        m_state = state;
        if (state != State.MainMenuNotice)
            return;
        m_title.Say(Str.NOTICE_TITLE);
        m_text.Text = notice;
        m_actionButton.SetLabel(Strings.Get(Str.OK));
    }

    public void ActionButton()
    {
        if (m_state != State.MainMenuNotice)
            return;
        AudioManager.Instance.SFXPause_Play(UiSound.Button).Forget();
        var notices = AnnManager.Instance;
        notices.m_NeedPop = "";
        notices.mIsPop = true;
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
        Kit.Reader(Kit.Label("", TextStyle.Body).With(new QYHyperlinkText()).As(out m_text), out _)
            .AtLeast(height: 360).AtMost(height: 1200),
        ButtonCore.Create(out m_actionButton, Str.OK, ButtonStyle.Confirm, ActionButton));
}
