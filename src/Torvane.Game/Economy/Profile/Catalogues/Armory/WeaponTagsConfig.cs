namespace Torvane.Economy;

/// <summary>The weapon makers, indexed by <see cref="Armory.WeaponTag"/>.</summary>
public sealed class WeaponTagsConfig
{
    public WeaponTagConfig[] Tags = [];
}

/// <summary>A maker's text key and sprite name.</summary>
public sealed class WeaponTagConfig
{
    public string DisplayNameString = nameof(Str.UNDEFINED_STRING);
    public string? TagIcon;
}
