using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A phrase to send during a match.</summary>
public sealed class CollectibleTextCard() : CollectibleCard<Collectibles.Text>(CardType.CollectibleText, Collectibles.Type.Text)
{
    const float BACKGROUND_SMALL_SCALE = 0.95f;

    protected override Vector2 NaturalSize => new(384, 156);

    public void SetSmallBackground() => m_background.Widget.Size = NaturalSize * BACKGROUND_SMALL_SCALE;

    public void SetBackgroundActive(bool value) => m_background.Enabled = value;

    protected override void Show(Collectibles.Text data)
    {
        m_image.Node.Active = false;
        m_nameText.Widget.Grow();
        m_nameText.FontSize = Legible(42);
        m_nameText.Say(data.DisplayNameStr);
    }

    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) => profile.IsCollectibleTextEquipped(uniqueId);
}
