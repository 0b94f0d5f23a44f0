using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using static Torvane.Economy.Armory;
using static Torvane.World.RifleDesign;

namespace Torvane.World;

/// <summary>
/// The template of every weapon in the catalogue: a body, a scope, something on the muzzle and one more attachment.
/// </summary>
public static class Rifles
{
    /// <summary>
    /// The picture's height, in world units, from which a rifle is drawn with half the sides on its round parts. The deck behind
    /// a shooter sees every part of his rifle in a picture at least 2.25 units high, a margin above this, so that none of them
    /// changes as he breathes; a camera close to a shooter sees it whole.
    /// </summary>
    internal const float CoarseFrom = 1.9f;

    /// <summary>The share of the sides that the round parts of a rifle's stand-in get.</summary>
    const float CoarseDetail = 0.5f;

    public static IEnumerable<string> WeaponIds => Calibers.SelectMany(caliber => Armory.Instance.GetWeapons(caliber).Keys);

    /// <summary>
    /// A whole rifle for a showcase, in no scene yet: its middle is at the origin and its muzzle points along +z. A showcase
    /// frames the rifle alone, however small its picture, so it is drawn in full at any size.
    /// </summary>
    public static Node Assemble(string weaponId)
    {
        var body = Body(weaponId).Require<WeaponBody>();
        foreach (var part in body.Attachments.Select(attachment => attachment.Build().Require<WeaponPart>()))
        {
            part.Initialize();
            body.AttachPart(part);
        }

        foreach (var view in body.Node.GetAllInChildren<MeshView>(includeHidden: true))
            view.Far = null;
        return new Node(weaponId, body.Node.Placed(body.MainMenuOffset));
    }

    [Template("Weapons/*", Names = nameof(WeaponIds))]
    static Node Body(string weaponId)
    {
        var design = RifleDesigns.Of(weaponId);
        var muzzle = new Node("Muzzle").Placed(0, Bore, design.BarrelEnd);
        var fittings = new Node("Fittings");
        var body = new WeaponBody
        {
            ScopeNode = fittings,
            BipodNode = fittings,
            MagazineNode = fittings,
            BarrelNode = fittings,
            MuzzleNode = muzzle,
            SuppressorNode = muzzle,
            ForegripNode = new Node("Foregrip").Placed(0, 0.015f, 0.3f),
            Attachments =
            [
                new("Scope", () => Sight(design)),
                new("Muzzle", () => MuzzleDevice(design)),
                new("Fitting", () => Fitting(design)),
            ],
            BulletPrefab = Templates.Get("Bullets/Bullet_00"),
            MuzzleFlash = Templates.Get("Weapons/MuzzleFlash"),
            AutomaticRifle = design.Class == WeaponClass.SemiAuto,
            Shotgun = design.Class == WeaponClass.Shotgun,
            TrailColor = design.Rarity >= RarityType.Epic ? design.Light : Color.Hex(0xFFF2D0),
            MainMenuOffset = new Vector3(0, -0.05f, (0.3f - design.BarrelEnd) / 2),
        };

        var bolt = design.Class == WeaponClass.BoltAction ? new RifleBolt(design.Weapon.caliber) : null;
        var boltNode = bolt is null ? new Node("Bolt") : Modelled(design, "Bolt", model => model.Bolt()).With(bolt);
        var rifle = Modelled(design, weaponId, model => HasBipod(design) ? model.Body().Magazine() : model.Body())
            .Containing(muzzle, fittings, body.ForegripNode, boltNode.Placed(RifleBolt.Shut))
            .With(body, Mechanism(design, bolt));
        return bolt is null ? rifle : rifle.Containing(bolt.Port.Placed(RifleBolt.PortPosition));
    }

    static bool HasBipod(RifleDesign design) => design.Reach > 0 && design.Frame != RifleFrame.Sporter;

    static Node Sight(RifleDesign design)
    {
        var scope = new Scope
        {
            ThirdPersonNode = Modelled(design, "Tube", model => model.Scope()),
            IronsightNode = new Node("Inside"),
            CameraNode = new Node("Eye").Placed(Eye),
        };
        return new Node("Scope", scope.ThirdPersonNode, scope.IronsightNode, scope.CameraNode).With(scope);
    }

    static Node MuzzleDevice(RifleDesign design)
    {
        if (design.Class == WeaponClass.Shotgun || design is { Rarity: RarityType.Common, Reach: 0 })
            return OnMuzzle(design, new Muzzle(), (model, length) => model.Crown(length), 0.03f);

        return design.Rarity == RarityType.Common || design.Pick(2, 3) == 0
            ? OnMuzzle(design, new MuzzleBreak(), (model, length) => model.Brake(length), 0.075f)
            : OnMuzzle(design, new Suppressor(), (model, length) => model.Can(length), 0.14f);
    }

    static Node OnMuzzle(RifleDesign design, MuzzlePart part, Func<RifleModel, float, RifleModel> model, float length)
    {
        part.BulletNode = new Node("Mouth").Placed(0, 0, length);
        return Modelled(design, "Muzzle", rifle => model(rifle, length)).Containing(part.BulletNode).With(part);
    }

    static Node Fitting(RifleDesign design) =>
        design.Class == WeaponClass.Shotgun ? Modelled(design, "Bead", model => model.Bead()).With(new Barrel())
        : HasBipod(design) ? Modelled(design, "Bipod", model => model.Bipod()).With(new Bipod())
        : Modelled(design, "Magazine", model => model.Magazine()).With(new Magazine());

    /// <summary>A piece modelled in full, with a coarser model of it as the stand-in where it is seen small.</summary>
    static Node Modelled(RifleDesign design, string name, Func<RifleModel, RifleModel> model)
    {
        var node = model(new RifleModel(design)).ToNode(name);
        var coarse = model(new RifleModel(design, CoarseDetail)).ToNode(name);
        foreach (var (view, standIn) in node.Behaviours.OfType<MeshView>().Zip(coarse.Behaviours.OfType<MeshView>()))
            view.Far = new StandIn(standIn.Mesh, CoarseFrom);
        return node;
    }

    /// <summary>
    /// A rifle is armed again only when its shot has been followed to the end. A bolt action's bolt is then owed a working.
    /// </summary>
    static Animator Mechanism(RifleDesign design, RifleBolt? bolt)
    {
        bool isAutomatic = design.Class == WeaponClass.SemiAuto;
        var animator = new Animator().Declare(RigFlags.CanFire, true).Declare(RigFlags.Automatic, isAutomatic);
        var ready = animator.State(new MotionClip("Ready", 0)).With(new OnIdleEnter { Type = AnimatorType.Weapon });
        var firing = animator.State(new MotionClip("Firing", 1)).With(new OnShootEnd());
        if (bolt is not null)
            firing.With(new OnBoltOwed(bolt));
        ready.To(firing).When(RigFlags.Shoot);
        firing.To(ready).When(RigFlags.KillCamDone);
        firing.Then(ready).When(_ => Game.Instance.GetMarketingCheat_DisableBulletTravel());
        return animator;
    }

    /// <summary>On the firing state: as the shot has been followed, the bolt is to be worked.</summary>
    sealed class OnBoltOwed(RifleBolt bolt) : StateHook
    {
        public override void OnExit(Animator animator) => bolt.Owe();
    }
}
