using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

// What the match's screens do differently by the match's mode, said once for each mode.
public sealed partial class InGameMenu
{
    static readonly Dictionary<MatchType, MatchMode> s_modes = new()
    {
        [MatchType.Progression] = new((menu, isWin) => menu.EndArena(isWin)),
        [MatchType.Tournament] = new((menu, isWin) => menu.EndTournament(isWin), MatchTypeButton.MatchType.Tournament,
            Forfeit: Str.WILL_YOU_FORFEIT_TOURNAMENT),
        [MatchType.TLE_ScoreAttack] = new((_, isWin) => EndScoreAttack(isWin), MatchTypeButton.MatchType.ScoreAttack,
            Forfeit: Str.WILL_YOU_FORFEIT_SCORE_ATTACK, ShowsRounds: false),
        [MatchType.TLE_Survival] = new((menu, isWin) => menu.EndSurvival(isWin), MatchTypeButton.MatchType.Survival,
            Forfeit: Str.WILL_YOU_FORFEIT_SURVIVAL, TopPanel: TopPanelKind.Stages, ShowsRounds: false, PausesWithPerks: true),
        [MatchType.TLE_Blackjack] = new((menu, isWin) => menu.EndBlackjack(isWin), MatchTypeButton.MatchType.Blackjack,
            Forfeit: Str.WILL_YOU_FORFEIT_BLACKJACK, ComparesWeapons: false),
        [MatchType.TLE_HuntingIntro] = new((_, _) => EndHunt(HuntingIntroTLEManager.Instance),
            MatchTypeButton.MatchType.HuntingIntro, Forfeit: Str.WILL_YOU_FORFEIT_HUNTING_TLE, TopPanel: TopPanelKind.Hunt,
            ShowsRounds: false),
        [MatchType.TLE_Hunting] = new((_, _) => EndHunt(HuntingTLEManager.Instance), MatchTypeButton.MatchType.Hunting,
            Forfeit: Str.WILL_YOU_FORFEIT_HUNTING_TLE, TopPanel: TopPanelKind.Hunt, ShowsRounds: false),
        [MatchType.UAMinigame] = new((_, _) => EndMinigame(), Forfeit: Str.WILL_YOU_FORFEIT_UA_MINIGAME,
            TopPanel: TopPanelKind.None, ShowsRounds: false),
    };

    /// <summary>The mode of the match that is played; a mode that has none of its own plays as an arena match.</summary>
    internal static MatchMode Mode => ModeOf(MatchKind);

    static MatchMode ModeOf(MatchType type) => s_modes.GetValueOrDefault(type) ?? s_modes[MatchType.Progression];

    /// <param name="End">Settles the match and opens the mode's end screen on the result, or leaves where it has none.</param>
    /// <param name="EventScreen">The event screen that the player goes back to; none after an arena match.</param>
    /// <param name="Forfeit">What the player is asked before leaving the match; none where it costs trophies.</param>
    /// <param name="TopPanel">What the panel along the top of the match shows.</param>
    /// <param name="ShowsRounds">Whether each round ends on its result, as a match of rounds against a side does.</param>
    /// <param name="ComparesWeapons">Whether a round's result compares the two sides' weapons.</param>
    /// <param name="PausesWithPerks">Whether the pause shows the perks that the player has taken.</param>
    internal sealed record MatchMode(
        Action<InGameMenu, bool> End, MatchTypeButton.MatchType? EventScreen = null, Str? Forfeit = null,
        TopPanelKind TopPanel = TopPanelKind.Sides, bool ShowsRounds = true, bool ComparesWeapons = true,
        bool PausesWithPerks = false);

    /// <summary>The two sides and their rounds, the survival run's stages, the hunt's targets, or nothing.</summary>
    internal enum TopPanelKind { Sides, Stages, Hunt, None }
}
