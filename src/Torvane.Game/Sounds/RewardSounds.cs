/*
 * Builds the sounds of prizes, purchases, trophies, chests and unlocks. Short fanfares are left to
 * Jingle; the others pair a mechanical or airy opening, such as a latch, a whoosh or a drum roll,
 * with notes that answer it. That answer depends on start times written out in seconds, so
 * lengthening an opening means moving what follows. Coins come from Scatter when they spill by
 * chance and from Run when they must climb in order.
 */
using static Torvane.Engine.Synth;
using static Torvane.Sounds.Band;
using static Torvane.Sounds.Foley;
using static Torvane.Sounds.Sound;

namespace Torvane.Sounds;

/// <summary>Prizes, chests and upgrades. They all rise in pitch.</summary>
static class RewardSounds
{
    [Resource("Sounds/Sfx/sfx_reward.wav")]
    static SoundClip Reward() => Jingle(Bell, "C5 E5 G5 C6", 0.07f);

    [Resource("Sounds/Sfx/sfx_ui_claim.wav")]
    static SoundClip Claim() => Jingle(Bell, "D5 A5 D6", 0.06f, Clear - 2);

    [Resource("Sounds/Sfx/sfx_ui_reward_milestone.wav")]
    static SoundClip Milestone() => Jingle(Bell, "F5 A5 C6 F6 A5+C6+F6 -", 0.08f);

    [Resource("Sounds/Sfx/sfx_ui_card_reveal.wav")]
    static SoundClip CardRevealed() => Of(1.2f, Clear - 1, tape => tape
        .Add(Whoosh((900, 5000), 0.25f), gain: 0.4f)
        .Play(Bell, "E5 B5 E6+G#6 - - -", 0.07f, 0.2f)
        .Reverb(0.9f));

    [Resource("Sounds/Sfx/sfx_ui_spinning_wheel_end.wav")]
    static SoundClip WheelStops() => Jingle(Bell, "G5 G5 C6+E6 - -", 0.1f);

    /// <summary>
    /// Coin sits in a lambda so that Scatter draws a new pitch for each of the five; a ready-made
    /// signal would repeat a single coin.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_buy.wav")]
    static SoundClip Purchase() =>
        Of(1, Clear, tape => tape.Add(Latch(1500)).Play(Bell, "G6 C7", 0.07f, 0.08f).Scatter(5, () => Coin, 0.3f, 0.1f, 0.4f));

    [Resource("Sounds/Sfx/sfx_ui_coins_earn.wav")]
    static SoundClip CoinsEarned() => Of(0.9f, Clear - 2, tape => tape.Scatter(14, () => Coin, 0.6f));

    /// <summary>
    /// Uses the same partials as Coin, but takes the pitch from the position in the run, 1900 up to
    /// 3200 hertz, because Coin draws its pitch by chance and could not climb steadily.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_coins_fly.wav")]
    static SoundClip CoinsFly() =>
        Of(1.1f, Soft + 2, tape => tape.Run(12, along => Strike(1900 + 1300 * along, 0.2f, 1, 1.5f, 2.7f), 0.8f));

    [Resource("Sounds/Sfx/sfx_ui_chips_fly.wav")]
    static SoundClip ChipsFly() => Of(0.9f, Soft + 2, tape => tape.Run(12, along => Wood(900 + 700 * along), 0.7f));

    [Resource("Sounds/Sfx/sfx_ui_trophee_appear_1st.wav")]
    static SoundClip TrophyAppears() => Jingle(Brass, "G4 C5+E5 - -", 0.09f);

    /// <summary>
    /// Sits higher than TrophyAppears note for note, so the two are heard as steps of one climb;
    /// the flying pair does the same with its bells, C6 and then E6.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_trophee_appear_2nd.wav")]
    static SoundClip SecondTrophyAppears() => Jingle(Brass, "B4 E5+G5 - -", 0.09f);

    [Resource("Sounds/Sfx/sfx_ui_trophee_fly_1st.wav")]
    static SoundClip TrophyFlies() =>
        Of(1.1f, Clear - 2, tape => tape.Add(Whoosh((600, 3200), 0.45f), gain: 0.5f).Add(Bell(1046.5f, 0.2f), 0.4f));

    [Resource("Sounds/Sfx/sfx_ui_trophee_fly_2nd.wav")]
    static SoundClip SecondTrophyFlies() =>
        Of(1.1f, Clear - 2, tape => tape.Add(Whoosh((800, 4000), 0.45f), gain: 0.5f).Add(Bell(1318.5f, 0.2f), 0.4f));

