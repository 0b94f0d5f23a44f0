using Torvane.World;
using static Torvane.Sounds.Band;

namespace Torvane.Sounds;

/// <summary>
/// The music of the menu, of each arena and each place off the trophy road, and of the results. Every place has a track of its
/// own, in a key, a tempo, a lead and a beat that suit it, so that a player knows where they are with their eyes shut.
/// </summary>
static class Soundtrack
{
    const float Foreground = -9f, Background = -15f;

    const string Am = "A3+C4+E4", Bb = "Bb3+D4+F4", Bm = "B3+D4+F#4", C = "C4+E4+G4", D = "D4+F#4+A4", Dm = "D4+F4+A4";
    const string A = "A3+C#4+E4", E = "E3+G#3+B3", Em = "E3+G3+B3", F = "F3+A3+C4", G = "G3+B3+D4", Gm = "G3+Bb3+D4";
    const string Ab = "Ab3+C4+Eb4", B = "B3+D#4+F#4", Cm = "C4+Eb4+G4", Csm = "C#4+E4+G#4", Eb = "Eb4+G4+Bb4";
    const string Fm = "F3+Ab3+C4", Fsm = "F#3+A3+C#4", Gsm = "G#3+B3+D#4";
    const string Fmaj7 = "F3+A3+C4+E4", Em7 = "E3+G3+B3+D4", Dm7 = "D4+F4+A4+C5", Cmaj7 = "C4+E4+G4+B4", G7 = "G3+B3+D4+F4";

    static readonly (string, string, string) s_driving = ("X.....x.X.x.....", "....X.......X..o", "x.o.x.o.x.o.x.oo");
    static readonly (string, string, string) s_stalking = ("X.......x.x.....", "........x.......", "o.o.x.o.o.o.x.o.");
    static readonly (string, string, string) s_marching = ("X...x...X...x...", "..o.X.oo..o.X.oo", "..x...x...x...x.");
    static readonly (string, string, string) s_weary = ("x.........o.....", "........o.......", "....o.......o...");
    static readonly (string, string, string) s_bouncy = ("X...x.X.X...x...", "....X.......X..o", "x.x.x.x.x.x.x.x.");
    static readonly (string, string, string) s_halftime = ("X.........X.....", "........X.......", "x...o...x...o.o.");
    static readonly (string, string, string) s_tribal = ("X..x..X.X..x..x.", "....o..x....o.xo", "..x...x...x..xx.");
    static readonly (string, string, string) s_galloping = ("X.xX..x.X.xX..x.", "....X.......X...", "xoxoxoxoxoxoxoxo");
    static readonly (string, string, string) s_swung = ("X.....x...x.....", "....X..o....X...", "x..x.xx..x.xx..x");
    static readonly (string, string, string) s_anthem = ("X...X...X...X...", "....X.......X...", "..x...x...x...x.");

