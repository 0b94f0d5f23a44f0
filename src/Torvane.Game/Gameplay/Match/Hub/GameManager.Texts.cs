/*
 * Composes and shows the texts around a turn: whose turn it is, what the round asks for and the
 * heading of the top panel. Most methods choose by round type and pass the result to m_igm or
 * m_hud, with HIDDEN, null or an empty text to take something away. SetupPreTurnInterface and
 * SetupRoundDescriptionText serve the states before a turn. ShowTurnHeading does more than write:
 * in a survival round it also refills the lives.
 */
using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

// The banners and texts around a turn.
public sealed partial class GameManager
{
    /// <summary>In place of a time, a score or a number: do not show it.</summary>
    const int HIDDEN = -1;

    /// <summary>The healthiest semi-automatic targets have this much of the wave's health.</summary>
    const float TOUGHEST_TARGET = 1.5f;

    /// <summary>
    /// The index counts from zero, so index 0 in a round of 5 turns is shown as 1 of 5.
    /// </summary>
    public string GetTurnNumberText() =>
        Strings.FormatNumbered(Str.HUD_TURN_NUMBER, GetCurrentRoundTurnIndex() + 1, GetCurrentRoundTurnsCount());

    /// <summary>
    /// The argument is the side to announce, which need not be the side whose turn it is now:
    /// EnterSwitchPlayer passes the one that comes next.
    /// </summary>
    public void SetupPreTurnInterface(bool isPlayerTurn)
    {
        if (IsHuntingRound())
        {
            m_igm.SetHuntingRoundsActive(true);
            m_igm.SetHuntingRound(Round.GetRemainingShots());
        }
        // In these rounds the sides do not take turns in the usual way, so no turn message is
        // shown.
        if (!IsSemiAutomaticRound() && !IsRound(RoundType.BoltActionScoreAttack) && !IsGlassMinigame)
        {
            m_igm.ShowPlayerTurnMessage(isPlayerTurn, GetCurrentRoundType());
            m_igm.ShowOpponentTurnMessage(!isPlayerTurn, GetCurrentRoundType());
        }
        m_igm.ShowPressAndHold(false);

        // Both sides shoot at once in these rounds, so the opponent's timer must not be hidden.
        if (isPlayerTurn && IsSemiAutomaticRound())
            return;
        // Hides the timer of the side that is not about to shoot.
        if (isPlayerTurn)
            m_igm.SetOpponentTimer(HIDDEN, HIDDEN, false);
        else
            m_igm.SetPlayerTimer(HIDDEN, HIDDEN, false, false);
        m_hud.SetScopeTimer(HIDDEN, HIDDEN);
    }

    public void SetupRoundDescriptionText()
    {
        GameDebug.Assert(currentRoundContainer != null, "SetupRoundDescriptionText: currentRoundContainer is null!");
        bool isFirstTurn = GetCurrentRoundTurnIndex() == 0;
        // Null leaves the text on screen alone, while an empty text wipes it. The guard covers
        // both types named before it, so later turns of survival and score attack stop there, and
        // only first turns reach their own arms below.
        string? text = GetCurrentRoundType() switch
        {
            RoundType.None => null,
            RoundType.SemiAutomaticSurvival or RoundType.BoltActionScoreAttack when !isFirstTurn => null,
            RoundType.SemiAutomaticSurvival => SurvivalWaves.IsTimedWave()
                ? Strings.FormatNumbered(Str.SURVIVAL_ROUND_DESCRIPTION, SurvivalWaves.m_waveDuration)
                : "",
            RoundType.BoltActionScoreAttack => Strings.Get(Str.SCORE_ATTACK_ROUND_DESCRIPTION),
            _ => ComposeRoundDescription(),
        };
        if (text != null)
            SetPreTurnText(text);
    }

    public void DisplayDebugInfoMessage(string message) => m_igm.DisplayDebugInfoMessage(message);

