using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Journeys;

/// <summary>
/// The operator's top-up and spending ladders: a token pack paid for with money climbs the top-up ladder's running stage,
/// coins bought with tokens the spending ladder's, and each reached step pays once, also across a restart; the step above
/// it stays out of reach.
/// </summary>
static class CumulativeRewardsJourney
{
    const int RechargeCoins = 777;
    const int ConsumptionCoins = 555;

    /// <summary>The tab of the stage that runs today: the schedule starts one window back.</summary>
    const string RunningStage = "Stage2";

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Five windows of two days round today, each with a first step of 1 (yuan or token) and one far out of reach.
    /// </summary>
    static string Ladder(int coins)
    {
        string stage = $$"""[[{ "name": "coins", "num": {{coins}} }], [{ "name": "tokens", "num": 500 }]]""";
        return $$"""
            { "Reward": [{{string.Join(", ", Enumerable.Repeat(stage, 5))}}],
              "config": { "$schedule": { "first": "2024-01-01T00:00:00", "everyDays": 2, "lastsDays": 2 },
                          "entries": [{ "startTime": "{start}", "endTime": "{end}" }] },
              "price": [1, 100000] }
            """;
    }

    [Journey("cumulative-rewards")]
    static Story Play() => new Story(ClimbBothLadders).Restart(NothingMoreAfterARestart);

    static async Task<Operator> Open(Player player)
    {
        var staff = new Operator(player);
        const string file = "config/corvaleGameConfig.json", none = """{ "Reward": [], "config": [], "price": [] }""";
        staff.Edit(file, $"\"CumulativeRechargeReward\": {none}", $"\"CumulativeRechargeReward\": {Ladder(RechargeCoins)}");
        staff.Edit(file, $"\"CumulativeConsumptionReward\": {none}",
            $"\"CumulativeConsumptionReward\": {Ladder(ConsumptionCoins)}");
        // Before the chests' lesson the column shows no offers of the shop, which would leave no room for the ladders.
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.AddHardCurrencyFree(200);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        return staff;
    }

    /// <summary>Opens a ladder from its side button on the running stage's tab.</summary>
    static async Task OpenLadder(Player player, string button)
    {
        await player.Tap(button);
        await player.Sees(Target.Of<CumulativeRewardPopup>());
        await player.Tap(RunningStage);
        await player.Sees("Target1");
    }

    static async Task CloseLadder(Player player)
    {
        await player.Tap("Close", on: Target.Of<CumulativeRewardPopup>());
        await player.SeesNo(Target.Of<CumulativeRewardPopup>());
    }

    /// <summary>Claims the first step, sees it paid and marked, and sees the step above it still out of reach.</summary>
    static async Task ClaimTheFirstStep(Player player, string button, int coins, string shot)
    {
        await player.Sees("Badge", on: button);
        await OpenLadder(player, button);
        await player.Sees("Claim", on: "Target0");
        await player.SeesNo("Claim", on: "Target1");
        long before = Profile.GetSoftCurrency();
        await player.Tap("Claim", on: "Target0");
        await player.Sees(Str.CLAIMED, on: "Target0");
        await player.SeesNo("Claim", on: "Target0");
        await Shopping.Claim(player);
        await player.Shot(shot);
        await CloseLadder(player);
        player.Expect(Profile.GetSoftCurrency(), before + coins);
        await player.SeesNo("Badge", on: button);
    }

    static async Task ClimbBothLadders(Player player)
    {
        using var staff = await Open(player);
        await player.Sees("CumulativeRechargeButton");
        await player.Sees("CumulativeConsumptionButton");
        await player.SeesNo("Badge", on: "CumulativeRechargeButton");
        await OpenLadder(player, "CumulativeRechargeButton");
        await player.SeesNo("Claim", on: "Target0");
        await player.Shot("top-up-unreached");
        await CloseLadder(player);

        // A token pack paid for with money.
        await ShopJourneys.OpenShop(player);
        await Shopping.TapTile(player, ShopData.s_tokensList[0].id);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await Shopping.Claim(player);
        await player.GoHome();
        await ClaimTheFirstStep(player, "CumulativeRechargeButton", RechargeCoins, "top-up-claimed");

        // Coins bought with tokens.
        await ShopJourneys.OpenShop(player);
        var pack = ShopTab.Current!.Sections.First(group => group.GetGroupType() == Groups.Coins).GetList()
            .OfType<ShopCardCoins>()
            .First(card => card.GetPaymentType() == ShopData.PaymentType.Tokens);
        await Shopping.TapTile(player, pack.GetEntryId());
        await player.Tap("PriceButton", on: "BuyCoins");
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 20);
        await Shopping.Claim(player);
        await player.GoHome();
        await ClaimTheFirstStep(player, "CumulativeConsumptionButton", ConsumptionCoins, "spending-claimed");

        player.Remember("coins", Profile.GetSoftCurrency());
        await player.Wait(12);
    }

    static async Task NothingMoreAfterARestart(Player player)
    {
        using var staff = await Open(player);
        foreach (var button in (string[])["CumulativeRechargeButton", "CumulativeConsumptionButton"])
        {
            await player.SeesNo("Badge", on: button);
            await OpenLadder(player, button);
            await player.Sees(Str.CLAIMED, on: "Target0");
            await player.SeesNo("Claim", on: "Target0");
            await CloseLadder(player);
        }
        await player.Shot("after-restart");
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>("coins"));
    }
}
