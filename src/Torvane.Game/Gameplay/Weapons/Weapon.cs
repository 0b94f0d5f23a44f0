/*
 * Builds a rifle and holds the identity, owner and projectile ids that its shots rely on.
 * CreateAndAddWeapon decides which weapon to build and passes the body, then each attachment, to
 * AddWeaponPart. The body must come first, because it supplies the class, the animator and the
 * attributes, and the attachments are fixed to it. Reading owner before SetOwner, or rifleBody
 * before a body is added or after Cleanup, throws.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.Gameplay.Weapons;

/// <summary>The rifle of one shooter for one round: its parts, its attributes, its aiming aids and its shots.</summary>
public sealed partial class Weapon
{
    /// <summary>
    /// Passed as the capping level where no cap applies: for attachments, and for a body when the
    /// loadout sets no limit.
    /// </summary>
    const int NoCapping = 100;
    /// <summary>
    /// The cheat's text for no choice. OverrideTemplate compares it exactly.
    /// </summary>
    const string NoOverride = "NO OVERRIDE";

    public WeaponClass weaponClass;
    public CaliberType weaponCaliber;
    public string weaponKey = "";

    readonly List<AttachedWeaponPart> m_attachedWeaponParts = [];
    readonly DefaultLoadout m_loadout = DefaultLoadout.Get() ?? new();
    Actor? m_owner;
    WeaponBody? m_rifleBody;
    Animator? m_animator;
    /// <summary>
    /// Null means that the body's own bullet is used.
    /// </summary>
    Template? m_collectibleBullet;
    IDGenerator m_projectileIDGenerator = new(0);

    public delegate void WeaponEvent();

    public event WeaponEvent? OnShootEvent;

    /// <summary>Raised for every bullet that a level object accepts.</summary>
    public event WeaponEvent? OnHitEvent;

    public Actor owner => m_owner ?? throw new InvalidOperationException("The weapon has no owner.");

    public WeaponBody rifleBody => m_rifleBody ?? throw new InvalidOperationException("The weapon has no body.");

    bool IsBoltAction => weaponClass == WeaponClass.BoltAction;

    bool IsSemiAuto => weaponClass == WeaponClass.SemiAuto;

    bool IsShotgun => weaponClass == WeaponClass.Shotgun;

    static GameManager Match => GameManager.Current;

    static bool IsGlassMinigame => TLEManager.GetActiveTLE() == TLEManager.TLEType.UAMinigame;

    public string GetWeaponKey() => weaponKey;

    public WeaponClass GetWeaponClass() => weaponClass;

    public CaliberType GetWeaponCaliber() => weaponCaliber;

    public WeaponBody GetRifleBody() => rifleBody;

    public Node GetRifleBodyTransform() => rifleBody.Node;

    public string GetRifleBodyName() => m_attachedWeaponParts.Find(attached => attached.Part is WeaponBody)?.Name ?? "";

    public Node GetBulletNode() => rifleBody.bulletNode ?? rifleBody.Node;

    /// <summary>The sight.</summary>
    public Node GetIronsightNode() => rifleBody.GetIronsightNode();

    public PlayerProfile GetOwnerPlayerProfile() => owner.GetProfile();

    /// <summary>
    /// Unlike owner, this tolerates a weapon without one and answers false.
    /// </summary>
    public bool IsOwnedByPlayer() => m_owner?.Type == ActorType.Player;

    /// <summary>
    /// Bullets already fired keep the ids they were given; only later ones count from the new seed.
    /// </summary>
    public void ResetProjectileID(int seed) => m_projectileIDGenerator = new IDGenerator(seed);

    /// <summary>The id that the next bullet gets.</summary>
    public int GetProjectileID() => m_projectileIDGenerator.GetCurrentID();

    public Template GetBulletPrefab() => m_collectibleBullet ?? rifleBody.BulletPrefab;

    public void OnWeaponShoot() => OnShootEvent?.Invoke();

    /// <summary>
    /// The event comes before the count, so its handlers still see the owner's hits without this
    /// one. Without an owner only the event is raised.
    /// </summary>
    public void OnProjectileHit()
    {
        OnHitEvent?.Invoke();
        m_owner?.IncWeaponHitsCount();
    }

    public void SetOwner(Actor actor)
    {
        m_owner = actor;
        UpdateCollectibleBullet();
    }

    /// <summary>Takes the owner's bullet skin. Events are played with plain bullets.</summary>
    public void UpdateCollectibleBullet()
    {
        // Returns without touching the skin, so one taken earlier stays in place.
        if (m_owner == null || TLEManager.IsTLEMatch())
            return;

        var skin = Collectibles.Instance.GetBullet(m_owner.GetProfile().GetEquippedCollectibleBullet());
        // An unknown skin, or one without an address, clears the field, and GetBulletPrefab falls
        // back to the body's bullet.
        m_collectibleBullet = skin?.PrefabAddress is { } address ? Templates.Find(address) : null;
    }

    /// <summary>Builds the rifle: the profile's, unless a tutorial or an event lends one.</summary>
    public void CreateAndAddWeapon(
        CaliberType caliberType, string weaponName, Template? debugPrefab, PlayerProfile profile, bool ignoreSameName)
    {
        // Has to be set before the lookup below, since TutorialWeapon searches its loadout for
        // this caliber. A tutorial's weapon wins over an event's.
        weaponCaliber = caliberType;
        var lent = TutorialWeapon() ?? EventWeapon();
        if (lent != null)
            (weaponCaliber, weaponName) = (lent.Caliber, lent.Name);
        // A lent weapon brings its own levels, so the profile's inventory is asked only when
        // nothing is lent.
        var data = lent?.Data ?? profile.GetWeaponDataFromInventory(weaponCaliber, weaponName);
        var record = Armory.Instance.WeaponExists(weaponCaliber, weaponName)
            ? Armory.Instance.GetWeapon(weaponCaliber, weaponName)
            : null;

        // A part that was destroyed but is still listed does not block building the weapon again.
        if (ignoreSameName && m_attachedWeaponParts.Exists(attached => attached.Name == weaponName && attached.Part.IsAlive()))
        {
            GameDebug.LogError($"{weaponName} is already attached. The weapon should not be added twice!!!");
            return;
        }

        // The cheat's model wins over the debug one, and that over the catalogue's. This swaps
        // only the model: the record and the levels below remain those of the chosen weapon.
        var body = (OverrideTemplate() ?? debugPrefab ?? CatalogueTemplate(record)).Instantiate();
        AddWeaponPart(body, body.Name, record, data, CappingLevel(record));
        foreach (var attachment in rifleBody.Attachments)
            AddWeaponPart(attachment.Instantiate(), attachment.Name, null, null, NoCapping);

        // Comes after the body is added, since adding it writes the body's own damage into the
        // attributes.
        if (TLEManager.GetActiveTLE() == TLEManager.TLEType.Survival)
            SetAttributeAbsoluteValue(WeaponPartAttributeType.Damage, SurvivalTLEManager.Instance.GetDamage());

        weaponKey = weaponName;
        // The same data object that set up the body goes to the profile, or an empty one if the
        // inventory had none. The last argument tells the profile that the weapon is lent.
        profile.SetGameplayWeapon(weaponCaliber, weaponKey, data ?? new PlayerProfile.WeaponData(), lent != null);
        // The path depends on weaponClass, which is known only once the body is in place.
        m_scopeSprite = Sprites.Get(ScopeSpritePath());
    }

    /// <summary>
    /// Ignores a null object or one without a WeaponPart. Stats, data and capping level matter only
    /// for a body.
    /// </summary>
    public void AddWeaponPart(
        Node? weaponPartObject, string partName, Armory.Weapon? stats, PlayerProfile.WeaponData? data, int cappingLevel)
    {
        if (weaponPartObject?.Get<WeaponPart>() is not { } part)
            return;

        part.Initialize();
        // An attachment has nothing to be fixed to before there is a body, so it is dropped.
        if (m_rifleBody == null && part is not WeaponBody)
            return;
        // This only reports the duplicate; the part is still added.
        if (m_attachedWeaponParts.Exists(attached => attached.Part.PartType == part.PartType))
            GameDebug.LogError($"{partName} is a second {part.PartType}. Weapons and parts are only created and added once!");

        m_attachedWeaponParts.Add(new AttachedWeaponPart(partName, part));
        if (part is not WeaponBody body)
        {
            rifleBody.AttachPart(part);
            return;
        }

        m_rifleBody = body;
        weaponClass = body.Class;
        m_animator = body.Node.GetInChildren<Animator>(includeHidden: true);
        body.SetupWeaponStats(stats, data, cappingLevel);
        foreach (var attribute in body.Attributes)
            m_attributes[attribute.Attribute] = attribute.Value;
        // The first attribute is taken for the zoom, so a bolt-action body needs at least one
        // attribute, with the zoom at its head.
        if (IsBoltAction)
            zoomDesignValue = body.Attributes[0].DesignValue;
    }

    public void UpdateRifleBodyPositionMainMenu()
    {
        // Only a body still at the origin is moved, so a position set elsewhere survives, and
        // repeated calls do not add up.
        if (rifleBody.Node.LocalPosition == Vector3.Zero)
            rifleBody.Node.LocalPosition = rifleBody.MainMenuOffset;
    }

    public void CleanupWithParts()
    {
        foreach (var attached in m_attachedWeaponParts.Where(attached => attached.Part.IsAlive()))
        {
            // The camera has to let go while the node still exists, hence before Destroy.
            CameraManager.Get()?.ReleaseFrom(attached.Part.Node);
            attached.Part.Node.Destroy();
        }

        Cleanup();
    }

    /// <summary>Lets go of the parts. The owner is kept, since a bullet in flight still asks whose it is.</summary>
    public void Cleanup()
    {
        // The class, key and attributes are left as they were; only references to parts and
        // sprites go.
        m_attachedWeaponParts.Clear();
        m_collectibleBullet = null;
        m_rifleBody = null;
        m_animator = null;
        m_scopeSprite = null;
        m_customReticleSprite = null;
    }

    /// <summary>
    /// Lends a weapon only in a match of the scripted bolt-action tutorial, and only if its loadout
    /// has an entry for the wanted caliber. Otherwise null lets the event's weapon be tried.
    /// </summary>
    LentWeapon? TutorialWeapon()
    {
        if (Tutorials.Driver is not { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction } tutorial
            || !tutorial.IsTutorialMatch())
            return null;

        return tutorial.LoadoutNew.FirstOrDefault(entry => entry.caliberType == weaponCaliber) is { } lent
            ? new LentWeapon(lent.caliberType, lent.WeaponName, lent.WeaponLevel, lent.AttributeLevels)
            : null;
    }

    static LentWeapon? EventWeapon()
    {
        if (GameManager.Get()?.currentRoundContainer is not { } container || !TLEManager.HasCustomWeapon())
            return null;

        // A loadout on the round itself takes precedence over one on its container.
        var config = container.round?.Node.Get<PlayerLoadoutConfig>() ?? container.Node.Get<PlayerLoadoutConfig>();
        return config?.Loadout is { } lent
            ? new LentWeapon(lent.caliberType, lent.WeaponName, lent.WeaponLevel, lent.AttributeLevels)
            : null;
    }

    static Template? OverrideTemplate()
    {
        if (Game.Instance.GetOverrideWeaponBodyCheat() is not { Length: > 0 } name || name == NoOverride)
            return null;

        // A name without a known prefab gives null, and the choice passes on to the next template.
        return Armory.Instance.GetWeaponPrefab(Armory.Instance.GetCaliberTypeByWeaponId(name), name) is { } path
            ? Templates.Find(path)
            : null;
    }

    /// <summary>
    /// The switch runs only when the record is missing or its template is not found. It has a
    /// stand-by model for two classes; a shotgun needs its own and throws without it.
    /// </summary>
    Template CatalogueTemplate(Armory.Weapon? record) =>
        (record?.prefabAddress is { } path ? Templates.Find(path) : null) ?? Armory.GetWeaponClass(weaponCaliber) switch
        {
            WeaponClass.BoltAction => Templates.Get("Weapons/BA_RifleBody_SR08_S1"),
            WeaponClass.SemiAuto => Templates.Get("Weapons/SA_RifleBody_SRT05_HC"),
            _ => throw new InvalidOperationException($"The shotgun \"{record?.id}\" has no model."),
        };

    /// <summary>
    /// A limit of 0 becomes 1, and with 10 levels in the record a limit of 12 becomes 10. A
    /// negative limit or an invalid loadout means no cap.
    /// </summary>
    static int CappingLevel(Armory.Weapon? record) => Loadout.isValid && Loadout.itemsCappingLevel >= 0
        ? Math.Clamp(Loadout.itemsCappingLevel, 1, record?.gameplay_attr[0].Length ?? ATTRIBUTES_LEVEL_COUNT)
        : NoCapping;

    /// <summary>
    /// Without a GameManager there is no match, so an active glass event does not change the
    /// overlay.
    /// </summary>
    string ScopeSpritePath() => ScopeSpritePath(weaponClass, GameManager.Get() != null && IsGlassMinigame);

    /// <summary>The overlay that the scope of a kind of weapon shows, in a match of the glass event or another.</summary>
    internal static string ScopeSpritePath(WeaponClass kind, bool isGlassMinigame) =>
        kind == WeaponClass.SemiAuto || isGlassMinigame ? "UI/IGMenu/Scope_ingame_SA"
        : kind == WeaponClass.Shotgun ? "UI/IGMenu/Scope_ingame_hunting"
        : "UI/IGMenu/Scope_ingame";

    sealed record LentWeapon(CaliberType Caliber, string Name, int Level, IEnumerable<int> AttributeLevels)
    {
        /// <summary>
        /// Each read builds new data with its own copy of the levels, so changes to it do not reach
        /// the loadout that lent the weapon.
        /// </summary>
        public PlayerProfile.WeaponData Data => new() { level = Level, attr_level = [.. AttributeLevels] };
    }
}
