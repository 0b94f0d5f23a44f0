/*
 * Plays the partner's server and the player's presses against the mailbox. Each case first sets
 * handlers in Server, then runs a fetch through Finish, which fills the one MailManager that the
 * screen reads as well. Screens and rows are built under m_root, and a button press is a direct
 * call of its method, followed by Host.Step so that requests and answers can pass. Results are
 * read from three places: the manager's lists, the requests that reached the server, and which
 * nodes of the screen are active or what their labels say.
 */
using System.Net;
using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;
using Torvane.Engine.Tests;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Formatting = Torvane.Utils.Formatting;

namespace Torvane.Tests;

/// <summary>The mailbox's order, and the mail screen's claims: one for each mail, and only of the mail that is open.</summary>
public sealed class MailTests : PartnerTest
{
    static MailManager Mails => MailManager.Instance;

    readonly Widget m_root;

    public MailTests() => m_root = Layers.CreateCanvas().Spawn();

    /// <summary>
    /// Builds one mail in the shape of the server's list, where flags travel as 0 or 1. A gift has
    /// type 1 and rewards of 5 hard currency, the amount that the claim cases count on; a plain
    /// mail has type 0 and an empty reward text.
    /// </summary>
    static object Mail(long id, string date, bool read, bool gift = false, bool claimed = false) => new
    {
        emailId = id,
        title = "T" + id,
        content = "C",
        rewardDetails = gift ? """{"hard_currency":5}""" : "",
        type = gift ? 1 : 0,
        rewardStatus = claimed ? 1 : 0,
        emailStatus = read ? 1 : 0,
        emailTime = date,
    };

    /// <summary>
    /// Replaces the list's handler, so a later call changes what the next fetch receives and leaves
    /// alone what the manager already holds.
    /// </summary>
    void ServeMail(params object[] mails) => Server[QYConstanst.GameGetMailListURL] = _ => Reply(mails);

    [Fact]
    public void UnreadMailComesFirstAndEachGroupNewestFirstAndARepeatedMailCountsOnce()
    {
        // Mail 1 comes twice, first unread and then read, and ends up among the read ones. That
        // leaves 3 as the unread group; in the read group 2, of 5 May, stands before 1, of 1 May,
        // which gives 3, 2, 1.
        ServeMail(Mail(1, "2026-05-01 09:00:00", read: false), Mail(2, "2026-05-05 09:00:00", read: true),
            Mail(3, "2026-05-03 09:00:00", read: false), Mail(1, "2026-05-01 09:00:00", read: true));
        Assert.True(Finish(Mails.SetMailDictionaryAsync()));

        Assert.Equal([3L, 2, 1], Mails.GetMailList().Keys);
        Assert.Equal([3L], Mails.m_UnReadMailDic.Keys);
    }

    [Fact]
    public void AMailThatCannotBeReadIsLeftOutAndTheRestArrive()
    {
        // The second entry's id cannot become a number. The fetch must still report success, since
        // one bad entry does not spoil the list.
        ServeMail(Mail(1, "2026-05-01 09:00:00", read: false), new { emailId = "not a number", title = "?" });
        Assert.True(Finish(Mails.SetMailDictionaryAsync()));

        Assert.Equal([1L], Mails.GetMailList().Keys);
    }

    [Fact]
    public void TheMailboxIsAskedForAgainUntilItArrives()
    {
        int asked = 0;
        // The first two requests are refused and the third brings an empty list. Empty counts as
        // arrived, so a single fetch ends after exactly three requests.
        Server[QYConstanst.GameGetMailListURL] = _ => ++asked < 3 ? Reply(code: 10001) : Reply(Array.Empty<object>());
        Assert.True(Finish(Mails.SetMailDictionaryAsync()));
        Assert.Equal(3, asked);
        Assert.Empty(Mails.GetMailList());
    }

