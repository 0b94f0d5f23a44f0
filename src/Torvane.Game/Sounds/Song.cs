using static Torvane.Sounds.Band;

namespace Torvane.Sounds;

/// <summary>A loop of eight bars played twice: first thinly, to leave room for the game, and then with the whole band.</summary>
/// <param name="Chords">One a bar, root first, such as "A3+C4+E4".</param>
/// <param name="BassLine">One bar of eighths: "1" is the root, "5" its fifth and "8" its octave.</param>
/// <param name="Melody">Eight bars of eighths.</param>
/// <param name="Drums">One bar of sixteenths each for the kick, the snare and the hi-hat.</param>
/// <param name="Comping">What plays the chords' arpeggios; a guitar when none is given.</param>
sealed record Song(
    float Tempo, string Chords, string BassLine, Instrument Lead, string Melody, (string Kick, string Snare, string Hat) Drums,
    Instrument? Comping = null)
{
    const int Bars = 8;

    float Eighth => 30f / Tempo;

    float Bar => 8 * Eighth;

    public SoundClip Record(float level) => Sound.Of(2 * Bars * Bar, level, tape =>
    {
        tape.Layer(PlayHarmony).Layer(PlayMelody);
        foreach (var (bar, chord) in Chords.Split(' ').Index())
        {
            PlayBass(tape, chord, bar * Bar);
            PlayBass(tape, chord, (Bars + bar) * Bar);
        }

        tape.Beat(Kick, Drums.Kick, Eighth / 2, gain: 0.6f, times: 2 * Bars)
            .Beat(Hat, Drums.Hat, Eighth / 2, gain: 0.2f, pan: 0.3f, times: 2 * Bars)
            .Beat(Snare, Drums.Snare, Eighth / 2, Bars * Bar, gain: 0.4f, times: Bars)
            .Add(Crash, Bars * Bar, 0.12f);
    }, loops: true);

    void PlayHarmony(Tape tape)
    {
        string arpeggios = string.Join(' ', Chords.Split(' ').Select(chord => chord.Split('+'))
            .SelectMany(notes => "01212012".Select(step => notes[step - '0'])));
        tape.Play(Pad, Chords, Bar, gain: 0.11f, times: 2)
            .Play(Comping ?? Guitar, arpeggios, Eighth, gain: 0.13f, pan: -0.45f, times: 2, transpose: 12)
            .Reverb(1.6f, 0.3f);
    }

    void PlayMelody(Tape tape) => tape
        .Play(Keys, Melody, Eighth, gain: 0.13f, pan: 0.25f)
        .Play(Lead, Melody, Eighth, Bars * Bar, gain: 0.27f, pan: 0.1f)
        .Echo(3 * Eighth / 2, 0.2f)
        .Reverb(1.4f);

    void PlayBass(Tape tape, string chord, float at)
    {
        foreach (var (eighth, degree) in BassLine.Index().Where(step => step.Item != '.'))
        {
            float hertz = Notes.Hertz(chord.Split('+')[0], degree switch { '5' => -17, '8' => -12, _ => -24 });
            tape.Add(Bass(hertz, 0.95f * Eighth), at + eighth * Eighth, 0.26f);
        }
    }
}
