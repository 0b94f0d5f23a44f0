namespace Torvane.Engine;

/// <summary>A bus that sources play through. Its own settings, its snapshot's and its parents' all apply.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    /// <summary>The level, in decibels, at and below which a group is mute.</summary>
    public const float Silent = -80;

    /// <summary>The cut-off, in hertz, at which nothing is filtered.</summary>
    public const float Open = 20000;

    (float Decibels, float Cutoff) m_from = (0, Open);
    (float Decibels, float Cutoff) m_to = (0, Open);
    double m_blendStart;
    float m_blendSeconds;

    public string Name => name;

    /// <summary>The group's own level, which snapshots leave alone: the place for the player's volume settings.</summary>
    public float Decibels { get; set; }

    /// <summary>Multiplies the tone of everything in the group without changing its tempo.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>The level that snapshots add at this moment.</summary>
    public float SnapshotDecibels => float.Lerp(m_from.Decibels, m_to.Decibels, Blend);

    /// <summary>The factor on a sample on its way from this group to the speakers.</summary>
    public float Gain => ToGain(Decibels) * ToGain(SnapshotDecibels) * (parent?.Gain ?? 1);

    internal float Tone => Pitch * (parent?.Tone ?? 1);

    internal float Cutoff => Math.Min(SnapshotCutoff, parent?.Cutoff ?? Open);

    float SnapshotCutoff => m_from.Cutoff * MathF.Pow(m_to.Cutoff / m_from.Cutoff, Blend);

    float Blend => m_blendSeconds > 0 ? (float)Math.Min(1, (Mixer.Time - m_blendStart) / m_blendSeconds) : 1;

    public static float ToGain(float decibels) => decibels <= Silent ? 0 : MathF.Pow(10, decibels / 20);

    public static float ToDecibels(float gain) => Math.Max(Silent, 20 * MathF.Log10(Math.Max(0, gain)));

    internal void BlendTo(float decibels, float cutoff, float seconds)
    {
        m_from = (SnapshotDecibels, SnapshotCutoff);
        m_to = (decibels, cutoff);
        m_blendStart = Mixer.Time;
        m_blendSeconds = seconds;
    }
}
