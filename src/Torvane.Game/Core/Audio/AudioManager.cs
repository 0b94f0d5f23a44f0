/*
 * Puts four channels behind one access point: two SFX channels for effects and two Music channels
 * for music and ambience, each feeding its own mixer group. The first read of Instance builds the
 * node tree through Create and Layout, and OnCreated runs Init to set the volumes and index the
 * clip configurations. A play request looks up its configuration by bare clip name and goes to a
 * channel; some effect calls first try the level's preloaded clips, which start without a wait.
 */
using Torvane.Economy;
using Torvane.MP;

namespace Torvane.Audio;

/// <summary>
/// Plays all of the game's sound by name, and outlives every scene. Effects answer with a play id of <see cref="SFX"/>.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    static readonly string[] s_sfxAmbCrowdCheer =
        ["Sfx/sfx_amb_crowd_cheer_01", "Sfx/sfx_amb_crowd_cheer_02", "Sfx/sfx_amb_crowd_cheer_03", "Sfx/sfx_amb_crowd_cheer_04"];

    static AudioManager? s_instance;

    [Wired] SFX m_sfx;
    /// <summary>
    /// Each channel counts its ids from 0, so an id from this one must not go to the SFX_ methods
    /// that take an id: they search m_sfx and could change an unrelated effect.
    /// </summary>
    [Wired] SFX m_sfxPause;
    [Wired] Music m_music;
    [Wired] Music m_ambience;

    readonly Dictionary<string, AudioSourceConfig> m_audioSourceConfigMap = [];
    /// <summary>
    /// Held by reference, so clips that the level adds after handing the map over become playable
    /// too.
    /// </summary>
    IReadOnlyDictionary<string, SoundClip>? m_preloadedAudioClipsMap;
    bool m_isInitialized;

    public static AudioManager Instance => s_instance.IfAlive() ?? Create();

    public static bool HasInstance => s_instance.IsAlive();

    /// <summary>Applies the player's volumes and reads the clip configurations, once.</summary>
    public void Init()
    {
        if (m_isInitialized)
            return;

        // With a server running, the save is not read and every volume becomes 0.
        var settings = ServerManager.HasInstance ? null : Save.Instance;
        SetMasterVolume(settings?.GetMasterVolume() ?? 0);
        SetMusicVolume(settings?.GetMusicVolume() ?? 0);
        SetAmbienceVolume(settings?.GetMusicVolume() ?? 0);
        SetSfxVolume(settings?.GetSfxVolume() ?? 0);
        LoadAudioSourceConfigs();
        m_isInitialized = true;
    }

    public AudioSourceConfig? GetAudioSourceConfig(string name) =>
        m_audioSourceConfigMap.GetValueOrDefault(SoundNames.ClipName(name));

    /// <summary>The current level's clips by bare name, which play without a load; null outside levels.</summary>
    public void SetPreloadedAudioClipsMap(IReadOnlyDictionary<string, SoundClip>? clips) => m_preloadedAudioClipsMap = clips;

    /// <summary>How many effects have been played, on either channel.</summary>
    public int SfxPlayCount => m_sfx.PlayCount + m_sfxPause.PlayCount;

    /// <summary>
    /// A preloaded clip starts within this call and the task is already complete; otherwise the
    /// sound starts when its load ends, and a failed load gives the undefined id.
    /// </summary>
    public Task<int> SFX_Play(string name) =>
        Preloaded(name) is { } clip ? Task.FromResult(SFX_Play(clip)) : m_sfx.Play(name, GetAudioSourceConfig(name));

    public int SFX_Play(SoundClip clip) => m_sfx.Play(clip, GetAudioSourceConfig(clip.Name));

    public Task<int> SFX_Play(string name, float duration, SfxWhence whence) =>
        m_sfx.Play(name, GetAudioSourceConfig(name), duration, whence);

    /// <summary>
    /// The delay counts from this call for a preloaded clip, otherwise from the end of the load.
    /// </summary>
    public Task<int> SFX_PlayWithDelay(string name, float delay) => Preloaded(name) is { } clip
        ? Task.FromResult(m_sfx.PlayWithDelay(clip, GetAudioSourceConfig(name), delay))
        : m_sfx.PlayWithDelay(name, GetAudioSourceConfig(name), delay);

    /// <summary>
    /// The target replaces the configured volume and is capped at 1. With a duration of 2, a target
    /// of 0.5 is reached in about 1 second.
    /// </summary>
    public Task<int> SFX_FadeIn(string name, float duration, float targetVolume) =>
        m_sfx.FadeIn(name, GetAudioSourceConfig(name), duration, targetVolume);

    /// <summary>Plays on the channel that <see cref="Pause"/> leaves alone.</summary>
    public Task<int> SFXPause_Play(string name) => m_sfxPause.Play(name, GetAudioSourceConfig(name));

    public Task<int> SFX_PlayMenuAmbCrowdCheer() => SFX_Play(Dice.Pick(s_sfxAmbCrowdCheer));

    public void SFX_SetLoop(int id, bool loop) => m_sfx.SetLoop(id, loop);

    public void SFX_SetStereoPan(int id, float pan) => m_sfx.SetStereoPan(id, pan);

    /// <summary>
    /// Multiplies the volume the source has now, so calls compound: 0.5 twice leaves a quarter.
    /// </summary>
    public void SFX_SetVolumeMultiplier(int id, float multiplier) => m_sfx.SetVolumeMultiplier(id, multiplier);

    /// <param name="onlyTempo">Corrects the tone of all effects, until <see cref="ResetSfxPitch"/>.</param>
    public void SFX_SetPitch(int id, float pitch, bool onlyTempo = false)
    {
        m_sfx.SetPitch(id, pitch);
        // A pitch of 0.5 puts the group at 2, which raises the tone back while the slower speed
        // stays. Zero and negative pitches leave the group as it was, so nothing is divided by
        // zero.
        if (onlyTempo && pitch > 0)
            m_sfxGroup.Pitch = 1 / pitch;
    }

    public void ResetSfxPitch() => m_sfxGroup.Pitch = 1;

    public float SFX_GetClipLength(int id) => m_sfx.GetClipLength(id);

    public void SFX_FadeOut(int id, float duration) => m_sfx.FadeOut(id, duration);

    public void SFX_Stop(int id) => m_sfx.Stop(id);

    public void SFX_StopAll() => m_sfx.StopAll();

    public void Music_Play(SoundClip clip, float crossFadeTime) =>
        m_music.Play(clip, GetAudioSourceConfig(clip.Name), crossFadeTime);

    /// <summary>
    /// The current track plays on until the load ends, so of two quick calls the one that loads
    /// last wins.
    /// </summary>
    public void Music_Play(string name, float crossFadeTime) =>
        m_music.Play(name, GetAudioSourceConfig(name), crossFadeTime).Forget();

    public Task<bool> Music_PlayIfDownloaded(string name, float crossFadeTime) =>
        m_music.PlayIfDownloaded(name, GetAudioSourceConfig(name), crossFadeTime);

    public void Music_Stop(float crossFadeTime) => m_music.Stop(crossFadeTime);

    /// <summary>
    /// Also true while the track is paused, but false once it has begun to fade out.
    /// </summary>
    public bool Music_IsPlaying(SoundClip clip) => m_music.IsPlaying(clip);

    public void Ambience_Play(SoundClip clip, float crossFadeTime) =>
        m_ambience.Play(clip, GetAudioSourceConfig(clip.Name), crossFadeTime);

    public void Ambience_Play(string name, float crossFadeTime) =>
        m_ambience.Play(name, GetAudioSourceConfig(name), crossFadeTime).Forget();

    public void Ambience_Stop(float crossFadeTime) => m_ambience.Stop(crossFadeTime);

    public void Pause()
    {
        // These effects go on only if UnPause comes before the channel's next update, which
        // recycles sources that are not playing. Music and ambience can stay paused for longer.
        m_sfx.Pause();
        m_music.Pause();
        m_ambience.Pause();
    }

    public void UnPause()
    {
        m_sfx.UnPause();
        m_music.UnPause();
        m_ambience.UnPause();
    }

    /// <summary>Call this before loading or leaving a match, whose effects the next scene will not need.</summary>
    public void OnLoadingScene()
    {
        m_sfx.ResetAudioPool();
        m_sfxPause.ResetAudioPool();
    }

    // Not left to the first frame: a sound asked for in the same breath must already have its volume and configuration.
    protected override void OnCreated() => Init();

    static AudioManager Create()
    {
        s_instance = Templates.Get<AudioManager>(nameof(AudioManager)).Instantiate();
        s_instance.Node.KeepAcrossScenes();
        return s_instance;
    }

    [Template(nameof(AudioManager))]
    Node Layout() => new("Torvane.Audio.AudioManager",
        new Node("SFX").With(out m_sfx, new SFX(m_sfxGroup)),
        new Node("SFXPause").With(out m_sfxPause, new SFX(m_dialogGroup)),
        new Node("Music").With(out m_music, new Music(m_musicGroup)),
        new Node("Ambience").With(out m_ambience, new Music(m_ambienceGroup)));

    SoundClip? Preloaded(string name) => m_preloadedAudioClipsMap?.GetValueOrDefault(SoundNames.ClipName(name));

    void LoadAudioSourceConfigs()
    {
        foreach (var config in ConfigAsset.Require<AudioSourceConfig[]>("Sounds/sounds_config"))
        {
            // A clip listed in several configurations keeps the last one.
            foreach (var clipName in config.m_audioClips)
                m_audioSourceConfigMap[clipName] = config;
        }
    }
}
