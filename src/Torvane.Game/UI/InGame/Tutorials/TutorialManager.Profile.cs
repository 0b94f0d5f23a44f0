using Torvane.Economy;

namespace Torvane.UI.InGame;

public sealed partial class TutorialManager
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static bool MatchAllowsTutorials =>
        !Loadout.isValid || Loadout.matchType is not (MatchType.Tournament or MatchType.TLE_ScoreAttack or MatchType.TLE_Hunting);

    /// <summary>Whether the coming match can do without this tutorial.</summary>
    public static bool IsTutorialDone(TutorialType type) => IsServer || !MatchAllowsTutorials || type switch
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

    public static void MarkTutorialDoneInProfile(TutorialType type, bool forceOnlineSave = false) =>
        Profile.MarkTutorialDone(type, forceOnlineSave);
}
