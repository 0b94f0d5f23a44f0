using Torvane.Economy;

namespace Torvane.UI;

/// <summary>Shows a bullet, target, effect or reticle in a card's picture.</summary>
public static class CollectiblePicture
{
    /// <summary>A reticle is drawn for a whole scope; a card shows only its middle.</summary>
    const float RETICLE_SIZE = 700;

    /// <summary>Null empties the picture.</summary>
    public static void Show(Image picture, Collectibles.PerkItem? item)
    {
        picture.Node.DestroyChildren();
        picture.Sprite = item is null or Collectibles.Reticle ? null : Icons.Collectibles.Get(item.Icon);
        if (item is Collectibles.Reticle)
            Lens(MenuUtils.GetReticleSprite(item.Icon)).SetParent(picture.Node);
    }

    /// <summary>Its thin, dark lines need a sky behind them.</summary>
    static Widget Lens(Sprite? reticle) => Kit.Layer(
        Kit.Box(Color.Hex(0xE4F4FF)).Fill(),
        Kit.Fade(Color.Hex(0x7CC4FF)).Fill(),
        Kit.Icon(out var lines, RETICLE_SIZE).At(Anchor.Center).Set(_ => lines.Sprite = reticle)).Fill(6).Clipped(48);
}
