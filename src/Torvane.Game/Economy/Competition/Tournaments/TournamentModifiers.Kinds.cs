namespace Torvane.Economy;

public partial class TournamentModifiers
{
    public enum Type
    {
        None,
        Haze,
        Storm,
        Pandemonium,
        Earthquake,
        Durability,
        Length,
    }

    /// <summary>Where the equipped modifiers come from; <see cref="Length"/> until some are equipped.</summary>
    public enum ModifierLocation
    {
        Tournament,
        HOFArena,
        Length,
    }
}
