using Torvane.Economy;
using Torvane.MP;

namespace Torvane;

/// <summary>
/// What the rules ask of the tutorials: whether one still has to be played, and the match's tutorial driver, which the
/// interface makes known as the game starts.
/// </summary>
public static class Tutorials
{
    static Func<IMatchTutorial?> s_findDriver = () => null;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool MatchAllowsTutorials =>
        !Loadout.isValid || Loadout.matchType is not (MatchType.Tournament or MatchType.TLE_ScoreAttack or MatchType.TLE_Hunting);

    /// <summary>The open match's tutorial driver; none outside the match scenes that have tutorials.</summary>
    public static IMatchTutorial? Driver => s_findDriver();

    /// <summary>Tells the rules where the open match's tutorial driver is found.</summary>
    public static void FindDriverWith(Func<IMatchTutorial?> find) => s_findDriver = find;

    /// <summary>Whether the coming match can do without this tutorial.</summary>
    public static bool IsTutorialDone(TutorialType type) => ServerManager.HasInstance || !MatchAllowsTutorials || type switch
    {
        TutorialType.BoltAction => Profile.IsBoltActionTutorialDone(),
        TutorialType.Wind => Profile.IsWindTutorialDone(),
        TutorialType.SemiAutomatic => Profile.IsSemiAutoTutorialDone(),
        TutorialType.Blackjack => Profile.IsBlackjackTutorialDone(),
        TutorialType.Hunting => Profile.IsHuntingTutorialDone(),
        TutorialType.HuntingTle => Profile.IsHuntingTleTutorialDone(),
        TutorialType.SurvivalMultishot =>
            Profile.IsSurvivalMultishotTutorialDone() || !Profile.HasReceivedSurvivalMultishotTutorialReward(),
        TutorialType.UAMinigame => Profile.IsUAMinigameTutorialDone() || Profile.IsBoltActionTutorialDone(),
        _ => false,
    };

    /// <summary>Whether the chest-and-upgrade lesson has gone past the equipment screen.</summary>
    public static bool IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage() =>
        Profile.GetGachaAndUpgradesTutorialStepId() > (int)GUTutorialStep.GearScreenOpen;

    /// <summary>Whether the chest that the chest-and-upgrade lesson waits on pays the lesson's parts.</summary>
    public static bool ShouldGetTutorialRewards() =>
        !Profile.IsGachaUpgradesTutorialDone()
        && Profile.GetGachaAndUpgradesTutorialStepId() == (int)GUTutorialStep.GachaWaitForReward;
}
