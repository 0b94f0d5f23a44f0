namespace Torvane.Gameplay.Weapons;

/// <summary>The numbers that an arena sets for whole classes of weapons.</summary>
public sealed class DefaultLoadout : Behaviour
{
    static DefaultLoadout? s_instance;

    public float SwayAmplitude_rifles = 0.15f;
    public float SwaySpeed = 0.4f;
    public float SwayLissajousAFactor = 1;
    public float SwayLissajousBFactor = 4;

    /// <summary>Radians.</summary>
    public float SwayLissajousAngle = MathF.PI / 4;
    public bool SwayCurveClockwiseDirection;

    public bool DebugDontTriggerShoot;

    public float SA_ControlSpeed = 30;

    /// <summary>The spread of a rested semi-automatic rifle, in degrees before zoom.</summary>
    public float SA_PrecisionBaseSpread = -1;

    /// <summary>Degrees a second by which the spread shrinks after a shot.</summary>
    public float SA_PrecisionRecoverySpeed = -1;
    public float SG_ControlSpeed = 50;

    // The rest mirror the player's weapon, without perks, for whoever tunes it.
    public float DebugSwayFactor = -1;
    public float DebugControlSpeed = -1;
    public float DebugBulletSpeed = -1;
    public float DebugZoomFactor = -1;
    public float DebugWindCompensationFactor = -1;
    public float DebugRecoil = -1;
    public float SA_Power = 20;
    public float SA_MagazineSize = 4;
    public float SA_ReloadTime = 0.5f;
    public float SG_SwayAmplitude = 0.15f;
    public float SG_Impact = 0.3f;
    public float SG_Gain;

    public static DefaultLoadout? Get() => s_instance.IfAlive();

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
