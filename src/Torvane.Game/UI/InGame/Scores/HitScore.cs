/*
 * Plays the score of a shot as one of several animator clips. Each public Play method sets the
 * texts and starts a state by name, and Layout registers the clips under those same names, so a
 * name changed in one place must change in the other. While a clip runs, its pose decides from the
 * time alone which labels are active, and its timed cues start the sounds. The multiplier's
 * looping sound outlives a single call, so m_soundId and m_isMultiplying follow it until the total
 * lands, another score starts or the widget is hidden.
 */
namespace Torvane.UI.InGame;

/// <summary>The big score of a single shot: the ring that was hit, the multiplier flying into it, and the total.</summary>
public sealed class HitScore : WidgetBehaviour
{
    const int NO_SOUND = -1;

    [Wired] Label m_baseScoreText;
    [Wired] Label m_multiplierText;
    [Wired] Label m_finalScoreText;
    [Wired] Widget m_burst;
    [Wired] Animator m_animator;

    /// <summary>The total's punch swells it by this much for a moment.</summary>
    const float PUNCH = 1.35f;

    /// <summary>A longer total shrinks to this width, so that even at the top of its punch it keeps to the side margins of the
    /// narrowest screen.</summary>
    const float TOTAL_WIDTH = 660;

    int m_soundId = NO_SOUND;
    bool m_isMultiplying;

    public void PlayScoreWithMultiplier(string baseScore, string multiplier, string finalScore)
    {
        m_multiplierText.Text = multiplier;
        m_animator.SetInt("AspectRatio", (int)(Screen.Width / Screen.Height * 130));
        // A longer base score needs the multiplier to rest further out: "10" plays the clip that
        // rests at 220, "9" the one at 165.
        Play(baseScore.Length > 1 ? "Multiplier" : "Multiplier1Digit", baseScore, finalScore);
    }

    public void PlayScoreSimple(string score) => Play("Simple", score, score);

    public void PlayScoreBlackjack(string baseScore, string finalScore) => Play("Blackjack", baseScore, finalScore);

    public void PlayScoreBonus(string score) => Play("Bonus", score, score);

    protected override void OnHidden() => StopMultiplierSfx();

    static void PlayInitialSfx() => UiSound.Play("Sfx/sfx_ui_score_initial");

    void Play(string state, string baseScore, string finalScore)
    {
        // A score that interrupts another skips the rest of the old clip, including the cue that
        // would have ended its loop.
        StopMultiplierSfx();
        (m_baseScoreText.Text, m_finalScoreText.Text) = (baseScore, finalScore);
        m_animator.Play(state, 0);
    }

    async Task PlayMultiplierSfx()
    {
        // Set before the await, so that a stop during loading can clear it. Such a stop finds no
        // id yet and silences nothing; the check after the await then does it.
        m_isMultiplying = true;
        m_soundId = await AudioManager.Instance.SFX_Play("Sfx/sfx_ui_score_multiplier");

        // The sound may have taken longer to load than the multiplier to land.
        if (m_isMultiplying)
            AudioManager.Instance.SFX_SetLoop(m_soundId, true);
        else
            StopMultiplierSfx();
    }

    void PlayFinalSfx()
    {
        UiSound.Play("Sfx/sfx_ui_score_total");
        StopMultiplierSfx();
    }

    void StopMultiplierSfx()
    {
        // With no id there is nothing to stop, so this can be called at any time and more than
        // once.
        if (m_soundId != NO_SOUND && AudioManager.HasInstance)
            AudioManager.Instance.SFX_Stop(m_soundId);
        (m_soundId, m_isMultiplying) = (NO_SOUND, false);
    }

    /// <summary>Until <paramref name="totalAt"/> the base score shows; then the total bursts out and floats away.</summary>
    MotionClip Clip(string name, float totalAt, float? multiplierAt = null)
    {
        // The total stays for 1.15 seconds and spends the last 0.3 rising and fading: with totalAt
        // 0.9 it leaves from 1.75 to 2.05.
        float end = totalAt + 1.15f;
        var total = m_finalScoreText.Widget;
        var clip = new MotionClip(name, end)
            .Pose(time =>
            {
                m_baseScoreText.Node.Active = time < totalAt;
                // Without a multiplierAt the comparison with null is false, so the multiplier
                // stays hidden.
                m_multiplierText.Node.Active = time >= multiplierAt && time < totalAt;
                total.Active = m_burst.Active = time >= totalAt && time < end;
            })
            .Scale(m_baseScoreText.Node, (0, 0f), (0.25f, 1f, Ease.OutBack))
            .Scale(total, (totalAt, 0.5f), (totalAt + 0.12f, PUNCH, Ease.OutQuad), (totalAt + 0.3f, 1f, Ease.OutQuad))
            .Drive(y => total.AnchoredPosition = new Vector2(0, y), (end - 0.3f, 0f), (end, 150f, Ease.InQuad))
            .Drive(opacity => total.Opacity = opacity, (end - 0.3f, 1f), (end, 0f))
            .Scale(m_burst, (totalAt, 0.3f), (totalAt + 0.5f, 1.2f, Ease.OutQuad))
            .Drive(opacity => m_burst.Opacity = opacity, (totalAt + 0.3f, 1f), (end - 0.2f, 0f))
            .At(totalAt, PlayFinalSfx);
        // With totalAt 0 the base score is never shown, so only the total's sound plays.
        return totalAt > 0 ? clip.At(0, PlayInitialSfx) : clip;
    }

    /// <summary>
    /// With restX 220 the multiplier enters at 460, reaches 220, drifts back to 250 and then dives
    /// to 30 just as the total replaces it.
    /// </summary>
    MotionClip MultiplierClip(string name, float restX) => Clip(name, totalAt: 0.9f, multiplierAt: 0.3f)
        .Drive(x => m_multiplierText.Widget.AnchoredPosition = new Vector2(x, -12),
            (0.3f, restX + 240), (0.45f, restX, Ease.OutQuad), (0.72f, restX + 30), (0.9f, 30f, Ease.InQuad))
        .At(0.3f, () => PlayMultiplierSfx().Forget());

    [Template("UI/IGMenu/HitScore")]
    Widget Layout()
    {
        var root = new Widget(nameof(HitScore)).Sized(900, 300).Over(Anchor.Center, 0, 330).With(out m_animator).Containing(
            Kit.Rays(Palette.Gold, 760).Hidden().As(out m_burst),
            Kit.Label(out m_baseScoreText, TextStyle.Hero.Sized(200)).Named("Base").Over(Anchor.Center).Hidden(),
            Kit.Label(out m_multiplierText, TextStyle.Hero.Colored(Palette.Good)).Named("Multiplier").Over(Anchor.Center)
                .Hidden(),
            Kit.Label(out m_finalScoreText, TextStyle.Hero.Sized(250).Golden).Named("Total").AtMost(width: TOTAL_WIDTH)
                .Over(Anchor.Center).Hidden());
        m_animator.IsUnscaled = true;
        m_animator.State("Idle");
        // The clips take hold of the labels and the burst as they are built, so these lines must
        // follow the tree above.
        m_animator.State(Clip("Simple", totalAt: 0));
        m_animator.State(Clip("Bonus", totalAt: 0.35f));
        m_animator.State(Clip("Blackjack", totalAt: 0.8f));
        m_animator.State(MultiplierClip("Multiplier", restX: 220));
        m_animator.State(MultiplierClip("Multiplier1Digit", restX: 165));
        return root;
    }
}
