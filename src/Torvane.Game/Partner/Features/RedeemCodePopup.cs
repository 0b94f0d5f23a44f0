using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// Takes a gift code, has the game server judge it, and grants what the server returns as an opened chest. A refusal or a
/// failed request says so and lets the player try again; a press while a request is under way does nothing.
/// </summary>
public sealed partial class RedeemCodePopup() : PopupBehaviour(Layers.Popup.MM_RedeemCodePopup)
{
    public const string Path = "Assets/UI/remote/RedeemCode/RedeemCodePopup";

    /// <summary>A request is under way.</summary>
    bool click;

    public void Init()
    {
        m_title.Say(Str.GIFT_CODE_TITLE);
        m_actionButton.SetLabel(Strings.Get(Str.OK));
    }

    public void ActionButton()
    {
        if (click)
            return;
        click = true;
        m_ErrorText.Node.Active = false;
        AudioManager.Instance.SFXPause_Play(UiSound.Button).Forget();
        QYHttpUtil.GetInstance().Get(Url(m_Input.Text), OnReply);
    }

    /// <summary>The code goes whole as the value of its key, whatever it holds.</summary>
    internal static string Url(string code) => QYSdkMgr.PlayerUrl(QYConstanst.GameRedeemCodeURL,
        $"?CDKey={Uri.EscapeDataString(code)}&channelId={Uri.EscapeDataString(QuillarySDK.getInstance().getChannelId())}");

    /// <summary>
    /// The server spends an accepted code at once, so its reward is granted even when the player closed the popup while
    /// waiting; only the errors need the popup. Should the answer be lost, the heartbeat brings the reward.
    /// </summary>
    void OnReply(QYCallbackResult result, string text)
    {
        click = false;
        if (result != QYCallbackResult.SUCCESS || QYReply.TryParse(text) is not { } reply)
        {
            ShowError(Strings.Get(Str.GIFT_CODE_NETWORK_ERROR));
            return;
        }

        Log.Info("success：" + text);
        if (!reply.IsSuccess)
        {
            ShowError(reply.Message);
            return;
        }
        if (IsLive)
            Close();
        ServerRewards.Accept(reply.Data, reply.Data?.ToString(Newtonsoft.Json.Formatting.None) ?? "");
    }

    void ShowError(string message)
    {
        if (!IsLive)
            return;
        m_ErrorText.Text = RichText.Escape(message);
        m_ErrorText.Node.Active = true;
    }

    public void CloseButton() => Close(UiSound.Close);
}
