using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.MP;

namespace Torvane.Gameplay.AI;

/// <summary>
/// The body of one side's shooter: it holds the rifle, raises it, sways, fires and reloads. The local player, the bot and the
/// replay of a remote player all drive it in the same way.
/// </summary>
public sealed partial class Actor : Behaviour
{
    /// <summary>The second duel client numbers its bullets from here, so that the two never share an id.</summary>
    const int SecondClientFirstProjectileID = 10_000_000;

    public ActorType Type;
    [Wired] public Node WeaponNode;

    /// <summary>Where the camera sits while it looks over this shooter's shoulder.</summary>
    [Wired] public Node CameraNode;

    /// <summary>All that can be seen of this side.</summary>
    [Wired] public Node ParentNode;

    /// <summary>Seconds to raise the rifle.</summary>
    public float TimeToAim = 1;

    /// <summary>Seconds for the scope to zoom in once it is at the eye.</summary>
    public float ZoomTime = 0.35f;

    /// <summary>Seconds in the scope before a semi-automatic rifle may fire in a turn-based round.</summary>
    public float PrepareShotTime = 0.5f;

    /// <summary>Seconds to zoom back in after a reload.</summary>
    public float TimeToReload = 0.1f;

    public Weapon? weapon;

    Animator? m_animator;
    PlayerProfile? m_profile;
    float m_idleToIronsightDuration = -1;
    float m_reloadClipDuration = -1;
    int m_weaponShotCount;
    int m_weaponHitCount;
    int m_bullseyesInARow;
    bool m_previousOpponentShotBullseye;

    static GameManager Match => GameManager.Current;

    Animator Rig => m_animator ??= Node.GetInChildren<Animator>(includeHidden: true)
        ?? throw new InvalidOperationException($"{Node} has no rig.");

    bool IsPlayer => Type == ActorType.Player;

    /// <summary>While both sides shoot at once, the camera and the sound stay with the player.</summary>
    bool HasInterfaceFeedback => IsPlayer || !Match.IsSemiAutomaticRound();

    bool IsWaitingForItsTurn =>
        !Match.IsSemiAutomaticRound() && Match.turn == (IsPlayer ? Turn.Opponent : Turn.Player);

    public PlayerProfile GetProfile() => m_profile ?? throw new InvalidOperationException($"{Node} has no profile yet.");

    public Weapon GetWeapon() => weapon ?? throw new InvalidOperationException($"{Node} has no weapon.");

    public float GetControlSpeed() => GetWeapon().GetAttributeAbsoluteValue(WeaponPartAttributeType.Control);

    public float GetWeaponPower() => GetWeapon().GetAttributeAbsoluteValue(WeaponPartAttributeType.Power);

    public float GetWeaponWindCompensation() => GetWeapon().GetWeaponWindCompensation();

    public int GetBullseyesInARow() => m_bullseyesInARow;

    public void SetBullseyesInARow(bool isBullseye) => m_bullseyesInARow = isBullseye ? m_bullseyesInARow + 1 : 0;

    public void IncWeaponHitsCount() => m_weaponHitCount++;

    public bool HasMissedShots() => m_weaponShotCount != m_weaponHitCount;

    public void SetPreviousOpponentShotBullseye(bool wasBullseye) => m_previousOpponentShotBullseye = wasBullseye;

    public void OnTurnEnded() => m_previousOpponentShotBullseye = false;

    public void Initialize(PlayerProfile profile)
    {
        m_profile = profile;
        Rig.SetBool(RigFlags.CanFire, true);
        Rig.SetBool(RigFlags.DisableBulletTravel, Game.Instance.GetMarketingCheat_DisableBulletTravel());
        m_idleToIronsightDuration = Rig.Clips.First(clip => clip.Name == RigFlags.RaiseClip).Length;

        var reload = Rig.Clips.First(clip => clip.Name == RigFlags.ReloadClip);
        m_reloadClipDuration = reload.Length;
        if (IsPlayer && Rig.Node.Get<PlayerAnimationEvents>() is { } events)
        {
            reload.At(0.2f, events.OnAnimatorWeaponUnload)
                .At(0.8f, events.OnAnimatorWeaponReload)
                .At(1.4f, events.OnAnimatorWeaponZoomIn);
        }
    }

    public void AddWeaponForRound(RoundManager round)
    {
        DropWeapon();
        var profile = GetProfile();
        var rifle = new Weapon();
        rifle.SetOwner(this);
        rifle.CreateAndAddWeapon(
            round.CaliberType, profile.GetEquippedWeapon(round.CaliberType), round.DebugWeaponBody, profile, false);
        if (!IsScriptedTutorialMatch())
            rifle.ApplyBAZoomCapping();
        rifle.CalculateDistanceIndicators(round.DistanceIndicators);
        rifle.SetWeaponScopeDistanceOffset(round.DistanceIndicators.FirstOrDefault());
        EquipWeapon(rifle);
        rifle.ResetProjectileID(ClientManager.Get()?.m_id == 2 ? SecondClientFirstProjectileID : 0);
    }

    public void EquipWeapon(Weapon rifle)
    {
        Rig.SetBool(RigFlags.Reset, true);
        weapon = rifle;
        rifle.SetSwayDefaultValues();
        if (rifle.weaponClass == Armory.WeaponClass.BoltAction)
            rifle.CalculateAttributesDependantOnZoomForBA();
        else if (rifle.weaponClass == Armory.WeaponClass.SemiAuto)
            rifle.CalculateAttributesForSA();
        else
            rifle.CalculateAttributesForSG();

        rifle.GetRifleBodyTransform().MountOn(WeaponNode);
        rifle.GetRifleBodyTransform().SetLayerDeep(WeaponNode.Layer);
        Rig.SetBool(RigFlags.Automatic, rifle.weaponClass == Armory.WeaponClass.SemiAuto);
        if (IsPlayer)
            rifle.UpdateValuesInLoadout();
        m_swayDampeningFactor = rifle.GetAttributeAbsoluteValue(WeaponPartAttributeType.Stability);
    }

    protected override void OnUpdate()
    {
        if (weapon == null || GameManager.Get()?.state is not (GameState.Turn or GameState.Tutorial) || IsWaitingForItsTurn)
            return;

        UpdateSway();
        UpdateReload();
        if (isAiming || Match.IsSemiAutomaticRound())
            UpdateRotation();
        if (isAiming)
            m_prepareShotTimer += Clock.DeltaTime;
        weapon.Update();
    }

    protected override void OnDestroyed() => DropWeapon();

    static bool IsScriptedTutorialMatch() =>
        Tutorials.Driver is { ScriptedTutorial: true, TutorialToPlay: TutorialType.BoltAction } tutorial
        && tutorial.IsTutorialMatch();

    void DropWeapon()
    {
        weapon?.CleanupWithParts();
        weapon = null;
        m_weaponShotCount = m_weaponHitCount = m_bullseyesInARow = 0;
        m_previousOpponentShotBullseye = false;
    }
}