    /// <summary>
    /// The screen opens on the notices, unless none is there, or none is unread while a mail is: the badge that brought the
    /// player announced the mail.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, MailSelection.Tab.Mail)]
    [InlineData(true, false, false, MailSelection.Tab.Mail)]
    [InlineData(true, true, false, MailSelection.Tab.Ann)]
    [InlineData(true, false, true, MailSelection.Tab.Ann)]
    public void TheScreenOpensOnTheTabThatWaits(bool notice, bool noticeUnread, bool mailRead, MailSelection.Tab opened)
    {
        ServeMail(Mail(1, "2026-05-01 09:00:00", read: mailRead));
        Finish(Mails.SetMailDictionaryAsync());
        // The notice goes straight into the manager's dictionary, so this case needs no answer for
        // the list of notices.
        if (notice)
            AnnManager.Instance.m_annDic[7] = new AnnManager.Announce { Id = 7, Title = "N", IsRead = !noticeUnread };
        var screen = MailSelection.Create(out var mail);
        m_root.Containing(screen);
        Host.Step();

        Assert.Equal(opened, mail.CurrentTab);
    }

    /// <summary>
    /// A mail sent to everybody before this profile began, as the welcome is, is dated when the player began; one sent later
    /// keeps its own date.
    /// </summary>
    [Fact]
    public void NoMailIsDatedBeforeThePlayerBegan()
    {
        // One date lies before the profile's start and the other long after it, so the two mails
        // take different branches of the dating rule.
        ServeMail(Mail(1, "2020-01-01 09:00:00", read: false), Mail(2, "2099-01-01 09:00:00", read: false));
        Assert.True(Finish(Mails.SetMailDictionaryAsync()));
        string began = Formatting.GetDateTimeText(CTime.GetUtcDateFromSeconds(PlayerProfile.Instance.GetAppStartTime()));
        // Builds a row for the mail and returns the text of its only label besides the title.
        // Single makes this fail if a row has a second such label or none.
        string Shown(long id)
        {
            m_root.Containing(MailItem.Create(out var item));
            item.Init(Mails.GetMailList()[id]);
            return item.Node.GetAllInChildren<Label>().Select(label => label.PlainText).Single(text => text != "T" + id);
        }

        Assert.Equal(began, Shown(1));
        Assert.Equal(Formatting.GetDateTimeText(new DateTime(2099, 1, 1, 9, 0, 0)), Shown(2));
    }

    [Fact]
    public void AClaimActsOnTheOpenMailOnlyAndOnceWhateverTheTabsDidMeanwhile()
    {
        // Both mails hold an unclaimed gift, so a claim sent for the wrong one would show in the
        // request's path and in the flags.
        ServeMail(
            Mail(1, "2026-05-01 09:00:00", read: false, gift: true), Mail(2, "2026-05-02 09:00:00", read: false, gift: true));
        Server[QYConstanst.GameReadMailURL] = _ => Reply();
        Server[QYConstanst.GameGetMailRewardURL] = _ => Reply();
        Finish(Mails.SetMailDictionaryAsync());
        var screen = MailSelection.Create(out var mail);
        m_root.Containing(screen);
        Host.Step();

        // Mail 1 is opened and left by way of the tabs before mail 2 is opened, so a selection
        // kept from the first visit would claim mail 1. The two presses of the reward button come
        // with no frame between them, so the second arrives before any answer can have been
        // handled.
        mail.On_ClickMailBtn();
        mail.MailItemButton(1);
        mail.On_ClickAnnBtn();
        mail.On_ClickMailBtn();
        mail.MailItemButton(2);
        mail.RewardButton();
        mail.RewardButton();
        Host.Step(20);

        // The path ends in the id of the open mail, 2, and the list has one entry although the
        // button was pressed twice.
        Assert.Equal(["/game_online/emails/getRewardReceipt/7/2"],
            RequestsTo(QYConstanst.GameGetMailRewardURL).Select(r => r.Path));
        Assert.True(Mails.GetMailList()[2].IsGetReward);
        Assert.False(Mails.GetMailList()[1].IsGetReward);
    }

