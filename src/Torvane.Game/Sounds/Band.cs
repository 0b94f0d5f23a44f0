/*
 * Synthesises drum hits and pitched notes from the oscillators, noise and struck or plucked tones
 * of Synth. Drums are properties of fixed pitch and length, instruments are methods of a pitch in
 * hertz and a length in seconds, and nothing is stored, so each read or call runs its synthesis
 * again. Every instrument but Bass asks for more time than it is given, so notes should be spaced
 * by their written lengths, not by their signals'.
 */
using static Torvane.Engine.Synth;

namespace Torvane.Sounds;

/// <summary>The instruments and drums that the jingles and the music share.</summary>
static class Band
{
    public static Signal Kick => Sine(new Glide(150, 44, Haste: 5), 0.3f).Decay(steepness: 5).Drive(1.5f);

    /// <summary>
    /// The 0.6 scales only the triangle, which stops at 0.12 s while the noise runs on to 0.2 s.
    /// </summary>
    public static Signal Snare => Noise(0.2f).BandPass(2400, 0.7f).Decay() + Triangle((240, 160), 0.12f).Decay() * 0.6f;

    public static Signal Hat => Noise(0.05f).HighPass(7500).Decay();

    public static Signal Crash => Noise(1.6f).HighPass(4500).Decay(0.004f, 5);

    public static Signal Tom => Sine(new Glide(170, 90, Haste: 3), 0.35f).Decay(steepness: 5);

    public static Signal Bell(float hertz, float seconds) => Strike(hertz, seconds + 0.5f, 1, 2, 3.01f, 4.2f);

    public static Signal Mallet(float hertz, float seconds) => Strike(hertz, seconds + 0.12f, 1, 3.9f);

    public static Signal Keys(float hertz, float seconds) => Fm(hertz, seconds + 0.25f, 1, (1.6f, 0.2f)).Decay(0.004f, 3.5f);

    public static Signal Guitar(float hertz, float seconds) => Pluck(hertz, seconds + 0.5f, 0.6f);

    /// <summary>
    /// The envelope shapes the sum; the plain sine keeps the fundamental steady while the saw's
    /// filter closes from 900 to 220.
    /// </summary>
    public static Signal Bass(float hertz, float seconds) =>
        (Saw(hertz, seconds).LowPass((900, 220)) * 0.6f + Sine(hertz, seconds)).Envelope(0.005f, 0.1f, 0.7f, 0.04f);

    /// <summary>
    /// The filter follows the note, from 1540 down to 660 at 220 Hz, so high and low notes keep a
    /// like tone.
    /// </summary>
    public static Signal Brass(float hertz, float seconds) =>
        Detuned(hertz, seconds + 0.05f).LowPass(new Glide(hertz * 7, hertz * 3), 1).Envelope(0.025f, 0.12f, 0.7f, 0.08f);

    /// <summary>
    /// The fades take 0.85 s together, so they overlap in a note shorter than 0.45 s.
    /// </summary>
    public static Signal Pad(float hertz, float seconds) => Detuned(hertz, seconds + 0.4f).LowPass(1100).Fade(0.35f, 0.5f);

    public static Signal Whistle(float hertz, float seconds) =>
        Triangle(new Glide(hertz, hertz, Wobble: 0.007f), seconds + 0.05f).Envelope(0.04f, 0.1f, 0.8f, 0.1f);

    /// <summary>A breathy flute: a soft tone with a little of its octave and a breath of noise about it.</summary>
    public static Signal Flute(float hertz, float seconds) =>
        (Sine(new Glide(hertz, hertz, Wobble: 0.006f, WobbleRate: 5), seconds + 0.08f)
            + Sine(2 * hertz, seconds + 0.08f) * 0.3f + Sine(3 * hertz, seconds + 0.08f) * 0.08f
            + Noise(seconds + 0.08f).BandPass(2 * hertz, 1.5f) * 0.12f).Envelope(0.06f, 0.1f, 0.85f, 0.12f);

    /// <summary>A reedy synthesiser lead: a narrow pulse, filtered.</summary>
    public static Signal Pulse(float hertz, float seconds) =>
        Square(new Glide(hertz, hertz, Wobble: 0.004f), seconds + 0.05f, 0.3f).LowPass(hertz * 5)
            .Envelope(0.01f, 0.15f, 0.6f, 0.08f);

    /// <summary>
    /// Two saws 0.6% apart beat slowly: at 440 Hz, 438.68 against 441.32, about 2.6 times a second.
    /// Halving keeps their sum within one saw's peak.
    /// </summary>
    static Signal Detuned(float hertz, float seconds) => (Saw(hertz * 0.997f, seconds) + Saw(hertz * 1.003f, seconds)) * 0.5f;
}
