namespace Torvane.Engine;

/// <summary>Pitches by name.</summary>
public static class Notes
{
    const string Semitones = "C D EF G A B";

    /// <summary>The frequency of a note such as "A4" (440), "F#3" or "Bb2", moved by some semitones.</summary>
    public static float Hertz(string note, int transpose = 0)
    {
        int semitone = note.Length is 2 or 3 && char.IsAsciiDigit(note[^1]) ? Semitones.IndexOf(note[0]) : -1;
        if (semitone < 0 || note.Length == 3 && note[1] is not ('#' or 'b'))
            throw new FormatException($"'{note}' is not a note.");
        semitone += note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * MathF.Pow(2, note[^1] - '4' + (semitone - 9 + transpose) / 12f);
    }
}
