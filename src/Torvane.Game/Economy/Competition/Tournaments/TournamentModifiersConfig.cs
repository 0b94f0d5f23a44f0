namespace Torvane.Economy;

/// <summary>The strength and looks of each modifier, and which ones a tournament's booster brings.</summary>
public sealed class TournamentModifiersConfig
{
    /// <summary>By <see cref="TournamentModifiers.Type"/>.</summary>
    public TournamentModifierConfig[] Modifiers = [];

    public TournamentBooster[] TournamentBoosters = [];

    /// <summary>One modifier, with its value in tournaments and its value in the hall of fame.</summary>
    public sealed class TournamentModifierConfig
    {
        public string Sprite = "";
        public float Value;
        public float ValueHOF;
        public string DisplayNameString = nameof(Str.UNDEFINED_STRING);
        public string DescriptionString = nameof(Str.UNDEFINED_STRING);
    }

    /// <summary>The modifiers of a booster. A tier with a single slot gets the first.</summary>
    public sealed class TournamentBooster
    {
        public Boosters.BoosterType Booster;
        public TournamentModifiers.Type[] Modifiers = [];
    }
}
