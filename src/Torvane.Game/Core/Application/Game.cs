namespace Torvane;

/// <summary>The application's root.</summary>
[NotBuilt]
public sealed class Game
{
    public static bool IsHuntingUnlockedFirstABTest() => false;
}
