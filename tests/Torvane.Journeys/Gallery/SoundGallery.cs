/*
 * Renders each sound clip to a tape and draws it as a small heat picture, shown in sheets with a
 * caption of measurements. Spectrograms leads: it loads and renders the clips, writes the WAV
 * files if there is a folder for them, has Spectrogram turn each tape into a texture, and lays the
 * results out through Cell. Rendering and drawing run in parallel but keep their order, because a
 * sound and its picture are matched by index.
 */
using System.Numerics;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// Every sound as a spectrogram with its length, peak and loudest moment; where pictures are kept, each is also written
/// beside them as a WAV file, for an ear to check.
/// </summary>
static class SoundGallery
{
    const int PerSheet = 8;
    const int Columns = 240;
    const int Bands = 72;
    const int Window = 1024;
    const float LowestHertz = 50;
    const float HighestHertz = 16_000;

    /// <summary>Decibels below each sound's own loudest moment that still show.</summary>
    const float Range = 70;

    static readonly Color[] s_heat =
        [Color.Hex(0x0E1A33), Color.Hex(0x22407A), Color.Hex(0x3FA9FF), Color.Hex(0xFFC933), Color.Hex(0xFFFFFF)];

    [Gallery("sounds")]
    static async Task Spectrograms(Player player)
    {
        // Paths are sorted before loading and AsOrdered keeps that order through the parallel
        // rendering, so the sheets come out alike from run to run. OfType drops whatever did not
        // load as a sound clip.
        var sounds = Assets.Paths.Where(path => path.EndsWith(".wav")).Order().Select(Assets.Load<SoundClip>).OfType<SoundClip>()
            .AsParallel().AsOrdered().Select(clip => (clip.Name, Tape: clip.Render())).ToArray();
        if (player.ShotFolder is { } shots)
        {
            string folder = Directory.CreateDirectory(Path.Combine(shots, "sounds")).FullName;
            foreach (var (name, tape) in sounds)
                File.WriteAllBytes(Path.Combine(folder, Path.ChangeExtension(name.Replace('/', '-'), ".wav")), tape.ToWav());
        }

        var pictures = sounds.AsParallel().AsOrdered().Select(sound => Spectrogram(sound.Tape)).ToArray();
        // Index is applied before Skip, so an entry keeps its place in the whole list and finds
        // its own picture. Twenty sounds make sheets 01, 02 and 03, with 8, 8 and 4 cells.
        for (int first = 0; first < sounds.Length; first += PerSheet)
        {
            var cells = sounds.Index().Skip(first).Take(PerSheet)
                .Select(entry => Cell(entry.Item.Name, entry.Item.Tape, pictures[entry.Index]));
            await player.Shot($"{first / PerSheet + 1:00}",
                Kit.Box(Palette.Panel).Fill().Containing(Kit.Column(cells).Gap(Kit.TightGap).Fill(Kit.TightGap)), after: 0.1f);
        }
    }

    static Widget Cell(string name, Tape tape, Texture spectrogram)
    {
        // Spaces for underscores, so that a long name can wrap.
        string caption = $"{Path.GetFileNameWithoutExtension(name).Replace('_', ' ')}   {tape.Seconds:0.0#} s   "
            + $"peak {Decibels(tape.Peak):0} dB   mean {tape.Loudness:0} dB";
        var cell = Kit.Column(Kit.Label(caption, TextStyle.Small), Kit.Image(out var image).Grow().AtLeast(0, 84)).Gap(2);
        image.Sprite = Sprite.FromTexture(spectrogram);
        return cell.Grow();
    }

    /// <summary>
    /// The floor of one millionth turns silence into -120 dB instead of minus infinity. A level of
    /// 0.5 gives about -6 dB.
    /// </summary>
    static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    /// <summary>Time runs to the right and pitch upwards, on a scale of octaves; each against its own loudest moment.</summary>
    static Texture Spectrogram(Tape tape)
    {
        int samples = tape.Left.Length;
        float[,] levels = new float[Columns, Bands];
        // One buffer serves all columns: it is filled completely before each transform, which
        // leaves its result in the same array.
        var bins = new Complex[Window];
        float top = -200;
        for (int column = 0; column < Columns; column++)
        {
            // Spreads the windows evenly, so that the first starts at sample 0 and the last ends
            // with the tape. The product is taken as a long, since ten million samples times
            // column 239 would overflow an int. A tape shorter than a window starts at 0 in every
            // column and is padded with zeros.
            int start = (int)((long)Math.Max(samples - Window, 0) * column / (Columns - 1));
            for (int i = 0; i < Window; i++)
            {
                float sample = start + i < samples ? (tape.Left[start + i] + tape.Right[start + i]) / 2 : 0;
                // A Hann window fades both ends of the slice towards zero; without it the hard
                // cuts would smear each tone over many bands.
                bins[i] = sample * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window));
            }
            SoundChecks.Measured.Fourier(bins);
            for (int band = 0; band < Bands; band++)
            {
                // Each band's share of the bins, or the nearest bin where the low bands are narrower than one.
                float low = LowestHertz * MathF.Pow(HighestHertz / LowestHertz, band / (float)Bands);
                // Bands are equal in ratio, not in hertz: 72 of them from 50 to 16,000 Hz make
                // each top edge about 1.083 times its bottom.
                float high = low * MathF.Pow(HighestHertz / LowestHertz, 1f / Bands);
                int first = (int)MathF.Round(low * Window / Synth.Rate);
                int last = Math.Max(first, (int)(high * Window / Synth.Rate));
                double power = 0;
                for (int bin = first; bin <= last; bin++)
                    power += bins[bin].Magnitude * bins[bin].Magnitude;
                // The mean over the bins keeps wide high bands from looking louder just for
                // holding more of them. The tiny addend keeps the logarithm finite, at -200 dB for
                // no power, which is also where top starts.
                levels[column, band] = 10 * MathF.Log10((float)(power / (last - first + 1)) + 1e-20f);
                top = Math.Max(top, levels[column, band]);
            }
        }

        var picture = new Texture(Columns, Bands, "spectrogram");
        for (int column = 0; column < Columns; column++)
        {
            // Painting waits for a second pass because top is known only after all columns are
            // measured. Band 0, the lowest, goes to the bottom row, 71. A level 35 dB under the
            // top gives a heat of 0.5, and 70 dB or more gives 0.
            for (int band = 0; band < Bands; band++)
                Paint(picture, column, Bands - 1 - band, Heat(Math.Clamp(1 + (levels[column, band] - top) / Range, 0, 1)));
        }
        picture.Touch();
        return picture;
    }

    static Color Heat(float level)
    {
        float at = level * (s_heat.Length - 1);
        // The limit keeps low + 1 inside the array at full heat: level 1 gives 4, low stays 3, and
        // the blend lands fully on the last colour.
        int low = Math.Min((int)at, s_heat.Length - 2);
        return Color.Lerp(s_heat[low], s_heat[low + 1], at - low);
    }

    static void Paint(Texture picture, int x, int y, Color color)
    {
        // Four bytes a pixel, row after row: x 2 and y 1 in a picture 240 wide begin at byte 968.
        int at = 4 * (y * picture.Width + x);
        (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2], picture.Pixels[at + 3]) =
            ((byte)(255 * color.R), (byte)(255 * color.G), (byte)(255 * color.B), 255);
    }
}
