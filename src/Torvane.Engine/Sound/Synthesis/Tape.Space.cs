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
        // The repeats have died away to a thousandth after this long.
        float ringing = delay * (1 + MathF.Log(0.001f) / MathF.Log(Math.Clamp(feedback, 0.01f, 0.99f)));
        Enrich(Left, mix, ringing, new DelayLine(delay, feedback, tone).Repeat);
        Enrich(Right, mix, ringing, new DelayLine(delay + 0.007f, feedback, tone).Repeat);
        return this;
    }

    /// <summary>Puts the sound in a room.</summary>
    /// <param name="decay">Seconds in which the room falls silent.</param>
    public Tape Reverb(float decay = 1.2f, float mix = 0.25f, float tone = 5000)
    {
        Enrich(Left, mix, decay, new Room(decay, tone, size: 1).Reflect);
        Enrich(Right, mix, decay, new Room(decay, tone, size: 1.031f).Reflect);
        return this;
    }

    /// <param name="ringing">How long the effect sounds on after what goes in has stopped.</param>
    void Enrich(float[] channel, float mix, float ringing, Func<float, float> effect)
    {
        // On a loop, an unheard lap over its end comes first, so that the tail rings on into the start.
        if (seamless)
        {
            foreach (float sample in channel.AsSpan(Math.Max(0, channel.Length - Signal.Count(ringing))))
                effect(sample);
        }
        foreach (ref float sample in channel.AsSpan())
            sample += effect(sample) * mix;
    }

    /// <summary>Walls that throw the sound back from different distances, and diffusers that blur the echoes together.</summary>
    sealed class Room(float decay, float tone, float size)
    {
        readonly DelayLine[] m_walls =
            [.. s_reflections.Select(delay => new DelayLine(delay * size, MathF.Pow(0.001f, delay / decay), tone))];

        readonly DelayLine[] m_diffusers = [.. s_diffusions.Select(delay => new DelayLine(delay * size, 0.6f, tone))];

        public float Reflect(float sample)
        {
            float sum = 0;
            foreach (DelayLine wall in m_walls)
                sum += wall.Repeat(sample);
            foreach (DelayLine diffuser in m_diffusers)
                sum = diffuser.Smear(sum);
            return 2 * sum / m_walls.Length;
        }
    }
}