    /// <summary>
    /// The last of the five latches starts at 0.28 and lasts 0.06 seconds, so the bell at 0.36
    /// enters just after the clicking ends.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_weapon_upgrade.wav")]
    static SoundClip PartFitted() =>
        Of(1.2f, Clear, tape => tape.Run(5, along => Latch(1800 + 900 * along), 0.28f).Play(Bell, "A5 E6", 0.08f, 0.36f));

    /// <summary>
    /// The two steel blows fall at 0 and 0.2, and the brass comes in at 0.4, where a third would
    /// be.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_weapon_level_up.wav")]
    static SoundClip WeaponLevelsUp() => Of(2.2f, Loud - 3, tape => tape
        .Beat(Steel(700, 0.4f), "xX", 0.2f)
        .Play(Brass, "A4 C#5 E5 C#5+E5+A5 - - - -", 0.1f, 0.4f)
        .Reverb(1.2f));

    [Resource("Sounds/Sfx/sfx_ui_feature_unlocked.wav")]
    static SoundClip FeatureUnlocked() =>
        Of(1.8f, Clear, tape => tape.Add(Latch(1400)).Play(Bell, "G4 B4 D5 G5 B5 D6 G5+B5+G6 -", 0.07f, 0.12f).Reverb(1.2f));

    /// <summary>
    /// The sweep lasts 0.45 seconds and the chord enters at 0.42, during its fade, so no gap opens
    /// between them.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_booster_unlocked.wav")]
    static SoundClip BoosterUnlocked() => Of(1.6f, Clear, tape => tape
        .Add(Fm((200, 1200), 0.45f, 2, 2).Fade(0.05f, 0.1f), gain: 0.5f)
        .Play(Keys, "D5+F#5+A5+D6 - -", 0.2f, 0.42f)
        .Reverb(1));

    /// <summary>
    /// The roll's accent falls at 8 * 0.06 = 0.48, just before the brass at 0.5. The last chord is
    /// the entry at index 4, so the crash belongs at 0.5 + 4 * 0.16 = 1.14 seconds.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_ui_arena_unlocked.wav")]
    static SoundClip ArenaUnlocked() => Of(3, Loud - 3, tape => tape
        .Beat(Snare, "ooooxxxxX", 0.06f)
        .Play(Brass, "F4+A4+C5 - G4+B4+D5 - C4+G4+C5+E5 - - - - -", 0.16f, 0.5f)
        .Add(Crash, 1.14f, 0.6f)
        .Reverb(1.4f));

    /// <summary>
    /// The whoosh sinks for 0.25 seconds, the thud comes at 0.24 as it dies away, and the coins
    /// rattle only from 0.28, after the landing.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_reward_chest_fall.wav")]
    static SoundClip ChestLands() => Of(0.9f, Clear + 1, tape => tape
        .Add(Whoosh((1800, 400), 0.25f), gain: 0.3f)
        .Add(Thump(110, 0.35f) + Wood(140), 0.24f)
        .Scatter(5, () => Coin, 0.2f, 0.28f, 0.15f));

    /// <summary>
    /// A power below 1 makes the knocks hurry, from a gap of about 0.15 seconds to under 0.05.
    /// Meanwhile they climb from 180 to 440 hertz and their gain grows from 0.3 to 1.3.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_reward_chest_buildup.wav")]
    static SoundClip ChestShakes() => Of(1.3f, Clear - 2, tape => tape
        .Run(18, along => Wood(180 + 260 * along) * (0.3f + along), 1.1f, 0.7f)
        .Add(Whoosh((300, 3000), 1.3f), gain: 0.4f));

    [Resource("Sounds/Sfx/sfx_reward_chest_unlock.wav")]
    static SoundClip ChestOpens() => Of(2, Loud - 3, tape => tape
        .Add(Latch(1200) + Thump(140, 0.25f))
        .Play(Bell, "C5 G5 C6 E6 G6 C7", 0.05f, 0.08f, 0.6f)
        .Scatter(12, () => Coin, 0.9f, 0.2f, 0.25f)
        .Reverb(1.3f));

    [Resource("Sounds/Sfx/sfx_reward_chest_transition.wav")]
    static SoundClip NextItem() => Of(0.4f, Soft, tape => tape.Add(Whoosh((700, 4200), 0.38f)));

    [Resource("Sounds/Sfx/sfx_reward_chest_additional_item.wav")]
    static SoundClip ExtraItem() => Jingle(Bell, "E6 G6 C7", 0.05f, Clear - 2);
}
