using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>What the scripts that play inside a match have in common: the controls, the camera and the coach's voice.</summary>
public abstract class MatchTutorial : TutorialBase
{
    protected const UIFlags TextSet = UIFlags.BottomLayout | UIFlags.TutorialText;
    protected const UIFlags ScoreSet = UIFlags.CenterLayout | UIFlags.ScoreAnimation;

    protected static GameManager Match => GameManager.Current;

    protected static InGameMenu Menu => (InGameMenu)Match.IGM;

    protected static CameraManager Cameras => CameraManager.Current;

    protected static int PlayerScore => (int)Match.GetPlayerScore();

    protected TutorialManager Manager => Node.Require<TutorialManager>();

    protected static void AllowInput(bool allowed) => InputManager.Current.Node.Active = allowed;

    protected static void GiveTurnToPlayer() => InputManager.Current.SetTurn(Turn.Player);

    protected static void Say(Str text, TutorialTextAlignment alignment = TutorialTextAlignment.Top) =>
        Menu.ShowTutorialText(Strings.Get(text), alignment, false, false);

    protected static Wait UntilScopeIsUp() => Wait.Until(() => Cameras.GetCameraMode() == CameraMode.Ironsight);

    /// <summary>Takes the controls away and shows the target from close by, at normal speed.</summary>
    protected static void LookAtTarget()
    {
        GameManager.SetTimeScale(1);
        AllowInput(false);
        if (Match.lastValidTarget is not { } target)
            return;

        Cameras.SetCameraModeFree();
        Cameras.GetCameraTransform().Position = target.Node.Position + Vector3.UnitZ * Match.Settings.FocusTargetDistance;
    }

    /// <summary>The scores start from zero, so each attempt is judged by its one shot.</summary>
    protected static void HandOverRifle()
    {
        Match.ResetScore(Turn.Random);
        Cameras.SetCameraModePlayer(true);
        AllowInput(true);
        GiveTurnToPlayer();
    }

    protected void Show(UIFlags display) => Manager.ToggleUIElements(display);

    protected async Task Finish(TutorialType tutorial)
    {
        var menu = Menu;
        await Manager.OnTutorialCompleted(tutorial);
        menu.HideTutorialText();
    }
}
