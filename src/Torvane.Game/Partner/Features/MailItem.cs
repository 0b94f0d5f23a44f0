using Torvane.UI;

namespace Quillary;

/// <summary>One mail in the mail screen's list: its title, its date, and a badge while it is unread.</summary>
public sealed class MailItem : Behaviour
{
    [Wired] Label m_Title;
    [Wired] Label m_Content;
    [Wired] Widget m_Notification;
    [Wired] Widget m_Gift;

    long mMailId;
    MailManager.Mail? mSelfMail;
    Action<long>? m_onClickAction;

    public static Widget Create(out MailItem item)
    {
        item = new MailItem();
        return MailRows.Row(item, Torvane.UI.PlayTab.FeatureIcons.Mail,
            out item.m_Title, out item.m_Content, out item.m_Notification, out item.m_Gift, item.On_ClickItem);
    }

    public void Init(MailManager.Mail mail)
    {
        (mSelfMail, mMailId) = (mail, mail.Id);
        m_Title.Text = RichText.Escape(mail.Title);
        m_Content.Text = mail.When == DateTime.MinValue ? mail.Date : Formatting.GetDateTimeText(Arrived(mail.When));
        m_Gift.Active = mail.IsHaveReward && !mail.IsGetReward;
    }

    /// <summary>
    /// When a mail reached the player: one sent to everybody before the player's profile began, such as the welcome, came
    /// with the profile, and is not dated from before the player played.
    /// </summary>
    static DateTime Arrived(DateTime sent)
    {
        var began = CTime.GetUtcDateFromSeconds(Torvane.Economy.PlayerProfile.Instance.GetAppStartTime());
        return sent < began ? began : sent;
    }

    public void SetOnClickAction(Action<long> action) => m_onClickAction = action;

    public void On_ClickItem()
    {
        if (m_onClickAction is null)
            return;
        m_onClickAction(mMailId);
        m_Notification.Active = false;
    }

    protected override void OnUpdate()
    {
        bool unread = mSelfMail is { IsRead: false };
        if (m_Notification.Active != unread)
            m_Notification.Active = unread;
    }
}
