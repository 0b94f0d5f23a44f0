using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillary;

/// <summary>
/// The publisher's notices. When the menu starts, the first notice becomes the one that the home screen pops up until the
/// player acknowledges it, once per run of the game; the mail and notice screen fetches the list again when it opens.
/// </summary>
public sealed class AnnManager : ProcessSingleton<AnnManager>
{
    /// <summary>One notice.</summary>
    public sealed class Announce
    {
        public int Id;
        public string Title = "";
        public string Content = "";
        public bool IsRead;

        /// <summary>The decimal text of the notice's time, in milliseconds.</summary>
        public string Date = "";
    }

    /// <summary>The notices of the last fetch, in the server's order.</summary>
    public OrderedDictionary<int, Announce> m_annDic { get; } = [];

    /// <summary>Unread notices that the mail and notice screen has seen.</summary>
    public OrderedDictionary<int, Announce> m_UnReadAnnDic { get; } = [];

    /// <summary>The notice that the home screen should pop; empty for none.</summary>
    public string m_NeedPop = "";

    /// <summary>The player acknowledged the notice in this run; it is never stored.</summary>
    public bool mIsPop;

    static string Url => QYSdkMgr.PlayerUrl(QYConstanst.GameGetNoticListInfoURL);

    /// <summary>The menu's fetch: once, silently given up on a failure, and no more after the acknowledgement.</summary>
    public void SetAnnDictionary()
    {
        m_annDic.Clear();
        if (mIsPop)
            return;

        QYHttpUtil.GetInstance().Post(Url, "", (result, text) =>
        {
            if (result != QYCallbackResult.SUCCESS)
                return;
            Log.Info("success：" + text);
            if (Read(text, "sendTime") is { } notices && notices.Count > 0)
            {
                m_NeedPop = notices[0].Content;
                Fill(notices);
            }
        });
    }

    /// <summary>The screen's fetch: one attempt, which answers whether the list arrived.</summary>
    public async Task<bool> SetAnnDictionaryAsync()
    {
        m_annDic.Clear();
        var result = await QYHttpUtil.GetInstance().PostAsync(Url, "");
        if (result.IsTransportFailure || Read(result.GetText(), "createTime") is not { } notices)
            return false;
        Fill(notices);
        return true;
    }

    public OrderedDictionary<int, Announce> GetAnnList() => m_annDic;

    public void RefreshAnnInfo(int annId, Announce ann)
    {
        if (m_annDic.ContainsKey(annId))
            m_annDic[annId] = ann;
    }

    /// <summary>A later notice of the same id replaces the earlier one.</summary>
    void Fill(List<Announce> notices)
    {
        foreach (var notice in notices)
            m_annDic[notice.Id] = notice;
    }

    /// <summary>
    /// The notices of a reply, or none when it is a refusal or no list. A notice that cannot be read is left out, and a
    /// time that is missing reads as 0.
    /// </summary>
    static List<Announce>? Read(string text, string timeField) => QYReply.ReadList(text, "notice", item => new Announce
    {
        Id = (int)item["noticeId"]!,
        Title = (string?)item["title"] ?? "",
        Content = (string?)item["content"] ?? "",
        IsRead = item["hasRead"]?.Type == JTokenType.Boolean && (bool)item["hasRead"]!,
        Date = item[timeField] is { Type: JTokenType.Integer or JTokenType.Float } time
            ? ((long)time).ToString(CultureInfo.InvariantCulture)
            : "0",
    });
}
