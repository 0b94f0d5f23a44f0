/*
 * Shows one of several notices, whose words and action button both follow from a single state.
 * Init stores that state and fills in the texts, and ActionButton later reads it back to open a
 * web page, start the online manager again, answer the callback or just close. Some states close
 * the notice after the button, while others leave it standing.
 */
using Quillary;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>
/// A notice of an update, of maintenance or from the server. The login scene shows it outside the popup layers.
/// </summary>
public sealed class UpdateVersionPopup() : PopupBehaviour(Layers.Popup.UpdateVersion)
{
    public enum State { None, OptionalUpdate, MandatoryUpdate, Maintainance, MaintainanceNotice, Other }

    public const string Path = "UI/Generic/OnlinePopups/UpdateVersionPopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    [Wired] ButtonCore m_actionButton;
    [Wired] Widget m_updateLaterButton;
    State m_state = State.OptionalUpdate;
    Action<string>? m_onClickClose;

    /// <param name="text">The server's own words, shown as they are.</param>
    /// <param name="action">Called when a maintenance notice is acknowledged.</param>
    public void Init(State state, string text, Action<string>? action)
    {
        (m_state, m_onClickClose) = (state, action);
        // The maintenance states and Other show the caller's text, while the update states ignore
        // it for a localized body. None falls to the last arm and so reads like an optional
        // update.
        var (title, body, button) = state switch
        {
            State.Maintainance => (Strings.Get(Str.FPS_MAINTENANCE_NOTICE_TITLE), text, Str.RETRY),
            State.MaintainanceNotice => (Strings.Get(Str.FPS_MAINTENANCE_NOTICE_TITLE), text, Str.OK),
            State.Other => (Strings.Get(Str.INFO_TITLE), text, Str.OK),
            State.MandatoryUpdate => Update(Str.FPS_MENU_FLASH_MANDATORYUPDATE),
            _ => Update(Str.UPDATE_VERSION_BODY),
        };
        (m_title.Text, m_text.IsRich, m_text.Text) = (title, false, body);
        m_actionButton.SetLabel(Strings.Get(button));
        // Only these states can be put off; a mandatory update or maintenance gets no button for
        // later.
        m_updateLaterButton.Active = state is State.None or State.OptionalUpdate;

        static (string, string, Str) Update(Str body) =>
            (Strings.Get(Str.UPDATE_VERSION_TITLE), Strings.Get(body), Str.UPDATE_VERSION_BUTTON);
    }

    public void ActionButton()
    {
        if (m_state != State.None)
            UiSound.Play(UiSound.Button);

        switch (m_state)
        {
            case State.OptionalUpdate:
                Platform.OpenWebPage(OnlineManager.onlineConfig.AppStoreUrl);
                Close();
                break;
            // Opening the page does not close the notice, so the button gives no way past a
            // mandatory update.
            case State.MandatoryUpdate:
                Platform.OpenWebPage(QYGameServerConfig.GetInstance().UpdateUrl);
                break;
            // Retries by initialising the online manager again, and does not close the notice
            // itself.
            case State.Maintainance:
                OnlineManager.Instance.Init();
                break;
            case State.MaintainanceNotice:
                // The callback receives a fixed JSON answer with code 0, before the popup closes.
                m_onClickClose?.Invoke("""{"code":0}""");
                Close();
                break;
            case State.Other:
                Close();
                // Removes the node itself besides closing, which no other state does here.
                Node.Destroy();
                break;
        }
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, null,
        Kit.Message(out m_text),
        Kit.Row(
            Kit.Button(Str.UPDATE_LATER_BUTTON, ButtonStyle.Neutral, CloseButton).As(out m_updateLaterButton),
            ButtonCore.Create(out m_actionButton, Str.UPDATE_VERSION_BUTTON, ButtonStyle.Confirm, ActionButton)));
}
