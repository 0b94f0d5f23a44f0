namespace Torvane.Economy;

/// <summary>Reads the rarity word that ends an item name, as in "WildCard_Epic".</summary>
static class RarityNames
{
    static readonly string[] s_names = Enum.GetNames<Armory.RarityType>();

    /// <summary>The rarity whose name follows the prefix exactly; <c>Length</c> when there is none.</summary>
    public static Armory.RarityType After(string prefix, string name)
    {
        int index = name.StartsWith(prefix, StringComparison.Ordinal) ? Array.IndexOf(s_names, name[prefix.Length..]) : -1;
        return index < 0 ? Armory.RarityType.Length : (Armory.RarityType)index;
    }
}
