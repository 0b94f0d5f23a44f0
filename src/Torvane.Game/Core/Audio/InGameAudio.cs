/*
 * Readies a level's sounds and starts its music. OnCreated settles the track and begins loading
 * the listed effects into a map it shares with AudioManager; OnStart then sets the mix and starts
 * music and ambience. The SFX_ methods draw a random name and play it from that map. OnDestroyed
 * withdraws the map, because the manager outlives the level.
 */
using Torvane.Economy;

namespace Torvane.Audio;

/// <summary>A level's music, ambience and the effects it keeps ready. The scene fills the lists with sound names.</summary>
public sealed class InGameAudio : Behaviour
{
    const float OPENING_FADE = 3;
    const float ROUND_FADE = 0.5f;

    static InGameAudio? s_instance;

    public string[] m_musicNames = [];
    public string? m_ambience;
    public string[] m_preloadSfxList = [];
    public string[] m_ambCrowdCheer = [];
    public string[] m_wpnZoom = [];
    public string[] m_wpnSemiAutoZoom = [];
    public float m_semiAutoTargetImpactDelay = 0.2f;

    readonly Dictionary<string, SoundClip> m_preloadedAudioClipsMap = [];
    int m_musicIndex;
    int m_musicIsPlayingIndex = -1;

    public static InGameAudio? Instance => s_instance.IfAlive();

    public static bool HasInstance => s_instance.IsAlive();

    /// <summary>Starts the track chosen for this visit, unless it has been started.</summary>
    public void PlayMusic() => PlayMusic(ROUND_FADE);

    public int SFX_PlayAmbCrowdCheer() => PlayOneOf(m_ambCrowdCheer);

    public int SFX_PlayWpnZoom() => PlayOneOf(m_wpnZoom);

    public int SFX_PlayWpnSemiAutoZoom() => PlayOneOf(m_wpnSemiAutoZoom);

    public float GetSemiAutoTargetImpactDelay() => m_semiAutoTargetImpactDelay;

    protected override void OnCreated()
    {
        s_instance = this;
        // An index of -1 marks a level without music, for which PlayMusic does nothing.
        m_musicIndex = m_musicNames.Length > 0 ? Save.Instance.UpdateArenaMusicIndices(m_musicNames.Length) : -1;
        foreach (var name in m_preloadSfxList.Concat(m_ambCrowdCheer).Concat(m_wpnZoom).Concat(m_wpnSemiAutoZoom))
            Preload(name).Forget();
        AudioManager.Instance.SetPreloadedAudioClipsMap(m_preloadedAudioClipsMap);
    }

    protected override void OnStart()
    {
        AudioManager.Instance.SetActionPhaseSnapshot();
        PlayMusic(OPENING_FADE);
        if (m_ambience != null)
            AudioManager.Instance.Ambience_Play(m_ambience, OPENING_FADE);
    }

    protected override void OnDestroyed()
    {
        // Reading Instance alone would build a new manager if none were alive.
        if (AudioManager.HasInstance)
            AudioManager.Instance.SetPreloadedAudioClipsMap(null);
        // Another level may have taken the field by now, and its entry must stay.
        if (s_instance == this)
            s_instance = null;
    }

    async Task Preload(string name)
    {
        if (await SoundNames.Load(name) is not { } clip)
            return;

        // Stored before Prepare, so the clip can be played as soon as it is loaded.
        m_preloadedAudioClipsMap[clip.Name] = clip;
        if (Mixer.Speakers != null)
            await clip.Prepare();
    }

    /// <summary>
    /// Never loads anything, since the id is due at once: an empty list or a clip that is not
    /// loaded yet gives the undefined id, which the channel ignores.
    /// </summary>
    int PlayOneOf(string[] names) =>
        names.RandomItem() is { } name && m_preloadedAudioClipsMap.TryGetValue(SoundNames.ClipName(name), out var clip)
            ? AudioManager.Instance.SFX_Play(clip)
            : SFX.UNDEFINED_ID;

    void PlayMusic(float crossFadeTime)
    {
        if (m_musicIndex < 0 || m_musicIndex == m_musicIsPlayingIndex)
            return;

        // Marked before the asynchronous start, so a second call in the meantime does not start
        // the track again. The first call therefore decides the fade time.
        m_musicIsPlayingIndex = m_musicIndex;
        PlayMusicByIndex(m_musicIndex, crossFadeTime).Forget();
    }

    /// <summary>Moves on to the next track that is on the device, so that a level never waits for a download.</summary>
    async Task PlayMusicByIndex(int index, float crossFadeTime)
    {
        for (var i = 0; i < m_musicNames.Length; i++)
        {
            // Wraps around so that each entry is tried once: with 3 names and index 2 the order is
            // 2, 0, 1.
            var name = m_musicNames[(index + i) % m_musicNames.Length];
            if (await AudioManager.Instance.Music_PlayIfDownloaded(name, crossFadeTime))
                return;
        }
    }
}
