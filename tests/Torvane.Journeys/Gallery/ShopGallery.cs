/*
 * Takes pictures of the shop in two ways. One walks the running game: from the main menu OpenShop
 * brings up the shop, and ShowAllSections scrolls a tab and takes a picture at each stop. The
 * other builds cards outside the shop: Pages yields named groups of recipes made by Make, and
 * Cards runs each recipe at both sizes on a canvas that lives for one picture. In the walk, a wait
 * stands before each set of pictures, so that they show a tab that is filled and not one still
 * loading.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The shop in each of its tabs, scrolled through its sections.</summary>
static class ShopGallery
{
    [Gallery("shop")]
    static async Task Shop(Player player)
    {
        await player.Start(profile =>
        {
            ShopJourneys.Shopper(profile);
            profile.AddHardCurrencyFree(1_900);
        });
        await player.Reaches(SceneNames.MainMenu);
        await OpenShop(player);
        // The wait reads the shop's own static flag and not the screen, since a shop without its
        // online items could still look ready to a picture.
        await player.Until(() => ShopData.s_hasOnlineItems, 30, "the catalogue");
        await ShowAllSections(player, "tab0");

        await player.Tap(Str.SHOP_TAB_ELITE);
        await player.Sees(Target.Of<UI.InGame.CommonDialogPopup>());
        await player.Shot("shop-locked-tab", after: 0.8f);
        // The popup is removed directly and not through one of its buttons, so that it is out of
        // the way before the next tab is tapped.
        Layers.DestroyPopup(Layers.Popup.IM_CommonDialog);

        await player.Tap(Str.SHOP_TAB_PRO);
        // The index shows that the tap was taken, and the daily deals show that the new tab has
        // its sections. While Current is null the second test compares null with true, which is
        // false, so the wait goes on instead of throwing.
        await player.Until(() => ShopTab.clickTabIndex == 1 && ShopTab.Current?.Sections.Any(group =>
            group.GetGroupType() == ShopDesignConfig.Groups.DailyDeals) == true, 10, "the second tab's daily deals");
        await ShowAllSections(player, "tab1");
    }

    /// <summary>Every card of the shop, in its big layout above and its small one below.</summary>
    [Gallery("shop-cards")]
    static async Task Cards(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.SeenTheUnlocks(profile);
            profile.SetUnlockedArenas(5);
            Profiles.WithTheTrophiesOfTheirArenas(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        foreach (var (name, cards) in Pages())
        {
            var big = Kit.Row().Gap(Kit.Gap).Named("Big");
            var small = Kit.Row().Gap(Kit.Gap).Named("Small");
            var canvas = player.ShowAlone(Canvas.Create().Containing(Kit.Backdrop(),
                Kit.Column(big, small).Gap(5 * Kit.Gap).At(Anchor.Center)));
            // Each recipe runs twice and spawns a new widget each time, so both rows hold the same
            // cards in the same order and a column of the picture compares one card with itself.
            foreach (var fill in cards)
            {
                fill(ShopCard.CardSize.Big, big);
                fill(ShopCard.CardSize.Small, small);
            }
            await player.Shot($"cards-{name}", after: 1.2f);
            // Clears this page before the loop puts up the next, so that two canvases never stand
            // over each other in a picture.
            canvas.DestroyNow();
        }
    }

    /// <summary>A card of a class made at a size under a row, and filled as the shop or a reward screen fills it.</summary>
    delegate void Card(ShopCard.CardSize size, Widget row);

    /// <summary>
    /// Returns a recipe and not a card: nothing is created until Cards calls it with a size and a
    /// row. The three functions hold what differs between card classes, namely how the widget is
    /// built, how the card is found on it and what it shows, so the loop in Cards can treat all
    /// classes alike.
    /// </summary>
    static Card Make<T>(Func<Widget> create, Func<Widget, T> find, Action<T> fill) where T : ShopCard => (size, row) =>
    {
        var widget = create().Spawn(row);
        var card = find(widget);
        // The size comes before the fill, so that the setters called by the fill work on a card
        // whose size is already decided.
        card.Size = size;
        fill(card);
    };

    /// <summary>
    /// The exclamation mark checks nothing at run time: a widget that has no T gives null here, and
    /// Make then throws when it sets the size.
    /// </summary>
    static T Of<T>(Widget widget) where T : class => widget.Get<T>()!;

    /// <summary>
    /// An iterator, so a page's recipes are made only when the loop in Cards reaches it. The string
    /// ends up in the picture's name, as "items" does in "cards-items", so each page needs a name
    /// of its own.
    /// </summary>
    static IEnumerable<(string, Card[])> Pages()
    {
        yield return ("currencies", [
            Make(() => ShopCardCoins.Create(out _), Of<ShopCardCoins>, card =>
            {
                card.SetIconType(3);
                card.SetQuantity(5000, 6000);
                card.SetButtonPrice(ShopData.PaymentType.Tokens, 500, 450);
            }),
            Make(() => ShopCardTokens.Create(out _), Of<ShopCardTokens>, card =>
            {
                card.SetIconType(2);
                card.SetQuantity(0, 900, true);
                // The money price is passed both as a number and as text formatted from the same
                // 3000, so the two have to be changed together.
                card.SetButtonPrice(ShopData.PaymentType.Money, 0, "", 3000, Utils.Formatting.GetPriceText(3000));
            }),
            Make(() => ShopCardChest.Create(out _), Of<ShopCardChest>, card =>
            {
                card.SetChest(Gacha.ChestType.Epic, 4, null, 1);
                card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, 180);
            }),
        ]);
        yield return ("items", [
            Make(() => ShopCardPart.Create(out _), Of<ShopCardPart>, card =>
            {
                card.SetPart(Armory.AttributeType.BA_Zoom, Armory.RarityType.Rare, 4);
                card.SetButtonPrice(ShopData.PaymentType.Tokens, -1, 40);
            }),
            Make(() => ShopCardWeapon.Create(out _), Of<ShopCardWeapon>, card =>
            {
                card.SetWeapon("BA_RifleBody_Wren", 2, false, false, false, false, null);
                card.SetButtonPrice(ShopData.PaymentType.Tokens, -1, 30);
            }),
            Make(() => ShopCardWeapon.Create(out _), Of<ShopCardWeapon>, card =>
            {
                card.SetWeapon("BA_RifleBody_Thistle", 3_000_015, false, false, false, false, null);
                card.SetButtonPrice(ShopData.PaymentType.Tokens, -1, 900);
            }),
        ]);
        yield return ("collectibles", [
            Make(() => ShopCardCollectible.Create(out _), Of<ShopCardCollectible>, card =>
            {
                card.SetCollectible(Collectibles.Type.Bullet, "Bullet_05");
                card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, 150);
            }),
            Make(() => ShopCardCollectible.Create(out _), Of<ShopCardCollectible>, card =>
            {
                card.SetCollectible(Collectibles.Type.Reticle, "Reticle_06");
                card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, 250);
            }),
            Make(() => ShopCardBoosterSet.Create(out _), Of<ShopCardBoosterSet>,
                card => card.SetBooster(Boosters.BoosterType.SmartEye)),
        ]);
        // Only the booster is given a button price here; the other two are filled by their one
        // setter alone.
        yield return ("rewards", [
            Make(() => ShopCardBooster.Create(out _), Of<ShopCardBooster>, card =>
            {
                card.SetBooster(Boosters.BoosterType.CyberEye, 3);
                card.SetButtonPrice(ShopData.PaymentType.Tokens, 0, 80);
            }),
            Make(() => ShopCardWild.Create(out _), Of<ShopCardWild>, card => card.SetWildCard(Armory.RarityType.Epic, 5)),
            Make(() => ShopCardRandomPart.Create(out _), Of<ShopCardRandomPart>,
                card => card.SetPart(6, Armory.RarityType.Legendary)),
        ]);
        yield return ("events", [
            Make(() => ShopCardSurvivalPowerup.Create(out _), Of<ShopCardSurvivalPowerup>,
                card => card.SetPowerup(SurvivalPowerups.PowerupType.Multishot, 2)),
            Make(() => ShopCardEnergy.Create(out _), Of<ShopCardEnergy>, card => card.SetEnergy(5)),
            Make(() => ShopCardTournamentTickets.Create(out _), Of<ShopCardTournamentTickets>,
                card => card.SetTournamentTickets(3)),
        ]);
        // RefreshItem takes no values, so the first two cards find what they show by themselves,
        // unlike the cards that are filled from the numbers given here.
        yield return ("others", [
            Make(() => ShopCardRemoveAds.Create(out _), Of<ShopCardRemoveAds>, card => card.RefreshItem()),
            Make(() => ShopCardVideo.Create(out _), Of<ShopCardVideo>, card => card.RefreshItem()),
            Make(() => ShopCardPart.Create(out _), Of<ShopCardPart>,
                card => card.SetPart(Armory.AttributeType.Length, Armory.RarityType.Length, 0)),
        ]);
    }

    /// <summary>The tab bar's shop, once the popups that the menu opens by itself are answered.</summary>
    public static async Task OpenShop(Player player)
    {
        // Popups that the menu opens by itself, as a league's standings, may come after the first press.
        for (int tries = 0; tries < 5 && !player.CanSee(Target.Of<ShopTab>()); tries++)
        {
            // Each try starts from the home screen again, because a popup may have taken the press
            // of the try before. The loop stops as soon as the shop tab can be seen, and after
            // five tries at the latest.
            await player.GoHome();
            await player.Tap("TabShop");
            await player.Wait(2f);
        }
        // The loop also ends when its tries run out, so the shop is asked for once more before
        // callers go on to read it.
        await player.Sees(Target.Of<ShopTab>());
    }

    /// <summary>Pictures of the list from its top to its end, a screen at a time.</summary>
    static async Task ShowAllSections(Player player, string name)
    {
        // Single throws unless exactly one shop tab matches, so a missing or doubled tab stops the
        // gallery here.
        var shop = Target.Of<ShopTab>().Matches.Single().Get<ShopTab>()!;
        await player.Shot($"shop-{name}-0", after: 1.5f);
        var view = shop.Widget.GetInChildren<ScrollView>()!;
        view.Offset = 0;
        // Down to the list's end, where the coin packs are: a cap that stopped short left their prices unchecked.
        for (int page = 1; page < 40 && view.Offset < view.Range - 1; page++)
        {
            // A step is four fifths of the view's height, so neighbouring pictures share a fifth
            // and no card is lost at a seam. With a height of 1000 and a range of 2000 the offsets
            // are 800, 1600 and 2000, the last one cut to the range. A list that fits its view has
            // no range, and gets only the first picture.
            view.Offset = Math.Min(view.Range, view.Offset + view.Widget.Height * 0.8f);
            await player.Shot($"shop-{name}-{page}", after: 0.6f);
        }
    }
}
