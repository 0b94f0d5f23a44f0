using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// A gift code and a mail's gift are claimed, and the game dies at once: first before it stores them, then before their
/// answers arrive. After each restart both are there exactly once, and claiming them again gives nothing more.
/// </summary>
static class RewardsSurviveJourney
{
    internal const string ClaimCode = "/game_online/item/cdKey/", ClaimMail = "/game_online/emails/getRewardReceipt/";
    const string Tokens = "tokens";

    /// <summary>What each claim gives, in tokens; no two sums of them are alike.</summary>
    internal static readonly (string Code, int CodeTokens, long Mail, int MailTokens)[] s_rounds = [("RANGE", 35, 41, 20),
        ("WIND", 45, 42, 110)];

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ProfileManager Storage => OnlineManager.Instance.ProfileManager;

    [Journey("rewards-survive")]
    static Story Play() => new Story(player => ClaimAndDie(player, round: 0)).Restart(player => FindOnce(player, round: 0))
        .Restart(player => ClaimAndDie(player, round: 1)).Restart(player => FindOnce(player, round: 1));

    /// <summary>
    /// The first round's answers arrive, and the game dies before its upload; the second's are lost, heartbeats' too, and
    /// the game dies before they could have come. Either way no upload reaches the services.
    /// </summary>
    static async Task ClaimAndDie(Player player, int round)
    {
        var tap = await Open(player);
        var (code, codeTokens, mail, mailTokens) = s_rounds[round];
        int tokens = Profile.GetHardCurrency();
        player.Remember(Tokens, tokens + codeTokens + mailTokens);
        bool isAnswered = round == 0;
        tap.HoldsUploads = true;
        if (!isAnswered)
            tap.LosesAnswersTo(ClaimCode, ClaimMail, QYConstanst.GameHeartBeatURL);

        await Redeem(player, code);
        if (isAnswered)
        {
            await player.Until(() => Profile.GetHardCurrency() == tokens + codeTokens, 20, "the code's tokens");
            await player.Shot("code-granted");
            await player.DismissPopups();
        }
        else
        {
            await player.Until(() => tap.LostAnswersTo(ClaimCode) == 1, 20, "the code's answer to be lost");
            await player.Tap("Close", on: Target.Of<RedeemCodePopup>());
            await player.DismissPopups();
        }

        await OpenMail(player, mail);
        await player.Tap("ClaimGift");
        if (isAnswered)
            await player.Until(() => Profile.GetHardCurrency() == tokens + codeTokens + mailTokens, 20, "the mail's tokens");
        else
            await player.Until(() => tap.LostAnswersTo(ClaimMail) == 1, 20, "the mail's answer to be lost");
        await player.Shot("claimed");
        if (isAnswered)
            player.Expect(Storage.HasUnsavedChanges, "the grants to wait for their upload");
        else
            player.Expect(Profile.GetHardCurrency(), tokens);
        player.Crash();
    }

    /// <summary>
    /// The listed rewards come one at a time as chests, once the menu stands idle, and are stored by the next upload.
    /// </summary>
    static async Task FindOnce(Player player, int round)
    {
        await Open(player);
        var (code, _, mail, _) = s_rounds[round];
        int tokens = player.Recall<int>(Tokens);
        for (int beats = 0; beats < 20 && Profile.GetHardCurrency() != tokens; beats++)
        {
            await player.Wait(3);
            await player.DismissPopups();
        }
        player.Expect(Profile.GetHardCurrency(), tokens);
        await player.Until(() => !Storage.HasUnsavedChanges, 30, "the rewards to be stored");
        // The last reward's tokens count as its chest opens, so its popup may still stand over the settings' button.
        await player.DismissPopups();

        await Redeem(player, code);
        await player.Wait(3);
        await player.Shot("code-again");
        player.Expect(Layers.IsPopupActive(Layers.Popup.MM_RedeemCodePopup), "the code to be refused");
        await player.Tap("Close", on: Target.Of<RedeemCodePopup>());
        await player.DismissPopups();

        await OpenMail(player, mail);
        await player.Sees("GiftClaimed");
        player.Expect(!player.CanTap("ClaimGift"));
        player.Expect(await Claim(ClaimCode, $"?CDKey={code}&channelId=1"), 10006);
        player.Expect(await Claim(ClaimMail, $"/{mail}"), 10006);

        // Heartbeats come every three seconds, and would list again what the upload failed to name.
        await player.Wait(10);
        player.Expect(Profile.GetHardCurrency(), tokens);
        player.Expect(!Storage.HasUnsavedChanges);
    }

    /// <summary>The operator's files are copied afresh for each run, so each run offers the same codes and mail.</summary>
    static async Task<ServicesTap> Open(Player player)
    {
        var staff = player.Keep(Staff(player));
        var tap = player.Keep(new ServicesTap { Services = staff.Address });
        await player.Start(new Desktop.LaunchOptions { Services = tap.Address }, Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Until(() => !Storage.HasUnsavedChanges, 30, "the start's upload to be stored");
        return tap;
    }

    /// <summary>Services whose operator offers the rounds' codes and mail, in the data folder's "operator".</summary>
    internal static Operator Staff(Player player)
    {
        var staff = new Operator(player);
        staff.Edit("gift-codes.json", "\n[\n", "\n[\n" + string.Concat(s_rounds.Select(round => $$"""
              { "code": "{{round.Code}}",
                  "reward": { "hard_currency": {{round.CodeTokens}}, "soft_currency": 0, "qyChestRewardItem": [] } },

            """)));
        staff.Edit("mail.json", "\n[\n", "\n[\n" + string.Concat(s_rounds.Select(round => $$"""
              {
                "id": {{round.Mail}}, "sent": "2025-06-01T10:00:00+08:00", "title": "Gift {{round.Mail}}",
                "content": "For the range.",
                "reward": { "hard_currency": {{round.MailTokens}}, "soft_currency": 0, "qyChestRewardItem": [] }
              },

            """)));
        return staff;
    }

    internal static async Task Redeem(Player player, string code)
    {
        await player.Tap("Settings");
        await player.Tap("RedeemCodeButton");
        await player.Tap("Input", on: Target.Of<RedeemCodePopup>());
        await player.Type(code);
        await player.Tap(Str.OK, on: Target.Of<RedeemCodePopup>());
    }

    internal static async Task OpenMail(Player player, long mail)
    {
        await player.Tap("MailButton");
        await player.Sees(Target.Of<MailSelection>());
        // The mailbox opens on the mail where no unread notice waits; else the mail is a tab away.
        await player.Wait(1f);
        if (!player.CanSee($"Mail{mail}"))
            await player.Tap("MailTab");
        await player.Tap($"Mail{mail}");
    }

    /// <summary>Asks the server for a reward again, as a second press would.</summary>
    internal static async Task<int> Claim(string path, string rest)
    {
        var result = await QYHttpUtil.GetInstance().GetAsync(QYSdkMgr.PlayerUrl(path, rest));
        return QYReply.TryRead(result)?.Code ?? -1;
    }
}
