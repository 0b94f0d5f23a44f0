/*
 * Holds what each step of the bolt action lesson does, while the routines in the other half of the
 * class decide when. A routine yields DoStep, which looks the step up in Describe, reports it,
 * switches the display and runs its action, all before the wait begins. Steps such as Aim and
 * ShowScore serve both lessons, so a change to their actions affects both.
 */
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.Online;

namespace Torvane.UI.InGame;

public sealed partial class BoltActionTutorial
{
    enum Step
    {
        PreTutorial,
        Magazine,
        WelcomeText,
        ObjectiveText,
        SwitchCameraToPlayer,
        Aim,
        Shoot,
        ShowScore,
        TryAgain,
        NextTurn,
        DistanceHint,
        IndicatorHint,
        GoodJob,
        EndMessage,
    }

    /// <summary>The script goes on in the next frame.</summary>
    /// <param name="display">None leaves the display as it is.</param>
    Wait DoStep(Step step, UIFlags? display = null)
    {
        // The detail is worked out before the action runs; DistanceHintDetail relies on this, as
        // PointAtDistance raises the count that it reads.
        var (detail, action) = Describe(step);
        TutorialFunnel.Track("射击训练", detail);
        if (display is { } shown)
            Show(shown);
        action?.Invoke();
        return Wait.NextFrame;
    }

    /// <summary>A step's name in the publisher's reports, and what it does.</summary>
    (string Detail, Action? Action) Describe(Step step) => step switch
    {
        Step.PreTutorial => ("准备开始", null),
        Step.Magazine => ("海报", ShowPoster),
        Step.WelcomeText => ("欢迎文本", () => Menu.ShowTutorialStartBox(true)),
        Step.ObjectiveText => ("展示靶子", () => Say(Str.TUTORIAL_BA_HIT_THE_TARGET)),
        Step.SwitchCameraToPlayer => ("切换视角到玩家", FlyToPlayer),
        Step.Aim => ("瞄准", HandOverRifle),
        Step.Shoot => ("射击", () => Say(Str.TUTORIAL_BA_RELEASE)),
        Step.ShowScore => ("展示分数", ShowScore),
        Step.TryAgain => ("再来一次", () => Interrupt(Str.TUTORIAL_BA_TRY_AGAIN)),
        Step.NextTurn => ("下一回合", SpawnNextTarget),
        Step.DistanceHint => (DistanceHintDetail(), PointAtDistance),
        Step.IndicatorHint => ("指示器提示子弹下坠位置", ExplainDropMark),
        Step.GoodJob => ("干得漂亮", () => Interrupt(Str.TUTORIAL_BA_GOOD_JOB)),
        Step.EndMessage => ("结束文本", ShowClosingBox),
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };

    /// <summary>
    /// Tells why the hint is shown: the first time it is the plain hint, and on a repeat the last
    /// shot decides. A score of 0 gives the second text and 5 the third. The 8 in the third text
    /// repeats PASS_MARK, so the two must change together.
    /// </summary>
    string DistanceHintDetail() => PlayerScore switch
    {
        var score when m_distanceIndicatorTutorialRepeatCount == 0 || score >= PASS_MARK => "距离提示",
        <= 0 => "脱靶",
        _ => "打到靶上但是小于8环",
    };

    /// <summary>
    /// With the minigame test on, no poster opens, and the script's wait for it to close has
    /// nothing to hold it.
    /// </summary>
    static void ShowPoster()
    {
        LookAtTarget();

        // Those players have seen it before the glass minigame.
        if (!CorvaleManager.corvaleGameConfig.AbTestUAMinigame)
            Menu.ShowTutorialMagazineBox(true);
    }

    /// <summary>
    /// ReturnToPlayer waits for this flight to end. In a SemiAutomaticNew round the last target is
    /// dropped first, and LookAtTarget leaves the camera alone until there is a new one.
    /// </summary>
    static void FlyToPlayer()
    {
        if (Match.IsRound(RoundType.SemiAutomaticNew))
            Match.SetLastValidTarget(null, ActorType.None);
        Cameras.SetCameraModeSwitchPlayer(Turn.Opponent, Match.Settings.PreTurnTime);
    }

    /// <summary>
    /// Exactly 0 counts as a miss, and a negative score shows nothing.
    /// </summary>
    static void ShowScore()
    {
        float score = Match.GetPlayerScore();
        Match.HUD.ShowHitScore(score, 1, "", "", miss: score == 0, active: score >= 0);
        AllowInput(false);
        GameManager.SetTimeScale(1);
    }

    static void Interrupt(Str text)
    {
        AllowInput(false);
        Say(text);
    }

    /// <summary>
    /// The spawn is not awaited; the script moves on to the distance lesson in the next frame.
    /// </summary>
    static void SpawnNextTarget()
    {
        AllowInput(false);
        Match.ForceSpawnNextTurn().Forget();
    }

    /// <summary>
    /// The score must still be that of the last attempt here, since HandOverRifle clears it only at
    /// the later Aim step.
    /// </summary>
    void PointAtDistance()
    {
        LookAtTarget();
        GiveTurnToPlayer();
        bool isRepeat = m_distanceIndicatorTutorialRepeatCount++ > 0;
        Say(isRepeat ? Str.TUTORIAL_BA_DISTANCE_INDICATOR_REPEAT : Str.TUTORIAL_BA_DISTANCE_INDICATOR,
            TutorialTextAlignment.Center);
        Menu.ShowDistanceTutorialArrow(true);
    }

    /// <summary>
    /// The arrow that PointAtDistance turned on goes away as the words move on to the drop mark.
    /// </summary>
    static void ExplainDropMark()
    {
        Say(Str.TUTORIAL_BA_SIGHT_INDICATOR);
        Menu.ShowDistanceTutorialArrow(false);
    }

    /// <summary>
    /// The text box is hidden first, so the coach does not speak from two boxes at once.
    /// </summary>
    static void ShowClosingBox()
    {
        AllowInput(false);
        Menu.HideTutorialText();
        Menu.ShowTutorialEndBox(true);
    }
}
