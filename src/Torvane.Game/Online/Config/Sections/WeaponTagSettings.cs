namespace Torvane.Online;

/// <summary>The daily bonus for tagged weapons.</summary>
public sealed class WeaponTagSettings
{
    public int DailyBonusTicketsCapping { get; set; } = 10;
    public List<List<string>> DailyBonusTags { get; set; } = [];
}
