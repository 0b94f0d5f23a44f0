using Torvane.Gameplay.Weapons;

namespace Torvane.Managers.Gameplay;

/// <summary>The seeds of the generators that both sides of a match must draw alike.</summary>
public static class MatchSeeds
{
    /// <summary>
    /// Draws the match's shared seeds, each from two draws of the unseeded generator, the second borrowing from the first when
    /// negative. A duel replaces them with the server's.
    /// </summary>
    public static void Draw()
    {
        WaveManager.SetRandomSeed(DrawOne());
        Round.SetRoundTurnRandomSeed(DrawOne());
        RoundManager.SetRandomSeed(DrawOne());
        CameraManager.SetRandomSeed(DrawOne());
        GameManager.SetRandomSeed(DrawOne());
    }

    public static ulong DrawOne()
    {
        long high = Dice.Range(int.MinValue, int.MaxValue);
        long low = Dice.Range(int.MinValue, int.MaxValue);
        return unchecked((ulong)((high << 32) + low));
    }
}
