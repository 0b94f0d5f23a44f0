using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

/// <summary>On a round template or a round manager: the weapon that an event hands the player for that round.</summary>
public sealed class PlayerLoadoutConfig : Behaviour
{
    public sealed class PlayerLoadoutWeapon
    {
        public Armory.CaliberType caliberType;
        public string WeaponName = "";
        public int WeaponLevel;

        /// <summary>One for each attribute, in the catalogue's order.</summary>
        public int[] AttributeLevels = [];
    }

    public PlayerLoadoutWeapon? Loadout;
}
