/*
 * Runs a flash as a small state machine: fade in, hold, fade out, then idle. StartEffect picks
 * whose timing applies and enters the first phase; OnUpdate advances the timer and moves on when a
 * phase is over. Enter restarts the timer for each phase, and Blind keeps the white overlay and
 * the vignette at the same strength.
 */
namespace Torvane.Gameplay.Level;

/// <summary>The white-out of a flash-bang balloon.</summary>
public sealed class FlashbangEffect : Behaviour
{
    /// <summary>The seconds of each phase.</summary>
    public sealed record EffectData(float FadeInDuration = 0, float FadedDuration = 0.5f, float FadeOutDuration = 1);

    public enum State
    {
        NONE,
        FADE_IN,
        FADED,
        FADE_OUT,
    }

    static FlashbangEffect? s_instance;

    [Wired] public Widget AlphaController;

    /// <summary>The timing when the player, or the opponent, popped the balloon.</summary>
    public EffectData FadePlayer = new(), FadeOpponent = new();

    State m_state;
    float m_timer;
    bool m_isPlayers;

    public static FlashbangEffect? Instance => s_instance.IfAlive();

    EffectData Timing => m_isPlayers ? FadePlayer : FadeOpponent;

    /// <summary>The opponent's flash runs to its end: the player cannot cut it short with one of their own.</summary>
    public void StartEffect(bool isPlayer)
    {
        // A player's own flash, by contrast, may be restarted by either side.
        if (m_state != State.NONE && !m_isPlayers)
            return;

        m_isPlayers = isPlayer;
        Enter(State.FADE_IN);
        PostEffectsManager.Get().SetPostEffectEnabled(PostEffectType.Vignette, true);
        Blind(0);
    }

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        // The vignette is switched on in the shared PostEffectsManager, so a flash cut off midway
        // must switch it off there.
        if (m_state != State.NONE)
            End();
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnUpdate()
    {
        m_timer += Clock.DeltaTime;
        switch (m_state)
        {
            // The guard does the drawing: Fade sets this frame's strength, and its result decides
            // whether to move on.
            case State.FADE_IN when Fade(0, 1, Timing.FadeInDuration):
                Enter(State.FADED);
                break;
            case State.FADED when m_timer > Timing.FadedDuration:
                Enter(State.FADE_OUT);
                break;
            case State.FADE_OUT when Fade(1, 0, Timing.FadeOutDuration):
                End();
                break;
        }
    }

    void Enter(State state) => (m_state, m_timer) = (state, 0);

    /// <returns>Whether the fade is over.</returns>
    bool Fade(float from, float to, float duration)
    {
        // A duration of 0 counts as finished, which avoids dividing by zero and makes the default
        // fade-in reach full white on its first update.
        float progress = duration > 0 ? Maths.Clamp01(m_timer / duration) : 1;
        Blind(Mathfx.Hermite(from, to, progress));
        return progress >= 1;
    }

    void Blind(float amount)
    {
        AlphaController.Opacity = amount;
        PostEffectsManager.Get().SetVignetteIntensity(amount);
    }

    void End()
    {
        Enter(State.NONE);
        PostEffectsManager.Get().SetPostEffectEnabled(PostEffectType.Vignette, false);
    }
}
