using static Torvane.Engine.Synth;

namespace Torvane.Sounds;

/// <summary>Makes clips from recipes, each at the peak level of its kind, so that they sit together in the mix.</summary>
static class Sound
{
    // Peak levels, in decibels.
    public const float Loud = -2f, Clear = -7f, Soft = -13f, Faint = -19f;

    public static SoundClip Of(float seconds, float level, Action<Tape> record, bool loops = false) =>
        new(seconds, tape =>
        {
            record(tape);
            tape.Normalise(level);
        }, loops);

    /// <summary>A short run of notes with a little room around it.</summary>
    public static SoundClip Jingle(Instrument instrument, string notes, float step, float level = Clear, float tail = 0.6f) =>
        Of(notes.Split(' ').Length * step + tail, level, tape => tape.Play(instrument, notes, step).Reverb(tail, 0.18f));

    /// <summary>The names of several takes of one sound: "01", "02" and so on. Each take's chance draws differ.</summary>
    public static string[] Takes(int count) => [.. Enumerable.Range(1, count).Select(take => $"{take:00}")];

    /// <summary>
    /// A value for one take of several, drawn from its own share of the range, so that no two takes come out alike.
    /// </summary>
    public static float ByTake(string take, int takes, float low, float high) =>
        float.Lerp(low, high, (int.Parse(take) - 1 + Vary(0.2f, 0.8f)) / takes);
}
