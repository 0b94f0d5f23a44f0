namespace Torvane.Gameplay.Weapons;

/// <summary>The numbers that a weapon is played with. The gaps are attributes that no longer exist.</summary>
public enum WeaponPartAttributeType
{
    Zoom = 0,

    /// <summary>Multiplies the sway, so less is steadier.</summary>
    Stability = 1,

    /// <summary>Degrees a second at full deflection of the stick, before zoom.</summary>
    Control = 2,

    /// <summary>The bullet's speed. It follows from the zoom.</summary>
    Power = 3,

    /// <summary>The share of the wind's drift that is taken away.</summary>
    WindCompensation = 4,

    /// <summary>The spread right after a semi-automatic shot, in degrees.</summary>
    Recoil = 8,
    Damage = 10,
    MagazineSize = 11,
    ReloadTime = 12,

    /// <summary>Added to a hunting score.</summary>
    Gain = 13,

    /// <summary>The size of a shotgun's hole.</summary>
    Impact = 14,
}

/// <summary>One attribute of a weapon part.</summary>
public sealed class WeaponPartAttribute(WeaponPartAttributeType attribute)
{
    public readonly WeaponPartAttributeType Attribute = attribute;
    public float Value;

    /// <summary>The value that the player is shown. Only a bolt-action's zoom has one.</summary>
    public float DesignValue;
}
