using Torvane.UI;

namespace Torvane.Economy;

/// <summary>The hub of the time-limited events.</summary>
[NotBuilt]
public sealed partial class TLEManager : ProcessSingleton<TLEManager>
{
    public enum TLEType { None, ScoreAttack, Survival, Blackjack, HuntingIntro, Hunting, UAMinigame }

    public static TLEType GetActiveTLE() => !Loadout.isValid ? TLEType.None : Loadout.matchType switch
    {
        MatchType.TLE_ScoreAttack => TLEType.ScoreAttack,
        MatchType.TLE_Survival => TLEType.Survival,
        MatchType.TLE_Blackjack => TLEType.Blackjack,
        MatchType.TLE_HuntingIntro => TLEType.HuntingIntro,
        MatchType.TLE_Hunting => TLEType.Hunting,
        MatchType.UAMinigame => TLEType.UAMinigame,
        _ => TLEType.None,
    };

    public static bool IsTLEMatch() => GetActiveTLE() != TLEType.None;

    public static bool IsSinglePlayerMatch() => GetActiveTLE() is not (TLEType.None or TLEType.Blackjack);

    public static void ResetDebug() { }

    public static bool HasCustomWeapon() => IsTLEMatch();
}
