using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The game dies a moment after a claim is made in the menu: the day's reward, coins bought with tokens, a chest opened before
/// its time for tokens, a trophy pass's reward. After each restart the claim stands whole: what was paid is gone once, and
/// what was earned is there once.
/// </summary>
static class ClaimsSurviveJourney
{
    const string Tokens = "tokens", Coins = "coins", Slot = "slot";


    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("claims-survive")]
    static Story Play() => new Story(ClaimTheDayAndDie).Restart(BuyCoinsAndDie).Restart(OpenAChestNowAndDie)
        .Restart(FindTheChestOpened).Restart(FindThePassReward);

    static void Regular(PlayerProfile profile)
    {
        ShopJourneys.Shopper(profile);
        profile.SetName("Kestrel");
        profile.IncWins(0);
        profile.IncWins(0);
    }

    static async Task ClaimTheDayAndDie(Player player)
    {
        await player.Start(Regular);
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await Stored(player);
        await player.Tap(Str.CLAIM, on: Target.Of<DailyLoginPopup>());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task BuyCoinsAndDie(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Profile.GetDailyRewardsPreviousIdx(), 0);
        await player.DismissPopups();
        player.Expect(!player.CanSee(Target.Of<DailyLoginPopup>()), "the day's reward claimed once");

        await ShopJourneys.OpenShop(player);
        var coins = ShopTab.Current!.Sections.First(group => group.GetGroupType() == ShopDesignConfig.Groups.Coins).GetList()
            .OfType<ShopCardCoins>().First();
        player.Remember(Tokens, Profile.GetHardCurrency() - (int)coins.GetNewPrice());
        player.Remember(Coins, Profile.GetSoftCurrency() + coins.GetNewQuantity());
        await Shopping.TapTile(player, coins.GetEntryId());
        await Stored(player);
        await player.Tap("PriceButton", on: "BuyCoins");
        await player.Until(() => Profile.GetHardCurrency() == player.Recall<int>(Tokens), 20, "the coins' price to be paid");
        await AMomentLater(player);
        player.Crash();
    }

    /// <summary>
    /// The frame after the claim's: its upload has not been answered yet, so only what the claim wrote down survives.
    /// </summary>
    static Task AMomentLater(Player player) => player.Wait(0);

    static bool IsEmpty(int slot) => Profile.GetChestSlotData(slot).slot_type == PlayerProfile.ChestSlotType.Empty;

    /// <summary>What came before the claim has reached the services, so that only the claim is at stake.</summary>
    static Task Stored(Player player) => player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30,
        "the changes before the claim to be stored");

    static async Task OpenAChestNowAndDie(Player player)
    {
        await player.Start(profile => profile.UnlockChest(profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 0)));
        await player.Reaches(SceneNames.MainMenu);
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>(Tokens));
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));

        int slot = Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT)
            .First(id => !IsEmpty(id) && Profile.GetChestSlotData(id).chest_type == Gacha.ChestType.Epic);
        await player.GoHome();
        await Stored(player);
        await player.Tap($"ChestSlot{slot}");
        await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        await player.Until(() => IsEmpty(slot), 20, "the chest to open");
        player.Remember(Slot, slot);
        player.Remember(Tokens, Profile.GetHardCurrency());
        player.Remember(Coins, Profile.GetSoftCurrency());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task FindTheChestOpened(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(IsEmpty(player.Recall<int>(Slot)), "the chest opened once");
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>(Tokens));
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));

        await player.DismissPopups();
        await player.GoHome();
        await Stored(player);
        await player.Tap("TrophyPassButton");
        await player.Sees(Target.Of<TrophyPass>());
        await player.DismissPopups();
        await PassJourneys.ScrollToTheTop(player);
        await player.Tap("FreeReward", on: "Tier0");
        await player.Until(() => Profile.GetClaimedTrophyPassReward(false).Contains(0), 20, "the pass's reward claimed");
        await AMomentLater(player);
        player.Crash();
    }

    static async Task FindThePassReward(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Profile.GetClaimedTrophyPassReward(false).Contains(0), "the pass's reward claimed");
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the pass's reward granted once");
    }
}
