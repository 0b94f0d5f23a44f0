/*
 * Turns game events into vibrations by choosing a pattern from a config asset and handing it to
 * the platform. Every pattern goes through one private method, which drops it unless the device
 * has haptics and the player has them on. The player's choice is held here only as a copy: it is
 * read from the save on initialization and changed by the switch, which does not write it back.
 */
using Torvane.Economy;

namespace Torvane;

/// <summary>Lets the player feel shots and hits, on a device that can vibrate.</summary>
public sealed class HapticsManager : ProcessSingleton<HapticsManager>
{
    sealed record Patterns(HapticPattern BAShoot, HapticPattern SAShoot, HapticPattern RegularHit, HapticPattern BullseyeHit,
        HapticPattern BalloonHit, HapticPattern MetalHit);

    readonly Patterns m_patterns = ConfigAsset.Require<Patterns>("Haptics/HapticsManager");
    readonly bool m_isSupported = Platform.Device.HasHaptics;
    /// <summary>
    /// Vibration counts as on until InitializeHaptics has read the stored choice.
    /// </summary>
    bool m_isEnabled = true;

    public bool IsHapticsSupported() => m_isSupported;

    /// <summary>Takes over the player's stored choice.</summary>
    public void InitializeHaptics() => m_isEnabled = Save.Instance.GetHapticsEnabled();

    /// <summary>Switching on vibrates once, as feedback.</summary>
    public void EnableHaptics(bool enable)
    {
        // Set before playing, because Play reads it: switching on is felt, and switching off stays
        // silent.
        m_isEnabled = enable;
        Play(new HapticPattern([], [], HapticType.Success));
    }

    public void StopContinuousHaptic()
    {
        // Asks only for support, not for the player's choice, so a vibration that began before
        // haptics were switched off can still be stopped.
        if (m_isSupported)
            Platform.Host.StopHaptics();
    }

    public void PlayHapticShoot(Armory.WeaponClass weaponClass)
    {
        // Bolt-action weapons and shotguns share one pattern. A class that matches neither branch
        // gives no vibration.
        if (weaponClass is Armory.WeaponClass.BoltAction or Armory.WeaponClass.Shotgun)
            Play(m_patterns.BAShoot);
        else if (weaponClass == Armory.WeaponClass.SemiAuto)
            Play(m_patterns.SAShoot);
    }

    public void PlayRegularHit() => Play(m_patterns.RegularHit);

    public void PlayBullseyeHit() => Play(m_patterns.BullseyeHit);

    public void PlayBalloonHit() => Play(m_patterns.BalloonHit);

    public void PlayObstacleHit() => Play(m_patterns.MetalHit);

    void Play(HapticPattern pattern)
    {
        if (m_isSupported && m_isEnabled)
            Platform.Host.PlayHaptic(pattern);
    }
}
