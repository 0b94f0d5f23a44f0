/*
 * Builds the scope's wind and rain and the full-screen glare of a flash-bang as templates. The
 * wind and rain loop and are given no timer here, so ending them is left to whatever owns their
 * nodes. The glare is a widget whose opacity is handed over to FlashbangEffect.
 */
using Torvane.Gameplay.Level;
using static Torvane.World.TargetArt;

namespace Torvane.World;

/// <summary>The wind and rain that a scope shows round its target, and the white-out of a flash-bang.</summary>
static class WeatherEffects
{
    /// <summary>
    /// The keys serve as template names too: Left makes Effects/Wind_Left and is passed to Wind as
    /// its direction. A new wind needs only an entry here.
    /// </summary>
    static readonly Dictionary<string, Vector3> s_winds = new()
    {
        ["Left"] = Vector3.UnitX,
        ["Right"] = -Vector3.UnitX,
        ["Up"] = Vector3.UnitY,
        ["Down"] = -Vector3.UnitY,
    };

    static IEnumerable<string> Directions => s_winds.Keys;

    /// <summary>Named by where it blows to on the screen.</summary>
    [Template("Effects/Wind_*", Names = nameof(Directions))]
    static Node Wind(string direction)
    {
        var streaks = new ParticleStyle
        {
            Loop = true,
            Prewarm = true,
            Duration = 8,
            Rate = 16,
            Area = new(11, 11, 2),
            Direction = s_winds[direction],
            Spread = 3,
            Speed = (3, 4.5f),
            Lifetime = (1, 1.6f),
            Size = 0.05f,
            Stretch = 0.3f,
            FadeIn = 0.4f,
            Colors = [Color.White.WithAlpha(0.55f)],
            Material = ParticleLooks.Dot,
        };
        // Area, Direction, Loop and Prewarm carry over from the streaks; Stretch must be set back
        // to 0 or the leaves would be drawn out too.
        var leaves = streaks with
        {
            Rate = 10,
            Spread = 14,
            Speed = (2, 3),
            Lifetime = (2, 3),
            Size = (0.07f, 0.11f),
            Aspect = 1.8f,
            Stretch = 0,
            Spin = (-300, 300),
            Flutter = 0.15f,
            Colors = [Gold, Color.Hex(0xA5D65A)],
        };
        return new Node("Wind", Bursts.Emitting(streaks), Bursts.Emitting(leaves)).With(new WindEffect());
    }

    /// <summary>
    /// About 420 * 0.5 = 210 drops are alive at once, each travelling 4.5 to 6 units before it
    /// ends.
    /// </summary>
    [Template("Effects/Rain")]
    static Node Rain() => Bursts.Emitting(new ParticleStyle
    {
        Loop = true,
        Prewarm = true,
        Rate = 420,
        Area = new(10, 14, 6),
        Direction = new(0.12f, -1, 0),
        Spread = 1,
        Speed = (9, 12),
        Lifetime = 0.5f,
        Size = 0.028f,
        Stretch = 0.04f,
        FadeIn = 0.2f,
        Colors = [Color.Hex(0xDCEBFF, 0.7f)],
        Material = ParticleLooks.Dot,
    });

    [Template("Effects/Flashbang")]
    static Node Flashbang()
    {
        var glare = new Widget("Flashbang").Fill().With(new Image { Color = Color.White });
        // Starts invisible, or the white would cover the screen before the effect begins to drive
        // it.
        glare.Opacity = 0;
        return glare.With(new FlashbangEffect
        {
            AlphaController = glare,
            FadePlayer = new(0, 0.05f, 0.4f),
            FadeOpponent = new(0.05f, 0.8f, 1.2f),
        });
    }
}
