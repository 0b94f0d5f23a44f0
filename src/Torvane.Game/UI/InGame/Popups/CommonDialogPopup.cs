namespace Torvane.UI.InGame;

/// <summary>
/// A notice that only needs acknowledging. It works in its popup slot and outside the slots alike; in the slot it is opened
/// through <see cref="NoticeSlot"/>, which keeps a notice that another covers.
/// </summary>
public sealed class CommonDialogPopup : WidgetBehaviour
{
    public const string Path = "UI/QL/CommonDialogPopup";

    [Wired] Label m_text;
    Action? m_action;

    public void Init(string message, Action? action) => (m_text.Text, m_action) = (message, action);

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
    Widget Layout() => Kit.Dialog(Str.COMMON_DIALOG_TITLE, onClose: null,
        Kit.Message(out m_text),
        Kit.Button(Str.COMMON_DIALOG_CONFIRM, ButtonStyle.Confirm, YesButton));
}
