using System.Globalization;
using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>One notice in the mail screen's list: its title, its date, and a badge while it is unread.</summary>
public sealed class AnnItem : Behaviour
{
    [Wired] Label m_Title;
    [Wired] Label m_Content;
    [Wired] Widget m_Notification;

    int mAnnId;
    AnnManager.Announce? mSelfAnn;
    Action<int>? m_onClickAction;

    public static Widget Create(out AnnItem item)
    {
        item = new AnnItem();
        return MailRows.Row(item, "icons/bell", out item.m_Title, out item.m_Content, out item.m_Notification, out _,
            item.On_ClickItem);
    }

    /// <summary>The notice's time is milliseconds on the partner's clock, shown to the second.</summary>
    public void Init(AnnManager.Announce ann)
    {
        (mSelfAnn, mAnnId) = (ann, ann.Id);
        m_Title.Text = RichText.Escape(ann.Title);
        long milliseconds =
            long.TryParse(ann.Date, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var time) ? time : 0;
        m_Content.Text = Formatting.GetDateTimeText(CTime.GetLocalDateFromSeconds(milliseconds / 1000));
    }

    public void SetOnClickAction(Action<int> action) => m_onClickAction = action;

    public void On_ClickItem()
    {
        if (m_onClickAction is null)
            return;
        m_onClickAction(mAnnId);
        m_Notification.Active = false;
    }

    protected override void OnUpdate()
    {
        bool unread = mSelfAnn is { IsRead: false };
        if (m_Notification.Active != unread)
            m_Notification.Active = unread;
    }
}