    /// <summary>The arenas' tracks, in the order of the arenas, the hall of fame's last.</summary>
    static readonly Song[] s_arenas =
    [
        // The meadow club: a sunny country walk on the flute.
        new(104, $"{G} {D} {Em} {C} {G} {C} {D} {G}", "1..51.5.", Flute, """
            D5 - B4 G4 B4 - D5 - | F#5 - E5 D5 A4 - - . | G5 - F#5 E5 B4 - E5 - | E5 - D5 C5 G4 - - . |
            B4 D5 G5 - F#5 G5 A5 - | G5 - E5 - C5 - E5 G5 | F#5 - A5 - D5 - F#5 E5 | G5 - - - D5 - B4 -
            """, s_bouncy),
        // The pine lake: a patient guitar by the water.
        new(100, $"{Em} {Em} {C} {D} {Em} {G} {Am} {Bm}", "11.1.1.5", Guitar, """
            E5 - . B4 . E5 F#5 G5 | F#5 - E5 - - . . . | G5 - . E5 . C5 E5 G5 | F#5 - D5 - - . . . |
            E5 - . B4 . E5 G5 B5 | B5 - G5 - D5 - . . | C5 - E5 - A5 - G5 - | F#5 - - - - . . .
            """, s_stalking),
        // The red canyon: a lone whistle at noon.
        new(92, $"{Dm} {Dm} {Bb} {C} {Dm} {Gm} {Bb} {A}", "1..1..5.", Whistle, """
            A4 D5 - - - - . . | A4 D5 F5 - E5 - D5 - | F5 - - - - - D5 - | E5 - - - . . . . |
            A4 D5 - - - - F5 A5 | G5 - - - D5 - - - | F5 - - E5 D5 - - - | C#5 - - - E5 - - .
            """, s_stalking),
        // The crane harbour: mallets ringing like the yard's steel in a stiff wind.
        new(116, $"{Gm} {Gm} {F} {F} {Bb} {Dm} {Gm} {D}", "1.181.15", Mallet, """
            G4 . Bb4 . D5 . Bb4 D5 | G5 - . D5 - . . . | F4 . A4 . C5 . A4 C5 | F5 - . C5 - . . . |
            D5 . F5 . Bb5 - A5 G5 | A5 - F5 - D5 - . . | G5 - D5 - Bb4 - G4 Bb4 | A4 - - - F#4 - . .
            """, s_driving),
        // The snow pass: slow bells in thin cold air.
        new(84, $"{Fsm} {A} {D} {E} {Fsm} {D} {A} {E}", "1...5...", Bell, """
            C#5 - - - A4 - F#4 - | E5 - - - C#5 - A4 - | F#5 - E5 - D5 - A4 - | B4 - - - G#4 - - . |
            A4 C#5 F#5 - - - E5 - | D5 - F#5 - A5 - - - | E5 - C#5 - A4 - C#5 E5 | G#5 - - - B4 - - .
            """, s_halftime),
        // The jungle ruins: a marimba over hand drums, ancient and a little wary.
        new(112, $"{Dm} {G} {Dm} {C} {F} {G} {Am} {C}", "1.5.18.5", Mallet, """
            D5 . F5 D5 . A5 . F5 | G5 . B4 D5 . G5 F5 D5 | A4 . D5 F5 . E5 D5 . | E5 . G5 E5 . C5 . G4 |
            F5 . A5 F5 . C6 A5 F5 | G5 . D5 B4 . D5 G5 . | A5 - E5 - C5 - E5 - | G5 - E5 - C5 - D5 .
            """, s_tribal, Guitar),
        // The desert airfield: brass in a hot, exotic mode, with propellers galloping underneath.
        new(120, $"{E} {F} {E} {Dm} {E} {F} {G} {F}", "1.11.1.8", Brass, """
            E5 - F5 - G#5 - F5 E5 | F5 - A5 - C6 - A5 F5 | G#5 - F5 E5 B4 - E5 - | D5 - F5 - A5 - F5 D5 |
            B4 E5 G#5 B5 - - A5 G#5 | A5 - F5 - C5 - F5 A5 | B5 - G5 - D5 - G5 F5 | E5 - - - F5 E5 D5 -
            """, s_galloping),
        // The autumn vineyard: a warm guitar at harvest, over soft keys.
        new(96, $"{F} {Am} {Bb} {C} {Dm} {Gm} {C} {F}", "1..5.8..", Guitar, """
            C5 - F5 - A5 - G5 F5 | E5 - - - C5 - A4 - | D5 - F5 - Bb5 - A5 G5 | G5 - - - E5 - C5 - |
            A4 - D5 - F5 - E5 D5 | D5 - G5 - Bb5 - A5 G5 | G5 - E5 - C5 - E5 G5 | F5 - - - - - C5 -
            """, s_stalking, Keys),
        // The rooftops at dusk: vibes and electric piano, laid back and swung.
        new(86, $"{Fmaj7} {Em7} {Dm7} {Cmaj7} {Fmaj7} {Em7} {Dm7} {G7}", "1..5..1.", Mallet, """
            E5 - - C5 A4 - C5 E5 | D5 - - B4 G4 - - . | C5 - - A4 F4 - A4 C5 | B4 - - - G4 - - . |
            A4 C5 E5 G5 - - E5 - | G5 - D5 - B4 - D5 - | F5 - E5 - D5 - C5 - | B4 - D5 - F5 - - .
            """, s_swung, Keys),
        // The volcanic coast: a hard synthesiser over the rumble, in a dark minor.
        new(128, $"{Cm} {Ab} {Bb} {Cm} {Fm} {Ab} {G} {G}", "11.111.8", Pulse, """
            G5 - Eb5 - C5 - G5 Ab5 | Ab5 - Eb5 - C5 - Eb5 - | F5 - D5 - Bb4 - D5 F5 | G5 - - - . . C5 D5 |
            Eb5 - F5 - Ab5 - C6 - | C6 - Ab5 - Eb5 - Ab5 - | G5 - D5 - B4 - D5 F5 | G5 - - - B4 - D5 -
            """, s_driving),
        // The bamboo terraces: a flute on five notes, over plucked strings.
        new(92, $"{D} {Bm} {G} {A} {D} {G} {Em} {A}", "1...1.5.", Flute, """
            A4 - D5 E5 F#5 - E5 D5 | F#5 - - - B4 - D5 - | E5 - D5 B4 A4 - B4 D5 | E5 - - - . . A4 B4 |
            D5 - F#5 A5 B5 - A5 F#5 | E5 - D5 - B4 - D5 E5 | B4 - E5 - D5 - B4 A4 | A4 - - - E5 - F#5 -
            """, s_halftime, Mallet),
        // The polar station: an eerie, wavering lead over bells, under the aurora.
        new(100, $"{Gm} {Eb} {Bb} {F} {Gm} {Eb} {Cm} {D}", "1.....5.", Whistle, """
            D5 - - - G5 - - - | Bb5 - - - G5 - Eb5 - | F5 - - - D5 - Bb4 - | C5 - - - - - A4 - |
            G4 - Bb4 - D5 - G5 - | G5 - Bb5 - - - G5 - | Eb5 - - - C5 - G4 - | F#5 - - - D5 - - .
            """, s_stalking, Bell),
        // The hall of fame: a stadium anthem for the champions.
        new(126, $"{D} {G} {Bm} {A} {G} {D} {Em} {A}", "1.1.5.8.", Brass, """
            A4 - D5 - F#5 - A5 - | B5 - A5 G5 D5 - - . | F#5 - B5 - A5 - F#5 D5 | E5 - - - C#5 - E5 - |
            D5 - G5 - B5 - D6 - | A5 - F#5 - D5 - F#5 A5 | G5 - E5 - B4 - E5 G5 | A5 - - - C#5 - E5 -
            """, s_anthem),
    ];

