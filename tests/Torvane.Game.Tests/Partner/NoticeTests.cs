/*
 * Checks the two ways in which the notices are fetched into the manager's list. SetAnnDictionary
 * also puts the first notice's content into m_NeedPop, the text to pop, and dates notices by
 * sendTime; SetAnnDictionaryAsync leaves m_NeedPop empty, dates them by createTime and returns
 * whether the list arrived. Each case sets the server's answer first and then runs frames until
 * the result is there.
 */
using Quillary;
using Torvane.UI;

namespace Torvane.Tests;

/// <summary>The publisher's notices: the first pops on the home screen until the player acknowledges it, once per run.</summary>
public sealed class NoticeTests : PartnerTest
{
    static AnnManager Notices => AnnManager.Instance;

    public NoticeTests() => Layers.CreateCanvas().Spawn();

    void ServeNotices(params object[] notices) =>
        Server[QYConstanst.GameGetNoticListInfoURL] = _ => Reply(notices);

    /// <summary>
    /// The creation time is one more than the sending time, so a date shows which of the two it was
    /// taken from.
    /// </summary>
    static object Notice(int id, string content, long time) =>
        new { noticeId = id, title = "T" + id, content, hasRead = false, sendTime = time, createTime = time + 1 };

    [Fact]
    public void TheFirstNoticePopsUntilItsButtonIsPressedAndThenNoMoreIsAsked()
    {
        ServeNotices(Notice(1, "A", 10), Notice(2, "B", 20));
        Notices.SetAnnDictionary();
        // The fetch is not awaited here, so frames run until its text appears.
        Assert.True(Host.RunUntil(() => Notices.m_NeedPop.Length > 0));
        Assert.Equal("A", Notices.m_NeedPop);
        Assert.Equal(["10", "20"], Notices.GetAnnList().Values.Select(notice => notice.Date));

        var popup = Assert.IsType<NoticePopup>(Layers.CreatePopup<NoticePopup>(Layers.Popup.MM_NoticePopup, NoticePopup.Path));
        popup.Init(NoticePopup.State.MainMenuNotice, Notices.m_NeedPop);
        // Closing keeps the text, so the notice would pop again; only the action button clears it.
        popup.CloseButton();
        Assert.Equal("A", Notices.m_NeedPop);

        popup = Layers.CreatePopup<NoticePopup>(Layers.Popup.MM_NoticePopup, NoticePopup.Path)!;
        popup.Init(NoticePopup.State.MainMenuNotice, Notices.m_NeedPop);
        popup.ActionButton();
        Host.Step();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_NoticePopup));
        Assert.Equal("", Notices.m_NeedPop);

        int asked = RequestsTo(QYConstanst.GameGetNoticListInfoURL).Count;
        // After the acknowledgement this call sends no request and leaves the list empty.
        Notices.SetAnnDictionary();
        Host.Step(10);
        Assert.Equal(asked, RequestsTo(QYConstanst.GameGetNoticListInfoURL).Count);
        Assert.Empty(Notices.GetAnnList());
    }

    [Fact]
    public void AnEmptyListOrARefusalPopsNothing()
    {
        ServeNotices();
        Notices.SetAnnDictionary();
        Host.Step(10);
        Assert.Equal("", Notices.m_NeedPop);

        // The refusal carries a notice all the same, so the code must decide and not the data.
        Server[QYConstanst.GameGetNoticListInfoURL] = _ => Reply(new[] { Notice(1, "A", 0) }, code: 3);
        Notices.SetAnnDictionary();
        Host.Step(10);
        Assert.Equal("", Notices.m_NeedPop);
    }

    [Fact]
    public async Task TheScreensFetchTellsWhetherTheListArrivedAndDatesItByCreation()
    {
        // The entry whose id is no number is dropped, and the other gets 3,600,000 + 1 as its
        // date.
        ServeNotices(Notice(4, "A", 3_600_000), new { noticeId = "x" });
        var fetched = Notices.SetAnnDictionaryAsync();
        Assert.True(Host.RunUntil(() => fetched.IsCompleted));
        Assert.True(await fetched);
        Assert.Equal("3600001", Assert.Single(Notices.GetAnnList().Values).Date);
        Assert.Equal("", Notices.m_NeedPop);

        // With no handler left the fetch fails, and the notice from before must not stay in the
        // list.
        Server.Clear();
        fetched = Notices.SetAnnDictionaryAsync();
        Assert.True(Host.RunUntil(() => fetched.IsCompleted));
        Assert.False(await fetched);
        Assert.Empty(Notices.GetAnnList());
    }
}
