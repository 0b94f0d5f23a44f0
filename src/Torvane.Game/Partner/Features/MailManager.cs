using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillary;

/// <summary>
/// The player's mailbox on the partner's server: the unread mails first, then the read ones, each newest first. The mail
/// screen marks mails read and claims their rewards, and stores what it learnt back here.
/// </summary>
public sealed class MailManager : ProcessSingleton<MailManager>
{
    /// <summary>The server's form of a mail's time.</summary>
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    const ushort RETRY_MILLISECONDS = 3000;

    /// <summary>One mail, with the reward it may carry.</summary>
    public sealed class Mail
    {
        public long Id;
        public string Title = "";
        public string Content = "";

        /// <summary>The attached reward, as the partner's reward document.</summary>
        public string RewardInfo = "";

        public bool IsHaveReward;
        public bool IsGetReward;
        public bool IsRead;
        public string Date = "";

        /// <summary>The mail's time, or the earliest time when its text cannot be read.</summary>
        public DateTime When =>
            DateTime.TryParseExact(Date, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)
                ? when
                : DateTime.MinValue;
    }

    /// <summary>Every mail of the last fetch, in the order that the screen lists them.</summary>
    public OrderedDictionary<long, Mail> m_mailDic { get; } = [];

    /// <summary>The mails that have not been read.</summary>
    public OrderedDictionary<long, Mail> m_UnReadMailDic { get; } = [];

    public List<Mail> m_UnReadMailList { get; } = [];
    public List<Mail> m_ReadMailList { get; } = [];

    /// <summary>Counts the fetches, so that only the latest fills the lists.</summary>
    int m_fetch;

    static string Url => QYSdkMgr.PlayerUrl(QYConstanst.GameGetMailListURL);

    /// <summary>Fetches the mailbox, trying again every 3 s until a list arrives.</summary>
    /// <param name="tries">How many times it is asked for before it counts as failed; none asks until it arrives.</param>
    public async Task<bool> SetMailDictionaryAsync(ushort tries = 0)
    {
        int fetch = ++m_fetch;
        Clear();
        List<Mail>? mails = null;
        await QYHttpUtil.GetInstance().GetAsync(Url, new QYHttpUtil.LoopArgs(tries, RETRY_MILLISECONDS, result =>
            !result.IsTransportFailure && (mails = Read(result.GetText())) is not null));
        if (fetch != m_fetch || mails is null)
            return mails is not null;
        Fill(mails);
        return true;
    }

    public OrderedDictionary<long, Mail> GetMailList() => m_mailDic;

    public void RefreshMailInfo(long mailId, Mail mail)
    {
        if (m_mailDic.ContainsKey(mailId))
            m_mailDic[mailId] = mail;
    }

    /// <summary>Lists the unread mails, then the read ones.</summary>
    public void SortMailList()
    {
        foreach (var mail in m_UnReadMailList.Concat(m_ReadMailList))
            m_mailDic[mail.Id] = mail;
    }

    void Clear()
    {
        m_mailDic.Clear();
        m_UnReadMailDic.Clear();
        m_UnReadMailList.Clear();
        m_ReadMailList.Clear();
    }

    /// <summary>A mail that the reply lists twice counts once, as its last listing says.</summary>
    void Fill(List<Mail> mails)
    {
        Clear();
        var latest = new OrderedDictionary<long, Mail>();
        foreach (var mail in mails)
            latest[mail.Id] = mail;
        foreach (var mail in latest.Values)
        {
            if (mail.IsRead)
                m_ReadMailList.Add(mail);
            else
            {
                m_UnReadMailDic.TryAdd(mail.Id, mail);
                m_UnReadMailList.Add(mail);
            }
        }
        Newest(m_UnReadMailList);
        Newest(m_ReadMailList);
        SortMailList();
    }

    /// <summary>Newest first; the sort keeps the server's order among mails of the same time.</summary>
    static void Newest(List<Mail> mails)
    {
        var sorted = mails.OrderByDescending(mail => mail.When).ToList();
        mails.Clear();
        mails.AddRange(sorted);
    }

    /// <summary>The mails of a reply, or none when it is a refusal or no list; a mail that cannot be read is left out.</summary>
    internal static List<Mail>? Read(string text) => QYReply.ReadList(text, "mail", item => new Mail
    {
        Id = (long)item["emailId"]!,
        Title = (string?)item["title"] ?? "",
        Content = (string?)item["content"] ?? "",
        RewardInfo = (string?)item["rewardDetails"] ?? "",
        IsHaveReward = ((int?)item["type"] ?? 0) != 0,
        IsGetReward = ((int?)item["rewardStatus"] ?? 0) != 0,
        IsRead = ((int?)item["emailStatus"] ?? 0) != 0,
        Date = (string?)item["emailTime"] ?? "",
    });
}
