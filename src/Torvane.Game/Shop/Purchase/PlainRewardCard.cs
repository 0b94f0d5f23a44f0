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

    /// <summary>Parts of a rarity whose attribute is drawn only when they are paid: the parts' gear.</summary>
    public void SetAnyParts(Armory.RarityType rarity) =>
        SetDefinition(Icons.AnyPartPath, Strings.Get(Str.ATTRIBUTE_PARTS), rarity);

    public string GetName() => m_nameText.Text;
}
