using Torvane.Economy;

namespace Torvane;

/// <summary>The weapon that a tutorial match is played with in one caliber.</summary>
public sealed class TutorialLoadoutWeapon
{
    public Armory.CaliberType caliberType;
    public string WeaponName = "";
    public int WeaponLevel;
    public int[] AttributeLevels = [];
}
