/*
 * Creates and fills the panel that shows the distance and a second line, which is the multiplier
 * here and the turn number on boards that pass TurnNumberText. CreateInfoPanel runs from
 * Initialize and also settles the board's look for bullseye effects. Without a parent node there
 * is no panel, and the text calls do nothing.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

public partial class BoltActionTarget
{
    /// <summary>Where the panel with the distance hangs; a board without one has no panel.</summary>
    public Node? TargetInfoParent;

    public BullseyeTargetType m_BullseyeTargetType;

    protected TargetInfo? targetInfo;

    /// <summary>
    /// Cleared by HideDisplayedInfo. Toggle and OnHideBullseyeEffect check it, so that neither
    /// brings a hidden panel back.
    /// </summary>
    bool m_showDisplayInfo = true;

    public override void SetupDisplayedInfo(int distance, int multiplier, ActorType actorType) =>
        ShowInfo(distance, Strings.Format(Str.HUD_SCORE_MULTIPLIER, multiplier));

    public override void HideDisplayedInfo()
    {
        m_showDisplayInfo = false;
        TargetInfoParent?.Active = false;
    }

    public override void AnimateDisplayedInfo()
    {
        if (!Game.Instance.IsMarketingCheatEnabled())
            targetInfo?.AnimateDisplayedInfo();
    }

    /// <summary>
    /// The turn index counts from zero, so index 0 of 3 turns is shown as turn 1 of 3.
    /// </summary>
    protected static string TurnNumberText() =>
        Strings.FormatNumbered(Str.HUD_TURN_NUMBER, Match.GetCurrentRoundTurnIndex() + 1, Match.GetCurrentRoundTurnsCount());

    protected void ShowInfo(int distance, string secondLine)
    {
        targetInfo?.SetDistanceText(Formatting.GetDistanceText(distance));
        targetInfo?.SetMultiplierText(secondLine);
    }

    void CreateInfoPanel()
    {
        if (TargetInfoParent is null)
            return;

        // The order of the cases matters: score attack beats a black and white board, which in
        // turn beats the caliber. With no match both values are null, so the board keeps the look
        // it was given.
        var match = GameManager.Get();
        (string variant, m_BullseyeTargetType) = (match?.GetCurrentRoundType(), match?.GetCurrentRoundCaliberType()) switch
        {
            (RoundType.BoltActionScoreAttack, _) => ("ScoreAttack", BullseyeTargetType.ScoreAttack),
            _ when m_BullseyeTargetType == BullseyeTargetType.BlackWhite => ("BlackWhite", m_BullseyeTargetType),
            (_, Armory.CaliberType.BA_LongRange) => ("Long", BullseyeTargetType.LongRange),
            (_, Armory.CaliberType.BA_ExtraLongRange) => ("ExtraLong", BullseyeTargetType.ExtraLongRange),
            _ => ("", m_BullseyeTargetType),
        };
        targetInfo = CustomResources.Instantiate<TargetInfo>("UI/IGMenu/TargetInfo" + variant, TargetInfoParent);
    }
}
