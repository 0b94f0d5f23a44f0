namespace Torvane.Audio;

/// <summary>How a group of clips plays.</summary>
public sealed class AudioSourceConfig
{
    /// <summary>Bare clip names, with no folder and no extension.</summary>
    public string[] m_audioClips = [];
    public float m_volume = 1;
    public float m_pitch = 1;
    public bool m_loop;

    /// <summary>Seconds.</summary>
    public float m_fadeIn;

    /// <summary>Seconds: before the clip's end for an effect, after being stopped for music.</summary>
    public float m_fadeOut;
}
