using static Torvane.Sounds.Band;

namespace Torvane.Sounds;

/// <summary>The music of the menu, the arenas and the results.</summary>
static class Soundtrack
{
    const float Foreground = -9f, Background = -15f;

    const string Am = "A3+C4+E4", Bb = "Bb3+D4+F4", Bm = "B3+D4+F#4", C = "C4+E4+G4", D = "D4+F#4+A4", Dm = "D4+F4+A4";
    const string A = "A3+C#4+E4", E = "E3+G#3+B3", Em = "E3+G3+B3", F = "F3+A3+C4", G = "G3+B3+D4", Gm = "G3+Bb3+D4";

    static readonly (string, string, string) s_driving = ("X.....x.X.x.....", "....X.......X..o", "x.o.x.o.x.o.x.oo");
    static readonly (string, string, string) s_stalking = ("X.......x.x.....", "........x.......", "o.o.x.o.o.o.x.o.");
    static readonly (string, string, string) s_marching = ("X...x...X...x...", "..o.X.oo..o.X.oo", "..x...x...x...x.");
    static readonly (string, string, string) s_weary = ("x.........o.....", "........o.......", "....o.......o...");

    [Resource("Sounds/Music/m_bgm_menu.wav")]
    static SoundClip Menu() => new Song(108, $"{Am} {F} {C} {G} {Am} {F} {G} {E}", "1.11.158", Brass, """
        A4 - - E5 - - D5 C5 | C5 - A4 - - . A4 C5 | E5 - - G5 - - E5 C5 | D5 - - - - . B4 G4 |
        A4 - - E5 - - D5 E5 | F5 - E5 - C5 - A4 C5 | D5 - - B4 - - G4 B4 | E5 - - - G#4 - B4 -
        """, s_driving).Record(Foreground);

    [Resource("Sounds/Music/m_bgm_arena_01.wav")]
    static SoundClip HighNoon() => new Song(92, $"{Dm} {Dm} {Bb} {C} {Dm} {Gm} {Bb} {A}", "1..1..5.", Whistle, """
        A4 D5 - - - - . . | A4 D5 F5 - E5 - D5 - | F5 - - - - - D5 - | E5 - - - . . . . |
        A4 D5 - - - - F5 A5 | G5 - - - D5 - - - | F5 - - E5 D5 - - - | C#5 - - - E5 - - .
        """, s_stalking).Record(Background);

    [Resource("Sounds/Music/m_bgm_arena_02.wav")]
    static SoundClip SteadyHand() => new Song(100, $"{Em} {Em} {C} {D} {Em} {G} {Am} {Bm}", "11.1.1.5", Guitar, """
        E5 - . B4 . E5 F#5 G5 | F#5 - E5 - - . . . | G5 - . E5 . C5 E5 G5 | F#5 - D5 - - . . . |
        E5 - . B4 . E5 G5 B5 | B5 - G5 - D5 - . . | C5 - E5 - A5 - G5 - | F#5 - - - - . . .
        """, s_stalking).Record(Background);

    [Resource("Sounds/Music/m_bgm_arena_03.wav")]
    static SoundClip Crosswind() => new Song(116, $"{Gm} {Gm} {F} {F} {Bb} {Dm} {Gm} {D}", "1.181.15", Mallet, """
        G4 . Bb4 . D5 . Bb4 D5 | G5 - . D5 - . . . | F4 . A4 . C5 . A4 C5 | F5 - . C5 - . . . |
        D5 . F5 . Bb5 - A5 G5 | A5 - F5 - D5 - . . | G5 - D5 - Bb4 - G4 Bb4 | A4 - - - F#4 - . .
        """, s_driving).Record(Background);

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
