namespace Torvane.Economy;

/// <summary>The hub of the time-limited events.</summary>
[NotBuilt]
public sealed partial class TLEManager : ProcessSingleton<TLEManager>
{
    public enum TLEType { None, ScoreAttack, Survival, Blackjack, HuntingIntro, Hunting, UAMinigame }

    public static TLEType GetActiveTLE() => TLEType.None;

    public static bool HasCustomWeapon() => false;
}
