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
        // Asked for at every shot: the loops walk the dictionaries without a query's sets and iterators.
        if (previous is not null)
        {
            foreach (var group in previous.m_settings.Keys)
            {
                if (!m_settings.ContainsKey(group))
                    group.BlendTo(0, MixerGroup.Open, seconds);
            }
        }
        foreach ((MixerGroup group, (float decibels, float cutoff)) in m_settings)
            group.BlendTo(decibels, cutoff, seconds);
    }
}
