using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// Every sound as a spectrogram with its peak and loudness; where pictures are kept, each is also written beside them as a WAV
/// file, for an ear to check.
/// </summary>
static class SoundGallery
{
    const int PerSheet = 16;
    const int Columns = 160;
    const int Bands = 56;
    const int Window = 512;
    const float LowestHertz = 50;
    const float HighestHertz = 16_000;

    static readonly Color[] s_heat =
        [Color.Hex(0x0E1A33), Color.Hex(0x22407A), Color.Hex(0x3FA9FF), Color.Hex(0xFFC933), Color.Hex(0xFFFFFF)];

    [Gallery("sounds")]
    static async Task Spectrograms(Player player)
    {
        var sounds = Assets.Paths.Where(path => path.EndsWith(".wav")).Order().Select(Assets.Load<SoundClip>).OfType<SoundClip>()
            .AsParallel().AsOrdered().Select(clip => (clip.Name, Tape: clip.Render())).ToArray();
        if (player.ShotFolder is { } shots)
        {
            string folder = Directory.CreateDirectory(Path.Combine(shots, "sounds")).FullName;
            foreach (var (name, tape) in sounds)
                File.WriteAllBytes(Path.Combine(folder, Path.ChangeExtension(name.Replace('/', '-'), ".wav")), tape.ToWav());
        }

        var pictures = sounds.AsParallel().AsOrdered().Select(sound => Spectrogram(sound.Tape)).ToArray();
        for (int first = 0; first < sounds.Length; first += PerSheet)
        {
            var cells = sounds.Index().Skip(first).Take(PerSheet).Select(entry => Cell(entry.Item.Name, entry.Item.Tape, pictures[entry.Index]));
            await player.Shot($"{first / PerSheet + 1:00}",
                Kit.Box(Palette.Panel).Fill().Containing(Kit.Grid(2, cells).Fill()), after: 0.1f);
        }
    }

    static Widget Cell(string name, Tape tape, Texture spectrogram)
    {
        // Spaces for underscores, so that a long name can wrap.
        string caption = $"{Path.GetFileNameWithoutExtension(name).Replace('_', ' ')}  {Decibels(tape.Peak):0} / {tape.Loudness:0} dB";
        var cell = Kit.Column(Kit.Label(caption, TextStyle.Small).Sized(440, 80), Kit.Picture(out var image).Sized(440, 100));
        image.Sprite = Sprite.FromTexture(spectrogram);
        return cell;
    }

    static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    /// <summary>Time runs to the right and pitch upwards, on a scale of octaves, from a Goertzel filter for each band.</summary>
    static Texture Spectrogram(Tape tape)
    {
        var picture = new Texture(Columns, Bands, "spectrogram");
        int samples = tape.Left.Length;
        for (int column = 0; column < Columns; column++)
        {
            int start = (int)((long)Math.Max(samples - Window, 0) * column / (Columns - 1));
            for (int band = 0; band < Bands; band++)
            {
                float hertz = LowestHertz * MathF.Pow(HighestHertz / LowestHertz, band / (Bands - 1f));
                float coefficient = 2 * MathF.Cos(MathF.Tau * hertz / Synth.Rate);
                float previous = 0, beforeThat = 0;
                for (int i = 0; i < Window && start + i < samples; i++)
                {
                    float hann = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / Window);
                    float sample = hann * (tape.Left[start + i] + tape.Right[start + i]) / 2;
                    (previous, beforeThat) = (sample + coefficient * previous - beforeThat, previous);
                }
                float power = previous * previous + beforeThat * beforeThat - coefficient * previous * beforeThat;
                float level = Math.Clamp((10 * MathF.Log10(MathF.Max(power, 1e-12f)) + 10) / 50, 0, 1);
                Paint(picture, column, Bands - 1 - band, Heat(level));
            }
        }
        picture.Touch();
        return picture;
    }

    static Color Heat(float level)
    {
        float at = level * (s_heat.Length - 1);
        int low = Math.Min((int)at, s_heat.Length - 2);
        return Color.Lerp(s_heat[low], s_heat[low + 1], at - low);
    }

    static void Paint(Texture picture, int x, int y, Color color)
    {
        int at = 4 * (y * picture.Width + x);
        (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2], picture.Pixels[at + 3]) =
            ((byte)(255 * color.R), (byte)(255 * color.G), (byte)(255 * color.B), 255);
    }
}
