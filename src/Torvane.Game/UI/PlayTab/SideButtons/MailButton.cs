/*
 * Polls the scene's HeartBeat on each update and shows the badge while it reports unread mail or
 * an unread notice. OnStart looks that object up once, hidden ones included.
 */
using Quillary;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the mail and notices; its badge says that something is unread.</summary>
public sealed class MailButton : SideButton
{
    [Wired] Label m_text;
    [Wired] Widget m_notification;
    HeartBeat? heartBeat;

    public override SideButtonType ButtonType => SideButtonType.Mail;

    protected override Type Screen => typeof(MailSelection);

    public static MailButton Create(Action? onPress)
    {
        var button = new MailButton();
        button.Face(FeatureIcons.Mail, out button.m_text, out button.m_notification, onPress);
        return button;
    }

    /// <summary>
    /// OnUpdate calls this with its own result, so a value set from elsewhere lasts only until the
    /// next update.
    /// </summary>
    public void SetNotification(bool IsShow) => m_notification.Active = IsShow;

    protected override void OnStart()
    {
        m_text.Say(Str.MAIL_BUTTON);
        heartBeat = Scenes.FindFirst<HeartBeat>(includeHidden: true);
    }

    protected override void OnUpdate() =>
        SetNotification(heartBeat.IsAlive() && (heartBeat!.HasUnreadMail || heartBeat.hasUnreadNotice));
}
