using Torvane.Economy;

namespace Torvane.Audio;

public sealed partial class AudioManager
{
    const float MUSIC_HEADROOM = 0.5f;
    const float SFX_HEADROOM = 0.7f;

    readonly MixerConfig m_mixerConfig = ConfigAsset.Require<MixerConfig>("Sounds/Mixer");
    readonly MixerGroup m_masterGroup = new("Master");
    readonly MixerGroup m_musicGroup;
    readonly MixerGroup m_ambienceGroup;
    readonly MixerGroup m_sfxGroup;

    // Follows the effects' volume, but no snapshot: a dialog's buttons stay clear while the match is muffled.
    readonly MixerGroup m_dialogGroup;

    // Built once for each snapshot: a shot asks for two of them.
    readonly Dictionary<Snapshot, MixerSnapshot> m_levels = [];

    bool m_isPauseHeld;

    AudioManager()
    {
        m_musicGroup = new MixerGroup("Music", m_masterGroup);
        m_ambienceGroup = new MixerGroup("Ambience", m_masterGroup);
        m_sfxGroup = new MixerGroup("SFX", m_masterGroup);
        m_dialogGroup = new MixerGroup("Dialog", m_masterGroup);
    }

    /// <summary>The snapshot last asked for.</summary>
    public Snapshot? CurrentSnapshot { get; private set; }

    public void SetMasterVolume(float volume) => m_masterGroup.Decibels = Decibels(volume);

    public void SetMusicVolume(float volume) => m_musicGroup.Decibels = Decibels(volume * MUSIC_HEADROOM);

    public void SetAmbienceVolume(float volume) => m_ambienceGroup.Decibels = Decibels(volume * MUSIC_HEADROOM);

    public void SetSfxVolume(float volume) => m_sfxGroup.Decibels = m_dialogGroup.Decibels = Decibels(volume * SFX_HEADROOM);

    public void SetMainMenuSnapshot() => Request(Snapshot.MainMenu);

    public void SetRewardSnapshot() => Request(Snapshot.MainMenuRewards);

    public void SetActionPhaseSnapshot() => Request(Snapshot.ActionPhase);

    public void SetSniperShotSnapshot() => Request(Snapshot.SniperShot);

    public void SetSlowmotionShotSnapshot() => Request(Snapshot.SlowmotionShot);

    public void SetEndRoundSnapshot() => Request(Snapshot.EndRound);

    /// <param name="duration">Seconds; a negative value asks for the configured time.</param>
    public void SetSniperScopeSnapshot(float duration = -1) => Request(Snapshot.SniperScope, duration);

    /// <summary>Holds the mix until <see cref="UnpauseSnapshot"/>; other requests are dropped meanwhile.</summary>
    public void SetPauseSnapshot()
    {
        BlendTo(Snapshot.Pause, -1);
        m_isPauseHeld = true;
    }

    /// <summary>Only lifts the hold: the mix stays until the next request.</summary>
    public void UnpauseSnapshot() => m_isPauseHeld = false;

    static float Decibels(float gain) => MixerGroup.ToDecibels(Maths.Clamp01(gain));

    void Request(Snapshot snapshot, float duration = -1)
    {
        if (!m_isPauseHeld && snapshot != CurrentSnapshot)
            BlendTo(snapshot, duration);
    }

    void BlendTo(Snapshot snapshot, float duration)
    {
        if (!m_levels.TryGetValue(snapshot, out var levels))
        {
            var mix = m_mixerConfig.Snapshots[snapshot];
            m_levels[snapshot] = levels = new MixerSnapshot(snapshot.ToString())
                .With(m_musicGroup, mix.Music.Decibels, mix.Music.Cutoff)
                .With(m_ambienceGroup, mix.Ambience.Decibels, mix.Ambience.Cutoff)
                .With(m_sfxGroup, mix.Sfx.Decibels, mix.Sfx.Cutoff);
        }
        Mixer.BlendTo(levels, duration >= 0 ? duration : m_mixerConfig.GetTransitionDuration(CurrentSnapshot, snapshot));
        CurrentSnapshot = snapshot;
    }
}
