/*
 * Joins a rifle's attachments to its body and holds the numbers that the rifle is played with.
 * AttachPart mounts each part and remembers the scope and the node where the bullet leaves, which
 * aiming and the muzzle flash then use. SetupWeaponStats turns the player's upgrade levels into
 * attribute values and keeps the two levels behind the level getters, which give 0 until it has
 * run.
 */
using Torvane.Economy;
using static Torvane.Gameplay.Weapons.WeaponPartAttributeType;

namespace Torvane.Gameplay.Weapons;

/// <summary>The main part of a rifle: it has the attributes, and names and carries the three attachments.</summary>
public sealed class WeaponBody() : WeaponPart(WeaponPartType.RifleBody)
{
    [Wired] public Node ScopeNode;
    public Node? MuzzleNode;
    public Node? SuppressorNode;
    public Node? BipodNode;
    public Node? MagazineNode;
    public Node? BarrelNode;

    /// <summary>Where the supporting hand holds it. The other hand is at the body's origin.</summary>
    [Wired] public Node ForegripNode;

    public Template[] Attachments = [];
    [Wired] public Template BulletPrefab;
    public Template? MuzzleFlash;
    public bool AutomaticRifle;
    public bool Shotgun;
    public Color TrailColor = Color.White;

    /// <summary>Brings the middle of the rifle to the middle of a menu's preview.</summary>
    public Vector3 MainMenuOffset;

    public Scope? scope;
    public Node? bulletNode;

    int m_attributesLevelMin;
    int m_attribute0Level;

    /// <summary>
    /// The shotgun flag wins if both flags are set; with neither, the rifle is a bolt-action.
    /// </summary>
    public Armory.WeaponClass Class =>
        Shotgun ? Armory.WeaponClass.Shotgun : AutomaticRifle ? Armory.WeaponClass.SemiAuto : Armory.WeaponClass.BoltAction;

    /// <summary>In the order of the catalogue's columns.</summary>
    public WeaponPartAttribute[] Attributes => field ??= [.. AttributesOf(Class).Select(type => new WeaponPartAttribute(type))];

    /// <summary>
    /// The position in these lists is the slot that SetupWeaponStats uses to index both the
    /// player's levels and the catalogue's rows, so reordering one pairs attributes with another's
    /// numbers.
    /// </summary>
    public static WeaponPartAttributeType[] AttributesOf(Armory.WeaponClass weaponClass) => weaponClass switch
    {
        Armory.WeaponClass.SemiAuto => [Damage, Recoil, MagazineSize, ReloadTime],
        Armory.WeaponClass.Shotgun => [Gain, Impact, Stability, WindCompensation],
        _ => [Zoom, WindCompensation, Stability, WeaponPartAttributeType.Control],
    };

    public override void Initialize()
    {
        var animator = Node.GetInChildren<Animator>(includeHidden: true);
        animator?.SetBool(RigFlags.Automatic, AutomaticRifle);
        animator?.SetBool(RigFlags.CanFire, true);
    }

    public Node GetIronsightNode() => scope?.CameraNode ?? ScopeNode;

    public void Aim(bool toggle) => scope?.Zoom(toggle);

    /// <summary>Counted from 0.</summary>
    public int GetAttributesLevelMin() => m_attributesLevelMin;

    /// <summary>Counted from 0.</summary>
    public int GetAttribute0Level() => m_attribute0Level;

    /// <summary>
    /// The place, counted from 1, of the first cap that is not below the weapon's lowest attribute
    /// level. With caps of 3, 6 and 9, say, a lowest level of 4 stops at index 1 and gives 2. If no
    /// cap is that high, the search returns −1, which is raised to 0 and gives 1.
    /// </summary>
    public int GetWeaponLevel() =>
        Math.Max(0, Array.FindIndex(Armory.Instance.GetConfig().WeaponAttributesCapping, cap => cap >= m_attributesLevelMin)) + 1;

    public void AttachPart(WeaponPart part)
    {
        var mount = part.PartType switch
        {
            WeaponPartType.Scope => ScopeNode,
            WeaponPartType.Suppressor => SuppressorNode,
            WeaponPartType.Bipod => BipodNode,
            WeaponPartType.Barrel => BarrelNode,
            WeaponPartType.Magazine => MagazineNode,
            _ => MuzzleNode,
        };
        // A part of another kind leaves these two fields as they were. They are set even when the
        // body has no mount for the part, which then stays where it is.
        scope = part as Scope ?? scope;
        bulletNode = (part as MuzzlePart)?.BulletNode ?? bulletNode;
        if (mount != null)
            part.Node.MountOn(mount);
    }

    /// <summary>Reads the attributes of the weapon's upgrade levels from the catalogue.</summary>
    public void SetupWeaponStats(Armory.Weapon? record, PlayerProfile.WeaponData? data, int cappingLevel)
    {
        if (record == null)
            return;

        // Stored levels count from 1 and the catalogue's rows from 0, hence the subtraction. With
        // a cap of 5, a stored 7 becomes 4 and a stored 3 becomes 2; a stored 0 stays at 0.
        // Without data, or at weapon level 0, each slot uses row 0.
        int[] levels = [.. Attributes.Select((_, slot) =>
            data is { level: > 0 } ? Math.Max(0, Math.Min(data.attr_level[slot], cappingLevel) - 1) : 0)];
        m_attributesLevelMin = levels.Min();
        m_attribute0Level = levels[0];
        for (int slot = 0; slot < levels.Length; slot++)
            Attributes[slot].Value = record.gameplay_attr[slot][levels[slot]];
        // Slot 0 is the zoom only for a bolt-action.
        if (Class == Armory.WeaponClass.BoltAction)
            Attributes[0].DesignValue = record.design_attr[0][levels[0]];
    }

    public void ShowMuzzleFlash()
    {
        if (bulletNode is { IsShown: true })
            MuzzleFlash?.Instantiate(bulletNode);
    }
}
