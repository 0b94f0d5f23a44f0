namespace Torvane.Economy;

/// <summary>The conditions that make a tournament match harder.</summary>
[NotBuilt]
public partial class TournamentModifiers : ProcessSingleton<TournamentModifiers>
{
    public bool IsEquippedModifierInGame(Type type) => false;
    public float GetModifierValue(Type type) => 0;
}
