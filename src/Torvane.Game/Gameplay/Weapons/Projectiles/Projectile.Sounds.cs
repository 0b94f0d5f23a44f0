/*
 * Plays a bullet's launch and travel sounds and switches the audio snapshots around them. Launch
 * starts the shot, and Fly then drives the countdown to the travel sound and the fade of the
 * launch sound. Sounds start asynchronously, so their ids stay undefined until the wait is over.
 * Semi-automatic shots keep no id and get no travel sound.
 */
namespace Torvane.Gameplay.Weapons;

public sealed partial class Projectile
{
    const string MissSound = "Sfx/sfx_score_miss";
    const float Never = -1;
    const float OpponentPan = 0.75f;

    static readonly string[] s_playerShots =
        ["Sfx/sfx_sniper_shot_start_01", "Sfx/sfx_sniper_shot_start_02", "Sfx/sfx_sniper_shot_start_03"];

    static readonly string[] s_opponentShots =
        ["Sfx/sfx_sniper_shot_start_npc_01", "Sfx/sfx_sniper_shot_start_npc_02", "Sfx/sfx_sniper_shot_start_npc_03"];

    static readonly string[] s_travelSounds =
        ["Sfx/sfx_sniper_shot_air_long_01", "Sfx/sfx_sniper_shot_air_long_02", "Sfx/sfx_sniper_shot_air_long_03"];

    static readonly string[] s_playerSemiAutoShots = ["Sfx/sfx_semiauto_shot_01", "Sfx/sfx_semiauto_shot_02"];
    static readonly string[] s_opponentSemiAutoShots = ["Sfx/sfx_semiauto_shot_npc_01", "Sfx/sfx_semiauto_shot_npc_02"];

    int m_bulletLaunchSFX = SFX.UNDEFINED_ID;
    int m_bulletTravelSFX = SFX.UNDEFINED_ID;
    float m_bulletTravelSfxDelay = Never;

    static AudioManager Audio => AudioManager.Instance;

    /// <summary>The rush of air sets in shortly before the kill camera lets the bullet go.</summary>
    public override void SetKillCamDuration(float duration)
    {
        // Must not go below 0, as a negative delay means that no countdown is running. A kill
        // camera of 2 s gives 1.5, and one of 0.3 s gives 0, which still starts the sound.
        if (!IsSemiAuto)
            m_bulletTravelSfxDelay = Math.Max(duration - 0.5f, 0);
    }

    void PlayLaunchSound()
    {
        if (IsSemiAuto)
        {
            PlaySemiAutoShot().Forget();
            Audio.SetSniperShotSnapshot();
        }
        else
        {
            PlaySingleShot().Forget();
            Audio.SetSlowmotionShotSnapshot();
        }
    }

    async Task PlaySingleShot() =>
        m_bulletLaunchSFX = await Audio.SFX_Play(Dice.Pick(IsOwnedByPlayer() ? s_playerShots : s_opponentShots));

    async Task PlaySemiAutoShot()
    {
        if (IsOwnedByPlayer())
        {
            await Audio.SFX_Play(Dice.Pick(s_playerSemiAutoShots));
            return;
        }

        // The sign depends on the side the player stands on, so the opponent's shots are panned
        // the opposite way when the sides are swapped.
        float pan = Match.IsPlayerOnTheLeftSide() ? OpponentPan : -OpponentPan;
        Audio.SFX_SetStereoPan(await Audio.SFX_Play(Dice.Pick(s_opponentSemiAutoShots)), pan);
    }

    async Task PlayTravelSound()
    {
        m_bulletTravelSFX = await Audio.SFX_Play(Dice.Pick(s_travelSounds));
        // The bullet may have ended during the wait, when StopTravelSound had no id to stop yet;
        // without this check the sound would play on.
        if (!m_isFlying)
            StopTravelSound();
    }

    /// <summary>
    /// Fly calls this before it checks for a frozen bullet, so the delay runs down while the kill
    /// camera holds the flight. The step below zero starts the sound and also ends the countdown.
    /// </summary>
    void CountDownToTravelSound()
    {
        if (m_bulletTravelSfxDelay < 0)
            return;

        m_bulletTravelSfxDelay -= Clock.DeltaTime;
        if (m_bulletTravelSfxDelay < 0)
            PlayTravelSound().Forget();
    }

    void FadeOutLaunchSound()
    {
        if (m_bulletLaunchSFX != SFX.UNDEFINED_ID)
            Audio.SFX_FadeOut(m_bulletLaunchSFX, 0.5f);
        // Fly calls this each frame that the bullet is not held; forgetting the id keeps the fade
        // from starting again.
        m_bulletLaunchSFX = SFX.UNDEFINED_ID;
    }

    void StopTravelSound()
    {
        if (m_bulletTravelSFX != SFX.UNDEFINED_ID)
            Audio.SFX_Stop(m_bulletTravelSFX);
        m_bulletTravelSFX = SFX.UNDEFINED_ID;
        // Runs even when no travel sound was playing, since the launch has changed the snapshot in
        // either case.
        Audio.SetActionPhaseSnapshot();
    }
}
