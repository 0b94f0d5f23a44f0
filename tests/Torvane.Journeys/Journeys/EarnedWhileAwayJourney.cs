using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>
/// The services are down while the player spends and earns, in German: a pack of tokens for money, a gift code, a chest for
/// tokens and a won match. The pack is refused before anything is paid, and the code before anything is given, each told in
/// the window; the chest and the match are kept on this computer, and the player is told that the progress waits there. The
/// game is then killed, and started once the services are back: the chest is paid once and had once, the match is won,
/// nothing is owed or delivered, and the code gives its reward once.
/// </summary>
static class EarnedWhileAwayJourney
{
    const string KeptKey = "kept";

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("earned-while-services-away")]
    static Story Play() => new Story(SpendAndEarnWhileAway).Restart(FindItAllOnce);

    /// <summary>The rare chest of the shop, for tokens.</summary>
    static ShopData.Chest Chest => ShopData.s_chestList.First(chest => !chest.hidden && chest.image_type == "chest_rare");

    /// <summary>What the player has earned and spent, with what is still owed to them.</summary>
    readonly record struct Earned(long Coins, int Tokens, int Trophies, int Wins, int Parts, int Owed)
    {
        public static Earned Now => new(Profile.GetSoftCurrency(), Profile.GetHardCurrency(), Profile.GetTrophies(),
            Profile.GetTotalWins(), Enumerable.Range(0, (int)Armory.AttributeType.Length).Sum(part =>
                Enumerable.Range(0, (int)Armory.RarityType.Length).Sum(rarity =>
                    Profile.GetPartCurrency((Armory.AttributeType)part, (Armory.RarityType)rarity))),
            Profile.GetOnlineTransactions().Count + (Profile.HasOfflineTransactions() ? 1 : 0)
                + (Profile.HasPendingGachas() ? 1 : 0));
    }

    static async Task SpendAndEarnWhileAway(Player player)
    {
        var staff = player.Keep(RewardsSurviveJourney.Staff(player));
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address, Language = "de" }, ShopJourneys.Shopper);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30, "the start's upload");
        var before = Earned.Now;
        staff.Halt();

        // No order can be placed, so the payment is never asked for.
        await ShopJourneys.OpenShop(player);
        await Shopping.TapTile(player, ShopData.s_tokensList[0].id);
        await player.Sees(Str.ORDER_NETWORK_ERROR, seconds: 30);
        await player.Shot("no-order-while-away", after: 1f);
        await player.SeesNo(Str.PAYMENT_PAY);
        player.Expect(Earned.Now, before);
        await player.DismissPopups();

        var (code, codeTokens, _, _) = RewardsSurviveJourney.s_rounds[0];
        await RewardsSurviveJourney.Redeem(player, code);
        await player.Sees(Str.GIFT_CODE_NETWORK_ERROR, seconds: 30);
        await player.Shot("no-code-while-away");
        await player.Tap("Close", on: Target.Of<RedeemCodePopup>());
        await player.DismissPopups();
        player.Expect(Earned.Now, before);

        // The chest's price is paid on this computer, and the uploads that follow fail: the player is told that the progress
        // waits there.
        await ShopJourneys.OpenShop(player);
        await Shopping.TapTile(player, Chest.id);
        await player.Sees(Target.Of<BuyChestPopup>());
        await player.Tap("BuyChest");
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await player.Sees(Str.PROFILE_SAVE_PENDING_TITLE, seconds: 60);
        await player.Sees(Str.PROFILE_SAVE_FAILING);
        await player.Shot("told-the-progress-waits");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await Shopping.Claim(player);
        var bought = Earned.Now;
        player.Expect(bought.Tokens, before.Tokens - (int)Chest.new_price);
        player.Expect(bought.Parts > before.Parts && bought.Owed == 0, $"the chest opened, {bought}");

        await Matches.WinAndLeave(player);
        await player.GoHome();
        var won = Earned.Now;
        player.Expect(won.Wins, bought.Wins + 1);
        player.Expect(OnlineManager.Instance.ProfileManager.HasUnsavedChanges, "the changes to wait for the services");
        player.Remember(KeptKey, won with { Tokens = won.Tokens + codeTokens });
        await player.Shot("home-while-away");
        player.Crash();
    }

    static async Task FindItAllOnce(Player player)
    {
        var staff = player.Keep(RewardsSurviveJourney.Staff(player));
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        var (code, codeTokens, _, _) = RewardsSurviveJourney.s_rounds[0];
        var kept = player.Recall<Earned>(KeptKey);
        player.Expect(Earned.Now, kept with { Tokens = kept.Tokens - codeTokens });

        await RewardsSurviveJourney.Redeem(player, code);
        await player.Until(() => Profile.GetHardCurrency() == kept.Tokens, 20, "the code's tokens");
        await player.DismissPopups();
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30, "the code to be stored");
        await player.Wait(ShopJourneys.SettleSeconds);
        await player.SeesNo(Str.SHOP_YOU_GOT);
        player.Expect(Earned.Now, kept);
        player.Expect(await RewardsSurviveJourney.Claim(RewardsSurviveJourney.ClaimCode, $"?CDKey={code}&channelId=1"), 10006);
    }
}
