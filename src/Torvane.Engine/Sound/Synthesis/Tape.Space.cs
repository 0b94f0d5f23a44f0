namespace Torvane.Engine;

public sealed partial class Tape
{
    // Seconds, chosen to share no rhythm so that the reflections blur together.
    static readonly float[] s_reflections = [0.0253f, 0.0291f, 0.0317f, 0.0353f, 0.0397f, 0.0431f, 0.0467f, 0.0521f];
    static readonly float[] s_diffusions = [0.0121f, 0.0083f, 0.0047f];

    /// <summary>Repeats the sound ever softer and duller, as off a far hillside.</summary>
    /// <param name="mix">The level of the first repeat.</param>
    /// <param name="feedback">The level of each further repeat against the one before.</param>
    /// <param name="tone">Hertz above which each repeat is dulled.</param>
    public Tape Echo(float delay, float mix = 0.4f, float feedback = 0.4f, float tone = 3000)
    {
        Enrich(Left, mix, new DelayLine(delay, feedback, tone).Repeat);
        Enrich(Right, mix, new DelayLine(delay + 0.007f, feedback, tone).Repeat);
        return this;
    }

    /// <summary>Puts the sound in a room.</summary>
    /// <param name="decay">Seconds in which the room falls silent.</param>
    public Tape Reverb(float decay = 1.2f, float mix = 0.25f, float tone = 5000)
    {
        Enrich(Left, mix, Room(decay, tone, size: 1));
        Enrich(Right, mix, Room(decay, tone, size: 1.031f));
        return this;
    }

    static Func<float, float> Room(float decay, float tone, float size)
    {
        DelayLine[] walls =
            [.. s_reflections.Select(delay => new DelayLine(delay * size, MathF.Pow(0.001f, delay / decay), tone))];
        DelayLine[] diffusers = [.. s_diffusions.Select(delay => new DelayLine(delay * size, 0.6f, tone))];
        return sample =>
        {
            float sum = 0;
            foreach (DelayLine wall in walls)
                sum += wall.Repeat(sample);
            foreach (DelayLine diffuser in diffusers)
                sum = diffuser.Smear(sum);
            return 2 * sum / walls.Length;
        };
    }

    void Enrich(float[] channel, float mix, Func<float, float> effect)
    {
        // A first, unheard lap leaves the tail of the loop ringing in the effect.
        if (seamless)
            Array.ForEach(channel, sample => effect(sample));
        foreach (ref float sample in channel.AsSpan())
            sample += effect(sample) * mix;
    }
}
