namespace Torvane.Economy;

/// <summary>The player's progression.</summary>
[NotBuilt]
public partial class PlayerProfile
{
    public static PlayerProfile Instance { get; } = new();

    public virtual bool SaveJson(bool forceOnlineSave = false, bool corvaleRefresh = false) => false;

    public long GetAppStartTime() => 0;

    public int GetOpenedChestsCount() => 0;

    public Boosters.BoosterType GetEquippedBooster() => Boosters.BoosterType.None;

    public void UpdateEquippedBooster()
    {
    }

    public void ResetBoosters()
    {
    }
}
