using Torvane.Shop;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>Steps in the shop: its tiles by their catalogue entry, and the way to one from the tab bar.</summary>
public static class Shopping
{
    /// <summary>The shop's tile of a catalogue entry, in any section; none while the shop is not shown or has no such tile.</summary>
    public static ShopElement? Tile(string entryId) => ShopTab.Current?.Sections
        .SelectMany(group => group.GetList()).FirstOrDefault(tile => tile.GetEntryId() == entryId && tile.IsAlive());

    /// <summary>Waits for the shop and its tile of the entry, and taps the tile once the list has scrolled to it.</summary>
    public static async Task TapTile(Player player, string entryId)
    {
        await player.Sees(Target.Of<ShopTab>());
        await player.Until(() => Tile(entryId) is { Widget.IsShown: true }, 20, $"the shop's tile of {entryId}");
        await player.Wait(1.5f);
        await player.Tap(Tile(entryId)!.GetCardContainerOrSelf());
    }

    /// <summary>A card's tap area is the container of its active layout; other tiles take taps themselves.</summary>
    static Widget GetCardContainerOrSelf(this ShopElement tile) => tile is ShopCard card ? card.GetCardContainer() : tile.Widget;
}
