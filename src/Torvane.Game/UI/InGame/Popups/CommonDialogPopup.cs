namespace Torvane.UI.InGame;

/// <summary>
/// A notice that only needs acknowledging. It works in its popup slot and outside the slots alike; in the slot it is opened
/// through <see cref="NoticeSlot"/>, which keeps a notice that another covers.
/// </summary>
public sealed class CommonDialogPopup : WidgetBehaviour
{
    public const string Path = "UI/QL/CommonDialogPopup";

    [Wired] Label m_title;
    [Wired] Label m_text;
    Action? m_action;

    public void Init(string message, Action? action) => Init(message, action, Str.COMMON_DIALOG_TITLE);

    /// <param name="title">The headline of a notice that says more than "Notice" can, as one of a damaged file.</param>
    public void Init(string message, Action? action, Str title) =>
        (m_title.Text, m_text.Text, m_action) = (Strings.Get(title), message, action);

    public void YesButton()
    {
        AudioManager.Instance.SFXPause_Play(UiSound.Button).Forget();
        m_action?.Invoke();
        if (Layers.GetPopup(Layers.Popup.IM_CommonDialog) == Node)
            Layers.DestroyPopup(Layers.Popup.IM_CommonDialog);
        else
            Node.Destroy();
    }

    protected override void OnShown() => AudioManager.Instance.SetPauseSnapshot();

    protected override void OnHidden()
    {
        if (!AudioManager.HasInstance)
            return;

        AudioManager.Instance.UnpauseSnapshot();
        AudioManager.Instance.SetActionPhaseSnapshot();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, onClose: null,
        Kit.Message(out m_text),
        Kit.Button(Str.COMMON_DIALOG_CONFIRM, ButtonStyle.Confirm, YesButton));
}
