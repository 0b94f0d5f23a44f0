/*
 * Shows one hunting level's stage number and star score, for the full event or the intro event as
 * Loadout.matchType decides. Init fills the StarScore and enters Score, where Enter plays the
 * count and then moves to Wait. Wait shows the continue button, whose handler invalidates Loadout
 * and loads the main menu.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

/// <summary>Ends a level of either hunting event, which keeps the level's best stars.</summary>
public sealed class HuntingEndScreenPopup : EndScreen<HuntingEndScreenPopup.State>
{
    public enum State { None, Score, Wait }

    [Wired] Label m_stageText;
    [Wired] StarScore m_score;

    static bool IsFullEvent => Loadout.matchType == MatchType.TLE_Hunting;

    static HuntingIntroTLEManager Hunt => IsFullEvent ? HuntingTLEManager.Instance : HuntingIntroTLEManager.Instance;

    /// <summary>Shows the level that its settlement booked.</summary>
    /// <param name="stage">From 0.</param>
    public void Init(int stage, int score, int stars)
    {
        // A stage without level data gives an empty list, so no stars are laid out.
        var ranges = Hunt.GetMapLevelData(stage)?.m_scores.Select(range => (range.Min, range.Max)).ToList() ?? [];
        m_score.Init(Loadout.isValid ? score : 0, Loadout.isValid ? stars : 0, ranges);
        m_stageText.Text = Strings.FormatNumbered(Str.SURVIVAL_STAGE_COUNT, stage + 1);
        AnalyticsMgr.getInstance().TrackEvent(
            "activity_hunting_end", AnalyticsDicMgr.getInstance().activity_hunting_end(stage, score));
        SetState(State.Score);
    }

    public override void ContinueButton()
    {
        Loadout.isValid = false;
        InGameMenu.ReturnToEventScreen(IsFullEvent ? MatchTypeButton.MatchType.Hunting : MatchTypeButton.MatchType.HuntingIntro);
        InGameMenu.LoadMainMenu();
    }

    protected override void Enter(State state)
    {
        ShowContinue(state == State.Wait);
        if (state != State.Score)
            return;

        // Count returns null for a score of 0 or less; the page then goes straight to Wait, since
        // no tween would end to take it there.
        if (m_score.Count() is { } count)
            Play(count, State.Wait, m_score.Settle);
        else
            SetState(State.Wait);
    }

    [Template("UI/IGMenu/HuntingEndScreenPopup")]
    Widget Layout() => Frame(
        ResultsLayout.Emblem("icons/rounds/Shotgun"),
        ResultsLayout.Title("").As(out m_stageText),
        StarScore.Create(out m_score));
}
