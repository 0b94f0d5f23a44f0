using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

/// <summary>
/// What the match tells its player on the screen: the hub, the weapons, the modes and the targets report here what happened,
/// and the interface decides how it looks. The match names no screen; the interface makes one as each match starts
/// (<see cref="MatchScreens"/>).
/// </summary>
public interface IMatchDisplay
{
    /// <summary>Clears the display for a new match and shows the top panel of its mode.</summary>
    void Init();

    /// <summary>Shows the display's controls and panels, or takes them away while it keeps working.</summary>
    void ShowControls(bool show);

    /// <summary>Moves the display out of sight, or back, while it keeps working.</summary>
    void ToggleIngameMenu();

    /// <summary>Records a round and, in a duel, shows its result for <paramref name="duration"/> seconds.</summary>
    void GotoEndRoundScreen(bool isEndMatch, Str nextStringId, RoundScore? roundScore, Armory.CaliberType caliber,
        float duration);

    /// <summary>Hands the match over to the end screen of its mode.</summary>
    void GotoEndScreen(bool isWin);

    /// <summary>Takes the last round's result away, as the next round is prepared.</summary>
    void CloseRoundResult();

    /// <summary>Whether a popup stands over the match that the player's aim must wait for.</summary>
    bool BlocksAim { get; }

    /// <summary>Keeps the menu's toasts for after the match.</summary>
    void HoldToasts();

    /// <summary>A notice that the player acknowledges, as of a duel that the line has cut.</summary>
    void ShowMessage(string title, string text);

    /// <summary>
    /// Ends a duel that nobody could finish, as its server has gone, with no result: what its launch took is given back, and
    /// the player is told so before leaving the match.
    /// </summary>
    void EndWithoutResult();

    // The sides and the match's frame.
    void SetMaxRounds(int rounds);
    void SetMultiplayer(bool isMultiplayer);
    void SetLeftTitle(string title);
    void SetRightName(string name);
    void SetLeftAvatarFace(string faceType);
    void SetRightAvatarFace(string faceType);
    void ShowRightAvatar(bool show);
    void SetLeftBooster(Boosters.BoosterType type);
    void SetRightBooster(Boosters.BoosterType type);
    void SetLeftPerk(Perks.Type type, int tier);
    void SetRightPerk(Perks.Type type, int tier);
    void SetLeftProgressBarRed();

    // Turns and rounds.
    void SetRoundNo(int round);
    void SetCenterTitle(string? title);
    void SetCenterSubtitle(string? subtitle);
    void ShowTurnNumberText(int turnNumber, int turnCount);
    void ShowPlayerTurnMessage(bool show, RoundType roundType = RoundType.None);
    void ShowOpponentTurnMessage(bool show, RoundType roundType = RoundType.None);
    void SetPlayerTimer(float time, float maxTime, bool showWarning, bool showSemiAutoTimer);
    void SetOpponentTimer(float time, float maxTime, bool showWarning);

    /// <summary>The text before a turn, which the next one replaces; empty hides it.</summary>
    void SetPreTurnText(string? text);

    /// <summary>The text before a turn, which stays until the match resets it, whatever the player presses.</summary>
    void SetPreTurnTextUntilReset(string text);

    void ShowPressAndHold(bool show);
    void ShowAimWarningMessage();
    void ShowTouchLocker(bool show);

    /// <summary>The player has pressed to aim: a text that waits for a press goes, and the prompts with it.</summary>
    void OnTouchBegin();

    // Scores, aim and wind.
    void SetPlayerScore(string score, bool withAnim);
    void SetOpponentScore(string score, bool withAnim);
    void ShowScoreMultiplierText(int multiplier);

    /// <summary>Where each side's score shows, for a number that flies to it.</summary>
    Vector3 GetLeftScorePosition();

    Vector3 GetRightScorePosition();
    void SetDistance(int value);
    void SetWindDirection(Vector2 direction, float windCompensationFactor, float perkWindCompensationMultiplier);

    // The modes' panels.
    void SetScoreAttackPrize(Gacha.ChestType chestType, int score, Color color);
    void SetSurvivalLivesLeft(float textPercent, float barPercent);
    void SetSurvivalTargetsLeft(int current, int max);
    void HideSurvivalLivesLeft();
    void HideSurvivalTargetsLeft();
    void SetTopPanelProgressSegments(int segments);
    void EnableSurvivalBuffs();
    void DisableSurvivalBuffs();
    void ResetSurvivalBuffs();
    void ShowSurvivalStage(int stage, int wave, string? message, int duration);
    void ShowSurvivalWave(int stage, int wave, string? message, int duration);
    void ShowSurvivalOutcome(bool isWin, int duration);
    void CloseSurvivalStage();
    void OfferSurvivalPerks(Action<Perks.Type> onPerkSelected, IReadOnlyList<Perks.Type> perks, bool hasRerolledPerksWithAd);
    void OfferSurvivalRevival(int hcRetryIndex);
    void ShowSurvivalEnd(bool stageFinished);
    void SetHuntingRoundsActive(bool active);
    void SetHuntingRound(int currentAmmo);
    void SetHuntingTargetsCount(int totalShots, int totalTargets);
    void SetHuntingPoints(int points);
    void SetHuntingStars(int stars);

    // The opponent's emotes.
    void ShowEmotesButton(bool show);
    void EnableEmotesButton(bool enable);
    void EnableEmotesMenu(bool enable);
    void ShowEmoteBubble(string uniqueId, bool player);

    // What the debug switches show.
    void DisplayDebugInfoMessage(string? message);
    void SetDebugFogMessage(string message);
}
