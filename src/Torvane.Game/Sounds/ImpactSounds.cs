/*
 * Layers filtered noise, struck tones and thumps on a tape for bullet hits, breaking targets and
 * the crowd. The Resource attribute ties a recipe to its path, and where that holds a star, the
 * property in Names lists the takes. A recipe gets its take as a string and either steers a tone
 * with it, mostly through ByTake, or leaves the variety to the draws of Vary. Sound.Of sets the
 * peak level last, so the gains inside a recipe only balance its layers.
 */
using static Torvane.Engine.Synth;
using static Torvane.Sounds.Band;
using static Torvane.Sounds.Foley;
using static Torvane.Sounds.Sound;

namespace Torvane.Sounds;

/// <summary>What bullets do to boards, plates and glass, and what the crowd makes of it.</summary>
static class ImpactSounds
{
    /// <summary>
    /// Must list as many takes as its recipes tell ByTake to expect: with takes at 2, a take "03"
    /// would land 1.1 to 1.4 of the way along, past the high end, as Lerp does not clamp.
    /// </summary>
    static string[] Two => Takes(2);
    static string[] Three => Takes(3);
    static string[] Four => Takes(4);

    [Resource("Sounds/Sfx/sfx_sniper_bullet_impact_regular_*.wav", Names = nameof(Two))]
    static SoundClip BoardHit(string take) =>
        Of(0.6f, Clear, tape =>
            tape.Add(Paper).Add(Wood(ByTake(take, 2, 160, 240)) + Thump(ByTake(take, 2, 115, 150), 0.16f)).Reverb(0.5f, 0.12f));

    /// <summary>
    /// The bell rings E6 for take 01 and G6 for the other, both notes of the chord that ends
    /// Bullseye.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_sniper_bullet_impact_good_*.wav", Names = nameof(Two))]
    static SoundClip BoardHitWell(string take) => Of(1.1f, Loud - 2, tape => tape
        .Add(Paper)
        .Add(Wood(ByTake(take, 2, 210, 290)) + Thump(ByTake(take, 2, 105, 135), 0.3f))
        .Add(Bell(take == "01" ? 1318.5f : 1568, 0.3f), 0.02f, 0.4f)
        .Reverb(0.8f, 0.18f));

    [Resource("Sounds/Sfx/sfx_sniper_obstacle_impact_metal_*.wav", Names = nameof(Two))]
    static SoundClip Ricochet(string take) => Of(0.9f, Clear, tape => tape
        .Add(Steel(Vary(430, 560), 0.6f))
        .Add(Sine((Vary(3000, 3800), 1100), 0.45f).Decay(0.01f, 4), 0.03f, 0.2f));

    [Resource("Sounds/Sfx/sfx_semiauto_bullet_impact_center_*.wav", Names = nameof(Two))]
    static SoundClip PlateCentre(string take) =>
        Of(0.5f, Clear, tape => tape.Add(Steel(Vary(1150, 1300), 0.5f)).Add(Thump(220, 0.07f), gain: 0.5f));

    [Resource("Sounds/Sfx/sfx_semiauto_bullet_impact_outer_*.wav", Names = nameof(Two))]
    static SoundClip PlateEdge(string take) =>
        Of(0.3f, Clear - 3, tape => tape.Add(Steel(Vary(560, 680), 0.22f)).Add(Thump(180, 0.07f), gain: 0.6f));

    [Resource("Sounds/Sfx/sfx_semiauto_bullet_impact_glass_*.wav", Names = nameof(Two))]
    static SoundClip GlassCrack(string take) => Of(0.6f, Clear, tape => tape
        .Add(Noise(0.09f).HighPass(ByTake(take, 2, 2400, 3600)).Decay(0.0003f, 8))
        .Add(Click(4200, 0.06f), gain: 0.6f)
        .Scatter(12, () => Shard, 0.3f, 0.01f, 0.45f)
        .Reverb(0.5f, 0.12f, 9000));

    [Resource("Sounds/Sfx/sfx_target_hit_*.wav", Names = nameof(Three))]
    static SoundClip Knock(string take) =>
        Of(0.3f, Clear, tape => tape.Add(Wood(ByTake(take, 3, 240, 440))).Add(Paper, gain: 0.5f));

    [Resource("Sounds/Sfx/sfx_target_break_*.wav", Names = nameof(Three))]
    static SoundClip Break(string take) => Of(0.9f, Clear + 1, tape => tape
        .Add(Thump(150, 0.22f) + Paper)
        .Scatter(14, () => Wood(Vary(250, 900)), 0.6f, gain: 0.5f));

    /// <summary>
    /// Scatter raises an even draw to the power 1.6, which leaves half of the draws below 0.33, so
    /// about half of the shards start within the first 0.3 seconds. The last can start at 0.9 and
    /// ring for 0.3, still inside the 1.3.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_target_shatter_*.wav", Names = nameof(Two))]
    static SoundClip Shatter(string take) =>
        Of(1.3f, Clear + 1, tape => tape.Add(Noise(0.3f).HighPass(3000).Decay()).Scatter(45, () => Shard, 0.9f, gain: 0.4f));

    [Resource("Sounds/Sfx/sfx_target_bullseye.wav")]
    static SoundClip Bullseye() => Of(2.2f, Loud - 1, tape => tape
        .Add(Thump(110, 0.6f))
        .Add(Crash, gain: 0.25f)
        .Play(Bell, "C5 E5 G5 C6+E6+G6 - - -", 0.07f, gain: 0.5f)
        .Reverb(1.5f, 0.3f));

    [Resource("Sounds/Sfx/sfx_target_respawn.wav")]
    static SoundClip Respawn() => Of(0.3f, Soft, tape => tape.Add(Blip((260, 880), 0.18f)).Add(Latch(2200), 0.16f, 0.5f));

    /// <summary>
    /// The latest shout starts at 1.2 and lasts 2.2 seconds, so it ends by 3.4, before the clip
    /// does.
    /// </summary>
    [Resource("Sounds/Sfx/sfx_amb_crowd_cheer_*.wav", Names = nameof(Four))]
    static SoundClip Cheer(string take) => Of(3.6f, Soft + 3, tape => tape
        .Scatter(40, Shout, 1.2f)
        .Scatter(160, () => Click(Vary(900, 2400)), 3.2f, 0.15f, 0.5f)
        .Scatter(3, Whistle, 1.6f, 0.2f, 0.3f)
        .Reverb(1.4f, 0.4f));

    /// <summary>Somebody in the stands whistling through their fingers.</summary>
    static Signal Whistle() =>
        Sine(new Glide(Vary(1900, 2300), Vary(2700, 3200), Haste: 2, Wobble: 0.01f), Vary(0.4f, 0.7f)).Fade(0.04f, 0.2f);

    static Signal Shout()
    {
        // Voice and breath share one length and so end together; its minimum of 1.2 seconds just
        // holds the fade's 0.25 in and 0.9 out.
        float pitch = Vary(150, 380), seconds = Vary(1.2f, 2.2f);
        var throat = Saw(new Glide(pitch, pitch * Vary(0.75f, 1.15f), Wobble: 0.02f, WobbleRate: Vary(4, 8)), seconds);
        return (throat + Noise(seconds) * 1.5f).BandPass(Vary(700, 1300), 2.5f).Fade(0.25f, 0.9f);
    }
}
