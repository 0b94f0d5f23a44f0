using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The card of a reward that has no card of its own: an icon, its name and a count.</summary>
public sealed class PlainRewardCard() : ItemCard(CardType.Undefined)
{
    public void SetDefinition(string icon, string name, Armory.RarityType frame)
    {
        m_nameText.Text = name;
        m_image.Sprite = Sprites.Get(icon);
        m_background.Sprite = Kit.CardFrame(frame);
    }

    public string GetName() => m_nameText.Text;
}
