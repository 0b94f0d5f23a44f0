using Torvane.Economy;

namespace Torvane;

/// <summary>The calibers of a first round, numbered as in <see cref="Armory.CaliberType"/>.</summary>
public enum BACaliberType
{
    BA_ShortRange = 0,
    BA_LongRange = 1,
    BA_ExtraLongRange = 2,
}

/// <summary>The calibers of a second round, numbered as in <see cref="Armory.CaliberType"/>.</summary>
public enum NonBACaliberType
{
    SA_ShortRange = 3,
    SA_LongRange = 4,
    SG_ShortRange = 5,
}

/// <summary>Which calibers an arena plays and unlocks, and the tutorial it carries.</summary>
public sealed class ArenaConfig
{
    public WeightedValue<BACaliberType>[] BA_Round = [];
    public WeightedValue<NonBACaliberType>[] Other_Rounds = [];
    public Armory.CaliberTypeFlags UnlockCalibers;
    public TutorialType Tutorial = TutorialType.Invalid;

    internal IEnumerable<(Armory.CaliberType Caliber, float Weight)> FirstRound =>
        BA_Round.Select(entry => ((Armory.CaliberType)entry.Value, entry.Weight));

    internal IEnumerable<(Armory.CaliberType Caliber, float Weight)> SecondRound =>
        Other_Rounds.Select(entry => ((Armory.CaliberType)entry.Value, entry.Weight));

    internal bool Unlocks(Armory.CaliberType caliber) => ((int)UnlockCalibers & (1 << (int)caliber)) != 0;

    internal bool CanDrawSecond(Armory.CaliberType caliber) =>
        SecondRound.Any(entry => entry.Caliber == caliber && entry.Weight > 0);
}
