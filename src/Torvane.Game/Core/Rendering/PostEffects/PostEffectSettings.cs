using System.Runtime.Serialization;

namespace Torvane;

/// <summary>The quality levels at which one post effect may run.</summary>
public sealed class PostEffect
{
    public PostEffectType Effect;
    public QualityFlags Flags = new();
}

/// <summary>Which post effects each quality level allows: exactly one entry per effect, entry i for effect i.</summary>
public sealed class PostEffectSettings
{
    public const string Path = "Rendering/PostEffectSettings";

    public PostEffect[] m_PostEffects = [];

    /// <summary>
    /// Keeps one entry for each effect, in their order, whatever was edited: extra entries are cut, missing ones allow their
    /// effect everywhere, and each names its own effect.
    /// </summary>
    public void Validate()
    {
        m_PostEffects ??= [];
        if (m_PostEffects.Length != (int)PostEffectType.Length)
        {
            GameDebug.LogWarning("Can't change the 'PostEffects' field's array size!");
            Array.Resize(ref m_PostEffects, (int)PostEffectType.Length);
        }

        for (var i = 0; i < m_PostEffects.Length; i++)
        {
            m_PostEffects[i] ??= new PostEffect();
            m_PostEffects[i].Effect = (PostEffectType)i;
        }
    }

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Validate();
}