    /// <summary>The refusal is told in the server's words, and the mail then stands as the server's mailbox has it.</summary>
    [Theory]
    [InlineData("claimed in an earlier run", 10006, true, true)]
    [InlineData("gone from the mailbox", 10006, false, false)]
    [InlineData("busy for now", 10002, true, false)]
    public void ARefusedClaimIsToldAndTheMailShowsAsTheServerHasIt(string why, int code, bool listed, bool claimed)
    {
        var gift = Mail(1, "2026-05-01 09:00:00", read: false, gift: true);
        ServeMail(gift);
        Server[QYConstanst.GameReadMailURL] = _ => Reply();
        // The mailbox changes while the claim is being refused, so only a fetch made after the
        // refusal can show the new state. With code 10006 the mail is either listed as claimed or
        // gone; with 10002 it is served again unchanged, its gift still unclaimed.
        Server[QYConstanst.GameGetMailRewardURL] = _ =>
        {
            var now = claimed ? Mail(1, "2026-05-01 09:00:00", read: true, gift: true, claimed: true) : gift;
            ServeMail(listed ? [now] : []);
            return JsonConvert.SerializeObject(new { code, message = "Забирать нечего.", data = (object?)null });
        };
        Finish(Mails.SetMailDictionaryAsync());
        var screen = MailSelection.Create(out var mail);
        m_root.Containing(screen);
        Host.Step();

        mail.On_ClickMailBtn();
        mail.MailItemButton(1);
        mail.RewardButton();
        Host.Step(20);

        // The text must reach the dialog as the server wrote it, whatever the game's language.
        Assert.Equal("Забирать нечего.", Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.GetAllInChildren<Label>()
            .Select(label => label.PlainText).FirstOrDefault(text => text.Contains("Забирать")));
        Assert.Equal(listed, Mails.GetMailList().ContainsKey(1));
        var detail = screen.FindDeep("MailDetail")!;
        // The list and the open mail take each other's place, so an inactive list means that the
        // detail is showing. A mail that is gone must bring the list back, without its row.
        bool detailOpen = !screen.FindDeep("List")!.Active;
        Assert.True(detailOpen == listed, why);
        if (listed)
            Assert.Equal((claimed, !claimed), (detail.FindDeep("GiftClaimed")!.Active, detail.FindDeep("Gift")!.Active));
        else
            Assert.Null(screen.FindDeep("Mail1"));
    }

    /// <summary>
    /// Null stands for no reply at all, the second row for a reply that is not the server's JSON,
    /// and the third for JSON that breaks off. The last value tells whether the reward arrives by
    /// the heartbeat before the second claim.
    /// </summary>
    public static TheoryData<string, FakeReply?, bool> NoAnswers => new()
    {
        { "the services are down", null, false },
        { "a gateway stands in for them", new FakeReply(HttpStatusCode.BadGateway, "<html>502</html>"), false },
        { "the answer is cut off", "{\"code\":0,\"da", true },
    };

