/*
 * Shows the short messages that follow a shot: the score, the miss text, floating damage numbers
 * and a congratulation. Score calls go through PrepareHitScore, which shows or hides the widget
 * and deals with a miss itself, leaving them only a real score to format. The congratulation is a
 * small state machine, FadeIn to Wait to FadeOut to None, which advances only through regular
 * calls to UpdateCongratsMessage.
 */
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Gameplay.Weapons;

public sealed partial class HUD
{
    const float CONGRATS_FADE_IN_TIME = 0.35f;
    /// <summary>
    /// Both POSY values are offsets from CongratsRestY: the text comes in from 4 - 1000 = -996 and
    /// leaves at 4 + 100 = 104.
    /// </summary>
    const float CONGRATS_FADE_IN_POSY = 1000;
    const float CONGRATS_WAIT_TIME = 1.5f;
    const float CONGRATS_FADE_OUT_TIME = 0.35f;
    const float CONGRATS_FADE_OUT_POSY = 100;
    const float CongratsRestY = 4;

    [Wired] Widget m_messagesContainer;
    [Wired] HitScore m_hitScore;
    [Wired] Widget m_congratsCanvas;
    [Wired] Label m_congratsText;
    [Wired] SemiAutoDamage2D m_missAnimation;

    /// <summary>
    /// A pool for the damage numbers: a new one takes the first entry that is not in use.
    /// </summary>
    readonly List<SemiAutoDamage2D> m_semiAutoDamageAnimations = [];
    CongratsState m_congratsState;
    float m_congratsTimer;

    enum CongratsState
    {
        None,
        FadeIn,
        Wait,
        FadeOut,
    }

    static bool HidesScores => Game.Instance.IsMarketingCheat_HideScoreTexts();

    /// <param name="prefix">Given in the card game, where it goes before the multiplier.</param>
    public void ShowHitScore(float score, int multiplier, string? prefix, string? suffix, bool miss, bool active)
    {
        // HidesScores counts only when showing, so a call to hide the score still gets through to
        // PrepareHitScore.
        if ((active && HidesScores) || !PrepareHitScore(miss, active))
            return;

        // The format follows the score alone and is kept for the product: 2.5 with multiplier 2
        // shows 2.50, x2 and 5.00.
        string format = score == MathF.Floor(score) ? "0" : "0.00";
        string plain = score.ToString(format);
        // The order matters: a hunting round shows a positive multiplier as an addition before any
        // prefix is looked at. Further down, a suffix rules out the product, and the multiplier
        // then goes unshown.
        if (multiplier > 0 && GameManager.Get()?.IsHuntingRound() == true)
            m_hitScore.PlayScoreSimple($"{plain}(<color=#3CFF00>+{multiplier}</color>){suffix}");
        else if (!string.IsNullOrEmpty(prefix))
            m_hitScore.PlayScoreBlackjack(plain, prefix + multiplier);
        else if (string.IsNullOrEmpty(suffix) && multiplier > 1 && score > 0)
            m_hitScore.PlayScoreWithMultiplier(plain, $"x{multiplier}", (multiplier * score).ToString(format));
        else
            m_hitScore.PlayScoreSimple(plain + suffix);
    }

    public void ShowHitScoreBonus(float score)
    {
        if (!HidesScores && PrepareHitScore(miss: false, active: true))
            m_hitScore.PlayScoreBonus(Strings.Format(Str.HIT_SCORE_BONUS, score.ToString("0.##")));
    }

    public void ShowUAMinigameScore(float score, bool miss, bool active)
    {
        if (PrepareHitScore(miss, active))
            m_hitScore.PlayScoreSimple($"x{score}");
    }

    /// <summary>A message that is showing is not replaced; an empty text sends it off.</summary>
    public void ShowCongratsMessage(string? text, bool didHit)
    {
        m_congratsText.Color = didHit ? Palette.Gold : Palette.Bad;
        if (string.IsNullOrEmpty(text))
        {
            if (m_congratsState is CongratsState.FadeIn or CongratsState.Wait)
                EnterCongratsState(CongratsState.FadeOut);
        }
        else if (m_congratsState == CongratsState.None)
        {
            m_congratsText.Text = text;
            EnterCongratsState(CongratsState.FadeIn);
        }
    }

    public void ShowMissText()
    {
        m_missAnimation.SetText(Strings.Get(Str.HUD_MISSED_SHOT));
        m_missAnimation.PlayMissAnimation();
    }

    /// <summary>The number is dropped when every floating text is busy.</summary>
    public void ShowSemiAutoDamageText(string text, Vector3 position, float scale, bool rightDir) =>
        m_semiAutoDamageAnimations.Find(number => !number.IsInUse())?.PlayDamageAnimation(text, position, scale, rightDir);

    /// <returns>Whether there is a score left to show.</returns>
    bool PrepareHitScore(bool miss, bool active)
    {
        m_hitScore.Node.Active = active;
        // A miss is shown in full here, so the false that follows tells the caller to add nothing.
        if (active && miss)
            m_hitScore.PlayScoreSimple(Strings.Get(Str.HUD_MISSED_SHOT));
        return active && !miss;
    }

    void EnterCongratsState(CongratsState state)
    {
        (m_congratsState, m_congratsTimer) = (state, 0);
        m_congratsCanvas.Active = state != CongratsState.None;
        // Posing at once keeps the canvas from showing a frame in the pose of the state before.
        PoseCongrats();
    }

    void UpdateCongratsMessage()
    {
        if (m_congratsState == CongratsState.None)
            return;

        // The cap keeps one long frame from swallowing a fade: a hitch of 0.5 s moves the message
        // on by only 0.05 s.
        m_congratsTimer += Math.Min(Clock.DeltaTime, 0.05f);
        var (duration, next) = m_congratsState switch
        {
            CongratsState.FadeIn => (CONGRATS_FADE_IN_TIME, CongratsState.Wait),
            CongratsState.Wait => (CONGRATS_WAIT_TIME, CongratsState.FadeOut),
            _ => (CONGRATS_FADE_OUT_TIME, CongratsState.None),
        };
        if (m_congratsTimer >= duration)
            EnterCongratsState(next);
        else
            PoseCongrats();
    }

    void PoseCongrats()
    {
        // Half way in, arrived is 0.5: half size, at y = 4 - 500 = -496. Half way out, gone is
        // 0.5: one and a half times the size, half opaque, at y = 4 + 50 = 54.
        float arrived = m_congratsState == CongratsState.FadeIn ? m_congratsTimer / CONGRATS_FADE_IN_TIME : 1;
        float gone = m_congratsState == CongratsState.FadeOut ? m_congratsTimer / CONGRATS_FADE_OUT_TIME : 0;
        m_congratsCanvas.LocalScale = new Vector3(arrived + gone);
        m_congratsCanvas.Opacity = 1 - gone;
        m_congratsText.Widget.AnchoredPosition =
            new Vector2(0, CongratsRestY - (1 - arrived) * CONGRATS_FADE_IN_POSY + gone * CONGRATS_FADE_OUT_POSY);
    }
}
