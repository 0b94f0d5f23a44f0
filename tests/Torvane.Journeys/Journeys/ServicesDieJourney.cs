using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>
/// The services die as a power cut would, in a process of their own, while the game plays on: once they have answered a gift
/// code's claim and before the answer reaches the game, the moment a mail's claim reaches them, once they have taken a
/// payment and before the game hears of it, and each time the moment the upload that names what was had does; then as a
/// chest's opening plays, and while a won match's results are shown. Once they are back each reward and purchase is had
/// exactly once, and still once after the game starts again.
/// </summary>
static class ServicesDieJourney
{
    const string KeptKey = "kept";

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ProfileManager Storage => OnlineManager.Instance.ProfileManager;

    [Journey("services-die-mid-claim")]
    static Story Play() => new Story(ClaimWhileTheyDie).Restart(FindOnce);

    static async Task ClaimWhileTheyDie(Player player)
    {
        // The operator's files, with the rounds' code and mail; the services that read them run apart.
        RewardsSurviveJourney.Staff(player).Halt();
        var content = Path.Combine(player.DataFolder, "operator");
        var tap = player.Keep(new ServicesTap());
        var lives = new Lives(player, tap, content, await ProgressSurvivesJourney.StartServices(player, tap, content));
        int slot = -1;
        await player.Start(new Desktop.LaunchOptions { Services = tap.Address }, profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            slot = profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
            profile.UnlockChest(slot);
            profile.ReduceChestTime(slot, 7 * 86400);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await Stored(player);

        var (code, codeTokens, mail, mailTokens) = RewardsSurviveJourney.s_rounds[0];
        var pack = ShopData.s_tokensList[0];
        int bought = ShopTab.FirstPurchaseQuantity(pack.old_quantity, pack.new_quantity);
        int tokens = Profile.GetHardCurrency();

        var upload = lives.Arm(request: null);
        await lives.DieAnswering(RewardsSurviveJourney.ClaimCode, () => RewardsSurviveJourney.Redeem(player, code));
        await player.Shot("code-claimed-as-they-die");
        if (player.CanSee(Target.Of<RedeemCodePopup>()))
            await player.Tap("Close", on: Target.Of<RedeemCodePopup>());
        await Had(player, tokens + codeTokens, again: () => RewardsSurviveJourney.Redeem(player, code), lives, upload);

        upload = lives.Arm(request: null);
        await lives.DieAt("GET " + RewardsSurviveJourney.ClaimMail, async () =>
        {
            await RewardsSurviveJourney.OpenMail(player, mail);
            await player.Tap("ClaimGift");
        });
        await player.Shot("mail-claimed-as-they-die");
        await player.DismissPopups();
        await Had(player, tokens + codeTokens + mailTokens, again: async () =>
        {
            await RewardsSurviveJourney.OpenMail(player, mail);
            if (player.CanTap("ClaimGift"))
                await player.Tap("ClaimGift");
        }, lives, upload);

        // The payment is taken and its answer lost with the services: the game cannot know whether it went through and says
        // so, and the services, once back, deliver what was paid for, once, which the home shows arriving.
        upload = lives.Arm(request: null);
        await lives.DieAnswering("/partner/pay/", async () =>
        {
            await ShopJourneys.OpenShop(player);
            await Shopping.TapTile(player, pack.id);
            await player.Sees(Str.PAYMENT_PAY);
            await player.Tap(Str.PAYMENT_PAY);
        });
        await player.Sees(Str.PURCHASE_UNSETTLED);
        await player.Shot("paid-as-they-die", after: 2f);
        await player.Tap(Str.OK, on: Target.Of<GenericMessagePopup>());
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 60);
        await player.Shot("purchase-arrives");
        await player.DismissPopups();
        await Had(player, tokens + codeTokens + mailTokens + bought, again: () => Task.CompletedTask, lives, upload);

        // The chest is rolled and granted as it is tapped, and its upload dies with the services while its opening plays.
        await player.GoHome();
        await player.Sees(Str.TAP_TO_OPEN, on: $"ChestSlot{slot}");
        var closed = Earned.Now;
        upload = lives.Arm(request: null);
        await player.Tap($"ChestSlot{slot}");
        await player.Sees(Target.Of<GachaPopup>());
        await player.Shot("chest-opened-as-they-die", after: 1.2f);
        await player.DismissPopups();
        var opened = Earned.Now;
        player.Expect(opened.Coins > closed.Coins && opened.Parts > closed.Parts, $"the chest's coins and parts, {opened}");
        await Kept(player, opened, lives, upload);

        // The services die at the first upload once the winner is shown, while the results count up and are left.
        await Matches.Win(player);
        upload = lives.Arm(request: null);
        await player.Shot("won-as-they-die");
        await Matches.LeaveTheEndScreen(player);
        // The trophy road pays the rows that the match's trophies reached as the home screen shows again.
        await player.GoHome();
        var won = Earned.Now;
        player.Expect(won.Wins, opened.Wins + 1);
        player.Expect(won.Trophies > opened.Trophies, $"the match's trophies, {won}");
        await Kept(player, won, lives, upload);
        player.Remember(KeptKey, won);

        Console.WriteLine($"       the services died {lives.Deaths} times, {lives.DeathsInFlight} of them with the upload "
            + "that names a reward unanswered");
        player.Crash();
    }

