using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The name of a rarity, in its colour.</summary>
public sealed class RarityText : WidgetBehaviour
{
    public string Prefix { get; set; } = "";

    /// <summary>The weapon rarity last shown.</summary>
    public Armory.RarityType Rarity { get; private set; }

    public static Widget Create(out RarityText text, float size = 36) =>
        Kit.Label("", TextStyle.Tag.Sized(size) with { OutlineColor = Color.White }).With(out text);

    /// <summary>Shows the rarity in the form that agrees with <paramref name="noun"/>, the item it stands on.</summary>
    public void SetRarity(Armory.RarityType rarity, RarityNoun noun) => Show(Rarity = rarity, noun);

    public void SetRarity(Collectibles.Rarity rarity, Collectibles.Type type) =>
        Show((Armory.RarityType)rarity, RarityWords.NounOf(type));

    void Show(Armory.RarityType rarity, RarityNoun noun)
    {
        var label = Node.Require<Label>();
        label.Color = MenuUtils.RARITY_RIBBON_TEXT_COLOR[(int)rarity];
        label.Text = (Prefix.Length > 0 ? Prefix + " " : "") + Capitals.Of(RarityWords.Get(rarity, noun));
    }
}
