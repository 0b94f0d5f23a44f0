namespace Torvane.Economy;

/// <summary>An entry of a collectibles asset. Emoji stop at the sprite and texts at the rarity.</summary>
public sealed class CollectibleConfig
{
    public string UniqueId = "";
    public string DisplayNameString = nameof(Str.UNDEFINED_STRING);
    public Collectibles.Rarity Rarity;
    public string Sprite = "";
    public int Charges = 6;
    public int RechargeCost = 100;
    public Perks.SerializedPerk Perk = new();
    public string? PrefabAddress;
}