    /// <summary>
    /// A claim that gets no answer is told in the player's language and leaves the gift to claim. The claim made again is
    /// answered as the first was, and grants the gift once, also when the heartbeat has brought it meanwhile.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoAnswers))]
    public void AClaimWithNoAnswerIsToldAndTheGiftComesOnceAfterwards(string why, FakeReply? noAnswer, bool isBroughtByBeat)
    {
        ServeMail(Mail(1, "2026-05-01 09:00:00", read: false, gift: true));
        Server[QYConstanst.GameReadMailURL] = _ => Reply();
        Server[QYConstanst.GameGetMailRewardURL] = _ => noAnswer;
        Finish(Mails.SetMailDictionaryAsync());
        var screen = MailSelection.Create(out var mail);
        m_root.Containing(screen);
        Host.Step();
        // Taken before the first claim, so that both later checks compare with the same balance.
        int tokens = PlayerProfile.Instance.GetHardCurrency();

        mail.On_ClickMailBtn();
        mail.MailItemButton(1);
        mail.RewardButton();
        Host.Step(20);

        Assert.Contains(Strings.Get(Str.MAIL_CLAIM_NO_ANSWER), DialogTexts());
        var detail = screen.FindDeep("MailDetail")!;
        Assert.True(detail.Active && detail.FindDeep("Gift")!.Active && !detail.FindDeep("GiftClaimed")!.Active, why);
        Assert.Equal(tokens, PlayerProfile.Instance.GetHardCurrency());
        // Removes the notice of the first claim, so that the check for an empty dialog at the end
        // speaks of the second claim alone.
        Layers.DestroyPopup(Layers.Popup.IM_CommonDialog);

        // Entering the id in the ledger marks the reward as already granted without touching the
        // balance. The second claim is answered with the same id, "r1", and must then add 0
        // instead of 5, yet still show the gift as claimed.
        if (isBroughtByBeat)
            GrantLedger.Rewards.TryAdd("r1");
        Server[QYConstanst.GameGetMailRewardURL] = _ => Reply(new { rewardId = "r1" });
        mail.RewardButton();
        Host.Step(20);

        Assert.Equal(tokens + (isBroughtByBeat ? 0 : 5), PlayerProfile.Instance.GetHardCurrency());
        Assert.True(Mails.GetMailList()[1].IsGetReward);
        Assert.True(detail.FindDeep("GiftClaimed")!.Active);
        Assert.Empty(DialogTexts());
        // One request for each press: the claim without an answer is not repeated until the player
        // asks again.
        Assert.Equal(2, RequestsTo(QYConstanst.GameGetMailRewardURL).Count);
    }

    /// <summary>
    /// The home screen's mail button with neither list to be had, the mailbox refused or out of reach, tells the player that
    /// the services cannot be reached and stays home; once either list comes, it opens the mailbox.
    /// </summary>
    [Theory]
    [InlineData("out of reach", null)]
    [InlineData("refused", 10001)]
    public void TheMailButtonWithNeitherListTellsThePlayer(string why, int? refusal)
    {
        // Both lists fail in the same way, with no reply when refusal is null and with code 10001
        // otherwise.
        Server[QYConstanst.GameGetMailListURL] = _ => refusal is { } code ? Reply(code: code) : null;
        Server[QYConstanst.GameGetNoticListInfoURL] = _ => refusal is { } code ? Reply(code: code) : null;
        PlayTab.SetSelectionAtStart(PlayTab.SelectionType.Main);
        var tab = ((Widget)Templates.Get(PlayTab.Path).Build()).Fill().Spawn(m_root).Require<PlayTab>();
        Host.Step(2);

        tab.MailButton();
        Assert.True(Host.RunUntil(() => DialogTexts().Any(), seconds: 60f), why);

        Assert.Contains(Strings.Get(Str.INTERNET_CONNECTION_INFO), DialogTexts());
        Assert.True(tab.IsMainSelectionActive());
        Layers.DestroyPopup(Layers.Popup.IM_CommonDialog);

        // Only the mailbox recovers, while the notices go on failing, which shows that one list is
        // enough to leave the home screen.
        ServeMail(Mail(1, "2026-05-01 09:00:00", read: false));
        tab.MailButton();
        Assert.True(Host.RunUntil(() => !tab.IsMainSelectionActive(), seconds: 60f), why);
        Assert.Empty(DialogTexts());
    }

    /// <summary>
    /// Gives an empty sequence when no dialog is open, so Assert.Empty passes without one. The
    /// popup is looked up at each call, which is why the waiting conditions call this anew in every
    /// round.
    /// </summary>
    static IEnumerable<string> DialogTexts() => Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.GetAllInChildren<Label>()
        .Select(label => label.PlainText) ?? [];
}
