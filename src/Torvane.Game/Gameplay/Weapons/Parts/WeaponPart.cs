namespace Torvane.Gameplay.Weapons;

/// <summary>A piece of a rifle.</summary>
public abstract class WeaponPart(WeaponPartType partType) : Behaviour
{
    public WeaponPartType PartType => partType;

    /// <summary>Runs as the part is attached to a weapon.</summary>
    public virtual void Initialize() { }
}

/// <summary>A part at the end of the barrel. The one attached last decides where the bullet is seen to leave.</summary>
public abstract class MuzzlePart(WeaponPartType partType) : WeaponPart(partType)
{
    [Wired] public Node BulletNode;
}

/// <summary>A plain crown.</summary>
public sealed class Muzzle() : MuzzlePart(WeaponPartType.Muzzle);

/// <summary>A ported block.</summary>
public sealed class MuzzleBreak() : MuzzlePart(WeaponPartType.MuzzleBreak);

/// <summary>A long can.</summary>
public sealed class Suppressor() : MuzzlePart(WeaponPartType.Suppressor);

/// <summary>Legs under the forend.</summary>
public sealed class Bipod() : WeaponPart(WeaponPartType.Bipod);

/// <summary>A barrel, or a fitting along one.</summary>
public sealed class Barrel() : WeaponPart(WeaponPartType.Barrel);

/// <summary>A box magazine.</summary>
public sealed class Magazine() : WeaponPart(WeaponPartType.Magazine);

/// <summary>A part on a weapon, with the name of the template that it came from.</summary>
public sealed record AttachedWeaponPart(string Name, WeaponPart Part);
