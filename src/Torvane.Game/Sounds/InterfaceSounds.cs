/*
 * Builds the feedback sounds of the menus, mostly from one or two Foley noises on a short tape.
 * Direction carries meaning: the button's blip glides up, while going back and closing glide down.
 * Rows of ticks come from Run, which hands its callback the position from 0 to 1 and spaces the
 * starts by a power of it. Two-note signals go through Jingle, which works out the clip's length
 * from the notes.
 */
using static Torvane.Engine.Synth;
using static Torvane.Sounds.Band;
using static Torvane.Sounds.Foley;
using static Torvane.Sounds.Sound;

namespace Torvane.Sounds;

/// <summary>Buttons, cards and lists: short and soft.</summary>
static class InterfaceSounds
{
    [Resource("Sounds/Sfx/sfx_ui_button.wav")]
    static SoundClip Button() => Of(0.1f, Soft, tape => tape.Add(Blip((520, 760))).Add(Click(2200), gain: 0.25f));

    [Resource("Sounds/Sfx/sfx_ui_button_small.wav")]
    static SoundClip SmallButton() => Of(0.07f, Soft - 2, tape => tape.Add(Blip((840, 1100), 0.05f)));

    [Resource("Sounds/Sfx/sfx_ui_tab.wav")]
    static SoundClip Tab() => Of(0.18f, Soft, tape => tape.Add(Wood(540)));

    [Resource("Sounds/Sfx/sfx_ui_back.wav")]
    static SoundClip Back() => Of(0.12f, Soft, tape => tape.Add(Blip((680, 430), 0.1f)));

    [Resource("Sounds/Sfx/sfx_ui_close.wav")]
    static SoundClip Close() =>
        Of(0.18f, Soft, tape => tape.Add(Blip((560, 280), 0.12f)).Add(Whoosh((2000, 700), 0.16f), gain: 0.25f));

    [Resource("Sounds/Sfx/sfx_ui_confirm.wav")]
    static SoundClip Confirm() => Jingle(Mallet, "E5 A5", 0.07f, Soft + 1, 0.25f);

    /// <summary>
    /// The buzz lasts 0.13 seconds and the step is 0.14, so a sliver of silence keeps the two
    /// apart.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_error.wav")]
    static SoundClip Error() =>
        Of(0.34f, Soft, tape => tape.Beat(Triangle((208, 185), 0.13f).LowPass(700).Decay(0.004f, 3), "Xx", 0.14f));

    [Resource("Sounds/Sfx/sfx_ui_message_positive.wav")]
    static SoundClip GoodNews() => Jingle(Bell, "A5 E6", 0.09f, Soft + 1);

    [Resource("Sounds/Sfx/sfx_ui_tuto_window_pop.wav")]
    static SoundClip CoachSpeaks() =>
        Of(0.3f, Soft, tape => tape.Add(Blip((300, 900), 0.1f)).Add(Blip(1175, 0.16f), 0.08f, 0.6f));

    [Resource("Sounds/Sfx/sfx_ui_equip.wav")]
    static SoundClip Equip() => Of(0.35f, Clear - 2, tape => tape.Add(Latch(1700) + Thump(160, 0.1f)).Add(Latch(2600), 0.12f));

    [Resource("Sounds/Sfx/sfx_ui_arena_browse.wav")]
    static SoundClip BrowseArenas() => Of(0.3f, Soft - 2, tape => tape.Add(Whoosh((500, 1500), 0.28f)));

    [Resource("Sounds/Sfx/sfx_ui_perk_browse.wav")]
    static SoundClip BrowsePerks() => Of(0.1f, Soft - 2, tape => tape.Add(Blip(1400, 0.05f)).Add(Click(3400), gain: 0.4f));

    /// <summary>
    /// The power 1.3 widens the gaps from about 0.03 to 0.09 seconds while the pitch climbs from
    /// 500 to 1100 hertz. Run divides by count - 1, so a run needs at least two sounds.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_rank_scroll.wav")]
    static SoundClip ClimbRanks() => Of(1, Soft - 1, tape => tape.Run(14, along => Blip(500 + 600 * along, 0.04f), 0.9f, 1.3f));

    /// <summary>
    /// Raising 2 to the power of the position climbs exactly one octave, 660 to 1320 hertz, in
    /// steps of equal ratio, which the ear hears as even; adding a fixed number of hertz would seem
    /// to flatten out.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_progress_bar.wav")]
    static SoundClip BarFills() =>
        Of(0.7f, Soft - 2, tape => tape.Run(12, along => Blip(660 * MathF.Pow(2, along), 0.06f), 0.6f));

    [Resource("Sounds/Sfx/sfx_rotate_item.wav")]
    static SoundClip Rotate() => Of(0.4f, Faint + 2, tape => tape.Run(6, _ => Click(1800), 0.32f));

    [Resource("Sounds/Sfx/sfx_ui_card_select.wav")]
    static SoundClip CardChosen() => Of(0.15f, Soft, tape => tape.Add(Paper, gain: 0.5f).Add(Blip(784, 0.12f)));

    [Resource("Sounds/Sfx/sfx_ui_card_flip.wav")]
    static SoundClip CardFlips() =>
        Of(0.22f, Soft, tape => tape.Add(Whoosh((1200, 3600), 0.12f), gain: 0.6f).Add(Paper, 0.11f));

    /// <summary>
    /// Paper is read anew for each card, so each draws its own starting pitch. The starts lie 0.08
    /// seconds apart and a flick lasts 0.07, so they stay separate.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_multiple_card_flip.wav")]
    static SoundClip CardsFlip() => Of(0.6f, Soft, tape => tape.Run(7, _ => Paper, 0.48f));

    [Resource("Sounds/Sfx/sfx_ui_card_fade.wav")]
    static SoundClip CardFades() => Of(0.35f, Faint + 2, tape => tape.Add(Whoosh((4200, 1500), 0.33f)));

    [Resource("Sounds/Sfx/sfx_card_stop.wav")]
    static SoundClip CardLands() => Of(0.2f, Soft + 2, tape => tape.Add(Paper).Add(Thump(190, 0.12f)));

    /// <summary>
    /// The power 1.9 makes the wheel run down: half of the ticks fall in about the first 1.1
    /// seconds, and the last gap is some 0.13. The final tick starts at 4 and lasts 0.16, which is
    /// why the clip is 4.2 long.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_spinning_wheel_spin.wav")]
    static SoundClip WheelSpins() => Of(4.2f, Soft + 1, tape => tape.Run(60, _ => Wood(Vary(820, 900)), 4, 1.9f));
}
