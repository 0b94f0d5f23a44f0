using Torvane.Economy;

namespace Torvane.Online;

/// <summary>Weapon wear: the energy that a weapon holds and the seconds its repair takes, by rarity.</summary>
public sealed class EnergySettings
{
    public bool IsActive { get; set; }
    public int MaxCommon { get; set; } = 3;
    public int MaxRare { get; set; } = 5;
    public int MaxEpic { get; set; } = 7;
    public int MaxLegendary { get; set; } = 10;
    public int MaxMythical { get; set; } = 15;
    public int RepairTimeCommon { get; set; } = 7200;
    public int RepairTimeRare { get; set; } = 10800;
    public int RepairTimeEpic { get; set; } = 14400;
    public int RepairTimeLegendary { get; set; } = 18000;
    public int RepairTimeMythical { get; set; } = 21600;

    /// <summary>A weapon of <paramref name="rarity"/> needs repair once its damage reaches this.</summary>
    public int MaxEnergy(Armory.RarityType rarity) => rarity switch
    {
        Armory.RarityType.Rare => MaxRare,
        Armory.RarityType.Epic => MaxEpic,
        Armory.RarityType.Legendary => MaxLegendary,
        Armory.RarityType.Mythical => MaxMythical,
        _ => MaxCommon,
    };
}
