/*
 * Drives what the shooter sees in the sight. Aim switches it on or off, and Update redraws it
 * while the field of view changes, then keeps the semi-automatic spread or the hunting distance
 * current. Both go through UpdateScopeInterface, which rebuilds m_currentScopeInterface and
 * m_markPoints from nothing, and ShowScope, which adds the elements for weapon, perks, cheat and
 * wind. WidenSpread starts the recovery timer that CurrentSpread reads and Update runs down.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Weapons.ScopeElements;
using Perk = Torvane.Economy.Perks.Type;

namespace Torvane.Gameplay.Weapons;

public sealed partial class Weapon
{
    readonly List<Vector3> m_markPoints = [];
    ScopeElements m_currentScopeInterface;
    Sprite? m_scopeSprite;
    Sprite? m_customReticleSprite;
    string m_customReticleName = "";
    float m_precisionRecoveryTime;
    /// <summary>
    /// Counts down from m_precisionRecoveryTime to 0; their ratio is the share of the recoil still
    /// in the spread. With a base of 1 and a recoil of 3, half the time left gives 2.
    /// </summary>
    float m_precisionRecoveryTimer;

    /// <summary>Degrees on the screen of an unzoomed camera: widest after a shot, and shrinking back from there.</summary>
    float CurrentSpread => Maths.LerpUnclamped(
        m_loadout.SA_PrecisionBaseSpread,
        GetAttributeAbsoluteValue(WeaponPartAttributeType.Recoil),
        m_precisionRecoveryTime > 0 ? m_precisionRecoveryTimer / m_precisionRecoveryTime : 0);

    /// <summary>False for the opponent's rifle while both sides shoot at once: it draws nothing and moves no camera.</summary>
    public bool HasInterfaceFeedback() => IsOwnedByPlayer() || !IsSemiAuto || !Match.IsSemiAutomaticRound();

    /// <summary>
    /// A recoil of 3 over a base of 1 at a speed of 4 takes 0.5 seconds.
    /// </summary>
    public float GetPrecisionRecoveryTime() =>
        (GetAttributeAbsoluteValue(WeaponPartAttributeType.Recoil) - m_loadout.SA_PrecisionBaseSpread)
        / GetPrecisionRecoverySpeed();

    public float GetPrecisionRecoverySpeed() => m_loadout.SA_PrecisionRecoverySpeed;

    /// <summary>
    /// A recovery already running keeps its length, because WidenSpread has stored it.
    /// </summary>
    public void SetPrecisionRecoverySpeed(float speed) => m_loadout.SA_PrecisionRecoverySpeed = speed;

    /// <summary>Enters or leaves the sight.</summary>
    public void Aim(bool aim)
    {
        // The rifle moves for either side, so this comes before the interface check.
        rifleBody.Aim(aim);
        if (!HasInterfaceFeedback())
            return;

        // Camera and zoom are set only on the way in; a call while the owner is already aimed
        // refreshes the interface without restarting the camera's move.
        if (aim && !owner.IsAimed())
        {
            Match.HUD.SetCurrentWeaponZoom(GetZoomValueWithPerks(zoomDesignValue));
            Match.HUD.SetCrosshairElementsColor(rifleBody.scope?.CrosshairElementsColor ?? Color.White);
            CameraManager.Current.SetCameraModeIronsight(
                GetIronsightNode(),
                GetAttributeAbsoluteValue(WeaponPartAttributeType.Zoom),
                owner.IsReloading() ? owner.TimeToReload : owner.ZoomTime);
        }

        UpdateScopeInterface(aim);
        if (!IsOwnedByPlayer() || !Match.IsSemiAutomaticRound())
            return;

        if (aim)
            ShowAmmo();
        else
            Match.HUD.ShowLowAmmo(false);
    }

    /// <summary>The shooter calls it every frame of its turn.</summary>
    public void Update()
    {
        if (!HasInterfaceFeedback())
            return;
        if (CameraManager.Current.IsCameraInFOVTransition())
            UpdateScopeInterface(true);
        if (!owner.IsAimed())
            return;

        if (Match.IsSemiAutomaticRound() && IsOwnedByPlayer())
        {
            CheckWeaponPointsToSemiAutoOpponentTarget();
            m_precisionRecoveryTimer = Math.Max(0, m_precisionRecoveryTimer - Clock.DeltaTime);
            ShowSpread(CurrentSpread);
        }
        else if (Match.IsHuntingRound())
        {
            UpdateHuntingTargetDistance();
        }
    }

    public void UpdateScopeInterface(bool aim)
    {
        m_currentScopeInterface = Messages;
        m_markPoints.Clear();
        if (aim)
            ShowScope();
        else
            ShowWithoutPoints(m_currentScopeInterface);
    }

    /// <summary>
    /// Only the mask handed to the HUD lacks the element. The field still holds it, so a later call
    /// starts from the full set again.
    /// </summary>
    public void HideScopeInterfaceElement(ScopeElements element) =>
        Match.HUD.ToggleScopeInterfaceElements(m_currentScopeInterface & ~element);

    void ShowWithoutPoints(ScopeElements elements) =>
        Match.HUD.ShowScopeInterface(elements, m_markPoints, default, default, default, default);

    void ShowScope()
    {
        var hud = Match.HUD;
        float distance = hud.GetTargetDistance();
        foreach (float mark in distanceIndicators)
            m_markPoints.Add(PredictImpact(mark, withWind: false));
        hud.UpdateDistanceMarkers(distanceIndicators);

        m_currentScopeInterface |= CheatAids() | (IsSemiAuto ? SemiAutoElements() : AimAids() | SingleShotElements());
        if (Ballistics.Wind != Vector2.Zero)
            m_currentScopeInterface |= WindIndicator;
        if (IsSemiAuto)
        {
            // Until the owner is aimed, each redraw sets the timer back to full, so the spread
            // starts to shrink only in the sight.
            if (!owner.IsAimed())
                WidenSpread();
            ShowSpread(m_loadout.SA_PrecisionBaseSpread);
        }

        // The crosshair sprite, unlike this overlay, is left alone in a semi-automatic round, for
        // a custom weapon, and when the profile returns no weapon for the calibre.
        hud.UpdateScopeOverlaySprite(m_scopeSprite);
        if (!Match.IsSemiAutomaticRound()
            && GetOwnerPlayerProfile().GetGameplayWeapon(weaponCaliber) is { isCustomWeapon: false })
            hud.UpdateCrosshairSprite(ReticleSprite());

        hud.ShowScopeInterface(
            m_currentScopeInterface,
            m_markPoints,
            PredictImpact(distance),
            PredictImpact(distance, withWind: false),
            CalculatePositionForOneUnitOfWindHoriz(BulletSpeed, distance),
            Match.IsHuntingRound() ? CalculatePositionForOneUnitOfWindVert(BulletSpeed, distance) : Vector3.Zero);
    }

    static ScopeElements CheatAids() => Match.GetActiveCheat() switch
    {
        Cheat.WindCompensation => WindVerticalCompensation,
        Cheat.PerfectAim => PerfectAim,
        _ => None,
    };

    ScopeElements AimAids()
    {
        var wind = Ballistics.Wind;
        // The first perk that applies decides alone, so perfect aim hides the other two.
        if (HasPerk(Perk.AimIndicatorPerfect))
            return PerfectAim;
        if (IsBoltAction && HasPerk(Perk.AimIndicatorVerticalCompensation))
            return WindVerticalCompensation;
        if (!HasPerk(Perk.AimIndicatorHorizontalCompensation) || wind == Vector2.Zero)
            return None;
        // For a weapon that is not bolt-action, a wind of (0, 2) has no sideways part to show, so
        // the horizontal perk gives the vertical aid; a bolt-action keeps the horizontal one.
        return IsBoltAction || wind.X != 0 ? WindHorizontalCompensation : WindVerticalCompensation;
    }

    ScopeElements SingleShotElements() => IsShotgun ? Normal_Hunting : IsGlassMinigame ? Normal_UA_Minigame : Normal_BA;

    /// <summary>
    /// Without a wave manager the wave counts as untimed, which gives Normal_SA_Survival.
    /// </summary>
    static ScopeElements SemiAutoElements() =>
        Match.IsSemiAutomaticSurvivalRound() && Match.GetSurvivalWaveManager()?.IsTimedWave() != true
            ? Normal_SA_Survival
            : Normal_SA_New;

    Sprite? ReticleSprite()
    {
        string reticle = GetOwnerPlayerProfile().GetEquippedCollectibleReticle();
        if (reticle == "" || reticle == Collectibles.Instance.GetDefaultReticle())
            return rifleBody.scope?.Crosshair;

        // Looks the sprite up only when the name changes, since ShowScope runs every frame of a
        // zoom. A lookup that found nothing is remembered too, and the scope's own crosshair
        // stands in.
        if (reticle != m_customReticleName)
        {
            m_customReticleName = reticle;
            m_customReticleSprite = Sprites.Find(Collectibles.Instance.GetReticleSprite(reticle));
        }

        return m_customReticleSprite ?? rifleBody.scope?.Crosshair;
    }

    void WidenSpread() => m_precisionRecoveryTimer = m_precisionRecoveryTime = GetPrecisionRecoveryTime();

    void ShowSpread(float spread)
    {
        // A round without a single target has no distance, and on the screen any depth gives the same offsets.
        float distance = Math.Max(Match.HUD.GetTargetDistance(), 10);
        // The spread is given for an unzoomed camera; the ratio fits it to the present zoom.
        float zoomedSpread = spread * CameraManager.Current.GetFOVRatio();
        Match.HUD.UpdateReticleSA(
            CalculatePositionForSpeedAndDistance(BulletSpeed, distance, false, 0, false, true),
            CalculatePositionForSpeedAndDistance(BulletSpeed, distance, false, zoomedSpread, false, true),
            false);
    }
}
