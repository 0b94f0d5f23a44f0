namespace Torvane.Economy;

/// <summary>Tables give coins as a percentage of an entry fee, so that rewards keep pace with the player.</summary>
public static class CoinRewards
{
    /// <summary>
    /// A percentage of an arena's entry fee, rounded up. Arenas outside the catalogue take the nearest one's fee.
    /// </summary>
    public static int OfEntryFee(int arena, int percent)
    {
        Armory armory = Armory.Instance;
        int fee = armory.GetArena(Math.Clamp(arena, 0, armory.GetArenasCount() - 1)).entry_fee;
        return (int)MathF.Ceiling(fee * 0.01f * percent);
    }
}
