/*
 * Runs the first lesson as a chain of routines. Tutorial waits for a target, shows the opening
 * boxes, then repeats ShootingTutorial until a shot scores and DistanceTutorial until one reaches
 * PASS_MARK. Each attempt sets its own completion flag from PlayerScore, and that flag ends the
 * loop. DoStep does the work of a step, while the waits between steps watch the menu, the camera
 * and the bullets. The wait for a popup must follow the step that opens it.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>A new player's first round: hit the target at all, then allow for the bullet's drop.</summary>
public sealed partial class BoltActionTutorial : MatchTutorial
{
    /// <summary>
    /// Compared with a score cut to a whole number, so 7.9 counts as 7 and does not pass.
    /// </summary>
    const int PASS_MARK = 8;
    const float TEXT_SECONDS = 2;
    const float STEP_END_SECONDS = 2;
    const UIFlags ShootingSet = TextSet | UIFlags.DistanceIndicator;
    const UIFlags DistanceSet = ShootingSet | UIFlags.CenterLayout;

    /// <summary>What is left of the pause before the first prompt to fire. Later attempts have none.</summary>
    float m_pauseDuration = 1;
    bool m_shootingTutorialComplete;
    /// <summary>
    /// Shortens the waits and brings up the "try again" text after a shot that scored nothing.
    /// </summary>
    bool m_retrying;
    bool m_distanceIndicatorTutorialComplete;
    int m_distanceIndicatorTutorialRepeatCount;

    /// <summary>A shot without a close-up of the bullet goes straight to the travel camera.</summary>
    static bool HasFired => Cameras.GetCameraMode() is CameraMode.Bullet or CameraMode.Travel or CameraMode.Hit;

    public override void StartTutorial()
    {
        TutorialFunnel.Track("射击训练新手引导");
        StartRoutine(Tutorial());
    }

    IEnumerable<Wait> Tutorial()
    {
        yield return DoStep(Step.PreTutorial, UIFlags.None);
        // The next step looks at the target, and without one LookAtTarget would leave the camera
        // where it is.
        yield return Wait.Until(() => Match is { lastValidTarget: not null, state: GameState.Tutorial });
        yield return DoStep(Step.Magazine, TextSet);
        yield return Wait.While(Menu.IsTutorialMagazineActive);
        yield return DoStep(Step.WelcomeText);
        yield return Wait.While(Menu.IsTutorialStartBoxActive);

        while (!m_shootingTutorialComplete)
            yield return Wait.For(ShootingTutorial());
        // Comes once, between the lessons; repeats of the distance lesson do not spawn a target
        // through this step.
        yield return DoStep(Step.NextTurn);
        while (!m_distanceIndicatorTutorialComplete)
            yield return Wait.For(DistanceTutorial());

        yield return DoStep(Step.GoodJob, DistanceSet | UIFlags.ScoreAnimation);
        yield return Wait.Seconds(TEXT_SECONDS);
        yield return Wait.For(ReturnToPlayer(DistanceSet));
        yield return DoStep(Step.EndMessage, DistanceSet);
        yield return Wait.While(Menu.IsTutorialEndBoxActive);
        // The script ends here without waiting; Finish hides the text after the manager has
        // handled the completion.
        Finish(TutorialType.BoltAction).Forget();
    }

    /// <summary>
    /// One attempt at hitting the target, from the prompt to the score. Any score of 1 or more
    /// completes it.
    /// </summary>
    IEnumerable<Wait> ShootingTutorial()
    {
        yield return DoStep(Step.ObjectiveText, ShootingSet);
        yield return Wait.Until(Menu.IsTutorialTextDone);
        if (!m_retrying)
            yield return Wait.Seconds(TEXT_SECONDS / 2);
        yield return Wait.For(ReturnToPlayer(ShootingSet));
        yield return DoStep(Step.Aim, ShootingSet | UIFlags.PressToAim);
        yield return UntilScopeIsUp();
        // The scope is up: the words that asked to raise it go at once, before the pause that leads to the release prompt.
        if (m_pauseDuration > 0)
        {
            Show(ShootingSet);
            Menu.HideTutorialText();
        }
        // Counts down only while no shot is fired. The field is not reset, so a full second used
        // up in one attempt is gone for the next, while a shot after 0.4 seconds leaves 0.6.
        for (; m_pauseDuration > 0 && !HasFired; m_pauseDuration -= Clock.DeltaTime)
            yield return Wait.NextFrame;
        yield return DoStep(Step.Shoot, ShootingSet);
        yield return Wait.Until(() => HasFired);
        // The display is cleared for the bullet's flight, and ShowScore brings the score set up
        // afterwards.
        Show(UIFlags.None);
        yield return Wait.For(FollowBullet());

        m_shootingTutorialComplete = PlayerScore > 0;
        m_retrying = !m_shootingTutorialComplete;
        yield return DoStep(Step.ShowScore, ScoreSet);
        // A miss shows its score for 1 second and then the new prompt for 2; a hit shows its score
        // for the full 2.
        yield return Wait.Seconds(m_retrying ? STEP_END_SECONDS / 2 : STEP_END_SECONDS);
        if (m_retrying)
        {
            yield return DoStep(Step.TryAgain, TextSet);
            yield return Wait.Seconds(STEP_END_SECONDS);
        }
    }

    /// <summary>
    /// One attempt at allowing for the drop. A score of 7 leaves the flag false, so Tutorial runs
    /// it again, with the repeat hint.
    /// </summary>
    IEnumerable<Wait> DistanceTutorial()
    {
        yield return DoStep(Step.DistanceHint, DistanceSet);
        yield return Wait.Until(Menu.IsTutorialTextDone);
        yield return Wait.For(ReturnToPlayer(DistanceSet));
        yield return DoStep(Step.Aim, DistanceSet | UIFlags.PressToAim);
        yield return UntilScopeIsUp();
        yield return DoStep(Step.IndicatorHint, DistanceSet);
        // The highlight waits until the frame that switched the display is over.
        yield return Wait.EndOfFrame;
        HighlightDropMark(true);
        // The mark stays lit for as long as the camera is in the ironsight view.
        yield return Wait.While(() => Cameras.GetCameraMode() == CameraMode.Ironsight);
        HighlightDropMark(false);
        Show(UIFlags.None);
        yield return Wait.For(FollowBullet());

        m_distanceIndicatorTutorialComplete = PlayerScore >= PASS_MARK;
        m_retrying = !m_distanceIndicatorTutorialComplete;
        yield return DoStep(Step.ShowScore, DistanceSet | UIFlags.ScoreAnimation);
        yield return Wait.Seconds(STEP_END_SECONDS);
    }

    IEnumerable<Wait> ReturnToPlayer(UIFlags display)
    {
        yield return DoStep(Step.SwitchCameraToPlayer, display);
        yield return Wait.While(Cameras.IsCameraInTransition);
    }

    /// <summary>
    /// Waits for the camera before the bullets: checked too early, IsAnyAlive could be false
    /// because nothing has flown yet, and the score would be read before the hit.
    /// </summary>
    static IEnumerable<Wait> FollowBullet()
    {
        yield return Wait.Until(() => Cameras.GetCameraMode() is CameraMode.Travel or CameraMode.Hit);
        yield return Wait.While(Projectile.IsAnyAlive);
    }

    static void HighlightDropMark(bool isOn)
    {
        Match.HUD.HighlightDistanceIndicatorHint(isOn);
        Match.HUD.SetSightAdjustmentColor(isOn);
    }
}
