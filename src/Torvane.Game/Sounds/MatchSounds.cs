/*
 * Gives the events of a match their signals, as tunes for turns, scores and results and as noises
 * or sweeps for clocks, power-ups and the gun. Plain tunes go through Jingle, which sizes the clip
 * as entries times step plus tail, so holds and rests count too. Larger ones call Of and line up
 * Play, Beat and Add by hand, so a changed step there means moving the other layers' times with
 * it.
 */
using static Torvane.Engine.Synth;
using static Torvane.Sounds.Band;
using static Torvane.Sounds.Foley;
using static Torvane.Sounds.Sound;

namespace Torvane.Sounds;

/// <summary>The signals of a match: turns, clocks, scores, power-ups and results.</summary>
static class MatchSounds
{
    [Resource("Sounds/Sfx/sfx_turn_ready.wav")]
    static SoundClip TurnReady() => Jingle(Bell, "G5 C6", 0.11f, Soft + 3);

    /// <summary>
    /// Four entries of 0.25 seconds put the beeps exactly one second apart, at 0, 1, 2 and 3, with
    /// the last an octave higher. The step and the number of rests must change together to keep the
    /// seconds true.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_game_countdown.wav")]
    static SoundClip Countdown() => Jingle(Keys, "A4 . . . A4 . . . A4 . . . A5 -", 0.25f, Clear - 2);

    /// <summary>
    /// Begins a climb that CountTwo and CountGo carry on, from E5 to G5 to a chord topped by C6, so
    /// retune the three together.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_countdown_02.wav")]
    static SoundClip CountThree() => Jingle(Keys, "E5", 0.15f, tail: 0.3f);

    [Resource("Sounds/Sfx/sfx_ui_countdown_01.wav")]
    static SoundClip CountTwo() => Jingle(Keys, "G5", 0.15f, tail: 0.3f);

    [Resource("Sounds/Sfx/sfx_ui_countdown_go.wav")]
    static SoundClip CountGo() => Jingle(Brass, "C5+G5+C6 -", 0.18f);

    [Resource("Sounds/Sfx/sfx_ui_continue_countdown.wav")]
    static SoundClip ContinueCountdown() =>
        Of(0.5f, Soft, tape => tape.Add(Mallet(659.3f, 0.2f)).Add(Thump(110, 0.2f), gain: 0.4f).Reverb(0.4f, 0.15f));

    [Resource("Sounds/Sfx/sfx_ui_time_counter.wav")]
    static SoundClip ClockTick() =>
        Of(0.08f, Faint + 3, tape => tape.Add(Click(3200, 0.015f)).Add(Click(5200, 0.012f), 0.011f, 0.6f));

    [Resource("Sounds/Sfx/sfx_ui_counter_pressure_single.wav")]
    static SoundClip Pressure() => Of(0.3f, Soft + 2, tape => tape.Add(Blip(988, 0.14f)).Add(Thump(90, 0.25f)));

    /// <summary>
    /// Both patterns have eight steps of 0.125 seconds, which fill the one-second loop exactly;
    /// another step or pattern length would upset the beat at the seam. The thumps fall at 0 and
    /// 0.25, the wood at 0 and 0.5.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_counter_pressure_loop.wav")]
    static SoundClip Heartbeat() => Of(1, Soft + 2, tape => tape
        .Beat(Thump(95, 0.2f), "X.x.....", 0.125f)
        .Beat(Wood(900), "o...o...", 0.125f), loops: true);

    /// <summary>
    /// The two tones stand in a ratio of 1.26, a major third, and share one length so that they
    /// stop as one.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_time_end.wav")]
    static SoundClip TimeUp() =>
        Of(0.8f, Soft, tape => tape.Add((Square(185, 0.6f) + Saw(233, 0.6f)).LowPass(1400).Fade(0.01f, 0.15f)));

    [Resource("Sounds/Sfx/sfx_score_miss.wav")]
    static SoundClip Miss() => Jingle(Keys, "E4 C4 -", 0.14f, Soft + 3);

    [Resource("Sounds/Sfx/sfx_penalty.wav")]
    static SoundClip Penalty() =>
        Of(0.5f, Clear - 2, tape => tape.Add(Saw((220, 98), 0.4f).LowPass(1300).Decay(0.005f, 3)).Add(Thump(110, 0.2f)));

    [Resource("Sounds/Sfx/sfx_ui_score_initial.wav")]
    static SoundClip ScoreShown() => Jingle(Mallet, "C5 G5", 0.06f, Soft + 3, 0.35f);

    [Resource("Sounds/Sfx/sfx_ui_score_multiplier.wav")]
    static SoundClip ScoreMultiplied() => Jingle(Mallet, "E5 G5 B5 E6", 0.045f, Soft + 4, 0.4f);

    [Resource("Sounds/Sfx/sfx_ui_score_total.wav")]
    static SoundClip ScoreAdded() => Jingle(Bell, "C6+G6", 0.1f, Soft + 3);

