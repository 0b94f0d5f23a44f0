using Torvane.World;
using static Torvane.Engine.Synth;

namespace Torvane.Sounds;

/// <summary>The air and wildlife of each arena and of each place off the trophy road, as a loop.</summary>
static class Ambiences
{
    /// <summary>Long enough that a match hears the same bird in the same place only a few times over.</summary>
    const float Seconds = 30f;

    /// <summary>The wind and wildlife of the arenas, in their order, then the hall of fame.</summary>
    static readonly Place[] s_places =
    [
        new(520, 0.35f, [(Songbird, 11), (Cricket, 3)]), // meadow
        new(430, 0.4f, [(Wave, 4), (Loon, 2), (Songbird, 4), (Woodpecker, 3)]), // pine lake
        new(760, 0.7f, [(Hawk, 2), (Cricket, 2)]), // red canyon
        new(380, 0.45f, [(Wave, 6), (Gull, 6), (Clank, 3), (Horn, 1)]), // harbour
        new(1050, 1, [(Howl, 4), (Crow, 1)]), // snow pass
        new(300, 0.2f, [(Cricket, 12), (Songbird, 8), (Frog, 7)]), // jungle
        new(680, 0.5f, [(Cicada, 4), (Engine, 2), (Hawk, 1)]), // airfield
        new(480, 0.35f, [(Crow, 4), (Songbird, 4), (Cicada, 2)]), // vineyard
        new(260, 0.3f, [(Traffic, 4), (Engine, 4), (Pigeon, 4), (Horn, 2), (Siren, 1)]), // rooftops
        new(220, 0.5f, [(Surf, 6), (Rumble, 3), (Gull, 2)]), // volcanic coast
        new(600, 0.3f, [(Chime, 9), (Frog, 4), (Songbird, 3)]), // bamboo terraces
        new(900, 0.9f, [(Howl, 4), (Hum, 3), (Radio, 2)]), // polar station
        new(340, 0.1f, [(Murmur, 30), (Clapping, 5), (Horn, 1)]), // stadium
    ];

    /// <summary>The same for the places off the trophy road, in the order of <see cref="Venue"/>.</summary>
    static readonly Place[] s_venues =
    [
        new(580, 0.3f, [(Songbird, 9), (Woodpecker, 2), (Whistle, 2)]), // training range
        new(320, 0.9f, [(Thunder, 3), (Howl, 2), (Hum, 2), (Engine, 1)]), // outpost in a storm
        new(820, 0.35f, [(Crystal, 12), (Wave, 3)]), // salt flats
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

    static SoundClip Of(Place place) => Sound.Of(Seconds, Sound.Faint, tape =>
    {
        Spread(tape, () => PinkNoise(Vary(6, 9))
            .BandPass((place.Wind * Vary(0.6f, 1), place.Wind * Vary(1, 1.5f)), 0.9f).Fade(3, 3).Normalise(), 10,
            0.5f * place.Windiness);
        foreach (var (call, times) in place.Life)
            Spread(tape, () => call().Normalise(), times, 0.35f);
        tape.Reverb(1.8f, 0.3f);
    }, loops: true);

    /// <summary>Roughly evenly over the loop, from all sides, some times every twenty seconds.</summary>
    static void Spread(Tape tape, Func<Signal> make, int times, float gain)
    {
        int count = (int)MathF.Round(times * Seconds / 20);
        for (int i = 0; i < count; i++)
            tape.Add(make(), (i + Vary(0, 0.9f)) * Seconds / count, gain * Vary(0.5f, 1), Vary(-0.9f, 0.9f));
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

    /// <summary>Glass crystals touching in the breeze.</summary>
    static Signal Crystal() =>
        Repeated((int)Vary(2, 5), Vary(0.08f, 0.2f), () => Strike(Vary(2200, 3800), Vary(0.8f, 1.4f), 1, 2.76f, 5.4f));

    static Signal Murmur() => PinkNoise(3).BandPass(Vary(400, 1100), 3).Tremolo(Vary(3, 6), 0.5f).Fade(1.2f, 1.2f);

    static Signal Loon() =>
        Sine(new Glide(Vary(560, 640), Vary(880, 960), Haste: 2, Wobble: 0.012f, WobbleRate: 6), 1.6f).Fade(0.25f, 0.5f)
            .Add(Sine(new Glide(900, 700, Wobble: 0.01f), 1.1f).Fade(0.1f, 0.6f), 1.5f);

    static Signal Cicada() =>
        Noise(Vary(2.5f, 4)).BandPass(Vary(4800, 6200), 5).Tremolo(Vary(60, 80), 1).Tremolo(Vary(3, 5), 0.8f).Fade(0.8f, 1);

    static Signal Clank() => Foley.Steel(Vary(260, 420), 1.2f).LowPass(2500);

    static Signal Traffic() => PinkNoise(7).LowPass((Vary(300, 500), 180)).Fade(2.5f, 3);

    /// <summary>A pigeon's coo from a ledge: two low, throaty notes.</summary>
    static Signal Pigeon() => Repeated(2, 0.42f, () =>
        Sine(new Glide(Vary(390, 430), Vary(330, 350), Wobble: 0.04f, WobbleRate: 24), 0.36f).Fade(0.06f, 0.12f));

    /// <summary>A siren streets away, rising and falling.</summary>
    static Signal Siren() =>
        Triangle(new Glide(760, 760, Wobble: 0.16f, WobbleRate: 0.45f), 6).LowPass(1600).Fade(2, 2.5f);

    /// <summary>The station's generator, a steady hum through a wall.</summary>
    static Signal Hum() => (Saw(Vary(58, 62), 8) + Sine(120, 8) * 0.5f).LowPass(340).Tremolo(0.3f, 0.3f).Fade(2.5f, 2.5f);

    /// <summary>The radio room's beeps, through a door.</summary>
    static Signal Radio() =>
        Repeated((int)Vary(3, 6), 0.2f, () => Square(Vary(1150, 1250), 0.09f).LowPass(2200).Fade(0.01f, 0.02f));

    /// <summary>Thunder far off: a split, and the long roll after it.</summary>
    static Signal Thunder() =>
        Noise(0.6f).LowPass(900).Decay(0.01f, 5) + PinkNoise(Vary(4, 6)).LowPass((420, 90)).Fade(0.4f, 2.5f) * 1.5f;

    static Signal Surf() => PinkNoise(6).LowPass(new Glide(Vary(2600, 3600), 380, Haste: 0.6f)).Fade(1.8f, 3.5f);

    /// <summary>A stand's applause, rising and dying away.</summary>
    static Signal Clapping() => Enumerable.Range(0, 90).Aggregate(new Signal(3.2f), (stand, _) =>
    {
        float at = Vary(0, 3);
        return stand.Add(Foley.Click(Vary(1100, 2600), 0.02f) * (Vary(0.3f, 1) * MathF.Sin(MathF.PI * at / 3)), at);
    });

    /// <summary>How one place sounds.</summary>
    /// <param name="Wind">The middle pitch of its wind.</param>
    /// <param name="Windiness">How loud the wind is, from 0 (still) to 1 (a gale).</param>
    /// <param name="Life">Who is heard there, and how often in twenty seconds.</param>
    readonly record struct Place(float Wind, float Windiness, (Func<Signal> Call, int Times)[] Life);
}
