/*
 * Shoots the popups that explain an item and the popups that sell one. ItemInfo gives the profile
 * a few holdings and then shows the information popups, largely in one shared layer slot, with the
 * same weapon, part and bullet that it has just granted. ItemBuy builds shop cards under a hidden
 * parent, fills them in and passes each to its buy popup's Init. Those cards have to outlive their
 * popups, so their parent is destroyed last.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The popups that explain an item, with a player who holds a little of everything.</summary>
static class ItemInfoGallery
{
    [Gallery("item-info")]
    static async Task ItemInfo(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        // One more than 2 to the power of 24, the first whole number that a float cannot hold: a
        // balance passed through a float would come out as 16,777,216.
        profile.SetSoftCurrency(16_777_217);
        var armory = Armory.Instance;
        // Taken from the design configuration, so the weapon popups below follow it when the bonus
        // weapon changes.
        var (caliber, weapon) = (DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
        profile.ForceSetWeaponLevel(caliber, weapon, 1, 0);
        // The weapon's first attribute. Its epic part is granted here and shown by the part popup
        // below, so the two uses have to keep the same attribute and rarity.
        var attribute = armory.GetWeapon(caliber, weapon).attr_type[0];
        profile.AddPartCurrency(attribute, Armory.RarityType.Epic, 7);
        profile.AddWildCards(Armory.RarityType.Rare, 3);
        // Picks by perk instead of by a fixed id, so it survives catalogue changes, but First
        // throws if no bullet has a perk.
        var bullet = Collectibles.Instance.GetBullets().Values.First(item => PerkKind.HasPerk(item)).UniqueId;
        profile.AddCollectibleBullet(bullet);

        await player.Show<CoinsInfoPopup>(Popup.MM_CardInfo, CoinsInfoPopup.Path, popup => popup.Init());
        await player.Show<TokensInfoPopup>(Popup.MM_CardInfo, TokensInfoPopup.Path, popup =>
        {
            // Init comes first, and the locked state is then applied to the filled popup.
            popup.Init();
            popup.IsPremiumLocked(true);
        });
        await player.Show<MetaTokensInfoPopup>(Popup.MM_CardInfo, MetaTokensInfoPopup.Path, popup => popup.Init());
        await player.Show<SurvivalCoinsInfoPopup>(Popup.MM_CardInfo, SurvivalCoinsInfoPopup.Path, popup => popup.Init());
        await player.Show<TournamentTicketsInfoPopup>(Popup.MM_CardInfo, TournamentTicketsInfoPopup.Path, popup =>
        {
            popup.Init();
            popup.IsPassCheckPremiumLocked(true);
        });
        await player.Show<HuntingEnergyInfoPopup>(Popup.MM_CardInfo, HuntingEnergyInfoPopup.Path, popup => popup.Init());
        await player.Show<PartInfoPopup>(Popup.MM_CardInfo, PartInfoPopup.Path,
            popup => popup.Init(attribute, Armory.RarityType.Epic, PartCard.DisplayType.Info));
        // This popup takes its content from the rarity alone, without Init; the next call shows
        // its other form, for a blueprint.
        await player.Show<PartsInfoPopup>(Popup.MM_CardInfo, PartsInfoPopup.Path, popup => popup.Rarity = Armory.RarityType.Rare);
        await player.Show<PartsInfoPopup>(Popup.MM_CardInfo, PartsInfoPopup.Path,
            popup => popup.ShowBlueprint(Armory.RarityType.Epic));
        await player.Show<WildCardInfoPopup>(Popup.MM_CardInfo, WildCardInfoPopup.Path,
            popup => popup.Init(Armory.RarityType.Rare, WildCard.DisplayType.Info));
        await player.Show<WeaponInfoPopup>(Popup.MM_CardInfo, WeaponInfoPopup.Path,
            popup => popup.Init(caliber, weapon, WeaponCard.DisplayType.Info, false));
        // The level is passed as an offset from LEVEL_CODE_BASE, here 6, so a bare 6 would be a
        // different value.
        await player.Show<WeaponInfoFullPopup>(Popup.MM_CardInfo, WeaponInfoFullPopup.Path,
            popup => popup.Init(caliber, weapon, WeaponCardFull.LEVEL_CODE_BASE + 6, false));
        await player.Show<BoosterSetInfoPopup>(Popup.MM_CardInfo, BoosterSetInfoPopup.Path,
            popup => popup.Init(Boosters.BoosterType.SmartEye));
        // Uses the shop's layer slot, unlike the information popups around it. The booster is the
        // first that the shop lists, so that list must not be empty.
        await player.Show<BuyBoosterSetPopup>(Popup.MM_ShopBuy, BuyBoosterSetPopup.Path,
            popup => popup.Init(Boosters.Instance.GetShopBoosters().Keys.First(), true));
        await player.Show<BuyBoosterSetDefaultPopup>(Popup.MM_ShopBuy, BuyBoosterSetDefaultPopup.Path,
            popup => popup.Init(Boosters.BoosterType.None));
        await player.Show<SurvivalPowerupInfoPopup>(Popup.MM_CardInfo, SurvivalPowerupInfoPopup.Path,
            popup => popup.Init(SurvivalPowerups.PowerupType.SlowMotion, SurvivalPowerupCard.DisplayType.Info, true));
        // Created by hand instead of through Show, so that the shot can wait 2.5. The popup then
        // has to be destroyed by hand too, before the next one takes the same slot.
        Layers.CreatePopup<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path)!.Init(Collectibles.Type.Bullet,
            bullet);
        await player.Shot(nameof(CollectibleInfoPopup), after: 2.5f);
        Layers.DestroyPopup(Popup.MM_CardInfo);
        // The reticle, emoji and text are taken from the catalogue's keys, so each of these
        // collections needs at least one entry.
        await player.Show<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path,
            popup => popup.Init(Collectibles.Type.Reticle, Collectibles.Instance.GetReticles().Keys.Last()));
        await player.Show<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path,
            popup => popup.Init(Collectibles.Type.Emoji, Collectibles.Instance.GetEmoji().Keys.First()));
        await player.Show<CollectibleInfoPopup>(Popup.MM_CardInfo, CollectibleInfoPopup.Path,
            popup => popup.Init(Collectibles.Type.Text, Collectibles.Instance.GetTexts().Keys.First()));
        await player.Show<CollectibleChargesInfoPopup>(Popup.MM_ChargesInfo, CollectibleChargesInfoPopup.Path,
            popup => popup.Init());
    }
}

/// <summary>The buy popups of the items that the shop sells, each from a card on sale.</summary>
static class ItemBuyGallery
{
    [Gallery("item-buy")]
    static async Task ItemBuy(Player player)
    {
        await player.StartInMenu();
        // The cards are spawned under a hidden widget: they exist for the popups to read but are
        // not seen in the shots. The parent is found again by name once the stage has been
        // spawned.
        var stage = Canvas.Create().Containing(new Widget("Tiles").Hidden()).Spawn();
        var tiles = stage.FindDeep("Tiles")!;
        // Spawns the card's widget, then names and prices it in tokens. It returns the card as its
        // own type, so that a call such as SetWeapon or SetPart can follow. The name is the large
        // coin pack's whatever the item, so a card that needs another must set it afterwards.
        T Tile<T>(Func<Widget> create, T tile, float oldPrice, float newPrice) where T : Shop.ShopCard
        {
            create().Spawn(tiles);
            tile.SetName(Strings.Get(Str.COIN_PACK_LARGE));
            tile.SetButtonPrice(Shop.ShopData.PaymentType.Tokens, oldPrice, newPrice);
            return tile;
        }

        // Create returns the widget and hands out its card component. Both are needed as arguments
        // to Tile, so Create runs first and the lambda only returns the finished widget.
        var coinsWidget = Shop.ShopCardCoins.Create(out var coins);
        // The price falls from 120 to 90, a quarter off, while the quantity below stays at 30,000.
        var coinsTile = Tile(() => coinsWidget, coins, 120, 90);
        coinsTile.SetIconType(3);
        // One saving a pack: the coins sell for less, the tokens below come with more.
        coinsTile.SetQuantity(30_000, 30_000);
        await player.Show<BuyCoinsPopup>(Popup.MM_ShopBuy, BuyCoinsPopup.Path, popup => popup.Init(coinsTile));

        // Filled in without Tile, which prices in tokens: this card sells for money and needs the
        // price as text as well.
        Shop.ShopCardTokens.Create(out var tokens).Spawn(tiles);
        tokens.SetName(Strings.Get(Str.SHOP_TITLE_TOKENS));
        tokens.SetIconType(4);
        // Here the amount rises from 1280 to 1500, while the old and new price below are both
        // 12800.
        tokens.SetQuantity(1280, 1500, false);
        tokens.SetButtonPrice(Shop.ShopData.PaymentType.Money, 12800, Formatting.GetPriceText(12800), 12800,
            Formatting.GetPriceText(12800));
        await player.Show<BuyTokensPopup>(Popup.MM_ShopBuy, BuyTokensPopup.Path, popup => popup.Init(tokens));
        Shop.ShopCardTokens.Create(out var bundle).Spawn(tiles);
        // Named as the shop's own starter pack is, whose document gives the name's text and no description.
        bundle.SetName(Strings.Get(Str.SHOP_OFFER_STARTER_PACK));
        bundle.SetIconType(2);
        // The same 300 is the first reward's intKey below; change both together, or the card and
        // its contents will disagree.
        bundle.SetQuantity(-1, 300, false);
        // A reward carries its details in one integer key, so the chest's type and the wild card's
        // rarity and number, here five rare ones, are packed by the shop's own helpers.
        bundle.SetRewards(
        [
            new() { type = PlayerProfile.RewardCardType.TokensPurchased, intKey = 300 },
            new() { type = PlayerProfile.RewardCardType.Chest,
                intKey = Shop.ShopInterface.CompressChestIntData(Gacha.ChestType.Epic, 0, 1) },
            new() { type = PlayerProfile.RewardCardType.WildCard,
                intKey = Shop.ShopInterface.CompressWildCardIntData(Armory.RarityType.Rare, 5) },
        ]);
        bundle.SetButtonPrice(Shop.ShopData.PaymentType.Money, 0, "", 3000, Formatting.GetPriceText(3000));
        await player.Show<BuyTokensPopup>(Popup.MM_ShopBuy, BuyTokensPopup.Path, popup => popup.Init(bundle));
        Shop.ShopCardMetaTokens.Create(out var meta).Spawn(tiles);
        meta.SetName(Strings.Get(Str.SHOP_TITLE_META_TOKENS));
        meta.SetIconType(2);
        // The amount goes from 100 to 150, half as much again.
        meta.SetQuantity(100, 150);
        meta.SetButtonPrice(Shop.ShopData.PaymentType.Money, 0, "", 600, Formatting.GetPriceText(600));
        await player.Show<BuyMetaTokensPopup>(Popup.MM_ShopBuy, BuyMetaTokensPopup.Path, popup => popup.Init(meta));

        var (caliber, weapon) = (DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
        var weaponWidget = Shop.ShopCardWeapon.Create(out var weaponTile);
        // The weapon card gets a plain 12 here, while the full weapon below gets an offset from
        // LEVEL_CODE_BASE; each goes to its own buy popup.
        Tile(() => weaponWidget, weaponTile, 200, 150).SetWeapon(weapon, 12, false, false, false, false, null);
        await player.Show<BuyWeaponPopup>(Popup.MM_ShopBuy, BuyWeaponPopup.Path, popup => popup.Init(weaponTile));
        var fullWidget = Shop.ShopCardWeapon.Create(out var fullTile);
        Tile(() => fullWidget, fullTile, 0, 900)
            .SetWeapon(weapon, WeaponCardFull.LEVEL_CODE_BASE + 8, false, false, false, false, null);
        await player.Show<BuyWeaponFullPopup>(Popup.MM_ShopBuy, BuyWeaponFullPopup.Path, popup => popup.Init(fullTile));

        // The second attribute, so the weapon must have at least two.
        var attribute = Armory.Instance.GetWeapon(caliber, weapon).attr_type[1];
        var partWidget = Shop.ShopCardPart.Create(out var partTile);
        Tile(() => partWidget, partTile, 0, 45).SetPart(attribute, Armory.RarityType.Rare, 5);
        await player.Show<BuyPartPopup>(Popup.MM_ShopBuy, BuyPartPopup.Path, popup => popup.Init(partTile));
        var wildWidget = Shop.ShopCardWild.Create(out var wildTile);
        Tile(() => wildWidget, wildTile, 100, 78).SetWildCard(Armory.RarityType.Epic, 3);
        await player.Show<BuyWildCardPopup>(Popup.MM_ShopBuy, BuyWildCardPopup.Path, popup => popup.Init(wildTile));

        // Last throws if no target has a perk.
        var target = Collectibles.Instance.GetTargets().Values.Last(item => PerkKind.HasPerk(item)).UniqueId;
        var collectibleWidget = Shop.ShopCardCollectible.Create(out var collectibleTile);
        Tile(() => collectibleWidget, collectibleTile, 0, 250).SetCollectible(Collectibles.Type.Target, target);
        await player.Show<BuyCollectiblePopup>(Popup.MM_ShopBuy, BuyCollectiblePopup.Path, popup => popup.Init(collectibleTile));

        // This offer has no card of its own to create: the element is attached to a bare widget
        // and spawned, and is then told which kind of offer it is.
        var fake = new Shop.ShopFakeElement();
        new Widget("SkipAds").With(fake).Spawn(tiles);
        fake.Init(null, Shop.ShopElement.ElementType.SkipAdsLotteryWheel);
        fake.SetName(Strings.Get(Str.SKIP_ADS_LABEL));
        fake.SetButtonPrice(Shop.ShopData.PaymentType.Tokens, 300, "", 200, "");
        await player.Show<BuyLotteryOfferPopup>(Popup.MM_ShopBuy, BuyLotteryOfferPopup.Path, popup => popup.Init(fake));

        // The video card is given a name and a description but no price, and the popup's callback
        // is empty, so confirming would do nothing.
        var videoWidget = Shop.ShopCardVideo.Create(out var videoTile);
        videoWidget.Spawn(tiles);
        videoTile.SetName(Strings.Get(Str.DAILY_DEALS_VIDEO_NAME));
        videoTile.SetDescription(Strings.Get(Str.DAILY_DEALS_VIDEO_DESCRIPTION));
        await player.Show<BuyVideoPopup>(Popup.MM_ShopBuy, BuyVideoPopup.Path, popup => popup.Init(videoTile, () => { }));
        // Destroying the stage takes all the cards with it, so it waits until the last popup has
        // been shown.
        stage.DestroyNow();
    }
}
