using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The name of a rarity, in its colour.</summary>
public sealed class RarityText : WidgetBehaviour
{
    static readonly Str[] s_names =
        [Str.RARITY_COMMON, Str.RARITY_RARE, Str.RARITY_EPIC, Str.RARITY_LEGENDARY, Str.RARITY_MYTHICAL];

    public string Prefix { get; set; } = "";

    /// <summary>The weapon rarity last shown.</summary>
    public Armory.RarityType Rarity { get; private set; }

    public static Widget Create(out RarityText text, float size = 36) =>
        Kit.Label("", TextStyle.Tag.Sized(size) with { OutlineColor = Color.White }).With(out text);

    public void SetRarity(Armory.RarityType rarity) => Show((int)(Rarity = rarity));

    public void SetRarity(Collectibles.Rarity rarity) => Show((int)rarity);

    void Show(int rarity)
    {
        var label = Node.Require<Label>();
        label.Color = MenuUtils.RARITY_RIBBON_TEXT_COLOR[rarity];
        label.Text = (Prefix.Length > 0 ? Prefix + " " : "") + Strings.Get(s_names[rarity]).ToUpperInvariant();
    }
}
