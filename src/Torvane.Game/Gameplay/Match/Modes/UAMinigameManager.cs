/*
 * Carries the single shot from aiming to release. Run arms it, and the fixed step starts the round
 * timer once the player is aiming. OnTouchEnded then stops the arrow, stores the power its angle
 * gives and starts a delay; when that runs out, the fixed step ends the touch in the player's
 * place.
 */
using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// Runs the glass minigame's one shot: the nearer the centre the arrow is stopped, the more panes the bullet breaks.
/// </summary>
public sealed class UAMinigameManager : Behaviour
{
    const float FULL_POWER = 100f;
    /// <summary>
    /// Without an override, the power at 12.5 degrees to either side is (1 - 0.25) * 100 = 75, and
    /// from 50 degrees on it is 0.
    /// </summary>
    const float POWERLESS_ANGLE = 50f;

    /// <summary>
    /// Length serves as the idle state: OnFixedStep matches neither branch until Run sets Aim.
    /// </summary>
    State m_state = State.Length;
    float m_gameStateTimer;
    float m_bulletPower;
    /// <summary>
    /// Run does not clear this, so one manager starts the round timer at most once.
    /// </summary>
    bool m_didEnableTurnTimer;

    enum State { Aim, StopArrow, Shoot, Length }

    /// <summary>For the debug tools; -1 for none.</summary>
    public static float OverrideBulletPower { get; set; } = -1f;

    static GameManager Match => GameManager.Current;

    static UAMinigameRoundSettings Settings =>
        Match.GetUAMinigameRoundSettings() ?? throw new InvalidOperationException("The round is not the glass minigame.");

    /// <param name="arrowAngle">Degrees from the centre.</param>
    public static float PowerAt(float arrowAngle) => OverrideBulletPower != -1f
        ? MathF.Min(OverrideBulletPower, FULL_POWER - 1f)
        : MathF.Max(MathF.Floor((1f - MathF.Abs(arrowAngle) / POWERLESS_ANGLE) * FULL_POWER), 0f);

    public void Run() => m_state = State.Aim;

    public float GetBulletPower() => m_bulletPower;

    /// <summary>How many panes the bullet can break.</summary>
    public int GetFinalScore() => Maths.FloorToInt(m_bulletPower / Settings.TargetHealth);

    public void OnTouchEnded()
    {
        (m_state, m_gameStateTimer) = (State.StopArrow, Settings.DelayAfterShoot);
        Match.HUD.StopUAMinigameArrow();
        m_bulletPower = PowerAt(Match.HUD.GetUAMinigameArrowAngle());
        Match.StopRoundTimer();
        // Input stays off through the delay; OnFixedStep turns it back on just before it calls
        // DoTouchEnded.
        InputManager.Current.Node.Active = false;
    }

    public void OnTargetPierced(float targetScore) => Match.AddScoreUAMinigame(targetScore, true);

    public void GoToEndScreen() => Match.ShowMatchEnd(Match.playerScore > 0f);

    public async Task EndGameCheat()
    {
        Match.AddScoreUAMinigame(Dice.Range(5, 10), false);
        // A scripted lesson that is still playing is marked done and completed in place of ending
        // the turn.
        if (Tutorials.Driver is { ScriptedTutorial: true } tutorials && tutorials.IsTutorialPlaying())
        {
            tutorials.Hide();
            Economy.PlayerProfile.Instance.SetUAMinigameTutorialDone(true);
            await tutorials.OnTutorialCompleted(TutorialType.UAMinigame);
        }
        else
            Match.EndCurrentTurn();
    }

    protected override void OnFixedStep()
    {
        if (m_state == State.Aim && !m_didEnableTurnTimer && Match.GetPlayer().isAiming)
        {
            m_didEnableTurnTimer = true;
            Match.StartRoundTimer();
        }
        else if (m_state == State.StopArrow && (m_gameStateTimer -= Clock.DeltaTime) <= 0f)
        {
            // Leaving StopArrow first keeps the next step from ending the touch again.
            m_state = State.Shoot;
            InputManager.Current.Node.Active = true;
            InputManager.Current.GetPlayerControl().DoTouchEnded(false);
        }
    }
}
