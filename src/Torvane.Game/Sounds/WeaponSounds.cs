/*
 * Synthesises the game's weapon sounds, one clip for each method that carries a Resource
 * attribute. Each method hands Of a lambda that lays sounds on a tape and chains effects after
 * them. The four gunshots share Fire, which mixes the report from weight and distance, and then
 * add their own echo or latch. The other clips stack their layers directly. Where a method passes
 * a count to ByTake, it agrees with the list named in its attribute, so change both together.
 */
using static Torvane.Engine.Synth;
using static Torvane.Sounds.Foley;
using static Torvane.Sounds.Sound;

namespace Torvane.Sounds;

/// <summary>Rifles, bullets in flight and rockets.</summary>
static class WeaponSounds
{
    /// <summary>
    /// An attribute argument must be a constant, so the attributes can't call Takes themselves.
    /// They pass this property's name through nameof instead.
    /// </summary>
    static string[] Two => Takes(2);
    static string[] Three => Takes(3);

    [Resource("Sounds/Sfx/sfx_sniper_shot_start_*.wav", Names = nameof(Three))]
    static SoundClip Shot(string take) =>
        Of(2.4f, Loud, tape => Fire(tape, weight: 1, distance: 0).Echo(ByTake(take, 3, 0.3f, 0.42f), 0.22f, 0.45f, 1800));

    /// <summary>
    /// Weight 1.1 stretches the roll to 1.65 seconds, against 1.5 for the player's own shot, and
    /// the echo is given 0.45 where that one has 0.22.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_sniper_shot_start_npc_*.wav", Names = nameof(Three))]
    static SoundClip OpponentShot(string take) =>
        Of(2.4f, Clear, tape => Fire(tape, weight: 1.1f, distance: 1).Echo(ByTake(take, 3, 0.24f, 0.36f), 0.45f, 0.5f, 1200));

    /// <summary>
    /// Half the weight halves the blast, thump, roll and reverb figures. The roll lasts 0.75
    /// seconds, which fits the 0.9 given to Of.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_semiauto_shot_*.wav", Names = nameof(Two))]
    static SoundClip QuickShot(string take) =>
        Of(0.9f, Loud - 2, tape => Fire(tape, weight: 0.5f, distance: 0).Add(Latch(ByTake(take, 2, 2800, 3600)), 0.07f, 0.15f));

    [Resource("Sounds/Sfx/sfx_semiauto_shot_npc_*.wav", Names = nameof(Two))]
    static SoundClip OpponentQuickShot(string take) =>
        Of(0.9f, Soft + 2, tape => Fire(tape, weight: 0.55f, distance: 1).Echo(ByTake(take, 2, 0.16f, 0.24f), 0.35f, 0.3f, 1200));

    /// <summary>
    /// Tremolo is chained inside the first Add, so it shakes the whoosh alone and leaves the sine
    /// steady.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_sniper_shot_air_long_*.wav", Names = nameof(Three))]
    static SoundClip Flight(string take) => Of(2.6f, Soft + 2, tape => tape
        .Add(Whoosh((Vary(1800, 2400), 420), 2.6f).Tremolo(Vary(17, 23), 0.45f))
        .Add(Sine((Vary(880, 1000), 520), 2.6f).Fade(0.4f, 1.8f), gain: 0.07f));

    [Resource("Sounds/Sfx/sfx_semiauto_clip_unload.wav")]
    static SoundClip MagazineOut() => Of(0.45f, Clear - 2, tape => tape
        .Add(Latch(2400))
        .Add(Whoosh((1800, 900), 0.18f), 0.05f, 0.35f)
        .Add(Wood(330), 0.25f, 0.4f));

    [Resource("Sounds/Sfx/sfx_semiauto_clip_reload.wav")]
    static SoundClip MagazineIn() => Of(0.6f, Clear, tape => tape
        .Add(Latch(1500) + Thump(200, 0.08f))
        .Add(Latch(2800), 0.26f, 0.7f)
        .Add(Latch(2000), 0.38f));

    [Resource("Sounds/Sfx/sfx_wpn_zoom.wav")]
    static SoundClip RaiseScope() => Of(0.6f, Soft, tape => tape.Add(Whoosh((350, 1400), 0.5f)).Add(Latch(1900), 0.45f, 0.4f));

    [Resource("Sounds/Sfx/sfx_wpn_semi_auto_zoom.wav")]
    static SoundClip RaiseSight() =>
        Of(0.35f, Soft, tape => tape.Add(Whoosh((500, 1900), 0.26f)).Add(Latch(2500), 0.22f, 0.4f));

    /// <summary>
    /// Only the click is halved, because the multiplication binds before the sum.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_drone_shoot_missile_*.wav", Names = nameof(Two))]
    static SoundClip Rocket(string take) => Of(0.9f, Clear - 2, tape => tape
        .Add(Thump(180, 0.15f) + Click(1400, 0.02f) * 0.5f)
        .Add(Noise(0.8f).BandPass((ByTake(take, 2, 650, 950), 3200)).Decay(0.02f, 4))
        .Add(Noise(0.7f).HighPass(3500).Tremolo(ByTake(take, 2, 30, 45), 0.6f).Decay(0.05f, 3), 0.05f, 0.35f)
        .Reverb(0.7f, 0.15f));

    [Resource("Sounds/Sfx/sfx_game_camera_retrace_whoosh.wav")]
    static SoundClip CameraReturn() => Of(0.7f, Soft, tape => tape.Add(Whoosh((2600, 260), 0.7f)));

    /// <summary>A crack, a thump in the chest, and the report rolling away.</summary>
    /// <param name="distance">0 for the shooter's own rifle; 1 for one across the range, which loses its crack and its thump
    /// to the air, and comes with more of the hills' answer.</param>
    static Tape Fire(Tape tape, float weight, float distance)
    {
        // Weight doesn't touch the crack, so light and heavy rifles open alike. Distance 1 leaves
        // it a fifth of its level.
        var crack = Noise(0.035f).HighPass(Vary(1400, 2000)).Decay(0.0002f) * (1 - 0.8f * distance);
        var blast = Noise(0.45f * weight).LowPass(new Glide(Vary(5000, 6500), 300, Haste: 2.5f)).Decay(0.001f, 7);
        // Distance 1 leaves 0.4 of the thump.
        var thump = Thump(Vary(135, 160), 0.32f * weight) * (1 - 0.6f * distance);
        // The roll grows with distance while the crack and thump shrink: its Normalise figure goes
        // from 0.22 to 0.42.
        var roll = PinkNoise(1.5f * weight).LowPass((900, 160)).Decay(0.02f, 5).Normalise(0.22f + 0.2f * distance);
        // The layers are summed first, so Drive and LowPass work on the whole mix, and changing
        // one layer's level also changes how hard the others are driven.
        return tape
            .Add((crack + blast + thump + roll).Drive(2.2f).LowPass(float.Lerp(16_000, 2400, distance)))
            .Reverb(float.Lerp(1.3f, 2, distance) * weight, float.Lerp(0.14f, 0.3f, distance), 2600);
    }
}
