/*
 * Pictures the popups of two reward ladders, then walks the mailbox from a notice to a gift whose
 * claim gets no answer. Both galleries begin with Start, which publishes an Operator's content and
 * launches the game against its address, so the menu is already home when they go on. Each holds
 * that Operator until its method ends, since the game is using it as its services.
 */
using Quillary;
using Torvane.UI;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The partner's ladders and the mailbox, as the operator publishes them to a player of a few duels.</summary>
static class PartnerLaddersGallery
{
    [Gallery("partner-ladders")]
    static async Task Ladders(Player player)
    {
        using var staff = await Start(player);
        await player.Show<NoviceTaskPopup>(Popup.MM_NoviceTaskRewardPop, NoviceTaskPopup.Path, popup => popup.Init());
        await player.Show<CumulativeRewardHelpPopup>(Popup.MM_CumulativeRewardHelpPop, CumulativeRewardHelpPopup.Path,
            popup => popup.InitNovice());
        await player.Show<CumulativeRewardPopup>(Popup.MM_CumulativeRewardPop, CumulativeRewardPopup.Path,
            popup => popup.Init(true));
        await player.Show<CumulativeRewardHelpPopup>(Popup.MM_CumulativeRewardHelpPop, CumulativeRewardHelpPopup.Path,
            popup => popup.Init(true));
        // Opened by hand rather than through Show, so that the picture of Init(false) carries its
        // own name; it must then be destroyed here, before the help popup.
        var spending = CreatePopup<CumulativeRewardPopup>(Popup.MM_CumulativeRewardPop, CumulativeRewardPopup.Path)!;
        spending.Init(false);
        await player.Shot("CumulativeRewardPopup-spending");
        DestroyPopup(Popup.MM_CumulativeRewardPop);
        await player.Show<CumulativeRewardHelpPopup>(Popup.MM_CumulativeRewardHelpPop, CumulativeRewardHelpPopup.Path,
            popup => popup.Init(false));
    }

    [Gallery("mailbox")]
    static async Task Mailbox(Player player)
    {
        using var staff = await Start(player);
        await player.Tap("MailButton");
        await player.Sees("Notice1");
        await player.Shot("notices");
        await player.Tap("Notice1");
        await player.Sees("NoticeDetail");
        await player.Shot("notice");
        await player.Tap("DetailBack", on: "NoticeDetail");
        await player.Tap("MailTab");
        await player.Sees("Mail1");
        await player.Shot("mail");
        await player.Tap("Mail1");
        await player.Sees("ClaimGift");
        await player.Shot("mail-gift");
        // Halted only now, as the notices and mail had to load first; the claim then finds nobody
        // to answer and the message awaited below appears.
        staff.Halt();
        await player.Tap("ClaimGift");
        await player.Sees(Str.MAIL_CLAIM_NO_ANSWER);
        await player.Shot("mail-claim-no-answer");
    }

    /// <summary>
    /// The caller owns the returned Operator and must dispose it.
    /// </summary>
    static async Task<Operator> Start(Player player)
    {
        // Published before the launch, which needs its address.
        var staff = PartnerLanguagesJourney.Publish(new Operator(player));
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, profile =>
        {
            Profiles.Seasoned(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.AddTrophiesNoCheck(0, 12);
            // Follows the addition, so that the check sees the 12 new trophies.
            profile.CheckMaxTrophies();
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        return staff;
    }
}
