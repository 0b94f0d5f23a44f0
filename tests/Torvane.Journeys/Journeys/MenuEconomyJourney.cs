using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>
/// Money in the main menu: a shortfall names exactly what is missing, and a paid order arrives exactly once, also when the
/// game is killed before the order's grant was saved.
/// </summary>
static class MenuEconomyJourney
{
    const int Tokens = 5;

    /// <summary>Longer than a change waits before it is uploaded, and than two heartbeats.</summary>
    const float SettleSeconds = 12f;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("menu-economy")]
    static Story Play() => new Story(BuyAfterAnExactShortfall)
        .Restart(player => ArrivedOnce(player, "paid"))
        .Restart(BuyAndDieBeforeTheGrantIsSaved)
        .Restart(player => ArrivedOnce(player, "killed", afterDelivery: true))
        .Restart(player => ArrivedOnce(player, "killed"));

    static async Task BuyAfterAnExactShortfall(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetHardCurrencyPurchased(0);
            profile.SetHardCurrencyFree(Tokens);
        });
        string pack = await BuyTokens(player, missingShown: true);
        await player.Wait(SettleSeconds);
        player.Remember("paid", pack);
        player.Expect(Orders(pack), 1);
    }

    static async Task BuyAndDieBeforeTheGrantIsSaved(Player player)
    {
        await player.Start();
        int before = Orders(player.Recall<string>("paid"));
        string pack = await BuyTokens(player, missingShown: false);
        player.Remember("killed", pack);
        player.Remember("killed-before", pack == player.Recall<string>("paid") ? before : 0);
        player.Crash();
    }

    /// <summary>After a restart the order is there once: brought again by the heartbeat if its grant was lost.</summary>
    static async Task ArrivedOnce(Player player, string key, bool afterDelivery = false)
    {
        await player.Start();
        string pack = player.Recall<string>(key);
        int expected = key == "killed" ? player.Recall<int>("killed-before") + 1 : 1;
        if (afterDelivery)
            await player.Until(() => Orders(pack) == expected, SettleSeconds, "the lost order to be delivered again");
        await player.Wait(SettleSeconds);
        player.Expect(Orders(pack), expected);
    }

    /// <summary>
    /// An instant upgrade that the player cannot pay for leads to the token packs; the player buys the largest and pays on
    /// the partner's sheet. Returns the pack's entry.
    /// </summary>
    static async Task<string> BuyTokens(Player player, bool missingShown)
    {
        var caliber = Armory.CaliberType.BA_ShortRange;
        string weapon = Profile.GetEquippedWeapon(caliber);
        var data = Armory.Instance.GetWeapon(caliber, weapon);
        var parts = Layers.CreatePopup<NotEnoughPartsPopup>(Layers.Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path)
            ?? throw new StuckException("The parts popup did not open.");
        parts.Init(data.attr_type[0], data.rarity, caliber, weapon, 0, null);

        int level = Profile.GetWeaponDataFromInventory(caliber, weapon)!.attr_level[0];
        int missingParts = data.levelup_info.attr_parts[level] - Profile.GetPartCurrency(data.attr_type[0], data.rarity);
        int price = NotEnoughPartsPopup.InstantPrice(data.rarity, missingParts);
        await player.Shot("parts");
        await player.Tap("InstantUpgrade");
        await player.Sees(Target.Of<NotEnoughTokensPopup>());
        var shortfall = Target.Of<NotEnoughTokensPopup>().Matches.Single().Get<NotEnoughTokensPopup>()!;
        if (missingShown)
        {
            string said = shortfall.Node.GetInChildren<TextWithIcon>()!.GetText();
            player.Expect(said, Strings.Get(Str.YOU_NEED_MORE_TOKENS).Replace("%v", $"{price - Profile.GetHardCurrency()}"));
        }

        await player.Shot("tokens");
        var card = shortfall.Cards.Last(card => card.Widget.Active);
        string pack = card.GetEntryId();
        int before = Orders(pack);
        await player.Tap("PriceButton", on: card.Widget);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Shot("payment");
        await player.Tap(Str.PAYMENT_PAY);
        await player.Until(() => Orders(pack) == before + 1, 30, "the paid order to arrive");
        await player.Shot("paid");
        return pack;
    }

    static int Orders(string pack) => Profile.GetOnlineTransactions().Count(transaction => transaction.id == pack);
}
