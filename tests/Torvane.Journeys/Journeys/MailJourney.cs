using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Journeys;

/// <summary>
/// A mail sent to this player alone arrives, is read and pays its gift once: once the gift is stored the server refuses a
/// second claim, also after a restart. A mail withdrawn while it is open is refused in words, and leaves the list. A notice's
/// links open only when they are web pages.
/// </summary>
static class MailJourney
{
    const int GiftTokens = 35;
    const string WebPage = "https://example.org/range-news";

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("mail")]
    static Story Play() => new Story(ReadAndClaim).Restart(ClaimedStaysClaimed);

    static async Task<Operator> Open(Player player)
    {
        var staff = new Operator(player);
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        Send(staff);
        return staff;
    }

    /// <summary>The operator's files are copied afresh for each run, so each run sends the same mail and notice.</summary>
    static void Send(Operator staff)
    {
        staff.Edit("mail.json", "  }\n]", $$"""
              },
              {
                "id": 2, "sent": "2025-06-01T10:00:00+08:00", "to": [{{PlayerId}}],
                "title": "For you alone", "content": "Thanks for testing the new range.",
                "reward": { "hard_currency": {{GiftTokens}}, "soft_currency": 0, "qyChestRewardItem": [] }
              }
            ]
            """);
        staff.Edit("notices.json", "[]", $$"""
            [{ "id": 1, "sent": "2025-06-01T10:00:00+08:00", "title": "Range news",
               "content": "Read <a href={{WebPage}}>the news</a>, not <a href=file:///etc/passwd>this file</a>." }]
            """);
    }

    static string PlayerId => QYSdkMgr.getInstance().roleInfo.roleId!;

    static async Task ReadAndClaim(Player player)
    {
        using var staff = await Open(player);
        await player.Tap("MailButton");
        await player.Sees(Target.Of<MailSelection>());
        await player.Sees("Range news");
        await player.Shot("notices");
        await player.Tap("Notice1");
        await player.Sees("NoticeDetail");
        await player.Shot("notice");
        await TapLinks(player);
        player.Expect(string.Join(" ", player.Host.OpenedLinks), WebPage);

        await player.Tap("DetailBack", on: "NoticeDetail");
        await player.Tap("MailTab");
        await player.Sees("For you alone");
        await player.Shot("mail");
        int tokens = Profile.GetHardCurrency();
        await player.Tap("Mail2");
        await player.Sees("ClaimGift");
        await player.Shot("mail-gift");
        await player.Tap("ClaimGift");
        await player.Until(() => Profile.GetHardCurrency() >= tokens + GiftTokens, 20, "the gift's tokens");
        await player.Shot("gift-claimed");
        await player.DismissPopups();
        await player.Sees("GiftClaimed");
        await player.SeesNo("ClaimGift");

        // Until an upload has stored the gift, the server answers a second claim as the first, in case that answer was lost.
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30, "the gift to be stored");
        player.Expect(await ClaimAgain(2), 10006);
        player.Expect(Profile.GetHardCurrency(), tokens + GiftTokens);
        player.Remember("tokens", Profile.GetHardCurrency());
        await player.Wait(12);
    }

    static async Task ClaimedStaysClaimed(Player player)
    {
        using var staff = await Open(player);
        staff.Edit("mail.json", "  }\n]", $$"""
              },
              {
                "id": 3, "sent": "2025-06-02T10:00:00+08:00", "to": [{{PlayerId}}],
                "title": "Soon withdrawn", "content": "This gift goes before it is claimed.",
                "reward": { "hard_currency": {{GiftTokens}}, "soft_currency": 0, "qyChestRewardItem": [] }
              }
            ]
            """);
        // The notice was read in the first run while a mail waits: the screen opens on the mail.
        await player.Tap("MailButton");
        await player.Sees("Mail2");
        player.Expect(Target.Of<MailSelection>().Matches.Single().Get<MailSelection>()!.CurrentTab, MailSelection.Tab.Mail);
        await player.Tap("Mail2");
        await player.Sees("GiftClaimed");
        player.Expect(!player.CanTap("ClaimGift"));
        player.Expect(await ClaimAgain(2), 10006);

        // The operator withdraws a mail while it is open: its claim is refused in words, and the mail leaves the list.
        await player.Tap("DetailBack", on: "MailDetail");
        await player.Tap("Mail3");
        await player.Sees("ClaimGift");
        staff.Edit("mail.json", "\"id\": 3,", "\"id\": 3, \"until\": \"2025-06-02T11:00:00+08:00\",");
        await player.Tap("ClaimGift");
        await player.Sees(Target.Of<CommonDialogPopup>());
        await player.Shot("mail-withdrawn");
        await player.DismissPopups();
        await player.SeesNo("Mail3");
        await player.SeesNo("ClaimGift");
        await player.Wait(3);
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
    }

    /// <summary>
    /// A claim sent while the services are down is told, and the gift waits for the next; so is one whose answer dies with
    /// the services after they have handed the gift out. Whether the claim made again or a heartbeat brings it, each gift comes
    /// once.
    /// </summary>
    [Journey("mail-services-away")]
    static async Task ClaimsWithNoAnswer(Player player)
    {
        var staff = player.Keep(new Operator(player));
        var tap = player.Keep(new ServicesTap { Services = staff.Address });
        await player.Start(new Desktop.LaunchOptions { Services = tap.Address }, Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        Send(staff);
        staff.Edit("mail.json", "  }\n]", $$"""
              },
              {
                "id": 3, "sent": "2025-06-02T10:00:00+08:00", "to": [{{PlayerId}}],
                "title": "Second gift", "content": "Another one for the range.",
                "reward": { "hard_currency": {{GiftTokens}}, "soft_currency": 0, "qyChestRewardItem": [] }
              }
            ]
            """);
        int tokens = Profile.GetHardCurrency();
        await player.Tap("MailButton");
        await player.Tap("MailTab");
        await player.Tap("Mail2");
        await player.Sees("ClaimGift");

        staff.Halt();
        await player.Tap("ClaimGift");
        await player.Sees(Str.MAIL_CLAIM_NO_ANSWER);
        await player.Shot("claim-no-answer");
        await player.DismissPopups();
        await player.Sees("ClaimGift");
        player.Expect(Profile.GetHardCurrency(), tokens);

        staff.Resume();
        await ClaimUntil(player, tokens + GiftTokens);

        tap.LosesAnswersTo(QYConstanst.GameGetMailRewardURL);
        await player.Tap("DetailBack", on: "MailDetail");
        await player.Tap("Mail3");
        await player.Tap("ClaimGift");
        await player.Until(() => tap.LostAnswersTo(QYConstanst.GameGetMailRewardURL) == 1, 20, "the answer to be lost");
        staff.Halt();
        tap.LosesAnswersTo();
        await player.Sees(Str.MAIL_CLAIM_NO_ANSWER);
        await player.DismissPopups();
        staff.Resume();
        await ClaimUntil(player, tokens + 2 * GiftTokens);
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30, "the gifts to be stored");
        await player.Wait(10);
        await player.DismissPopups();
        player.Expect(Profile.GetHardCurrency(), tokens + 2 * GiftTokens);
    }

    /// <summary>
    /// Presses the claim until the tokens are there. The heartbeat may bring the gift first, and a notice that the progress
    /// waits to be saved may come between, as the services were away.
    /// </summary>
    static async Task ClaimUntil(Player player, int tokens)
    {
        for (int presses = 0; presses < 20 && Profile.GetHardCurrency() != tokens; presses++)
        {
            await player.DismissPopups();
            if (player.CanTap("ClaimGift"))
                await player.Tap("ClaimGift");
            await player.Wait(1);
        }
        player.Expect(Profile.GetHardCurrency(), tokens);
        await player.DismissPopups();
        await player.Sees("GiftClaimed");
    }

    /// <summary>Asks the server for the gift again, as a second press would.</summary>
    static async Task<int> ClaimAgain(long mailId)
    {
        var result = await QYHttpUtil.GetInstance().GetAsync(QYSdkMgr.PlayerUrl(QYConstanst.GameGetMailRewardURL, $"/{mailId}"));
        return QYReply.TryRead(result)?.Code ?? -1;
    }

    /// <summary>Taps the words of every link of the open notice.</summary>
    static async Task TapLinks(Player player)
    {
        var text = Target.Of<QYHyperlinkText>().Matches.Single().Get<QYHyperlinkText>()!;
        foreach (var link in text.Links)
        {
            var box = text.BoxesOf(link)[0];
            await player.TapAt(text.Widget.ScreenRect.Min + box.Center - text.Widget.Rect.Min);
        }
        await player.Wait(1);
    }
}
