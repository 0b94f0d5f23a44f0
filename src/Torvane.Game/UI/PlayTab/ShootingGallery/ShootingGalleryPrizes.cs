using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>The card of a shooting-gallery prize, as the screen, its header and its popups show one.</summary>
public static class ShootingGalleryPrizes
{
    /// <summary>A prize's card in the gallery's popups: of medium size, so that its name keeps the least size of type in every
    /// language.</summary>
    public static readonly Vector2 PopupCard = CardSize.Medium;

    /// <summary>None, and a warning logged, for a prize of no known kind.</summary>
    /// <param name="explains">Whether a tap opens the prize's information, as it does where the prize is shown, not
    /// played.</param>
    public static Widget? Card(ShootingGallery.Item item, Vector2 size, bool explains = true)
    {
        if (item.type >= ShootingGallery.ItemType.Length || RewardCard.Create(item.ToReward(), size) is not { } card)
        {
            GameDebug.LogWarning("Reward not valid -- Shooting Gallery");
            return null;
        }
        if (explains)
            InfoPopups.ExplainOnTap(card.Card);
        return card.Tile;
    }

    /// <summary>Fills a list with the run's prizes, the newest first.</summary>
    public static void List(Widget container, IEnumerable<ShootingGallery.Item> prizes, Vector2 size)
    {
        container.DestroyChildren();
        foreach (var prize in prizes.Reverse())
            Card(prize, size)?.Spawn(container);
    }
}
