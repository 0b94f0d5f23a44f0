using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>
/// A chest bought in the shop for tokens, with the game killed at each step of the purchase: while the purchase is being
/// made, once the menu shows what was bought, and while the chest opens. After each restart the price is paid once at most
/// and the chest is had once: never paid for and never given, owed and shown again, or opened and kept. Then an offer with a
/// chest, bought for money, with the game killed once the payment is taken: the next start delivers it once, and the one after
/// that finds it kept.
/// </summary>
static class ShopChestKilledJourney
{
    const string Before = "before", Bought = "bought", Opened = "opened";

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("shop-chest-killed")]
    static Story Play() => new Story(DieBuying).Restart(DieShown).Restart(DieOpening).Restart(FindTheChestOpened)
        .Restart(PayForTheOfferAndDie).Restart(ReceiveTheOffer).Restart(FindTheOfferKept);

    const string Offer = "starter_pack", Paid = "paid", Received = "received";

    /// <summary>The rare chest of the shop, for tokens.</summary>
    static ShopData.Chest Chest => ShopData.s_chestList.First(chest => !chest.hidden && chest.image_type == "chest_rare");

    /// <summary>What a chest bought takes and gives, with what is still owed of it.</summary>
    /// <param name="Owed">Purchases queued for the menu to show, and chests waiting to open.</param>
    readonly record struct Holdings(int Tokens, long Coins, int Parts, int Owed)
    {
        public static Holdings Now => new(Profile.GetHardCurrency(), Profile.GetSoftCurrency(),
            Enumerable.Range(0, (int)Armory.AttributeType.Length).Sum(part =>
                Enumerable.Range(0, (int)Armory.RarityType.Length).Sum(rarity =>
                    Profile.GetPartCurrency((Armory.AttributeType)part, (Armory.RarityType)rarity))),
            Profile.GetOnlineTransactions().Count + (Profile.HasOfflineTransactions() ? 1 : 0)
                + (Profile.HasPendingGachas() ? 1 : 0));
    }

    static async Task ToTheChest(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30, "the changes to be stored");
        await ShopJourneys.OpenShop(player);
        await Shopping.TapTile(player, Chest.id);
        await player.Sees(Target.Of<BuyChestPopup>());
    }

    /// <summary>The purchase waits a moment before it completes: a kill then has taken nothing and given nothing.</summary>
    static async Task DieBuying(Player player)
    {
        await player.Start(ShopJourneys.Shopper);
        await ToTheChest(player);
        player.Remember(Before, Holdings.Now);
        await player.Tap("BuyChest");
        await player.Sees(Target.Of<PendingTransactionPopup>());
        player.Expect(Holdings.Now, player.Recall<Holdings>(Before));
        player.Crash();
    }

    /// <summary>Nothing was bought; the purchase is made again, and the game dies as the menu shows the chest bought.</summary>
    static async Task DieShown(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Holdings.Now, player.Recall<Holdings>(Before));
        await ToTheChest(player);
        await player.Tap("BuyChest");
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 20);
        var bought = Holdings.Now;
        player.Expect(bought.Tokens, player.Recall<Holdings>(Before).Tokens - (int)Chest.new_price);
        player.Remember(Bought, bought);
        await player.Shot("chest-bought-before-the-kill");
        player.Crash();
    }

    /// <summary>The chest is still owed, paid for once, and shown again; the game dies as it opens.</summary>
    static async Task DieOpening(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        var bought = player.Recall<Holdings>(Bought);
        player.Expect(Profile.GetHardCurrency(), bought.Tokens);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);
        await player.Shot("chest-owed-after-the-kill");
        await player.Tap("OK", on: Target.Of<YouGotPopup>());
        await player.Sees(Target.Of<GachaPopup>(), seconds: 20);
        var opened = Holdings.Now;
        player.Expect(opened.Parts > bought.Parts && opened.Coins > bought.Coins, $"the chest's parts and coins, {opened}");
        player.Expect(opened.Tokens >= bought.Tokens, "the chest's price paid once");
        player.Remember(Opened, opened);
        await player.Shot("chest-opening-before-the-kill", after: 0.5f);
        player.Crash();
    }

    static async Task FindTheChestOpened(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Holdings.Now, player.Recall<Holdings>(Opened));
        await player.Wait(3f);
        player.Expect(!player.CanSee(Target.Of<GachaPopup>()) && !player.CanSee(Str.SHOP_YOU_GOT),
            "the chest not to be opened twice");
        await player.Shot("home-after-the-opening");
    }

    static async Task PayForTheOfferAndDie(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await ShopJourneys.OpenShop(player);
        var rewards = ShopData.GetRewardsFromOffer(ShopData.GetOnlineOfferById(Offer)!, 0);
        player.Expect(rewards.Any(reward => reward.type == PlayerProfile.RewardCardType.Chest), $"a chest in the offer {Offer}");
        player.Remember(Paid, Holdings.Now);
        await Shopping.TapTile(player, Offer);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Tap("BuyOffer");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.CrashOncePaid();
    }

    static async Task ReceiveTheOffer(Player player)
    {
        await Shopping.ReceiveAtTheNextStart(player, "offer-delivered-after-the-kill");
        var paid = player.Recall<Holdings>(Paid);
        var received = Holdings.Now;
        player.Expect(received.Parts > paid.Parts && received.Owed == 0, $"the offer's chest opened, {received}");
        player.Remember(Received, received);
        await player.Wait(ShopJourneys.SettleSeconds);
    }

    static async Task FindTheOfferKept(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(ShopJourneys.SettleSeconds);
        await player.SeesNo(Str.SHOP_YOU_GOT);
        player.Expect(Holdings.Now, player.Recall<Holdings>(Received));
    }
}