    /// <summary>The tracks of the places off the trophy road, in the order of <see cref="Venue"/>.</summary>
    static readonly Song[] s_venues =
    [
        // The training range: friendly and simple, for a first lesson.
        new(100, $"{C} {Am} {F} {G} {C} {F} {G} {C}", "1.5.1.5.", Mallet, """
            E5 - G5 - C5 - E5 - | A5 - G5 - E5 - C5 - | F5 - A5 - C6 - A5 - | G5 - - - D5 - - . |
            E5 G5 C6 - B5 - G5 - | A5 - F5 - C5 - F5 - | D5 - G5 - B5 - A5 G5 | C6 - - - G5 - E5 -
            """, s_bouncy),
        // The outpost in a storm: urgent, for holding out wave after wave.
        new(136, $"{Am} {F} {C} {G} {Am} {F} {E} {E}", "11181111", Pulse, """
            A4 A4 C5 A4 E5 - D5 C5 | C5 C5 F5 C5 A5 - G5 F5 | E5 E5 G5 E5 C6 - B5 G5 | D5 - G5 - B5 - - . |
            A5 - E5 - C5 - E5 A5 | C6 - A5 - F5 - A5 C6 | B5 - G#5 - E5 - G#5 B5 | E6 - - - B5 - G#5 -
            """, s_galloping, Mallet),
        // The salt flats: glassy and playful, for breaking glass.
        new(116, $"{E} {Csm} {A} {B} {E} {Gsm} {A} {B}", "1.5.8.5.", Bell, """
            B4 E5 G#5 B5 - G#5 E5 - | C#6 - G#5 - E5 - G#5 - | A5 - E5 - C#5 - E5 A5 | F#5 - - - D#5 - B4 - |
            E5 - G#5 - B5 - E6 - | D#6 - B5 - G#5 - B5 - | C#6 - A5 - E5 - A5 - | B5 - - - F#5 - D#5 -
            """, s_bouncy, Mallet),
    ];

