/*
 * Starts the game with one pending shop bundle of eight rewards, so that the first screen holds a
 * card of each kind to tap. From there it walks on through the chest's reveal, an offer's buy
 * popup and the trophy road, then restarts, wins a match and does the same on the end screen.
 * Where the kind of card is known beforehand, the generic Explains finds it by type. Where it
 * depends on what the screen shows, WhatExplains chooses the popup and the text from the card
 * itself. Both ways end in the last Explains, which leaves the screen as it found it, so the next
 * step can go on from there.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Journeys;

/// <summary>
/// Every card tells what it is: a tap on each card of the received items, on a card of the chest's reveal, of an offer's buy
/// popup, of the trophy road and of a match's end screen opens that item's popup, which names the item and what the player
/// holds of it, and closes back to the screen it was opened from.
/// </summary>
static class ItemInfoJourney
{
    /// <summary>
    /// Asked for anew at each use, so the texts expected below are built from the balances held at
    /// that moment, before the card is tapped.
    /// </summary>
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// The bundle's weapon, the attribute of its blueprint part and the names expected in the
    /// popups all come from this one caliber, so they agree with each other.
    /// </summary>
    const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;

    /// <summary>The rifle the player already has, so that its blueprint brings no build notice between the popups.</summary>
    static string Rifle => Profile.GetEquippedWeapon(Caliber);

    /// <summary>
    /// The second stage sets no more than the unlocked arenas when it starts, so it relies on the
    /// tutorials and notices that Play has marked as done in the same profile.
    /// </summary>
    [Journey("item-info")]
    static Story Journey() => new Story(Play).Restart(ExplainsTheEndScreen);

    static async Task Play(Player player)
    {
        // The attribute and the bullet are chosen before the start because both the seeded bundle
        // and the texts expected later need the same ones.
        var attribute = Armory.Instance.GetWeapon(Caliber, Rifle).attr_type[0];
        // First throws if no bullet has a perk, which ends the journey before the game is started.
        var bullet = Collectibles.Instance.GetBullets().Values.First(item => PerkKind.HasPerk(item));
        await player.Start(profile =>
        {
            // Lessons and unlock notices are marked as done first, so that they don't come up in
            // front of the received items or take the taps meant for the cards.
            Profiles.PastTheTutorials(profile);
            profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetCustomizationsUnlockedPopupDisplayed();
            Profiles.SeenTheUnlocks(profile);
            // What a reward's number means depends on its type. For coins and tokens it is the
            // amount, for the bullet it is the collectible's type beside its id, and for parts,
            // wild cards, boosters and chests it packs several values into one, such as attribute,
            // rarity and 4 pieces for the part.
            profile.AddOnlineTransaction(new PendingTransaction
            {
                type = PendingTransactionType.ShopBundle,
                id = "bundle",
                rewards =
                [
                    new("", 500, RewardCardType.Coins), new("", 20, RewardCardType.TokensFree),
                    new(Rifle, 1, RewardCardType.Weapon),
                    new("", ShopInterface.CompressPartIntData(attribute, Armory.RarityType.Rare, 4), RewardCardType.Part),
                    new("", ShopInterface.CompressWildCardIntData(Armory.RarityType.Epic, 2), RewardCardType.WildCard),
                    new("", ShopInterface.CompressBoosterIntData(Boosters.BoosterType.SmartEye, 3), RewardCardType.Booster),
                    new(bullet.UniqueId, (int)Collectibles.Type.Bullet, RewardCardType.Collectible),
                    new("", ShopInterface.CompressChestIntData(Gacha.ChestType.Rare, 0, 1), RewardCardType.Chest),
                ],
            });
        });
        var received = Target.Of<YouGotPopup>();
        await player.Sees(received, seconds: 30);
        // Eight rewards were seeded, so at least eight cards must stand in the popup before any is
        // looked up. A lookup made earlier could miss its card and throw.
        await player.Until(() => Target.Of<GenericCard>().Within(received).Matches.Count() >= 8, 10, "the received cards");
        await player.Shot("received", after: 1.5f);

        // Coins and tokens share one card class, so the last argument picks the right one by its
        // currency. The text expected is the player's whole balance, not the 500 that the card
        // itself gives.
        await Explains<CurrencyCard, CoinsInfoPopup>(player, received, "coins",
            Strings.Format(Str.YOU_HAVE, Formatting.GetStringWithDecimalSeparator(Profile.GetSoftCurrency())),
            card => card.GetCurrencyType() == CurrencyCard.CurrencyType.Soft);
        await Explains<CurrencyCard, TokensInfoPopup>(player, received, "tokens",
            Strings.Format(Str.YOU_HAVE, Formatting.GetStringWithDecimalSeparator(Profile.GetHardCurrency())),
            card => card.GetCurrencyType() == CurrencyCard.CurrencyType.Hard);
        // No filter is needed from here on, since the bundle holds a single reward of each of
        // these card types and the first match is the one meant.
        await Explains<WeaponCard, WeaponInfoPopup>(player, received, "weapon",
            Strings.Get(Armory.Instance.GetWeapon(Caliber, Rifle).name));
        // The count is read for the same attribute and rarity that were packed into the bundle's
        // part. Asking for another pair would give the holding of a different part.
        await Explains<PartCard, PartInfoPopup>(player, received, "part",
            Strings.Format(Str.AVAILABLE_PARTS, Profile.GetPartCurrency(attribute, Armory.RarityType.Rare)));
        await Explains<WildCard, WildCardInfoPopup>(player, received, "wild-card",
            Strings.Format(Str.YOU_HAVE, Profile.GetWildCards(Armory.RarityType.Epic)));
        await Explains<BoosterCard, BoosterSetInfoPopup>(player, received, "booster",
            Boosters.Instance.GetBoosterText(Boosters.BoosterType.SmartEye));
        await Explains<CollectibleBulletCard, CollectibleInfoPopup>(player, received, "bullet",
            Strings.Get(bullet.DisplayNameStr));
        await Explains<ChestCard, ChestInfoPopup>(player, received, "chest", Gacha.GetChestTitleText(Gacha.ChestType.Rare));

        // OK comes only after the last of the received cards, because the chest's reveal that
        // follows takes the place of this popup.
        await player.Tap("OK", on: received);
        await ClaimTheChest(player);
        await ExplainsAnOffersCard(player);
        await ExplainsATrophyRoadCard(player);
    }

    /// <summary>The reveal's cards answer taps once every card is turned.</summary>
    static async Task ClaimTheChest(Player player)
    {
        var reveal = Target.Of<GachaPopup>();
        await player.Sees(reveal, seconds: 20);
        // Looks every half second until Continue shows. The limit is 60 seconds of real time,
        // after which the journey fails rather than looping on.
        for (double end = Clock.RealTime + 60f; !player.CanSee("Continue"); await player.Wait(0.5f))
        {
            if (Clock.RealTime > end)
                throw new StuckException("The chest's reveal did not end.");
            // The skip button is not there at each look, so a missing one is passed over and
            // looked for again half a second later.
            if (((Target)"SkipButton").Matches.FirstOrDefault() is { } skip)
                await player.TapAt(skip.ScreenRect.Center);
        }
        // The reveal must hold a coins card, since the lookup throws when it finds none.
        await Explains<CurrencyCard, CoinsInfoPopup>(player, reveal, "reveal-coins",
            Strings.Format(Str.YOU_HAVE, Formatting.GetStringWithDecimalSeparator(Profile.GetSoftCurrency())),
            card => card.GetCurrencyType() == CurrencyCard.CurrencyType.Soft);
        // Where the reveal shows ClaimOnce, that button is tapped instead of Continue. The reveal
        // must then be gone before the shop is opened.
        await player.Tap(player.CanSee("ClaimOnce") ? "ClaimOnce" : "Continue");
        await player.SeesNo(reveal);
    }

    /// <summary>The shop's first offer for money that holds coins or tokens: that card of its buy popup.</summary>
    static async Task ExplainsAnOffersCard(Player player)
    {
        await ShopJourneys.OpenShop(player);
        // The offer is chosen from the shop's own list rather than from the screen, then its tile
        // is tapped by entry id. Its rewards must include a currency, or the popup would have no
        // card for this check.
        var tile = ShopTab.Current!.Sections.SelectMany(group => group.GetList()).OfType<ShopOffer>()
            .First(offer => offer.GetRewards()
            .Any(reward => reward.type is RewardCardType.Coins or RewardCardType.TokensPurchased or RewardCardType.TokensFree));
        await Shopping.TapTile(player, tile.GetEntryId());
        var offer = Target.Of<BuyOfferPopup>();
        await player.Sees(offer);
        var popup = offer.Matches.Single().Get<BuyOfferPopup>()!;
        // The card is taken from the popup's own list, and either currency will do. Whichever
        // comes first decides which info popup and which balance are expected.
        var currency = popup.Cards.Select(card => card.Card).OfType<CurrencyCard>().FirstOrDefault()
            ?? throw new StuckException("The first bundle shows no currency.");
        bool coins = currency.GetCurrencyType() == CurrencyCard.CurrencyType.Soft;
        // Read before the tap, and as a long so that one variable fits either currency.
        long held = coins ? Profile.GetSoftCurrency() : Profile.GetHardCurrency();
        await player.Tap(currency.Widget);
        var info = coins ? Target.Of<CoinsInfoPopup>() : Target.Of<TokensInfoPopup>();
        await player.Sees(info);
        await player.Sees(Strings.Format(Str.YOU_HAVE, Formatting.GetStringWithDecimalSeparator(held)), on: info);
        await player.Shot("offer-card");
        // The info popup closes first, and the offer must still be open beneath it before it is
        // closed in its turn.
        await player.Tap("Close", on: info);
        await player.SeesNo(info);
        await player.Sees(offer);
        await player.Tap("Close", on: offer);
        await player.SeesNo(offer);
    }

    /// <summary>The first reward on the road that the player has not reached yet; the rewards reached take no taps.</summary>
    static async Task ExplainsATrophyRoadCard(Player player)
    {
        await player.GoHome();
        await player.Tap("TabFeaturesUnlock");
        var road = Target.Of<TrophiesUnlockSelection>();
        await player.Sees(road);
        // The road's cards may not take taps as soon as the road is seen, so the journey goes on
        // only when at least one passes the filter.
        await player.AnswersUntil(() => AheadOnTheRoad(player).Any(), what: "a reward ahead on the trophy road");
        await player.Shot("trophy-road", after: 1f);
        // The cards are looked up again after the picture, so the one tapped is taken from the
        // screen as it now stands.
        var card = AheadOnTheRoad(player).First();
        var (popup, shown) = WhatExplains(card);
        await Explains(player, road, "trophy-road-card", card, popup, shown);
    }

    /// <summary>
    /// IsKnown comes last and keeps out the cards for which WhatExplains would throw, so each card
    /// returned here has a popup to expect.
    /// </summary>
    static IEnumerable<GenericCard> AheadOnTheRoad(Player player) => Target.Of<GenericCard>()
        .Within(Target.Of<TrophiesUnlockSelection>()).Matches
        .Select(widget => widget.Get<GenericCard>()!)
        .Where(card => card.HasExplainer() && player.CanTap(card.Widget) && card.Button.Interactable)
        .Where(card => IsKnown(card));

    /// <summary>
    /// A second arena wears the weapons, so that a won match ends on the page of their energy, whose cards tell of the weapon
    /// and of the blueprints held, there in the match.
    /// </summary>
    static async Task ExplainsTheEndScreen(Player player)
    {
        await player.Start(profile => profile.SetUnlockedArenas(2));
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await Matches.Win(player);
        for (int page = 0; ; page++)
        {
            // Pages 0 to 3 are looked at. If the fourth isn't the energy page either, its Continue
            // is tapped and the check fails at page 4, so the loop can't run on.
            player.Expect(page < 4, "the end screen to come to the weapons' energy");
            // The page's title is read only once Continue can be tapped, so a page still coming in
            // isn't judged too early.
            await player.Until(() => player.CanTap("Continue"), seconds: 30f, "the end screen's page to settle");
            if (player.CanSee(Str.END_SCREEN_WEAPON_ENERGY))
                break;
            await player.Tap("Continue");
        }
        Target energy = "Rack";
        var card = Target.Of<WeaponCard>().Within(energy).Matches.Select(widget => widget.Get<WeaponCard>()!).First();
        // The card's progress is its label with a slash between two spaced parts, in the manner of
        // "3 / 10". The popup must repeat that text beside the weapon's name, which ties it to
        // this very card.
        string progress = Target.VisibleLabels.Where(label => label.Node.IsWithin(card.Widget)).Select(label => label.PlainText)
            .First(text => text.Contains(" / "));
        var (popup, shown) = WhatExplains(card);
        await Explains(player, energy, "end-screen-card", card, popup, shown, progress);
        await Matches.LeaveTheEndScreen(player);
    }

    /// <summary>The popup that a card opens, and a text of the item or its holding that the popup shows.</summary>
    static (Target Popup, string Shown) WhatExplains(GenericCard card) => card switch
    {
        CurrencyCard coins when coins.GetCurrencyType() == CurrencyCard.CurrencyType.Soft =>
            (Target.Of<CoinsInfoPopup>(), Holds(Profile.GetSoftCurrency())),
        CurrencyCard tokens when tokens.GetCurrencyType() == CurrencyCard.CurrencyType.Hard =>
            (Target.Of<TokensInfoPopup>(), Holds(Profile.GetHardCurrency())),
        WeaponCard weapon => (Target.Of<WeaponInfoPopup>(),
            Strings.Get(Armory.Instance.GetWeapon(weapon.GetCaliberType(), weapon.GetWeaponKey()).name)),
        ChestCard chest => (Target.Of<ChestInfoPopup>(), Gacha.GetChestTitleText(chest.GetChestType())),
        BoosterCard booster => (Target.Of<BoosterSetInfoPopup>(), Boosters.Instance.GetBoosterText(booster.GetBoosterType())),
        WildCard wild => (Target.Of<WildCardInfoPopup>(),
            Strings.Format(Str.YOU_HAVE, Profile.GetWildCards(wild.GetRarityType()))),
        _ => throw new StuckException($"The journey knows no popup of a {card.GetType().Name}."),
    };

    /// <summary>
    /// Must admit no card that WhatExplains has no case for. A kind added here needs its case there
    /// too, or the trophy road's step throws when such a card comes first.
    /// </summary>
    static bool IsKnown(GenericCard card) => card is CurrencyCard { } currency
        ? currency.GetCurrencyType() is CurrencyCard.CurrencyType.Soft or CurrencyCard.CurrencyType.Hard
        : card is WeaponCard or ChestCard or BoosterCard or WildCard;

    static string Holds(long amount) => Strings.Format(Str.YOU_HAVE, Formatting.GetStringWithDecimalSeparator(amount));

    /// <summary>Taps the card, sees its popup name the item or the holding, and closes it back to the screen.</summary>
    static async Task Explains<TCard, TPopup>(
        Player player, Target screen, string name, string shown, Func<TCard, bool>? which = null)
        where TCard : GenericCard where TPopup : class
    {
        // Without a filter the first card of the type is taken. If no card on the screen fits,
        // First throws and the journey fails here.
        var card = Target.Of<TCard>().Within(screen).Matches.Select(widget => widget.Get<TCard>()!)
            .First(card => which?.Invoke(card) ?? true);
        await Explains(player, screen, name, card, Target.Of<TPopup>(), shown);
    }

    /// <summary>
    /// Each text need only be contained in a label of the popup, so a label may say more around it.
    /// The popup must be gone before the screen is looked for, which shows that closing it led back
    /// there.
    /// </summary>
    static async Task Explains(Player player, Target screen, string name, GenericCard card, Target popup, params string[] shown)
    {
        await player.Tap(card.Widget);
        await player.Sees(popup);
        foreach (string text in shown)
            await player.Sees(Target.Containing(text), on: popup);
        await player.Shot(name);
        await player.Tap("Close", on: popup);
        await player.SeesNo(popup);
        await player.Sees(screen);
    }
}
