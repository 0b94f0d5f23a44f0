namespace Torvane.Economy;

/// <summary>The chests.</summary>
[NotBuilt]
public sealed partial class Gacha : ProcessSingleton<Gacha>
{
    public int GetChestTotalTime(ChestType chestType, int cycleIdx, int arenaId) => 0;
    public static string GetChestTitleText(ChestType chestType) => "";
    public void OnCorvaleRefreshHuntingUnlockedFirst() { }
}
