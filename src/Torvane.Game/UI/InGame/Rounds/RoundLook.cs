/*
 * Maps a kind of round to its title and icon name, so that views of a round take both from one
 * place; Icon looks the sprite up at each read.
 */
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>The name and the icon of a kind of round.</summary>
readonly record struct RoundLook(Str Name, string IconName)
{
    public Sprite? Icon => Icons.Rounds.Get(IconName);

    /// <summary>
    /// Both hunting types share one look, and any type not listed, None included, is shown as bolt
    /// action.
    /// </summary>
    public static RoundLook Of(RoundType type) => type switch
    {
        RoundType.TieBreaker => new(Str.TAB_TIEBREAKER, "TieBreaker"),
        RoundType.Blackjack => new(Str.TAB_BLACKJACK, "Blackjack"),
        RoundType.SemiAutomaticNew => new(Str.TAB_SEMI_AUTO, "SemiAuto"),
        RoundType.Hunting or RoundType.HuntingTLE => new(Str.TAB_HUNTING, "Shotgun"),
        _ => new(Str.TAB_BOLT_ACTION, "BoltAction"),
    };
}
