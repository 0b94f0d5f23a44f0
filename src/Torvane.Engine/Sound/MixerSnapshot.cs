namespace Torvane.Engine;

/// <summary>A mood of the mix: how much each group is lowered and muffled. Groups that it does not name play unchanged.</summary>
public sealed class MixerSnapshot(string name)
{
    readonly Dictionary<MixerGroup, (float Decibels, float Cutoff)> m_settings = [];

    public string Name => name;

    /// <param name="cutoff">Hertz above which the group is muffled.</param>
    public MixerSnapshot With(MixerGroup group, float decibels, float cutoff = MixerGroup.Open)
    {
        m_settings[group] = (decibels, cutoff);
        return this;
    }

    internal void Apply(MixerSnapshot? previous, float seconds)
    {
        foreach (MixerGroup group in previous?.m_settings.Keys.Except(m_settings.Keys) ?? [])
            group.BlendTo(0, MixerGroup.Open, seconds);
        foreach ((MixerGroup group, (float decibels, float cutoff)) in m_settings)
            group.BlendTo(decibels, cutoff, seconds);
    }
}