    [Resource("Sounds/Sfx/sfx_round_win.wav")]
    static SoundClip RoundWon() => Jingle(Brass, "G4 C5 E5 E4+C5+G5 - - -", 0.12f, tail: 0.9f);

    [Resource("Sounds/Sfx/sfx_round_lost.wav")]
    static SoundClip RoundLost() => Jingle(Keys, "G4 - Eb4 - C3+G3+C4 - -", 0.14f, tail: 0.9f);

    /// <summary>
    /// Brass and drums share the 0.125 step, and the drum pattern strikes wherever a new note or
    /// chord starts. The final chord is the entry at index 10, hence the crash at 10 * 0.125 = 1.25
    /// seconds.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_match_win.wav")]
    static SoundClip MatchWon() => Of(3.2f, Loud - 2, tape => tape
        .Play(Brass, "G4 G4 G4 C4+E4+C5 - - F4+A4+D5 - G4+B4+F5 - C4+G4+E5+G5 - - - - - - -", 0.125f)
        .Beat(Tom, "oxxX..x.x.X", 0.125f)
        .Add(Crash, 1.25f, 0.6f)
        .Reverb(1.3f));

    /// <summary>
    /// The drum lands with the last chord, at index 6: 6 * 0.22 = 1.32 seconds.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_match_lost.wav")]
    static SoundClip MatchLost() => Of(3, Clear, tape => tape
        .Play(Brass, "C4+Eb4+G4 - Bb3+D4+F4 - Ab3+C4+Eb4 - G3+B3+D4 - - -", 0.22f)
        .Add(Tom, 1.32f)
        .Reverb(1.3f));

    [Resource("Sounds/Sfx/sfx_ui_wave_complete.wav")]
    static SoundClip WaveWon() => Jingle(Brass, "D5 F#5 D5+A5 - -", 0.11f);

    [Resource("Sounds/Sfx/sfx_ui_stage_complete.wav")]
    static SoundClip StageWon() => Jingle(Brass, "D4 A4 D5 F#5 - E5 D5+F#5+A5 - - - -", 0.12f, tail: 1);

    /// <summary>
    /// Bare fifths sink by a semitone at a time, A to A flat to G, without a third to make them
    /// major or minor.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_lose.wav")]
    static SoundClip StageLost() => Jingle(Brass, "A3+E4 - Ab3+Eb4 - G3+D4 - - -", 0.2f, tail: 1);

    /// <summary>
    /// The five whooshes start at 600, 725, 850, 975 and 1100 hertz and all end at 3000. They set
    /// off under 0.09 seconds apart but last 0.35, so they overlap into one volley.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_powerup_multishot.wav")]
    static SoundClip Multishot() =>
        Of(0.9f, Clear, tape => tape.Run(5, along => Whoosh((600 + 500 * along, 3000), 0.35f) + Thump(200, 0.1f), 0.35f));

    [Resource("Sounds/Sfx/sfx_powerup_shield.wav")]
    static SoundClip ShieldUp() =>
        Of(1.3f, Clear - 4, tape => tape.Add(Fm((110, 330), 0.9f, 2, (4, 1)).Fade(0.05f, 0.5f)).Reverb(0.8f));

    /// <summary>
    /// Turns ShieldUp round: the pitch falls from 330 to 80 hertz where that one rises from 110 to
    /// 330, and the last pair grows instead of shrinking.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_powerup_shield_dissipates.wav")]
    static SoundClip ShieldDown() =>
        Of(1.1f, Soft + 2, tape => tape.Add(Fm((330, 80), 0.8f, 2, (1, 5)).Tremolo(18, 0.6f).Decay(0.01f, 3)).Reverb(0.6f));

    /// <summary>
    /// The low-pass filter closes from 3000 to 200 hertz while the pitch drops, so the sound grows
    /// duller as well as deeper.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_powerup_slow_time.wav")]
    static SoundClip SlowTime() =>
        Of(1.6f, Clear - 2, tape => tape.Add(Saw((520, 55), 1.3f).LowPass((3000, 200), 3).Fade(0.03f, 0.6f)).Reverb(1));

    [Resource("Sounds/Sfx/sfx_ui_emoji.wav")]
    static SoundClip Emote() => Of(0.2f, Soft, tape => tape.Add(Blip((420, 1250), 0.12f)));

    /// <summary>
    /// The latch is over after 0.06 seconds, so the steel at 0.09 is heard as a second event.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_gun_jam.wav")]
    static SoundClip Jam() => Of(0.5f, Clear, tape => tape.Add(Latch(1300)).Add(Steel(190, 0.3f), 0.09f));

    [Resource("Sounds/Sfx/sfx_ui_magazine.wav")]
    static SoundClip Magazine() => Of(0.25f, Soft + 2, tape => tape.Add(Latch(2100)).Add(Latch(2900), 0.08f));
}
