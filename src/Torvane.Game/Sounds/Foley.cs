using static Torvane.Engine.Synth;

namespace Torvane.Sounds;

/// <summary>The noises that things make, from which the effects are put together.</summary>
static class Foley
{
    public static Signal Click(float hertz, float seconds = 0.03f) =>
        Noise(seconds).BandPass(hertz, 4).Decay(0.0005f).Normalise();

    public static Signal Thump(float hertz, float seconds) => Sine(new Glide(hertz, hertz * 0.35f, Haste: 3), seconds).Decay();

    public static Signal Blip(Glide hertz, float seconds = 0.08f) => Sine(hertz, seconds).Decay(0.004f, 4);

    public static Signal Whoosh(Glide hertz, float seconds) =>
        Noise(seconds).BandPass(hertz, 1.6f).Fade(0.45f * seconds, 0.55f * seconds).Normalise();

    public static Signal Wood(float hertz) => Strike(hertz, 0.16f, 1, 2.3f, 3.7f) + Click(hertz * 5, 0.02f) * 0.6f;

    public static Signal Steel(float hertz, float seconds) =>
        Strike(hertz, seconds, 1, 1.59f, 2.76f, 3.9f, 5.4f) + Click(5000) * 0.5f;

    public static Signal Paper => Noise(0.07f).BandPass((Vary(2800, 3600), 1200), 0.9f).Decay(0.0005f).Normalise();

    public static Signal Latch(float hertz) => Click(hertz) + Strike(hertz * 0.6f, 0.06f, 1, 2.4f) * 0.5f;

    public static Signal Coin => Strike(Vary(2300, 3300), 0.22f, 1, 1.5f, 2.7f);

    public static Signal Shard => Strike(Vary(2600, 6800), Vary(0.08f, 0.3f), 1, 1.47f, 2.09f);

    /// <summary>Many small sounds at chance moments: thick at first, then thinning out and fading.</summary>
    public static Tape Scatter(this Tape tape, int count, Func<Signal> make, float over, float at = 0, float gain = 1)
    {
        for (int i = 0; i < count; i++)
        {
            float lateness = MathF.Pow(Vary(0, 1), 1.6f);
            tape.Add(make(), at + lateness * over, gain * (1 - 0.7f * lateness) * Vary(0.5f, 1), Vary(-0.7f, 0.7f));
        }
        return tape;
    }

    /// <summary>A sound again and again, told how far along the run it is, from 0 to 1.</summary>
    /// <param name="slowing">Above 1 the run slows down, below 1 it speeds up.</param>
    public static Tape Run(this Tape tape, int count, Func<float, Signal> make, float over, float slowing = 1)
    {
        for (int i = 0; i < count; i++)
            tape.Add(make(i / (count - 1f)), over * MathF.Pow(i / (count - 1f), slowing));
        return tape;
    }
}
