using System.Numerics;
using Torvane.Audio;

namespace Torvane.Journeys;

/// <summary>
/// Listens to every sound the only way a machine can: renders each and measures it, for silence, clipping, offsets, clicks,
/// seams, levels that do not sit with their kind, and sounds that a player could not tell apart.
/// </summary>
static class SoundChecks
{
    /// <summary>The highest peak: a little room below full scale for the conversions after us.</summary>
    const float Ceiling = -1;

    /// <summary>Below this a sound is taken for silence.</summary>
    const float Floor = -30;

    /// <summary>Decibels apart, on average over pitch and time, under which two sounds are heard as one.</summary>
    const float Alike = 3;

    /// <summary>The same for two takes of one sound, which are meant to be near each other but not the same.</summary>
    const float TakesAlike = 1.2f;

    /// <summary>
    /// Where the loudest moment of each kind of sound lies, in decibels: the first name that fits decides. The player's own
    /// shot is the loudest thing in the game; the interface's clicks are short and soft; the ambience sits under the music.
    /// </summary>
    static readonly (string Kind, Func<Measured, bool> Fits, float Quietest, float Loudest)[] s_levels =
    [
        ("ambience", sound => sound.Name.StartsWith("amb_"), -42, -28),
        ("music", sound => sound.Name.StartsWith("m_bgm_"), -34, -18),
        ("the player's shot", sound => sound.Name.StartsWith("sfx_sniper_shot_start_0"), -16, -10),
        ("a click of the interface", sound => sound.Name.StartsWith("sfx_ui_") && sound.Seconds < 0.5f, -40, -19),
        ("an effect", _ => true, -42, -14.5f),
    ];

    /// <summary>What every track must carry: between which pitches, in hertz, and how loud at least against the whole.</summary>
    static readonly (string Part, float Lowest, float Highest, float Least)[] s_parts =
        [("bass", 40, 110, -20), ("chords", 200, 800, -24), ("melody", 800, 3000, -24), ("cymbals", 12_000, 16_000, -43)];

