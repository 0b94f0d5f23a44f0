using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

// What the match's screens do differently by the match's mode, said once for each mode.
public sealed partial class InGameMenu
{
    static readonly Dictionary<MatchType, MatchMode> s_modes = new()
    {
        [MatchType.Progression] = new((menu, isWin) => menu.EndArena(isWin)),
        [MatchType.Tournament] = new(
            (menu, isWin) => OpenEndScreen<TournamentEndScreenPopup>()?.Init(isWin, menu.m_roundScores),
            MatchTypeButton.MatchType.Tournament),
        [MatchType.TLE_ScoreAttack] = new((_, isWin) => EndScoreAttack(isWin), MatchTypeButton.MatchType.ScoreAttack),
        [MatchType.TLE_Survival] = new((menu, isWin) => menu.EndSurvival(isWin), MatchTypeButton.MatchType.Survival),
        [MatchType.TLE_Blackjack] = new(
            (menu, isWin) => OpenEndScreen<BlackjackEndScreenPopup>()?.Init(isWin, menu.m_roundScores),
            MatchTypeButton.MatchType.Blackjack, ComparesWeapons: false),
        [MatchType.TLE_HuntingIntro] = new(
            (_, _) => EndHunt(HuntingIntroTLEManager.Instance), MatchTypeButton.MatchType.HuntingIntro),
        [MatchType.TLE_Hunting] = new((_, _) => EndHunt(HuntingTLEManager.Instance), MatchTypeButton.MatchType.Hunting),
        [MatchType.UAMinigame] = new((_, _) => EndMinigame()),
    };

    /// <summary>The mode's own ways; a mode that has none of its own ends as an arena match.</summary>
    static MatchMode ModeOf(MatchType type) => s_modes.GetValueOrDefault(type) ?? s_modes[MatchType.Progression];

    /// <param name="End">Opens the mode's end screen, or settles a mode that has none and leaves.</param>
    /// <param name="EventScreen">The event screen that the player goes back to; none after an arena match.</param>
    /// <param name="ComparesWeapons">Whether a round's result compares the two sides' weapons.</param>
    sealed record MatchMode(
        Action<InGameMenu, bool> End, MatchTypeButton.MatchType? EventScreen = null, bool ComparesWeapons = true);
}
