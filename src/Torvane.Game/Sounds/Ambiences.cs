using Torvane.World;
using static Torvane.Engine.Synth;

namespace Torvane.Sounds;

/// <summary>The air and wildlife of each arena and of each place off the trophy road, as a loop.</summary>
static class Ambiences
{
    const float Seconds = 20f;

    /// <summary>
    /// The pitch of the wind, and who is heard how often in a loop; in the order of the arenas, then the hall of fame.
    /// </summary>
    static readonly (float Wind, (Func<Signal> Call, int Times)[] Life)[] s_places =
    [
        (520, [(Songbird, 11), (Cricket, 3)]),
        (430, [(Wave, 4), (Songbird, 4), (Woodpecker, 3)]),
        (760, [(Hawk, 2), (Cricket, 2)]),
        (380, [(Wave, 6), (Gull, 6), (Horn, 1)]),
        (1050, [(Howl, 3)]),
        (300, [(Cricket, 12), (Songbird, 8), (Frog, 7)]),
        (680, [(Engine, 2), (Hawk, 1)]),
        (480, [(Crow, 4), (Songbird, 4)]),
        (260, [(Engine, 5), (Horn, 2)]),
        (220, [(Wave, 7), (Rumble, 3), (Gull, 2)]),
        (600, [(Chime, 9), (Frog, 4), (Songbird, 3)]),
        (900, [(Howl, 4), (Rumble, 1)]),
        (340, [(Murmur, 26), (Horn, 1)]),
    ];

    /// <summary>The same for the places off the trophy road, in the order of <see cref="Venue"/>.</summary>
    static readonly (float Wind, (Func<Signal> Call, int Times)[] Life)[] s_venues =
    [
        (580, [(Songbird, 9), (Woodpecker, 2), (Whistle, 2)]),
        (320, [(Rumble, 4), (Engine, 2), (Howl, 2)]),
        (820, [(Chime, 12), (Wave, 3)]),
    ];

    static string[] Arenas => Sound.Takes(s_places.Length);

    static string[] Venues => [.. Enum.GetValues<Venue>().Select(venue => venue.ToString().ToLowerInvariant())];

    /// <summary>The name of a place's ambience, under the sounds' folder of ambiences.</summary>
    public static string NameOf(Venue venue) => "amb_" + venue.ToString().ToLowerInvariant();

    [Resource("Sounds/Ambience/amb_arena_*.wav", Names = nameof(Arenas))]
    static SoundClip Of(string arena) => Of(s_places[int.Parse(arena) - 1]);

    [Resource("Sounds/Ambience/amb_*.wav", Names = nameof(Venues))]
    static SoundClip OfVenue(string venue) =>
        Of(s_venues[(int)Enum.Parse<Venue>(venue, ignoreCase: true)]);

    static SoundClip Of((float Wind, (Func<Signal> Call, int Times)[] Life) place) => Sound.Of(Seconds, Sound.Faint, tape =>
    {
        var (wind, life) = place;
        Spread(tape, () =>
            PinkNoise(Vary(6, 9)).BandPass((wind * Vary(0.6f, 1), wind * Vary(1, 1.5f)), 0.9f).Fade(3, 3).Normalise(), 10, 0.5f);
        foreach (var (call, times) in life)
            Spread(tape, () => call().Normalise(), times, 0.35f);
        tape.Reverb(1.8f, 0.3f);
    }, loops: true);

    /// <summary>Roughly evenly over the loop, from all sides.</summary>
    static void Spread(Tape tape, Func<Signal> make, int times, float gain)
    {
        for (int i = 0; i < times; i++)
            tape.Add(make(), (i + Vary(0, 0.9f)) * Seconds / times, gain * Vary(0.5f, 1), Vary(-0.9f, 0.9f));
    }

    static Signal Repeated(int times, float every, Func<Signal> make) =>
        Enumerable.Range(0, times).Aggregate(new Signal(times * every + 0.4f), (phrase, i) => phrase.Add(make(), i * every));

    static Signal Songbird() =>
        Repeated((int)Vary(3, 7), 0.13f, () => Sine((Vary(2600, 4200), Vary(2800, 5000)), 0.08f).Fade(0.02f, 0.04f));

    static Signal Cricket() => Sine(Vary(4300, 4900), 1.6f).Tremolo(31, 1).Tremolo(3.5f, 1).Fade(0.2f, 0.3f);

    static Signal Woodpecker() => Repeated(12, 0.055f, () => Foley.Wood(700));

    static Signal Hawk() => Fm((Vary(2300, 2600), 1600), 1.1f, 0.03f, 1.5f).Fade(0.06f, 0.7f);

    static Signal Gull() => Repeated(3, 0.36f, () => Saw((Vary(1250, 1450), 850), 0.28f).BandPass(2000).Fade(0.04f, 0.15f));

    static Signal Crow() =>
        Repeated(2, 0.45f, () => Saw((Vary(480, 540), 400), 0.3f).Tremolo(65, 0.7f).BandPass(1300).Fade(0.03f, 0.1f));

    static Signal Frog() =>
        Repeated(2, 0.3f, () => Square(Vary(170, 230), 0.18f).Tremolo(38, 1).BandPass(700).Fade(0.02f, 0.05f));

    static Signal Wave() => PinkNoise(4.5f).LowPass((Vary(1400, 2400), 400)).Fade(1.2f, 3);

    static Signal Howl() => Noise(5).BandPass((Vary(500, 700), Vary(750, 1100)), 18).Fade(2.4f, 2.4f);

    static Signal Rumble() => PinkNoise(5).LowPass(110).Fade(0.8f, 3.5f);

    /// <summary>A coach's two notes on a whistle, far off.</summary>
    static Signal Whistle() =>
        Repeated(2, 0.32f, () => Sine(Vary(2300, 2500), 0.24f).Tremolo(Vary(24, 30), 0.5f).Fade(0.02f, 0.06f));

    static Signal Horn() => (Saw(116, 1.8f) + Saw(146, 1.8f)).LowPass(420).Fade(0.2f, 0.6f);

    static Signal Engine() => Saw((Vary(85, 110), 70), 6).Tremolo(22, 0.4f).LowPass(380).Fade(3, 3);

    static Signal Chime() => Repeated(3, Vary(0.15f, 0.3f), () => Strike(Vary(500, 1100), 0.35f, 1, 2.8f));

    static Signal Murmur() => PinkNoise(3).BandPass(Vary(400, 1100), 3).Tremolo(Vary(3, 6), 0.5f).Fade(1.2f, 1.2f);
}
