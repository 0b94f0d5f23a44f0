/*
 * Plays the lesson as a chain of waits: two boxes in turn, one shot, the score, then the end.
 * Tutorial hands over to GuidedShot and resumes only when that sequence has run out. The profile
 * is marked before Finish is called, after a hit or a miss alike.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>One guided shot at the glass. The tutorial ends whether it hits or not.</summary>
public sealed class UAMinigameTutorial : MatchTutorial
{
    const float STEP_END_SECONDS = 1;

    public override void StartTutorial() => StartRoutine(Tutorial());

    IEnumerable<Wait> Tutorial()
    {
        Show(UIFlags.None);
        FillLoadout();
        yield return Wait.NextFrame;

        LookAtTarget();
        Show(TextSet);
        Menu.ShowTutorialMagazineBox(true);
        yield return Wait.While(Menu.IsTutorialMagazineActive);
        Menu.ShowUaMinigameTutorialStartBox(true);
        yield return Wait.While(Menu.IsTutorialStartBoxActive);

        yield return Wait.For(GuidedShot());
        // Read only after GuidedShot has waited out the projectiles, so a shot still in flight is
        // not taken for a miss.
        bool hasScored = PlayerScore > 0;
        Show(ScoreSet);
        GameManager.SetTimeScale(1);
        yield return Wait.Seconds(STEP_END_SECONDS);
        if (!hasScored)
        {
            Show(UIFlags.TutorialText);
            Say(Str.UA_TUTORIAL_FAIL);
            // A miss adds 1 * 1.5 = 1.5 seconds to the one second of score.
            yield return Wait.Seconds(STEP_END_SECONDS * 1.5f);
        }

        TutorialManager.MarkTutorialDoneInProfile(TutorialType.UAMinigame);
        Finish(TutorialType.UAMinigame).Forget();
    }

    IEnumerable<Wait> GuidedShot()
    {
        HandOverRifle();
        Show(TextSet | UIFlags.PressToAim);
        yield return UntilScopeIsUp();
        Show(TextSet);
        Say(Str.UA_TUTORIAL_RELEASE, TutorialTextAlignment.UA_Bottom);
        // Overview counts too, since waiting for Bullet alone would hang if the camera went
        // straight to Overview.
        yield return Wait.Until(() => Cameras.GetCameraMode() is CameraMode.Bullet or CameraMode.Overview);
        Show(UIFlags.None);
        AllowInput(false);
        yield return Wait.Until(() => Cameras.GetCameraMode() == CameraMode.Overview);
        yield return Wait.While(Match.IsAnyProjectileAlive);
    }

    /// <summary>As a new player's first scene, the minigame has had no launch screen to do this.</summary>
    static void FillLoadout()
    {
        Loadout.isValid = true;
        Loadout.arenaId = 0;
        Loadout.hisPictureType = "Silhouette";
        Loadout.matchType = MatchType.UAMinigame;
        Loadout.isTutorialMatch = true;
    }
}
