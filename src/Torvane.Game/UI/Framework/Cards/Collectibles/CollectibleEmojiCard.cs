/*
 * Draws an emoji as a square, nameless card on the shared collectible base. The profile is asked
 * about each id, rather than compared with a single equipped one.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>An emoji to send during a match.</summary>
public sealed class CollectibleEmojiCard()
    : CollectibleCard<Collectibles.Emoji>(CardType.CollectibleEmoji, Collectibles.Type.Emoji)
{
    const float BACKGROUND_SMALL_SCALE = 0.9f;

    protected override Vector2 NaturalSize => new(216, 216);

    /// <summary>
    /// Narrows only the width, to 216 × 0.9 = 194.4; the height is not set here.
    /// </summary>
    public void SetSmallBackground() => m_background.Widget.Width = NaturalSize.X * BACKGROUND_SMALL_SCALE;

    public void SetBackgroundActive(bool value) => m_background.Enabled = value;

    protected override void Show(Collectibles.Emoji data)
    {
        // The inherited layout builds a name label, so it is switched off here.
        m_nameText.Node.Active = false;
        m_image.Sprite = EmojiAtlas.Instance.GetSprite(data.Icon);
    }

    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) => profile.IsCollectibleEmojiEquipped(uniqueId);
}
