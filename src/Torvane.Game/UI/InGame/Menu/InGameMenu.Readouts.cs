using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

// Names, scores, timers, wind and distance. What two top panels both show goes to both, whichever is visible.
public sealed partial class InGameMenu
{
    [Wired] Label m_warningTimer;
    [Wired] WindArrow m_windArrow;
    [Wired] Widget m_distanceObject;
    [Wired] Label m_distanceValue;
    [Wired] Widget m_distanceTutorialArrow;

    float m_distance = -1;
    float m_wind = -1;
    int m_warningSeconds;

    /// <summary>The side whose timer shows the large count of its last seconds; None while it is hidden.</summary>
    ActorType m_warningSide;

    public void SetMultiplayer(bool isMultiplayer) => m_topPanel.SetMultiplayer(isMultiplayer);

    public void SetLeftTitle(string title)
    {
        m_topPanel.SetLeftTitle(title);
        m_topPanelProgress.SetTitle(title);
    }

    public void SetLeftAvatarFace(string faceType)
    {
        m_topPanel.SetLeftAvatarFace(faceType);
        m_topPanelProgress.SetAvatarFace(faceType);
    }

    public void SetRightName(string name) => m_topPanel.SetRightTitle(name);

    public void SetRightAvatarFace(string faceType) => m_topPanel.SetRightAvatarFace(faceType);

    public void ShowRightAvatar(bool show) => m_topPanel.ShowRightAvatar(show);

    public void SetMaxRounds(int rounds) => m_topPanel.SetMaxRounds(rounds);

    public void SetLeftBooster(Boosters.BoosterType type) => m_topPanel.SetLeftBooster(type);

    public void SetRightBooster(Boosters.BoosterType type) => m_topPanel.SetRightBooster(type);

    public void SetLeftPerk(Perks.Type type, int tier)
    {
        if (IsHuntingEvent)
            m_topPanelHunting.SetLeftPerk(type, tier);
        else
            m_topPanel.SetLeftPerk(type, tier);
    }

    public void SetRightPerk(Perks.Type type, int tier) => m_topPanel.SetRightPerk(type, tier);

    public void SetPlayerScore(string score, bool withAnim) => m_topPanel.SetLeftSubtitle(score, withAnim);

    public void SetOpponentScore(string score, bool withAnim) => m_topPanel.SetRightSubtitle(score, withAnim);

    /// <summary>A negative round clears the title.</summary>
    public void SetRoundNo(int round) => SetCenterTitle(round < 0 ? null : Strings.Format(Str.HUD_ROUND, round));

    public void SetCenterTitle(string? title) => m_topPanel.SetCenterTitle(title);

    public void SetCenterSubtitle(string? subtitle)
    {
        m_topPanel.SetCenterSubtitle(subtitle, withAnim: true);
        m_topPanelProgress.SetYellowSubtitle(subtitle);
    }

    /// <summary>A multiplier below 1 clears the subtitle.</summary>
    public void ShowScoreMultiplierText(int multiplier) =>
        m_topPanel.SetCenterSubtitle(multiplier < 1 ? null : Strings.Format(Str.HUD_SCORE_MULTIPLIER, multiplier),
            withAnim: true);

    public void ShowTurnNumberText(int turnNumber, int turnCount) =>
        m_topPanel.SetCenterSubtitle(Strings.FormatNumbered(Str.HUD_TURN_NUMBER, turnNumber, turnCount), withAnim: true);

    public void SetScoreAttackPrize(Gacha.ChestType chestType, int score, Color color)
    {
        m_topPanel.SetChestIcon(chestType, color);
        m_topPanel.SetRightSubtitle($"{score}", withAnim: false);
    }

    public void SetScoreAttackProgress(float progress) => m_topPanel.SetChestProgress(progress);

    public Vector3 GetLeftScorePosition() => m_topPanel.GetLeftSubtitlePosition();

    public Vector3 GetRightScorePosition() => m_topPanel.GetRightSubtitlePosition();

    /// <summary>A negative time hides the timer.</summary>
    public void SetPlayerTimer(float time, float maxTime, bool showWarning, bool showSemiAutoTimer)
    {
        m_topPanel.SetLeftTimer(time, maxTime);
        m_topPanelHunting.SetTimer(time, maxTime);
        ShowLastSeconds(ActorType.Player, time, showWarning && !showSemiAutoTimer);
    }

    public void SetOpponentTimer(float time, float maxTime, bool showWarning)
    {
        m_topPanel.SetRightTimer(time, maxTime);
        ShowLastSeconds(ActorType.Opponent, time, showWarning);
    }

    public void SetWindDirection(Vector2 direction, float windCompensationFactor, float perkWindCompensationMultiplier)
    {
        m_wind = direction.Length();
        m_windArrow.Node.Active = m_wind > 0;
        m_windArrow.SetWind(direction, windCompensationFactor, perkWindCompensationMultiplier);
    }

    /// <summary>A negative distance hides the readout.</summary>
    /// <param name="value">In metres.</param>
    public void SetDistance(int value)
    {
        m_distance = value;
        m_distanceObject.Active = value >= 0;
        m_distanceTutorialArrow.Active &= value >= 0;
        m_distanceValue.Text = Formatting.GetDistanceText(value);
    }

    public void ShowDistanceTutorialArrow(bool show) => m_distanceTutorialArrow.Active = show;

    public void ToggleInterfaceElements(bool active) =>
        (m_windArrow.Node.Active, m_distanceObject.Active) = (active && m_wind > 0, active && m_distance > 0);

    public void SetHuntingPoints(int points) => m_topPanelHunting.SetPoints(points);

    public void SetHuntingStars(int stars) => m_topPanelHunting.SetStars(stars);

    /// <summary>Only the shots are shown.</summary>
    public void SetHuntingTargetsCount(int totalShots, int totalTargets)
    {
        if (IsHuntingEvent)
            m_topPanelHunting.SetHuntingTargetsCount(totalShots);
        else
            m_topPanel.SetHuntingTargetsCount(totalShots);
    }

    public void SetHuntingRound(int currentAmmo)
    {
        if (IsHuntingEvent)
            m_topPanelHunting.SetRound(currentAmmo);
        else
            m_topPanel.SetHuntingRound(currentAmmo);
    }

    /// <summary>
    /// The large count of a turn's last seconds belongs to the side whose timer runs. The match hides the other side's timer
    /// after it shows the shooter's, so a hidden timer takes the count down only when it was its own: otherwise the player's
    /// own last seconds, hidden by the opponent's timer that same frame, would never show.
    /// </summary>
    void ShowLastSeconds(ActorType side, float time, bool showWarning)
    {
        if (time < 0 && m_warningSide != side)
            return;

        int seconds = showWarning ? Maths.RoundToInt(time) : 0;
        m_warningSide = seconds > 0 ? side : ActorType.None;
        m_warningTimer.Node.Active = seconds > 0;
        if (seconds > 0 && seconds != m_warningSeconds)
            m_warningTimer.Text = $"{m_warningSeconds = seconds}";
    }
}
