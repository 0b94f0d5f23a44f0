/*
 * Drives a running game through the shop's popups (received goods, pending payments, shortfalls,
 * first-purchase offers, adverts) and takes a picture of each. The one gallery method starts in
 * the menu, writes the profile, catalogue or config state that a page is to display, and then
 * opens the page through player.Show or by hand. State carries over from step to step: the weapon
 * set to level 1 for the missing-parts page also serves the first-purchase pages after it. The
 * order of the steps is therefore part of the setup.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.PlayerProfile;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The purchase flow and the popups around money, with sample data.</summary>
static class PurchaseGallery
{
    [Gallery("purchases")]
    static async Task Purchases(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        // Queued before the popup opens, because the popup's Init is given only a title and no
        // rewards. The six entries are of six different reward kinds. A reward has a single
        // integer for its amount, so the chest and the wild cards pack several values into it with
        // ShopInterface's compress methods.
        profile.AddOnlineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.ShopBundle,
            id = "gallery",
            rewards =
            [
                new("", 2500, RewardCardType.Coins), new("", 120, RewardCardType.TokensPurchased),
                new("", ShopInterface.CompressChestIntData(Gacha.ChestType.Epic, 1, 2), RewardCardType.Chest),
                new("", ShopInterface.CompressWildCardIntData(Armory.RarityType.Rare, 5), RewardCardType.WildCard),
                new("", 3, RewardCardType.TournamentTickets), new("", 1, RewardCardType.RemoveAds),
            ],
        });
        var received = Layers.CreatePopup<YouGotPopup>(Popup.MM_ShopYouGot, YouGotPopup.Path)!;
        received.Init(Str.SHOP_YOU_GOT);
        await player.Shot(nameof(YouGotPopup));
        // Opened by hand and closed through its own button handler, so that the popup's closing
        // code runs before the next page opens.
        received.CloseButton(true);
        // Switched off as soon as it is set up, so that its own behaviour does not run on while
        // the picture is taken.
        await player.Show<PendingTransactionPopup>(Popup.PendingTransaction, PendingTransactionPopup.Path,
            popup => popup.Enabled = false);
        await player.Show<PendingAdPopup>(Popup.PendingTransaction, PendingAdPopup.Path);

        // The packs are the shop's own, from the services' catalogue.
        await player.Show<NotEnoughTokensPopup>(Popup.MM_NotEnoughResources, NotEnoughTokensPopup.Path,
            popup => popup.Init(45, true));
        await player.Show<NotEnoughCoinsPopup>(Popup.MM_NotEnoughResources, NotEnoughCoinsPopup.Path, popup => popup.Init(1250));
        // A real shortfall: one ticket held where a match takes two.
        profile.SetTournamentTickets(1);
        await player.Show<NotEnoughTournamentTicketsPopup>(Popup.MM_NotEnoughResources, NotEnoughTournamentTicketsPopup.Path,
            popup => popup.Init(2));
        // Both come from the design config, so the pages below follow along when the bonus weapon
        // is changed there.
        var (caliber, weapon) = (DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
        // Forced to level 1, so that the pages do not depend on what the started profile owns.
        profile.ForceSetWeaponLevel(caliber, weapon, 1, 0);
        var rarity = Armory.Instance.GetWeapon(caliber, weapon).rarity;
        // The first of the weapon's attributes stands for the missing part, so the configured
        // weapon must have at least one attribute: with an empty list the index would throw.
        await player.Show<NotEnoughPartsPopup>(Popup.MM_NotEnoughParts, NotEnoughPartsPopup.Path, popup =>
            popup.Init(Armory.Instance.GetWeapon(caliber, weapon).attr_type[0], rarity, caliber, weapon, 0, null));
        await player.Show<FirstPurchaseBonusPopup>(Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.Path,
            popup => popup.Init(FirstPurchaseBonusPopup.PopupType.ShopInfo, caliber, weapon));
        // This type has a layout of its own under TournamentRewardPath, while the other three
        // types shown here share Path. The type and the path have to be changed together.
        await player.Show<FirstPurchaseBonusPopup>(Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.TournamentRewardPath,
            popup => popup.Init(FirstPurchaseBonusPopup.PopupType.InfoTournamentReward, caliber, weapon));
        await player.Show<FirstPurchaseBonusPopup>(Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.Path,
            popup => popup.Init(FirstPurchaseBonusPopup.PopupType.RedirectShop, caliber, weapon));
        // The received-weapon page opens with this transaction waiting in the offline queue, which
        // is why it is added first.
        profile.AddOfflineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.FirstPurchaseBonus,
            rewards = [new(weapon, 1, RewardCardType.Weapon)],
        });
        await player.Show<FirstPurchaseBonusPopup>(Popup.MM_FirstPurchaseBonus, FirstPurchaseBonusPopup.Path,
            popup => popup.Init(FirstPurchaseBonusPopup.PopupType.YouGot, caliber, weapon));
        // Takes the sample weapon out of the queue again, so that it is not left pending for the
        // pages that follow.
        profile.PopOfflineTransaction();
        await player.Show<BoostersPopup>(Popup.MM_Boosters, BoostersPopup.Path, popup => popup.Init(false, false));
        await player.Show<NotEnoughMetaTokensPopup>(Popup.MM_NotEnoughResources, NotEnoughMetaTokensPopup.Path,
            popup => popup.Init(30));
        // Without a running survival event this page is skipped, so the number of pictures depends
        // on the events at hand.
        if (SurvivalTLEManager.HasInstance)
            await player.Show<BuySurvivalEnergyPopup>(Popup.MM_SurvivalEnergy, BuySurvivalEnergyPopup.Path,
                popup => popup.Init(null));
        await player.Show<BuyHuntingEnergyPopup>(Popup.MM_SurvivalEnergy, BuyHuntingEnergyPopup.Path,
            popup => popup.Init(HuntingIntroTLEManager.Instance, null));
        // A hidden chest does not count: a catalogue whose only survival chest is hidden still
        // gets this one. The list is static, so the chest stays in it, and a second pass finds it
        // and adds nothing.
        if (!ShopData.s_chestList.Exists(chest => !chest.hidden && chest.image_type == "chest_survival"))
        {
            ShopData.s_chestList.Add(new ShopData.Chest
            {
                id = "survival_chest",
                image_type = "chest_survival",
                hidden = false,
                name = "Survival chest",
                payment_type = ShopData.PaymentType.Tokens,
                new_price = 40,
            });
        }
        await player.Show<NotEnoughSurvivalCoinsPopup>(Popup.MM_NotEnoughResources, NotEnoughSurvivalCoinsPopup.Path,
            popup => popup.Init(350));
        await player.Show<PendingInterstitialPopup>(Popup.PendingTransaction, PendingInterstitialPopup.Path,
            popup => popup.Enabled = false);
        // A static value that the advert popup's Init does not receive, so it is set before the
        // popup opens. It keeps this value afterwards.
        QYConstanst.advertiseLocalTime = 30;
        await player.Show<AdCommonPopup>(Popup.AdCommonPopup, AdCommonPopup.Path,
            popup => popup.Init(() => { }, () => { }, "no_reward"));
        await player.Show<LotteryWheelChangePopup>(Popup.MM_LotteryChangePopup, LotteryWheelChangePopup.Path,
            popup => popup.InitText(false));
    }
}
