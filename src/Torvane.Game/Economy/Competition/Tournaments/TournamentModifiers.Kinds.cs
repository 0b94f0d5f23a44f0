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
    }
}
