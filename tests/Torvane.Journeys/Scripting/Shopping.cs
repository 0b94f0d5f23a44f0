using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>Steps in the shop: its tiles by their catalogue entry, and the way to one from the tab bar.</summary>
public static class Shopping
{
    /// <summary>
    /// The shop's tile of a catalogue entry, in any section; none while the shop is not shown or has no such tile.
    /// </summary>
    public static ShopElement? Tile(string entryId) => ShopTab.Current?.Sections
        .SelectMany(group => group.GetList()).FirstOrDefault(tile => tile.GetEntryId() == entryId && tile.IsAlive());

    /// <summary>
    /// Waits for the shop and its tile of the entry, lets the list settle where the shop put it, scrolls the rest of the
    /// way with the finger as a player would, and taps the tile.
    /// </summary>
    public static async Task TapTile(Player player, string entryId)
    {
        await player.Sees(Target.Of<ShopTab>());
        await player.Until(() => Tile(entryId) is { Widget.IsShown: true }, 20, $"the shop's tile of {entryId}");
        await player.Wait(1.5f);
        await ScrollTo(player, Tile(entryId)!.GetCardContainerOrSelf());
        await player.Tap(Tile(entryId)!.GetCardContainerOrSelf());
    }

    /// <summary>Drags the shop's list until the widget stands in its middle third.</summary>
    public static Task ScrollTo(Player player, Widget widget) =>
        player.ScrollTo(() => widget, () => ShopTab.Current!.Widget.GetInChildren<ScrollView>()!.Widget.ScreenRect);

    /// <summary>A card's tap area is the container of its active layout; other tiles take taps themselves.</summary>
    static Widget GetCardContainerOrSelf(this ShopElement tile) => tile is ShopCard card ? card.GetCardContainer() : tile.Widget;

    /// <summary>The stand-in advertisement pays once its countdown has run out and it is closed.</summary>
    public static async Task WatchTheAdvertisement(Player player)
    {
        await player.Sees(Str.AD_CLOSE, on: Target.Of<Quillary.AdCommonPopup>(), seconds: 20);
        await player.Tap("SkipAd");
    }

    /// <summary>
    /// Starts the game again after a purchase that the last run paid for and never completed: the home shows what was bought,
    /// and it is taken.
    /// </summary>
    public static async Task ReceiveAtTheNextStart(Player player, string shot)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 40);
        await player.Shot(shot);
        await Claim(player);
    }

    /// <summary>
    /// Takes the received items, opens the chest among them, builds the rifle whose cards it held, and closes what the first
    /// purchase opens after them.
    /// </summary>
    public static async Task Claim(Player player)
    {
        for (int quiet = 0; quiet < 3;)
        {
            await player.Wait(1);
            if (player.CanSee("OK", on: Target.Of<YouGotPopup>()))
                await player.Tap("OK", on: Target.Of<YouGotPopup>());
            else if (player.CanSee("Continue", on: Target.Of<GachaPopup>()))
                await player.Tap("Continue", on: Target.Of<GachaPopup>());
            else if (player.CanSee(Target.Of<GachaPopup>()))
                quiet = 0;
            else if (player.CanSee(Str.UNLOCK_WEAPON, on: Target.Of<NewWeaponPopup>()))
                await player.Tap(Str.UNLOCK_WEAPON, on: Target.Of<NewWeaponPopup>());
            else if (player.CanSee(Str.CONTINUE, on: Target.Of<NewWeaponPopup>()))
                await player.Tap(Str.CONTINUE, on: Target.Of<NewWeaponPopup>());
            else if (player.CanSee(Target.Of<NewWeaponPopup>()))
                quiet = 0;
            else if (player.CanSee("MainButton", on: Target.Of<FirstPurchaseBonusPopup>()))
                await player.Tap("MainButton", on: Target.Of<FirstPurchaseBonusPopup>());
            else
                quiet++;
        }
    }
}