    static string[] Arenas => Sound.Takes(s_arenas.Length);

    static string[] Venues => [.. Enum.GetValues<Venue>().Select(venue => venue.ToString().ToLowerInvariant())];

    /// <summary>The name of an arena's track, under the sounds' folder of music; the hall of fame's comes last.</summary>
    public static string NameOf(int arena) => $"m_bgm_arena_{arena + 1:00}";

    /// <summary>The name of the track of a place off the trophy road.</summary>
    public static string NameOf(Venue venue) => "m_bgm_" + venue.ToString().ToLowerInvariant();

    [Resource("Sounds/Music/m_bgm_arena_*.wav", Names = nameof(Arenas))]
    static SoundClip OfArena(string arena) => s_arenas[int.Parse(arena) - 1].Record(Background);

    [Resource("Sounds/Music/m_bgm_*.wav", Names = nameof(Venues))]
    static SoundClip OfVenue(string venue) => s_venues[(int)Enum.Parse<Venue>(venue, ignoreCase: true)].Record(Background);

    [Resource("Sounds/Music/m_bgm_menu.wav")]
    static SoundClip Menu() => new Song(108, $"{Am} {F} {C} {G} {Am} {F} {G} {E}", "1.11.158", Brass, """
        A4 - - E5 - - D5 C5 | C5 - A4 - - . A4 C5 | E5 - - G5 - - E5 C5 | D5 - - - - . B4 G4 |
        A4 - - E5 - - D5 E5 | F5 - E5 - C5 - A4 C5 | D5 - - B4 - - G4 B4 | E5 - - - G#4 - B4 -
        """, s_driving).Record(Foreground);

    [Resource("Sounds/Music/m_bgm_round_win.wav")]
    static SoundClip RoundWon() => new Song(124, $"{G} {C} {G} {D} {Em} {C} {D} {G}", "1.5.1.58", Mallet, """
        D5 - B4 D5 G5 - - . | E5 - C5 E5 G5 - - . | B5 - A5 G5 D5 - B4 - | A4 - D5 - F#5 - - . |
        G5 - E5 G5 B5 - - . | C6 - B5 A5 G5 - E5 - | F#5 - A5 - D5 - F#5 - | G5 - - - . . . .
        """, s_driving).Record(Background + 2);

    [Resource("Sounds/Music/m_bgm_round_lost.wav")]
    static SoundClip RoundLost() => new Song(88, $"{Em} {Am} {Em} {Bm} {C} {Am} {Bm} {Em}", "1...1.5.", Guitar, """
        B4 - - G4 E4 - - . | C5 - - A4 E4 - - . | G4 - B4 - E5 - D5 - | B4 - - - . . . . |
        E5 - - C5 G4 - - . | A4 - C5 - E5 - - . | D5 - - B4 F#4 - - . | E4 - - - . . . .
        """, s_weary).Record(Background);

    [Resource("Sounds/Music/m_bgm_match_win.wav")]
    static SoundClip Victory() => new Song(120, $"{C} {F} {C} {G} {F} {Am} {G} {C}", "1.5.8.5.", Brass, """
        G4 - C5 - E5 - - G5 | A5 - - F5 C5 - - . | G5 - - E5 C5 - E5 - | D5 - - - G4 - - . |
        A4 - C5 - F5 - - A5 | A5 - G5 - E5 - C5 - | D5 - G5 - F5 - D5 - | C5 - - - - - . .
        """, s_marching).Record(Foreground);

    [Resource("Sounds/Music/m_bgm_match_lost.wav")]
    static SoundClip Defeat() => new Song(76, $"{Am} {Em} {F} {C} {Dm} {Am} {E} {Am}", "1.....5.", Whistle, """
        E5 - - - C5 - A4 - | B4 - - - G4 - - . | A4 - C5 - F5 - E5 - | E5 - - - - - . . |
        F5 - - - D5 - A4 - | C5 - - - E5 - - . | B4 - - - G#4 - B4 - | A4 - - - - - . .
        """, s_weary).Record(Background + 2);
}