    /// <summary>
    /// Waits for the tokens, claiming again once if the heartbeats bring nothing; the services die as the upload that names
    /// them reaches them, and once they are back the tokens stay as they are, through the heartbeats that follow.
    /// </summary>
    /// <param name="upload">The kill armed before the claim, for the next upload.</param>
    static async Task Had(Player player, int tokens, Func<Task> again, Lives lives, Task<bool> upload)
    {
        if (!await Heartbeats(player, () => Profile.GetHardCurrency() >= tokens))
        {
            await again();
            await player.Until(() => Profile.GetHardCurrency() >= tokens, 30, "the reward claimed again");
            await player.DismissPopups();
        }
        player.Expect(Profile.GetHardCurrency(), tokens);

        await lives.Return(upload);
        await Stored(player);
        await Heartbeats(player, () => false);
        player.Expect(Profile.GetHardCurrency(), tokens);
        await Stored(player);
    }

    /// <summary>
    /// Once the services are back and the heartbeats have run, what the player had when they died is there as it was: the
    /// upload that died is neither lost nor counted twice.
    /// </summary>
    static async Task Kept(Player player, Earned earned, Lives lives, Task<bool> upload)
    {
        await lives.Return(upload);
        await Stored(player);
        await Heartbeats(player, () => false);
        player.Expect(Earned.Now, earned);
        await Stored(player);
    }

    static async Task FindOnce(Player player)
    {
        var staff = player.Keep(RewardsSurviveJourney.Staff(player));
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address });
        await player.Reaches(SceneNames.MainMenu);
        await Heartbeats(player, () => false);
        player.Expect(Earned.Now, player.Recall<Earned>(KeptKey));
        var (code, _, mail, _) = RewardsSurviveJourney.s_rounds[0];
        player.Expect(await RewardsSurviveJourney.Claim(RewardsSurviveJourney.ClaimCode, $"?CDKey={code}&channelId=1"), 10006);
        player.Expect(await RewardsSurviveJourney.Claim(RewardsSurviveJourney.ClaimMail, $"/{mail}"), 10006);
        await Stored(player);
    }

    /// <summary>Some ten seconds of heartbeats, every three, with what they bring taken; whether the condition came.</summary>
    static async Task<bool> Heartbeats(Player player, Func<bool> until)
    {
        for (int beat = 0; beat < 4 && !until(); beat++)
        {
            await player.Wait(3);
            await player.DismissPopups();
        }
        return until();
    }

    static Task Stored(Player player) =>
        player.Until(() => !Storage.HasUnsavedChanges, 90, "the changes to be stored");

    /// <summary>What the player has earned and spent, as the services must keep it.</summary>
    readonly record struct Earned(long Coins, int Tokens, int Trophies, int Wins, int Parts)
    {
        public static Earned Now => new(Profile.GetSoftCurrency(), Profile.GetHardCurrency(), Profile.GetTrophies(),
            Profile.GetTotalWins(), Enumerable.Range(0, (int)Armory.AttributeType.Length).Sum(part =>
                Enumerable.Range(0, (int)Armory.RarityType.Length).Sum(rarity =>
                    Profile.GetPartCurrency((Armory.AttributeType)part, (Armory.RarityType)rarity))));
    }

    /// <summary>The services' process, killed at a chance moment after a request reaches it and started again.</summary>
    sealed class Lives(Player player, ServicesTap tap, string content, PeerGame services)
    {
        readonly Random m_dice = new(7);
        PeerGame m_services = services;

        public int Deaths { get; private set; }

        /// <summary>Deaths at an upload that had reached the services whole or in part, unanswered.</summary>
        public int DeathsInFlight { get; private set; }

        /// <summary>Kills the services once they have answered a GET of the path, its answer held back from the game.</summary>
        public async Task DieAnswering(string path, Func<Task> action)
        {
            tap.LosesAnswersTo(path);
            await action();
            await player.Until(() => tap.LostAnswersTo(path) > 0, 30, "the services to answer");
            Volatile.Read(ref m_services).Kill();
            tap.LosesAnswersTo();
            await Return(Task.FromResult(false));
        }

        public async Task DieAt(string request, Func<Task> action)
        {
            var killed = Arm(request);
            await action();
            await Return(killed);
        }

        /// <summary>Kills the services as the next request that begins so reaches them, or the next upload.</summary>
        public Task<bool> Arm(string? request)
        {
            var delay = TimeSpan.FromMilliseconds(m_dice.NextDouble() * 40);
            var killed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            void Kill()
            {
                Thread.Sleep(delay);
                bool isInFlight = request is null && tap.UnansweredUploads > 0;
                Volatile.Read(ref m_services).Kill();
                killed.SetResult(isInFlight);
            }
            if (request is null)
                tap.AtNextUpload(Kill);
            else
                tap.AtNextRequest(request, Kill);
            return killed.Task;
        }

        /// <summary>Waits for the kill, and starts the services again.</summary>
        public async Task Return(Task<bool> killed)
        {
            await player.Until(() => killed.IsCompleted, 30, "the request to reach the services");
            Deaths++;
            DeathsInFlight += killed.Result ? 1 : 0;
            await player.Wait(0.5f + (float)m_dice.NextDouble());
            await ProgressSurvivesJourney.StartServices(player, tap, content,
                started: services => Volatile.Write(ref m_services, services));
        }
    }
}
