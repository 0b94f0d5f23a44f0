namespace Torvane.Engine;

public sealed partial class Tape
{
    /// <summary>
    /// Plays a line such as "C4 E4 G4 - | C4+E4+G4 - - .": one entry a step, "-" holding the last, "." resting, "+" making a
    /// chord and "|" only for the eye.
    /// </summary>
    /// <param name="step">Seconds an entry.</param>
    /// <param name="times">How often the line is played, back to back.</param>
    public Tape Play(
        Instrument instrument, string line, float step,
        float at = 0, float gain = 1, float pan = 0, int times = 1, int transpose = 0)
    {
        string[] entries = line.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        Dictionary<(string Note, int Steps), Signal> played = [];
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is "-" or ".")
                continue;
            int steps = 1 + entries.Skip(i + 1).TakeWhile(entry => entry == "-").Count();
            foreach (string note in entries[i].Split('+'))
            {
                if (!played.TryGetValue((note, steps), out Signal? sound))
                    played[(note, steps)] = sound = instrument(Notes.Hertz(note, transpose), steps * step);
                for (int round = 0; round < times; round++)
                    Add(sound, at + (round * entries.Length + i) * step, gain, pan);
            }
        }
        return this;
    }

    /// <summary>Beats a pattern such as "X..o x... | X.x. x...": "X" is loud, "x" plain, "o" soft and "." a rest.</summary>
    public Tape Beat(Signal drum, string pattern, float step, float at = 0, float gain = 1, float pan = 0, int times = 1)
    {
        float[] strokes = [.. pattern.Where(mark => mark != '|' && !char.IsWhiteSpace(mark)).Select(Strength)];
        for (int i = 0; i < strokes.Length * times; i++)
        {
            if (strokes[i % strokes.Length] is > 0 and float strength)
                Add(drum, at + i * step, gain * strength, pan);
        }
        return this;
    }

    static float Strength(char mark) => mark switch
    {
        'X' => 1,
        'x' => 0.7f,
        'o' => 0.35f,
        '.' => 0,
        _ => throw new FormatException($"'{mark}' is not a drum stroke."),
    };
}
