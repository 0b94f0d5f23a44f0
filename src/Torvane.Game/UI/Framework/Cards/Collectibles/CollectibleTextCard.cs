using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A phrase to send during a match.</summary>
public sealed class CollectibleTextCard() : CollectibleCard<Collectibles.Text>(CardType.CollectibleText, Collectibles.Type.Text)
{
    const float BACKGROUND_SMALL_SCALE = 0.95f;

    /// <summary>Keeps a phrase off the face's rim, also on the smaller face of a slot: a long one wraps rather than runs
    /// over the bevel.</summary>
    const float PHRASE_INSET = 24;

    protected override Vector2 NaturalSize => new(384, 156);

    public void SetSmallBackground() => m_background.Widget.Size = NaturalSize * BACKGROUND_SMALL_SCALE;

    public void SetBackgroundActive(bool value) => m_background.Enabled = value;

    protected override void Show(Collectibles.Text data)
    {
        m_image.Node.Active = false;
        m_nameText.Widget.Grow().Wide(NaturalSize.X * BACKGROUND_SMALL_SCALE - 2 * PHRASE_INSET);
        m_nameText.FontSize = Legible(42);
        m_nameText.Say(data.DisplayNameStr);
    }

    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) => profile.IsCollectibleTextEquipped(uniqueId);
}