    [ContentCheck("sounds")]
    static Task Render(Player player)
    {
        Measured[] sounds =
        [
            .. Assets.Paths.Where(path => path.EndsWith(".wav")).Select(Assets.Load<SoundClip>).OfType<SoundClip>()
                .AsParallel().Select(clip => new Measured(clip)),
        ];
        foreach (var sound in sounds)
        {
            foreach (string fault in sound.Faults())
                Log.Error($"{sound.Name} {fault}.");
        }
        foreach (var (a, b, apart) in Lookalikes(sounds))
            Log.Error($"{a} and {b} are hard to tell apart: their spectra differ by {apart:0.0} dB on average.");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Every sound that a level plays by name (its music, ambience and pools) must exist, and no two levels share a track.
    /// </summary>
    /// <param name="tracks">The levels checked so far, by the music they play.</param>
    public static void CheckNames(string scene, Node root, Dictionary<string, string> tracks)
    {
        foreach (var audio in root.SelfAndDescendants().Select(node => node.Get<InGameAudio>()).OfType<InGameAudio>())
        {
            string[] names =
            [
                .. audio.m_musicNames, .. audio.m_ambience is { } ambience ? [ambience] : Array.Empty<string>(),
                .. audio.m_preloadSfxList, .. audio.m_ambCrowdCheer, .. audio.m_wpnZoom, .. audio.m_wpnSemiAutoZoom,
            ];
            foreach (string name in names.Where(name => !Assets.Paths.Contains(SoundNames.Address(name))))
                Log.Error($"{scene} plays \"{name}\", which no sound provides.");
            if (audio.m_musicNames is [])
                Log.Error($"{scene} has no music.");
            foreach (string track in audio.m_musicNames)
            {
                if (!tracks.TryAdd(track, scene))
                    Log.Error($"{scene} plays \"{track}\", which is {tracks[track]}'s: every place has a track of its own.");
            }
        }
    }

    /// <summary>Pairs too close to tell apart, compared over the length of the shorter, among sounds of like length.</summary>
    static IEnumerable<(string, string, float)> Lookalikes(Measured[] sounds) =>
        from a in sounds.AsParallel()
        from b in sounds
        where string.CompareOrdinal(a.Name, b.Name) < 0 && Math.Min(a.Seconds, b.Seconds) > 0.8f * Math.Max(a.Seconds, b.Seconds)
        let apart = Measured.Apart(a, b)
        where apart < (a.Sound == b.Sound ? TakesAlike : Alike)
        orderby apart
        select (a.Name, b.Name, apart);

    internal sealed class Measured
    {
        const int Window = 1024;
        const int Bands = 24;
        const int MostFrames = 200;
        const float Range = 60;

        readonly float m_peak, m_loudest, m_start, m_end, m_seam, m_jumps;
        readonly float[] m_offsets, m_parts = [];
        readonly float[][] m_spectrum;

        public Measured(SoundClip clip)
        {
            (Name, Seconds, IsSeamless) = (clip.Name, clip.Length, clip.IsSeamless);
            var tape = clip.Render();
            float[] mono = [.. tape.Left.Zip(tape.Right, (left, right) => (left + right) / 2)];
            m_peak = Decibels(tape.Peak);
            m_loudest = Decibels(Loudest(mono));
            m_offsets = [Math.Abs(tape.Left.Average()), Math.Abs(tape.Right.Average())];
            (m_start, m_end) = (Math.Abs(mono[0]), Math.Abs(mono[^1]));
            if (IsSeamless)
            {
                m_seam = Math.Abs(mono[0] - mono[^1]);
                m_jumps = Percentile([.. mono.Zip(mono.Skip(1), (a, b) => Math.Abs(b - a))], 0.999f);
            }
            m_spectrum = Spectrum(mono);
            if (Name.StartsWith("m_bgm_"))
                m_parts = [.. s_parts.Select(part => Decibels(Power(Part(mono, part.Lowest, part.Highest)) / Power(mono)) / 2)];
        }

        public string Name { get; }

        /// <summary>The name of an effect without its take's number.</summary>
        public string Sound => Name.StartsWith("sfx_") ? Name.TrimEnd("0123456789".ToCharArray()).TrimEnd('_') : Name;

        public float Seconds { get; }

        public bool IsSeamless { get; }

        /// <summary>The average distance between two spectrograms, each measured down from its own loudest moment.</summary>
        public static float Apart(Measured a, Measured b)
        {
            int frames = Math.Min(a.m_spectrum.Length, b.m_spectrum.Length);
            double sum = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                for (int band = 0; band < Bands; band++)
                    sum += Math.Abs(a.m_spectrum[frame][band] - b.m_spectrum[frame][band]);
            }
            return frames == 0 ? float.MaxValue : (float)(sum / (frames * Bands));
        }

        public IEnumerable<string> Faults()
        {
            if (m_peak < Floor)
                yield return $"is all but silent: it peaks at {m_peak:0.0} dB";
            if (m_peak > Ceiling)
                yield return $"peaks at {m_peak:0.0} dB, above {Ceiling} dB";
            if (m_offsets.Max() > 0.002f)
                yield return $"sits off centre by {m_offsets.Max():0.0000}";
            if (IsSeamless && m_seam > Math.Max(0.01f, 2 * m_jumps))
                yield return $"jumps by {m_seam:0.000} where the loop joins, against {m_jumps:0.000} elsewhere";
            if (!IsSeamless && Math.Max(m_start, m_end) > 0.01f)
                yield return $"clicks: it starts at {m_start:0.000} and ends at {m_end:0.000}, not at silence";
            if ((Name.StartsWith("amb_") || Name.StartsWith("m_bgm_") || Name.EndsWith("_loop")) && !IsSeamless)
                yield return "is looped by the game, but not made to loop";

            foreach (var ((part, lowest, highest, least), level) in s_parts.Zip(m_parts)
                .Where(pair => pair.Second < pair.First.Least))
                yield return $"has hardly any {part}: {lowest} to {highest} Hz are {level:0.0} dB against the whole";

            var (kind, _, quietest, loudest) = s_levels.First(level => level.Fits(this));
            if (m_loudest < quietest || m_loudest > loudest)
                yield return $"is {m_loudest:0.0} dB at its loudest, outside {quietest} to {loudest} dB for {kind}";
        }

        /// <summary>What lies between two pitches.</summary>
        static float[] Part(float[] mono, float lowest, float highest)
        {
            var part = new Signal(mono.Length / (float)Synth.Rate);
            mono.AsSpan(0, Math.Min(mono.Length, part.Samples.Length)).CopyTo(part.Samples);
            return part.HighPass(lowest).HighPass(lowest).LowPass(highest).LowPass(highest).Samples;
        }

        static float Power(float[] samples) => (float)samples.Average(sample => (double)sample * sample);

        /// <summary>The loudest stretch of a third of a second, as its average power.</summary>
        static float Loudest(float[] mono)
        {
            int length = Math.Min(mono.Length, Synth.Rate / 3), step = Math.Max(1, length / 4);
            float loudest = 0;
            for (int start = 0; start + length <= mono.Length; start += step)
            {
                double power = 0;
                for (int i = start; i < start + length; i++)
                    power += mono[i] * mono[i];
                loudest = Math.Max(loudest, (float)Math.Sqrt(power / length));
            }
            return loudest;
        }

        /// <summary>Loudness in bands a third of an octave wide or so, frame by frame, down to 60 dB below the loudest.</summary>
        static float[][] Spectrum(float[] mono)
        {
            int hop = Math.Max(Synth.Rate / 50, mono.Length / MostFrames);
            var frames = new List<float[]>();
            var bins = new Complex[Window];
            for (int start = 0; start + Window <= mono.Length; start += hop)
            {
                for (int i = 0; i < Window; i++)
                    bins[i] = mono[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window));
                Fourier(bins);
                float[] bands = new float[Bands];
                for (int bin = 1; bin < Window / 2; bin++)
                {
                    float hertz = bin * (float)Synth.Rate / Window;
                    int band = (int)(Bands * MathF.Log(hertz / 60) / MathF.Log(16_000f / 60));
                    if (band is >= 0 and < Bands)
                        bands[band] += (float)(bins[bin].Magnitude * bins[bin].Magnitude);
                }
                frames.Add([.. bands.Select(power => 10 * MathF.Log10(power + 1e-12f))]);
            }
            float top = frames.Count > 0 ? frames.Max(frame => frame.Max()) : 0;
            return [.. frames.Select(frame => frame.Select(level => Math.Max(level - top, -Range)).ToArray())];
        }

        /// <summary>An in-place fast Fourier transform, for a power of two.</summary>
        public static void Fourier(Complex[] values)
        {
            int count = values.Length;
            for (int i = 1, j = 0; i < count; i++)
            {
                int bit = count >> 1;
                for (; (j & bit) != 0; bit >>= 1)
                    j ^= bit;
                j ^= bit;
                if (i < j)
                    (values[i], values[j]) = (values[j], values[i]);
            }
            for (int length = 2; length <= count; length <<= 1)
            {
                var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
                for (int start = 0; start < count; start += length)
                {
                    Complex twiddle = 1;
                    for (int k = 0; k < length / 2; k++, twiddle *= turn)
                    {
                        var (even, odd) = (values[start + k], values[start + k + length / 2] * twiddle);
                        (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                    }
                }
            }
        }

        static float Percentile(float[] values, float share)
        {
            Array.Sort(values);
            return values.Length == 0 ? 0 : values[(int)(share * (values.Length - 1))];
        }

        static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));
    }
}