    string ComposeRoundDescription()
    {
        // Serves as an index into the caliber texts, so the order of those tables has to match the
        // enum.
        int caliber = (int)GetCurrentRoundCaliberType();
        var (nearest, farthest) = Round.GetTargetDistanceRange();
        // Without a wave manager the health is 0; only the SemiAutomaticNew text uses it. A health
        // of 75 reads "75 - 112.5", with a point in any language because the format is invariant.
        float health = GetWaveManager()?.TargetHealth ?? 0;
        (Str title, string description) = GetCurrentRoundType() switch
        {
            RoundType.BoltAction => (Str.TAB_BOLT_ACTION, DistanceRangeText(nearest, farthest)),
            RoundType.TieBreaker => (Str.TAB_TIEBREAKER, Strings.Get(Str.TIEBREAKER_ROUND_INTRO)),
            RoundType.Blackjack => (Str.TAB_BLACKJACK, Strings.Get(CaliberTexts.Descriptions[caliber])),
            RoundType.SemiAutomaticNew => (Str.TAB_SEMI_AUTO,
                Strings.Get(Str.CALIBER_DESCRIPTION_SA) + FormattableString.Invariant($"{health} - {health * TOUGHEST_TARGET}")),
            RoundType.UAMinigame => (Str.UA_MINIGAME_TITLE, ""),
            _ => (Str.TAB_HUNTING, ""),
        };
        // In a tutorial match this replaces whatever the round type gave, but the title stays.
        if (IsTutorialMatch && !TLEManager.IsTLEMatch())
            description = Strings.Get(Str.TRAINING_ROUND);
        string subtitle = IsRound(RoundType.UAMinigame) ? "" : Strings.Get(CaliberTexts.FullTitles[caliber]);
        // The title, in capitals, and the subtitle share the large size; the second size tag makes
        // the description half as big.
        return $"<size=100>{Strings.Get(title).ToUpperInvariant()}\n{subtitle}\n<size=50>\n{description}";
    }

    /// <summary>
    /// The round's nearest and farthest targets in the unit that the settings choose, as the distance panel and the scope's
    /// marks give them: "60 - 120 m", or "66 - 131 yd" with metric units off.
    /// </summary>
    internal static string DistanceRangeText(int nearestMetres, int farthestMetres) =>
        Strings.FormatNumbered(Str.CALIBER_DESCRIPTION_BA,
            Maths.RoundToInt(Formatting.ShownDistance(nearestMetres)), Formatting.GetDistanceText(farthestMetres));

    /// <summary>
    /// Call it at the start of a turn only: in a survival round a later call would give back the
    /// lives already lost.
    /// </summary>
    void ShowTurnHeading()
    {
        switch (GetCurrentRoundType())
        {
            case RoundType.Blackjack:
                m_igm.SetRoundNo(HIDDEN);
                break;
            case RoundType.BoltActionScoreAttack:
                m_igm.SetCenterTitle(null);
                // Score attack counts shots instead of rounds, so the remaining shots take the
                // place of a round number.
                m_igm.SetCenterSubtitle(GetRemainingShotsText());
                UpdateScoreAttackPrize();
                break;
            case RoundType.SemiAutomaticSurvival:
                m_igm.SetCenterSubtitle(SurvivalWaves.GetWaveString());
                // Fills the lives that BeginSurvivalTurn later hands to the objective, and redraws
                // their display.
                ResetSurvivalPlayerLives();
                UpdateSurvivalRemainingTargetsText();
                break;
            case RoundType.UAMinigame:
                ClearCenterTexts();
                break;
            // A tie-breaker is no round of the match's count, and its title names it as its row of the results does.
            case RoundType.TieBreaker:
                m_igm.SetCenterTitle(TieBreakerTitle);
                break;
            default:
                m_igm.SetRoundNo(currentRoundNo);
                break;
        }
    }

    /// <summary>The top panel's title over a tie-breaker, in the capitals of a round's number.</summary>
    public static string TieBreakerTitle => Strings.Get(Str.TAB_TIEBREAKER).ToUpperInvariant();

    void SetPreTurnText(string text) => m_igm.SetPreTurnText(text);

    void ClearCenterTexts()
    {
        m_igm.SetCenterTitle(null);
        m_igm.SetCenterSubtitle(null);
    }

    void HideHitScore() => m_hud.ShowHitScore(HIDDEN, HIDDEN, "", "", false, false);

    /// <summary>
    /// Clears the score and the cheer together, so that neither outlasts the shot it belongs to.
    /// </summary>
    void HideShotResult()
    {
        HideHitScore();
        m_hud.ShowCongratsMessage("", true);
    }
}
