using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>How many minutes each chest takes to open, and the waits between free chests.</summary>
public sealed class ChestTimeSettings
{
    public int Chest_open_time_tournament_ultra_champions { get; set; } = 360;
    public int Chest_open_time_tournament_champions { get; set; } = 240;
    public int Chest_open_time_legendary { get; set; } = 720;
    public int Chest_open_time_epic { get; set; } = 480;
    public int Chest_open_time_rare { get; set; } = 120;
    public int Chest_open_time_tournament_beginner { get; set; } = 120;
    public int Chest_open_time_tournament_pro { get; set; } = 180;
    public int Chest_open_time_tournament_advanced { get; set; } = 150;
    public int Chest_open_time_tournament_elite { get; set; } = 210;

    /// <summary>Seconds before each free chest of a day; past the end the last entry holds.</summary>
    [JsonProperty("free_chest_times")]
    public List<int> FreeChestOpenTimes { get; set; } = [300, 3600, 7200, 7200, 14400, 14400, 14400, 14400, 14400];

    /// <summary>The same during a profile's first three days.</summary>
    [JsonProperty("free_chest_times_less_three")]
    public List<int> FreeChestOpenTimesLessThanThree { get; set; } = [300, 300, 300, 300, 300, 300, 300, 300, 300, 3600];
}
