namespace Torvane.Economy;

/// <summary>How the weapons of one class are presented.</summary>
public sealed class WeaponsConfig
{
    public WeaponConfig[] Weapons = [];
}

/// <summary>A weapon's text key, model address, sprite names and maker.</summary>
public sealed class WeaponConfig
{
    public string UniqueId = "Weapon_";
    public string DisplayNameString = nameof(Str.UNDEFINED_STRING);
    public string? WeaponBodyAddress;
    public string? WeaponIcon;
    public string? WeaponIconFull;
    public Armory.WeaponTag WeaponTag = Armory.WeaponTag.Omnia;
}
